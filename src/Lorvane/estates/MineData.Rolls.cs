using Lorvane.Platform;

namespace Lorvane;

public sealed partial class MineData
{
    public static MineAreaData? GetOriMine(string? name)
    {
        foreach (var area in Data)
        {
            if (area.Name == name) return area;
        }
        return null;
    }

    /// <summary>Adds to the last entry of that item, or appends one; gives the same list back.</summary>
    public static List<StringToInt> RewardAdd(List<StringToInt> list, string item, int count)
    {
        var entry = list.LastOrDefault(e => e.Key == item);
        if (entry is not null) entry.Value = GameManager.Saturate((long)entry.Value + count);
        else list.Add(new StringToInt(item, count));
        return list;
    }

    /// <summary>One roll of the area into the list: every fixed ore, then each extra by its chance, in order.</summary>
    public static List<StringToInt> GetMineReward(List<StringToInt> list, string? area)
    {
        if (GetOriMine(area) is not { } mine)
        {
            Log.Warning($"no mine area '{area}' to roll; nothing is found");
            return list;
        }
        foreach (var ore in mine.Items) RewardAdd(list, ore.Key, ore.Value);
        foreach (var extra in mine.ExtraItems)
        {
            if (MyHelper.Rate(extra.Value)) RewardAdd(list, extra.Key, 1);
        }
        return list;
    }
}

public sealed partial class MineGridData
{
    [Newtonsoft.Json.JsonIgnore]
    private MineAreaData? area;

    /// <summary>The area of the catalogue, looked up once: the ticker asks every frame.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    public MineAreaData? Area()
    {
        if (area is null || area.Name != Name) area = MineData.GetOriMine(Name);
        return area;
    }

    /// <summary>One roll of this area, kept as the latest, added to the area's total and put in the bag without a notice.</summary>
    public void GetReward()
    {
        Rewards.Clear();
        MineData.GetMineReward(Rewards, Name);
        foreach (var ore in Rewards)
        {
            OldRewards.RewardAdd(ore.Key, ore.Value);
            MyHelper.AddItem(ore.Key, ore.Value, false);
        }
    }
}
