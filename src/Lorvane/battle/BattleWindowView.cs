using Lorvane.Platform;
using Lorvane.Platform.Assets;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>
/// The screen of a battle, the template "Prefabs/BattleWindow": background, speed bar, fighter cells,
/// chooser, action row, messages and switches. It only shows what its engine reports and reads the
/// engine's state when it draws; it changes no fighter and draws nothing from the random source.
/// </summary>
public sealed partial class BattleWindowView : Behaviour, IBattleView
{
    public const string Bundle = "prefabs4";
    public const string TemplateName = "BattleWindow";
    public const string TemplatePath = UtilityHelper.TemplatePrefix + TemplateName;
    public const float W = ScreenLayout.ReferenceWidth, H = ScreenLayout.ReferenceHeight;
    public const float BarLeft = (W - BattleEngine.BarLength) / 2, BarY = 40, IconSize = 72;

    public required UiImage backImg;
    public required UiText StartUI;
    public required Node unitSpeedTrans;
    public required Func<Node, UiImage> unitSpeedGrid;
    public readonly List<UiImage> unitSpeedGridList = new();
    public required Func<Node, UIBattleUnit> unitGrid;
    public required Node UnitPlayerTrans;
    public required Node UnitEnemyTrans;
    public required Node TargetPanel;
    /// <summary>The dimmed screen behind the chooser; a click on it cancels the choice.</summary>
    public required UiImage TargetMask;
    public required Node TargetContent;
    public required Func<Node, UiButton> targetGrid;
    public required Node MessageTrans;
    public required Node functionTrans;
    public required Func<Node, UiButton> functionGrid;
    public required UiButton escapeBtn;
    public required Node itemPanel;
    public required Node itemTrans;
    /// <summary>The battle items panel under <see cref="itemTrans"/>; none when its template is missing.</summary>
    public BattleItemPanel? ItemPanel;
    public required UiToggle autoToggle;
    public required UiButton pauseBtn;
    public required Node PausingPanel;

    /// <summary>The engine shown; attached before the battle is set up, since set-up already reports.</summary>
    public BattleEngine Engine { get; private set; } = null!;

    public void Attach(BattleEngine engine)
    {
        Engine = engine;
        engine.View = this;
        Wire();
        PlayOpen();
    }

    private readonly Dictionary<BattleUnit, UIBattleUnit> cells = new();

    public static void Register()
    {
        TemplateRegistry.Register(Bundle, TemplateName, Build);
        ViewBattleUnit.Register();
    }

    public IReadOnlyDictionary<BattleUnit, UIBattleUnit> Cells => cells;

    private static Node Build(Node? parent)
    {
        var root = UiBox.Create(parent, TemplateName);
        root.SetRect(0, 0, W, H);
        var n = root.Node;
        var back = UiImage.Create(n, null, "backImg");
        back.SetRect(0, 0, W, H);
        back.RaycastTarget = false;
        // The ground a battle shows when no picture of its list is in the bundle.
        back.Color = new Color(46, 52, 42);

        var bar = UiImage.Create(n, null, "SpeedBar");
        bar.SetRect(BarLeft, BarY + IconSize / 2 - 8, BattleEngine.BarLength, 16);
        bar.Color = new Color(24, 20, 18, 200);
        bar.RaycastTarget = false;
        var speed = Layer(n, "unitSpeedTrans");

        var players = Layer(n, "UnitPlayerTrans");
        var enemies = Layer(n, "UnitEnemyTrans");

        var messages = UiBox.Create(n, "MessageTrans", Theme.Brush(Theme.Frame.Panel));
        messages.SetRect(W - 560, 120, 520, 190);
        StackLayout.On(messages.Node, true, 2).Padding = new Padding(12, 8, 12, 8);

        var functions = Layer(n, "functionTrans");
        var escape = DialogTemplates.Button(n, "逃跑", W - 520, H - 110, ButtonSoundType.Normal, "escapeBtn", 150, 64);
        var pause = DialogTemplates.Button(n, "暂停", W - 360, H - 110, ButtonSoundType.Normal, "pauseBtn", 150, 64);
        var auto = UiToggle.Create(n, "自动", ToggleStyle.Check, 150, 64, "autoToggle");
        auto.Position = new Vector2(W - 200, H - 110);
        var manual = UiImage.Create(auto.Node, null, "shoudong");
        manual.SetRect(30, 2, 12, 12);
        manual.Color = Theme.Accent;
        manual.RaycastTarget = false;

        // The items panel draws its own frame and places itself in screen units, so its hosts only cover the screen.
        var items = Layer(n, "itemPanel");
        var itemTrans = Layer(items, "itemTrans");
        var itemPanel = UtilityHelper.CreateFromResources(UtilityHelper.TemplatePrefix + BattleItemPanel.TemplateName, itemTrans)?.GetBehaviour<BattleItemPanel>();

        // The banner goes under the chooser and pause, which must stay readable while it shows.
        var start = DialogTemplates.Text(n, "StartUI", 72, TextAnchor.MiddleCenter, 0, H / 2 - 90, W, 180);
        start.Text = "战斗开始";
        start.Color = Theme.Highlight;
        start.Bold = true;

        var (targetPanel, targetMask, targetContent) = Chooser(n);

        var pausing = UiScreen.CreateCover(n, new Color(0, 0, 0, 120), "PausingPanel");
        pausing.RaycastTarget = false;
        var pausingText = DialogTemplates.Text(pausing.Node, "Text", Theme.TitleSize + 14, TextAnchor.MiddleCenter, 0, H / 2 - 60, W, 120);
        pausingText.Text = "暂停中";

        var view = new BattleWindowView
        {
            backImg = back, StartUI = start, unitSpeedTrans = speed, unitSpeedGrid = SpeedIcon, unitGrid = UIBattleUnit.Create,
            UnitPlayerTrans = players, UnitEnemyTrans = enemies, TargetPanel = targetPanel, TargetMask = targetMask,
            TargetContent = targetContent, targetGrid = TargetGrid, functionGrid = FunctionGrid, MessageTrans = messages.Node, functionTrans = functions, escapeBtn = escape,
            itemPanel = items, itemTrans = itemTrans, ItemPanel = itemPanel, autoToggle = auto, pauseBtn = pause, PausingPanel = pausing.Node,
        };
        n.AddBehaviour(view);
        foreach (var hidden in new[] { targetPanel, items, pausing.Node, start.Node }) hidden.SetActive(false);
        return n;
    }

    /// <summary>The chooser: a dimmed mask that cancels, over a row of portrait cells.</summary>
    private static (Node Panel, UiImage Mask, Node Content) Chooser(Node n)
    {
        var panel = Layer(n, "TargetPanel");
        var mask = UiScreen.CreateCover(panel, new Color(0, 0, 0, 110), "TargetMask");
        var box = UiBox.Create(panel, "Box", Theme.Brush(Theme.Frame.Dialog));
        box.SetRect((W - ChooserW) / 2, 380, ChooserW, 280);
        var title = DialogTemplates.Heading(box.Node, ChooserW, "Title");
        title.Text = "选择目标";
        var content = Layer(box.Node, "TargetContent");
        return (panel, mask, content);
    }

    /// <summary>A parent covering the whole screen that takes no clicks itself, so children place in screen units.</summary>
    private static Node Layer(Node parent, string name)
    {
        var layer = UiBox.Create(parent, name);
        layer.SetRect(0, 0, W, H);
        return layer.Node;
    }

    public const float ChooserW = 900;

    private static UiButton FunctionGrid(Node parent)
    {
        var button = UiButton.Create(parent, "", FunctionW, FunctionH, "FunctionGrid");
        button.LookLike(Theme.Frame.Cell, Theme.Frame.CellSelected);
        var icon = UiImage.Create(button.Node, null, "Icon");
        icon.SetRect((FunctionW - 96) / 2, 10, 96, 96);
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        DialogTemplates.Text(button.Node, "Name", Theme.SmallSize, TextAnchor.MiddleCenter, 4, 108, FunctionW - 8, 36);
        return button;
    }

    private static UiButton TargetGrid(Node parent)
    {
        var button = UiButton.Create(parent, "", TargetCell, TargetCell, "TargetGrid");
        button.LookLike(Theme.Frame.Cell, Theme.Frame.CellSelected);
        var icon = UiImage.Create(button.Node, null, "Icon");
        icon.SetRect(8, 8, TargetCell - 16, TargetCell - 16);
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        return button;
    }

    private static UiImage SpeedIcon(Node parent)
    {
        var icon = UiImage.Create(parent, null, "SpeedGrid");
        icon.SetRect(0, BarY, IconSize, IconSize);
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        return icon;
    }
}
