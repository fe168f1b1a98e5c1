using Lorvane.Platform;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>
/// Pictures by bundle and name, with "AAADefault" of "icons/common" wherever the bundle lacks one. Only
/// what the dialogs show is here; the kinds' stand-by pictures come with the icon service itself.
/// </summary>
public static class IconMgr
{
    public const string DefaultIcon = "AAADefault";

    // Said once per item, so a bag of them does not fill the log every frame it is drawn.
    private static readonly HashSet<string> noted = new(StringComparer.Ordinal);

    public static Sprite? LoadIconByRe(string abName, string? assetName, UiImage image)
    {
        var sprite = LoadIconByRe(abName, assetName);
        image.Sprite = sprite;
        return sprite;
    }

    public static Sprite? LoadIconByRe(string abName, string? assetName) =>
        AssetBundleLoaderMgr.Instance.LoadAsset<Sprite>(abName, assetName)
        ?? AssetBundleLoaderMgr.Instance.LoadAsset<Sprite>(Config.CommonIcon, DefaultIcon);

    public static bool HaveIcon(string abName, string? name) => AssetBundleLoaderMgr.HaveAsset(abName, name);

    public static Sprite? LoadEquipIcon(string name, UiImage image) => LoadIconByRe(Config.EquipIcon, name, image);

    /// <summary>An item's own picture; a name no item record has shows the default picture and is logged.</summary>
    public static Sprite? LoadItemIcon(string item, UiImage image)
    {
        var record = InventoryMgr.GetItem(item);
        if (record is null)
        {
            Log.Warning($"no item named '{item}' for its icon; the default picture is shown");
            return LoadIconByRe(Config.CommonIcon, DefaultIcon, image);
        }
        string picture = string.IsNullOrEmpty(record.Icon) ? record.Name : record.Icon;
        if (!HaveIcon(Config.ItemIcon, picture) && noted.Add(record.Name))
            StandIn.Note("IconMgr.LoadItemIcon", $"'{record.Name}' has no picture of its own and shows the default one, not its kind's");
        return LoadIconByRe(Config.ItemIcon, picture, image);
    }
}
