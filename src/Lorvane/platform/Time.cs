namespace Lorvane.Platform;

/// <summary>Frame time as the frame loop measured it. Read-only to the game except for the scale.</summary>
public static class Time
{
    /// <summary>The fixed step's interval in seconds.</summary>
    public const float DefaultFixedDeltaTime = 0.02f;

    /// <summary>A long stall (a debugger, a slow disk) counts as this much at most, so the fixed step never spirals.</summary>
    public const float MaximumDeltaTime = 1f / 3f;

    private static float timeScale = 1f;

    /// <summary>Scaled seconds since the last frame.</summary>
    public static float DeltaTime { get; internal set; }

    /// <summary>Real seconds since the last frame.</summary>
    public static float UnscaledDeltaTime { get; internal set; }

    /// <summary>
    /// Real seconds since the last frame without the stall cap: what a count of real time (the play
    /// time of a save) adds, so a frame after the app returns from the background is not cut short.
    /// </summary>
    public static double RealDeltaTime { get; internal set; }

    public static float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;

    /// <summary>Scaled seconds since the run started.</summary>
    public static double TimeSinceStart { get; internal set; }

    /// <summary>Real seconds since the run started.</summary>
    public static double UnscaledTime { get; internal set; }

    /// <summary>Scaled time consumed by fixed steps.</summary>
    public static double FixedTime { get; internal set; }

    public static long FrameCount { get; internal set; }

    /// <summary>How fast scaled time runs: 0 stops it, 2 doubles it.</summary>
    public static float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0 || float.IsNaN(value) ? 0 : value;
    }

    internal static void Reset()
    {
        timeScale = 1f;
        DeltaTime = UnscaledDeltaTime = 0;
        RealDeltaTime = 0;
        TimeSinceStart = UnscaledTime = FixedTime = 0;
        FixedDeltaTime = DefaultFixedDeltaTime;
        FrameCount = 0;
    }
}
