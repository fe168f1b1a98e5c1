namespace Lorvane;

// The window is not in yet; the item texts already ask what it may offer.

/// <summary>The trading house.</summary>
public sealed partial class ShopWindow
{
    /// <summary>
    /// The items the trading house may offer, in table order: never what a restocking trade table
    /// sells, and by type otherwise (materials and seeds always, the rest unless barred from trade).
    /// </summary>
    public static List<Item> GetAllItem()
    {
        var restocked = new HashSet<string>();
        foreach (var trade in GameManager.GameDataIn.Trades)
        {
            if (trade is null || trade.RefreshTime > 9998) continue;
            foreach (var slot in trade.Slots)
            {
                if (slot is not null && slot.CanRefresh && slot.Type == 0) restocked.Add(slot.Name);
            }
        }
        var result = new List<Item>();
        foreach (var item in GameManager.GameDataIn.Item)
        {
            if (item is null || restocked.Contains(item.Name)) continue;
            bool free = !item.HasFlag("不可交易");
            bool offered = item.ItemType switch
            {
                ItemType.CONSUME => free,
                ItemType.MATERIAL => true,
                ItemType.BOOK => item.SubType == ItemSubType.Null && free,
                ItemType.OTHER => item.SubType switch
                {
                    ItemSubType.Seed => true,
                    ItemSubType.GuaJiCard => item.GetEffectData("挂机种类") == "战斗",
                    _ => free,
                },
                _ => false,
            };
            if (offered) result.Add(item);
        }
        return result;
    }
}

public sealed partial class ShopWindow
{
    /// <summary>Rerolls the trading house's stock; the new-day routine calls it on its days.</summary>
    public static void RefreshShop() => StandIn.Note("ShopWindow.RefreshShop", "the trading house keeps its stock");
}
