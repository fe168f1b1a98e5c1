/*
 * Pins down what Lua snippets in charts may reach, how deeply they may nest, how much work they
 * may do and when they are compiled. Most tests build a DialogueSystem through the base class and
 * pass a chunk to Run, which executes it with a LuaRunner and steps the host. Others call
 * ChartParser or the static LuaSandbox.CheckSyntax, where no run is involved. Failures inside a
 * run are read from the shared Log.Errors, and a test that provokes one announces it with
 * ExpectErrors first.
 */
using Lorvane.Platform.Dialogue;

namespace Lorvane.Tests.Platform.Dialogue;

public class LuaSandboxTests : DialogueTest
{
    /// <summary>
    /// The value stays Nil if the callback does not come, which is how a failed chunk shows. The
    /// error number is the whole log's count at that moment, not just this run's, so a second Run
    /// in one test still sees earlier errors.
    /// </summary>
    private (LuaValue Value, int Errors) Run(DialogueSystem system, string chunk)
    {
        var value = LuaValue.Nil;
        new LuaRunner(system) { Text = chunk }.Execute(v => value = v);
        Host.Steps(2);
        return (value, Lorvane.Platform.Log.Errors.Count);
    }

    [Theory]
    [InlineData("io.write('x')")]
    [InlineData("os.execute('ls')")]
    [InlineData("require('x')")]
    [InlineData("load('return 1')()")]
    [InlineData("dofile('/etc/passwd')")]
    [InlineData("debug.traceback()")]
    [InlineData("coroutine.yield()")]
    [InlineData("game.SaveGame('档1')")]
    [InlineData("dia.Quit()")]
    [InlineData("game.Player = 1")]
    [InlineData("while true do end")]
    public void Snippets_reach_only_what_is_registered_and_fail_cleanly(string chunk)
    {
        var system = System(new LuaApi().Namespace("game").Register("dia", "Ping", () => 1));
        ExpectErrors(1);
        // The added 'return 1' gives a chunk that wrongly got through a value, so Nil proves that
        // it stopped before its end.
        var (value, errors) = Run(system, chunk + " return 1");
        Assert.Equal(1, errors);
        Assert.True(value.IsNil);
        // The same system still works after the failure. The colon form passes the table as an
        // extra first argument, and Ping must answer 1 both ways, giving 2.
        Assert.Equal(2.0, Run(system, "return dia.Ping() + dia:Ping()").Value.Number);
    }

    private static string Repeat(string s, int n) => string.Concat(Enumerable.Repeat(s, n));

    /// <summary>Each bracket the depth check measures, nested just under the limit: these must compile and run.</summary>
    [Theory]
    [InlineData("return ", "(", "1", ")", "", 1.0)]
    [InlineData("local t = ", "{", "", "}", " return 2", 2.0)]
    [InlineData("local f = ", "function() return ", "3", " end", " return 3", 3.0)]
    [InlineData("local t = {} t[1] = t t.x = 4 return t", "[1]", "", "", ".x", 4.0)]
    [InlineData("if true then ", "do ", "x = 5", " end", " end return x", 5.0)]
    public void Chunks_nested_below_the_limit_compile_and_run(string prefix, string open, string inner, string close, string suffix, double value)
    {
        var system = System();
        // 190 levels in each case. In the '[1]' case t[1] is t itself, so 190 index steps lead
        // back to t and the final .x reads 4.
        string chunk = prefix + Repeat(open, 190) + inner + Repeat(close, 190) + suffix;
        Assert.Equal(value, Run(system, chunk).Value.Number);
    }

    [Theory]
    [InlineData("1 + ", 150, "1", 151.0)]
    [InlineData("- - ", 75, "1", 1.0)]
    [InlineData("1 .. ", 150, "1", 1.0)]
    [InlineData("x = 1 + 1 ", 1000, "return x", 2.0)]
    [InlineData("local f = function() return 1 end f() ", 1000, "return f()", 1.0)]
    public void Long_chains_and_many_statements_below_the_limit_run(string part, int times, string end, double value)
    {
        var system = System();
        // Parts starting with 'x' or 'local' are whole statements whose end text brings its own
        // return; the others are expressions and need one in front. '1 + ' 150 times and a last 1
        // makes 151, and 75 double minuses leave 1 unchanged.
        string chunk = part.StartsWith('x') || part.StartsWith("local") ? Repeat(part, times) + end : "return " + Repeat(part, times) + end;
        var got = Run(system, chunk).Value;
        // The '..' chain gives a text of 151 ones, too long to compare as a number here, so only
        // its first digit is read.
        Assert.Equal(value, got.Kind == LuaKind.String ? double.Parse(got.String![..1]) : got.Number);
    }

    [Theory]
    [InlineData("return #'{0}'", 300.0)]
    [InlineData("return #\"{0}\"", 300.0)]
    [InlineData("return #[==[{0}]]]==]", 302.0)]
    [InlineData("-- {0}\nreturn 1", 1.0)]
    [InlineData("--[[ {0}\n]] return 1", 1.0)]
    public void Brackets_inside_texts_and_comments_do_not_count_as_nesting(string chunk, double value)
    {
        var system = System();
        // Each {0} becomes 300 opening brackets without a partner. In the long-bracket case the
        // text ends with two more ']' before the real closing ']==]', hence 302.
        Assert.Equal(value, Run(system, string.Format(global::System.Globalization.CultureInfo.InvariantCulture, chunk, Repeat("(", 300))).Value.Number);
    }

    [Fact]
    public void A_chunk_nested_too_deep_is_refused_with_its_row_before_it_compiles()
    {
        var code = new LuaCode("local a = 1\nlocal b = 2\nlocal c = " + Repeat("(", 20_000) + "1" + Repeat(")", 20_000), 10, false);
        Assert.Equal((3, LuaSandbox.TooDeep), LuaSandbox.CheckSyntax(code));
        var (chart, errors) = ChartParser.Parse("深.chart", "chart 深\nblock 一\n  lua\n    local a = 1\n    local b = " + Repeat("{", 5_000) + Repeat("}", 5_000));
        Assert.Null(chart);
        Assert.Equal("深.chart:5: Lua does not compile: " + LuaSandbox.TooDeep, errors.Single().ToString());
    }

    /// <summary>The game reads its charts without compiling their snippets; a snippet that does not compile fails where it runs.</summary>
    [Theory]
    [InlineData("  lua x = = 1", "懒.chart:3: chart '懒' block '一': Lua does not compile")]
    [InlineData("  lua|    local a = 1|    a = = 2", "懒.chart:5: chart '懒' block '一': Lua does not compile")]
    [InlineData("  if x ==|    say 甲: 不该出现", "懒.chart:3: chart '懒' block '一': Lua does not compile")]
    public void A_snippet_read_unchecked_that_does_not_compile_stops_its_run_and_names_its_line(string command, string expected)
    {
        var (chart, errors) = ChartParser.Parse("懒.chart", ("chart 懒|block 一|" + command + "|  say 甲: 不该出现|block 二|  say 乙: 照常").Replace('|', '\n'), checkLua: false);
        // Without the Lua check the parser accepts the broken snippet, so the error can only come
        // from the run below.
        Assert.Empty(errors);
        var system = System();
        var flow = system.Add(chart!);
        ExpectErrors(1);
        flow.ExecuteBlock("一");
        Host.Steps(3);
        Assert.False(Speech.IsWaiting);
        Assert.StartsWith(expected, Lorvane.Platform.Log.Errors.Single().Message);
        // Only the broken block is lost; another block of the same chart still runs.
        flow.ExecuteBlock("二");
        Assert.Equal("乙: 照常", ClickLine());
    }

    [Fact]
    public void A_snippet_read_unchecked_runs_as_a_checked_one_and_is_compiled_once()
    {
        var api = new LuaApi().Namespace("game").Namespace("dia");
        int calls = 0;
        api.Register("dia", "Count", new Func<int>(() => ++calls));
        var (chart, _) = ChartParser.Parse("懒.chart", "chart 懒\nblock 一\n  if dia.Count() > 0\n    lua dia.Count()\n", checkLua: false);
        var system = System(api);
        var flow = system.Add(chart!);
        for (int i = 0; i < 3; i++)
        {
            flow.ExecuteBlock("一");
            Host.Steps(2);
        }
        // Each run calls Count twice, once in the condition and once in the body, so three runs
        // make 6. Only two distinct snippets exist, and CompiledCount stays at 2.
        Assert.Equal(6, calls);
        Assert.Equal(2, system.Sandbox.CompiledCount);
    }

    [Fact]
    public void Checking_many_charts_holds_only_a_few_chunks()
    {
        // The number in the name makes each chunk's text different, so none can stand in for
        // another and more chunks pass through than the checker may keep.
        for (int i = 0; i < 2 * LuaSandbox.CheckerKeeps + 5; i++) Assert.Null(LuaSandbox.CheckSyntax(new LuaCode($"local n{i} = {i} return n{i}", 1, false)));
        Assert.InRange(LuaSandbox.CheckerHolds, 1, LuaSandbox.CheckerKeeps);
        Assert.NotNull(LuaSandbox.CheckSyntax(new LuaCode("x = = 1", 1, false)));
    }

    [Fact]
    public void Each_run_has_globals_of_its_own_and_sees_the_libraries_as_registered()
    {
        var system = System();
        Assert.Equal(3.0, Run(system, "x = 3 return x").Value.Number);
        // The x set by the run before must be gone, although both runs use the same system.
        Assert.True(Run(system, "return x").Value.IsNil);
        ExpectErrors(1);
        Run(system, "string.upper = nil");
        // The attempt to clear string.upper must have changed nothing, either for the method form
        // on a text or for the library table.
        Assert.Equal("AB", Run(system, "return ('ab'):upper() .. ''").Value.String);
        Assert.Equal("AB", Run(system, "return string.upper('ab')").Value.String);
        Assert.Equal("locked", Run(system, "return getmetatable('')").Value.String);
        Assert.Equal(1.0, Run(system, "_G.y = 1 return y").Value.Number);
    }

    [Fact]
    public void Heavy_but_bounded_work_stays_within_the_limits()
    {
        var system = System();
        Assert.Equal(5e6, Run(system, "return #string.rep('x', 5e6)").Value.Number);
        // The 'and' makes the chunk return the number of entries, after the sort and the joined
        // text have both been worked out.
        Assert.Equal(20_000.0, Run(system, "local t = {} for i = 1, 20000 do t[#t + 1] = tostring(i) end table.sort(t) return #table.concat(t, ',') > 0 and #t").Value.Number);
        Assert.Equal(3.0, Run(system, "local n = 0 for _ in string.gmatch('a b c', '%a') do n = n + 1 end return n").Value.Number);
    }

    [Fact]
    public void Chance_in_content_is_the_shared_source_and_cannot_be_reseeded()
    {
        var system = System();
        Lorvane.Platform.GameRandom.Seed(7);
        // Packs three draws into one number: with draws 12 and 3 and a fraction of 0.456 it is
        // 12003456. The randomseed call comes first, so if it had any effect the draws would no
        // longer match those below.
        var fromLua = Run(system, "math.randomseed(1) return math.random(1, 1000) * 1000000 + math.random(6) * 1000 + math.floor(math.random() * 1000)").Value.Number;
        Lorvane.Platform.GameRandom.Seed(7);
        // Same seed and same order of draws as in the chunk. Range leaves out its upper bound
        // while Lua's random includes it, hence 1001 and 7. The fraction is a draw out of 2^24
        // steps.
        int a = Lorvane.Platform.GameRandom.Range(1, 1001), b = Lorvane.Platform.GameRandom.Range(1, 7);
        double c = Math.Floor(Lorvane.Platform.GameRandom.Range(0, 1 << 24) / (double)(1 << 24) * 1000);
        Assert.Equal(a * 1_000_000 + b * 1000 + c, fromLua);
    }
}
