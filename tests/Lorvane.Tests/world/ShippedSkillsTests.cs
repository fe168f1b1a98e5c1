/*
 * Checks that the loaded starter skills, manuals and persons contain rows that exercise the skill
 * and manual rules, by comparing their numbers and display texts with fixed values. The
 * constructor loads the data, and the two lookup helpers fetch rows by name. An edit to a starter
 * row can break these tests with no change to the rules.
 */
namespace Lorvane.Tests.World;

/// <summary>The starter skills and manuals show each rule in play: one fact per row of the shipped tables.</summary>
public class ShippedSkillsTests : PersonTest
{
    public ShippedSkillsTests() => Load();

    /// <summary>
    /// Throws with the missing name, so a renamed or deleted row fails with a clear message and not
    /// a null reference.
    /// </summary>
    private static Skill Skill(string name) => SkillMgr.GetSkill(name) ?? throw new Xunit.Sdk.XunitException($"no skill '{name}'");

    private static Book Book(string name) => SkillMgr.GetBook(name) ?? throw new Xunit.Sdk.XunitException($"no manual '{name}'");

    [Fact]
    public void The_starter_skills_cover_every_rule()
    {
        // A comprehension of -1 asks for the unscaled uses.
        Assert.Equal(new[] { 8, 11, 14, 17 }, Skill("庖丁刀法").GetNeedUseArray(-1));
        Assert.Contains("145.000004768372%", Skill("太祖长拳").GetEffectStr(0));
        Assert.Equal(1.7f, Skill("华山剑法").CommonMulti(5)); // three hits at level 5
        Assert.Equal(2.3f, Skill("飞龙卷云手").CommonMulti(10)); // eight hits at level 10
        Assert.Contains("\n施加状态:", Skill("太极掌").GetEffectStr(2));
        Assert.Contains(SkillSave.ZhuDu, Skill("五毒掌").GetSpecial(0));
        var fist = Skill(Lorvane.Skill.YeQiuQuan);
        // The special is absent one level below the maximum and present at it.
        Assert.DoesNotContain(Lorvane.Skill.WuZhaoSpecial, fist.GetSpecialStr(fist.GetMaxLevel() - 1));
        Assert.Contains(Lorvane.Skill.WuZhaoSpecial, fist.GetSpecialStr(fist.GetMaxLevel()));
    }

    [Fact]
    public void The_starter_manuals_cover_conditions_specials_and_both_kinds_of_battle_effect()
    {
        Assert.Equal("善恶0 ", Book("辟邪剑谱").GetLimitStr());
        Assert.Equal("医术10 ", Book("黄帝内经").GetLimitStr());
        Assert.Equal("等级10 ", Book("龙象般若功").GetLimitStr());
        Assert.StartsWith("满级后学会武功:", Book("辟邪剑谱").GetSpecialStr());
        // 龙象般若功 teaches at level 3 and again at its last level. StartsWith also fixes the order,
        // with the level 3 line first.
        Assert.StartsWith("3级后学会武功:", Book("龙象般若功").GetSpecialStr());
        Assert.Contains("满级后学会武功:", Book("龙象般若功").GetSpecialStr());
        Assert.Equal("生命上限+5%,命中+1%", Book("黄帝内经").GetAddStr(1));
        Assert.Equal("攻击+10,暴击+2%,防御-5", Book("辟邪剑谱").GetAddStr(1));
        string lines = Book("龙象般若功").GetBattleEffect(1);
        Assert.Contains("清除1层「中毒」状态", lines);
        Assert.Contains("减少10内力", lines);
        // Three parts mean exactly two line breaks, so a trailing one would fail here.
        Assert.Equal(3, lines.Split('\n').Length);
    }

    [Fact]
    public void A_six_character_skill_and_manual_are_starter_rows_that_persons_have()
    {
        string skill = MartialArtsShowcase.LongSkill, book = MartialArtsShowcase.LongBook;
        Assert.Equal((6, 6), (Skill(skill).Name.Length, Book(book).Name.Length));
        var persons = GameManager.GameDataIn.Npc;
        // One and the same person must both own the skill and have it equipped.
        Assert.Contains(persons, p => p.SkillList.Any(s => s.Name == skill) && p.EquipedSkill.Contains(skill));
        Assert.Contains(persons, p => p.BookList.Any(b => b.Name == book) && p.EquipedBook.Contains(book));
        // Ties the two rows together: the long manual teaches the long skill at level 3.
        Assert.Equal("3级后学会武功:" + Skill(skill).ColorName() + "\n", Book(book).GetSpecialStr());
    }
}
