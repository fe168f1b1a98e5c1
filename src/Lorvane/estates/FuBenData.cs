namespace Lorvane;

/// <summary>A dungeon of "Data/FuBen".</summary>
public sealed class FuBenData
{
    public string Name = "";
    public int NeedHour = 3;
    public int NeedTp = 5;
    public int NeedLevel;
    public int EnemyCount;
    public int TreasureCount;
    public int MaterialCount;
    public string[]? Enemies;
    public TradeSlotData[]? Equips;
    public int MaxLayer = 10;

    /// <summary>The first dungeon of that name in the static tables, or none.</summary>
    public static FuBenData? GetFuBenData(string name)
    {
        foreach (var dungeon in GameManager.GameDataIn.FuBen ?? Array.Empty<FuBenData>())
        {
            if (dungeon.Name == name) return dungeon;
        }
        return null;
    }
}
