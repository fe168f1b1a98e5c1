namespace Lorvane;

/// <summary>What description texts read of the player's missions: the keys of a mission's triggers.</summary>
public static class MissionTriggers
{
    /// <summary>
    /// The key of trigger number index (from 0) of the player's save of the mission; empty when the
    /// player has no save of it or the number is outside its triggers.
    /// </summary>
    public static string GetTriggerKey(string? miss, int index)
    {
        var save = GameManager.SaveDataRT.Mission.Find(m => m.Name == miss);
        if (save is null || index < 0 || index >= save.Triggers.Count) return "";
        return save.Triggers[index]?.Key ?? "";
    }
}
