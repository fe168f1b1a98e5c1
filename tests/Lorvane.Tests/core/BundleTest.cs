using Lorvane.Platform;
using Lorvane.Tests.Support;
using Newtonsoft.Json;

namespace Lorvane.Tests.Core;

/// <summary>
/// A test with its own content folder of bundles: every start-up and on-demand bundle exists with an
/// empty manifest until the test writes one, and the bundle loader starts a new run.
/// </summary>
public abstract class BundleTest : GameTest
{
    protected BundleTest()
    {
        ContentPath = Path.Combine(DataPath, "content");
        BundlesRoot = Path.Combine(ContentPath, "StreamingAssets", "Bundles");
        foreach (var b in Config.StartupBundles.Concat(Config.OnDemandBundles)) Manifest(b);
        Services.Files = new DiskFileSystem(ContentPath, DataPath);
        AssetBundleLoaderMgr.ForgetForTests();
    }

    protected string ContentPath { get; }

    protected string BundlesRoot { get; }

    protected static AssetBundleLoaderMgr Loader => AssetBundleLoaderMgr.Instance;

    protected string Folder(string bundle) => Path.Combine(BundlesRoot, bundle.Replace('/', Path.DirectorySeparatorChar));

    /// <summary>Writes a bundle's manifest; each asset is (name, kind, file or null).</summary>
    protected void Manifest(string bundle, params (string Name, string Kind, string? File)[] assets)
    {
        Directory.CreateDirectory(Folder(bundle));
        var list = assets.Select(a => a.File is null
            ? (object)new { name = a.Name, kind = a.Kind }
            : new { name = a.Name, kind = a.Kind, file = a.File });
        File.WriteAllText(Path.Combine(Folder(bundle), "manifest.json"), JsonConvert.SerializeObject(new { assets = list }));
    }

    /// <summary>A file in a bundle folder; its bytes do not matter to the silent audio.</summary>
    protected void AssetFile(string bundle, string file)
    {
        Directory.CreateDirectory(Folder(bundle));
        File.WriteAllBytes(Path.Combine(Folder(bundle), file), new byte[] { 1, 2, 3 });
    }

    /// <summary>A sound listed in a bundle with its file.</summary>
    protected (string, string, string?) Sound(string bundle, string name, string file)
    {
        AssetFile(bundle, file);
        return (name, "sound", file);
    }

    protected void Resource(string path, string text)
    {
        string file = Path.Combine(ContentPath, "Resources", path + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    /// <summary>Runs the start-up load on the virtual clock until it has finished (its reads are done inline).</summary>
    protected void LoadBundles() => RunUntil(Loader.InitAsync(0), () => Loader.IsInit);

    protected void RunUntil(System.Collections.IEnumerator routine, Func<bool> done)
    {
        Engine.StartRoutine(routine);
        Assert.True(Host.StepUntil(done), "the routine did not finish within the frame limit");
    }

    public override void Dispose()
    {
        AssetBundleLoaderMgr.ForgetForTests();
        base.Dispose();
        GC.SuppressFinalize(this);
    }
}
