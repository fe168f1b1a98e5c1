namespace Lorvane;

/// <summary>
/// One recipe of "Data/Cook", "Data/Medicine" or "Data/Make": the product (a dish, a medicine or an
/// equipment template), its materials and, for the forge, the quality range, the special material
/// count and the set the blueprint belongs to.
/// </summary>
public sealed class MixData
{
    public string Name = "";
    public List<StringToInt> Data = new();
    public int MinQuality;
    public int MaxQuality;
    public int SpecialNeed;
    public int SpecialKind;
    public int NeedMoney;
    public string Suit = "";

    /// <summary>Beginners' blueprints take their counts as listed; every other takes twice as much.</summary>
    public const string BeginnerMark = "新手";

    /// <summary>The forge's materials: the list itself for a beginners' blueprint, else a new list with every count doubled.</summary>
    public List<StringToInt> GetMakeData() =>
        Name.Contains(BeginnerMark, StringComparison.Ordinal)
            ? Data
            : Data.Select(d => new StringToInt(d?.Key ?? "", GameManager.Saturate(2L * (d?.Value ?? 0)))).ToList();

    /// <summary>
    /// The materials summed by name, in the order each name first appears: a recipe that names an item
    /// twice needs both counts at once.
    /// </summary>
    public static List<StringToInt> SumByName(IEnumerable<StringToInt?> materials)
    {
        var sums = new StringToIntList();
        foreach (var m in materials)
        {
            if (m is not null) sums.AddSpecialTag(m.Key, m.Value);
        }
        return sums.List;
    }
}
