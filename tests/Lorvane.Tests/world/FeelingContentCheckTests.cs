/*
 * Plants faulty rows in the installed tables and compares the problem lines ContentCheck.Run gives
 * for them. Each test calls TableFiles.Install first, replaces one table's text in the set it
 * returns, and then runs the check over Services.Files, so the other tables stay as installed. The
 * lists are compared whole and in order, so an extra, missing or moved line fails the test.
 */
using Lorvane.Platform;
using Lorvane.Tests.Core;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.World;

public class FeelingContentCheckTests : GameTest
{
    [Fact]
    public void Affection_rows_name_persons_gifts_and_rewards_that_exist_and_stages_that_rise()
    {
        var files = TableFiles.Install();
        // An entry with an EquipType has its SpecialName looked up among the equipment, one
        // without it among the items. 翡翠镯 and 馒头 exist and must draw no line. The second value has
        // to be strictly above the first, so 80 over 80 is told, while the second row's -1 is
        // accepted beside 50.
        files["Data/Feelings"] = "[{\"Name\":\"无此人\",\"Condition\":{\"FirstValue\":80,\"SecondValue\":80," +
            "\"FirstNeed\":[{\"SpecialName\":\"无此物\"},{\"EquipType\":3,\"SpecialName\":\"无此镯\"},{\"EquipType\":3,\"SpecialName\":\"翡翠镯\"}]," +
            "\"ThirdNeed\":[{\"SpecialName\":\"馒头\"}]}," +
            "\"Rewards\":[{\"Feeling\":10,\"Reward\":{\"Items\":[{\"Key\":\"仙桃\",\"Value\":1}],\"Equipments\":[{\"Key\":\"神剑\",\"Value\":2}]," +
            "\"Feelings\":[{\"Key\":\"路人甲\",\"Value\":3}]}}]}," +
            "{\"Name\":\"王大婶\",\"Condition\":{\"FirstValue\":50,\"SecondValue\":-1}}]";
        var problems = ContentCheck.Run(Services.Files.LoadResourceText).Where(p => p.StartsWith("Feelings.json", StringComparison.Ordinal));
        Assert.Equal(new[]
        {
            "Feelings.json: record '无此人'.Name: person '无此人' is not in Npc.json",
            "Feelings.json: record '无此人'.Condition.SecondValue: 80 is not above FirstValue 80",
            "Feelings.json: record '无此人'.Condition.FirstNeed[0].SpecialName: item '无此物' is not in Item.json",
            "Feelings.json: record '无此人'.Condition.FirstNeed[1].SpecialName: equipment '无此镯' is not in Equip.json",
            "Feelings.json: record '无此人'.Rewards[0].Reward.Items[0]: item '仙桃' is not in Item.json",
            "Feelings.json: record '无此人'.Rewards[0].Reward.Equipments[0]: equipment '神剑' is not in Equip.json",
            "Feelings.json: record '无此人'.Rewards[0].Reward.Feelings[0]: person '路人甲' is not in Npc.json",
        }, problems);
    }

    [Theory]
    [InlineData("[null,{\"Feeling\":5,\"Reward\":{}}]", "Feelings.json: record '阿香'.Rewards[0]: a null entry")]
    [InlineData("[{\"Feeling\":3,\"Reward\":{}},{\"Feeling\":5,\"Reward\":null}]", "Feelings.json: record '阿香'.Rewards[1]: the milestone has no Reward")]
    public void A_row_without_a_milestone_list_is_read_and_an_empty_milestone_is_named(string milestones, string told)
    {
        var files = TableFiles.Install();
        files["Data/Feelings"] = "[{\"Name\":\"王大婶\",\"Rewards\":null},{\"Name\":\"阿香\",\"Rewards\":" + milestones + "}]";
        // Lines about person names are dropped, which leaves the milestones alone to decide; the
        // first row's null Rewards must add nothing.
        var problems = ContentCheck.Run(Services.Files.LoadResourceText).Where(p => p.StartsWith("Feelings.json", StringComparison.Ordinal) && !p.Contains(".Name:"));
        Assert.Equal(new[] { told }, problems);
    }

    [Fact]
    public void A_gift_items_affection_and_range_are_whole_numbers()
    {
        var files = TableFiles.Install();
        var effects = Newtonsoft.Json.Linq.JArray.Parse(Services.Files.LoadResourceText("Data/ItemEffects")!);
        // A number spelled in words cannot be parsed. The result is not filtered by table, so the
        // installed tables must otherwise yield no problem.
        effects.First(e => (string?)e["Name"] == "香囊")!["Effects"]![0]!["Value2"] = "五十";
        files["Data/ItemEffects"] = effects.ToString();
        var problems = ContentCheck.Run(Services.Files.LoadResourceText);
        Assert.Equal(new[] { "ItemEffects.json: record '香囊'.Effects[0].Value2: '五十' is not a whole number" }, problems);
    }
}
