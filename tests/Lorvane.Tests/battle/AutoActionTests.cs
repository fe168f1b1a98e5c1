/*
 * Checks single decisions of a headless battle: when an enemy drinks or strikes, what automatic
 * battle takes from the bag, how skills are ranked and when an escape works. Tests of a decision
 * usually call Duel for a battle with a log, set the fighter's state, and only then put scripted
 * draws in Services.Random, so that building the battle cannot use them up. One engine call
 * follows, and the outcome is read from log lines beginning with \"item\" or \"action\". Medicine
 * and Skill register made-up data in GameManager, where the engine finds it by name.
 */
using Lorvane.Platform;

namespace Lorvane.Tests.Battle;

/// <summary>The enemy's decisions, automatic battle's medicine and skill choice, and escaping.</summary>
public class AutoActionTests : BattleTest
{
    /// <summary>
    /// Seeds the draws before building the battle. The player is the first unit and the enemy the
    /// last. The log is attached afterwards, so it holds only what the test itself causes.
    /// </summary>
    private (BattleEngine Battle, BattleUnit Player, BattleUnit Enemy) Duel(Npc enemy)
    {
        Seed(31);
        var battle = Battle(enemy);
        battle.BattleLog = new List<string>();
        return (battle, battle.m_units[0], battle.m_units[^1]);
    }

    /// <summary>
    /// The first two rows bracket the draw limit of 0.4. The third stands at exactly 30 percent of
    /// health and refuses even on a draw of 0, so health must be below that share.
    /// </summary>
    [Theory]
    [InlineData(0.29, 0.39f, true)]
    [InlineData(0.29, 0.41f, false)]
    [InlineData(0.30, 0.0f, false)]
    public void A_badly_hurt_enemy_drinks_its_medicine_on_four_draws_in_ten(double share, float draw, bool drinks)
    {
        var (battle, _, enemy) = Duel(Person("甲", hp: 1000));
        enemy.AddBattleItem("金疮药", 1, BattleItemSlotType.Hp);
        // Health is set on the running unit after the battle is built: 0.29 gives 290 of 1000.
        enemy.RTData.Hp = share * 1000;
        Services.Random = new ScriptedThenSeeded(0).ThenValues(draw);
        battle.EnemyAction(enemy);
        Assert.Equal(drinks, battle.BattleLog!.Contains("item 甲 金疮药"));
        // Drinking the only dose removes the entry, so the lookup gives null; otherwise the count
        // is still 1.
        Assert.Equal(drinks ? null : 1, enemy.GetBattleItem("金疮药")?.Num);
    }

    /// <summary>
    /// Draws of 0.4 and 0.6 decide for an enemy with a skill it cannot pay for. With an empty skill
    /// list it does not drink even on a draw of 0.
    /// </summary>
    [Theory]
    [InlineData(true, 0.4f, true)]
    [InlineData(true, 0.6f, false)]
    [InlineData(false, 0.0f, false)]
    public void An_enemy_that_cannot_pay_for_its_skills_may_drink_for_inner_force(bool twoSkills, float draw, bool drinks)
    {
        var person = Person("甲");
        person.Mp = 0;
        if (twoSkills) person.SkillList.Add(new SkillSave { Name = "松风剑法", Level = 0 });
        else person.SkillList.Clear();
        var (battle, _, enemy) = Duel(person);
        // Inner force is emptied on the unit as well as on the person, so nothing gained while the
        // battle was built can pay for a skill.
        enemy.RTData.Mp = 0;
        enemy.AddBattleItem("玉真散", 1, BattleItemSlotType.Mp);
        Services.Random = new ScriptedThenSeeded(0).ThenValues(draw);
        battle.EnemyAction(enemy);
        Assert.Equal(drinks, battle.BattleLog!.Contains("item 甲 玉真散"));
        if (!drinks) Assert.Contains(battle.BattleLog!, l => l.StartsWith("action 甲 普通攻击"));
    }

    [Fact]
    public void An_enemy_may_use_a_skill_it_learned_but_did_not_equip()
    {
        var person = Person("甲");
        // The skill goes into SkillList only and is not equipped. No draws are scripted, so the
        // pick rests on the seed in Duel, and another seed may lead to another action.
        person.SkillList.Add(new SkillSave { Name = "野球拳", Level = 0 });
        var (battle, _, enemy) = Duel(person);
        battle.EnemyAction(enemy);
        Assert.Contains(battle.BattleLog!, l => l.StartsWith("action 甲 野球拳 L0"));
    }

    /// <summary>
    /// Registers the item both by name and in the item list. The unit string decides how the amount
    /// is read: 百分比 makes 0.3 a share of health, while an empty unit makes 200 plain points.
    /// </summary>
    private static Item Medicine(string name, int id, string amount, string unit, ObjectQuality quality = ObjectQuality.NORMAL)
    {
        var item = new Item { Name = name, Id = id, Quality = quality };
        item.SpecifiedEffect = new ItemEffectData { Name = name, Effects = new[] { new ItemEffect { Key = "回复生命", Value = amount, Value1 = unit } } };
        GameManager.ItemNameDict[name] = item;
        GameManager.GameDataIn.Item.Add(item);
        return item;
    }

    /// <summary>
    /// The player stands at 250 health. In the first row the 0.3 share falls short and 1000 covers
    /// the loss. In the second, 200 and 300 both fall short, so the larger goes. In the third both
    /// cover it, so the smaller goes and the larger is kept.
    /// </summary>
    [Theory]
    [InlineData("0.3", "百分比", "1000", "", "大瓶")]
    [InlineData("200", "", "300", "", "大瓶")]
    [InlineData("800", "", "1000", "", "小瓶")]
    public void Automatic_battle_drinks_the_smallest_medicine_that_covers_the_loss_or_else_the_largest(
        string small, string smallUnit, string large, string largeUnit, string drunk)
    {
        Medicine("小瓶", 218, small, smallUnit);
        Medicine("大瓶", 219, large, largeUnit);
        Player.AddItem("小瓶", 1, false);
        Player.AddItem("大瓶", 1, false);
        GameManager.SystemData.BattleItemType = 1;
        var (battle, player, _) = Duel(Person("甲"));
        player.RTData.Hp = 250;
        battle.BattleAuto(player);
        Assert.Contains($"item 少侠 {drunk}", battle.BattleLog!);
        Assert.Equal(0, Player.ItemNum(drunk));
    }

    /// <summary>
    /// The first row is stopped by setting 0 with an ordinary medicine; the second has setting 1,
    /// which does allow drinking, but the medicine's quality is GOOD.
    /// </summary>
    [Theory]
    [InlineData(0, ObjectQuality.NORMAL)]
    [InlineData(1, ObjectQuality.GOOD)]
    public void Automatic_battle_leaves_the_bag_alone_when_the_setting_or_the_quality_says_so(int setting, ObjectQuality quality)
    {
        Medicine("小瓶", 218, "500", "", quality);
        Player.AddItem("小瓶", 1, false);
        GameManager.SystemData.BattleItemType = setting;
        var (battle, player, _) = Duel(Person("甲"));
        player.RTData.Hp = 100;
        battle.BattleAuto(player);
        Assert.Equal(1, Player.ItemNum("小瓶"));
        Assert.Contains(battle.BattleLog!, l => l.StartsWith("action 少侠 普通攻击"));
    }

    [Fact]
    public void Pets_never_drink_the_players_medicine()
    {
        Medicine("小瓶", 218, "500", "");
        Player.AddItem("小瓶", 1, false);
        // The setting is not 0, the value that turns the bag off, so the refusal comes from the
        // fighter being a pet.
        GameManager.SystemData.BattleItemType = 3;
        var (battle, _, _) = Duel(Person("甲"));
        var pet = Join(battle, Person("伙伴"), BattleUnitKind.Pet);
        pet.RTData.Hp = 10;
        battle.BattleAuto(pet);
        Assert.Equal(1, Player.ItemNum("小瓶"));
    }

    private static SkillSave Skill(string name, double multi, int hits, int targets)
    {
        GameManager.GameDataIn.Skill.Add(new Skill { Name = name, Multi = new[] { multi }, Times = new[] { hits }, Target = new[] { targets } });
        return new SkillSave { Name = name };
    }

    /// <summary>
    /// The total would favour 双掌, 1.2 twice making 2.4 against 2. The ranking goes by the strength
    /// of one hit, so 重拳 comes first.
    /// </summary>
    [Fact]
    public void One_heavy_blow_beats_two_lighter_ones()
    {
        var twice = Skill("双掌", 1.2, 2, 1);
        var once = Skill("重拳", 2, 1, 1);
        Assert.Equal(new[] { "重拳", "双掌" }, BattleEngine.SortSkills(new() { twice, once }, 3).Select(s => s.Name));
    }

    [Fact]
    public void More_targets_come_first_while_targets_are_short_and_alike_skills_keep_their_order()
    {
        var wide = Skill("横扫", 0.5, 1, 3);
        var single = Skill("独击", 3, 1, 1);
        var first = Skill("甲拳", 1, 1, 2);
        var second = Skill("乙拳", 1, 1, 2);
        // Reach counts only up to the second argument, and equal reach is settled by Multi. With 3
        // the reaches are 3, 2, 2 and 1, which gives the order directly.
        Assert.Equal(new[] { "横扫", "甲拳", "乙拳", "独击" }, BattleEngine.SortSkills(new() { single, first, second, wide }, 3).Select(s => s.Name));
        // With 2, 横扫 counts as reaching 2 like 甲拳 and 乙拳, and its 0.5 puts it behind their 1. 独击
        // reaches one target and stays last despite its 3.
        Assert.Equal(new[] { "甲拳", "乙拳", "横扫", "独击" }, BattleEngine.SortSkills(new() { single, first, second, wide }, 2).Select(s => s.Name));
        Assert.Equal(new[] { "横扫", "独击" }, BattleEngine.SortSkills(new() { single, wide }, 2).Select(s => s.Name));
        // With 1 all four reach the same, so only Multi is left: 3, 1, 1, 0.5.
        Assert.Equal(new[] { "独击", "甲拳", "乙拳", "横扫" }, BattleEngine.SortSkills(new() { single, first, second, wide }, 1).Select(s => s.Name));
    }

    [Fact]
    public void With_only_support_skills_equipped_half_the_turns_use_the_first_affordable()
    {
        Player.SkillList.Add(new SkillSave { Name = "吐纳术" });
        // The equipped list is emptied first, leaving the support skill as the only choice.
        Player.EquipedSkill.Clear();
        Player.EquipedSkill.Add("吐纳术");
        var (battle, player, _) = Duel(Person("甲"));
        Services.Random = new ScriptedThenSeeded(0).ThenValues(0.5f);
        battle.BattleAuto(player);
        Assert.Contains(battle.BattleLog!, l => l.StartsWith("action 少侠 吐纳术"));

        // The player's equipment carries over and only the draw matters: 0.5 still uses the skill,
        // 0.51 does not. Duel seeds again, so the script has to be installed again after it.
        var (again, other, _) = Duel(Person("乙"));
        Services.Random = new ScriptedThenSeeded(0).ThenValues(0.51f);
        again.BattleAuto(other);
        Assert.Contains(again.BattleLog!, l => l.StartsWith("action 少侠 普通攻击"));
    }

    /// <summary>
    /// The chance is 0.6 plus the lead divided by 80, with that share held between 0 and 1. A speed
    /// of 66 against 50 gives 16/80, so 0.8. A speed of 30 gains nothing but loses nothing either,
    /// and 120 gives 1.475, as the sum itself is not cut at 1.
    /// </summary>
    [Theory]
    [InlineData(50, 50, 0.6)]
    [InlineData(82, 50, 1.0)]
    [InlineData(120, 50, 1.475)]
    [InlineData(30, 50, 0.6)]
    [InlineData(66, 50, 0.8)]
    public void The_escape_chance_grows_with_the_lead_over_the_enemies_average(double mine, double theirs, double p)
    {
        // Speed is set on the player before Duel, because the unit is built from it there.
        Player.Speed = mine;
        var (battle, player, _) = Duel(Person("甲", speed: theirs));
        Assert.Equal(p, battle.EscapeChance(player), 6);
    }

    [Fact]
    public void Fallen_enemies_still_count_in_the_average_speed()
    {
        Player.Speed = 50;
        Seed(32);
        var battle = Battle(Person("快", speed: 130), Person("慢", speed: 10));
        battle.m_units[1].IsDead = true;
        // The average is (130 + 10) / 2 = 70 although the fast one is dead, so the lead is
        // negative and adds nothing. Counting only the living would give 40/80 more, 1.1.
        Assert.Equal(0.6 + Math.Clamp((50 - 70) / 80.0, 0, 1), battle.EscapeChance(battle.m_units[0]), 6);
        battle.m_units[2].IsDead = true;
        Assert.Equal(0.6, battle.EscapeChance(battle.m_units[0]), 6);
    }

    /// <summary>
    /// Puts the unit into the state of a fighter whose turn has come, without running the speed
    /// bar. ActionEscape refuses a fighter who may not act.
    /// </summary>
    private static void PlayersTurn(BattleEngine battle, BattleUnit player)
    {
        battle.NowUnit = player;
        player.CanAction = true;
        player.IsActioning = false;
    }

    /// <summary>
    /// A speed of 82 against 50 makes the chance 1.0, which holds even on a draw of 1. Equal speeds
    /// leave 0.6, so 0.59 escapes and 0.6 does not.
    /// </summary>
    [Theory]
    [InlineData(82, 1f, BattleState.ESCAPE, "逃跑成功！")]
    [InlineData(50, 0.59f, BattleState.ESCAPE, "逃跑成功！")]
    [InlineData(50, 0.6f, BattleState.NULL, "<color=red>逃跑失败！</color>")]
    public void A_sure_escape_succeeds_on_every_draw(double speed, float draw, BattleState state, string notice)
    {
        Player.Speed = speed;
        var (battle, player, _) = Duel(Person("甲", speed: 50));
        PlayersTurn(battle, player);
        ScriptedRandomInstall(draw);
        battle.ActionEscape();
        Assert.Equal(state, battle.battlestate);
        Assert.Contains("notice: " + notice, TakeSaid());
        // A failed escape costs the turn: the fighter is busy and a wait is running. After a
        // success that is not so.
        Assert.Equal(state == BattleState.NULL, player.IsActioning && battle.HasWaits);
    }

    private static void ScriptedRandomInstall(float draw) => Services.Random = new ScriptedThenSeeded().ThenValues(draw);

    [Theory]
    [InlineData(BattleType.Story, BattleState.NULL, "notice: 剧情战斗，无法逃跑！")]
    [InlineData(BattleType.PeiLian, BattleState.FINISH, null)]
    public void Story_battles_refuse_escape_and_sparring_simply_ends(BattleType type, BattleState state, string? notice)
    {
        Seed(33);
        var battle = new BattleEngine();
        // BattleInit is called directly because the battle type has to be chosen here. The
        // sparring row passes no notice, and only its end state is checked.
        battle.BattleInit(true, type, null, new List<Npc> { Person("甲") }, null, null, null, null, null);
        PlayersTurn(battle, battle.m_units[0]);
        battle.ActionEscape();
        Assert.Equal(state, battle.battlestate);
        if (notice is not null) Assert.Contains(notice, TakeSaid());
    }
}
