using System.Collections;
using BenchmarkDotNet.Attributes;
using Lorvane.Platform;
using Myra.Graphics2D.UI;

namespace Lorvane.Bench;

/// <summary>
/// Building a scene of windows and tearing it down again (a scene load), at 2,000 and 20,000 objects:
/// windows of 50 rows, each row a widget with a behaviour, every fourth row with a running routine and
/// every fourth with a tween linked to it; and one list of that many rows emptied row by row, as a
/// window clearing its list does. Goal: each teardown within twice the time of its build, so leaving
/// a crowded scene costs no more frames than entering it did. Each load is followed by the frame that
/// ends it, timed with it: that frame runs the deferred destroys and lets go of stopped routines and
/// tweens, so a run without it would neither free them nor count their cost.
/// </summary>
[MemoryDiagnoser]
public class TeardownBenchmark
{
    private sealed class Row : Behaviour
    {
        public int Ticks;

        public void Tick() => StartRoutine(Ticking());

        private IEnumerator Ticking()
        {
            while (true)
            {
                Ticks++;
                yield return Wait.Seconds(0.5f);
            }
        }
    }

    private const int RowsPerWindow = 50;

    [Params(2_000, 20_000)]
    public int Objects;

    [GlobalSetup]
    public void Setup()
    {
        _ = new HeadlessHost(Path.Combine(Path.GetTempPath(), "lorvane-bench-teardown"));
        SceneManager.Register("Empty", _ => { });
        SceneManager.Register("Crowded", _ => Build());
    }

    private void Build()
    {
        Node? window = null;
        for (int i = 0; i < Objects; i++)
        {
            if (i % RowsPerWindow == 0)
            {
                window = new Node("Window" + i, new Panel());
                continue;
            }
            var row = new Node("Row" + i, new Panel(), window);
            var behaviour = row.AddBehaviour<Row>();
            if (i % 4 == 1) behaviour.Tick();
            if (i % 4 == 2) row.FadeTo(0.5f, 2f).SetLoops(-1, LoopType.Yoyo);
        }
    }

    private static void LoadWithItsFrame(string scene)
    {
        SceneManager.LoadScene(scene);
        Engine.RunFrame();
    }

    [IterationSetup(Target = nameof(BuildScene))]
    public void Empty() => LoadWithItsFrame("Empty");

    [Benchmark(Description = "build: load a scene of windows, then a frame")]
    public void BuildScene() => LoadWithItsFrame("Crowded");

    [IterationSetup(Target = nameof(TearDownScene))]
    public void Crowd() => LoadWithItsFrame("Crowded");

    [Benchmark(Description = "teardown: leave it for an empty scene, then a frame")]
    public void TearDownScene() => LoadWithItsFrame("Empty");

    private Node? list;

    private void BuildList()
    {
        list = new Node("List", new Panel());
        for (int i = 0; i < Objects; i++) new Node("Row" + i, new Panel(), list).AddBehaviour<Row>();
    }

    [IterationSetup(Target = nameof(BuildListOfRows))]
    public void NoList() => LoadWithItsFrame("Empty");

    [Benchmark(Description = "build: a list of rows")]
    public void BuildListOfRows() => BuildList();

    [IterationSetup(Target = nameof(EmptyListRowByRow))]
    public void FullList()
    {
        LoadWithItsFrame("Empty");
        BuildList();
    }

    [Benchmark(Description = "teardown: destroy its rows one by one, then a frame")]
    public void EmptyListRowByRow()
    {
        foreach (var row in list!.Children) row.Destroy();
        Engine.RunFrame();
    }

    [GlobalCleanup]
    public void Cleanup() => Engine.Reset(forgetScenes: true);
}
