namespace Lorvane;

public sealed partial class ContentCheck
{
    /// <summary>Every loot row belongs to a person: a row of nobody never drops anything.</summary>
    private void CheckBattleResult(BattleLootData[]? loots, Known known)
    {
        foreach (var loot in loots ?? Array.Empty<BattleLootData>())
        {
            if (loot is not null) Expect(known.Npcs, loot.Name, "person", "Data/Npc", "Data/BattleLoot", loot.Name, "Name");
        }
    }
}
