/*
 * Plays one scripted session of the built program and judges it only by what the run leaves
 * behind. The test edits a fixture save and stores it with WriteSlot before PlayProcess.Run,
 * because the script's first step of its own loads that slot. The exit code, the screenshots and
 * the log are then read in turn.
 */
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Estates;

/// <summary>
/// The built program played from a script from the scene of 青石镇: 丐帮高手's association entry, the
/// commission board and back, then the first adventure fought on automatic to its reward window.
/// </summary>
public class PetPlayTests : PlayFolderTest
{
    [Fact]
    public void A_member_of_the_association_opens_the_board_then_fights_an_adventure_to_its_reward()
    {
        var save = UtilityHelper.Deserialize<SaveData>(WorldShowcase.FixtureSave());
        save.Character.Money = 3000;
        // Edits made through hero are edits to save, so they must come before WriteSlot. Health
        // and inner force start at their limits.
        var hero = save.Character;
        (hero.Hplimit, hero.Hp, hero.Mplimit, hero.Mp) = (5000, 5000, 60, 60);
        (hero.Attack, hero.Defend, hero.Speed) = (300, 20, 30);
        save.Mission.Add(new MissionSave { Id = 63, Name = TalkWindow.PetOrigin, MissionState = MissionState.COMPLETED });
        WriteSlot(save);
        // The steps from ToLoadWindow run first, and the closing empty string makes the joined
        // script end in a newline.
        var (code, error) = PlayProcess.Run(folder, string.Join('\n', ToLoadWindow.Concat(new[]
        {
            "click 档1",
            "wait-text 欢迎来到Lorvane 1800",
            "wait 60",
            "click 丐帮高手",
            "wait-window InteractWindow 120",
            "click 口袋协会",
            "wait-window PetMarketWindow",
            "screenshot hub.png",
            "click weituoBtn",
            "wait-window PetWeiTuoWindow",
            "wait 10",
            "screenshot board.png",
            "click closeBtn",
            "wait 30",
            "click maoxianBtn",
            "wait-window PetMaoXianWindow",
            "click maoxianBtn0",
            "wait-window BattleWindow 300",
            "wait 60",
            "screenshot battle.png",
            "click autoToggle",
            "wait 300",
            "screenshot fighting.png",
            "wait-window RewardWindow 6000",
            "wait 60",
            "screenshot reward.png",
            "click 确定",
            "wait 200",
            "",
        })));
        Assert.True(code == 0, error);
        foreach (var shot in new[] { "hub.png", "board.png", "reward.png" }) Assert.True(File.Exists(Path.Combine(folder, shot)), shot);
        string log = File.ReadAllText(Path.Combine(PlayProcess.DataFolder(folder), "Lorvane.log"));
        Assert.DoesNotContain("[Error]", log);
        // On failure the message is the last 3000 characters of the log; Math.Max keeps the start
        // at 0 when the log is shorter.
        Assert.True(log.Contains("口袋协会经验+5"), log[Math.Max(0, log.Length - 3000)..]);
    }
}
