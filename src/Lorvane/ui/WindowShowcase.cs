using Lorvane.Platform;

namespace Lorvane;

/// <summary>
/// The "windows" screen: the bundles load, then the bottom bar and two sample windows open one over the
/// other. A screenshot waits for the load, so the windows are up in it.
/// </summary>
public sealed class WindowShowcase : Behaviour
{
    public static void Register()
    {
        Showcases.Register("windows", Open);
        LoopScrollShowcase.Register();
    }

    public static void Open()
    {
        UIMain.Create();
        // A light ground, so each backdrop's dimming shows: the bar under both, the first window under one.
        Platform.Ui.UiScreen.CreateCover(UIMain.LowerTrans!, new Microsoft.Xna.Framework.Color(120, 138, 120), "Ground");
        var root = new Node("Showcase");
        root.AddBehaviour<AudioMgr>();
        root.AddBehaviour<WindowShowcase>();
    }

    protected internal override void Start() =>
        StartRoutine(AssetBundleLoaderMgr.Instance.IsInit ? OpenWindows() : Load());

    private System.Collections.IEnumerator Load()
    {
        yield return AssetBundleLoaderMgr.Instance.InitAsync(0, null, () => AudioMgr.Instance?.InitAudio());
        yield return OpenWindows();
    }

    private System.Collections.IEnumerator OpenWindows()
    {
        UtilityHelper.CreateFromResources(UtilityHelper.TemplatePrefix + "BottomBtns", UIMain.NormalTrans);
        UtilityHelper.CreateFromResources(UtilityHelper.TemplatePrefix + SampleWindows.WidgetWindow, UIMain.NormalTrans);
        UtilityHelper.CreateFromResources(UtilityHelper.TemplatePrefix + SampleWindows.NoticeWindow, UIMain.NormalTrans);
        yield break;
    }
}
