using Lorvane.Platform;

namespace Lorvane;

/// <summary>
/// Buying into the warehouse, selling out of it and enlarging it. Money and room are checked again
/// when a dialog is confirmed, since the player may have spent or stored meanwhile.
/// </summary>
public sealed partial class MarketWindow
{
    public const string Mission = "大富翁", DealsTrigger = "买卖次数", MoneyTrigger = "金钱";
    public const string TokenItem = "市场令牌", TokenTag = "市场令牌使用次数";
    public const int MaxKinds = 5, GrowthCost = 10000, GrowthStep = 100, GrowthLimit = 150;
    public const string NoMoneyText = "你的钱不足以购买该商品！", PickBuyText = "请选择购买数量！", FullKindsText = "仓库最多同时存储五种商品！";
    public const string NoRoomText = "仓库容量不足！", NoDemandText = "没有此商品的需求！", PickSellText = "请选择出售数量！";
    public const string FullText = "仓库已达最大容量，无法扩容！", PickGrowText = "请选择扩容数量！", PoorGrowText = "这位少侠，你的金钱不足！";

    /// <summary>The units in the warehouse.</summary>
    public static int MarketNum() => GameManager.SaveDataRT.MarketDepots.Sum(d => Math.Max(0, d?.Num ?? 0));

    /// <summary>Two purchases a day go at four fifths while the player holds the token; it is not used up.</summary>
    public static bool Discounted() => GameManager.Root.ItemCheck(TokenItem, 1, false) && DialogMgr.CheckSpeciaTag(TokenTag) <= 1;

    /// <summary>The price of one unit of the offer now; never below 1, so a count can always be worked out.</summary>
    public static int UnitPrice(MarketGoodsData offer, bool discounted) =>
        Math.Max(1, discounted ? (int)(offer.Price * 0.8f) : offer.Price);

    /// <summary>The most units that money and room allow.</summary>
    public static int MaxBuy(int unit)
    {
        var save = GameManager.SaveDataRT;
        int held = MarketNum();
        long afford = GameManager.Player.Money / (long)unit;
        int room = Math.Max(0, save.MarketDepotNum - held);
        return (int)Math.Min(afford, room);
    }

    /// <summary>Stores n units at unit each; false, told, when the dialog should stay.</summary>
    public static bool Buy(MarketGoodsData offer, int unit, bool discounted, int n)
    {
        if (n <= 0)
        {
            MessageHelper.ShowInfo(PickBuyText, 1);
            return false;
        }
        var save = GameManager.SaveDataRT;
        long total = (long)n * unit;
        if (total > int.MaxValue || !MyHelper.CheckMoney((int)total, true)) return false;
        if (MarketNum() + (long)n > save.MarketDepotNum)
        {
            MessageHelper.ShowInfo(NoRoomText, 1);
            return false;
        }
        var entry = save.MarketDepots.Find(d => d?.Name == offer.Name);
        if (entry is not null)
        {
            long cost = (long)entry.Num * entry.Price + total;
            entry.Num += n;
            entry.Price = (int)(cost / entry.Num);
        }
        else if (save.MarketDepots.Count < MaxKinds) save.MarketDepots.Add(new MarketGoodsData { Name = offer.Name, Num = n, Price = unit });
        else
        {
            MessageHelper.ShowInfo(FullKindsText, 1);
            return false;
        }
        MyHelper.AddMoney(-(int)total, true);
        MessageHelper.ShowInfo("购买成功，获得库存:" + n + PersonFeedback.PlainName(offer.Name), 1);
        DialogMgr.SetTrigger(Mission, DealsTrigger, 1);
        if (discounted) DialogMgr.AddSpecialTag(TokenTag, 1);
        return true;
    }

    /// <summary>Today's offer a held good can be sold to, or none with the notice.</summary>
    public static MarketGoodsData? Demand(MarketGoodsData entry)
    {
        var offer = GameManager.SaveDataRT.MarketGoods.Find(g => g?.Name == entry.Name);
        if (offer is null) MessageHelper.ShowInfo(NoDemandText, 1);
        return offer;
    }

    public static string SellTip(MarketGoodsData entry, MarketGoodsData offer, int n)
    {
        long loss = (long)entry.Price * n - (long)offer.Price * n;
        return "出售：" + n + "\n" + (loss > 0 ? "亏损：" + loss + "\n" : "盈利：" + (-loss) + "\n");
    }

    /// <summary>Sells n units at today's price; the mission counts the deal and what it earned.</summary>
    public static bool Sell(MarketGoodsData entry, MarketGoodsData offer, int n)
    {
        if (n <= 0)
        {
            MessageHelper.ShowInfo(PickSellText, 1);
            return false;
        }
        var save = GameManager.SaveDataRT;
        n = Math.Min(n, entry.Num);
        if (n <= 0 || !save.MarketDepots.Contains(entry)) return true;
        entry.Num -= n;
        if (entry.Num <= 0) save.MarketDepots.Remove(entry);
        long earned = (long)offer.Price * n;
        long profit = earned - (long)entry.Price * n;
        DialogMgr.SetTrigger(Mission, MoneyTrigger, GameManager.Saturate(profit));
        MyHelper.AddMoney(GameManager.Saturate(earned), true);
        MessageHelper.ShowInfo("出售成功，" + PersonFeedback.PlainName(entry.Name) + "库存减少" + n, 1);
        DialogMgr.SetTrigger(Mission, DealsTrigger, 1);
        return true;
    }

    /// <summary>Room is sold until 150; one enlargement from below may still pass it, up to 249.</summary>
    public static bool CanGrow()
    {
        if (GameManager.SaveDataRT.MarketDepotNum < GrowthLimit) return true;
        MessageHelper.ShowInfo(FullText, 1);
        return false;
    }

    /// <summary>Adds n units of room for 10000 money each; false, told, when the dialog should stay.</summary>
    public static bool Grow(int n)
    {
        if (n <= 0)
        {
            MessageHelper.ShowInfo(PickGrowText, 1);
            return false;
        }
        n = Math.Min(n, GrowthStep);
        int cost = n * GrowthCost;
        if (!MyHelper.CheckMoney(cost, false))
        {
            MessageHelper.ShowInfo(PoorGrowText, 1);
            return false;
        }
        MyHelper.AddMoney(-cost, true);
        GameManager.SaveDataRT.MarketDepotNum += n;
        MessageHelper.ShowInfo("扩容成功，仓库容量+" + n, 1);
        return true;
    }
}
