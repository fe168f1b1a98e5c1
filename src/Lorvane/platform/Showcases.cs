namespace Lorvane.Platform;

/// <summary>
/// Named screens the host can open straight away with fixture data (--screen NAME), for looking at a
/// window without playing up to it. The game registers its own from the program's entry point and the
/// desktop host adds the platform's, so neither names the other.
/// </summary>
public static class Showcases
{
    private static readonly SortedDictionary<string, Action> Builders = new(StringComparer.Ordinal);

    public static void Register(string name, Action build) => Builders[name] = build;

    public static IEnumerable<string> Names => Builders.Keys;

    public static bool TryOpen(string name)
    {
        if (!Builders.TryGetValue(name, out var build)) return false;
        SceneManager.Register("Showcase:" + name, _ => build());
        SceneManager.LoadScene("Showcase:" + name);
        return true;
    }

    /// <summary>
    /// Points the data folder at an emptied scratch folder for this screen, so a screen that shows
    /// fixture slots or settings never writes into the player's own.
    /// </summary>
    public static void UseScratchData(string name)
    {
        string folder = Path.Combine(Path.GetTempPath(), "lorvane-screen-" + name);
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
        Services.Files = new DiskFileSystem(Services.Files.ContentPath, folder);
    }
}
