using System.Globalization;
using Lorvane.Platform;
using Lorvane.Platform.Dialogue;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>The root's part in a main scene: its creation, the world build of a new or loaded game, and the play-time tick.</summary>
public sealed partial class GameManager
{
    public const string GameName = "Lorvane";

    /// <summary>The date of the current update notes.</summary>
    public const string UpdateTime = "2024/03/25";

    /// <summary>The update notes the title screen's update button shows.</summary>
    public const string GameUpdateInfo =
        "\n1.更新任务《山高水长》\n2.存档界面长按存档可选择删除存档和备注存档\n3.加强了武林佩的特殊效果；九阴白骨爪攻击目标改为3人，攻击次数改为2次；限制了乾坤大挪移的反弹伤害上限为10万；双手互搏低悟性的加成提高\n";

    /// <summary>Told when the carried save or the tables cannot be read; both answers go back to the title.</summary>
    public const string LoadFailedText = "存档读取失败，即将返回标题画面";

    /// <summary>The full-screen loading overlay, up from the root's creation until the world is built.</summary>
    public Node? PanelLoad;

    /// <summary>The person of a chain of repeated battles and the fights left in it; not saved.</summary>
    public string AutoBattleName = "";

    public int AutoBattleCount;

    /// <summary>The world of a new or loaded game is built; the per-frame work waits for it.</summary>
    public bool IsLoaded { get; private set; }

    /// <summary>Real seconds gathered towards the next one-second tick.</summary>
    private float waitTime;

    /// <summary>Set for the main scene's root: only that one builds a world when play begins.</summary>
    private bool beginsPlay;

    /// <summary>
    /// The root of a main scene: registered, the overlay up, the settings and the tables read. When
    /// play begins it builds the world (after the bundles, when it was started without the title).
    /// </summary>
    public static GameManager Create()
    {
        var root = new Node("GameManager").AddBehaviour<GameManager>();
        root.beginsPlay = true;
        root.PanelLoad = BuildPanelLoad();
        root.systemData = SystemData.LoadSystem();
        root.InitializeData();
        return root;
    }

    /// <summary>A dark cover over the whole screen that takes the pointer, with a word of what is happening.</summary>
    private static Node BuildPanelLoad()
    {
        var panel = UiBox.Create(null, "PanelLoad");
        panel.Stretch();
        var cover = UiScreen.CreateCover(panel.Node, Theme.ScreenClear, "Cover");
        if (!Theme.CanDraw) return panel.Node;
        var text = UiText.Create(cover.Node, "加载中……", Theme.TitleSize, "Text");
        text.Alignment = TextAnchor.MiddleCenter;
        text.Stretch();
        text.Color = Theme.TextDim;
        return panel.Node;
    }

    protected internal override void Start()
    {
        if (!beginsPlay) return;
        PlacePanelLoad();
        var loader = AssetBundleLoaderMgr.Instance;
        if (loader.IsInit)
        {
            InitializeWorld();
            return;
        }
        StartRoutine(loader.InitAsync(systemData.NpcIconType, null, () =>
        {
            AudioMgr.Instance?.InitAudio();
            InitializeWorld();
        }));
    }

    /// <summary>
    /// The overlay covers the scene's screen and windows but stays under the popup layer, so a
    /// question asked while it is up (a save that cannot be read) is seen and answered.
    /// </summary>
    private void PlacePanelLoad()
    {
        if (PanelLoad is null) return;
        if (UIMain.PopupTrans is { Parent: { } screen } popup) PanelLoad.SetParent(screen, popup.SiblingIndex);
        else PanelLoad.SetAsLastSibling();
    }

    /// <summary>
    /// Builds the world: for a new game the new-character window, for a carried save text the running
    /// game read from it, repaired where an edited or older save is broken, and placed in its scene.
    /// A text or table that cannot be read leaves nothing built and goes back to the title.
    /// </summary>
    public void InitializeWorld()
    {
        try
        {
            BuildWorld();
        }
        catch (Exception ex)
        {
            // Whatever a save holds that no repair foresaw, the cover must not stay up for good.
            FailLoad("building the world failed: " + Guard.Message("the world build", ex));
        }
    }

    private void BuildWorld()
    {
        MessageHelper.MessageShow("欢迎来到" + GameName + "！当前版本：<color=cyan>" + GameVersion.ToString(CultureInfo.InvariantCulture) + "</color>");
        WorldMgr.isWorldMapChanged = true;
        if (DataError is not null)
        {
            FailLoad("the tables did not load: " + DataError);
            return;
        }
        if (string.IsNullOrEmpty(LoadStr))
        {
            StartWindow.Open();
            FinishLoad();
            return;
        }
        if (TakeCarriedSave(LoadStr, out string problem) is not { } loaded)
        {
            FailLoad("the carried save could not be read: " + problem);
            return;
        }
        saveData = loaded;
        RepairNullRecords();
        IndexPersons();
        foreach (string warning in SaveRepair.DropEmptyEntries(saveData)) Log.Warning(warning);
        DropNamelessMaps();
        RepairRanges();
        NpcMgr.UpdateNpcData();
        UIScene.Instance?.UpdateTimeUI();
        foreach (var equip in Player.EquipList) equip.UpdateScoreAndPrice();
        Player.ItemList.RemoveAll(i => i.Num <= 0);
        AddMissingTrades();
        if (saveData.PetMissions.Count == 0)
        {
            PetMgr.RefreshPetMission();
            foreach (var pet in saveData.Pet)
            {
                if (pet.Smart <= 1) pet.Smart = (int)pet.Quality * 10 + 40;
            }
        }
        SpeechWindow.SetPlayerProfile(Player.Profile ?? "", Player.Name ?? "");
        EnterSavedScene();
        NewUserMgr.StartNewUser();
        if (MissionMgr.GetMissionSave("风起云涌") is { Step: >= 0 } && MissionMgr.GetMissionSave("我想成为大侠") is not { MissionState: MissionState.COMPLETED })
            MissionComplete("我想成为大侠");
        LoadStr = null;
        FinishLoad();
    }

    private void FinishLoad()
    {
        PanelLoad?.SetActive(false);
        IsLoaded = true;
    }

    /// <summary>
    /// Nothing is built and nothing saved: the player is told and taken back to the title, where a
    /// working slot can be chosen. Without a screen to ask on, it goes back at once.
    /// </summary>
    private void FailLoad(string why)
    {
        Log.Error("the world was not built: " + why);
        LoadStr = null;
        if (UIMain.PopupTrans is null || !AssetBundleLoaderMgr.Instance.IsInit)
        {
            MessageHelper.Tell(ToldKind.Confirm, MessageHelper.DefaultConfirmTitle + ": " + LoadFailedText);
            ReturnToTitle();
            return;
        }
        // Nothing is loading any more: the cover stays, its word would only show through the question.
        PanelLoad?.GetBehaviourInChildren<UiText>()?.Node.SetActive(false);
        MessageHelper.ShowConfirm(LoadFailedText, ReturnToTitle, null, ReturnToTitle);
    }

    private static void ReturnToTitle()
    {
        if (SceneManager.IsRegistered(GameScenes.Title)) SceneManager.LoadSceneAsync(GameScenes.Title);
        else Log.Warning($"there is no title scene '{GameScenes.Title}' to return to");
    }

    /// <summary>
    /// A record an edited or broken save gives as null takes its new-game value (the player: a copy of
    /// the player template), so the game that follows finds every record it reads.
    /// </summary>
    private void RepairNullRecords()
    {
        var fresh = new SaveData();
        foreach (var field in typeof(SaveData).GetFields())
        {
            if (field.IsInitOnly || field.IsStatic || field.FieldType.IsValueType || field.GetValue(saveData) is not null) continue;
            object? value = field.Name == nameof(SaveData.Character) ? UtilityHelper.NewT(gameData.Character) : field.GetValue(fresh);
            if (value is null) continue;
            field.SetValue(saveData, value);
            Log.Warning($"the save's '{field.Name}' was null; it starts as in a new game");
        }
    }

    /// <summary>
    /// The person index; a name given twice (an edited save) keeps its first person and drops the rest,
    /// so the index and the save never disagree about who someone is.
    /// </summary>
    private void IndexPersons()
    {
        npcNameDict.Clear();
        int nameless = saveData.Npc.RemoveAll(n => n?.Name is null);
        if (nameless > 0) Log.Warning($"the save holds {nameless} person record(s) without a name; they are dropped");
        var repeated = new List<Npc>();
        foreach (var npc in saveData.Npc)
        {
            if (!npcNameDict.TryAdd(npc.Name, npc)) repeated.Add(npc);
        }
        foreach (var npc in repeated)
        {
            Log.Warning($"the save holds the person '{npc.Name}' more than once; the first is kept");
            saveData.Npc.Remove(npc);
        }
    }

    /// <summary>An added map is found by its name; one without a name would stop the world's build.</summary>
    private void DropNamelessMaps()
    {
        int nameless = saveData.MapAdd.RemoveAll(m => string.IsNullOrEmpty(m.Name));
        if (nameless > 0) Log.Warning($"the save holds {nameless} added map(s) without a name; they are dropped");
        nameless = saveData.MapSave.RemoveAll(m => string.IsNullOrEmpty(m.Name));
        if (nameless > 0) Log.Warning($"the save holds {nameless} map change(s) without a map name; they are dropped");
    }

    /// <summary>Every static trade table the save lacks joins it restocked; the saved tables stay as they are.</summary>
    private void AddMissingTrades()
    {
        foreach (var trade in gameData.Trades)
        {
            if (saveData.Trades.Exists(t => t.Name == trade.Name)) continue;
            var copy = UtilityHelper.NewT(trade);
            copy.Refresh();
            saveData.Trades.Add(copy);
        }
    }

    /// <summary>A saved scene that is no map now (a map removed from the table) would show an empty screen.</summary>
    private void EnterSavedScene()
    {
        var world = WorldMgr.Instance ?? throw new InvalidOperationException("the main scene has no world service");
        string scene = saveData.SceneName;
        if (world.GetRTMap(scene) is null)
        {
            Log.Warning($"the saved scene '{scene}' is not a map; the player starts on {WorldMgr.BigMapName}");
            scene = WorldMgr.BigMapName;
        }
        world.SwitchMap(scene, false);
    }

    /// <summary>Play time and the one-second tick of the pet commissions, in real time.</summary>
    protected internal override void Update()
    {
        if (!IsLoaded) return;
        double real = Platform.Time.RealDeltaTime;
        saveData.PlayTotalTime += real;
        waitTime += (float)real;
        if (waitTime < 1) return;
        // The excess is dropped: a long frame gives one tick, not several.
        waitTime = 0;
        foreach (var mission in saveData.PetMissions) mission.UpdateSpecialResult(11, 1);
    }
}
