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
public sealed class Equip : ObjectBase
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
}
