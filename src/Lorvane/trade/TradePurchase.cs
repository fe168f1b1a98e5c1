using Lorvane.Platform;

namespace Lorvane;

/// <summary>
/// Buying from a trade table, apart from its window: the prerequisites, the count, the cost line, the
/// payment by the slot's currency and the delivery by its kind. Every refusal is told and takes nothing.
/// </summary>
public static class TradePurchase
{
    public const string NeedFirstText = "请先购买", BadCountText = "请输入合理数量", OverStockText = "输入数量超过物品数量";
    public const string KnownSkillText = "已学会此武功！", KnownBookText = "已学会此秘籍！";

    /// <summary>The first prerequisite of the slot still on sale in its table, or none; a name the table lacks counts as sold out.</summary>
    public static string? UnsoldPrerequisite(TradeData table, TradeSlotData slot)
    {
        foreach (string need in slot.NeedItems ?? Array.Empty<string>())
        {
            if (table.Slots.Any(s => s?.Name == need && s.Num > 0)) return need;
        }
        return null;
    }

    /// <summary>
    /// Why the offer cannot be sold at all, or none: a kind or currency the game does not know, a price
    /// below nothing (which would pay the player), or a name with no record behind it. Logged, since
    /// only a broken table gets here.
    /// </summary>
    public static string? Broken(TradeData table, TradeSlotData slot)
    {
        string? fault = slot.Type switch
        {
            TradeSlotData.ItemType => InventoryMgr.GetItem(slot.Name) is null ? "no item of that name" : null,
            TradeSlotData.EquipType => InventoryMgr.GetOriEquip(slot.Name) is null ? "no equipment of that name" : null,
            TradeSlotData.SkillType => SkillMgr.GetSkill(slot.Name) is null ? "no skill of that name" : null,
            TradeSlotData.BookType => SkillMgr.GetBook(slot.Name) is null ? "no manual of that name" : null,
            _ => $"unknown offer type {slot.Type}",
        };
        if (fault is null && slot.PriceType is < TradeSlotData.Money or > TradeSlotData.ByPoints) fault = $"unknown price type {slot.PriceType}";
        if (fault is null && table.GetPrice(slot) < 0) fault = $"a unit price of {table.GetPrice(slot)}";
        if (fault is not null) Log.Warning($"the trade table '{table.Name}' cannot sell '{slot.Name}': {fault}");
        return fault;
    }

    /// <summary>The count typed in the dialog, or none with the notice of what is wrong. A skill or manual is bought once.</summary>
    public static int? ParseCount(TradeSlotData slot, string? text, bool tell)
    {
        string? refusal = null;
        int n = 0;
        if (!int.TryParse(text, out n)) refusal = BadCountText;
        else if (n > slot.Num) refusal = OverStockText;
        else if (n <= 0 || (n > 1 && slot.Type is TradeSlotData.SkillType or TradeSlotData.BookType)) refusal = BadCountText;
        if (refusal is null) return n;
        if (tell) MessageHelper.ShowInfo(refusal, 1);
        return null;
    }

    /// <summary>How much of the slot's currency the player holds; 0 for a currency the game does not know.</summary>
    public static long Held(TradeSlotData slot) => slot.PriceType switch
    {
        TradeSlotData.Money => GameManager.Player.Money,
        TradeSlotData.Fame => GameManager.Player.Fame,
        TradeSlotData.ByItem => GameManager.Root.ItemNum(slot.PriceItem ?? ""),
        TradeSlotData.ByPoints when slot.PriceItem == TradeSlotData.AdventurePoints => GameManager.SaveDataRT.LiLian.MaoXianPoint,
        TradeSlotData.ByPoints when slot.PriceItem == TradeSlotData.EquipPoints => GameManager.SaveDataRT.EquipPoint,
        _ => 0,
    };

    /// <summary>Whether the player can pay total, told when asked; a total past what an int holds is never affordable.</summary>
    public static bool CanPay(TradeSlotData slot, long total, bool tell)
    {
        if (total > int.MaxValue)
        {
            if (tell) MessageHelper.ShowInfo(ShortText(slot), 1);
            return false;
        }
        int t = (int)total;
        return slot.PriceType switch
        {
            TradeSlotData.Money => MyHelper.CheckMoney(t, tell),
            TradeSlotData.Fame => MyHelper.CheckFame(t, tell),
            TradeSlotData.ByItem => GameManager.Root.ItemCheck(slot.PriceItem ?? "", t, tell),
            TradeSlotData.ByPoints when slot.PriceItem == TradeSlotData.AdventurePoints => MyHelper.CheckMaoXianPoint(t, tell),
            TradeSlotData.ByPoints when slot.PriceItem == TradeSlotData.EquipPoints => MyHelper.CheckEquipPoint(t, tell),
            _ => false,
        };
    }

    private static string ShortText(TradeSlotData slot) => slot.PriceType switch
    {
        TradeSlotData.Money => "金钱不足！",
        TradeSlotData.Fame => "声望不足！",
        _ => slot.GetPriceItemStr() + "数量不足！",
    };

    /// <summary>The cost line of the quantity dialog for n units.</summary>
    public static string Tip(TradeData table, TradeSlotData slot, int n)
    {
        long total = (long)n * table.GetPrice(slot);
        string shown = CanPay(slot, total, false) ? StringHelper.Lime(total) : StringHelper.Red(total);
        return "数量:" + n + string.Format(System.Globalization.CultureInfo.InvariantCulture, "\n花费:({0}/{1}){2}", shown, Held(slot), slot.GetPriceItemStr());
    }

    /// <summary>
    /// The quantity dialog's confirm: true when the offer was bought and the dialog may close. A skill
    /// already learned or a manual already owned is refused before anything is paid.
    /// </summary>
    public static bool Confirm(TradeData table, TradeSlotData slot, string? text)
    {
        if (ParseCount(slot, text, true) is not int n) return false;
        if (Broken(table, slot) is not null) return false;
        if (slot.Type == TradeSlotData.SkillType && GameManager.Player.GetSkill(slot.Name) is not null)
        {
            MessageHelper.ShowInfo(KnownSkillText, 1);
            return false;
        }
        if (slot.Type == TradeSlotData.BookType && GameManager.Player.GetBook(slot.Name) is not null)
        {
            MessageHelper.ShowInfo(KnownBookText, 1);
            return false;
        }
        long total = (long)n * table.GetPrice(slot);
        if (!CanPay(slot, total, true)) return false;
        Pay(slot, (int)total);
        Deliver(slot, n);
        slot.Num = Math.Max(0, slot.Num - n);
        return true;
    }

    private static void Pay(TradeSlotData slot, int total)
    {
        switch (slot.PriceType)
        {
            case TradeSlotData.Money: MyHelper.AddMoney(-total, true); break;
            case TradeSlotData.Fame: MyHelper.AddFame(-total, true); break;
            case TradeSlotData.ByItem: GameManager.Root.AddItem(slot.PriceItem ?? "", -total, true); break;
            case TradeSlotData.ByPoints when slot.PriceItem == TradeSlotData.AdventurePoints:
                GameManager.SaveDataRT.LiLian.MaoXianPoint -= total;
                MessageHelper.ShowInfo(TradeSlotData.AdventurePoints + "-" + total, 1);
                break;
            default: GameManager.Root.AddEquipPoint(-total, true); break;
        }
    }

    /// <summary>Equipment comes one piece per unit, each at its own quality within the slot's range.</summary>
    private static void Deliver(TradeSlotData slot, int n)
    {
        switch (slot.Type)
        {
            case TradeSlotData.ItemType:
                GameManager.Root.AddItem(slot.Name, n, true);
                break;
            case TradeSlotData.EquipType:
                int low = Math.Min(slot.MinQuality, slot.MaxQuality), high = Math.Max(slot.MinQuality, slot.MaxQuality);
                for (int i = 0; i < n; i++) GameManager.Root.AddEquip(slot.Name, (ObjectQuality)GameRandom.Range(low, high + 1), true);
                break;
            case TradeSlotData.SkillType:
                GameManager.Root.AddSkill(slot.Name);
                break;
            default:
                GameManager.Root.AddBook(slot.Name);
                break;
        }
    }
}
