using System.Collections;
using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>
/// A screen of one window for --screen: the screen root over a dark ground, the sound player and the
/// fixture, then the window once the bundles are loaded (its template is one of theirs).
/// </summary>
internal sealed class WindowScreen : Behaviour
{
    private Action show = () => { };

    public static void Open(Func<GameManager> build, Action show)
    {
        var main = UIMain.Create();
        UiScreen.CreateCover(main.m_LowerTrans, new Color(44, 40, 34), "Backdrop");
        new Node("Audio").AddBehaviour<AudioMgr>();
        build();
        new Node("Showcase").AddBehaviour<WindowScreen>().show = show;
    }

    protected internal override void Start() => StartRoutine(Show());

    private IEnumerator Show()
    {
        if (!AssetBundleLoaderMgr.Instance.IsInit) yield return AssetBundleLoaderMgr.Instance.InitAsync(0, null, () => AudioMgr.Instance?.InitAudio());
        show();
    }
}
