using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>
/// Portraits by name, with the default portrait when the bundle has none of that name, so a saved
/// portrait that is no longer shipped still shows a face.
/// </summary>
public static class IconMgr
{
    public const string DefaultPortrait = "AAADefault";

    public static bool HaveIcon(string abName, string? name) => AssetBundleLoaderMgr.HaveAsset(abName, name);

    public static Sprite? LoadNpcIcon(string name, UiImage image, bool isPlayer)
    {
        string wanted = isPlayer ? GameManager.Player.Profile ?? "" : name;
        string portrait = HaveIcon(Config.NpcIcon, wanted) ? wanted : DefaultPortrait;
        var sprite = AssetBundleLoaderMgr.Instance.LoadAsset<Sprite>(Config.NpcIcon, portrait)
                     ?? AssetBundleLoaderMgr.Instance.LoadAsset<Sprite>(Config.CommonIcon, DefaultPortrait);
        image.Sprite = sprite;
        return sprite;
    }
}
