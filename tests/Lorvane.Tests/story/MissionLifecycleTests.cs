/*
 * Follows missions from acceptance through steps to completion, failure or abandonment. Calls
 * enter through Root, MissionMgr or DialogMgr and meet in the same save record in Data.Mission,
 * which holds the step, state, times and triggers. Each test adds missions to the table, drives
 * them, then checks both the save and the notices returned by TakeSaid. TakeSaid also empties the
 * list, so where it is called decides which notices a later assertion sees.
 */
using Lorvane.Platform;

namespace Lorvane.Tests.Story;

public class MissionLifecycleTests : MissionTest
{
    [Fact]
    public void Three_targets_complete_on_the_third_update_after_two_target_notices()
    {
        var mission = AddMission("三步", MissionType.SIDE, 3, ("完成时限", 48));
        mission.Rewards.Money = 500;
        Data.PlayTotalTime = 12;
        Root.MissionAccept("三步");
        var save = Save("三步");
        Assert.Equal((0, MissionState.ACCEPTED, 12f), (save.Step, save.MissionState, save.AcceptTime));
        // Accepting the mission starts its 完成时限 trigger at the full value from the conditions.
        Assert.Equal(48, DialogMgr.CheckTrigger("三步", "完成时限"));
        Assert.Equal(new[] { "side notice: 接受任务:三步", "message: " + Typed(mission) + "三步已接受" }, TakeSaid());
        // Both entry points advance the same save by one step, so these two calls take it from 0
        // to 2 of 3 targets.
        DialogMgr.UpdateMission("三步");
        MissionMgr.MissionUpdate("三步");
        Assert.Equal(new[]
        {
            "side notice: 目标更新:三步", "message: " + Typed(mission) + "三步目标已更新",
            "side notice: 目标更新:三步", "message: " + Typed(mission) + "三步目标已更新",
        }, TakeSaid());
        Data.PlayTotalTime = 40;
        MissionMgr.MissionUpdate("三步");
        // The third update brings the step to 3, equal to the target count, which completes the
        // mission. No target notice is raised for it, just the completion and the reward.
        Assert.Equal((3, MissionState.COMPLETED, 40f), (save.Step, save.MissionState, save.CompleteTimeForReal));
        Assert.Equal(new[]
        {
            "side notice: 完成任务:三步", "message: " + Typed(mission) + "三步已完成", "side notice: 金钱+500", "sound: 小游戏成功1",
        }, TakeSaid());
        // The money is paid even though no screen exists to show the reward window; the failure to
        // open it is a warning, not an error.
        Assert.Contains("no screen to open 'ShowRewardWindow' on; it is not shown", Warnings);
        // Completed: further updates change nothing.
        MissionMgr.MissionUpdate("三步");
        Root.MissionUpdate("三步", 0);
        Assert.Equal(3, save.Step);
        Assert.Empty(TakeSaid());
        Assert.Equal(500, Player.Money);
    }

    [Fact]
    public void Setting_a_step_beyond_the_targets_completes_at_once_and_a_step_back_is_kept()
    {
        AddMission("两步", MissionType.SIDE, 2);
        Root.MissionAccept("两步");
        // An explicit step is stored as given, even when it goes backwards. Completion depends on
        // reaching the target count, here 2, so 7 completes the mission and is kept as 7 rather
        // than cut down to the count.
        Root.MissionUpdate("两步", 1);
        Root.MissionUpdate("两步", 0);
        Assert.Equal(0, Save("两步").Step);
        Assert.True(Root.IsMissStepOnly("两步", 0));
        Root.MissionUpdate("两步", 7);
        Assert.Equal((7, MissionState.COMPLETED), (Save("两步").Step, Save("两步").MissionState));
    }

    [Theory]
    [InlineData(MissionType.DAILY, true)]
    [InlineData(MissionType.SPECIAL, true)]
    [InlineData(MissionType.MAIN, false)]
    [InlineData(MissionType.SIDE, false)]
    public void Only_a_repeatable_mission_is_taken_afresh_once_completed(MissionType type, bool fresh)
    {
        AddMission("再来", type, 2, ("刷新时间", 24));
        Root.MissionAccept("再来");
        // 打猎 is a trigger set by hand, used to see whether progress from the previous round
        // survives a second acceptance.
        DialogMgr.SetTrigger("再来", "打猎", 3);
        Root.MissionUpdate("再来", 2);
        var old = Save("再来");
        Data.PlayTotalTime = 99;
        TakeSaid();
        Root.MissionAccept("再来");
        var now = Save("再来");
        // A repeat replaces the old save instead of adding one, so there is a single record per
        // name either way.
        Assert.Single(Data.Mission, m => m.Name == "再来");
        Assert.Equal(fresh, !ReferenceEquals(old, now));
        if (fresh)
        {
            Assert.Equal((0, MissionState.ACCEPTED, 99f), (now.Step, now.MissionState, now.AcceptTime));
            // The refresh timer starts at completion, not at acceptance, so a fresh save does not
            // have it. -1 is the reading for a trigger that does not exist.
            Assert.Equal(-1, DialogMgr.CheckTrigger("再来", "刷新时间"));
            Assert.Equal(-1, DialogMgr.CheckTrigger("再来", "打猎"));
        }
        else
        {
            Assert.Equal((2, MissionState.COMPLETED), (now.Step, now.MissionState));
            // 刷新时间 stands after 打猎 because completing the mission added it, even for a type that
            // cannot be repeated. The refused acceptance leaves the list as it was.
            Assert.Equal(new[] { ("打猎", 3), ("刷新时间", 24) }, now.Triggers.Select(t => (t.Key, t.Value)));
            Assert.Empty(TakeSaid());
        }
    }

    [Fact]
    public void The_questions_content_asks_follow_the_save()
    {
        AddMission("问");
        // With no save, all these questions answer no, even for step 0.
        Assert.False(Root.IsMissAccept("问") || Root.IsMissStep("问", 0) || Root.IsMissComplete("问") || DialogMgr.MissionCompleteCheck("问", false, 0));
        Root.MissionAccept("问");
        Assert.True(Root.IsMissAccept("问") && Root.IsMissStepOnly("问", 0) && Root.IsMissStep("问", 0) && MissionMgr.IsMissionProcessing("问"));
        Assert.False(Root.IsMissStep("问", 1) || Root.IsMissComplete("问") || DialogMgr.MissionCompleteCheck("问", true, 0));
        Root.MissionUpdate("问", 4);
        Assert.True(Root.IsMissStep("问", 4) && Root.IsMissComplete("问") && Root.IsMissAccept("问"));
        // With true the check asks for completion and ignores the step, so 99 passes. With false
        // it compares the step reached, 4, so 4 passes and 5 fails.
        Assert.True(DialogMgr.MissionCompleteCheck("问", true, 99) && DialogMgr.MissionCompleteCheck("问", false, 4));
        // IsMissStepOnly is false at the exact step once the mission is completed, whereas
        // IsMissAccept and IsMissStep stay true.
        Assert.False(Root.IsMissStepOnly("问", 4) || MissionMgr.IsMissionProcessing("问") || DialogMgr.MissionCompleteCheck("问", false, 5));
    }

    [Fact]
    public void Failing_and_abandoning_remove_the_save_and_its_triggers()
    {
        var mission = AddMission("败");
        AddMission("弃");
        Root.MissionAccept("败");
        Root.MissionAccept("弃");
        DialogMgr.SetTrigger("败", "钓鱼", 1);
        TakeSaid();
        // The false flag removes the save without a word. The second call then finds nothing to
        // fail and stays silent although it asks for notices.
        Root.MissionFail("败", false);
        Root.MissionFail("败", true);
        Assert.Empty(TakeSaid());
        Root.MissionAccept("败");
        TakeSaid();
        Root.MissionFail("败", true);
        Root.MissionAbandon("弃");
        Root.MissionAbandon("从未接过");
        // The one error comes from 从未接过, which is not in the table. Its abandon notices are still
        // raised, but without the coloured type in front.
        ExpectErrors(1);
        Assert.Empty(Data.Mission);
        Assert.Equal(-1, DialogMgr.CheckTrigger("败", "钓鱼"));
        Assert.Equal(new[]
        {
            "side notice: 任务失败:败", "message: " + Typed(mission) + "败已失败",
            "message: " + Typed(mission) + "弃已放弃", "side notice: 放弃任务:弃",
            "message: 从未接过已放弃", "side notice: 放弃任务:从未接过",
        }, TakeSaid());
    }

    [Fact]
    public void A_name_the_table_lacks_changes_nothing_on_accept_update_and_complete_but_its_save_still_goes_on_fail()
    {
        Data.Mission.Add(new MissionSave { Name = "旧存档的任务", MissionState = MissionState.ACCEPTED });
        // Six calls with an unknown name follow, one error for each: accept, complete, three
        // updates and a fail.
        ExpectErrors(6);
        Root.MissionAccept("无此任务");
        Root.MissionComplete("无此任务");
        MissionMgr.MissionUpdate("无此任务");
        Assert.DoesNotContain(Data.Mission, m => m.Name == "无此任务");
        MissionMgr.MissionUpdate("旧存档的任务");
        Root.MissionUpdate("旧存档的任务", 3);
        Assert.Equal(0, Save("旧存档的任务").Step);
        Assert.Empty(TakeSaid());
        // Failing works from the save and not from the table, so a record without a table entry
        // can still be cleared.
        Root.MissionFail("旧存档的任务", true);
        Assert.Empty(Data.Mission);
        Assert.Equal(new[] { "side notice: 任务失败:旧存档的任务", "message: 旧存档的任务已失败" }, TakeSaid());
        Assert.All(Log.Errors, e => Assert.StartsWith("Mission.json: no mission '", e.Message));
    }

    [Fact]
    public void Completing_a_mission_never_taken_records_it_at_its_last_step_and_pays_once()
    {
        var mission = AddMission("大侠", MissionType.MAIN, 3);
        mission.Rewards.EXP = 30;
        Root.MissionComplete("大侠");
        var save = Save("大侠");
        // The recorded step is the last target's index, 3 - 1 = 2. A mission completed through
        // updates ends at 3 instead, so code that reads the step of a completed mission must
        // accept both.
        Assert.Equal((mission.Id, 2, MissionState.COMPLETED), (save.Id, save.Step, save.MissionState));
        Assert.True(Root.IsMissComplete("大侠") && Root.IsMissStep("大侠", 2));
        Assert.Equal(30, Player.Exp);
        Assert.Equal(new[] { "side notice: 完成任务:大侠", "message: " + Typed(mission) + "大侠已完成", "side notice: 经验+30", "sound: 小游戏成功1" }, TakeSaid());
    }

    [Theory]
    [InlineData("切磋的艺术·一", 3)]
    [InlineData("切磋的艺术·二", 5)]
    [InlineData("未雨绸缪", 10)]
    [InlineData("武学演练", 10)]
    [InlineData("别的任务", 0)]
    public void Four_missions_raise_the_mountain_sect_prestige(string name, int prestige)
    {
        AddMission(name);
        Data.HuaShanFame = 2;
        Root.MissionAccept(name);
        TakeSaid();
        Root.MissionComplete(name);
        // Prestige is added to the 2 already there, so 未雨绸缪 gives 12 and 别的任务 leaves 2.
        Assert.Equal(2 + prestige, Data.HuaShanFame);
        var said = TakeSaid();
        Assert.Equal(prestige > 0, said.Contains("side notice: 你在华山派的威望+" + prestige));
        // These missions have an empty reward, and then the reward window is not even requested; a
        // request would leave this warning.
        Assert.DoesNotContain(Warnings, i => i.Contains("'ShowRewardWindow'"));
    }

    [Fact]
    public void Type_texts_and_targets_read_by_type_and_step()
    {
        var mission = AddMission("看", MissionType.DAILY, 2);
        Assert.Equal(("日常任务", "002CFF", "<color=#002CFF>日常任务</color>", "<color=#002CFF>看</color>"),
            (mission.GetMissionType(), mission.GetMissionColor(), mission.GetMissionTypeColorName(), mission.ColorName()));
        // A step past the end reads the last target, so 5 of 2 targets gives 目标1.
        Assert.Equal(("目标0", "目标1", "目标1"), (mission.GetTarget(0), mission.GetTarget(1), mission.GetTarget(5)));
        // A type outside the enum gives empty texts instead of throwing, and is not repeatable.
        mission.MissionType = (MissionType)7;
        Assert.Equal(("", ""), (mission.GetMissionType(), mission.GetMissionColor()));
        Assert.False(mission.CanRepeated());
    }
}
