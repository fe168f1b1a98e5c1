namespace Lorvane;

/// <summary>
/// The forge's quality roll. Better special materials (tiers 0 to 5) shift the weights from the low
/// qualities to the high ones and unlock RARE, EPIC and LEGENDARY in turn; the forge never rolls
/// PERFECT.
/// </summary>
public static class EquipQualityDatabase
{
    /// <summary>
    /// A quality above minQua up to maxQua; the recipe's own minimum is never a candidate, and a span
    /// of less than two qualities has none and gives NORMAL.
    /// </summary>
    public static ObjectQuality GetRandomQuality(int minQua, int maxQua, int qualityLevel)
    {
        var qualities = new List<ObjectQuality>();
        if (maxQua - minQua >= 2)
        {
            for (int q = minQua + 1; q <= maxQua; q++) qualities.Add((ObjectQuality)q);
        }
        return GetRandomQuality(qualities, qualityLevel);
    }

    /// <summary>A weighted pick over the candidates allowed at the tier; NORMAL when none is.</summary>
    public static ObjectQuality GetRandomQuality(List<ObjectQuality> qualities, int qualityLevel)
    {
        var weights = Weights(qualities, qualityLevel);
        return weights.Count == 0 ? ObjectQuality.NORMAL : OtherMgr.GetRandomQuality(weights);
    }

    /// <summary>The weight table in candidate order, each quality once. A negative weight is never picked but lowers the sum.</summary>
    public static Dictionary<ObjectQuality, float> Weights(List<ObjectQuality> qualities, int l)
    {
        var weights = new Dictionary<ObjectQuality, float>();
        foreach (var quality in qualities)
        {
            if (weights.ContainsKey(quality)) continue;
            float? weight = quality switch
            {
                ObjectQuality.NORMAL => 0.35f - 0.12f * (l - 2),
                ObjectQuality.GOOD => 0.3f - 0.1f * (l - 2),
                ObjectQuality.NICE => 0.2f - 0.1f * (l - 4),
                ObjectQuality.RARE when l >= 2 => 0.14f + 0.0045f * (l - 2),
                ObjectQuality.EPIC when l >= 3 => 0.05f + 0.005f * (l - 3),
                ObjectQuality.LEGENDARY when l >= 4 => 0.015f + 0.04f * (l - 4),
                _ => null,
            };
            if (weight is { } w) weights.Add(quality, w);
        }
        return weights;
    }
}
