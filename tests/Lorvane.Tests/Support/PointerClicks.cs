using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane.Tests.Support;

/// <summary>A left click in the middle of an element through the virtual pointer, once what was just built is laid out.</summary>
public static class PointerClicks
{
    public static void Click(GpuHost host, VirtualInput input, UiElement element)
    {
        host.Frames(1);
        var at = host.Run(_ =>
        {
            var r = element.ScreenRect;
            return UiScreen.ScreenToWindow(new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f));
        });
        input.MovePointer(at);
        host.Frames(1);
        input.PressPointer(PointerButton.Left);
        host.Frames(1);
        input.ReleasePointer(PointerButton.Left);
        host.Frames(1);
    }
}
