/*
 * Opens the item and equipment pick lists through InteractUtility and checks what the rows show,
 * what the callback receives and what leaves the player's stock. Each test stocks the player
 * first, then creates the list, then clicks a row: Add picks the entry, Button opens its details.
 * The third argument of both create calls adds the empty row at index 0, which moves the first
 * real entry to index 1, and the fourth turns on auto-use. Window and Rows look up the open window
 * and its rows in child order.
 */
using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Ui;

public class SelectWindowTests(GpuHost host) : DialogTest(host)
{
    /// <summary>
    /// Looked up again at each use and fails unless exactly one select window is open, so it cannot
    /// be read once a pick has closed the window.
    /// </summary>
    private SelectWindow Window => Assert.Single(Normal<SelectWindow>());

    /// <summary>
    /// Row index equals child index under Content; a child without a SelectGrid would come back as
    /// a null entry instead of being skipped.
    /// </summary>
    private List<SelectGrid> Rows(SelectWindow w) => On(() => w.Content.Children.Select(c => c.GetBehaviour<SelectGrid>()!).ToList());

    [Fact]
    public void Only_held_items_are_listed_after_the_empty_row_and_the_row_opens_the_details()
    {
        On(() => Root.AddItem("金疮药", 2, false));
        // 馒头 is asked for but not held, so the two names give one real row plus the empty one.
        On(() => InteractUtility.CreateItemList(new[] { "馒头", "金疮药" }, _ => { }, true, true));
        var w = Window;
        var rows = Rows(w);
        Assert.Equal("选择物品", On(() => w.titleText.Text));
        // Each tuple is name, count, Remove shown, icon shown. The empty row shows the Remove mark
        // instead of an icon, and an item row the reverse.
        Assert.Equal(new[] { ("", "", true, false), (On(() => InventoryMgr.GetItem("金疮药")!.ColorName()), "2", false, true) },
            On(() => rows.Select(r => (r.Name.Text, r.Num.Text, r.Remove.Node.ActiveSelf, r.Icon.Node.ActiveSelf)).ToArray()));
        Click(() => rows[1].Button);
        var view = Assert.Single(Normal<ViewItem>());
        // The first details view has to go, or the last check could not tell whether the empty row
        // opened one.
        On(() => UISimpleBackground.Close(view.Node));
        Click(() => rows[0].Button);
        Assert.Empty(Normal<ViewItem>());
    }

    [Fact]
    public void Picking_with_auto_use_takes_one_calls_the_action_and_then_closes()
    {
        var picked = new List<(string? Name, int Held, bool Open)>();
        On(() => Root.AddItem("金疮药", 2, false));
        // The callback notes the held count and whether the window is still open at that moment,
        // which fixes the order: 2 held, one taken, the action sees 1 with the window open, and
        // only then it closes. A window waiting to be destroyed counts as closed.
        On(() => InteractUtility.CreateItemList(new[] { "馒头", "金疮药" },
            item => picked.Add((item?.Name, InventoryMgr.GetItemNum("金疮药"),
                UIMain.NormalTrans!.GetBehavioursInChildren<SelectWindow>().Any(s => !s.Node.IsDestroyPending))), true, true, "疗伤"));
        var w = Window;
        Assert.Equal("疗伤", On(() => w.titleText.Text));
        Click(() => Rows(w)[1].Add);
        Assert.Equal(new[] { ((string?)"金疮药", 1, true) }, picked);
        Assert.Empty(Normal<SelectWindow>());
    }

    [Fact]
    public void The_empty_row_hands_none_and_takes_nothing_even_with_auto_use()
    {
        var picked = new List<Item?>();
        On(() => Root.AddItem("金疮药", 2, false));
        On(() => InteractUtility.CreateItemList(new[] { "金疮药" }, picked.Add, true, true));
        Click(() => Rows(Window)[0].Add);
        // The callback still runs once, with null, so the caller learns that none was chosen.
        Assert.Equal(new Item?[] { null }, picked);
        Assert.Equal(2, On(() => InventoryMgr.GetItemNum("金疮药")));
    }

    [Fact]
    public void A_pick_of_an_item_gone_since_the_list_opened_takes_and_calls_nothing()
    {
        int called = 0;
        On(() => Root.AddItem("金疮药", 1, false));
        On(() => InteractUtility.CreateItemList(new[] { "金疮药" }, _ => called++, false, true));
        var row = Rows(Window)[0];
        // The stock drops from 1 to 0 behind the open list, while the row fetched before stays
        // clickable.
        On(() => Root.AddItem("金疮药", -1, false));
        Click(() => row.Add);
        // The refused pick still closes the window, as the next check shows.
        Assert.Equal((0, 0), (called, On(() => InventoryMgr.GetItemNum("金疮药"))));
        Assert.Empty(Normal<SelectWindow>());
    }

    [Fact]
    public void A_stack_of_an_item_the_tables_lack_is_listed_by_name_with_the_default_picture_and_cannot_be_picked()
    {
        int called = 0;
        // The stack goes straight into the player's list under a name without an item definition.
        On(() => GameManager.Player.ItemList.Add(new ItemSave { Name = "失传之物", Num = 3 }));
        On(() => InteractUtility.CreateItemList(new[] { "失传之物" }, _ => called++, false, false));
        var row = Assert.Single(Rows(Window));
        Assert.Equal(("失传之物", "3"), On(() => (row.Name.Text, row.Num.Text)));
        Assert.Same(On(() => IconMgr.LoadIconByRe(Config.CommonIcon, IconMgr.DefaultIcon)), On(() => row.Icon.Sprite));
        // Both clicks come before the checks, so neither picking nor asking for details may react.
        Click(() => row.Add);
        Click(() => row.Button);
        Assert.Equal(0, called);
        Assert.Empty(Normal<ViewItem>());
    }

    /// <summary>
    /// Adds the piece to the player's list and returns that same instance, so a test can compare
    /// what the callback receives with what is owned.
    /// </summary>
    private static Equip Piece(int id, ObjectQuality quality, float score)
    {
        var piece = new Equip { Id = id, Name = "木剑", Quality = quality, Score = score, EquipType = EquipType.Weapon };
        GameManager.Player.EquipList.Add(piece);
        return piece;
    }

    [Fact]
    public void Pieces_are_sorted_by_quality_then_score_in_the_callers_list_and_the_worn_one_is_marked()
    {
        // Piece 2 is GOOD and comes first although its score of 90 is the highest, so quality
        // decides before score. The two RARE pieces follow by rising score, 10 (id 3) before 50
        // (id 1).
        var list = On(() => new List<Equip> { Piece(1, ObjectQuality.RARE, 50), Piece(2, ObjectQuality.GOOD, 90), Piece(3, ObjectQuality.RARE, 10) });
        On(() => GameManager.Player.EquipedEquip.Add(3));
        On(() => InteractUtility.CreateEquipList(list, _ => { }, false, false));
        // The caller's own list is read here, so the sort has to happen in place and not on a
        // copy.
        Assert.Equal(new[] { 2, 3, 1 }, list.Select(p => p.Id));
        var rows = Rows(Window);
        Assert.Equal(new[] { "", StringHelper.Blue("装"), "" }, On(() => rows.Select(r => r.Num.Text).ToArray()));
        var w = Window;
        Assert.Equal("选择装备", On(() => w.titleText.Text));
        Click(() => rows[0].Button);
        var view = Assert.Single(Normal<ViewEquip>());
        // The details opened from this list keep equipPanel hidden even though another weapon is
        // worn.
        Assert.False(On(() => view.equipPanel!.Node.ActiveSelf));
    }

    [Theory]
    [InlineData(true, true, 0)]
    [InlineData(false, true, 1)]
    [InlineData(true, false, 1)]
    public void Picking_a_piece_with_auto_use_takes_it_first_unless_it_is_gone(bool autoUse, bool stillOwned, int left)
    {
        var picked = new List<Equip?>();
        var piece = On(() => Piece(7, ObjectQuality.NICE, 20));
        On(() => InteractUtility.CreateEquipList(new List<Equip> { piece }, picked.Add, true, autoUse));
        if (!stillOwned) On(() => GameManager.Player.EquipList.Clear());
        Click(() => Rows(Window)[1].Add);
        // Only auto-use on a piece that is gone suppresses the callback; without auto-use nothing
        // has to be taken, so ownership would not matter. The value of left is used only while the
        // piece is owned, since the cleared list must stay at 0.
        bool called = stillOwned || !autoUse;
        Assert.Equal(called ? new[] { piece } : Array.Empty<Equip>(), picked);
        Assert.Equal(stillOwned ? left : 0, On(() => GameManager.Player.EquipList.Count));
        Assert.Empty(Normal<SelectWindow>());
    }
}
