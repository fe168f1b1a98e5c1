/*
 * Drives three starter missions from first talk to reward, and then the script calls that content
 * uses. A test starts a conversation, goes through it with ClickLine and PickOption, and steps the
 * host until the mission save has moved on, since the effects of a talk may land some steps after
 * its last line. Talk builds its key from the saved step, so it must follow the change of step it
 * depends on.
 */
using Lorvane.Platform;

namespace Lorvane.Tests.Story;

/// <summary>The starter missions played through the shipped charts, as the talk window and the clock start them.</summary>
public class StarterMissionTests : MissionTest
{
    private readonly DialogMgr dia;

    public StarterMissionTests()
    {
        dia = ShippedDialogue();
        // The result is dropped, so that the notices a test counts later do not include those from
        // the setup.
        TakeSaid();
    }

    /// <summary>The talk window's start of a mission talk: the mission's name, else mission + step + "-" + person.</summary>
    private void Talk(string mission, string person) => dia.StartConversation(mission, Save(mission).Step + "-" + person);

    [Fact]
    public void The_first_mission_is_played_to_its_end_and_pays_its_reward_once()
    {
        Root.MissionAccept("初来乍到");
        Talk("初来乍到", "王大婶");
        Assert.Equal("王大婶: 哟，新来的？看你面生得很。", ClickLine());
        PickOption(0);
        Assert.StartsWith("王大婶: 青石镇不大", ClickLine());
        Assert.Equal("王大婶: 这两个馒头你拿着，路上垫垫肚子。", ClickLine());
        // The next Talk reads the step from the save, so it has to wait for it: started too early
        // it would ask for "0-铁匠老张" instead of "1-铁匠老张".
        Assert.True(Host.StepUntil(() => Save("初来乍到").Step == 1, 60));
        Assert.Equal((0, 2), (DialogMgr.CheckSpeciaTag("初来乍到见过王大婶"), Player.ItemNum("馒头")));
        Talk("初来乍到", "铁匠老张");
        ClickLine();
        ClickLine();
        Assert.True(Host.StepUntil(() => Save("初来乍到").Step == 2, 60));
        Talk("初来乍到", "王大婶");
        Assert.Equal("王大婶: 见过老张了？那你在镇上也算有个照应了。", ClickLine());
        Assert.True(Host.StepUntil(() => Root.IsMissComplete("初来乍到"), 60));
        Host.Steps(5);
        // Two 馒头 came with the first talk, so a total of five means three more were given later in
        // the mission.
        Assert.Equal((50, 100, 5), (Player.Exp, Player.Money, Player.ItemNum("馒头")));
        var said = TakeSaid();
        Assert.Single(said, s => s == "side notice: 完成任务:初来乍到");
        // One notice belongs to the move from step 0 to 1 and one to the move from 1 to 2; the
        // completion has its own notice, checked above.
        Assert.Equal(2, said.Count(s => s.StartsWith("side notice: 目标更新:初来乍到")));
        Assert.Single(said, s => s == "side notice: 金钱+100");
    }

    [Fact]
    public void The_daily_water_carrying_is_done_after_its_wait_and_offered_afresh_a_day_later()
    {
        Root.MissionComplete("初来乍到");
        // Read after the first mission is completed and before the talk, because the check below
        // is on a gain of 5, while money and good are checked as totals.
        int feeling = NpcMgr.GetRTNpc("王大婶")!.Feeling;
        dia.StartConversation("挑水-开始", "");
        ClickLine();
        PickOption(0);
        Assert.Equal("旁白: 挑满一缸水要两个时辰。", ClickLine());
        Assert.Equal(2, DialogMgr.CheckTrigger("挑水", "等待时间0"));
        MissionMgr.CountHours(1);
        // The wait starts at 2 and falls with the hours counted, so one hour is still left here.
        // After the second hour the check answers true and the closing talk is there for the next
        // click.
        Assert.False(MissionMgr.CheckMissionOnTimePass(1, true));
        MissionMgr.CountHours(1);
        Assert.True(MissionMgr.CheckMissionOnTimePass(1, true));
        Assert.Equal("旁白: 你挑满了一缸水，累得满头大汗。", ClickLine());
        ClickLine();
        Assert.True(Host.StepUntil(() => Root.IsMissComplete("挑水"), 60));
        Assert.Equal((130, 2, feeling + 5), (Player.Money, Player.Good, NpcMgr.GetRTNpc("王大婶")!.Feeling));
        Assert.Equal(24, DialogMgr.CheckTrigger("挑水", "刷新时间"));
        // Two counts of 12 use up the 24 hours of the refresh trigger, and at 0 the same opening
        // talk offers the mission again.
        MissionMgr.CountHours(12);
        MissionMgr.CountHours(12);
        Assert.Equal(0, DialogMgr.CheckTrigger("挑水", "刷新时间"));
        dia.StartConversation("挑水-开始", "");
        ClickLine();
        PickOption(0);
        ClickLine();
        var fresh = Save("挑水");
        Assert.Equal((0, MissionState.ACCEPTED), (fresh.Step, fresh.MissionState));
        // The save of the new round holds the wait alone: the refresh trigger of the finished
        // round must not be carried over.
        Assert.Equal(new[] { ("等待时间0", 2) }, fresh.Triggers.Select(t => (t.Key, t.Value)));
    }

    [Fact]
    public void The_bandit_token_can_be_declined_taken_on_and_handed_in()
    {
        dia.StartConversation("山贼令牌-开始", "");
        ClickLine();
        PickOption(1);
        Assert.Equal("铁匠老张: 唉，那我再等等吧。", ClickLine());
        Assert.False(Root.IsMissAccept("山贼令牌"));
        dia.StartConversation("山贼令牌-开始", "");
        ClickLine();
        PickOption(0);
        ClickLine();
        Assert.True(Root.IsMissStepOnly("山贼令牌", 0));
        Talk("山贼令牌", "铁匠老张");
        Assert.Equal("铁匠老张: 令牌还没拿回来吗？", ClickLine());
        // The step is still 0, so the talk before and the talk after use the same key; holding the
        // token is what turns the reminder into the hand-in.
        Root.AddItem("山贼令牌", 1, false);
        Talk("山贼令牌", "铁匠老张");
        Assert.Equal("铁匠老张: 就是这块！少侠好身手。", ClickLine());
        Assert.True(Host.StepUntil(() => Root.IsMissComplete("山贼令牌"), 60));
        // Single fails on two pieces of equipment as well as on none, so a reward paid twice would
        // show here.
        Assert.Equal((0, "铁指虎"), (Player.ItemNum("山贼令牌"), Player.EquipList.Single().Name));
    }

    [Fact]
    public void Content_reaches_the_mission_operations_and_stores_through_both_names()
    {
        object? got = null;
        // Calls with a dot and with a colon are mixed on purpose of coverage: both forms have to
        // reach the same operations. The result arrives through the callback, hence the steps
        // before it is checked.
        dia.ExecuteLuaScript("""
            dia.AcceptMission("山贼令牌")
            dia:SetTrigger("山贼令牌", "打猎", 2)
            dia.AddSpecialTag("冒险开启", 1)
            game.MissionUpdate("山贼令牌", 0)
            local a = game.IsMissAccept("山贼令牌") and game:IsMissStepOnly("山贼令牌", 0) and game.IsMissStep("山贼令牌", 0)
            local b = not game.IsMissComplete("山贼令牌") and dia.MissionCompleteCheck("山贼令牌", false, 0)
            game.CheckSpecial("不是特殊任务")
            return tostring(a and b) .. dia.GetTriggerKey("山贼令牌", 0) .. dia.CheckTrigger("山贼令牌", "打猎")
                .. dia.CheckSpeciaTag("冒险开启") .. tostring(dia.SetSpecialTagToValue("无", 1))
            """, typeof(string), v => got = v);
        Host.Steps(3);
        // The parts are "true" for the joined mission checks, the key of trigger 0, its value 2,
        // the tag's value 1, and "false" for setting a tag that the script had not added.
        Assert.Equal("true打猎21false", got);
        dia.ExecuteLuaScript("""game.MissionAbandon("山贼令牌") dia.UpdateMission("山贼令牌") dia.AddNormalDialogTag("王大婶家常")""", null, null);
        Host.Steps(3);
        Assert.False(Root.IsMissAccept("山贼令牌"));
        Assert.Single(Data.DialogSave);
    }
}
