namespace Lorvane.Platform.Dialogue;

/// <summary>
/// The operations conversation content may call, by namespace ("game", "dia") and name. Nothing else of
/// the game is reachable from Lua: a name that is not registered here is an error in the snippet.
/// </summary>
public sealed class LuaApi
{
    private readonly Dictionary<string, Dictionary<string, Delegate>> namespaces = new(StringComparer.Ordinal);

    /// <summary>Declares a namespace, so Lua sees it (empty) even before anything is registered in it.</summary>
    public LuaApi Namespace(string name)
    {
        namespaces.TryAdd(name, new Dictionary<string, Delegate>(StringComparer.Ordinal));
        return this;
    }

    /// <summary>Adds an operation; its parameters are converted from the Lua arguments and its result back.</summary>
    public LuaApi Register(string space, string name, Delegate operation)
    {
        Namespace(space);
        if (!namespaces[space].TryAdd(name, operation)) throw new InvalidOperationException($"{space}.{name} is registered twice");
        return this;
    }

    public IEnumerable<string> Namespaces => namespaces.Keys;

    public IReadOnlyDictionary<string, Delegate> Operations(string space) => namespaces[space];

    public bool Has(string space, string name) => namespaces.TryGetValue(space, out var ops) && ops.ContainsKey(name);
}
