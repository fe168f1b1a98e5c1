/*
 * Drives the hover tooltip component on the drawing host: when the tooltip appears, when it goes,
 * where its panel lies, and which view it holds for an item, a piece of equipment or a person. The
 * tests build a cell on the normal layer, move the pointer over it, run frames and then look at
 * the component's current tooltip. Work on the node tree goes through On, while pointer moves and
 * frames are driven outside it, so the order of moves and frames decides how much hover time has
 * passed.
 */
using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Lorvane.Tests.Support;
using Microsoft.Xna.Framework;

namespace Lorvane.Tests.Ui;

public class EquipTooltipTests(GpuHost host) : DialogTest(host)
{
    /// <summary>A plain 120×120 box (it takes no pointer of its own) centred at the reference position, with the tooltip component.</summary>
    private UIShowEquipDetail Cell(float x, float y, Action<UIShowEquipDetail> init) => On(() =>
    {
        var box = UiBox.Create(UIMain.NormalTrans, "Cell");
        // SetRect takes the top left corner, so half the size is taken off: a cell at (400, 400)
        // covers 340 to 460 on both axes.
        box.SetRect(x - 60, y - 60, 120, 120);
        var detail = box.Node.AddBehaviour<UIShowEquipDetail>();
        // The set-up runs in the same job that adds the component, so no frame passes before it
        // has its object, wait and offsets.
        init(detail);
        return detail;
    });

    private static Item Bun => InventoryMgr.GetItem("馒头")!;

    /// <summary>
    /// A tooltip that is destroyed or only waiting to be destroyed counts as none, so a test may
    /// assert null right after the pointer has left.
    /// </summary>
    private Node? Tip(UIShowEquipDetail cell) => On(() => cell.tip is { IsDestroyed: false, IsDestroyPending: false } t ? t : null);

    [Fact]
    public void A_hover_of_its_wait_shows_the_tooltip_and_leaving_takes_it_away()
    {
        var cell = Cell(400, 400, d => d.UIInit(Bun, 200, 0.3f, 100));
        Assert.True(cell.addedButton);
        // The frame the pointer comes in counts: 18 frames of 1/60 s are the 0.3 s.
        PointAt(new Vector2(400, 400));
        // With the pointer's own frame this makes 17, about 0.283 s and still short of the wait;
        // the single frame below brings the 18th.
        Host.Frames(16);
        Assert.Null(Tip(cell));
        Host.Frames(1);
        var tip = Tip(cell)!;
        Assert.Equal(On(() => Bun.ColorName()), On(() => tip.GetBehaviour<ViewItem>()!.nameText.Text));
        // The tooltip lies over nothing that takes the pointer: the cell keeps its hover.
        StepFor(0.5f);
        Assert.Same(tip, Tip(cell));
        PointAt(new Vector2(1000, 900));
        Assert.Null(Tip(cell));
        Assert.False(On(() => cell.isEnter || cell.isCreated));
    }

    [Fact]
    public void Leaving_before_the_wait_shows_nothing_and_a_new_hover_counts_from_zero()
    {
        var cell = Cell(400, 400, d => d.UIInit(Bun, 200, 0.3f, 100));
        PointAt(new Vector2(400, 400));
        // Two stays of 0.2 s would add up to 0.4 s and pass the 0.3 s wait, so the null after the
        // second stay proves that leaving sets the count back.
        StepFor(0.2f);
        PointAt(new Vector2(1000, 900));
        StepFor(0.3f);
        Assert.Null(Tip(cell));
        PointAt(new Vector2(400, 400));
        StepFor(0.2f);
        Assert.Null(Tip(cell));
        StepFor(0.1f);
        Assert.NotNull(Tip(cell));
    }

    [Fact]
    public void No_wait_shows_on_the_next_frame()
    {
        var cell = Cell(400, 400, d => d.UIInit(Bun, 200, 0f, 100));
        PointAt(new Vector2(400, 400));
        Host.Frames(1);
        Assert.NotNull(Tip(cell));
    }

    [Fact]
    public void A_cell_without_its_object_never_shows_one()
    {
        // The cast picks the equipment overload for a bare null. The wait is 0, so only the
        // missing object can keep the tooltip away.
        var cell = Cell(400, 400, d => d.UIInit((Equip)null!, 200, false, 0, 0, 0f, 100));
        PointAt(new Vector2(400, 400));
        StepFor(0.5f);
        Assert.Null(Tip(cell));
        Assert.False(On(() => cell.CanShow()));
    }

    [Theory]
    // cell centre, then whether the panel lies left of it and below it (screen y down)
    [InlineData(1500, 250, true, true)]
    [InlineData(400, 250, false, true)]
    [InlineData(1500, 800, true, false)]
    [InlineData(400, 800, false, false)]
    public void A_cell_in_each_quarter_shifts_its_tooltip_toward_the_middle(float x, float y, bool left, bool below)
    {
        var cell = Cell(x, y, d => d.UIInit(Bun, 300, 0f, 120));
        PointAt(new Vector2(x, y));
        Host.Frames(1);
        // The tooltip's first child is the panel that gets shifted, so that is measured and not
        // the tooltip node itself.
        var panel = On(() => Tip(cell)!.GetChild(0).GetBehaviour<UiElement>()!.ScreenRect);
        Assert.Equal(left, panel.Center.X < x);
        Assert.Equal(below, panel.Center.Y > y);
        // The horizontal shift is the 300 given to UIInit, with one pixel of tolerance: a cell at
        // x 1500 puts the panel's centre at 1200, one at 400 puts it at 700.
        Assert.InRange(panel.Center.X, x + (left ? -300 : 300) - 1, x + (left ? -300 : 300) + 1);
        // Keeps the whole height on screen: the top may be no lower than the reference height less
        // the panel's own height.
        Assert.InRange(panel.Top, 0, ScreenLayout.ReferenceHeight - panel.Height);
    }

    [Fact]
    public void A_cell_set_once_to_no_vertical_shift_keeps_the_middle_line()
    {
        var cell = Cell(400, 250, d =>
        {
            // A vertical shift of 0 sets YAlwaysZero, and the second call stores its 150 without
            // clearing that flag.
            d.UIInit(Bun, 300, 0f, 0);
            d.UIInit(Bun, 300, 0f, 150);
        });
        Assert.Equal((150, true), On(() => (cell.YOff, cell.YAlwaysZero)));
        PointAt(new Vector2(400, 250));
        Host.Frames(1);
        var panel = On(() => Tip(cell)!.GetChild(0).GetBehaviour<UiElement>()!.ScreenRect);
        // The panel is centred on the screen's middle line, although the cell is at y 250 and YOff
        // holds 150.
        Assert.InRange(panel.Center.Y, ScreenLayout.ReferenceHeight / 2 - 1, ScreenLayout.ReferenceHeight / 2 + 1);
        // A shift of -1 leaves the stored 150 as it was.
        On(() => cell.InitYOff(-1));
        Assert.Equal(150, On(() => cell.YOff));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Destroying_or_hiding_the_cell_removes_its_tooltip(bool destroy)
    {
        var cell = Cell(400, 400, d => d.UIInit(Bun, 200, 0f, 100));
        PointAt(new Vector2(400, 400));
        Host.Frames(1);
        // The node is kept here because the test must ask it directly once its cell is destroyed
        // or hidden.
        var tip = Tip(cell)!;
        On(() =>
        {
            if (destroy) cell.Node.Destroy();
            else cell.Node.SetActive(false);
        });
        Host.Frames(1);
        Assert.True(On(() => tip.IsDestroyed));
    }

    [Fact]
    public void A_piece_shows_its_small_panel_and_a_person_shows_its_name_on_the_middle_line()
    {
        var piece = On(() => InventoryMgr.CreateEquipment("青钢剑", ObjectQuality.RARE, null)!);
        var equipCell = Cell(400, 300, d => d.UIInit(piece, 300, false, 0, 0, 0f, 100));
        PointAt(new Vector2(400, 300));
        Host.Frames(1);
        Assert.Equal(piece.ColorName(), On(() => Tip(equipCell)!.GetBehaviour<ViewEquip>()!.nameText.Text));
        var npc = new Npc { Name = "王大婶", Quality = ObjectQuality.GOOD };
        // This overload is given no vertical shift, which leaves YOff at 0 with YAlwaysZero set,
        // so the person's panel stays on the middle line.
        var personCell = Cell(1400, 300, d => d.UIInit(npc, 300, 0f));
        Assert.Equal((0, true, UIShowEquipDetail.NpcKind), On(() => (personCell.YOff, personCell.YAlwaysZero, personCell.type)));
        PointAt(new Vector2(1400, 300));
        Host.Frames(1);
        Assert.Equal(npc.ColorName(), On(() => Tip(personCell)!.GetBehaviour<ViewNpc>()!.nameText.Text));
    }
}
