namespace Lorvane.Platform.Assets;

/// <summary>
/// A window template: a named builder that makes a new copy of a widget subtree with its behaviours
/// under a parent (a root of the active scene when the parent is null) and returns its top node.
/// </summary>
public sealed class Template(string bundle, string name, Func<Node?, Node> build)
{
    public string Bundle { get; } = bundle;
    public string Name { get; } = name;

    public Node Instantiate(Node? parent)
    {
        var node = build(parent);
        node.Name = Name;
        return node;
    }

    public override string ToString() => $"template '{Name}' of '{Bundle}'";
}

/// <summary>
/// The builders of the template bundles, filled by the game at start-up. A bundle gives a template only
/// when its manifest lists the name and a builder is registered for it here.
/// </summary>
public static class TemplateRegistry
{
    private static readonly Dictionary<string, Dictionary<string, Func<Node?, Node>>> Builders = new(StringComparer.Ordinal);

    public static void Register(string bundle, string name, Func<Node?, Node> build)
    {
        if (!Builders.TryGetValue(bundle, out var named)) Builders[bundle] = named = new(StringComparer.Ordinal);
        named[name] = build;
    }

    public static Template? Find(string bundle, string name) =>
        Builders.TryGetValue(bundle, out var named) && named.TryGetValue(name, out var build) ? new Template(bundle, name, build) : null;

    /// <summary>The registered names of a bundle, for the content check.</summary>
    public static IReadOnlyCollection<string> Names(string bundle) =>
        Builders.TryGetValue(bundle, out var named) ? named.Keys : Array.Empty<string>();

    public static IEnumerable<string> Bundles => Builders.Keys;

    internal static void Clear() => Builders.Clear();
}
