namespace Lorvane;

/// <summary>The reward of a mission, an achievement or an affection milestone.</summary>
public sealed class MissionReward
{
    public string? Name;
    public int EXP;
    public int Money;
    public int Fame;
    public int Good;
    public StringToInt[] Items = Array.Empty<StringToInt>();
    public StringToInt[] Equipments = Array.Empty<StringToInt>();
    public StringToInt[] Feelings = Array.Empty<StringToInt>();
    public StringToString[] Specials = Array.Empty<StringToString>();
}
