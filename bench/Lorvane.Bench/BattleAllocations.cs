using System.Diagnostics.Tracing;

namespace Lorvane.Bench;

/// <summary>
/// Where a battle's allocations go: the same fights as <see cref="BattleBenchmark.BattleToOutcome"/>,
/// with the runtime's allocation samples (one about every 100 KB) counted by type, and the bytes
/// allocated per battle and per turn beside them. The types name the culprits the timings cannot.
/// Run: dotnet run -c Release --project bench/Lorvane.Bench -- battle-allocs [battles] [whole]
/// </summary>
public static class BattleAllocations
{
    public static int Run(int battles, bool whole)
    {
        var bench = new BattleBenchmark();
        bench.Setup();
        if (whole)
        {
            // The whole battle instead, result, spoils and leaving with the settings write, for a profiler.
            var fighters = new BattleFixture(DataFolders.Memory);
            var watch = System.Diagnostics.Stopwatch.StartNew();
            for (int i = 0; i < battles; i++) BattleRunner.Run(fighters.NewBattle(), AutoPolicy.Instance);
            Console.WriteLine($"about {battles / watch.Elapsed.TotalSeconds:F0} whole battles a second");
            return 0;
        }
        for (int i = 0; i < 200; i++) bench.BattleToOutcome();
        // A rough rate beside the samples, with nothing listening; BattleBenchmark gives the figures.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        for (int i = 0; i < battles; i++) bench.BattleToOutcome();
        Console.WriteLine($"about {battles / clock.Elapsed.TotalSeconds:F0} battles a second ({clock.Elapsed.TotalMilliseconds * 1000 / battles:F1} µs each)");
        long turns = 0;
        using var samples = new AllocationSamples();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < battles; i++) turns += bench.TurnsToOutcome();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        samples.Dispose();
        Console.WriteLine($"battles {battles}, turns {turns / (double)battles:F1} a battle");
        Console.WriteLine($"allocated {bytes / (double)battles / 1024:F2} KB a battle, {bytes / (double)turns:F0} B a turn");
        Console.WriteLine("sampled allocations by type (share of samples):");
        long all = samples.ByType.Values.Sum();
        foreach (var (type, n) in samples.ByType.OrderByDescending(kv => kv.Value).Take(25))
        {
            Console.WriteLine($"  {100.0 * n / Math.Max(1, all),5:F1} %  {type}");
            // A closure's class is named by its number only: say where it is and what it captures.
            if (!type.StartsWith("<>", StringComparison.Ordinal)) continue;
            foreach (var made in typeof(BattleEngine).Assembly.GetTypes().Where(t => t.Name == type))
                Console.WriteLine($"           in {made.DeclaringType?.Name}: {string.Join(", ", made.GetFields().Select(f => f.Name))}");
        }
        return 0;
    }

    /// <summary>
    /// The same fights timed in rounds, for a quick look between changes: the fastest and the median
    /// round's microseconds a battle, and every round in the order run beside the collector's pauses
    /// and the turns a battle took in it, so a slow patch of a shared machine (the same fights taking
    /// up to twice as long for seconds at a time) is told apart from a slower build. BattleBenchmark
    /// gives the figures.
    /// Run: dotnet run -c Release --project bench/Lorvane.Bench -- battle-rate [rounds] [battles]
    /// </summary>
    public static int Rate(int rounds, int battles)
    {
        var bench = new BattleBenchmark();
        bench.Setup();
        for (int i = 0; i < 2000; i++) bench.BattleToOutcome();
        var each = new double[rounds];
        var paused = new double[rounds];
        var turns = new double[rounds];
        for (int r = 0; r < rounds; r++)
        {
            var pause = GC.GetTotalPauseDuration();
            var clock = System.Diagnostics.Stopwatch.StartNew();
            for (int i = 0; i < battles; i++) turns[r] += bench.TurnsToOutcome();
            each[r] = clock.Elapsed.TotalMilliseconds * 1000 / battles;
            turns[r] /= battles;
            paused[r] = (GC.GetTotalPauseDuration() - pause).TotalMilliseconds * 1000 / battles;
        }
        Console.WriteLine("µs a battle, in order: " + string.Join(" ", each.Select(e => e.ToString("F0"))));
        Console.WriteLine("of it paused by the collector: " + string.Join(" ", paused.Select(e => e.ToString("F1"))));
        Console.WriteLine("turns a battle: " + string.Join(" ", turns.Select(e => e.ToString("F1"))));
        Array.Sort(each);
        Console.WriteLine($"µs a battle over {rounds} rounds of {battles}: fastest {each[0]:F1}, median {each[rounds / 2]:F1}, slowest {each[^1]:F1}");
        return 0;
    }

    /// <summary>The runtime's allocation tick events of this process, counted by the type allocated.</summary>
    private sealed class AllocationSamples : EventListener
    {
        public readonly Dictionary<string, long> ByType = new();
        private bool stopped;

        protected override void OnEventSourceCreated(EventSource source)
        {
            // The GC keyword at verbose level carries the allocation ticks.
            if (source.Name == "Microsoft-Windows-DotNETRuntime") EnableEvents(source, EventLevel.Verbose, (EventKeywords)0x1);
        }

        protected override void OnEventWritten(EventWrittenEventArgs e)
        {
            if (stopped || e.EventName is null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.PayloadNames is null) return;
            int at = e.PayloadNames.IndexOf("TypeName");
            string type = at >= 0 ? e.Payload?[at] as string ?? "?" : "?";
            lock (ByType) ByType[type] = ByType.GetValueOrDefault(type) + 1;
        }

        public override void Dispose()
        {
            stopped = true;
            base.Dispose();
        }
    }
}
