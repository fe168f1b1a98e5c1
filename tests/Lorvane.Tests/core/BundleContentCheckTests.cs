/*
 * Checks ContentCheck, which compares bundles, sound data, registered templates and the asset
 * script with one another and returns its findings as lines of text. One class runs it on the
 * shipped content and expects no findings. The other builds a small faulty set in a test folder
 * and expects exact messages, because they must lead a reader to the place. Script and
 * ScriptProblems serve the tests of the asset script, whose lists must agree with those the game
 * uses.
 */
using Lorvane.Platform;
using Lorvane.Platform.Assets;
using Lorvane.Tests.Support;
using Newtonsoft.Json;

namespace Lorvane.Tests.Core;

/// <summary>
/// Works on the real streaming assets, so a failure here points to the content or the check, not to
/// test data. The findings are joined into the failure message to show them all at once.
/// </summary>
public class ShippedBundleTests : GameTest
{
    [Fact]
    public void The_shipped_bundles_and_audio_data_are_consistent()
    {
        string root = Path.Combine(Services.Files.StreamingAssetsPath, "Bundles");
        var problems = ContentCheck.RunAll(Services.Files.LoadResourceText, root);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
        Assert.True(File.Exists(ContentCheck.AssetScriptOf(root)), "the asset generator is not beside the shipped bundles");
    }
}

/// <summary>
/// Uses made-up bundles, so findings caused only by their small size have to be filtered out or
/// expected.
/// </summary>
public class BundleContentCheckTests : BundleTest
{
    [Fact]
    public void Missing_and_unlisted_files_repeats_and_dangling_frames_are_reported_with_their_place()
    {
        // Sound also writes the file, while the bare tuple only lists one, so close.wav is the
        // file reported missing.
        Manifest("audio", Sound("audio", "点击通用", "click.wav"), ("点击关闭", "sound", "close.wav"));
        AssetFile("audio", "stray.wav");
        // One manifest, two faults: 光 needs a picture 光1 that the bundle lacks, and its name is
        // used twice. The second entry is reported as a duplicate only, with no word about x.png.
        File.WriteAllText(Path.Combine(Folder("effects"), "manifest.json"),
            """{"assets":[{"name":"光","kind":"animation","frames":["光1"]},{"name":"光","kind":"picture","file":"x.png"}]}""");
        Manifest("prefabs", ("Ghost", "template", null));
        Directory.Delete(Folder("icons/objects"), true);
        Resource("Data/AudioData", """[{"Name":"甲"},{"Name":"甲"}]""");

        // Data files this test does not supply are each reported as missing; those lines would
        // drown the ones under test.
        var problems = ContentCheck.RunAll(Services.Files.LoadResourceText, BundlesRoot).Where(p => !p.EndsWith("the resource is missing")).ToList();

        const string unlisted = "has a builder but is not listed";
        // The first seven lines answer the faults set up above. The ranch and mine lines come from
        // the game's own tables, whose pictures and sequences these small bundles lack. The
        // findings are sorted by ordinal value, so the expected list must be kept in that order.
        Assert.Equal(new List<string>
        {
            "AudioData.json: record '甲'.Name: duplicate name (rows 0 and 1)",
            "Bundles/audio/manifest.json: asset '点击关闭'.file: 'close.wav' is missing",
            "Bundles/audio/stray.wav: no manifest entry names the file",
            "Bundles/effects/manifest.json: asset '光'.frames[0]: picture '光1' is not in the bundle",
            "Bundles/effects/manifest.json: asset '光': duplicate name (entry 1)",
            "Bundles/icons/objects: the bundle has no manifest.json",
            "Bundles/prefabs/manifest.json: asset 'Ghost': no template builder is registered for it",
        }.Concat(new[] { "公牛", "公鸡", "奶牛", "母鸡", "猪", "绵羊" }.Select(k => $"effects: ranch kind '{k}'.Figure: no sequence for eat, eat4boar, idle, jump, sleep, walk, idle2"))
            .Concat(new[] { "华山矿场", "天山矿场", "长白山矿场" }.Select(a => $"icons/other: mine area '{a}'.Picture: its picture is not in the bundle")), problems.Where(p => !p.Contains(unlisted)).Order(StringComparer.Ordinal));
        // The templates not listed are too many to spell out, so they are left out above and one
        // of them is checked here.
        Assert.Contains("Bundles/prefabs/manifest.json: template 'PopupBackground' " + unlisted, problems);
    }

    private void Script(string text) => File.WriteAllText(ContentCheck.AssetScriptOf(BundlesRoot), text);

    /// <summary>
    /// The script is checked in the same run as the bundles; the prefix picks out its lines.
    /// </summary>
    private List<string> ScriptProblems() =>
        ContentCheck.RunAll(Services.Files.LoadResourceText, BundlesRoot).Where(p => p.StartsWith(ContentCheck.AssetScript + ":")).ToList();

    [Fact]
    public void The_asset_generator_names_the_bundles_and_templates_the_game_has_and_no_others()
    {
        GameTemplates.RegisterAll();
        // The names are copied into new lists, so the edits below change the script's text and not
        // the registry it is compared with.
        var templates = TemplateRegistry.Bundles.ToDictionary(b => b, b => TemplateRegistry.Names(b).ToList());
        templates[Config.PrefabPath].Add("Ghost");
        templates[NoticeTemplates.Bundle].Remove(NoticeTemplates.SmallTip);
        templates["prefabs9"] = new() { "Stray" };
        // One known bundle is taken out and one unknown put in, which gives the two STARTUP
        // findings. The three template edits give the other three, and ON_DEMAND is left right and
        // must stay silent.
        var startup = Config.StartupBundles.Where(b => b != Config.SkillIcon).Append("icons/ghosts");
        // JSON lists and objects of strings are also valid Python, so they can stand in the script
        // as they are. The comment after ON_DEMAND and the code after TEMPLATES show that reading
        // stops at the end of each value.
        Script("import json\n\nSTARTUP = " + JsonConvert.SerializeObject(startup) + "\n" +
               "ON_DEMAND = " + JsonConvert.SerializeObject(Config.OnDemandBundles) + "  # opened on first use\n\n" +
               "TEMPLATES = " + JsonConvert.SerializeObject(templates, Formatting.Indented) + "\n\n\ndef main():\n    pass\n");

        Assert.Equal(new[]
        {
            "make_starter_assets.py: STARTUP: bundle 'icons/ghosts' is not one the game knows",
            "make_starter_assets.py: STARTUP: bundle 'icons/skills' is missing, which the game loads at start-up",
            "make_starter_assets.py: TEMPLATES['prefabs']: template 'Ghost' is not one the game knows",
            "make_starter_assets.py: TEMPLATES['prefabs1']: template 'SmallTip' is missing, which has a builder",
            "make_starter_assets.py: TEMPLATES['prefabs9']: template 'Stray' is not one the game knows",
        }, ScriptProblems());
    }

    /// <summary>
    /// The four cases are a list that is absent, one built by an expression, one built by a call,
    /// and one whose brackets are not closed. The check reads the text and does not run the script,
    /// so it must name the list instead of taking it as empty.
    /// </summary>
    [Theory]
    [InlineData("STARTUP = []\nON_DEMAND = []\n", "TEMPLATES")]
    [InlineData("STARTUP = STARTUP_BUNDLES + [\"x\"]\nON_DEMAND = []\nTEMPLATES = {}\n", "STARTUP")]
    [InlineData("STARTUP = []\nON_DEMAND = list(STARTUP)\nTEMPLATES = {}\n", "ON_DEMAND")]
    [InlineData("STARTUP = []\nON_DEMAND = []\nTEMPLATES = {\"prefabs\": [\"a\", \"b\"\n", "TEMPLATES")]
    public void A_list_the_check_cannot_read_is_reported_by_name(string script, string list)
    {
        Script(script);
        // Contains is used because the empty lists in these scripts can bring further findings of
        // their own.
        Assert.Contains($"make_starter_assets.py: {list}: not found as a plain list of quoted names", ScriptProblems());
    }
}
