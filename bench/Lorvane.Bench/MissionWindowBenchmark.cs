using BenchmarkDotNet.Attributes;
using Lorvane.Platform;
using Lorvane.Platform.Desktop;
using Lorvane.Platform.Ui;

namespace Lorvane.Bench;

/// <summary>
/// The mission window's list over 500 missions under way on the real renderer: rebuilding it (sort,
/// targets with their markers, the item panels' texts, one cell each) against making 500 bare cells
/// in the same run. The goal is within 2 times the bare cells.
/// </summary>
[MemoryDiagnoser]
public class MissionWindowBenchmark
{
    private const int Missions = 500;
    private LorvaneGame game = null!;
    private MissionWindow window = null!;

    [GlobalSetup]
    public void Setup()
    {
        game = BagBench.RealRenderer("lorvane-bench-missions");
        var table = GameManager.GameDataIn.Mission;
        var saves = GameManager.SaveDataRT.Mission;
        for (int i = 0; i < Missions; i++)
        {
            var mission = table[i % table.Count];
            saves.Add(new MissionSave { Id = mission.Id, Name = mission.Name, Step = i % 3, MissionState = MissionState.ACCEPTED, AcceptTime = (i * 7919) % Missions });
        }
        window = MissionWindow.Open() ?? throw new InvalidOperationException("the mission window did not open");
        for (int i = 0; i < 3; i++) game.RunOneFrame();
    }

    [Benchmark(Baseline = true, Description = "make 500 bare mission cells")]
    public int BareCells()
    {
        UtilityHelper.DestroyChilds(window.Content, true);
        for (int i = 0; i < Missions; i++) window.gridTemplate(window.Content);
        window.Content.GetBehaviour<LayoutGroup>()?.RebuildNow();
        return window.Content.ChildCount;
    }

    [Benchmark(Description = "mission window: rebuild the list of 500 missions")]
    public int Rebuild()
    {
        window.UpdateUI();
        return window.Content.ChildCount;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Engine.Reset();
        game.Dispose();
    }
}
