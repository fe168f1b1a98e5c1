namespace Lorvane.Platform.Desktop;

/// <summary>
/// When a run given a frame count ends. Without a screenshot it ends after that many frames; with one,
/// the count starts at the first frame the screen is ready (<see cref="Loading.ScreenReady"/>), so the
/// picture shows the screen and not its loading, after the same number of frames on every run.
/// </summary>
internal sealed class FrameCountdown(int frames, bool waitForReady)
{
    /// <summary>A screen still loading after this many frames is shot as it is, with a warning.</summary>
    public const int MaxFramesToReady = 3600;

    private int drawn;
    private int readyAt = -1;

    /// <summary>Counts a drawn frame; true when it is the run's last.</summary>
    public bool FrameDrawn()
    {
        drawn++;
        if (frames <= 0) return false;
        if (!waitForReady) return drawn >= frames;
        if (readyAt < 0)
        {
            if (Loading.ScreenReady)
            {
                readyAt = drawn;
            }
            else if (drawn >= MaxFramesToReady)
            {
                Log.Warning($"the screen was still loading after {drawn} frames ({Describe()}); it is shot as it is");
                readyAt = drawn;
            }
            else
            {
                return false;
            }
        }
        return drawn - readyAt >= frames;
    }

    private static string Describe()
    {
        var parts = new List<string>();
        if (Loading.Count > 0) parts.Add("loading " + Loading.Describe());
        if (Services.Background.Pending > 0) parts.Add($"{Services.Background.Pending} background job(s)");
        if (SceneManager.IsLoading) parts.Add("a scene load");
        return string.Join("; ", parts);
    }
}
