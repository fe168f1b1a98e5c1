/*
 * Exercises the gate that decides whether a mission or one of its talks may be offered. xUnit
 * builds a new instance for each row, so the constructor sets the player, clock, items and mission
 * saves to known values each time. Tests then start from a condition that those values just meet,
 * or build one around a single kind of need, and ask MissionMgr for the verdict. Random draws are
 * scripted, which makes the number of draws as checkable as the result.
 */
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Story;

public class MissionConditionTests : MissionTest
{
    public MissionConditionTests()
    {
        Player.Fame = 10;
        Player.Good = 5;
        Player.Level = 5;
        Data.Time = new TimeData(3, 8);
        Root.AddItem("馒头", 2, false);
        Root.AddEquip("铁尺", ObjectQuality.NICE, false);
        NpcMgr.GetRTNpc("王大婶")!.Feeling = 20;
        AddMission("已完成");
        Root.MissionAccept("已完成");
        Root.MissionComplete("已完成");
        AddMission("未完成");
        // Drops the notices that the setup itself raised, so a later TakeSaid holds just what the
        // test caused.
        TakeSaid();
    }

    /// <summary>Every need just met; a row then breaks one.</summary>
    private static MissionCondition Met() => new()
    {
        NeedFame = 10, NeedGoodLess = 5, NeedGoodMore = 5, NeedDay = 3, NeedLevel = 5,
        NeedMissions = { "已完成" }, NeedFeelings = { new("王大婶", 20) }, NeedItems = { new("馒头", 2) },
        NeedEquips = { new("铁尺", (int)ObjectQuality.NICE) },
        NeedSpecials = { new("触发几率", 100) },
    };

    [Theory]
    [InlineData("NeedFame")]
    [InlineData("NeedGoodLess")]
    [InlineData("NeedGoodMore")]
    [InlineData("NeedDay")]
    [InlineData("NeedLevel")]
    [InlineData("NeedMissions")]
    [InlineData("NeedFeelings")]
    [InlineData("NeedItems")]
    [InlineData("NeedEquips")]
    public void One_unmet_need_fails_the_condition_before_any_chance_is_drawn(string field)
    {
        // The limits are inclusive, so one step past each is enough to fail: Good is 5, which
        // passes both NeedGoodLess 5 and NeedGoodMore 5 but fails 4 and 6 respectively. The
        // NeedFeelings row asks for a feeling of 0 from a person not in the game and still fails,
        // so an absent person is not read as zero.
        var con = Met();
        switch (field)
        {
            case "NeedFame": con.NeedFame = 11; break;
            case "NeedGoodLess": con.NeedGoodLess = 4; break;
            case "NeedGoodMore": con.NeedGoodMore = 6; break;
            case "NeedDay": con.NeedDay = 4; break;
            case "NeedLevel": con.NeedLevel = 6; break;
            case "NeedMissions": con.NeedMissions.Add("未完成"); break;
            case "NeedFeelings": con.NeedFeelings.Add(new("不在游戏里的人", 0)); break;
            case "NeedItems": con.NeedItems[0].Value = 3; break;
            case "NeedEquips": con.NeedEquips[0].Value = (int)ObjectQuality.RARE; break;
        }
        // No draws are scripted: reaching the chance would fail the test.
        ScriptedRandom.Install();
        Assert.False(MissionMgr.CheckMissionCondition(con));
        // A missing condition counts as met.
        Assert.True(MissionMgr.CheckMissionCondition(null));
    }

    [Theory]
    [InlineData(100, 1f, true)]
    [InlineData(100, 0.999f, true)]
    [InlineData(0, 0f, true)]
    [InlineData(0, 0.0001f, false)]
    [InlineData(30, 0.3f, true)]
    [InlineData(30, 0.31f, false)]
    public void A_chance_draws_afresh_each_time_it_is_asked(int percent, float draw, bool passes)
    {
        var con = Met();
        con.NeedSpecials[0].Value = percent;
        // Two values for two checks: the empty queue at the end proves that each check took
        // exactly one draw and that no result was remembered. A draw passes when it is at most
        // percent / 100, so for 30 a draw of 0.3 passes and 0.31 fails, and a chance of 0 still
        // passes on a draw of exactly 0.
        var random = ScriptedRandom.Install(draw, draw);
        Assert.Equal(passes, MissionMgr.CheckMissionCondition(con));
        Assert.Equal(passes, MissionMgr.CheckMissionCondition(con));
        Assert.Empty(random.Values);
    }

    /// <summary>Two saves share an id (a record left from an older save): the later one decides.</summary>
    [Theory]
    [InlineData("任务完成时间7", 5, 10, 2, false)]
    [InlineData("任务完成时间7", 5, 2, 10, true)]
    [InlineData("对话完成时间7", 5, 10, 2, false)]
    [InlineData("对话完成时间7", 5, 2, 10, true)]
    [InlineData("任务完成阶段7", 2, 3, 1, false)]
    [InlineData("任务完成阶段7", 2, 1, 3, true)]
    [InlineData("任务完成时间8", 0, 0, 0, false)]
    [InlineData("任务完成阶段8", 0, 0, 0, false)]
    public void A_need_on_a_save_by_id_is_decided_by_the_last_save_of_that_id(string key, int need, int first, int last, bool passes)
    {
        // The key's prefix picks the list searched: 对话 keys look in the dialogue saves, the others
        // in the mission saves.
        var saves = key.StartsWith("对话") ? Data.DialogSave : Data.Mission;
        saves.Add(new MissionSave { Id = 7, Name = "旧", CompleteTime = first, Step = first, MissionState = MissionState.ACCEPTED });
        saves.Add(new MissionSave { Id = 7, Name = "新", CompleteTime = last, Step = last, MissionState = MissionState.ACCEPTED });
        // With need 5, times 10 then 2 fail because the last save's 2 is too small, while 2 then
        // 10 pass. The rows for id 8 match no save and fail even with a need of 0.
        Assert.Equal(passes, MissionMgr.CheckMissionCondition(new MissionCondition { NeedSpecials = { new(key, need) } }));
    }

    [Fact]
    public void A_completed_save_meets_any_step_and_tags_and_other_keys_are_read_as_their_kind()
    {
        Data.Mission.Add(new MissionSave { Id = 7, Name = "旧", Step = 0, MissionState = MissionState.COMPLETED });
        DialogMgr.AddSpecialTag("冒险开启", 2);
        // The save is at step 0 yet meets a need of 9 because it is COMPLETED. The keys 游戏天数 and
        // 完成时限 do not block the condition, whatever their values here.
        var con = new MissionCondition { NeedSpecials = { new("任务完成阶段7", 9), new("Tag冒险开启", 2), new("游戏天数", 99), new("完成时限", 5) } };
        Assert.True(MissionMgr.CheckMissionCondition(con));
        // A tag that was never set fails even a need of 0, so unset and zero are different states.
        con.NeedSpecials.Add(new("Tag从未设过", 0));
        Assert.False(MissionMgr.CheckMissionCondition(con));
    }

    [Theory]
    [InlineData(2, 1, true)]
    [InlineData(3, 1, false)]
    [InlineData(2, 2, false)]
    [InlineData(-1, 0, true)]
    public void A_talk_needs_its_tags_and_items(int tagNeed, int itemNeed, bool offered)
    {
        DialogMgr.AddSpecialTag("王府解锁", 2);
        // The player holds 2 馒头 and the need is itemNeed + 1, so 1 asks for 2 and passes while 2
        // asks for 3 and fails. The tag is 2, so a need of 3 fails. The 开始时间 entry does not hold
        // the talk back.
        var talk = new MissionTalk
        {
            NeedSpecials = new[] { new StringToInt("Tag王府解锁", tagNeed), new StringToInt("开始时间", 30) },
            NeedItems = new[] { new StringToInt("铁尺", 0), new StringToInt("馒头", itemNeed + 1) },
        };
        Assert.Equal(offered, MissionMgr.CheckTalkCondition(talk));
        Assert.Empty(TakeSaid());
    }
}
