namespace Lorvane;

/// <summary>The ranch of one game: the pens bought, over the fixed catalogue of animal kinds.</summary>
public sealed partial class RanchData
{
    public static readonly List<RanchAnimalData> Data = new()
    {
        new("母鸡", 10000, 120, ("鸡蛋", 1), ("鸡肉", 1)),
        new("公鸡", 5000, 60, ("鸡肉", 1)),
        new("猪", 15000, 50, ("猪肉", 1)),
        new("奶牛", 40000, 180, ("牛奶", 1), ("牛肉", 1)),
        new("公牛", 30000, 120, ("牛肉", 1)),
        new("绵羊", 50000, 120, ("羊肉", 1)),
    };

    public List<RanchGridData> Grids = new();
}

/// <summary>One animal kind of the catalogue: its pen's price and what it yields per period.</summary>
public sealed class RanchAnimalData
{
    public string Name = "";
    public int Money;

    /// <summary>The production period in real seconds.</summary>
    public int NeedSeconds;

    public StringToInt[] Items = Array.Empty<StringToInt>();

    public RanchAnimalData()
    {
    }

    public RanchAnimalData(string name, int money, int needSeconds, params (string Item, int Count)[] items)
    {
        Name = name;
        Money = money;
        NeedSeconds = needSeconds;
        Items = items.Select(i => new StringToInt(i.Item, i.Count)).ToArray();
    }
}

/// <summary>One bought pen; the stamps are of the real clock.</summary>
public sealed partial class RanchGridData
{
    public string? Name;
    public int Level;
    public long StartTime;
    public long EndTime;

    /// <summary>The products stored in the pen, one entry per item name.</summary>
    public List<StringToInt> Rewards = new();
}
