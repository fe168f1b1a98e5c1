using System.Globalization;

namespace Lorvane;

public sealed partial class FarmData
{
    public const string ProductKey = "种子", YieldKey = "种植收获", TimeKey = "种植时间";

    /// <summary>The longest growing time a seed may ask, a year: more is a typing slip that would sow a plot never ripe.</summary>
    public const int MaxSeconds = 366 * 24 * 3600;

    /// <summary>
    /// What a seed grows: its product, the yield and the growing seconds, all readable and whole. A seed
    /// that lacks any of them would be sown as a plot ripe at once with nothing in it, so it is not a seed.
    /// </summary>
    public static bool TrySeed(Item? seed, out string product, out int num, out int seconds)
    {
        product = seed?.GetEffectData(ProductKey) ?? "";
        num = seconds = 0;
        if (seed is null || product.Length == 0) return false;
        return int.TryParse(seed.GetEffectData(YieldKey), NumberStyles.Integer, CultureInfo.InvariantCulture, out num) && num > 0
            && int.TryParse(seed.GetEffectData(TimeKey), NumberStyles.Integer, CultureInfo.InvariantCulture, out seconds)
            && seconds >= 0 && seconds <= MaxSeconds;
    }

    /// <summary>Every seed of the item table, in table order.</summary>
    public static IEnumerable<Item> AllSeeds() => GameManager.GameDataIn.Item.Where(i => i.SubType == ItemSubType.Seed);

    /// <summary>The plot a seed makes when sown now.</summary>
    public static FarmGridData Sow(string product, int num, int seconds) =>
        new() { Name = product, StartTime = RealClock.Now, EndTime = RealClock.After(seconds), Num = num };

    /// <summary>Cells to draw: sown plots, then the free ones, then the locked ones.</summary>
    public (int Sown, int Empty, int Locked) CellCounts()
    {
        int level = Math.Clamp(Level, 0, MaxLevel);
        return (Grids.Count, Math.Max(0, GetMaxCount(level) - Grids.Count), MaxLevel - level);
    }
}
