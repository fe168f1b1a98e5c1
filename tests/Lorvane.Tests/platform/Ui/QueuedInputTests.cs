/*
 * Feeds presses and releases to the game faster than its frames and counts what arrives. Two tests
 * push raw SDL events into the queue and switch Services.Input to the window's own input so that
 * these are read; the other plays a script through the test input. In both cases the changes are
 * queued first and a frame is run afterwards to replay them.
 */
using Lorvane.Platform;
using Lorvane.Platform.Desktop;
using Lorvane.Platform.Ui;
using Lorvane.Tests.Support;
using Microsoft.Xna.Framework;

namespace Lorvane.Tests.Platform.Ui;

/// <summary>
/// A press and a release that arrive between two frames still make a click: button and key changes
/// are queued as they come and replayed in order, not read off the state once a frame.
/// </summary>
public class QueuedInputTests(GpuHost host) : UiTest(host)
{
    private const uint KeyDown = 0x300, KeyUp = 0x301, MouseButtonDown = 0x401, MouseButtonUp = 0x402;

    private UiButton Target(List<string> clicks)
    {
        var b = UiButton.Create(NewScreen().Normal, "点我", 200, 80, "Target");
        b.Position = new Vector2(400, 300);
        b.OnClick += () => clicks.Add("click");
        return b;
    }

    [Fact]
    public void A_press_and_release_inside_one_frame_through_the_window_make_one_click()
    {
        var clicks = new List<string>();
        On(() =>
        {
            Target(clicks);
            Services.Input = Host.Game.WindowInput;
        });
        Host.Frames(1);
        // The centre of the target: 400+200/2 across and 300+80/2 down.
        var at = On(() => UiScreen.ScreenToWindow(new Vector2(500, 340)));
        Host.Run(_ =>
        {
            Assert.True(SdlEventQueue.Push(MouseButton(MouseButtonDown, at)));
            Assert.True(SdlEventQueue.Push(MouseButton(MouseButtonUp, at)));
        });
        Host.Frames(1);
        Assert.Equal(new[] { "click" }, clicks);
        // Further frames must not replay the same events into a second click.
        Host.Frames(2);
        Assert.Single(clicks);
    }

    [Fact]
    public void A_key_pressed_and_released_inside_one_frame_through_the_window_is_seen_once()
    {
        var seen = new List<(bool Down, bool Held)>();
        On(() => Services.Input = Host.Game.WindowInput);
        Host.Frames(1);
        Host.Run(_ =>
        {
            Assert.True(SdlEventQueue.Push(Keyboard(KeyDown, 'a', 4)));
            Assert.True(SdlEventQueue.Push(Keyboard(KeyUp, 'a', 4)));
        });
        for (int i = 0; i < 2; i++)
        {
            Host.Frames(1);
            seen.Add(On(() => (Services.Input.GetKeyDown(Key.A), Services.Input.GetKey(Key.A))));
        }
        // In the first frame the key counts as pressed although it is already up again, so code
        // that asks only whether it is held would miss the stroke. In the second frame nothing
        // remains of it.
        Assert.Equal(new[] { (true, false), (false, false) }, seen);
    }

    /// <summary>
    /// A click is completed by a release: "down up down" gives one because its last press stays
    /// open. In "down | | up down | up" the empty part is a frame without input, and the two
    /// releases fall in different frames.
    /// </summary>
    [Theory]
    [InlineData("down up", 1)]
    [InlineData("down up down up", 2)]
    [InlineData("down up down", 1)]
    [InlineData("down | up", 1)]
    [InlineData("down | | up down | up", 2)]
    public void Every_press_and_release_counts_however_the_frames_fall(string script, int expected)
    {
        var clicks = new List<string>();
        UiButton b = null!;
        On(() => b = Target(clicks));
        Host.Frames(1);
        Input.MovePointer(WindowPointOf(b));
        // The steps between two bars all happen before one frame.
        foreach (var frame in script.Split('|'))
        {
            foreach (var step in frame.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                // A script knows two words, and whatever is not "down" counts as a release.
                if (step == "down") Input.PressPointer(PointerButton.Left);
                else Input.ReleasePointer(PointerButton.Left);
            }
            Host.Frames(1);
        }
        Assert.Equal(expected, clicks.Count);
    }

    /// <summary>An SDL_MouseButtonEvent of the left button at a window point.</summary>
    private static byte[] MouseButton(uint type, Vector2 at)
    {
        // The buffer has the size of SDL2's event union, and the fields lie at the offsets of its
        // C struct. Timestamp, window and device are left at zero.
        var e = new byte[56];
        BitConverter.TryWriteBytes(e.AsSpan(0), type);
        e[16] = 1; // left button
        e[17] = (byte)(type == MouseButtonDown ? 1 : 0);
        e[18] = 1; // clicks
        // SDL2 carries whole pixels here, so the fraction of the point is dropped.
        BitConverter.TryWriteBytes(e.AsSpan(20), (int)at.X);
        BitConverter.TryWriteBytes(e.AsSpan(24), (int)at.Y);
        return e;
    }

    /// <summary>An SDL_KeyboardEvent with its scan code and key code.</summary>
    private static byte[] Keyboard(uint type, int keycode, int scancode)
    {
        var e = new byte[56];
        BitConverter.TryWriteBytes(e.AsSpan(0), type);
        e[12] = (byte)(type == KeyDown ? 1 : 0);
        // The scan code comes before the key code in the struct, the reverse of this method's
        // parameter order.
        BitConverter.TryWriteBytes(e.AsSpan(16), scancode);
        BitConverter.TryWriteBytes(e.AsSpan(20), keycode);
        return e;
    }
}
