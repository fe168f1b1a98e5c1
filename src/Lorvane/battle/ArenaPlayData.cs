namespace Lorvane;

/// <summary>
/// "Data/Arena", one record: per tier of the ladder the skills its opponents may learn, and the win
/// counts that separate the tiers. Items and the two person lists are kept for the table's shape; the
/// ladder reads only the skills and the tier bounds.
/// </summary>
public sealed class ArenaPlayData
{
    public List<List<StringToInt>> Skills = new();
    public List<List<StringToInt>> Items = new();
    public List<List<string>> NormalNpcs = new();
    public List<List<string>> SpecialNpcs = new();
    public List<int> LayerSplit = new();
}
