/*
 * StealNpcItem takes the robber first and the victim second, and moves one item between the real
 * records of the player and the person, not the battle copies. The constructor registers the items
 * and the person by name before the battle is built, so that the fighter can be traced back to its
 * person. Integer draws pick an item and the float draw decides the chance.
 */
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Battle;

/// <summary>Steal attempts in battle, on the real records of the player and of a person of the tests' own.</summary>
public class StealTests : BattleTest
{
    private readonly Npc thiefPerson;
    private readonly BattleEngine battle;
    private readonly BattleUnit me;
    private readonly BattleUnit thief;

    public StealTests()
    {
        // For an enemy thief, quality 3 and 4 count as too rare to take and quality 0 as plain.
        foreach (var (name, quality) in new[] { ("铜钱串", 0), ("玉佩", 3), ("宝珠", 4) })
        {
            var item = new Item { Name = name, Quality = (ObjectQuality)quality };
            GameManager.ItemNameDict[name] = item;
            GameManager.GameDataIn.Item.Add(item);
        }
        thiefPerson = Person("飞贼");
        GameManager.NpcNameDict[thiefPerson.Name] = thiefPerson;
        battle = Battle(thiefPerson);
        me = battle.UnitPlayer()!;
        thief = battle.GetUnits(BattleUnitKind.Enemy, false)[0];
    }

    [Fact]
    public void Nothing_is_stolen_in_the_arena()
    {
        battle.battleType = BattleType.Arena;
        GameManager.Root.AddItem("铜钱串", 3, false);
        // Nothing scripted: the arena refuses before any draw.
        ScriptedRandom.Install();
        Assert.False(battle.StealNpcItem(thief, me));
        Assert.Equal(3, Player.ItemNum("铜钱串"));
    }

    [Fact]
    public void An_enemy_facing_only_rare_items_gives_up_after_its_redraws()
    {
        GameManager.Root.AddItem("玉佩", 1, false);
        GameManager.Root.AddItem("宝珠", 1, false);
        // The first draw plus every allowed redraw lands on a rare item. The emptied queue shows
        // that all were used, and no float is scripted because the chance is not reached.
        var random = ScriptedRandom.Install().ThenInts(Enumerable.Repeat(1, 1 + BattleEngine.EnemyStealRedraws).ToArray());
        Assert.False(battle.StealNpcItem(thief, me));
        Assert.Empty(random.Ints);
        Assert.Equal(1, Player.ItemNum("宝珠"));
    }

    [Fact]
    public void An_enemy_redraws_past_a_rare_item_to_a_plain_one_and_takes_it_from_the_player()
    {
        GameManager.Root.AddItem("宝珠", 1, false);
        GameManager.Root.AddItem("铜钱串", 2, false);
        // Index 0 hits the gem twice and index 1 then hits the coins; the float 0 lets the chance
        // succeed.
        ScriptedRandom.Install(0f).ThenInts(0, 0, 1);
        Assert.True(battle.StealNpcItem(thief, me));
        Assert.Equal(1, Player.ItemNum("铜钱串"));
        Assert.Equal(1, thiefPerson.ItemNum("铜钱串"));
        // The battle copy is not what was robbed.
        Assert.Equal(0, thief.RTData.ItemNum("铜钱串"));
    }

    [Fact]
    public void The_player_steals_any_quality_into_the_bag()
    {
        thiefPerson.AddItem("宝珠", 1, false);
        // One integer is enough: the player keeps the gem of quality 4 that an enemy would have
        // redrawn.
        ScriptedRandom.Install(0f).ThenInts(0);
        Assert.True(battle.StealNpcItem(me, thief));
        Assert.Equal(1, Player.ItemNum("宝珠"));
        Assert.Equal(0, thiefPerson.ItemNum("宝珠"));
    }

    [Fact]
    public void A_failed_chance_steals_nothing()
    {
        thiefPerson.AddItem("铜钱串", 1, false);
        // An item is picked, but a chance draw of 1 fails, so it stays with its owner.
        ScriptedRandom.Install(1f).ThenInts(0);
        Assert.False(battle.StealNpcItem(me, thief));
        Assert.Equal(1, thiefPerson.ItemNum("铜钱串"));
    }

    [Fact]
    public void A_fighter_without_a_person_cannot_be_robbed()
    {
        // This person is not entered in NpcNameDict, so the fighter has no record to rob, and the
        // attempt ends before any draw.
        var stranger = Join(battle, Person("无名氏"), BattleUnitKind.Enemy);
        ScriptedRandom.Install();
        Assert.False(battle.StealNpcItem(me, stranger));
    }
}
