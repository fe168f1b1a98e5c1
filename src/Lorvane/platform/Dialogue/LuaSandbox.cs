using System.Text.RegularExpressions;
using MoonSharp.Interpreter;

namespace Lorvane.Platform.Dialogue;

/// <summary>
/// The one Lua state of the conversations. Only plain-value libraries are loaded (no io, os, load,
/// require, debug or coroutines), and the game is reachable only through the namespaces of a
/// <see cref="LuaApi"/>. Chunks run as coroutines so a menu can suspend them across frames and a
/// runaway loop is cut off after its instruction budget.
/// </summary>
public sealed partial class LuaSandbox
{
    /// <summary>Instructions between checks of the budget.</summary>
    public const int Slice = 10_000;

    private const CoreModules Allowed = CoreModules.Basic | CoreModules.GlobalConsts | CoreModules.TableIterators |
        CoreModules.String | CoreModules.Table | CoreModules.Math | CoreModules.Bit32 | CoreModules.ErrorHandling |
        CoreModules.Metatables;

    private static readonly string[] Removed = { "collectgarbage", "package" };

    private readonly Dictionary<LuaCode, DynValue> compiled = new();

    public LuaSandbox(LuaApi api)
    {
        Script = new Script(Allowed);
        foreach (var name in Removed) Script.Globals.Remove(name);
        Script.Globals["print"] = DynValue.NewCallback((_, args) =>
        {
            Log.Info("lua: " + string.Join(" ", Enumerable.Range(0, args.Count).Select(i => args[i].ToPrintString())));
            return DynValue.Nil;
        });
        foreach (var space in api.Namespaces) Script.Globals[space] = NamespaceTable(space, api.Operations(space));
        InstallChoose();
    }

    public Script Script { get; }

    /// <summary>Instructions a run may use between two waits for the player before it is stopped.</summary>
    public int Budget { get; set; } = 2_000_000;

    /// <summary>Installs the function Lua calls for a menu; it suspends the chunk until the pick.</summary>
    public Func<IReadOnlyList<string>, LuaChoice>? Chooser { get; set; }

    private Table NamespaceTable(string space, IReadOnlyDictionary<string, Delegate> operations)
    {
        var table = new Table(Script);
        foreach (var (name, op) in operations) table[name] = Operation(table, space + "." + name, op);
        // Reading a name nobody registered says so, instead of the bare "attempt to call a nil value".
        var meta = new Table(Script);
        meta["__index"] = DynValue.NewCallback((_, args) =>
            throw new ScriptRuntimeException($"'{space}.{args[1].ToPrintString()}' is not an operation conversations may call"));
        meta["__newindex"] = DynValue.NewCallback((_, _) =>
            throw new ScriptRuntimeException($"'{space}' cannot be changed by a conversation"));
        table.MetaTable = meta;
        return table;
    }

    /// <summary>Wraps an operation so that both space.Op(x) and space:Op(x) work, as authors write either.</summary>
    private DynValue Operation(Table self, string place, Delegate op)
    {
        var parameters = op.Method.GetParameters();
        return DynValue.NewCallback((_, args) =>
        {
            int skip = args.Count > 0 && args[0].Type == DataType.Table && args[0].Table == self ? 1 : 0;
            var values = new object?[parameters.Length];
            for (int i = 0; i < parameters.Length; i++)
            {
                var arg = args[i + skip];
                if (arg.IsNil() && parameters[i].HasDefaultValue) values[i] = parameters[i].DefaultValue;
                else values[i] = arg.ToObject(parameters[i].ParameterType);
            }
            object? result;
            try
            {
                result = op.DynamicInvoke(values);
            }
            catch (System.Reflection.TargetInvocationException ex) when (ex.InnerException is not null)
            {
                throw new ScriptRuntimeException($"{place}: {ex.InnerException.GetType().Name}: {ex.InnerException.Message}");
            }
            return op.Method.ReturnType == typeof(void) ? DynValue.Void : DynValue.FromObject(Script, result);
        });
    }

    internal DynValue Compile(LuaCode code, string name)
    {
        if (!compiled.TryGetValue(code, out var fn))
        {
            fn = Script.LoadString(code.Chunk, null, name);
            compiled[code] = fn;
        }
        return fn;
    }

    /// <summary>Compiles a chunk given as text each time, as the runner re-reads its text before every run.</summary>
    internal DynValue CompileText(string text, string name) => Script.LoadString(text, null, name);

    private static readonly Script Checker = new(CoreModules.None);

    /// <summary>The syntax error of a snippet with its row inside the snippet (1-based), or null.</summary>
    public static (int Row, string Message)? CheckSyntax(LuaCode code)
    {
        try
        {
            lock (Checker) Checker.LoadString(code.Chunk, null, "check");
            return null;
        }
        catch (SyntaxErrorException ex)
        {
            return (RowOf(ex), ex.Message);
        }
    }

    [GeneratedRegex(@":\((\d+),")]
    private static partial Regex RowPattern();

    /// <summary>The row MoonSharp puts in its decorated message ("name:(row,col): ..."), 0 when it gives none.</summary>
    internal static int RowOf(InterpreterException ex)
    {
        var match = RowPattern().Match(ex.DecoratedMessage ?? "");
        return match.Success ? int.Parse(match.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture) : 0;
    }
}

/// <summary>A menu shown for Lua; the run resumes when <see cref="Picked"/> holds a 0-based index.</summary>
public sealed class LuaChoice
{
    public int? Picked { get; set; }

    /// <summary>The menu went away without a pick (taken over by another menu, or its window closed).</summary>
    public bool Dropped { get; set; }
}
