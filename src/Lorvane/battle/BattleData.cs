namespace Lorvane;

/// <summary>The battle's static data and look-ups; no instance is ever made.</summary>
public static class BattleData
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
}
