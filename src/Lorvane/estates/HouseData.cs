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
