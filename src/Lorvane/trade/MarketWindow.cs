/*
 * Shows today's offers and the player's stock as two lists of cells, and lets the player buy, sell
 * or enlarge the warehouse. Register ties Build to the template name that Open asks for; Build
 * lays out the window and hands its widgets to the behaviour, and Awake then shows the day's
 * report and fills the lists. Each trade goes through a slider whose confirm step may refuse. The
 * lists are copies of the save data made by UpdateUI, so it must run again after a change to
 * offers, stock or capacity.
 */
using Lorvane.Platform;
using Lorvane.Platform.Assets;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>
/// The goods market: today's five offers beside the player's warehouse, with the day's report as a
/// letter each time it opens.
/// </summary>
public sealed partial class MarketWindow : Behaviour
{
    public const string TemplateName = "MarketWindow";
    public const float W = 1240, H = 980;
    /// <summary>
    /// Twenty wider than a cell, so the list keeps some room beside its cells.
    /// </summary>
    private const float ListW = TradeTableLook.CellW + 20;

    public required Node goodsContent, depotContent;

    /// <summary>Makes one cell under a list, with its button's caption.</summary>
    public required Func<Node, string, TradeTableLook.Cell> grid;

    public required UiText capacityText, titleText;
    public required UiButton addBtn, closeBtn;

    public static void Register() => TemplateRegistry.Register(TradeTableLook.Bundle, TemplateName, Build);

    public static MarketWindow? Open() =>
        UtilityHelper.CreateFromResources(TemplateName, UIMain.NormalTrans)?.GetBehaviour<MarketWindow>();

    private static Node Build(Node? parent)
    {
        var (box, title, close, back) = TradeTableLook.Window(parent, TemplateName, W, H);
        var n = box.Node;
        title.Text = "市场";
        // The right list is placed from the right edge, so both lists keep a margin of 50 whatever
        // the cell width.
        float left = 50, right = W - 50 - ListW;
        TradeTableLook.Caption(n, "今日行情", left, 86, ListW, "goodsTitle");
        TradeTableLook.Caption(n, "我的仓库", right, 86, ListW, "depotTitle");
        // Both lists run from 136 to 870 (980 - 110), which leaves 18 above the capacity row at H
        // - 92 = 888.
        var goods = StoryWindowLook.List(n, left, 136, ListW, H - 136 - 110);
        goods.Name = "goodsContent";
        var depot = StoryWindowLook.List(n, right, 136, ListW, H - 136 - 110);
        depot.Name = "depotContent";
        var capacity = StoryWindowLook.Label(n, "", Theme.BodySize + 2, right, H - 92, 360, 56, "capacityText");
        var add = StoryWindowLook.Button(n, "扩容", W - 50 - 160, H - 92, 160, 56, ButtonSoundType.Normal, "addBtn");
        n.AddBehaviour(new MarketWindow
        {
            goodsContent = goods, depotContent = depot, grid = (p, action) => TradeTableLook.OfferCell(p, "MarketGrid", action),
            capacityText = capacity, titleText = title, addBtn = add, closeBtn = close,
        });
        n.AddBehaviour(back);
        return n;
    }

    protected internal override void Awake()
    {
        addBtn.OnClick += MarketAdd;
        MarketDetail();
        UpdateUI();
    }

    public void UpdateUI()
    {
        var save = GameManager.SaveDataRT;
        // Old cells go first; without this each refresh would append a second set below them.
        UtilityHelper.DestroyChilds(goodsContent, true);
        UtilityHelper.DestroyChilds(depotContent, true);
        foreach (var offer in save.MarketGoods.Where(o => o is not null))
        {
            var c = grid(goodsContent, "买入");
            IconMgr.LoadOtherIcon(offer.Name, c.Icon);
            c.Name.Text = PersonFeedback.PlainName(offer.Name);
            c.Price.Text = "价格:" + offer.Price;
            c.Num.Text = Change(offer.Price, BasePrice(offer.Name));
            c.Button.Node.Name = "买入" + offer.Name;
            // The handlers capture this pass's offer, so button and face both trade the object the
            // cell was drawn from.
            c.Button.OnClick += () => BuyGoods(offer);
            c.Face.OnClick += () => BuyGoods(offer);
        }
        foreach (var entry in save.MarketDepots.Where(d => d is not null))
        {
            var c = grid(depotContent, "卖出");
            IconMgr.LoadOtherIcon(entry.Name, c.Icon);
            c.Name.Text = PersonFeedback.PlainName(entry.Name);
            c.Price.Text = "库存:" + entry.Num;
            // Stock entries share the offers' type, but here Price is shown as the average price
            // and Num as the amount held.
            c.Num.Text = "均价:" + entry.Price;
            c.Button.Node.Name = "卖出" + entry.Name;
            c.Button.OnClick += () => SellGoods(entry);
            c.Face.OnClick += () => SellGoods(entry);
        }
        goodsContent.GetBehaviour<LayoutGroup>()?.RebuildNow();
        depotContent.GetBehaviour<LayoutGroup>()?.RebuildNow();
        capacityText.Text = "仓库容量：" + MarketNum() + "/" + save.MarketDepotNum;
    }

    /// <summary>Today's price against the base, in hundredths of a per cent; a good without a base counts as unchanged.</summary>
    public static string Change(int price, int basePrice)
    {
        // The size is taken without its sign, which the next step writes with the colour: price 85
        // on base 100 gives "-15.00%", and an equal price gives "+0.00%".
        double p = basePrice == 0 ? 0 : Math.Abs(price - basePrice) / (double)basePrice * 100;
        string text = p.ToString("f2", System.Globalization.CultureInfo.InvariantCulture);
        return price < basePrice ? "-<color=red>" + text + "</color>%" : "+<color=green>" + text + "</color>%";
    }

    public void BuyGoods(MarketGoodsData offer)
    {
        // Discount and unit price are settled once, before the slider opens, so the tip and Buy
        // work with the same figures.
        bool discounted = Discounted();
        int unit = UnitPrice(offer, discounted);
        int held = MarketNum();
        long afford = GameManager.Player.Money / (long)unit;
        // The notice appears only when not even one unit is affordable and the warehouse is not
        // over its capacity; the slider opens either way.
        if (held + afford <= GameManager.SaveDataRT.MarketDepotNum && afford == 0) MessageHelper.ShowInfo(NoMoneyText, 1);
        InteractUtility.CreateSlider("购买商品", 0, MaxBuy(unit), true, "购买：0\n花费：0",
            (tip, v) => tip.Text = "购买：" + (int)v + "\n花费：" + (long)(int)v * unit,
            (dialog, v) =>
            {
                // A refused purchase leaves the slider open and the lists as they were.
                if (!Buy(offer, unit, discounted, (int)v)) return;
                UpdateUI();
                UISimpleBackground.Close(dialog);
            });
    }

    public void SellGoods(MarketGoodsData entry)
    {
        // Without a matching demand for this entry no slider opens; otherwise the offer found here
        // serves both the tip and the sale.
        if (Demand(entry) is not { } offer) return;
        InteractUtility.CreateSlider("出售商品", 0, entry.Num, true, "出售：0\n获得：0",
            (tip, v) => tip.Text = SellTip(entry, offer, (int)v),
            (dialog, v) =>
            {
                if (!Sell(entry, offer, (int)v)) return;
                UISimpleBackground.Close(dialog);
                UpdateUI();
            });
    }

    public void MarketAdd()
    {
        if (!CanGrow()) return;
        InteractUtility.CreateSlider("仓库扩容", 0, GrowthStep, true, "扩容：0\n所需金钱：0",
            (tip, v) => tip.Text = "扩容：" + (int)v + "\n所需金钱：" + (int)v * GrowthCost,
            (dialog, v) =>
            {
                // Only a successful enlargement closes the slider, while the refresh runs in both
                // cases.
                if (Grow((int)v)) UISimpleBackground.Close(dialog);
                UpdateUI();
            });
    }
}
