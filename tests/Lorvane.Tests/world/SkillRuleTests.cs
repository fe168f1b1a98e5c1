/*
 * Pins the arithmetic and display texts of Skill, SkillSave and SkillMgr with small rows made in
 * each test. Rules that need just a Skill object are called on it directly. Where an owned
 * SkillSave is used, its row first goes into the loaded table through Add, because the save holds
 * a name and looks its row up by it. Many expected values depend on single precision, so rewriting
 * a formula in double can change counts and texts. Growth runs through AddUse, which counts uses,
 * or Upgrage, which raises a level directly.
 */
using Lorvane.Platform;

namespace Lorvane.Tests.World;

/// <summary>The per-level rules of skills over rows of the tests' own, in the single precision saves were made with.</summary>
public class SkillRuleTests : PersonTest
{
    public SkillRuleTests() => Load();

    /// <summary>Adds a row to the loaded skill table, so owned skills and panels find it by name.</summary>
    private static Skill Add(Skill skill)
    {
        GameManager.GameDataIn.Skill.Add(skill);
        return skill;
    }

    // The factors 0.7968, 0.64, 0.56 and 0.48 are each a hair above their decimal in single precision,
    // so a thousand uses round up past the decimal answer (640 would be the double-precision count).
    [Theory]
    [InlineData(1, 1000, 797)]
    [InlineData(50, 1000, 641)]
    [InlineData(75, 1000, 561)]
    [InlineData(100, 1000, 481)]
    [InlineData(75, 25, 15)]
    [InlineData(50, 10, 7)]
    [InlineData(100, 1, 1)]
    public void Uses_scale_by_comprehension_in_single_precision(int smart, int uses, int expected)
    {
        // The rows fit a factor of 0.8 - 0.0032 × comprehension, with the product rounded up. At
        // 50 the factor is 0.64, so 10 uses become 6.4 and then 7. At 75 it is a hair over 0.56,
        // so 25 uses come out just above 14 and become 15.
        var skill = new Skill { Name = "试拳", Needuse = new[] { uses } };
        Assert.Equal(expected, skill.GetNeedUseArray(smart)[0]);
        Assert.Equal(expected, skill.GetNeedUseByLevel(smart, 0));
        // Level 1 lies past the one-entry table and needs 0 uses: there is no further level to
        // reach.
        Assert.Equal(0, skill.GetNeedUseByLevel(smart, 1));
        // -1 switches the scaling off and returns the row's own number.
        Assert.Equal(uses, skill.GetNeedUseArray(-1)[0]);
    }

    [Fact]
    public void A_generated_uses_table_serves_only_a_skill_without_its_own()
    {
        var generated = new Skill { Name = "试刀", Quality = ObjectQuality.NICE, SimpleMaxLevel = 4 };
        // With no table of its own, the skill gets SimpleMaxLevel entries. For NICE they start at
        // 8 and rise by 3.
        Assert.Equal(new[] { 8, 11, 14, 17 }, generated.GetNeedUseArray(-1));
        Assert.Equal(4, generated.GetMaxLevel());

        var own = new Skill { Name = "试刀", Quality = ObjectQuality.NICE, SimpleMaxLevel = 4, Needuse = new[] { 3, 5 } };
        Assert.Equal(new[] { 3, 5 }, own.GetNeedUseArray(-1));
        // The skill's own table wins over SimpleMaxLevel: its two entries make the maximum level
        // 2, not 4.
        Assert.Equal(2, own.GetMaxLevel());
    }

    [Fact]
    public void The_basic_attack_has_no_levels_and_never_counts_uses()
    {
        // SimpleMaxLevel is set to 3 to show that the name overrides it. The maximum is 0, so a
        // new SkillSave at level 0 is already at its last level, and AddUse returns false without
        // counting or telling anything.
        Add(new Skill { Name = Skill.BasicAttack, SimpleMaxLevel = 3 });
        var owned = new SkillSave { Name = Skill.BasicAttack };
        Assert.Equal(0, SkillMgr.GetSkill(Skill.BasicAttack)!.GetMaxLevel());
        Assert.True(owned.IsMaxLevel());
        Assert.False(owned.AddUse(Player, 5));
        Assert.Equal(0, owned.Use);
        Assert.Empty(TakeTold());
    }

    /// <summary>
    /// Level does not always matter: the three GOOD rows with five hits give 1.2 at levels 0, 5 and
    /// 10.
    /// </summary>
    [Theory]
    [InlineData(ObjectQuality.RARE, 3, 5, 1.7f)]
    [InlineData(ObjectQuality.LEGENDARY, 8, 10, 2.3f)]
    [InlineData(ObjectQuality.GOOD, 5, 0, 1.2f)]
    [InlineData(ObjectQuality.GOOD, 5, 5, 1.2f)]
    [InlineData(ObjectQuality.GOOD, 5, 10, 1.2f)]
    [InlineData(ObjectQuality.PERFECT, 1, 0, 1.1f)]
    [InlineData(ObjectQuality.NORMAL, 1, 0, 1.2f)]
    [InlineData(ObjectQuality.NICE, 2, 4, 1.5f)]
    public void The_common_multiplier_follows_quality_hits_and_level(ObjectQuality quality, int hits, int level, float expected)
    {
        var skill = new Skill { Name = "试掌", Quality = quality, Times = new[] { hits } };
        Assert.Equal(expected, skill.CommonMulti(level));
        // With no multiplier table, GetMulti returns the common multiplier widened from float. The
        // expected value is cast the same way, because (double)1.7f is not equal to 1.7.
        Assert.Equal((double)expected, skill.GetMulti(level));
    }

    [Fact]
    public void A_multiplier_table_past_its_end_gives_its_last_entry_and_says_so()
    {
        var infos = new List<string>();
        void Listen(LogEntry e)
        {
            // Keeps Info entries alone, so log lines of other levels cannot disturb the comparison
            // below.
            if (e.Level == LogLevel.Info) infos.Add(e.Message);
        }
        Log.Written += Listen;
        var skill = new Skill { Name = "试剑", Multi = new[] { 1.1, 1.3 } };
        try
        {
            // Index 1 is the last real entry and must stay silent. Index 5 returns the same 1.3,
            // but logs one entry.
            Assert.Equal(1.3, skill.GetMulti(1));
            Assert.Empty(infos);
            Assert.Equal(1.3, skill.GetMulti(5));
        }
        finally
        {
            // The event is static, so a handler left in place would go on collecting entries from
            // later tests.
            Log.Written -= Listen;
        }
        Assert.Equal(new[] { "skill multi error" }, infos);
    }

    [Fact]
    public void A_linear_multiplier_keeps_its_single_precision_residue()
    {
        // At level 0 the multiplier is Key alone. 1.45f widened to double is about 1.4500000477,
        // which shows as 145.000004768372% when multiplied by 100 in double. Tidying the number
        // would change the text.
        var skill = new Skill { Name = "试剑", Skillobject = BattleTargetType.Enemy, SimpleMulti = new FloatToFLoat { Key = 1.45f, Value = 0.05f }, Mp = new[] { 10 } };
        Assert.Equal((double)1.45f, skill.GetMulti(0));
        Assert.Equal("基础效果:消耗4内力，对敌方1人造成1次145.000004768372%普通攻击的伤害，", skill.GetEffectStr(0));
    }

    /// <summary>
    /// The common value is divided by 2.5 and floored: 23.625 gives 9.45 and then 9, and 2093.91
    /// gives about 837.56 and then 837.
    /// </summary>
    [Theory]
    [InlineData(ObjectQuality.NORMAL, SkillType.QuanZhang, 0, 23.625f, 9f)]
    [InlineData(ObjectQuality.RARE, SkillType.DaoJian, 5, 2093.91f, 837f)]
    public void The_common_cost_is_divided_and_floored(ObjectQuality quality, SkillType type, int level, float common, float cost)
    {
        var skill = new Skill { Name = "试功", Quality = quality, Type = type };
        Assert.Equal(common, skill.CommonMp(level), 2);
        Assert.Equal(cost, skill.GetMp(level));
    }

    [Fact]
    public void A_cost_table_past_its_end_gives_its_last_entry()
    {
        var skill = new Skill { Name = "试功", Mp = new[] { 5, 25 } };
        // Table entries go through the same division by 2.5: 5 gives 2 and 25 gives 10. Level 7
        // reads the last entry without an error.
        Assert.Equal(2f, skill.GetMp(0));
        Assert.Equal(10f, skill.GetMp(7));
    }

    [Theory]
    [InlineData(new[] { 3 }, 0, 3)]
    [InlineData(new[] { 3 }, 4, 3)]
    [InlineData(new[] { 1, 2 }, 0, 1)]
    [InlineData(new[] { 1, 2 }, 1, 2)]
    [InlineData(new[] { 1, 2 }, 5, 2)]
    [InlineData(new int[0], 2, 1)]
    [InlineData(null, 2, 1)]
    public void Targets_read_their_table_by_level(int[]? targets, int level, int expected)
    {
        // One array serves as both tables because the two lookups follow the same rule: the entry
        // for the level, the last entry when the level is past the end, and 1 when the table is
        // null or empty.
        var skill = new Skill { Name = "试镖", Target = targets, Times = targets };
        Assert.Equal(expected, skill.GetTargetNum(level));
        Assert.Equal(expected, skill.GetTimesNum(level));
    }

    [Fact]
    public void Surplus_uses_are_dropped_at_a_level_up()
    {
        Add(new Skill { Name = "试拳", Needuse = new[] { 10, 10 } });
        // Comprehension 50 turns 10 uses into 7. Six uses therefore fall one short, and the next
        // 20 bring the total to 26. The level rises once and the other 19 are lost, although the
        // second level also needs just 7.
        Player.Smart = 50;
        var owned = new SkillSave { Name = "试拳" };
        Assert.False(owned.AddUse(Player, 6));
        Assert.True(owned.AddUse(Player, 20));
        Assert.Equal((1, 0), (owned.Level, owned.Use));
        Assert.Contains(TakeTold(), t => t.Kind == ToldKind.Notice && t.Text.EndsWith("等级提升到了1", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(ObjectQuality.GOOD, SkillType.AnQi, 1)]
    [InlineData(ObjectQuality.NORMAL, SkillType.QuanZhang, 1)]
    [InlineData(ObjectQuality.LEGENDARY, SkillType.NeiGong, 5)]
    [InlineData(ObjectQuality.NICE, SkillType.DaoJian, 2)]
    public void Mastering_a_skill_raises_its_weapon_kind(ObjectQuality quality, SkillType type, int gain)
    {
        // A single entry in Needuse makes level 1 the last, so one Upgrage call masters the skill
        // and brings the gain.
        Add(new Skill { Name = "试艺", Quality = quality, Type = type, Needuse = new[] { 1 } });
        var npc = new Npc { Name = "甲" };
        // Read before the upgrade, so the test checks the gain and does not depend on the aptitude
        // a new Npc starts with.
        int before = Aptitude(npc, type);
        new SkillSave { Name = "试艺" }.Upgrage(npc);
        Assert.Equal(before + gain, Aptitude(npc, type));
    }

    /// <summary>
    /// Maps a skill type to the person's field that mastering it raises. NeiGong has no arm of its
    /// own and is read through the default.
    /// </summary>
    private static int Aptitude(Npc npc, SkillType type) => type switch
    {
        SkillType.QuanZhang => npc.Quan,
        SkillType.DaoJian => npc.Dao,
        SkillType.GunBang => npc.Gun,
        SkillType.AnQi => npc.Anqi,
        _ => npc.Nei,
    };

    [Fact]
    public void The_spider_poison_changes_its_owner_at_every_level_and_poisons_at_the_last()
    {
        // Three Needuse entries give three levels. Over them Attack goes from 10 to 40 and Hplimit
        // from 5000 to 4100. The fourth Upgrage call must change nothing, which is why the level
        // and the number of messages both stay at 3.
        Add(new Skill { Name = "试毒掌", Needuse = new[] { 1, 1, 1 }, Special = new[] { SkillSave.ZhuDu } });
        var npc = new Npc { Name = "甲", Hplimit = 5000, Attack = 10 };
        int du = npc.Du;
        var owned = new SkillSave { Name = "试毒掌" };
        for (int i = 0; i < 3; i++) owned.Upgrage(npc);
        owned.Upgrage(npc); // at its last level: nothing more
        Assert.Equal(3, owned.Level);
        Assert.Equal(40, npc.Attack);
        Assert.Equal(4100, npc.Hplimit);
        Assert.Equal(du + 2, npc.Du);
        Assert.Equal(3, TakeTold().Count(t => t.Text == "蛛毒噬心，属性发生改变！"));
    }

    [Fact]
    public void A_damage_text_ends_with_its_comma_and_states_replace_it_with_their_header()
    {
        // The description must be registered before the text is built, as it is printed in
        // brackets after the state's name.
        GameManager.BuffDict["蚀骨"] = new BuffData { Name = "蚀骨", Description = "每回合失去生命。" };
        var plain = new Skill { Name = "试剑", Skillobject = BattleTargetType.Enemy, Mp = new[] { 10 }, Multi = new[] { 1.5 } };
        Assert.Equal("基础效果:消耗4内力，对敌方1人造成1次150%普通攻击的伤害，", plain.GetEffectStr(0));

        // At level 3 流血 shows 2 layers, taken from GrowLayers, so its Layer of 9 is ignored. 蚀骨
        // has no such table and uses its Layer of 3. The chances 0.2 and 0.5 are printed as 20%
        // and 50%.
        var states = new Skill
        {
            Name = "试剑",
            Skillobject = BattleTargetType.Enemy,
            Mp = new[] { 10 },
            Multi = new[] { 1.5 },
            Needuse = new[] { 1, 1, 1 },
            State =
            {
                new AddState { Name = "流血", Possibility = 0.2, Target = BattleTargetType.Enemy, Layer = 9, GrowLayers = new[] { 1, 2 } },
                new AddState { Name = "蚀骨", Possibility = 0.5, Target = BattleTargetType.EnemyAll, Layer = 3 },
            },
        };
        // The layer table is one short of the last level: that level reads its last entry.
        Assert.Equal("基础效果:消耗4内力，对敌方1人造成1次150%普通攻击的伤害\n施加状态:敌方有20%的几率获得2层流血，" +
                     "敌方全体有50%的几率获得3层蚀骨(每回合失去生命。)", states.GetEffectStr(3));
    }

    /// <summary>
    /// Effect type 1 depends on the skill's name: BeiMing drains, while another name heals. Both
    /// print the multiplier as the plain 1.5 and not as a percentage. Types 2 and 7 add no clause,
    /// leaving the cost with its comma.
    /// </summary>
    [Theory]
    [InlineData(1, Skill.BeiMing, "基础效果:消耗4内力，对敌方1人吸取1.5内力，")]
    [InlineData(1, "试医", "基础效果:消耗4内力，敌方1人回复1.5生命，")]
    [InlineData(2, "试医", "基础效果:消耗4内力，")]
    [InlineData(7, "试医", "基础效果:消耗4内力，")]
    public void Each_effect_kind_has_its_clause(int effectType, string name, string expected)
    {
        var skill = new Skill { Name = name, Skillobject = BattleTargetType.Enemy, EffectType = effectType, Mp = new[] { 10 }, Multi = new[] { 1.5 } };
        Assert.Equal(expected, skill.GetEffectStr(0));
    }

    [Fact]
    public void The_street_fist_shows_its_special_only_at_its_last_level()
    {
        var fist = Add(new Skill { Name = Skill.YeQiuQuan, Needuse = new[] { 1, 1 }, Special = new[] { "破甲", "无此效果" } });
        // GetSpecial returns the raw list, including the unknown 无此效果. GetSpecialStr leaves that
        // name out, so one entry remains and there is no line break.
        Assert.Equal(new[] { "破甲", "无此效果" }, fist.GetSpecial(1));
        Assert.StartsWith("「" + GameManager.SpecialEffectDict["破甲"].ColorName() + "」:", fist.GetSpecialStr(1));
        Assert.DoesNotContain("\n", fist.GetSpecialStr(1));
        // Two Needuse entries make level 2 the last. There the fist's own list is replaced, not
        // extended, by WuZhaoSpecial.
        Assert.Equal(new[] { Skill.WuZhaoSpecial }, fist.GetSpecial(2));
        Assert.Contains(Skill.WuZhaoSpecial, fist.GetSpecialStr(2));
        Assert.Equal("", new Skill { Name = "试拳" }.GetSpecialStr(0));
    }

    /// <summary>
    /// A count of -1 gives 我方目标 whatever the side or the random flag, even for Enemy. Self and the
    /// two whole-side types ignore both count and flag, and a value outside the enum gives an empty
    /// text.
    /// </summary>
    [Theory]
    [InlineData(BattleTargetType.Enemy, 3, false, "敌方3人")]
    [InlineData(BattleTargetType.Team, 2, true, "我方随机2人")]
    [InlineData(BattleTargetType.Enemy, -1, true, "我方目标")]
    [InlineData(BattleTargetType.Team, -1, false, "我方目标")]
    [InlineData(BattleTargetType.Self, 3, true, "自己")]
    [InlineData(BattleTargetType.TeamAll, 3, true, "我方全体")]
    [InlineData(BattleTargetType.EnemyAll, 3, true, "敌方全体")]
    [InlineData((BattleTargetType)9, 3, true, "")]
    public void Target_texts_name_the_side_and_the_count(BattleTargetType type, int num, bool isRandom, string expected) =>
        Assert.Equal(expected, SkillMgr.GetTargetStr(type, num, isRandom));

    /// <summary>
    /// The overload without a count names the side alone, and a value it does not know gives an
    /// empty text.
    /// </summary>
    [Theory]
    [InlineData(BattleTargetType.Self, "自己")]
    [InlineData(BattleTargetType.Team, "我方")]
    [InlineData(BattleTargetType.TeamAll, "我方全体")]
    [InlineData(BattleTargetType.Enemy, "敌方")]
    [InlineData(BattleTargetType.EnemyAll, "敌方全体")]
    [InlineData((BattleTargetType)5, "")]
    public void Short_target_texts_name_the_side(BattleTargetType type, string expected) =>
        Assert.Equal(expected, SkillMgr.GetTargetStr(type));

    [Theory]
    [InlineData(SkillType.QuanZhang, "拳掌")]
    [InlineData(SkillType.DaoJian, "刀剑")]
    [InlineData(SkillType.GunBang, "棍棒")]
    [InlineData(SkillType.AnQi, "暗器")]
    [InlineData(SkillType.NeiGong, "内功")]
    [InlineData((SkillType)8, "")]
    public void Type_names(SkillType type, string expected) => Assert.Equal(expected, new Skill { Type = type }.GetTypeName());

    [Fact]
    public void The_players_own_skills_and_manuals_are_found_by_name()
    {
        // The expected levels 2 and 1 come from these entries, which shows that the lookups return
        // the player's own saves and not table rows. A name the player does not own gives null, as
        // does an unknown special effect.
        Player.SkillList.Add(new SkillSave { Name = "野球拳", Level = 2 });
        Player.BookList.Add(new BookSave { Name = "铁布衫", Level = 1 });
        Assert.Equal(2, SkillMgr.GetRTSkill("野球拳")!.Level);
        Assert.Equal(1, SkillMgr.GetRTBook("铁布衫")!.Level);
        Assert.Null(SkillMgr.GetRTSkill("无名剑"));
        Assert.Null(SkillMgr.GetRTBook("无名经"));
        Assert.NotNull(SkillMgr.GetSpecialEffect("破甲"));
        Assert.Null(SkillMgr.GetSpecialEffect("无此效果"));
    }
}
