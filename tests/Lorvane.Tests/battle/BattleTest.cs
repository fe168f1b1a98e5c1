using Lorvane.Platform;
using Lorvane.Tests.Support;
using Lorvane.Tests.World;

namespace Lorvane.Tests.Battle;

/// <summary>
/// A game root over the starter content with its persons in the running game, a player strong enough
/// to fight, and helpers that make fighters and battles of the tests' own.
/// </summary>
public abstract class BattleTest : PersonTest
{
    protected BattleTest()
    {
        Load();
        NpcMgr.UpdateNpcData();
        var p = Player;
        p.Name = "少侠";
        p.Level = 20;
        p.Hplimit = 1000;
        p.Hp = 1000;
        p.Mplimit = 300;
        p.Mp = 300;
        p.Attack = 80;
        p.Defend = 30;
        p.Speed = 50;
        p.Crit = 0.05;
        p.Critdemage = 1.5;
        p.Dodge = 0.05;
        p.Smart = 50;
        p.SkillList.Add(new SkillSave { Name = Skill.BasicAttack });
        p.EquipedSkill.Add(Skill.BasicAttack);
        GameManager.SystemData.BattleSpeed = 2;
    }

    /// <summary>Every chance passes and every whole-number draw gives its lower end.</summary>
    protected sealed class LowDraws : IRandomSource
    {
        public float Value() => 0f;
        public int Range(int min, int max) => min;
        public float Range(float min, float max) => min;
    }

    /// <summary>A person of the tests' own with round numbers.</summary>
    protected static Npc Person(string name, double hp = 1000, double attack = 50, double defend = 10, double speed = 50, int level = 10)
    {
        var npc = new Npc { Name = name, Level = level, Hplimit = hp, Hp = hp, Mplimit = 200, Mp = 200, Attack = attack, Defend = defend, Speed = speed, Smart = 50 };
        npc.SkillList.Add(new SkillSave { Name = Skill.BasicAttack });
        npc.EquipedSkill.Add(Skill.BasicAttack);
        return npc;
    }

    /// <summary>A fighter of a battle that is running (so its events reach the death check) but whose bar has not moved.</summary>
    protected static BattleUnit Join(BattleEngine battle, Npc person, BattleUnitKind kind)
    {
        var unit = new BattleUnit().UnitInit(person, kind, battle.battleType);
        unit.Id = battle.m_units.Count;
        unit.Battle = battle;
        battle.m_units.Add(unit);
        return unit;
    }

    /// <summary>A running battle of the player against the given persons.</summary>
    protected static BattleEngine Battle(params Npc[] enemies)
    {
        var battle = new BattleEngine();
        Assert.True(battle.BattleInit(true, BattleType.Null, null, enemies.ToList(), null, null, null, null, null));
        return battle;
    }

    protected static void Seed(int seed) => Services.Random = new SeededRandom(seed);
}
