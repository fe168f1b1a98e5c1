namespace Lorvane;

/// <summary>The weapon kind of a skill, stored as a number.</summary>
public enum SkillType
{
    QuanZhang = 0,
    DaoJian = 1,
    GunBang = 2,
    AnQi = 3,
    NeiGong = 4,
}

/// <summary>A martial-arts skill of "Data/Skill", with per-level tables indexed by skill level.</summary>
public sealed partial class Skill : ObjectBase
{
    public SkillType Type;
    public int EffectType;
    public List<AddState> State = new();
    public string[]? Special;
    public string? Description;
    public BattleTargetType Skillobject;
    public int[]? Mp;
    public double[]? Multi;
    public FloatToFLoat? SimpleMulti;
    public int SimpleMaxLevel = -1;
    public bool IsMultiPercent = true;
    public int[]? Target;
    public int[]? Times;
    public int[]? Needuse;
    public string? Audio;
}

/// <summary>A skill a person has learned: its level and the uses counted since the last level.</summary>
public sealed partial class SkillSave
{
    public string Name = "";
    public int Level;
    public int Use;
}
