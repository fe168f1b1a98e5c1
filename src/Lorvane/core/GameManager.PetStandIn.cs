namespace Lorvane;

/// <summary>
/// Pets are not in the game yet: an item that gives one is refused before anything is taken, so no
/// dog cage is used up for a pet that never comes.
/// </summary>
public sealed partial class GameManager
{
    /// <summary>Whether an item may give a pet now.</summary>
    internal static bool PetsInGame => false;

    public void AddPet(string name, int grow, bool showInfo) =>
        StandIn.Note("GameManager.AddPet", $"no pet '{name}' (growth {grow}) is given");
}
