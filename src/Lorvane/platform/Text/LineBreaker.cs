using System.Text;

namespace Lorvane.Platform.Text;

/// <summary>
/// Breaks text commands into lines that fit a width, by the rules of Chinese typesetting: a line never
/// starts with closing punctuation ("，", "。", "」", ...) nor ends with an opening one ("「", "（", ...);
/// the character before such a mark moves down with it. Chinese breaks between any two characters,
/// words of Latin letters and digits only at spaces. The renderer's own wrapping knows none of this (it
/// breaks at spaces only, else where a line overflows), so wrapped labels take their breaks from here.
/// </summary>
public static class LineBreaker
{
    /// <summary>Marks that may not begin a line.</summary>
    public const string NoLineStart = "，。、；：？！）」』》〉】〕］｝”’…—·～％,.;:?!)]}%";

    /// <summary>Marks that may not end a line.</summary>
    public const string NoLineEnd = "（「『《〈【〔［｛“‘([{";

    private readonly record struct Glyph(int Start, int Length, char Char, float Width);

    /// <summary>
    /// The commands with "\n" put where lines break. width measures one character in the font that
    /// a font key selects (null: the text's own font).
    /// </summary>
    public static string Break(string commands, float maxWidth, Func<string, string?, float> width)
    {
        if (commands.Length == 0 || maxWidth <= 0) return commands;
        var glyphs = new List<Glyph>();
        string? font = null;
        var breaks = new List<int>(); // indices into glyphs that start a new line
        int lineStart = 0;
        float lineWidth = 0;
        for (int i = 0; i < commands.Length;)
        {
            char c = commands[i];
            if (c == '/' && i + 1 < commands.Length && commands[i + 1] != '/')
            {
                if (commands[i + 1] == 'n')
                {
                    lineStart = glyphs.Count;
                    lineWidth = 0;
                }
                i = SkipCommand(commands, i, ref font);
                continue;
            }
            int length = c == '/' ? 2 : char.IsHighSurrogate(c) && i + 1 < commands.Length ? 2 : 1;
            string shown = c == '/' ? "/" : commands.Substring(i, length);
            float w = c == '\n' ? 0 : width(shown, font);
            glyphs.Add(new Glyph(i, length, c, w));
            i += length;
            int index = glyphs.Count - 1;
            if (c == '\n')
            {
                lineStart = index + 1;
                lineWidth = 0;
                continue;
            }
            lineWidth += w;
            // Spaces may hang past the edge; the break comes at the next character.
            if (lineWidth <= maxWidth || index == lineStart || c == ' ') continue;
            int at = BreakBefore(glyphs, lineStart, index);
            breaks.Add(at);
            lineStart = at;
            lineWidth = 0;
            for (int k = at; k <= index; k++) lineWidth += glyphs[k].Width;
        }
        if (breaks.Count == 0) return commands;
        var output = new StringBuilder(commands.Length + breaks.Count);
        int copied = 0;
        foreach (int at in breaks)
        {
            var g = glyphs[at];
            // A space where the line breaks is dropped; it would only push the next line in.
            int end = at > 0 && glyphs[at - 1].Char == ' ' ? glyphs[at - 1].Start : g.Start;
            output.Append(commands, copied, end - copied).Append('\n');
            copied = g.Start;
        }
        return output.Append(commands, copied, commands.Length - copied).ToString();
    }

    /// <summary>The glyph that starts the next line when the one at index overflows a line from lineStart.</summary>
    private static int BreakBefore(List<Glyph> glyphs, int lineStart, int index)
    {
        int at = index;
        // A Latin word moves down whole, when the line holds something else before it.
        if (IsWordChar(glyphs[at].Char) && at > lineStart && IsWordChar(glyphs[at - 1].Char))
        {
            int start = at;
            while (start > lineStart && IsWordChar(glyphs[start - 1].Char)) start--;
            if (start > lineStart) at = start;
        }
        // Closing marks take the character before them down; opening marks go down with what follows.
        while (at > lineStart + 1 && (NoLineStart.Contains(glyphs[at].Char) || NoLineEnd.Contains(glyphs[at - 1].Char))) at--;
        return at;
    }

    private static bool IsWordChar(char c) => c < 0x2E80 && char.IsLetterOrDigit(c);

    /// <summary>Steps over one command ("/c[..]", "/cd", "/f[..]", "/fd", "/v[..]", ...), noting font changes.</summary>
    private static int SkipCommand(string s, int i, ref string? font)
    {
        char kind = s[i + 1];
        int j = i + 2;
        if (j < s.Length && s[j] == '[')
        {
            int close = s.IndexOf(']', j);
            if (close < 0) return s.Length;
            if (kind == 'f') font = s.Substring(j + 1, close - j - 1);
            return close + 1;
        }
        if (kind == 'f' && j < s.Length && s[j] == 'd') font = null;
        return j < s.Length && s[j] == 'd' ? j + 1 : j;
    }
}
