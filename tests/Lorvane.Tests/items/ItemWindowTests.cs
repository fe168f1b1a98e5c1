/*
 * Drives the bag window with simulated clicks and checks both what it shows and what is left in
 * the bag. Most tests fill the bag, open the window with OpenItems, take an ItemGrid cell by its
 * index in the window's current list, then click it or call its methods. Access to game and window
 * state mostly goes through On, and Host.Frames gives dialogs, the grid and timed effects the
 * frames they need before the next check. Settings and money live outside the window, so they are
 * checked there as well as on screen.
 */
using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Items;

public class ItemWindowTests(GpuHost host) : BagWindowTest(host)
{
    /// <summary>
    /// Adds the stacks in the order written; several tests rely on it when they take the second
    /// stack at index 1.
    /// </summary>
    private void Hold(params (string Name, int Num)[] items) => On(() =>
    {
        foreach (var (name, num) in items) Root.AddItem(name, num, false);
    });

    [Fact]
    public void Tabs_count_their_entries_and_the_same_window_comes_back_on_its_tab()
    {
        Hold(("馒头", 2), ("铁矿石", 3), ("止血草", 1), ("论语", 1));
        var window = OpenItems();
        // The tab counts stacks, not pieces: four entries, though seven pieces are held.
        Assert.Equal("全部(4)", On(() => window.tabs[0].Caption.Text));
        Click(window.tabs[2]);
        // Only the chosen tab carries a count, so the first one drops its (4) when the third is
        // clicked.
        Assert.Equal((2, "材料(2)", "全部"), On(() => (window.onIndex, window.tabs[2].Caption.Text, window.tabs[0].Caption.Text)));
        Assert.Equal(new[] { "铁矿石", "止血草" }, On(() => window.Items.Select(e => e.Name).ToArray()));
        var cell = CellOf<ItemGrid>(window.grid, 1);
        // The cell's text and its detail popup hold the item separately, and both must follow the
        // filtered list.
        Assert.Equal(("止血草", "止血草"), On(() => (cell.nameText.Text, cell.button.Node.GetBehaviour<UIShowEquipDetail>()!.nowItem!.Name)));
        Screenshot("item-window-materials");

        // Closing only deactivates the node. Opening again returns the same object, which is why
        // the chosen tab survives.
        On(() => window.Node.GetBehaviour<UISimpleBackground>()!.Close());
        Host.Frames(2);
        Assert.False(On(() => window.Node.ActiveSelf));
        var again = OpenItems();
        Assert.Same(window, again);
        Assert.Equal((2, "材料(2)"), On(() => (again.onIndex, again.tabs[2].Caption.Text)));
    }

    [Fact]
    public void The_icon_switch_shows_large_names_and_is_saved()
    {
        Hold(("馒头", 2));
        var window = OpenItems();
        Click(window.showIconToggle);
        Host.Frames(1);
        var cell = CellOf<ItemGrid>(window.grid, 0);
        Assert.False(On(() => Settings.ShowItemIcon));
        Assert.Equal((false, false), On(() => (cell.iconImg.Node.ActiveSelf, cell.nameText.Node.ActiveSelf)));
        Assert.Contains("馒头", On(() => cell.bigNameText.Text));
        // Reads the setting back through LoadSystem, which shows that the click itself stored it,
        // with no separate save step.
        Assert.False(On(() => SystemData.LoadSystem().ShowItemIcon));
        Screenshot("item-window-names");
    }

    [Fact]
    public void A_sort_choice_is_stored_and_reorders_the_bag()
    {
        Hold(("回春丹", 1), ("馒头", 1), ("玉坠", 1));
        var window = OpenItems();
        Click(window.sortBtn);
        Host.Frames(2);
        var drop = Open<UICommonDrop>().Single();
        Assert.Equal(ItemWindow.SortNames, On(() => drop.input.Options.ToArray()));
        // The option's index is what gets stored in ItemSortType, so the order of SortNames gives
        // the saved numbers their meaning.
        On(() => drop.input.Value = 1);
        Click(drop.confirmBtn);
        Host.Frames(2);
        Assert.Empty(Open<UICommonDrop>());
        Assert.Equal(1, On(() => Settings.ItemSortType));
        // 回春丹 was added first, so 馒头 in the first cell shows that the open window was reordered.
        Assert.Equal("馒头", CellOf<ItemGrid>(window.grid, 0).nameText.Text);
    }

    [Theory]
    // interact type, taps open the menu, right clicks open it, a double click uses one
    [InlineData(0, 2, 0, false)]
    [InlineData(1, 0, 1, true)]
    [InlineData(2, 2, 1, false)]   // the first tap's menu covers the cell, so the second tap never reaches it
    public void Cells_answer_taps_as_the_setting_says(int interact, int menusFromTaps, int menusFromRight, bool doubleUses)
    {
        Hold(("馒头", 3));
        On(() => Settings.InteractType = interact);
        var window = OpenItems();
        var cell = CellOf<ItemGrid>(window.grid, 0);
        int menus = 0;
        // Adds the menus open now to the running total and closes them, so that a menu left by one
        // click can't be counted again or cover the cell for the next.
        void Count()
        {
            menus += Open<BoxWindow>().Count;
            CloseMenus();
        }
        Click(cell.button);
        Count();
        // The pause keeps the two taps from being taken for a double click, which under setting 1
        // would use up an item.
        Host.Frames(30);
        Click(cell.button);
        Count();
        Assert.Equal(menusFromTaps, menus);
        Click(cell.button, PointerButton.Right);
        Count();
        Assert.Equal(menusFromTaps + menusFromRight, menus);
        Host.Frames(30);
        Click(cell.button);
        Click(cell.button);
        CloseMenus();
        // Three were held, so 2 means that the double click used exactly one and the earlier
        // single taps used none.
        Assert.Equal(doubleUses ? 2 : 3, On(() => Root.ItemNum("馒头")));
        // The guide opens the menu whatever the setting.
        On(() => cell.OnClickBtn(true));
        Assert.Single(Open<BoxWindow>());
        Screenshot("item-window-menu");
    }

    [Theory]
    [InlineData(1, "查看,使用,出售")]
    [InlineData(2, "查看,使用,批量使用,出售")]
    public void A_single_item_has_no_batch_use(int held, string menu)
    {
        Hold(("馒头", held));
        var window = OpenItems();
        var cell = CellOf<ItemGrid>(window.grid, 0);
        // Batch use is offered from two pieces on; with one held it would do no more than plain
        // use.
        Assert.Equal(menu, On(() => string.Join(",", cell.MenuOf(window.Items[0]).Names)));
    }

    [Theory]
    // typed, closes, notice
    [InlineData("0", false, "notice: 请输入合理数量")]
    [InlineData("abc", false, "notice: 请输入合理数量")]
    [InlineData("-2", false, "notice: 请输入合理数量")]
    [InlineData("6", false, "notice: 输入数量超过物品数量")]
    [InlineData("99999999999", false, "notice: 请输入合理数量")]
    [InlineData("3", true, "")]
    public void The_sell_dialog_checks_the_count_and_pays_the_total(string typed, bool closes, string notice)
    {
        // Five are held, so 6 is refused as too many. 99999999999 does not fit an int and gets the
        // notice for an unreadable number instead.
        Hold(("回春丹", 5)); // sells at 60
        var window = OpenItems();
        var cell = CellOf<ItemGrid>(window.grid, 0);
        On(() => cell.SellItem(window.Items[0]));
        Host.Frames(2);
        var dialog = Open<UICommonInput>().Single();
        Assert.Equal(("出售:回春丹", "数量：1\n总价：60"), On(() => (dialog.panelTitle.Text, dialog.titleText.Text)));
        // Clears what opening the dialog may have said, so only messages from the confirm click
        // are compared.
        TakeSaid();
        On(() => dialog.input.Text = typed);
        // The tip is recalculated as the text changes, before anything is confirmed: 3 × 60 = 180.
        if (typed == "3") Assert.Equal("数量：3\n总价：180", On(() => dialog.titleText.Text));
        Click(dialog.confirmBtn);
        Host.Frames(2);
        Assert.Equal(!closes, Open<UICommonInput>().Count == 1);
        if (closes) Screenshot("item-window-sold");
        var said = TakeSaid().Where(t => t.StartsWith("notice")).ToList();
        if (notice.Length > 0) Assert.Equal(new[] { notice }, said);
        // A sale of 3 leaves 2 and pays 180 in one go; a refused count leaves all 5 and no money.
        Assert.Equal(closes ? (2, 180) : (5, 0), On(() => (Root.ItemNum("回春丹"), Player.Money)));
    }

    [Fact]
    public void The_sell_tip_follows_the_count_in_64_bits()
    {
        Assert.Equal("数量：3\n总价：60", ItemGrid.SellTip(3, 20));
        // The product, 42,949,672,940, needs 64 bits; the total is then held at int.MaxValue
        // instead of wrapping.
        Assert.Equal(int.MaxValue, ItemGrid.Total(int.MaxValue, 20));
    }

    [Theory]
    [InlineData("0", "notice: 请输入合理数量")]
    [InlineData("abc", "notice: 请输入合理数量")]
    [InlineData("4", "notice: 输入数量超过物品数量")]
    public void The_batch_dialog_refuses_bad_counts_and_stays(string typed, string notice)
    {
        Hold(("钱袋", 3));
        var window = OpenItems();
        var cell = CellOf<ItemGrid>(window.grid, 0);
        TakeSaid();
        // Passes the typed text straight to the check, with no dialog open. False reports a
        // refused count, and the stack must still hold 3.
        Assert.False(On(() => cell.ConfirmMultiUse(window.Items[0], typed)));
        Assert.Equal(new[] { notice }, TakeSaid());
        Assert.Equal(3, On(() => Root.ItemNum("钱袋")));
    }

    [Theory]
    [InlineData("钱袋", "你获得了")]
    [InlineData("鼓鼓的包裹", "")]
    public void A_batch_of_wallets_or_parcels_is_paid_at_once_and_shown_in_turn(string item, string notice)
    {
        Hold(("馒头", 1), (item, 3));
        var window = OpenItems();
        var cell = CellOf<ItemGrid>(window.grid, 1);
        // Pieces held before opening. Three parcels leave and each brings at least one piece, so
        // the sum afterwards may not be lower than this.
        int bag = On(() => Player.ItemList.Sum(e => e.Num));
        On(() => cell.MultiUseItem(window.Items[1]));
        Host.Frames(2);
        var dialog = Open<UICommonInput>().Single();
        Assert.Equal("批量:" + item, On(() => dialog.panelTitle.Text));
        On(() => dialog.input.Text = "3");
        Click(dialog.confirmBtn);
        // Checked before any frames are run: the stack is spent on confirming, while the progress
        // dialog is still up.
        Assert.Equal(0, On(() => Root.ItemNum(item)));
        // The progress dialog of 0.7 s, then the results in one burst.
        Assert.Single(Open<UIProcess>());
        Host.Frames(60);
        var said = TakeSaid();
        if (notice.Length > 0)
        {
            Assert.Equal(3, said.Count(s => s.StartsWith("notice: " + notice)));
            // Three wallets of 50 to 149 each pay between 150 and 447.
            Assert.InRange(On(() => Player.Money), 150, 447);
        }
        else Assert.True(On(() => Player.ItemList.Sum(e => e.Num)) >= bag - 3 + 3);
        // The emptied cell was the second: the grid went back to where it was, and the stack is gone.
        Assert.Equal(new[] { "馒头" }, On(() => window.Items.Where(e => e.Name == "馒头").Select(e => e.Name).ToArray()));
    }

    [Fact]
    public void Emptying_the_last_of_51_waits_under_the_cover_then_scrolls_to_the_one_before()
    {
        // Names differ: the grid goes back to the first entry of the name before the emptied one.
        var names = On(() => GameManager.GameDataIn.Item.Select(i => i.Name).Where(n => n != "馒头").Take(50).ToList());
        // Writes to ItemList directly so that the fifty single stacks come first and 馒头 is the
        // last, at index 50.
        On(() =>
        {
            foreach (var name in names) Player.ItemList.Add(new ItemSave { Name = name, Num = 1 });
            Player.ItemList.Add(new ItemSave { Name = "馒头", Num = 1 });
        });
        var window = OpenItems();
        On(() => window.grid.ScrollTo(50));
        Host.Frames(2);
        var last = CellOf<ItemGrid>(window.grid, 50);
        On(() => last.UseItem(window.Items[50]));
        Host.Frames(1);
        // The list has already shrunk after one frame, but the cover stays up until the grid has
        // scrolled; the next six frames must take it down.
        Assert.Equal(50, On(() => window.Items.Count));
        Assert.True(On(() => window.refreshPanel.ActiveSelf));
        Host.Frames(6);
        Assert.False(On(() => window.refreshPanel.ActiveSelf));
        Assert.NotNull(On(() => window.grid.CellFor(49)));
    }

    [Fact]
    public void Emptying_the_eleventh_of_twenty_scrolls_at_once_to_the_next()
    {
        On(() =>
        {
            // Only the eleventh entry is 馒头; the other nineteen share one name.
            for (int i = 0; i < 20; i++) Player.ItemList.Add(new ItemSave { Name = i == 10 ? "馒头" : "铁矿石", Num = 1 });
        });
        var window = OpenItems();
        On(() => window.grid.ScrollTo(10));
        Host.Frames(2);
        var cell = CellOf<ItemGrid>(window.grid, 10);
        On(() => cell.UseItem(window.Items[10]));
        // No frames are run after the use, so the shorter list and the missing cover show that
        // this case is handled at once. Index 10 now belongs to the entry that followed.
        Assert.Equal(19, On(() => window.Items.Count));
        Assert.False(On(() => window.refreshPanel.ActiveSelf));
        Assert.NotNull(On(() => window.grid.CellFor(10)));
    }

    [Fact]
    public void A_cell_past_the_refilled_list_shows_nothing()
    {
        Hold(("馒头", 1), ("铁矿石", 1));
        var window = OpenItems();
        var cell = CellOf<ItemGrid>(window.grid, 1);
        On(() =>
        {
            // Shrinks the bag and refills the window's list while the cell still stands for index
            // 1. Updating it must then hide its content instead of reading past the end.
            Player.ItemList.RemoveAt(1);
            window.GetTotalCount();
            cell.UpdateItem();
        });
        Assert.False(On(() => cell.content.ActiveSelf));
    }
}
