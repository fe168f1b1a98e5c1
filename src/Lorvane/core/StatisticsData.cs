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
}
