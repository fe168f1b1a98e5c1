/*
 * Plays whole conversations on the headless host: a block is started with ExecuteBlock or
 * Broadcast, the host is stepped, and the test clicks lines and picks options as a player would. A
 * run spans many frames, so checks come only after stepping, either by a fixed number of steps or
 * through ClickLine and PickOption, which step until their window is ready. Speech and Menu are
 * shared by the conversations of a test, and this is what lets one run push out another.
 */
using Lorvane.Platform;
using Lorvane.Platform.Dialogue;

namespace Lorvane.Tests.Platform.Dialogue;

// The game's own menu window shares the name; these tests mean the conversation's.

public class RunnerTests : DialogueTest
{
    /// <summary>
    /// 去处 starts empty and is filled on both ways through the menu, so the last line shows which
    /// way was taken. The option under 'if false' must not be offered.
    /// </summary>
    private const string Road =
        "chart 路|var 称呼 = 少侠|var 去处 =|" +
        "block 问路|  say 百晓生: {称呼}去哪？|  menu|    option 华山 -> 华山|    option 少林|      set 去处 = 少林|    if false|      option 藏起|  say 玩家: 去{去处}。|" +
        "block 华山|  set 去处 = 华山|  call 道别|  say 旁白: 到了{去处}。|" +
        "block 道别|  say *: 后会有期。";

    /// <summary>
    /// Pick 0 jumps to 华山, so the line after the menu is not said; 'call' plays 道别 and then comes
    /// back for the last line. Pick 1 has no target, runs its own commands and goes on below the
    /// menu. The speaker '*' shows as 路人.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { "百晓生: 少侠去哪？", "路人: 后会有期。", "旁白: 到了华山。" })]
    [InlineData(1, new[] { "百晓生: 少侠去哪？", "玩家: 去少林。" })]
    public void A_run_goes_on_across_frames_through_menus_jumps_and_calls(int pick, string[] lines)
    {
        var system = System(null, Road);
        var run = system.Find("路")!.ExecuteBlock("问路")!;
        Assert.True(run.IsRunning);
        var said = new List<string> { ClickLine() };
        PickOption(pick);
        Assert.Equal(new[] { "华山", "少林" }, Menu.Options);
        while (said.Count < lines.Length) said.Add(ClickLine());
        Host.Steps(2);
        Assert.Equal(lines, said);
        Assert.False(run.IsRunning);
        Assert.False(Speech.IsOpen);
    }

    [Fact]
    public void Charts_keep_their_variables_and_a_stopped_run_says_nothing_more()
    {
        var system = System(null, Road);
        var road = system.Find("路")!;
        road.SetStringVariable("称呼", "大侠");
        var run = road.ExecuteBlock("问路")!;
        Assert.Equal("百晓生: 大侠去哪？", ClickLine());
        // Stopped after the click and before any step, so the run has had no chance to open its
        // menu.
        run.Stop();
        Host.Steps(5);
        Assert.False(Menu.IsShowing && run.IsRunning);
        Assert.Equal("大侠", road.GetStringVariable("称呼"));
        // An unknown block name gives null instead of a run.
        Assert.Null(road.ExecuteBlock("没有的块"));
    }

    [Fact]
    public void A_broadcast_starts_every_block_on_that_message_in_chart_order()
    {
        var started = new List<string>();
        var api = new LuaApi().Namespace("dia").Register("game", "Mark", (Action<string>)started.Add);
        System(api,
            "chart 甲|block 一|  on 比武结束|  lua game.Mark('甲一')|block 二|  on 别的|  lua game.Mark('甲二')",
            "chart 乙|block 一|  on 比武结束|  lua game:Mark('乙一')|  broadcast 别的").Broadcast("比武结束");
        Host.Steps(3);
        // 甲二 listens for 别的, which only 乙's block sends, so it comes last although its chart was
        // added first. 乙 also calls Mark with a colon, and the text must still arrive as the
        // argument.
        Assert.Equal(new[] { "甲一", "乙一", "甲二" }, started);
    }

    [Fact]
    public void Waits_hold_the_run_for_seconds_until_a_condition_and_through_a_fade()
    {
        bool busy = true;
        var api = new LuaApi().Namespace("game").Register("dia", "GetIsInteracting", () => busy);
        var system = System(api, "chart 等|block 等|  wait until not dia.GetIsInteracting()|  wait 1|  fade out 0.5|  say 旁白: 黑了。|  fade in 0.5|  stop|  say 旁白: 不会说。");
        system.Find("等")!.ExecuteBlock("等");
        Host.Steps(30);
        Assert.False(Speech.IsWaiting);
        busy = false;
        Host.Steps(30);
        // The condition now holds, but the one-second wait and the fade still stand before the
        // line, and 30 steps are not enough for them.
        Assert.False(Speech.IsWaiting);
        Assert.Equal("旁白: 黑了。", ClickLine());
        // The line came only once the screen was fully dark, because a fade holds the run until it
        // is done.
        Assert.Equal(1f, system.Fade.Alpha);
        Assert.True(Host.StepUntil(() => system.Fade.Alpha == 0f, 60));
        Host.Steps(3);
        Assert.False(Speech.IsWaiting);
    }

    [Theory]
    [InlineData("lua error('坏了')", "t.chart:3: chart 't' block 'b': Lua: ")]
    [InlineData("lua|    local a = 1|    a.b.c = 2", "t.chart:5: chart 't' block 'b': Lua: ")]
    [InlineData("if game.Nope()|    say 甲: 乙", "t.chart:3: chart 't' block 'b': Lua: 'game.Nope' is not an operation conversations may call")]
    [InlineData("lua while true do end", "t.chart:3: chart 't' block 'b': Lua: stopped after")]
    public void A_script_error_stops_that_run_and_logs_chart_block_and_line(string command, string expected)
    {
        var system = System(null, "chart t|block b|  " + command.Replace("|", "\n") + "\n  say 甲: 不该说");
        ExpectErrors(1);
        var run = system.Find("t")!.ExecuteBlock("b")!;
        Host.Steps(3);
        Assert.False(run.IsRunning);
        Assert.False(Speech.IsWaiting);
        Assert.StartsWith(expected, Log.Errors.Single().Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_line_taken_over_by_another_conversation_stops_the_first_run()
    {
        var system = System(null, "chart t|block a|  say 甲: 一|  say 甲: 二|block b|  say 乙: 三");
        var a = system.Find("t")!.ExecuteBlock("a")!;
        // This step lets the first run bring up its line, so that the second one takes over a
        // window in use.
        Host.Step();
        system.Find("t")!.ExecuteBlock("b");
        Host.Steps(2);
        Assert.False(a.IsRunning);
        // The text waiting is the second run's; neither line of block a is left to click.
        Assert.Equal("乙: 三", ClickLine());
    }
}
