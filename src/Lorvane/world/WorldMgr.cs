using Lorvane.Platform;

namespace Lorvane;

/// <summary>
/// The world: the current scene and the saved edits of the maps. Only what conversations need of it is
/// here so far; the map tree, the scene moves with their conversations and the clock join it with the
/// world work.
/// </summary>
public sealed partial class WorldMgr : Singleton<WorldMgr>
{
    public const string BigMapName = "大地图";

    /// <summary>The cached run-time maps must be rebuilt before their next use; it outlives a scene reload.</summary>
    public static bool isWorldMapChanged = true;

    public string SceneName
    {
        get => GameManager.SaveDataRT.SceneName;
        set => GameManager.SaveDataRT.SceneName = value;
    }

    public string OldSceneName
    {
        get => GameManager.SaveDataRT.OldSceneName;
        set => GameManager.SaveDataRT.OldSceneName = value;
    }

    /// <summary>The first saved edit record of the map, or none.</summary>
    public MapSaveData? GetMapSave(string name) => GameManager.SaveDataRT.MapSave.Find(m => m.Name == name);

    /// <summary>The move conversations ask for: no arrival conversations and no time passes.</summary>
    public void GoToMapNoEvent(string a)
    {
        if (a != SceneName)
        {
            OldSceneName = SceneName;
            MessageHelper.MessageShow("你来到了" + a);
        }
        UIScene.Instance?.UpdateUI(a);
        UIScene.Instance?.SetBigMap(a == BigMapName);
        SceneName = a;
    }

    /// <summary>
    /// Passes hours on the clock, rolling past 23 into the next day. True when the passing of time
    /// started a conversation, which this clock never does yet.
    /// </summary>
    public bool AddHour(int value, bool canDialog)
    {
        var save = GameManager.SaveDataRT;
        save.Time = save.Time.AddHour(value);
        Log.Warning($"WorldMgr.AddHour({value}, {canDialog}) is a stand-in: the clock moved, but no timer, new day or conversation ran");
        return false;
    }
}
