namespace Lorvane;

/// <summary>An achievement of "Data/Achievement"; permanent ones count across all saves of the device.</summary>
public sealed partial class AchievementData : ObjectBase
{
    public string? Description;
    public bool IsPermanent;
    public MissionReward Reward = new();
    public List<AchievementCondition> Conditions = new();
}

public sealed class AchievementCondition
{
    public string? Key;
    public int Int1;
    public string? Str1;
}

/// <summary>One unlocked achievement.</summary>
public sealed class AchievementSave
{
    public int Id;
    public bool IsRewarded;
}
