/*
 * Plays the built program in its own process with a script of typed steps, one a line, and judges
 * it by its exit code, its log and the screenshots it leaves in the folder. Play puts the steps
 * that start a new game before the test's own, so each test begins in the hut after the opening. A
 * step that waits names a text or window and may carry a limit.
 */
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Story;

/// <summary>
/// The built program played from a new game: the mission window and the first mission's reward, the
/// menu's level mode with a level won, and an ending reached through the debug panel's Lua.
/// </summary>
public class StoryPlayTests : PlayFolderTest
{
    /// <summary>A new game with the debug mode on, the opening skipped, the guide declined, the first morning in the hut.</summary>
    private static readonly string[] NewGame =
    {
        "wait-text 新游戏", "key LeftShift+F5", "click 新游戏", "wait-window StartWindow 1200", "click 开始",
        "wait-window ConfirmWindow 120", "click 取消", "wait-text 初来乍到 1800", "wait 60",
        "wait-text 是否进行新手教程？ 600", "click 取消", "wait 90", "click ClickArea", "wait 30",
    };

    private string Play(params string[] steps)
    {
        // The error text is passed to the assertion so that a failing run tells what went wrong,
        // and the log is read only after the process has succeeded. An [Error] line fails the test
        // even when the steps all went through.
        var (code, error) = PlayProcess.Run(folder, string.Join('\n', NewGame.Concat(steps)) + "\n");
        Assert.True(code == 0, error);
        string log = File.ReadAllText(Path.Combine(PlayProcess.DataFolder(folder), "Lorvane.log"));
        Assert.DoesNotContain("[Error]", log);
        return log;
    }

    /// <summary>
    /// Asks that the picture was written; what it shows is not compared.
    /// </summary>
    private void Shot(string name) => Assert.True(File.Exists(Path.Combine(folder, name)), name);

    [Fact]
    public void The_mission_window_lists_the_first_mission_and_after_it_is_done_tells_its_reward()
    {
        // The mission is completed through the debug panel, by typing its name into input1 and
        // clicking complete. The reward window then has to be confirmed and the panel closed
        // before the mission list can be opened again, where the mission now stands under 已完成.
        string log = Play(
            "click 任务", "wait-window MissionWindow", "wait 20", "screenshot missions.png", "click closeBtn", "wait 10",
            "key LeftShift+G", "wait-window Test", "click input1", "type 初来乍到", "click complete",
            "wait-window ShowRewardWindow 120", "click 确定", "wait 20", "click closeBtn", "wait 10",
            "click 任务", "wait-window MissionWindow", "click 已完成", "wait 10", "click 初来乍到", "wait-text 任务奖励", "wait 20",
            "screenshot detail.png");
        Shot("missions.png");
        Shot("detail.png");
        Assert.Contains("完成任务:初来乍到", log);
    }

    [Fact]
    public void The_menu_opens_the_level_mode_where_the_first_level_is_won_and_paid()
    {
        // Auto battle is switched on in the first fight and not clicked again in the second, which
        // counts on the setting being kept; a second click would turn it off. The path goes over
        // 林间小道 because 山洞口 cannot be reached from the start in one move.
        string log = Play(
            "key LeftShift+G", "wait-window Test", "click start", "click closeBtn", "wait 10",
            "click 设置", "wait-window SettingsWindow", "click 江湖关卡", "wait-window StoryPanel", "wait-text 后山试炼", "screenshot levels.png",
            "click 后山试炼", "click 林间小道", "click 挑战", "wait-window BattleWindow 300", "click autoToggle",
            "wait-window RewardWindow 6000", "wait 30", "click 确定", "wait 60",
            "click 山洞口", "click 挑战", "wait-window BattleWindow 300", "wait-window RewardWindow 6000", "wait 30", "click 确定",
            "wait-text 完成关卡 300", "screenshot won.png");
        Shot("levels.png");
        Shot("won.png");
        Assert.Contains("notice: 完成关卡：后山试炼", log);
        // The money line in the log carries the level's own pay of 300, apart from the spoils of
        // the two fights.
        Assert.Contains("金钱+300", log);
    }

    [Fact]
    public void The_debug_panel_s_lua_reaches_an_ending_played_through_to_loading()
    {
        // The quotes in the Lua are escaped for C#, and the program receives them as typed text.
        // The long waits give the ending's text and summary time to run before each is
        // photographed and clicked on, and the save window at the end proves that loading can be
        // reached from there.
        Play(
            "key LeftShift+G", "wait-window Test", "click input1", "type dia.StoryEvent(\"结局0\")", "click lua",
            "wait-window EndingWindow", "wait 760", "screenshot text.png", "click 继续", "wait 560", "screenshot summary.png",
            "click 离开", "wait 30", "screenshot picture.png", "click 读取存档", "wait-window SaveWindow");
        foreach (string shot in new[] { "text.png", "summary.png", "picture.png" }) Shot(shot);
    }
}
