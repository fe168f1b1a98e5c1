namespace Lorvane;

// The pet association is not in yet; the world build and the new day already ask for its board.

/// <summary>The pets and the pet association.</summary>
public static class PetMgr
{
    /// <summary>Regenerates the commission board; called on days 1, 3, 6, 9 … and for a save with an empty board.</summary>
    public static void RefreshPetMission() => StandIn.Note("PetMgr.RefreshPetMission", "the commission board is not regenerated");
}
