using System.Collections;
using Lorvane.Platform;
using Lorvane.Platform.Assets;

namespace Lorvane;

/// <summary>
/// The one loader of the asset bundles for the whole run: a plain object, so it outlives every scene
/// reload. The start-up load reads the eighteen start-up bundles; any other bundle opens the first
/// time it is asked for. Assets are found through each bundle's manifest only.
/// </summary>
public sealed class AssetBundleLoaderMgr
{
    private static AssetBundleLoaderMgr? instance;
    private readonly HashSet<string> refusedNames = new(StringComparer.Ordinal);

    private AssetBundleLoaderMgr()
    {
        // The game's window templates are registered with the loader, so a template bundle can find them.
        GameTemplates.RegisterAll();
    }

    public static AssetBundleLoaderMgr Instance => instance ??= new AssetBundleLoaderMgr();

    /// <summary>The portrait style passed to the start-up load; every style lives in one bundle.</summary>
    public static int iconType;

    /// <summary>False until the start-up load has finished; never reset during a run.</summary>
    public bool IsInit { get; private set; }

    /// <summary>The bundles folder.</summary>
    public string loadPath { get; private set; } = "";

    /// <summary>Opened bundles by name; a name once entered stays, also when opening it gave nothing.</summary>
    internal readonly Dictionary<string, AssetBundle?> m_abDic = new(StringComparer.Ordinal);

    /// <summary>How many bundles were opened from their folder (a test watches on-demand opens).</summary>
    internal int OpenCount { get; private set; }

    private static string BundlesFolder => Path.Combine(Services.Files.StreamingAssetsPath, "Bundles");

    /// <summary>
    /// The start-up load, as a timed routine for the caller to run: one bundle at a time, each read
    /// in the background and polled once per frame, progress (i + 1) / 18 after each, then 0.1 s later
    /// <see cref="IsInit"/> and the completion callback.
    /// </summary>
    public IEnumerator InitAsync(int npcIconType, Action<float>? progress = null, Action? completed = null)
    {
        iconType = npcIconType;
        m_abDic.Clear();
        var load = Loading.Begin("the start-up bundles");
        var names = Config.StartupBundles;
        for (int i = 0; i < names.Length; i++)
        {
            loadPath = BundlesFolder;
            var read = prefetched.Remove(names[i], out var early) ? early : AssetBundle.OpenAsync(loadPath, names[i]);
            OpenCount++;
            // A read that is already done (a small or cached bundle) costs no frame.
            while (!read.IsDone) yield return Wait.NextFrame;
            progress?.Invoke((i + 1) / (float)names.Length);
            m_abDic[names[i]] = read.Bundle;
        }
        yield return Wait.Seconds(0.1f);
        IsInit = true;
        try
        {
            completed?.Invoke();
        }
        finally
        {
            load.End();
        }
    }

    private readonly Dictionary<string, BundleRead> prefetched = new(StringComparer.Ordinal);

    /// <summary>
    /// Starts reading every start-up bundle in the background at once, so that the start-up load, which
    /// still takes them one after the other in its order, finds each already read and spends no frame
    /// waiting for it. The title calls it as it opens; the waits before the load give the reads their time.
    /// </summary>
    public void Prefetch()
    {
        if (IsInit || prefetched.Count > 0) return;
        foreach (var name in Config.StartupBundles) prefetched[name] = AssetBundle.OpenAsync(BundlesFolder, name);
    }

    /// <summary>The opened bundle, opening it now on first use; nothing before the start-up load has finished.</summary>
    public AssetBundle? LoadAssetBundle(string abName)
    {
        if (!IsInit) return null;
        if (m_abDic.TryGetValue(abName, out var bundle)) return bundle;
        if (!AssetNames.IsBundleName(abName))
        {
            Refuse(abName, "bundle");
            return null;
        }
        if (loadPath.Length == 0) loadPath = BundlesFolder;
        bundle = AssetBundle.Open(loadPath, abName);
        OpenCount++;
        m_abDic[abName] = bundle;
        return bundle;
    }

    /// <summary>The named asset of a bundle, or nothing (also before the start-up load has finished).</summary>
    public object? LoadAsset(string abName, string? assetName)
    {
        if (!IsInit || assetName is null) return null;
        if (!AssetNames.IsPlainName(assetName))
        {
            Refuse(assetName, "asset");
            return null;
        }
        return LoadAssetBundle(abName)?.Load(assetName);
    }

    public T? LoadAsset<T>(string abName, string? assetName) where T : class => LoadAsset(abName, assetName) as T;

    /// <summary>Whether the asset loads; what it loads stays cached in its bundle for the load that follows.</summary>
    public static bool HaveAsset(string abName, string? assetName) => Instance.LoadAsset(abName, assetName) is not null;

    /// <summary>The first template bundle that holds a template of that name, or none.</summary>
    public static string? GetPrefabAbName(string name)
    {
        foreach (var bundle in Config.PrefabBundles)
        {
            if (Instance.LoadAsset(bundle, name) is Template) return bundle;
        }
        return null;
    }

    public static Template? LoadPrefab(string name) =>
        GetPrefabAbName(name) is { } bundle ? Instance.LoadAsset<Template>(bundle, name) : null;

    public static Template? LoadEffect(string name) => Instance.LoadAsset<Template>(Config.EffectPath, name);

    /// <summary>A name that would act as a path (from a table or a save) never reaches the file system.</summary>
    private void Refuse(string name, string what)
    {
        if (refusedNames.Add(what + ":" + name)) Log.Warning($"refused the {what} name '{name}': it holds a path separator or \"..\"");
    }

    /// <summary>Forgets the loader, so a test starts a new run.</summary>
    internal static void ForgetForTests()
    {
        instance = null;
        TemplateRegistry.Clear();
    }
}
