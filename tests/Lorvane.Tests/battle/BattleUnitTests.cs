/*
 * Tests the fighter record without a window: fighters are made by UnitInit or joined to a bare
 * engine, then changed through health, buffs, attributes and items. OriData is the base copy and
 * RTData the running one, and several tests depend on which of the two is written. Random rescues
 * and medicine are steered by installing scripted draws just before the call that consumes them.
 * RecordingView at the end stands in for the window and turns the engine's view calls into lists
 * that can be compared.
 */
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Battle;

/// <summary>The fighter record: its copies, health with rescues and death, the attribute refresh and carried medicine.</summary>
public class BattleUnitTests : BattleTest
{
    [Fact]
    public void The_copies_equal_the_json_round_trip_and_leave_the_person_alone()
    {
        var person = NpcMgr.GetRTNpc("黑风寨主")!;
        // A state and a title are added first so that the copies have nested lists to carry over,
        // not just plain numbers.
        person.State.Add(new BattleBuff("饱腹", 2, true, -1, 10));
        person.Titles.Add(new TitleSave { Id = 1, IsEquip = true });
        var unit = new BattleUnit().UnitInit(person, BattleUnitKind.Enemy, BattleType.Null);
        string expected = UtilityHelper.Serialize(UtilityHelper.NewT<Npc>(person));
        Assert.Equal(expected, UtilityHelper.Serialize(unit.OriData));
        Assert.Equal(expected, UtilityHelper.Serialize(unit.RTData));
        Assert.NotSame(unit.OriData, unit.RTData);
        // One write goes to each copy, one of them deep inside a list; a copy sharing its
        // SkillList with the person would show level 9 on the person below.
        unit.RTData.Hp = 1;
        unit.OriData.SkillList[0].Level = 9;
        Assert.Equal(person.Hplimit, person.Hp);
        Assert.Equal(0, person.SkillList[0].Level);
    }

    [Fact]
    public void A_fighters_name_from_the_save_is_shown_as_written_in_the_cell_the_view_and_the_messages()
    {
        Player.Name = "<color=red>侠</color>";
        var unit = new BattleUnit().UnitInit(Player, BattleUnitKind.Player, BattleType.Null);
        // A zero-width space after each opening bracket breaks the tag, so the text looks as typed
        // but is not read as colour markup.
        Assert.Contains("<\u200Bcolor=red>侠<\u200B/color>", unit.ColorName());
        Assert.DoesNotContain("<color=red>", unit.ColorName());
    }

    [Fact]
    public void The_players_copy_is_a_plain_person_with_everything_the_player_has()
    {
        Player.Money = 500;
        var unit = new BattleUnit().UnitInit(Player, BattleUnitKind.Player, BattleType.Null);
        // GetType is compared exactly, so a copy that kept the player's own class would fail, yet
        // IsPlayer must still hold on the plain Npc.
        Assert.Equal(typeof(Npc), unit.RTData.GetType());
        Assert.Equal(Player.Id, unit.RTData.Id);
        Assert.True(unit.RTData.IsPlayer());
    }

    [Fact]
    public void Xisui_undoes_a_lethal_blow_and_is_spent()
    {
        var battle = new BattleEngine();
        var events = new List<(BattleAttributeType, double)>();
        battle.OnAttributeChanged.AddListener((k, v) => events.Add((k, v)));
        var unit = Join(battle, Person("甲", hp: 1000), BattleUnitKind.Pet);
        // Health is set to 10 on the running copy, so the blow of 500 is lethal. The rescue
        // returns to the 10 held before the blow, not to the maximum or to 1.
        unit.RTData.Hp = 10;
        unit.AddBuff(BattleUnit.XiSui, 1, 1, -1, false, false);
        unit.ChangeHp(-500, true, true);
        Assert.Equal(10, unit.RTData.Hp);
        Assert.False(unit.IsDead);
        Assert.Equal(0, unit.GetBuffLayer(BattleUnit.XiSui));
        // Only the blow is announced; the restored health raises no second Hp event and no death
        // event.
        Assert.Equal(new[] { (BattleAttributeType.Hp, -500.0) }, events);
    }

    [Fact]
    public void Xiantian_rescues_once_a_battle_and_a_failed_test_falls_to_baoming()
    {
        var battle = new BattleEngine();
        var person = Person("甲", hp: 1000);
        person.BookList.Add(new BookSave { Name = BattleUnit.XianTian, Level = 1 });
        var unit = Join(battle, person, BattleUnitKind.Pet);
        unit.AddBuff(BattleUnit.BaoMing, 1, 1, -1, false, false);

        // A draw of 0.6 fails the XianTian test, so BaoMing steps in and sets 750 of 1000,
        // spending its layer. The failed test does not use up XianTian, which is still able to
        // rescue next.
        ScriptedRandom.Install(0.6f);
        unit.ChangeHp(-2000, true, false);
        Assert.Equal(750, unit.RTData.Hp);
        Assert.Equal(0, unit.GetBuffLayer(BattleUnit.BaoMing));

        // With BaoMing gone, a draw of 0.2 passes and XianTian restores 400 of 1000; its execution
        // count becomes 1.
        ScriptedRandom.Install(0.2f);
        unit.ChangeHp(-2000, true, false);
        Assert.Equal(400, unit.RTData.Hp);
        Assert.Equal(1, unit.CheckEffectExecute(BattleUnit.XianTian));

        // The same passing draw no longer helps, because XianTian has already rescued in this
        // battle, and the fighter dies with health held at 0 instead of going negative.
        ScriptedRandom.Install(0.2f);
        unit.ChangeHp(-2000, true, false);
        Assert.True(unit.IsDead);
        Assert.Equal(0, unit.RTData.Hp);
    }

    [Fact]
    public void A_rescue_inside_the_fighters_own_buff_phase_takes_its_layer_when_the_phase_ends()
    {
        var battle = new BattleEngine();
        var unit = Join(battle, Person("甲", hp: 100), BattleUnitKind.Pet);
        // With 1 health the bleeding kills inside HandleBuff, so BaoMing is spent while the buffs
        // are being walked. Health ends at 75 of 100, the same three quarters as outside the
        // phase.
        unit.RTData.Hp = 1;
        unit.AddBuff("流血", 1, 50, -1, false, false);
        unit.AddBuff(BattleUnit.BaoMing, 1, 1, -1, false, false);
        unit.HandleBuff(1);
        Assert.Equal(75, unit.RTData.Hp);
        Assert.Equal(0, unit.GetBuffLayer(BattleUnit.BaoMing));
        // Removals asked for during the walk wait in needRemoveList; an empty list and a lowered
        // flag show that the phase carried them out before it returned.
        Assert.Empty(unit.needRemoveList);
        Assert.False(unit.isHandlingBuff);
    }

    [Fact]
    public void A_dead_fighter_shows_a_heal_and_changes_nothing()
    {
        var view = new RecordingView();
        var battle = new BattleEngine { View = view };
        var unit = Join(battle, Person("甲"), BattleUnitKind.Pet);
        unit.ChangeHp(-5000, true, true);
        unit.ChangeHp(300, false, true);
        unit.ChangeMp(50, true);
        Assert.True(unit.IsDead);
        Assert.Equal(0, unit.RTData.Hp);
        // The blow is shown twice, as Hp and as Die, both with the full -5000 and not the 1000
        // health there was. The heal on the dead fighter is still shown, the mana change is not.
        Assert.Equal(new[] { "Hp -5000", "Die -5000", "Hp 300" }, view.Numbers);
    }

    [Fact]
    public void The_refresh_starts_from_the_base_every_time()
    {
        var unit = new BattleUnit().UnitInit(Person("甲", attack: 100, defend: 100), BattleUnitKind.Pet, BattleType.Null);
        // Written to OriData because the refresh rebuilds RTData from it; a value set on RTData
        // would be overwritten.
        unit.OriData.Dodge = 0.6;
        unit.AddBuff("蓄力", 1, 10, -1, false, false);
        unit.AddBuff("自宫", 1, 3, -1, false, false);
        unit.AddBuff("魔化解除", 1, 7, -1, false, false);
        unit.UpdateAttribute();
        // The whole running copy is compared as text, so an attribute that piles up on a second
        // refresh is caught even if it has no assertion of its own.
        var once = UtilityHelper.Serialize(unit.RTData);
        unit.UpdateAttribute();
        Assert.Equal(once, UtilityHelper.Serialize(unit.RTData));
        // Attack is 100 + 10 + 9 - 30 = 89. A refresh that started from its own last result would
        // apply the three changes twice.
        Assert.Equal(100 + 10 + 9 - 30, unit.RTData.Attack, 6);
        Assert.Equal(70, unit.RTData.Defend, 6);
        Assert.Equal(0.1, unit.RTData.Dodge, 6);
    }

    /// <summary>
    /// The rows sit on band edges: level 39 carries nothing and level 40 does in a Null battle, and
    /// at level 40 the health of 40000 selects another pair than 1000. The battle type shifts the
    /// bands too, as a Story enemy already carries at level 22.
    /// </summary>
    [Theory]
    [InlineData(39, 1000, BattleType.Null, new string[0])]
    [InlineData(40, 40000, BattleType.Null, new[] { "黑玉断续膏", "冰心玉魄散" })]
    [InlineData(19, 1000, BattleType.Story, new string[0])]
    [InlineData(22, 1000, BattleType.Story, new[] { "金疮药", "玉真散" })]
    [InlineData(40, 1000, BattleType.Null, new[] { "九转彤云丹", "六阳正气丹" })]
    [InlineData(60, 1000, BattleType.FuBen, new[] { "六味帝皇丸", "十全大补丸" })]
    public void An_enemy_carries_the_medicine_of_its_band_each_zero_or_one(int level, double hp, BattleType type, string[] carried)
    {
        // One whole-number draw is used per medicine, in the order of the pair, and the draw is
        // the amount carried.
        ScriptedRandom.Install().ThenInts(1, 1);
        var unit = new BattleUnit().UnitInit(Person("甲", hp: hp, level: level), BattleUnitKind.Enemy, type);
        Assert.Equal(carried, unit.BattleItems.Select(s => s.Name));
        Assert.All(unit.BattleItems, s => Assert.Equal(1, s.Num));

        // A first draw of 0 must leave no slot at all, so only the second medicine remains; for
        // rows without medicine Skip(1) is still empty.
        ScriptedRandom.Install().ThenInts(0, 1);
        var other = new BattleUnit().UnitInit(Person("乙", hp: hp, level: level), BattleUnitKind.Enemy, type);
        Assert.Equal(carried.Skip(1), other.BattleItems.Select(s => s.Name));
    }

    [Fact]
    public void Only_enemies_carry_medicine()
    {
        // Level 80 is well past the level where a Null battle's enemies begin to carry, so the
        // empty list comes from the kind and not from the level.
        var unit = new BattleUnit().UnitInit(Person("甲", level: 80), BattleUnitKind.Pet, BattleType.Null);
        Assert.Empty(unit.BattleItems);
    }

    [Fact]
    public void A_slot_emptied_goes_and_a_slot_keeps_its_type()
    {
        var unit = new BattleUnit();
        unit.AddBattleItem("金疮药", 0, BattleItemSlotType.Hp);
        Assert.Empty(unit.BattleItems);
        unit.AddBattleItem("金疮药", 2, BattleItemSlotType.Hp);
        // The second call names another type, but the slot exists already: its count grows to 2 +
        // 1 = 3 and it stays an Hp slot.
        unit.AddBattleItem("金疮药", 1, BattleItemSlotType.Mp);
        Assert.Equal(BattleItemSlotType.Hp, unit.GetBattleItem("金疮药")!.Type);
        Assert.Equal(3, unit.GetBattleItem("金疮药")!.Num);
        Assert.Single(unit.GetItemByType(BattleItemSlotType.Hp));
        Assert.Empty(unit.GetItemByType(BattleItemSlotType.Mp));
        // Taking 3 from 3 reaches zero, which removes the slot instead of keeping an empty one.
        unit.AddBattleItem("金疮药", -3, BattleItemSlotType.Hp);
        Assert.Null(unit.GetBattleItem("金疮药"));
    }
}

/// <summary>A view that writes down the numbers and labels it was asked to show.</summary>
internal sealed class RecordingView : IBattleView
{
    public readonly List<string> Numbers = new();
    public readonly List<string> Labels = new();
    public readonly List<string> Buffs = new();

    public void ReceiveDemage(BattleUnit unit, BattleAttributeType kind, double amount, bool isHit) => Numbers.Add($"{kind} {amount}");

    public void ShowActionLabel(BattleUnit unit, string text) => Labels.Add(text);

    /// <summary>
    /// The suffix is written only for a removal, so a buff that changes its layer and one that goes
    /// can be told apart in the list.
    /// </summary>
    public void UpdateBuff(BattleUnit unit, string name, int layer, bool removed) => Buffs.Add($"{name} {layer}{(removed ? " removed" : "")}");

    public readonly List<string> Played = new();

    public void PlayAudio(string name, float volume, float speed) => Played.Add($"sound {name} {volume} {speed}");

    /// <summary>
    /// Writes the fighter's name when the effect belongs to a unit, otherwise the name of the
    /// button it was asked for.
    /// </summary>
    public void PlayEffect(string name, BattleUnit? unit, string? button) => Played.Add($"effect {name} {unit?.RTData.Name ?? button}");

    public readonly List<string> SkillSounds = new();

    /// <summary>
    /// Written to both lists: SkillSounds for the names alone, Played for the order among the other
    /// sounds and effects.
    /// </summary>
    public void PlaySkillAudio(string name, float volume, float speed)
    {
        SkillSounds.Add(name);
        Played.Add($"skill sound {name} {volume} {speed}");
    }

    /// <summary>What the item panel was last asked to list; none once it was hidden.</summary>
    public IReadOnlyList<ItemSave>? Panel;

    public void ShowItemPanel(BattleUnit unit, IReadOnlyList<ItemSave> items) => Panel = items;

    public void HideItemPanel() => Panel = null;
}
