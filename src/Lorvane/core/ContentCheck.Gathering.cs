namespace Lorvane;

public sealed partial class ContentCheck
{
    public const string GatheringGoods = "the herbs and shovels of herb gathering are";

    public static IEnumerable<string> GatheringNames =>
        HerbWindow.Fish0.Concat(HerbWindow.Fish1).Concat(HerbWindow.ShovelNames).Distinct();

    /// <summary>
    /// Herb gathering's herbs and shovels are items; every place can dig something from NORMAL to EPIC,
    /// since a run draws only those; every shovel says what it adds.
    /// </summary>
    private void CheckGathering(List<Item>? items, Known known)
    {
        if (items is null || known.Items is not { } names) return;
        if (GatheringNames.Where(g => !names.Contains(g)).ToList() is { Count: > 0 } missing)
            problems.Add($"{FileOf("Data/Item")}: {GatheringGoods} missing: {string.Join(", ", missing)}");
        var byName = new Dictionary<string, Item>();
        foreach (var item in items) if (item?.Name is { } n) byName.TryAdd(n, item);
        for (int place = 0; place < HerbWindow.mapName.Length; place++)
        {
            var herbs = (place == 0 ? HerbWindow.Fish0 : HerbWindow.Fish1).Where(byName.ContainsKey).Select(h => byName[h]).ToList();
            if (herbs.Count > 0 && !herbs.Exists(h => h.Quality <= ObjectQuality.EPIC))
                problems.Add($"{FileOf("Data/Item")}: herb place '{HerbWindow.mapName[place]}' has no herb of quality NORMAL to EPIC, so its runs dig nothing");
        }
        foreach (string shovel in HerbWindow.ShovelNames)
        {
            if (!byName.TryGetValue(shovel, out var item)) continue;
            foreach (string key in new[] { HerbWindow.TimeKey, HerbWindow.RateKey })
            {
                if (!float.TryParse(item.GetEffectData(key), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out _))
                    Report("Data/Item", shovel, "EffectData", $"a shovel needs a number '{key}'; it reads '{item.GetEffectData(key)}'");
            }
        }
    }
}
