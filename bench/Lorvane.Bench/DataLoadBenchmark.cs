/*
 * Times a full load of the static tables against a plain token read of identical bytes. Setup
 * reads each table through the headless host, multiplies its rows, keeps the result as UTF-8 bytes
 * and puts an in-memory file system in front of the host's. Both benchmarks then draw on that one
 * dictionary, so neither waits on a disk. Setup must finish first, since it also creates the
 * manager whose load is timed.
 */
using System.Text;
using BenchmarkDotNet.Attributes;
using Lorvane.Platform;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Lorvane.Bench;

/// <summary>
/// Loading the static tables (reading every record, attaching effect scripts, building the
/// dictionaries) over the starter content scaled to 20 times its rows, against the least any reader
/// must do with the same bytes: decode them and read every token. The goal is at most 3 times that.
/// </summary>
[MemoryDiagnoser]
public class DataLoadBenchmark
{
    private const int Scale = 20;

    private sealed class MemoryFiles(Dictionary<string, byte[]> tables, IFileSystem inner) : IFileSystem
    {
        public string PersistentDataPath => inner.PersistentDataPath;
        public string StreamingAssetsPath => inner.StreamingAssetsPath;
        public string ContentPath => inner.ContentPath;
        /// <summary>
        /// Decodes on every call instead of caching the string, so the timed load pays for UTF-8
        /// decoding just as the baseline does. A path outside the scaled tables gives null and does
        /// not fall back to the inner files.
        /// </summary>
        public string? LoadResourceText(string path) => tables.TryGetValue(path, out var bytes) ? Encoding.UTF8.GetString(bytes) : null;
        public byte[]? LoadResourceBytes(string path) => tables.GetValueOrDefault(path);
    }

    private Dictionary<string, byte[]> tables = null!;
    private GameManager root = null!;

    [GlobalSetup]
    public void Setup()
    {
        var host = new HeadlessHost(Path.Combine(Path.GetTempPath(), "lorvane-bench"));
        tables = new Dictionary<string, byte[]>();
        foreach (var table in GameTables.All)
        {
            string text = host.Files.LoadResourceText(table.Resource) ?? throw new InvalidOperationException(table.Resource + " is missing");
            tables[table.Resource] = Encoding.UTF8.GetBytes(ScaleUp(JToken.Parse(text)).ToString(Formatting.None));
        }
        // Swapped in only after the loop has read the unscaled tables through the host, and before
        // the load below, which is meant to see the scaled ones.
        Services.Files = new MemoryFiles(tables, host.Files);
        root = new Node("GameManager").AddBehaviour<GameManager>();
        // A failed load stops here with its error; the benchmark itself only returns the bool.
        if (!root.InitializeData()) throw new InvalidOperationException(root.DataError);
    }

    /// <summary>Every row repeated, each copy renamed so names stay unique and the dictionaries still build.</summary>
    private static JToken ScaleUp(JToken token)
    {
        switch (token)
        {
            case JArray rows:
                var scaled = new JArray();
                for (int copy = 0; copy < Scale; copy++)
                {
                    foreach (var row in rows) scaled.Add(Renamed(row, copy));
                }
                return scaled;
            // Must come before the general object case, which would treat the property names as
            // keys and add "Character#1" and so on. Here only the Markets value grows, in place.
            case JObject obj when obj.ContainsKey("Character"):
                obj["Markets"] = ScaleUp(obj["Markets"]!);
                return obj;
            case JObject dictionary:
                var bigger = new JObject();
                for (int copy = 0; copy < Scale; copy++)
                {
                    foreach (var pair in dictionary.Properties()) bigger[Suffix(pair.Name, copy)] = pair.Value.DeepClone();
                }
                return bigger;
            default:
                return token;
        }
    }

    private static JToken Renamed(JToken row, int copy)
    {
        // Renaming writes into the token, so without the clone the suffixes would pile up on the
        // shared row: "a#1", then "a#1#2".
        var clone = row.DeepClone();
        if (clone is JObject obj && obj["Name"] is JValue { Type: JTokenType.String } name)
            name.Value = Suffix((string)name.Value!, copy);
        return clone;
    }

    /// <summary>
    /// Copy 0 keeps the starter name, so lookups by it still succeed; copy 2 of "a" becomes "a#2".
    /// </summary>
    private static string Suffix(string name, int copy) => copy == 0 ? name : name + "#" + copy;

    [Benchmark(Baseline = true, Description = "decode the tables and read every token")]
    public int TokenRead()
    {
        int count = 0;
        foreach (var table in GameTables.All)
        {
            // Counts structural tokens too: {"a":1} gives 4.
            using var reader = new JsonTextReader(new StreamReader(new MemoryStream(tables[table.Resource]), Encoding.UTF8));
            while (reader.Read()) count++;
        }
        return count;
    }

    [Benchmark(Description = "InitializeData over the same bytes")]
    public bool InitializeData() => root.InitializeData();

    [GlobalCleanup]
    public void Cleanup() => Engine.Reset();
}
