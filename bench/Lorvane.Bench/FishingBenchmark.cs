using BenchmarkDotNet.Attributes;
using Lorvane.Platform;
using Lorvane.Platform.Desktop;

namespace Lorvane.Bench;

/// <summary>
/// A drawn frame of the fishing window on the real renderer with its line out, the log holding 1,000
/// lines, against the same window with an empty log. The log's text is laid out once per line added,
/// not per frame, so the goal is within 1.5 times the empty log's frame.
/// </summary>
[MemoryDiagnoser]
public class FishingFrameBenchmark
{
    private LorvaneGame game = null!;
    private FishWindow full = null!, empty = null!;

    [GlobalSetup]
    public void Setup()
    {
        game = BagBench.RealRenderer("lorvane-bench-fishing");
        full = FishWindow.Open(0)!;
        for (int i = 0; i < FishWindow.MaxLogLines - 1; i++) full.UpdateMessage("水面有一丝波动……", i % 7 == 0);
        empty = FishWindow.Open(0)!;
        empty.contentText.Text = "";
        for (int i = 0; i < 3; i++) game.RunOneFrame();
    }

    private void Show(FishWindow shown, FishWindow hidden)
    {
        hidden.Node.SetActive(false);
        shown.Node.SetActive(true);
    }

    [Benchmark(Baseline = true, Description = "fishing window frame, empty log")]
    public void EmptyLog()
    {
        Show(empty, full);
        game.RunOneFrame();
    }

    [Benchmark(Description = "fishing window frame, 1,000-line log")]
    public void FullLog()
    {
        Show(full, empty);
        game.RunOneFrame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Engine.Reset();
        game.Dispose();
    }
}
