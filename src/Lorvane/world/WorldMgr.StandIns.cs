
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

public sealed partial class WorldMgr
{
    /// <summary>The map as the player sees it: its table row with the saved edits applied; the run-time cache comes later.</summary>
    public Map? GetRTMap(string name)
    {
        var row = GameManager.GameDataIn.Map.Find(m => m.Name == name);
        if (row is null) return null;
        var map = new Map { Name = row.Name, Content = row.Content.Select(c => c.NewData()).ToList() };
        if (GetMapSave(name) is { } edits)
        {
            map.Content.RemoveAll(c => edits.ContentDelete.Contains(c.Name));
            map.Content.AddRange(edits.ContentAdd.Select(c => c.NewData()));
        }
        return map;
    }

    /// <summary>A move the player asks for; its entry checks, arrival conversations and the hour it takes are not in yet.</summary>
    public void GoToMap(string a, bool useTime)
    {
        StandIn.Note("WorldMgr.GoToMap", $"'{a}' is entered without its entry checks, conversations{(useTime ? " or the hour it takes" : "")}");
        GoToMapNoEvent(a);
    }

    /// <summary>Up one map; the map tree comes with the world's own work, so the big map stands for every parent.</summary>
    public void BackScene()
    {
        StandIn.Note("WorldMgr.BackScene", "the map tree is not in; the big map stands for the parent");
        GoToMap(BigMapName, true);
    }
}
