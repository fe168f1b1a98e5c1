using Lorvane.Platform;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Battle;

/// <summary>Entering a battle: who fights in which order, refusals, and the death check that ends it.</summary>
public class BattleEntryTests : BattleTest
{
    private void WearBeggarsStaff(int pieces)
    {
        GameManager.EquipNameDict["打狗棒"] = new Equip { Name = "打狗棒", EquipType = EquipType.Weapon, Special = new[] { BattleEngine.GaiBangForce } };
        Player.SimpleEquips = Enumerable.Range(0, pieces).Select(_ => new StringToInt("打狗棒", 0)).ToList();
    }

    private void FieldPets(int count)
    {
        for (int i = 0; i < count; i++)
        {
            var pet = new Pet { Id = 100 + i, Name = "小狗" + i, Hplimit = 100, Hp = 100, Attack = 5, Speed = 10 };
            GameManager.SaveDataRT.Pet.Add(pet);
            Player.EquipedPets.Add(pet.Id);
        }
    }

    private int Beggars(BattleEngine battle) => battle.m_units.Count(u => u.RTData.Name == BattleEngine.GaiBangFighter);

    [Theory]
    [InlineData(0, 2, 2)]
    [InlineData(0, 3, 3)]
    [InlineData(1, 2, 2)]
    [InlineData(1, 3, 1)]
    [InlineData(2, 2, 1)]
    [InlineData(2, 3, 1)]
    [InlineData(3, 2, 0)]
    [InlineData(3, 3, 0)]
    [InlineData(4, 2, 0)]
    [InlineData(4, 3, 0)]
    public void The_beggars_join_without_passing_five_fighters(int pets, int draw, int joined)
    {
        WearBeggarsStaff(1);
        FieldPets(pets);
        Seed(1);
        var battle = new BattleEngine();
        // The background is drawn first.
        Services.Random = new ScriptedThenSeeded(0, draw);
        Assert.True(battle.BattleInit(true, BattleType.Null, new List<string> { "拦路强盗" }, null, null, null, null, null, null));
        Assert.Equal(joined, Beggars(battle));
        Assert.Equal(new[] { BattleUnitKind.Player }.Concat(Enumerable.Repeat(BattleUnitKind.Pet, pets + joined)).Append(BattleUnitKind.Enemy),
            battle.m_units.Select(u => u.Kind));
        Assert.Equal(Enumerable.Range(0, battle.m_units.Count), battle.m_units.Select(u => u.Id));
    }

    [Fact]
    public void A_second_piece_sees_the_beggars_the_first_called()
    {
        WearBeggarsStaff(2);
        var battle = new BattleEngine();
        Services.Random = new ScriptedThenSeeded(0, 2, 3);
        battle.BattleInit(true, BattleType.Null, new List<string> { "拦路强盗" }, null, null, null, null, null, null);
        Assert.Equal(3, Beggars(battle));
    }

    [Fact]
    public void Companions_take_the_place_of_the_pets_and_the_beggars()
    {
        WearBeggarsStaff(1);
        FieldPets(2);
        Seed(2);
        var battle = new BattleEngine();
        battle.BattleInit(true, BattleType.Null, new List<string> { "拦路强盗" }, null, null, null, new List<Npc> { Person("同伴") }, null, null);
        Assert.Equal(new[] { "少侠", "同伴", "拦路强盗" }, battle.m_units.Select(u => u.RTData.Name));
    }

    [Fact]
    public void The_ready_made_list_wins_over_the_names_and_unknown_names_are_left_out()
    {
        Seed(3);
        var battle = new BattleEngine();
        battle.BattleInit(true, BattleType.Null, new List<string> { "拦路强盗" }, new List<Npc> { Person("木人") }, null, null, null, null, null);
        Assert.Equal("木人", battle.m_units[^1].RTData.Name);

        var named = new BattleEngine();
        Assert.True(named.BattleInit(true, BattleType.Null, new List<string> { "无此人", "拦路强盗" }, null, null, null, null, null, null));
        Assert.Equal(new[] { "少侠", "拦路强盗" }, named.m_units.Select(u => u.RTData.Name));
        Assert.Contains(Warnings, w => w.Contains("无此人"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("无此人")]
    public void A_battle_with_no_enemy_to_fight_is_refused(string name)
    {
        Seed(4);
        var battle = new BattleEngine();
        Assert.False(battle.BattleInit(true, BattleType.Null, name.Length == 0 ? new() : new List<string> { name }, null, null, null, null, null, null));
        Assert.False(battle.isBattleStart);
        Assert.Empty(battle.m_units);
        Assert.Contains(Warnings, w => w.Contains("no enemy"));
    }

    [Fact]
    public void A_second_entry_is_ignored_logged_and_answered_false()
    {
        Seed(5);
        var finished = new List<BattleState>();
        Assert.True(BattleWindow.EnterBattle(new List<string> { "拦路强盗" }, true, BattleType.Null, OnBattleFinish: finished.Add));
        var first = BattleWindow.Instance!.Engine;
        Assert.False(BattleWindow.EnterBattle(new List<string> { "黑风寨主" }, true, BattleType.Null, OnBattleFinish: finished.Add));
        Assert.Same(first, BattleWindow.Instance!.Engine);
        Assert.Equal("拦路强盗", first.m_units[^1].RTData.Name);
        Assert.Contains(Warnings, w => w.Contains("already running"));
        Assert.Empty(finished);
        Assert.False(BattleWindow.EnterBattle(new List<string>(), true, BattleType.Null));
    }

    [Fact]
    public void A_refused_entry_leaves_no_window()
    {
        Assert.False(BattleWindow.EnterBattle(new List<Npc>(), true, BattleType.Null));
        Host.Step();
        Assert.Null(BattleWindow.Instance);
    }

    [Fact]
    public void The_background_is_drawn_from_the_pictures_the_key_names()
    {
        var battle = new BattleEngine();
        Services.Random = new ScriptedThenSeeded(0, 1);
        battle.BattleInit(true, BattleType.Null, new List<string> { "拦路强盗" }, null, null, null, null, "野外", null);
        Assert.Equal("野外·竹林", battle.backImg);
    }

    [Fact]
    public void When_both_fall_in_one_blow_the_enemies_are_looked_at_first()
    {
        Seed(6);
        var battle = Battle(Person("甲"));
        battle.m_units[0].IsDead = true;
        battle.m_units[1].IsDead = true;
        battle.AttributeChanged(BattleAttributeType.Hp, -10);
        Assert.Equal(BattleState.SUCCESS, battle.battlestate);
        Assert.False(battle.isBattleStart);
    }

    [Fact]
    public void The_player_falling_loses_even_while_a_pet_stands()
    {
        FieldPets(1);
        Seed(7);
        var battle = Battle(Person("甲"));
        battle.m_units[0].ChangeHp(-5000, true, true);
        Assert.Equal(BattleState.FAIL, battle.battlestate);
        battle.m_units[2].ChangeHp(-5000, true, true);
        Assert.Equal(BattleState.FAIL, battle.battlestate);
    }

    [Fact]
    public void Inner_force_never_ends_a_battle()
    {
        Seed(8);
        var battle = Battle(Person("甲"));
        battle.m_units[1].IsDead = true;
        battle.AttributeChanged(BattleAttributeType.Mp, -10);
        Assert.True(battle.isBattleStart);
        Assert.Equal(BattleState.NULL, battle.battlestate);
    }

    [Fact]
    public void Jiuyin_raises_the_equipped_skills_of_the_battle_copy_only()
    {
        Player.BookList.Add(new BookSave { Name = BattleEngine.JiuYin, Level = 1 });
        Player.SkillList.Add(new SkillSave { Name = "野球拳", Level = 1 });
        Player.EquipedSkill.Add("野球拳");
        Seed(9);
        var battle = Battle(Person("甲"));
        Assert.Equal(2, battle.m_units[0].RTData.GetSkill("野球拳")!.Level);
        Assert.Equal(1, Player.GetSkill("野球拳")!.Level);
    }
}

/// <summary>The given draws first, then a seeded source, for set-ups that draw more than a test looks at.</summary>
internal sealed class ScriptedThenSeeded(params int[] ints) : IRandomSource
{
    private readonly Queue<int> first = new(ints);
    private readonly SeededRandom rest = new(11);

    public readonly Queue<float> Values = new();

    public ScriptedThenSeeded ThenValues(params float[] values)
    {
        foreach (float v in values) Values.Enqueue(v);
        return this;
    }

    public float Value() => Values.TryDequeue(out float v) ? v : rest.Value();

    public int Range(int min, int max) => first.TryDequeue(out int i) ? i : rest.Range(min, max);

    public float Range(float min, float max) => min + (max - min) * Value();
}
