/*
 * Checks the kill counts kept as tags on Data.MoHua and what MoHuaWindow makes of them. Some tests
 * write the tags with Kills and read the window's texts. Others win a real battle, whose
 * settlement raises the tags and, depending on the mission's step, tells the progress or starts a
 * conversation block. What was told is collected with TakeTold and what was started with Started,
 * so Record has to be called before the battle. The last test plays shipped conversations through
 * Talk.
 */
using Lorvane.Platform;
using Lorvane.Tests.World;

namespace Lorvane.Tests.Battle;

/// <summary>The record of demonised enemies: progress per area, and what the chess-game mission hears after each battle at its tenth step.</summary>
public class DemonRecordTests : WorldTest
{
    public DemonRecordTests()
    {
        var p = Player;
        p.Level = 30;
        // Limit and current value are set together, so the hero enters at full health and inner
        // force.
        p.Hplimit = p.Hp = 5000;
        p.Mplimit = p.Mp = 300;
        p.Attack = 400;
        p.Speed = 80;
        // Added only when missing, so the skill list never gets a second basic attack from here.
        if (p.GetSkill(Skill.BasicAttack) is null) p.SkillList.Add(new SkillSave { Name = Skill.BasicAttack });
        // A fixed seed makes the battles below draw the same numbers on each run.
        Services.Random = new SeededRandom(5);
    }

    private void Kills(string kills)
    {
        // Splits text such as "魔化狼=4,魔化狼王=1" into tags, added in the order written. An empty text
        // gives no entries and leaves the record untouched; a negative count is passed on as it
        // stands.
        foreach (string entry in kills.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = entry.Split('=');
            Data.MoHua.AddSpecialTag(parts[0], int.Parse(parts[1]));
        }
    }

    /// <summary>
    /// Gives one string per area, its name before the bar, with line breaks turned into semicolons
    /// so that a whole area fits into one test row.
    /// </summary>
    private static List<string> Lines() => MoHuaWindow.conditions.Select(c => c.Area + "|" + MoHuaWindow.AreaLines(c.Entries).Replace("\n", ";")).ToList();

    [Theory]
    [InlineData("", "天山|魔化狼:0/4;魔化狼王:0/2", 0)]
    [InlineData("魔化狼=7", "天山|魔化狼:4/4;魔化狼王:0/2", 0)]
    [InlineData("魔化狼=4,魔化狼王=1", "天山|魔化狼:4/4;魔化狼王:1/2", 0)]
    [InlineData("魔化狼=4,魔化狼王=2", "天山|魔化狼:4/4;魔化狼王:2/2", 1)]
    [InlineData("魔化狼王=-3,魔化狼=9", "天山|魔化狼:4/4;魔化狼王:0/2", 0)]
    [InlineData("魔化狼=4,魔化狼王=2,魔化黑虎=4,魔化黑虎王=2,魔化强盗=4,魔化强盗王=9,魔化熊=4,魔化雪地熊王=2", "天山|魔化狼:4/4;魔化狼王:2/2", 4)]
    public void Each_area_shows_its_kills_against_their_targets_and_completes_when_every_entry_does(string kills, string firstArea, int complete)
    {
        Kills(kills);
        var lines = Lines();
        // Counts are shown within 0 and the target: 7 kills of 4 read 4/4 and -3 reads 0/2. The
        // tag itself may go beyond, as 9 of 2 still completes its area.
        Assert.Equal(firstArea, lines[0]);
        if (kills.Length == 0) Assert.Equal(new[] { "黑虎山|魔化黑虎:0/4;魔化黑虎王:0/2", "强盗小径|魔化强盗:0/4;魔化强盗王:0/2", "狗熊岭|魔化熊:0/4;魔化雪地熊王:0/2" }, lines.Skip(1));
        Assert.Equal("已完成区域:" + complete + "/4", MoHuaWindow.AreasText());
        // The whole record is complete only when the four areas are, so one or three finished
        // areas must still answer false.
        Assert.Equal(complete == 4, MoHuaWindow.IsMoHuaCompleted());
    }

    [Fact]
    public void The_help_names_both_antidotes_and_one_without_an_item_row_plainly()
    {
        Assert.Contains(InventoryMgr.GetItem("魔化解药")!.ColorName(), MoHuaWindow.HelpText());
        var items = Newtonsoft.Json.Linq.JArray.Parse(Services.Files.LoadResourceText("Data/Item")!);
        // Single throws unless exactly one row has this name, so a change in the shipped items is
        // noticed here and not in the text comparison.
        items.Single(i => (string?)i["Name"] == "魔化解药·极").Remove();
        // The changed table takes effect only after Load reads it again. From then on the missing
        // antidote appears under its bare name and the other keeps its coloured one.
        Files["Data/Item"] = items.ToString();
        Load();
        Assert.Equal("使用魔化解药·极或" + InventoryMgr.GetItem("魔化解药")!.ColorName() + "来打败魔化记录上的敌人，即可增加魔化记录的进度。", MoHuaWindow.HelpText());
    }

    /// <summary>A won battle against these persons at the mission's step, each enemy weakened as given.</summary>
    private void WinAtStepTen(params (string Name, string? Buff)[] enemies)
    {
        // The mission must already stand at its step when the battle is settled, so it is added
        // before entering.
        Data.Mission.Add(new MissionSave { Name = MoHuaWindow.Mission, Step = MoHuaWindow.MissionStep, MissionState = MissionState.ACCEPTED });
        Assert.True(BattleWindow.EnterBattle(enemies.Select(e => e.Name).ToList(), true, BattleType.Null));
        Assert.True(Host.StepUntil(() => BattleWindow.Instance is { isBattleStart: true }, 120));
        // Units are matched to the given enemies by index, which relies on their coming back in
        // the order of the names.
        var units = BattleWindow.Instance!.GetUnits(BattleUnitKind.Enemy, true);
        for (int i = 0; i < enemies.Length; i++)
        {
            // Forced and lasting 99 turns, so the weakening is neither refused nor worn off before
            // the result.
            if (enemies[i].Buff is { } buff) units[i].AddBuff(buff, 1, 1, 99, true, false);
        }
        // Empties what was told on the way in; the caller's TakeTold then sees only what the
        // victory brought.
        TakeTold();
        // The win is declared instead of fought. The settlement runs over later steps, so the
        // method waits until the window is gone.
        BattleWindow.Instance.BattleResult(BattleState.SUCCESS);
        Assert.True(Host.StepUntil(() => BattleWindow.Instance is null, 600));
    }

    [Fact]
    public void At_the_tenth_step_each_weakened_enemy_tells_its_progress_as_a_notice_and_a_message()
    {
        Record(MoHuaWindow.CompleteBlock);
        // Covers four cases: weakened, beaten without weakening, weakened by the stronger cure,
        // and weakened but not on the record. Only the first and third may count.
        WinAtStepTen(("魔化狼", BattleEngine.DemonCured), ("魔化狼王", null), ("魔化熊", BattleEngine.DemonCuredStrong), ("狼", BattleEngine.DemonCured));
        var told = TakeTold();
        var expected = new[] { "魔化狼进度:1/4", "魔化熊进度:1/4" };
        Assert.Equal(expected, told.Where(t => t.Kind == ToldKind.SideNotice && t.Text.Contains("进度:")).Select(t => t.Text));
        Assert.Equal(expected, told.Where(t => t.Kind == ToldKind.Message && t.Text.Contains("进度:")).Select(t => t.Text));
        // -1 is the answer for a tag that was never set, so the wolf king has no entry at all, not
        // a zero.
        Assert.Equal((1, -1), (Data.MoHua.CheckSpeciaTag("魔化狼"), Data.MoHua.CheckSpeciaTag("魔化狼王")));
        Assert.Empty(Started());
    }

    [Fact]
    public void A_complete_record_goes_on_with_the_mission_instead()
    {
        // One kill short of completion: 魔化雪地熊王 stands at 1 of 2, and the battle below supplies the
        // second.
        Kills("魔化狼=4,魔化狼王=2,魔化黑虎=4,魔化黑虎王=2,魔化强盗=4,魔化强盗王=2,魔化熊=4,魔化雪地熊王=1");
        Record(MoHuaWindow.CompleteBlock);
        WinAtStepTen(("魔化雪地熊王", BattleEngine.DemonCured));
        Assert.Equal(new[] { MoHuaWindow.CompleteBlock }, Started());
        Assert.DoesNotContain(TakeTold(), t => t.Text.Contains("进度:"));
    }

    [Fact]
    public void Away_from_the_tenth_step_the_record_stays_silent()
    {
        // Set up by hand because WinAtStepTen always uses the tenth step. The kill still counts at
        // step 11; only the telling is missing.
        Data.Mission.Add(new MissionSave { Name = MoHuaWindow.Mission, Step = 11, MissionState = MissionState.ACCEPTED });
        Assert.True(BattleWindow.EnterBattle(new List<string> { "魔化狼" }, true, BattleType.Null));
        Assert.True(Host.StepUntil(() => BattleWindow.Instance is { isBattleStart: true }, 120));
        BattleWindow.Instance!.GetUnits(BattleUnitKind.Enemy, true)[0].AddBuff(BattleEngine.DemonCured, 1, 1, 99, true, false);
        BattleWindow.Instance.BattleResult(BattleState.SUCCESS);
        Assert.True(Host.StepUntil(() => BattleWindow.Instance is null, 600));
        Assert.Equal(1, Data.MoHua.CheckSpeciaTag("魔化狼"));
        Assert.DoesNotContain(TakeTold(), t => t.Text.Contains("进度:"));
    }

    /// <summary>Runs a shipped conversation to its end, clicking each line.</summary>
    private void Talk(DialogMgr dia, string block)
    {
        // The loop clicks each time a line waits and takes 30 steps without a waiting line as the
        // end of the conversation.
        dia.StartConversation(block, "");
        while (Host.StepUntil(() => Speech.IsWaiting, 30)) Speech.Click();
    }

    [Fact]
    public void The_keepers_talks_open_the_arena_from_level_10_and_give_three_antidotes_once()
    {
        var dia = ShippedDialogue();
        // The first opponent alone would kill a hero below level 10, so the keeper sends one away.
        Player.Level = 9;
        Talk(dia, TalkWindow.ArenaKeeper + TalkWindow.OtherTalkMark + "0");
        Assert.Equal(-1, DialogMgr.CheckSpeciaTag(TalkWindow.ArenaOpenTag));
        Player.Level = 10;
        Talk(dia, TalkWindow.ArenaKeeper + TalkWindow.OtherTalkMark + "0");
        Assert.Equal(1, DialogMgr.CheckSpeciaTag(TalkWindow.ArenaOpenTag));
        // Counted just before the record keeper's talk is played twice, so a gift repeated by the
        // second talk would show as 6 instead of 3.
        int before = Root.ItemNum(MoHuaWindow.Antidote);
        Talk(dia, TalkWindow.RecordKeeper + TalkWindow.OtherTalkMark + "0");
        Talk(dia, TalkWindow.RecordKeeper + TalkWindow.OtherTalkMark + "0");
        Assert.Equal(before + 3, Root.ItemNum(MoHuaWindow.Antidote));
    }
}
