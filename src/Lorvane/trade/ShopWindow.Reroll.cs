using Lorvane.Platform;

namespace Lorvane;

public sealed partial class ShopWindow
{
    /// <summary>How many offers a reroll draws.</summary>
    public const int OfferCount = 16;

    /// <summary>The trading house asks half as much again as an item's buying price.</summary>
    public const float PriceFactor = 1.5f;

    /// <summary>Manuals too precious to stock more than one of.</summary>
    public static readonly IReadOnlyList<string> SingleManuals = new[] { "破烂的心经", "五岳剑法心得", "四十二章经" };

    public static Dictionary<ObjectQuality, float> Weights() => new()
    {
        [ObjectQuality.NORMAL] = 0.25f, [ObjectQuality.GOOD] = 0.25f, [ObjectQuality.NICE] = 0.25f,
        [ObjectQuality.RARE] = 0.15f, [ObjectQuality.EPIC] = 0.075f, [ObjectQuality.LEGENDARY] = 0.025f,
    };

    /// <summary>Units of one offer by the item's quality, both ends possible.</summary>
    public static (int Min, int Max) Band(ObjectQuality quality) => quality switch
    {
        ObjectQuality.NORMAL => (10, 20),
        ObjectQuality.GOOD => (8, 16),
        ObjectQuality.NICE => (4, 7),
        ObjectQuality.RARE => (3, 5),
        ObjectQuality.EPIC => (1, 3),
        _ => (1, 2),
    };

    /// <summary>
    /// Rerolls the stock: sixteen different items drawn by quality, fewer units the rarer they are, all
    /// for money. What was left of the old stock goes. A pool too small for sixteen gives what it holds.
    /// </summary>
    public static void RefreshShop()
    {
        var lists = Weights().Keys.ToDictionary(q => q, _ => new List<Item>());
        foreach (var item in GetAllItem())
        {
            if (lists.TryGetValue(item.Quality, out var list)) list.Add(item);
        }
        var weights = Weights();
        var table = new TradeData();
        for (int i = 0; i < OfferCount; i++)
        {
            if (lists.Values.All(l => l.Count == 0))
            {
                Log.Warning($"the trading house has only {i} items it may offer; it offers {i} instead of {OfferCount}");
                break;
            }
            Item? item = null;
            while (item is null) item = OtherMgr.GetRandomItem(lists, weights);
            var (min, max) = Band(item.Quality);
            int num = SingleManuals.Contains(item.Name) ? 1 : GameRandom.Range(min, max + 1);
            table.Slots.Add(new TradeSlotData
            {
                Name = item.Name, Num = num, MaxNum = num, PriceType = TradeSlotData.Money, Type = TradeSlotData.ItemType,
                Price = (int)(item.Buyprice * PriceFactor),
            });
            lists[item.Quality].Remove(item);
        }
        GameManager.SaveDataRT.TradeBankData = table;
    }

    /// <summary>The day of the next reroll: every fifth day, and today's has already been.</summary>
    public static int NextRefreshDay(int day) => day % 5 == 0 ? day + 5 : (day / 5 + 1) * 5;
}
