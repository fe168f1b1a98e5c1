namespace Lorvane;

/// <summary>
/// Warnings and stand-ins the estates tell once per main scene rather than every frame or every look:
/// a new scene (a load, a new game) tells them again, so the log of each run shows them.
/// </summary>
internal static class EstateNotes
{
    private static readonly HashSet<string> told = new();

    /// <summary>Runs tell the first time this key is seen since the scene began.</summary>
    public static void Once(string key, Action tell)
    {
        if (told.Add(key)) tell();
    }

    public static void Forget() => told.Clear();
}
