using BenchmarkDotNet.Attributes;
using Lorvane.Platform;

namespace Lorvane.Bench;

/// <summary>
/// Writing a newspaper (its seven lines, to the end) for a long-played save, with 500 names already
/// reported, 300 learned recipes and blueprints and a recipe table of 200 rows, against the same write for
/// a fresh save. The reportable items are sorted out once a paper, so the goal is within 2 times the fresh save.
/// </summary>
[MemoryDiagnoser]
public class NewsBenchmark
{
    private List<string> reported = null!, learned = null!;

    [GlobalSetup]
    public void Setup()
    {
        _ = new HeadlessHost(Path.Combine(Path.GetTempPath(), "lorvane-bench-news"));
        Services.Files = new MakeRows(Services.Files, 200);
        BagBench.GameRoot();
        PrizeShowcase.Stock(GameManager.Root);
        reported = Enumerable.Range(0, 500).Select(i => "传闻" + i).ToList();
        learned = Enumerable.Range(0, 300).Select(i => "图纸" + i).ToList();
    }

    private static int Write()
    {
        var routine = OtherMgr.RefreshNewsCroutine(false);
        while (routine.MoveNext()) { }
        return GameManager.SaveDataRT.OldNews.Count;
    }

    [Benchmark(Baseline = true, Description = "write a paper for a fresh save")]
    public int Fresh()
    {
        var save = GameManager.SaveDataRT;
        save.SpecialNewsItem.Clear();
        save.Makes.Clear();
        save.Cooks.Clear();
        return Write();
    }

    [Benchmark(Description = "write a paper with 500 reported names, 300 learned recipes, 200 recipe rows")]
    public int LongPlayed()
    {
        var save = GameManager.SaveDataRT;
        save.SpecialNewsItem.Clear();
        save.SpecialNewsItem.AddRange(reported);
        save.Makes.Clear();
        save.Makes.AddRange(learned.Take(200));
        save.Cooks.Clear();
        save.Cooks.AddRange(learned.Skip(200));
        return Write();
    }

    [GlobalCleanup]
    public void Cleanup() => Engine.Reset();

    /// <summary>The shipped files with a recipe table of n rows, a tenth of them in sets.</summary>
    private sealed class MakeRows(IFileSystem inner, int n) : IFileSystem
    {
        private readonly string rows = "[" + string.Join(",", Enumerable.Range(0, n).Select(i =>
            $"{{\"Name\":\"图纸{i}\",\"Suit\":\"{(i % 10 == 0 ? "粗布" : "")}\"}}")) + "]";

        public string PersistentDataPath => inner.PersistentDataPath;

        public string StreamingAssetsPath => inner.StreamingAssetsPath;

        public string ContentPath => inner.ContentPath;

        public string? LoadResourceText(string path) => path == MixManager.MakeTable ? rows : inner.LoadResourceText(path);

        public byte[]? LoadResourceBytes(string path) =>
            path == MixManager.MakeTable ? System.Text.Encoding.UTF8.GetBytes(rows) : inner.LoadResourceBytes(path);
    }
}
