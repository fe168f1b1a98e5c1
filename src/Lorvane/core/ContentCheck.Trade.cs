/*
 * Checks the terms on which things are bought: single offers of the trade tables, the market's
 * goods and the stock of the trading house. CheckTradeTerms judges one offer against its own
 * table, with the caller supplying the member path that its messages start from.
 * CheckMarketAndShop reads the tables it needs itself and skips what depends on one it could not
 * get. Both hand their findings to Report, so they end up in the instance's shared list of
 * problems.
 */
namespace Lorvane;

public sealed partial class ContentCheck
{
    /// <summary>
    /// The terms of one offer: a currency the game knows, a price that cannot turn negative, a quality
    /// range a piece can be made in, and prerequisites that are offers of the same table.
    /// </summary>
    private void CheckTradeTerms(TradeData trade, TradeSlotData slot, string member)
    {
        if (slot.PriceType is < TradeSlotData.Money or > TradeSlotData.ByPoints)
            Report("Data/Trades", trade.Name, member + ".PriceType", $"unknown price type {slot.PriceType} (0 to 3)");
        else if (slot.PriceType == TradeSlotData.ByPoints && slot.PriceItem is not (TradeSlotData.AdventurePoints or TradeSlotData.EquipPoints))
            Report("Data/Trades", trade.Name, member + ".PriceItem", $"price type 3 is paid in {TradeSlotData.AdventurePoints} or {TradeSlotData.EquipPoints}, not '{slot.PriceItem}'");
        // A price of -1 is a marker that only item offers may use. An item at -1 passes both
        // tests, an equipment offer at -1 fails here, and -5 fails the next test whatever the
        // type. Zero is allowed.
        if (slot.Price == -1 && slot.Type != TradeSlotData.ItemType)
            Report("Data/Trades", trade.Name, member + ".Price", $"-1 (the item's own price) means nothing for offer type {slot.Type}: the price would turn negative");
        else if (slot.Price < -1)
            Report("Data/Trades", trade.Name, member + ".Price", $"negative price {slot.Price}");
        if (slot.Type == TradeSlotData.EquipType)
        {
            int top = (int)ObjectQuality.PERFECT;
            // Both ends are inclusive, so equal bounds pass and ask for exactly one quality, while
            // 3 to 1 is reported.
            if (slot.MinQuality < 0 || slot.MaxQuality > top || slot.MinQuality > slot.MaxQuality)
                Report("Data/Trades", trade.Name, member + ".MinQuality", $"quality range {slot.MinQuality} to {slot.MaxQuality} is not within 0 to {top} low to high");
        }
        var needs = slot.NeedItems ?? Array.Empty<string>();
        for (int i = 0; i < needs.Length; i++)
        {
            if (!trade.Slots.Any(s => s is not null && s.Name == needs[i]))
                Report("Data/Trades", trade.Name, $"{member}.NeedItems[{i}]", $"'{needs[i]}' is not an offer of this table");
        }
    }

    /// <summary>
    /// The market's goods are the eight its texts know, each once with a price and a picture in the
    /// "other" icons; the trading house needs sixteen items it may offer.
    /// </summary>
    private void CheckMarketAndShop(string bundlesRoot)
    {
        var gameData = TryRead<GameData>("Data/GameData");
        var other = Pictures(bundlesRoot, Config.OtherIcon);
        var goods = gameData?.Markets ?? Array.Empty<MarketGoodsData>();
        var seen = new HashSet<string>();
        for (int i = 0; i < goods.Length; i++)
        {
            var good = goods[i];
            string member = $"Markets[{i}]";
            // The order matters: the null test guards the later uses of the good, and only known
            // names enter the seen set. A good is reported for its first fault only, so a repeated
            // one has neither price nor picture checked.
            if (good is null || !MarketWindow.Goods.Contains(good.Name))
                Report("Data/GameData", good?.Name, member + ".Name", $"not one of the market's goods ({string.Join("、", MarketWindow.Goods)})");
            else if (!seen.Add(good.Name)) Report("Data/GameData", good.Name, member + ".Name", "the good is listed twice");
            else if (good.Price <= 0) Report("Data/GameData", good.Name, member + ".Price", $"base price {good.Price} is not above 0");
            else if (!other.Contains(good.Name)) Report("Data/GameData", good.Name, member + ".Name", $"no picture '{good.Name}' in {Config.OtherIcon}");
        }
        // With unknown and repeated names reported above, an equal count means that no good is
        // left out. A table that was not read gives zero goods and is not reported here.
        if (gameData is not null && goods.Length != MarketWindow.Goods.Count)
            Report("Data/GameData", "Markets", "Markets", $"{goods.Length} goods; the daily roll draws from {MarketWindow.Goods.Count}");
        var trades = TryRead<List<TradeData>>("Data/Trades");
        var items = TryRead<List<Item>>("Data/Item");
        if (trades is null || items is null) return;
        // Items above LEGENDARY do not count towards the number the house needs.
        int offerable = ShopWindow.Offerable(trades, items).Count(i => i.Quality <= ObjectQuality.LEGENDARY);
        if (offerable < ShopWindow.OfferCount)
            Report("Data/Item", "交易行", "Items", $"only {offerable} items the trading house may offer; it draws {ShopWindow.OfferCount}");
    }
}
