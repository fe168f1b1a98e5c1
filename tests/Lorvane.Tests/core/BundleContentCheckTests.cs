using Lorvane.Platform;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Core;

public class ShippedBundleTests : GameTest
{
    [Fact]
    public void The_shipped_bundles_and_audio_data_are_consistent()
    {
        var problems = ContentCheck.RunAll(Services.Files.LoadResourceText, Path.Combine(Services.Files.StreamingAssetsPath, "Bundles"));
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }
}

public class BundleContentCheckTests : BundleTest
{
    [Fact]
    public void Missing_and_unlisted_files_repeats_and_dangling_frames_are_reported_with_their_place()
    {
        Manifest("audio", Sound("audio", "点击通用", "click.wav"), ("点击关闭", "sound", "close.wav"));
        AssetFile("audio", "stray.wav");
        File.WriteAllText(Path.Combine(Folder("effects"), "manifest.json"),
            """{"assets":[{"name":"光","kind":"animation","frames":["光1"]},{"name":"光","kind":"picture","file":"x.png"}]}""");
        Manifest("prefabs", ("Ghost", "template", null));
        Directory.Delete(Folder("icons/objects"), true);
        Resource("Data/AudioData", """[{"Name":"甲"},{"Name":"甲"}]""");

        var problems = ContentCheck.RunAll(Services.Files.LoadResourceText, BundlesRoot).Where(p => !p.EndsWith("the resource is missing")).ToList();

        const string unlisted = "has a builder but is not listed";
        Assert.Equal(new[]
        {
            "AudioData.json: record '甲'.Name: duplicate name (rows 0 and 1)",
            "Bundles/audio/manifest.json: asset '点击关闭'.file: 'close.wav' is missing",
            "Bundles/audio/stray.wav: no manifest entry names the file",
            "Bundles/effects/manifest.json: asset '光'.frames[0]: picture '光1' is not in the bundle",
            "Bundles/effects/manifest.json: asset '光': duplicate name (entry 1)",
            "Bundles/icons/objects: the bundle has no manifest.json",
            "Bundles/prefabs/manifest.json: asset 'Ghost': no template builder is registered for it",
        }, problems.Where(p => !p.Contains(unlisted)).Order(StringComparer.Ordinal));
        Assert.Contains("Bundles/prefabs/manifest.json: template 'PopupBackground' " + unlisted, problems);
    }
}
