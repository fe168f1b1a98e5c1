/*
 * Checks how the font catalog enlarges small text so that its size in screen pixels, the asked
 * size times the render scale, keeps to a floor. One test works on the size alone, the other takes
 * fonts through a change of scale. The render scale is state shared by the whole catalog, so it is
 * set before the fonts are fetched and again before they are refreshed.
 */
using FontStashSharp;
using Lorvane.Platform.Text;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Platform.Ui;

/// <summary>No text is drawn below the size at which the faces keep their strokes, in any window of at least 1280x720.</summary>
public class FontFloorTests(GpuHost host) : UiTest(host)
{
    /// <summary>
    /// At two thirds, 20 comes to 13.3 px and is raised, while 21 comes to 14 px and stays. At 0.4,
    /// a scale below that of 1280x720, even 8 px is left alone.
    /// </summary>
    [Theory]
    [InlineData(20, 2f / 3f, true)]
    [InlineData(16, 0.75f, true)]
    [InlineData(12, 1f, true)]
    [InlineData(21, 2f / 3f, false)]
    [InlineData(24, 2f / 3f, false)]
    [InlineData(20, 1f, false)]
    [InlineData(20, 0.4f, false)]
    public void A_small_text_is_raised_to_the_stroke_floor_in_a_window_of_at_least_1280x720(float asked, float scale, bool raised)
    {
        float drawn = FontCatalog.DrawnSize(asked, scale);
        if (!raised)
        {
            Assert.Equal(asked, drawn);
            return;
        }
        Assert.True(drawn * scale >= FontCatalog.MinimumPixels, $"{asked} at {scale} is drawn at {drawn * scale} px");
        Assert.True(drawn * scale < FontCatalog.MinimumPixels + 1, $"{asked} at {scale} is raised past the floor to {drawn * scale} px");
    }

    [Fact]
    public void Two_sizes_raised_alike_stay_apart_and_each_comes_back_as_asked()
    {
        var (small, smaller, back, backSmaller) = On(() =>
        {
            FontCatalog.SetRenderScale(2f / 3f);
            var a = (DynamicSpriteFont)FontCatalog.Get(20);
            var b = (DynamicSpriteFont)FontCatalog.Get(19);
            FontCatalog.SetRenderScale(1f);
            var ra = (DynamicSpriteFont)FontCatalog.Refresh(a);
            var rb = (DynamicSpriteFont)FontCatalog.Refresh(b);
            return (a.FontSize, b.FontSize, ra.FontSize, rb.FontSize);
        });
        Assert.NotEqual(small, smaller);
        Assert.True(small * 2f / 3f >= FontCatalog.MinimumPixels);
        Assert.Equal((20f, 19f), (back, backSmaller));
    }
}
