namespace Lorvane;

/// <summary>
/// The story's plain stores: story tags (counters of the whole game), mission triggers (counters kept
/// in one mission's save) and the optional dialogues already seen. Everything reads and writes them
/// here, so an absent tag or trigger always reads -1 (a key "") and no store ever gets a second entry
/// of one key.
/// </summary>
public sealed partial class DialogMgr
{
    /// <summary>Adds value to the tag, creating it with value when absent.</summary>
    public static void AddSpecialTag(string name, int value)
    {
        var tags = GameManager.SaveDataRT.SpecialTags;
        var tag = tags.Find(t => t.Key == name);
        if (tag is null) tags.Add(new StringToInt(name, value));
        else tag.Value += value;
    }

    public static int CheckSpeciaTag(string a) => GameManager.SaveDataRT.SpecialTags.Find(t => t.Key == a)?.Value ?? -1;

    /// <summary>Sets an existing tag; false and nothing created when there is none.</summary>
    public static bool SetSpecialTagToValue(string name, int value)
    {
        var tag = GameManager.SaveDataRT.SpecialTags.Find(t => t.Key == name);
        if (tag is null) return false;
        tag.Value = value;
        return true;
    }

    /// <summary>Adds value to the mission's trigger, appending it (0 included) when absent; nothing without a save.</summary>
    public static void SetTrigger(string miss, string key, int value)
    {
        if (MissionMgr.GetMissionSave(miss) is not { } save) return;
        var trigger = save.Triggers.Find(t => t.Key == key);
        if (trigger is null) save.Triggers.Add(new StringToInt(key, value));
        else trigger.Value += value;
    }

    public static int CheckTrigger(string miss, string tri) =>
        MissionMgr.GetMissionSave(miss)?.Triggers.Find(t => t.Key == tri)?.Value ?? -1;

    /// <summary>
    /// The key of trigger number triggerIndex (from 0): drawn targets are read by their place, as
    /// the time limit always comes first. Empty without a save or outside the list.
    /// </summary>
    public static string GetTriggerKey(string? miss, int triggerIndex)
    {
        var save = miss is null ? null : MissionMgr.GetMissionSave(miss);
        if (save is null || triggerIndex < 0 || triggerIndex >= save.Triggers.Count) return "";
        return save.Triggers[triggerIndex]?.Key ?? "";
    }

    /// <summary>Records an optional dialogue as seen, once, with the play time of the first time.</summary>
    public static void AddNormalDialogTag(string name)
    {
        var data = GameManager.SaveDataRT;
        if (data.GetDialogSave(name) is not null) return;
        if (GameManager.GameDataIn.GetNormalDialog(name) is not { } row) return;
        data.DialogSave.Add(new MissionSave { Name = name, Id = row.Id, CompleteTimeForReal = data.PlayTotalTime });
    }
}
