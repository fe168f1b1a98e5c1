namespace Lorvane;

/// <summary>A value of the game clock: a day and an hour (0 to 23 once normalised).</summary>
public sealed class TimeData
{
    public int Day;
    public int Hour;

    public TimeData()
    {
    }

    public TimeData(int day, int hour)
    {
        Day = day;
        Hour = hour;
    }

    public void Set(int day, int hour)
    {
        Day = day;
        Hour = hour;
    }

    /// <summary>The calendar's last day: a time's count of hours still fits a whole number.</summary>
    public const int MaxDay = int.MaxValue / 24 - 1;

    public int TotalHour() => Day * 24 + Hour;

    public static TimeData Parse(int hours) => new(hours / 24, hours % 24);

    /// <summary>A new value this many hours later; this one does not change.</summary>
    public TimeData AddHour(int value) => new TimeData(Day, Hour) + Parse(value);

    public override string ToString() => $"{Day}天{Hour}时";

    public static TimeData operator +(TimeData a, TimeData b)
    {
        var sum = new TimeData(a.Day + b.Day, a.Hour + b.Hour);
        if (sum.Hour > 23)
        {
            sum.Day += (sum.Hour - 24) / 24 + 1;
            sum.Hour = (sum.Hour - 24) % 24;
        }
        return sum;
    }

    /// <summary>The distance between two values, whichever is later; never below day 0.</summary>
    public static TimeData operator -(TimeData a, TimeData b)
    {
        var (later, earlier) = a >= b ? (a, b) : (b, a);
        var diff = new TimeData(later.Day - earlier.Day, later.Hour - earlier.Hour);
        if (diff.Hour < 0)
        {
            diff.Hour += 24;
            diff.Day -= 1;
        }
        if (diff.Day < 0) diff.Day = 0;
        return diff;
    }

    public static bool operator ==(TimeData? a, TimeData? b) =>
        ReferenceEquals(a, b) || (a is not null && b is not null && a.Day == b.Day && a.Hour == b.Hour);

    public static bool operator !=(TimeData? a, TimeData? b) => !(a == b);

    public static bool operator >(TimeData a, TimeData b) => a.Day > b.Day || (a.Day == b.Day && a.Hour > b.Hour);

    public static bool operator <(TimeData a, TimeData b) => b > a;

    public static bool operator >=(TimeData a, TimeData b) => a > b || a == b;

    public static bool operator <=(TimeData a, TimeData b) => b >= a;

    public override bool Equals(object? obj) => obj is TimeData other && this == other;

    public override int GetHashCode() => HashCode.Combine(Day, Hour);
}
