/*
 * Damages parsed copies of the Item and Skill tables in six ways and expects the content check to
 * name each one. TableFiles.Install has to come first, because the table reads and
 * ContentCheck.RunAll both go through Services.Files, and the text stored in the returned map is
 * what the check then reads. The asserts search the whole problem list, so further problems, in
 * any order, do not fail the test.
 */
using Lorvane.Platform;
using Lorvane.Tests.Core;
using Lorvane.Tests.Support;
using Newtonsoft.Json.Linq;

namespace Lorvane.Tests.Estates;

public class PetArtsContentCheckTests : GameTest
{
    [Fact]
    public void The_check_names_a_moved_essence_a_taken_id_a_fragment_of_nothing_and_an_art_without_its_row_or_fragment()
    {
        var files = TableFiles.Install();
        var items = JArray.Parse(Services.Files.LoadResourceText("Data/Item")!);
        // Two records go wrong together: the essence leaves its id for 170 and 猴儿酒 moves onto 165.
        // The essence's message must mention 165, and 猴儿酒 must get a message of its own.
        items.Single(i => (string?)i["Name"] == "医术精要")["Id"] = 170;
        items.Single(i => (string?)i["Name"] == "猴儿酒")["Id"] = 165;
        ((JArray)items.Single(i => (string?)i["Name"] == "剑舞碎片")["EffectData"]!)[0]!["Value"] = "";
        ((JArray)items.Single(i => (string?)i["Name"] == "连续拳碎片")["EffectData"]!)[0]!["Value"] = "无名掌";
        items.Single(i => (string?)i["Name"] == "居合斩碎片").Remove();
        files["Data/Item"] = items.ToString();
        var skills = JArray.Parse(Services.Files.LoadResourceText("Data/Skill")!);
        skills.Single(s => (string?)s["Name"] == "泰山压顶").Remove();
        files["Data/Skill"] = skills.ToString();

        var problems = ContentCheck.RunAll(Services.Files.LoadResourceText, Path.Combine(Services.Files.StreamingAssetsPath, "Bundles"));
        Assert.Contains(problems, p => p.StartsWith("Item.json: record '医术精要'.Id: ", StringComparison.Ordinal) && p.Contains("165"));
        Assert.Contains(problems, p => p.StartsWith("Item.json: record '猴儿酒'.Id: ", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.StartsWith("Item.json: record '剑舞碎片'.EffectData[0].Value: the fragment names no art", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.StartsWith("Item.json: record '连续拳碎片'.EffectData[0].Value: ", StringComparison.Ordinal) && p.Contains("无名掌"));
        Assert.Contains("Item.json: the pet art '居合斩' has no fragment item '居合斩碎片'", problems);
        Assert.Contains("Skill.json: the pet art '泰山压顶' is not a skill", problems);
    }
}
