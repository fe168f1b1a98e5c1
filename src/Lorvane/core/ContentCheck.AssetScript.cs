using Lorvane.Platform.Assets;
using Newtonsoft.Json;

namespace Lorvane;

public sealed partial class ContentCheck
{
    /// <summary>The generator that draws the starter pictures and sounds and writes the bundle manifests.</summary>
    public const string AssetScript = "make_starter_assets.py";

    /// <summary>Where the generator lies: beside the bundles' folder.</summary>
    public static string AssetScriptOf(string bundlesRoot) =>
        Path.Combine(Path.GetDirectoryName(Path.GetFullPath(bundlesRoot).TrimEnd(Path.DirectorySeparatorChar))!, AssetScript);

    /// <summary>
    /// The generator writes a manifest for each bundle it names and lists the templates of each: those
    /// lists must be the ones the game loads and registers, or the next run of it drops a bundle or a
    /// template without a word. A content folder without the generator (a test's) has nothing to compare.
    /// </summary>
    private void CheckAssetScript(string bundlesRoot)
    {
        string path = AssetScriptOf(bundlesRoot);
        if (!File.Exists(path)) return;
        string text = File.ReadAllText(path);
        if (ScriptList<List<string>>(text, "STARTUP") is { } startup) SameNames("STARTUP", startup, Config.StartupBundles, "bundle", "the game loads at start-up");
        if (ScriptList<List<string>>(text, "ON_DEMAND") is { } onDemand) SameNames("ON_DEMAND", onDemand, Config.OnDemandBundles, "bundle", "the game opens on first use");
        if (ScriptList<Dictionary<string, List<string>>>(text, "TEMPLATES") is not { } templates) return;
        foreach (var bundle in templates.Keys.Union(TemplateRegistry.Bundles).Order(StringComparer.Ordinal))
        {
            SameNames($"TEMPLATES['{bundle}']", templates.GetValueOrDefault(bundle) ?? new(), TemplateRegistry.Names(bundle), "template", "has a builder");
        }
    }

    private void SameNames(string list, IEnumerable<string> script, IEnumerable<string> game, string what, string gameHas)
    {
        var theirs = script.ToHashSet(StringComparer.Ordinal);
        var ours = game.ToHashSet(StringComparer.Ordinal);
        foreach (var name in theirs.Except(ours).Order(StringComparer.Ordinal)) problems.Add($"{AssetScript}: {list}: {what} '{name}' is not one the game knows");
        foreach (var name in ours.Except(theirs).Order(StringComparer.Ordinal)) problems.Add($"{AssetScript}: {list}: {what} '{name}' is missing, which {gameHas}");
    }

    /// <summary>
    /// The literal assigned to a name at the start of a line of the script. The generator keeps its lists
    /// as plain lists and dicts of quoted names, which the JSON reader takes as they are.
    /// </summary>
    private T? ScriptList<T>(string script, string name) where T : class
    {
        string start = "\n" + name + " = ";
        int at = ("\n" + script).IndexOf(start, StringComparison.Ordinal);
        string? literal = at < 0 ? null : Balanced(script, at + start.Length - 1);
        try
        {
            if (literal is not null && JsonConvert.DeserializeObject<T>(literal) is { } value) return value;
        }
        catch (JsonException)
        {
            // Reported below with the rest.
        }
        problems.Add($"{AssetScript}: {name}: not found as a plain list of quoted names");
        return null;
    }

    /// <summary>The bracketed text starting at index, up to its matching close, or null.</summary>
    private static string? Balanced(string text, int index)
    {
        int depth = 0;
        char quote = '\0';
        for (int i = index; i < text.Length; i++)
        {
            char c = text[i];
            if (quote != '\0')
            {
                if (c == '\\') i++;
                else if (c == quote) quote = '\0';
            }
            else if (c is '"' or '\'') quote = c;
            else if (c is '[' or '{') depth++;
            else if (c is ']' or '}' && --depth == 0) return text[index..(i + 1)];
            else if (depth == 0 && !char.IsWhiteSpace(c)) return null;
        }
        return null;
    }
}
