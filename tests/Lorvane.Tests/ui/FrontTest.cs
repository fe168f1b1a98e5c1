using Lorvane.Platform;
using Lorvane.Tests.Platform.Ui;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Ui;

/// <summary>A screen the device reports: sizes as given (repeats included, as refresh rates make them), every change recorded.</summary>
public sealed class ReportedScreen(params Resolution[] sizes) : IScreen
{
    public int Width { get; private set; } = 1920;
    public int Height { get; private set; } = 1080;
    public bool FullScreen { get; private set; }
    public IReadOnlyList<Resolution> Resolutions { get; } = sizes;
    public List<(int, int, bool)> Set { get; } = new();
    public bool QuitAsked { get; private set; }

    public void SetResolution(int width, int height, bool fullScreen)
    {
        (Width, Height, FullScreen) = (width, height, fullScreen);
        Set.Add((width, height, fullScreen));
    }

    public void Quit() => QuitAsked = true;
}

/// <summary>
/// The front-end windows over the shipped bundles on the drawing host, with no slots and no settings
/// file to begin with; a test writes what it needs, then starts the screen and its sound player.
/// </summary>
public abstract class FrontTest : UiTest
{
    private readonly IScreen hostScreen;

    protected FrontTest(GpuHost host) : base(host)
    {
        var loader = AssetBundleLoaderMgr.Instance;
        if (!On(() => loader.IsInit))
        {
            On(() => Engine.StartRoutine(loader.InitAsync(0)));
            Assert.True(Host.FramesUntil(() => loader.IsInit), "the start-up bundles did not load");
        }
        hostScreen = On(() => Services.Screen);
        On(() =>
        {
            foreach (var slot in GameManager.SlotNames) File.Delete(GameManager.FullSavePath(slot));
            File.Delete(SystemData.GetSavePath);
            Services.Screen = Screen;
        });
    }

    protected ReportedScreen Screen { get; } = new(new Resolution(0, 0), new Resolution(1280, 720), new Resolution(1280, 720), new Resolution(1600, 900), new Resolution(1920, 1080));

    protected static string SettingsPath => SystemData.GetSavePath;

    /// <summary>The screen root and the sound player, which reads the settings file as it starts.</summary>
    protected void StartScreen() => On(() =>
    {
        new Node("Audio").AddBehaviour<AudioMgr>();
        UIMain.Create();
    });

    public override void Dispose()
    {
        On(() => Services.Screen = hostScreen);
        base.Dispose();
    }
}
