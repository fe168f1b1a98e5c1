namespace Lorvane.Platform.Dialogue;

/// <summary>
/// Measures how deep a chunk nests before the interpreter sees it. MoonSharp parses and compiles by
/// recursion, one .NET frame or more per level of brackets, blocks, unary operators and operator or
/// suffix chains (a+a+a… and a.b.c… build trees as deep as they are long); a chunk thousands of levels
/// deep overflows the stack, which no .NET code can catch. The measure errs on the deep side: it adds
/// up every open bracket and block with the operators chained inside each.
/// </summary>
internal static class LuaDepth
{
    /// <summary>As deep as Lua itself lets a chunk nest; compiling anything up to it takes no time.</summary>
    public const int Limit = 200;

    private static readonly HashSet<string> BlockOpeners = new(StringComparer.Ordinal) { "function", "do", "if", "repeat" };

    private static readonly HashSet<string> Resets = new(StringComparer.Ordinal)
    {
        "then", "else", "elseif", "in", "local", "return", "break", "goto", "while", "for",
    };

    private static readonly HashSet<string> Operators = new(StringComparer.Ordinal) { "and", "or", "not" };

    private static readonly HashSet<string> ValueWords = new(StringComparer.Ordinal) { "nil", "true", "false", "end" };

    /// <summary>The 1-based row where the chunk first nests deeper than <see cref="Limit"/>, or 0 when it never does.</summary>
    public static int TooDeepAt(string text)
    {
        var chains = new List<int> { 0 };
        int total = 1, row = 1, i = 0;
        bool afterValue = false;
        while (i < text.Length)
        {
            char c = text[i];
            if (c == '\n') { row++; i++; continue; }
            if (char.IsWhiteSpace(c)) { i++; continue; }
            if (c == '-' && At(text, i + 1) == '-')
            {
                i += 2;
                int level = LongBracket(text, i);
                if (level >= 0) i = SkipLong(text, i, level, ref row);
                else while (i < text.Length && text[i] != '\n') i++;
                continue;
            }
            if (c == '[' && LongBracket(text, i) >= 0)
            {
                i = SkipLong(text, i, LongBracket(text, i), ref row);
                afterValue = true;
                continue;
            }
            if (c is '"' or '\'')
            {
                i = SkipQuoted(text, i, ref row);
                afterValue = true;
                continue;
            }
            if (char.IsDigit(c) || (c == '.' && char.IsDigit(At(text, i + 1))))
            {
                i = SkipNumber(text, i);
                afterValue = true;
                continue;
            }
            if (char.IsLetter(c) || c == '_')
            {
                int start = i;
                while (i < text.Length && (char.IsLetterOrDigit(text[i]) || text[i] == '_')) i++;
                string word = text[start..i];
                if (BlockOpeners.Contains(word))
                {
                    if (word != "function") chains[^1] = 0;
                    chains.Add(0);
                    total++;
                    afterValue = false;
                }
                else if (word is "end" or "until")
                {
                    Close(chains, ref total);
                    afterValue = word == "end";
                }
                else if (Resets.Contains(word))
                {
                    total -= chains[^1];
                    chains[^1] = 0;
                    afterValue = false;
                }
                else if (Operators.Contains(word))
                {
                    chains[^1]++;
                    total++;
                    afterValue = false;
                }
                else
                {
                    // A name right after a finished value starts a new statement: its chain starts over.
                    if (afterValue && !ValueWords.Contains(word))
                    {
                        total -= chains[^1];
                        chains[^1] = 0;
                    }
                    afterValue = true;
                }
                if (total > Limit) return row;
                continue;
            }
            i++;
            switch (c)
            {
                case '(' or '[' or '{':
                    // After a value it is a call or an index, one more link of the chain it follows.
                    if (afterValue)
                    {
                        chains[^1]++;
                        total++;
                    }
                    chains.Add(0);
                    total++;
                    afterValue = false;
                    break;
                case ')' or ']' or '}':
                    Close(chains, ref total);
                    afterValue = true;
                    break;
                case ',' or ';' or '=' when c != '=' || At(text, i) != '=':
                    total -= chains[^1];
                    chains[^1] = 0;
                    afterValue = false;
                    break;
                case ':' when At(text, i) == ':':
                    i++;
                    total -= chains[^1];
                    chains[^1] = 0;
                    afterValue = false;
                    break;
                default:
                    // Every other sign is an operator or a suffix (. :) that deepens the tree it chains onto.
                    if (c is '=' or '<' or '>' or '~' or '.' && At(text, i) is '=' or '.') i++;
                    if (c == '.' && At(text, i) == '.') i++;
                    chains[^1]++;
                    total++;
                    afterValue = false;
                    break;
            }
            if (total > Limit) return row;
        }
        return 0;
    }

    private static void Close(List<int> chains, ref int total)
    {
        if (chains.Count == 1) return;
        total -= chains[^1] + 1;
        chains.RemoveAt(chains.Count - 1);
    }

    private static char At(string text, int i) => i < text.Length ? text[i] : '\0';

    /// <summary>The level of a long bracket "[==[" starting at i, or -1 when there is none.</summary>
    private static int LongBracket(string text, int i)
    {
        if (At(text, i) != '[') return -1;
        int j = i + 1;
        while (At(text, j) == '=') j++;
        return At(text, j) == '[' ? j - i - 1 : -1;
    }

    private static int SkipLong(string text, int i, int level, ref int row)
    {
        string close = "]" + new string('=', level) + "]";
        int end = text.IndexOf(close, i + level + 2, StringComparison.Ordinal);
        int stop = end < 0 ? text.Length : end + close.Length;
        for (int k = i; k < stop; k++) if (text[k] == '\n') row++;
        return stop;
    }

    private static int SkipQuoted(string text, int i, ref int row)
    {
        char quote = text[i++];
        while (i < text.Length && text[i] != quote && text[i] != '\n')
        {
            if (text[i] == '\\' && i + 1 < text.Length)
            {
                if (text[i + 1] == '\n') row++;
                i++;
            }
            i++;
        }
        return i + 1;
    }

    private static int SkipNumber(string text, int i)
    {
        bool hex = text[i] == '0' && At(text, i + 1) is 'x' or 'X';
        if (hex) i += 2;
        while (i < text.Length)
        {
            char c = text[i];
            bool exponent = hex ? c is 'p' or 'P' : c is 'e' or 'E';
            if (exponent && At(text, i + 1) is '+' or '-') i += 2;
            else if (char.IsLetterOrDigit(c) || c == '.') i++;
            else break;
        }
        return i;
    }
}
