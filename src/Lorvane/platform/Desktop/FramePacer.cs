using System.Diagnostics;

namespace Lorvane.Platform.Desktop;

/// <summary>
/// Holds the frame loop to a rate by sleeping until each frame's start time. Start times are kept on a
/// fixed grid, so a sleep that wakes a little early or late does not drift the rate; after a stall the
/// grid restarts from now instead of rushing to catch up. Where vsync is honoured the present has
/// already waited and there is nothing left to sleep.
/// </summary>
internal sealed class FramePacer
{
    private readonly double period;
    private readonly Func<double> now;
    private readonly Action<TimeSpan> sleep;
    private double due = double.NaN;

    public FramePacer(int framesPerSecond, Func<double>? now = null, Action<TimeSpan>? sleep = null)
    {
        period = 1.0 / framesPerSecond;
        var watch = Stopwatch.StartNew();
        this.now = now ?? (() => watch.Elapsed.TotalSeconds);
        this.sleep = sleep ?? Thread.Sleep;
    }

    /// <summary>Called once a frame is done: sleeps until the next one is due.</summary>
    public void Wait()
    {
        double t = now();
        due = double.IsNaN(due) ? t : due + period;
        if (t - due > period) due = t;
        // Whole milliseconds: the system sleeps no finer, and waking just early is evened out by the grid.
        int milliseconds = (int)((due - t) * 1000);
        if (milliseconds > 0) sleep(TimeSpan.FromMilliseconds(milliseconds));
    }
}
