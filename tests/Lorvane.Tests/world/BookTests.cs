namespace Lorvane.Tests.World;

/// <summary>Manuals raised with points, their conditions and specials, and their texts, over rows of the tests' own.</summary>
public class BookTests : PersonTest
{
    public BookTests()
    {
        Load();
        GameManager.GameDataIn.Skill.Add(new Skill { Name = "甲拳" });
        GameManager.GameDataIn.Skill.Add(new Skill { Name = "乙掌" });
        GameManager.BuffDict["蚀骨"] = new BuffData { Name = "蚀骨", Description = "每回合失去{生命}。" };
    }

    /// <summary>Adds the manual to the table and gives it to the player at that level.</summary>
    private static BookSave Own(Book book, int level = 0)
    {
        GameManager.GameDataIn.Book.Add(book);
        var owned = new BookSave { Name = book.Name, Level = level };
        Player.BookList.Add(owned);
        return owned;
    }

    private static BookAdd Row(string name, params double[] num) => new() { Name = name, Num = num };

    [Fact]
    public void Each_level_costs_its_own_points_until_the_last()
    {
        var owned = Own(new Book { Name = "试经", Use = new[] { 1, 2, 3 } });
        Player.Point = 10;
        for (int level = 1; level <= 3; level++)
        {
            Assert.True(owned.Upgrade());
            Assert.Equal(level, owned.Level);
            Assert.Contains("升级成功，武学点数-" + level + "，当前等级:" + level, Notices());
        }
        Assert.Equal(4, Player.Point);
        Assert.True(owned.IsMaxLevel());
        Assert.False(owned.Upgrade());
        Assert.Equal(new[] { "秘籍已达到最高等级！" }, Notices());
        Assert.Equal((3, 4), (owned.Level, Player.Point));
    }

    [Fact]
    public void A_single_value_row_adds_it_at_every_level_and_the_table_keeps_its_row()
    {
        var book = new Book { Name = "试经", Use = new[] { 1, 1, 1 }, Add = { Row("攻击", 10) } };
        var owned = Own(book);
        Player.Point = 3;
        double attack = Player.Attack;
        for (int i = 0; i < 3; i++) Assert.True(owned.Upgrade());
        Assert.Equal(attack + 30, Player.Attack);
        Assert.Equal(new[] { 10.0 }, book.Add[0].Num);
        Assert.Equal(4, book.GetAdd()[0].Num!.Length);
        foreach (int level in new[] { 1, 2, 3 }) Assert.Equal("攻击+10", book.GetAddStr(level));
        Assert.Same(new Book { Add = book.Add }.GetAdd(), book.Add);
    }

    [Fact]
    public void An_empty_row_reads_zero_at_every_level()
    {
        var book = new Book { Name = "试经", Use = new[] { 1, 1 }, Add = { Row("攻击"), new BookAdd { Name = "防御" } } };
        Assert.Equal(new[] { 0.0, 0, 0 }, book.GetAdd()[0].Num);
        Assert.Equal("攻击+0,防御+0", book.GetAddStr(2));
    }

    [Theory]
    [InlineData(3, 0, 0, "秘籍已达到最高等级！")] // at the last level, with no points and a condition failing
    [InlineData(0, 0, 0, "武学点数不足！")] // no points and a condition failing
    [InlineData(0, 5, 0, "不满足学习条件！")]
    public void Refusals_come_in_order_and_change_nothing(int level, int points, int yi, string said)
    {
        var owned = Own(new Book { Name = "试经", Use = new[] { 1, 1, 1 }, Limit = { new LimitNum { Name = "医术", Num = 10 } }, Add = { Row("攻击", 5) } }, level);
        Player.Point = points;
        Player.Yi = yi;
        double attack = Player.Attack;
        Assert.False(owned.Upgrade());
        Assert.Equal(new[] { said }, Notices());
        Assert.Equal((level, points, attack), (owned.Level, Player.Point, Player.Attack));
    }

    [Theory]
    [InlineData("善恶", 0, 30, false)]
    [InlineData("善恶", 0, -50, true)]
    [InlineData("善恶", 0, 0, true)]
    [InlineData("医术", 10, 9, false)]
    [InlineData("医术", 10, 10, true)]
    [InlineData("毒术", 10, 9, false)]
    [InlineData("等级", 10, 9, false)]
    [InlineData("等级", 10, 10, true)]
    [InlineData("声望", 100, 99, false)]
    [InlineData("声望", 100, 100, true)]
    [InlineData("悟性", 100, 0, true)]
    public void Conditions_are_tested_before_the_points_are_taken(string name, int num, int have, bool passes)
    {
        var owned = Own(new Book { Name = "试经", Use = new[] { 1 }, Limit = { new LimitNum { Name = name, Num = num } } });
        Player.Point = 1;
        switch (name)
        {
            case "善恶": Player.Good = have; break;
            case "医术": Player.Yi = have; break;
            case "毒术": Player.Du = have; break;
            case "等级": Player.Level = have; break;
            case "声望": Player.Fame = have; break;
        }
        Assert.Equal(passes, owned.Upgrade());
        Assert.Equal(passes ? 0 : 1, Player.Point);
        if (!passes) Assert.Equal(new[] { "不满足学习条件！" }, Notices());
    }

    [Fact]
    public void A_bound_level_teaches_the_skill_after_it_and_an_unbound_one_waits_for_the_last_level()
    {
        var owned = Own(new Book
        {
            Name = "试经",
            Use = new[] { 1, 1, 1, 1, 1 },
            Specials = new[]
            {
                new StringToString { Key = Book.LearnSkillLevel, Value = "2" },
                new StringToString { Key = Book.LearnSkill, Value = "甲拳" },
                new StringToString { Key = Book.LearnSkill, Value = "乙掌" },
            },
        });
        Player.Point = 5;
        var taught = new List<(int Level, string[] Skills)>();
        for (int i = 0; i < 5; i++)
        {
            owned.Upgrade();
            taught.Add((owned.Level, Player.SkillList.Select(s => s.Name).Where(n => n is "甲拳" or "乙掌").ToArray()));
        }
        Assert.Equal(new[] { "", "甲拳", "甲拳", "甲拳", "甲拳,乙掌" }, taught.Select(t => string.Join(",", t.Skills)));
    }

    [Fact]
    public void Self_castration_renames_the_player_once_at_the_last_level()
    {
        var owned = Own(new Book
        {
            Name = "试经",
            Use = new[] { 1, 1 },
            Specials = new[] { new StringToString { Key = Book.SpecialEffect, Value = Book.SelfCastration } },
        });
        Player.Name = "令狐冲";
        Player.Point = 5;
        double attack = Player.Attack;
        owned.Upgrade();
        Assert.Equal(("令狐冲", attack), (Player.Name, Player.Attack));
        owned.Upgrade();
        owned.Upgrade();
        Assert.Equal(("东方不败", "Character10", attack + 150), (Player.Name, Player.Profile, Player.Attack));
        Assert.Empty(GameManager.SaveDataRT.SpecialNames);
        Assert.DoesNotContain("改名成功！", Notices());
    }

    [Theory]
    [InlineData("攻击", 5.0, false, "攻击+5")]
    [InlineData("暴击", 0.02, false, "暴击+2%")]
    [InlineData("暴击", -0.05, false, "暴击-5%")]
    [InlineData("闪避", 0.1, false, "闪避+10%")]
    [InlineData("生命上限", 0.05, true, "生命上限+5%")]
    [InlineData("防御", -3.0, false, "防御-3")]
    [InlineData("速度", 1.5, false, "速度+1.5")]
    public void Attribute_rows_read_as_amounts_or_percentages(string name, double value, bool percent, string expected)
    {
        var book = new Book { Use = new[] { 1 }, Add = { new BookAdd { Name = name, Num = new[] { value }, IsPercent = percent } } };
        Assert.Equal(expected, book.GetAddStr(1));
        Assert.Equal("", book.GetAddStr(0));
    }

    [Fact]
    public void Rows_join_with_commas_and_conditions_with_spaces()
    {
        var book = new Book
        {
            Use = new[] { 1 },
            Add = { Row("攻击", 5), Row("暴击", 0.02) },
            Limit = { new LimitNum { Name = "善恶", Num = 0 }, new LimitNum { Name = "等级", Num = 10 } },
        };
        Assert.Equal("攻击+5,暴击+2%", book.GetAddStr(1));
        Assert.Equal("善恶0 等级10 ", book.GetLimitStr());
        Assert.Equal("", new Book().GetLimitStr());
    }

    public static TheoryData<GFBattleEffect, int, string> BattleLines => new()
    {
        { Amount(0, BattleTargetType.Self, 0, true, 20), 1, "战斗开始时，对自己造成20%普通攻击的伤害" },
        { Amount(1, BattleTargetType.Team, 1, false, 20, maxTimes: 3, targets: 2), 1, "在自己的回合时，对我方随机2人减少20内力，可生效3次" },
        { Amount(2, BattleTargetType.TeamAll, 2, true, 20), 1, "在我方的回合时，对我方全体回复20%生命" },
        { Amount(3, BattleTargetType.Enemy, 3, false, 20, targets: 3), 1, "在敌方的回合时，对敌方随机3人回复20内力" },
        { Amount(0, BattleTargetType.EnemyAll, 0, false, 20, maxTimes: 2), 1, "战斗开始时，对敌方全体造成20伤害" },
        { Amount(4, BattleTargetType.Enemy, 1, true, 7), 1, "战斗结束时，对敌方随机1人减少7%内力" },
        { Amount(9, (BattleTargetType)7, 8, true, 7), 1, "" },
        // A value table one short of the level reads its last entry.
        { Amount(0, BattleTargetType.Self, 2, false, new[] { 5, 8 }, 0, 1), 3, "战斗开始时，对自己回复8生命" },
        {
            new GFBattleEffect
            {
                EffectTime = 4,
                TargetType = BattleTargetType.EnemyAll,
                Buffs = new[] { new GFBattleEffectBuff { Name = "坚固", Layer = new[] { 1, 2 } }, new GFBattleEffectBuff { Name = "蚀骨", Layer = new[] { 3 }, IsSpecial = true } },
            },
            2, "战斗结束时，对敌方全体施加2层「坚固」状态、3层「蚀骨」状态(每回合失去{生命}。)"
        },
        { new GFBattleEffect { EffectTime = 1, IsAddBuff = false, MaxTimes = 1, Buffs = new[] { new GFBattleEffectBuff { Name = "中毒", Layer = new[] { 1 } } } }, 1, "在自己的回合时，对自己清除1层「中毒」状态，可生效1次" },
    };

    private static GFBattleEffect Amount(int time, BattleTargetType target, int kind, bool percent, int value, int maxTimes = 0, int targets = 1) =>
        Amount(time, target, kind, percent, new[] { value }, maxTimes, targets);

    private static GFBattleEffect Amount(int time, BattleTargetType target, int kind, bool percent, int[] values, int maxTimes, int targets) => new()
    {
        Type = 1,
        EffectTime = time,
        TargetType = target,
        TargetNum = targets,
        MaxTimes = maxTimes,
        Demage = new GFBattleEffectDemage { Type = kind, IsPercent = percent, Value = values },
    };

    [Theory]
    [MemberData(nameof(BattleLines))]
    public void A_battle_line_reads_its_moment_target_and_effect(GFBattleEffect effect, int level, string expected)
    {
        var book = new Book { Use = new[] { 1, 1, 1 }, Battle = new[] { effect } };
        Assert.Equal(expected, book.GetBattleEffect(level));
        Assert.Equal("", book.GetBattleEffect(0));
    }

    [Fact]
    public void Battle_lines_join_and_a_special_stands_alone()
    {
        var special = GameManager.SpecialEffectDict["破甲"];
        var book = new Book
        {
            Use = new[] { 1 },
            Battle = new[] { Amount(0, BattleTargetType.Self, 0, true, 20), new GFBattleEffect { Special = "破甲", EffectTime = 2, MaxTimes = 2 } },
        };
        Assert.Equal("战斗开始时，对自己造成20%普通攻击的伤害\n「" + special.ColorName() + "」" + special.Description, book.GetBattleEffect(1));
        Assert.Equal("", new Book { Use = new[] { 1 } }.GetBattleEffect(1));
    }

    [Fact]
    public void Specials_read_in_order_and_keep_their_last_line_break()
    {
        var special = GameManager.SpecialEffectDict["破甲"];
        var book = new Book
        {
            Specials = new[]
            {
                new StringToString { Key = Book.LearnSkillLevel, Value = "5" },
                new StringToString { Key = Book.LearnSkill, Value = "甲拳" },
                new StringToString { Key = Book.LearnSkill, Value = "乙掌" },
                new StringToString { Key = Book.SpecialEffect, Value = "无此效果" },
                new StringToString { Key = Book.SpecialEffect, Value = "破甲" },
            },
        };
        Assert.Equal("5级后学会武功:" + SkillMgr.GetSkill("甲拳")!.ColorName() + "\n" +
                     "满级后学会武功:" + SkillMgr.GetSkill("乙掌")!.ColorName() + "\n" +
                     "「" + special.ColorName() + "」:" + special.Description + "\n", book.GetSpecialStr());
        Assert.Equal("", new Book().GetSpecialStr());
    }

    [Theory]
    [InlineData(0, true, false)]
    [InlineData(1, false, false)]
    [InlineData(2, false, true)]
    public void A_manual_is_locked_at_level_zero_and_full_at_its_cost_count(int level, bool locked, bool full)
    {
        var owned = Own(new Book { Name = "试经", Use = new[] { 1, 1 } }, level);
        Assert.Equal(locked, owned.IsLock());
        Assert.Equal(full, owned.IsMaxLevel());
    }

    [Theory]
    [InlineData(new[] { 1, 2, 3 }, 0, 1)]
    [InlineData(new[] { 1, 2, 3 }, 2, 3)]
    [InlineData(new[] { 1, 2, 3 }, 7, 3)]
    [InlineData(new int[0], 0, 0)]
    [InlineData(null, 1, 0)]
    public void Costs_read_by_level(int[]? use, int level, int cost)
    {
        var book = new Book { Use = use };
        Assert.Equal(cost, book.GetUse(level));
        Assert.Equal(use?.Length ?? 0, book.GetMaxLevel());
    }
}
