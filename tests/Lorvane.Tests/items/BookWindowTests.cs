/*
 * Exercises the book reader on the drawing host: opening from the bag or by title, turning pages,
 * resuming, failing to load, and measuring long texts. Loaded waits until measuring has finished,
 * and the tests that turn pages or read them go through it first. The page cache, the measuring
 * function and the file source are shared static state, so the constructor clears the first and
 * tests that replace the other two restore them at the end.
 */
using Lorvane.Platform;
using Lorvane.Tests.Core;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Items;

public class BookWindowTests : BagWindowTest
{
    private const string Tales = "江湖异闻录";

    /// <summary>
    /// xUnit creates the class anew for each test case, so each starts without pages cached by an
    /// earlier one.
    /// </summary>
    public BookWindowTests(GpuHost host) : base(host) => On(BookWindow.ForgetCache);

    /// <summary>
    /// Takes a nullable window so that a failed open is reported here. isLoad stays true while
    /// pages are being measured, and one more frame runs after it drops.
    /// </summary>
    private BookWindow Loaded(BookWindow? window)
    {
        Assert.NotNull(window);
        Assert.True(Host.FramesUntil(() => !window!.isLoad), "the pages were never measured");
        Host.Frames(1);
        return window!;
    }

    private BookWindow Reopen(string title = Tales) => Loaded(On(() => BookWindow.Open(title)));

    private void Close(BookWindow window)
    {
        Click(window.closeBtn);
        Host.Frames(2);
    }

    /// <summary>Types a page number into the field and ends the edit with Enter.</summary>
    private void TypePage(BookWindow window, string page)
    {
        // The click gives the field the focus, and six backspaces clear up to six characters, so
        // the new number replaces the old one instead of being added to it.
        Click(window.pageInput);
        for (int i = 0; i < 6; i++) Tap(Key.Back);
        Input.Type(page);
        Host.Frames(1);
        Tap(Key.Enter);
    }

    private void Tap(Key key)
    {
        // Press and release fall in different frames, so two taps of one key in a row count as two
        // presses.
        Input.Press(key);
        Host.Frames(1);
        Input.Release(key);
        Host.Frames(1);
    }

    /// <summary>
    /// The page index counts from zero, the field from one: index 4 is shown as "5".
    /// </summary>
    private (int Page, string Field, string Max) Shown(BookWindow window) =>
        On(() => (window.bookindex, window.pageInput.Text, window.maxPageText.Text));

    [Fact]
    public void A_book_used_from_the_bag_pages_by_buttons_keys_and_field_and_reopens_where_it_stopped()
    {
        On(() => Root.AddItem(Tales, 1, false));
        var bag = OpenItems();
        On(() => CellOf<ItemGrid>(bag.grid, 0).UseItem(bag.Items[0]));
        var window = Loaded(Open<BookWindow>().Single());
        int count = On(() => window.booktext.Count);
        Assert.InRange(count, 4, 30);
        Assert.Equal((0, "1", "/" + count), Shown(window));
        // Using a book only opens it; the item stays in the bag.
        Assert.Equal(1, On(() => Player.ItemNum(Tales)));
        Assert.StartsWith("江湖异闻录", On(() => window.contentText.Text));
        Screenshot("book-first-page");
        // Drops the notices told so far, so the next comparison sees only what the previous-page
        // button says.
        TakeSaid();

        Click(window.prevBtn);
        Assert.Equal(new[] { "notice: 当前为第一页！" }, TakeSaid());
        Click(window.nextBtn);
        Tap(Key.Right);
        Tap(Key.D);
        // The button, the right arrow and D each move one page on, from 0 to 3; the left arrow and
        // A then go back to 1.
        Assert.Equal(3, Shown(window).Page);
        Tap(Key.Left);
        Tap(Key.A);
        Assert.Equal((1, "2"), (Shown(window).Page, Shown(window).Field));

        TypePage(window, "0");
        // A refused number leaves the page alone and puts the field back to the current one, "2".
        Assert.Equal(("notice: 请输入有效页数！", 1, "2"), (string.Join("|", TakeSaid()), Shown(window).Page, Shown(window).Field));
        TypePage(window, (count + 1).ToString());
        Assert.Equal(("notice: 超过最大页数！", 1, "2"), (string.Join("|", TakeSaid()), Shown(window).Page, Shown(window).Field));
        // Text that is no number is ignored without a notice, unlike a number out of range.
        On(() => window.PageJump("abc"));
        Assert.Equal((0, 1), (TakeSaid().Count, Shown(window).Page));
        TypePage(window, "5");
        Assert.Equal((4, "5"), (Shown(window).Page, Shown(window).Field));
        Screenshot("book-page-5");
        Close(window);
        // The saved value is the zero-based index, so page 5 is stored as 4.
        Assert.Equal(4, On(() => GameManager.SaveDataRT.SaveBookPages[Tales]));

        // Reopened in this run (pages kept) and in a new run (pages measured anew): page 5 both times.
        var again = Reopen();
        Assert.Equal(4, Shown(again).Page);
        Close(again);
        // Forgetting the cache stands for a new run: the pages must be measured again, and the
        // place to resume can only come from the save data.
        On(BookWindow.ForgetCache);
        var newRun = Reopen();
        Assert.Equal((4, count), (Shown(newRun).Page, On(() => newRun.booktext.Count)));
    }

    [Fact]
    public void The_last_page_stays_the_page_to_resume_on_in_the_same_run_and_the_next()
    {
        var window = Reopen();
        int last = On(() => window.booktext.Count) - 1;
        // PageJump takes the number as a reader would type it, so the last index needs one added.
        On(() => window.PageJump((last + 1).ToString()));
        Click(window.nextBtn);
        Assert.Equal(last, Shown(window).Page);
        Assert.Contains("notice: 当前为最后一页！", TakeSaid());
        Close(window);
        Assert.Equal(last, Shown(Reopen()).Page);
        On(BookWindow.ForgetCache);
        Assert.Equal(last, Shown(Reopen()).Page);
    }

    [Fact]
    public void Every_page_of_a_book_fits_the_page_box_and_the_pages_rebuild_the_text()
    {
        var window = Reopen();
        var (pieces, pages, box, text) = On(() => (window.allStrArray, window.booktext, window.contentText, BookWindow.GetBookStr(Tales)!));
        Assert.Equal(text, string.Concat(pages.Select(p => BookPaging.Text(pieces, p))));
        foreach (var page in pages.Take(pages.Count - 1))
        {
            string shown = BookPaging.Text(pieces, page);
            // CountPage tells how many characters of a text fit the box; a result equal to the
            // length means the whole page is visible. The last page is left out of this check.
            Assert.Equal(shown.Length, On(() => box.CountPage(shown)));
        }
    }

    [Fact]
    public void A_book_that_does_not_load_shows_the_failure_page_and_is_tried_again_next_time()
    {
        var window = Reopen("没有这本书");
        Assert.Equal((1, BookWindow.FailText), On(() => (window.booktext.Count, window.contentText.Text)));
        // The failure page is not cached, so a later open reads the file again instead of
        // repeating the failure.
        Assert.False(On(() => BookWindow.IsCached("没有这本书")));
        Screenshot("book-failed");
    }

    [Fact]
    public void A_measure_of_the_tests_own_cuts_a_long_text_into_its_pages()
    {
        var measure = BookWindow.MeasureOf;
        var files = Services.Files;
        try
        {
            On(() =>
            {
                // The table wraps the current files, and only the long text is added to it.
                var table = new TableFiles(files);
                table["Books/长卷"] = new string('字', 25000);
                Services.Files = table;
                BookWindow.MeasureOf = _ => t => Math.Min(t.Length, 4000);
            });
            var window = Reopen("长卷");
            // 25,000 characters at 4,000 a page make six full pages and one of 1,000, held in
            // three pieces.
            Assert.Equal(Enumerable.Repeat(4000, 6).Append(1000), On(() => window.booktext.Select(p => p.Length)));
            Assert.Equal(new[] { 10000, 10000, 5000 }.Length, On(() => window.allStrArray.Count));
        }
        finally
        {
            // Both values are static and would otherwise reach tests that run later, so they are
            // put back even when an assertion fails.
            On(() =>
            {
                BookWindow.MeasureOf = measure;
                Services.Files = files;
            });
        }
    }

    [Theory]
    [InlineData("师父的信", true)]
    [InlineData("破庙残页", false)]
    public void A_letter_from_the_bag_opens_as_a_letter_and_a_note_in_the_reader(string item, bool isLetter)
    {
        On(() =>
        {
            DialogMgr.Create(null, Array.Empty<Lorvane.Platform.Dialogue.Chart>(), null, null);
            Root.AddItem(item, 1, false);
        });
        var bag = OpenItems();
        On(() => CellOf<ItemGrid>(bag.grid, 0).UseItem(bag.Items[0]));
        Host.Frames(2);
        string text = On(() => BookWindow.GetBookStr(item)!);
        if (isLetter)
        {
            Assert.Empty(Open<BookWindow>());
            // A letter does not use the reader, so it is found as the last child of the normal
            // layer that is not being destroyed, and its texts by node name.
            var letter = On(() => UIMain.NormalTrans!.Children.Last(c => !c.IsDestroyPending).GetBehaviour<SimpleBinding>()!);
            string Shown(string name) => On(() => letter.BindText.Single(t => t.Node.Name == name).Text);
            Assert.Equal((item, text), (Shown("Title"), Shown("Content")));
        }
        else
        {
            var window = Loaded(Open<BookWindow>().Single());
            Assert.Equal((1, text), On(() => (window.booktext.Count, window.contentText.Text)));
            Screenshot("book-note");
        }
        // Neither way of reading uses up the item.
        Assert.Equal(1, On(() => Player.ItemNum(item)));
    }

    [Fact]
    public void A_long_book_is_measured_over_frames_under_the_cover_and_the_keys_wait_for_it()
    {
        var files = Services.Files;
        var measure = BookWindow.MeasureOf;
        // Read before the files are swapped, as it is the material for the long text.
        string tales = On(() => BookWindow.GetBookStr(Tales)!);
        try
        {
            On(() =>
            {
                var table = new TableFiles(files);
                table["Books/长卷"] = string.Concat(Enumerable.Repeat(tales, 12));
                Services.Files = table;
                // Pages of 100 characters: a hundred counts to a piece, a frame let pass after every 21.
                BookWindow.MeasureOf = _ => t => Math.Min(t.Length, 100);
            });
            var window = On(() => BookWindow.Open("长卷")!);
            // Three pieces mean more than 20,000 characters, so over 200 counts and at least nine
            // pauses; two frames leave the measuring unfinished.
            Host.Frames(2);
            Assert.True(On(() => window.isLoad && window.loading.ActiveSelf));
            Assert.StartsWith("加载中：", On(() => window.loadingText.Text));
            Assert.EndsWith("/3", On(() => window.loadingText.Text));
            Screenshot("book-loading");
            // Pressed while the cover is up, the key must be dropped rather than kept for later:
            // the page is still 0 after loading, and the same key then turns to 1.
            Tap(Key.Right);
            var loaded = Loaded(window);
            Assert.Equal(0, Shown(loaded).Page);
            Assert.False(On(() => loaded.loading.ActiveSelf));
            Tap(Key.Right);
            Assert.Equal(1, Shown(loaded).Page);
        }
        finally
        {
            On(() =>
            {
                Services.Files = files;
                BookWindow.MeasureOf = measure;
            });
        }
    }
}
