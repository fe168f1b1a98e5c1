/*
 * Drives the game as a separate process and judges it by its exit code, log and screenshots. Each
 * test prepares a save and a list of script steps; PlayedLog writes the save to a slot, runs the
 * Load steps followed by the test's own, and returns the log for further checks. The save must be
 * ready before the process starts, as the script reaches it through the load window.
 */
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Estates;

/// <summary>
/// The built program played from a saved game: in town 兰花's farm (a seed sown, fertilised and
/// harvested) and ranch (a hen bought); in 长白山 the mine owner's areas (one bought, its harvest view).
/// </summary>
public class FarmPlayTests : PlayFolderTest
{
    /// <summary>
    /// Goes from the title screen into the saved game. It is put before each test's steps, so these
    /// can assume the loaded scene.
    /// </summary>
    private static readonly string[] Load =
    {
        "wait-text 新游戏", "click 读取", "wait-window SaveWindow", "click 档1", "wait-text 欢迎来到Lorvane 1800", "wait 60",
    };

    private string PlayedLog(SaveData save, params string[] steps)
    {
        WriteSlot(save);
        // The appended empty string ends the script with a line break after its last step.
        var (code, error) = PlayProcess.Run(folder, string.Join('\n', Load.Concat(steps).Append("")));
        Assert.True(code == 0, error);
        string log = File.ReadAllText(Path.Combine(PlayProcess.DataFolder(folder), "Lorvane.log"));
        // A run that exits normally still fails if it logged an error.
        Assert.DoesNotContain("[Error]", log);
        return log;
    }

    [Fact]
    public void 兰花s_farm_and_ranch_are_played_from_the_scene()
    {
        var save = EstateShowcase.BaseSave();
        save.Character.Money = 20000;
        // The farm and ranch tags, which 兰花's talk would otherwise set, are already in the save,
        // so the script can go straight to both places.
        save.SpecialTags.Add(new StringToInt(TalkWindow.FarmTag, 1));
        save.SpecialTags.Add(new StringToInt(TalkWindow.RanchTag, 1));
        save.Character.ItemList.Add(new ItemSave { Name = "萝卜种子", Num = 1 });
        save.Character.ItemList.Add(new ItemSave { Name = "肥料", Num = 1 });
        // The seed takes an hour, so the timer shows 00:59 soon after sowing. The fertiliser
        // ripens it at once, which spares the script the wait before harvesting.
        string log = PlayedLog(save,
            "click 兰花",
            "wait-window InteractWindow 120",
            "click 天天菜园",
            "wait-window FarmWindow 120",
            "click addBtn",
            "wait-window SelectWindow 120",
            "click 选择",
            "wait-text 00:59 120",
            "screenshot sown.png",
            "click timeText",
            "wait-text 选择化肥 120",
            "click 选择",
            "wait-text 已成熟 120",
            "click getBtn",
            "wait 30",
            "screenshot harvested.png",
            "click closeBtn",
            "wait 60",
            "click 兰花",
            "wait-window InteractWindow 120",
            "click 天天牧场",
            "wait-window RanchWindow 120",
            "click buyBtn",
            "wait-text 收取 120",
            "screenshot hen.png");
        // The pictures are checked for existence, not for what they show.
        foreach (var shot in new[] { "sown.png", "harvested.png", "hen.png" }) Assert.True(File.Exists(Path.Combine(folder, shot)), shot);
        Assert.Contains("萝卜", log);
        Assert.Contains("解锁:母鸡", log);
    }

    [Fact]
    public void The_mine_owners_areas_are_played_from_the_scene()
    {
        var save = EstateShowcase.BaseSave();
        // The saved scene name puts the player in 长白山 on loading, so no travel is scripted.
        save.SceneName = "长白山";
        save.Character.Money = 20000;
        string log = PlayedLog(save,
            // The herb gatherer asks a favour on arrival; the player declines.
            "click ClickArea",
            "wait 30",
            "click ClickArea",
            "wait-text 我还有事 120",
            "click 我还有事",
            "wait-text 那就不勉强了 120",
            "wait 30",
            "click ClickArea",
            "wait 30",
            "click 矿场老板",
            "wait-window InteractWindow 120",
            "click 挖矿",
            "wait-window MineWindow 120",
            "click buyBtn",
            "wait-text 已收获 120",
            "click getBtn",
            "wait-window RewardWindow 120",
            "screenshot harvest.png");
        Assert.True(File.Exists(Path.Combine(folder, "harvest.png")));
        Assert.Contains("解锁:华山矿场", log);
    }
}
