/*
 * Runs ContentCheck.RunAll over recipe tables with planted mistakes and compares the problems it
 * returns. Each test installs the table files first, then replaces or removes entries in them, and
 * runs the check last, since it reads the tables through Services.Files. One test compares the
 * full list in order; the other picks out the problems about two removed materials and a removed
 * table.
 */
using Lorvane.Platform;
using Lorvane.Tests.Core;
using Lorvane.Tests.Support;
using Newtonsoft.Json.Linq;

namespace Lorvane.Tests.Items;

public class RecipeContentCheckTests : GameTest
{
    private static List<string> RunAll() =>
        ContentCheck.RunAll(Services.Files.LoadResourceText, Path.Combine(Services.Files.StreamingAssetsPath, "Bundles"));

    [Fact]
    public void Recipes_name_real_products_and_materials_fit_their_slots_and_can_roll_a_quality()
    {
        var files = TableFiles.Install();
        // The second 馒头 clashes with row 0, and 野菜 with a count of 0 fails the minimum of 1.
        files["Data/Cook"] = """
            [{"Name":"馒头","Data":[{"Key":"面粉","Value":2}]},
             {"Name":"龙肝","Data":[{"Key":"仙草","Value":1},{"Key":"野菜","Value":0}]},
             {"Name":"馒头","Data":[]}]
            """;
        // Eleven entries, one more than the window has slots for.
        files["Data/Medicine"] = "[{\"Name\":\"金疮药\",\"Data\":[" + string.Join(",", Enumerable.Repeat("{\"Key\":\"止血草\",\"Value\":1}", 11)) + "]}]";
        // 青钢剑's range of 2 to 3 is refused, while 0 to 3 and 0 to 2 pass.
        files["Data/Make"] = """
            [{"Name":"神剑","Data":[],"MinQuality":0,"MaxQuality":3},
             {"Name":"青钢剑","Data":[{"Key":"生铁","Value":1}],"MinQuality":2,"MaxQuality":3,"SpecialNeed":-1},
             {"Name":"粗麻衣","Data":[],"MinQuality":0,"MaxQuality":2,"Suit":"粗布"}]
            """;
        // Nothing beyond this list may be reported. The Item.json problems come from books in the
        // installed item table: the recipes they teach are gone once Cook, Medicine and Make are
        // replaced.
        Assert.Equal(new[]
        {
            "Cook.json: record '馒头'.Name: duplicate name (rows 0 and 2)",
            "Cook.json: record '龙肝'.Name: item '龙肝' is not in Item.json",
            "Cook.json: record '龙肝'.Data[0].Key: item '仙草' is not in Item.json",
            "Cook.json: record '龙肝'.Data[1]: a material needs a name and a count of 1 or more",
            "Medicine.json: record '金疮药'.Data: 11 materials to show, and the window has 10 slots",
            "Make.json: record '神剑'.Name: equipment template '神剑' is not in Equip.json",
            "Make.json: record '青钢剑'.MaxQuality: 2 to 3 leaves no quality to roll, so every piece would be 普通",
            "Make.json: record '青钢剑'.SpecialNeed: the count cannot be negative",
            "Item.json: record '食谱：醒酒汤'.EffectData.学会食谱: '醒酒汤' is no recipe of Cook.json",
            "Item.json: record '食谱：行军干粮'.EffectData.学会食谱: '行军干粮' is no recipe of Cook.json",
            "Item.json: record '食谱：八珍汤'.EffectData.学会食谱: '八珍汤' is no recipe of Cook.json",
            "Item.json: record '配方：回春丹'.EffectData.学会配方: '回春丹' is no recipe of Medicine.json",
            "Item.json: record '配方：五毒粉'.EffectData.学会配方: '五毒粉' is no recipe of Medicine.json",
            "Item.json: record '图纸：新手铁剑'.EffectData.学会图纸: '新手铁剑' is no recipe or set of Make.json",
            "Item.json: record '图纸：寒光剑'.EffectData.学会图纸: '寒光剑' is no recipe or set of Make.json",
        }, RunAll());
    }

    [Fact]
    public void The_forge_s_special_materials_and_the_recipe_tables_must_exist()
    {
        var files = TableFiles.Install();
        var items = JArray.Parse(Services.Files.LoadResourceText("Data/Item")!);
        // ToList ends the search before Remove changes the array being walked.
        items.Where(i => (string?)i["Name"] is "完美的生铁" or "劣质的布料").ToList().ForEach(i => i.Remove());
        files["Data/Item"] = items.ToString();
        files.Remove("Data/Medicine");
        var problems = RunAll();
        // Enhancement takes the same graded materials: each missing one is named once, for both.
        Assert.Equal(new[] { "Item.json: " + ContentCheck.SmithyMaterials + " missing: 完美的生铁, 劣质的布料", "Item.json: no item or piece '完美的生铁', which 宁师娘 sells for prestige" },
            problems.Where(p => p.StartsWith("Item.json: ", StringComparison.Ordinal) && p.Contains("完美的生铁")));
        // A removed table must itself be reported, not passed over as an empty one.
        Assert.Contains(problems, p => p.StartsWith("Medicine.json: ", StringComparison.Ordinal));
        // The cloth is also a material of an installed Make recipe, so that recipe is reported
        // too.
        Assert.Contains("Make.json: record '旧布囊'.Data[0].Key: item '劣质的布料' is not in Item.json", problems);
    }
}
