/*
 * Plays the built game through a script of clicks and waits, on a save prepared beforehand. The
 * test edits a fixture save, writes it to a slot, puts the steps that reach the load window in
 * front of its own and hands the joined text to PlayProcess. It then judges the run by exit code,
 * screenshots and log. Each step works on the screen left by the one before, so a dropped wait or
 * close upsets those after it.
 */
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Estates;

/// <summary>
/// The built program played from a saved game: a house bought from the constable, named, placed, found on
/// its place's screen, given a bed and slept in; then the cave of 后山 entered and swept down to its end.
/// </summary>
public class HousePlayTests : PlayFolderTest
{
    [Fact]
    public void A_hero_buys_a_house_sleeps_in_it_and_sweeps_a_dungeon_to_its_end()
    {
        var save = UtilityHelper.Deserialize<SaveData>(WorldShowcase.FixtureSave());
        // A house costs 50000 money and 50 fame, so 80000 and 60 leave 30000 money to furnish it.
        save.Character.Money = 80000;
        save.Character.Fame = 60;
        save.Character.Tp = 100;
        // Ten sweep cards match the ten layers swept by the loop below.
        save.Character.ItemList.Add(new ItemSave { Name = FuBenWindow.SweepCard, Num = 10 });
        save.Mission.Add(new MissionSave { Id = 70, Name = HouseMgr.SellerMission, MissionState = MissionState.COMPLETED });
        WriteSlot(save);
        var steps = new List<string>
        {
            "click 档1",
            "wait-text 欢迎来到Lorvane 1800",
            "wait 60",
            "click 捕快",
            "wait-window InteractWindow 120",
            "click " + HouseMgr.BuyOption,
            "wait-window CommonInput",
            "click input",
            "type 竹园",
            "wait 2",
            "click 确定",
            "wait-window CommonDrop",
            "click 确定",
            "wait 30",
            "click backSceneBtn",
            "wait 60",
            "click 襄阳城",
            "wait 90",
            "screenshot house-cell.png",
            "click 竹园",
            "wait-window HouseWindow",
            "click buyFurnitureBtn",
            "wait-window InteractItemWindow",
            "click 床",
            "wait 20",
            "click 确定",
            "wait 30",
            "click sleepBtn",
            "wait 120",
            "screenshot slept.png",
            "click closeBtn",
            "wait 30",
            "click backSceneBtn",
            "wait 60",
            "click 后山",
            "wait 90",
            "click 后山山洞",
            "wait 20",
            "click 确定",
            "wait-window FuBenWindow",
            "screenshot dungeon.png",
        };
        // A round sweeps one layer, and closing its reward window uncovers viewBtn for the next
        // round.
        for (int layer = 0; layer < 10; layer++)
        {
            steps.AddRange(new[] { "click viewBtn", "wait-window SelectWindow", "click Add", "wait-window RewardWindow", "click backCloseBtn", "wait 20" });
        }
        // The empty last entry makes the joined script end in a line break.
        steps.AddRange(new[] { "wait-text 结束", "screenshot end.png", "click backCloseBtn", "wait 30", "" });
        var (code, error) = PlayProcess.Run(folder, string.Join('\n', ToLoadWindow.Concat(steps)));

        Assert.True(code == 0, error);
        foreach (var shot in new[] { "house-cell.png", "slept.png", "dungeon.png", "end.png" }) Assert.True(File.Exists(Path.Combine(folder, shot)), shot);
        string log = File.ReadAllText(Path.Combine(PlayProcess.DataFolder(folder), "Lorvane.log"));
        // A clean exit code is not enough, because an error may be logged while the game plays on.
        Assert.DoesNotContain("[Error]", log);
        Assert.Contains(HouseMgr.BoughtText, log);
        Assert.Contains(HouseManagePanel.SleptText, log);
    }
}
