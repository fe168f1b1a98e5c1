/*
 * Runs the whole content check over shipped tables in which a few records were spoiled on purpose,
 * and compares the complete list of problems. TableFiles.Install returns a dictionary of
 * replacement texts keyed by resource name; tables not set there still come from the shipped
 * content. Since the lists are compared as sequences, the order of the reports counts too, and one
 * unexpected problem is enough to fail a test.
 */
using Lorvane.Platform;
using Lorvane.Tests.Core;
using Lorvane.Tests.Support;
using Newtonsoft.Json.Linq;

namespace Lorvane.Tests.Story;

public class PetsContentCheckTests : GameTest
{
    /// <summary>
    /// Tables are read through Services.Files at the time of the call, so replacements must be set
    /// before RunAll.
    /// </summary>
    private static List<string> RunAll() =>
        ContentCheck.RunAll(Services.Files.LoadResourceText, Path.Combine(Services.Files.StreamingAssetsPath, "Bundles"));

    [Fact]
    public void Achievements_count_only_what_the_game_reads_or_raises_and_pay_only_what_exists()
    {
        var files = TableFiles.Install();
        // This text replaces the entire achievement table. Record 1 is valid throughout and must
        // raise nothing; record 2 breaks each rule once. A bare 结局 is rejected although 结局3 is
        // accepted, and a null key is reported as an empty one.
        files["Data/Achievement"] = """
            [{"Id":1,"Name":"好","Conditions":[{"Key":"等级","Int1":5},{"Key":"结局3","Int1":1},{"Key":"偷窃失败","Int1":1}],
              "Reward":{"Items":[{"Key":"馒头","Value":1}],"Equipments":[{"Key":"木剑","Value":1}]}},
             {"Id":2,"Name":"坏","Conditions":[{"Key":"杀猪","Int1":5},{"Key":"结局","Int1":1},{"Key":null,"Int1":1}],
              "Reward":{"Items":[{"Key":"仙丹","Value":1}],"Equipments":[{"Key":"神剑","Value":1}]}}]
            """;
        // The attack is appended to the first pet's list, yet the report names index 0, so that
        // pet's shipped list is expected to be empty.
        var pets = JArray.Parse(Services.Files.LoadResourceText("Data/Pet")!);
        ((JArray)pets[0]["SkillList"]!).Add(JObject.Parse("{\"Name\":\"普通攻击\"}"));
        files["Data/Pet"] = pets.ToString();
        string pet = (string)pets[0]["Name"]!;
        Assert.Equal(new[]
        {
            "Achievement.json: record '坏'.Conditions[0].Key: '杀猪' is neither read from the game nor a counter the game raises",
            "Achievement.json: record '坏'.Conditions[1].Key: '结局' is neither read from the game nor a counter the game raises",
            "Achievement.json: record '坏'.Conditions[2].Key: '' is neither read from the game nor a counter the game raises",
            "Achievement.json: record '坏'.Reward.Items[0]: item '仙丹' is not in Item.json",
            "Achievement.json: record '坏'.Reward.Equipments[0]: equipment '神剑' is not in Equip.json",
            $"Pet.json: record '{pet}'.SkillList[0]: every new pet is given '普通攻击'; listed here it would be known twice",
            // The rare arts are offered for achievements of these names, none of which is left.
            "Achievement.json: no achievement '七进七出', which opens the rare art '龙啸穿云枪'",
            "Achievement.json: no achievement '九指神丐', which opens the rare art '打狗棒法'",
            "Achievement.json: no achievement '独孤求败', which opens the rare art '独孤九剑'",
            "Achievement.json: no achievement '侠之大者', which opens the rare art '降龙十八掌'",
        }, RunAll());
    }

    [Fact]
    public void Every_bounty_target_is_a_person()
    {
        var files = TableFiles.Install();
        var persons = JArray.Parse(Services.Files.LoadResourceText("Data/Npc")!);
        // ToList takes a copy of the matches first, because Remove changes the array that is being
        // walked. Each place that uses one of the two persons then reports the loss separately,
        // which is why two removals give eight lines.
        persons.Where(p => (string?)p["Name"] is "狼" or "契丹将军").ToList().ForEach(p => p.Remove());
        files["Data/Npc"] = persons.ToString();
        Assert.Equal(new[]
        {
            "Map.json: record '后山'.Content[4]: person '狼' is not in Npc.json", "Npc.json: " + ContentCheck.HuntingAnimals + ": 狼", "Npc.json: the bounty target '狼' is not a person", "Npc.json: the bounty target '契丹将军' is not a person",
            // The pet association fights and hunts the same persons.
            "Npc.json: adventure 1 fights '狼', who is not a person", "Npc.json: adventure 6 fights '契丹将军', who is not a person",
            "Npc.json: the hunting commission's candidate '狼' is not a person", "Npc.json: the hunting commission's candidate '契丹将军' is not a person",
        }, RunAll());
    }

    [Fact]
    public void Some_bounty_target_is_near_every_level_up_to_44()
    {
        var files = TableFiles.Install();
        var persons = JArray.Parse(Services.Files.LoadResourceText("Data/Npc")!);
        // Giving all targets the same level leaves a single band of players served, so the gap can
        // be counted exactly. Levels 35 to 44 are covered and must not appear, and the 34 reports
        // run from level 1 to 34 in rising order.
        foreach (var p in persons.Where(p => XuanShangWindow.Targets.Contains((string?)p["Name"]))) p["Level"] = 40;
        files["Data/Npc"] = persons.ToString();
        // Level 40 suits players from 35 to 48 (above 15 the band is 5 below to 8 above).
        Assert.Equal(Enumerable.Range(1, 34).Select(a => $"Npc.json: no bounty target is near level {a}, so its board would be empty"), RunAll());
    }
}
