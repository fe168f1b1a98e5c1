namespace Lorvane;

/// <summary>A martial-arts manual of "Data/Book", raised level by level with martial-arts points.</summary>
public sealed partial class Book : ObjectBase
{
    public string? Description;
    public int[]? Use;
    public List<BookAdd> Add = new();
    public GFBattleEffect[]? Battle;
    public List<LimitNum> Limit = new();
    public StringToString[]? Specials;
}

/// <summary>An attribute row of a manual: Num[L] is added on going from level L to L + 1.</summary>
public sealed class BookAdd
{
    public string? Name;
    public double[]? Num;
    public bool IsPercent;
}

/// <summary>A manual a person owns; level 0 is owned but not learned.</summary>
public sealed partial class BookSave
{
    public string Name = "";
    public int Level;
    public int Use;
}
