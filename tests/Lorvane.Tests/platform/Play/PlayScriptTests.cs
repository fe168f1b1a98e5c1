/*
 * Checks how PlayScript.Parse turns script text into a list of steps, without starting the game.
 * Good scripts are compared step by step on kind, argument, frames and source line. Bad lines must
 * throw a PlayScriptException whose whole message is compared, since that text is what a script's
 * writer has to go by.
 */
using Lorvane.Platform;
using Lorvane.Platform.Play;

namespace Lorvane.Tests.Platform.Play;

public class PlayScriptTests
{
    [Fact]
    public void Steps_are_read_one_a_line_with_comments_and_blank_lines_skipped()
    {
        var script = PlayScript.Parse("play.txt", "# 开局\n\nclick 新游戏\nhold newGameBtn 12\ntype 张 三\nkey LeftShift+F5\nwait 30\n" +
                                                  "screenshot shot.png\nwait-window LoadingWindow\nwait-text 加载场景中 90\nwait-text 第 1 天\necho ready\n");

        // A trailing number is split off as the frame limit, as in 加载场景中 with 90; a caption such
        // as 第 1 天, whose number is not last, stays whole and takes DefaultLimit. Steps that have
        // no use for frames hold 0.
        Assert.Equal(new (PlayStepKind, string, int, int)[]
        {
            (PlayStepKind.Click, "新游戏", 0, 3),
            (PlayStepKind.Hold, "newGameBtn", 12, 4),
            (PlayStepKind.Type, "张 三", 0, 5),
            (PlayStepKind.Key, "LeftShift+F5", 0, 6),
            (PlayStepKind.Wait, "", 30, 7),
            (PlayStepKind.Screenshot, "shot.png", 0, 8),
            (PlayStepKind.WaitWindow, "LoadingWindow", PlayScript.DefaultLimit, 9),
            (PlayStepKind.WaitText, "加载场景中", 90, 10),
            (PlayStepKind.WaitText, "第 1 天", PlayScript.DefaultLimit, 11),
            (PlayStepKind.Echo, "ready", 0, 12),
        }, script.StepList.Select(s => (s.Kind, s.Argument, s.Frames, s.Line)));
        // Index 3 is the key step; its names are resolved while parsing, in the order written.
        Assert.Equal(new[] { Key.LeftShift, Key.F5 }, script.StepList[3].Keys);
    }

    /// <summary>
    /// A missing number and an unusable one give different messages: hold with a name alone is told
    /// what it needs, while x, -3 and 0 are quoted back as not being whole numbers above 0.
    /// </summary>
    [Theory]
    [InlineData("jump 新游戏", "play.txt:2: jump 新游戏: unknown step; steps are " + PlayScript.Steps)]
    [InlineData("click", "play.txt:2: click: needs a caption or node name")]
    [InlineData("hold newGameBtn", "play.txt:2: hold newGameBtn: needs a caption or node name and a number of frames")]
    [InlineData("hold newGameBtn x", "play.txt:2: hold newGameBtn x: N must be a whole number of frames above 0, not 'x'")]
    [InlineData("wait -3", "play.txt:2: wait -3: N must be a whole number of frames above 0, not '-3'")]
    [InlineData("wait 0", "play.txt:2: wait 0: N must be a whole number of frames above 0, not '0'")]
    [InlineData("key Shift+F5", "play.txt:2: key Shift+F5: no key named 'Shift'")]
    [InlineData("key 5", "play.txt:2: key 5: no key named '5'")]
    [InlineData("screenshot", "play.txt:2: screenshot: needs a PNG file")]
    [InlineData("wait-window", "play.txt:2: wait-window: needs a window name")]
    [InlineData("drag piece0", "play.txt:2: drag piece0: needs the widget to press and the widget to let go over")]
    public void A_bad_line_names_the_file_the_line_and_the_step(string line, string message)
    {
        var ex = Assert.Throws<PlayScriptException>(() => PlayScript.Parse("play.txt", "# 开局\n" + line + "\nwait 1\n"));
        Assert.Equal(message, ex.Message);
    }

    [Fact]
    public void A_drag_names_the_widget_pressed_and_the_widget_let_go_over()
    {
        // The script gives no frame count for a drag; Parse fills in DragFrames, and the second
        // name goes to To rather than into Argument.
        var step = PlayScript.Parse("play.txt", "drag piece0 piece5\n").StepList.Single();
        Assert.Equal((PlayStepKind.Drag, "piece0", "piece5", PlayScript.DragFrames), (step.Kind, step.Argument, step.To, step.Frames));
    }
}
