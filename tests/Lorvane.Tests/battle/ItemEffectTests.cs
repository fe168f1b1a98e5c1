/*
 * Uses battle items made up by the tests and checks their effect on units, bag and sounds. The
 * constructor sets up a battle with one opponent and a recording view, shared by the tests through
 * the fields. Carry registers an item and puts one in the player's bag, then Use hands it to
 * HandleItemEffect as if the unit had chosen it. The later tests go in through EnemyAction,
 * ActionItem and ChooseItem instead, to cover the enemy's choice and the panel.
 */
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Battle;

/// <summary>Battle items line by line, the item panel's list and stealing, on items of the tests' own.</summary>
public class ItemEffectTests : BattleTest
{
    private readonly BattleEngine battle;
    private readonly RecordingView view = new();
    private readonly BattleUnit me;
    private readonly BattleUnit foe;

    public ItemEffectTests()
    {
        // One bad and one good state: clearing bad states goes by Type, so the second shows what
        // must be left alone. The cap of 100 leaves room for the 30 layers used below.
        GameManager.BuffDict["软筋"] = new BuffData { Name = "软筋", Type = BuffType.Bad, MaxLayer = 100 };
        GameManager.BuffDict["护体"] = new BuffData { Name = "护体", Type = BuffType.Good, MaxLayer = 100 };
        battle = Battle(Person("对手"));
        battle.View = view;
        me = battle.UnitPlayer()!;
        foe = battle.GetUnits(BattleUnitKind.Enemy, false)[0];
    }

    private static ItemEffect Line(string key, string? value, string? v1 = null, string? v2 = null, string? v3 = null) =>
        new() { Key = key, Value = value, Value1 = v1, Value2 = v2, Value3 = v3 };

    /// <summary>An item usable in battle with these lines, one of it in the player's bag.</summary>
    private static Item Carry(string name, params ItemEffect[] lines)
    {
        var item = new Item
        {
            Name = name,
            EffectData = new[] { new StringToString { Key = BattleEngine.UsableInBattle, Value = "1" } },
            SpecifiedEffect = new ItemEffectData { Name = name, Effects = lines },
        };
        // An item has to be known by name and be in the item table before the bag receives it, so
        // the order of these steps matters.
        GameManager.ItemNameDict[name] = item;
        GameManager.GameDataIn.Item.Add(item);
        GameManager.Root.AddItem(name, 1, false);
        return item;
    }

    private void Use(BattleUnit unit, string name)
    {
        // HandleItemEffect is called without the choice that normally comes first, so the chosen
        // item and the action are set here by hand.
        unit.NowItem.Name = name;
        unit.Action = BattleEngine.ItemAction;
        battle.HandleItemEffect(unit, name);
    }

    [Theory]
    [InlineData("0.25", null, "百分比", null, 500, 750)]
    [InlineData("0.25", null, null, "百分比", 500, 750)]
    [InlineData("0.5", "百分比", null, null, 100, 600)]
    [InlineData("120", null, null, null, 500, 620)]
    public void Health_medicine_heals_a_share_of_the_limit_when_any_value_says_percent(string amount, string? v1, string? v2, string? v3, double before, double after)
    {
        Carry("药", Line("回复生命", amount, v1, v2, v3));
        me.RTData.Hp = before;
        Use(me, "药");
        // With a limit of 1000, 0.25 heals 250 (500 to 750) and 0.5 heals 500 (100 to 600).
        // Without the percent word the amount is taken as points: 500 + 120 = 620.
        Assert.Equal(after, me.RTData.Hp, 6);
        Assert.Equal(new[] { "回复生命" }, view.SkillSounds);
        Assert.Equal(0, Player.ItemNum("药"));
    }

    [Fact]
    public void Inner_force_medicine_restores_and_stamina_does_nothing_in_battle()
    {
        Carry("丸", Line("回复体力", "50"), Line("回复内力", "0.1", "百分比"));
        me.RTData.Mp = 100;
        Use(me, "丸");
        // A tenth of a limit of 300 gives 30. The stamina line before it neither acts nor sounds,
        // and does not stop the line that follows.
        Assert.Equal(130, me.RTData.Mp, 3);
        Assert.Equal(new[] { "回复内力" }, view.SkillSounds);
    }

    [Theory]
    [InlineData("2", "5", 4, 4)]
    [InlineData("2", "5", 2, 2)]
    [InlineData("2", "5", 5, 5)]
    [InlineData("3", "3", -1, 3)]
    public void Adding_a_state_draws_its_layers_between_the_two_numbers(string low, string high, int drawn, int layers)
    {
        Carry("符", Line("增加状态", "护体", low, high, "1"));
        var random = ScriptedRandom.Install();
        // Both bounds can be drawn, as the rows with 2 and 5 show. Where they are equal, as with 3
        // and 3, -1 means that no number is scripted because none is to be drawn.
        if (drawn >= 0) random.ThenInts(drawn);
        Use(me, "符");
        Assert.Equal(layers, me.GetBuffLayer("护体"));
        Assert.Equal(new[] { "增加状态" }, view.SkillSounds);
    }

    [Fact]
    public void A_state_below_one_hundred_in_a_hundred_is_a_chance()
    {
        Carry("符", Line("增加状态", "护体", "3", "3", "0.4"));
        // The draw of 0.5 is not below the chance of 0.4, so the state is not added.
        ScriptedRandom.Install(0.5f);
        Use(me, "符");
        Assert.Equal(0, me.GetBuffLayer("护体"));
    }

    [Fact]
    public void Minus_one_hundred_clears_the_state_and_sounds_clearing()
    {
        me.AddBuff("软筋", 1, 30, -1, false, false);
        // -100 takes away more than the 30 layers present; the state goes entirely and the sound
        // changes from adding to clearing.
        Carry("解", Line("增加状态", "软筋", "-100", "0", "1"));
        Use(me, "解");
        Assert.Equal(0, me.GetBuffLayer("软筋"));
        Assert.Equal(new[] { "清除状态" }, view.SkillSounds);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void All_bad_states_clears_each_and_sounds_even_with_none(bool poisoned)
    {
        if (poisoned) me.AddBuff("软筋", 1, 30, -1, false, false);
        me.AddBuff("护体", 1, 5, -1, false, false);
        Carry("清", Line("增加状态", "全部负面状态", "-100", "0", "1"));
        Use(me, "清");
        Assert.Equal(0, me.GetBuffLayer("软筋"));
        Assert.Equal(5, me.GetBuffLayer("护体"));
        // The clearing sound depends on something having been cleared. With no bad state present,
        // the item still sounds, but as an added state.
        Assert.Equal(new[] { poisoned ? "清除状态" : "增加状态" }, view.SkillSounds);
    }

    [Fact]
    public void A_heal_before_a_state_sounds_the_heal()
    {
        // The state line stands first on purpose: the single sound must be the heal's whatever the
        // order of the lines.
        Carry("双", Line("增加状态", "护体", "1", "1", "1"), Line("回复生命", "10"));
        Use(me, "双");
        Assert.Equal(new[] { "回复生命" }, view.SkillSounds);
    }

    [Fact]
    public void A_line_whose_numbers_do_not_parse_is_skipped_and_the_others_act()
    {
        // The first line has an unreadable amount and the second an unreadable upper bound. Each
        // is dropped whole, so 护体 gets no layers even though its lower bound is readable, and the
        // third still adds 40.
        Carry("坏", Line("回复生命", "许多"), Line("增加状态", "护体", "2", "x", "1"), Line("回复内力", "40"));
        me.RTData.Hp = 500;
        me.RTData.Mp = 100;
        Use(me, "坏");
        Assert.Equal(500, me.RTData.Hp);
        Assert.Equal(0, me.GetBuffLayer("护体"));
        Assert.Equal(140, me.RTData.Mp, 3);
        Assert.Contains(Warnings, w => w.Contains("'许多'"));
        Assert.Contains(Warnings, w => w.Contains("'x'"));
    }

    [Fact]
    public void A_scroll_is_used_up_and_casts_its_skill_without_inner_force()
    {
        GameManager.SystemData.AutoBattle = true;
        Carry("残卷", Line("武功残卷", "碎石掌", "3"));
        // With no inner force at all, a cast can only succeed if the scroll spares its cost.
        me.RTData.Mp = 0;
        battle.BattleLog = new List<string>();
        Use(me, "残卷");
        Assert.Equal(0, Player.ItemNum("残卷"));
        Assert.Equal(0, me.RTData.Mp, 3);
        // L3 is the level written in the scroll's line, not one the player has learnt.
        Assert.Contains(battle.BattleLog, l => l.StartsWith("action 少侠 碎石掌 L3"));
        Assert.DoesNotContain(view.SkillSounds, s => s is "回复生命" or "增加状态");
    }

    [Fact]
    public void A_pet_drinks_from_the_players_bag()
    {
        // The pet has no bag of its own here; the dose must come out of the player's while the
        // health goes to the pet.
        var pet = Join(battle, Person("小白"), BattleUnitKind.Pet);
        Carry("药", Line("回复生命", "100"));
        pet.RTData.Hp = 500;
        Use(pet, "药");
        Assert.Equal(600, pet.RTData.Hp);
        Assert.Equal(0, Player.ItemNum("药"));
    }

    [Fact]
    public void An_enemy_drinks_what_it_carries_and_leaves_the_bag_alone()
    {
        Carry("药", Line("回复生命", "100"));
        foe.RTData.Hp = 100;
        // The same medicine lies in the bag and in the enemy's slot, so the counts tell which
        // stock was used: the slot falls from 2 to 1 and the bag stays at 1.
        foe.BattleItems.Add(new BattleItemSlot { Name = "药", Num = 2, Type = BattleItemSlotType.Hp });
        // Scripts the enemy's decisions so that it turns to its medicine instead of attacking.
        ScriptedRandom.Install(0.1f).ThenInts(0);
        battle.EnemyAction(foe);
        Assert.Equal(200, foe.RTData.Hp);
        Assert.Equal(1, foe.GetBattleItem("药")!.Num);
        Assert.Equal(1, Player.ItemNum("药"));
    }

    [Theory]
    [InlineData(BattleEngine.DemonCure, "魔化解除", "的攻击和防御降低了30%！")]
    [InlineData(BattleEngine.DemonCureStrong, "魔化解除·极", "的攻击和防御降低了50%！")]
    public void The_cures_weaken_only_demonised_opponents(string cure, string buff, string notice)
    {
        GameManager.BuffDict[buff] = new BuffData { Name = buff, Type = BuffType.Bad, MaxLayer = 1 };
        // Only this opponent's name begins with 魔化; the plain one beside it must come away without
        // the weakening.
        var demon = Join(battle, Person("魔化山贼"), BattleUnitKind.Enemy);
        // Carried without effect lines, so what happens comes from the item's name alone.
        Carry(cure);
        Use(me, cure);
        Assert.Equal(1, demon.GetBuffLayer(buff));
        Assert.Equal(0, foe.GetBuffLayer(buff));
        Assert.Contains(TakeSaid(), s => s.Contains("魔化山贼" + notice));
        Assert.Equal(new[] { "增加状态" }, view.SkillSounds);
    }

    [Fact]
    public void The_panel_lists_the_first_forty_usable_stacks_in_bag_order()
    {
        GameManager.SystemData.AutoBattle = false;
        // Two digits keep the names even; 45 stacks are five more than the panel's 40 cells, so
        // the last five must be cut off.
        for (int i = 0; i < 45; i++) Carry("丹" + i.ToString("00"));
        GameManager.Root.AddItem("不能用", 0, false);
        // The panel opens only for a unit whose turn it is and that is free to act, with automatic
        // battle off, so these are set before the call.
        battle.NowUnit = me;
        me.CanAction = true;
        me.IsActioning = false;
        battle.ActionItem(me);
        Assert.Equal(BattleEngine.ItemCells, view.Panel!.Count);
        Assert.Equal(Enumerable.Range(0, 40).Select(i => "丹" + i.ToString("00")), view.Panel.Select(s => s.Name));
        // Choosing has to close the panel, drop the stored choices and use up the item in one go.
        battle.ChooseItem("丹03");
        Assert.Null(view.Panel);
        Assert.Null(battle.ItemChoices);
        Assert.Equal(0, Player.ItemNum("丹03"));
    }

    [Fact]
    public void The_panel_stays_shut_while_an_enemy_acts()
    {
        // Even when asked directly on the enemy's own turn, ActionItem must not show the player a
        // panel.
        battle.NowUnit = foe;
        battle.ActionItem(foe);
        Assert.Null(view.Panel);
    }
}
