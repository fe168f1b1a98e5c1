using BenchmarkDotNet.Attributes;
using Lorvane.Platform;
using Lorvane.Platform.Desktop;

namespace Lorvane.Bench;

/// <summary>
/// The gift window's items tab over a bag of 2,000 stacks on the real renderer: refreshing the tab
/// (collect, score, sort, compare with the last scoring, update the cells in view) against collecting
/// and scoring alone. Only the cells in view are touched, so the goal is within 1.5 times the scoring.
/// </summary>
[MemoryDiagnoser]
public class GiftRefreshBenchmark
{
    private const int Stacks = 2_000;
    private LorvaneGame game = null!;
    private GiftWindow window = null!;
    private Npc person = null!;
    private readonly List<GiftRuntimeData> gifts = new();

    [GlobalSetup]
    public void Setup()
    {
        game = BagBench.RealRenderer("lorvane-bench-gift");
        BagBench.FillBag(Stacks);
        NpcMgr.UpdateNpcData();
        person = NpcMgr.GetRTNpc("兰花") ?? throw new InvalidOperationException("the starter persons lack 兰花");
        window = GiftWindow.Open(person)!;
        for (int i = 0; i < 3; i++) game.RunOneFrame();
    }

    [Benchmark(Baseline = true, Description = "collect and score 2,000 stacks")]
    public int ScoreAlone()
    {
        gifts.Clear();
        foreach (var stack in GameManager.Player.ItemList)
        {
            if (InventoryMgr.GetItem(stack.Name) is { } item) gifts.Add(new GiftRuntimeData { Type = GiftRuntimeData.ItemGift, ItemData = item });
        }
        GiftScore.Score(gifts, person, GameManager.Player);
        return gifts.Count;
    }

    [Benchmark(Description = "gift window: refresh the items tab of 2,000 stacks")]
    public int RefreshTab()
    {
        window.OnToggle(0);
        return window.Gifts.Count;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Engine.Reset();
        game.Dispose();
    }
}
