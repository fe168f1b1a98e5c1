/*
 * Drives the equipment window on a GpuHost through its cells, tabs, sort panel, multi-sell panel
 * and single sale. Give puts pieces in the player's bag, OpenEquips shows the window, and the
 * tests then click or call it and compare its lists with the bag, the money and the notices.
 * Several tests change the bag or the worn pieces behind the open window, because a sale has to go
 * by the present state and not by what was listed. Host.Frames lets frames pass where cells or
 * panels need them before they are read again.
 */
using Lorvane.Platform.Ui;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Items;

public class EquipWindowTests(GpuHost host) : BagWindowTest(host)
{
    /// <summary>
    /// Static, so ids keep rising from test to test. xunit runs the tests of one class one after
    /// another, so the plain increment gives no duplicates.
    /// </summary>
    private static int nextId = 1000;

    /// <summary>A ready-made piece put in the bag, with its own id.</summary>
    private Equip Give(string name, EquipType slot, ObjectQuality quality = ObjectQuality.NORMAL, int level = 0, float score = 10, int price = 10) => On(() =>
    {
        // Score and Sellprice are set by hand instead of computed, so sort and filter tests can
        // choose them freely. The level goes in as a 等级 limit, where GetEquipLevel looks for it.
        var piece = new Equip
        {
            Id = nextId++, Name = name, EquipType = slot, Quality = quality, Score = score, Sellprice = price,
            Limit = { new StringToFloat("等级", level) },
        };
        Player.EquipList.Add(piece);
        return piece;
    });

    [Fact]
    public void Wearing_and_taking_off_marks_the_cell_and_the_menu_follows()
    {
        var sword = Give("木剑", EquipType.Weapon);
        On(() => Settings.InteractType = 1);
        var window = OpenEquips();
        var cell = CellOf<EquipGrid>(window._contentScroll, 0);
        Assert.Equal(("", sword), On(() => (cell.amountText.Text, cell.button.Node.GetBehaviour<UIShowEquipDetail>()!.nowEquip)));
        // With InteractType 1, two clicks on the cell put the piece on.
        Click(cell.button);
        Click(cell.button);
        Assert.True(On(() => InventoryMgr.IsEquip(sword, Player)));
        Assert.Equal(("装", "卸下"), On(() => (cell.amountText.Text, cell.Menu().Names[1])));
        Screenshot("equip-window-worn");
        Host.Frames(30);
        // On a worn piece ActionEquip takes it off. The menu's second entry names the opposite of
        // the present state, so it must change along with the mark.
        On(() => cell.ActionEquip());
        Assert.Equal(("", "装备"), On(() => (cell.amountText.Text, cell.Menu().Names[1])));
    }

    [Fact]
    public void Tabs_show_their_slot_and_a_sort_is_confirmed_into_the_settings()
    {
        Give("甲", EquipType.Body, ObjectQuality.GOOD);
        Give("剑", EquipType.Weapon, ObjectQuality.GOOD);
        Give("布", EquipType.Body, ObjectQuality.NORMAL);
        var window = OpenEquips();
        Click(window.tabArray[2]);
        Assert.Equal(new[] { "甲", "布" }, On(() => window.Equips.Select(e => e.Name).ToArray()));
        Click(window.sortBtn);
        Assert.True(On(() => window.sortPanel.ActiveSelf));
        On(() => window.sortDrop1.Value = 1);
        Screenshot("equip-window-sort");
        Click(window.sortConfirmBtn);
        Assert.Equal(1, On(() => Settings.EquipSortType));
        Assert.False(On(() => window.sortPanel.ActiveSelf));
        Assert.Equal(new[] { "布", "甲" }, On(() => window.Equips.Select(e => e.Name).ToArray()));
        Click(window.tabArray[0]);
        // The confirmed sort holds across tabs. 剑 and 甲 tie on quality, score and price, and the
        // weapon comes first although 甲 entered the bag earlier.
        Assert.Equal(new[] { "布", "剑", "甲" }, On(() => window.Equips.Select(e => e.Name).ToArray()));
    }

    /// <summary>
    /// Option 0 and a score text that is not a number set no limit. Quality option 2 keeps NORMAL
    /// and GOOD, level option 2 keeps levels up to 10, so 精 at 15 drops out, and slot option 2
    /// keeps Body. The score is an inclusive maximum: 100 keeps 良 at exactly 100 and drops 高分 at
    /// 500.
    /// </summary>
    [Theory]
    // quality option, slot option, level option, score text, pieces sold
    [InlineData(2, 0, 0, "", "普,良,低")]
    [InlineData(0, 0, 2, "", "普,良,低,高分")]
    [InlineData(0, 0, 0, "abc", "普,良,精,低,高分")]
    [InlineData(0, 0, 0, "100", "普,良,精,低")]
    [InlineData(0, 2, 0, "", "精")]
    public void Multi_sell_filters_by_quality_slot_level_and_score_and_never_sells_what_is_worn(int quality, int slot, int level, string score, string sold)
    {
        Give("普", EquipType.Weapon, ObjectQuality.NORMAL, 0, 50);
        Give("良", EquipType.Weapon, ObjectQuality.GOOD, 10, 100);
        Give("精", EquipType.Body, ObjectQuality.NICE, 15, 80);
        Give("低", EquipType.Shoes, ObjectQuality.NORMAL, 5, 5);
        Give("高分", EquipType.Ornament, ObjectQuality.RARE, 10, 500);
        // Quality NORMAL, level 0 and score 1 pass the quality, level and score limits used above,
        // so in those rows only being worn keeps this piece off the list.
        var worn = Give("穿着", EquipType.Shoes, ObjectQuality.NORMAL, 0, 1);
        On(() => Player.EquipUse(worn, false));
        var window = OpenEquips();
        Click(window.multiBtn);
        On(() =>
        {
            window.multiQuaDrop.Value = quality;
            window.multiTypeDrop.Value = slot;
            window.multiLevelDrop.Value = level;
            window.multiScoreInput.Text = score;
        });
        // The list follows the inputs without a confirm click and keeps the order in which the
        // pieces entered the bag.
        Assert.Equal(sold, On(() => string.Join(",", window.multiList.Select(e => e.Name))));
        Assert.StartsWith(sold.Split(',').Length + "个装备满足条件，出售可获得", On(() => window.multiText.Text));
    }

    [Fact]
    public void Multi_sell_at_confirm_sells_what_the_filters_select_now_in_one_change()
    {
        var a = Give("甲", EquipType.Weapon, price: 30);
        var b = Give("乙", EquipType.Body, price: 40);
        var c = Give("丙", EquipType.Shoes, price: 50);
        var window = OpenEquips();
        Click(window.multiBtn);
        Assert.Equal(3, On(() => window.multiList.Count));
        Screenshot("equip-window-multisell");
        // Since the panel listed them: one sold on its own, one put on.
        On(() =>
        {
            Root.RemoveEquip(a, false);
            Player.EquipUse(b, false);
        });
        int events = 0;
        // Subscribed after the two changes above, so the count covers the sale alone.
        On(() => GameManager.OnEquipCnaged += () => events++);
        Click(window.mutliConfirmBtn);
        // 甲 is gone and 乙 is worn, so only 丙 is sold: 50, not the 30 + 40 + 50 = 120 of the three
        // pieces first listed.
        Assert.Equal(50, On(() => Player.Money));
        Assert.Equal(new[] { "乙" }, On(() => Player.EquipList.Select(e => e.Name).ToArray()));
        Assert.Equal(1, events);
        Assert.False(On(() => window.multiPanel.ActiveSelf));
        Assert.Same(b, On(() => Player.EquipList[0]));
        _ = c;
        // 乙 is still in the bag but worn, so a second confirm finds nothing to sell.
        On(() => window.MutliSellConfirm());
        Assert.Contains("notice: 无装备可出售", TakeSaid());
    }

    [Fact]
    public void A_sale_is_checked_again_at_yes()
    {
        var a = Give("甲", EquipType.Weapon, price: 30);
        var b = Give("乙", EquipType.Body, price: 40);
        var window = OpenEquips();
        var first = CellOf<EquipGrid>(window._contentScroll, 0);
        var second = CellOf<EquipGrid>(window._contentScroll, 1);
        On(() => Player.EquipUse(a, false));
        // Drops what was said so far, since the next check compares the whole list of notices.
        TakeSaid();
        On(() => first.SellEquip());
        Assert.Equal(new[] { "notice: " + EquipGrid.WornRefusal }, TakeSaid());
        On(() =>
        {
            // SellEquip is called while the piece is off, and the piece is put on before the
            // answer, so the refusal has to come from ConfirmSell itself.
            Player.EquipUnUse(a, false);
            first.SellEquip();
            Player.EquipUse(a, false);
            first.ConfirmSell(a);
        });
        Assert.Contains("notice: " + EquipGrid.WornRefusal, TakeSaid());
        On(() =>
        {
            // 乙 leaves the bag between question and answer. ConfirmSell must pay nothing for it,
            // which leaves the money at 0 and 甲 in the bag.
            second.SellEquip();
            Root.RemoveEquip(b, false);
            second.ConfirmSell(b);
        });
        Assert.Equal(0, On(() => Player.Money));
        Assert.Equal(1, On(() => Player.EquipList.Count));
    }

    [Fact]
    public void Selling_the_44th_of_45_waits_under_the_cover_and_the_first_does_not_scroll()
    {
        var pieces = Enumerable.Range(0, 45).Select(i => Give("件" + i, EquipType.Weapon, price: 1)).ToList();
        var window = OpenEquips();
        // Scroll first and let two frames pass, so that index 43 has a cell to fetch.
        On(() => window._contentScroll.ScrollTo(43));
        Host.Frames(2);
        var cell = CellOf<EquipGrid>(window._contentScroll, 43);
        On(() => cell.ConfirmSell(pieces[43]));
        Assert.Equal(44, On(() => window.Equips.Count));
        // The cover is up right after the sale and gone six frames later, when index 43, now the
        // last of 44, has a cell to show.
        Assert.True(On(() => window.refreshPanel.ActiveSelf));
        Host.Frames(6);
        Assert.False(On(() => window.refreshPanel.ActiveSelf));
        Assert.NotNull(On(() => window._contentScroll.CellFor(43)));

        On(() => window._contentScroll.ScrollTo(0));
        Host.Frames(2);
        var firstCell = CellOf<EquipGrid>(window._contentScroll, 0);
        On(() => firstCell.ConfirmSell(pieces[0]));
        Assert.Null(On(() => window.NowUseEquipPre));
        Assert.False(On(() => window.refreshPanel.ActiveSelf));
    }

    [Fact]
    public void Borrowed_on_the_shoes_tab_the_window_gives_back_its_tab_and_bar()
    {
        Give("草鞋", EquipType.Shoes);
        Give("木剑", EquipType.Weapon);
        var window = OpenEquips();
        Click(window.tabArray[1]);
        // Tab 3 is forced and the bar hidden while tab 1 was in use, so tab 1 has to be remembered
        // until the window closes.
        On(() => window.OpenWithSpecial(3));
        Host.Frames(1);
        Assert.Equal((3, false), On(() => (window.onIndex, window.tabBar.ActiveSelf)));
        Assert.Equal(new[] { "草鞋" }, On(() => window.Equips.Select(e => e.Name).ToArray()));
        On(() => window.Node.GetBehaviour<UISimpleBackground>()!.Close());
        Host.Frames(2);
        var again = OpenEquips();
        Assert.Same(window, again);
        // The window object is reused, so anything left over from the borrowed state would show
        // here; a specialSaveIndex of -1 means no tab is being kept.
        Assert.Equal((1, true, -1), On(() => (again.onIndex, again.tabBar.ActiveSelf, again.specialSaveIndex)));
        Assert.Equal(new[] { "木剑" }, On(() => again.Equips.Select(e => e.Name).ToArray()));
    }

    [Fact]
    public void The_attribute_order_compares_the_chosen_attribute()
    {
        var window = OpenEquips();
        var weak = new Equip { Inherent = new[] { new IntToFloat(2, 5) } };
        var strong = new Equip { Inherent = new[] { new IntToFloat(2, 9) } };
        // Sort option 3 compares attribute id 2. With 5 against 9 the result is negative, so the
        // weaker piece sorts first.
        On(() => Settings.EquipOtherSortType = 3);
        Assert.True(On(() => window.CompareP1P2ByOtherSort(weak, strong)) < 0);
    }
}
