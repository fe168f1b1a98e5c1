namespace Lorvane;

public sealed partial class RanchData
{
    public static RanchAnimalData? GetOriRanch(string? name) => Data.FirstOrDefault(k => k.Name == name);
}

public sealed partial class RanchGridData
{
    /// <summary>Adds to the last entry of that item, or appends one.</summary>
    public void RewardAdd(string item, int count) => MineData.RewardAdd(Rewards, item, count);
}
