/*
 * Builds a save holding two pets and one pair of boots from the shipped data tables, then has the
 * built program dress a pet through its windows. The save must be written before the run, since
 * the script loads it. Success is read from the exit code, the screenshots and the log.
 */
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Estates;

/// <summary>
/// The built program played from a saved game with two pets and a pair of boots in the store: the main
/// screen's "宠物", a pet's menu, its equipment panel and the boots put on it.
/// </summary>
public class PetRosterPlayTests : PlayFolderTest
{
    /// <summary>
    /// Parses the table afresh on each call, so a test may change the rows it gets and put them
    /// straight into a save.
    /// </summary>
    private static List<T> Table<T>(string name) =>
        UtilityHelper.Deserialize<List<T>>(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "Resources", "Data", name + ".json")));

    [Fact]
    public void From_the_main_screen_a_pet_is_dressed_in_boots_from_the_store()
    {
        var save = UtilityHelper.Deserialize<SaveData>(WorldShowcase.FixtureSave());
        var templates = Table<Pet>("Pet");
        foreach (var (name, level) in new[] { ("白狐", 15), ("金雕", 10) })
        {
            // Single throws unless exactly one row has the name, so a renamed or doubled table row
            // stops the test here.
            var pet = templates.Single(p => p.Name == name);
            (pet.Id, pet.Level) = (save.PetId++, level);
            save.Pet.Add(pet);
        }
        var boots = Table<Equip>("Equip").Single(e => e.Name == "快靴");
        // The counter then moves on to 501, past the id the boots hold, so the next id taken from
        // it does not repeat theirs.
        boots.Id = save.EquipId = 500;
        save.EquipId++;
        save.Character.EquipList.Add(boots);
        WriteSlot(save);
        var (code, error) = PlayProcess.Run(folder, string.Join('\n', ToLoadWindow.Concat(new[]
        {
            "click 档1",
            "wait-text 欢迎来到Lorvane 1800",
            "wait 60",
            "screenshot main.png",
            "click 宠物",
            "wait-window PetWindow",
            "wait 10",
            "screenshot roster.png",
            "click 白狐",
            "wait-window BoxWindow",
            "wait 10",
            "screenshot menu.png",
            "click 装备面板",
            "wait 10",
            "click PetEquipGrid" + (int)EquipType.Shoes,
            "wait-window SelectWindow",
            "wait 10",
            "click Add",
            "wait 30",
            "screenshot dressed.png",
            "",
        })));
        Assert.True(code == 0, error);
        foreach (var shot in new[] { "main.png", "roster.png", "menu.png", "dressed.png" }) Assert.True(File.Exists(Path.Combine(folder, shot)), shot);
        string log = File.ReadAllText(Path.Combine(PlayProcess.DataFolder(folder), "Lorvane.log"));
        Assert.DoesNotContain("[Error]", log);
        // Both notices are required: one tells that the boots left the store, the other that they
        // were put on.
        Assert.True(log.Contains("失去装备:") && log.Contains("装备成功"), log[Math.Max(0, log.Length - 3000)..]);
    }
}
