using BenchmarkDotNet.Attributes;
using Lorvane.Platform.Dialogue;

namespace Lorvane.Bench;

/// <summary>
/// Reading a chart of many variables and a block that uses them, and a chart of as many lines of Lua.
/// Loading must stay linear in the chart's size: 50,000 variables within 12 times the time of 5,000,
/// and well under a second; a chart of 5,000 Lua lines within 20 times one of 5,000 variables, since
/// the main scene reads every chart each time it loads.
/// </summary>
[MemoryDiagnoser]
public class ChartLoadBenchmark
{
    [Params(5_000, 50_000)]
    public int Lines { get; set; }

    private string variables = "";
    private string lua = "";

    [GlobalSetup]
    public void Setup()
    {
        var sb = new System.Text.StringBuilder("chart 大\n");
        for (int i = 0; i < Lines; i++) sb.Append("var v").Append(i).Append(" = 值\n");
        sb.Append("block 用\n  say 甲: {v0}{v").Append(Lines - 1).Append("}\n");
        variables = sb.ToString();

        // Lines as conversations write them: calls with arguments, a local, a test; each one different.
        sb.Clear().Append("chart 算\nblock 用\n");
        for (int i = 0; i < Lines; i++)
        {
            sb.Append((i % 3) switch
            {
                0 => $"  lua game.AddMoney({i})\n",
                1 => $"  lua local n = {i} if n > 3 then game.AddExp(n * 2) end\n",
                _ => $"  lua dia.SetVar(\"v{i}\", tostring({i} + 1))\n",
            });
        }
        lua = sb.ToString();
    }

    [Benchmark(Baseline = true, Description = "variables")]
    public Chart Parse() => Parsed("big.chart", variables);

    [Benchmark(Description = "lua lines, as the game reads them")]
    public Chart ParseLua() => Parsed("lua.chart", lua, checkLua: false);

    /// <summary>The content check compiles every snippet; this is what that costs.</summary>
    [Benchmark(Description = "lua lines, each compiled (the content check)")]
    public Chart ParseLuaChecked() => Parsed("lua.chart", lua);

    private static Chart Parsed(string file, string text, bool checkLua = true)
    {
        var (chart, errors) = ChartParser.Parse(file, text, checkLua);
        if (errors.Count > 0) throw new InvalidOperationException(errors[0].ToString());
        return chart!;
    }
}
