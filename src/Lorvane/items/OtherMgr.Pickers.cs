using Lorvane.Platform;

namespace Lorvane;

/// <summary>
/// The weighted random pickers every draw of loot, parcels, shops and rewards goes through. All draws
/// come from the shared random source, so a test can script them.
/// </summary>
public static partial class OtherMgr
{
    /// <summary>A quality by weight; NORMAL when rounding leaves the draw past the last weight.</summary>
    public static ObjectQuality GetRandomQuality(Dictionary<ObjectQuality, float> weightDict)
    {
        int chosen = Choose(weightDict.Values.ToList());
        return chosen < 0 ? ObjectQuality.NORMAL : weightDict.Keys.ElementAt(chosen);
    }

    /// <summary>A quality by weight, then an item of its list; none when that list is empty or missing.</summary>
    public static Item? GetRandomItem(Dictionary<ObjectQuality, List<Item>> fishDict, Dictionary<ObjectQuality, float> weightDict) =>
        Pick(fishDict, weightDict, out _);

    public static string? GetRandomName(Dictionary<ObjectQuality, List<string>> fishDict, Dictionary<ObjectQuality, float> weightDict) =>
        Pick(fishDict, weightDict, out _);

    /// <summary>A drawn name with the quality it was drawn at, as a bare record.</summary>
    public static ObjectBase? GetRandomNameWithQuality(Dictionary<ObjectQuality, List<string>> fishDict, Dictionary<ObjectQuality, float> weightDict)
    {
        string? name = Pick(fishDict, weightDict, out var quality);
        return name is null ? null : new ObjectBase { Name = name, Quality = quality };
    }

    /// <summary>
    /// A quality by weight, then an item of it favouring cheap ones: items fall into price buckets of
    /// weight 50 to 500, and each bucket counts its weight once, however many items share it.
    /// </summary>
    public static Item? GetRandomItemByPrice(Dictionary<ObjectQuality, List<Item>> fishDict, Dictionary<ObjectQuality, float> weightDict)
    {
        var quality = GetRandomQuality(weightDict);
        if (!fishDict.TryGetValue(quality, out var items) || items is null || items.Count == 0) return null;
        float factor = quality switch
        {
            ObjectQuality.NORMAL => 0.05f,
            ObjectQuality.GOOD => 0.02f,
            ObjectQuality.NICE => 0.005f,
            ObjectQuality.RARE => 0.002f,
            ObjectQuality.EPIC => 0.0005f,
            ObjectQuality.LEGENDARY => 0.0001f,
            _ => 0.01f,
        };
        var weights = new List<float>();
        var buckets = new List<List<Item>>();
        var bucketOf = new Dictionary<int, int>();
        foreach (var item in items)
        {
            float scaled = factor * item.Buyprice;
            int weight = 500 - Math.Clamp((int)scaled, 0, 450);
            if (!bucketOf.TryGetValue(weight, out int index))
            {
                index = buckets.Count;
                bucketOf[weight] = index;
                buckets.Add(new List<Item>());
                weights.Add(weight);
            }
            buckets[index].Add(item);
        }
        int chosen = Choose(weights);
        return chosen < 0 ? null : buckets[chosen][GameRandom.Range(0, buckets[chosen].Count)];
    }

    /// <summary>
    /// An item of a plain list by quality rates (NORMAL to LEGENDARY). Only qualities that hold items
    /// take part, so a rate on an empty quality never makes the draw come up empty and draw again; with
    /// every rate 0 the NORMAL items are drawn. None when no item can be reached.
    /// </summary>
    public static Item? GetRandomItemSimple(List<Item> allItems, float[] rates)
    {
        var lists = new List<Item>[6];
        for (int q = 0; q < lists.Length; q++) lists[q] = new List<Item>();
        foreach (var item in allItems)
        {
            int q = (int)item.Quality;
            // Other qualities have no rate; they are left out rather than break the draw.
            if (q >= 0 && q < lists.Length) lists[q].Add(item);
        }
        var reachable = new List<List<Item>>();
        var weights = new List<float>();
        for (int q = 0; q < lists.Length; q++)
        {
            float rate = q < rates.Length ? rates[q] : 0f;
            if (lists[q].Count == 0 || rate <= 0) continue;
            reachable.Add(lists[q]);
            weights.Add(rate);
        }
        if (reachable.Count == 0)
        {
            bool allZero = rates.Take(lists.Length).All(r => r == 0);
            if (!allZero || lists[0].Count == 0) return null;
            reachable.Add(lists[0]);
            weights.Add(0f);
        }
        int chosen = Choose(weights);
        // Rounding past the last weight lands on the last list, where the draw was heading.
        var list = reachable[chosen < 0 ? reachable.Count - 1 : chosen];
        return list[GameRandom.Range(0, list.Count)];
    }

    /// <summary>
    /// A key by weight; a key listed twice counts with both weights. None for an empty list; the first
    /// key when rounding leaves the draw past the last weight.
    /// </summary>
    public static string? GetRandomObj(List<StringToFloat> allItems)
    {
        if (allItems.Count == 0) return null;
        var keys = new List<string>();
        var weights = new List<float>();
        var indexOf = new Dictionary<string, int>();
        foreach (var pair in allItems)
        {
            if (indexOf.TryGetValue(pair.Key, out int index))
            {
                weights[index] += pair.Value;
                continue;
            }
            indexOf[pair.Key] = keys.Count;
            keys.Add(pair.Key);
            weights.Add(pair.Value);
        }
        int chosen = Choose(weights);
        return chosen < 0 ? allItems[0].Key : keys[chosen];
    }

    /// <summary>A quality by weight, then an entry of its list; a quality without a list counts as empty.</summary>
    private static T? Pick<T>(Dictionary<ObjectQuality, List<T>> lists, Dictionary<ObjectQuality, float> weightDict, out ObjectQuality quality)
        where T : class
    {
        int chosen = Choose(weightDict.Values.ToList());
        quality = ObjectQuality.NORMAL;
        if (chosen < 0) return null;
        quality = weightDict.Keys.ElementAt(chosen);
        if (!lists.TryGetValue(quality, out var list) || list is null || list.Count == 0) return null;
        return list[GameRandom.Range(0, list.Count)];
    }

    /// <summary>
    /// The weighted choice all pickers share: u × sum, less each weight in order, stops at the first
    /// entry that brings it to 0 or below. -1 when rounding leaves it just above 0 after the last.
    /// </summary>
    private static int Choose(IReadOnlyList<float> weights)
    {
        float sum = 0f;
        foreach (float w in weights) sum += w;
        float r = GameRandom.Value * sum;
        for (int i = 0; i < weights.Count; i++)
        {
            r -= weights[i];
            if (r <= 0) return i;
        }
        return -1;
    }
}
