/*
 * Checks the translation of rich text tags into the slash commands that the text renderer reads,
 * with ToCommands. Tags that are understood become colour, font and vertical offset commands, and
 * anything else stays readable as text. StripTags is checked for plain text, and FontKey with
 * ParseFontKey as a pair that must undo each other.
 */
using Lorvane.Platform.Text;

namespace Lorvane.Tests.Platform;

public class RichTextTests
{
    /// <summary>
    /// A literal slash is doubled because a single one starts a command. Colours come out as RGBA:
    /// green 255 at alpha 80 hex (128) becomes 128, hence #00800080. The offsets fit four fifths of
    /// the size difference, rounded: 20 inside 40 gives 16, and 12 inside the default 24 gives 10.
    /// </summary>
    [Theory]
    [InlineData("50/100", "50//100")]
    [InlineData("<color=#FF0000>红</color>", "/c[#FF0000FF]红/cd")]
    // translucent colours are premultiplied for the renderer's blending
    [InlineData("<color=#00FF0080>半</color>", "/c[#00800080]半/cd")]
    [InlineData("<color=#FFFFFF00>无</color>", "/c[#00000000]无/cd")]
    [InlineData("<color=orange>橙</color>", "/c[#FFA500FF]橙/cd")]
    [InlineData("<color=\"cyan\">青</color>", "/c[#00FFFFFF]青/cd")]
    // a closing tag returns to the enclosing colour, not to the default
    [InlineData("<color=yellow>外<color=red>内</color>外</color>默认", "/c[#FFFF00FF]外/c[#FF0000FF]内/c[#FFFF00FF]外/cd默认")]
    // smaller text inside larger text moves down to share the baseline
    [InlineData("<size=40>大<size=20>小</size>大</size>常", "/f[40]大/f[20]/v[16]小/f[40]/vd大/fd常")]
    [InlineData("<size=12>小</size>常", "/f[12]/v[10]小/fd/vd常")]
    [InlineData("<b>粗<i>斜</i></b>", "/f[24,b]粗/f[24,bi]斜/f[24,b]/fd")]
    [InlineData("<size=30><b>粗</b></size>", "/f[30]/f[30,b]粗/f[30]/fd")]
    // kinds nest on their own stacks, so crossed tags still close what they name
    [InlineData("<b><color=red>x</b>y</color>", "/f[24,b]/c[#FF0000FF]x/fdy/cd")]
    public void Tags_become_font_commands(string text, string expected) =>
        Assert.Equal(expected, RichText.ToCommands(text));

    /// <summary>
    /// A refused tag still has its slash doubled, so a stray closing tag cannot be read as a
    /// command. An opening tag left unclosed does take effect, and no closing command is added for
    /// it.
    /// </summary>
    [Theory]
    [InlineData("</color>孤立", "<//color>孤立")]
    [InlineData("<unknown>标签", "<unknown>标签")]
    [InlineData("<color=#12345>短", "<color=#12345>短")]
    [InlineData("<color=#GGGGGG>错", "<color=#GGGGGG>错")]
    [InlineData("<color=purple>名", "<color=purple>名")]
    [InlineData("<size=abc>字", "<size=abc>字")]
    [InlineData("<size=0>零", "<size=0>零")]
    [InlineData("<b=1>值", "<b=1>值")]
    [InlineData("a < b > c", "a < b > c")]
    [InlineData("未闭 <color=red>红", "未闭 /c[#FF0000FF]红")]
    [InlineData("<", "<")]
    public void Malformed_tags_show_as_text(string text, string expected) =>
        Assert.Equal(expected, RichText.ToCommands(text));

    /// <summary>
    /// A font command needs a size even for bold alone, so it takes the second argument, here 32 in
    /// place of the default 24.
    /// </summary>
    [Fact]
    public void The_base_size_applies_to_bold_without_a_size() =>
        Assert.Equal("/f[32,b]粗/fd", RichText.ToCommands("<b>粗</b>", 32));

    /// <summary>
    /// Stripped text carries no commands, so the slash in 50/100 stays single.
    /// </summary>
    [Fact]
    public void Stripping_leaves_only_the_text_and_keeps_unknown_tags() =>
        Assert.Equal("外内 <x> 50/100", RichText.StripTags("<color=red>外<b>内</b></color> <x> 50/100"));

    [Theory]
    [InlineData("24", 24, false, false)]
    [InlineData("18,b", 18, true, false)]
    [InlineData("30,bi", 30, true, true)]
    public void Font_keys_round_trip(string key, int size, bool bold, bool italic)
    {
        // Both directions are checked on the same values, so the writer and the reader of the key
        // cannot drift apart unnoticed.
        Assert.Equal(key, RichText.FontKey(size, bold, italic));
        Assert.True(RichText.ParseFontKey(key, out int s, out bool b, out bool i));
        Assert.Equal((size, bold, italic), (s, b, i));
    }
}
