/*
 * Checks the looping gallery list: the factor by which a cell fades with distance, and the list a
 * freshly made window builds. The first needs only a static method. The second makes the window
 * from its prefab, runs frames until the list exists, then reads its cells.
 */
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Ui;

public class LoopScrollWindowTests(GpuHost host) : NoticeTest(host)
{
    /// <summary>
    /// The sign of the distance does not matter, as 140 and -140 both give 0.8. The factor stops
    /// falling at 0.6, which 350 and 5000 share.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(140f, 0.8f)]
    [InlineData(-140f, 0.8f)]
    [InlineData(350f, 0.6f)]
    [InlineData(5000f, 0.6f)]
    public void Cells_fade_and_shrink_with_their_distance_from_the_middle(float distance, float expected) =>
        Assert.Equal(expected, LoopScrollWindow.FadeFor(distance), 4);

    [Fact]
    public void The_list_is_built_at_the_end_of_the_frame_with_empty_places_around_the_animals()
    {
        var window = On(() =>
        {
            var node = UtilityHelper.CreateFromResources("Prefabs/LoopScrollWindow", UIMain.NormalTrans)!;
            var w = node.GetBehaviour<LoopScrollWindow>()!;
            Assert.Null(w.listView); // not before the frame ends
            Assert.Equal("", w.titleText.Text);
            return w;
        });
        Host.Frames(3);

        var (count, firstShowsContent, hen) = On(() =>
        {
            var list = window.listView!.List;
            var first = list.CellFor(0)!.GetBehaviour<GallerySelectGrid>()!;
            var third = list.CellFor(2)!.GetBehaviour<GallerySelectGrid>()!;
            return (list.Count, first.content.ActiveSelf, third.Text.Text);
        });
        // The nine places include the empty ones. Place 0 has a cell whose content is hidden,
        // while the hen is at place 2, so an index in the list is not an index among the animals.
        Assert.Equal(9, count);
        Assert.False(firstShowsContent);
        Assert.Equal("母鸡", hen);

        // The middle cell is whole; one a cell away is fainter.
        var (middle, beside) = On(() =>
        {
            var c = window.listView!;
            // The middle is asked of the list instead of being fixed here, and the next index
            // gives its neighbour.
            int mid = c.CenterIndex;
            return (c.List.CellFor(mid)!.GetBehaviour<GallerySelectGrid>()!.group.Alpha,
                    c.List.CellFor(mid + 1)!.GetBehaviour<GallerySelectGrid>()!.group.Alpha);
        });
        Assert.Equal(1f, middle, 3);
        Assert.True(beside < 1f);
        Screenshot("loop-scroll-window");
    }
}
