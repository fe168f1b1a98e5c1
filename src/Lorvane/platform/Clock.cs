using System.Diagnostics;

namespace Lorvane.Platform;

/// <summary>Where frame time and the device's date come from.</summary>
public interface IClock
{
    /// <summary>Seconds since the clock started, never going back.</summary>
    double Seconds { get; }

    /// <summary>The device's local date and time in ticks of 100 ns since 1 January of year 1.</summary>
    long LocalNowTicks { get; }
}

public sealed class SystemClock : IClock
{
    private readonly Stopwatch watch = Stopwatch.StartNew();

    public double Seconds => watch.Elapsed.TotalSeconds;

    public long LocalNowTicks => DateTime.Now.Ticks;
}

/// <summary>A clock that moves only when told to; tests and the headless host step it.</summary>
public sealed class VirtualClock : IClock
{
    public double Seconds { get; private set; }

    public long LocalNowTicks { get; set; } = new DateTime(2026, 1, 1, 8, 0, 0).Ticks;

    public void Advance(double seconds)
    {
        if (seconds < 0) throw new ArgumentOutOfRangeException(nameof(seconds), "a clock never goes back");
        Seconds += seconds;
        LocalNowTicks += (long)(seconds * TimeSpan.TicksPerSecond);
    }
}
