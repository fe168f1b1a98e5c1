namespace Lorvane;

/// <summary>
/// The story's plain stores in the save: story tags, the triggers of a mission's save and the seen
/// optional dialogues. A missing tag or trigger reads -1 (a missing key ""), which content relies on.
/// </summary>
public sealed partial class DialogMgr
{
    /// <summary>Adds value to the tag, creating it with value when absent.</summary>
    public static void AddSpecialTag(string name, int value)
    {
        var tag = GameManager.SaveDataRT.SpecialTags.Find(t => t.Key == name);
        if (tag is not null) tag.Value += value;
        else GameManager.SaveDataRT.SpecialTags.Add(new StringToInt(name, value));
    }

    public static int CheckSpeciaTag(string a) => GameManager.SaveDataRT.SpecialTags.Find(t => t.Key == a)?.Value ?? -1;

    /// <summary>Sets an existing tag; false, and nothing created, when there is none.</summary>
    public static bool SetSpecialTagToValue(string name, int value)
    {
        var tag = GameManager.SaveDataRT.SpecialTags.Find(t => t.Key == name);
        if (tag is null) return false;
        tag.Value = value;
        return true;
    }

    /// <summary>Adds value to the mission's trigger, appending it when absent; nothing without a save.</summary>
    public static void SetTrigger(string miss, string key, int value)
    {
        var save = GameManager.SaveDataRT.Mission.Find(m => m.Name == miss);
        if (save is null) return;
        var trigger = save.Triggers.Find(t => t.Key == key);
        if (trigger is not null) trigger.Value += value;
        else save.Triggers.Add(new StringToInt(key, value));
    }

    public static int CheckTrigger(string miss, string tri) =>
        GameManager.SaveDataRT.Mission.Find(m => m.Name == miss)?.Triggers.Find(t => t.Key == tri)?.Value ?? -1;

    public static string GetTriggerKey(string miss, int triggerIndex)
    {
        var save = GameManager.SaveDataRT.Mission.Find(m => m.Name == miss);
        if (save is null || triggerIndex < 0 || triggerIndex >= save.Triggers.Count) return "";
        return save.Triggers[triggerIndex]?.Key ?? "";
    }

    /// <summary>Records an optional dialogue of the table as seen, once, with the play time of the first time.</summary>
    public static void AddNormalDialogTag(string name)
    {
        var saveData = GameManager.SaveDataRT;
        if (saveData.GetDialogSave(name) is not null) return;
        var row = GameManager.GameDataIn.GetNormalDialog(name);
        if (row is null) return;
        saveData.DialogSave.Add(new MissionSave { Name = name, Id = row.Id, CompleteTimeForReal = saveData.PlayTotalTime });
    }
}
