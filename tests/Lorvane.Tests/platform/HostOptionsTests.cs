using Lorvane.Platform.Desktop;

namespace Lorvane.Tests.Platform;

public class HostOptionsTests
{
    [Fact]
    public void Options_are_read_from_the_command_line()
    {
        var o = HostOptions.Parse(new[] { "--screen", "richtext", "--screenshot", "a.png", "--size", "800x600", "--virtual-clock" });
        Assert.Equal("richtext", o.Screen);
        Assert.Equal("a.png", o.ScreenshotPath);
        Assert.Equal(10, o.Frames); // a screenshot without a frame count waits a few frames for layout
        Assert.Equal((800, 600), (o.Width, o.Height));
        Assert.True(o.VirtualClock);
        Assert.Equal(3, HostOptions.Parse(new[] { "--frames", "3", "--screenshot", "b.png" }).Frames);
    }

    [Theory]
    [InlineData("--bogus")]
    [InlineData("--frames")]
    [InlineData("--help")]
    public void Bad_options_are_refused_with_the_usage(string arg)
    {
        var ex = Assert.Throws<ArgumentException>(() => HostOptions.Parse(new[] { arg }));
        Assert.False(string.IsNullOrEmpty(ex.Message));
    }
}
