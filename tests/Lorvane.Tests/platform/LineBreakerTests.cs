/*
 * Checks where LineBreaker ends its lines and that LineStartAfter agrees with Break. The measuring
 * callback returns 1 for a character, so a width of 4 means four characters; commands such as
 * "/c[...]" take no room, and the escaped slash "//" counts as one.
 */
using Lorvane.Platform.Text;

namespace Lorvane.Tests.Platform;

public class LineBreakerTests
{
    /// <summary>
    /// A comma or closing mark may not start a line, so in "一二三四，五六" 四 moves down with the comma,
    /// and an opening 「 may not end one. A word wider than the line is cut: "abcdef" at 4 gives
    /// "abcd" and "ef".
    /// </summary>
    [Theory]
    [InlineData("一二三四", 4, "一二三四")]
    [InlineData("一二三四五六", 4, "一二三四\n五六")]
    [InlineData("一二三四，五六", 4, "一二三\n四，五六")]
    [InlineData("一二三四。」五", 4, "一二三\n四。」五")]
    [InlineData("一二三「四五", 4, "一二三\n「四五")]
    [InlineData("一二三……", 4, "一二\n三……")]
    [InlineData("ab cd efg", 5, "ab cd\nefg")]
    [InlineData("abcdef gh", 4, "abcd\nef\ngh")]
    [InlineData("甲乙 word", 5, "甲乙\nword")]
    [InlineData("一二\n三四五六七", 4, "一二\n三四五六\n七")]
    [InlineData("/c[#FF0000FF]一二三四/cd，五", 4, "/c[#FF0000FF]一二三\n四/cd，五")]
    [InlineData("a//b//c", 2, "a//\nb//\nc")]
    public void Lines_break_where_Chinese_typesetting_allows(string commands, int width, string expected)
    {
        Assert.Equal(expected, LineBreaker.Break(commands, width, (_, _) => 1));
    }

    [Fact]
    public void Each_character_is_measured_in_the_font_its_commands_select()
    {
        var fonts = new List<string?>();
        LineBreaker.Break("一/f[48,b]二/fd三", 100, (_, key) =>
        {
            fonts.Add(key);
            return 1;
        });
        // One entry per character: null stands for the default font, which "/fd" brings back.
        Assert.Equal(new[] { null, "48,b", null }, fonts);
    }

    /// <summary>
    /// Results are offsets into the source text, commands included: "/c[#FF0000FF]" is 13 long, 一二
    /// ends at 15 and "/n" at 17. No line after the first ones gives -1, but a trailing line feed
    /// still opens an empty line, hence 3.
    /// </summary>
    [Theory]
    [InlineData("一二三四五六", 4, 1, 4)]
    [InlineData("一二三四，五六", 4, 1, 3)]
    [InlineData("一二\n三四五六七", 4, 1, 3)]
    [InlineData("一二\n三四五六七", 4, 2, 7)]
    [InlineData("ab cd efg", 5, 1, 6)]
    [InlineData("a//b//c", 2, 2, 6)]
    [InlineData("/c[#FF0000FF]一二/n三", 4, 1, 17)]
    [InlineData("一二三四", 4, 1, -1)]
    [InlineData("一二\n", 4, 1, 3)]
    [InlineData("", 4, 1, -1)]
    [InlineData("一二", 4, 0, 0)]
    public void The_start_of_the_line_after_the_first_lines_is_where_Break_would_put_it(string commands, int width, int lines, int expected)
    {
        Assert.Equal(expected, LineBreaker.LineStartAfter(commands, width, (_, _) => 1, lines));
        if (expected > 0 && !commands.Contains("/n", StringComparison.Ordinal))
        {
            // The text from there on is what Break sets after the first lines (line ends aside).
            var broken = LineBreaker.Break(commands, width, (_, _) => 1).Split('\n');
            // Line feeds are dropped on both sides, since Break adds its own to those in the
            // source.
            Assert.Equal(string.Concat(broken.Skip(lines)), commands[expected..].Replace("\n", ""));
        }
    }
}
