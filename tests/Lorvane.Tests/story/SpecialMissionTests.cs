/*
 * Covers special missions from the question asked on taking one, through the random draw of its
 * goals, to the hand-in. The drawn goals are stored in the mission save as triggers behind the
 * time limit, and both the spoken text and placeholders such as {使命必达1} are filled from them. Draw
 * goes through taking and drawing, while Drawn stores finished triggers so that CheckSpecial can
 * be tested alone. Seeded random sources check ranges over many draws, and scripted ones pin an
 * exact result.
 */
using Lorvane.Platform;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Story;

public class SpecialMissionTests : MissionTest
{
    /// <summary>
    /// At most one of these may appear in a single request for game.
    /// </summary>
    private static readonly string[] Meats = { "猪肉", "牛肉", "羊肉" };

    /// <summary>Takes the special mission (its question has no screen here) and draws as either answer would.</summary>
    private static List<StringToInt> Draw(string name, int level = 20)
    {
        // Added only when missing, so that a test can draw the same mission repeatedly. The level
        // must be set before the draw, since it decides which candidates are allowed.
        if (MissionMgr.GetOriMission(name) is null) AddMission(name, MissionType.SPECIAL, 2, ("完成时限", 24));
        Player.Level = level;
        Root.MissionAccept(name);
        OtherMgr.StartSpecialConfirm(name);
        var triggers = Save(name).Triggers;
        // The time limit always comes first and is no goal, so it is checked here and skipped in
        // the result.
        Assert.Equal(("完成时限", 24), (triggers[0].Key, triggers[0].Value));
        return triggers.Skip(1).ToList();
    }

    [Fact]
    public void Taking_a_special_mission_asks_first_and_tells_the_time_allowed()
    {
        // The question lists both limits, 24 and 6 hours, while the save starts with a single
        // trigger.
        AddMission("日月神教·出击", MissionType.SPECIAL, 1, ("完成时限", 24), ("完成时限", 6));
        Root.MissionAccept("日月神教·出击");
        Assert.Contains("confirm: 任务确认窗口: 开始特殊任务:日月神教·出击\n完成时限：24小时\n完成时限：6小时", Infos);
        // Nothing is drawn before the answer.
        Assert.Equal(new[] { "完成时限" }, Save("日月神教·出击").Triggers.Select(t => t.Key));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void A_gym_challenge_at_level_9_names_three_of_the_first_four_with_one_to_three_fights(int seed)
    {
        // Dialogue must be ready before the draw, because the draw speaks its result at once.
        Dialogue();
        Services.Random = new SeededRandom(seed);
        var drawn = Draw("日月神教·踢馆", 9);
        // Key is the opponent and Value the number of fights, 1 to 3. Three distinct names out of
        // four candidates means that one is left out each time.
        Assert.Equal(3, drawn.Select(t => t.Key).Distinct().Count());
        Assert.All(drawn, t => Assert.Contains(t.Key, new[] { "捕快", "武当弟子", "少林弟子", "宋师兄" }));
        Assert.All(drawn, t => Assert.InRange(t.Value, 1, 3));
        Assert.Equal("铁手无情: 这次踢馆，你需要挑战这些人：" + string.Join("、", drawn.Select(t => t.Key)), ClickLine());
        Assert.Equal(drawn[0].Key, GameManager.ParseGameString("{日月踢馆1}"));
    }

    [Theory]
    [InlineData(5, 6)]
    [InlineData(15, 7)]
    [InlineData(25, 8)]
    public void Game_meat_is_never_asked_twice_and_the_rarer_skins_wait_for_the_level(int level, int kinds)
    {
        for (int seed = 1; seed <= 40; seed++)
        {
            // Forgetting the mission lets the next seed take it afresh.
            Data.Mission.Clear();
            Services.Random = new SeededRandom(seed);
            var drawn = Draw("日月神教·野味", level);
            Assert.Equal(4, drawn.Count);
            // The four triggers are name, count, name, count, and the counts are stored as text in
            // Key, hence the parsing below.
            var (first, second) = (drawn[0].Key, drawn[2].Key);
            Assert.NotEqual(first, second);
            Assert.False(Meats.Contains(first) && Meats.Contains(second), $"seed {seed}: {first} and {second}");
            // The list runs from common to rare, and the level decides how much of its front may
            // be drawn: six kinds at level 5, seven at 15 and eight at 25.
            var allowed = new[] { "野猪皮", "野猪牙", "猪肉", "牛肉", "羊肉", "狼皮", "黑虎皮", "熊皮" }.Take(kinds);
            Assert.Contains(first, allowed);
            Assert.Contains(second, allowed);
            int c1 = int.Parse(drawn[1].Key), c2 = int.Parse(drawn[3].Key);
            Assert.InRange(c1, 4, 6);
            // The second amount is built on the first, 1 or 2 higher, so it lies between 5 and 8.
            Assert.InRange(c2 - c1, 1, 2);
        }
    }

    [Fact]
    public void Two_meats_drawn_first_give_way_to_the_first_later_item_that_is_not_meat()
    {
        Dialogue();
        // The swaps of the shuffle turn 野猪皮 野猪牙 猪肉 牛肉 羊肉 狼皮 into 猪肉 牛肉 羊肉 狼皮 野猪皮 野猪牙.
        var random = ScriptedRandom.Install().ThenInts(1, 0, 1, 0, 1, /* c1 */ 5, /* c2 - c1 */ 1);
        var drawn = Draw("日月神教·野味", 5);
        Assert.Empty(random.Ints);
        Assert.Equal(new[] { ("猪肉", 0), ("5", 0), ("狼皮", 0), ("6", 0) }, drawn.Select(t => (t.Key, t.Value)));
        Assert.Equal("铁手无情: 你需要提供这些野味：猪肉*5、狼皮*6", ClickLine());
    }

    [Theory]
    [InlineData(0.19f, "金瓶梅")]
    [InlineData(0.2f, null)]
    public void A_draw_below_0_2_slips_a_rare_book_in_as_the_third(float r, string? rare)
    {
        Dialogue();
        // The scripted shuffle is of the starter books; the bookshelf's and the prestige shop's stay out of it.
        var shelf = OtherMgr.OrdinaryBooks.Concat(OtherMgr.RareManuals).Select(b => b.Book).Append("刀剑精要").ToHashSet();
        // Three starter books are left to shuffle, so two draws suffice, and 2 then 1 swap each
        // place with itself and keep the order.
        GameManager.GameDataIn.Item.RemoveAll(i => shelf.Contains(i.Name) && i.Name is not ("论语" or "诗经" or "少年阿冰" or "金瓶梅"));
        // Each amount builds on the one before: 3, then 3 + 1 = 4, then 4 + 2 = 6. When a rare
        // book comes in, its index is drawn after these.
        var random = ScriptedRandom.Install(r).ThenInts(2, 1, /* c1 */ 3, /* +1 */ 1, /* +2 */ 2);
        if (rare is not null) random.ThenInts(1);
        var drawn = Draw("文学鉴赏家");
        Assert.Empty(random.Ints);
        string third = rare ?? "三字经";
        var expected = new List<string> { "论语", "3", "诗经", "4", third, "6" };
        // The rare book takes the third place and also leaves a marker as a seventh trigger, which
        // the hand-in later relies on to recognise it.
        if (rare is not null) expected.Add("包含特殊书籍" + rare);
        Assert.Equal(expected, drawn.Select(t => t.Key));
        Assert.All(drawn, t => Assert.Equal(0, t.Value));
        Assert.Equal("百晓生: 少侠，我需要你帮我收集这几本书：论语*3、诗经*4、" + third + "*6", ClickLine());
        if (rare is not null) Assert.EndsWith(": 怎么感觉混进来个奇怪的东西……", ClickLine());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void An_errand_goes_to_three_persons_of_the_world_and_the_text_names_the_first(int seed)
    {
        Dialogue();
        Services.Random = new SeededRandom(seed);
        var drawn = Draw("使命必达");
        // Candidates are persons placed in a scene, so the names drawn are compared with that
        // list.
        var placed = NpcMgr.GetAllSceneNpc(false).Select(n => n.Name).ToList();
        Assert.Equal(3, drawn.Select(t => t.Key).Distinct().Count());
        Assert.All(drawn, t => Assert.Contains(t.Key, placed));
        Assert.All(drawn, t => Assert.InRange(t.Value, 0, 3));
        Assert.Equal("把信送给" + drawn[0].Key, GameManager.ParseGameString("把信送给{使命必达1}"));
        Assert.Equal("杂货铺老板: 少侠，你需要把快递送给这些人：" + string.Join("、", drawn.Select(t => t.Key)), ClickLine());
    }

    [Fact]
    public void A_draw_with_too_few_candidates_takes_what_there_is_and_says_the_content_is_short()
    {
        Dialogue();
        // With one person left in the dictionary, the draw must neither fail nor repeat the name:
        // it stores one goal, logs the shortage as an error and still speaks.
        foreach (var name in GameManager.NpcNameDict.Keys.Where(n => n != "王大婶").ToList()) GameManager.NpcNameDict.Remove(name);
        Services.Random = new SeededRandom(1);
        // Announces the one error that the draw is meant to log.
        ExpectErrors(1);
        var drawn = Draw("使命必达");
        Assert.Equal("王大婶", drawn.Single().Key);
        Assert.Equal("the special mission '使命必达' needs 3 candidates to draw from but has 1", Log.Errors.Single().Message);
        Assert.Equal("杂货铺老板: 少侠，你需要把快递送给这些人：王大婶", ClickLine());
    }

    /// <summary>A mission at step 0 with its drawn pairs already stored, as a draw leaves them.</summary>
    private static void Drawn(string name, params string[] keys)
    {
        AddMission(name, MissionType.SPECIAL, 2, ("完成时限", 24));
        // The save is built by hand in the layout of a draw: time limit first, then the keys in
        // order, each with value 0.
        var save = new MissionSave { Name = name, MissionState = MissionState.ACCEPTED, Triggers = { new("完成时限", 24) } };
        foreach (var key in keys) save.Triggers.Add(new StringToInt(key, 0));
        Data.Mission.Add(save);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Handing_in_the_books_takes_them_all_and_a_rare_one_earns_two_sword_manuals(bool withRare)
    {
        Dialogue();
        string third = withRare ? "黄书" : "三字经";
        var keys = new List<string> { "论语", "2", "诗经", "3", third, "5" };
        if (withRare) keys.Add("包含特殊书籍黄书");
        Drawn("文学鉴赏家", keys.ToArray());
        Root.AddItem("论语", 2, false);
        Root.AddItem("诗经", 3, false);
        // Four of the five needed. The hand-in must check all the books before taking any, so 论语
        // still counts 2 after the refusal and the step stays at 0.
        Root.AddItem(third, 4, false);
        // Clears earlier notices, leaving only the shortage to be found after the hand-in.
        TakeSaid();
        OtherMgr.CheckSpecial("文学鉴赏家");
        Assert.Equal("百晓生: 你还没收集完我要的书籍。", ClickLine());
        Assert.Equal(new[] { "notice: " + third + "数量不足！" }, TakeSaid());
        Assert.Equal((0, 2), (Save("文学鉴赏家").Step, Player.ItemNum("论语")));
        // Now there are 6 and 5 are taken, so 1 is left over. Only the rare case earns the two
        // manuals.
        Root.AddItem(third, 2, false);
        OtherMgr.CheckSpecial("文学鉴赏家");
        Assert.Equal(withRare
            ? "百晓生: 感谢少侠帮忙，竟然还帮我找到了黄书，这下可有得鉴赏了……对了，这些礼物还请少侠收好！"
            : "百晓生: 感谢少侠帮忙，这些礼物请少侠收好。", ClickLine());
        Assert.Equal((0, 0, 1), (Player.ItemNum("论语"), Player.ItemNum("诗经"), Player.ItemNum(third)));
        Assert.Equal(withRare ? 2 : 0, Player.ItemNum("干将莫邪谱"));
        Assert.Equal(1, Save("文学鉴赏家").Step);
    }

    [Fact]
    public void Handing_in_the_game_takes_both_and_moves_the_mission_on()
    {
        Dialogue();
        Drawn("日月神教·野味", "猪肉", "4", "狼皮", "6");
        Root.AddItem("猪肉", 4, false);
        // One skin short of 6; the next one added makes the hand-in succeed.
        Root.AddItem("狼皮", 5, false);
        OtherMgr.CheckSpecial("日月神教·野味");
        Assert.Equal("铁手无情: 野味还不够。", ClickLine());
        Root.AddItem("狼皮", 1, false);
        OtherMgr.CheckSpecial("日月神教·野味");
        // The gym challenge was not taken here, so checking it must not disturb the game mission:
        // its thanks are still the next line, and its step moves by just one.
        OtherMgr.CheckSpecial("日月神教·踢馆");
        Assert.Equal("铁手无情: 嗯，多干活多出力，神教不会亏待你的！", ClickLine());
        Assert.Equal((0, 0, 1), (Player.ItemNum("猪肉"), Player.ItemNum("狼皮"), Save("日月神教·野味").Step));
    }

    [Fact]
    public void A_strike_names_one_target()
    {
        Dialogue();
        Services.Random = new SeededRandom(7);
        var drawn = Draw("日月神教·出击");
        // A strike has no amount, so Value stays 0, and Single fails if more than one target is
        // stored.
        Assert.Equal(0, drawn.Single().Value);
        Assert.Contains(drawn[0].Key, new[] { "俞岱岩", "玄渡", "玄寂", "老管家", "雕兄", "左掌门", "华山高手" });
        Assert.Equal("铁手无常: 这次出击的目标是：" + drawn[0].Key, ClickLine());
        Assert.Equal(drawn[0].Key, GameManager.ParseGameString("{日月出击1}"));
    }
}
