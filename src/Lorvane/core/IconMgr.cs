using Lorvane.Platform;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>
/// Every picture a window shows for a person, a scene or a thing: taken from its bundle, with
/// "AAADefault" of "icons/common" wherever the bundle lacks it.
/// </summary>
public static class IconMgr
{
    public const string DefaultIcon = "AAADefault";
    public const string DefaultPortrait = "AAAMale";

    /// <summary>Shows the named picture of the bundle on the image, or the default picture; gives the picture shown.</summary>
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

    public static Sprite? LoadOtherIcon(string name, UiImage image) => LoadIconByRe(Config.OtherIcon, name, image);
    public static Sprite? LoadLocationIcon(string name, UiImage image) => LoadIconByRe(Config.LocationIcon, name, image);

    /// <summary>
    /// A portrait: the player's chosen one, or the person's, or the stand-by portrait for a person
    /// without one. A missing player portrait shows the default picture, as any missing picture does.
    /// </summary>
    public static Sprite? LoadNpcIcon(string name, UiImage image, bool isPlayer)
    {
        string portrait = isPlayer ? GameManager.Player.Profile ?? "" : HaveIcon(Config.NpcIcon, name) ? name : DefaultPortrait;
        return LoadIconByRe(Config.NpcIcon, portrait, image);
    }
}
