/*
 * Drives the conversation manager without real windows: starting chart blocks by name, scripted
 * lines, option menus, Lua chunks and the blocking of clicks. Mgr builds a manager over the
 * special flow chart and the charts a test supplies, wired to the fixture's speech and menu. Calls
 * only start work, and the tests step the host before they look at the result. A line stays up
 * until it is clicked, and its callback comes after that.
 */
using Lorvane.Platform;
using Lorvane.Platform.Dialogue;
using Lorvane.Tests.Platform.Dialogue;

namespace Lorvane.Tests.Story;

// The game's own menu window shares the name; these tests mean the conversation's.

public class DialogMgrTests : DialogueTest
{
    /// <summary>
    /// The special flow chart goes first, ahead of the charts a test passes in, as it does in the
    /// shipped manifest.
    /// </summary>
    private DialogMgr Mgr(params string[] charts) =>
        DialogMgr.Create(null, new[] { SpecialFlow }.Concat(charts).Select(c => Chart(c)), Speech, Menu);

    /// <summary>
    /// Title and content are joined into one block name, and the title alone is the other name
    /// tried. With 成功 the joined name is found in the first chart. With no content only the bare
    /// title is asked for, which the second chart holds. An unknown title starts nothing and raises
    /// no error.
    /// </summary>
    [Theory]
    [InlineData("最强大脑", "成功", "一")]
    [InlineData("最强大脑", "", "二")]
    [InlineData("无名", "成功", null)]
    public void Both_names_are_tried_in_each_chart_before_the_next(string title, string content, string? said)
    {
        var mgr = Mgr("chart 一|block 最强大脑成功|  say 甲: 一", "chart 二|block 最强大脑|  say 甲: 二");
        Assert.Equal(said is not null, mgr.HaveConversation(title, content));
        mgr.StartConversation(title, content);
        Host.Steps(2);
        Assert.Equal(said is not null, Speech.IsWaiting);
        if (said is not null) Assert.Equal(said, Speech.Text);
    }

    [Fact]
    public void An_empty_content_asks_for_the_title_alone()
    {
        var mgr = Mgr("chart 一|block 最强大脑成功|  stop");
        // The block's name only begins with this title, and a partial match does not count. The
        // full name given as the title is found.
        Assert.False(mgr.HaveConversation("最强大脑", ""));
        Assert.True(mgr.HaveConversation("最强大脑成功", ""));
    }

    /// <summary>
    /// The narrator and the player have speakers of their own, so the shared speaker keeps the name
    /// 路人. Any other name is written onto the shared speaker.
    /// </summary>
    [Theory]
    [InlineData("旁白", false, "旁白", "路人")]
    [InlineData("百晓生", true, "李逍遥", "路人")]
    [InlineData("百晓生", false, "百晓生", "百晓生")]
    public void A_scripted_line_goes_to_the_narrator_the_player_or_the_renamed_shared_speaker(
        string npc, bool isPlayer, string shown, string sharedAfter)
    {
        var mgr = Mgr();
        SpeechWindow.SetPlayerProfile("头像1", "李逍遥");
        string? finished = null;
        mgr.CreateDialog(npc, "有话说", isPlayer, n => finished = n);
        Assert.Equal(shown + ": 有话说", ClickLine());
        Host.Steps(2);
        // The callback gets the name that was passed in, even where the window shows the player's
        // name instead.
        Assert.Equal(npc, finished);
        Assert.True(mgr.isCustomDialogFinish);
        Assert.Equal(sharedAfter, mgr.randomCharacter.ShownName);
        var icon = mgr.InteractObj.GetBehaviour<SprigInteractMgr>()!.LastIcon;
        Assert.Equal((shown, isPlayer), icon);
    }

    [Fact]
    public void A_list_of_lines_calls_back_once_with_the_first_speaker_and_an_empty_list_never()
    {
        var mgr = Mgr();
        var calls = new List<string>();
        // Neither an empty list nor null has a first speaker to report, so the callback never
        // comes.
        mgr.CreateDialogs(Array.Empty<CustomDialog>(), calls.Add);
        mgr.CreateDialogs(null, calls.Add);
        Host.Steps(3);
        Assert.Empty(calls);
        mgr.CreateDialogs(new[] { new CustomDialog("百晓生", "一", false), new CustomDialog("我", "二", true), new CustomDialog("旁白", "三", false) }, calls.Add);
        var said = new[] { ClickLine(), ClickLine() };
        // Two of the three lines are clicked away and the callback is still held back. It comes
        // once, after the last line, with the first line's speaker.
        Assert.Empty(calls);
        said = said.Append(ClickLine()).ToArray();
        Host.Steps(3);
        Assert.Equal(new[] { "百晓生: 一", "玩家: 二", "旁白: 三" }, said);
        Assert.Equal(new[] { "百晓生" }, calls);
    }

    [Fact]
    public void A_line_taken_over_drops_its_callback_and_the_list_waiting_on_it_with_a_warning()
    {
        var mgr = Mgr();
        var warnings = new List<string>();
        Action<LogEntry> hear = e => { if (e.Level == LogLevel.Warning) warnings.Add(e.Message); };
        Log.Written += hear;
        var calls = new List<string>();
        mgr.CreateDialogs(new[] { new CustomDialog("甲", "一", false), new CustomDialog("甲", "二", false) }, calls.Add);
        Host.Steps(2);
        // The list's first line is still waiting when this one takes its place. The callback of
        // the list is dropped and its second line is never said, so only 乙 is reported.
        mgr.CreateDialog("乙", "插话", false, calls.Add);
        Assert.Equal("乙: 插话", ClickLine());
        Host.Steps(5);
        Assert.Equal(new[] { "乙" }, calls);
        Log.Written -= hear;
        Assert.Contains(warnings, w => w.StartsWith("CreateDialogs: line 1 of 2", StringComparison.Ordinal));
        Assert.False(Speech.IsWaiting);
    }

    /// <summary>
    /// The last row carries quotes, a backslash and a line break, which have to be escaped inside
    /// the Lua chunk and still reach the menu unchanged.
    /// </summary>
    [Theory]
    [InlineData(new[] { "我要退出五毒", "我不想退出了" }, 1)]
    [InlineData(new[] { "甲", "乙", "丙" }, 2)]
    [InlineData(new[] { "他说\"走\"", "back\\slash", "换\n行" }, 0)]
    public void A_menu_reports_the_zero_based_pick_and_keeps_every_option_text(string[] options, int pick)
    {
        var mgr = Mgr();
        string chunk = DialogMgr.OptionsChunk(options);
        // Splitting counts the branches: one test per option and a single closing end, so three
        // options give (3, 1).
        Assert.Equal((options.Length, 1), (chunk.Split("\nif ").Length - 1, chunk.Split("end").Length - 1));
        int? got = null;
        mgr.CreateOptions(options.ToList(), i => got = i);
        PickOption(pick);
        Host.Steps(2);
        Assert.Equal(options, Menu.Options);
        Assert.Equal(pick, got);
        Assert.Equal(pick, mgr.luaReturnValue);
    }

    /// <summary>
    /// Whole numbers are cut towards zero, not rounded: 2.9 gives 2 and -2.9 gives -2. A float
    /// keeps its fraction.
    /// </summary>
    [Theory]
    [InlineData("return true", typeof(bool), true)]
    [InlineData("return 2.9", typeof(int), 2)]
    [InlineData("return -2.9", typeof(int), -2)]
    [InlineData("return 2.5", typeof(float), 2.5f)]
    [InlineData("return '字'", typeof(string), "字")]
    public void A_chunk_result_is_converted_to_the_wanted_type(string chunk, Type wanted, object expected)
    {
        var mgr = Mgr();
        object? got = null;
        mgr.ExecuteLuaScript(chunk, wanted, v => got = v);
        Host.Steps(2);
        Assert.Equal(expected, got);
    }

    [Fact]
    public void A_result_of_the_wrong_type_is_logged_and_the_earlier_value_kept()
    {
        var mgr = Mgr();
        mgr.ExecuteLuaScript("return 7", typeof(int), null);
        Host.Steps(2);
        // The failed conversion below logs one error, which has to be announced beforehand. The 7
        // from the first chunk then remains as the return value.
        ExpectErrors(1);
        mgr.ExecuteLuaScript("return 'x'", typeof(int), null);
        Host.Steps(2);
        Assert.Equal("Failed to convert string return type to Int32", Log.Errors.Single().Message);
        Assert.Equal(7, mgr.luaReturnValue);
    }

    [Fact]
    public void Blocking_speech_clicks_ignores_clicks_for_that_long_and_does_nothing_without_a_window()
    {
        var mgr = Mgr();
        // No line is up yet, so this call must leave the click mode as it was.
        mgr.BlockSpeechClick(1f);
        Assert.Equal(ClickInput.ClickAnywhere, Speech.ClickInput);
        mgr.CreateDialog("甲", "慢", false, null);
        Host.Steps(2);
        mgr.BlockSpeechClick(0.5f);
        // This click falls inside the blocked half second and must not end the line. After forty
        // steps the block has run out, and the same line still answers a click.
        Speech.Click();
        Assert.True(Speech.IsWaiting);
        Host.Steps(40);
        Assert.Equal(ClickInput.ClickAnywhere, Speech.ClickInput);
        Assert.Equal("甲: 慢", ClickLine());
    }

    [Fact]
    public void The_shipped_charts_load_clean_in_manifest_order()
    {
        // The special flow chart has to come first and hold the narrator's block for scripted
        // lines.
        var (charts, errors) = ChartLibrary.Load(ChartLibrary.DefaultFolder);
        Assert.Empty(errors);
        Assert.Equal("SpecialFlow", charts[0].Name);
        Assert.NotNull(charts[0].FindBlock("创建对话旁白"));
        Assert.Empty(Lorvane.ContentCheck.CheckCharts(ChartLibrary.DefaultFolder));
    }
}
