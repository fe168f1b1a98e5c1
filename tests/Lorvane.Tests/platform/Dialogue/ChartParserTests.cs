/*
 * Feeds small chart texts to ChartParser and checks both outcomes: a broken text gives a null
 * chart with errors that name file and line, a good one gives blocks with typed commands. Texts
 * are written on one line with '|' for a line break, so the expected line number is the count of
 * '|' before the faulty part plus one. Nothing is run here; the tests read only the parsed tree
 * and the error list.
 */
using Lorvane.Platform.Dialogue;

namespace Lorvane.Tests.Platform.Dialogue;

public class ChartParserTests
{
    /// <summary>
    /// No chart text here can contain a real '|', since it would split the line and shift the line
    /// numbers after it.
    /// </summary>
    private static (Chart? Chart, List<ChartError> Errors) Parse(string text) => ChartParser.Parse("t.chart", text.Replace('|', '\n'));

    [Theory]
    [InlineData("block a", "t.chart:1: a chart file starts with 'chart NAME'")]
    [InlineData("chart c|block a|  sing x", "t.chart:3: unknown command 'sing'")]
    [InlineData("chart c|block a|  stop|block a", "t.chart:4: duplicate block 'a' (first at line 2)")]
    [InlineData("chart c|block a|  jump b", "t.chart:3: no block 'b' in chart 'c'")]
    [InlineData("chart c|block a|  call b", "t.chart:3: no block 'b' in chart 'c'")]
    [InlineData("chart c|block a|  menu|    option 走 -> b", "t.chart:4: no block 'b' in chart 'c'")]
    [InlineData("chart c|block a|  lua x = = 1", "t.chart:3: Lua does not compile")]
    [InlineData("chart c|block a|  lua|    local x = 1|    x = = 2", "t.chart:5: Lua does not compile")]
    [InlineData("chart c|block a|  if x ==", "t.chart:3: Lua does not compile")]
    [InlineData("chart c|block a|  wait until (", "t.chart:3: Lua does not compile")]
    [InlineData("chart c|block a|  say 百晓生 你好", "t.chart:3: expected 'say SPEAKER: text'")]
    [InlineData("chart c|block a|  say 百晓生: 你好{名字}", "t.chart:3: unknown variable '名字'")]
    [InlineData("chart c|block a|  set 名字 = x", "t.chart:3: unknown variable '名字'")]
    [InlineData("chart c|var v =|var v = 1", "t.chart:3: duplicate variable 'v'")]
    [InlineData("chart c|block a|  say 甲: {", "t.chart:3: a '{' without '}'")]
    [InlineData("chart c|block a|  else", "t.chart:3: 'else' without 'if' before it")]
    [InlineData("chart c|block a|  menu", "t.chart:3: a menu needs at least one option")]
    [InlineData("chart c|block a|  menu|    say 甲: 乙", "t.chart:4: a menu holds 'option' and 'if' lines")]
    [InlineData("chart c|block a|  wait soon", "t.chart:3: expected 'wait SECONDS'")]
    [InlineData("chart c|block a|  fade sideways 1", "t.chart:3: expected 'fade out SECONDS'")]
    [InlineData("chart c|block a|  stop|    stop", "t.chart:4: nothing may be indented under 'stop'")]
    [InlineData("chart c|block a|    stop|  stop", "t.chart:4: the indent does not match any line above")]
    [InlineData("chart c|block a|\tstop", "t.chart:3: indent with spaces, not tabs")]
    [InlineData("chart c|block a|  stop|  on 消息", "t.chart:4: 'on' belongs at the top of a block")]
    [InlineData("chart c|stop", "t.chart:2: unknown line 'stop' outside a block")]
    public void A_broken_chart_loads_nothing_and_says_where(string text, string expected)
    {
        var (chart, errors) = Parse(text);
        Assert.Null(chart);
        // The expected text is only the start of the message, so cases such as the Lua ones need
        // not fix the compiler's own wording. Other errors may stand beside the expected one.
        Assert.Contains(errors, e => e.ToString().StartsWith(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void Every_error_of_a_file_is_reported_at_once()
    {
        var (_, errors) = Parse("chart c|block a|  sing|  jump b|  say x|block a");
        Assert.Equal(new[] { 3, 5, 6, 4 }, errors.Select(e => e.Line));
    }

    [Fact]
    public void A_chart_keeps_its_blocks_variables_and_nested_commands()
    {
        // Covers a comment, a block name with a space, a full-width colon after the speaker, a
        // menu condition and a Lua body with a blank line. Block 终 has to exist, or the option
        // pointing to it would be an error.
        var (chart, errors) = Parse(
            "# note|chart 示例|var 称呼 = 少侠|block 问路 其他|  desc 向人问路|  on 比武结束|  say 百晓生：{称呼}好{{x}}|" +
            "  menu|    option 走 -> 终|    if dia.GetIsInteracting()|      option 留|        set 称呼 = 大侠|  lua|    local a = 1||    a = a + 1|block 终|  stop");
        Assert.Empty(errors);
        var block = chart!.FindBlock("问路 其他")!;
        Assert.Equal(("向人问路", "比武结束"), (block.Description, block.StartMessage));
        var say = Assert.IsType<SayCommand>(block.Commands[0]);
        Assert.Equal("百晓生", say.Speaker);
        // The single braces are a variable filled in later, while the doubled ones are an escape
        // that leaves a literal {x}.
        Assert.Equal("少侠好{x}", say.Text.Fill(_ => "少侠"));
        var menu = Assert.IsType<MenuCommand>(block.Commands[1]);
        Assert.Equal("终", Assert.IsType<MenuOption>(menu.Items[0]).Target);
        var inner = Assert.IsType<MenuOption>(Assert.IsType<MenuCondition>(menu.Items[1]).Branches[0].Items[0]);
        Assert.IsType<SetCommand>(inner.Commands[0]);
        var lua = Assert.IsType<LuaCommand>(block.Commands[2]);
        Assert.Equal((14, "    local a = 1\n\n    a = a + 1"), (lua.Code.FirstLine, lua.Code.Text));
    }
}
