namespace Lorvane;

/// <summary>An owned house; Id comes from the save's house counter, Name is the player's name for it.</summary>
public sealed class HouseData : ObjectBase
{
    /// <summary>The catalogue of furniture and stewards a house can buy.</summary>
    public static readonly List<HouseFurnitureData> FurnitureData = new()
    {
        new("铁砧", 5000, ObjectQuality.GOOD, false),
        new("丹炉", 5000, ObjectQuality.GOOD, false),
        new("大锅", 5000, ObjectQuality.GOOD, false),
        new("床", 10000, ObjectQuality.NICE, false),
        new("小渔", 10000, ObjectQuality.NICE, true),
        new("非烟", 10000, ObjectQuality.NICE, true),
        new("阿晴", 20000, ObjectQuality.RARE, true),
        new("绿萼", 20000, ObjectQuality.RARE, true),
        new("芙儿", 50000, ObjectQuality.EPIC, true),
        new("念慈", 50000, ObjectQuality.EPIC, true),
    };

    /// <summary>0 at purchase, at most 3.</summary>
    public int Level;

    /// <summary>The scene whose screen lists the house.</summary>
    public string? ParentScene;

    /// <summary>The residents, in inviting order.</summary>
    public List<string> Npcs = new();

    /// <summary>The catalogue entries bought, furniture and stewards alike.</summary>
    public List<string> Furnitures = new();

    public const int MaxLevel = 3;

    /// <summary>The first bought entry that is a steward of the catalogue; none without one.</summary>
    public string? ManagerName => Furnitures.Find(f => GetFurnitureData(f) is { IsManager: true });

    public bool HaveFurniture(string name) => Furnitures.Contains(name);

    public bool HaveNpc(string name) => Npcs.Contains(name);

    public static HouseFurnitureData? GetFurnitureData(string? name) => FurnitureData.Find(f => f.Name == name);

    /// <summary>Residents allowed at a level.</summary>
    public static int GetMaxNpcCount(int level) => level + 3;

    public static int GetMaxLevel() => MaxLevel;

    /// <summary>The money to go from the level to the next; a level with no next costs nothing.</summary>
    public static int GetUpgradeNeed(int level) => level switch
    {
        0 => 15000,
        1 => 30000,
        2 => 50000,
        _ => 0,
    };

    /// <summary>The name as the screen shows it: a name from an older save may hold tags, shown as plain text.</summary>
    public string ShownName => PersonFeedback.PlainName(Name);
}

/// <summary>An entry of the house catalogue: a piece of furniture or a steward.</summary>
public sealed class HouseFurnitureData : ObjectBase
{
    public int Price;
    public bool IsManager;

    public HouseFurnitureData()
    {
    }

    public HouseFurnitureData(string name, int price, ObjectQuality quality, bool isManager)
    {
        Name = name;
        Price = price;
        Quality = quality;
        IsManager = isManager;
    }
}
