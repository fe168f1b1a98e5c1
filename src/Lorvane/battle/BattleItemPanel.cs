using Lorvane.Platform;
using Lorvane.Platform.Assets;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>One cell of the battle's item panel: the item's picture, coloured name, count and "Add".</summary>
public sealed class BattleItemGrid : Behaviour
{
    public const float Width = 276, Height = 92;

    public required UiImage Icon;
    public required UiText Name;
    public required UiText Num;
    public required UiButton Add;
    public required UIShowEquipDetail Detail;

    /// <summary>The item the cell shows; none while it is hidden.</summary>
    public string? ItemName { get; private set; }

    private Action? onAdd;

    public static BattleItemGrid Create(Node parent, int index, float x, float y)
    {
        var box = UiBox.Create(parent, "ItemGrid" + index, Theme.Brush(Theme.Frame.Cell));
        box.SetRect(x, y, Width, Height);
        box.RaycastTarget = true;
        var icon = UiImage.Create(box.Node, null, "Icon");
        icon.SetRect(12, 14, 64, 64);
        icon.PreserveAspect = true;
        var name = UiText.Create(box.Node, "", Theme.BodySize, "Name");
        name.SetRect(88, 8, 180, 36);
        var num = UiText.Create(box.Node, "", Theme.SmallSize, "Num");
        num.SetRect(88, 50, 80, 32);
        num.Color = Theme.TextDim;
        var add = UiButton.Create(box.Node, "使用", 86, 40, "Add");
        add.SetRect(180, 44, 86, 40);
        var grid = new BattleItemGrid { Icon = icon, Name = name, Num = num, Add = add, Detail = new UIShowEquipDetail() };
        box.Node.AddBehaviour(grid.Detail);
        box.Node.AddBehaviour(grid);
        // One handler for the cell's life: refilling swaps what it calls, so an old pick never fires.
        add.OnClick += () => grid.onAdd?.Invoke();
        return grid;
    }

    /// <summary>Hides the cell and lets go of what its "Add" did before.</summary>
    public void Clear()
    {
        onAdd = null;
        ItemName = null;
        Node.SetActive(false);
    }

    public void Fill(ItemSave stack, Action onAdd)
    {
        var item = InventoryMgr.GetItem(stack.Name);
        ItemName = stack.Name;
        if (item is not null) Detail.UIInit(item, BattleItemPanel.TipOffset, BattleItemPanel.TipDelay, 0);
        IconMgr.LoadItemIcon(stack.Name, Icon);
        Name.Text = item?.ColorName() ?? stack.Name;
        Num.Text = "×" + stack.Num.ToString(System.Globalization.CultureInfo.InvariantCulture);
        this.onAdd = onAdd;
        Node.SetActive(true);
    }
}

/// <summary>
/// The battle's item panel: its cells are made once at set-up and refilled each time it opens, so
/// opening it never builds widgets. It shows the engine's list and hands the pick back to it.
/// </summary>
public sealed class BattleItemPanel : Behaviour
{
    public const string TemplateName = "BattleItemPanel";
    public const string Bundle = "prefabs2";
    public const int Columns = 5;
    public const int TipOffset = 600;
    public const float TipDelay = 0.3f;
    public const float FadeFrom = 0.5f, FadeTime = 0.3f;

    public required Node itemPanel;
    public required Node itemTrans;
    public required UiButton closeBtn;
    public required AlphaGroup group;
    public readonly List<BattleItemGrid> ItemGridList = new();

    private BattleEngine? battle;

    public static void Register() => TemplateRegistry.Register(Bundle, TemplateName, Build);

    private static Node Build(Node? parent)
    {
        const float pad = 24, gap = 12;
        float width = Columns * BattleItemGrid.Width + (Columns - 1) * gap + 2 * pad;
        int rows = (BattleEngine.ItemCells + Columns - 1) / Columns;
        float height = 96 + rows * BattleItemGrid.Height + (rows - 1) * gap + pad;
        var box = UiBox.Create(parent, TemplateName, Theme.Brush(Theme.Frame.Dialog));
        box.SetRect((1920 - width) / 2, (1080 - height) / 2, width, height);
        box.RaycastTarget = true;
        var title = UiText.Create(box.Node, "使用物品", Theme.TitleSize, "titleText");
        title.SetRect(0, 18, width, 52);
        title.Alignment = TextAnchor.MiddleCenter;
        var close = UiButton.Create(box.Node, "关闭", 120, 48, "closeBtn");
        close.SetRect(width - 120 - pad, 20, 120, 48);
        var trans = UiBox.Create(box.Node, "itemTrans");
        trans.SetRect(pad, 84, width - 2 * pad, height - 84 - pad);
        var panel = new BattleItemPanel { itemPanel = box.Node, itemTrans = trans.Node, closeBtn = close, group = box.Node.AlphaGroup() };
        box.Node.AddBehaviour(panel);
        panel.MakeCells(gap);
        close.OnClick += () => panel.battle?.CloseItems();
        box.Node.SetActive(false);
        return box.Node;
    }

    /// <summary>The cells, made once at set-up under <see cref="itemTrans"/>.</summary>
    private void MakeCells(float gap)
    {
        foreach (var cell in ItemGridList) cell.Node.DestroyImmediate();
        ItemGridList.Clear();
        for (int i = 0; i < BattleEngine.ItemCells; i++)
        {
            var cell = BattleItemGrid.Create(itemTrans, i, i % Columns * (BattleItemGrid.Width + gap), i / Columns * (BattleItemGrid.Height + gap));
            cell.Clear();
            ItemGridList.Add(cell);
        }
    }

    /// <summary>Opens on the battle's list: every cell emptied first, then the stacks in order, fading in.</summary>
    public void Show(BattleEngine owner, IReadOnlyList<ItemSave> items)
    {
        battle = owner;
        itemPanel.SetActive(true);
        group.Alpha = FadeFrom;
        group.FadeTo(1, FadeTime).SetEase(Ease.Linear);
        foreach (var cell in ItemGridList) cell.Clear();
        for (int i = 0; i < items.Count && i < ItemGridList.Count; i++)
        {
            string name = items[i].Name;
            ItemGridList[i].Fill(items[i], () => owner.ChooseItem(name));
        }
    }

    public void Hide() => itemPanel.SetActive(false);
}
