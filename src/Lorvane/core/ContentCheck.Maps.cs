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
}
