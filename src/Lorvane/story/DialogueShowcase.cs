using Lorvane.Platform;
using Lorvane.Platform.Dialogue;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>
/// The speech window with a person's line, and the menu window, over the shipped charts;
/// "dialogue-opening" a line of 王大婶 with nothing behind it, as the opening's conversation runs before
/// the first scene, over the shipped pictures.
/// </summary>
public static class DialogueShowcase
{
    public static void Register()
    {
        Showcases.Register("dialogue", () => Open("木屋前", mgr => mgr.CreateDialog("百晓生", "少侠留步！江湖传言，华山之巅藏有一部失传的<color=#e8b054>剑谱</color>，你可曾听说？", false, null)));
        Showcases.Register("dialogue-menu", () => Open("木屋前", mgr =>
        {
            mgr.CreateDialog("百晓生", "少侠要去哪里？", false, null);
            mgr.CreateOptions(new List<string> { "去华山论剑", "去少林拜师", "他说\"先回木屋\"" }, _ => { });
        }));
        Showcases.Register("dialogue-opening", () => new Node("Showcase").AddBehaviour<OpeningLine>());
        HooksShowcase.Register();
    }

    /// <summary>Reads the bundles first, so the line has its ground and its speaker's portrait.</summary>
    private sealed class OpeningLine : Behaviour
    {
        protected internal override void Start() => StartRoutine(Show());

        private static System.Collections.IEnumerator Show()
        {
            if (!AssetBundleLoaderMgr.Instance.IsInit) yield return AssetBundleLoaderMgr.Instance.InitAsync(0, null, null);
            var speech = Open("", mgr => mgr.CreateDialog("王大婶", "孩子，你可算醒了。昨夜山里下了一场大雨，是阿牛把你从溪边背回来的。", false, null));
            speech.Node.Parent?.FindChild("Scene")?.SetActive(false);
        }
    }

    /// <summary>A scene titled with the place, the two windows over the shipped charts, then what to show in them.</summary>
    internal static SpeechWindow Open(string place, Action<DialogMgr> show)
    {
        var screen = UiScreen.Create();
        UiScreen.CreateCover(screen.Lower, new Color(40, 34, 30), "Backdrop");
        var title = UiText.Create(screen.Normal, place, Theme.TitleSize, "Scene");
        title.SetRect(60, 40, 600, 56);
        title.Color = Theme.TextDim;
        var speech = SpeechWindowLook.Create(screen.Popup);
        var menu = ChoiceWindowLook.Create(screen.Popup);
        var (charts, errors) = ChartLibrary.Load(ChartLibrary.DefaultFolder);
        foreach (var e in errors) Log.Error(e.ToString());
        show(DialogMgr.Create(null, charts, speech, menu));
        return speech;
    }
}
