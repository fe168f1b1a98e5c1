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
}

/// <summary>One content of a map: a location it leads to, an object, or a person.</summary>
public sealed class MapContentData
{
    public string Name = "";
    public MapContentType Type;
    public string? FuBenName;

    public MapContentData NewData() => new() { Name = Name, Type = Type, FuBenName = FuBenName };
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
