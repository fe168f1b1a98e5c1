/*
 * Tests how a book's text is cut into pieces and measured into pages, with no window and with
 * simple functions in place of a real text box. Cut makes the pieces, the Measure helper drains
 * the routine that fills the page list, and BookPaging.Text reads a page back from the pieces. The
 * last two tests cover which titles count as books and how a text is looked up.
 */
using Lorvane.Platform;

namespace Lorvane.Tests.Items;

public class BookPagingTests : ItemTest
{
    /// <summary>Runs the measuring routine to its end, counting the frames it let pass.</summary>
    private static (List<BookPageData> Pages, int Pauses, List<int> Pieces) Measure(List<string> pieces, Func<string, int> count)
    {
        var pages = new List<BookPageData>();
        var told = new List<int>();
        var routine = BookPaging.Measure(pieces, count, pages, told.Add);
        int pauses = 0;
        // Nothing is measured until MoveNext is called, so the pages are complete only after this
        // loop. The same calls fill told with the index of each piece reported.
        while (routine.MoveNext())
        {
            if (routine.Current is WaitEndOfFrame) pauses++;
        }
        return (pages, pauses, told);
    }

    /// <summary>
    /// Neighbouring characters differ, so a lost or shifted character shows up when texts are
    /// compared.
    /// </summary>
    private static string Text(int length) => new(Enumerable.Range(0, length).Select(i => (char)('一' + i % 2000)).ToArray());

    private static string Join(List<string> pieces, List<BookPageData> pages) => string.Concat(pages.Select(p => BookPaging.Text(pieces, p)));

    /// <summary>
    /// An empty text still gives one piece, of length 0, so there is something to make a page from.
    /// One character over the limit gets a piece of its own.
    /// </summary>
    [Theory]
    [InlineData(25000, new[] { 10000, 10000, 5000 })]
    [InlineData(10000, new[] { 10000 })]
    [InlineData(10001, new[] { 10000, 1 })]
    [InlineData(0, new[] { 0 })]
    public void A_text_is_cut_into_pieces_of_ten_thousand(int length, int[] pieces)
    {
        Assert.Equal(pieces, BookPaging.Cut(Text(length)).Select(p => p.Length));
    }

    [Fact]
    public void Pages_of_a_long_text_run_on_across_pieces_and_only_the_last_is_short()
    {
        string text = Text(25000);
        var pieces = BookPaging.Cut(text);
        // The function answers how many characters of the given text fit, here at most 3,000.
        // Measuring carries leftovers from one piece into the next, so page indexes are only valid
        // against this same list afterwards.
        var (pages, _, told) = Measure(pieces, t => Math.Min(t.Length, 3000));
        // 25,000 in pages of 3,000: eight full pages and a last one of 1,000.
        Assert.Equal(Enumerable.Repeat(3000, 8).Append(1000), pages.Select(p => p.Length));
        Assert.Equal(new[] { 0, 1, 2 }, told);
        Assert.Equal(text, Join(pieces, pages));
        var last = pages[^1];
        Assert.Equal(text[^1], BookPaging.Text(pieces, last)[^1]);
        // The 1,000 left of the first piece went on at the head of the second.
        Assert.Equal((1, 0), (pages[3].BigIndex, pages[3].SmallIndex));
        // Three pages of 3,000 come before it, so the fourth starts at character 9,000 of the
        // whole text.
        Assert.Equal(text.Substring(9000, 3000), BookPaging.Text(pieces, pages[3]));
    }

    [Fact]
    public void A_text_that_fits_one_box_is_one_page_and_an_empty_text_is_one_empty_page()
    {
        var short_ = BookPaging.Cut("一页而已");
        Assert.Equal(new[] { (0, 0, 4) }, Measure(short_, t => t.Length).Pages.Select(p => (p.BigIndex, p.SmallIndex, p.Length)));
        var empty = BookPaging.Cut("");
        var (pages, _, _) = Measure(empty, t => t.Length);
        Assert.Equal("", BookPaging.Text(empty, pages.Single()));
    }

    [Fact]
    public void A_box_in_which_nothing_fits_still_takes_a_character_a_page_and_ends()
    {
        var pieces = BookPaging.Cut("三个字");
        // A count of 0 would leave the position where it was and the routine would never end, so a
        // page takes at least one character.
        Assert.Equal(new[] { 1, 1, 1 }, Measure(pieces, _ => 0).Pages.Select(p => p.Length));
    }

    /// <summary>
    /// Each page of ten characters costs one count. With 21 the text ends as the pause would fall
    /// due, so none happens; 22 needs one pause, and 43 needs two, after 21 and after 42.
    /// </summary>
    [Theory]
    [InlineData(20, 0)]
    [InlineData(21, 0)]
    [InlineData(22, 1)]
    [InlineData(43, 2)]
    public void The_routine_lets_a_frame_pass_after_every_21_counts(int pagesOfText, int pauses)
    {
        var pieces = BookPaging.Cut(Text(pagesOfText * 10));
        var (pages, paused, _) = Measure(pieces, t => Math.Min(t.Length, 10));
        Assert.Equal(pagesOfText, pages.Count);
        Assert.Equal(pauses, paused);
    }

    [Theory]
    [InlineData("../Data/Item")]
    [InlineData("a/b")]
    [InlineData("a\\b")]
    [InlineData("")]
    [InlineData("..")]
    [InlineData("书\n名")]
    public void A_title_that_is_not_a_plain_name_is_no_book_even_where_a_text_lies(string title)
    {
        // A text is placed under the very path the title would give, so a null result comes from
        // the title check and not from a missing file.
        Files["Books/" + title] = "不该被读到的文字";
        Files["Books/a/b"] = "不该被读到的文字";
        Assert.False(BookWindow.HaveBook(title));
        Assert.Null(BookWindow.GetBookStr(title));
        Assert.Contains(Warnings, w => w.Contains("is no book title", StringComparison.Ordinal));
    }

    [Fact]
    public void A_shipped_text_is_found_by_its_title()
    {
        Assert.True(BookWindow.HaveBook("师父的信"));
        Assert.StartsWith("徒儿见字如面", BookWindow.GetBookStr("师父的信"));
        Assert.False(BookWindow.HaveBook("没有这本书"));
        Assert.Null(BookWindow.GetBookStr("没有这本书"));
    }
}
