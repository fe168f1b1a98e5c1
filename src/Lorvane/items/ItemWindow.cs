/*
 * Shows the player's bag, filtered by tab and sorted, and keeps it in step with bag and setting
 * changes. Build makes the controls and the window; Awake hooks their events and fills the first
 * tab. Tab clicks, sorting, the icon switch, bag changes and showing the window again lead to
 * OnToggle, which refills Items through GetTotalCount and then either updates the visible cells or
 * rebuilds the grid. Cells hold only an index into Items, so the list must be current before they
 * are drawn.
 */
using System.Collections;
using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>
/// The item bag, a kept window: made once, then hidden and shown. Tabs by main type over a grid of
/// cells; a change of the bag that keeps the count only refills the cells on screen.
/// </summary>
public sealed class ItemWindow : Behaviour
{
    public const string TemplateName = "ItemWindow";
    /// <summary>
    /// The position in this array is what gets saved as ItemSortType and handed to BagSort, so
    /// changing the order changes what a saved choice means.
    /// </summary>
    public static readonly string[] SortNames = { "无", "稀有度", "类型", "售价" };

    public required UiToggle[] tabs;
    public required UiToggle showIconToggle;
    public required UiButton sortBtn;
    public required Node refreshPanel;
    public required VirtualList grid;

    public int onIndex;
    public readonly List<ItemSave> Items = new();
    /// <summary>
    /// The count the grid was last built for; OnToggle compares against it to choose between
    /// refilling and rebuilding.
    /// </summary>
    public int currentCount = BagLook.FirstCount;
    public readonly List<ItemGrid> AllGrids = new();
    /// <summary>
    /// The name of the entry before a stack that ran out, set by ItemGrid; the next rebuild scrolls
    /// back to it and then clears it.
    /// </summary>
    public string? NowUseItemPre;
    public bool isInit;

    internal static Node Build(Node? parent)
    {
        var (box, back) = BagLook.Frame(parent, TemplateName, "物品");
        var n = box.Node;
        // Tab 0 is everything and tab i stands for the ItemType of value i - 1, so this relies on
        // the enum values running from 0 without gaps.
        string[] captions = new[] { "全部" }.Concat(Enum.GetValues<ItemType>().Select(InventoryMgr.GetItemTypeStr)).ToArray();
        var tabs = BagLook.Tabs(n, captions, 110, 168);
        var sort = BagLook.Button(n, "排序", BagLook.Width - 420, 110, 160, ButtonSoundType.Normal, "sortBtn");
        var icons = UiToggle.Create(n, "显示图标", ToggleStyle.Check, 200, 56, "showIconToggle");
        icons.Position = new Vector2(BagLook.Width - 240, 110);
        n.AddBehaviour(back);
        ItemWindow? window = null;
        // Cells are made as they come into view, by then the window exists.
        var grid = BagLook.Grid(n, cell => ItemGrid.Create(cell, window!));
        window = new ItemWindow { tabs = tabs, showIconToggle = icons, sortBtn = sort, grid = grid.Named("grid"), refreshPanel = BagLook.RefreshPanel(n) };
        n.AddBehaviour(window);
        return n;
    }

    private static SystemData Settings => GameManager.SystemData;

    protected internal override void Awake()
    {
        showIconToggle.SetIsOnWithoutNotify(Settings.ShowItemIcon);
        // The event is static and would keep a destroyed window referenced and called, hence the
        // removal in OnDestroy.
        GameManager.OnItemCnaged += OnItemChanged;
        sortBtn.OnClick += Sort;
        showIconToggle.ValueChanged += on =>
        {
            Settings.ShowItemIcon = on;
            Settings.SaveSystem();
            if (isInit) OnToggle(onIndex);
        };
        for (int i = 0; i < tabs.Length; i++)
        {
            // A copy for each pass; the handlers would otherwise share i and see its final value.
            int index = i;
            tabs[i].ValueChanged += on =>
            {
                if (on) OnToggle(index);
            };
        }
        // The grid is built first, so the OnToggle(0) below finds an equal count and only sets
        // captions and refills cells.
        currentCount = GetTotalCount();
        GenerateGrids();
        OnToggle(0);
        isInit = true;
    }

    protected internal override void OnEnable()
    {
        StopAllRoutines();
        refreshPanel.SetActive(false);
        NowUseItemPre = null;
        if (isInit) OnToggle(onIndex);
    }

    protected internal override void OnDestroy() => GameManager.OnItemCnaged -= OnItemChanged;

    private void OnItemChanged()
    {
        // A hidden window skips the change; OnEnable catches up when it is shown again.
        if (Node.ActiveInHierarchy) OnToggle(onIndex);
    }

    public void OnToggle(int index)
    {
        // Must be set before GetTotalCount, which filters by it.
        onIndex = index;
        int n = GetTotalCount();
        for (int i = 0; i < tabs.Length; i++)
        {
            string label = i == 0 ? "全部" : InventoryMgr.GetItemTypeStr((ItemType)(i - 1));
            tabs[i].Caption.Text = i == index ? label + "(" + n + ")" : label;
        }
        // Only the count matters here: going from a tab of 5 entries to another of 5 keeps the
        // cells and gives them new contents.
        if (n == currentCount)
        {
            foreach (var cell in grid.ShownCells.Values) cell.GetBehaviour<ItemGrid>()?.UpdateItem();
            return;
        }
        currentCount = n;
        GenerateGrids();
        if (Node.ActiveInHierarchy && n > 0 && NowUseItemPre is { } pre)
        {
            int i = Items.FindIndex(e => e.Name == pre);
            if (i >= 0) BagLook.ScrollBack(this, grid, refreshPanel, i, n);
        }
        NowUseItemPre = null;
    }

    /// <summary>Refills <see cref="Items"/> for the tab in bag order and sorts it; gives the count.</summary>
    public int GetTotalCount()
    {
        Items.Clear();
        foreach (var entry in GameManager.Player.ItemList)
        {
            // && binds tighter than ||, so the first tab also lists entries without an item
            // record, while the others need one whose type matches: type 2 belongs to tab 3.
            if (onIndex == 0 || InventoryMgr.GetItem(entry.Name) is { } item && (int)item.ItemType + 1 == onIndex) Items.Add(entry);
        }
        BagSort.Items(Items, Settings.ItemSortType);
        return Items.Count;
    }

    /// <summary>Rebuilds the cells; the list makes them as they come into view.</summary>
    public void GenerateGrids()
    {
        AllGrids.Clear();
        BagLook.Regenerate(grid, currentCount);
    }

    /// <summary>The sort choice in the common dropdown.</summary>
    public void Sort() =>
        InteractUtility.CreateDropdown(SortNames, "排序", Settings.ItemSortType, "请选择排序方式", null, (dialog, value) =>
        {
            OnSortChoose(value);
            UISimpleBackground.Close(dialog);
        });

    public void OnSortChoose(int value)
    {
        Settings.ItemSortType = value;
        Settings.SaveSystem();
        // Sorting leaves the count unchanged, so this refills the cells in the new order without a
        // rebuild.
        OnToggle(onIndex);
    }

    internal void Made(ItemGrid cell) => AllGrids.Add(cell);
}
