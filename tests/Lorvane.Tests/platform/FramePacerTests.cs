using Lorvane.Platform.Desktop;

namespace Lorvane.Tests.Platform;

public class FramePacerTests
{
    /// <summary>Runs frames that each take the given work time on a fake clock; returns the sleeps.</summary>
    private static (List<double> Sleeps, double Elapsed) Run(int rate, int frames, Func<int, double> work)
    {
        double now = 100;
        var sleeps = new List<double>();
        var pacer = new FramePacer(rate, () => now, d =>
        {
            sleeps.Add(d.TotalSeconds);
            now += d.TotalSeconds + 0.0004; // the system wakes a little late
        });
        double start = now;
        for (int i = 0; i < frames; i++)
        {
            now += work(i);
            pacer.Wait();
        }
        return (sleeps, now - start);
    }

    [Theory]
    [InlineData(60, 0.002)]
    [InlineData(60, 0.0)]
    [InlineData(30, 0.010)]
    public void Quick_frames_sleep_so_the_loop_keeps_to_the_rate_without_drifting(int rate, double work)
    {
        var (sleeps, elapsed) = Run(rate, 10 * rate, _ => work);
        Assert.InRange(elapsed, 9.95, 10.05); // ten seconds' worth of frames take ten seconds, not more or less
        Assert.All(sleeps.Skip(1), s => Assert.InRange(s, 1.0 / rate - work - 0.0015, 1.0 / rate - work + 0.0015));
    }

    [Fact]
    public void Slow_frames_do_not_sleep_and_a_stall_is_not_made_up_for_with_a_burst()
    {
        var (slow, _) = Run(60, 30, _ => 0.020);
        Assert.True(slow.Count <= 1, $"slept {slow.Count} times while every frame was late");

        // One frame stalls for half a second; the frames after it are paced again, not rushed.
        var (sleeps, _) = Run(60, 20, i => i == 5 ? 0.5 : 0.002);
        Assert.True(sleeps.Count >= 18, $"only {sleeps.Count} sleeps");
        Assert.All(sleeps.Skip(6), s => Assert.True(s > 0.010, $"a sleep of {s}s after the stall"));
    }
}
