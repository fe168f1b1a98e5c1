namespace Lorvane;

/// <summary>A title of "Data/TitleData"; what wearing it does is decided where it is tested by name.</summary>
public sealed class TitleData : ObjectBase
{
    public string? Description;
}

/// <summary>A title a person owns; at most one is worn.</summary>
public sealed class TitleSave
{
    public int Id;
    public bool IsEquip;
}
