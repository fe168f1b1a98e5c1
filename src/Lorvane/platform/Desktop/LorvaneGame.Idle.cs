using Lorvane.Platform.Ui;

namespace Lorvane.Platform.Desktop;

/// <summary>
/// Frames with nothing new to show: the frame still runs (input, behaviours, routines, tweens, the
/// clock), but a draw that would put the same picture on screen again is skipped and nothing is
/// presented. Drawing is most of an idle frame's cost on a software renderer, and a title left open
/// should cost less than a bare window clearing itself.
/// </summary>
public sealed partial class LorvaneGame
{
    private readonly DrawGate gate = new();
    private int windowEventsSeen = -1;
    private bool drawDue = true;

    /// <summary>
    /// Whether unchanged frames go undrawn: on for a player's open-ended run on the real clock; runs that
    /// count frames or take pictures (tests, screenshots, play scripts) draw every frame as before.
    /// </summary>
    internal bool SkipsUnchangedFrames { get; set; }

    /// <summary>Frames drawn and presented since the start.</summary>
    public int FramesDrawn { get; private set; }

    /// <summary>Runs after each engine frame: whether the draw that follows would show anything new.</summary>
    private void DecideDraw()
    {
        if (!SkipsUnchangedFrames || desktop is null)
        {
            drawDue = true;
            return;
        }
        // Any window event (the pointer moved, a key, a resize, the window uncovered or restored) and
        // any open load draws: what they change can lie outside the widgets (a damaged window's pixels).
        int events = windowInput?.WindowEvents ?? 0;
        bool busy = events != windowEventsSeen || !Loading.ScreenReady;
        windowEventsSeen = events;
        var size = DrawSize;
        ulong stamp = ScreenStamp.Of(desktop.Widgets) ^ ((ulong)(uint)size.X << 32 | (uint)size.Y);
        drawDue = gate.ShouldDraw(busy, stamp);
    }
}

/// <summary>
/// Decides, frame by frame, whether to draw: while the screen's stamp holds and nothing else asks, no.
/// A change draws its frame and one more, so a change the draw itself settles (a layout finished while
/// drawing) is shown as settled.
/// </summary>
internal sealed class DrawGate
{
    public const int FramesPerChange = 2;

    private int owed = FramesPerChange;
    private ulong last;

    public bool ShouldDraw(bool busy, ulong stamp)
    {
        if (busy || stamp != last) owed = FramesPerChange;
        last = stamp;
        if (owed == 0) return false;
        owed--;
        return true;
    }
}
