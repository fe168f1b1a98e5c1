using BenchmarkDotNet.Attributes;
using Lorvane.Platform;
using Lorvane.Platform.Desktop;

namespace Lorvane.Bench;

/// <summary>
/// One frame (update and draw) of the farm window with 15 sown plots counting down against the same
/// window with none sown, and of the ranch window on a bought pen against an unbought kind, on the real
/// renderer. The countdowns rebuild their text only when the shown second changes, so a frame within a
/// second builds none. Goal: each full window within 2 times its empty one.
/// </summary>
[MemoryDiagnoser]
public class EstateWindowBenchmark
{
    [Params(false, true)]
    public bool Full;

    private LorvaneGame game = null!;
    private Node? farm, ranch;

    [GlobalSetup(Targets = new[] { nameof(FarmFrame) })]
    public void SetupFarm()
    {
        game = BagBench.RealRenderer("lorvane-bench-farm");
        var data = new FarmData { Level = FarmData.MaxLevel };
        for (int i = 0; Full && i < 15; i++) data.Grids.Add(FarmData.Sow("萝卜", 4, 3600 + i * 600));
        farm = FarmWindow.Open(data, FarmWindow.Title)!.Node;
        for (int i = 0; i < 3; i++) game.RunOneFrame();
    }

    [GlobalSetup(Targets = new[] { nameof(RanchFrame) })]
    public void SetupRanch()
    {
        game = BagBench.RealRenderer("lorvane-bench-ranch");
        var data = new RanchData();
        if (Full)
        {
            var pen = new RanchGridData { Name = "母鸡", EndTime = RealClock.After(3600) };
            pen.RewardAdd("鸡蛋", 3);
            data.Grids.Add(pen);
        }
        ranch = RanchWindow.Open(data, RanchWindow.Title)!.Node;
        for (int i = 0; i < 3; i++) game.RunOneFrame();
    }

    [Benchmark(Description = "farm window: one frame")]
    public void FarmFrame() => game.RunOneFrame();

    [Benchmark(Description = "ranch window: one frame")]
    public void RanchFrame() => game.RunOneFrame();

    [GlobalCleanup]
    public void Cleanup()
    {
        farm = ranch = null;
        Engine.Reset();
        game.Dispose();
    }
}
