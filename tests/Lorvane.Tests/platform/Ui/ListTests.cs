/*
 * Exercises a list that shows many entries through a small set of reused cells. NewList builds a
 * 600x400 viewport whose cell factory attaches a Cell, and that Cell records the index the list
 * last gave it. After scrolling or a change of count, a frame runs so the list can settle, and
 * AssertCellsMatchTheirPlaces then compares the recorded index, the list's own key and the cell's
 * position.
 */
using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Lorvane.Tests.Support;
using Microsoft.Xna.Framework;

namespace Lorvane.Tests.Platform.Ui;

public class ListTests(GpuHost host) : UiTest(host)
{
    private sealed class Cell : Behaviour, IListCell
    {
        /// <summary>
        /// Starts at -1, which is no valid index, so a cell that was never told its entry fails the
        /// comparison even at entry 0.
        /// </summary>
        public int Index = -1;
        public void OnIndex(int index) => Index = index;
    }

    private const float RowHeight = 50, Gap = 10;

    private VirtualList NewList(int count, int cache = 20, int columns = 1) => On(() =>
    {
        var list = VirtualList.Create(NewScreen().Normal, 600, 400, new Vector2(600 / columns, RowHeight), columns, content =>
        {
            var box = UiBox.Create(content, "Cell", Theme.Brush(Theme.Frame.Cell));
            box.Node.AddBehaviour<Cell>();
            return box.Node;
        });
        list.Scroll.Position = new Vector2(100, 100);
        list.Spacing = new Vector2(0, Gap);
        list.CacheSize = cache;
        list.Count = count;
        return list;
    });

    /// <summary>Every shown cell was told the index whose place it sits at.</summary>
    private void AssertCellsMatchTheirPlaces(VirtualList list, int columns = 1) => On(() =>
    {
        Assert.NotEmpty(list.ShownCells);
        foreach (var (index, cell) in list.ShownCells)
        {
            Assert.Equal(index, cell.GetBehaviour<Cell>()!.Index);
            // The integer division gives the row before it is multiplied by the 60 unit pitch:
            // with 4 columns, entry 202 is row 50, column 2, at top 3000 and left 300.
            Assert.Equal((int)(index / columns * (RowHeight + Gap)), cell.Widget!.Top);
            Assert.Equal(index % columns * (600 / columns), cell.Widget.Left);
        }
    });

    [Theory]
    [InlineData(0f)]
    [InlineData(0.37f)]
    [InlineData(1f)]
    public void A_thousand_entry_list_keeps_its_cache_and_tells_cells_their_indices(float position)
    {
        var list = NewList(1000, cache: 12);
        // The normalized position runs from 1 at the top to 0 at the bottom, hence the inversion.
        On(() => list.Scroll.VerticalNormalizedPosition = 1 - position);
        Host.Frames(2);
        Assert.InRange(On(() => list.CellsCreated), 1, 12);
        AssertCellsMatchTheirPlaces(list);
        int first = On(() => list.ShownCells.Keys.Min());
        // The content is 1000*60-10=59990 high, leaving 59590 to scroll. At 0.37 the offset is
        // about 22048, and divided by 60 that makes 367 the first entry shown.
        Assert.Equal((int)(position * (1000 * (RowHeight + Gap) - Gap - 400) / (RowHeight + Gap)), first);
    }

    [Fact]
    public void Scrolling_by_wheel_and_drag_moves_the_list_and_reuses_cells()
    {
        var list = NewList(1000, cache: 12);
        Host.Frames(1);
        var middle = WindowPointOf(On(() => list.Scroll));
        PointAt(middle);
        Input.Scroll(-3);
        Host.Frames(1);
        Assert.Equal(3 * 80f, On(() => list.Scroll.Offset.Y));
        // Subtracting two converted points leaves a pure distance, 200 reference units in window
        // pixels, free of any offset of the picture in the window. Dragging upwards raises the
        // scroll offset.
        Drag(middle, middle - On(() => UiScreen.ScreenToWindow(new Vector2(0, 200)) - UiScreen.ScreenToWindow(Vector2.Zero)), steps: 4);
        Assert.InRange(On(() => list.Scroll.Offset.Y), 3 * 80f + 190, 3 * 80f + 400);
        Assert.True(On(() => list.CellsCreated) <= 12);
        AssertCellsMatchTheirPlaces(list);
    }

    [Fact]
    public void Scrolling_entry_700_into_view_shows_it_inside_the_viewport()
    {
        var list = NewList(1000);
        On(() => list.ScrollTo(700));
        Host.Frames(1);
        var (cellRect, viewRect) = On(() => (UiScreen.ScreenRectOf(list.CellFor(700)!.Widget!), list.Scroll.ScreenRect));
        Assert.True(viewRect.Contains(cellRect), $"{cellRect} is not inside {viewRect}");
        AssertCellsMatchTheirPlaces(list);
    }

    [Fact]
    public void A_grid_tells_each_cell_its_index_by_row_and_column()
    {
        var list = NewList(203, cache: 60, columns: 4);
        On(() => list.ScrollTo(202));
        Host.Frames(1);
        Assert.Contains(202, On(() => list.ShownCells.Keys.ToArray()));
        AssertCellsMatchTheirPlaces(list, columns: 4);
    }

    [Fact]
    public void The_list_refreshes_when_its_count_changes()
    {
        var list = NewList(1000);
        On(() => list.ScrollTo(999));
        Host.Frames(1);
        On(() => list.Count = 5);
        Host.Frames(1);
        Assert.Equal(new[] { 0, 1, 2, 3, 4 }, On(() => list.ShownCells.Keys.OrderBy(i => i).ToArray()));
        // Five rows are 290 high and fit the 400 high viewport, so the offset left over from entry
        // 999 has to return to zero.
        Assert.Equal(0f, On(() => list.Scroll.Offset.Y));
        AssertCellsMatchTheirPlaces(list);
    }
}
