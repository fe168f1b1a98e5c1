using Lorvane.Platform;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>One cell of the item bag: an entry's picture or large name, its count and its actions.</summary>
public sealed class ItemGrid : Behaviour, IListCell
{
    public required ItemWindow bindWindow;
    public required UiButton button;
    public required Node content;
    public required UiText nameText, bigNameText, amountText;
    public required UiImage iconImg, selectImg;

    public int gridIndex = -1;

    /// <summary>The entry and record of the open sell or batch dialog.</summary>
    public ItemSave? nowSellItem;
    public Item? nowSellItemData;

    internal static Node Create(Node parent, ItemWindow window)
    {
        var c = BagLook.Cell(parent, "ItemGrid");
        var btn = c.Button.Node.AddBehaviour(new SimpleBtn { btnSound = ButtonSoundType.Normal });
        var cell = c.Root.Node.AddBehaviour(new ItemGrid
        {
            bindWindow = window, button = c.Button, content = c.Content, nameText = c.Name, bigNameText = c.BigName,
            amountText = c.Amount, iconImg = c.Icon, selectImg = c.Frame,
        });
        c.Button.OnClick += () => cell.OnClickBtn(false);
        btn.OnRightClick += cell.OnRightClickBtn;
        btn.OnDoubleClick += cell.OnDoubleClickBtn;
        window.Made(cell);
        return c.Root.Node;
    }

    private static GameManager Root => GameManager.Root;

    private static int InteractType => GameManager.SystemData.InteractType;

    void IListCell.OnIndex(int index) => GenerateEvent(index);

    public void GenerateEvent(int index)
    {
        gridIndex = index;
        UpdateItem();
    }

    /// <summary>The entry shown, or none when an effect rebuilt the list and this index is past its end.</summary>
    public ItemSave? Entry => gridIndex >= 0 && gridIndex < bindWindow.Items.Count ? bindWindow.Items[gridIndex] : null;

    public void UpdateItem()
    {
        if (Entry is not { } entry || InventoryMgr.GetItem(entry.Name) is not { } item)
        {
            content.SetActive(false);
            return;
        }
        content.SetActive(true);
        nameText.Text = item.Name;
        selectImg.Color = BagLook.QualityColor(item.Quality);
        amountText.Text = entry.Num.ToString();
        bool icons = GameManager.SystemData.ShowItemIcon;
        bigNameText.Text = icons ? "" : item.ColorName();
        nameText.Node.SetActive(icons);
        iconImg.Node.SetActive(icons);
        if (icons) IconMgr.LoadItemIcon(item.Name, iconImg);
        Tooltip().UIInit(item, 680, 0.3f, 0);
    }

    /// <summary>The cell's hover tooltip, made with its first fill and reused by every later one.</summary>
    private UIShowEquipDetail Tooltip() => button.Node.GetBehaviour<UIShowEquipDetail>() ?? button.Node.AddBehaviour<UIShowEquipDetail>();

    /// <summary>A tap; the guide forces the menu open whatever the setting.</summary>
    public void OnClickBtn(bool force)
    {
        if (!force && InteractType == 1) return;
        OpenMenu();
    }

    public void OnRightClickBtn()
    {
        if (InteractType == 0) return;
        OpenMenu();
    }

    public void OnDoubleClickBtn()
    {
        if (InteractType == 0 || Entry is not { } entry) return;
        UseItem(entry);
    }

    internal void OpenMenu()
    {
        if (Entry is not { } entry) return;
        var (names, actions) = MenuOf(entry);
        BoxWindow.CreateBox(names, actions, Node, DialogTemplates.ColorName(InventoryMgr.GetItem(entry.Name), entry.Name));
    }

    /// <summary>The action menu of an entry: batch use only for a stack of two or more.</summary>
    public (List<string> Names, List<Action> Actions) MenuOf(ItemSave entry)
    {
        var names = new List<string> { "查看", "使用" };
        var actions = new List<Action> { () => ShowItem(entry), () => UseItem(entry) };
        if (entry.Num >= 2)
        {
            names.Add("批量使用");
            actions.Add(() => MultiUseItem(entry));
        }
        names.Add("出售");
        actions.Add(() => SellItem(entry));
        return (names, actions);
    }

    public void ShowItem(ItemSave entry) => ViewItem.View(entry.Name);

    /// <summary>The name before this cell, read before an effect can rebuild the list.</summary>
    private string? Previous() => gridIndex > 0 && gridIndex - 1 < bindWindow.Items.Count ? bindWindow.Items[gridIndex - 1].Name : null;

    public void UseItem(ItemSave entry)
    {
        if (InventoryMgr.GetItem(entry.Name) is not { } item) return;
        string? previous = Previous();
        bool used = InventoryMgr.UseItem(item, true);
        int held = Root.ItemNum(item.Name);
        if (used && held <= 1)
        {
            if (previous is not null) bindWindow.NowUseItemPre = previous;
            MyHelper.AddItem(item.Name, -1, true);
            return;
        }
        if (used) MyHelper.AddItem(item.Name, -1, true);
        UpdateItem();
    }

    public void MultiUseItem(ItemSave entry)
    {
        nowSellItem = entry;
        nowSellItemData = InventoryMgr.GetItem(entry.Name);
        InteractUtility.CreateInput(ContentType.Integer, "批量:" + entry.Name, "1", "请选择使用数量", null, (dialog, text) =>
        {
            if (ConfirmMultiUse(entry, text)) UISimpleBackground.Close(dialog);
        });
    }

    /// <summary>The batch dialog's confirm; false keeps the dialog open after telling what is wrong.</summary>
    public bool ConfirmMultiUse(ItemSave entry, string text)
    {
        if (CheckCount(entry, text) is not int num) return false;
        if (InventoryMgr.GetItem(entry.Name) is not { } item) return true;
        string? previous = Previous();
        int taken = InventoryMgr.MultiUse(item, num, true);
        if (taken <= 0) return true;
        bool empties = Root.ItemNum(item.Name) <= taken;
        if (empties && previous is not null) bindWindow.NowUseItemPre = previous;
        Root.AddItem(item.Name, -taken, true);
        if (!empties) UpdateItem();
        return true;
    }

    public void SellItem(ItemSave entry)
    {
        nowSellItem = entry;
        var item = nowSellItemData = InventoryMgr.GetItem(entry.Name);
        int price = item?.Sellprice ?? 0;
        InteractUtility.CreateInput(ContentType.Integer, "出售:" + entry.Name, "1", SellTip(1, price),
            (tip, text) =>
            {
                if (int.TryParse(text, out int k) && k >= 0 && k <= entry.Num) tip.Text = SellTip(k, price);
            },
            (dialog, text) =>
            {
                if (ConfirmSell(entry, text)) UISimpleBackground.Close(dialog);
            });
    }

    public static string SellTip(int k, int price) => "数量：" + k + "\n总价：" + Total(k, price);

    /// <summary>k × price in 64 bits, held at the most money an int holds.</summary>
    public static int Total(long k, long price) => (int)Math.Clamp(k * price, int.MinValue, int.MaxValue);

    /// <summary>The sell dialog's confirm: pays for what was really taken, if the stack shrank meanwhile.</summary>
    public bool ConfirmSell(ItemSave entry, string text)
    {
        if (CheckCount(entry, text) is not int k) return false;
        if (InventoryMgr.GetItem(entry.Name) is not { } item) return true;
        string? previous = Previous();
        int taken = Math.Min(k, Root.ItemNum(item.Name));
        bool empties = Root.ItemNum(item.Name) <= taken;
        Root.AddItem(item.Name, -taken, true);
        if (empties && previous is not null) bindWindow.NowUseItemPre = previous;
        MyHelper.AddMoney(Total(taken, item.Sellprice), true);
        if (!empties) UpdateItem();
        return true;
    }

    /// <summary>A count typed in a dialog, or none with the notice of what is wrong.</summary>
    private static int? CheckCount(ItemSave entry, string text)
    {
        // Past the int range, "99999999999" is as unreasonable as "abc" or 0.
        if (!int.TryParse(text, out int num) || num <= 0)
        {
            MessageHelper.ShowInfo("请输入合理数量", 1);
            return null;
        }
        if (num > entry.Num)
        {
            MessageHelper.ShowInfo("输入数量超过物品数量", 1);
            return null;
        }
        return num;
    }
}
