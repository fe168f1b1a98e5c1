using BenchmarkDotNet.Attributes;
using Lorvane.Platform;
using Lorvane.Platform.Desktop;
using Lorvane.Platform.Ui;

namespace Lorvane.Bench;

/// <summary>
/// Cutting a book of 100,000 characters into the pages of the reader's own box, against one bare
/// layout of the same text in that box's width. Goal: the whole cut within 4× the one layout, so a
/// long book loads in about the time it takes to lay it out once.
/// </summary>
[MemoryDiagnoser]
public class BookBenchmark
{
    private LorvaneGame game = null!;
    private UiText box = null!;
    private string text = "";

    [GlobalSetup]
    public void Setup()
    {
        Environment.SetEnvironmentVariable("SDL_VIDEODRIVER", "offscreen");
        Environment.SetEnvironmentVariable("ALSOFT_DRIVERS", "null");
        string data = Path.Combine(Path.GetTempPath(), "lorvane-bench-book");
        Services.Files = new DiskFileSystem(Path.Combine(AppContext.BaseDirectory, "content"), data);
        game = new LorvaneGame(new HostOptions { VirtualClock = true, Width = 1920, Height = 1080 });
        game.RunOneFrame();
        box = BookWindow.Build(UiScreen.Create().Normal).GetBehaviour<BookWindow>()!.contentText;
        // The book of tales over and over, paragraphs and all, to 100,000 characters.
        string tales = Services.Files.LoadResourceText("Books/江湖异闻录") ?? throw new InvalidOperationException("no book of tales");
        var sb = new System.Text.StringBuilder();
        while (sb.Length < 100000) sb.Append(tales).Append('\n');
        text = sb.ToString(0, 100000);
    }

    [Benchmark(Baseline = true, Description = "one bare layout of 100,000 characters in the box's width")]
    public int BareLayout() => TextFit.Measure(text.Replace("/", "//"), BookWindow.PageFontSize, false, BookWindow.PageLineSpacing, (int)box.Size.X).Y;

    [Benchmark(Description = "cut 100,000 characters into the reader's pages")]
    public int CutIntoPages()
    {
        var pieces = BookPaging.Cut(text);
        var pages = new List<BookPageData>();
        var routine = BookPaging.Measure(pieces, BookWindow.MeasureOf(box), pages);
        while (routine.MoveNext())
        {
            // The reader lets a frame pass here; the cut itself is what is timed.
        }
        return pages.Count;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Engine.Reset();
        game.Dispose();
    }
}
