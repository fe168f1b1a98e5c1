using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Lorvane.Tests.Support;
using Microsoft.Xna.Framework;

namespace Lorvane.Tests.Platform;

/// <summary>The frame's input hook: what joins it runs right after input is sampled, the pointer layer among them.</summary>
public class InputHookTests : GameTest
{
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)] // nothing else calls the pointer layer
    public void The_pointer_layer_hears_the_pointer_once_it_joins_the_input_hook(bool join, int expected)
    {
        Engine.Reset(); // drops every handler, the host's pointer layer with them
        if (join)
        {
            PointerLayer.Hook();
            PointerLayer.Hook(); // joining twice still runs it once a frame
        }
        int clicks = 0;
        var box = UiBox.Create(UiScreen.Create().Normal, "Target");
        box.SetRect(100, 100, 200, 100);
        box.RaycastTarget = true;
        box.Node.Pointer().Click += _ => clicks++;
        Host.Input.MovePointer(new Vector2(150, 150));
        Host.Step();
        Host.Input.PressPointer(PointerButton.Left);
        Host.Step();
        Host.Input.ReleasePointer(PointerButton.Left);
        Host.Step();
        Assert.Equal(expected, clicks);
    }

    [Fact]
    public void A_failing_input_handler_is_logged_and_the_ones_after_it_still_run()
    {
        var heard = new List<long>();
        Engine.InputSampled += () => throw new InvalidOperationException("broken handler");
        Engine.InputSampled += () => heard.Add(Time.FrameCount);
        ExpectErrors(2);
        Host.Steps(2);
        Assert.Equal(new long[] { 1, 2 }, heard);
        Assert.All(Log.Errors, e => Assert.Equal("input handlers: InvalidOperationException: broken handler", e.Message));
    }
}
