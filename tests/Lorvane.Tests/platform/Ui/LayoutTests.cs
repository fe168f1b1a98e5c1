/*
 * Pins down the arithmetic of the stack and grid layouts with small boxes of known size. Each test
 * sets up a parent with children, calls RebuildNow and reads the widgets' places within the same
 * call, so no frame runs in between and the result must come from the rebuild itself. Children
 * take their places in the order they were created.
 */
using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Lorvane.Tests.Support;
using Microsoft.Xna.Framework;

namespace Lorvane.Tests.Platform.Ui;

public class LayoutTests(GpuHost host) : UiTest(host)
{
    private static UiBox Child(Node parent, float w, float h)
    {
        var c = UiBox.Create(parent, "Child");
        c.Size = new Vector2(w, h);
        return c;
    }

    /// <summary>
    /// Vertically, with padding 5 and spacing 10, the tops are 5, 5+30+10=45 and 45+50+10=105, and
    /// the height is 105+20+5=130. Centring puts the 50 wide child at (400-50)/2=175. Horizontally
    /// the height is the tallest child plus padding, 50+10=60.
    /// </summary>
    [Theory]
    [InlineData(true, TextAnchor.UpperLeft, new[] { 5, 45, 105 }, new[] { 5, 5, 5 }, 130)]
    [InlineData(true, TextAnchor.UpperCenter, new[] { 5, 45, 105 }, new[] { 175, 155, 185 }, 130)]
    [InlineData(false, TextAnchor.UpperLeft, new[] { 5, 5, 5 }, new[] { 5, 65, 165 }, 60)]
    public void A_stack_places_its_children_at_once_on_rebuild(bool vertical, TextAnchor align, int[] tops, int[] lefts, int fitted)
    {
        var result = On(() =>
        {
            var box = UiBox.Create(NewScreen().Normal, "Stack");
            box.Size = new Vector2(400, 300);
            var kids = new[] { Child(box.Node, 50, 30), Child(box.Node, 90, 50), Child(box.Node, 30, 20) };
            var stack = StackLayout.On(box.Node, vertical, 10);
            stack.Padding = Padding.All(5);
            stack.ChildAlignment = align;
            stack.FitHeight = true;
            stack.RebuildNow();
            return (kids.Select(k => k.Widget.Top).ToArray(), kids.Select(k => k.Widget.Left).ToArray(), box.Widget.Height);
        });
        Assert.Equal(tops, result.Item1);
        Assert.Equal(lefts, result.Item2);
        Assert.Equal(fitted, result.Item3);
    }

    [Fact]
    public void A_grid_places_cells_row_by_row_and_fits_its_height()
    {
        var (positions, height) = On(() =>
        {
            var box = UiBox.Create(NewScreen().Normal, "Grid");
            box.Size = new Vector2(500, 10);
            // The children start at 1x1 and the box at a height of 10, so the expected numbers can
            // come only from the cell size, the spacing and the fitted height.
            var kids = Enumerable.Range(0, 7).Select(_ => Child(box.Node, 1, 1)).ToArray();
            var grid = GridLayout.On(box.Node, new Vector2(50, 40), columns: 3);
            grid.Spacing = new Vector2(5, 6);
            grid.FitHeight = true;
            grid.RebuildNow();
            return (kids.Select(k => (k.Widget.Left, k.Widget.Top)).ToArray(), box.Widget.Height);
        });
        Assert.Equal((0, 0), positions[0]);
        Assert.Equal((110, 0), positions[2]);
        // Index 4 is row 1, column 1: 50+5=55 across and 40+6=46 down.
        Assert.Equal((55, 46), positions[4]);
        Assert.Equal((0, 92), positions[6]);
        Assert.Equal(3 * 40 + 2 * 6, height);
    }

    [Fact]
    public void Inactive_children_take_no_place()
    {
        var tops = On(() =>
        {
            var box = UiBox.Create(NewScreen().Normal, "Stack");
            box.Size = new Vector2(200, 200);
            var a = Child(box.Node, 10, 30);
            var hidden = Child(box.Node, 10, 30);
            var b = Child(box.Node, 10, 30);
            hidden.Node.SetActive(false);
            StackLayout.On(box.Node, true).RebuildNow();
            return new[] { a.Widget.Top, b.Widget.Top };
        });
        // Had the hidden child kept its place, the last one would sit at 60.
        Assert.Equal(new[] { 0, 30 }, tops);
    }
}
