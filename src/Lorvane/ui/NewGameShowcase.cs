using System.Collections;
using Lorvane.Platform;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>
/// A new game's first screens for looking at: "start-window" (the new-character window over the
/// shipped tables), "start-portraits" (its portrait choices open), "opening-story" (the first picture),
/// and the scene screen over the shipped world: "scene-town", "scene-bigmap" and "scene-dungeon" (the
/// question of the dungeon at 后山).
/// </summary>
public sealed class NewGameShowcase : Behaviour
{
    private string screen = "";

    public static void Register()
    {
        foreach (var name in new[] { "start-window", "start-portraits", "opening-story", "scene-town", "scene-bigmap", "scene-dungeon" }) Showcases.Register(name, () => Open(name));
    }

    private static void Open(string name)
    {
        var main = UIMain.Create();
        UiScreen.CreateCover(main.m_LowerTrans, Theme.ScreenClear, "Backdrop");
        new Node("Audio").AddBehaviour<AudioMgr>();
        var game = new Node("GameManager").AddBehaviour<GameManager>();
        if (!game.InitializeData()) Log.Error($"{name}: the tables do not load: " + game.DataError);
        DialogMgr.Create(null, Array.Empty<Platform.Dialogue.Chart>(), null, null);
        if (name.StartsWith("scene-", StringComparison.Ordinal))
        {
            GameManager.SaveDataRT.Character = UtilityHelper.NewT(GameManager.GameDataIn.Character);
            GameManager.Player.Profile = "Character2";
            GameManager.SaveDataRT.Time = new TimeData(3, 14);
            new Node(nameof(WorldMgr)).AddBehaviour<WorldMgr>();
            UIScene.Create(main.m_LowerTrans);
        }
        new Node("Showcase").AddBehaviour<NewGameShowcase>().screen = name;
    }

    protected internal override void Start() => StartRoutine(Show());

    /// <summary>The windows are templates of the bundles, so they open once those are loaded.</summary>
    private IEnumerator Show()
    {
        if (!AssetBundleLoaderMgr.Instance.IsInit) yield return AssetBundleLoaderMgr.Instance.InitAsync(0, null, () => AudioMgr.Instance?.InitAudio());
        if (screen.StartsWith("scene-", StringComparison.Ordinal))
        {
            ShowScene();
            yield break;
        }
        if (screen == "opening-story")
        {
            DialogMgr.Instance!.StoryEvent(DialogMgr.OpeningStory);
            yield break;
        }
        var window = StartWindow.Open();
        if (screen == "start-portraits") window?.profilePanel.SetActive(true);
    }

    private void ShowScene()
    {
        var world = WorldMgr.Instance!;
        world.OldSceneName = "青石镇";
        string scene = screen switch { "scene-bigmap" => WorldMgr.BigMapName, "scene-dungeon" => "后山", _ => "青石镇" };
        world.GoToMapNoEvent(scene);
        UIScene.Instance!.UpdateTimeUI();
        if (screen != "scene-dungeon") return;
        var cell = UIScene.Instance.gridList.Find(g => g.Node.ActiveSelf && !string.IsNullOrEmpty(g.data?.FuBenName));
        cell?.EnterFuBen(cell.data!.FuBenName!);
    }
}
