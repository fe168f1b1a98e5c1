using System.Collections;
using Lorvane.Platform;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>
/// Screens for looking at the story layer and the game-over window without playing up to them: "story"
/// (a story picture with a portrait in the rain) and "gameover" (the window over a painted scene). The
/// bundles load first, so a virtual-clock run needs a few hundred frames.
/// </summary>
public sealed class TitleShowcase : Behaviour
{
    public bool gameOver;

    public static void Register()
    {
        Showcases.Register("story", () => Open(false));
        Showcases.Register("gameover", () => Open(true));
    }

    private static void Open(bool gameOver)
    {
        UIMain.Create();
        var root = new Node("Showcase");
        root.AddBehaviour<AudioMgr>();
        root.AddBehaviour(new TitleShowcase { gameOver = gameOver });
    }

    protected internal override void Start() => StartRoutine(Show());

    private IEnumerator Show()
    {
        var loader = AssetBundleLoaderMgr.Instance;
        if (!loader.IsInit) yield return loader.InitAsync(0, null, () => AudioMgr.Instance?.InitAudio());
        var main = UIMain.Instance!;
        var ground = UiImage.Create(main.m_LowerTrans, null, "Ground");
        ground.Stretch();
        IconMgr.LoadCommonIcon(TitleTemplates.LoadingBackgrounds[1], ground);
        if (gameOver)
        {
            OtherMgr.ShowGameOver();
            yield break;
        }
        var effects = EffectLayers.Create(main);
        effects.ShowStory(EffectLayers.StoryPictures[0], EffectLayers.Portraits[0], 0.3f);
        effects.ControlRain(0.8f, true, 0f);
    }
}
