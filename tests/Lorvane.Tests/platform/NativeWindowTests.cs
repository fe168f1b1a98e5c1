using Lorvane.Platform.Desktop;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Platform;

public class NativeWindowTests(GpuHost host) : GpuTest(host)
{
    [Fact]
    public void The_window_and_device_facts_are_read_from_sdl_and_gl()
    {
        var (driver, renderer, largest, outOfSight) = Host.Run(g =>
            (NativeWindow.VideoDriver(), NativeWindow.Renderer(), NativeWindow.LargestDrawSize(), NativeWindow.IsOutOfSight(g.Window.Handle)));
        Assert.Equal("offscreen", driver);
        Assert.Matches(@"^\S.*, GL \d", renderer);
        Assert.InRange(largest, 1920, 1 << 20);
        // The test host only ever runs single frames, so its window was never shown: out of sight.
        Assert.True(outOfSight);
    }
}
