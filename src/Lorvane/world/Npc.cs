using Newtonsoft.Json;

namespace Lorvane;

public enum SchoolType
{
    Null = 0,
    WuDang = 1,
    ShaoLin = 2,
    HuaShan = 3,
    GaiBang = 4,
    MoJiao = 5,
    WuDu = 6,
}

/// <summary>
/// The record of every person and fighter: the player, persons, pets. Attributes are private and pass
/// their caps and floors through the properties, which are what is saved and copied.
/// </summary>
[JsonConverter(typeof(DeclaredOrderConverter))]
public partial class Npc : ObjectBase
{
    public List<TitleSave> Titles = new();
    public string? Description;
    public string? Kind;
    public SchoolType School;
    public int Point;
    public List<BookSave> BookList = new();
    public List<SkillSave> SkillList = new();
    public List<Equip> EquipList = new();
    public List<ItemSave> ItemList = new();
    public List<BattleBuff> State = new();
    public List<string> EquipedSkill = new();
    public List<string> EquipedBook = new();
    public List<StringToInt>? SimpleEquips;

    protected int m_level;
    protected double m_hplimit;
    protected double m_hp;
    protected double m_mplimit;
    protected double m_mp;
    protected double m_attack;
    protected double m_defend;
    protected double m_speed;
    protected int m_quan;
    protected int m_dao;
    protected int m_gun;
    protected int m_anqi;
    protected int m_nei;
    protected int m_yi;
    protected int m_du;
    protected int m_good;
    protected int m_fame;
    protected int m_feeling;
    protected int m_exp;
    protected double m_hit = 1;
    protected double m_crit;
    protected double m_critdemage;
    protected double m_dodge;
    protected int m_smart;
    protected List<int> m_equipedEquip = new();
    protected List<WornChange> m_wornChanges = new();

    /// <summary>
    /// The largest size of a person's numbers. Far beyond any the game grants, yet small enough that
    /// the battle's products of them (attack by multiplier by critical damage) stay finite.
    /// </summary>
    public const double MaxAttribute = 1e15;

    /// <summary>
    /// A record never holds a number a file cannot: an infinity from arithmetic on huge numbers stops
    /// a thousandfold past the largest (room for a battle's own sums; a loaded slot is brought back
    /// to the largest itself), and a NaN keeps what was held, so the next save is never refused.
    /// </summary>
    protected static double Finite(double value, double had) =>
        double.IsNaN(value) ? (double.IsFinite(had) ? had : 0) : Math.Clamp(value, -MaxAttribute * 1e3, MaxAttribute * 1e3);

    public virtual int Level
    {
        get => m_level;
        set => m_level = Math.Min(value, 100);
    }

    public double Hplimit
    {
        get => m_hplimit;
        set => m_hplimit = Math.Max(Finite(value, m_hplimit), 1);
    }

    public double Hp
    {
        get => m_hp;
        set => m_hp = Math.Min(Math.Max(Finite(value, m_hp), 0), Hplimit);
    }

    public double Mplimit
    {
        get => m_mplimit;
        set => m_mplimit = Math.Max(Finite(value, m_mplimit), 1);
    }

    public double Mp
    {
        get => m_mp;
        set => m_mp = Math.Min(Math.Max(Finite(value, m_mp), 0), Mplimit);
    }

    public double Attack
    {
        get => m_attack;
        set => m_attack = Math.Max(Finite(value, m_attack), 1);
    }

    public double Defend
    {
        get => m_defend;
        set => m_defend = Math.Max(Finite(value, m_defend), 1);
    }

    public double Speed
    {
        get => m_speed;
        set => m_speed = Math.Max(Finite(value, m_speed), 1);
    }

    public int Quan
    {
        get => m_quan;
        set => m_quan = Math.Min(value, 500);
    }

    public int Dao
    {
        get => m_dao;
        set => m_dao = Math.Min(value, 500);
    }

    public int Gun
    {
        get => m_gun;
        set => m_gun = Math.Min(value, 500);
    }

    public int Anqi
    {
        get => m_anqi;
        set => m_anqi = Math.Min(value, 500);
    }

    public int Nei
    {
        get => m_nei;
        set => m_nei = Math.Min(value, 500);
    }

    public int Yi
    {
        get => m_yi;
        set => m_yi = Math.Min(value, 500);
    }

    public int Du
    {
        get => m_du;
        set => m_du = Math.Min(value, 500);
    }

    public int Good
    {
        get => m_good;
        set => m_good = value;
    }

    public int Fame
    {
        get => m_fame;
        set => m_fame = value;
    }

    public int Feeling
    {
        get => m_feeling;
        set => m_feeling = value;
    }

    public int Exp
    {
        get => m_exp;
        set => m_exp = value;
    }

    public double Hit
    {
        get => m_hit;
        set => m_hit = Math.Min(Finite(value, m_hit), 6);
    }

    public double Crit
    {
        get => m_crit;
        set => m_crit = Math.Min(Finite(value, m_crit), 3);
    }

    public double Critdemage
    {
        get => m_critdemage;
        set => m_critdemage = Math.Min(Finite(value, m_critdemage), 6);
    }

    public double Dodge
    {
        get => m_dodge;
        set => m_dodge = Math.Min(Finite(value, m_dodge), 3);
    }

    public int Smart
    {
        get => m_smart;
        set => m_smart = value > 100 ? 100 : value <= 0 ? 1 : value;
    }

    public List<int> EquipedEquip
    {
        get => m_equipedEquip;
        set => m_equipedEquip = value;
    }

    /// <summary>
    /// What putting on each worn piece actually changed, so taking it off gives back exactly that even
    /// when a cap or floor clipped the piece's amounts. Saves written before this was kept have none;
    /// their pieces come off by their amounts.
    /// </summary>
    public List<WornChange> WornChanges
    {
        get => m_wornChanges;
        set => m_wornChanges = value ?? new();
    }

    /// <summary>The player carries an id of -99 or below.</summary>
    public bool IsPlayer() => Id < -98;
}
