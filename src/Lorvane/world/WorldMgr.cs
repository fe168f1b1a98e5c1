using Lorvane.Platform;

namespace Lorvane;

/// <summary>
/// The world: the current scene, the game clock and the map tree (the static table plus the save's
/// edits), the moves between scenes with their arrival conversations, and passing time with the new day.
/// </summary>
public sealed partial class WorldMgr : Singleton<WorldMgr>
{
    public const string BigMapName = "大地图";

    /// <summary>The cached run-time maps must be rebuilt before their next use; it outlives a scene reload.</summary>
    public static bool isWorldMapChanged = true;

    /// <summary>The run-time maps, kept across scene reloads because every refresh asks for them.</summary>
    private static List<Map> worldMaps = new();

    private static Dictionary<string, Map> mapDict = new(StringComparer.Ordinal);

    private bool schoolMapInit;

    /// <summary>The scenes of each school's grounds, in the order the schools were entered.</summary>
    private Dictionary<SchoolType, List<string>> allSchoolSceneNames = new();

    /// <summary>The school maps already reported missing in this scene, so a broken table is told once, not at every move.</summary>
    private readonly HashSet<string> missingSchoolMaps = new(StringComparer.Ordinal);

    /// <summary>The two schools whose grounds are closed to outsiders, each by the map at the gate.</summary>
    public static readonly (string Scene, SchoolType School)[] SchoolGrounds =
    {
        ("华山内门", SchoolType.HuaShan), ("魔教内堂", SchoolType.MoJiao),
    };

    /// <summary>
    /// A new world service comes with a new main scene and its freshly read tables, so the cache is
    /// rebuilt from them before its first use rather than trusted from the scene before.
    /// </summary>
    protected internal override void Awake()
    {
        base.Awake();
        isWorldMapChanged = true;
    }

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

    public TimeData Time
    {
        get => GameManager.SaveDataRT.Time;
        set => GameManager.SaveDataRT.Time = value;
    }

    /// <summary>
    /// The run-time maps: copies of the static maps with the save's edits applied, then the story's
    /// added maps themselves. Rebuilt only after a change; a repeated name keeps its first map.
    /// </summary>
    public List<Map> WorldMaps()
    {
        if (!isWorldMapChanged) return worldMaps;
        var maps = new List<Map>();
        foreach (var map in GameManager.GameDataIn.Map)
        {
            var content = map.Content.Select(MapContentData.NewData).ToList();
            if (GetMapSave(map.Name) is { } save)
            {
                content.AddRange(save.ContentAdd.Select(MapContentData.NewData));
                foreach (string name in save.ContentDelete)
                {
                    int at = content.FindIndex(c => c.Name == name);
                    if (at >= 0) content.RemoveAt(at);
                }
            }
            maps.Add(new Map { Name = map.Name, Content = content });
        }
        maps.AddRange(GameManager.SaveDataRT.MapAdd);
        var dict = new Dictionary<string, Map>(maps.Count, StringComparer.Ordinal);
        foreach (var map in maps)
        {
            if (!dict.TryAdd(map.Name, map)) Log.Warning($"two maps are named '{map.Name}'; the first is used");
        }
        worldMaps = maps;
        mapDict = dict;
        isWorldMapChanged = false;
        return maps;
    }

    /// <summary>The run-time map of that name, or none.</summary>
    public Map? GetRTMap(string name)
    {
        WorldMaps();
        return mapDict.TryGetValue(name, out var map) ? map : null;
    }

    /// <summary>The first saved edit record of the map, or none.</summary>
    public MapSaveData? GetMapSave(string name) => GameManager.SaveDataRT.MapSave.Find(m => m.Name == name);

    /// <summary>Puts a whole map into the save in place of an added map of that name (for dialogue content).</summary>
    public void AddMap(Map map)
    {
        var added = GameManager.SaveDataRT.MapAdd;
        int at = added.FindIndex(m => m.Name == map.Name);
        if (at >= 0) added.RemoveAt(at);
        isWorldMapChanged = true;
        added.Add(map);
    }

    /// <summary>
    /// The scenes of each school's grounds: the gate map and every location inside it. A missing gate
    /// map has no inside; the gate itself stays closed so an outsider is still refused there.
    /// </summary>
    public void GetSchoolMapNames()
    {
        if (schoolMapInit && !isWorldMapChanged) return;
        schoolMapInit = true;
        allSchoolSceneNames = new();
        var maps = WorldMaps();
        foreach (var (scene, school) in SchoolGrounds)
        {
            var names = new List<string> { scene };
            allSchoolSceneNames[school] = names;
            if (GetRTMap(scene) is { } gate) names.AddRange(gate.GetAllChildContent(maps, MapContentType.Location).Select(c => c.Name));
            else if (missingSchoolMaps.Add(scene)) Log.Warning($"the school map '{scene}' is not in the world; only its gate is closed");
        }
    }

    /// <summary>Every scene closed to the player now, and whether sceneName is open.</summary>
    public bool CheckSceneCanEnter(string sceneName, out List<string> cantMapNames)
    {
        GetSchoolMapNames();
        cantMapNames = new List<string>();
        var player = GameManager.Player;
        foreach (var (school, scenes) in allSchoolSceneNames)
        {
            if (player.School == school) continue;
            if (school == SchoolType.HuaShan && MissionMgr.IsMissionProcessing("华山之路")) continue;
            if (school == SchoolType.MoJiao && MissionMgr.IsMissionProcessing("魔教之路")) continue;
            cantMapNames.AddRange(scenes);
        }
        if (!GameManager.Root.ItemCheck("御寒的衣物", 1, false)) cantMapNames.Add("长白山");
        if (DialogMgr.CheckSpeciaTag("王府解锁") == -1 || GameManager.Root.IsMissAccept("麒麟与神功")) cantMapNames.Add("王府");
        return !cantMapNames.Contains(sceneName);
    }
}
