using BenchmarkDotNet.Attributes;
using Lorvane.Platform;
using Lorvane.Platform.Desktop;
using Microsoft.Xna.Framework;

namespace Lorvane.Bench;

/// <summary>
/// The UI at full size on the real renderer (SDL's offscreen driver): one frame of the gallery with
/// update and draw, and the 1,000-entry list scrolled by one screen per frame. Goal: a frame well
/// under 4 ms, so windows leave the battle and world room in a 60 Hz frame.
/// </summary>
[MemoryDiagnoser]
public class UiBenchmark
{
    private LorvaneGame game = null!;
    private Gallery gallery = null!;

    [GlobalSetup]
    public void Setup()
    {
        Environment.SetEnvironmentVariable("SDL_VIDEODRIVER", "offscreen");
        Environment.SetEnvironmentVariable("ALSOFT_DRIVERS", "null");
        string data = Path.Combine(Path.GetTempPath(), "lorvane-bench-ui");
        Services.Files = new DiskFileSystem(Path.Combine(AppContext.BaseDirectory, "content"), data);
        game = new LorvaneGame(new HostOptions { VirtualClock = true, Width = 1920, Height = 1080 });
        game.RunOneFrame();
        gallery = Gallery.Build();
        for (int i = 0; i < 3; i++) game.RunOneFrame();
    }

    [Benchmark(Description = "gallery: one frame, update and draw")]
    public void GalleryFrame() => game.RunOneFrame();

    [Benchmark(Description = "1,000-entry list: scroll one screen, update and draw")]
    public void ScrollListOneScreen()
    {
        var scroll = gallery.List.Scroll;
        float next = scroll.Offset.Y + scroll.ViewportSize.Y;
        scroll.Offset = new Vector2(0, next > scroll.MaxOffset.Y ? 0 : next);
        game.RunOneFrame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Engine.Reset();
        game.Dispose();
    }
}
