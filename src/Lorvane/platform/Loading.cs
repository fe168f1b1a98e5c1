namespace Lorvane.Platform;

/// <summary>
/// Loads that run over several frames on the game thread (the start-up bundles, say). While any is open
/// the screen is still loading: a screenshot waits for them, and for the background work they start.
/// </summary>
public static class Loading
{
    private static readonly List<Load> Open = new();

    /// <summary>Loads begun and not yet ended.</summary>
    public static int Count => Open.Count;

    /// <summary>No load open, no background work pending, no scene load queued.</summary>
    public static bool ScreenReady => Open.Count == 0 && Services.Background.Pending == 0 && !SceneManager.IsLoading;

    /// <summary>Opens a load; end it when the last of its work is in place.</summary>
    public static Load Begin(string what)
    {
        var load = new Load(what);
        Open.Add(load);
        return load;
    }

    internal static void End(Load load) => Open.Remove(load);

    /// <summary>What is still loading, for a message about a screen that never became ready.</summary>
    public static string Describe() => string.Join(", ", Open.Select(l => l.What));

    internal static void Reset() => Open.Clear();
}

/// <summary>An open load; ending it twice is harmless.</summary>
public sealed class Load
{
    internal Load(string what) => What = what;

    public string What { get; }

    public void End() => Loading.End(this);
}
