using Lorvane.Platform.Ui;

namespace Lorvane.Platform.Assets;

/// <summary>
/// An opened bundle: a folder of pictures and sounds with its manifest, and the templates the manifest
/// lists. Assets load on first use and stay cached, so asking twice reads a file once.
/// </summary>
public sealed class AssetBundle
{
    private readonly string folder;
    private readonly Dictionary<string, ManifestEntry> entries;
    private readonly Dictionary<string, object?> loaded = new(StringComparer.Ordinal);

    private AssetBundle(string name, string folder, Dictionary<string, ManifestEntry> entries)
    {
        Name = name;
        this.folder = folder;
        this.entries = entries;
    }

    public string Name { get; }

    public IReadOnlyCollection<string> AssetNames => entries.Keys;

    /// <summary>Whether the manifest lists the name (the asset itself may still fail to load).</summary>
    public bool Contains(string? name) => name is not null && entries.ContainsKey(name);

    /// <summary>The asset of that name (a sprite, a sound clip, a template, a frame sequence), or null.</summary>
    public object? Load(string? name)
    {
        if (name is null || !entries.TryGetValue(name, out var entry)) return null;
        if (loaded.TryGetValue(name, out var cached)) return cached;
        object? asset = entry.Kind switch
        {
            AssetKind.Picture => PictureLoader.Load(Path.Combine(folder, entry.File!), name),
            AssetKind.Sound => Services.Audio.LoadClip(Path.Combine(folder, entry.File!), name),
            AssetKind.Template => TemplateRegistry.Find(Name, name),
            _ => LoadSequence(entry),
        };
        loaded[name] = asset;
        return asset;
    }

    public T? Load<T>(string? name) where T : class => Load(name) as T;

    /// <summary>Starts decoding a picture of the bundle on another thread, ahead of its first <see cref="Load"/>.</summary>
    public void Prefetch(string name)
    {
        if (!loaded.ContainsKey(name) && entries.TryGetValue(name, out var entry) && entry.Kind == AssetKind.Picture)
            PictureLoader.Prefetch(Path.Combine(folder, entry.File!));
    }

    private FrameSequence LoadSequence(ManifestEntry entry) =>
        new(entry.Name, entry.Frames.Select(f => Load<Sprite>(f)).ToArray(), entry.Fps, entry.Loop);

    /// <summary>The folder of a bundle under the bundles folder; null for a name that is not a bundle name.</summary>
    public static string? FolderOf(string bundlesRoot, string name) =>
        global::Lorvane.Platform.Assets.AssetNames.IsBundleName(name) ? Path.Combine(bundlesRoot, name.Replace('/', Path.DirectorySeparatorChar)) : null;

    /// <summary>Opens a bundle now; null (and a warning) when it has no folder or manifest.</summary>
    public static AssetBundle? Open(string bundlesRoot, string name)
    {
        var read = Read(bundlesRoot, name);
        foreach (var problem in read.Problems) Log.Warning($"bundle '{name}': {problem}");
        return read.Bundle;
    }

    /// <summary>Starts reading a bundle's manifest as background work; poll the result once per frame.</summary>
    public static BundleRead OpenAsync(string bundlesRoot, string name) =>
        new(name, Services.Background.Run(() => Read(bundlesRoot, name)));

    internal readonly record struct ReadResult(AssetBundle? Bundle, List<string> Problems);

    internal static ReadResult Read(string bundlesRoot, string name)
    {
        var problems = new List<string>();
        string? dir = FolderOf(bundlesRoot, name);
        if (dir is null)
        {
            problems.Add("not a bundle name");
            return new(null, problems);
        }
        string manifest = Path.Combine(dir, BundleManifest.FileName);
        if (!File.Exists(manifest))
        {
            problems.Add($"no {BundleManifest.FileName}");
            return new(null, problems);
        }
        string text;
        try
        {
            text = File.ReadAllText(manifest);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            problems.Add(ex.Message);
            return new(null, problems);
        }
        var entries = BundleManifest.Parse(text, problems);
        return new(new AssetBundle(name, dir, entries), problems);
    }
}

/// <summary>A bundle being read in the background; the game thread polls <see cref="IsDone"/>.</summary>
public sealed class BundleRead
{
    private readonly BackgroundJob<AssetBundle.ReadResult> job;
    private bool reported;

    internal BundleRead(string name, BackgroundJob<AssetBundle.ReadResult> job)
    {
        Name = name;
        this.job = job;
    }

    public string Name { get; }

    public bool IsDone => job.IsDone;

    /// <summary>The bundle once done, or null when it could not be read. Problems are logged once, on the game thread.</summary>
    public AssetBundle? Bundle
    {
        get
        {
            if (!job.IsDone) return null;
            if (job.Error is { } error)
            {
                if (!reported) Log.Warning($"bundle '{Name}': {error.Message}");
                reported = true;
                return null;
            }
            var result = job.Result;
            if (!reported)
            {
                foreach (var problem in result.Problems) Log.Warning($"bundle '{Name}': {problem}");
                reported = true;
            }
            return result.Bundle;
        }
    }
}
