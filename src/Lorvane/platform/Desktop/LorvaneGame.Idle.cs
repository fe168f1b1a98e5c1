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
        // Laid out first, as the draw would, so the stamp reads the places the frame would draw at.
        Guard.Run("laying out the screen", () => LayOutScreen(desktop));
        var size = DrawSize;
        float scale = ScreenLayout.ScaleFor(size.X, size.Y);
        ulong stamp = ScreenStamp.Of(desktop.Widgets, scale) ^ ((ulong)(uint)size.X << 32 | (uint)size.Y);
        drawDue = gate.ShouldDraw(busy, stamp);
    }
}

/// <summary>
/// Decides, frame by frame, whether to draw: while the screen's stamp holds and nothing else asks, no.
/// The stamp is read after the frame's layout, so the frame that changes it is drawn as settled and
/// needs no second one.
/// </summary>
internal sealed class DrawGate
{
    private bool drawnOnce;
    private ulong last;

    public bool ShouldDraw(bool busy, ulong stamp)
    {
        bool draw = busy || !drawnOnce || stamp != last;
        last = stamp;
        drawnOnce = true;
        return draw;
    }
}
