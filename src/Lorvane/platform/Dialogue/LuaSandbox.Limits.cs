using MoonSharp.Interpreter;

namespace Lorvane.Platform.Dialogue;

/// <summary>
/// Library functions that could build a huge value in one call are checked before they run: the size
/// of what they would make is reserved against the run's memory, and their effort charged to its
/// budget. What grows step by step (a loop doubling a string, a table filled in a loop) the watch sees
/// between instructions.
/// </summary>
public sealed partial class LuaSandbox
{
    /// <summary>Roughly what one Lua value costs the interpreter, for counting results handed back one by one.</summary>
    private const int ValueBytes = 64;

    /// <summary>Characters of library effort that count as one instruction of the budget.</summary>
    private const int CharsPerUnit = 16;

    private void InstallLimits()
    {
        var str = registered.Get("string").Table;
        var table = registered.Get("table").Table;
        Checked(str, "rep", args =>
        {
            double n = args[1].CastToNumber() ?? 0;
            if (n <= 0) return;
            double chars = (args[0].CastToString()?.Length ?? 0) * n + (args[2].CastToString()?.Length ?? 0) * (n - 1);
            Costly(chars * 2, chars / CharsPerUnit, "string.rep");
        });
        Checked(str, "byte", args =>
        {
            int length = args[0].CastToString()?.Length ?? 0;
            double from = Index(args[1].CastToNumber() ?? 1, length), to = Index(args[2].CastToNumber() ?? from, length);
            Costly(Math.Max(0, to - from + 1) * ValueBytes, Math.Max(0, to - from + 1), "string.byte");
        });
        Checked(str, "format", args =>
        {
            double chars = 0;
            for (int i = 0; i < args.Count; i++) chars += (args[i].Type == DataType.String ? args[i].String.Length : 0) + ValueBytes;
            Costly(chars * 2, chars / CharsPerUnit, "string.format");
        });
        Checked(str, "gsub", args =>
        {
            int length = args[0].CastToString()?.Length ?? 0;
            var repl = args[2];
            double each = repl.Type switch
            {
                DataType.String or DataType.Number => repl.CastToString()!.Length,
                DataType.Table => LongestText(repl.Table),
                _ => 0,
            };
            double matches = Math.Min(length + 1.0, args[3].CastToNumber() ?? double.MaxValue);
            double chars = length + matches * each + (repl.Type == DataType.String ? length * each : 0);
            Costly(chars * 2, (length + matches) / CharsPerUnit, "string.gsub");
        });
        Checked(table, "concat", args =>
        {
            if (args[0].Type != DataType.Table) return;
            var t = args[0].Table;
            double sep = args[1].CastToString()?.Length ?? 0;
            double from = args[2].CastToNumber() ?? 1, to = args[3].CastToNumber() ?? t.Length, chars = 0;
            // Stops at the first value that is not text: concat itself refuses it.
            for (double i = from; i <= to; i++)
            {
                var v = t.Get(i);
                if (v.Type is not (DataType.String or DataType.Number)) break;
                chars += v.CastToString()!.Length + sep;
                watch.Charge(1);
            }
            Costly(chars * 2, chars / CharsPerUnit, "table.concat");
        });
        Action<CallbackArguments> unpack = args =>
        {
            if (args[0].Type != DataType.Table) return;
            double from = args[1].CastToNumber() ?? 1, to = args[2].CastToNumber() ?? args[0].Table.Length;
            Costly(Math.Max(0, to - from + 1) * ValueBytes, Math.Max(0, to - from + 1), "table.unpack");
        };
        Checked(table, "unpack", unpack);
        Checked(registered, "unpack", unpack);
        Action<CallbackArguments> unchanged = args =>
        {
            if (IsProtected(args[0])) throw new ScriptRuntimeException("the game's tables cannot be changed by a conversation");
        };
        foreach (var name in new[] { "insert", "remove", "sort" }) Checked(table, name, unchanged);
        Checked(registered, "rawset", unchanged);
    }

    private static double Index(double i, int length) => i < 0 ? Math.Max(1, length + i + 1) : Math.Min(i, length);

    private double LongestText(Table t)
    {
        double longest = 0;
        foreach (var pair in t.Pairs)
        {
            watch.Charge(1);
            if (pair.Value.Type is DataType.String) longest = Math.Max(longest, pair.Value.String.Length);
        }
        return longest;
    }

    private void Costly(double bytes, double units, string what)
    {
        watch.Reserve(bytes, what);
        watch.Charge((long)Math.Min(units, int.MaxValue));
    }

    /// <summary>Puts a check in front of a library function; the function itself runs unchanged after it.</summary>
    private static void Checked(Table library, string name, Action<CallbackArguments> check)
    {
        var inner = library.Get(name);
        if (inner.Type != DataType.ClrFunction) throw new InvalidOperationException($"the Lua library has no function {name}");
        library[name] = DynValue.NewCallback((context, args) =>
        {
            check(args);
            return inner.Callback.Invoke(context, args.GetArray(), args.IsMethodCall);
        }, name);
    }

    /// <summary>Content draws from the game's one source of chance, so a seeded game plays the same every time.</summary>
    private void InstallChance()
    {
        var math = registered.Get("math").Table;
        math["random"] = DynValue.NewCallback((_, args) =>
        {
            if (args.Count == 0) return DynValue.NewNumber(Services.Random.Range(0, 1 << 24) / (double)(1 << 24));
            double low = Math.Floor(args.Count == 1 ? 1 : args.AsType(0, "random", DataType.Number).Number);
            double high = Math.Floor(args.AsType(args.Count == 1 ? 0 : 1, "random", DataType.Number).Number);
            if (low > high || high - low >= int.MaxValue) throw new ScriptRuntimeException("bad argument to 'random' (interval is empty or too wide)");
            return DynValue.NewNumber(low + Services.Random.Range(0, (int)(high - low) + 1));
        });
        math["randomseed"] = DynValue.NewCallback((_, _) =>
        {
            Log.Warning("lua: math.randomseed is ignored: conversations draw from the game's shared chance, which nothing reseeds");
            return DynValue.Void;
        });
    }
}
