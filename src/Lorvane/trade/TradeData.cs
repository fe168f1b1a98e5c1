namespace Lorvane;

/// <summary>A trade table of a person or service; saves hold deep copies, the static tables never change.</summary>
public sealed class TradeData
{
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
        foreach (var slot in Slots)
        {
            if (!slot.CanRefresh)
            {
                if (slot.haveRefreshed) continue;
                slot.haveRefreshed = true;
            }
            slot.Num = slot.MaxNum;
        }
    }
}

/// <summary>One offer of a trade table: Type 0 item, 1 equipment, 2 skill, 3 manual.</summary>
public sealed class TradeSlotData
{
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
}
