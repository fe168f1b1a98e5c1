/*
 * Runs the same Lua calls through LuaSandbox and through a plain MoonSharp script and compares the
 * results as text, so the expected values come from the interpreter and are not written out here.
 * One theory covers find, match and gsub, a fact covers gmatch, and the last theory covers
 * patterns that must fail. Each test builds its own sandbox and compiles a LuaCode in it before
 * evaluating.
 */
using Lorvane.Platform.Dialogue;
using MoonSharp.Interpreter;

namespace Lorvane.Tests.Platform.Dialogue;

/// <summary>
/// The budgeted pattern functions against the interpreter's own library on the same calls: content
/// must see the same results it saw before matching was counted.
/// </summary>
public class LuaPatternTests : DialogueTest
{
    /// <summary>
    /// Left open on purpose: the caller appends the call and the closing bracket. The helper turns
    /// every result into one string, so position, captures and counts are all compared. select('#')
    /// also counts nil results, and the brackets around select(i, ...) cut it to a single value.
    /// For example, string.find('hello', 'l+') becomes '3 4'.
    /// </summary>
    private const string All =
        "local function all(...) local t = {} for i = 1, select('#', ...) do t[i] = tostring((select(i, ...))) end return table.concat(t, ' ') end return all(";

    [Theory]
    [InlineData("string.find('hello world', 'o w')")]
    [InlineData("string.find('hello', 'l+')")]
    [InlineData("string.find('a.b', '.', 1, true)")]
    [InlineData("string.find('a.b', '.', 2)")]
    [InlineData("string.find('abc', 'b', -1)")]
    [InlineData("string.find('abc', 'c', -1)")]
    [InlineData("string.find('abc', '', 10)")]
    [InlineData("string.find('abc', 'c', -10)")]
    [InlineData("string.find('key = value', '(%w+)%s*=%s*(%w+)')")]
    [InlineData("string.match('key = value', '(%w+)%s*=%s*(%w+)')")]
    [InlineData("string.match('hello', '()ll()')")]
    [InlineData("string.match('f(a(b)c)d', '%b()')")]
    [InlineData("string.match('abcabc', '(abc)%1')")]
    [InlineData("string.match('  trim  ', '^%s*(.-)%s*$')")]
    [InlineData("string.match('少侠你好', '^少侠(.+)$')")]
    [InlineData("string.match('2024-01-02', '(%d+)-(%d+)-(%d+)')")]
    [InlineData("string.match('x = [a]', '%[(%a)%]')")]
    [InlineData("string.match('ab12', '[%a]+[^%a]?')")]
    [InlineData("string.match('A-Z', '[A-Z%-]+')")]
    [InlineData("string.match('aaa', 'a-b')")]
    [InlineData("string.match('aaab', 'a-b')")]
    [InlineData("string.match('hello', '^(h?)(e*)(l-)(l+)o$')")]
    [InlineData("string.gsub('hello world', 'o', '0')")]
    [InlineData("string.gsub('hello world', '(%w+)', '<%1>')")]
    [InlineData("string.gsub('abc', '%w', '%0%0')")]
    [InlineData("string.gsub('abc', '', '-')")]
    [InlineData("string.gsub('hello world', '%w+', { hello = 'HI' })")]
    [InlineData("string.gsub('abc', '%w', function(c) return c:upper() .. '.' end)")]
    [InlineData("string.gsub('abc', '%w', function(c) if c == 'b' then return false end return 1 end)")]
    [InlineData("string.gsub('abc', '%w', 'x', 2)")]
    [InlineData("string.gsub('THE (quick) fox', '%f[%a]%a+', 'W')")]
    [InlineData("string.gsub('abc', '^a', 'z')")]
    [InlineData("string.gsub('a,b,,c', '[^,]*', 'x')")]
    [InlineData("('x'):rep(3):gsub('x', '%%')")]
    public void Patterns_give_what_the_interpreters_own_library_gives(string call)
    {
        var sandbox = new LuaSandbox(new LuaApi());
        var outcome = sandbox.Evaluate(sandbox.Compile(new LuaCode(All + call + ")", 1, false), "p"));
        // Checked first so that a failure shows the sandbox's own error text instead of a mismatch
        // against an empty value.
        Assert.True(outcome.Succeeded, outcome.Error);
        var plain = new Script(CoreModules.Preset_SoftSandbox).DoString(All + call + ")");
        Assert.Equal(plain.String, LuaValue.From(outcome.Value).String);
    }

    [Fact]
    public void Gmatch_walks_every_match_and_moves_past_empty_ones()
    {
        // The first loop yields two captures per match, giving a1 and b2. In the second, '%a*'
        // also matches the empty text at a space, so the walk has to step forward by itself there
        // or the loop would not end.
        const string Chunk = "local t = {} for k, v in string.gmatch('a=1, b=2', '(%w+)=(%w+)') do t[#t + 1] = k .. v end " +
                             "for w in ('a  b'):gmatch('%a*') do t[#t + 1] = '[' .. w .. ']' end return table.concat(t, ',')";
        var sandbox = new LuaSandbox(new LuaApi());
        var outcome = sandbox.Evaluate(sandbox.Compile(new LuaCode(Chunk, 1, false), "g"));
        Assert.Equal(new Script(CoreModules.Preset_SoftSandbox).DoString(Chunk).String, LuaValue.From(outcome.Value).String);
    }

    /// <summary>
    /// The first five are faults in the pattern or the replacement. The last is well formed but
    /// can't match: twenty 'a*' in a row share out 5000 letters in a huge number of ways before the
    /// missing 'b' rules them all out, so only the instruction budget ends it.
    /// </summary>
    [Theory]
    [InlineData("string.find('a', '%')", "malformed pattern (ends with '%')")]
    [InlineData("string.find('a', '[a')", "malformed pattern (missing ']')")]
    [InlineData("string.find('a', '(a')", "unfinished capture")]
    [InlineData("string.match('a', 'a)')", "invalid pattern capture")]
    [InlineData("string.gsub('a', 'a', '%2')", "invalid capture index %2")]
    [InlineData("string.find(string.rep('a', 5000), string.rep('a*', 20) .. 'b')", "stopped after 2000000 instructions")]
    public void A_bad_or_runaway_pattern_fails_the_run(string call, string error)
    {
        var sandbox = new LuaSandbox(new LuaApi());
        var outcome = sandbox.Evaluate(sandbox.Compile(new LuaCode("return " + call, 1, false), "b"));
        // The fault comes back as an outcome with an error text; an exception out of Evaluate
        // would fail the test.
        Assert.False(outcome.Succeeded);
        Assert.Contains(error, outcome.Error, StringComparison.Ordinal);
    }
}
