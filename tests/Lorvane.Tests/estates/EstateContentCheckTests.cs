/*
 * Runs ContentCheck over the item and trip tables, once with broken rows added and once as
 * shipped. The first test reads each table through Services.Files, edits it as JSON and stores the
 * result in the installed TableFiles, which answers for that path and passes other paths on.
 * ContentCheck.Run receives the loader as a delegate and so sees the edited texts.
 */
using Lorvane.Platform;
using Lorvane.Tests.Core;
using Lorvane.Tests.Support;
using Newtonsoft.Json.Linq;

namespace Lorvane.Tests.Estates;

/// <summary>The content check names idle cards that could not run or pay, trips of levels that do not exist, and goods the estates give that are no items.</summary>
public class EstateContentCheckTests : GameTest
{
    /// <summary>
    /// Builds an item row that the check treats as an idle card. The entries stand in the order
    /// kind, hours, target, which is why a wrong target is reported at EffectData[2].
    /// </summary>
    private static string CardRow(string name, string kind, string hours, string target) =>
        $$"""{"Name":"{{name}}","ItemType":3,"SubType":10,"EffectData":[{"Key":"挂机种类","Value":"{{kind}}"},{"Key":"挂机时间","Value":"{{hours}}"},{"Key":"挂机收益","Value":"{{target}}"}]}""";

    [Fact]
    public void Broken_cards_and_trips_are_named_with_their_places()
    {
        var files = TableFiles.Install();
        var items = JArray.Parse(Services.Files.LoadResourceText("Data/Item")!);
        // Each added row breaks one rule, except 卡·药, which is valid and has to stay out of the
        // problem list.
        items.Add(JToken.Parse(CardRow("卡·无时", "战斗", "", "强盗")));
        items.Add(JToken.Parse(CardRow("卡·怪", "打坐", "1", "强盗")));
        items.Add(JToken.Parse(CardRow("卡·鱼", "钓鱼", "1", "洞庭湖")));
        items.Add(JToken.Parse(CardRow("卡·矿", "挖矿", "2", "泰山矿场")));
        items.Add(JToken.Parse(CardRow("卡·药", "采集", "1", "药田")));
        // Taking out an item that the estates give provokes the missing-goods message.
        items.Remove(items.First(i => (string?)i["Name"] == "寒铁"));
        files["Data/Item"] = items.ToString();
        var trips = JArray.Parse(Services.Files.LoadResourceText("Data/LiLian")!);
        trips.Add(JToken.Parse("""{"Id":99,"Name":"登天","MaoXianLevel":9,"PlayerLevel":1,"RewardPoint":1,"RewardExp":1}"""));
        files["Data/LiLian"] = trips.ToString();
        // The filter keeps only problems about the added cards, the trips and the estate goods, so
        // messages on other content do not disturb the exact comparison.
        var problems = ContentCheck.Run(Services.Files.LoadResourceText)
            .Where(p => p.Contains("卡·") || p.Contains("LiLian") || p.Contains(ContentCheck.EstateGoods)).ToList();
        // The comparison is ordered: the two wrong places come before the missing hours and the
        // unknown kind, although their rows were added later.
        Assert.Equal(new[]
        {
            "Item.json: record '卡·鱼'.EffectData[2]: fishing place '洞庭湖' is none of " + string.Join(", ", FishWindow.mapName),
            "Item.json: record '卡·矿'.EffectData[2]: mine area '泰山矿场' is none of 华山矿场, 天山矿场, 长白山矿场",
            "Item.json: record '卡·无时'.EffectData: an idle card needs a running time '挂机时间' in hours above 0 and at most 8784; it reads ''",
            "Item.json: record '卡·怪'.EffectData: unknown idle card kind '打坐' (known: 钓鱼, 采集, 挖矿, 战斗)",
            "Item.json: " + ContentCheck.EstateGoods + " missing: 寒铁",
            "LiLian.json: record '登天'.MaoXianLevel: adventure levels run from 0 to 8, not 9",
        }, problems);
    }

    [Fact]
    public void The_shipped_cards_trips_and_goods_pass()
    {
        var problems = ContentCheck.Run(Services.Files.LoadResourceText);
        Assert.DoesNotContain(problems, p => p.Contains("挂机") || p.Contains("LiLian") || p.Contains(ContentCheck.EstateGoods) || p.Contains(LiLianWindow.TradeName));
        var items = GameManager.ReadTable<List<Item>>(Services.Files.LoadResourceBytes, "Data/Item");
        // Each kind of card is in the starter content, so each can be seen working.
        Assert.All(GuaJiCardData.Kinds, k => Assert.Contains(items, i => i.SubType == ItemSubType.GuaJiCard && i.GetEffectData("挂机种类") == k));
        // The speed-up and finishing cards are used on a running card, so they must not count as
        // idle cards themselves.
        Assert.DoesNotContain(items, i => i.SubType == ItemSubType.GuaJiCard && i.Name is GuaJiGrid.SpeedUpCard or GuaJiGrid.FinishCard);
    }
}
