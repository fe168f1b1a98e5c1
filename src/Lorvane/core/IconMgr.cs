using Lorvane.Platform;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>
/// Item and equipment pictures by name, with the default picture where a bundle lacks one. The kind
/// rules for items without a picture of their own are not in the game yet: those show the default.
/// </summary>
public static class IconMgr
{
    public const string DefaultIcon = "AAADefault";

    public static Sprite? LoadIconByRe(string abName, string? assetName, UiImage image)
    {
        var sprite = AssetBundleLoaderMgr.Instance.LoadAsset<Sprite>(abName, assetName)
                     ?? AssetBundleLoaderMgr.Instance.LoadAsset<Sprite>(Config.CommonIcon, DefaultIcon);
        image.Sprite = sprite;
        return sprite;
    }

    public static Sprite? LoadItemIcon(string item, UiImage image)
    {
        var record = InventoryMgr.GetItem(item);
        return LoadIconByRe(Config.ItemIcon, string.IsNullOrEmpty(record?.Icon) ? item : record.Icon, image);
    }

    public static Sprite? LoadEquipIcon(string name, UiImage image) => LoadIconByRe(Config.EquipIcon, name, image);
}
