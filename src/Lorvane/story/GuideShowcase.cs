using System.Collections;
using Lorvane.Platform;
using Lorvane.Platform.Dialogue;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>
/// The new-player guide over the town of a new game: "guide-0", "guide-2", "guide-6" and "guide-9" (the
/// guide walked to that step, each earlier step's control pressed by the guide), and the intro scroll
/// of the blacksmith: "intro-scroll" (half unrolled; give it `--frames 130`) and "intro-card" (the card
/// shown; give it `--frames 260`).
/// </summary>
public sealed class GuideShowcase : Behaviour
{
    public const string Newcomer = "铁匠老张";

    private string screen = "";

    public static void Register()
    {
        foreach (var name in new[] { "guide-0", "guide-2", "guide-6", "guide-9", "intro-scroll", "intro-card" }) Showcases.Register(name, () => Open(name));
    }

    /// <summary>The town with its bottom bar, a player with a few things in the bag, and the hidden intro panel.</summary>
    public static GuideShowcase Open(string name, params Chart[] charts)
    {
        var main = UIMain.Create();
        UiScreen.CreateCover(main.m_LowerTrans, Theme.ScreenClear, "Backdrop");
        new Node("Audio").AddBehaviour<AudioMgr>();
        var game = new Node("GameManager").AddBehaviour<GameManager>();
        if (!game.InitializeData()) Log.Error($"{name}: the tables do not load: " + game.DataError);
        DialogMgr.Create(null, charts, SpeechWindowLook.Create(main.m_NormalTrans), ChoiceWindowLook.Create(main.m_NormalTrans));
        GameManager.SaveDataRT.Character = UtilityHelper.NewT(GameManager.GameDataIn.Character);
        GameManager.Player.Name = "小虾米";
        GameManager.Player.Profile = "Character2";
        GameManager.SaveDataRT.Time = new TimeData(1, 8);
        new Node(nameof(WorldMgr)).AddBehaviour<WorldMgr>();
        UIScene.Create(main.m_LowerTrans);
        var showcase = new Node("Showcase").AddBehaviour<GuideShowcase>();
        showcase.screen = name;
        return showcase;
    }

    /// <summary>True once the screen asked for is in place (the guide at its step, or the intro begun).</summary>
    public bool Ready { get; private set; }

    protected internal override void Start() => StartRoutine(Show());

    private IEnumerator Show()
    {
        // A screenshot waits for the guide to reach its step, however many taps that takes.
        var load = Loading.Begin("the guide's showcase");
        yield return Run();
        load.End();
        Ready = true;
    }

    private IEnumerator Run()
    {
        if (!AssetBundleLoaderMgr.Instance.IsInit) yield return AssetBundleLoaderMgr.Instance.InitAsync(0, null, () => AudioMgr.Instance?.InitAudio());
        var world = WorldMgr.Instance!;
        world.OldSceneName = "青石镇";
        NpcMgr.UpdateNpcData();
        world.GoToMapNoEvent("青石镇");
        UIScene.Instance!.UpdateTimeUI();
        GameManager.Root.AddItem("金疮药", 3, false);
        GameManager.Root.AddItem("馒头", 5, false);
        yield return Wait.Seconds(0.5f);
        if (screen.StartsWith("intro", StringComparison.Ordinal))
        {
            OtherMgr.ShowCharacterIntro(Newcomer, "");
            yield break;
        }
        if (!screen.StartsWith("guide-", StringComparison.Ordinal) || !int.TryParse(screen.AsSpan("guide-".Length), System.Globalization.CultureInfo.InvariantCulture, out int step))
        {
            yield break;
        }
        GameManager.SaveDataRT.NewUserStep = 0;
        var guide = NewUserWindow.Open();
        if (guide is null) yield break;
        while (GameManager.SaveDataRT.NewUserStep < step)
        {
            yield return Wait.Seconds(0.4f);
            guide.NextStep();
            while (guide.IsAdvancing) yield return Wait.NextFrame;
        }
        yield return Wait.Seconds(0.4f);
    }
}
