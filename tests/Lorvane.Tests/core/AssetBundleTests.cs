/*
 * Checks the bundle loader and the manifest parser on small bundles written to a test folder.
 * Manifest and Sound write the files, LoadBundles runs the start-up load, and the tests then ask
 * Loader or the static lookups of AssetBundleLoaderMgr. Opened bundles are kept in m_abDic, and
 * OpenCount shows how often one was really opened. Bundles must be written before they are loaded,
 * because the entries are taken from the manifest at opening.
 */
using Lorvane.Platform;
using Lorvane.Platform.Assets;

namespace Lorvane.Tests.Core;

public class AssetBundleTests : BundleTest
{
    [Fact]
    public void The_start_up_load_reports_eighteen_steps_then_finishes_a_tenth_of_a_second_later()
    {
        Manifest("audio", Sound("audio", "点击通用", "click.wav"));
        var progress = new List<float>();
        double lastStep = 0, finished = 0;
        // Starts true and is only ever narrowed with &=, so one wrong answer during any of the
        // progress calls fails the test.
        bool duringLoad = true;
        RunUntil(Loader.InitAsync(2, p =>
        {
            progress.Add(p);
            lastStep = Time.TimeSinceStart;
            // Looked up while the load runs: nothing, and no bundle is opened for it.
            duringLoad &= Loader.LoadAsset("audio", "点击通用") is null && !AssetBundleLoaderMgr.HaveAsset("audioskill", "x");
        }, () => finished = Time.TimeSinceStart), () => Loader.IsInit);

        Assert.Equal(Enumerable.Range(1, 18).Select(i => i / 18f), progress);
        Assert.Equal(1f, progress[^1]);
        // The finish is noticed on a frame, so up to one and a half frames at 60 a second are
        // allowed: 0.1 to 0.125 seconds.
        Assert.InRange(finished - lastStep, 0.1, 0.1 + 1.5 / 60);
        Assert.True(duringLoad);
        // The HaveAsset call made during the load must not have opened the on-demand bundle.
        Assert.False(Loader.m_abDic.ContainsKey("audioskill"));
        Assert.Equal(2, AssetBundleLoaderMgr.iconType);
        Assert.NotNull(Loader.LoadAsset("audio", "点击通用"));
    }

    [Fact]
    public void An_on_demand_bundle_opens_once_and_a_missing_one_stays_missing()
    {
        Manifest("audioskill", Sound("audioskill", "剑气", "sword.wav"));
        LoadBundles();
        int opened = Loader.OpenCount;
        Assert.NotNull(Loader.LoadAssetBundle("audioskill"));
        Assert.Same(Loader.LoadAssetBundle("audioskill"), Loader.LoadAssetBundle("audioskill"));
        Assert.Null(Loader.LoadAssetBundle("icons/nowhere"));
        Assert.Null(Loader.LoadAssetBundle("icons/nowhere"));
        // One opening for audioskill and one attempt for the missing bundle. The failure is
        // remembered too, so the second request for icons/nowhere adds nothing.
        Assert.Equal(opened + 2, Loader.OpenCount);

        // A scene reload keeps the loader and its bundles.
        SceneManager.Register("MainGame", _ => { });
        SceneManager.LoadScene("MainGame");
        Assert.True(AssetBundleLoaderMgr.HaveAsset("audioskill", "剑气"));
        Assert.Equal(opened + 2, Loader.OpenCount);
    }

    [Fact]
    public void A_bundle_that_cannot_be_read_at_start_up_is_entered_as_nothing_and_the_load_goes_on()
    {
        Directory.Delete(Folder("prefabs3"), true);
        Manifest("icons/skills", ("拳", "picture", "fist.png"));
        LoadBundles();
        // The key is present with a null value, which marks the bundle as tried and failed. Later
        // lookups have to cope with that null and return nothing.
        Assert.True(Loader.m_abDic.ContainsKey("prefabs3"));
        Assert.Null(Loader.m_abDic["prefabs3"]);
        Assert.NotNull(Loader.m_abDic["icons/skills"]);
        Assert.Null(Loader.LoadAsset("prefabs3", "Anything"));
    }

    [Fact]
    public void A_template_in_two_bundles_comes_from_the_first_and_an_unknown_name_from_none()
    {
        // Each builder names its bundle, and both bundles list the template in their manifests.
        // The search runs in bundle order, so prefabs2 answers before prefabs5.
        TemplateRegistry.Register("prefabs2", "ShopWindow", p => new Node("from prefabs2", null, p));
        TemplateRegistry.Register("prefabs5", "ShopWindow", p => new Node("from prefabs5", null, p));
        Manifest("prefabs2", ("ShopWindow", "template", null));
        Manifest("prefabs5", ("ShopWindow", "template", null));
        LoadBundles();
        Assert.Equal("prefabs2", AssetBundleLoaderMgr.GetPrefabAbName("ShopWindow"));
        Assert.Equal("prefabs2", AssetBundleLoaderMgr.LoadPrefab("ShopWindow")!.Bundle);
        Assert.Null(AssetBundleLoaderMgr.GetPrefabAbName("NoSuchWindow"));
    }

    [Theory]
    [InlineData("click.wav")]       // the file is there, but no manifest entry has that name
    [InlineData("../audio/click")]
    [InlineData("..")]
    [InlineData("sub/click")]
    [InlineData("sub\\click")]
    [InlineData("C:click")]
    [InlineData("")]
    public void An_asset_is_found_only_by_its_manifest_name_never_as_a_path(string name)
    {
        Manifest("audio", Sound("audio", "点击通用", "click.wav"));
        LoadBundles();
        Assert.Null(Loader.LoadAsset("audio", name));
        Assert.False(AssetBundleLoaderMgr.HaveAsset("audio", name));
        // The proper name still works, which shows that the refusals above come from the name and
        // not from a bundle that failed to load.
        Assert.True(AssetBundleLoaderMgr.HaveAsset("audio", "点击通用"));
    }

    /// <summary>
    /// Joined to the root as a path, the first two would lead back to the existing audio folder.
    /// They must be refused by their form, not because nothing is found.
    /// </summary>
    [Theory]
    [InlineData("../Bundles/audio")]
    [InlineData("icons/../audio")]
    [InlineData("/audio")]
    public void A_bundle_name_that_climbs_out_is_refused(string bundle)
    {
        Manifest("audio", Sound("audio", "点击通用", "click.wav"));
        LoadBundles();
        Assert.Null(Loader.LoadAssetBundle(bundle));
    }

    /// <summary>
    /// Both loads must return the very same object, so asking whether an asset exists costs no
    /// second read.
    /// </summary>
    [Fact]
    public void What_HaveAsset_loads_is_kept_for_the_load_that_follows()
    {
        Manifest("audio", Sound("audio", "点击通用", "click.wav"));
        LoadBundles();
        Assert.True(AssetBundleLoaderMgr.HaveAsset("audio", "点击通用"));
        Assert.Same(Loader.LoadAsset("audio", "点击通用"), Loader.LoadAsset<SoundClip>("audio", "点击通用"));
    }

    [Fact]
    public void A_manifest_reports_repeats_paths_and_unknown_kinds_and_keeps_the_rest()
    {
        var problems = new List<string>();
        // Entries count from 0. The second 甲 is entry 1 and loses to the first, so a.wav stays. A
        // problem is reported by asset name where the name is usable; 丙/丁 is not, so that one is
        // reported as entry 3.
        var entries = BundleManifest.Parse("""
            {"assets":[
              {"name":"甲","kind":"sound","file":"a.wav"},
              {"name":"甲","kind":"sound","file":"b.wav"},
              {"name":"乙","kind":"picture","file":"../secret.png"},
              {"name":"丙/丁","kind":"picture","file":"c.png"},
              {"name":"戊","kind":"movie","file":"d.mp4"},
              {"name":"己","kind":"animation","frames":[]}
            ]}
            """, problems);
        Assert.Equal(new[] { "甲" }, entries.Keys);
        Assert.Equal("a.wav", entries["甲"].File);
        Assert.Equal(new[]
        {
            "asset '甲': duplicate name (entry 1)",
            "asset '乙': the file '../secret.png' is not a plain file name in the bundle folder",
            "entry 3: the name '丙/丁' is empty or holds a path separator or \"..\"",
            "asset '戊': unknown kind 'movie'",
            "asset '己': an animation without frames",
        }, problems);
    }

    /// <summary>
    /// One case for each field: name, file, a single frame, fps and loop. The JSON itself is well
    /// formed, so only the entry is dropped, not the manifest.
    /// </summary>
    [Theory]
    [InlineData("""{"name":["甲"],"kind":"sound","file":"a.wav"}""")]
    [InlineData("""{"name":"甲","kind":"sound","file":{"f":1}}""")]
    [InlineData("""{"name":"甲","kind":"animation","frames":["a",{"f":1}]}""")]
    [InlineData("""{"name":"甲","kind":"animation","frames":["a"],"fps":"fast"}""")]
    [InlineData("""{"name":"甲","kind":"animation","frames":["a"],"loop":"yes"}""")]
    public void A_manifest_entry_with_a_value_of_the_wrong_type_is_left_out_and_the_rest_kept(string bad)
    {
        var problems = new List<string>();
        // The bad entry goes first, at index 0, so the survival of 乙 shows that parsing continues
        // past it.
        var entries = BundleManifest.Parse("{\"assets\":[" + bad + ",{\"name\":\"乙\",\"kind\":\"sound\",\"file\":\"b.wav\"}]}", problems);
        Assert.Equal(new[] { "乙" }, entries.Keys);
        Assert.StartsWith("entry 0: a value of the wrong type", Assert.Single(problems));
    }
}
