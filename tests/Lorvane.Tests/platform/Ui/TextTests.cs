/*
 * Checks how text is measured, cut to a box, converted from tags and recoloured for legibility. UI
 * objects are built inside On, which runs the job on the host's thread; the tests carry plain
 * values out of it and assert on those. The two fitting tests share the one Story string, the
 * first against TextFit itself and the second through the text box that takes its limits from its
 * own Size.
 */
using Lorvane.Platform.Text;
using Lorvane.Platform.Ui;
using Lorvane.Tests.Support;
using Microsoft.Xna.Framework;

namespace Lorvane.Tests.Platform.Ui;

public class TextTests(GpuHost host) : UiTest(host)
{
    private const string Story = "少年离家，初入江湖。山道上遇一老者，授以基础拳法。夜宿破庙，闻得秘籍下落。";

    [Theory]
    [InlineData(120, 60, true)]
    [InlineData(300, 64, true)]
    [InlineData(200, 30, false)]
    public void The_fit_query_gives_the_longest_start_that_fits_a_small_box(int w, int h, bool wrap)
    {
        var (count, fitsHeight, nextFits) = On(() =>
        {
            // The answer is proved by its neighbours instead of a fixed count: n characters must
            // fit and n + 1 must not, so the test holds no number that depends on glyph sizes.
            int n = TextFit.CountFitting(Story, new Vector2(w, h), 24, wrap: wrap);
            bool Fits(int k)
            {
                // With wrapping the box width is the line limit and the height does the cutting;
                // without it null leaves the line unbroken and the width decides.
                var size = TextFit.Measure(Story[..k], 24, false, 0, wrap ? w : null);
                return size.Y <= h && size.X <= w;
            }
            return (n, Fits(n), Fits(n + 1));
        });
        // Each box has to cut the story somewhere in the middle, or the n + 1 probe would prove
        // nothing.
        Assert.InRange(count, 1, Story.Length - 1);
        Assert.True(fitsHeight);
        Assert.False(nextFits);
    }

    [Fact]
    public void The_fit_query_of_a_text_box_uses_the_box_and_counts_everything_in_a_large_one()
    {
        var (small, large, empty) = On(() =>
        {
            var t = UiText.Create(UiScreen.Create().Normal, "", 24);
            t.Wrap = true;
            t.Size = new Vector2(120, 60);
            int s = t.CountFitting(Story);
            t.Size = new Vector2(1800, 900);
            return (s, t.CountFitting(Story), t.CountFitting(""));
        });
        Assert.Equal(On(() => TextFit.CountFitting(Story, new Vector2(120, 60), 24)), small);
        Assert.Equal(Story.Length, large);
        Assert.Equal(0, empty);
    }

    [Fact]
    public void Text_with_tags_is_converted_for_the_label()
    {
        var shown = On(() =>
        {
            var t = UiText.Create(UiScreen.Create().Normal, "<color=red>气血</color> 50/100");
            return t.Label.Text;
        });
        Assert.Equal(RichText.ToCommands("<color=red>气血</color> 50/100", 24), shown);
    }

    [Theory]
    [InlineData(Theme.Frame.Cell)]
    [InlineData(Theme.Frame.Panel)]
    [InlineData(Theme.Frame.Button)]
    public void A_faint_tag_colour_is_lifted_against_the_box_the_text_sits_in(Theme.Frame look)
    {
        var (shown, ground) = On(() =>
        {
            var box = UiBox.Create(UiScreen.Create().Normal, "Box", Theme.Brush(look));
            var t = UiText.Create(box.Node, "获得<color=#008000>馒头</color>*3");
            return (t.Label.Text, Theme.GroundOf(box.Panel.Background)!.Value);
        });
        // The command holds eight hex digits; the first six are red, green and blue, and the last
        // two are not read.
        var hex = System.Text.RegularExpressions.Regex.Match(shown, @"/c\[#([0-9A-F]{8})\]").Groups[1].Value;
        var colour = new Color(Convert.ToInt32(hex[..2], 16), Convert.ToInt32(hex[2..4], 16), Convert.ToInt32(hex[4..6], 16));
        // 4.5 to 1 is the usual WCAG minimum contrast for body text.
        Assert.True(Legibility.Contrast(colour, ground) >= 4.5f, $"{hex} on {ground}");
    }
}
