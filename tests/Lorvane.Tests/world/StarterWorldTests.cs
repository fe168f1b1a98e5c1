/*
 * Plays the shipped dialogue charts end to end: the constructor loads them and puts the player in
 * 青石镇 on day 1 at hour 9. The tests then move between maps or advance the clock and click through
 * the speech this starts. What a conversation leaves behind is read from the dialogue save or the
 * mission state, after a few host steps that let it finish.
 */
namespace Lorvane.Tests.World;

/// <summary>The starter world played through its own charts: the arrival dialogues, the snow-mountain errand and the letter of the third day.</summary>
public class StarterWorldTests : WorldTest
{
    public StarterWorldTests()
    {
        ShippedDialogue();
        World.SceneName = "青石镇";
        Data.Time = new TimeData(1, 9);
        Player.Name = "小虾米";
    }

    [Fact]
    public void The_yard_greets_once_and_from_day_2_any_arrival_brings_the_rumour()
    {
        World.GoToMap("木屋", true);
        World.GoToMap("院子", true);
        Assert.StartsWith("旁白: 晨光洒进院子", ClickLine());
        Assert.StartsWith("阿牛: ", ClickLine());
        Host.Steps(3);
        Assert.NotNull(Data.GetDialogSave("院子晨光"));

        // With 院子晨光 recorded, returning on day 1 must leave no speech waiting; the change to day 2
        // lets the next arrival start 江湖传闻.
        World.BackScene();
        Host.Steps(3);
        Assert.False(Speech.IsWaiting);
        Data.Time = new TimeData(2, 9);
        World.BackScene();
        Assert.StartsWith("旁白: 路上有人在低声议论", ClickLine());
        ClickLine();
        Host.Steps(3);
        Assert.NotNull(Data.GetDialogSave("江湖传闻"));
    }

    [Fact]
    public void The_old_herb_digger_gives_an_errand_handed_in_at_the_yard_at_night()
    {
        Root.AddItem("御寒的衣物", 1, false);
        World.GoToMap(WorldMgr.BigMapName, true);
        World.GoToMap("长白山", true);
        Assert.StartsWith("采参老人: ", ClickLine());
        ClickLine();
        PickOption(0);
        ClickLine();
        Host.Steps(3);
        Assert.True(MissionMgr.IsMissionProcessing("长白山采参"));

        // The yard's own greeting first; then by day the errand waits for the night.
        Data.DialogSave.Add(new MissionSave { Name = "院子晨光" });
        Data.DialogSave.Add(new MissionSave { Name = "江湖传闻" });
        // Both yard conversations now count as played, so at hour 9 nothing may speak, and at 21
        // the first line can come only from the errand.
        World.SwitchMap("院子", true);
        Host.Steps(3);
        Assert.False(Speech.IsWaiting);
        Data.Time.Hour = 21;
        World.SwitchMap("院子", true);
        Assert.StartsWith("旁白: 夜色里", ClickLine());
        Host.Steps(3);
        Assert.True(MissionMgr.IsCompleted("长白山采参"));
    }

    [Fact]
    public void The_letter_of_the_third_day_comes_with_the_clock_and_its_wait_is_two_hours()
    {
        // Hour 22 of day 2 plus 3 hours passes midnight into day 3, which brings the letter.
        Data.Time = new TimeData(2, 22);
        World.AddHour(3);
        Assert.StartsWith("旁白: 门缝里塞着一张字条", ClickLine());
        Host.Steps(3);
        // The trigger holds 2 after the letter: one more hour must stay silent, and the second
        // ends the wait and completes the mission.
        Assert.Equal(2, DialogMgr.CheckTrigger("三日之约", "等待时间0"));
        World.AddHour(1);
        Host.Steps(3);
        Assert.False(Speech.IsWaiting);
        World.AddHour(1);
        Assert.StartsWith("旁白: 两个时辰过去", ClickLine());
        Host.Steps(3);
        Assert.True(MissionMgr.IsCompleted("三日之约"));
    }
}
