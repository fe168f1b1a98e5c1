/*
 * Exercises the operations that a chart's Lua reaches as "dia" and "game": rewards, edits to a
 * scene, moves, letters and equipment. They are called on the manager directly, through Run as a
 * snippet, or from a block of a small chart, and judged by the save, by what was said and by the
 * log. An operation that holds up its conversation has to release it again, so several tests end
 * by checking IsInteracting. Two further checks cover the chart reference, which must list exactly
 * the registered operations, and a reward that throws.
 */
using Lorvane.Platform;
using Lorvane.Platform.Dialogue;
using Lorvane.Tests.Platform.Dialogue;

namespace Lorvane.Tests.Story;

// The game's own menu window shares the name; these tests mean the conversation's.

public class NarrativeOperationsTests : StoryTest
{
    [Fact]
    public void A_reward_is_granted_at_once_and_the_conversation_waiting_on_it_goes_on()
    {
        // Four item names are followed by their four counts, paired by position. 馒头 stands first
        // with 2 and fourth with 3, so 5 arrive; the 9 belongs to an empty name and is ignored.
        // Then come two pieces of equipment with their quality numbers, where 3 is RARE, then
        // money 50, fame 7 and experience 20.
        var mgr = Mgr("chart 奖|block 领奖|" +
            "  lua dia.ShowRewardWithMoney('馒头', '', '金疮药', '馒头', 2, 9, 1, 3, '木剑', '', 3, 0, 50, 7, 20, false)|" +
            "  wait until not dia.GetIsInteracting()|  say 旁白: 收好了。");
        mgr.StartConversation("领奖", "");
        // The block waits until nothing is interacting, so this line can come only if the reward
        // has let go of the conversation.
        Assert.Equal("旁白: 收好了。", ClickLine());
        Assert.Equal((5, 1), (Root.ItemNum("馒头"), Root.ItemNum("金疮药")));
        Assert.Equal(("木剑", ObjectQuality.RARE), (Player.EquipList.Single().Name, Player.EquipList.Single().Quality));
        Assert.Equal((50, 7, 20), (Player.Money, Player.Fame, Player.Exp));
        Assert.False(mgr.IsInteracting);
    }

    [Fact]
    public void A_reward_without_money_grants_items_and_equipment_with_notices()
    {
        var mgr = Mgr();
        // Only the second item and the second piece of equipment are named, so empty places before
        // a name do no harm. Quality 1 gives GOOD, and the two things granted make two notices.
        mgr.ShowReward("", "狼皮", "", "", 0, 2, 0, 0, "", "布衣", 0, 1, true);
        Assert.Equal(2, Root.ItemNum("狼皮"));
        Assert.Equal(ObjectQuality.GOOD, Player.EquipList.Single().Quality);
        Assert.Equal(0, Player.Money);
        Assert.Equal(2, TakeSaid().Count);
        Assert.False(mgr.IsInteracting);
    }

    [Theory]
    [InlineData(0, MapContentType.Location)]
    [InlineData(2, MapContentType.Npc)]
    public void Adding_to_a_scene_records_the_edit_once_and_redraws_the_current_scene(int type, MapContentType expected)
    {
        // Adding content redraws this scene, and its log line is what the test counts as a redraw.
        new Node("UIScene").AddBehaviour<UIScene>();
        World.SceneName = "木屋";
        var mgr = Mgr();
        var redraws = new List<string>();
        Action<LogEntry> hear = e => { if (e.Message.StartsWith("UIScene.UpdateUI", StringComparison.Ordinal)) redraws.Add(e.Message); };
        Log.Written += hear;
        // The flag is static and may still be set from elsewhere, so it is lowered before the edit
        // that should raise it.
        WorldMgr.isWorldMapChanged = false;
        mgr.AddMapContent("青石镇", "后院", (MapContentType)type);
        Assert.True(WorldMgr.isWorldMapChanged);
        // The same name again, with another type: the first record stays as it was and no second
        // one is made, yet the scene is drawn again, which makes two redraws.
        mgr.AddMapContent("青石镇", "后院", MapContentType.Object);
        Log.Written -= hear;
        var save = World.GetMapSave("青石镇")!;
        Assert.Equal(new[] { ("后院", expected) }, save.ContentAdd.Select(c => (c.Name, c.Type)));
        Assert.Empty(save.ContentDelete);
        Assert.Single(GameManager.SaveDataRT.MapSave);
        Assert.Equal(2, redraws.Count);
        // The edit concerns 青石镇, but what is drawn is the scene the player stands in.
        Assert.All(redraws, r => Assert.Contains("'木屋'", r));
    }

    [Fact]
    public void Deleting_from_a_scene_without_a_record_creates_one_holding_just_that_name()
    {
        var mgr = Mgr();
        mgr.DeleteMapContent("青石镇", "王大婶");
        mgr.DeleteMapContent("青石镇", "王大婶");
        // Adding a name that was deleted leaves it in the deleted list as well, so the record then
        // holds it in both.
        mgr.AddMapContent("青石镇", "王大婶", MapContentType.Npc);
        var save = Assert.Single(GameManager.SaveDataRT.MapSave);
        Assert.Equal("青石镇", save.Name);
        Assert.Equal(new[] { "王大婶" }, save.ContentDelete);
        Assert.Equal(new[] { "王大婶" }, save.ContentAdd.Select(c => c.Name));
    }

    [Fact]
    public void A_content_type_the_game_lacks_is_reported_and_adds_nothing()
    {
        var mgr = Mgr();
        ExpectErrors(1);
        // C# lets a cast produce an enum value that has no name. The operation itself turns 7
        // down, before a map record is created.
        mgr.AddMapContent("青石镇", "怪物", (MapContentType)7);
        Assert.Empty(GameManager.SaveDataRT.MapSave);
        Assert.Contains("no content type 7", Log.Errors.Single().Message);
    }

    /// <summary>
    /// A nil from Lua is treated like an empty string, and either of the two names being empty is
    /// enough to stop the operation.
    /// </summary>
    [Theory]
    [InlineData("dia.SwitchScene('')")]
    [InlineData("dia.AddMapContent('', '后院', 0)")]
    [InlineData("dia.DeleteMapContent('青石镇', nil)")]
    public void An_empty_scene_or_content_name_is_reported_and_changes_nothing(string lua)
    {
        World.SceneName = "木屋";
        var mgr = Mgr();
        ExpectErrors(1);
        Run(mgr, Host, lua);
        Assert.Equal("木屋", World.SceneName);
        Assert.Empty(GameManager.SaveDataRT.MapSave);
        Assert.EndsWith("a scene or content name is empty; nothing changes", Log.Errors.Single().Message);
    }

    [Fact]
    public void Switching_scene_moves_without_passing_time_and_a_move_to_the_same_scene_logs_no_arrival()
    {
        World.SceneName = "木屋";
        GameManager.SaveDataRT.Time = new TimeData(2, 9);
        var mgr = Mgr();
        mgr.SwitchScene("青石镇");
        Assert.Equal(("青石镇", "木屋"), (World.SceneName, World.OldSceneName));
        Assert.Equal(new[] { "message: 你来到了青石镇" }, TakeSaid());
        // Moving to the scene one is already in must not overwrite the old scene, so it stays 木屋
        // and does not become 青石镇.
        mgr.SwitchScene("青石镇");
        Assert.Equal(("青石镇", "木屋"), (World.SceneName, World.OldSceneName));
        Assert.Empty(TakeSaid());
        Assert.Equal(new TimeData(2, 9).TotalHour(), GameManager.SaveDataRT.Time.TotalHour());
    }

    [Theory]
    [InlineData(true, "家书", "", "信中写道：一切安好。")]
    [InlineData(false, "便条", "明日午时，后山见。", "明日午时，后山见。")]
    public void A_letter_shows_its_text_and_its_close_starts_the_action(bool needLoad, string title, string content, string shown)
    {
        // With needLoad the text is looked up under "Books/" and the title, and the empty content
        // is not used; without it the content is shown as given.
        Files["Books/家书"] = "信中写道：一切安好。";
        var mgr = Mgr("chart 信|block 读完信|  say 旁白: 读完了。");
        var letters = new List<string>();
        Action<LogEntry> hear = e => { if (e.Message.StartsWith("InteractUtility.CreateLetter", StringComparison.Ordinal)) letters.Add(e.Message); };
        Log.Written += hear;
        mgr.OpenLetter(needLoad, title, content, "读完信");
        Log.Written -= hear;
        // The letter counts as read at once, so the action starts without a click and its line can
        // be awaited next.
        Assert.EndsWith($"'{title}' is not shown and counts as read: {shown}", Assert.Single(letters));
        Assert.Equal("旁白: 读完了。", ClickLine());
    }

    [Fact]
    public void A_letter_without_its_text_is_reported_and_an_empty_action_starts_nothing()
    {
        var mgr = Mgr();
        ExpectErrors(1);
        mgr.OpenLetter(true, "没有的信", "", "");
        Assert.Equal("OpenLetter: there is no text 'Books/没有的信'", Log.Errors.Single().Message);
        // Leaves a conversation time to appear, so that the missing line means none was started.
        Host.Steps(5);
        Assert.False(Speech.IsWaiting);
    }

    [Fact]
    public void A_snippet_reaches_both_namespaces_and_gives_equipment_by_a_quality_number()
    {
        var mgr = Mgr();
        // CheckMoney is called with a dot and CheckFame with a colon, which in Lua passes the
        // table itself as an extra first argument; both must work. Money 0 is enough and fame 1 is
        // lacking, so the 30 are given.
        var result = Run(mgr, Host,
            "game.AddItem('馒头', 2, false)\n" +
            "game.AddEquip('木剑', 4, false)\n" +
            "if dia.CheckMoney(0, false) and not dia:CheckFame(1, false) then game.AddMoney(30, false) end\n" +
            "dia.ShowReward('馒头', '', '', '', 1, 0, 0, 0, '', '', 0, 0, false)\n" +
            "return game.ItemNum('馒头') * 100 + dia.GetAllVar('人物等级')");
        // The snippet gives 2 and the reward 1 more, so the result is 300 plus the player's level.
        Assert.Equal(3 * 100 + Player.Level, result);
        Assert.Equal(("木剑", ObjectQuality.EPIC), (Player.EquipList.Single().Name, Player.EquipList.Single().Quality));
        Assert.Equal(30, Player.Money);
        Assert.False(mgr.IsInteracting);
    }

    [Fact]
    public void A_quality_number_outside_the_qualities_stops_the_snippet_and_makes_nothing()
    {
        var mgr = Mgr("chart 坏|block 送剑|  lua game.AddEquip('木剑', 9, true)|  say 旁白: 不该到这里。");
        ExpectErrors(1);
        mgr.StartConversation("送剑", "");
        // The error ends the block, so the line after it must still be missing after these steps.
        Host.Steps(5);
        Assert.False(Speech.IsWaiting);
        Assert.Empty(Player.EquipList);
        Assert.Contains("no such quality", Log.Errors.Single().Message);
    }

    [Fact]
    public void Every_operation_the_chart_reference_lists_is_registered_and_every_registered_one_is_listed()
    {
        string readme = File.ReadAllText(Path.Combine(ChartLibrary.DefaultFolder, "README.md"));
        var api = LuaOperations.For(Mgr());
        foreach (var space in new[] { LuaOperations.Game, LuaOperations.Dia })
        {
            // Takes each name written in the reference as a backtick, the namespace, a dot, the
            // name and an opening bracket. Repeats fall together in the set, and both sides are
            // sorted, so only the names count. A new operation therefore needs its entry in the
            // README in this form.
            var listed = System.Text.RegularExpressions.Regex.Matches(readme, "`" + space + @"\.(\w+)\(").Select(m => m.Groups[1].Value).ToHashSet();
            Assert.Equal(api.Operations(space).Keys.OrderBy(k => k, StringComparer.Ordinal), listed.OrderBy(k => k, StringComparer.Ordinal));
        }
    }
}

/// <summary>A reward given in a scene whose game root is gone: the grant throws.</summary>
public class RewardWithoutGameTests : DialogueTest
{
    [Fact]
    public void A_grant_that_throws_is_logged_and_the_conversation_is_not_held()
    {
        // These blocks stop at once and show nothing, so the line clicked below can come only from
        // the reward's own chart.
        var special = Chart("chart SpecialFlow|var String =|block 创建对话|  stop|block 创建对话主角|  stop|block 创建对话旁白|  stop");
        var mgr = DialogMgr.Create(null, new[] { special, Chart("chart 奖|block 领奖|  lua dia.ShowReward('馒头', '', '', '', 1, 0, 0, 0, '', '', 0, 0, true)|  wait until not dia.GetIsInteracting()|  say 旁白: 继续。", "奖.chart") }, Speech, Menu);
        ExpectErrors(1);
        mgr.StartConversation("领奖", "");
        // If the failed grant left the conversation interacting, the wait before this line would
        // never end.
        Assert.Equal("旁白: 继续。", ClickLine());
        Assert.False(mgr.IsInteracting);
        Assert.StartsWith("a conversation's reward (馒头*1, money 0, fame 0, exp 0) failed", Log.Errors.Single().Message);
    }
}
