using Lorvane.Platform.Dialogue;

namespace Lorvane;

public sealed partial class ContentCheck
{
    /// <summary>The maps the game moves the player to or closes by name; a school's gate map also opens its grounds.</summary>
    public static readonly string[] RequiredMaps = { WorldMgr.BigMapName, "木屋", "长白山", "王府", "华山内门", "魔教内堂" };

    /// <summary>
    /// The map tree as the world walks it: the maps the game names exist, no location leads back to a
    /// map it came from (the searches would loop and the back button climbs instead), each person
    /// stands in one place only, and the arrival keys of the optional dialogues name maps.
    /// </summary>
    private void CheckMapTree(List<Map>? maps, HashSet<string>? mapNames)
    {
        if (maps is null) return;
        var missing = RequiredMaps.Where(m => mapNames?.Contains(m) != true).ToList();
        if (missing.Count > 0) problems.Add($"Map.json: the game needs the maps {string.Join(", ", missing)}, which are not in it");
        var byName = new Dictionary<string, Map>(StringComparer.Ordinal);
        foreach (var map in maps)
        {
            if (map?.Name is not null) byName.TryAdd(map.Name, map);
        }
        var done = new HashSet<string>(StringComparer.Ordinal);
        foreach (var map in byName.Values) FindLoops(map, byName, new List<string>(), done);
        CheckPlacedOnce(maps);
        CheckDialogueArrivals(mapNames);
    }

    /// <summary>Depth first along the locations; a location naming a map on the path so far closes a loop.</summary>
    private void FindLoops(Map map, Dictionary<string, Map> byName, List<string> path, HashSet<string> done)
    {
        if (!done.Add(map.Name)) return;
        path.Add(map.Name);
        for (int i = 0; i < (map.Content?.Count ?? 0); i++)
        {
            var content = map.Content![i];
            if (content?.Type != MapContentType.Location || content.Name is null) continue;
            int at = path.IndexOf(content.Name);
            if (at >= 0)
            {
                Report("Data/Map", map.Name, $"Content[{i}]", $"location '{content.Name}' leads back up: {string.Join(" → ", path.Skip(at).Append(content.Name))}");
                continue;
            }
            if (byName.TryGetValue(content.Name, out var child)) FindLoops(child, byName, path, done);
        }
        path.RemoveAt(path.Count - 1);
    }

    /// <summary>A person placed twice would be met in two scenes at once, and found twice by every search.</summary>
    private void CheckPlacedOnce(List<Map> maps)
    {
        var first = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var map in maps)
        {
            if (map?.Content is null) continue;
            for (int i = 0; i < map.Content.Count; i++)
            {
                var content = map.Content[i];
                if (content?.Type != MapContentType.Npc || content.Name is null) continue;
                if (!first.TryAdd(content.Name, map.Name)) Report("Data/Map", map.Name, $"Content[{i}]", $"person '{content.Name}' is already placed in '{first[content.Name]}'");
            }
        }
    }

    private void CheckDialogueArrivals(HashSet<string>? mapNames)
    {
        foreach (var dialog in QuietTable<NormalDialog[]>("Data/NormalDialog") ?? Array.Empty<NormalDialog>())
        {
            var specials = dialog?.Conditions?.NeedSpecials;
            if (specials is null) continue;
            for (int i = 0; i < specials.Count; i++)
            {
                string key = specials[i]?.Key ?? "";
                if (key.Length >= 3 && key.StartsWith(WorldMgr.ScenePrefix, StringComparison.Ordinal))
                    Expect(mapNames, key[WorldMgr.ScenePrefix.Length..], "map", "Data/Map", "Data/NormalDialog", dialog!.Name, $"Conditions.NeedSpecials[{i}]");
            }
        }
    }

    /// <summary>The conversations a refused move starts; the palace's own word on the storm road is optional.</summary>
    public static readonly string[] RefusalBlocks = { "长白山无法进入", "王府无法进入", "华山无法进入", "魔教无法进入" };

    /// <summary>
    /// The blocks the world starts by name: the refusals at the closed scenes and the starts of the
    /// missions offered on arriving (mission + "-开始-切换场景", or mission + "-开始-" + scene).
    /// </summary>
    public static List<string> CheckWorldBlocks(Func<string, string?> load, string chartFolder)
    {
        var problems = new List<string>();
        if (!Directory.Exists(chartFolder)) return problems;
        var charts = ChartLibrary.Load(chartFolder).Charts;
        bool Has(string block) => charts.Exists(c => c.FindBlock(block) is not null);
        foreach (string block in RefusalBlocks.Where(b => !Has(b))) problems.Add($"{ChartLibrary.Manifest}: no chart has the block '{block}' a refused move starts");
        List<Mission>? missions = null;
        try
        {
            missions = GameManager.ReadTable<List<Mission>>(load, MissionTable);
        }
        catch (GameDataException)
        {
            // Reported by the table check.
        }
        foreach (var mission in missions ?? new())
        {
            var specials = mission?.Conditions?.NeedSpecials;
            if (specials is null) continue;
            for (int i = 0; i < specials.Count; i++)
            {
                string key = specials[i]?.Key ?? "";
                string? block = key == WorldMgr.AnyArrival ? mission!.Name + "-开始-" + WorldMgr.AnyArrival
                    : key.Length >= 3 && key.StartsWith(WorldMgr.ScenePrefix, StringComparison.Ordinal) ? mission!.Name + "-开始-" + key[WorldMgr.ScenePrefix.Length..]
                    : null;
                if (block is not null && !Has(block))
                    problems.Add($"Mission.json: record '{mission!.Name}'.Conditions.NeedSpecials[{i}]: no chart has the block '{block}' an arrival starts");
            }
        }
        return problems;
    }
}
