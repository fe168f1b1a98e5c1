namespace Lorvane;

public sealed partial class Equip
{
    /// <summary>The attribute ids a fresh piece of this slot rolls as its own, a new list each call.</summary>
    public List<int> GetOriInherentSeed() => EquipType switch
    {
        EquipType.Weapon => new List<int> { 2 },
        EquipType.Body => new List<int> { 0, 1, 3 },
        EquipType.Shoes => new List<int> { 3, 4 },
        // Only two of the four are used, picked at random.
        EquipType.Ornament => new List<int> { 5, 6, 7, 8 },
        _ => new List<int>(),
    };

    /// <summary>The attribute ids this slot may add with quality, a new list each call.</summary>
    public List<int> GetOriAdditionSeed() => EquipType switch
    {
        EquipType.Weapon => new List<int> { 0, 1, 2, 3, 4 },
        EquipType.Body => new List<int> { 0, 1, 3 },
        EquipType.Shoes => new List<int> { 2, 3, 4, 7 },
        EquipType.Ornament => new List<int> { 4, 5, 6, 7, 8 },
        _ => new List<int>(),
    };

    /// <summary>
    /// What a quality adds to this piece. A hand-made template (its own attributes preset) adds more of
    /// the kinds it already has: that keeps a named piece recognisable at any quality, and gives the
    /// trinkets of slot Other, which roll nothing of their own, something to grow.
    /// </summary>
    public List<int> AdditionCandidates()
    {
        if (Inherent is not { Length: > 0 }) return GetOriAdditionSeed();
        var keys = new List<int>();
        foreach (var entry in Inherent)
        {
            if (entry is not null && !keys.Contains(entry.Key)) keys.Add(entry.Key);
        }
        return keys;
    }

    /// <summary>
    /// How many attributes the quality adds. One draw is always taken, so the draws that follow do not
    /// depend on the quality. A flawless piece adds as a legendary one: the best quality is never the
    /// poorer piece.
    /// </summary>
    public int GetAdditionLength()
    {
        float v = Lorvane.Platform.GameRandom.Value;
        return Quality switch
        {
            ObjectQuality.GOOD => v < 0.5f ? 1 : 0,
            ObjectQuality.NICE => v < 0.1f ? 3 : v < 0.5f ? 2 : 1,
            ObjectQuality.RARE => v < 0.35f ? 3 : v < 0.85f ? 2 : 1,
            ObjectQuality.EPIC => v < 0.2f ? 4 : 3,
            ObjectQuality.LEGENDARY or ObjectQuality.PERFECT => v < 0.6f ? 4 : 3,
            _ => 0,
        };
    }

    /// <summary>The most attributes a quality can add; 0 for those that never add any.</summary>
    public static int MaxAdditionLength(ObjectQuality quality) => quality switch
    {
        ObjectQuality.GOOD => 1,
        ObjectQuality.NICE or ObjectQuality.RARE => 3,
        ObjectQuality.EPIC or ObjectQuality.LEGENDARY or ObjectQuality.PERFECT => 4,
        _ => 0,
    };

    /// <summary>The length of the set array by quality.</summary>
    public int GetSetLength() => Quality switch
    {
        ObjectQuality.GOOD or ObjectQuality.NICE => 1,
        ObjectQuality.RARE or ObjectQuality.EPIC => 2,
        ObjectQuality.LEGENDARY or ObjectQuality.PERFECT => 3,
        _ => 0,
    };

    /// <summary>
    /// Whether a piece of this template can be made at that quality: a quality that adds attributes
    /// needs something to add.
    /// </summary>
    public bool CanGenerateAt(ObjectQuality quality) => MaxAdditionLength(quality) == 0 || AdditionCandidates().Count > 0;

    /// <summary>The forge preview of what the template can roll: "固有属性:攻击 \n额外属性:生命 内力 ...".</summary>
    public string GetAllAttributesStr()
    {
        var inherent = Inherent is { Length: > 0 } ? Inherent.Where(e => e is not null).Select(e => e.Key) : GetOriInherentSeed();
        var text = new System.Text.StringBuilder("固有属性:");
        foreach (int id in inherent) text.Append(InventoryMgr.GetAttributeName(id)).Append(' ');
        text.Append("\n额外属性:");
        foreach (int id in AdditionCandidates()) text.Append(InventoryMgr.GetAttributeName(id)).Append(' ');
        return text.ToString();
    }
}
