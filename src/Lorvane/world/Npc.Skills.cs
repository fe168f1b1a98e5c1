namespace Lorvane;

public partial class Npc
{
    /// <summary>Teaches a skill of the skill table; a non-player equips it at once when a place is free.</summary>
    public void AddSkill(string a, bool showInfo)
    {
        var skill = SkillMgr.GetSkill(a);
        if (skill is null) return;
        if (GetSkill(a) is not null)
        {
            if (showInfo)
            {
                PersonFeedback.ShowInfo("已学会此武功！");
                PersonFeedback.PlayAudio("配对失败");
            }
            return;
        }
        SkillList.Add(new SkillSave { Name = a, Level = 0 });
        if (!IsPlayer()) EquipSkill(a, true, false);
        if (!showInfo) return;
        string learned = "学会武功：" + skill.ColorName();
        PersonFeedback.ShowSideInfo(IsPlayer() ? learned : PersonFeedback.PlainName(Name) + learned);
        if (IsPlayer()) PersonFeedback.MessageShow("武功：" + skill.ColorName() + "已学会");
        PersonFeedback.PlayAudio("小游戏成功1");
    }

    public SkillSave? GetSkill(string name)
    {
        foreach (var skill in SkillList)
        {
            if (skill.Name == name) return skill;
        }
        return null;
    }

    /// <summary>The learned level; -1 when not learned.</summary>
    public int GetSkillLevel(string name) => GetSkill(name)?.Level ?? -1;

    public BookSave? GetBook(string name)
    {
        foreach (var book in BookList)
        {
            if (book.Name == name) return book;
        }
        return null;
    }

    /// <summary>The owned manual's level; -1 when not owned.</summary>
    public int GetBookLevel(string name) => GetBook(name)?.Level ?? -1;

    public int GetMaxEquipSkillCount() => 6;

    public int GetMaxEquipBookCount() => 3;

    /// <summary>Equips or unequips a skill by name; a seventh is refused. Learning is not checked here.</summary>
    public void EquipSkill(string skillName, bool isEquip, bool showInfo) =>
        Equip(EquipedSkill, skillName, isEquip, showInfo, GetMaxEquipSkillCount(),
            "最多可装备的武功数为" + GetMaxEquipSkillCount() + "！");

    /// <summary>Equips or unequips a manual by name; a fourth is refused. Ownership is not checked here.</summary>
    public void EquipBook(string name, bool equip, bool showInfo) =>
        Equip(EquipedBook, name, equip, showInfo, GetMaxEquipBookCount(),
            "最多可装备的秘籍数为" + GetMaxEquipBookCount() + "，请卸下已经装备的秘籍！");

    private static void Equip(List<string> list, string name, bool equip, bool showInfo, int max, string full)
    {
        if (equip && !list.Contains(name))
        {
            if (list.Count >= max)
            {
                if (showInfo) PersonFeedback.ShowInfo(full);
                return;
            }
            list.Add(name);
        }
        else if (!equip)
        {
            list.Remove(name);
        }
        if (showInfo) PersonFeedback.ShowInfo(name + (equip ? "已装备" : "已卸下"));
    }
}
