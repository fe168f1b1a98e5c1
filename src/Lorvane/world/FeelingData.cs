namespace Lorvane;

/// <summary>A person's liked gifts by stage and affection milestones, one row of "Data/Feelings".</summary>
public sealed class FeelingData
{
    public string Name = "";
    public FeelingCondition Condition = new();
    public FeelingReward[] Rewards = Array.Empty<FeelingReward>();
}

public sealed class FeelingCondition
{
    public FeelingNeed[]? Hate;
    public FeelingNeed[]? FirstNeed;
    public FeelingNeed[]? SecondNeed;
    public FeelingNeed[]? ThirdNeed;
    public int FirstValue = -1;
    public int SecondValue = -1;
    public StringToInt? Specials;
}

/// <summary>One liked-gift rule: by item type, subtype, equipment slot or one name.</summary>
public sealed class FeelingNeed
{
    public int ItemType = -1;
    public int EquipType = -1;
    public int SubType = -1;
    public ObjectQuality MinQuality;
    public string? SpecialName;
    public int Grow = 1;
    public int FixedAdd = -1;
}

public sealed class FeelingReward
{
    public int Feeling;
    public MissionReward Reward = new();
}
