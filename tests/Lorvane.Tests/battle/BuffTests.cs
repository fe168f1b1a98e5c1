/*
 * Puts buffs on a fighter and reads back the layers, turns left, health or shown lines. The
 * constructor registers three extra rows in GameManager.BuffDict, so they exist before a test adds
 * a buff by name. Phases are driven by calling HandleBuff directly, with 0 for the battle start, 1
 * for the turn start and 2 for the turn end, so no battle has to run. Where chance matters,
 * ScriptedRandom supplies the draws in a fixed order.
 */
using Lorvane.Platform;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Battle;

/// <summary>Adding, removing and clearing buffs, the four phases and the wear-down after a battle.</summary>
public class BuffTests : BattleTest
{
    public BuffTests()
    {
        // Each row isolates one rule: a cap of five layers, no stacking, and permanence together
        // with a class that ClearBuffs can name.
        GameManager.BuffDict["五层"] = new BuffData { Name = "五层", MaxLayer = 5 };
        GameManager.BuffDict["不叠"] = new BuffData { Name = "不叠", Stackable = false };
        GameManager.BuffDict["长存"] = new BuffData { Name = "长存", IsPermanent = true, Type = BuffType.Special };
    }

    /// <summary>
    /// This fighter is joined to no engine, so tests that look at what is shown build theirs with
    /// Join instead.
    /// </summary>
    private static BattleUnit Fighter() => new BattleUnit().UnitInit(Person("甲", hp: 1000), BattleUnitKind.Pet, BattleType.Null);

    // (existing layers or -1 for none, name, added layers, lastTimes, forced, with 菩提心, expected layers or -1 for absent)
    [Theory]
    [InlineData(-1, "流血", 3, -1, false, false, 3)]
    [InlineData(2, "流血", 3, -1, false, false, 5)]
    [InlineData(2, "流血", -5, -1, false, false, -1)]
    [InlineData(-1, "流血", -2, -1, false, false, -1)]
    [InlineData(4, "流血", 0, -1, false, false, 4)]
    [InlineData(4, "流血", 0, 3, false, false, 4)]
    [InlineData(-1, "流血", 2, -1, false, true, -1)]
    [InlineData(-1, "流血", 2, -1, true, true, 2)]
    [InlineData(4, "流血", -1, -1, false, true, 3)]
    [InlineData(-1, "保命", 3, -1, false, false, 1)]
    [InlineData(1, "保命", 3, -1, false, false, 2)]
    [InlineData(5, "不叠", 2, -1, false, false, 2)]
    [InlineData(-1, "五层", 10, -1, false, false, 5)]
    [InlineData(4, "五层", 3, -1, false, false, 5)]
    public void Adding_layers_follows_the_row(int existing, string name, int layer, int lastTimes, bool forced, bool puTi, int expected)
    {
        var unit = Fighter();
        // The 7 turns are a marker: an add with layers replaces them by the row's lastTimes, while
        // an add of 0 leaves 7 standing even when it passes 3.
        if (existing >= 0) unit.AddBuff(name, 1, existing, 7, true, false);
        // 菩提心 comes after the seeding so that it meets only the add under test. It refuses a plain
        // add, lets a forced one through (2 layers) and does not hinder a removal (4 - 1 = 3).
        if (puTi) unit.AddBuff(BattleUnit.PuTiXin, 1, 1, -1, false, false);
        // The named buffs differ here: 保命 gains one layer from an add of 3 (none to 1, 1 to 2), 不叠
        // goes from 5 to the new 2, and 五层 stops at 5 although 4 + 3 is 7.
        unit.AddBuff(name, 1, layer, lastTimes, forced, false);
        // The dictionary is read directly because GetBuffLayer answers 0 for an absent buff.
        // Taking 5 from 2 must drop the entry, not leave it at zero or below.
        Assert.Equal(expected, unit.BuffDict.TryGetValue(name, out var buff) ? buff.Layer : -1);
        if (buff is not null && layer > 0) Assert.Equal(lastTimes, buff.LastTimes);
        if (buff is not null && layer == 0) Assert.Equal(7, buff.LastTimes);
    }

    [Fact]
    public void A_chance_below_one_is_drawn_even_for_a_removal_and_a_sure_add_draws_nothing()
    {
        var unit = Fighter();
        // The sure add must draw nothing: if it took 0.9, the removal would meet 0.1, pass its 0.5
        // chance and leave 1 layer instead of 2. The second value goes to the removal of a buff
        // that is not there.
        var random = ScriptedRandom.Install(0.9f, 0.1f);
        unit.AddBuff("流血", 1, 2, -1, false, false);
        unit.AddBuff("流血", 0.5f, -1, -1, false, false);
        Assert.Equal(2, unit.GetBuffLayer("流血"));
        unit.AddBuff("中毒", 0.5f, -1, -1, false, false);
        Assert.Empty(random.Values);
    }

    [Fact]
    public void A_removal_shows_zero_and_removal_of_a_missing_buff_shows_nothing()
    {
        var view = new RecordingView();
        // Joining an engine that has a view is what lets the adds below, whose last argument is
        // true, be recorded.
        var unit = Join(new BattleEngine { View = view }, Person("甲"), BattleUnitKind.Pet);
        unit.AddBuff("流血", 1, 2, -1, false, true);
        unit.AddBuff("流血", 1, -2, -1, false, true);
        unit.AddBuff("中毒", 1, -2, -1, false, true);
        unit.AddBuff("流血", 1, 0, 5, false, true);
        Assert.Equal(new[] { "流血 2", "流血 0 removed" }, view.Buffs);
    }

    [Fact]
    public void Zixia_doubles_at_the_turn_start_and_falls_back_at_its_end()
    {
        var unit = Fighter();
        unit.AddBuff(BattleUnit.ZiXia, 1, 3, -1, false, false);
        // Phase 1 turns 3 layers into 6 and phase 2 halves them again, so the layers end where
        // they began.
        unit.HandleBuff(1);
        Assert.Equal(6, unit.GetBuffLayer(BattleUnit.ZiXia));
        unit.HandleBuff(2);
        Assert.Equal(3, unit.GetBuffLayer(BattleUnit.ZiXia));
    }

    [Fact]
    public void A_permanent_buff_outlasts_every_turn_until_its_class_is_cleared()
    {
        var unit = Fighter();
        unit.AddBuff("长存", 1, 2, -1, false, false);
        unit.AddBuff("流血", 1, 1, -1, false, false);
        // Five turn ends are more than enough to wear out the single layer of 流血, while 长存 keeps
        // both of its layers.
        for (int i = 0; i < 5; i++) unit.HandleBuff(2);
        Assert.Equal(2, unit.GetBuffLayer("长存"));
        Assert.Equal(0, unit.GetBuffLayer("流血"));
        unit.AddBuff("中毒", 1, 3, -1, false, false);
        unit.ClearBuffs(BuffType.Special);
        Assert.Equal(0, unit.GetBuffLayer("长存"));
        Assert.Equal(3, unit.GetBuffLayer("中毒"));
    }

    [Theory]
    [InlineData(1000, 2, 30, 10)]
    [InlineData(200000, 40, 100000, 60000)]
    public void Bleeding_takes_a_share_of_the_limit_up_to_its_cap(double limit, int layers, double hp, double left)
    {
        var unit = Fighter();
        // In the first row 2 layers take 20 of 1000, one hundredth of the limit per layer. At that
        // rate 40 layers would take 80000 of 200000, but only 40000 go, which shows the cap.
        unit.RTData.Hplimit = limit;
        unit.RTData.Hp = hp;
        unit.AddBuff("流血", 1, layers, -1, false, false);
        unit.HandleBuff(1);
        Assert.Equal(left, unit.RTData.Hp, 3);
    }

    [Fact]
    public void Battle_start_raises_the_base_by_the_persons_lasting_states_and_keeps_the_health_share()
    {
        var person = Person("甲", hp: 1000, attack: 100);
        // Half health makes the share visible: 10 layers of 饱腹 lift the limit from 1000 to 1100,
        // and health follows from 500 to 550. The 5 layers of 足劲 lift attack from 100 to 105.
        person.Hp = 500;
        person.State.Add(new BattleBuff("饱腹", 10, true, -1, 100));
        person.State.Add(new BattleBuff("足劲", 5, true, -1, 100));
        var unit = new BattleUnit().UnitInit(person, BattleUnitKind.Pet, BattleType.Null);
        unit.HandleBuff(0);
        Assert.Equal(1100, unit.RTData.Hplimit, 6);
        Assert.Equal(550, unit.RTData.Hp, 6);
        Assert.Equal(105, unit.RTData.Attack, 6);
    }

    [Fact]
    public void A_failure_inside_a_phase_is_reported_and_the_common_end_still_runs()
    {
        ExpectErrors(1);
        var unit = Fighter();
        unit.AddBuff(BattleUnit.BaoMing, 1, 1, -1, false, false);
        // Queued by hand, so that its disappearance proves the removal at the common end ran after
        // the failure.
        unit.needRemoveList.Add(BattleUnit.BaoMing);
        // Phase 0 reads the lasting states, so a null list makes it throw. HandleBuff must log
        // that with the phase number, return normally and reset isHandlingBuff.
        unit.OriData.State = null!;
        unit.HandleBuff(0);
        Assert.Single(Log.Errors, e => e.Message.Contains("buff phase 0"));
        Assert.Equal(0, unit.GetBuffLayer(BattleUnit.BaoMing));
        Assert.False(unit.isHandlingBuff);
    }

    [Fact]
    public void An_unknown_buff_fights_as_a_plain_stackable_one_and_is_logged()
    {
        var unit = Fighter();
        // With no row to read a cap from, the layers still stop at 100, although 150 and 2 were
        // added.
        unit.AddBuff("无名之毒", 1, 150, -1, false, false);
        unit.AddBuff("无名之毒", 1, 2, -1, false, false);
        Assert.Equal(100, unit.GetBuffLayer("无名之毒"));
        Assert.Contains(Warnings, w => w.Contains("无名之毒"));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 3)]
    [InlineData(9, 3)]
    public void A_skill_state_takes_its_growth_layers_and_a_level_past_them_the_last(int level, int layers)
    {
        var unit = Fighter();
        // GrowLayers takes precedence over Layer, so 7 never shows. The level is the index: 0
        // gives 1, 2 gives 3, and 9 falls back to the last entry with a warning.
        unit.AddBuff(new AddState { Name = "流血", Possibility = 1, Layer = 7, GrowLayers = new[] { 1, 2, 3 } }, level, false);
        Assert.Equal(layers, unit.GetBuffLayer("流血"));
        Assert.Equal(level > 2, Warnings.Exists(w => w.Contains("growth layers")));
    }

    [Fact]
    public void After_a_battle_a_bad_state_wears_two_layers_and_any_other_one()
    {
        // 饱腹 loses one layer and stays at 3. 伤食 has one layer and loses two, so it leaves the list
        // instead of going negative.
        Player.State.Add(new BattleBuff("饱腹", 4, true, -1, 100));
        Player.State.Add(new BattleBuff("伤食", 1, true, -1, 10));
        BattleData.WearDownStates(Player);
        Assert.Equal(new[] { ("饱腹", 3) }, Player.State.Select(s => (s.Name, s.Layer)));
    }
}
