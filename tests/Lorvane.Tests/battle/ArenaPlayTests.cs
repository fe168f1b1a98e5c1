/*
 * Each test writes an enciphered save into the first slot, starts the program as a separate
 * process and feeds it a script that loads that slot and clicks through the windows. The save must
 * be written before the run, since the script only picks what is already on disk. Results are
 * judged from outside, by the exit code, the screenshots and, for the arena, the log.
 */
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Battle;

/// <summary>
/// The built program played from a script: from the town's scene to the arena keeper, a fight from
/// his board won on automatic, then the record of demonised enemies from its keeper; and a walk to the
/// haunt of the demonised tigers.
/// </summary>
public class ArenaPlayTests : PlayFolderTest
{
    /// <summary>The title's load button, the first slot, and the town once its greeting is shown.</summary>
    private static readonly string[] LoadSlot =
    {
        "wait-text 新游戏",
        "click 读取",
        "wait-window SaveWindow",
        "click 档1",
        "wait-text 欢迎来到Lorvane 1800",
        "wait 60",
    };

    [Fact]
    public void The_arena_and_the_record_are_reached_from_the_town()
    {
        var save = UtilityHelper.Deserialize<SaveData>(WorldShowcase.FixtureSave());
        // The automatic fight has to be won for the reward window to appear, so the hero is made
        // far stronger than a first opponent. Speed 60 against about 17 also gives him the first
        // turn, which the script's click on the plain attack relies on.
        var hero = save.Character;
        (hero.Hplimit, hero.Hp, hero.Mplimit, hero.Mp) = (2000, 2000, 200, 200);
        (hero.Attack, hero.Defend, hero.Speed) = (200, 60, 60);
        // The tag and the accepted mission are put in the save because the script goes straight to
        // the arena and the record without playing up to them.
        save.SpecialTags.Add(new StringToInt(TalkWindow.ArenaOpenTag, 1));
        save.Mission.Add(new MissionSave { Name = MoHuaWindow.Mission, Step = MoHuaWindow.MissionStep, MissionState = MissionState.ACCEPTED });
        WriteSlot(save);
        var (code, error) = PlayProcess.Run(folder, string.Join('\n', LoadSlot.Concat(new[]
        {
            "click 无名客",
            "wait-window InteractWindow 120",
            "click 无尽擂台",
            "wait-window ArenaWindow 120",
            "wait-text 当前胜场：0 60",
            "screenshot arena.png",
            "click pkBtn",
            "wait-window BattleWindow 300",
            "wait 60",
            "click autoToggle",
            "# The hero is quicker than the first opponent: this turn is still the player's, then the switch fights on.",
            "click 普通攻击",
            "wait-window RewardWindow 6000",
            "wait 60",
            "click 确定",
            "wait-text 当前胜场：1 300",
            "wait 30",
            "screenshot arena-won.png",
            "click closeBtn",
            "wait 30",
            "click 沈灵绯",
            "wait-window InteractWindow 120",
            "click 魔化记录",
            "wait-window MoHuaWindow 120",
            "wait-text 已完成区域:0/4 60",
            "screenshot record.png",
            "",
        })));
        Assert.True(code == 0, error);
        // Screenshot names are relative, and the process works in the test's folder, so they land
        // there.
        foreach (var shot in new[] { "arena.png", "arena-won.png", "record.png" }) Assert.True(File.Exists(Path.Combine(folder, shot)), shot);
        string log = File.ReadAllText(Path.Combine(PlayProcess.DataFolder(folder), "Lorvane.log"));
        // The exit code is checked apart from the log, so an error that was only logged is caught
        // here.
        Assert.DoesNotContain("[Error]", log);
    }

    [Fact]
    public void The_demonised_tigers_are_met_on_heihu_mountain_beyond_the_back_hill()
    {
        // The fixture save is used unchanged, as this walk ends at the tiger's interaction window
        // without a fight.
        WriteSlot(UtilityHelper.Deserialize<SaveData>(WorldShowcase.FixtureSave()));
        var (code, error) = PlayProcess.Run(folder, string.Join('\n', LoadSlot.Concat(new[]
        {
            "click 返回",
            "wait 90",
            "click 后山",
            "wait 120",
            "screenshot houshan.png",
            "click 黑虎山",
            "wait-text 魔化黑虎王 300",
            "wait 60",
            "screenshot heihu.png",
            "click 魔化黑虎",
            "wait-window InteractWindow 120",
            "screenshot tiger.png",
            "",
        })));
        Assert.True(code == 0, error);
        foreach (var shot in new[] { "houshan.png", "heihu.png", "tiger.png" }) Assert.True(File.Exists(Path.Combine(folder, shot)), shot);
    }
}
