/*
 * Checks the text and ordering that the mission window derives from saves, without opening a
 * window. Static functions of MissionWindow take the saves, a mission or a target and return lists
 * or strings. Some tests write saves straight into Data.Mission to control times and states
 * exactly. Others go through Root.MissionAccept and MissionUpdate because they need the triggers
 * that those calls start.
 */
using Lorvane.Platform;

namespace Lorvane.Tests.Story;

/// <summary>What the mission window lists and tells: order, targets, the bounty button, the item and timer panels.</summary>
public class MissionListTests : MissionTest
{
    private static MissionSave Saved(string name, MissionState state, double accepted = 0, double done = 0, int step = 0)
    {
        // The save is added directly, so no notice is raised and no trigger starts, unlike with
        // Root.MissionAccept.
        var save = new MissionSave { Name = name, MissionState = state, AcceptTime = accepted, CompleteTimeForReal = done, Step = step };
        Data.Mission.Add(save);
        return save;
    }

    private static List<string> Listed(MissionState state) => MissionWindow.Listed(Data.Mission, state).Select(s => s.Name).ToList();

    [Fact]
    public void Main_missions_come_first_and_each_type_in_the_order_taken_or_done()
    {
        AddMission("甲", MissionType.SIDE);
        AddMission("乙", MissionType.SIDE);
        AddMission("丙", MissionType.MAIN);
        AddMission("丁", MissionType.SPECIAL);
        AddMission("戊", MissionType.DAILY);
        Saved("甲", MissionState.ACCEPTED, accepted: 50, done: 1);
        Saved("丁", MissionState.ACCEPTED, accepted: 1);
        Saved("乙", MissionState.ACCEPTED, accepted: 20, done: 9);
        Saved("丙", MissionState.ACCEPTED, accepted: 90);
        Saved("戊", MissionState.FAILD, accepted: 2);
        // Type ranks before time: 丁 was taken first, at 1, but its type SPECIAL puts it last.
        // Within SIDE, 乙 (20) precedes 甲 (50). 戊 is left out because its state is FAILD.
        Assert.Equal(new[] { "丙", "乙", "甲", "丁" }, Listed(MissionState.ACCEPTED));

        foreach (var s in Data.Mission) s.MissionState = MissionState.COMPLETED;
        // Completed missions sort by CompleteTimeForReal instead, so 甲 (1) now precedes 乙 (9). The
        // type order is MAIN, SIDE, DAILY, SPECIAL.
        Assert.Equal(new[] { "丙", "甲", "乙", "戊", "丁" }, Listed(MissionState.COMPLETED));
    }

    [Fact]
    public void A_mission_the_table_lost_is_listed_last_with_its_name_and_equal_times_keep_the_save_order()
    {
        AddMission("甲", MissionType.DAILY);
        AddMission("乙", MissionType.DAILY);
        Saved("旧任务", MissionState.ACCEPTED, accepted: 0);
        Saved("乙", MissionState.ACCEPTED, accepted: 5);
        Saved("甲", MissionState.ACCEPTED, accepted: 5);
        // 旧任务 has the earliest time, 0, and still goes last, because without a table entry it has
        // no type to rank by. 乙 and 甲 tie at 5 and keep their save order, so the sort has to be
        // stable.
        Assert.Equal(new[] { "乙", "甲", "旧任务" }, Listed(MissionState.ACCEPTED));
        Assert.Contains(Warnings, w => w.Contains("'旧任务' is not in Mission.json"));
        // A mission missing from the table gives an empty target text, not an exception.
        Assert.Equal("", MissionWindow.TargetText(MissionMgr.GetOriMission("旧任务"), 0));
    }

    /// <summary>
    /// Step 3 of 3 targets is where updates leave a finished mission, so the window must read the
    /// last target there rather than run past the end.
    /// </summary>
    [Theory]
    [InlineData(0, "目标0")]
    [InlineData(2, "目标2")]
    [InlineData(3, "目标2")]
    [InlineData(9, "目标2")]
    public void The_target_is_the_step_s_and_at_or_past_the_end_the_last(int step, string text) =>
        Assert.Equal(text, MissionWindow.TargetText(AddMission("甲", targets: 3), step));

    [Fact]
    public void Markers_in_a_target_are_expanded()
    {
        var mission = AddMission("甲");
        mission.Targets[0].Description = "去找{PlayerName}的师父。";
        Player.Name = "小虾米";
        // The expected text comes from the same parser, so this proves that the target passes
        // through it, not what the parser produces.
        Assert.Equal(GameManager.ParseGameString("去找{PlayerName}的师父。"), MissionWindow.TargetText(mission, 0));
    }

    /// <summary>
    /// A contract counts when it is ACCEPTED, or COMPLETED with its reward not yet received. The
    /// null in the array stands for an empty slot, which must be skipped.
    /// </summary>
    [Theory]
    [InlineData(MissionState.UNACCEPTED, false, false)]
    [InlineData(MissionState.ACCEPTED, false, true)]
    [InlineData(MissionState.COMPLETED, false, true)]
    [InlineData(MissionState.COMPLETED, true, false)]
    [InlineData(MissionState.FAILD, false, false)]
    public void The_bounty_button_shows_while_a_contract_is_under_way_or_done_and_unpaid(MissionState state, bool paid, bool shown) =>
        Assert.Equal(shown, MissionWindow.ShowsBounty(new XuanShangData?[] { null, new() { State = state, RewardReceived = paid } }));

    [Fact]
    public void The_item_panel_names_the_items_with_their_ways_and_skips_names_that_are_no_items()
    {
        var item = InventoryMgr.GetItem("馒头")!;
        var target = new MissionTarget { NeedItems = new[] { "馒头", "没有这种东西" } };
        // Each item's entry ends in a line break and one more closes the text, hence the two at
        // the end. The unknown name adds nothing.
        Assert.Equal(MissionWindow.AccessHeading + item.ColorName() + ":" + item.GetAccessStr() + "\n\n", MissionWindow.AccessText(target));
        Assert.Equal(MissionWindow.AccessHeading + "\n", MissionWindow.AccessText(new MissionTarget { NeedItems = Array.Empty<string>() }));
        // A null NeedItems gives null, while an empty array still gives the heading. The two cases
        // must stay distinct.
        Assert.Null(MissionWindow.AccessText(new MissionTarget()));
        Assert.Null(MissionWindow.AccessText(null));
    }

    [Fact]
    public void A_daily_mission_done_five_hours_ago_tells_its_refresh_time()
    {
        var mission = AddMission("挑水甲", MissionType.DAILY, 1, (MissionMgr.RefreshTime, 24));
        mission.Rewards.Money = 100;
        Root.MissionAccept("挑水甲");
        // The mission has one target, so a single update completes it and starts the refresh timer
        // at 24. Five counted hours leave 19.
        MissionMgr.MissionUpdate("挑水甲");
        MissionMgr.CountHours(5);
        Assert.Equal("任务奖励:\n\n100金钱\n\n任务刷新时间:(19/24)小时\n\n", MissionWindow.DetailText(mission));
    }

    [Fact]
    public void A_mission_under_way_tells_its_time_limit_and_a_missing_trigger_reads_minus_one()
    {
        // The two limits get a line each, and the refresh time is left out while the mission is
        // still under way.
        var mission = AddMission("限时", MissionType.SIDE, 1, (MissionMgr.TimeLimit, 48), (MissionMgr.RefreshTime, 24), (MissionMgr.TimeLimit, 12));
        mission.Rewards.EXP = 50;
        Saved("限时", MissionState.ACCEPTED);
        // The save was added by hand, so no trigger exists and the remaining time reads -1.
        Assert.Equal("任务奖励:\n\n50经验\n\n任务完成时限:(-1/48)小时\n任务完成时限:(-1/12)小时\n\n", MissionWindow.DetailText(mission));
        DialogMgr.SetTrigger("限时", MissionMgr.TimeLimit, 30);
        Assert.Contains("(30/48)", MissionWindow.DetailText(mission));
    }

    [Fact]
    public void Without_a_save_or_timers_only_the_reward_is_told()
    {
        var mission = AddMission("甲", MissionType.DAILY, 1, (MissionMgr.RefreshTime, 24));
        // An empty reward still prints its heading and line breaks. The refresh time stays hidden
        // both without a save and while the mission is just accepted.
        Assert.Equal("任务奖励:\n\n\n\n", MissionWindow.DetailText(mission));
        Saved("甲", MissionState.ACCEPTED);
        Assert.Equal("任务奖励:\n\n\n\n", MissionWindow.DetailText(mission));
    }
}
