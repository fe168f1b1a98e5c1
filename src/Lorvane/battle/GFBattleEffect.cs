namespace Lorvane;

/// <summary>One battle effect of a manual: buffs (Type 0) or an amount (Type 1) at a moment of the battle.</summary>
public sealed class GFBattleEffect
{
    public int Type;
    public BattleTargetType TargetType;
    public int TargetNum;
    public int EffectTime;
    public GFBattleEffectBuff[]? Buffs;
    public GFBattleEffectDemage? Demage;
    public bool IsAddBuff = true;
    public int MaxTimes;
    public string? Special;
}

/// <summary>A buff of a manual effect; Layer[n - 1] is the layer count at manual level n.</summary>
public sealed class GFBattleEffectBuff
{
    public string? Name;
    public int[]? Layer;
    public bool IsSpecial;
}

/// <summary>The amount of a manual effect; Value[n - 1] is the amount at manual level n.</summary>
public sealed class GFBattleEffectDemage
{
    public int Type;
    public bool IsPercent;
    public int[]? Value;
}
