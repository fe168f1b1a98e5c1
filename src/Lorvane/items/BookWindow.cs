using Lorvane.Platform;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>
/// The book reader: a readable text ("Books/" + its title) cut into pages that exactly fill the page
/// box, turned with the buttons, the arrow keys or A and D, or a page number. Pages are measured once a
/// run and kept; the save keeps the page last shown of every title, so reading resumes there.
/// </summary>
public sealed partial class BookWindow : Behaviour
{
    public const string TemplateName = "BookWindow";
    public const string FailText = "<size=100><b>加载失败……</b></size>";

    public required UiText titleText, contentText, maxPageText, loadingText;
    public required UiButton nextBtn, prevBtn, closeBtn;
    public required UiInputField pageInput;
    public required Node loading;

    /// <summary>The text in pieces, the pages in order, the page shown (from 0), and whether pages are still being measured.</summary>
    public List<string> allStrArray = new();
    public List<BookPageData> booktext = new();
    public int bookindex;
    public bool isLoad;
    public string title = "";

    /// <summary>Pages and pieces by title, measured once a run and kept across reloads of the main scene.</summary>
    private static readonly Dictionary<string, List<BookPageData>> cacheDict = new();
    private static readonly Dictionary<string, List<string>> cacheStrDict = new();

    /// <summary>
    /// The one measure pages are cut by: how many characters from the start of a text make the page
    /// of the reader's box. Tests put a measure of their own here.
    /// </summary>
    public static Func<UiText, Func<string, int>> MeasureOf = box => box.CountPage;

    /// <summary>Forgets the run's pages, as a new run of the program would.</summary>
    internal static void ForgetCache()
    {
        cacheDict.Clear();
        cacheStrDict.Clear();
    }

    internal static bool IsCached(string title) => cacheDict.ContainsKey(title);

    /// <summary>Opens the reader on the normal layer and starts loading the title.</summary>
    public static BookWindow? Open(string title)
    {
        var window = UtilityHelper.CreateFromResources(TemplateName, UIMain.NormalTrans)?.GetBehaviour<BookWindow>();
        window?.Load(title);
        return window;
    }

    /// <summary>
    /// A title is a name, never a path: one that is empty or holds "/", "\", ".." or a control
    /// character names no book, whatever the content says.
    /// </summary>
    public static bool IsBookTitle(string? title) =>
        !string.IsNullOrEmpty(title) && !title.Contains('/') && !title.Contains('\\') && !title.Contains("..", StringComparison.Ordinal)
        && !title.Any(char.IsControl);

    /// <summary>Whether the shipped texts hold "Books/" + a (found in the resource index, never by a path).</summary>
    public static bool HaveBook(string a)
    {
        if (!IsBookTitle(a))
        {
            Log.Warning($"'{a}' is no book title: a title is a plain name");
            return false;
        }
        try
        {
            return Services.Files.HasResource("Books/" + a);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"the book '{a}' cannot be looked up: {e.Message}");
            return false;
        }
    }

    /// <summary>The whole text of "Books/" + name, or none when there is no such book.</summary>
    public static string? GetBookStr(string name)
    {
        if (!HaveBook(name)) return null;
        try
        {
            return Services.Files.LoadResourceText("Books/" + name);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"the book '{name}' cannot be read: {e.Message}");
            return null;
        }
    }

    protected internal override void Awake()
    {
        nextBtn.OnClick += PageNext;
        prevBtn.OnClick += PagePrev;
        pageInput.EndEdit += PageJump;
        loading.SetActive(false);
    }

    private void Load(string name)
    {
        isLoad = true;
        bookindex = 0;
        title = name ?? "";
        titleText.Text = title;
        StartRoutine(Loading());
    }

    private System.Collections.IEnumerator Loading()
    {
        loading.SetActive(true);
        loadingText.Text = "加载中";
        string? text = GetBookStr(title);
        bool failed = text is null;
        var saved = GameManager.SaveDataRT.SaveBookPages;
        if (!failed && cacheDict.TryGetValue(title, out var cachedPages) && cacheStrDict.TryGetValue(title, out var cachedPieces))
        {
            booktext = cachedPages;
            allStrArray = cachedPieces;
        }
        else
        {
            var pieces = BookPaging.Cut(text ?? FailText);
            var pages = new List<BookPageData>();
            var count = failed ? (t => t.Length) : MeasureOf(contentText);
            yield return BookPaging.Measure(pieces, count, pages, i => loadingText.Text = "加载中：" + (i + 1) + "/" + pieces.Count);
            booktext = pages;
            allStrArray = pieces;
            // A text that did not load is tried again the next time.
            if (!failed)
            {
                cacheDict.TryAdd(title, pages);
                cacheStrDict.TryAdd(title, pieces);
            }
        }
        contentText.IsRich = failed;
        if (saved.TryGetValue(title, out int p) && p >= 0 && p < booktext.Count) bookindex = p;
        UpdateUI();
        loading.SetActive(false);
        isLoad = false;
    }

    /// <summary>Shows the page and stores it as the title's page, at once.</summary>
    public void UpdateUI()
    {
        if (booktext.Count == 0) return;
        bookindex = Math.Clamp(bookindex, 0, booktext.Count - 1);
        contentText.Text = BookPaging.Text(allStrArray, booktext[bookindex]);
        pageInput.SetTextWithoutNotify((bookindex + 1).ToString());
        maxPageText.Text = "/" + booktext.Count;
        GameManager.SaveDataRT.SaveBookPages[title] = bookindex;
    }

    public void PageNext()
    {
        if (isLoad) return;
        if (bookindex + 1 < booktext.Count) bookindex++;
        else MessageHelper.ShowInfo("当前为最后一页！");
        UpdateUI();
    }

    public void PagePrev()
    {
        if (isLoad) return;
        if (bookindex == 0) MessageHelper.ShowInfo("当前为第一页！");
        else bookindex--;
        UpdateUI();
    }

    /// <summary>Goes to a typed page; letters do nothing, 0 or less and numbers past the end are refused.</summary>
    public void PageJump(string typed)
    {
        if (isLoad || !System.Text.RegularExpressions.Regex.IsMatch(typed ?? "", @"^\s*[+-]?[0-9]+\s*$")) return;
        if (!int.TryParse(typed, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int n) || n <= 0)
            MessageHelper.ShowInfo("请输入有效页数！");
        else if (n > booktext.Count) MessageHelper.ShowInfo("超过最大页数！");
        else bookindex = n - 1;
        UpdateUI();
    }

    protected internal override void Update()
    {
        if (isLoad) return;
        var input = Services.Input;
        if (input.GetKeyDown(Key.Left) || input.GetKeyDown(Key.A)) PagePrev();
        if (input.GetKeyDown(Key.Right) || input.GetKeyDown(Key.D)) PageNext();
    }
}
