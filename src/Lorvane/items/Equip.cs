namespace Lorvane;

/// <summary>The slot of a piece; one worn piece per slot.</summary>
public enum EquipType
{
    Weapon = 0,
    Body = 1,
    Shoes = 2,
    Ornament = 3,
    Other = 4,
}

public enum WeaponType
{
    Null = 0,
    QuanZhang = 1,
    DaoJian = 2,
    GunBang = 3,
    AnQi = 4,
}

/// <summary>
/// An equipment template of "Data/Equip", or an owned piece with its own id, rolled attributes and
/// enhancement level. Attribute ids 0 to 8: 生命, 内力, 攻击, 防御, 速度, 暴击, 暴伤, 命中, 闪避.
/// </summary>
public sealed partial class Equip : ObjectBase
{
    public List<string>? OtherInfo;
    public int Upgrade;
    public int Grow = 1;
    public string[]? Special;
    public EquipType EquipType;
    public WeaponType WeaponType;
    public IntToFloat[] Inherent = Array.Empty<IntToFloat>();
    public List<IntToFloat> Addition = new();
    public int[] Set = Array.Empty<int>();
    public List<StringToFloat> Limit = new();
    public StringToIntList? SaveData;
    public string? Description;
    public int Sellprice;
    public float Score;

    /// <summary>The wear level: the last "等级" requirement truncated toward zero; 0 when there is none.</summary>
    public int GetEquipLevel()
    {
        int level = 0;
        foreach (var limit in Limit)
        {
            if (limit?.Key == "等级") level = (int)limit.Value;
        }
        return level;
    }

    /// <summary>
    /// Every recognised wear requirement must pass: a piece asking for a skill and a side of good and
    /// evil needs both. The level is the caller's to compare. A piece without one passes for anyone.
    /// </summary>
    public bool CheckCanEquip(Npc character)
    {
        foreach (var limit in Limit)
        {
            if (limit is null) continue;
            float need = limit.Value;
            bool pass = limit.Key switch
            {
                "拳掌" => need <= character.Quan,
                "刀剑" => need <= character.Dao,
                "棍棒" => need <= character.Gun,
                "暗器" => need <= character.Anqi,
                "内功" => need <= character.Nei,
                "医术" => need <= character.Yi,
                "毒术" => need <= character.Du,
                // A good piece needs at least that much good, an evil one at least that much evil.
                "善恶" => need >= 0 ? need <= character.Good : need >= character.Good,
                _ => true,
            };
            if (!pass) return false;
        }
        return true;
    }
}
