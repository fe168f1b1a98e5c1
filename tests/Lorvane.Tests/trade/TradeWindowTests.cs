/*
 * Drives the three trading windows as a player would, on a host that really draws and steps
 * frames. The constructor builds a shared showcase state for the test about to run, which is where
 * money such as 12000 and the stock counts come from. Each scenario opens a window through On,
 * steps frames so it lays out, clicks, types or drags, then compares the texts on screen with the
 * money, stock and bag behind them. Input takes effect as frames pass, so a press, a move or a
 * click is followed by Host.Frames before anything is read.
 */
using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Lorvane.Tests.Support;
using Lorvane.Tests.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane.Tests.Trade;

/// <summary>
/// The trade table, the trading house and the goods market on the drawing host over the trade screens'
/// fixture, bought from with the real pointer and keys: typed counts, sliders, buying, selling, enlarging.
/// </summary>
public class TradeWindowTests : NoticeTest
{
    /// <summary>
    /// xUnit creates the class anew for every test case, so purchases made in one test do not carry
    /// over through this fixture. The single frame lets the built state settle before a window is
    /// opened.
    /// </summary>
    public TradeWindowTests(GpuHost host) : base(host)
    {
        On(() => TradeShowcase.Build());
        Host.Frames(1);
    }

    private static SaveData Data => GameManager.SaveDataRT;

    private List<T> Normal<T>() where T : Behaviour => LiveOn<T>(() => UIMain.NormalTrans);

    /// <summary>Drags a slider's knob from its left end to the given share of its track.</summary>
    private void Slide(UiSlider slider, float share)
    {
        // The track is read once, before the drag, so the start and the target are measured
        // against the same rectangle.
        var r = On(() => slider.ScreenRect);
        // Insets the track by 6 at both ends, so share 0 and share 1 fall just inside the slider:
        // on a width of 200, share 0.5 gives X + 6 + 94 = X + 100.
        Vector2 At(float s) => On(() => UiScreen.ScreenToWindow(new Vector2(r.X + 6 + (r.Width - 12) * s, r.Y + r.Height / 2f)));
        Input.MovePointer(At(0));
        Host.Frames(1);
        Input.PressPointer(PointerButton.Left);
        Host.Frames(1);
        // Starts at 1 because the pointer already rests at share 0, and ends exactly on the target
        // at 12 / 12. The frame inside the loop makes it a drag of twelve small moves instead of
        // one jump.
        for (int i = 1; i <= 12; i++)
        {
            Input.MovePointer(Vector2.Lerp(At(0), At(share), i / 12f));
            Host.Frames(1);
        }
        Input.ReleasePointer(PointerButton.Left);
        Host.Frames(1);
    }

    /// <summary>
    /// Leaves out cells already marked for destruction, which can still be among the children.
    /// ToList runs the query inside On, not later on the test's own thread of work.
    /// </summary>
    private List<TradeCommonGrid> Cells(TradeCommonWindow window) =>
        On(() => window.content.Children.Where(c => !c.IsDestroyPending).Select(c => c.GetBehaviour<TradeCommonGrid>()!).ToList());

    [Fact]
    public void A_table_lists_its_stock_first_and_sells_a_typed_count()
    {
        // The offer at index 4 has no stock and stands last, which is the ordering under test. The
        // sword at index 2 is priced in points instead of money, so its price text is checked
        // apart.
        var window = On(() => TradeCommonWindow.Open("古玲玲")!);
        Host.Frames(2);
        Screenshot("trade-table");
        Assert.Equal("玲玲的宝库(72时)", On(() => window.titleText.Text));
        var cells = Cells(window);
        Assert.Equal(new[] { "大还丹", "挂机卡·野狼", "青钢剑", "市场令牌", "五岳令" }, On(() => cells.Select(c => c.slotData!.Name).ToList()));
        Assert.Equal(("库存:0", TradeCommonGrid.SoldOut), On(() => (cells[4].numText.Text, cells[4].numText.Color)));
        Assert.Equal(StringHelper.Green("60神兵点数"), On(() => cells[2].priceText.Text));

        Click(cells[0].buyBtn);
        var dialog = Assert.Single(Normal<UICommonInput>());
        // The dialog starts at a count of 1, and its second line weighs the cost, 1 * 720, against
        // the 12000 held.
        Assert.Equal(("确认", "数量:1\n花费:(" + StringHelper.Lime(720) + "/12000)金钱"), On(() => (dialog.panelTitle.Text, dialog.titleText.Text)));
        // Emptied first so that the typed 2 is the whole count and is not joined to what the field
        // held. The tip then has to follow the typing: 2 * 720 = 1440.
        On(() => dialog.input.Text = "");
        Click(dialog.input);
        Input.Type("2");
        Host.Frames(2);
        Assert.Equal("数量:2\n花费:(" + StringHelper.Lime(1440) + "/12000)金钱", On(() => dialog.titleText.Text));
        Screenshot("trade-table-count");
        Click(dialog.confirmBtn);
        Host.Frames(1);

        Assert.Empty(Normal<UICommonInput>());
        // 12000 - 1440 leaves 10560, with two pills in the bag and one in stock. The same cell
        // object is read again, so its label must have been refreshed in place.
        Assert.Equal((10560, 2, 1, "库存:1"), On(() => (GameManager.Player.Money, GameManager.Root.ItemNum("大还丹"), cells[0].slotData!.Num, cells[0].numText.Text)));
    }

    [Fact]
    public void A_sold_out_offer_keeps_its_dialog_open_and_an_art_waits_for_the_one_before()
    {
        var window = On(() => TradeCommonWindow.Open("古玲玲")!);
        // Index 4 is the sold-out offer. Its buy button still opens the count dialog; the refusal
        // comes on confirming, as a notice, and the dialog stays until it is cancelled.
        Click(Cells(window)[4].buyBtn);
        var dialog = Assert.Single(Normal<UICommonInput>());
        Click(dialog.confirmBtn);
        Assert.Contains(TradePurchase.OverStockText, ShownNotices());
        Assert.Single(Normal<UICommonInput>());
        Click(dialog.cancelBtn);
        Host.Frames(1);
        On(() => window.Node.Destroy());

        var arts = On(() => TradeCommonWindow.Open("青衫老剑客")!);
        Host.Frames(2);
        Screenshot("trade-skills");
        Assert.Equal("剑客传艺", On(() => arts.titleText.Text));
        // Clicks the second art itself, not its buy button. The first art has not been bought, so
        // a message naming it appears on the popup layer and no count dialog opens.
        Click(Cells(arts)[1].button);
        var confirm = On(() => UIMain.PopupTrans!.GetBehaviourInChildren<ConfirmWindow>()!);
        Assert.Equal("请先购买太祖长拳", On(() => confirm._megText.Text));
        Assert.Empty(Normal<UICommonInput>());
    }

    [Fact]
    public void The_trading_house_sells_by_slider_and_a_sold_out_offer_leaves_at_once()
    {
        var window = On(() => ShopWindow.Open()!);
        Host.Frames(2);
        Screenshot("shop");
        Assert.Equal("下次刷新:第10天", On(() => window.timeText.Text));
        Click(window.helpBtn);
        Assert.Equal(ShopWindow.HelpText, On(() => UIMain.PopupTrans!.GetBehaviourInChildren<UIBigTip>()!.text.Text));
        // Takes the help tip off the popup layer before the clicks on the offers below.
        On(() => UIMain.PopupTrans!.GetBehaviourInChildren<UIBigTip>()!.Node.Destroy());
        Host.Frames(1);

        var cell = On(() => window.Content.Children.First().GetBehaviour<ShopGrid>()!);
        var slot = On(() => cell.slotData!);
        // Noted before buying, because the bag may already hold this item and the final check
        // compares against held + n.
        int held = On(() => GameManager.Root.ItemNum(slot.Name));
        Click(cell.buyBtn);
        var dialog = Assert.Single(Normal<UICommonSlider>());
        Assert.Equal("确认窗口", On(() => dialog.panelTitle.Text));
        Slide(dialog.input, 1);
        // Copied before confirming: slot is the live stock entry and its Num drops to 0 with the
        // purchase. The knob at the right end stands for the whole stock, so n is also the count
        // in the tip.
        int n = slot.Num;
        Assert.Equal(ShopGrid.Tip(n, slot.Price), On(() => dialog.tipText.Text));
        Screenshot("shop-slider");
        Click(dialog.confirmBtn);
        Host.Frames(1);

        Assert.Equal((12000 - n * slot.Price, held + n, 0), On(() => (GameManager.Player.Money, GameManager.Root.ItemNum(slot.Name), slot.Num)));
        // The emptied offer must have left the list, with fifteen cells remaining. A cell that is
        // only waiting to be destroyed counts as gone.
        Assert.Equal(15, On(() => window.Content.Children.Count(c => !c.IsDestroyPending)));
    }

    [Fact]
    public void The_market_shows_its_report_then_buys_sells_and_enlarges_by_slider()
    {
        var window = On(() => MarketWindow.Open()!);
        Host.Frames(40);
        Screenshot("market-report");
        // The report letter opens on the same layer as the market, so the last child with its
        // template name is picked. It is destroyed before the market is clicked.
        var letter = On(() => UIMain.NormalTrans!.Children.Last(c => c.Name == LetterWindow.TemplateName));
        Assert.Equal(MarketWindow.ReportTitle, On(() => letter.GetBehaviour<SimpleBinding>()!.BindText.First(t => t.Node.Name == "Title").Text));
        On(() => letter.Destroy());
        Host.Frames(2);
        Screenshot("market");
        Assert.Equal("仓库容量：17/50", On(() => window.capacityText.Text));

        var offer = On(() => Data.MarketGoods[0]);
        var buy = On(() => window.goodsContent.Children.First().FindChild("买入" + offer.Name)!.GetBehaviour<UiButton>()!);
        Click(buy);
        var dialog = Assert.Single(Normal<UICommonSlider>());
        Assert.Equal(("购买商品", "购买：0\n花费：0"), On(() => (dialog.panelTitle.Text, dialog.tipText.Text)));
        // The right end is bounded by free storage here: 50 - 17 = 33, which fills the depot to
        // 50/50.
        Slide(dialog.input, 1);
        Assert.Equal("购买：33\n花费：" + 33 * offer.Price, On(() => dialog.tipText.Text));
        Click(dialog.confirmBtn);
        Host.Frames(1);
        Assert.Equal("仓库容量：50/50", On(() => window.capacityText.Text));
        // Index 2 is the third depot entry, so the new goods are added behind the two lots already
        // held.
        Assert.Equal((offer.Name, 33), On(() => (Data.MarketDepots[2].Name, Data.MarketDepots[2].Num)));

        // Skips rows waiting for destruction, so the button belongs to a current row. Selling the
        // whole first lot takes the depot from 50 to 38, a lot of 12.
        var sell = On(() => window.depotContent.Children.First(c => !c.IsDestroyPending).FindChild("卖出" + Data.MarketDepots[0].Name)!.GetBehaviour<UiButton>()!);
        Click(sell);
        var selling = Assert.Single(Normal<UICommonSlider>());
        Assert.Equal("出售商品", On(() => selling.panelTitle.Text));
        Slide(selling.input, 1);
        Screenshot("market-sell");
        Click(selling.confirmBtn);
        Host.Frames(1);
        Assert.Equal("仓库容量：38/50", On(() => window.capacityText.Text));

        Click(window.addBtn);
        var grow = Assert.Single(Normal<UICommonSlider>());
        Assert.Equal(("仓库扩容", "扩容：0\n所需金钱：0"), On(() => (grow.panelTitle.Text, grow.tipText.Text)));
        // The full slide asks for 100 more places at 1000000, more than the player has. The
        // refusal leaves the dialog open with its value, so after the money is raised the same
        // button succeeds: 1500000 - 1000000 = 500000 and 50 + 100 = 150.
        Slide(grow.input, 1);
        Assert.Equal("扩容：100\n所需金钱：1000000", On(() => grow.tipText.Text));
        Click(grow.confirmBtn);
        Assert.Contains(MarketWindow.PoorGrowText, ShownNotices());
        Assert.Single(Normal<UICommonSlider>());
        On(() => GameManager.Player.Money = 1_500_000);
        Click(grow.confirmBtn);
        Host.Frames(1);
        Assert.Empty(Normal<UICommonSlider>());
        Assert.Equal(("仓库容量：38/150", 500_000), On(() => (window.capacityText.Text, GameManager.Player.Money)));
    }

    [Theory]
    [InlineData(TradeCommonWindow.TemplateName, TradeCommonWindow.W, TradeCommonWindow.H)]
    [InlineData(ShopWindow.TemplateName, ShopWindow.W, ShopWindow.H)]
    [InlineData(MarketWindow.TemplateName, MarketWindow.W, MarketWindow.H)]
    public void A_window_hides_whatever_lies_under_it(string name, float w, float h) =>
        Assert.Equal(0, CoverCheck.ShowingThrough(Host, () =>
        {
            if (name == TradeCommonWindow.TemplateName) TradeCommonWindow.Open("古玲玲");
            else if (name == ShopWindow.TemplateName) ShopWindow.Open();
            else MarketWindow.Open();
            // Opening the market also brings up its report letter, which would be measured in
            // place of the window. DestroyImmediate removes it before the check draws, and ToList
            // keeps the loop off the child list while it changes.
            foreach (var letter in UIMain.NormalTrans!.Children.Where(c => c.Name == LetterWindow.TemplateName).ToList()) letter.DestroyImmediate();
        }, w, h));

    /// <summary>
    /// Index 0 is a pill and index 2 a sword in the showcase table, so the two cases cover the item
    /// tip and the equipment tip.
    /// </summary>
    [Theory]
    [InlineData(0, UIShowEquipDetail.ItemKind, "ViewItemSimple")]
    [InlineData(2, UIShowEquipDetail.EquipKind, "ViewEquipSimple")]
    public void Resting_the_pointer_on_an_offer_shows_what_it_sells(int index, int kind, string template)
    {
        var window = On(() => TradeCommonWindow.Open("古玲玲")!);
        var cell = Cells(window)[index];
        Host.Frames(2);
        var r = On(() => cell.nameText.ScreenRect);
        // Rests 20 in from the left edge of the name, at half its height, then waits thirty frames
        // for the tip to come up.
        Input.MovePointer(On(() => UiScreen.ScreenToWindow(new Vector2(r.X + 20, r.Y + r.Height / 2f))));
        Host.Frames(30);
        Assert.Equal(kind, On(() => cell.detail.type));
        Assert.Equal(template, On(() => cell.detail.tip?.Name));
    }

    [Fact]
    public void A_table_no_save_holds_opens_empty_and_a_market_too_poor_to_buy_says_so()
    {
        // An unknown name still yields a window, just without cells.
        var window = On(() => TradeCommonWindow.Open("无此人")!);
        Host.Frames(2);
        Assert.Empty(Cells(window));
        On(() => window.Node.Destroy());

        On(() => GameManager.Player.Money = 0);
        var market = On(() => MarketWindow.Open()!);
        // Called directly, not through the button. With no money a notice is shown, yet the slider
        // still opens with a maximum of 0.
        On(() => market.BuyGoods(Data.MarketGoods[0]));
        Host.Frames(2);
        Assert.Contains(MarketWindow.NoMoneyText, ShownNotices());
        Assert.Equal(0, On(() => Normal<UICommonSlider>().Single().input.MaxValue));
    }
}
