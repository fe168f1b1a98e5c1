namespace Lorvane;

/// <summary>A learned skill rises only by use in battle, one level at a time, to its last level.</summary>
public sealed partial class SkillSave
{
    public const string ZhuDu = "蛛毒噬心";

    /// <summary>A learned skill the tables no longer hold has no levels to gain.</summary>
    private Skill? Row => SkillMgr.GetSkill(Name);

    public bool IsMaxLevel() => Row is not { } skill || skill.IsMaxLevel(Level);

    /// <summary>
    /// Counts uses toward the next level; true when the skill rose. Uses beyond what the level needed
    /// are not carried over, so one battle never raises a skill by more than one level.
    /// </summary>
    public bool AddUse(Npc npc, int use) => AddUse(npc, use, Row);

    /// <summary>As <see cref="AddUse(Npc, int)"/>, with the skill's row as the caller has just found it by this skill's name.</summary>
    internal bool AddUse(Npc npc, int use, Skill? row)
    {
        if (row is not { } skill || skill.IsMaxLevel(Level)) return false;
        Use += use;
        if (Use < skill.GetNeedUseByLevel(npc.Smart, Level)) return false;
        Upgrage(npc);
        return true;
    }

    public void Upgrage(Npc npc)
    {
        if (Row is not { } skill || skill.IsMaxLevel(Level)) return;
        Use = 0;
        Level += 1;
        bool atMax = skill.IsMaxLevel(Level);
        PersonFeedback.ShowInfo(skill.ColorName() + "等级提升到了" + Level);
        foreach (var key in skill.GetSpecial(Level))
        {
            if (key != ZhuDu) continue;
            PersonFeedback.ShowInfo("蛛毒噬心，属性发生改变！");
            npc.AddBasicAttribute("攻击", 10, true);
            npc.AddBasicAttribute("生命上限", -300, true);
            if (atMax) npc.AddBasicAttribute("毒术", 2, true);
        }
        if (atMax) RaiseAptitude(npc, skill);
    }

    /// <summary>Mastering a skill deepens its weapon kind, the more so the rarer the skill.</summary>
    private static void RaiseAptitude(Npc npc, Skill skill)
    {
        int gain = skill.Quality is >= ObjectQuality.NICE and <= ObjectQuality.PERFECT ? (int)skill.Quality : 1;
        switch (skill.Type)
        {
            case SkillType.QuanZhang: npc.Quan += gain; break;
            case SkillType.DaoJian: npc.Dao += gain; break;
            case SkillType.GunBang: npc.Gun += gain; break;
            case SkillType.AnQi: npc.Anqi += gain; break;
            case SkillType.NeiGong: npc.Nei += gain; break;
        }
    }
}
