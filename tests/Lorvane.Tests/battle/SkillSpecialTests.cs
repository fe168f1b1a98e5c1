/*
 * Each test prepares the state one special looks at, such as worn swords, goodness, health or
 * carried items, and calls NamedSkillSpecials without performing a real skill. Apply starts from a
 * multiplier of 1 and returns what was added to it, so the expected numbers are plain bonuses.
 * Because no skill is cast, the constructor fills battle.target itself, and tests in which the
 * enemy acts point it at the player first. Specials that draw get their draws from ScriptedRandom,
 * floats and integers in separate queues, installed just before the call.
 */
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Battle;

/// <summary>The named specials of attack skills, each from the multiplier it is handed.</summary>
public class SkillSpecialTests : BattleTest
{
    private readonly BattleEngine battle;
    private readonly BattleUnit me;
    private readonly BattleUnit foe;

    public SkillSpecialTests()
    {
        battle = Battle(Person("对手", level: 30));
        me = battle.UnitPlayer()!;
        foe = battle.GetUnits(BattleUnitKind.Enemy, false)[0];
        battle.target = new List<BattleUnit> { foe };
    }

    private static Skill SkillWith(string key, string name = "测试招式") =>
        new() { Name = name, Special = new[] { key }, Target = new[] { 1 } };

    /// <summary>
    /// The skill's name and level are put on the unit's NowSkill as well as passed in, so a special
    /// finds them in either place. A result of 1.8 comes back as 0.8, and a penalty comes back
    /// negative.
    /// </summary>
    private float Apply(BattleUnit unit, string key, int level = 0, string skill = "测试招式")
    {
        unit.NowSkill.Name = skill;
        unit.NowSkill.Level = level;
        return battle.NamedSkillSpecials(unit, SkillWith(key, skill), 1f) - 1f;
    }

    private void Wear(string name, int quality)
    {
        var p = me.RTData;
        // The id grows with the number of pieces owned, so two pieces worn in one test get
        // different ids and the second does not stand for the first.
        int id = 9000 + p.EquipList.Count;
        p.EquipList.Add(new Equip { Id = id, Name = name, Quality = (ObjectQuality)quality, EquipType = EquipType.Weapon });
        p.EquipedEquip.Add(id);
    }

    /// <summary>
    /// The steps are uneven: quality 5 gives 0.36 and not 0.4, and quality 6 gives nothing.
    /// </summary>
    [Theory]
    [InlineData(2, 0.1f)]
    [InlineData(3, 0.2f)]
    [InlineData(4, 0.3f)]
    [InlineData(5, 0.36f)]
    [InlineData(6, 0f)]
    public void Sword_intent_goes_by_the_quality_of_each_sword(int quality, float expected)
    {
        Wear("青钢剑", quality);
        Assert.Equal(expected, Apply(me, "天下剑意"), 5);
    }

    /// <summary>
    /// The bonus does not grow with goodness: 99 gives nothing while 100 and 1000 both give 0.8.
    /// Below zero it turns into a loss of 0.1.
    /// </summary>
    [Theory]
    [InlineData(99, 0f)]
    [InlineData(100, 0.8f)]
    [InlineData(1000, 0.8f)]
    [InlineData(-1, -0.1f)]
    public void Righteous_spirit_is_a_step_at_one_hundred(int good, float expected)
    {
        me.RTData.Good = good;
        Assert.Equal(expected, Apply(me, "浩然正气"), 5);
    }

    /// <summary>
    /// The penalty shrinks as Smart rises, by 0.1 for each 10 points in these cases, and is gone at
    /// 60.
    /// </summary>
    [Theory]
    [InlineData(50, -0.1f)]
    [InlineData(40, -0.2f)]
    [InlineData(60, 0f)]
    public void The_lone_sword_weakens_a_fighter_standing_alone(int smart, float expected)
    {
        me.RTData.Smart = smart;
        Assert.Equal(expected, Apply(me, "独孤"), 5);
    }

    /// <summary>
    /// Sword bonuses do not add up: with both swords worn the result is 0.3, not 0.3 + 0.4, even
    /// though the other sword alone gives more. The ring does add to a sword, 0.4 + 0.25 = 0.65.
    /// </summary>
    [Theory]
    [InlineData(new[] { "太极剑", "真武剑" }, 0.3f)]
    [InlineData(new[] { "真武剑" }, 0.4f)]
    [InlineData(new[] { "真武剑", "两仪戒" }, 0.65f)]
    [InlineData(new string[0], 0f)]
    public void Taiji_takes_the_first_sword_it_finds(string[] worn, float expected)
    {
        foreach (string name in worn) Wear(name, 2);
        Assert.Equal(expected, Apply(me, "太极生两仪"), 5);
    }

    /// <summary>
    /// The cost is 3% of the health limit and not of current health: 500 - 0.03 x 1000 = 470. At 1
    /// or 2 health the cost of 30 would go below zero, so health stops at 1.
    /// </summary>
    [Theory]
    [InlineData(1, 1000, 1)]
    [InlineData(2, 1000, 1)]
    [InlineData(500, 1000, 470)]
    public void The_rising_sun_costs_three_in_a_hundred_of_health_and_never_kills(double hp, double limit, double after)
    {
        me.RTData.Hplimit = limit;
        me.RTData.Hp = hp;
        Apply(me, "日出东方");
        Assert.Equal(after, me.RTData.Hp, 6);
        Assert.False(me.IsDead);
    }

    [Theory]
    [InlineData(60, 15, 75)]
    [InlineData(79, 29, 108)]
    public void Moon_plucking_takes_more_from_a_higher_target(int first, int second, int money)
    {
        GameManager.Player.Money = 1000;
        // The float 0 lets the chance succeed; the two integers are the amounts drawn, and they
        // are added: 60 + 15 = 75.
        ScriptedRandom.Install(0f).ThenInts(first, second);
        Apply(me, "揽月摘星", level: 10);
        Assert.Equal(1000 + money, GameManager.Player.Money);
        Assert.Contains(battle.Messages, l => l.EndsWith("触发了揽月摘星！"));
    }

    [Fact]
    public void An_enemy_winning_money_takes_it_from_the_player()
    {
        GameManager.Player.Money = 1000;
        // The enemy acts here, so the target must be the player; the 35 drawn is then taken away,
        // 1000 - 35 = 965.
        battle.target = new List<BattleUnit> { me };
        ScriptedRandom.Install(0f).ThenInts(35);
        Apply(foe, "妙手神偷", level: 20);
        Assert.Equal(965, GameManager.Player.Money);
    }

    [Fact]
    public void Five_peaks_of_an_enemy_count_what_it_carries_not_its_bag()
    {
        battle.target = new List<BattleUnit> { me };
        foe.RTData.ItemList.Add(new ItemSave { Name = SkillSpecials.WuYueNotes, Num = 8 });
        // Three carried notes give 0.15, or 0.05 each, while the 8 in the bag would give 0.40.
        // With five carried it is 0.25, and the skill named 五岳剑法 brings another 0.22.
        foe.BattleItems.Add(new BattleItemSlot { Name = SkillSpecials.WuYueNotes, Num = 3 });
        Assert.Equal(0.15f, Apply(foe, "五岳和鸣"), 5);
        foe.BattleItems[0].Num = 5;
        Assert.Equal(0.25f + 0.22f, Apply(foe, "五岳和鸣", skill: "五岳剑法"), 5);
    }

    [Theory]
    [InlineData("妙手神偷")]
    [InlineData("飞龙卷云")]
    [InlineData("揽月摘星")]
    public void Sparring_turns_the_money_keys_off(string key)
    {
        battle.battleType = BattleType.PeiLian;
        GameManager.Player.Money = 1000;
        // Nothing scripted: a money key that drew would fail here.
        ScriptedRandom.Install();
        Assert.Equal(0f, Apply(me, key, level: 20));
        Assert.Equal(1000, GameManager.Player.Money);
    }

    [Fact]
    public void The_master_thief_still_steals_in_sparring()
    {
        battle.battleType = BattleType.PeiLian;
        var random = ScriptedRandom.Install(0f);
        me.RTData.SkillList.Add(new SkillSave { Name = "测试招式" });
        // Unlike the three money keys above, this one still uses its chance draw in sparring,
        // which the emptied float queue proves.
        battle.NamedSkillSpecials(me, SkillWith("绝世神偷"), 1f);
        // The chance was drawn; the target has no person of its own to rob, so nothing more is drawn.
        Assert.Empty(random.Values);
    }

    [Fact]
    public void Heavenly_mountain_keeps_its_draw_and_does_nothing_more()
    {
        var random = ScriptedRandom.Install(0f);
        // The draw is used up although it brings no bonus. Dropping it would shift the later draws
        // of a seeded battle.
        Assert.Equal(0f, Apply(me, "天山神功"));
        Assert.Empty(random.Values);
    }

    [Fact]
    public void Specials_apply_in_the_order_the_skill_lists_them()
    {
        me.RTData.Good = 200;
        // The first key adds 0.8 to the 1; the second adds nothing in this setup, and the third
        // has no rule and is passed over without an error.
        var skill = new Skill { Name = "测试招式", Special = new[] { "浩然正气", "下三滥", "没有的键" }, Target = new[] { 1 } };
        Assert.Equal(1.8f, battle.NamedSkillSpecials(me, skill, 1f), 5);
    }

    [Fact]
    public void Every_named_special_has_its_rule()
    {
        string[] keys =
        {
            "金蛇乱舞", "太祖神力", "清风徐来", "重剑无锋", "青城剑术", "唐门暗器", "太极生两仪", "丐帮真传", "一枪定江山", "无招胜有招",
            "棍棒精通", "武器精通", "天下剑意", "半月冲霄", "亢龙有悔", "独孤", "邪门歪道", "六脉通神", "侠之大者", "伪君子", "浩然正气",
            "下三滥", "毒功", "黯然销魂", "以空而明", "冲灵", "摧心破骨", "太白醉酒", "千蛛变", "万毒手", "外家功夫", "混元内劲", "少林内力",
            "武当内力", "华山内力", "莲花落", "九阴九阳", "日出东方", "九品一阳", "落英缤纷", "桃花影落", "五岳和鸣", "龙象之力", "崆峒绝学",
            "千手如来", "万人敌", "乱弦", "寒冰暗劲", "一剑胜一剑", "五毒毒雾", "妙手神偷", "飞龙卷云", "揽月摘星", "绝世神偷", "天山神功",
        };
        // The check goes from this list to the rules, so a new special is covered once its key is
        // added above. Comparing the missing keys with an empty array makes a failure name them.
        Assert.Equal(Array.Empty<string>(), keys.Where(k => !SkillSpecials.Has(k)).ToArray());
    }
}
