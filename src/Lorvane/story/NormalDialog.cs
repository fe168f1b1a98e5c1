namespace Lorvane;

/// <summary>An optional dialogue of "Data/NormalDialog", offered in a person's talk window.</summary>
public sealed class NormalDialog
{
    public int Id;
    public string Name = "";
    public string? Npc;
    public string? Talk;
    public string[]? NeedDialogs;
    public MissionCondition? Conditions;
}
