/*
 * Builds the node tree of the equipment bag and attaches the EquipWindow that drives it. Build
 * lays out the tabs, the two toolbar buttons and the grid, then the sort and multi-sell panels
 * through Panel and Label, and last hands the controls to a new window. Several option lists
 * encode meaning by position, so their order has to agree with the index arithmetic in
 * GetTotalCount, Selected and CompareP1P2ByOtherSort.
 */
using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

public sealed partial class EquipWindow
{
    /// <summary>"EquipWindow": tabs, the grid, and the sort and multi-sell panels that open over it.</summary>
    internal static Node Build(Node? parent)
    {
        var (box, back) = BagLook.Frame(parent, TemplateName, "装备");
        var n = box.Node;
        // Tab 0 is "全部" and tab i stands for the slot of value i - 1, which is how GetTotalCount
        // reads onIndex.
        string[] captions = new[] { "全部" }.Concat(Enum.GetValues<EquipType>().Select(InventoryMgr.GetEquipTypeStr)).ToArray();
        var tabs = BagLook.Tabs(n, captions, 110, 150);
        var sortBtn = BagLook.Button(n, "排序", BagLook.Width - 400, 110, 160, ButtonSoundType.Normal, "sortBtn");
        var multiBtn = BagLook.Button(n, "批量出售", BagLook.Width - 220, 110, 180, ButtonSoundType.Normal, "multiBtn");
        n.AddBehaviour(back);
        // Declared before the grid because the cell factory captures the variable, not its value;
        // no cell may be created until the window is assigned below.
        EquipWindow? window = null;
        var grid = BagLook.Grid(n, cell => EquipGrid.Create(cell, window!));
        var refresh = BagLook.RefreshPanel(n);

        var sortPanel = Panel(n, "sortPanel", "排序方式", 620, 420);
        Label(sortPanel.Node, "主排序", 110);
        var drop1 = UiDropdown.Create(sortPanel.Node, SortNames, 360, 56, "sortDrop1");
        drop1.Position = new Vector2(210, 110);
        Label(sortPanel.Node, "属性排序", 190);
        // "无" takes option 0, so attribute k sits at option k + 1 and readers of the saved value
        // subtract one.
        var drop2 = UiDropdown.Create(sortPanel.Node, new[] { "无" }.Concat(Enumerable.Range(0, 9).Select(InventoryMgr.GetAttributeName)), 360, 56, "sortDrop2");
        drop2.Position = new Vector2(210, 190);
        var sortConfirm = BagLook.Button(sortPanel.Node, "确定", 220, 320, 180, ButtonSoundType.Normal, "sortConfirmBtn");

        var multiPanel = Panel(n, "multiPanel", "批量出售", 760, 600);
        // Only a placeholder option; Awake replaces the list with the coloured quality names.
        var quality = UiDropdown.Create(multiPanel.Node, new[] { "全部稀有度" }, 300, 56, "multiQuaDrop");
        quality.Position = new Vector2(60, 110);
        var type = UiDropdown.Create(multiPanel.Node, new[] { "全部部位" }.Concat(Enum.GetValues<EquipType>().Select(InventoryMgr.GetEquipTypeStr)), 300, 56, "multiTypeDrop");
        type.Position = new Vector2(400, 110);
        // Option v reads as 5 * v, the same product Selected compares with: option 3 shows "15级以下"
        // and lets through wear levels up to 15.
        var level = UiDropdown.Create(multiPanel.Node, new[] { "全部等级" }.Concat(Enumerable.Range(1, LevelSteps).Select(v => 5 * v + "级以下")), 300, 56, "multiLevelDrop");
        level.Position = new Vector2(60, 200);
        var score = UiInputField.Create(multiPanel.Node, "评分上限", 300, 56, "multiScoreInput");
        score.Position = new Vector2(400, 200);
        score.ContentType = ContentType.Integer;
        var text = UiText.Create(multiPanel.Node, "", Theme.BodySize, "multiText");
        text.SetRect(40, 300, 680, 120);
        text.Alignment = TextAnchor.MiddleCenter;
        text.Wrap = true;
        var confirm = BagLook.Button(multiPanel.Node, "出售", 290, 480, 180, ButtonSoundType.Normal, "mutliConfirmBtn");

        window = new EquipWindow
        {
            tabArray = tabs, tabBar = tabs[0].Node.Parent!, _contentScroll = grid.Named("_contentScroll"), refreshPanel = refresh,
            sortBtn = sortBtn, sortConfirmBtn = sortConfirm, multiBtn = multiBtn, mutliConfirmBtn = confirm,
            sortPanel = sortPanel.Node, multiPanel = multiPanel.Node, sortDrop1 = drop1, sortDrop2 = drop2,
            multiQuaDrop = quality, multiTypeDrop = type, multiLevelDrop = level, multiScoreInput = score, multiText = text,
        };
        // Attached only once every required control is set, since Awake subscribes to them.
        n.AddBehaviour(window);
        return n;
    }

    /// <summary>
    /// Spans x 40 to 200, just left of the dropdowns at 210; y and the height of 56 match the
    /// dropdown of the same row.
    /// </summary>
    private static void Label(Node parent, string text, float y)
    {
        var label = UiText.Create(parent, text, Theme.BodySize, "Label");
        label.SetRect(40, y, 160, 56);
        label.Alignment = TextAnchor.MiddleLeft;
        label.Color = Theme.TextDim;
    }

    /// <summary>A panel over the grid with its heading and a close mark; hidden until opened.</summary>
    private static UiBox Panel(Node parent, string name, string title, float w, float h)
    {
        var panel = UiBox.Create(parent, name, Theme.Brush(Theme.Frame.Dialog));
        // Centred across the bag and shifted by 40 from the vertical middle.
        panel.SetRect((BagLook.Width - w) / 2, (BagLook.Height - h) / 2 + 40, w, h);
        panel.RaycastTarget = true;
        var heading = UiText.Create(panel.Node, title, Theme.TitleSize, "Title");
        heading.SetRect(0, 24, w, 48);
        heading.Alignment = TextAnchor.MiddleCenter;
        heading.Color = Theme.Highlight;
        var close = BagLook.Button(panel.Node, "×", w - 76, 16, 56, ButtonSoundType.Close, "closeBtn");
        // Closing only hides the panel, so nothing is saved or sold; Sort reloads its dropdowns
        // from the settings on the next opening.
        close.OnClick += () => panel.Node.SetActive(false);
        panel.Node.SetActive(false);
        return panel;
    }
}
