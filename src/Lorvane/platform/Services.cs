namespace Lorvane.Platform;

/// <summary>
/// The services the game reaches the machine through. The desktop host installs the real ones;
/// tests install virtual ones (a clock they advance, a seeded or scripted random source, a temporary
/// data folder, silent audio) before they touch the game.
/// </summary>
public static class Services
{
    public static IClock Clock { get; set; } = new SystemClock();
    public static IRandomSource Random { get; set; } = new SeededRandom(Environment.TickCount);

    /// <summary>
    /// The source of looks that decide nothing (idle chat bubbles, drifting clouds): they run while a
    /// battle runs over the scene, and drawing from the shared source would make one seed give
    /// another battle whenever they are on screen.
    /// </summary>
    public static IRandomSource Looks { get; set; } = new SeededRandom(Environment.TickCount ^ 0x5A5A5A);
    public static IFileSystem Files { get; set; } = DiskFileSystem.ForProgram();
    public static IInput Input { get; set; } = new VirtualInput();
    public static IAudio Audio { get; set; } = new SilentAudio();
    public static IScreen Screen { get; set; } = new VirtualScreen();

    /// <summary>Done at once until a host that has threads to spare installs its own.</summary>
    public static IBackgroundWork Background { get; set; } = new InlineWork();

    public static IFolderViewer FolderViewer { get; set; } = new SystemFolderViewer();
}
