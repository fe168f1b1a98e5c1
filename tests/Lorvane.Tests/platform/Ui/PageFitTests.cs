/*
 * Checks that a long text can be cut into pages that fill a box without losing a character. Pages
 * repeatedly asks TextFit for the length of the next page and cuts it off, and the tests then
 * measure and break each page again to compare it with the box. The tale mixes Chinese, English,
 * blank lines and a slash, so the cuts meet several kinds of line end.
 */
using Lorvane.Platform.Text;
using Lorvane.Platform.Ui;
using Lorvane.Tests.Support;
using Microsoft.Xna.Framework;

namespace Lorvane.Tests.Platform.Ui;

public class PageFitTests(GpuHost host) : UiTest(host)
{
    private const string Tale = "少年离家，初入江湖。山道上遇一老者，授以基础拳法。夜宿破庙，闻得秘籍下落——「后山石洞，月圆之夜」。\n\n"
        + "次日天明，他背起行囊，沿着溪水往北走去。路上遇见一个卖艺的汉子，耍得一手好枪，围观者喝彩不绝。\n"
        + "The old man said: follow the river/stream north, and never look back. 少年点头称是，一路无话。";

    /// <summary>Cuts the text into pages of the box as the reader does, each page counted on what is left.</summary>
    private List<string> Pages(string text, Vector2 box, int size, int spacing) => On(() =>
    {
        var pages = new List<string>();
        for (string rest = text; rest.Length > 0;)
        {
            // CountPage can return 0 when no line fits, and taking at least one character keeps
            // the loop from running forever.
            int n = Math.Max(1, TextFit.CountPage(rest, box, size, false, spacing));
            pages.Add(rest[..n]);
            rest = rest[n..];
        }
        return pages;
    });

    [Theory]
    [InlineData(300, 120, 24, 0)]
    [InlineData(420, 200, 28, 14)]
    [InlineData(170, 90, 20, 6)]
    public void Pages_fill_the_box_line_for_line_and_the_next_begins_where_a_line_would(int w, int h, int size, int spacing)
    {
        var box = new Vector2(w, h);
        var pages = Pages(Tale, box, size, spacing);
        Assert.Equal(Tale, string.Concat(pages));
        Assert.True(pages.Count > 1);
        int lines = On(() => TextFit.LinesFitting(h, size, false, spacing));
        Assert.True(lines >= 1);
        foreach (var page in pages)
        {
            var (height, laidLines) = On(() =>
            {
                // A page may end with the line end that closes its last line.
                string commands = (page.EndsWith('\n') ? page[..^1] : page).Replace("/", "//");
                // The slash in "river/stream" was doubled above because a single one would be read
                // as the start of a command here, while CountPage takes the plain text.
                return (TextFit.Measure(commands, size, false, spacing, w).Y, TextFit.Break(commands, size, false, w).Split('\n').Length);
            });
            Assert.True(height <= h, $"page '{page}' is {height} high in a box of {h}");
            // The last page may run short; an earlier one with fewer lines would mean it was cut
            // too soon.
            if (page != pages[^1]) Assert.Equal(lines, laidLines);
            Assert.DoesNotContain(page[0], LineBreaker.NoLineStart);
        }
    }

    [Fact]
    public void A_box_lower_than_a_line_holds_no_page_and_a_text_that_fits_is_all_one_page()
    {
        var (none, all, empty) = On(() => (TextFit.CountPage(Tale, new Vector2(400, 10), 24),
            TextFit.CountPage("短短一行", new Vector2(400, 200), 24), TextFit.CountPage("", new Vector2(400, 200), 24)));
        Assert.Equal((0, 4, 0), (none, all, empty));
    }

    [Fact]
    public void A_text_box_counts_its_page_with_its_own_size_font_and_spacing()
    {
        var (counted, direct) = On(() =>
        {
            var t = UiText.Create(UiScreen.Create().Normal, "", 26);
            t.Wrap = true;
            t.LineSpacing = 10;
            t.Size = new Vector2(360, 150);
            return (t.CountPage(Tale), TextFit.CountPage(Tale, new Vector2(360, 150), 26, false, 10));
        });
        Assert.Equal(direct, counted);
        // Rules out an agreement on nothing or on the whole text, which would say little about
        // size and spacing.
        Assert.InRange(counted, 1, Tale.Length - 1);
    }
}
