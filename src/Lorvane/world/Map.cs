namespace Lorvane;

public enum MapContentType
{
    Location = 0,
    Object = 1,
    Npc = 2,
}

/// <summary>A map of "Data/Map" or one added by the story; its name is also the scene name.</summary>
public sealed class Map
{
    public string Name = "";
    public List<MapContentData> Content = new();

    /// <summary>
    /// Every content of that type here and, depth first, in the maps the locations lead to (a location
    /// before the locations inside it). Each map is searched once, so a location that leads back up
    /// (edited content) cannot send the search round for ever.
    /// </summary>
    public List<MapContentData> GetAllChildContent(List<Map> allMaps, MapContentType type)
    {
        var found = new List<MapContentData>();
        Collect(this, allMaps, type, found, new HashSet<string>(StringComparer.Ordinal) { Name });
        return found;
    }

    private static void Collect(Map map, List<Map> allMaps, MapContentType type, List<MapContentData> found, HashSet<string> visited)
    {
        foreach (var content in map.Content)
        {
            if (content.Type == type) found.Add(content);
            if (content.Type == MapContentType.Location && visited.Add(content.Name) && Find(allMaps, content.Name) is { } child)
                Collect(child, allMaps, type, found, visited);
        }
    }

    /// <summary>Whether a content of that name is here or, with containChild, in a map reached through the locations.</summary>
    public bool ContainContent(List<Map> allMaps, string content, bool containChild) =>
        Contains(this, allMaps, content, containChild, new HashSet<string>(StringComparer.Ordinal) { Name });

    private static bool Contains(Map map, List<Map> allMaps, string content, bool containChild, HashSet<string> visited)
    {
        foreach (var c in map.Content)
        {
            if (c.Name == content) return true;
            if (containChild && c.Type == MapContentType.Location && visited.Add(c.Name) && Find(allMaps, c.Name) is { } child &&
                Contains(child, allMaps, content, true, visited)) return true;
        }
        return false;
    }

    /// <summary>The first map of that name: with a repeated name the first wins, as in the map index.</summary>
    private static Map? Find(List<Map> allMaps, string name)
    {
        foreach (var map in allMaps)
        {
            if (map.Name == name) return map;
        }
        return null;
    }
}

/// <summary>One content of a map: a location it leads to, an object, or a person.</summary>
public sealed class MapContentData
{
    public string Name = "";
    public MapContentType Type;
    public string? FuBenName;

    /// <summary>A copy of the three fields, so a run-time map never shares a record with the table or the save.</summary>
    public static MapContentData NewData(MapContentData data) => new() { Name = data.Name, Type = data.Type, FuBenName = data.FuBenName };
}

/// <summary>The saved edits of one map.</summary>
public sealed class MapSaveData
{
    public string Name = "";
    public List<string> ContentDelete = new();
    public List<MapContentData> ContentAdd = new();

    /// <summary>Appends the content unless one of that name was already added.</summary>
    public void AddContent(string name, MapContentType type)
    {
        if (ContentAdd.Exists(c => c.Name == name)) return;
        ContentAdd.Add(new MapContentData { Name = name, Type = type });
    }

    /// <summary>Records the name as taken out, once.</summary>
    public void DeleteContent(string name)
    {
        if (!ContentDelete.Contains(name)) ContentDelete.Add(name);
    }
}
