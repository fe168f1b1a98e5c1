using Lorvane.Tests.Support;

namespace Lorvane.Tests.Trade;

/// <summary>
/// The built program played from a script through the three trade windows from the scene of 青石镇: a
/// person's table by its panel, the trading house and the market by their keepers' talk entries, and a
/// day passed with the debug panel before selling.
/// </summary>
public class TradePlayTests : PlayFolderTest
{
    [Fact]
    public void A_hero_buys_at_a_table_the_trading_house_and_the_market_then_sells_the_next_day()
    {
        var save = UtilityHelper.Deserialize<SaveData>(WorldShowcase.FixtureSave());
        save.Character.Money = 5000;
        save.TradeBankData.Slots.Add(new TradeSlotData { Name = "精钢", Num = 4, MaxNum = 4, Price = 180 });
        save.MarketGoods.Add(new MarketGoodsData { Name = "米", Price = 10 });
        // Four more kinds held: of five offers out of eight, at least one is on tomorrow's list.
        foreach (var name in new[] { "纸张", "丝绸", "胭脂", "古玩" }) save.MarketDepots.Add(new MarketGoodsData { Name = name, Num = 1, Price = 1 });
        WriteSlot(save);
        var (code, error) = PlayProcess.Run(folder, string.Join('\n', ToLoadWindow.Concat(new[]
        {
            "click 档1",
            "wait-text 欢迎来到Lorvane 1800",
            "wait 60",
            "click 王大婶",
            "wait-window InteractWindow 120",
            "click 交易",
            "wait-window TradeCommonWindow",
            "screenshot table.png",
            "click 馒头",
            "wait-window CommonInput",
            "click input",
            "key End",
            "key Back",
            "type 3",
            "wait 2",
            "click 确定",
            "wait 30",
            "click closeBtn",
            "wait 30",
            "click 离开",
            "wait 30",
            "click 夏轻荷",
            "wait-window InteractWindow 120",
            "click 交易行",
            "wait-window ShopWindow",
            "click 精钢",
            "wait-window CommonSlider",
            "click 确定",
            "wait 30",
            "screenshot shop.png",
            "click closeBtn",
            "wait 30",
            "click 市场管理员",
            "wait-window InteractWindow 120",
            "click 开启市场",
            "wait-window MarketWindow",
            "wait 40",
            "click closeBtn",
            "wait 30",
            "click 买入米",
            "wait-window CommonSlider",
            "click input",
            "wait 2",
            "click 确定",
            "wait 30",
            "screenshot market.png",
            "click closeBtn",
            "wait 30",
            "key LeftShift+G",
            "wait-window Test",
            "click time",
            "wait 200",
            "",
        })));
        Assert.True(code == 0, error);
        foreach (var shot in new[] { "table.png", "shop.png", "market.png" }) Assert.True(File.Exists(Path.Combine(folder, shot)), shot);
        string log = File.ReadAllText(Path.Combine(PlayProcess.DataFolder(folder), "Lorvane.log"));
        Assert.DoesNotContain("[Error]", log);
        Assert.Matches("馒头.*3", log);
        Assert.Contains("购买成功，获得库存:", log);

        // The new day rolled tomorrow's offers and saved them; sell a held good that is on the list.
        var next = UtilityHelper.Deserialize<SaveData>(UtilityHelper.DecipherFile(Path.Combine(PlayProcess.DataFolder(folder), GameManager.AutoSaveSlot + ".json")));
        Assert.Equal(5, next.Time.Day);
        var good = next.MarketDepots.First(d => next.MarketGoods.Exists(g => g.Name == d.Name)).Name;
        (code, error) = PlayProcess.Run(folder, string.Join('\n', ToLoadWindow.Concat(new[]
        {
            "click " + GameManager.AutoSaveSlot,
            "wait-text 欢迎来到Lorvane 1800",
            "wait 60",
            "click 市场管理员",
            "wait-window InteractWindow 120",
            "click 开启市场",
            "wait-window MarketWindow",
            "wait 40",
            "click closeBtn",
            "wait 30",
            "click 卖出" + good,
            "wait-window CommonSlider",
            "click input",
            "wait 2",
            "click 确定",
            "wait 30",
            "screenshot sold.png",
            "",
        })));
        Assert.True(code == 0, error);
        log = File.ReadAllText(Path.Combine(PlayProcess.DataFolder(folder), "Lorvane.log"));
        Assert.DoesNotContain("[Error]", log);
        Assert.Contains("出售成功，" + good + "库存减少", log);
    }
}
