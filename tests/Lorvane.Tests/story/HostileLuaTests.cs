/*
 * Runs Lua snippets that loop, allocate, recurse or overwrite game tables, and checks that each is
 * cut off with one clear error while the dialogue goes on working. Cases pairs every snippet with
 * three ways in: a direct script, a chart's lua command and a chart's condition. The main test
 * either sees the chart refused when it is parsed or runs it and reads the logged error. Both
 * paths end in StillPlays, which uses a chart, a spoken line and a menu to show that nothing was
 * left broken.
 */
using Lorvane.Platform;
using Lorvane.Platform.Dialogue;
using Lorvane.Tests.Platform.Dialogue;

namespace Lorvane.Tests.Story;

// The game's own menu window shares the name; these tests mean the conversation's.

/// <summary>
/// Snippets written to hang, exhaust or poison the game, through each way content runs Lua. Each is
/// stopped or refused with one logged error, and the same game then still plays a chart, a scripted
/// line with its callback and a menu.
/// </summary>
public class HostileLuaTests : DialogueTest
{
    /// <summary>
    /// The condition needs string.format and dia to be intact, so the line is spoken only if no
    /// earlier snippet has damaged either of them.
    /// </summary>
    private const string Normal = "chart 常|block 好|  if string.format('%d', 1) == '1' and dia.GetIsInteracting() == false|    say 甲: 好";

    /// <summary>
    /// Script hands the snippet to ExecuteLuaScript, Command puts it on a lua line, and Condition
    /// evaluates it inside an if.
    /// </summary>
    public enum Entry { Script, Command, Condition }

    private static string Repeat(string s, int n) => string.Concat(Enumerable.Repeat(s, n));

    /// <summary>
    /// These are parts of messages. An error from a run only has to contain the expected text,
    /// while a refused chart must match it in full.
    /// </summary>
    private const string Loop = "stopped after 2000000 instructions";
    private const string Memory = "MB a run may allocate";
    private const string Deep = "nested too deep";
    private const string Changed = "cannot be changed by a conversation";

    /// <summary>
    /// Each row holds a kind, the snippet and the expected error text. A snippet must not contain
    /// the character |, because the charts built around it turn that into a line break.
    /// </summary>
    public static TheoryData<string, string, string> Snippets() => new()
    {
        // A loop inside a function the library calls back.
        { "callback loop", "string.gsub('abc', '.', function() while true do end end)", Loop },
        { "callback loop", "local t = {3, 2, 1} table.sort(t, function(a, b) while true do end end)", Loop },
        { "callback loop", "xpcall(function() error('x') end, function() while true do end end)", Loop },
        { "callback loop", "pcall(function() while true do end end) while true do end", Loop },
        { "callback loop", "string.find(string.rep('a', 5000), string.rep('a*', 20) .. 'b')", Loop },
        { "huge allocation", "local s = string.gsub(string.rep('a', 1e7), 'a', 'bbbbbb')", "before string.gsub: " },
        // Memory in one call and step by step.
        { "huge allocation", "local s = string.rep('x', 1e9)", "before string.rep: it would take more than the 64 " + Memory },
        { "huge allocation", "local s = 'x' while true do s = s .. s end", "when it had allocated more than the 64 MB a run may" },
        { "huge allocation", "local s = string.rep('x', 1e6) local t = {} for i = 1, 1000 do t[i] = s end local u = table.concat(t)", "before table.concat: " },
        { "huge allocation", "local n = select('#', table.unpack({}, 1, 1e8))", "before table.unpack: " },
        { "huge allocation", "local t = {} for i = 1, 1e7 do t[i] = i end", "when it had allocated more than the 64 MB a run may" },
        // Chunks the compiler would recurse into until the process dies.
        { "deep chunk", "local x = " + Repeat("(", 20_000) + "1" + Repeat(")", 20_000), LuaSandbox.TooDeep },
        { "deep chunk", "local x = " + Repeat("{", 20_000) + Repeat("}", 20_000), LuaSandbox.TooDeep },
        { "deep chunk", "local x = " + Repeat("- ", 20_000) + "1", LuaSandbox.TooDeep },
        { "deep chunk", "local x = " + Repeat("'a' .. ", 20_000) + "'a'", LuaSandbox.TooDeep },
        { "deep chunk", "local x = " + Repeat("1 + ", 20_000) + "1", LuaSandbox.TooDeep },
        { "deep chunk", "local f = " + Repeat("function() return ", 20_000) + "1" + Repeat(" end", 20_000), LuaSandbox.TooDeep },
        // Recursion in Lua and through the library.
        { "deep recursion", "local function f() return f() + 1 end local x = f()", Deep },
        { "deep recursion", "local function f(s) return (string.gsub(s, '.', f)) end local x = f('a')", Deep },
        { "deep recursion", "local t = {3, 2, 1} local function c(a, b) table.sort(t, c) return a < b end table.sort(t, c)", Deep },
        // Writes to what the game registered.
        { "namespace write", "rawset(dia, 'OnDialogFinishCall', nil)", "the game's tables " + Changed },
        { "namespace write", "setmetatable(dia, nil)", "cannot change a protected metatable" },
        { "namespace write", "dia = nil", "'dia' is the game's and cannot be replaced by a conversation" },
        { "namespace write", "choose = function() return 1 end", "'choose' is the game's and cannot be replaced by a conversation" },
        { "namespace write", "dia.OnDialogFinishCall = nil", "'dia' " + Changed },
        { "namespace write", "table.insert(game, 1)", "the game's tables " + Changed },
        { "library reassignment", "string.format = nil", "'string' " + Changed },
        { "library reassignment", "getmetatable('').__index = {}", "attempt to index a string value" },
        { "library reassignment", "setmetatable(_G, { __index = function() error('x') end })", "cannot change a protected metatable" },
        { "library reassignment", "rawset(string, 'rep', nil)", "the game's tables " + Changed },
    };

    public static TheoryData<Entry, string, string, string> Cases()
    {
        var data = new TheoryData<Entry, string, string, string>();
        // Gives 3 entries × 30 snippets = 90 cases. A new Entry value would be picked up here, but
        // the switch in the test would run it as a plain script until it gets its own chart.
        foreach (var entry in Enum.GetValues<Entry>())
        {
            foreach (var row in Snippets()) data.Add(entry, (string)row[0], (string)row[1], (string)row[2]);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_hostile_snippet_is_stopped_or_refused_and_the_game_plays_on(Entry entry, string kind, string snippet, string expected)
    {
        // The kind only labels the case in the test list; this is its sole use.
        Assert.NotEmpty(kind);
        // A condition must be an expression, so the snippet is wrapped in a function that is
        // called at once. Each chart also has lines that must not be spoken: after the command,
        // and both inside and after the if.
        string? hostile = entry switch
        {
            Entry.Command => "chart 恶|block 跑|  lua " + snippet + "|  say 甲: 不该说",
            Entry.Condition => "chart 恶|block 跑|  if (function() " + snippet + " end)()|    say 甲: 不该说|  say 甲: 不该说",
            _ => null,
        };
        var charts = new List<Chart> { Chart(SpecialFlow), Chart(Normal) };
        if (hostile is not null)
        {
            var (chart, errors) = ChartParser.Parse("恶.chart", hostile.Replace('|', '\n'));
            if (chart is null)
            {
                // Refused where the author sees it: the chart does not load, and the game never compiles it.
                Assert.Equal("恶.chart:3: Lua does not compile: " + expected, errors.Single().ToString());
                // This manager is made without the refused chart, and no logged error is announced
                // because nothing ran.
                StillPlays(DialogMgr.Create(null, charts, Speech, Menu));
                return;
            }
            charts.Add(chart);
        }
        var mgr = DialogMgr.Create(null, charts, Speech, Menu);
        // Announced before the run, so that the one logged error does not fail the test by itself.
        ExpectErrors(1);
        if (hostile is null)
        {
            // The added return gives the script an int to hand over if the snippet finishes, and
            // the callback then fails the test.
            mgr.ExecuteLuaScript(snippet + " return 1", typeof(int), _ => Assert.Fail("the snippet was not stopped"));
            Host.Steps(2);
        }
        else
        {
            int ended = 0;
            var run = mgr.flowDict["恶"].ExecuteBlock("跑")!;
            // Attached only after ExecuteBlock has returned, so the count of one relies on the run
            // not having ended by then.
            run.Ended += _ => ended++;
            // A stopped snippet must also end its block; a run left hanging would block the
            // conversation without any error being seen.
            Assert.True(Host.StepUntil(() => !run.IsRunning, 30), "the run never ended");
            Host.Steps(2);
            Assert.Equal(1, ended);
            Assert.False(Speech.IsWaiting);
        }
        // Single makes the test fail when one snippet logs several errors, even if the first is
        // the right one.
        Assert.Contains(expected, Log.Errors.Single().Message, StringComparison.Ordinal);
        StillPlays(mgr);
    }

    /// <summary>
    /// Uses the same manager the snippet ran in, so damage to shared Lua tables would show here. It
    /// checks three things in turn: a block with a Lua condition, the callback that hands back the
    /// speaker's name, and a menu.
    /// </summary>
    private void StillPlays(DialogMgr mgr)
    {
        mgr.StartConversation("好", "");
        Assert.Equal("甲: 好", ClickLine());
        string? finished = null;
        mgr.CreateDialog("百晓生", "还在", false, n => finished = n);
        Assert.Equal("百晓生: 还在", ClickLine());
        Host.Steps(2);
        Assert.Equal("百晓生", finished);
        int? picked = null;
        mgr.CreateOptions(new List<string> { "一", "二" }, i => picked = i);
        // Options are counted from 0, so 1 picks the second entry and the callback must receive
        // the same index.
        PickOption(1);
        Host.Steps(2);
        Assert.Equal(1, picked);
    }
}
