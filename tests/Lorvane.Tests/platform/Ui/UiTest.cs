using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Lorvane.Tests.Support;
using Microsoft.Xna.Framework;

namespace Lorvane.Tests.Platform.Ui;

/// <summary>UI tests on the real host: build on its thread, then act through the virtual pointer as a player would.</summary>
public abstract class UiTest(GpuHost host) : GpuTest(host)
{
    protected T On<T>(Func<T> job) => Host.Run(_ => job());

    protected void On(Action job) => Host.Run(_ => job());

    /// <summary>The window pixel at the middle of an element, from the last layout.</summary>
    protected Vector2 WindowPointOf(UiElement element) => On(() =>
    {
        var r = element.ScreenRect;
        return UiScreen.ScreenToWindow(new Vector2(r.X + r.Width / 2f, r.Y + r.Height / 2f));
    });

    protected void PointAt(Vector2 window)
    {
        Input.MovePointer(window);
        Host.Frames(1);
    }

    protected void Click(UiElement element, PointerButton button = PointerButton.Left)
    {
        Host.Frames(1); // lay out what was just built
        Press(WindowPointOf(element), button);
    }

    /// <summary>Clicks at a screen position (reference pixels).</summary>
    protected void ClickAt(Vector2 screen, PointerButton button = PointerButton.Left)
    {
        Host.Frames(1);
        Press(On(() => UiScreen.ScreenToWindow(screen)), button);
    }

    private void Press(Vector2 window, PointerButton button)
    {
        PointAt(window);
        Input.PressPointer(button);
        Host.Frames(1);
        Input.ReleasePointer(button);
        Host.Frames(1);
    }

    /// <summary>Presses at from, moves to to in steps (a frame each), releases.</summary>
    protected void Drag(Vector2 from, Vector2 to, int steps = 5, PointerButton button = PointerButton.Left)
    {
        PointAt(from);
        Input.PressPointer(button);
        Host.Frames(1);
        for (int i = 1; i <= steps; i++)
        {
            Input.MovePointer(Vector2.Lerp(from, to, i / (float)steps));
            Host.Frames(1);
        }
        Input.ReleasePointer(button);
        Host.Frames(1);
    }

    protected static UiScreen NewScreen() => UiScreen.Create();
}
