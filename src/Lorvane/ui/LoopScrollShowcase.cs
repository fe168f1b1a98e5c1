using System.Collections;
using Lorvane.Platform;
using Lorvane.Platform.Desktop;

namespace Lorvane;

/// <summary>The "carousel" screen: the bundles load, then the farm-animal carousel opens on its own.</summary>
public sealed class LoopScrollShowcase : Behaviour
{
    public const string ScreenName = "carousel";

    public static void Register() => Showcases.Register(ScreenName, Open);

    public static void Open()
    {
        UIMain.Create();
        var root = new Node("Showcase");
        root.AddBehaviour<AudioMgr>();
        root.AddBehaviour<LoopScrollShowcase>();
    }

    protected internal override void Start() => StartRoutine(Show());

    private IEnumerator Show()
    {
        if (!AssetBundleLoaderMgr.Instance.IsInit) yield return AssetBundleLoaderMgr.Instance.InitAsync(0, null, () => AudioMgr.Instance?.InitAudio());
        var window = UtilityHelper.CreateFromResources(UtilityHelper.TemplatePrefix + LoopScrollWindow.TemplateName, UIMain.NormalTrans);
        if (window?.GetBehaviour<LoopScrollWindow>() is not { } carousel) yield break;
        carousel.titleText.Text = "牧场里的动物";
        // The window builds its list at the end of its first frame; then the middle animal is brought to the middle.
        while (carousel.listView is null) yield return null;
        carousel.listView.SnapTo(Array.IndexOf(LoopScrollWindow.Entries, "猪"), 0);
    }
}
