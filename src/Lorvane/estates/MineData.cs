namespace Lorvane;

/// <summary>The mines of one game: the areas bought, over the fixed catalogue of areas.</summary>
public sealed partial class MineData
{
    public static readonly List<MineAreaData> Data = new()
    {
        new("华山矿场", 10000,
            new[] { ("生铁", 1), ("精钢", 1), ("铜", 1), ("劣质的生铁", 1) },
            new[] { ("银", 0.8f), ("金", 0.3f), ("镔铁", 0.3f) }),
        new("天山矿场", 50000,
            new[] { ("生铁", 2), ("精钢", 2), ("铜", 2), ("银", 1), ("金", 1), ("镔铁", 1), ("劣质的布料", 1) },
            new[] { ("镔铁", 0.8f), ("金", 0.8f), ("寒铁", 0.4f) }),
        new("长白山矿场", 100000,
            new[] { ("银", 2), ("金", 2), ("镔铁", 2), ("寒铁", 1), ("劣质的生铁", 1), ("劣质的布料", 1) },
            new[] { ("寒铁", 0.6f), ("玄铁", 0.3f) }),
    };

    public List<MineGridData> Grids = new();
}

/// <summary>One area of the catalogue: what every roll gives and the chances of the extras.</summary>
public sealed class MineAreaData
{
    /// <summary>Every area rolls once per this many real seconds.</summary>
    public const int Period = 180;

    public string Name = "";
    public int Money;
    public int NeedSeconds = Period;
    public StringToInt[] Items = Array.Empty<StringToInt>();

    /// <summary>Ores and their chance per roll, between 0 and 1.</summary>
    public StringToFloat[] ExtraItems = Array.Empty<StringToFloat>();

    public MineAreaData()
    {
    }

    public MineAreaData(string name, int money, (string Item, int Count)[] items, (string Item, float Chance)[] extras)
    {
        Name = name;
        Money = money;
        Items = items.Select(i => new StringToInt(i.Item, i.Count)).ToArray();
        ExtraItems = extras.Select(e => new StringToFloat(e.Item, e.Chance)).ToArray();
    }
}

/// <summary>One bought area; the stamps are of the real clock.</summary>
public sealed partial class MineGridData
{
    public string? Name;
    public int Level;
    public long StartTime;
    public long EndTime;

    /// <summary>The ores of the latest roll.</summary>
    public List<StringToInt> Rewards = new();

    /// <summary>Everything the area has given since purchase.</summary>
    public BattleRewardData OldRewards = new();
}
