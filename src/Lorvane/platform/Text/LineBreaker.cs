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
        var breaks = new List<int>(); // indices into glyphs that start a new line
        Walk(commands, maxWidth, width, glyphs, (glyph, _) =>
        {
            if (glyph >= 0) breaks.Add(glyph);
            return true;
        });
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

    /// <summary>
    /// Where, in the commands, the line after the first lines begins when they are broken as
    /// <see cref="Break"/> breaks them, counting wrapped lines and the text's own line ends alike; -1
    /// when the commands hold no more lines than that. The walk stops there, so asking about the top
    /// of a long text costs only that top.
    /// </summary>
    public static int LineStartAfter(string commands, float maxWidth, Func<string, string?, float> width, int lines)
    {
        if (lines <= 0) return 0;
        if (commands.Length == 0) return -1;
        var glyphs = new List<Glyph>();
        int seen = 0, found = -1;
        Walk(commands, maxWidth <= 0 ? float.MaxValue : maxWidth, width, glyphs, (glyph, at) =>
        {
            if (++seen < lines) return true;
            found = glyph >= 0 ? glyphs[glyph].Start : at;
            return false;
        });
        return found;
    }

    /// <summary>
    /// Lays the commands out line by line. lineStarted hears of every line after the first: a wrap as
    /// the index of the glyph that begins it (and -1 as the second value), a line end of the text's own
    /// as -1 and the command index after it. It answers whether to go on.
    /// </summary>
    private static void Walk(string commands, float maxWidth, Func<string, string?, float> width, List<Glyph> glyphs, Func<int, int, bool> lineStarted)
    {
        string? font = null;
        int lineStart = 0;
        float lineWidth = 0;
        for (int i = 0; i < commands.Length;)
        {
            char c = commands[i];
            if (c == '/' && i + 1 < commands.Length && commands[i + 1] != '/')
            {
                bool newLine = commands[i + 1] == 'n';
                i = SkipCommand(commands, i, ref font);
                if (newLine)
                {
                    lineStart = glyphs.Count;
                    lineWidth = 0;
                    if (!lineStarted(-1, i)) return;
                }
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
                if (!lineStarted(-1, i)) return;
                continue;
            }
            lineWidth += w;
            // Spaces may hang past the edge; the break comes at the next character.
            if (lineWidth <= maxWidth || index == lineStart || c == ' ') continue;
            int at = BreakBefore(glyphs, lineStart, index);
            lineStart = at;
            lineWidth = 0;
            for (int k = at; k <= index; k++) lineWidth += glyphs[k].Width;
            if (!lineStarted(at, -1)) return;
        }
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
