/*
 * Plays the level panel in real windows, from its list through walking, talking and fighting to
 * the reward. OpenPanel builds the showcase state and waits for the level file to load; the
 * helpers after it read cells, place buttons and message lines on the host through On. A battle
 * reports back to the panel as an EventPanelDto, and some tests hand that in themselves to skip
 * the fight. The panel is one instance that is hidden and shown again, so state left from an
 * earlier showing matters.
 */
using Lorvane.Platform;
using Lorvane.Platform.Text;
using Lorvane.Platform.Ui;
using Lorvane.Tests.Core;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Story;

public class StoryPanelTests(GpuHost host) : BoardWindowTest(host)
{
    private StoryPanel OpenPanel()
    {
        On(() => StoryPanelShowcase.Build());
        var panel = On(() => StoryPanel.Show()!);
        // Loading takes several frames. Both the flag and the hidden Load node are awaited, since
        // clicking or counting cells earlier would meet a half-filled list.
        Assert.True(Host.FramesUntil(() => panel.isLoad && !panel.choosePanel.Children.Single(c => c.Name == "Load").ActiveSelf));
        Host.Frames(1);
        return panel;
    }

    /// <summary>
    /// Cells being replaced may still hang under the parent until they are destroyed, so those are
    /// left out; otherwise old and new levels would be counted together after an import.
    /// </summary>
    private List<StoryLevelGrid> Levels(StoryPanel panel) =>
        On(() => panel.chooseTrans.Children.Where(c => !c.IsDestroyPending).Select(c => c.GetBehaviour<StoryLevelGrid>()!).ToList());

    /// <summary>
    /// Place buttons may exist but be hidden, with an old caption on them. Only active ones are
    /// searched, and Single fails if two show the same place.
    /// </summary>
    private UiButton PlaceButton(StoryPanel panel, string place) =>
        On(() => panel.mapGrids.Single(b => b.Node.ActiveSelf && b.Caption.Text == place));

    private List<string> Lines(StoryPanel panel) => On(() => Texts(panel.contentTrans));

    private static string Name(string person) => NpcMgr.GetInNpc(person)!.ColorName();

    /// <summary>
    /// Lets the battle the panel started fight itself out with a player too strong to lose, and leaves
    /// it; gives the money the player had once the spoils were granted, before leaving.
    /// </summary>
    private int WinBattle()
    {
        // The engine is kept in a local because BattleWindow.Instance becomes null once the battle
        // is left, while its IsClosed is still needed.
        var engine = On(() => BattleWindow.Instance!.Engine);
        On(() =>
        {
            GameManager.SystemData.AutoBattle = true;
            var player = engine.UnitPlayer()!;
            player.RTData.Attack = 100_000;
            player.RTData.Hp = player.RTData.Hplimit;
            // The battle may already be waiting for the player's move when auto battle is switched
            // on, so that move is started here.
            if (engine.CanPlayerInteractCheck()) engine.BattleAuto(player);
        });
        Assert.True(Host.FramesUntil(() => engine.Reward is { Granted: true }, 6000));
        Host.Frames(2);
        // Leaving the battle is what lets the panel pay a completed level. Reading the money here
        // lets the caller separate the level's pay from the spoils.
        int money = On(() => GameManager.Player.Money);
        Click(On(() => UIMain.NormalTrans!.GetBehaviourInChildren<RewardWindow>()!.backCloseBtn));
        Assert.True(Host.FramesUntil(() => engine.IsClosed && BattleWindow.Instance is null, 120));
        Host.Frames(2);
        return money;
    }

    [Fact]
    public void The_list_shows_the_shipped_levels_with_their_stars()
    {
        var panel = OpenPanel();
        Screenshot("story-levels");
        var cells = Levels(panel);
        Assert.Equal(new[] { "后山试炼", "黑风寨夜袭", "华山论剑" }, On(() => cells.Select(c => c.nameText.Text).ToList()));
        // Child 0 of a star is its grey cover, so true means not earned. The shipped levels have
        // 0, 1 and 3 stars, which gives three covers, then two, then none.
        bool[] Greyed(StoryLevelGrid g) => On(() => new[] { "1", "2", "3" }.Select(s => g.stars[s].GetChild(0).ActiveSelf).ToArray());
        Assert.Equal(new[] { true, true, true }, Greyed(cells[0]));
        Assert.Equal(new[] { false, true, true }, Greyed(cells[1]));
        Assert.Equal(new[] { false, false, false }, Greyed(cells[2]));
    }

    [Fact]
    public void A_level_is_walked_barred_fought_and_won_and_pays_once_more()
    {
        var panel = OpenPanel();
        using var told = new ToldLines();
        Click(Levels(panel)[0].button);
        Assert.False(On(() => panel.choosePanel.ActiveSelf));
        Assert.Equal(("后山试炼", "场景目标：0/2", "当前坐标：(0.0, 0.0)", "当前位置：山脚"),
            On(() => (panel.mapNameText.Text, panel.nowTargetText.Text, panel.nowPosText.Text, panel.nowGridText.Text)));
        Assert.Equal(4, On(() => panel.mapGrids.Count(b => b.Node.ActiveSelf)));
        Assert.True(On(() => panel.mapGrids[4].Node.Children.Single(c => c.Name == "Me").ActiveSelf));

        // The cave mouth lies at (1, 1) and the player at (0, 0), so it cannot be reached in one
        // move. The refusal is a notice and adds no line to the message list.
        Click(PlaceButton(panel, "山洞口"));
        Assert.Contains(new Told(ToldKind.Notice, "不可切换到该位置！"), told.Entries);
        Click(PlaceButton(panel, "林间小道"));
        Assert.Equal("当前位置：林间小道", On(() => panel.nowGridText.Text));
        Click(On(() => panel.npcs[0].Talk));
        // The same place is now within reach, but the wolf here has not been beaten and bars the
        // way. The refusal this time is a message line after the wolf's talk, and the player stays
        // where he was.
        Click(PlaceButton(panel, "山洞口"));
        Assert.Equal(new[] { Name("野狼") + ":嗷呜——！", Name("野狼") + "拦住了你的去路！" }, Lines(panel));
        Assert.Equal("当前位置：林间小道", On(() => panel.nowGridText.Text));
        Screenshot("story-level-barred");

        Click(On(() => panel.npcs[0].Fight));
        Assert.NotNull(On(() => BattleWindow.Instance));
        WinBattle();
        // The win raises the count to 1 of 2 and hides the Fight button, so the same opponent
        // cannot be counted twice.
        Assert.Equal(("场景目标：1/2", false), On(() => (panel.nowTargetText.Text, panel.npcs[0].Fight.Node.ActiveSelf)));
        Assert.Equal("战胜了" + Name("野狼"), Lines(panel).Last());
        Click(PlaceButton(panel, "山洞口"));
        Assert.Equal("当前坐标：(1.0, 1.0)", On(() => panel.nowPosText.Text));

        Click(On(() => panel.npcs[0].Fight));
        int money = WinBattle();
        Assert.Contains(new Told(ToldKind.Notice, "完成关卡：后山试炼"), told.Entries);
        // The level's own 300 is what was added after the spoils were in.
        Assert.Equal(300, On(() => GameManager.Player.Money) - money);
        // One win here leaves the count at 2, so the showcase's player had already completed the
        // level once, and the second time still pays.
        Assert.Equal(2, On(() => GameManager.Player.Muds.Single(m => m.Key == "后山试炼").Value));
        Assert.False(On(() => panel.Node.ActiveSelf));
    }

    [Fact]
    public void The_101st_message_drops_the_first()
    {
        var panel = OpenPanel();
        On(() =>
        {
            for (int i = 1; i <= 101; i++) panel.UpdateMessage("第" + i + "条");
        });
        Host.Frames(1);
        // The list holds 100 lines, and the oldest goes first: after 101 messages it runs from the
        // second to the last.
        var lines = Lines(panel);
        Assert.Equal(100, lines.Count);
        Assert.Equal(("第2条", "第101条"), (lines[0], lines[^1]));
    }

    [Fact]
    public void A_bad_paste_changes_nothing_and_a_good_one_replaces_the_list_and_pays_nothing()
    {
        var panel = OpenPanel();
        using var told = new ToldLines();
        Click(On(() => panel.importBtn));
        Assert.Contains(new Told(ToldKind.Notice, "请输入内容！"), told.Entries);
        // The negative Money is enough to refuse this paste. The three shipped levels stay listed
        // and IsCustom stays false.
        On(() => panel.storyInput.Text = """[{"Name":"<color=red>坏</color>","Money":-5,"MapList":[]}]""");
        Click(On(() => panel.importBtn));
        Assert.Contains(new Told(ToldKind.Notice, "导入脚本失败！"), told.Entries);
        Assert.Equal((3, false), (Levels(panel).Count, On(() => panel.IsCustom)));

        // This level is sound but carries markup in its name, its place and its talk. The checks
        // below expect each to be shown as RichText.Plain gives it, and Money and Exp are set so
        // that a payment would be noticed.
        On(() => panel.storyInput.Text = """[{"Name":"<b>自创</b>","Money":900,"Exp":900,"Star":2,"MapList":[{"Name":"<i>擂台</i>","X":0,"Y":0,"Content":[{"Name":"野狼","Talk":"<color=red>嗷</color>","CanBattle":true}]}]}]""");
        Click(On(() => panel.importBtn));
        Assert.Contains(new Told(ToldKind.Notice, "导入脚本成功！"), told.Entries);
        Assert.True(On(() => panel.IsCustom));
        var cell = Assert.Single(Levels(panel));
        Assert.Equal(RichText.Plain("<b>自创</b>"), On(() => cell.nameText.Text));
        Click(cell.button);
        Assert.Equal("当前位置：" + RichText.Plain("<i>擂台</i>"), On(() => panel.nowGridText.Text));
        Click(On(() => panel.npcs[0].Talk));
        Assert.Equal(Name("野狼") + ":" + RichText.Plain("<color=red>嗷</color>"), Lines(panel).Last());
        // The victory is handed in directly instead of being fought. The level has one opponent,
        // so this completes it.
        On(() => panel.OnBattleFinshed(new EventPanelDto { Receiver = "Story", Action = "成功" }));
        Assert.Contains(new Told(ToldKind.Notice, "完成自定义关卡：" + RichText.Plain("<b>自创</b>")), told.Entries);
        // A pasted level pays nothing and leaves no record. The shipped level's key is left out of
        // the count because the showcase's player already has it.
        Assert.Equal((0, 0), On(() => (GameManager.Player.Money, GameManager.Player.Muds.Count(m => m.Key != "后山试炼"))));
    }

    [Fact]
    public void Outcomes_for_others_are_ignored_a_defeat_is_told_and_a_missing_file_leaves_an_empty_list()
    {
        var panel = OpenPanel();
        Click(Levels(panel)[0].button);
        // A won battle addressed to another receiver must not raise this panel's count, even with
        // a level open.
        On(() => panel.OnBattleFinshed(new EventPanelDto { Receiver = "Arena", Action = "成功" }));
        Assert.Equal("场景目标：0/2", On(() => panel.nowTargetText.Text));
        On(() => panel.OnBattleFinshed(new EventPanelDto { Receiver = "Story", Action = "FAIL" }));
        Assert.Equal("你被打败了", Lines(panel).Last());

        using var logged = new LogLines();
        // A missing file still ends the loading: the flag is set, the Load node is hidden and the
        // list is empty, with the reason in the log.
        On(() => panel.LoadMap(Path.Combine(Host.DataPath, "no-such-levels.txt")));
        Assert.True(Host.FramesUntil(() => panel.isLoad));
        Host.Frames(1);
        Assert.Empty(Levels(panel));
        Assert.False(On(() => panel.choosePanel.Children.Single(c => c.Name == "Load").ActiveSelf));
        Assert.Contains(logged.Messages, m => m.Contains("cannot be read"));
    }

    [Fact]
    public void The_menu_s_entry_shows_the_panel_and_showing_it_again_reads_fresh_opponents()
    {
        On(() => StoryPanelShowcase.Build());
        var menu = On(() => MenuWindow.Open()!);
        Host.Frames(2);
        Click(menu.storyBtn);
        var panel = On(() => StoryPanel.Instance!);
        Assert.True(Host.FramesUntil(() => panel.isLoad));
        Host.Frames(1);
        Click(Levels(panel)[0].button);
        // Marks an opponent as beaten in the loaded data. Showing the panel again keeps the
        // instance but reads the levels anew, so the mark has to be gone and the level list has to
        // be back in front.
        On(() => panel.maps[0].MapList[1].Content[0].IsSuccess = true);
        Click(panel.closeBtn);
        Host.Frames(2);
        Assert.False(On(() => panel.Node.ActiveSelf));
        On(() => StoryPanel.Show());
        Assert.True(Host.FramesUntil(() => panel.isLoad));
        Assert.Same(panel, On(() => StoryPanel.Instance));
        Assert.True(On(() => panel.choosePanel.ActiveSelf));
        Assert.False(On(() => panel.maps[0].MapList[1].Content[0].IsSuccess));
    }
}
