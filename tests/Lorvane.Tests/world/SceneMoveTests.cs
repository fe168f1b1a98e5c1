/*
 * Follows a move between scenes through its effects: the message, the shown screen, the old and
 * new scene names, the clock, and the one conversation started on arrival. The constructor empties
 * the optional dialogues and the mission table, so a conversation can start only from what a test
 * adds. Arrival is checked in a fixed order: optional dialogues, then talks of accepted missions,
 * then missions that can start here. SwitchMap and GoToMap take a flag that decides whether an
 * hour passes, and BackScene moves up the map tree.
 */
namespace Lorvane.Tests.World;

/// <summary>Moving between scenes: the log line, the screen, the arrival conversations in their order, the hour, and the way back up.</summary>
public class SceneMoveTests : WorldTest
{
    /// <summary>
    /// The key is what ties the dialogue to an arrival: 场景 plus a scene name fits that scene, while
    /// 切换场景 fits a change to any scene. The names in needDialogs must have been seen first.
    /// </summary>
    private static NormalDialog Arrival(string name, string key, params string[] needDialogs) => new()
    {
        Name = name, NeedDialogs = needDialogs, Conditions = new MissionCondition { NeedSpecials = { new StringToInt(key, 0) } },
    };

    private void Dialogs(params NormalDialog[] dialogs) => GameManager.GameDataIn.NormalDialogs = dialogs;

    public SceneMoveTests()
    {
        Dialogs();
        GameManager.GameDataIn.Mission.Clear();
        World.SceneName = "青石镇";
        World.OldSceneName = "大地图";
        Data.Time = new TimeData(3, 10);
        // Drops anything said during setup, so each test reads its own output.
        TakeSaid();
    }

    [Fact]
    public void The_log_file_names_each_scene_entered_and_not_a_stay()
    {
        var written = new List<string>();
        void Keep(Lorvane.Platform.LogEntry e) => written.Add(e.Message);
        // Log.Written is a static event that outlives the test, so the handler is removed in the
        // finally block even when a move throws.
        Lorvane.Platform.Log.Written += Keep;
        try
        {
            World.SwitchMap("青石镇", false);
            World.SwitchMap("木屋", false);
            World.GoToMapNoEvent("院子");
        }
        finally
        {
            Lorvane.Platform.Log.Written -= Keep;
        }
        Assert.Equal(new[] { "scene entered: 木屋", "scene entered: 院子" }, written.Where(m => m.StartsWith("scene entered", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_move_to_the_scene_the_player_is_in_adds_no_line_but_still_takes_an_hour()
    {
        World.SwitchMap("青石镇", true);
        Assert.Empty(TakeMessages());
        // OldSceneName stays 大地图: a stay does not overwrite where the player came from, though the
        // screen is still shown.
        Assert.Equal(("青石镇", "大地图", "青石镇"), (World.SceneName, World.OldSceneName, Scene.ShownScene));
        Assert.Equal(new TimeData(3, 11), Data.Time);
    }

    [Theory]
    [InlineData("木屋", false)]
    [InlineData("大地图", true)]
    public void A_move_tells_the_log_rebuilds_the_screen_and_shows_the_big_map_only_there(string scene, bool bigMap)
    {
        World.GoToMap(scene, true);
        Assert.Equal(new[] { "你来到了" + scene }, TakeMessages());
        Assert.Equal((scene, "青石镇", scene, bigMap), (World.SceneName, World.OldSceneName, Scene.ShownScene, Scene.IsBigMap));
        Assert.Equal(11, Data.Time.Hour);
    }

    [Fact]
    public void A_move_without_time_and_a_move_without_events_pass_no_hour()
    {
        World.SwitchMap("木屋", false);
        World.GoToMapNoEvent("院子");
        Assert.Equal(("院子", "木屋", 10), (World.SceneName, World.OldSceneName, Data.Time.Hour));
    }

    [Fact]
    public void An_optional_dialogue_of_the_scene_comes_before_any_mission()
    {
        // Three conversations could answer this arrival: the optional dialogue, 巡夜's talk at step
        // 0, and 送信's start in 院子. 早到了 is first in the list but asks for 木屋, so it is passed over.
        // A single conversation starts even though the others also qualify.
        Record("院中闲谈", "送信-开始-院子", "巡夜0-切换场景");
        Dialogs(Arrival("早到了", "场景木屋"), Arrival("院中闲谈", "场景院子"));
        AddMission("巡夜", MissionType.SIDE, 2).Talks.Add(new MissionTalk { Step = 0, Name = "切换场景" });
        Data.Mission.Add(new MissionSave { Name = "巡夜", MissionState = MissionState.ACCEPTED });
        AddMission("送信", MissionType.SIDE, 1, ("场景院子", 0));

        World.SwitchMap("院子", true);

        Assert.Equal(new[] { "院中闲谈" }, Started());
    }

    [Theory]
    [InlineData(false, "巡夜0-切换场景")]
    [InlineData(true, "送信-开始-院子")]
    public void An_accepted_missions_talk_comes_before_a_later_missions_start(bool patrolDone, string expected)
    {
        Record("院中闲谈", "送信-开始-院子", "巡夜0-切换场景");
        // Seen already, so it no longer comes first.
        Dialogs(Arrival("院中闲谈", "场景院子"));
        Data.DialogSave.Add(new MissionSave { Name = "院中闲谈" });
        var patrol = AddMission("巡夜", MissionType.SIDE, 2);
        // The step 1 talk is listed first on purpose: the talk is picked by the mission's current
        // step, 0, and not by its place in the list. With 巡夜 completed its talks no longer count,
        // and 送信 gets its turn.
        patrol.Talks.Add(new MissionTalk { Step = 1, Name = "切换场景" });
        patrol.Talks.Add(new MissionTalk { Step = 0, Name = "切换场景" });
        Data.Mission.Add(new MissionSave { Name = "巡夜", MissionState = patrolDone ? MissionState.COMPLETED : MissionState.ACCEPTED });
        AddMission("送信", MissionType.SIDE, 1, ("场景院子", 0));

        World.SwitchMap("院子", true);

        Assert.Equal(new[] { expected }, Started());
    }

    [Fact]
    public void An_optional_dialogue_waits_for_the_dialogues_it_needs_and_its_conditions()
    {
        Record("再会", "初见");
        Dialogs(
            Arrival("再会", "切换场景", "初见"),
            new NormalDialog { Name = "初见", Conditions = new MissionCondition { NeedDay = 5, NeedSpecials = { new("切换场景", 0) } } },
            new NormalDialog { Name = "无条件", Conditions = new MissionCondition() });
        // On day 3 nothing starts: 再会 waits for 初见, 初见 waits for day 5, and 无条件 has no arrival
        // key, so empty conditions do not make it start.
        Assert.False(World.CheckMissionOnSwitchScene());
        Data.Time.Day = 5;
        // 再会 is first in the list but still blocked, since 初见 has not been seen when the check
        // runs.
        Assert.True(World.CheckMissionOnSwitchScene());
        Assert.Equal(new[] { "初见" }, Started());
    }

    [Theory]
    [InlineData(23, true)]
    [InlineData(19, true)]
    [InlineData(18, false)]
    public void A_talk_limited_to_hours_20_to_24_asks_the_hour_after_arrival(int hour, bool starts)
    {
        Record("夜会0-院子");
        var night = AddMission("夜会");
        // A talk named 场景 takes its conversation's suffix from Str, giving 夜会0-院子, where a 切换场景
        // talk uses its own name. The hour is added before the check: 18 becomes 19 and is too
        // early, 19 becomes 20 and starts, and 23 reaches the end of the range and still starts.
        night.Talks.Add(new MissionTalk { Step = 0, Name = "场景", Str = "院子", NeedSpecials = new[] { new StringToInt("开始时间", 20), new StringToInt("结束时间", 24) } });
        Data.Mission.Add(new MissionSave { Name = "夜会", MissionState = MissionState.ACCEPTED });
        Data.Time = new TimeData(3, hour);

        World.SwitchMap("院子", true);

        Assert.Equal(starts ? new[] { "夜会0-院子" } : Array.Empty<string>(), Started());
    }

    [Fact]
    public void The_back_button_climbs_one_level_with_its_hour()
    {
        World.SwitchMap("院子", false);
        TakeSaid();
        World.BackScene();
        Assert.Equal(("木屋", "院子", 11), (World.SceneName, World.OldSceneName, Data.Time.Hour));
        Assert.Equal(new[] { "你来到了木屋" }, TakeMessages());
        // Two more presses end on the big map. The button therefore follows the map tree and not
        // OldSceneName, which would lead back to 院子.
        World.BackScene();
        World.BackScene();
        Assert.Equal(WorldMgr.BigMapName, World.SceneName);
    }

    [Fact]
    public void On_the_big_map_the_back_button_says_it_is_at_the_top()
    {
        World.SwitchMap(WorldMgr.BigMapName, false);
        TakeSaid();
        World.BackScene();
        Assert.Equal(new[] { "notice: 已到达最顶层地图！" }, TakeSaid());
        // The refused press costs no hour.
        Assert.Equal((WorldMgr.BigMapName, 10), (World.SceneName, Data.Time.Hour));
    }
}
