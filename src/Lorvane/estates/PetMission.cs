namespace Lorvane;

/// <summary>A commission of the pet association's board; Id is its template number 0 to 11.</summary>
public sealed class PetMission : ObjectBase
{
    public string? Npc;

    /// <summary>What the commission asks for, by item, enemy, quality or counter key.</summary>
    public StringToIntList NeedItems = new();

    /// <summary>Progress under the keys of <see cref="NeedItems"/>; a missing key counts as 0.</summary>
    public StringToIntList NeedTriggers = new();

    public BattleRewardData Reward = new();
    public MissionState MissionState;

    /// <summary>
    /// Counts value towards an accepted commission of template id, under its first asked key; any other
    /// commission is left alone. The game root tells every commission each second of play (template 11).
    /// </summary>
    public void UpdateSpecialResult(int id, int value)
    {
        if (MissionState != MissionState.ACCEPTED || Id != id || NeedItems.List.Count == 0) return;
        NeedTriggers.AddSpecialTag(NeedItems.List[0].Key, value);
    }
}
