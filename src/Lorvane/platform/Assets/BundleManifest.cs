using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Lorvane.Platform.Assets;

public enum AssetKind { Picture, Sound, Template, Animation }

/// <summary>One asset a bundle's manifest lists: its name, its kind and (for pictures and sounds) its file.</summary>
public sealed record ManifestEntry(string Name, AssetKind Kind, string? File, IReadOnlyList<string> Frames, float Fps, bool Loop);

/// <summary>
/// The "manifest.json" of a bundle folder: {"assets":[{"name":..,"kind":"picture|sound|template|animation",
/// "file":..,"frames":[..],"fps":..,"loop":..}]}. It is the only way to an asset: names from tables and
/// saves are looked up here and never joined onto a path, and the files it names must be plain file
/// names inside the bundle folder.
/// </summary>
public static class BundleManifest
{
    public const string FileName = "manifest.json";

    /// <summary>The entries by name; every problem goes to problems and its entry is left out (a repeat keeps the first).</summary>
    public static Dictionary<string, ManifestEntry> Parse(string json, List<string> problems)
    {
        var entries = new Dictionary<string, ManifestEntry>(StringComparer.Ordinal);
        JToken root;
        try
        {
            root = JToken.Parse(json);
        }
        catch (JsonException ex)
        {
            problems.Add($"not JSON: {ex.Message}");
            return entries;
        }
        if (root is not JObject obj || obj["assets"] is not JArray assets)
        {
            problems.Add("no \"assets\" list");
            return entries;
        }
        for (int i = 0; i < assets.Count; i++)
        {
            var entry = ReadEntrySafely(assets[i], i, problems);
            if (entry is null) continue;
            if (!entries.TryAdd(entry.Name, entry)) problems.Add($"asset '{entry.Name}': duplicate name (entry {i})");
        }
        return entries;
    }

    /// <summary>A value of the wrong type ("fps":"fast", a name that is a list) costs its entry, not the whole bundle.</summary>
    private static ManifestEntry? ReadEntrySafely(JToken token, int index, List<string> problems)
    {
        try
        {
            return ReadEntry(token, index, problems);
        }
        catch (Exception ex) when (ex is ArgumentException or FormatException or OverflowException or InvalidCastException)
        {
            problems.Add($"entry {index}: a value of the wrong type ({ex.Message})");
            return null;
        }
    }

    private static ManifestEntry? ReadEntry(JToken token, int index, List<string> problems)
    {
        if (token is not JObject e)
        {
            problems.Add($"entry {index}: not an object");
            return null;
        }
        string? name = (string?)e["name"];
        if (!AssetNames.IsPlainName(name))
        {
            problems.Add($"entry {index}: the name '{name}' is empty or holds a path separator or \"..\"");
            return null;
        }
        if (!Enum.TryParse<AssetKind>((string?)e["kind"], true, out var kind))
        {
            problems.Add($"asset '{name}': unknown kind '{(string?)e["kind"]}'");
            return null;
        }
        string? file = (string?)e["file"];
        if (kind is AssetKind.Picture or AssetKind.Sound && !AssetNames.IsPlainName(file))
        {
            problems.Add($"asset '{name}': the file '{file}' is not a plain file name in the bundle folder");
            return null;
        }
        var frames = e["frames"] is JArray f ? f.Select(t => (string?)t ?? "").ToArray() : Array.Empty<string>();
        if (kind == AssetKind.Animation && frames.Length == 0)
        {
            problems.Add($"asset '{name}': an animation without frames");
            return null;
        }
        float fps = (float?)e["fps"] ?? 12f;
        bool loop = (bool?)e["loop"] ?? false;
        return new ManifestEntry(name!, kind, file, frames, fps > 0 ? fps : 12f, loop);
    }
}

/// <summary>The rules for names that come from data and must never act as paths.</summary>
public static class AssetNames
{
    /// <summary>Non-empty, no "/" or "\", no "..", no drive colon: a name, not a path.</summary>
    public static bool IsPlainName(string? name) =>
        !string.IsNullOrWhiteSpace(name) && name.IndexOfAny(new[] { '/', '\\', ':', '\0' }) < 0 && !name.Contains("..", StringComparison.Ordinal);

    /// <summary>A bundle name: plain names joined by "/" ("icons/common").</summary>
    public static bool IsBundleName(string? name) =>
        !string.IsNullOrEmpty(name) && name.Split('/').All(IsPlainName);
}
