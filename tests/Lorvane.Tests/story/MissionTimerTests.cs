/*
 * Drives the mission clock through CountHours and CheckMissionOnTimePass, over missions each test
 * puts in the table or the save itself. The hours left are kept as named triggers on a mission's
 * save, so a test accepts a mission, sets or inherits a trigger, passes hours and reads it back
 * with DialogMgr.CheckTrigger. CountHours runs down time limits and refresh times,
 * CheckMissionOnTimePass the waits, and the latter also starts conversations. A test that expects
 * one to start must call Blocks first, because Started looks for the tag those blocks leave.
 */
using Lorvane.Platform;

namespace Lorvane.Tests.Story;

public class MissionTimerTests : MissionTest
{
    /// <summary>A block per conversation the clock may start, each marking a story tag of its name.</summary>
    private void Blocks(params string[] names) =>
        Dialogue("chart 任务|" + string.Concat(names.Select(n => $"block {n}|  lua dia.AddSpecialTag(\"{n}\", 1)|")));

    /// <summary>
    /// The clock only sets a conversation going, so three steps are given for the block's Lua line
    /// to run before its tag is read.
    /// </summary>
    private bool Started(string block)
    {
        Host.Steps(3);
        return DialogMgr.CheckSpeciaTag(block) == 1;
    }

    /// <summary>
    /// With a limit of 5, 12 hours overshoot it, 5 bring it exactly to 0 and both fail the mission;
    /// 4 leave 5 - 4 = 1 and the mission stays.
    /// </summary>
    [Theory]
    [InlineData(5, 12, true)]
    [InlineData(5, 5, true)]
    [InlineData(5, 4, false)]
    public void A_time_limit_that_runs_out_fails_the_mission_with_its_notices(int limit, int hours, bool fails)
    {
        var mission = AddMission("限时", MissionType.SIDE, 1, ("完成时限", limit));
        Root.MissionAccept("限时");
        // Accepting has its own notices; they are taken away here so that the later check sees
        // just what the failure said.
        TakeSaid();
        MissionMgr.CountHours(hours);
        Assert.Equal(!fails, MissionMgr.GetMissionSave("限时") is not null);
        // A failed mission has lost its save, so its trigger can be read only in the other case.
        if (fails) Assert.Equal(new[] { "side notice: 任务失败:限时", "message: " + Typed(mission) + "限时已失败" }, TakeSaid());
        else Assert.Equal(limit - hours, DialogMgr.CheckTrigger("限时", "完成时限"));
    }

    [Fact]
    public void Overdue_missions_fail_after_every_save_was_counted()
    {
        AddMission("先", MissionType.SIDE, 1, ("完成时限", 2));
        AddMission("后", MissionType.DAILY, 1, ("刷新时间", 24));
        Root.MissionAccept("先");
        Root.MissionAccept("后");
        Root.MissionComplete("后");
        // This save has no mission in the table and goes into the data directly, which lets its
        // limit start at 0.
        Data.Mission.Add(new MissionSave { Name = "零", MissionState = MissionState.ACCEPTED, Triggers = { new("完成时限", 0) } });
        // Three hours use up the limit of 2 and remove the first save. The one behind it must
        // still get its full count: 24 - 3 = 21 to refresh and 0 + 3 since completion.
        MissionMgr.CountHours(3);
        Assert.Null(MissionMgr.GetMissionSave("先"));
        Assert.Equal((21, 3), (DialogMgr.CheckTrigger("后", "刷新时间"), Save("后").CompleteTime));
        // A limit already at 0 is never counted, so it never fails the mission again.
        Assert.Equal(0, DialogMgr.CheckTrigger("零", "完成时限"));
    }

    [Fact]
    public void A_refresh_time_of_24_reaches_0_after_24_hours_and_stays_there()
    {
        AddMission("日常", MissionType.DAILY, 1, ("刷新时间", 24));
        Root.MissionAccept("日常");
        Root.MissionComplete("日常");
        MissionMgr.CountHours(10);
        Assert.Equal(14, DialogMgr.CheckTrigger("日常", "刷新时间"));
        MissionMgr.CountHours(14);
        Assert.Equal(0, DialogMgr.CheckTrigger("日常", "刷新时间"));
        // The refresh time stops at 0 while the hours since completion run on: 10 + 14 + 5 = 29.
        MissionMgr.CountHours(5);
        Assert.Equal((0, 29), (DialogMgr.CheckTrigger("日常", "刷新时间"), Save("日常").CompleteTime));
    }

    /// <summary>
    /// The bound is tested before the hours are added, not after: 98,999 still takes all 12 and
    /// ends at 99,011, while 99,000 takes none.
    /// </summary>
    [Theory]
    [InlineData(98_999, 98_999 + 12)]
    [InlineData(99_000, 99_000)]
    public void Hours_since_completion_stop_counting_past_98999(int before, int after)
    {
        Data.DialogSave.Add(new MissionSave { Name = "王大婶家常", CompleteTime = before });
        Data.Mission.Add(new MissionSave { Name = "旧", MissionState = MissionState.COMPLETED, CompleteTime = before });
        // A mission still under way keeps its 5, since these hours count from completion.
        Data.Mission.Add(new MissionSave { Name = "进行中", MissionState = MissionState.ACCEPTED, CompleteTime = 5 });
        MissionMgr.CountHours(12);
        Assert.Equal((after, after, 5), (Data.DialogSave[0].CompleteTime, Data.Mission[0].CompleteTime, Data.Mission[1].CompleteTime));
    }

    [Fact]
    public void A_wait_that_runs_out_without_dialogue_is_held_at_1_and_starts_at_the_next_pass_that_allows_it()
    {
        Blocks("等0-等待时间");
        AddMission("等", MissionType.SIDE, 2);
        Root.MissionAccept("等");
        DialogMgr.SetTrigger("等", "等待时间0", 2);
        DialogMgr.SetTrigger("等", "等待时间1", 2);
        // Three hours would take the first wait from 2 to below 0, but without dialogue it is held
        // at 1, so the next hour can still bring it due. The second target's wait is not counted
        // and keeps its 2.
        Assert.False(MissionMgr.CheckMissionOnTimePass(3, false));
        Assert.Equal((1, 2), (DialogMgr.CheckTrigger("等", "等待时间0"), DialogMgr.CheckTrigger("等", "等待时间1")));
        Assert.False(Started("等0-等待时间"));
        Assert.True(MissionMgr.CheckMissionOnTimePass(1, true));
        Assert.Equal(0, DialogMgr.CheckTrigger("等", "等待时间0"));
        Assert.True(Started("等0-等待时间"));
        // The wait that has started is at 0 and does not come due a second time.
        Assert.False(MissionMgr.CheckMissionOnTimePass(1, true));
    }

    [Fact]
    public void Only_the_first_wait_due_starts_and_the_later_ones_are_not_counted_on_that_pass()
    {
        Blocks("甲0-等待时间", "乙0-等待时间");
        foreach (var name in new[] { "甲", "乙" })
        {
            AddMission(name);
            Root.MissionAccept(name);
            DialogMgr.SetTrigger(name, "等待时间0", 2);
        }
        // Both waits would reach 2 - 2 = 0 on this pass. The pass ends with the first one started,
        // so the second keeps its 2 hours and its conversation stays unstarted.
        Assert.True(MissionMgr.CheckMissionOnTimePass(2, true));
        Assert.Equal((0, 2), (DialogMgr.CheckTrigger("甲", "等待时间0"), DialogMgr.CheckTrigger("乙", "等待时间0")));
        Assert.True(Started("甲0-等待时间"));
        Assert.False(Started("乙0-等待时间"));
    }

    [Fact]
    public void A_mission_whose_day_has_come_starts_before_any_wait_and_only_with_dialogue()
    {
        Blocks("开张-开始", "等0-等待时间");
        // The shipped missions the clock starts would come first in the table; this test brings its own.
        GameManager.GameDataIn.Mission.RemoveAll(m => m.Conditions?.NeedSpecials.Exists(s => s.Key == "游戏天数") == true);
        var mission = AddMission("开张", MissionType.SIDE, 1, ("游戏天数", 3));
        AddMission("等");
        Root.MissionAccept("等");
        DialogMgr.SetTrigger("等", "等待时间0", 1);
        // Day 2 is before the mission's day 3. Day 5 is past it, so the day need not match
        // exactly, but the pass that forbids dialogue still starts nothing.
        Data.Time = new TimeData(2, 8);
        Assert.False(MissionMgr.CheckMissionOnTimePass(0, true));
        Data.Time = new TimeData(5, 8);
        Assert.False(MissionMgr.CheckMissionOnTimePass(0, false));
        // The hour passed here would bring the wait of 1 due as well. The mission's start comes
        // first and ends the pass, which is why the wait still reads 1 below.
        Assert.True(MissionMgr.CheckMissionOnTimePass(1, true));
        Assert.True(Started("开张-开始"));
        Assert.Equal(1, DialogMgr.CheckTrigger("等", "等待时间0"));
        // Its conditions are asked too: an unmet one keeps it from starting.
        mission.Conditions.NeedLevel = 99;
        // With the day mission held back by its level, the same pass goes on to the waits, and 1 -
        // 1 = 0 starts this one.
        Assert.True(MissionMgr.CheckMissionOnTimePass(1, true));
        Assert.True(Started("等0-等待时间"));
    }

    [Fact]
    public void A_save_that_cannot_be_counted_is_logged_and_the_others_are_still_counted()
    {
        AddMission("好", MissionType.SIDE, 1, ("完成时限", 10));
        // Besides the null trigger this save has a wait of 1, which the single hour passed below
        // would bring due; the pass still returns false, so a broken save starts no conversation.
        Data.Mission.Add(new MissionSave { Name = "坏", MissionState = MissionState.ACCEPTED, Triggers = { null!, new("等待时间0", 1) } });
        Data.DialogSave.Add(null!);
        Root.MissionAccept("好");
        DialogMgr.SetTrigger("好", "等待时间0", 5);
        // The null trigger and the null dialogue save cost three logged errors over the two calls
        // together.
        ExpectErrors(3);
        MissionMgr.CountHours(4);
        Assert.False(MissionMgr.CheckMissionOnTimePass(1, true));
        // Each call counts its own kind of trigger: 10 - 4 = 6 for the limit, 5 - 1 = 4 for the
        // wait.
        Assert.Equal((6, 4), (DialogMgr.CheckTrigger("好", "完成时限"), DialogMgr.CheckTrigger("好", "等待时间0")));
        Assert.Equal(3, Log.Errors.Count);
    }
}
