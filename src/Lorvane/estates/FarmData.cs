namespace Lorvane;

/// <summary>The farm of one game: the sown plots and the extra plots unlocked.</summary>
public sealed partial class FarmData
{
    public static readonly int MaxLevel = 5;

    public List<FarmGridData> Grids = new();

    /// <summary>Extra plots unlocked, 0 to <see cref="MaxLevel"/>.</summary>
    public int Level;

    /// <summary>The usable plots at that level.</summary>
    public static int GetMaxCount(int level) => level + 10;

    public static int GetUnlockPrice(int level) => level < 6 ? level * 1000 : level * 5000 - 20000;
}

/// <summary>One sown plot; the stamps are of the real clock.</summary>
public sealed class FarmGridData
{
    /// <summary>The product item the plot yields.</summary>
    public string? Name;

    public long StartTime;
    public long EndTime;
    public int Num;
}
