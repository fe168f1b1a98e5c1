/*
 * Checks the item table against the fixed name lists of the herb and fishing windows.
 * CheckGathering first reports names that are not items, then hands a name lookup to Reachable for
 * each place and to Numbers for each tool. Those two pass over names they cannot find, since the
 * first step has already reported them.
 */
namespace Lorvane;

public sealed partial class ContentCheck
{
    public const string GatheringGoods = "the herbs, fish and tools of herb gathering and fishing are";

    /// <summary>
    /// Empty gains and gains starting with '$' are left out, so they are not looked up as items.
    /// Distinct keeps a name shared by several lists from being reported twice.
    /// </summary>
    public static IEnumerable<string> GatheringNames =>
        HerbWindow.Fish0.Concat(HerbWindow.Fish1).Concat(HerbWindow.ShovelNames)
            .Concat(FishWindow.Fish0).Concat(FishWindow.Fish1).Concat(new[] { FishWindow.SpecialCatch(0), FishWindow.SpecialCatch(1), FishWindow.Bait })
            .Concat(FishWindow.Misses.Select(m => m.Gain).Where(g => g.Length > 0 && !g.StartsWith('$')))
            .Concat(FishWindow.RodNames).Distinct();

    /// <summary>
    /// Herb gathering's and fishing's herbs, fish and tools are items; every place can give something from
    /// NORMAL to EPIC, since a run or a catch draws only those; every shovel and rod says what it adds.
    /// </summary>
    private void CheckGathering(List<Item>? items, Known known)
    {
        if (items is null || known.Items is not { } names) return;
        if (GatheringNames.Where(g => !names.Contains(g)).ToList() is { Count: > 0 } missing)
            problems.Add($"{FileOf("Data/Item")}: {GatheringGoods} missing: {string.Join(", ", missing)}");
        // With duplicate item names the first row wins; TryAdd ignores later ones instead of
        // throwing.
        var byName = new Dictionary<string, Item>();
        foreach (var item in items) if (item?.Name is { } n) byName.TryAdd(n, item);
        // One index serves both windows, so FishWindow.mapName needs at least as many places as
        // HerbWindow.mapName. Place 0 uses the Fish0 lists, all later places share Fish1.
        for (int place = 0; place < HerbWindow.mapName.Length; place++)
        {
            Reachable(byName, place == 0 ? HerbWindow.Fish0 : HerbWindow.Fish1, $"herb place '{HerbWindow.mapName[place]}'", "herb", "its runs dig");
            Reachable(byName, place == 0 ? FishWindow.Fish0 : FishWindow.Fish1, $"fishing place '{FishWindow.mapName[place]}'", "fish", "its catches land");
        }
        foreach (string shovel in HerbWindow.ShovelNames) Numbers(byName, shovel, "a shovel", HerbWindow.TimeKey, HerbWindow.RateKey);
        foreach (string rod in FishWindow.RodNames) Numbers(byName, rod, "a rod", FishWindow.RodKey);
    }

    private void Reachable(Dictionary<string, Item> byName, string[] names, string place, string what, string so)
    {
        var found = names.Where(byName.ContainsKey).Select(h => byName[h]).ToList();
        // One item at EPIC or below is enough for the place to pass.
        if (found.Count > 0 && !found.Exists(h => h.Quality <= ObjectQuality.EPIC))
            problems.Add($"{FileOf("Data/Item")}: {place} has no {what} of quality NORMAL to EPIC, so {so} nothing");
    }

    private void Numbers(Dictionary<string, Item> byName, string name, string what, params string[] keys)
    {
        // Blank text does not parse as a number, so a tool with an empty value is reported too.
        if (!byName.TryGetValue(name, out var item)) return;
        foreach (string key in keys)
        {
            if (!float.TryParse(item.GetEffectData(key), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out _))
                Report("Data/Item", name, "EffectData", $"{what} needs a number '{key}'; it reads '{item.GetEffectData(key)}'");
        }
    }
}
