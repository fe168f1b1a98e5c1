/*
 * Matches a pattern against a subject by backtracking, with s as the subject index, p as the
 * pattern index and -1 for failure throughout. MatchAt clears the state and enters Match, which
 * loops over plain items and recurses, directly or through its helpers, for repeats and captures,
 * so a failed branch can return and another be tried. Captures live in two parallel arrays counted
 * by Level, and a failing branch undoes its own entries. Capture and Captures read those arrays,
 * so they belong after a successful MatchAt, with that match's start and end.
 */
using MoonSharp.Interpreter;

namespace Lorvane.Platform.Dialogue;

/// <summary>
/// Lua's patterns (as in Lua 5.2, with the character classes MoonSharp gives them) matched step by
/// step, every step charged to the run's budget. The interpreter's own matcher backtracks without
/// any count, so one find with a pattern like "a*a*a*a*b" could hold a frame for minutes; here it
/// runs out of budget like a loop does.
/// </summary>
internal sealed class LuaPattern
{
    public const int MaxCaptures = 32;

    /// <summary>How deep the matcher may recurse (items with '?' and captures nest), as in Lua.</summary>
    private const int MaxDepth = 200;

    /// <summary>
    /// Both markers are negative, so they cannot be mistaken for a real capture length, which is
    /// zero or more.
    /// </summary>
    private const int Unfinished = -1;
    private const int Position = -2;

    private readonly string src;
    private readonly string pat;
    private readonly Action<long> charge;
    private readonly int[] start = new int[MaxCaptures];
    private readonly int[] length = new int[MaxCaptures];
    private int depth;

    public LuaPattern(string src, string pat, Action<long> charge)
    {
        this.src = src;
        this.pat = pat;
        this.charge = charge;
    }

    /// <summary>
    /// Counts captures opened so far, closed or not; after a successful match it is the number of
    /// captures in the pattern.
    /// </summary>
    public int Level { get; private set; }

    /// <summary>Matches the pattern from pattern index p at subject index s; the end of the match, or -1.</summary>
    public int MatchAt(int s, int p)
    {
        Level = 0;
        // The "too complex" throw in Match happens before its try block, which leaves depth one
        // too high; this reset makes up for it.
        depth = 0;
        return Match(s, p);
    }

    /// <summary>Capture i of the last match (or the whole match when the pattern has none).</summary>
    public DynValue Capture(int i, int s, int e)
    {
        if (i >= Level)
        {
            // Without captures, index 0 stands for the whole match, which is why s and e are
            // passed in.
            if (i == 0) return DynValue.NewString(src[s..e]);
            throw new ScriptRuntimeException($"invalid capture index %{i + 1}");
        }
        // A pattern such as "(a" can reach its end with the capture still open; the error surfaces
        // here, when the value is read.
        if (length[i] == Unfinished) throw new ScriptRuntimeException("unfinished capture");
        // Lua counts from 1, so "()" at subject index 0 gives 1.
        if (length[i] == Position) return DynValue.NewNumber(start[i] + 1);
        return DynValue.NewString(src.Substring(start[i], length[i]));
    }

    public DynValue[] Captures(int s, int e, bool wholeIfNone)
    {
        int n = Level == 0 && wholeIfNone ? 1 : Level;
        var values = new DynValue[n];
        for (int i = 0; i < n; i++) values[i] = Capture(i, s, e);
        return values;
    }

    private static ScriptRuntimeException Malformed(string why) => new($"malformed pattern ({why})");

    private int Match(int s, int p)
    {
        // Counts nested calls, not pattern length: plain items advance in the loop below, while
        // each repeat or capture that continues the match adds a level.
        if (++depth > MaxDepth) throw new ScriptRuntimeException("pattern too complex");
        try
        {
            while (true)
            {
                charge(1);
                if (p == pat.Length) return s;
                char c = pat[p];
                if (c == '(')
                {
                    // "()" records only a position, so both brackets are skipped at once and no
                    // EndCapture follows.
                    return p + 1 < pat.Length && pat[p + 1] == ')' ? StartCapture(s, p + 2, Position) : StartCapture(s, p + 1, Unfinished);
                }
                if (c == ')') return EndCapture(s, p + 1);
                // '$' anchors only as the last pattern character; anywhere else it falls through
                // and matches itself.
                if (c == '$' && p + 1 == pat.Length) return s == src.Length ? s : -1;
                if (c == '%' && p + 1 < pat.Length)
                {
                    char k = pat[p + 1];
                    if (k == 'b')
                    {
                        s = MatchBalance(s, p + 2);
                        if (s == -1) return -1;
                        // Skips four characters: '%', 'b' and the two delimiters.
                        p += 4;
                        continue;
                    }
                    if (k == 'f')
                    {
                        p += 2;
                        if (p >= pat.Length || pat[p] != '[') throw new ScriptRuntimeException("missing '[' after '%f' in pattern");
                        int end = ClassEnd(p);
                        // The subject's edges count as '\0'. With "%f[%w]" on "hi" at index 0,
                        // '\0' is outside the set and 'h' inside, so the item matches without
                        // consuming anything.
                        char before = s == 0 ? '\0' : src[s - 1];
                        char here = s < src.Length ? src[s] : '\0';
                        if (MatchBracket(before, p, end - 1) || !MatchBracket(here, p, end - 1)) return -1;
                        p = end;
                        continue;
                    }
                    if (char.IsDigit(k))
                    {
                        s = MatchCapture(s, k);
                        if (s == -1) return -1;
                        p += 2;
                        continue;
                    }
                }
                int ep = ClassEnd(p);
                bool matches = s < src.Length && SingleMatch(src[s], p, ep);
                char q = ep < pat.Length ? pat[ep] : '\0';
                switch (q)
                {
                    case '?':
                        if (matches)
                        {
                            // Tries with the character first; if the rest fails, the loop goes on
                            // without it from the same s.
                            int r = Match(s + 1, ep + 1);
                            if (r != -1) return r;
                        }
                        p = ep + 1;
                        continue;
                    case '+':
                        return matches ? MaxExpand(s + 1, p, ep) : -1;
                    case '*':
                        return MaxExpand(s, p, ep);
                    case '-':
                        return MinExpand(s, p, ep);
                    default:
                        if (!matches) return -1;
                        // A single item without a suffix stays in this call, so long literal
                        // patterns use no depth.
                        s++;
                        p = ep;
                        continue;
                }
            }
        }
        finally
        {
            depth--;
        }
    }

    private int MaxExpand(int s, int p, int ep)
    {
        // Takes as many as possible, then gives back one at a time down to none. For "a*ab" on
        // "aaab", i reaches 3, the rest fails there, and at i = 2 it matches and returns 4.
        int i = 0;
        while (s + i < src.Length && SingleMatch(src[s + i], p, ep))
        {
            charge(1);
            i++;
        }
        for (; i >= 0; i--)
        {
            int r = Match(s + i, ep + 1);
            if (r != -1) return r;
        }
        return -1;
    }

    private int MinExpand(int s, int p, int ep)
    {
        while (true)
        {
            // Tries the rest before taking another character, so "<.->" on "<a><b>" ends at 3,
            // after the first '>'.
            int r = Match(s, ep + 1);
            if (r != -1) return r;
            if (s < src.Length && SingleMatch(src[s], p, ep)) s++;
            else return -1;
        }
    }

    private int StartCapture(int s, int p, int what)
    {
        if (Level >= MaxCaptures) throw new ScriptRuntimeException("too many captures");
        start[Level] = s;
        length[Level] = what;
        // Raised before matching on, so a nested capture takes the next slot; lowered again on
        // failure.
        Level++;
        int r = Match(s, p);
        if (r == -1) Level--;
        return r;
    }

    private int EndCapture(int s, int p)
    {
        // A ')' closes the innermost open capture, so the search runs from the newest down.
        int l = -1;
        for (int i = Level - 1; i >= 0; i--)
        {
            if (length[i] == Unfinished)
            {
                l = i;
                break;
            }
        }
        if (l < 0) throw new ScriptRuntimeException("invalid pattern capture");
        length[l] = s - start[l];
        int r = Match(s, p);
        // Reopens the capture, so an earlier repeat can try again and close it elsewhere.
        if (r == -1) length[l] = Unfinished;
        return r;
    }

    private int MatchBalance(int s, int p)
    {
        if (p + 1 >= pat.Length) throw Malformed("missing arguments to '%b'");
        if (s >= src.Length || src[s] != pat[p]) return -1;
        char open = pat[p], close = pat[p + 1];
        int count = 1;
        while (++s < src.Length)
        {
            charge(1);
            // The closing delimiter is tested first, so when both delimiters are the same
            // character the second one ends the match.
            if (src[s] == close)
            {
                if (--count == 0) return s + 1;
            }
            else if (src[s] == open)
            {
                count++;
            }
        }
        return -1;
    }

    private int MatchCapture(int s, char digit)
    {
        // "%1" refers to slot 0. A capture not yet begun, or still open as in "(a%1)", is an
        // error.
        int l = digit - '1';
        if (l < 0 || l >= Level || length[l] == Unfinished) throw new ScriptRuntimeException($"invalid capture index %{l + 1}");
        int len = length[l];
        charge(len);
        return src.Length - s >= len && string.CompareOrdinal(src, start[l], src, s, len) == 0 ? s + len : -1;
    }

    /// <summary>The pattern index just past the single-character class starting at p.</summary>
    private int ClassEnd(int p)
    {
        char c = pat[p++];
        if (c == '%')
        {
            if (p >= pat.Length) throw Malformed("ends with '%'");
            return p + 1;
        }
        if (c != '[') return p;
        if (p < pat.Length && pat[p] == '^') p++;
        // The first character is taken as it is, so "[]]" holds ']'.
        do
        {
            // The loop condition also holds past the pattern's end, so an unclosed set comes back
            // here and is reported.
            if (p >= pat.Length) throw Malformed("missing ']'");
            // An escaped character is skipped together with its '%', so "%]" does not close the
            // set.
            if (pat[p++] == '%' && p < pat.Length) p++;
        }
        while (p >= pat.Length || pat[p] != ']');
        return p + 1;
    }

    private bool SingleMatch(char c, int p, int ep) => pat[p] switch
    {
        '.' => true,
        '%' => MatchClass(c, pat[p + 1]),
        '[' => MatchBracket(c, p, ep - 1),
        _ => pat[p] == c,
    };

    /// <summary>A set "[...]" from p (its '[') to ec (its ']').</summary>
    private bool MatchBracket(char c, int p, int ec)
    {
        // Holds the answer for a character that is in the set; '^' flips it, and the final return
        // gives the opposite.
        bool found = true;
        if (pat[p + 1] == '^')
        {
            found = false;
            p++;
        }
        while (++p < ec)
        {
            if (pat[p] == '%')
            {
                p++;
                if (MatchClass(c, pat[p])) return found;
            }
            else if (pat[p + 1] == '-' && p + 2 < ec)
            {
                // Moves to the range's upper end, leaving the lower at p - 2. A '-' just before
                // the closing ']' is no range, so "[a-]" holds 'a' and '-'.
                p += 2;
                if (pat[p - 2] <= c && c <= pat[p]) return found;
            }
            else if (pat[p] == c)
            {
                return found;
            }
        }
        return !found;
    }

    private static bool MatchClass(char c, char cl)
    {
        bool result;
        switch (char.ToLowerInvariant(cl))
        {
            case 'a': result = char.IsLetter(c); break;
            case 'c': result = char.IsControl(c); break;
            case 'd': result = char.IsDigit(c); break;
            case 'l': result = char.IsLower(c); break;
            // Follows .NET's categories, where signs such as '+' and '$' are symbols, so "%p" does
            // not match them.
            case 'p': result = char.IsPunctuation(c); break;
            case 's': result = c == ' ' || (c >= '\t' && c <= '\r'); break;
            case 'g': result = !char.IsControl(c) && !char.IsWhiteSpace(c); break;
            case 'u': result = char.IsUpper(c); break;
            case 'w': result = char.IsLetterOrDigit(c); break;
            case 'x': result = char.IsAsciiHexDigit(c); break;
            case 'z': result = c == '\0'; break;
            // Not a class letter, so the character stands for itself, as in "%."; returning here
            // skips the inversion below.
            default: return cl == c;
        }
        // An upper-case letter inverts its class: "%D" matches whatever "%d" does not.
        return char.IsUpper(cl) ? !result : result;
    }
}
