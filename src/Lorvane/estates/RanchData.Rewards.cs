namespace Lorvane;

public sealed partial class RanchData
{
    public static RanchAnimalData? GetOriRanch(string? name)
    {
        foreach (var kind in Data)
        {
            if (kind.Name == name) return kind;
        }
        return null;
    }
}

public sealed partial class RanchGridData
{
    [Newtonsoft.Json.JsonIgnore]
    private RanchAnimalData? kind;

    /// <summary>The pen's kind of the catalogue, looked up once: the ticker asks every frame.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    public RanchAnimalData? Kind()
    {
        if (kind is null || kind.Name != Name) kind = RanchData.GetOriRanch(Name);
        return kind;
    }

    /// <summary>Adds to the last entry of that item, or appends one.</summary>
    public void RewardAdd(string item, int count) => MineData.RewardAdd(Rewards, item, count);
}
