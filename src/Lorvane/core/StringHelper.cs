using System.Globalization;
using System.Text;

namespace Lorvane;

/// <summary>Builds the rich-text tags the game colours, sizes and marks its texts with.</summary>
public static class StringHelper
{
    public static readonly StringBuilder CommonSB = new();

    public static class Token
    {
        public const string Bold = "b";
        public const string Italic = "i";
        public const string Size = "size";
        public const string Color = "color";
    }

    /// <summary>
    /// Wraps every line on its own: the toolkit closes open tags at a line break, so one tag around
    /// several lines would lose its effect after the first.
    /// </summary>
    public static string Tag(object? obj, string token, object? attribute = null)
    {
        if (obj is null) return "";
        string open = attribute is null ? "<" + token + ">" : "<" + token + "=" + Text(attribute) + ">";
        string close = "</" + token + ">";
        var lines = Text(obj).Split('\n');
        for (int i = 0; i < lines.Length; i++) lines[i] = open + lines[i] + close;
        return string.Join("\n", lines);
    }

    public static string Bold(object? obj) => Tag(obj, Token.Bold);

    public static string Italic(object? obj) => Tag(obj, Token.Italic);

    public static string Size(object? obj, int size) => Tag(obj, Token.Size, size);

    public static string Color(object? obj, string color) => Tag(obj, Token.Color, color);

    public static string Aqua(object? obj) => Color(obj, ColorBuffer.Aqua);
    public static string Black(object? obj) => Color(obj, ColorBuffer.Black);
    public static string Blue(object? obj) => Color(obj, ColorBuffer.Blue);
    public static string Brown(object? obj) => Color(obj, ColorBuffer.Brown);
    public static string Cyan(object? obj) => Color(obj, ColorBuffer.Cyan);
    public static string DarkBlue(object? obj) => Color(obj, ColorBuffer.DarkBlue);
    public static string Green(object? obj) => Color(obj, ColorBuffer.Green);
    public static string Grey(object? obj) => Color(obj, ColorBuffer.Grey);
    public static string LightBlue(object? obj) => Color(obj, ColorBuffer.LightBlue);
    public static string Lime(object? obj) => Color(obj, ColorBuffer.Lime);
    public static string Magenta(object? obj) => Color(obj, ColorBuffer.Magenta);
    public static string Maroon(object? obj) => Color(obj, ColorBuffer.Maroon);
    public static string Navy(object? obj) => Color(obj, ColorBuffer.Navy);
    public static string Olive(object? obj) => Color(obj, ColorBuffer.Olive);

    // Orange is the toolkit's own colour name and purple the rare-quality purple, not the palette's.
    public static string Orange(object? obj) => Color(obj, "orange");
    public static string Purple(object? obj) => Color(obj, "#AF28FF");

    public static string Red(object? obj) => Color(obj, ColorBuffer.Red);
    public static string Silver(object? obj) => Color(obj, ColorBuffer.Silver);
    public static string Teal(object? obj) => Color(obj, ColorBuffer.Teal);
    public static string White(object? obj) => Color(obj, ColorBuffer.White);
    public static string Yellow(object? obj) => Color(obj, ColorBuffer.Yellow);

    /// <summary>Marks a book, manual or title name.</summary>
    public static string TitleMark(object? obj) => "「" + (obj is null ? "" : Text(obj)) + "」";

    private static readonly string[] Numerals =
        { "零", "一", "二", "三", "四", "五", "六", "七", "八", "九", "十", "十一", "十二", "十三", "十四" };

    public static string ChineseNumber(int a) =>
        a >= 0 && a < Numerals.Length ? Numerals[a] : a.ToString(CultureInfo.InvariantCulture);

    /// <summary>One colour tag around the whole content, whatever lines it holds.</summary>
    public static string GetRichColor(string color, string? content, bool isHex = true)
    {
        CommonSB.Clear();
        CommonSB.Append(isHex ? "<color=#" : "<color=").Append(color).Append('>').Append(content).Append("</color>");
        return CommonSB.ToString();
    }

    private static string Text(object obj) => Convert.ToString(obj, CultureInfo.InvariantCulture) ?? "";
}
