/*
 * Tests the helpers that wrap text in rich-text tags and those that turn colour texts and item
 * qualities into colours. Most tests compare exact strings, so letter case and the place of each
 * tag count. The last one passes the helpers' output to RichText.StripTags, to show that the tags
 * written here are those the renderer knows.
 */
using Lorvane.Platform.Text;

namespace Lorvane.Tests.Core;

public class StringHelperTests
{
    [Fact]
    public void Every_line_is_tagged_on_its_own()
    {
        // The text is split at line breaks and each line gets its own opening and closing tag, so
        // no tag stays open across a break. Null gives empty text, while the empty string given to
        // Bold still gets a pair of tags.
        Assert.Equal("<color=#ff0000ff>一</color>\n<color=#ff0000ff>二</color>", StringHelper.Red("一\n二"));
        Assert.Equal("", StringHelper.Red(null));
        Assert.Equal("<b></b>", StringHelper.Bold(""));
        Assert.Equal("<size=24>大</size>", StringHelper.Size("大", 24));
        Assert.Equal("<color=orange>3</color>", StringHelper.Orange(3));
    }

    [Fact]
    public void GetRichColor_wraps_all_lines_once()
    {
        // Here a single pair of tags spans both lines, unlike in the colour helpers above. By
        // default a # is put before the colour; false as the third argument leaves it out, as a
        // colour name needs.
        Assert.Equal("<color=#FF0000>一\n二</color>", StringHelper.GetRichColor("FF0000", "一\n二"));
        Assert.Equal("<color=cyan>x</color>", StringHelper.GetRichColor("cyan", "x", false));
        Assert.Equal("「书」", StringHelper.TitleMark("书"));
        Assert.Equal("「」", StringHelper.TitleMark(null));
    }

    /// <summary>
    /// Number words stop at fourteen. From 15 on, and below zero, the plain digits are returned.
    /// </summary>
    [Theory]
    [InlineData(0, "零")]
    [InlineData(10, "十")]
    [InlineData(14, "十四")]
    [InlineData(15, "15")]
    [InlineData(-3, "-3")]
    public void Chinese_numbers(int value, string text) => Assert.Equal(text, StringHelper.ChineseNumber(value));

    /// <summary>
    /// In the short forms each digit is doubled: F80 becomes FF, 88, 00, which is 255, 136, 0.
    /// Alpha is 255 unless the text gives it, as the last 8 of F808 does with 88, or 136. Letter
    /// case does not matter.
    /// </summary>
    [Theory]
    [InlineData("F80", 255, 136, 0, 255)]
    [InlineData("F808", 255, 136, 0, 136)]
    [InlineData("00FF7F", 0, 255, 127, 255)]
    [InlineData("EC37BEff", 236, 55, 190, 255)]
    [InlineData("12345678", 0x12, 0x34, 0x56, 0x78)]
    public void Colour_texts_of_every_accepted_length(string text, int r, int g, int b, int a) =>
        Assert.Equal(new Color32((byte)r, (byte)g, (byte)b, (byte)a), ColorBuffer.StringToColor(text));

    /// <summary>
    /// Lengths of 5 and 10 lie between and beyond the accepted 3, 4, 6 and 8.
    /// </summary>
    [Theory]
    [InlineData("FFFFF")]
    [InlineData("FFFFFFFFFF")]
    public void Colour_texts_of_other_lengths_are_refused(string text)
    {
        var ex = Assert.Throws<FormatException>(() => ColorBuffer.StringToColor(text));
        Assert.Equal("Support only RRGGBBAA, RRGGBB, RGBA, RGB formats", ex.Message);
    }

    /// <summary>
    /// "#FFF" has four characters and so passes as a length. It fails only when # is read as a hex
    /// digit, and the caller still sees the same exception type.
    /// </summary>
    [Fact]
    public void A_text_that_is_not_hex_fails_as_a_format_error() =>
        Assert.Throws<FormatException>(() => ColorBuffer.StringToColor("#FFF"));

    /// <summary>
    /// The number 7 lies past the last quality and gets the same white as 0. Quality 6 carries its
    /// alpha in eight digits, in mixed case, and the text is returned just so.
    /// </summary>
    [Theory]
    [InlineData(0, "FFFFFF")]
    [InlineData(7, "FFFFFF")]
    [InlineData(3, "AF28FF")]
    [InlineData(6, "EC37BEff")]
    public void Quality_colours(int quality, string hex) =>
        Assert.Equal(hex, ColorBuffer.GetQualityHexColor((ObjectQuality)quality));

    [Fact]
    public void Quality_names_are_coloured_with_the_item_words()
    {
        Assert.Equal("<color=#00FF00>优秀</color>", ColorBuffer.QualityColorName(ObjectQuality.GOOD));
        Assert.Equal("<color=#EC37BEff>剑</color>", new Equip { Name = "剑", Quality = ObjectQuality.PERFECT }.ColorName());
        Assert.Equal(new ColorF(1, 0, 0, 1), ColorBuffer.GetQualityColor(ObjectQuality.EPIC));
    }

    /// <summary>
    /// One sample from each listed helper. The list is kept by hand, so a new tag helper is covered
    /// only once it is added here.
    /// </summary>
    public static TheoryData<string> Produced => new()
    {
        StringHelper.Aqua("x"), StringHelper.Black("x"), StringHelper.Blue("x"), StringHelper.Brown("x"),
        StringHelper.DarkBlue("x"), StringHelper.Green("x"), StringHelper.Grey("x"),
        StringHelper.LightBlue("x"), StringHelper.Lime("x"), StringHelper.Magenta("x"), StringHelper.Maroon("x"),
        StringHelper.Navy("x"), StringHelper.Olive("x"), StringHelper.Orange("x"), StringHelper.Purple("x"),
        StringHelper.Red("x"), StringHelper.Silver("x"), StringHelper.Teal("x"), StringHelper.White("x"),
        StringHelper.Yellow("x"), StringHelper.Bold("x"), StringHelper.Italic("x"), StringHelper.Size("x", 30),
        ColorBuffer.QualityColorName(ObjectQuality.PERFECT), ColorBuffer.QualityColorName(ObjectQuality.RARE),
        StringHelper.GetRichColor("cyan", "x", false),
    };

    /// <summary>
    /// A tag that the renderer does not know would stay in the stripped text and fail the
    /// comparison. Two samples contain a quality word instead of x, so those words are replaced to
    /// let one expected value serve all rows.
    /// </summary>
    [Theory]
    [MemberData(nameof(Produced))]
    public void The_renderer_draws_every_tag_the_helpers_make(string text) =>
        Assert.Equal("x", RichText.StripTags(text).Replace("优秀", "x").Replace("无暇", "x").Replace("稀有", "x"));
}
