using System.Globalization;
using Lorvane.Platform;
using Lorvane.Platform.Assets;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>
/// The scene screen: the scene's name, the clock, a back button and a cell per content, or on the big
/// map its picture with a button per region. It decides nothing about the world; it reads
/// <see cref="WorldMgr"/> and is rebuilt by <see cref="UpdateUI"/> whenever the scene or its contents
/// change. On the headless host it has no look: it then keeps what it was asked to show, so the world's
/// moves can be followed without drawing.
/// </summary>
public sealed partial class UIScene : Singleton<UIScene>
{
    public const string Template = "UIScene";
    /// <summary>The most cells the screen makes: five rows of five, the two in view and those a scroll brings in.</summary>
    public const int PoolSize = 25;

    /// <summary>The screen's widgets, made from its template; none on the headless host.</summary>
    public UISceneLook? look;

    public readonly Dictionary<string, UIBigMapBtn> bigmapBtnList = new(StringComparer.Ordinal);
    public Tween? mapTw;
    /// <summary>The bar's colour outside the big map.</summary>
    public static readonly Color BarColor = new(0.196f, 0.196f, 0.196f, 1f);

    public Color saveColor = BarColor;

    private static readonly Color InkText = new(34, 31, 30);
    public Map? nowMap;
    public bool isInit;
    /// <summary>Every cell made, in the order made; those showing an entry are active.</summary>
    public readonly List<SceneGrid> gridList = new();
    public AlphaGroup? bigmapGroup;

    /// <summary>The scene the screen was last asked to show.</summary>
    public string? ShownScene { get; private set; }

    /// <summary>The painted ground of the scene screen, under the cells and any scene's own picture.</summary>
    public const string Ground = "场景底图";

    /// <summary>Whether the big map was last asked for.</summary>
    public bool IsBigMap { get; private set; }

    /// <summary>The clock label's text: "第" + day + "天" + hour + "时".</summary>
    public string dayText = "";

    /// <summary>The marker of each content name at the last rebuild (-1 none).</summary>
    public readonly Dictionary<string, int> missTypes = new(StringComparer.Ordinal);

    /// <summary>The template the cells were made from (fixed at the first rebuild of the scene).</summary>
    private Template? cellTemplate;

    /// <summary>
    /// The scene screen of the main scene under parent: from its template where the host draws, and
    /// without a look on the headless host.
    /// </summary>
    public static UIScene Create(Node parent)
    {
        var box = UiBox.Create(parent, nameof(UIScene));
        box.Stretch();
        return box.Node.AddBehaviour<UIScene>();
    }

    /// <summary>
    /// The screen's widgets, made from the template the first time the screen is asked to show something
    /// once the template bundles are loaded (the main scene is built before they are on a first start).
    /// </summary>
    private UISceneLook? EnsureLook()
    {
        if (look is not null || !Theme.CanDraw || AssetBundleLoaderMgr.LoadPrefab(Template) is not { } template) return look;
        look = template.Instantiate(Node).GetBehaviour<UISceneView>()?.look;
        if (look is null) return null;
        look.backSceneBtn.OnClick += () => WorldMgr.Instance?.BackScene();
        // The bottom bar stands over the scene screen from its first showing: its template comes with
        // the same bundles.
        if (UIMain.Instance is not null)
        {
            UtilityHelper.CreateFromResources(UtilityHelper.TemplatePrefix + "BottomBtns", UIMain.NormalTrans);
            UtilityHelper.CreateFromResources(UtilityHelper.TemplatePrefix + UIPetBtn.TemplateName, UIMain.NormalTrans);
        }
        return look;
    }

    public void UpdateUI(string scene)
    {
        if (string.IsNullOrEmpty(scene)) return;
        ShownScene = scene;
        AudioMgr.Instance?.UpdateMusicOnSceneChanged(scene);
        if (EnsureLook() is not { } l)
        {
            Log.Info($"UIScene.UpdateUI: scene '{scene}' has no screen to be drawn on");
            return;
        }
        if (!isInit) Init(l);
        entries.Clear();
        bool same = nowMap is not null && nowMap.Name == scene;
        // Another scene starts at its first row; the same one, refreshed, keeps where the player scrolled.
        if (!same) l.sceneScroll.Scroll.Offset = Vector2.Zero;
        l.sceneNameText.Text = scene;
        nowMap = WorldMgr.Instance?.GetRTMap(scene);
        missTypes.Clear();
        if (nowMap is null)
        {
            // A scene the map list lacks (an edit naming a map that was taken out) shows its name and nothing else.
            Log.Warning($"the scene '{scene}' is in no map; the screen shows its name and no cells");
            ShowEntries(l, false);
            return;
        }
        if (scene == WorldMgr.BigMapName)
        {
            ShowEntries(l, false);
            foreach (var content in nowMap.Content)
            {
                if (content.Type != MapContentType.Location || !bigmapBtnList.TryGetValue(content.Name, out var btn)) continue;
                btn.UpdateUI();
                btn.Node.SetActive(true);
            }
            return;
        }
        if (!same && GameManager.SystemData.ShowBackground)
        {
            l.backImg.Node.SetActive(true);
            IconMgr.LoadLocationIcon(scene, l.backImg);
        }
        foreach (var house in GameManager.SaveDataRT.Houses)
        {
            if (house.ParentScene == scene) entries.Add(new SceneEntry(house, null, -1));
        }
        ComputeMarkers(nowMap);
        foreach (var content in nowMap.Content) entries.Add(new SceneEntry(null, content, missTypes.GetValueOrDefault(content.Name, -1)));
        ShowEntries(l, !same);
    }

    /// <summary>What stays for the life of the screen: the big-map buttons by name and the style of the cells.</summary>
    private void Init(UISceneLook l)
    {
        isInit = true;
        foreach (var child in l.bigmapBtnTrans.Children)
        {
            if (child.GetBehaviour<UIBigMapBtn>() is { } btn) bigmapBtnList[child.Name] = btn;
        }
        cellTemplate = GameManager.SystemData.NpcIconType == 1 ? l.sceneGrid : l.sceneGridNew;
        l.sceneScroll.CellFactory = NewCell;
        l.sceneScroll.CellShown += (node, index) => Fill(node, index);
        bigmapGroup = l.BigMap.AlphaGroup();
        foreach (var btn in bigmapBtnList.Values) btn.Node.SetActive(false);
    }

    public void UpdateTimeUI()
    {
        var time = GameManager.SaveDataRT.Time;
        dayText = "第" + time.Day.ToString(CultureInfo.InvariantCulture) + "天" + time.Hour.ToString(CultureInfo.InvariantCulture) + "时";
        if (EnsureLook() is not { } l) return;
        l.dayText.Text = dayText;
        l.otherRect.Node.GetBehaviour<LayoutGroup>()?.RebuildNow();
    }

    public void SetBigMap(bool active)
    {
        IsBigMap = active;
        if (EnsureLook() is not { } l) return;
        mapTw?.Complete();
        mapTw = null;
        var group = bigmapGroup ??= l.BigMap.AlphaGroup();
        bool wasShown = l.BigMap.ActiveSelf;
        if (active)
        {
            group.BlocksRaycasts = true;
            l.BigMap.SetActive(true);
            l.Paper.SetActive(false);
        }
        l.backSceneBtn.Node.SetActive(!active);
        l.sceneScroll.Node.SetActive(!active);
        l.otherRect.Color = active ? Color.White : saveColor;
        // On the white bar of the big map the clock is written in ink, as the light text would vanish.
        l.dayText.Color = active ? InkText : Theme.Text;
        if (!active && !wasShown) return;
        group.Alpha = 0.5f;
        l.MapContent.SetActive(active);
        l.Paper.SetActive(!active);
        if (active)
        {
            mapTw = group.FadeTo(1, 0.2f).SetEase(Ease.Linear);
            return;
        }
        group.BlocksRaycasts = false;
        mapTw = group.FadeTo(0, 0.2f).SetEase(Ease.Linear).OnComplete(() => l.BigMap.SetActive(false));
    }
}
