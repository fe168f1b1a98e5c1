using BenchmarkDotNet.Attributes;
using Lorvane.Platform;
using Lorvane.Platform.Desktop;
using Microsoft.Xna.Framework;

namespace Lorvane.Bench;

/// <summary>
/// The scene screen at full size on the real renderer over a town of 20, 200 and 2,000 persons: a
/// steady frame (nothing changes; the cells' idle lines and markers run as in play) and a frame that
/// scrolls the list by a screen. Only the rows near the view have cells, so the goal is the steady
/// frame at 2,000 persons within 1.5 times the frame at 20, all three measured in the same run.
/// </summary>
[MemoryDiagnoser]
public class SceneFrameBenchmark
{
    private const string Town = "集市";

    [Params(20, 200, 2000)]
    public int Persons;

    private LorvaneGame game = null!;

    [GlobalSetup]
    public void Setup()
    {
        game = BagBench.RealRenderer("lorvane-bench-scene");
        GameManager.SaveDataRT.Character = UtilityHelper.NewT(GameManager.GameDataIn.Character);
        GameManager.SaveDataRT.Time = new TimeData(3, 14);
        // The shipped persons in turn, so the cells show their own portraits and idle lines.
        var shipped = GameManager.GameDataIn.Npc;
        GameManager.GameDataIn.Map.Add(new Map
        {
            Name = Town,
            Content = Enumerable.Range(0, Persons).Select(i => new MapContentData { Name = shipped[i % shipped.Count].Name, Type = MapContentType.Npc }).ToList(),
        });
        WorldMgr.isWorldMapChanged = true;
        new Node(nameof(WorldMgr)).AddBehaviour<WorldMgr>();
        UIScene.Create(UIMain.LowerTrans!);
        WorldMgr.Instance!.GoToMapNoEvent(Town);
        // The cells' entrance animation over, so what is measured is a scene at rest.
        for (int i = 0; i < 120; i++) game.RunOneFrame();
    }

    [Benchmark(Description = "scene screen: a steady frame, update and draw")]
    public void SteadyFrame() => game.RunOneFrame();

    [Benchmark(Description = "scene screen: scroll one screen, update and draw")]
    public void ScrollOneScreen()
    {
        // Only a scene of more than two rows scrolls; a quiet one draws its steady frame here.
        var scroll = UIScene.Instance!.look!.sceneScroll.Scroll;
        scroll.Offset = new Vector2(0, scroll.Offset.Y > 0 ? 0 : Math.Min(scroll.ViewportSize.Y, scroll.MaxOffset.Y));
        game.RunOneFrame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Engine.Reset();
        game.Dispose();
    }
}
