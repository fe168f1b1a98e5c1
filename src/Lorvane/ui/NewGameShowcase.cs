using System.Collections;
using Lorvane.Platform;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>
/// A new game's first screens for looking at: "start-window" (the new-character window over the
/// shipped tables), "start-portraits" (its portrait choices open) and "opening-story" (the first picture).
/// </summary>
public sealed class NewGameShowcase : Behaviour
{
    private string screen = "";

    public static void Register()
    {
        foreach (var name in new[] { "start-window", "start-portraits", "opening-story" }) Showcases.Register(name, () => Open(name));
    }

    private static void Open(string name)
    {
        var main = UIMain.Create();
        UiScreen.CreateCover(main.m_LowerTrans, Theme.ScreenClear, "Backdrop");
        new Node("Audio").AddBehaviour<AudioMgr>();
        var game = new Node("GameManager").AddBehaviour<GameManager>();
        if (!game.InitializeData()) Log.Error($"{name}: the tables do not load: " + game.DataError);
        DialogMgr.Create(null, Array.Empty<Platform.Dialogue.Chart>(), null, null);
        new Node("Showcase").AddBehaviour<NewGameShowcase>().screen = name;
    }

    protected internal override void Start() => StartRoutine(Show());

    /// <summary>The windows are templates of the bundles, so they open once those are loaded.</summary>
    private IEnumerator Show()
    {
        if (!AssetBundleLoaderMgr.Instance.IsInit) yield return AssetBundleLoaderMgr.Instance.InitAsync(0, null, () => AudioMgr.Instance?.InitAudio());
        if (screen == "opening-story")
        {
            DialogMgr.Instance!.StoryEvent(DialogMgr.OpeningStory);
            yield break;
        }
        var window = StartWindow.Open();
        if (screen == "start-portraits") window?.profilePanel.SetActive(true);
    }
}
