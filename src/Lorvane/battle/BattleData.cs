using Lorvane.Platform;

namespace Lorvane;

/// <summary>The battle's static data and look-ups; no instance is ever made.</summary>
public static partial class BattleData
{
    /// <summary>The power bonus of a martial art per point of its matching attribute.</summary>
    public static float BasicAttributeMulti = 0.004f;

    /// <summary>The basic battle states, in the order the help pages list them.</summary>
    public static readonly List<string> BasicBattleBuff = new()
    {
        "治愈", "运功", "蓄力", "坚固", "精准", "隐身", "神行", "流血", "中毒", "晕眩", "虚弱", "脆弱", "迷惑", "减速",
    };

    /// <summary>The food and drink states, in the order the help pages list them.</summary>
    public static readonly List<string> BasicNormalBuff = new()
    {
        "饱腹", "暖胃", "足劲", "焕发", "醒神", "伤食", "醉酒", "异味",
    };

    /// <summary>The buff row of that display name, or none for a name the table lacks.</summary>
    public static BuffData? GetBuffData(string? name) =>
        name is not null && GameManager.BuffDict.TryGetValue(name, out var data) ? data : null;

    /// <summary>The spread of an attack, uniform in [0.98, 1.02].</summary>
    public static float GetRandomAttackMulti() => GameRandom.Range(0.98f, 1.02f);

    /// <summary>
    /// The share of the defender's defence that counts: the ratio rule draws from [0.86, 0.9]; the
    /// subtractive rule lets low-level defenders count less of theirs.
    /// </summary>
    public static float GetRandomDefendMulti(int level)
    {
        if (GameManager.SystemData.BattleNumType != 0) return GameRandom.Range(0.86f, 0.9f);
        return level switch
        {
            <= 10 => GameRandom.Range(0.71f, 0.75f),
            <= 20 => GameRandom.Range(0.72f, 0.76f),
            <= 30 => GameRandom.Range(0.76f, 0.8f),
            <= 40 => GameRandom.Range(0.81f, 0.85f),
            _ => GameRandom.Range(0.86f, 0.9f),
        };
    }

    /// <summary>
    /// After a battle the person's lasting states wear down: a bad one by two layers, any other by one.
    /// The rows are read before anything changes, and the others go first.
    /// </summary>
    public static void WearDownStates(Npc person)
    {
        var others = new List<string>();
        var bad = new List<string>();
        foreach (var state in person.State)
        {
            (GetBuffData(state.Name)?.Type == BuffType.Bad ? bad : others).Add(state.Name);
        }
        foreach (string name in others) person.AddBuff(name, -1, false);
        foreach (string name in bad) person.AddBuff(name, -2, false);
    }
}
