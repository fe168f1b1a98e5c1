/*
 * Shows one offer of a trade table and carries a purchase from click to redraw. Create builds the
 * cell, and UIInit then binds it to a slot and its table; until then the drawing and buying
 * methods return without doing anything. A click runs SellItem, which opens a quantity dialog; the
 * dialog calls ItemSellChange as the count is typed and ItemSellConfim on confirmation.
 * TradePurchase decides whether the purchase goes through.
 */
using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>One offer of a trade table: what it is, its price and currency, the stock, and buying it.</summary>
public sealed class TradeCommonGrid : Behaviour
{
    public required UiImage iconImg;
    public required UiText nameText, numText, priceText;
    public required UiButton button, buyBtn;
    public required UIShowEquipDetail detail;

    public TradeSlotData? slotData;
    public TradeData? tradeData;

    public static TradeCommonGrid Create(Node parent)
    {
        var c = TradeTableLook.OfferCell(parent, "TradeCommonGrid", "购买");
        var grid = new TradeCommonGrid
        {
            iconImg = c.Icon, nameText = c.Name, numText = c.Num, priceText = c.Price, button = c.Face, buyBtn = c.Button,
            detail = c.Face.Node.AddBehaviour<UIShowEquipDetail>(),
        };
        c.Root.Node.AddBehaviour(grid);
        return grid;
    }

    /// <summary>
    /// The cell's face and its buy button start the same purchase, so a click on either opens the
    /// dialog.
    /// </summary>
    protected internal override void Awake()
    {
        button.OnClick += SellItem;
        buyBtn.OnClick += SellItem;
    }

    public void UIInit(TradeSlotData a, TradeData t)
    {
        // Both fields must be set before UpdateUI, which returns early while either is null.
        slotData = a;
        tradeData = t;
        // The buy button goes by the offer's name, so a script can say which offer it buys.
        buyBtn.Node.Name = a.Name;
        UpdateUI();
        const int offset = 660;
        // Each case looks the name up in the table for its type. A name missing there matches no
        // case, so the detail popup is left without content while the cell still shows.
        switch (a.Type)
        {
            case TradeSlotData.ItemType when InventoryMgr.GetItem(a.Name) is { } item: detail.UIInit(item, offset, 0.3f, 0); break;
            case TradeSlotData.EquipType when InventoryMgr.GetOriEquip(a.Name) is { } equip:
                detail.UIInit(equip, offset, true, a.MinQuality, a.MaxQuality, 0.3f, 0);
                break;
            case TradeSlotData.SkillType when SkillMgr.GetSkill(a.Name) is { } skill: detail.UIInit(skill, offset, true, 0.3f, 0, null); break;
            case TradeSlotData.BookType when SkillMgr.GetBook(a.Name) is { } book: detail.UIInit(book, offset, true, 0.3f, 0); break;
        }
        detail.YAlwaysZero = true;
    }

    public static readonly Color SoldOut = new(220, 70, 60);

    public void UpdateUI()
    {
        if (slotData is not { } a || tradeData is not { } t) return;
        numText.Text = "库存:" + a.Num;
        numText.Color = a.Num <= 0 ? SoldOut : Color.White;
        // The price already includes the table's factor and the token's discount, rounded down: a
        // slot priced 7 at factor 1 shows 5 while the token is held (7 * 0.8 = 5.6).
        int price = t.GetPrice(a);
        priceText.Text = a.PriceType switch
        {
            TradeSlotData.Money => StringHelper.Yellow(price + "金钱"),
            TradeSlotData.Fame => StringHelper.Cyan(price + "声望"),
            TradeSlotData.ByItem or TradeSlotData.ByPoints => StringHelper.Green(price + PersonFeedback.PlainName(a.PriceItem)),
            _ => price.ToString(System.Globalization.CultureInfo.InvariantCulture),
        };
        switch (a.Type)
        {
            case TradeSlotData.ItemType:
                var item = InventoryMgr.GetItem(a.Name);
                nameText.Text = item?.ColorName() ?? PersonFeedback.PlainName(a.Name);
                IconMgr.LoadItemIcon(a.Name, iconImg);
                break;
            case TradeSlotData.EquipType:
                // The name takes the colour of the best quality the offer can have: a range of 2
                // to 4 is coloured as 4.
                var quality = (ObjectQuality)Math.Max(a.MinQuality, a.MaxQuality);
                nameText.Text = StringHelper.GetRichColor(ColorBuffer.GetQualityHexColor(quality), PersonFeedback.PlainName(a.Name), true);
                IconMgr.LoadEquipIcon(a.Name, iconImg);
                break;
            case TradeSlotData.SkillType:
                nameText.Text = SkillMgr.GetSkill(a.Name)?.ColorName() ?? PersonFeedback.PlainName(a.Name);
                IconMgr.LoadCommonIcon(SkillIcon, iconImg);
                break;
            case TradeSlotData.BookType:
                nameText.Text = SkillMgr.GetBook(a.Name)?.ColorName() ?? PersonFeedback.PlainName(a.Name);
                IconMgr.LoadCommonIcon(BookIcon, iconImg);
                break;
        }
    }

    public const string SkillIcon = "AASkill", BookIcon = "AABook";

    /// <summary>Starts a purchase: first the offers this one waits for, then the quantity dialog.</summary>
    public void SellItem()
    {
        if (slotData is not { } a || tradeData is not { } t) return;
        // An offer with an unsold prerequisite stops here with a notice naming it, before any
        // dialog opens.
        if (TradePurchase.UnsoldPrerequisite(t, a) is { } need)
        {
            MessageHelper.ShowConfirm(TradePurchase.NeedFirstText + PersonFeedback.PlainName(need), null);
            return;
        }
        string tip = "数量:1" + "\n花费" + t.GetPrice(a) + a.GetPriceItemStr();
        var tipText = InteractUtility.CreateInput(ContentType.Integer, "确认", "1", tip, ItemSellChange, ItemSellConfim);
        // Runs the change handler once for the starting count of 1, so the cost line has the same
        // form as after typing. With no stock the handler refuses 1 and the plain tip built above
        // stays.
        if (tipText is not null) ItemSellChange(tipText, "1");
    }

    /// <summary>The cost line follows the typed count; a count that cannot be bought leaves it as it was.</summary>
    public void ItemSellChange(UiText tip, string text)
    {
        if (slotData is not { } a || tradeData is not { } t) return;
        // With 3 in stock, "2" updates the line, while "0", "4", "abc" or a number too large for
        // an int leaves it alone.
        if (!int.TryParse(text, out int n) || n <= 0 || n > a.Num) return;
        tip.Text = TradePurchase.Tip(t, a, n);
    }

    public void ItemSellConfim(Node dialog, string text)
    {
        if (slotData is not { } a || tradeData is not { } t) return;
        // A refused purchase leaves the dialog open, so another count can be tried. After a
        // successful one UpdateUI redraws this cell only, so the new stock shows without
        // rebuilding the list.
        if (!TradePurchase.Confirm(t, a, text)) return;
        UpdateUI();
        UISimpleBackground.Close(dialog);
    }
}
