/*
 * Settles single actions in headless duels and checks health, buff layers and the log. Duel seeds
 * and builds the battle; a test then adds buffs or overrides figures, installs scripted draws
 * where the outcome depends on them, and calls PreAction for the start of a turn or UseSkill for
 * one action. The scripted draws are used up in order, so a new draw in the engine shifts those
 * after it. DamageRule, Dodged and the BattleEffects lookups are static and are tested with plain
 * values. Where a turn has to run out, the tests call Tick themselves.
 */
using Lorvane.Platform;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Battle;

/// <summary>Settling actions: stuns, support skills, the damage rules, dodging and counter-attacks.</summary>
public class BattleActionTests : BattleTest
{
    /// <summary>
    /// Registers the skill in the game data, from which UseSkill takes it by name, so it has to be
    /// called before the skill is used.
    /// </summary>
    private static Skill Add(Skill skill)
    {
        GameManager.GameDataIn.Skill.Add(skill);
        return skill;
    }

    /// <summary>
    /// Replaces the random source. Call it after Duel, which seeds the draws itself.
    /// </summary>
    private static ScriptedThenSeeded Draws(params float[] values)
    {
        var random = new ScriptedThenSeeded().ThenValues(values);
        Services.Random = random;
        return random;
    }

    private (BattleEngine Battle, BattleUnit Player, BattleUnit Enemy) Duel(Npc enemy)
    {
        Seed(21);
        var battle = Battle(enemy);
        battle.BattleLog = new List<string>();
        return (battle, battle.m_units[0], battle.m_units[^1]);
    }

    [Fact]
    public void A_dizzy_turn_spends_half_the_layers_and_ends_by_itself()
    {
        // The buff data allows 10 layers, so the five added below all fit.
        GameManager.BuffDict["晕眩"] = new BuffData { Name = "晕眩", Type = BuffType.Bad, MaxLayer = 10 };
        var (battle, player, _) = Duel(Person("甲"));
        player.AddBuff("晕眩", 1, 5, -1, false, false);
        Draws(0.01f);
        battle.PreAction(player);
        Assert.False(player.CanAction);
        Assert.Same(player, battle.NowUnit);
        // Half of 5 is spent as a whole number, 2, leaving 3. The end of the turn takes one more,
        // which gives the 2 checked at the end.
        Assert.Equal(3, player.GetBuffLayer("晕眩"));
        Assert.EndsWith("触发了晕眩状态！", battle.Messages[^1]);
        Assert.False(battle.CanPlayerInteractCheck());
        battle.ActionEscape();
        Assert.Contains("notice: 未到角色行动的回合！", TakeSaid());
        // Twenty ticks of 0.02 make 0.4 seconds, enough for the lost turn to end without any
        // input.
        for (int i = 0; i < 20; i++) battle.Tick(0.02f);
        Assert.Null(battle.NowUnit);
        Assert.Equal(2, player.GetBuffLayer("晕眩"));
    }

    [Fact]
    public void A_confused_fighter_strikes_whomever_it_draws_the_dead_and_its_own_side_included()
    {
        var (battle, player, _) = Duel(Person("甲"));
        var pet = Join(battle, Person("伙伴"), BattleUnitKind.Pet);
        player.AddBuff("迷惑", 1, 4, -1, false, false);
        Services.Random = new ScriptedThenSeeded(1).ThenValues(0.5f, 0.01f);
        battle.PreAction(player);
        Assert.Equal(2, player.GetBuffLayer("迷惑"));
        Assert.Contains("action 少侠 普通攻击 L0 -> 伙伴", battle.BattleLog!);
        // Only the choice of target is fixed here. The blow may still be dodged, so either lost
        // health or a dodge in the log is accepted.
        Assert.True(pet.RTData.Hp < pet.RTData.Hplimit || battle.BattleLog!.Exists(l => l.Contains("dodge")));
    }

    [Fact]
    public void The_corpse_worm_may_make_a_fighter_strike_itself()
    {
        var (battle, player, _) = Duel(Person("甲"));
        player.AddBuff(BattleUnit.ShiChong, 1, 1, -1, false, false);
        Services.Random = new ScriptedThenSeeded(0).ThenValues(0.5f, 0.5f, 0.7f);
        battle.PreAction(player);
        // Unlike dizziness and confusion, this state spends no layer when it triggers.
        Assert.Equal(1, player.GetBuffLayer(BattleUnit.ShiChong));
        Assert.Contains("action 少侠 普通攻击 L0 -> 少侠", battle.BattleLog!);
        Assert.EndsWith("触发了尸虫入脑状态！", battle.Messages[0]);
    }

    /// <summary>
    /// Medicine of 100 multiplies the healing by 1.4, so 8 restores 11.2. At 12 the inner art of 50
    /// first adds a factor of 1.2, and 12 * 1.2 * 1.4 restores 20.16.
    /// </summary>
    [Theory]
    [InlineData(8f, 100 + 8 * 1.4)]
    [InlineData(12f, 100 + 12 * 1.2 * 1.4)]
    public void A_support_skill_heals_by_medicine_and_a_strong_one_first_by_inner_art(float multi, double healed)
    {
        Add(new Skill { Name = "一灸千金", EffectType = 1, Type = SkillType.QuanZhang, Skillobject = BattleTargetType.Self, Multi = new double[] { multi } });
        var (battle, player, _) = Duel(Person("甲"));
        // The skill is of the fist type, so that art is set to 0 to keep it out of the result.
        // Health starts at 100 to leave room for the healing.
        player.RTData.Quan = 0;
        player.RTData.Nei = 50;
        player.RTData.Yi = 100;
        player.RTData.Hp = 100;
        battle.UseSkill(player, "一灸千金", 0, null, false, 1);
        Assert.Equal(healed, player.RTData.Hp, 3);
    }

    /// <summary>
    /// Rule 0 subtracts: 60 less 10 is 50. For 110 the result is lower than the plain difference of
    /// 100, and the draw moves it between 73 and 74. Rule 1 takes off the share d / (d + c): 150
    /// against 100 uses c = 100 and leaves 75, while a defence of 201 or a blow of 300 uses c =
    /// 1000.
    /// </summary>
    [Theory]
    [InlineData(60, 10, 0, 0f, 50)]
    [InlineData(110, 10, 0, 0f, 73)]
    [InlineData(110, 10, 0, 1f, 74)]
    [InlineData(10.5, 10, 0, 0f, 0.5)]
    [InlineData(150, 100, 1, 0f, 75)]
    [InlineData(150, 300, 1, 0f, 150 * (1 - 300 / 1300.0))]
    [InlineData(300, 100, 1, 0f, 300 * (1 - 100 / 1100.0))]
    [InlineData(150, 201, 1, 0f, 150 * (1 - 201 / 1201.0))]
    public void The_damage_rules_take_the_defence_off_or_a_share_by_it(double t, double d, int rule, float draw, double expected)
    {
        ScriptedRandom.Install(draw);
        Assert.Equal(expected, BattleEngine.DamageRule(t, d, rule), 3);
    }

    [Fact]
    public void A_critical_hit_is_doubled_before_the_ratio_rule_picks_its_constant()
    {
        GameManager.SystemData.BattleNumType = 1;
        // The defence is chosen so that 0.88 of it is 100, the figure in the expected result.
        var enemy = Person("甲", hp: 5000, defend: 100 / 0.88);
        enemy.Dodge = 0.05;
        var (battle, player, foe) = Duel(enemy);
        player.OriData.Attack = 150;
        player.OriData.Critdemage = 2;
        player.OriData.Hit = 1;
        Draws(0.5f, 0.5f, 0f, 0.99f);
        battle.UseSkill(player, Skill.BasicAttack, 0, null, false, 1);
        // The doubled blow of 300 uses the constant 1000 and takes about 273. Had the constant
        // been picked from the undoubled 150, it would be 100 and the blow would take only 150.
        Assert.Equal(5000 - 300 * (1 - 100 / 1100.0), foe.RTData.Hp, 0);
    }

    /// <summary>
    /// A full hit without dodge never misses, even on a draw of 0. With no hit at all and a dodge
    /// of 0.05 the chance comes to 1, so 0.999 misses and a draw of 1 still lands. A hit of 0.5
    /// with a dodge of 0.1 gives a chance between 0.5 and 0.6.
    /// </summary>
    [Theory]
    [InlineData(1f, 0, 0f, false)]
    [InlineData(1f, 0, 0.5f, false)]
    [InlineData(0f, 0.05, 0f, true)]
    [InlineData(0f, 0.05, 0.999f, true)]
    [InlineData(0f, 0.05, 1f, false)]
    [InlineData(0.5f, 0.1, 0.5f, true)]
    [InlineData(0.5f, 0.1, 0.6f, false)]
    public void A_blow_misses_on_dodge_plus_most_of_the_missing_hit(float hit, double dodge, float draw, bool missed) =>
        Assert.Equal(missed, BattleEngine.Dodged(dodge, hit, draw));

    [Fact]
    public void Stacked_reductions_never_turn_a_blow_into_a_heal()
    {
        var (battle, player, enemy) = Duel(Person("甲", hp: 1000, defend: 1));
        enemy.AddBuff(BattleUnit.XiSui, 1, 10, -1, false, false);
        enemy.AddBuff(BattleEngine.JinGang, 1, 10, -1, false, false);
        enemy.AddBuff(BattleEngine.QianKun, 1, 10, -1, false, false);
        // Health is set to half, so that a negative blow would show as a gain and not vanish at
        // the limit. The sure hit below rules out a dodge as the reason for unchanged health.
        enemy.RTData.Hp = 500;
        player.OriData.Hit = 1;
        enemy.OriData.Dodge = 0;
        battle.UseSkill(player, Skill.BasicAttack, 0, null, false, 1);
        Assert.Equal(500, enemy.RTData.Hp);
        Assert.Equal(player.RTData.Hplimit, player.RTData.Hp);
    }

    [Fact]
    public void Each_hit_that_earns_it_puts_the_receiver_on_the_counter_list_again()
    {
        // One use strikes twice, and each strike counts on its own: two counters are logged and
        // two basic attacks follow.
        Add(new Skill { Name = "连环掌", Multi = new[] { 0.2 }, Times = new[] { 2 }, Skillobject = BattleTargetType.Enemy });
        var (battle, player, enemy) = Duel(Person("甲", hp: 100000, attack: 5));
        enemy.AddBuff("不见参商", 1, 4, -1, false, false);
        player.OriData.Hit = 1;
        enemy.OriData.Dodge = 0;
        battle.UseSkill(player, "连环掌", 0, null, false, 1);
        Assert.Equal(2, battle.BattleLog!.Count(l => l == "counter 甲 不见参商"));
        Assert.Equal(2, battle.BattleLog!.Count(l => l.StartsWith("action 甲 普通攻击")));
    }

    [Fact]
    public void Counter_attacks_sure_to_answer_each_other_stop_at_a_fixed_depth()
    {
        var enemyPerson = Person("甲", hp: 1000000, attack: 5);
        enemyPerson.Dodge = 0;
        var (battle, player, enemy) = Duel(enemyPerson);
        // Limit and health are both raised, and both attacks are only 5, so neither fighter can
        // die and end the exchange before the depth limit does.
        player.RTData.Hplimit = player.OriData.Hplimit = 1000000;
        player.RTData.Hp = 1000000;
        player.OriData.Attack = 5;
        player.OriData.Hit = 1;
        player.OriData.Dodge = 0;
        player.AddBuff("不见参商", 1, 4, -1, false, false);
        enemy.AddBuff("不见参商", 1, 4, -1, false, false);
        battle.UseSkill(player, Skill.BasicAttack, 0, null, false, 1);
        // Both sides hit surely and both carry the counter buff, so only the limit ends the chain.
        // It leaves a warning, and the battle goes on.
        Assert.Equal(BattleEngine.MaxCounterDepth, battle.BattleLog!.Count(l => l.StartsWith("counter")));
        Assert.Contains(Warnings, w => w.Contains("answered each other"));
        Assert.True(battle.isBattleStart);
    }

    [Fact]
    public void The_cost_of_a_skill_is_paid_before_targets_are_chosen_and_stays_paid_when_cancelled()
    {
        Add(new Skill { Name = "散手", Multi = new[] { 1.0 }, Mp = new[] { 25 }, Skillobject = BattleTargetType.Enemy, Target = new[] { 1 } });
        Seed(22);
        var battle = Battle(Person("甲"), Person("乙"));
        var player = battle.m_units[0];
        battle.NowUnit = player;
        player.CanAction = true;
        // No targets are given, and one has to be picked from two enemies, so the engine stops and
        // offers candidates.
        battle.UseSkill(player, "散手", 0, null, true, 1);
        Assert.Equal(2, battle.TargetCandidates!.Count);
        // The skill lists 25, but 10 is what leaves the player's 300. The payment is already made
        // while the choice is open.
        Assert.Equal(300 - 10, player.RTData.Mp);
        battle.CancelTarget();
        Assert.Null(battle.TargetCandidates);
        Assert.False(player.IsActioning);
        Assert.True(battle.CanPlayerInteractCheck());
        Assert.Equal(290, player.RTData.Mp);
    }

    /// <summary>
    /// The rows go down the order of preference: a beast's cry wins over the skill's type, the
    /// skill's own audio comes next, and the sound for the type is the last resort.
    /// </summary>
    [Theory]
    [InlineData("野狼王", "", "狼攻击")]
    [InlineData("甲", "剑鸣", "剑鸣")]
    [InlineData("甲", "", "攻击刀剑通用")]
    public void The_release_sound_prefers_a_beasts_cry_then_the_skills_own(string fighter, string audio, string sound)
    {
        var skill = new Skill { Name = "试剑", Type = SkillType.DaoJian, Audio = audio };
        // The function passed in tells whether a named sound exists. Here it denies all; in the
        // next check it knows 甲攻击, and the fighter's own sound is used.
        Assert.Equal(sound, BattleEffects.ReleaseSound(skill, fighter, _ => false));
        Assert.Equal("甲攻击", BattleEffects.ReleaseSound(new Skill { Name = "试剑" }, "甲", n => n == "甲攻击"));
        Assert.Equal("武功刀剑", BattleEffects.ReceiveEffect(skill, _ => false));
        Assert.Equal("试剑", BattleEffects.ReceiveEffect(skill, n => n == "试剑"));
    }

    [Fact]
    public void A_fighter_killed_by_its_own_poison_at_the_turn_start_does_not_strike()
    {
        var (battle, player, _) = Duel(Person("甲"));
        // A second enemy is needed: if the only one died of the bleeding, the battle would end and
        // the check of isBattleStart would fail.
        var second = Join(battle, Person("乙", hp: 10), BattleUnitKind.Enemy);
        second.RTData.Hp = 5;
        second.AddBuff("流血", 1, 100, -1, false, false);
        battle.PreAction(second);
        Assert.True(second.IsDead);
        Assert.True(battle.isBattleStart);
        Assert.DoesNotContain(battle.BattleLog!, l => l.StartsWith("action 乙"));
        Assert.Equal(player.RTData.Hplimit, player.RTData.Hp);
        // The dead fighter's turn still has to run out, so that NowUnit is cleared and the bar is
        // free for the others.
        for (int i = 0; i < 20; i++) battle.Tick(0.02f);
        Assert.Null(battle.NowUnit);
        Assert.False(battle.isPause);
    }
}
