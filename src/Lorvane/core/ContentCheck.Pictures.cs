using Lorvane.Platform.Assets;

namespace Lorvane;

public sealed partial class ContentCheck
{
    /// <summary>
    /// Every item has its picture in "icons/items" (by its Icon, else its name) and every piece in
    /// "icons/equips" (by its name): a missing one would show the grey default in every bag and reward.
    /// Tables that do not read are left to the table pass, which reports them.
    /// </summary>
    private void CheckPictures(string bundlesRoot)
    {
        var items = TryRead<List<Item>>("Data/Item");
        var equips = TryRead<List<Equip>>("Data/Equip");
        var itemPictures = Pictures(bundlesRoot, Config.ItemIcon);
        foreach (var item in items ?? new())
        {
            if (item is null) continue;
            bool own = !string.IsNullOrEmpty(item.Icon);
            string picture = own ? item.Icon! : item.Name;
            if (!itemPictures.Contains(picture)) Report("Data/Item", item.Name, own ? "Icon" : "Name", $"no picture '{picture}' in {Config.ItemIcon}");
        }
        var equipPictures = Pictures(bundlesRoot, Config.EquipIcon);
        foreach (var equip in equips ?? new())
        {
            if (equip is not null && !equipPictures.Contains(equip.Name)) Report("Data/Equip", equip.Name, "Name", $"no picture '{equip.Name}' in {Config.EquipIcon}");
        }
    }

    private T? TryRead<T>(string resource) where T : class
    {
        try
        {
            return load(resource) is null ? null : GameManager.ReadTable<T>(load, resource);
        }
        catch (Exception)
        {
            return null;
        }
    }

    private static HashSet<string> Pictures(string bundlesRoot, string bundle) => Assets(bundlesRoot, bundle, AssetKind.Picture);
}
