namespace Lorvane;

/// <summary>One contract of the bounty board.</summary>
public sealed partial class XuanShangData
{
    /// <summary>The target's person name, also the contract's title.</summary>
    public string? Name;

    /// <summary>The targets and how many to defeat.</summary>
    public List<StringToInt> Data = new();

    /// <summary>The same targets with the defeats still missing.</summary>
    public List<StringToInt> Result = new();

    public BattleRewardData Reward = new();
    public int Time;
    public TimeData EndTime = new();
    public MissionState State;
    public bool RewardReceived;
}
