using Newtonsoft.Json;

namespace Lorvane;

public enum BuffType
{
    Null = 0,
    Good = 1,
    Bad = 2,
    Special = 3,
}

/// <summary>A buff of "Data/BuffData", found by name in the game root's buff dictionary.</summary>
public sealed class BuffData
{
    public int Id;
    public string Name = "";
    public BuffType Type;
    public string? Description;
    public bool Stackable = true;
    public bool IsPermanent;
    public int MaxLayer = 100;
}

/// <summary>A buff on a fighter, or a lasting state a person carries between battles.</summary>
[JsonConverter(typeof(DeclaredOrderConverter))]
public sealed class BattleBuff
{
    public string Name = "";
    public int LastTimes = -1;
    public bool Stackable = true;
    public int MaxLayer = 100;

    private int m_layer;

    /// <summary>What the buff does to a fighter's attributes, worked out for the name <see cref="RuleOf"/>.</summary>
    internal BattleUnit.AttributeRule Rule;
    internal string? RuleOf;

    public BattleBuff()
    {
    }

    public BattleBuff(string name, int layer, bool stackable, int lastTimes, int maxLayer)
    {
        Name = name;
        Stackable = stackable;
        LastTimes = lastTimes;
        MaxLayer = maxLayer;
        Layer = layer;
    }

    public int Layer
    {
        get => m_layer;
        set => m_layer = Math.Clamp(value, 0, Math.Max(MaxLayer, 0));
    }
}
