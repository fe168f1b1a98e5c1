using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>One person slot of the level panel: the name, then (children 1 and 2) the talk and fight buttons.</summary>
public sealed record StorySlot(Node Root, UiText Name, UiButton Talk, UiButton Fight);

public sealed partial class StoryPanel
{
    public const float W = 1640, H = 960;
    private const float Cell = 220, CellH = 124, Gap = 12;

    /// <summary>
    /// The panel frame lets a little of the screen through; the level mode's windows are laid on a
    /// ground of the same colour inside the frame, so nothing beneath (the message log) shows through.
    /// </summary>
    internal static void Ground(UiBox window)
    {
        var ground = UiImage.Create(window.Node, null, "Ground");
        ground.SetRect(3, 3, window.Size.X - 6, window.Size.Y - 6);
        ground.Color = Theme.DefaultGround;
        ground.RaycastTarget = false;
    }

    /// <summary>
    /// "Prefabs/StoryPanel": the level's name over the target, position and place, the 3×3 places on
    /// the left, the persons of the place on the right, the message lines below, and the level list
    /// with the paste field over all of it until a level is chosen.
    /// </summary>
    private static Node Build(Node? parent)
    {
        var box = StoryWindowLook.Frame(parent, TemplateName, W, H, out var title);
        box.RaycastTarget = true;
        Ground(box);
        title.Node.SetAsLastSibling();
        var n = box.Node;
        var target = StoryWindowLook.Label(n, "", Theme.BodySize, 50, 78, 360, 44, "nowTargetText");
        var pos = StoryWindowLook.Label(n, "", Theme.BodySize, 430, 78, 420, 44, "nowPosText");
        var grid = StoryWindowLook.Label(n, "", Theme.BodySize, 870, 78, 700, 44, "nowGridText");
        target.Color = grid.Color = Theme.Highlight;
        var map = UiBox.Create(n, "mapTrans");
        map.SetRect(50, 136, 3 * Cell + 2 * Gap, 3 * CellH + 2 * Gap);
        for (int k = 0; k < 9; k++) Place(map.Node, k);
        var slots = Enumerable.Range(0, SlotCount).Select(i => Slot(n, i)).ToArray();
        var console = StoryWindowLook.List(n, 50, 560, W - 100, H - 560 - 36);
        var back = new UISimpleBackground { _clickBackClose = false, _closeAutoDestroy = false, OpenSound = AudioMgr.Sound("点击通用1") };
        var choose = ChoosePanel(n, out var chooseTrans, out var input, out var importBtn);
        var close = StoryWindowLook.Close(n, W, back);
        n.AddBehaviour(new StoryPanel
        {
            mapNameText = title.Named("mapNameText"), nowTargetText = target, nowPosText = pos, nowGridText = grid, mapTrans = map.Node, npcs = slots,
            contentTrans = console.Named("contentTrans"), consoleTemplate = Line, choosePanel = choose, chooseTrans = chooseTrans.Named("chooseTrans"), chooseTemplate = StoryLevelGrid.Create,
            storyInput = input, importBtn = importBtn, closeBtn = close,
        });
        n.AddBehaviour(back);
        return n;
    }

    /// <summary>Place button k of the 3×3 neighbourhood, top row first; its child "Me" marks the player's place.</summary>
    private static void Place(Node map, int k)
    {
        var b = StoryWindowLook.Button(map, "", k % 3 * (Cell + Gap), k / 3 * (CellH + Gap), Cell, CellH, ButtonSoundType.Normal, "place" + k);
        var me = UiBox.Create(b.Node, "Me", Theme.Brush(Theme.Frame.Field));
        me.SetRect(Cell - 50, 6, 44, 36);
        me.RaycastTarget = false;
        var mark = StoryWindowLook.Label(me.Node, "我", Theme.SmallSize, 0, 0, 44, 36, "Text", TextAnchor.MiddleCenter);
        mark.Color = Theme.Accent;
    }

    private static StorySlot Slot(Node panel, int i)
    {
        var root = UiBox.Create(panel, "npc" + i, Theme.Brush(Theme.Frame.Cell));
        root.SetRect(790, 136 + i * 100, W - 790 - 50, 88);
        var name = StoryWindowLook.Label(root.Node, "", Theme.BodySize, 24, 0, 440, 88, "Name");
        float w = root.Size.X;
        var talk = StoryWindowLook.Button(root.Node, "交谈", w - 320, 16, 140, 56, ButtonSoundType.Normal, "talkBtn");
        var fight = StoryWindowLook.Button(root.Node, "挑战", w - 164, 16, 140, 56, ButtonSoundType.Normal, "fightBtn");
        return new StorySlot(root.Node, name, talk, fight);
    }

    /// <summary>A message line: shown as written, so a pasted talk cannot turn into markup.</summary>
    private static UiText Line(Node parent)
    {
        var line = UiText.Create(parent, "", Theme.SmallSize + 2, "Line");
        line.Size = new Vector2(W - 140, 34);
        line.RaycastTarget = false;
        return line;
    }

    private static Node ChoosePanel(Node panel, out Node chooseTrans, out UiInputField input, out UiButton importBtn)
    {
        // Inside the window's frame, which stays drawn around it.
        var box = UiBox.Create(panel, "choosePanel");
        box.SetRect(3, 70, W - 6, H - 73);
        box.RaycastTarget = true;
        // The list hides the level beneath it entirely.
        UiScreen.CreateCover(box.Node, Theme.DefaultGround, "Ground");
        var rule = UiImage.Create(box.Node, null, "Rule");
        rule.SetRect(47, 68, 1000, 2);
        rule.Color = Theme.PanelFrame;
        var heading = StoryWindowLook.Label(box.Node, "选择关卡", Theme.TitleSize - 4, 50, 10, 600, 56, "Heading");
        heading.Color = Theme.Highlight;
        chooseTrans = StoryWindowLook.List(box.Node, 50, 76, 1000, H - 70 - 76 - 40);
        var hint = StoryWindowLook.Label(box.Node, "也可以粘贴关卡脚本（JSON），自定义关卡不发放奖励。", Theme.SmallSize, 1100, 76, 490, 80, "Hint", TextAnchor.UpperLeft);
        hint.Color = Theme.TextDim;
        hint.Wrap = true;
        input = UiInputField.Create(box.Node, "粘贴关卡脚本", 490, 56, "storyInput");
        input.Position = new Vector2(1100, 170);
        importBtn = StoryWindowLook.Button(box.Node, "导入关卡", 1100, 246, 220, 60, ButtonSoundType.Normal, "importBtn");
        var load = StoryWindowLook.Label(box.Node, "读取中……", Theme.BodySize, 50, 76, 1000, 60, "Load", TextAnchor.MiddleCenter);
        load.Color = Theme.TextDim;
        return box.Node;
    }
}

/// <summary>A level of the list: its name and three stars, each with a first child that greys it out.</summary>
public sealed class StoryLevelGrid : Behaviour
{
    public const float Width = 980, Height = 92;

    public required UiButton button;
    public required UiText nameText;

    /// <summary>The star objects by name, "1" to "3".</summary>
    public required Dictionary<string, Node> stars;

    public static StoryLevelGrid Create(Node parent)
    {
        var root = UiBox.Create(parent, "StoryLevelGrid");
        root.Size = new Vector2(Width, Height);
        var face = StoryWindowLook.CellFace(root.Node, Width, Height);
        var name = StoryWindowLook.Label(face.Node, "", Theme.BodySize + 2, 28, 0, 620, Height, "nameText");
        var stars = new Dictionary<string, Node>();
        for (int s = 1; s <= 3; s++)
        {
            var lit = StoryWindowLook.Label(root.Node, "★", Theme.TitleSize, Width - 240 + (s - 1) * 64, 14, 60, 64, s.ToString(), TextAnchor.MiddleCenter);
            lit.Color = Theme.Highlight;
            var dim = StoryWindowLook.Label(lit.Node, "★", Theme.TitleSize, 0, 0, 60, 64, "Empty", TextAnchor.MiddleCenter);
            dim.Color = new Color(70, 64, 58);
            stars[s.ToString()] = lit.Node;
        }
        var grid = new StoryLevelGrid { button = face.Named("button"), nameText = name, stars = stars };
        root.Node.AddBehaviour(grid);
        return grid;
    }

    /// <summary>
    /// A level of difficulty star greys out the stars (3 − i) for i from 0 up to 2 − star: all three at
    /// 0, none at 3.
    /// </summary>
    public void UIInit(Maps level, Action<string> enter)
    {
        nameText.Text = Platform.Text.RichText.Plain(level.Name);
        foreach (var star in stars.Values) star.GetChild(0).SetActive(false);
        for (int i = 0; i <= 2 - level.Star; i++)
        {
            if (stars.TryGetValue((3 - i).ToString(), out var star)) star.GetChild(0).SetActive(true);
        }
        string name = level.Name ?? "";
        button.OnClick += () => enter(name);
    }
}
