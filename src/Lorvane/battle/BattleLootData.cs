namespace Lorvane;

/// <summary>What one enemy may drop, one row of "Data/BattleLoot".</summary>
public sealed class BattleLootData
{
    public string Name = "";
    public BattleLootItem[] Items = Array.Empty<BattleLootItem>();
}

/// <summary>One possible drop: exactly MinNum when MaxNum is -1, else a count from MinNum up to MaxNum - 1.</summary>
public sealed class BattleLootItem
{
    public string Name = "";
    public int MinNum = 1;
    public int MaxNum = -1;
    public float Rate;
}
