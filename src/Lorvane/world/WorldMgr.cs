namespace Lorvane;

/// <summary>
/// The world: the current scene and the saved edits of the maps. Only what conversations need of it is
/// here so far; the map tree, the scene moves with their conversations and the clock join it with the
/// world work.
/// </summary>
public sealed class WorldMgr : Singleton<WorldMgr>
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
}
