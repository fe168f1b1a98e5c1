
namespace Lorvane;

// The scene moves with their arrival checks and the new-day routine come with the world's own work;
// until then a new game's first move and first day answer here, each saying it is a stand-in.

public sealed partial class WorldMgr
{
    /// <summary>Moves to a scene; the arrival checks and the hour it takes are not in yet.</summary>
    public void SwitchMap(string a, bool useTime)
    {
        StandIn.Note("WorldMgr.SwitchMap", $"'{a}' is entered without its arrival checks{(useTime ? " or the hour it takes" : "")}");
        GoToMapNoEvent(a);
    }

    /// <summary>The new-day routine; none of its services run yet.</summary>
    public void RefreshOnNewDay(bool save) =>
        StandIn.Note("WorldMgr.RefreshOnNewDay", save ? "no auto-save and no daily services" : "no daily services");
}
