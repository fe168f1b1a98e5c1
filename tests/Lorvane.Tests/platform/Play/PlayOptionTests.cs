/*
 * Runs the built program on small scripts and checks what a caller can see: the exit code, the
 * error text and the files left behind. Each test hands its script to Run, which starts the
 * program through PlayProcess in a temp folder made by the constructor and removed by Dispose.
 * Failing scripts must give exit code 3 and a single line; scripts that succeed or hold no steps
 * must give 0.
 */
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Platform.Play;

/// <summary>The built program with --play FILE: exit 0 after a good script, 3 with one line naming file, line and step.</summary>
public class PlayOptionTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each case, so the random name gives each run its own folder
    /// and no case finds another's screenshots or script.
    /// </summary>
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

    [Theory]
    [InlineData("")]
    [InlineData("\n\n")]
    [InlineData("# nothing to do\n   # still nothing\n")]
    public void A_script_without_steps_ends_at_once_with_exit_0(string script)
    {
        var (code, error) = Run(script);
        // The program's error text is the assertion message, so a failure shows why the script was
        // refused.
        Assert.True(code == 0, error);
    }

    /// <summary>
    /// The second path uses the script's own name, play.txt, as if it were a folder; it must fail
    /// for the same reason as a folder that does not exist.
    /// </summary>
    [Theory]
    [InlineData("missing/deeper/shot.png", "no folder")]
    [InlineData("play.txt/shot.png", "no folder")]
    public void A_screenshot_that_cannot_be_written_exits_3_with_its_line_and_makes_no_folder(string path, string why)
    {
        var (code, error) = Run($"wait-text 新游戏\nscreenshot {path}\n");
        Assert.Equal(3, code);
        Assert.StartsWith($"play.txt:2: screenshot {path}: {why}", error);
        Assert.DoesNotContain('\n', error);
        // The program must not create the missing folder on its way to failing.
        Assert.False(Directory.Exists(Path.Combine(folder, "missing")));
    }

    /// <summary>
    /// Control characters must come back as escapes, and a line of 1,048,576 characters must be cut
    /// to its first 200 and an ellipsis. Only the start is given, because the list of steps follows
    /// it.
    /// </summary>
    public static TheoryData<string, string> Garbage => new()
    {
        { "\u0001\u0002bin\u0000\uFFFD\t\u001b[31mred", "play.txt:1: \\u0001\\u0002bin\\u0000\\ufffd\\t\\u001b[31mred: unknown step; steps are " },
        { new string('x', 1 << 20), "play.txt:1: " + new string('x', 200) + "…: unknown step; steps are " },
    };

    [Theory]
    [MemberData(nameof(Garbage))]
    public void A_line_of_garbage_or_of_a_megabyte_is_told_escaped_and_short(string script, string start)
    {
        var (code, error) = Run(script);
        Assert.Equal(3, code);
        Assert.StartsWith(start, error);
        Assert.True(error.Length < 600, $"{error.Length} characters");
        Assert.DoesNotContain(error, c => char.IsControl(c));
    }

    [Fact]
    public void A_good_script_exits_0_with_its_screenshots()
    {
        // The first wait-text holds the script until the menu shows its caption, so the screenshot
        // and the click come after it; the 10 limits the second wait to ten frames.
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
