using System.Globalization;
using System.Text;

namespace Lorvane.Platform.Text;

/// <summary>
/// Turns the game's rich-text tags into the text commands the font renderer understands.
/// Tags: &lt;color=#RRGGBB&gt;, &lt;color=#RRGGBBAA&gt;, &lt;color=name&gt; (orange, yellow, lime, cyan, red, white),
/// &lt;size=N&gt;, &lt;b&gt;, &lt;i&gt; and their closing forms. Each kind nests on its own stack, so a closing tag
/// returns to the enclosing value; a tag that is not one of these, or a closing tag with nothing open,
/// is shown as plain text. A "/" in the text is shown as itself.
/// </summary>
public static class RichText
{
    /// <summary>The size used when the text itself sets none.</summary>
    public const int DefaultSize = 24;

    /// <summary>How much of a glyph's size lies above its baseline, for lining up mixed sizes.</summary>
    private const float AscentShare = 0.8f;

    private static readonly Dictionary<string, string> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["orange"] = "#FFA500FF",
        ["yellow"] = "#FFFF00FF",
        ["lime"] = "#00FF00FF",
        ["green"] = "#008000FF",
        ["cyan"] = "#00FFFFFF",
        ["red"] = "#FF0000FF",
        ["white"] = "#FFFFFFFF",
    };

    /// <summary>
    /// Converts game text; baseSize is the size of the widget that shows it. With a ground (the opaque
    /// colour the text sits on), tag colours too faint to read on it are lifted (see <see cref="Legibility"/>).
    /// </summary>
    public static string ToCommands(string? text, int baseSize = DefaultSize, Microsoft.Xna.Framework.Color? ground = null)
    {
        if (string.IsNullOrEmpty(text)) return "";
        var state = new State(baseSize, ground);
        var output = new StringBuilder(text.Length + 16);
        int i = 0;
        while (i < text.Length)
        {
            char c = text[i];
            if (c == '<' && TryTag(text, i, out int end, out var tag) && state.Apply(tag, output))
            {
                i = end;
                continue;
            }
            if (c == '/') output.Append("//");
            else output.Append(c);
            i++;
        }
        return output.ToString();
    }

    /// <summary>
    /// A text to be shown as typed inside rich text (a name the player chose may look like a tag): a
    /// zero-width space after each '&lt;' keeps it from being read as one without changing what shows.
    /// </summary>
    public static string Plain(string? text) => string.IsNullOrEmpty(text) ? "" : text.Replace("<", "<\u200B", StringComparison.Ordinal);

    /// <summary>The text with every tag this converter understands taken out (for measuring and logs).</summary>
    public static string StripTags(string? text)
    {
        if (string.IsNullOrEmpty(text)) return "";
        var state = new State(DefaultSize, null);
        var output = new StringBuilder(text.Length);
        var ignored = new StringBuilder();
        int i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<' && TryTag(text, i, out int end, out var tag) && state.Apply(tag, ignored))
            {
                i = end;
                continue;
            }
            output.Append(text[i]);
            i++;
        }
        return output.ToString();
    }

    /// <summary>Builds a font key that <see cref="ParseFontKey"/> reads back: "24", "24,b", "24,i", "24,bi".</summary>
    public static string FontKey(int size, bool bold, bool italic) =>
        size.ToString(CultureInfo.InvariantCulture) + (bold || italic ? "," + (bold ? "b" : "") + (italic ? "i" : "") : "");

    public static bool ParseFontKey(string key, out int size, out bool bold, out bool italic)
    {
        bold = italic = false;
        var parts = key.Split(',');
        if (!int.TryParse(parts[0].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out size) || size <= 0) return false;
        if (parts.Length > 1)
        {
            bold = parts[1].Contains('b');
            italic = parts[1].Contains('i');
        }
        return true;
    }

    private enum Kind { Color, Size, Bold, Italic }

    private readonly record struct Tag(Kind Kind, bool Closing, string? Value);

    private static bool TryTag(string text, int start, out int end, out Tag tag)
    {
        tag = default;
        end = text.IndexOf('>', start + 1);
        if (end < 0) return false;
        string inner = text.Substring(start + 1, end - start - 1);
        end++;
        bool closing = inner.StartsWith('/');
        if (closing) inner = inner[1..];
        string name = inner;
        string? value = null;
        int eq = inner.IndexOf('=');
        if (eq >= 0)
        {
            name = inner[..eq];
            value = inner[(eq + 1)..].Trim().Trim('"', '\'');
        }
        Kind kind;
        switch (name.ToLowerInvariant())
        {
            case "color": kind = Kind.Color; break;
            case "size": kind = Kind.Size; break;
            case "b": kind = Kind.Bold; break;
            case "i": kind = Kind.Italic; break;
            default: return false;
        }
        if (closing && value is not null) return false;
        if (!closing && (kind is Kind.Color or Kind.Size) != (value is not null)) return false;
        tag = new Tag(kind, closing, value);
        return true;
    }

    private sealed class State(int baseSize, Microsoft.Xna.Framework.Color? ground)
    {
        private readonly List<string> colors = new();
        private readonly List<int> sizes = new();
        private int bold, italic;
        private int shownShift;

        /// <summary>Applies a tag and writes the commands for it; false when the tag is not valid here.</summary>
        public bool Apply(Tag tag, StringBuilder output)
        {
            switch (tag.Kind)
            {
                case Kind.Color when !tag.Closing:
                    string? hex = ParseColor(tag.Value!, ground);
                    if (hex is null) return false;
                    colors.Add(hex);
                    output.Append("/c[").Append(hex).Append(']');
                    return true;
                case Kind.Color:
                    if (colors.Count == 0) return false;
                    colors.RemoveAt(colors.Count - 1);
                    if (colors.Count == 0) output.Append("/cd");
                    else output.Append("/c[").Append(colors[^1]).Append(']');
                    return true;
                case Kind.Size when !tag.Closing:
                    if (!double.TryParse(tag.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out double size)
                        || size < 1 || size > 512) return false;
                    sizes.Add((int)Math.Round(size));
                    break;
                case Kind.Size:
                    if (sizes.Count == 0) return false;
                    sizes.RemoveAt(sizes.Count - 1);
                    break;
                case Kind.Bold:
                    if (tag.Closing && bold == 0) return false;
                    bold += tag.Closing ? -1 : 1;
                    break;
                case Kind.Italic:
                    if (tag.Closing && italic == 0) return false;
                    italic += tag.Closing ? -1 : 1;
                    break;
            }
            if (sizes.Count == 0 && bold == 0 && italic == 0) output.Append("/fd");
            else output.Append("/f[").Append(FontKey(sizes.Count > 0 ? sizes[^1] : baseSize, bold > 0, italic > 0)).Append(']');
            if (tag.Kind == Kind.Size) AppendBaselineShift(output);
            return true;
        }

        /// <summary>
        /// The renderer lines up pieces of different sizes by their tops; smaller text inside larger text
        /// is moved down so the two share a baseline, as readers expect of an inline smaller word.
        /// </summary>
        private void AppendBaselineShift(StringBuilder output)
        {
            int current = sizes.Count > 0 ? sizes[^1] : baseSize;
            int enclosing = baseSize;
            for (int k = 0; k < sizes.Count - 1; k++) enclosing = Math.Max(enclosing, sizes[k]);
            int shift = current < enclosing ? (int)MathF.Round(AscentShare * (enclosing - current)) : 0;
            if (shift == shownShift) return;
            shownShift = shift;
            if (shift == 0) output.Append("/vd");
            else output.Append("/v[").Append(shift.ToString(CultureInfo.InvariantCulture)).Append(']');
        }

        /// <summary>
        /// The renderer blends premultiplied colours, so a translucent colour carries its channels already
        /// scaled by its alpha; otherwise it would draw as bright as an opaque one.
        /// </summary>
        private static string Premultiplied(string hex)
        {
            int a = Convert.ToInt32(hex.Substring(7, 2), 16);
            if (a == 255) return hex;
            var sb = new StringBuilder("#");
            for (int k = 1; k < 7; k += 2)
            {
                int channel = Convert.ToInt32(hex.Substring(k, 2), 16) * a / 255;
                sb.Append(channel.ToString("X2", CultureInfo.InvariantCulture));
            }
            return sb.Append(hex, 7, 2).ToString();
        }

        private static string? ParseColor(string value, Microsoft.Xna.Framework.Color? ground)
        {
            string? straight = null;
            if (Names.TryGetValue(value, out var named)) straight = named;
            else if (value.Length is 7 or 9 && value[0] == '#')
            {
                for (int k = 1; k < value.Length; k++)
                {
                    if (!Uri.IsHexDigit(value[k])) return null;
                }
                straight = (value.Length == 7 ? value + "FF" : value).ToUpperInvariant();
            }
            if (straight is null) return null;
            if (ground is { } g) straight = Hex(Legibility.Lift(FromHex(straight), g));
            return Premultiplied(straight);
        }

        private static Microsoft.Xna.Framework.Color FromHex(string hex) => new(
            Convert.ToInt32(hex.Substring(1, 2), 16), Convert.ToInt32(hex.Substring(3, 2), 16),
            Convert.ToInt32(hex.Substring(5, 2), 16), Convert.ToInt32(hex.Substring(7, 2), 16));

        private static string Hex(Microsoft.Xna.Framework.Color c) =>
            string.Create(CultureInfo.InvariantCulture, $"#{c.R:X2}{c.G:X2}{c.B:X2}{c.A:X2}");
    }
}
