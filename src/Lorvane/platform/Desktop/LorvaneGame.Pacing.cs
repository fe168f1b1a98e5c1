namespace Lorvane.Platform.Desktop;

/// <summary>
/// Frame pacing and window state: at most the options' frame rate on the real clock, and nothing drawn
/// while the window is minimised or hidden. Runs on the virtual clock are left alone: they draw every
/// frame as fast as the device can, so a screenshot run ends quickly and repeats exactly.
/// </summary>
public sealed partial class LorvaneGame
{
    private FramePacer? pacer;
    private bool paced;

    private void PaceFrame()
    {
        if (!paced)
        {
            paced = true;
            if (!options.VirtualClock && options.FrameRate > 0) pacer = new FramePacer(options.FrameRate);
        }
        pacer?.Wait();
    }

    /// <summary>
    /// A window out of sight, or a frame with nothing new to show, skips its draw (and present), but the
    /// frame still runs and is paced.
    /// </summary>
    protected override bool BeginDraw()
    {
        if (!drawDue || (!options.VirtualClock && NativeWindow.IsOutOfSight(Window.Handle)))
        {
            PaceFrame();
            return false;
        }
        return base.BeginDraw();
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        PaceFrame();
    }
}
