/*
 * Drives the built program with a script of waits and clicks and judges it only from outside: by
 * its exit code, its screenshots and its log. The save is prepared first and written to a slot,
 * which the script then loads from the title menu. Each click on a window follows a wait for that
 * window, so a step that never comes up shows as a failed run.
 */
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Estates;

/// <summary>
/// The built program played from a saved game in town: 古玲玲's idle cards (a card placed, finished with
/// the finishing card, its payout), then her adventures (meditation started, its first step ten seconds later).
/// </summary>
public class EstatePlayTests : PlayFolderTest
{
    [Fact]
    public void 古玲玲s_idle_cards_and_meditation_are_played_from_the_scene()
    {
        var save = EstateShowcase.BaseSave();
        // Both cards must be in the save before WriteSlot, because the script has no other way to
        // get them: the first is placed and the second finishes it.
        save.Character.ItemList.Add(new ItemSave { Name = "挂机卡·半日", Num = 1 });
        save.Character.ItemList.Add(new ItemSave { Name = "挂机完成卡", Num = 1 });
        WriteSlot(save);
        var (code, error) = PlayProcess.Run(folder, string.Join('\n',
            "wait-text 新游戏",
            "click 读取",
            "wait-window SaveWindow",
            "click 档1",
            "wait-text 欢迎来到Lorvane 1800",
            "wait 60",
            "click 古玲玲",
            "wait-window InteractWindow 120",
            "click 挂机",
            "wait-window GuaJiWindow 120",
            "click addBtn",
            "wait-window SelectWindow 120",
            "click 选择",
            "wait-text 05:59 120",
            "screenshot placed.png",
            "click timeBtn",
            "wait-text 选择加速道具 120",
            "click 选择",
            "wait-text 已完成 120",
            "screenshot payout.png",
            "click 确定",
            "wait 20",
            "click closeBtn",
            "wait 60",
            "click 古玲玲",
            "wait-window InteractWindow 120",
            "click 冒险",
            "wait-window LiLianWindow 120",
            "click xiuxingBtn",
            "wait-text 剩余时间 60",
            "screenshot meditating.png",
            "wait 540",
            "wait-text + 120",
            "screenshot meditation.png",
            ""));
        Assert.True(code == 0, error);
        // Each picture is taken after a wait for its stage, so a missing file names the step that
        // was not reached.
        foreach (var shot in new[] { "placed.png", "payout.png", "meditating.png", "meditation.png" }) Assert.True(File.Exists(Path.Combine(folder, shot)), shot);
        string log = File.ReadAllText(Path.Combine(PlayProcess.DataFolder(folder), "Lorvane.log"));
        // The log confirms the payout itself, 200 experience for the half-day card, which a
        // picture alone would not check.
        Assert.Contains("【挂机卡·半日】已完成:获得200经验", log);
        Assert.Contains("meditation: +", log);
        Assert.DoesNotContain("[Error]", log);
    }
}
