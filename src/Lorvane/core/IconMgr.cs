using Lorvane.Platform;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>
/// The pictures windows show for records. Only the item icon is here yet, and it is a stand-in: the
/// item's own picture when "icons/items" has one, else the default picture.
/// </summary>
public static class IconMgr
{
    public const string DefaultIcon = "AAADefault";

    public static Sprite? LoadItemIcon(string item, UiImage image)
    {
        StandInOnce("IconMgr.LoadItemIcon", "items show their own picture or the default one, without the stand-by pictures of their kind");
        var record = InventoryMgr.GetItem(item);
        string picture = string.IsNullOrEmpty(record?.Icon) ? item : record!.Icon!;
        var sprite = AssetBundleLoaderMgr.Instance.LoadAsset<Sprite>(Config.ItemIcon, picture)
                     ?? AssetBundleLoaderMgr.Instance.LoadAsset<Sprite>(Config.CommonIcon, DefaultIcon);
        image.Sprite = sprite;
        return sprite;
    }

    private static bool noted;

    private static void StandInOnce(string operation, string instead)
    {
        if (noted) return;
        noted = true;
        StandIn.Note(operation, instead);
    }
}
