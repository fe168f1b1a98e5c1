using System.Collections;
using Lorvane.Platform;
using Lorvane.Platform.Assets;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>
/// What the item bag and the equipment bag share: their frame, the 7-column grid of cells, the cover
/// of a delayed scroll, and the rule of where the grid scrolls back to after a cell was emptied.
/// </summary>
public static class BagLook
{
    public const string Bundle = "prefabs2";
    public const int Columns = 7;

    /// <summary>Cells kept ready for reuse by a bag's grid.</summary>
    public const int CellCache = 150;

    /// <summary>A bag window's new grid counts this many cells until its first refill.</summary>
    public const int FirstCount = 100;

    public const float Width = 1480, Height = 920, CellSize = 176, CellGap = 14;
    public const float GridLeft = 40, GridTop = 196, GridHeight = 650;
    public const float ScrollDelay = 0.05f;

    public static void Register()
    {
        TemplateRegistry.Register(Bundle, ItemWindow.TemplateName, ItemWindow.Build);
        TemplateRegistry.Register(Bundle, EquipWindow.TemplateName, EquipWindow.Build);
    }

    /// <summary>
    /// Where the grid goes after the entry before an emptied cell was found at index i of n entries:
    /// the entry after it, or it when it is the last. A target in the first five rows or above the last
    /// full row shows at once; one in the last, partly filled row waits a moment for the grid to settle.
    /// </summary>
    public static (int Target, bool Delayed) ScrollTarget(int i, int n)
    {
        int target = i + 1 < n ? i + 1 : i;
        bool atOnce = target < 5 * Columns || target < n / Columns * Columns;
        return (target, !atOnce);
    }

    /// <summary>Scrolls a bag's grid back to where an emptied cell was, at once or after the cover's moment.</summary>
    internal static void ScrollBack(Behaviour window, VirtualList grid, Node cover, int i, int n)
    {
        var (target, delayed) = ScrollTarget(i, n);
        if (!delayed) grid.ScrollTo(target);
        else window.StartRoutine(DelayedScroll(grid, cover, target));
    }

    private static IEnumerator DelayedScroll(VirtualList grid, Node cover, int target)
    {
        cover.SetActive(true);
        yield return Wait.Seconds(ScrollDelay);
        cover.SetActive(false);
        // A failed scroll must not leave the cover up over the grid.
        Guard.Run("a bag's scroll back", () => grid.ScrollTo(target));
    }

    /// <summary>Drops a grid's cells and counts it anew; the list makes cells as they come into view.</summary>
    internal static void Regenerate(VirtualList grid, int count)
    {
        grid.Clear();
        grid.CacheSize = CellCache;
        grid.Count = count;
    }

    /// <summary>The framed window with its title and close button, kept (hidden on close) like the game's bags.</summary>
    internal static (UiBox Box, UISimpleBackground Back) Frame(Node? parent, string name, string title)
    {
        var box = UiBox.Create(parent, name, Theme.Brush(Theme.Frame.Panel));
        box.SetRect((ScreenLayout.ReferenceWidth - Width) / 2, (ScreenLayout.ReferenceHeight - Height) / 2 - 30, Width, Height);
        box.RaycastTarget = true;
        var caption = UiText.Create(box.Node, title, Theme.TitleSize, "Title");
        caption.SetRect(0, 20, Width, 52);
        caption.Alignment = TextAnchor.MiddleCenter;
        caption.Color = Theme.Highlight;
        var back = new UISimpleBackground { _closeAutoDestroy = false, _clickBackClose = true };
        var close = Button(box.Node, "关闭", Width - 180, 20, 140, ButtonSoundType.Close, "closeBtn");
        close.OnClick += () => back.Close();
        return (box, back);
    }

    internal static UiButton Button(Node parent, string caption, float x, float y, float w, ButtonSoundType sound, string name)
    {
        var b = UiButton.Create(parent, caption, w, 56, name);
        b.Position = new Vector2(x, y);
        b.Node.AddBehaviour(new SimpleBtn { btnSound = sound, text = b.Caption, normalColor = Theme.Text, hoverColor = Theme.Highlight });
        return b;
    }

    /// <summary>A row of tabs in one group, tab 0 on.</summary>
    internal static UiToggle[] Tabs(Node parent, string[] captions, float y, float width)
    {
        var bar = UiBox.Create(parent, "tabBar");
        bar.SetRect(GridLeft, y, captions.Length * (width + 8), 56);
        var group = ToggleGroup.On(bar.Node);
        var tabs = new UiToggle[captions.Length];
        for (int i = 0; i < captions.Length; i++)
        {
            tabs[i] = UiToggle.Create(bar.Node, captions[i], ToggleStyle.Tab, width, 56, "Tab" + i);
            tabs[i].Position = new Vector2(i * (width + 8), 0);
            tabs[i].Group = group;
        }
        tabs[0].SetIsOnWithoutNotify(true);
        return tabs;
    }

    /// <summary>The grid of cells: 7 to a row, at most <see cref="CellCache"/> cells ever made.</summary>
    internal static VirtualList Grid(Node parent, Func<Node, Node> cell)
    {
        float width = Columns * CellSize + (Columns - 1) * CellGap + 24;
        var list = VirtualList.Create(parent, width, GridHeight, new Vector2(CellSize, CellSize), Columns, cell, true, "Scroll");
        list.Scroll.Position = new Vector2((Width - width) / 2, GridTop);
        list.Spacing = new Vector2(CellGap, CellGap);
        list.CacheSize = CellCache;
        return list;
    }

    /// <summary>The cover shown over the grid while a delayed scroll waits.</summary>
    internal static Node RefreshPanel(Node parent)
    {
        var cover = UiBox.Create(parent, "refreshPanel", Theme.Brush(Theme.Frame.Dialog));
        cover.SetRect(GridLeft, GridTop, Width - 2 * GridLeft, GridHeight);
        cover.RaycastTarget = true;
        var text = UiText.Create(cover.Node, "整理中……", Theme.BodySize, "Text");
        text.Stretch();
        text.Alignment = TextAnchor.MiddleCenter;
        cover.Node.SetActive(false);
        return cover.Node;
    }

    /// <summary>A cell's face: the button, the quality frame, the icon and the texts.</summary>
    internal static (UiBox Root, UiButton Button, Node Content, UiImage Frame, UiImage Icon, UiText Name, UiText BigName, UiText Amount) Cell(Node parent, string name)
    {
        var root = UiBox.Create(parent, name);
        root.SetRect(0, 0, CellSize, CellSize);
        var button = UiButton.Create(root.Node, "", CellSize, CellSize, "Button");
        button.NormalLook = Theme.Brush(Theme.Frame.Cell);
        button.HoverLook = Theme.Brush(Theme.Frame.CellSelected);
        button.PressedLook = Theme.Brush(Theme.Frame.CellSelected);
        // What a cell shows sits apart from its button, so an entry past the list hides it and keeps the place.
        var content = UiBox.Create(root.Node, "content");
        content.SetRect(0, 0, CellSize, CellSize);
        var frame = UiImage.Create(content.Node, null, "selectImg");
        frame.SetRect(6, 6, CellSize - 12, 6);
        frame.RaycastTarget = false;
        var icon = UiImage.Create(content.Node, null, "iconImg");
        icon.SetRect((CellSize - 104) / 2, 20, 104, 104);
        icon.RaycastTarget = false;
        var label = UiText.Create(content.Node, "", Theme.SmallSize, "nameText");
        label.SetRect(4, 126, CellSize - 8, 40);
        label.Alignment = TextAnchor.MiddleCenter;
        var big = UiText.Create(content.Node, "", Theme.BodySize, "bigNameText");
        big.SetRect(8, 20, CellSize - 16, 110);
        big.Alignment = TextAnchor.MiddleCenter;
        big.Wrap = true;
        var amount = UiText.Create(content.Node, "", Theme.SmallSize, "amountText");
        amount.SetRect(CellSize - 84, 14, 72, 30);
        amount.Alignment = TextAnchor.MiddleRight;
        amount.Color = Theme.Highlight;
        return (root, button, content.Node, frame, icon, label, big, amount);
    }

    /// <summary>The quality colour as the cell's frame colour.</summary>
    internal static Color QualityColor(ObjectQuality quality)
    {
        var c = ColorBuffer.GetQualityColor(quality);
        return new Color(c.R, c.G, c.B, 1f);
    }
}
