/*
 * Checks the rules behind the trips and the meditation without opening the window: levels from
 * adventure experience, the texts built from them, starting, replacing and paying trips, and the
 * talks that depend on them. Tests that need a player load a save through LoadWith, then move the
 * clock with Host.Step or Host.Steps and read the resulting state. The trip tests use either the
 * shipped missions or ones built by Trip. The two talk tests run shipped conversations until the
 * speech waits for a click.
 */
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Estates;

public class TripTests : TickerTest
{
    /// <summary>
    /// The level is the number of needs reached, and reaching one exactly is enough: 49 gives level
    /// 0, 50 gives level 1. The line shows the need of the next level, until level 8 has none left
    /// to show.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "冒险等级:小虾米(0/50)")]
    [InlineData(49, 0, "冒险等级:小虾米(49/50)")]
    [InlineData(50, 1, "冒险等级:江湖菜鸟(50/200)")]
    [InlineData(14999, 4, "冒险等级:登堂入室(14999/15000)")]
    [InlineData(199999, 7, "冒险等级:一代宗师(199999/200000)")]
    [InlineData(200000, 8, "冒险等级:已满级")]
    [InlineData(int.MaxValue, 8, "冒险等级:已满级")]
    public void The_adventure_level_counts_the_needs_reached(int exp, int level, string line)
    {
        L.MaoXianExp = exp;
        Assert.Equal((level, line), (L.GetMaoXianLevel(), LiLianWindow.LevelLine(L)));
    }

    /// <summary>
    /// Index 0 holds the 50 needed to leave level 0. From level 8 on there is no further need, so
    /// the result is -1, and a level past the end, such as 12, keeps the last name.
    /// </summary>
    [Theory]
    [InlineData(0, "小虾米", 50)]
    [InlineData(7, "一代宗师", 200000)]
    [InlineData(8, "举世无双", -1)]
    [InlineData(12, "举世无双", -1)]
    public void Level_names_and_needs_hold_past_the_last_level(int level, string name, int need) =>
        Assert.Equal((name, need), (LiLianData.MaoXianLevelStr(level), LiLianData.GetNeedExp(level)));

    [Fact]
    public void The_need_table_is_a_fresh_copy_each_time()
    {
        // The 1 is written into the returned array. If the table were shared, the second call
        // would return 1 and later level checks would count with it.
        LiLianData.GetAllNeedExp()[0] = 1;
        Assert.Equal(50, LiLianData.GetAllNeedExp()[0]);
    }

    [Fact]
    public void A_level_ten_player_meditates_for_35_to_49_a_step()
    {
        LoadWith(s => s.Character.Level = 10);
        Assert.Equal((35, 50), (LiLianMgr.XiuXingMinExp(), LiLianMgr.XiuXingMaxExp()));
        // The maximum of 50 is exclusive, so 35 and 49 are the two ends of what a step can give.
        ScriptedRandom.Install().ThenInts(35, 49);
        L.StartXiuXing();
        Host.Step(10);
        Host.Step(10);
        Assert.Equal(18 - 2, L.XiuXingTimes);
    }

    [Fact]
    public void The_help_lists_every_level_with_its_need_and_ends_without_a_comma()
    {
        string help = LiLianWindow.HelpText();
        Assert.StartsWith(StringHelper.Orange("玩法指南：") + "修行可增加角色经验和冒险经验，一次修行时间为3分钟", help);
        // Each name is followed by the need that reaches it, which the table holds one index
        // lower: 江湖菜鸟 is level 1 and shows need 0, 50. The first level has no number because
        // nothing is needed for it.
        Assert.Contains(StringHelper.Orange("冒险等级：") + "小虾米，江湖菜鸟(50经验)，江湖高手(200经验)，", help);
        Assert.EndsWith("一代宗师(100000经验)，举世无双(200000经验)", help);
    }

    private static LiLianMission Trip(int id, int point = 10, int exp = 20, int level = 0, int playerLevel = 1)
    {
        var trip = new LiLianMission { Id = id, Name = "试炼" + id, RewardPoint = point, RewardExp = exp, MaoXianLevel = level, PlayerLevel = playerLevel };
        return trip;
    }

    [Fact]
    public void Starting_a_trip_needs_both_levels_and_replaces_the_running_one_without_pay()
    {
        LoadWith(s => s.Character.Level = 12);
        var trips = GameManager.GameDataIn.LiLianMission!;
        var first = trips.First(t => t.Id == 1);
        var guarded = trips.First(t => t.Id == 2);
        TakeSaid();
        // The player's level 12 suffices, but adventure experience is still 0, so the start is
        // refused and no mission is set.
        L.StartLiLian(guarded);
        Assert.Equal((false, -1), (L.IsLiLianStart, L.LiLianCurrentMission));
        L.StartLiLian(first);
        Assert.Equal(new[] { "notice: 不满足条件！", "notice: 历练开始成功" }, TakeSaid());
        Host.Steps(4, 60);
        // An experience of 50 makes adventure level 1, the only condition that guarded still
        // lacked.
        L.MaoXianExp = 50;
        L.StartLiLian(guarded);
        Assert.Equal((2, 0), (L.LiLianCurrentMission, L.MaoXianPoint));
        // Four minutes of the first trip have passed, yet the new one gets its full five minutes
        // instead of the minute left.
        Assert.Equal(FromNow(TimeSpan.FromMinutes(5)), L.LiLianEndTime);
        // These steps add up to 305 seconds, enough for one five-minute trip. Its experience comes
        // on top of the 50 set above, giving 90.
        Host.Steps(5, 61);
        Assert.Equal((15, 90), (L.MaoXianPoint, L.MaoXianExp));
    }

    [Fact]
    public void Every_trip_of_the_running_id_pays_at_each_completion()
    {
        LoadWith(_ => { });
        GameManager.GameDataIn.LiLianMission = new[] { Trip(7, 3, 4), Trip(8, 100, 100), Trip(7, 5, 6) };
        L.StartLiLian(GameManager.GameDataIn.LiLianMission[0]);
        // One completion pays both missions with id 7: 3 + 5 points and 4 + 6 experience. Two
        // completions make 16 and 20, mission 8 adds nothing, and the trip stays running.
        L.CompleteLiLian();
        L.CompleteLiLian();
        Assert.Equal((16, 20, true, 7), (L.MaoXianPoint, L.MaoXianExp, L.IsLiLianStart, L.LiLianCurrentMission));
    }

    [Fact]
    public void The_reward_line_names_points_and_experience() =>
        Assert.Equal("冒险点数*25,冒险经验*80", Trip(1, 25, 80).GetRewardStr());

    [Theory]
    [InlineData(0, "你还是个小虾米呢，先在镇子附近巡逻几趟，攒攒经验吧。")]
    [InlineData(50, "江湖菜鸟总算入了门。多跑几趟护送，见识自然就长了。")]
    [InlineData(1500, "如今你也算武林达人了，寻常差事已难不倒你。")]
    public void 古玲玲_talks_by_the_adventure_level_the_chart_reads(int exp, string line)
    {
        LoadWith(s => s.LiLian.MaoXianExp = exp);
        var dia = ShippedDialogue();
        dia.StartConversation("古玲玲冒险心得", "");
        Assert.True(Host.StepUntil(() => Speech.IsWaiting));
        Assert.Equal(line, Speech.Text);
    }

    [Fact]
    public void 古玲玲_opens_the_adventures_in_her_talk()
    {
        LoadWith(_ => { });
        var dia = ShippedDialogue();
        Assert.Equal(-1, DialogMgr.CheckSpeciaTag(TalkWindow.MaoXianTag));
        dia.StartConversation("古玲玲冒险", "");
        // The tag reads -1 until the talk sets it. Ten clicks are the limit, so a talk that never
        // sets it fails at the last assertion instead of looping on.
        for (int i = 0; i < 10 && DialogMgr.CheckSpeciaTag(TalkWindow.MaoXianTag) == -1; i++)
        {
            Assert.True(Host.StepUntil(() => Speech.IsWaiting));
            Speech.Click();
        }
        Assert.Equal(1, DialogMgr.CheckSpeciaTag(TalkWindow.MaoXianTag));
    }
}
