using Lorvane.Platform;

namespace Lorvane;

/// <summary>
/// The device's clock as the timed activities read it: stamps are local ticks, due when at or before
/// now. Everything that waits for real hours (trips, cards, plots, pens, mines) asks here, so a test
/// that moves the platform clock moves all of them.
/// </summary>
public static class RealClock
{
    public static long Now => Services.Clock.LocalNowTicks;

    public static bool IsDue(long stamp) => stamp <= Now;

    /// <summary>The stamp a number of seconds from now; a span past the calendar's end is held at its end.</summary>
    public static long After(double seconds) => Add(Now, seconds);

    public static long Add(long stamp, double seconds)
    {
        double sum = stamp + seconds * TimeSpan.TicksPerSecond;
        if (double.IsNaN(sum)) return stamp;
        if (sum >= DateTime.MaxValue.Ticks) return DateTime.MaxValue.Ticks;
        if (sum <= 0) return 0;
        return (long)sum;
    }

    /// <summary>
    /// A device clock set back (by hand, or by the end of summer time) leaves stamps far ahead of now:
    /// a five-minute trip would wait an hour and five minutes. No stamp of a repeating activity may lie
    /// more than one period ahead; one that does starts its period again from now. Compared in whole
    /// ticks, so the check costs nothing on the frames where nothing is wrong.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    public static bool Rein(ref long stamp, long now, long periodTicks, string what, string? name = null)
    {
        if (stamp <= now || stamp - now <= periodTicks) return false;
        ReinFar(ref stamp, now, periodTicks, name is null ? what : $"{what} '{name}'");
        return true;
    }

    private static void ReinFar(ref long stamp, long now, long periodTicks, string what)
    {
        Log.Warning($"{what} was due {new TimeSpan(stamp - now).TotalMinutes:f0} minutes from now, more than its period of {periodTicks / TimeSpan.TicksPerSecond} s: the device clock went back; it is due one period from now");
        stamp = now + periodTicks;
    }

    /// <summary>Whole hours, minutes and seconds of a span, "29:59:59": a long span keeps its days as hours.</summary>
    public static string HoursMinutesSeconds(long ticks)
    {
        var span = new TimeSpan(Math.Max(0, ticks));
        return $"{(long)span.TotalHours:d2}:{span.Minutes:d2}:{span.Seconds:d2}";
    }
}
