using BenchmarkDotNet.Attributes;
using Lorvane.Platform;

namespace Lorvane.Bench;

/// <summary>
/// Generating 10,000 pieces over every starter template and every quality, against the bare deep copy
/// of the same templates that generation starts from. The copy through the JSON writer and reader is
/// the expensive part; the goal is that the rolls, scoring and pricing keep the whole within 1.5 times
/// the copies alone.
/// </summary>
[MemoryDiagnoser]
public class EquipGenerationBenchmark
{
    private const int Pieces = 10_000;

    private (string Name, ObjectQuality Quality)[] orders = null!;
    private Equip[] templates = null!;

    [GlobalSetup]
    public void Setup()
    {
        _ = new HeadlessHost(Path.Combine(Path.GetTempPath(), "lorvane-bench-equip"));
        var root = new Node("GameManager").AddBehaviour<GameManager>();
        if (!root.InitializeData()) throw new InvalidOperationException(root.DataError);
        var qualities = Enum.GetValues<ObjectQuality>();
        var all = GameManager.GameDataIn.Equip;
        orders = Enumerable.Range(0, Pieces).Select(i => (all[i % all.Count].Name, qualities[i / all.Count % qualities.Length])).ToArray();
        templates = orders.Select(o => InventoryMgr.GetOriEquip(o.Name)!).ToArray();
        GameRandom.Seed(42);
    }

    [Benchmark(Baseline = true)]
    public int DeepCopiesOnly()
    {
        int sum = 0;
        foreach (var template in templates) sum += UtilityHelper.NewT(template).Grow;
        return sum;
    }

    [Benchmark]
    public int Generate()
    {
        GameManager.SaveDataRT.EquipId = 0;
        int made = 0;
        foreach (var (name, quality) in orders)
        {
            if (InventoryMgr.CreateEquipment(name, quality, null) is not null) made++;
        }
        return made;
    }
}
