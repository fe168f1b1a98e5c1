/*
 * Each test equips a made-up manual on one fighter, calls ExecuteBattleEffect directly with a
 * moment and, for turns, the unit whose turn it is, then reads health, mana, buff layers or the
 * effect's counter. No real turns are played, so a test decides exactly which moments occur and in
 * what order. xUnit builds the class anew for each case, so the constructor gives every case its
 * own battle with a player, an ally and one enemy. Give changes shared game data as well as the
 * unit, and must run before the moment under test.
 */
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Battle;

/// <summary>Manual battle effects at a battle's start, on turns and at its end, on a manual of the tests' own.</summary>
public class ManualEffectTests : BattleTest
{
    /// <summary>
    /// The tests read an effect's counter under the owner's id, this name and "0" joined together,
    /// so the name is part of the counter's key.
    /// </summary>
    private const string Manual = "试炼心经";
    private readonly BattleEngine battle;
    private readonly BattleUnit me;
    private readonly BattleUnit ally;
    private readonly BattleUnit foe;

    public ManualEffectTests()
    {
        // The buffs are registered by name because the effects and AddBuff refer to them by name.
        // Type decides what the Bodhi test may clear, and the layer limits lie above the counts
        // used here.
        GameManager.BuffDict["软筋"] = new BuffData { Name = "软筋", Type = BuffType.Bad, MaxLayer = 100 };
        GameManager.BuffDict["护体"] = new BuffData { Name = "护体", Type = BuffType.Good, MaxLayer = 100 };
        GameManager.BuffDict[BattleUnit.PuTiXin] = new BuffData { Name = BattleUnit.PuTiXin, Type = BuffType.Good, MaxLayer = 10 };
        battle = Battle(Person("对手"));
        me = battle.UnitPlayer()!;
        ally = Join(battle, Person("伙伴"), BattleUnitKind.Pet);
        // Battle was given one opponent and the ally joins as a Pet, so index 0 is that opponent.
        foe = battle.GetUnits(BattleUnitKind.Enemy, false)[0];
    }

    /// <summary>A manual whose effects heal their owner by 10 (a flat amount, easy to count), or as given.</summary>
    private void Give(BattleUnit unit, int level, params GFBattleEffect[] effects)
    {
        // The row is added once per name, so a later Give with other effects leaves the first ones
        // in force. Give(ally, 1) after Give(me, 1, Heal(1, 2)) therefore hands the ally the same
        // healing manual.
        if (SkillMgr.GetBook(Manual) is null)
            GameManager.GameDataIn.Book.Add(new Book { Name = Manual, Use = new[] { 1, 1, 1 }, Battle = effects });
        // Owning and wearing are separate records: this one carries the level, the next line the
        // name that is worn. The locked case sets the level to 0 and the unequipped case clears
        // the worn names, and either is enough to silence the manual.
        unit.RTData.BookList.Add(new BookSave { Name = Manual, Level = level });
        unit.RTData.EquipedBook.Add(Manual);
    }

    /// <summary>
    /// The manual's level picks the entry: level 1 heals 10, level 2 heals 20. The default limit of
    /// 0 stops a turn effect from firing at all, so turn tests that expect healing pass a limit.
    /// </summary>
    private static GFBattleEffect Heal(int time, int maxTimes = 0) => new()
    {
        Type = 1,
        TargetType = BattleTargetType.Self,
        EffectTime = time,
        MaxTimes = maxTimes,
        Demage = new GFBattleEffectDemage { Type = 2, Value = new[] { 10, 20, 30 } },
    };

    /// <summary>
    /// 500 is the base of the expected totals, such as 510 after one level-1 heal.
    /// </summary>
    private static void Hurt(BattleUnit unit) => unit.RTData.Hp = 500;

    /// <summary>
    /// Any word other than "own" or "ally" gives the enemy, which is how "enemy" is handled.
    /// </summary>
    private BattleUnit Whose(string turn) => turn switch { "own" => me, "ally" => ally, _ => foe };

    /// <summary>
    /// On turns, time 1 answers to the owner's own turn, 2 to the owner's and an ally's, and 3 to
    /// an enemy's. Times 0 and 4 belong to the battle's start and end, so a turn must leave them
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(1, "own", true)]
    [InlineData(1, "ally", false)]
    [InlineData(1, "enemy", false)]
    [InlineData(2, "own", true)]
    [InlineData(2, "ally", true)]
    [InlineData(2, "enemy", false)]
    [InlineData(3, "own", false)]
    [InlineData(3, "ally", false)]
    [InlineData(3, "enemy", true)]
    [InlineData(0, "own", false)]
    [InlineData(4, "own", false)]
    public void A_turn_effect_fires_on_the_turns_its_time_names(int time, string turn, bool fires)
    {
        // The limit of 5 is well above the single turn played, so a case that does not fire is
        // stopped by its time and not by its limit.
        Give(me, 1, Heal(time, maxTimes: 5));
        Hurt(me);
        battle.ExecuteBattleEffect(BattleEffectMoment.Turn, Whose(turn));
        Assert.Equal(fires ? 510 : 500, me.RTData.Hp);
        // The counter moves only when the effect fires; a turn that does not match must not use up
        // the limit.
        Assert.Equal(fires ? 1 : 0, me.GetBattleEffectTimes(me.Id + Manual + "0"));
    }

    /// <summary>Turns that found no manual to read do not keep a manual equipped, or a row added, after them from being read.</summary>
    [Theory]
    [InlineData("swapped")]
    [InlineData("added")]
    [InlineData("row added")]
    public void A_manual_with_effects_is_read_after_turns_that_found_none(string how)
    {
        // The suffix gives each case its own book name. In the "row added" case no book row exists
        // yet, so the worn name leads nowhere during the first two turns.
        string plain = "无为心经" + how;
        if (how != "row added") GameManager.GameDataIn.Book.Add(new Book { Name = plain, Use = new[] { 1 }, Battle = Array.Empty<GFBattleEffect>() });
        me.RTData.BookList.Add(new BookSave { Name = plain, Level = 1 });
        me.RTData.EquipedBook.Add(plain);
        Hurt(me);
        battle.ExecuteBattleEffect(BattleEffectMoment.Turn, me);
        battle.ExecuteBattleEffect(BattleEffectMoment.Turn, me);
        Assert.Equal(500, me.RTData.Hp);
        switch (how)
        {
            case "swapped":
                Give(me, 1, Heal(1, maxTimes: 5));
                // Give appended the manual at the end; removing that entry and overwriting the
                // first leaves the worn list as long as it was, with a different name in it. A
                // check that compared only the list's length would miss this change.
                me.RTData.EquipedBook.RemoveAt(1);
                me.RTData.EquipedBook[0] = Manual;
                break;
            case "added":
                Give(me, 1, Heal(1, maxTimes: 5));
                break;
            default:
                // Here the fighter's own records stay untouched and only the game data gains a
                // row, under a name that is already worn.
                GameManager.GameDataIn.Book.Add(new Book { Name = plain, Use = new[] { 1 }, Battle = new[] { Heal(1, maxTimes: 5) } });
                break;
        }
        battle.ExecuteBattleEffect(BattleEffectMoment.Turn, me);
        Assert.Equal(510, me.RTData.Hp);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    public void A_limited_turn_effect_fires_on_its_first_matching_turns_only(int maxTimes, int fired)
    {
        Give(me, 1, Heal(1, maxTimes));
        // No effects are passed because the row exists already: the ally wears the manual
        // registered on the line above, with the same limit.
        Give(ally, 1);
        Hurt(me);
        Hurt(ally);
        // The owner gets four turns of its own, more than either limit. With a limit of 2 the
        // first two heal, 500 + 10 x 2 = 520; with 0 none does. The enemy's turns in between must
        // neither heal nor count.
        for (int i = 0; i < 4; i++)
        {
            battle.ExecuteBattleEffect(BattleEffectMoment.Turn, me);
            battle.ExecuteBattleEffect(BattleEffectMoment.Turn, foe);
        }
        Assert.Equal(500 + 10 * fired, me.RTData.Hp);
        // The same manual on another fighter keeps its own count: its owner never had a turn.
        Assert.Equal(500, ally.RTData.Hp);
        // The ally's first own turn still heals when the limit is 2, although the player's count
        // is used up by now.
        battle.ExecuteBattleEffect(BattleEffectMoment.Turn, ally);
        Assert.Equal(maxTimes > 0 ? 510 : 500, ally.RTData.Hp);
    }

    [Theory]
    [InlineData(0, BattleEffectMoment.Start)]
    [InlineData(4, BattleEffectMoment.End)]
    public void Start_and_end_effects_ignore_the_limit(int time, BattleEffectMoment moment)
    {
        // Level 2 heals 20 each time, so two calls give 500 + 20 + 20 = 540 although the limit is
        // 0, which would silence a turn effect. The moment belongs to nobody's turn, hence the
        // null unit.
        Give(me, 2, Heal(time, maxTimes: 0));
        Hurt(me);
        battle.ExecuteBattleEffect(moment, null);
        battle.ExecuteBattleEffect(moment, null);
        Assert.Equal(540, me.RTData.Hp);
    }

    [Theory]
    [InlineData("locked")]
    [InlineData("unequipped")]
    [InlineData("dead")]
    public void A_locked_unequipped_or_dead_owner_gives_nothing(string why)
    {
        // The effect would cost the enemy 100 health, so an untouched 1000 together with a counter
        // of 0 shows that it did not run at all.
        Give(me, why == "locked" ? 0 : 1, new GFBattleEffect
        {
            Type = 1, TargetType = BattleTargetType.Enemy, TargetNum = 1, EffectTime = 0,
            Demage = new GFBattleEffectDemage { Type = 0, Value = new[] { 100 } },
        });
        if (why == "unequipped") me.RTData.EquipedBook.Clear();
        // Only the flag is set and health is left as it was, so the flag itself must keep the
        // manual quiet.
        if (why == "dead") me.IsDead = true;
        battle.ExecuteBattleEffect(BattleEffectMoment.Start, null);
        Assert.Equal(1000, foe.RTData.Hp);
        Assert.Equal(0, me.GetBattleEffectTimes(me.Id + Manual + "0"));
    }

    /// <summary>
    /// Type 0 takes health, 1 takes mana, 2 gives health and 3 gives mana. Percentages are not
    /// taken of the current amount: 10% moves mana by 20 or 30 where a tenth of the current 100
    /// would be 10, and health by 100 where a tenth of 500 would be 50.
    /// </summary>
    [Theory]
    [InlineData(0, false, 60, 1000, 940, 0)]
    [InlineData(1, false, 60, 1000, 1000, -60)]
    [InlineData(1, true, 10, 1000, 1000, -20)]
    [InlineData(2, true, 10, 500, 600, 0)]
    [InlineData(3, false, 60, 1000, 1000, 60)]
    [InlineData(3, true, 10, 1000, 1000, 30)]
    public void Each_amount_type_reaches_its_target(int type, bool percent, int value, double hpBefore, double hpAfter, double mpChange)
    {
        // Losses are aimed at the enemy and gains at the owner; TargetType below has to follow the
        // same split or the wrong unit is measured.
        var target = type >= 2 ? me : foe;
        target.RTData.Mp = 100;
        target.RTData.Hp = hpBefore;
        Give(me, 1, new GFBattleEffect
        {
            Type = 1, TargetType = type >= 2 ? BattleTargetType.Self : BattleTargetType.Enemy, TargetNum = 1, EffectTime = 0,
            Demage = new GFBattleEffectDemage { Type = type, IsPercent = percent, Value = new[] { value } },
        });
        battle.ExecuteBattleEffect(BattleEffectMoment.Start, null);
        Assert.Equal(hpAfter, target.RTData.Hp, 6);
        Assert.Equal(100 + mpChange, target.RTData.Mp, 3);
    }

    /// <summary>
    /// 50% of the attack at a spread of 1.0, less 0.73 of the defence (a level-10 defender counts 0.71
    /// to 0.75 of it); a harder defence takes nothing rather than healing.
    /// </summary>
    [Theory]
    [InlineData(100, 10, 50 - 7.3)]
    [InlineData(10, 500, 0)]
    public void Percent_damage_takes_the_attack_part_less_the_defence_part_and_never_heals(double attack, double defend, double lost)
    {
        me.RTData.Attack = attack;
        foe.RTData.Defend = defend;
        foe.RTData.Hp = 400;
        Give(me, 1, new GFBattleEffect
        {
            Type = 1, TargetType = BattleTargetType.Enemy, TargetNum = 1, EffectTime = 0,
            Demage = new GFBattleEffectDemage { Type = 0, IsPercent = true, Value = new[] { 50 } },
        });
        // Two draws at the middle of their ranges give the spread of 1.0 and the defence share of
        // 0.73. The first case loses 50 - 7.3 = 42.7; in the second, 5 - 365 is below zero, so
        // health stays at 400.
        ScriptedRandom.Install(0.5f, 0.5f);
        battle.ExecuteBattleEffect(BattleEffectMoment.Start, null);
        Assert.Equal(400 - lost, foe.RTData.Hp, 3);
    }

    [Fact]
    public void A_level_past_the_array_uses_its_last_entry_and_says_so()
    {
        // Level 3 would need a third Layer entry and there is one, so its 2 layers are used and
        // the warning names the buff, the field and the level.
        Give(me, 3, new GFBattleEffect
        {
            Type = 0, TargetType = BattleTargetType.Self, EffectTime = 0,
            Buffs = new[] { new GFBattleEffectBuff { Name = "护体", Layer = new[] { 2 } } },
        });
        battle.ExecuteBattleEffect(BattleEffectMoment.Start, null);
        Assert.Equal(2, me.GetBuffLayer("护体"));
        Assert.Contains(Warnings, w => w.Contains("no 护体.Layer entry for level 3"));
    }

    [Fact]
    public void Removing_buffs_takes_the_layers_off()
    {
        me.AddBuff("护体", 1, 5, -1, false, false);
        // With IsAddBuff false the same Layer value is taken off: 5 - 3 leaves 2.
        Give(me, 1, new GFBattleEffect
        {
            Type = 0, TargetType = BattleTargetType.Self, EffectTime = 0, IsAddBuff = false,
            Buffs = new[] { new GFBattleEffectBuff { Name = "护体", Layer = new[] { 3 } } },
        });
        battle.ExecuteBattleEffect(BattleEffectMoment.Start, null);
        Assert.Equal(2, me.GetBuffLayer("护体"));
    }

    [Fact]
    public void Bodhi_mind_from_a_manual_clears_bad_buffs_at_once()
    {
        me.AddBuff("软筋", 1, 7, -1, false, false);
        me.AddBuff("护体", 1, 3, -1, false, false);
        Give(me, 1, new GFBattleEffect
        {
            Type = 0, TargetType = BattleTargetType.Self, EffectTime = 1, MaxTimes = 1,
            Buffs = new[] { new GFBattleEffectBuff { Name = BattleUnit.PuTiXin, Layer = new[] { 1 } } },
        });
        // One turn both adds the Bodhi layer and clears the 7 bad layers. The 3 good layers stay,
        // and so does the new layer itself.
        battle.ExecuteBattleEffect(BattleEffectMoment.Turn, me);
        Assert.Equal(0, me.GetBuffLayer("软筋"));
        Assert.Equal(3, me.GetBuffLayer("护体"));
        Assert.Equal(1, me.GetBuffLayer(BattleUnit.PuTiXin));
    }
}
