using Lorvane.Tests.Support;

namespace Lorvane.Tests.World;

/// <summary>
/// The built program played from a script through one whole fight from the scene: a person tapped on the
/// scene screen, its panel's fight button, the battle on automatic, the reward window closed and the
/// scene shown again.
/// </summary>
public class SceneFightPlayTests : PlayFolderTest
{
    [Fact]
    public void A_person_tapped_on_the_scene_is_fought_to_the_end_and_the_scene_comes_back()
    {
        var save = UtilityHelper.Deserialize<SaveData>(WorldShowcase.FixtureSave());
        var hero = save.Character;
        (hero.Hplimit, hero.Hp, hero.Mplimit, hero.Mp) = (400, 400, 60, 60);
        (hero.Attack, hero.Defend, hero.Speed) = (40, 12, 30);
        WriteSlot(save);
        var (code, error) = PlayProcess.Run(folder, string.Join('\n',
            "wait-text 新游戏",
            "click 读取",
            "wait-window SaveWindow",
            "click 档1",
            "wait-text 欢迎来到Lorvane 1800",
            "wait 60",
            "click 王大婶",
            "wait-window InteractWindow 120",
            "screenshot panel.png",
            "click 战斗",
            "wait-window BattleWindow 300",
            "wait 60",
            "screenshot battle.png",
            "click autoToggle",
            "wait-window RewardWindow 6000",
            "wait 60",
            "screenshot result.png",
            "click 确定",
            "wait 200",
            "screenshot after.png",
            ""));
        Assert.True(code == 0, error);
        foreach (var shot in new[] { "panel.png", "battle.png", "result.png", "after.png" }) Assert.True(File.Exists(Path.Combine(folder, shot)), shot);
        string log = File.ReadAllText(Path.Combine(PlayProcess.DataFolder(folder), "Lorvane.log"));
        Assert.DoesNotContain("[Error]", log);
        // A fight with a person who is no enemy costs affection, counted by the panel's fight.
        Assert.Contains("王大婶好感度-3", log);
        // The log tells the run as a report wants it, each line with its time.
        foreach (string line in new[] { "load of '档1': Ok", "battle (", "against 王大婶", "battle outcome: " })
            Assert.Contains(line, log);
    }
}
