using BenchmarkDotNet.Attributes;
using Lorvane.Platform.Dialogue;

namespace Lorvane.Bench;

/// <summary>
/// Reading a chart of many variables and a block that uses them. Loading must stay linear in the
/// chart's size: 50,000 variables within 12 times the time of 5,000, and well under a second.
/// </summary>
[MemoryDiagnoser]
public class ChartLoadBenchmark
{
    [Params(5_000, 50_000)]
    public int Variables { get; set; }

    private string text = "";

    [GlobalSetup]
    public void Setup()
    {
        var sb = new System.Text.StringBuilder("chart 大\n");
        for (int i = 0; i < Variables; i++) sb.Append("var v").Append(i).Append(" = 值\n");
        sb.Append("block 用\n  say 甲: {v0}{v").Append(Variables - 1).Append("}\n");
        text = sb.ToString();
    }

    [Benchmark]
    public Chart Parse()
    {
        var (chart, errors) = ChartParser.Parse("big.chart", text);
        if (errors.Count > 0) throw new InvalidOperationException(errors[0].ToString());
        return chart!;
    }
}
