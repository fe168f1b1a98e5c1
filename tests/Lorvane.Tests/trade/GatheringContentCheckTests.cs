using Lorvane.Platform;
using Lorvane.Tests.Core;
using Lorvane.Tests.Support;
using Newtonsoft.Json.Linq;

namespace Lorvane.Tests.Trade;

/// <summary>The content check names a herb or shovel without a row, a place that can dig nothing, and a shovel without its numbers.</summary>
public class GatheringContentCheckTests : GameTest
{
    private static List<string> Gathering(IEnumerable<string> problems) =>
        problems.Where(p => p.Contains("herb") || p.Contains("shovel")).ToList();

    [Fact]
    public void A_missing_herb_a_place_of_only_fine_herbs_and_a_shovel_without_its_numbers_are_named()
    {
        var files = TableFiles.Install();
        var items = JArray.Parse(Services.Files.LoadResourceText("Data/Item")!);
        items.Remove(items.First(i => (string?)i["Name"] == "地瓜"));
        foreach (var row in items.Where(i => Array.IndexOf(HerbWindow.Fish0, (string?)i["Name"]) >= 0)) row["Quality"] = 5;
        var shovel = items.First(i => (string?)i["Name"] == "小铲子");
        shovel["EffectData"] = JArray.Parse("""[{"Key":"增加采集时间","Value":"五"}]""");
        files["Data/Item"] = items.ToString();
        Assert.Equal(new[]
        {
            "Item.json: " + ContentCheck.GatheringGoods + " missing: 地瓜",
            "Item.json: herb place '草丛' has no herb of quality NORMAL to EPIC, so its runs dig nothing",
            "Item.json: herb place '药田' has no herb of quality NORMAL to EPIC, so its runs dig nothing",
            "Item.json: herb place '皇家园林' has no herb of quality NORMAL to EPIC, so its runs dig nothing",
            "Item.json: record '小铲子'.EffectData: a shovel needs a number '增加采集时间'; it reads '五'",
            "Item.json: record '小铲子'.EffectData: a shovel needs a number '增加采集'; it reads ''",
        }, Gathering(ContentCheck.Run(Services.Files.LoadResourceText)));
    }

    [Fact]
    public void The_shipped_herbs_and_shovels_pass()
    {
        Assert.Empty(Gathering(ContentCheck.Run(Services.Files.LoadResourceText)));
    }
}
