namespace Lorvane;

/// <summary>A training trip of "Data/LiLian", found by Id.</summary>
public sealed class LiLianMission : ObjectBase
{
    public int PlayerLevel;
    public int MaoXianLevel;
    public string? Description;
    public int RewardPoint;
    public int RewardExp;

    public string GetRewardStr() => "冒险点数*" + RewardPoint + ",冒险经验*" + RewardExp;
}
