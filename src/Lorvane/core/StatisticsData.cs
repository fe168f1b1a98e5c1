namespace Lorvane;

/// <summary>The running totals of one saved game, shown by the ending screens.</summary>
public sealed class StatisticsData
{
    public int EquipCount;
    public int ItemCount;
    public int EnemyCount;
    public int SuccessCount;
    public int FailureCount;
    public int EscapeCount;
    public long TotalExp;
    public long TotalMoney;
    public long TotalFame;

    /// <summary>Counts on a counter; like the achievement counters it stops at the largest whole number instead of wrapping.</summary>
    public static void Count(ref int counter, long by) => counter = GameManager.Saturate(counter + by);
}
