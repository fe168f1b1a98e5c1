/*
 * Runs ContentCheck over tables and art with known faults and compares the messages word for word,
 * then over the shipped content, where these checks must stay silent. Table faults are planted by
 * replacing a text in the files that TableFiles.Install returns, which ContentCheck.Run then reads
 * through Services.Files. Art faults need no files: CheckEstateArt takes functions that return the
 * names of sequences and pictures.
 */
using Lorvane.Platform;
using Lorvane.Tests.Core;
using Lorvane.Tests.Support;
using Newtonsoft.Json.Linq;

namespace Lorvane.Tests.Estates;

/// <summary>The content check names seeds that grow nothing, ranch kinds missing a state of their figure and mine areas without a picture.</summary>
public class FarmContentCheckTests : GameTest
{
    /// <summary>
    /// The doubled dollar sign makes single braces literal JSON and double braces the inserted
    /// values. These go in unescaped, so they must not contain quotes.
    /// </summary>
    private static string SeedRow(string name, string product, string num, string seconds) =>
        $$"""{"Name":"{{name}}","ItemType":3,"SubType":60,"EffectData":[{"Key":"种子","Value":"{{product}}"},{"Key":"种植收获","Value":"{{num}}"},{"Key":"种植时间","Value":"{{seconds}}"}]}""";

    [Fact]
    public void Broken_seeds_are_named_with_their_places()
    {
        var files = TableFiles.Install();
        // The rows are appended to the shipped table, so references to real items such as 萝卜 still
        // resolve.
        var items = JArray.Parse(Services.Files.LoadResourceText("Data/Item")!);
        items.Add(JToken.Parse(SeedRow("仙桃种子", "仙桃", "1", "60")));
        items.Add(JToken.Parse(SeedRow("半颗种子", "萝卜", "1.5", "60")));
        items.Add(JToken.Parse(SeedRow("慢种子", "萝卜", "2", "一年")));
        items.Add(JToken.Parse(SeedRow("空种子", "", "2", "60")));
        files["Data/Item"] = items.ToString();
        var problems = ContentCheck.Run(Services.Files.LoadResourceText).Where(p => p.Contains("种子'")).ToList();
        // Order matters here: the general reference and number checks report first, then the seed
        // rule in row order. So 慢种子 appears twice, while 1.5 is a valid number and fails the
        // whole-yield rule alone.
        Assert.Equal(new[]
        {
            "Item.json: record '仙桃种子'.EffectData[0]: item '仙桃' is not in Item.json",
            "Item.json: record '慢种子'.EffectData[2]: '一年' is not a number",
            "Item.json: record '半颗种子'.EffectData: a seed needs a whole yield '种植收获' above 0 and a whole growing time '种植时间' of 0 to 31622400 seconds; they read '1.5' and '60'",
            "Item.json: record '慢种子'.EffectData: a seed needs a whole yield '种植收获' above 0 and a whole growing time '种植时间' of 0 to 31622400 seconds; they read '2' and '一年'",
            "Item.json: record '空种子'.EffectData: a seed needs the item it grows, '种子'",
        }, problems);
    }

    [Fact]
    public void A_ranch_kind_missing_a_state_and_an_area_without_its_picture_are_named()
    {
        // Starts from the complete set of kind and state pairs, so the two names removed below are
        // the only gaps.
        var sequences = RanchData.Data.SelectMany(k => AnimalAnimation.States.Select(s => FigureAnimator.SequenceName(k.Name, s))).ToHashSet();
        sequences.Remove("猪_sleep");
        sequences.Remove("猪_eat4boar");
        var pictures = new HashSet<string> { "华山矿场", "长白山矿场" };
        // Missing states of one kind share a single line.
        Assert.Equal(new[]
        {
            "effects: ranch kind '猪'.Figure: no sequence for eat4boar, sleep",
            "icons/other: mine area '天山矿场'.Picture: its picture is not in the bundle",
        }, ContentCheck.CheckEstateArt(_ => sequences, _ => pictures));
    }

    [Fact]
    public void The_shipped_seeds_figures_and_areas_pass()
    {
        Assert.DoesNotContain(ContentCheck.Run(Services.Files.LoadResourceText), p => p.Contains("seed"));
        Assert.Empty(ContentCheck.CheckEstateArt(Path.Combine(Services.Files.StreamingAssetsPath, "Bundles")));
        var items = GameManager.ReadTable<List<Item>>(Services.Files.LoadResourceBytes, "Data/Item");
        // Guards against an empty pass: the shipped table must really hold a seed, here one of an
        // hour.
        Assert.Contains(items, i => i.SubType == ItemSubType.Seed && i.GetEffectData(FarmData.TimeKey) == "3600");
    }
}
