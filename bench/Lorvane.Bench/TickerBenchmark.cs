using BenchmarkDotNet.Attributes;
using Lorvane.Platform;

namespace Lorvane.Bench;

/// <summary>
/// The ticker's frame over a full holding (meditation, a running trip, six pens, three mine areas) on
/// the starter tables. The first frame after thirty days away against the same after one minute (each
/// activity pays one cycle either way, so the goal is within 1.5 times); a frame with nothing due against
/// a bare loop over the same stamps (goal within 3 times, allocating nothing).
/// </summary>
[MemoryDiagnoser]
public class TickerBenchmark
{
    private LiLianMgr ticker = null!;
    private SaveData save = null!;

    [GlobalSetup]
    public void Setup()
    {
        _ = new HeadlessHost(Path.Combine(Path.GetTempPath(), "lorvane-bench-ticker"));
        var root = new Node("GameManager").AddBehaviour<GameManager>();
        if (!root.InitializeData()) throw new InvalidOperationException(root.DataError);
        ticker = LiLianMgr.Create();
        save = GameManager.SaveDataRT;
        save.LiLian.IsLiLianStart = true;
        save.LiLian.LiLianCurrentMission = 1;
        foreach (var kind in RanchData.Data) save.Ranch.Grids.Add(new RanchGridData { Name = kind.Name });
        foreach (var area in MineData.Data) save.Mine.Grids.Add(new MineGridData { Name = area.Name });
    }

    /// <summary>Every stamp due this long ago, and a meditation step waiting.</summary>
    private void Away(TimeSpan away)
    {
        long due = RealClock.Now - away.Ticks;
        save.LiLian.LiLianEndTime = due;
        save.LiLian.XiuXingTimes = LiLianData.XiuXingTotalTimes;
        save.LiLian.XiuXingProcessTime = 0;
        foreach (var pen in save.Ranch.Grids) pen.EndTime = due;
        foreach (var area in save.Mine.Grids) area.EndTime = due;
    }

    private void Frame() => ticker.Step();

    [Benchmark(Baseline = true, Description = "first frame after one minute away: everything due")]
    public int AfterOneMinute()
    {
        Away(TimeSpan.FromMinutes(1));
        Frame();
        return save.LiLian.MaoXianPoint;
    }

    [Benchmark(Description = "first frame after thirty days away: everything due")]
    public int AfterThirtyDays()
    {
        Away(TimeSpan.FromDays(30));
        Frame();
        return save.LiLian.MaoXianPoint;
    }

    [GlobalCleanup]
    public void Cleanup() => Engine.Reset();
}

/// <summary>A frame with nothing due: the ticker's steps against a bare loop comparing the same stamps with now.</summary>
[MemoryDiagnoser]
public class TickerIdleBenchmark
{
    private LiLianMgr ticker = null!;
    private SaveData save = null!;

    [GlobalSetup]
    public void Setup()
    {
        _ = new HeadlessHost(Path.Combine(Path.GetTempPath(), "lorvane-bench-ticker-idle"));
        var root = new Node("GameManager").AddBehaviour<GameManager>();
        if (!root.InitializeData()) throw new InvalidOperationException(root.DataError);
        ticker = LiLianMgr.Create();
        save = GameManager.SaveDataRT;
        long later = RealClock.After(30);
        save.LiLian.IsLiLianStart = true;
        save.LiLian.LiLianCurrentMission = 1;
        save.LiLian.LiLianEndTime = later;
        foreach (var kind in RanchData.Data) save.Ranch.Grids.Add(new RanchGridData { Name = kind.Name, EndTime = later });
        foreach (var area in MineData.Data) save.Mine.Grids.Add(new MineGridData { Name = area.Name, EndTime = later });
    }

    [Benchmark(Baseline = true, Description = "bare loop over the same ten stamps")]
    public int BareLoop()
    {
        long now = Services.Clock.LocalNowTicks;
        int due = save.LiLian.LiLianEndTime <= now ? 1 : 0;
        foreach (var pen in save.Ranch.Grids) due += pen.EndTime <= now ? 1 : 0;
        foreach (var area in save.Mine.Grids) due += area.EndTime <= now ? 1 : 0;
        return due;
    }

    [Benchmark(Description = "ticker frame with nothing due")]
    public int NothingDue()
    {
        ticker.Step();
        return save.LiLian.MaoXianPoint;
    }

    [GlobalCleanup]
    public void Cleanup() => Engine.Reset();
}
