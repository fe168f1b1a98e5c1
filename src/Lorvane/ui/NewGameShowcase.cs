using System.Collections;
using Lorvane.Platform;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>
/// A new game's first screens for looking at: "start-window" (the new-character window over the
/// shipped tables), "start-portraits" (its portrait choices open), "opening-story" (the first picture),
/// and the scene screen over the shipped world: "scene-town", "scene-bigmap", "scene-dungeon" (the
/// question of the dungeon at 后山) and "scene-crowded" (a market of 200 persons, scrolled far down).
/// </summary>
public sealed class NewGameShowcase : Behaviour
{
    private string screen = "";

    public static void Register()
    {
        foreach (var name in new[] { "start-window", "start-portraits", "opening-story", "scene-town", "scene-bigmap", "scene-dungeon", "scene-crowded" }) Showcases.Register(name, () => Open(name));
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
        string scene = screen switch { "scene-bigmap" => WorldMgr.BigMapName, "scene-dungeon" => "后山", "scene-crowded" => CrowdedMarket(), _ => "青石镇" };
        world.GoToMapNoEvent(scene);
        UIScene.Instance!.UpdateTimeUI();
        if (screen == "scene-crowded") UIScene.Instance.look?.sceneScroll.ScrollTo(CrowdedLookedAt);
        if (screen != "scene-dungeon") return;
        var cell = UIScene.Instance.ShownCells().FirstOrDefault(g => !string.IsNullOrEmpty(g.data?.FuBenName));
        cell?.EnterFuBen(cell.data!.FuBenName!);
    }

    /// <summary>The entry the crowded market is scrolled to: far down its forty rows.</summary>
    private const int CrowdedLookedAt = 183;

    /// <summary>A market of 200 persons, the shipped ones in turn, so each cell shows a portrait of its own.</summary>
    private static string CrowdedMarket()
    {
        const string market = "集市";
        var persons = GameManager.GameDataIn.Npc;
        var contents = new List<MapContentData> { new() { Name = WorldMgr.BigMapName, Type = MapContentType.Location } };
        for (int i = 0; contents.Count < 200 && persons.Count > 0; i++) contents.Add(new MapContentData { Name = persons[i % persons.Count].Name, Type = MapContentType.Npc });
        GameManager.GameDataIn.Map.Add(new Map { Name = market, Content = contents });
        WorldMgr.isWorldMapChanged = true;
        return market;
    }
}
