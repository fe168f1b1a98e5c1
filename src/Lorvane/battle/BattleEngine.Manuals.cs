using Lorvane.Platform;

namespace Lorvane;

/// <summary>
/// The moments at which manuals act. Kept apart from <see cref="GFBattleEffect.EffectTime"/>, whose
/// numbers differ (its 2 is a turn of the owner's side, this End is the battle's end).
/// </summary>
public enum BattleEffectMoment
{
    Start = 0,
    Turn = 1,
    End = 2,
}

public sealed partial class BattleEngine
{
    /// <summary>The effect times of manual battle effects, as the manual rows number them.</summary>
    public const int EffectAtStart = 0, EffectOwnTurn = 1, EffectSideTurn = 2, EffectOtherSideTurn = 3, EffectAtEnd = 4;

    /// <summary>
    /// The manual effects of one moment for every living fighter, in fighter order: its equipped
    /// manuals that it owns unlocked, each effect in the manual's order. The owner of an effect is
    /// always the manual's fighter, whoever's turn it is.
    /// </summary>
    public void ExecuteBattleEffect(BattleEffectMoment time, BattleUnit? nowUnit)
    {
        if (time == BattleEffectMoment.Turn && nowUnit is null) return;
        // Asked at every turn of every fighter: the copies below are taken only when someone reads a manual.
        if (!AnyoneReads()) return;
        var units = unitLists.Take(m_units);
        var names = nameLists.Take();
        try
        {
            foreach (var unit in units)
            {
                if (unit.IsDead) continue;
                var p = unit.RTData;
                if (p.EquipedBook is { Count: 0 }) continue;
                names.Clear();
                names.AddRange(p.EquipedBook);
                foreach (string name in names)
                {
                    if (p.GetBook(name) is not { } owned || owned.IsLock()) continue;
                    if (BookRow(name)?.Battle is not { } effects) continue;
                    for (int i = 0; i < effects.Length; i++)
                    {
                        var effect = effects[i];
                        if (effect is null) continue;
                        string key = unit.ManualEffectKey(name, i, effects.Length);
                        if (Fires(time, effect, unit, nowUnit, key)) ExecuteBattleEffectSingle(unit, owned.Level, effect, key);
                    }
                }
            }
        }
        finally
        {
            unitLists.Give(units);
            nameLists.Give(names);
        }
    }

    private readonly ListLender<BattleUnit> unitLists = new();
    private readonly ListLender<string> nameLists = new();

    /// <summary>
    /// Whether a living fighter has an equipped manual, owned and unlocked, with battle effects: the
    /// walk below would pass over every other, so without one it is not taken at all.
    /// </summary>
    private bool AnyoneReads()
    {
        foreach (var u in m_units)
        {
            if (u.IsDead) continue;
            // A list that is not there at all is left to the walk, which says so.
            if (u.RTData.EquipedBook is not { } equipped || Reads(u, equipped)) return true;
        }
        return false;
    }

    /// <summary>
    /// Whether the fighter reads one of these manuals. Manuals whose rows have no battle effects are
    /// noted by the very names the list holds, so a list that still holds just them is passed over
    /// without looking them up again at every turn.
    /// </summary>
    private bool Reads(BattleUnit u, List<string> equipped)
    {
        if (u.IdleManuals is { } noted && noted.Length == equipped.Count && HoldsJust(equipped, noted)) return false;
        // A name the table lacks may be found later, and a manual with effects may be learned: neither is noted.
        bool idle = true;
        foreach (string name in equipped)
        {
            var row = BookRow(name);
            if (row is not null && row.Battle is not { Length: > 0 }) continue;
            idle = false;
            if (row is not null && u.RTData.GetBook(name) is { } owned && !owned.IsLock()) return true;
        }
        u.IdleManuals = idle ? equipped.ToArray() : null;
        return false;
    }

    private static bool HoldsJust(List<string> names, string[] noted)
    {
        for (int i = 0; i < noted.Length; i++)
        {
            if (!ReferenceEquals(names[i], noted[i])) return false;
        }
        return true;
    }

    private static bool Fires(BattleEffectMoment time, GFBattleEffect effect, BattleUnit owner, BattleUnit? nowUnit, string key)
    {
        switch (time)
        {
            case BattleEffectMoment.Start: return effect.EffectTime == EffectAtStart;
            case BattleEffectMoment.End: return effect.EffectTime == EffectAtEnd;
        }
        if (owner.GetBattleEffectTimes(key) >= effect.MaxTimes) return false;
        return effect.EffectTime switch
        {
            EffectOwnTurn => nowUnit == owner,
            EffectSideTurn => nowUnit!.IsTeam(owner),
            EffectOtherSideTurn => !nowUnit!.IsTeam(owner),
            _ => false,
        };
    }

    /// <summary>One effect of a manual of unit at manual level level; it counts towards its limit under key.</summary>
    public void ExecuteBattleEffectSingle(BattleUnit unit, int level, GFBattleEffect effect, string effectTimesName)
    {
        if (level <= 0) return;
        var targets = GetTargets(effect.TargetType, unit, effect.TargetNum).FindAll(t => !t.IsDead);
        Record($"manual {unit.RTData.Name} {effectTimesName} -> {string.Join(",", targets.ConvertAll(t => t.RTData.Name))}");
        if (effect.Type == 1 && effect.Demage is { } amount)
        {
            if (ByLevel(amount.Value, level, effectTimesName, "Demage.Value") is { } v)
            {
                foreach (var t in targets) Restore(unit, t, amount, v);
            }
        }
        else if (effect.Type == 0)
        {
            foreach (var buff in effect.Buffs ?? Array.Empty<GFBattleEffectBuff>())
            {
                if (buff?.Name is not { } name || ByLevel(buff.Layer, level, effectTimesName, name + ".Layer") is not { } layers) continue;
                foreach (var t in targets)
                {
                    t.AddBuff(name, 1, effect.IsAddBuff ? layers : -layers, -1, false, true);
                    if (name == BattleUnit.PuTiXin && effect.IsAddBuff) t.ClearBuffs(BuffType.Bad);
                }
            }
        }
        unit.AddBattleEffectTimes(effectTimesName);
    }

    /// <summary>
    /// Damage never heals: a target whose defence part exceeds the attack part takes nothing rather
    /// than gaining the difference.
    /// </summary>
    private void Restore(BattleUnit owner, BattleUnit t, GFBattleEffectDemage amount, int v)
    {
        var tp = t.RTData;
        switch (amount.Type)
        {
            case 0:
                double d = v;
                if (amount.IsPercent)
                {
                    double strike = v / 100.0 * owner.RTData.Attack * GameRandom.Range(0.98f, 1.02f);
                    d = Math.Max(0, strike - BattleData.GetRandomDefendMulti(tp.Level) * tp.Defend);
                }
                t.ChangeHp(-d, false, true);
                break;
            case 1:
                t.ChangeMp(-(float)(amount.IsPercent ? tp.Mplimit * v / 100 : v), true);
                break;
            case 2:
                t.ChangeHp(amount.IsPercent ? tp.Hplimit * v / 100 : v, false, true);
                break;
            case 3:
                t.ChangeMp((float)(amount.IsPercent ? tp.Mplimit * v / 100 : v), true);
                break;
        }
    }

    /// <summary>The entry of a by-level array for a manual level; past its end the last entry, said once a battle.</summary>
    private int? ByLevel(int[]? values, int level, string key, string field)
    {
        if (values is not { Length: > 0 })
        {
            WarnOnce($"battle: manual effect '{key}' has no {field}; it does nothing");
            return null;
        }
        if (level <= values.Length) return values[level - 1];
        WarnOnce($"battle: manual effect '{key}' has no {field} entry for level {level}; using its last");
        return values[^1];
    }
}
