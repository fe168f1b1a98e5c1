using Lorvane.Platform;

namespace Lorvane;

/// <summary>
/// The trade windows over the starter tables for a player on day 7 with money, fame, a wolf pelt and
/// points of both kinds: "trade" (古玲玲's table, every currency, one offer sold out), "trade-buy" (its
/// quantity dialog on the divine-weapon sword), "trade-skills" (the old swordsman's chain of arts),
/// "shop" and "shop-buy" (the trading house after a seeded reroll, and its slider), "market",
/// "market-report" (the day's letter as the window opens), "market-buy", "market-sell" and "market-grow".
/// </summary>
public static class TradeShowcase
{
    public const int Seed = 42;

    public static void Register()
    {
        Showcases.Register("trade", () => WindowScreen.Open(Build, () => TradeCommonWindow.Open("古玲玲")));
        Showcases.Register("trade-buy", () => WindowScreen.Open(Build, () =>
        {
            var window = TradeCommonWindow.Open("古玲玲");
            window?.content.Children.Select(c => c.GetBehaviour<TradeCommonGrid>()).FirstOrDefault(g => g?.slotData?.Name == "青钢剑")?.SellItem();
        }));
        Showcases.Register("trade-skills", () => WindowScreen.Open(Build, () => TradeCommonWindow.Open("青衫老剑客")));
        Showcases.Register("shop", () => WindowScreen.Open(Build, () => ShopWindow.Open()));
        Showcases.Register("shop-buy", () => WindowScreen.Open(Build, () =>
            ShopWindow.Open()?.Content.Children.FirstOrDefault()?.GetBehaviour<ShopGrid>()?.Buy()));
        Showcases.Register("market-report", () => WindowScreen.Open(Build, () => MarketWindow.Open()));
        Showcases.Register("market", () => WindowScreen.Open(Build, () => Market()));
        Showcases.Register("market-buy", () => WindowScreen.Open(Build, () => Market()?.BuyGoods(GameManager.SaveDataRT.MarketGoods[0])));
        Showcases.Register("market-sell", () => WindowScreen.Open(Build, () => Market()?.SellGoods(GameManager.SaveDataRT.MarketDepots[0])));
        Showcases.Register("market-grow", () => WindowScreen.Open(Build, () => Market()?.MarketAdd()));
    }

    /// <summary>The market with its letter read.</summary>
    private static MarketWindow? Market()
    {
        var window = MarketWindow.Open();
        foreach (var letter in UIMain.NormalTrans?.Children.Where(c => c.Name == LetterWindow.TemplateName).ToList() ?? new()) letter.Destroy();
        return window;
    }

    /// <summary>A game root over the starter tables with the trade state above, drawn from a fixed seed.</summary>
    public static GameManager Build()
    {
        var game = GameShowcases.StarterGame("trade");
        GameRandom.Seed(Seed);
        var save = GameManager.SaveDataRT;
        save.Character = UtilityHelper.NewT(GameManager.GameDataIn.Character);
        var player = GameManager.Player;
        player.Money = 12000;
        player.Fame = 60;
        save.Time = new TimeData(7, 9);
        save.EquipPoint = 120;
        save.LiLian.MaoXianPoint = 45;
        game.AddItem("狼皮", 3, false);
        save.Trades = UtilityHelper.NewT(GameManager.GameDataIn.Trades);
        foreach (var trade in save.Trades) trade.Refresh();
        save.Trades.First(t => t.Name == "古玲玲").Slots.First(s => s.Name == "五岳令").Num = 0;
        ShopWindow.RefreshShop();
        MarketWindow.MarketNew();
        var offer = save.MarketGoods[1];
        save.MarketDepots.Add(new MarketGoodsData { Name = offer.Name, Num = 12, Price = MarketWindow.BasePrice(offer.Name) });
        save.MarketDepots.Add(new MarketGoodsData { Name = save.MarketGoods[3].Name, Num = 5, Price = save.MarketGoods[3].Price + 7 });
        return game;
    }
}
