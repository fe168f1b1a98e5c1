using System.Text.RegularExpressions;
using MoonSharp.Interpreter;

namespace Lorvane.Platform.Dialogue;

/// <summary>
/// The one Lua state of the conversations. Only plain-value libraries are loaded (no io, os, load,
/// require, debug or coroutines), and the game is reachable only through the namespaces of a
/// <see cref="LuaApi"/>. Chunks run as coroutines so a menu can suspend them across frames; a watch on
/// every instruction stops a run that works too long, allocates too much or nests too deep.
/// Every run gets globals of its own over the registered names, and sees the namespaces and libraries
/// through proxies of its own: nothing one run writes reaches another.
/// </summary>
public sealed partial class LuaSandbox
{
    private const CoreModules Allowed = CoreModules.Basic | CoreModules.GlobalConsts | CoreModules.TableIterators |
        CoreModules.String | CoreModules.Table | CoreModules.Math | CoreModules.Bit32 | CoreModules.ErrorHandling |
        CoreModules.Metatables;

    private static readonly string[] Removed = { "collectgarbage", "package", "_MOONSHARP" };

    /// <summary>What getmetatable gives for anything of the game's: the metatables themselves stay out of reach.</summary>
    private const string Locked = "locked";

    private readonly Dictionary<LuaCode, DynValue> compiled = new();
    private readonly LuaWatch watch;

    /// <summary>The registered names; never handed to content, which reads them through its run's globals.</summary>
    private readonly Table registered;

    /// <summary>The metatable of each proxy kind, by the registered table it stands for.</summary>
    private readonly Dictionary<Table, Table> proxyMeta = new();

    private readonly Table globalsMeta;

    public LuaSandbox(LuaApi api)
    {
        Script = new Script(Allowed);
        registered = Script.Globals;
        foreach (var name in Removed) registered.Remove(name);
        registered["print"] = DynValue.NewCallback((_, args) =>
        {
            Log.Info("lua: " + string.Join(" ", Enumerable.Range(0, args.Count).Select(i => args[i].ToPrintString())));
            return DynValue.Nil;
        });
        InstallStrings();
        InstallLimits();
        InstallChance();
        InstallChoose();
        foreach (var space in api.Namespaces) registered[space] = NamespaceTable(space, api.Operations(space));
        foreach (var pair in registered.Pairs.ToList())
        {
            if (pair.Value.Type == DataType.Table && pair.Value.Table != registered) proxyMeta[pair.Value.Table] = ProxyMeta(pair.Key.ToPrintString(), pair.Value.Table);
        }
        registered.Remove("_G");
        globalsMeta = GlobalsMeta();
        Script.GetTypeMetatable(DataType.String)?.Set("__metatable", DynValue.NewString(Locked));
        watch = LuaWatch.AttachTo(Script);
    }

    public Script Script { get; }

    /// <summary>Work (instructions and library effort) a run may use between two waits for the player before it is stopped.</summary>
    public int Budget { get; set; } = 2_000_000;

    /// <summary>Bytes one run may allocate, all its stretches together.</summary>
    public long MemoryCap { get; set; } = 64L << 20;

    /// <summary>Installs the function Lua calls for a menu; it suspends the chunk until the pick.</summary>
    public Func<IReadOnlyList<string>, LuaChoice>? Chooser { get; set; }

    /// <summary>Fresh globals for one run: its own names, and the registered ones read through proxies of its own.</summary>
    private Table NewGlobals()
    {
        var globals = new Table(Script) { MetaTable = globalsMeta };
        globals.Set("_G", DynValue.NewTable(globals));
        return globals;
    }

    private Table GlobalsMeta()
    {
        var meta = new Table(Script);
        meta["__index"] = DynValue.NewCallback((_, args) =>
        {
            var key = args[1];
            var value = registered.Get(key);
            if (value.Type != DataType.Table || !proxyMeta.TryGetValue(value.Table, out var kind)) return value;
            var proxy = DynValue.NewTable(new Table(Script) { MetaTable = kind });
            args[0].Table.Set(key, proxy);
            return proxy;
        });
        meta["__newindex"] = DynValue.NewCallback((_, args) =>
        {
            if (!registered.Get(args[1]).IsNil())
                throw new ScriptRuntimeException($"'{args[1].ToPrintString()}' is the game's and cannot be replaced by a conversation");
            args[0].Table.Set(args[1], args[2]);
            return DynValue.Void;
        });
        meta["__metatable"] = DynValue.NewString(Locked);
        return meta;
    }

    private Table ProxyMeta(string name, Table target)
    {
        var meta = new Table(Script);
        meta["__index"] = DynValue.NewTable(target);
        meta["__newindex"] = DynValue.NewCallback((_, _) =>
            throw new ScriptRuntimeException($"'{name}' cannot be changed by a conversation"));
        meta["__metatable"] = DynValue.NewString(Locked);
        return meta;
    }

    /// <summary>True for a run's view of a namespace or library, which content may read but never change.</summary>
    private bool IsProtected(DynValue value) =>
        value.Type == DataType.Table && value.Table.MetaTable is { } meta && (meta == globalsMeta || proxyMeta.ContainsValue(meta));

    private Table NamespaceTable(string space, IReadOnlyDictionary<string, Delegate> operations)
    {
        var table = new Table(Script);
        foreach (var (name, op) in operations) table[name] = Operation(space, space + "." + name, op);
        // Reading a name nobody registered says so, instead of the bare "attempt to call a nil value".
        var meta = new Table(Script);
        meta["__index"] = DynValue.NewCallback((_, args) =>
            throw new ScriptRuntimeException($"'{space}.{args[1].ToPrintString()}' is not an operation conversations may call"));
        table.MetaTable = meta;
        return table;
    }

    /// <summary>Wraps an operation so that both space.Op(x) and space:Op(x) work, as authors write either.</summary>
    private DynValue Operation(string space, string place, Delegate op)
    {
        var parameters = op.Method.GetParameters();
        return DynValue.NewCallback((_, args) =>
        {
            int skip = args.Count > 0 && IsNamespace(args[0], space) ? 1 : 0;
            var values = new object?[parameters.Length];
            for (int i = 0; i < parameters.Length; i++)
            {
                var arg = args[i + skip];
                if (arg.IsNil() && parameters[i].HasDefaultValue) values[i] = parameters[i].DefaultValue;
                else values[i] = arg.ToObject(parameters[i].ParameterType);
            }
            object? result;
            long before = GC.GetAllocatedBytesForCurrentThread();
            try
            {
                result = op.DynamicInvoke(values);
            }
            catch (System.Reflection.TargetInvocationException ex) when (ex.InnerException is not null)
            {
                throw new ScriptRuntimeException($"{place}: {ex.InnerException.GetType().Name}: {ex.InnerException.Message}");
            }
            finally
            {
                // What the game allocates for an operation (a window, a record) is not the run's memory.
                watch.Forgive(GC.GetAllocatedBytesForCurrentThread() - before);
            }
            return op.Method.ReturnType == typeof(void) ? DynValue.Void : DynValue.FromObject(Script, result);
        });
    }

    private bool IsNamespace(DynValue value, string space) =>
        value.Type == DataType.Table && value.Table.MetaTable is { } meta &&
        proxyMeta.TryGetValue(registered.Get(space).Table, out var kind) && meta == kind;

    /// <summary>
    /// The chunk takes its run's globals as its first argument; the prefix sits on the chunk's first
    /// line, so rows in messages stay the rows the author wrote.
    /// </summary>
    private DynValue Load(string chunk, string name)
    {
        int row = LuaDepth.TooDeepAt(chunk);
        if (row > 0) throw new LuaRefused(row, TooDeep);
        return Script.LoadString("local _ENV = ...; " + chunk, null, name);
    }

    internal static readonly string TooDeep = $"nests deeper than {LuaDepth.Limit} levels";

    internal DynValue Compile(LuaCode code, string name)
    {
        if (!compiled.TryGetValue(code, out var fn))
        {
            fn = Load(code.Chunk, name);
            compiled[code] = fn;
        }
        return fn;
    }

    /// <summary>How many chunks this scene's sandbox has compiled.</summary>
    internal int CompiledCount => compiled.Count;

    /// <summary>Compiles a chunk given as text each time, as the runner re-reads its text before every run.</summary>
    internal DynValue CompileText(string text, string name) => Load(text, name);

    /// <summary>
    /// A script keeps the source and code of every chunk it ever loaded, so the checker is replaced after
    /// a few: checking the charts over and over (each content check, each editor save) holds no more.
    /// </summary>
    private static Script checker = new(CoreModules.None);

    internal const int CheckerKeeps = 1024;

    private static readonly object CheckerLock = new();

    /// <summary>How many chunks the checker holds now; never more than <see cref="CheckerKeeps"/>.</summary>
    internal static int CheckerHolds
    {
        get { lock (CheckerLock) return checker.SourceCodeCount; }
    }

    /// <summary>The syntax error of a snippet with its row inside the snippet (1-based), or null.</summary>
    public static (int Row, string Message)? CheckSyntax(LuaCode code)
    {
        int row = LuaDepth.TooDeepAt(code.Chunk);
        if (row > 0) return (row, TooDeep);
        try
        {
            lock (CheckerLock)
            {
                // The count starts at one: a new script already holds its own source.
                if (checker.SourceCodeCount >= CheckerKeeps) checker = new Script(CoreModules.None);
                checker.LoadString(code.Chunk, null, "check");
            }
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

/// <summary>A chunk refused before compiling, with the row (1-based) where it went wrong.</summary>
internal sealed class LuaRefused(int row, string message) : Exception(message)
{
    public int Row { get; } = row;
}

/// <summary>A menu shown for Lua; the run resumes when <see cref="Picked"/> holds a 0-based index.</summary>
public sealed class LuaChoice
{
    public int? Picked { get; set; }

    /// <summary>The menu went away without a pick (taken over by another menu, or its window closed).</summary>
    public bool Dropped { get; set; }
}
