/*
 * Checks that the desktop options turn --play with a file into a script path and the virtual
 * clock, and refuse the flag without its file.
 */
using Lorvane.Platform.Desktop;

namespace Lorvane.Tests.Platform.Play;

public class PlayHostOptionTests
{
    [Fact]
    public void Play_names_its_script_and_runs_on_the_virtual_clock()
    {
        var o = HostOptions.Parse(new[] { "--play", "play.txt", "--size", "1920x1080" });
        Assert.Equal("play.txt", o.PlayPath);
        Assert.True(o.VirtualClock);
        Assert.Contains("--play FILE", HostOptions.Usage);
        Assert.Throws<ArgumentException>(() => HostOptions.Parse(new[] { "--play" }));
    }
}
