/*
 * Writes a script of clicks and waits, runs the built program on it in its own folder, and then
 * reads what the run left behind. The proof comes from three places: the exit code, the
 * screenshots, and the quick save and log in the data folder. The script's order matters, as each
 * click needs the window or text awaited before it.
 */
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Story;

/// <summary>The built program played from a script: a new game takes the guide, taps it through, and a quick save keeps it finished.</summary>
public class GuidePlayTests : PlayFolderTest
{
    [Fact]
    public void A_new_game_takes_the_guide_through_its_twelve_steps_and_a_quick_save_loaded_back_asks_nothing()
    {
        var steps = new List<string>
        {
            "wait-text 新游戏",
            "click 新游戏",
            "wait-window StartWindow 2000",
            "wait 10",
            "click 开始",
            "wait-text 取消 60",
            "click 取消",
            "wait-text 是否进行新手教程？ 600",
            "screenshot offer.png",
            "click 确定",
            "wait-window NewUserWindow 120",
            "wait 30",
        };
        // The guide has twelve steps and each is passed by one click on its spot; the wait lets
        // the next step settle before it is clicked.
        for (int step = 0; step < 12; step++)
        {
            steps.Add($"echo step {step}");
            if (step is 0 or 2 or 6 or 9) steps.Add($"screenshot guide-{step}.png");
            steps.Add("click smallMaskTrans");
            steps.Add("wait 45");
        }
        // The empty last entry makes the joined script end with a line break.
        steps.AddRange(new[]
        {
            "screenshot after.png",
            "click 设置",
            "wait-window SettingsWindow",
            "click 快速存档",
            "wait-text 你确定要保存快速存档吗？ 60",
            "click 确定",
            "wait 30",
            "click 快速读档",
            "wait-text 你确定要读取快速存档吗？ 60",
            "click 确定",
            "wait 400",
            "screenshot reloaded.png",
            "",
        });
        var (code, error) = PlayProcess.Run(folder, string.Join('\n', steps));
        Assert.True(code == 0, error);
        foreach (var shot in new[] { "offer.png", "guide-0.png", "guide-6.png", "after.png", "reloaded.png" }) Assert.True(File.Exists(Path.Combine(folder, shot)), shot);
        string data = PlayProcess.DataFolder(folder);
        // The save on disk is enciphered, so it must be deciphered before it can be read as
        // SaveData.
        var quick = UtilityHelper.Deserialize<SaveData>(UtilityHelper.DecipherFile(Path.Combine(data, GameManager.QuickSaveSlot + ".json"))!);
        Assert.Equal(NewUserWindow.Finished, quick.NewUserStep);
        // The offer was made once: the reloaded save, at its last step, is not asked again.
        string log = File.ReadAllText(Path.Combine(data, "Lorvane.log"));
        // Splitting on the question gives one piece more than its occurrences: asked once, the log
        // falls into 2 pieces, and 2 - 1 = 1.
        Assert.Equal(1, log.Split(NewUserMgr.Question).Length - 1);
        Assert.DoesNotContain("the guide's step", log);
    }
}
