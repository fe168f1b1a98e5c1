using System.Globalization;

namespace Lorvane;

public partial class Npc
{
    /// <summary>Attribute numbers 0 to 8 that equipment amounts refer to.</summary>
    public const int AttributeCount = 9;

    /// <summary>
    /// Adds num to the attribute of that display name; the whole-number attributes take num truncated
    /// toward zero. Any call refills a non-player's health and inner force.
    /// </summary>
    public virtual void AddBasicAttribute(string? name, double num, bool showInfo)
    {
        int n = (int)num;
        switch (name)
        {
            case "生命上限": Hplimit = Hplimit + num; break;
            case "生命": Hp = Hp + num; break;
            case "内力上限": Mplimit = Mplimit + num; break;
            case "内力": Mp = Mp + num; break;
            case "攻击": Attack = Attack + num; break;
            case "防御": Defend = Defend + num; break;
            case "速度": Speed = Speed + num; break;
            case "暴击": Crit = Crit + num; break;
            case "暴伤": Critdemage = Critdemage + num; break;
            case "命中": Hit = Hit + num; break;
            case "闪避": Dodge = Dodge + num; break;
            case "拳掌": Quan = Quan + n; break;
            case "刀剑": Dao = Dao + n; break;
            case "棍棒": Gun = Gun + n; break;
            case "暗器": Anqi = Anqi + n; break;
            case "内功": Nei = Nei + n; break;
            case "医术": Yi = Yi + n; break;
            case "毒术": Du = Du + n; break;
            case "善恶": Good = Good + n; break;
            case "悟性": Smart = Smart + n; break;
        }
        if (showInfo)
        {
            string text = StringHelper.TitleMark(name) + (num >= 0 ? "+" : "") + num.ToString("f2", CultureInfo.InvariantCulture);
            PersonFeedback.ShowSideInfo(IsPlayer() ? text : PersonFeedback.PlainName(Name) + text);
        }
        KeepWithinLimits();
        if (!IsPlayer())
        {
            Hp = Hplimit;
            Mp = Mplimit;
        }
    }

    /// <summary>Adds value to attribute number id (0 to 8); used by putting on and taking off equipment.</summary>
    public void ChangeAttribute(int id, float value)
    {
        ApplyAttribute(id, value);
        KeepWithinLimits();
    }

    /// <summary>The value of attribute number id; 0 outside 0 to 8.</summary>
    public double GetAttribute(int id) => id switch
    {
        0 => Hplimit,
        1 => Mplimit,
        2 => Attack,
        3 => Defend,
        4 => Speed,
        5 => Crit,
        6 => Critdemage,
        7 => Hit,
        8 => Dodge,
        _ => 0,
    };

    /// <summary>Numbers 0 to 4 keep a floor of 1 and 5 to 8 their caps, through the setters.</summary>
    private void ApplyAttribute(int id, double value)
    {
        if (id >= 0 && id < AttributeCount) SetAttribute(id, GetAttribute(id) + value);
    }

    private void SetAttribute(int id, double value)
    {
        switch (id)
        {
            case 0: Hplimit = value; break;
            case 1: Mplimit = value; break;
            case 2: Attack = value; break;
            case 3: Defend = value; break;
            case 4: Speed = value; break;
            case 5: Crit = value; break;
            case 6: Critdemage = value; break;
            case 7: Hit = value; break;
            case 8: Dodge = value; break;
        }
    }

    /// <summary>Raising a limit leaves the current value alone; only lowering one brings it down.</summary>
    private void KeepWithinLimits()
    {
        if (Hp > Hplimit) Hp = Hplimit;
        if (Mp > Mplimit) Mp = Mplimit;
    }
}
