namespace Lorvane;

/// <summary>The deep copies a fighter fights on; they must equal the JSON round trip of the person.</summary>
internal static class BattleCopy
{
    public static Npc Of(Npc person) => UtilityHelper.NewT(person);
}
