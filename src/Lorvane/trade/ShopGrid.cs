/*
 * Shows one trade slot and sells from it. A click on the cell or its buy button opens a slider;
 * moving it rewrites the tip through ItemSellChange, and confirming goes through ItemSellConfim to
 * Purchase, which checks the count and the money before it changes anything. Purchase lowers Num
 * on the slot object itself, and UpdateUI then reads the new stock from it.
 */
using Lorvane.Platform;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>One offer of the trading house: the item, what is left of it, its price, and a slider to buy.</summary>
public sealed class ShopGrid : Behaviour
{
    public const string OverStockText = "超过库存数量！";

    public required UiImage iconImg;
    public required UiText nameText, numText, priceText;
    public required UiButton button, buyBtn;

    public TradeSlotData? slotData;
    public ShopWindow? shopWindow;

    public static ShopGrid Create(Node parent)
    {
        var c = TradeTableLook.OfferCell(parent, "ShopGrid", "购买");
        var grid = new ShopGrid { iconImg = c.Icon, nameText = c.Name, numText = c.Num, priceText = c.Price, button = c.Face, buyBtn = c.Button };
        c.Root.Node.AddBehaviour(grid);
        return grid;
    }

    protected internal override void Awake()
    {
        button.OnClick += Buy;
        buyBtn.OnClick += Buy;
    }

    public void UIInit(TradeSlotData slot, ShopWindow wnd)
    {
        slotData = slot;
        shopWindow = wnd;
        buyBtn.Node.Name = slot.Name;
        if (InventoryMgr.GetItem(slot.Name) is { } item)
        {
            // Reuses the tip behaviour already on the button, so initialising the cell again does
            // not add a second one.
            var tip = button.Node.GetBehaviour<UIShowEquipDetail>() ?? button.Node.AddBehaviour<UIShowEquipDetail>();
            tip.UIInit(item, 600, 0.5f, 0);
            tip.YAlwaysZero = true;
        }
        UpdateUI();
    }

    /// <summary>A sold-out offer leaves the list at once.</summary>
    public void UpdateUI()
    {
        if (slotData is not { } slot) return;
        if (slot.Num <= 0)
        {
            // The cell cannot drop itself from the list, so it asks the window to update and
            // leaves its own texts alone.
            shopWindow?.UpdateUI();
            return;
        }
        var item = InventoryMgr.GetItem(slot.Name);
        nameText.Text = item?.ColorName() ?? PersonFeedback.PlainName(slot.Name);
        numText.Text = slot.Num.ToString(System.Globalization.CultureInfo.InvariantCulture);
        priceText.Text = "价:" + slot.Price;
        IconMgr.LoadItemIcon(slot.Name, iconImg);
    }

    public static string Tip(int n, int price)
    {
        // Multiplied as long, since an int would overflow: 3 units at 800,000,000 make
        // 2,400,000,000. A total equal to the player's money still counts as affordable.
        long total = (long)n * price;
        string shown = total <= GameManager.Player.Money ? StringHelper.Lime(total) : StringHelper.Red(total);
        return "数量：" + n + string.Format(System.Globalization.CultureInfo.InvariantCulture, "\n总价:({0}/{1})金钱", shown, GameManager.Player.Money);
    }

    public void Buy()
    {
        if (slotData is not { } slot) return;
        InteractUtility.CreateSlider("确认窗口", 1, slot.Num, true, Tip(1, slot.Price), ItemSellChange, ItemSellConfim);
    }

    public void ItemSellChange(UiText tip, float value)
    {
        if (slotData is not { } slot) return;
        // The fraction is cut off, so 3.9 means 3 units; a count outside 0 to the stock leaves the
        // old tip standing.
        int n = (int)value;
        if (n < 0 || n > slot.Num) return;
        tip.Text = Tip(n, slot.Price);
    }

    public void ItemSellConfim(Node dialog, float value)
    {
        // A refused purchase returns before the dialog closes, so the player can pick another
        // count.
        if (slotData is not { } slot || !Purchase(slot, (int)value)) return;
        UISimpleBackground.Close(dialog);
        UpdateUI();
    }

    /// <summary>Buys n units for money; false, told, when the count or the money does not allow it.</summary>
    public static bool Purchase(TradeSlotData slot, int n)
    {
        if (n > slot.Num)
        {
            MessageHelper.ShowInfo(OverStockText, 1);
            return false;
        }
        if (n <= 0)
        {
            MessageHelper.ShowInfo(TradePurchase.BadCountText, 1);
            return false;
        }
        long total = (long)n * slot.Price;
        // The money calls below take an int, and casting a larger total would wrap it to a wrong
        // amount, so it is refused here.
        if (total > int.MaxValue)
        {
            MessageHelper.ShowInfo("金钱不足！", 1);
            return false;
        }
        // Money is checked before anything is taken, so a refusal leaves purse, items and stock
        // unchanged.
        if (total < 0 || !MyHelper.CheckMoney((int)total, true)) return false;
        MyHelper.AddMoney(-(int)total, true);
        GameManager.Root.AddItem(slot.Name, n, true);
        slot.Num -= n;
        return true;
    }
}
