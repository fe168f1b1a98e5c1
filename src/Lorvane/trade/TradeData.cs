using Lorvane.Platform;

namespace Lorvane;

/// <summary>A trade table of a person or service; saves hold deep copies, the static tables never change.</summary>
public sealed class TradeData
{
    /// <summary>A table whose restock time is at least this never restocks by the clock.</summary>
    public const int NeverRefresh = 9999;
    public const string DiscountItem = "五岳令";
    public const float DiscountFactor = 0.8f;

    public string? Title;
    public string Name = "";
    public float Multi = 1;
    public int RefreshTime = 48;
    public TimeData LastRefresh = new();
    public List<TradeSlotData> Slots = new();

    public string GetTitle() => string.IsNullOrEmpty(Title) ? Name : Title;

    /// <summary>
    /// Restocks every offer to its most, dated now on the game clock. An offer that does not restock
    /// is filled the first time only, so what the player bought of it stays bought.
    /// </summary>
    public void Refresh()
    {
        var now = GameManager.SaveDataRT.Time;
        LastRefresh = new TimeData(now.Day, now.Hour);
        foreach (var slot in Slots) slot.Refresh();
    }

    /// <summary>
    /// The price of one unit here: the table's factor over the slot's price, or over the item's own
    /// buying price for an item slot priced -1, lowered by a fifth while the player holds the token.
    /// Worked in single precision as the prices were designed.
    /// </summary>
    public int GetPrice(TradeSlotData data)
    {
        float f = GameManager.Root.ItemCheck(DiscountItem, 1, false) ? DiscountFactor : 1f;
        if (data.Price != -1 || data.Type != 0) return (int)MathF.Floor(f * (Multi * data.Price));
        int buy = InventoryMgr.GetItem(data.Name)?.Buyprice ?? 0;
        return (int)(f * (Multi * buy));
    }

    /// <summary>Whole hours from the last restock to now; 0 when the clock reads earlier.</summary>
    public int HoursSinceRefresh(TimeData now) => now > LastRefresh ? (now - LastRefresh).TotalHour() : 0;

    /// <summary>Due when the clock has run at least the restock time past the last restock.</summary>
    public bool IsDue(TimeData now) => RefreshTime < NeverRefresh && now > LastRefresh && HoursSinceRefresh(now) >= RefreshTime;

    /// <summary>
    /// Brings this saved table up to its design: slots still at their design index take the design's
    /// terms (never its stock), and slots the design gained since arrive restocked. A slot that moved
    /// keeps what the save knew of it; the table's own title, factor and restock time stay as copied.
    /// </summary>
    public void CheckData()
    {
        var design = GameManager.GameDataIn.Trades.LastOrDefault(t => t?.Name == Name);
        if (design is null) return;
        int shared = Math.Min(Slots.Count, design.Slots.Count);
        for (int i = 0; i < shared; i++)
        {
            var saved = Slots[i];
            var d = design.Slots[i];
            if (saved is null || d is null || saved.Name != d.Name) continue;
            saved.Price = d.Price;
            saved.PriceItem = d.PriceItem;
            saved.PriceType = d.PriceType;
            saved.MaxNum = d.MaxNum;
            saved.Type = d.Type;
            saved.NeedItems = d.NeedItems?.ToArray();
            saved.MinQuality = d.MinQuality;
            saved.MaxQuality = d.MaxQuality;
            saved.CanRefresh = d.CanRefresh;
        }
        for (int i = Slots.Count; i < design.Slots.Count; i++)
        {
            if (design.Slots[i] is not { } d) continue;
            var copy = UtilityHelper.NewT(d);
            copy.Refresh();
            Slots.Add(copy);
        }
    }

    /// <summary>The first slot of this name in table order.</summary>
    public TradeSlotData? Slot(string? name) => Slots.FirstOrDefault(s => s?.Name == name);
}

/// <summary>One offer of a trade table: Type 0 item, 1 equipment, 2 skill, 3 manual.</summary>
public sealed class TradeSlotData
{
    public const int ItemType = 0, EquipType = 1, SkillType = 2, BookType = 3;
    public const int Money = 0, Fame = 1, ByItem = 2, ByPoints = 3;
    public const string AdventurePoints = "冒险点数", EquipPoints = "神兵点数";

    public string Name = "";
    public int Num;
    public int MaxNum;
    public int Type;
    public int Price = -1;
    public int PriceType;
    public string? PriceItem;
    public string[]? NeedItems;
    public int MinQuality;
    public int MaxQuality;
    public bool CanRefresh = true;
    public bool haveRefreshed;

    /// <summary>Fills the stock; a one-time offer only on its first restock.</summary>
    public void Refresh()
    {
        if (!CanRefresh)
        {
            if (haveRefreshed) return;
            haveRefreshed = true;
        }
        Num = MaxNum;
    }

    /// <summary>What the offer is paid with, as cells and cost lines name it.</summary>
    public string GetPriceItemStr() => PriceType switch
    {
        Money => "金钱",
        Fame => "声望",
        ByItem or ByPoints => PriceItem ?? "",
        _ => "",
    };
}
