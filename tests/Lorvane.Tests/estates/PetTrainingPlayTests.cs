using Lorvane.Tests.Support;
using Lorvane.Tests.Trade;
using Newtonsoft.Json.Linq;

namespace Lorvane.Tests.Estates;

/// <summary>
/// The built program played from a script from a saved game in 青石镇: 丐帮高手's association entry, the
/// hub's training ground, a pet put in a slot, and its first tick seen on the cell.
/// </summary>
public class PetTrainingPlayTests : PlayFolderTest
{
    [Fact]
    public void A_member_puts_a_pet_in_training_from_the_hub_and_sees_its_first_tick()
    {
        var save = UtilityHelper.Deserialize<SaveData>(WorldShowcase.FixtureSave());
        save.Mission.Add(new MissionSave { Id = 63, Name = TalkWindow.PetOrigin, MissionState = MissionState.COMPLETED });
        // A shorter tick than a new game's, bought earlier, so the script waits ten seconds for it.
        save.PetXiuLianSpeed = 10;
        // The pet goes in as the table writes it: a pet record is written out only with a game running.
        var doc = JObject.FromObject(save);
        var table = JArray.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "Resources", "Data", "Pet.json")));
        var rabbit = (JObject)table.First(p => (string?)p["Name"] == "灰兔");
        rabbit["Id"] = 41;
        ((JArray)doc["Pet"]!).Add(rabbit);
        UtilityHelper.WriteBytes(UtilityHelper.EncipherDocument(doc), Path.Combine(PlayProcess.DataFolder(folder), "档1.json"));
        var (code, error) = PlayProcess.Run(folder, ScenePlay.Script(
            "click 丐帮高手",
            "wait-window InteractWindow 120",
            "click 口袋协会",
            "wait-window PetMarketWindow",
            "click xiulianBtn",
            "wait-window PetXiuLianWindow",
            "wait 10",
            "click addBtn",
            "wait-window InteractItemWindow",
            "click 灰兔",
            "wait-text 灰兔开始修炼",
            "screenshot training.png",
            "wait-text +20经验 900",
            "wait 10",
            "screenshot ticked.png"));
        Assert.True(code == 0, error);
        foreach (var shot in new[] { "training.png", "ticked.png" }) Assert.True(File.Exists(Path.Combine(folder, shot)), shot);
        string log = File.ReadAllText(Path.Combine(PlayProcess.DataFolder(folder), "Lorvane.log"));
        Assert.DoesNotContain("[Error]", log);
    }
}
