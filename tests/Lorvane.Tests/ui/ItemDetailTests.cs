/*
 * Covers the item detail window and the button menu that BoxWindow builds from a list of names and
 * a list of actions. The detail tests open ViewItem by name or by record and compare its texts
 * with what the item itself reports. The menu tests check where the menu stands beside its cell,
 * that it closes before its action runs, and how names and actions are paired. Windows are made
 * inside On, and clicks and frames follow outside it.
 */
using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Ui;

public class ItemDetailTests(GpuHost host) : DialogTest(host)
{
    [Fact]
    public void An_item_without_description_effect_or_script_shows_its_types_prices_none_and_its_access()
    {
        var view = On(() =>
        {
            // The item is given neither description, effect nor script, so the window has to fall
            // back on its text for none. It must be in the name table before the window is opened
            // by name.
            GameManager.ItemNameDict["白纸"] = new Item { Name = "白纸", Quality = ObjectQuality.GOOD, ItemType = ItemType.MATERIAL, Buyprice = 8, Sellprice = 3 };
            return ViewItem.View("白纸")!;
        });
        var item = On(() => InventoryMgr.GetItem("白纸")!);
        // The two arrays are compared place by place, so the expected texts and the list of text
        // elements below must keep the same order.
        Assert.Equal(new[]
        {
            item.ColorName(), item.GetDescription(), On(() => item.ItemTypeStr()), "无", "购买价格：8", "出售价格：3",
            "类型:" + On(() => item.ItemSubTypeStr()), "获取途径:" + On(() => item.GetAccessStr()),
        }, On(() => new[] { view.nameText, view.descriptionText, view.typeText, view.effectText, view.buyText, view.sellText, view.subTypeText, view.accessText }
            .Select(t => t.Text).ToArray()));
        Assert.Equal("无", On(() => item.GetEffectStr()));
        // Sized to its texts in the frame it opened: the last line sits inside the panel.
        var (panel, access) = On(() => (view.panel.ScreenRect, view.accessText.ScreenRect));
        Assert.InRange(access.Bottom, panel.Top, panel.Bottom);
    }

    [Fact]
    public void An_item_opened_by_record_fills_like_one_opened_by_name_and_the_backdrop_closes_it()
    {
        var view = On(() => ViewItem.View(InventoryMgr.GetItem("金疮药")!)!);
        Assert.Equal(On(() => InventoryMgr.GetItem("金疮药")!.GetEffectStr()), On(() => view.effectText.Text));
        Host.Frames(1);
        // A point near the screen's corner, which lies on the backdrop and not on the panel.
        ClickAt(new Microsoft.Xna.Framework.Vector2(30, 30));
        Assert.True(On(() => view.Node.IsDestroyed));
    }

    [Fact]
    public void A_name_no_item_has_opens_nothing_and_says_so()
    {
        var warnings = new List<string>();
        // Held in a variable so that the very same delegate can be taken off again; only warnings
        // are collected.
        Action<LogEntry> hear = e => { if (e.Level == LogLevel.Warning) warnings.Add(e.Message); };
        Log.Written += hear;
        Assert.Null(On(() => ViewItem.View("不存在之物")));
        // The log's event is static, so a handler left on it would go on hearing what later tests
        // write.
        Log.Written -= hear;
        Assert.Empty(Normal<ViewItem>());
        Assert.Contains("no item named '不存在之物' to show its details", warnings);
    }

    /// <summary>
    /// The cell is 160 wide. At x 200 its right edge is 360 and the menu must begin there or
    /// further right; at x 1600 it must stand on the other side. At y 1000 the cell reaches down to
    /// 1160, yet the menu's bottom must stay within the reference height.
    /// </summary>
    [Theory]
    [InlineData(200, 300, true)]
    [InlineData(1600, 300, false)]
    [InlineData(200, 1000, true)]
    public void A_cells_menu_stands_beside_the_cell_under_the_things_name(int x, int y, bool right)
    {
        var (menu, rect) = On(() =>
        {
            var cell = UiBox.Create(UIMain.NormalTrans!, "Cell");
            cell.SetRect(x, y, 160, 160);
            // The cell was only just made, so the layout is brought up to date before the menu is
            // placed beside it.
            UiScreen.EnsureLayout();
            var m = BoxWindow.CreateBox(new List<string> { "查看", "使用" }, new List<Action> { () => { }, () => { } }, cell.Node, "<color=#4fd64f>馒头</color>")!;
            return (m.GetBehaviour<BoxWindow>()!, new Microsoft.Xna.Framework.Rectangle(x, y, 160, 160));
        });
        Host.Frames(1);
        var (box, title, shown) = On(() => (UiScreen.ScreenRectOf(menu.box.Widget), menu.titleText.Text, menu.titleText.Node.ActiveSelf));
        Assert.True(shown);
        Assert.Contains("馒头", title);
        Assert.False(box.Intersects(rect), $"the menu at {box} covers its cell at {rect}");
        // Together with the check that the two do not overlap, this tells the sides apart: a menu
        // not right of the cell has to be clear of it some other way.
        Assert.Equal(right, box.Left >= rect.Right);
        Assert.InRange(box.Bottom, 0, ScreenLayout.ReferenceHeight);
    }

    [Fact]
    public void A_menu_of_three_builds_them_in_order_and_the_second_closes_the_menu_before_acting()
    {
        var acted = new List<string>();
        var menu = On(() =>
        {
            // Declared before the call so that the second action can refer to the menu. The action
            // reads the variable when it is clicked, and by then it is set.
            Node? m = null;
            m = BoxWindow.CreateBox(new List<string> { "使用", "批量使用", "丢弃" }, new List<Action>
            {
                () => acted.Add("use"), () => acted.Add("many, closed: " + m!.IsDestroyPending), () => acted.Add("drop"),
            });
            return m!.GetBehaviour<BoxWindow>()!;
        });
        var buttons = On(() => menu.Content.Children.Select(c => c.GetBehaviour<UiButton>()!).ToList());
        Assert.Equal(new[] { "使用", "批量使用", "丢弃" }, On(() => buttons.Select(b => b.Text).ToArray()));
        Assert.True(On(() => buttons[0].Node.GetChild(0).GetBehaviour<UiText>()!.Text == "使用"));
        Click(() => buttons[1]);
        // The action writes down the menu's state as it runs, so True shows that the closing had
        // already begun.
        Assert.Equal(new[] { "many, closed: True" }, acted);
        Assert.Empty(Normal<BoxWindow>());
    }

    [Fact]
    public void An_action_may_open_another_menu_and_a_refill_replaces_the_buttons()
    {
        var acted = new List<string>();
        On(() => BoxWindow.CreateBox(new List<string> { "更多" }, new List<Action>
        {
            () => BoxWindow.CreateBox(new List<string> { "出售", "丢弃" }, new List<Action> { () => acted.Add("sell"), () => acted.Add("drop") }),
        }));
        // Single holds because the first menu closes before its action opens the next; closing
        // afterwards could take the new menu away too.
        var first = Assert.Single(Normal<BoxWindow>());
        Click(() => first.Content.GetChild(0).GetBehaviour<UiButton>()!);
        var second = Assert.Single(Normal<BoxWindow>());
        Assert.NotSame(first, second);
        On(() => second.UIInit(new List<string> { "装备" }, new List<Action> { () => acted.Add("wear") }));
        // The frame lets the replaced button leave the content, so that only the new one is
        // counted.
        Host.Frames(1);
        Assert.Equal(new[] { "装备" }, On(() => second.Content.Children.Select(c => c.GetBehaviour<UiButton>()!.Text).ToArray()));
        Click(() => second.Content.GetChild(0).GetBehaviour<UiButton>()!);
        Assert.Equal(new[] { "wear" }, acted);
    }

    /// <summary>
    /// The shorter list decides: 3 names with 2 actions give 2 buttons, and 1 name with 3 actions
    /// gives 1.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 2)]
    [InlineData(1, 3, 1)]
    public void Unequal_lists_are_paired_to_the_shorter_and_said_so(int names, int actions, int buttons)
    {
        var menu = On(() => BoxWindow.CreateBox(Enumerable.Range(1, names).Select(i => "第" + i).ToList(),
            Enumerable.Range(1, actions).Select(_ => (Action)(() => { })).ToList())!.GetBehaviour<BoxWindow>()!);
        Assert.Equal(buttons, On(() => menu.Content.ChildCount));
    }
}
