/*
 * Spoils a copy of the item table in several ways at once and compares the content check's
 * messages about gathering with an exact, ordered list. A second test runs the same check on the
 * shipped tables and expects no such message.
 */
using Lorvane.Platform;
using Lorvane.Tests.Core;
using Lorvane.Tests.Support;
using Newtonsoft.Json.Linq;

namespace Lorvane.Tests.Trade;

/// <summary>The content check names a herb, fish or tool without a row, a place that can give nothing, and a shovel or rod without its numbers.</summary>
public class GatheringContentCheckTests : GameTest
{
    /// <summary>
    /// Keeps only messages that hold one of these words, so problems of other kinds do not disturb
    /// the comparison. A new gathering message without any of them would go unseen here.
    /// </summary>
    private static List<string> Gathering(IEnumerable<string> problems) =>
        problems.Where(p => p.Contains("herb") || p.Contains("shovel") || p.Contains("rod") || p.Contains("fish")).ToList();

    [Fact]
    public void A_missing_herb_a_place_of_only_fine_herbs_and_a_shovel_without_its_numbers_are_named()
    {
        // Text put into this table under a resource name is what the content check then reads in
        // place of the shipped one.
        var files = TableFiles.Install();
        var items = JArray.Parse(Services.Files.LoadResourceText("Data/Item")!);
        items.Remove(items.First(i => (string?)i["Name"] == "地瓜"));
        // Raises the herbs of the common list to quality 5, outside the range NORMAL to EPIC,
        // which leaves three places with nothing to dig.
        foreach (var row in items.Where(i => Array.IndexOf(HerbWindow.Fish0, (string?)i["Name"]) >= 0)) row["Quality"] = 5;
        items.Remove(items.First(i => (string?)i["Name"] == "鱼饵"));
        items.First(i => (string?)i["Name"] == "神之鱼竿")["EffectData"] = new JArray();
        var shovel = items.First(i => (string?)i["Name"] == "小铲子");
        // One number is given as a word and the other is left out, so the shovel brings two
        // messages: one quoting the word, one quoting an empty text.
        shovel["EffectData"] = JArray.Parse("""[{"Key":"增加采集时间","Value":"五"}]""");
        files["Data/Item"] = items.ToString();
        Assert.Equal(new[]
        {
            "Item.json: " + ContentCheck.GatheringGoods + " missing: 地瓜, 鱼饵",
            "Item.json: herb place '草丛' has no herb of quality NORMAL to EPIC, so its runs dig nothing",
            "Item.json: herb place '药田' has no herb of quality NORMAL to EPIC, so its runs dig nothing",
            "Item.json: herb place '皇家园林' has no herb of quality NORMAL to EPIC, so its runs dig nothing",
            "Item.json: record '小铲子'.EffectData: a shovel needs a number '增加采集时间'; it reads '五'",
            "Item.json: record '小铲子'.EffectData: a shovel needs a number '增加采集'; it reads ''",
            "Item.json: record '神之鱼竿'.EffectData: a rod needs a number '增加钓鱼'; it reads ''",
        }, Gathering(ContentCheck.Run(Services.Files.LoadResourceText)));
    }

    [Fact]
    public void The_shipped_herbs_and_shovels_pass()
    {
        Assert.Empty(Gathering(ContentCheck.Run(Services.Files.LoadResourceText)));
    }
}
