using Lorvane.Platform.Assets;

namespace Lorvane;

public sealed partial class ContentCheck
{
    /// <summary>A seed names what it grows (the item check asks that it is an item), a whole yield above 0, in whole seconds.</summary>
    private void CheckSeeds(List<Item>? items)
    {
        foreach (var item in items ?? new())
        {
            if (item is not { SubType: ItemSubType.Seed }) continue;
            string product = item.GetEffectData(FarmData.ProductKey);
            if (product.Length == 0) Report("Data/Item", item.Name, "EffectData", $"a seed needs the item it grows, '{FarmData.ProductKey}'");
            if (product.Length > 0 && !FarmData.TrySeed(item, out _, out _, out _))
                Report("Data/Item", item.Name, "EffectData", $"a seed needs a whole yield '{FarmData.YieldKey}' above 0 and a whole growing time '{FarmData.TimeKey}' of 0 to {FarmData.MaxSeconds} seconds; they read '{item.GetEffectData(FarmData.YieldKey)}' and '{item.GetEffectData(FarmData.TimeKey)}'");
        }
    }

    /// <summary>
    /// Every ranch kind has a painted sequence for each state of its figure, and every mine area its
    /// picture. A bundle without a manifest is already named by the bundle check, so it is not named again here.
    /// </summary>
    public static List<string> CheckEstateArt(string bundlesRoot) =>
        CheckEstateArt(bundle => AssetsOf(bundlesRoot, bundle, AssetKind.Animation), bundle => AssetsOf(bundlesRoot, bundle, AssetKind.Picture));

    public static List<string> CheckEstateArt(Func<string, HashSet<string>?> animations, Func<string, HashSet<string>?> pictures)
    {
        var problems = new List<string>();
        var sequences = animations(Config.EffectPath);
        foreach (var kind in sequences is null ? new() : RanchData.Data)
        {
            var missing = AnimalAnimation.States.Where(s => !sequences!.Contains(FigureAnimator.SequenceName(kind.Name, s))).ToList();
            if (missing.Count > 0) problems.Add($"{Config.EffectPath}: ranch kind '{kind.Name}'.Figure: no sequence for {string.Join(", ", missing)}");
        }
        var others = pictures(Config.OtherIcon);
        foreach (var area in others is null ? new() : MineData.Data)
        {
            if (!others!.Contains(area.Name)) problems.Add($"{Config.OtherIcon}: mine area '{area.Name}'.Picture: its picture is not in the bundle");
        }
        return problems;
    }

    private static HashSet<string>? AssetsOf(string bundlesRoot, string bundle, AssetKind kind)
    {
        string file = Path.Combine(AssetBundle.FolderOf(bundlesRoot, bundle) ?? bundlesRoot, BundleManifest.FileName);
        return File.Exists(file)
            ? BundleManifest.Parse(File.ReadAllText(file), new List<string>()).Where(e => e.Value.Kind == kind).Select(e => e.Key).ToHashSet(StringComparer.Ordinal)
            : null;
    }
}
