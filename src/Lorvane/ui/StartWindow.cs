namespace Lorvane;

// The new-character window is not in yet; a new game already opens it.

/// <summary>The new-character window.</summary>
public sealed class StartWindow
{
    /// <summary>Opens the window in which the player names the hero and starts the opening story.</summary>
    public static void Open() => StandIn.Note("StartWindow.Open", "no new-character window; the new game waits");
}
