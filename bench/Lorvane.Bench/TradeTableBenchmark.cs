using BenchmarkDotNet.Attributes;
using Lorvane.Platform;
using Lorvane.Platform.Desktop;

namespace Lorvane.Bench;

/// <summary>
/// Opening a trade table of 40 offers on the real renderer (one frame drawn) and working out every
/// offer's cost line, with an empty bag and with 5,000 stacks: every price asks whether the bag holds
/// the discount token and every cost line how much of its currency is held. Goal: the full bag within
/// 2 times the empty one.
/// </summary>
[MemoryDiagnoser]
public class TradeTableBenchmark
{
    [Params(0, 5_000)]
    public int Stacks;

    private LorvaneGame game = null!;
    private TradeData table = null!;

    [GlobalSetup]
    public void Setup()
    {
        game = BagBench.RealRenderer("lorvane-bench-trade");
        BagBench.FillBag(Stacks);
        var items = GameManager.GameDataIn.Item;
        table = new TradeData { Name = "四十货", RefreshTime = TradeData.NeverRefresh };
        for (int i = 0; i < 40; i++)
        {
            table.Slots.Add(new TradeSlotData
            {
                Name = items[i % items.Count].Name, Num = 1 + i % 5, MaxNum = 5, PriceType = i % 3,
                PriceItem = i % 3 == 2 ? "狼皮" : null, Price = i % 2 == 0 ? -1 : 50,
            });
        }
        GameManager.SaveDataRT.Trades.Add(table);
        for (int i = 0; i < 3; i++) game.RunOneFrame();
    }

    [Benchmark(Description = "trade table: open 40 offers, draw a frame, every cost line")]
    public int OpenAndCost()
    {
        var window = TradeCommonWindow.Open(table.Name)!;
        game.RunOneFrame();
        int length = 0;
        foreach (var slot in table.Slots) length += TradePurchase.Tip(table, slot, 1).Length;
        window.Node.DestroyImmediate();
        return length;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Engine.Reset();
        game.Dispose();
    }
}
