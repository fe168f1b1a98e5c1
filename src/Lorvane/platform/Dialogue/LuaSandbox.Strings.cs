/*
 * Replaces find, match, gmatch and gsub in the registered string table with callbacks whose
 * matching spends the run's work budget. The callbacks check their arguments through Text and
 * Whole, then have a LuaPattern try successive 0-based starts; MatchAt gives -1 for no match,
 * otherwise the exclusive end of the match. Find skips the matcher when the search is plain text.
 * GSub passes each match to Replace, which appends to the StringBuilder they share. Only the
 * iterator GMatch returns keeps a position between calls.
 */
using System.Text;
using MoonSharp.Interpreter;

namespace Lorvane.Platform.Dialogue;

/// <summary>
/// string.find, match, gmatch and gsub on <see cref="LuaPattern"/>, so matching is counted against the
/// budget. A gsub replacement function is called as any Lua function is, and the watch counts it too.
/// </summary>
public sealed partial class LuaSandbox
{
    /// <summary>
    /// A find whose pattern has none of these characters is searched as plain text.
    /// </summary>
    private const string Specials = "^$*+?.([%-";

    /// <summary>
    /// The constructor calls this before it assigns watch, which works because the callbacks read
    /// that field only when a script calls them.
    /// </summary>
    private void InstallStrings()
    {
        var str = registered.Get("string").Table;
        str["find"] = DynValue.NewCallback((_, args) => Find(args, "find", true), "find");
        str["match"] = DynValue.NewCallback((_, args) => Find(args, "match", false), "match");
        str["gmatch"] = DynValue.NewCallback((_, args) => GMatch(args), "gmatch");
        str["gsub"] = DynValue.NewCallback(GSub, "gsub");
    }

    /// <summary>
    /// Numbers pass too, as their text. The index i is 0-based while the message counts from 1.
    /// </summary>
    private static string Text(CallbackArguments args, int i, string name) =>
        args[i].CastToString() ?? throw new ScriptRuntimeException($"bad argument #{i + 1} to '{name}' (string expected, got {args[i].Type.ToLuaTypeString()})");

    /// <summary>
    /// Fractions round down, so 2.7 gives 2 and -2.5 gives -3; numbers beyond the int range are
    /// clamped to it.
    /// </summary>
    private static int Whole(CallbackArguments args, int i, int absent, string name)
    {
        if (args[i].IsNil()) return absent;
        double n = args[i].CastToNumber() ?? throw new ScriptRuntimeException($"bad argument #{i + 1} to '{name}' (number expected, got {args[i].Type.ToLuaTypeString()})");
        return (int)Math.Clamp(Math.Floor(n), int.MinValue, int.MaxValue);
    }

    /// <summary>A 1-based position where negatives count from the end, as Lua reads string positions.</summary>
    private static int Relative(int pos, int len) => pos >= 0 ? pos : -pos > len ? 0 : len + pos + 1;

    private LuaPattern Pattern(string s, string p) => new(s, p, watch.Charge);

    private DynValue Find(CallbackArguments args, string name, bool find)
    {
        string s = Text(args, 0, name), p = Text(args, 1, name);
        int init = Relative(Whole(args, 2, 1, name), s.Length);
        // Past the end is the end, as the interpreter's own library reads it (Lua 5.1's rule).
        init = Math.Clamp(init, 1, s.Length + 1);
        if (find && (args[3].CastToBool() || p.IndexOfAny(Specials.ToCharArray()) < 0))
        {
            // IndexOf runs no Lua instructions, so the longest scan it could make is paid for
            // before it starts.
            watch.Charge(s.Length - init + 1);
            int at = s.IndexOf(p, init - 1, StringComparison.Ordinal);
            // Both positions are 1-based and inclusive: "l" in "hello" is found at index 2 and
            // gives 3, 3. An empty p at init 1 gives 1, 0.
            return at < 0 ? DynValue.Nil : DynValue.NewTuple(DynValue.NewNumber(at + 1), DynValue.NewNumber(at + p.Length));
        }
        bool anchor = p.Length > 0 && p[0] == '^';
        var pattern = Pattern(s, p);
        // The end of s is tried as well, since a pattern may match the empty string there.
        for (int si = init - 1; si <= s.Length; si++)
        {
            int e = pattern.MatchAt(si, anchor ? 1 : 0);
            if (e != -1)
            {
                if (!find) return DynValue.NewTuple(pattern.Captures(si, e, true));
                // The exclusive 0-based end e equals the 1-based last position, so only si needs
                // the 1 added.
                var found = new List<DynValue> { DynValue.NewNumber(si + 1), DynValue.NewNumber(e) };
                found.AddRange(pattern.Captures(si, e, false));
                return DynValue.NewTuple(found.ToArray());
            }
            if (anchor) break;
        }
        return DynValue.Nil;
    }

    private DynValue GMatch(CallbackArguments args)
    {
        string s = Text(args, 0, "gmatch"), p = Text(args, 1, "gmatch");
        // The lambda captures this variable, so each call of the iterator resumes where the last
        // match ended.
        int next = 0;
        return DynValue.NewCallback((_, _) =>
        {
            var pattern = Pattern(s, p);
            for (int si = next; si <= s.Length; si++)
            {
                int e = pattern.MatchAt(si, 0);
                if (e == -1) continue;
                // An empty match moves on one place, or the loop would find it for ever.
                next = e == si ? e + 1 : e;
                return DynValue.NewTuple(pattern.Captures(si, e, true));
            }
            // Later calls then skip the loop and return nil at once.
            next = s.Length + 1;
            return DynValue.Nil;
        });
    }

    private DynValue GSub(ScriptExecutionContext context, CallbackArguments args)
    {
        string s = Text(args, 0, "gsub"), p = Text(args, 1, "gsub");
        var repl = args[2];
        if (repl.Type is not (DataType.String or DataType.Number or DataType.Table or DataType.Function or DataType.ClrFunction))
            throw new ScriptRuntimeException($"bad argument #3 to 'gsub' (string/function/table expected, got {repl.Type.ToLuaTypeString()})");
        // Without a limit, s.Length + 1 allows one match at every position and one at the end. A
        // limit of zero or less leaves s unchanged with a count of 0.
        int max = Whole(args, 3, s.Length + 1, "gsub");
        bool anchor = p.Length > 0 && p[0] == '^';
        var pattern = Pattern(s, p);
        var sb = new StringBuilder();
        int si = 0, n = 0;
        while (n < max)
        {
            int e = pattern.MatchAt(si, anchor ? 1 : 0);
            if (e != -1)
            {
                n++;
                Replace(context, pattern, sb, s, si, e, repl);
            }
            // Each pass must advance or stop. An empty match, like a miss, copies one character
            // and moves on: "ab" with "x*" and "-" gives "-a-b-" and 3.
            if (e != -1 && e > si) si = e;
            else if (si < s.Length) sb.Append(s[si++]);
            else break;
            if (anchor) break;
        }
        // Copies what is left when the limit, an anchor or the end of s stopped the loop.
        sb.Append(s, si, s.Length - si);
        return DynValue.NewTuple(DynValue.NewString(sb.ToString()), DynValue.NewNumber(n));
    }

    private static void Replace(ScriptExecutionContext context, LuaPattern pattern, StringBuilder sb, string s, int si, int e, DynValue repl)
    {
        DynValue value;
        switch (repl.Type)
        {
            case DataType.String or DataType.Number:
                string news = repl.CastToString()!;
                for (int i = 0; i < news.Length; i++)
                {
                    char c = news[i];
                    // A '%' that ends the replacement has nothing to escape and is copied as it
                    // is.
                    if (c != '%' || i + 1 >= news.Length)
                    {
                        sb.Append(c);
                        continue;
                    }
                    c = news[++i];
                    if (c == '0') sb.Append(s, si, e - si);
                    else if (char.IsDigit(c)) sb.Append(pattern.Capture(c - '1', si, e).CastToString());
                    else if (c == '%') sb.Append('%');
                    else throw new ScriptRuntimeException("invalid use of '%' in replacement string");
                }
                return;
            case DataType.Table:
                value = repl.Table.Get(pattern.Capture(0, si, e));
                break;
            default:
                value = context.Call(repl, pattern.Captures(si, e, true));
                // Only the first result of the function counts; returning nothing acts as nil.
                if (value.Type == DataType.Tuple) value = value.Tuple.Length == 0 ? DynValue.Nil : value.Tuple[0];
                break;
        }
        // Nil or false keeps the matched text, though GSub has already counted the match; true is
        // refused below.
        if (value.IsNil() || (value.Type == DataType.Boolean && !value.Boolean)) sb.Append(s, si, e - si);
        else if (value.Type is DataType.String or DataType.Number) sb.Append(value.CastToString());
        else throw new ScriptRuntimeException($"invalid replacement value (a {value.Type.ToLuaTypeString()})");
    }
}
