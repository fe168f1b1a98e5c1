namespace Lorvane;

public enum ItemType
{
    CONSUME = 0,
    MATERIAL = 1,
    BOOK = 2,
    OTHER = 3,
}

/// <summary>Item subtypes; the numbers have gaps and are stored as numbers.</summary>
public enum ItemSubType
{
    Null = 0,
    Food = 1,
    Wine = 2,
    Supply = 3,
    Medicine = 4,
    Tea = 5,
    GuaJiCard = 10,
    Fish = 11,
    Vegetable = 12,
    Herb = 13,
    Mine = 14,
    CraftMat = 15,
    Gift = 20,
    SkillBook = 30,
    GongFaBook = 31,
    CookBook = 32,
    MedicineBook = 33,
    MakeBook = 34,
    Pet = 40,
    Gem = 50,
    Seed = 60,
    Piece = 70,
    BattleCertificate = 80,
    Title = 90,
    Mission = 100,
    Special = 200,
}

/// <summary>A static item of "Data/Item"; shared by the whole game and never changed after loading.</summary>
public sealed partial class Item : ObjectBase
{
    public string? Access;
    public string? Effect;
    public int Buyprice;
    public int Sellprice;
    public string? Description;
    public ItemType ItemType;
    public ItemSubType SubType;
    public string? Icon;
    public List<LimitNum> Limit = new();
    public StringToString[] EffectData = Array.Empty<StringToString>();
    public ItemEffectData? SpecifiedEffect;

    public string ItemTypeStr() => InventoryMgr.GetItemTypeStr(ItemType);

    public string ItemSubTypeStr() => InventoryMgr.GetItemSubTypeStr(SubType);

    /// <summary>A flag counts as set when its value is a non-empty text.</summary>
    public bool HasFlag(string key) => GetEffectData(key).Length > 0;

    /// <summary>The value of the first flag or parameter of that key, or the empty text.</summary>
    public string GetEffectData(string key) => GetEffectData(key, out var result) ? result!.Value ?? "" : "";

    public bool GetEffectData(string key, out StringToString? result)
    {
        if (EffectData is not null)
        {
            foreach (var entry in EffectData)
            {
                if (entry.Key == key)
                {
                    result = entry;
                    return true;
                }
            }
        }
        result = null;
        return false;
    }

    /// <summary>The first line of the effect script with that key; false when there is none or no script.</summary>
    public bool GetSpecifiedEffectSingle(string key, out ItemEffect? result)
    {
        if (SpecifiedEffect?.Effects is { } effects)
        {
            foreach (var line in effects)
            {
                if (line?.Key == key)
                {
                    result = line;
                    return true;
                }
            }
        }
        result = null;
        return false;
    }
}

/// <summary>An item's effect script, one row of "Data/ItemEffects", attached to the item of that name.</summary>
public sealed class ItemEffectData
{
    public string Name = "";
    public ItemEffect[] Effects = Array.Empty<ItemEffect>();
}

/// <summary>One line of an effect script; numbers are written as decimal text.</summary>
public sealed class ItemEffect
{
    public string? Key;
    public string? Value;
    public string? Value1;
    public string? Value2;
    public string? Value3;

    public bool ContainValue(string name) => Value == name || Value1 == name || Value2 == name || Value3 == name;
}

/// <summary>One bag entry: an item name and a count that is never negative.</summary>
public sealed class ItemSave
{
    private int m_num;

    public string Name { get; set; } = "";

    public int Num
    {
        get => m_num;
        set => m_num = Math.Max(value, 0);
    }
}
