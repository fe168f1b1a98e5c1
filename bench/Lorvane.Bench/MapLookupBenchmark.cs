using BenchmarkDotNet.Attributes;
using Lorvane.Platform;

namespace Lorvane.Bench;

/// <summary>
/// Finding a run-time map by name on the built cache, as the scene screen, the person search and every
/// move do many times per refresh, against a bare dictionary lookup of the same names. The goal is at
/// most twice the bare lookup: the cache check in front of the dictionary must stay a flag test.
/// </summary>
public class MapLookupBenchmark
{
    private WorldMgr world = null!;
    private Dictionary<string, Map> bare = null!;
    private string[] names = null!;

    [GlobalSetup]
    public void Setup()
    {
        _ = new HeadlessHost(Path.Combine(Path.GetTempPath(), "lorvane-bench-maps"));
        var root = new Node("GameManager").AddBehaviour<GameManager>();
        if (!root.InitializeData()) throw new InvalidOperationException("the tables did not load: " + root.DataError);
        world = new Node("WorldMgr").AddBehaviour<WorldMgr>();
        // A world of a few hundred maps, as a full game's table and the story's additions make it.
        for (int i = 0; i < 300; i++) GameManager.SaveDataRT.MapAdd.Add(new Map { Name = "地图" + i });
        WorldMgr.isWorldMapChanged = true;
        var maps = world.WorldMaps();
        bare = maps.ToDictionary(m => m.Name, StringComparer.Ordinal);
        names = maps.Select(m => m.Name).Concat(new[] { "无此地", "桃花岛" }).ToArray();
    }

    [Benchmark(Baseline = true, Description = "bare dictionary lookup of every name")]
    public int Bare()
    {
        int found = 0;
        foreach (string name in names)
        {
            if (bare.TryGetValue(name, out _)) found++;
        }
        return found;
    }

    [Benchmark(Description = "GetRTMap of every name on the built cache")]
    public int GetRTMap()
    {
        int found = 0;
        foreach (string name in names)
        {
            if (world.GetRTMap(name) is not null) found++;
        }
        return found;
    }
}
