/*
 * Checks how a carousel changes the look of its cells around the middle of its view. NewCarousel
 * builds one with seven cells and snaps to cell 3; each test then lets a frame pass before reading
 * the cells, so the layout and the look have been applied.
 */
using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Lorvane.Tests.Support;
using Microsoft.Xna.Framework;

namespace Lorvane.Tests.Platform.Ui;

public class CarouselTests(GpuHost host) : UiTest(host)
{
    private const float Cell = 100, Gap = 20;

    private Carousel NewCarousel(float fadeDistance) => On(() =>
    {
        var c = Carousel.Create(NewScreen().Normal, 700, 120, new Vector2(Cell, 80));
        c.List.Spacing = new Vector2(Gap, 0);
        c.FadeDistance = fadeDistance;
        c.FarthestLook = 0.5f;
        c.List.Count = 7;
        // Cell 3 is the middle one of seven. Neighbours lie 120 apart (Cell plus Gap), which gives
        // the distances in the cases below.
        c.SnapTo(3, 0);
        return c;
    });

    /// <summary>
    /// The figures fit 1 minus distance over fade distance, held at FarthestLook: 120 / 300 leaves
    /// 0.6, while 360 / 300 would go below zero and stays at 0.5.
    /// </summary>
    [Theory]
    [InlineData(0, 0.5f)]   // 360 from the middle: past the fade distance
    [InlineData(2, 0.6f)]   // 120 from the middle
    [InlineData(3, 1f)]     // in the middle
    [InlineData(4, 0.6f)]
    public void Cells_fade_and_shrink_with_their_distance_from_the_middle(int index, float look)
    {
        var c = NewCarousel(300);
        Host.Frames(1);
        var (alpha, scale) = On(() =>
        {
            var cell = c.List.ShownCells[index];
            return (cell.AlphaGroup().Alpha, cell.Widget!.Scale.X);
        });
        Assert.Equal(look, alpha, 3);
        Assert.Equal(look, scale, 3);
    }

    [Fact]
    public void Without_a_fade_distance_cells_keep_their_look_and_no_thumb_shows()
    {
        var c = NewCarousel(0);
        Host.Frames(1);
        On(() =>
        {
            // The cells take 820 in a view 700 wide, so the hidden thumb is not due to everything
            // fitting.
            Assert.All(c.List.ShownCells.Values, cell => Assert.Equal(Vector2.One, cell.Widget!.Scale));
            var thumb = c.List.Scroll.Node.FindChild("Scrollbar")!;
            Assert.False(thumb.ActiveSelf);
        });
    }
}
