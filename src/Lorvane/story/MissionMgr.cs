namespace Lorvane;

/// <summary>The player's missions. Only the look-up the inn needs is here so far; the lifecycle joins it with the missions.</summary>
public static class MissionMgr
{
    /// <summary>The running game's save of that mission, or none.</summary>
    public static MissionSave? GetMissionSave(string name) => GameManager.SaveDataRT.Mission.Find(m => m.Name == name);
}
