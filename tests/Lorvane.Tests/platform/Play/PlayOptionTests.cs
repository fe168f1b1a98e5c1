using Lorvane.Tests.Support;

namespace Lorvane.Tests.Platform.Play;

/// <summary>The built program with --play FILE: exit 0 after a good script, 3 with one line naming file, line and step.</summary>
public class PlayOptionTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "lorvane-play", Guid.NewGuid().ToString("N"));

    public PlayOptionTests() => Directory.CreateDirectory(folder);

    private (int Code, string Error) Run(string script) => PlayProcess.Run(folder, script);

    [Theory]
    [InlineData("wait-text 新游戏\nclick 开始\n", "play.txt:2: click 开始: no shown widget with this caption or name")]
    [InlineData("wait-window StartWindow 30\n", "play.txt:1: wait-window StartWindow 30: not open in 30 frames")]
    [InlineData("# 开局\nwait-text 新游戏\npress 新游戏\n", "play.txt:3: press 新游戏: unknown step; steps are " + Lorvane.Platform.Play.PlayScript.Steps)]
    public void A_bad_line_or_a_step_that_cannot_be_done_exits_3_with_one_line(string script, string message)
    {
        var (code, error) = Run(script);
        Assert.Equal(3, code);
        Assert.Equal(message, error);
    }

    [Fact]
    public void A_good_script_exits_0_with_its_screenshots()
    {
        var (code, error) = Run("wait-text 新游戏\nscreenshot menu.png\nclick 关于\nwait-text Lorvane 10\nscreenshot about.png\n");
        Assert.True(code == 0, error);
        Assert.True(File.Exists(Path.Combine(folder, "menu.png")));
        Assert.True(File.Exists(Path.Combine(folder, "about.png")));
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(folder, true);
        }
        catch (IOException)
        {
            // A file still open on a slow disk; the temp folder is cleaned by the system.
        }
        GC.SuppressFinalize(this);
    }
}
