/*
 * Sets Data.Time by hand, passes hours through World.AddHour, World.SwitchMap or a Lua snippet, or
 * runs World.RefreshOnNewDay directly, and reads back the clock, the messages and the auto-save
 * slot. TakeSaid and TakeMessages hand over what was recorded and empty it, so a test that makes
 * noise while arranging calls TakeSaid again before it acts. WatchDays looks at the state midway
 * through a day's routine, which the end state cannot show.
 */
using Lorvane.Platform;

namespace Lorvane.Tests.World;

/// <summary>Passing time: the clock and its label, a new day for every midnight, the daily systems in order, auto-saves and due conversations.</summary>
public class GameClockTests : WorldTest
{
    public GameClockTests()
    {
        World.SceneName = "青石镇";
        TakeSaid();
    }

    /// <summary>The clock and the auto-save slot's clock each time the day tells what it refreshed, late in the routine.</summary>
    private List<(TimeData Now, TimeData? Saved)> WatchDays()
    {
        // The list is returned empty and filled by the log handler as days pass, so this must be
        // called before the hours are added.
        var days = new List<(TimeData, TimeData?)>();
        Log.Written += e =>
        {
            if (!e.Message.EndsWith("已刷新", StringComparison.Ordinal)) return;
            TimeData? saved = null;
            if (SaveFile.Read(GameManager.AutoSaveSlot, out string? text) == SaveFileStatus.Ok) saved = UtilityHelper.Deserialize<SaveData>(text!).Time;
            // The time is built anew from day and hour, so the entry keeps its values while the
            // clock moves on.
            days.Add((new TimeData(Data.Time.Day, Data.Time.Hour), saved));
        };
        return days;
    }

    [Fact]
    public void Thirty_hours_from_day_4_hour_20_run_days_5_and_6_and_save_once_within_the_last_day()
    {
        var days = WatchDays();
        // 20 + 30 = 50 hours from the start of day 4, which is two midnights and 2 hours: day 6,
        // hour 2.
        Data.Time = new TimeData(4, 20);

        World.AddHour(30);

        Assert.Equal(new TimeData(6, 2), Data.Time);
        // During day 5 the clock already shows the final hour 2 but the slot is still empty. On
        // day 6 the save exists before the refresh line is told, and it holds the finished time.
        Assert.Equal(new[] { (new TimeData(5, 2), (TimeData?)null), (new TimeData(6, 2), new TimeData(6, 2)) },
            days.Select(d => (d.Now, d.Saved)));
        Assert.Equal(new[] { "你来到了第5天", "交易行、市场已刷新", "你来到了第6天，已自动存档", "市场、悬赏已刷新" }, TakeMessages());
        // Day 6 draws the pet association's board, which runs to the start of day 9.
        Assert.NotEmpty(Data.PetMissions);
        Assert.Equal(new TimeData(9, 0), Data.PetWeiTuoTime);
        // Day 5 rerolled the trading house; each day rolled the market's five offers.
        Assert.Equal((ShopWindow.OfferCount, MarketWindow.DailyOffers), (Data.TradeBankData.Slots.Count, Data.MarketGoods.Count));
        // The bounty board is drawn anew on the even day.
        Assert.NotEmpty(Data.Xuanshang);
        Assert.Equal("第6天2时", Scene.dayText);
    }

    [Fact]
    public void No_hours_change_nothing_but_the_label_and_a_mission_whose_day_came_still_starts()
    {
        Record("三日之约-开始");
        Data.Time = new TimeData(3, 7);
        AddMission("限时", MissionType.SIDE, 1, ("完成时限", 5));
        Root.MissionAccept("限时");

        // Zero hours still update the label and look for due conversations, but take nothing off
        // the limit of 5. The result is true here, where a conversation starts.
        Assert.True(World.AddHour(0));

        Assert.Equal((new TimeData(3, 7), "第3天7时"), (Data.Time, Scene.dayText));
        Assert.Equal(5, DialogMgr.CheckTrigger("限时", "完成时限"));
        Assert.Equal(new[] { "三日之约-开始" }, Started());
    }

    [Fact]
    public void A_negative_number_of_hours_is_refused_and_changes_nothing()
    {
        Data.Time = new TimeData(3, 7);
        AddMission("限时", MissionType.SIDE, 1, ("完成时限", 5));
        Root.MissionAccept("限时");

        // The refusal comes before any effect: the limit is not lengthened, and even the label
        // stays unwritten, unlike with zero hours.
        Assert.False(World.AddHour(-1));

        Assert.Equal(new TimeData(3, 7), Data.Time);
        Assert.Equal(5, DialogMgr.CheckTrigger("限时", "完成时限"));
        Assert.Equal("", Scene.dayText);
        Assert.Contains("refused to pass -1 hours: time does not run backwards", Warnings);
    }

    /// <summary>
    /// The pet board has no place in the refresh line, so petBoards tracks it apart: day 3 draws
    /// one though the line names the market alone.
    /// </summary>
    [Theory]
    [InlineData(1, "交易行、市场、悬赏已刷新", 1)]
    [InlineData(2, "市场、悬赏已刷新", 0)]
    [InlineData(3, "市场已刷新", 1)]
    [InlineData(10, "交易行、市场、悬赏已刷新", 0)]
    public void The_refresh_line_names_what_the_day_refreshed(int day, string line, int petBoards)
    {
        // Each counter starts away from its expected value so that the reset shows: Tp 10 to 60,
        // casino 7 to 0, eggs 0 to 1, the tag 3 to 0.
        Data.Time = new TimeData(day, 0);
        Player.Tp = 10;
        Data.CasinoGetCount = 7;
        Data.EggCount = 0;
        DialogMgr.AddSpecialTag("市场令牌使用次数", 3);

        World.RefreshOnNewDay(false);

        Assert.Equal(new[] { "你来到了第" + day + "天", line }, TakeMessages());
        Assert.Equal(petBoards, Data.PetMissions.Count > 0 ? 1 : 0);
        Assert.Equal((60, 0, 1, 0), (Player.Tp, Data.CasinoGetCount, Data.EggCount, DialogMgr.CheckSpeciaTag("市场令牌使用次数")));
        Assert.False(GameManager.HaveSave(GameManager.AutoSaveSlot));
    }

    [Fact]
    public void A_day_begun_in_the_hour_of_an_arrival_conversation_is_not_saved()
    {
        Record("院中闲谈");
        GameManager.GameDataIn.NormalDialogs = new[]
        {
            new NormalDialog { Name = "院中闲谈", Conditions = new MissionCondition { NeedSpecials = { new StringToInt("场景院子", 0) } } },
        };
        // The person is first put elsewhere and the clock set afterwards, so the next move is a
        // real arrival and its one hour is what reaches midnight.
        World.SwitchMap("木屋", false);
        Data.Time = new TimeData(1, 23);
        TakeSaid();

        World.SwitchMap("院子", true);

        Assert.Equal(new TimeData(2, 0), Data.Time);
        Assert.Contains("你来到了第2天", TakeMessages());
        Assert.False(GameManager.HaveSave(GameManager.AutoSaveSlot));
        Assert.Equal(new[] { "院中闲谈" }, Started());
    }

    [Fact]
    public void A_time_limit_of_5_fails_in_a_12_hour_pass_before_the_new_day_runs()
    {
        var mission = AddMission("限时", MissionType.SIDE, 1, ("完成时限", 5));
        Root.MissionAccept("限时");
        Data.Time = new TimeData(1, 20);
        TakeSaid();

        // Four hours reach midnight and the limit would run out an hour later, yet the failure is
        // told first: all 12 hours come off the limit before the day's routine begins.
        World.AddHour(12);

        Assert.Null(MissionMgr.GetMissionSave("限时"));
        var said = TakeSaid();
        Assert.Equal(new[] { "side notice: 任务失败:限时", "message: " + Typed(mission) + "限时已失败", "message: 你来到了第2天，已自动存档" }, said.Take(3));
    }

    [Fact]
    public void A_failed_auto_save_is_told_and_the_day_goes_on()
    {
        // A folder where the slot's file should be: the write fails and the folder stays.
        Directory.CreateDirectory(GameManager.FullSavePath(GameManager.AutoSaveSlot));
        Data.Time = new TimeData(2, 23);
        ExpectErrors(1);

        World.AddHour(1);

        var said = TakeSaid();
        Assert.Contains("side notice: 自动存档失败！", said);
        Assert.Contains("message: 你来到了第3天", said);
        Assert.Contains("message: 市场已刷新", said);
        Assert.Equal(new TimeData(3, 0), Data.Time);
    }

    [Fact]
    public void Content_passes_time_through_the_game_root()
    {
        var dia = Dialogue();
        Data.Time = new TimeData(2, 5);
        Assert.Equal(false, Run(dia, "return game.AddHour(3)"));
        Assert.Equal(new TimeData(2, 8), Data.Time);
    }

    private object? Run(DialogMgr mgr, string lua)
    {
        object? result = null;
        bool done = false;
        // The value comes through a callback, so the host is stepped until it arrives. A separate
        // flag marks the end because null is a possible result.
        mgr.ExecuteLuaScript(lua, typeof(bool), v => { result = v; done = true; });
        Assert.True(Host.StepUntil(() => done, 60), "the snippet did not finish");
        return result;
    }
}
