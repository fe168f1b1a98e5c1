namespace Lorvane;

public sealed partial class ContentCheck
{
    public const string SmithyMaterials = "the graded materials that enhancement and forging take are";

    /// <summary>
    /// The smithy's twelve graded materials, which enhancement and the forge's special need both take,
    /// are items, each missing one named once; every readable item has a plain title and a text under
    /// "Books/" that holds something to read.
    /// </summary>
    private void CheckReading(List<Item>? items, Known known)
    {
        if (known.Items is { } names)
        {
            var graded = EnhanceWindow.MaterialNames.Union(MakeWindow.Tiers.SelectMany(t => new[] { t + MakeWindow.Iron, t + MakeWindow.Cloth }));
            var missing = graded.Where(m => !names.Contains(m)).ToList();
            if (missing.Count > 0) problems.Add($"Item.json: {SmithyMaterials} missing: {string.Join(", ", missing)}");
        }
        foreach (var item in items ?? new())
        {
            if (item is null || !item.HasFlag("可阅读")) continue;
            if (!BookWindow.IsBookTitle(item.Name))
            {
                Report("Data/Item", item.Name, "Name", "a readable item's name is its text's title and must be a plain name");
                continue;
            }
            var text = load("Books/" + item.Name);
            if (text is null) Report("Data/Item", item.Name, "EffectData", $"readable, but there is no text 'Books/{item.Name}'");
            else if (System.Text.Encoding.UTF8.GetString(text).Trim().Length == 0) Report("Data/Item", item.Name, "EffectData", $"readable, but 'Books/{item.Name}' is empty");
        }
    }
}
