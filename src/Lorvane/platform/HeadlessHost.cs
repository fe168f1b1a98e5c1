namespace Lorvane.Platform;

/// <summary>
/// Runs the real frame loop with no window: a virtual clock that moves a fixed step per frame, virtual
/// input, silent audio, a seeded random source, background work done at once on the calling thread and
/// a data folder of the caller's choosing, on the disk or held in memory. A frame is one call: nothing
/// runs between calls.
/// </summary>
public sealed class HeadlessHost
{
    public const float DefaultFrameSeconds = 1f / 60f;

    /// <param name="filesInMemory">Saves and settings are held in memory, never written to the data folder.</param>
    public HeadlessHost(string dataPath, string? contentPath = null, int seed = 12345, bool filesInMemory = false)
    {
        Engine.Reset();
        Clock = new VirtualClock();
        Input = new VirtualInput();
        Audio = new SilentAudio();
        Screen = new VirtualScreen();
        Files = new DiskFileSystem(contentPath ?? Path.Combine(AppContext.BaseDirectory, "content"), dataPath,
            filesInMemory ? new MemoryDataFiles() : null);
        Services.Clock = Clock;
        Services.Input = Input;
        Services.Audio = Audio;
        Services.Screen = Screen;
        Services.Files = Files;
        Services.Random = new SeededRandom(seed);
        Services.Looks = new SeededRandom(~seed);
        Services.Background = new InlineWork();
        Ui.PointerLayer.Hook();
        Services.FolderViewer = FolderViewer;
        Engine.SyncClock();
    }

    public VirtualClock Clock { get; }
    public VirtualInput Input { get; }
    public SilentAudio Audio { get; }
    public VirtualScreen Screen { get; }
    public DiskFileSystem Files { get; }
    public RecordingFolderViewer FolderViewer { get; } = new();

    /// <summary>Advances the clock by one step and runs a frame.</summary>
    public void Step(float seconds = DefaultFrameSeconds)
    {
        Clock.Advance(seconds);
        Engine.RunFrame();
    }

    public void Steps(int frames, float seconds = DefaultFrameSeconds)
    {
        for (int i = 0; i < frames; i++) Step(seconds);
    }

    /// <summary>Runs frames until the condition holds; false if it still does not after maxFrames.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 600, float seconds = DefaultFrameSeconds)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Step(seconds);
        }
        return condition();
    }
}
