namespace Lorvane;

/// <summary>One use of an attack skill as the named specials see it: who acts, with what, on whom.</summary>
public sealed class SpecialUse
{
    public SpecialUse(BattleEngine battle, BattleUnit unit, Skill skill, int level)
    {
        Battle = battle;
        Unit = unit;
        Skill = skill;
        Level = level;
    }

    /// <summary>
    /// The battle's next use in this one: the rules read a use only while they run, and none starts
    /// another, so a battle keeps one for all its uses.
    /// </summary>
    internal SpecialUse For(BattleUnit unit, Skill skill, int level)
    {
        Unit = unit;
        Skill = skill;
        Level = level;
        return this;
    }

    public BattleEngine Battle { get; }
    public BattleUnit Unit { get; private set; }
    public Skill Skill { get; private set; }

    /// <summary>The level the skill is used at.</summary>
    public int Level { get; private set; }

    public Npc Person => Unit.RTData;

    public List<BattleUnit> Targets => Battle.target;

    /// <summary>Money keys give nothing in sparring: friends do not rob each other.</summary>
    public bool Sparring => Battle.battleType == BattleType.PeiLian;

    public bool Wears(string name)
    {
        // Walked to the end, so a piece the table lacks is said whether or not a match comes first.
        bool worn = false;
        foreach (var piece in new WornPieces(Person)) worn |= piece.Name == name;
        return worn;
    }

    // The weapon rules run at every blow of their skills: they walk the worn pieces in place, always to
    // the end (so a piece the table lacks is said the same), and sum as a sequence's sum does, in double.

    /// <summary>The sum of each worn weapon's share, in the order the person wears them.</summary>
    public float SumWeapons(Func<WornPiece, float> share)
    {
        double sum = 0;
        foreach (var piece in new WornPieces(Person))
        {
            if (piece.EquipType == EquipType.Weapon) sum += share(piece);
        }
        return (float)sum;
    }

    public int CountWeapons(Func<WornPiece, bool> counts)
    {
        int n = 0;
        foreach (var piece in new WornPieces(Person))
        {
            if (piece.EquipType == EquipType.Weapon && counts(piece)) n++;
        }
        return n;
    }

    /// <summary>Whether every worn weapon passes (true when none is worn).</summary>
    public bool AllWeapons(Func<WornPiece, bool> passes)
    {
        bool all = true;
        foreach (var piece in new WornPieces(Person))
        {
            if (piece.EquipType == EquipType.Weapon) all &= passes(piece);
        }
        return all;
    }

    /// <summary>The manual's level, or -1 when it is not owned (a locked manual counts as owned at 0).</summary>
    public int BookLevel(string name) => Person.GetBookLevel(name);

    public bool Knows(string skill) => Person.GetSkill(skill) is not null;

    public int SkillLevel(string skill) => Person.GetSkill(skill)?.Level ?? 0;

    /// <summary>Money won by a special: an enemy takes it from the player; announced by the fighter's line.</summary>
    public void Money(string key, int amount)
    {
        GameManager.Root.AddMoney(Unit.Kind == BattleUnitKind.Enemy ? -amount : amount, true);
        Battle.UpdateMessage(Unit.ColorName() + "触发了" + key + "！");
        Battle.Record($"money {Person.Name} {key} {(Unit.Kind == BattleUnitKind.Enemy ? -amount : amount)}");
    }

    /// <summary>A steal of the special; its own line on success.</summary>
    public void Steal(string key, BattleUnit target)
    {
        if (!Battle.StealNpcItem(Unit, target)) return;
        Battle.UpdateMessage(Unit.ColorName() + "触发了" + key + "的偷窃效果！");
    }

    /// <summary>Buffs of specials: chance 1, shown, lasting until removed unless a count of turns is given.</summary>
    public void Buff(BattleUnit to, string buff, int layers, float chance = 1, int turns = -1, bool force = false) =>
        to.AddBuff(buff, chance, layers, turns, force, true);

    public void BuffTargets(string buff, int layers, float chance = 1, int turns = -1)
    {
        foreach (var t in Targets.ToList()) Buff(t, buff, layers, chance, turns);
    }
}
