/*
 * Checks that the pictures, tracks and animations the screens ask for by name are in the bundles,
 * and that the charts name only story pictures and portraits that exist. ScreenAssets lists the
 * wanted assets as bundle, name and kind; CheckScreenAssets looks each one up in its bundle's
 * manifest and adds what is missing to the instance's problems. CheckStoryCalls is a separate
 * static pass over the chart files that returns its own list. Both passes rest on the same
 * EffectLayers lists: one compares chart names with them, the other expects their pictures in the
 * bundles.
 */
using System.Text.RegularExpressions;
using Lorvane.Platform.Assets;

namespace Lorvane;

public sealed partial class ContentCheck
{
    /// <summary>The pictures, tracks and animations the title, loading, game-over and story screens (and the arena's windows) ask for by name.</summary>
    public static IEnumerable<(string Bundle, string Name, AssetKind Kind)> ScreenAssets()
    {
        yield return (Config.CommonIcon, IconMgr.DefaultIcon, AssetKind.Picture);
        yield return (Config.NpcIcon, IconMgr.DefaultPortrait, AssetKind.Picture);
        yield return (Config.CommonIcon, StartInterface.Background, AssetKind.Picture);
        yield return (Config.MusicPath, StartInterface.Music, AssetKind.Sound);
        yield return (Config.MusicPath, GameOverWindow.Track, AssetKind.Sound);
        foreach (var name in TitleTemplates.LoadingBackgrounds) yield return (Config.CommonIcon, name, AssetKind.Picture);
        foreach (var name in EffectLayers.StoryPictures) yield return (Config.OtherIcon, name, AssetKind.Picture);
        yield return (Config.OtherIcon, EffectMgr.MaskName, AssetKind.Picture);
        yield return (Config.OtherIcon, UIScene.Ground, AssetKind.Picture);
        yield return (Config.OtherIcon, DialogMgr.SpeechGround, AssetKind.Picture);
        yield return (Config.OtherIcon, SceneGrid.DungeonPicture, AssetKind.Picture);
        foreach (var group in EffectMgr.PortraitGroups)
        {
            // Each portrait is wanted once per group, so a new group or a new person adds a whole
            // row of pictures that the bundle must hold.
            foreach (var person in EffectLayers.Portraits) yield return (Config.OtherIcon, EffectLayers.PortraitPicture(group, person), AssetKind.Picture);
        }
        yield return (Config.EffectPath, "雨丝", AssetKind.Picture);
        yield return (Config.EffectPath, "雨丝斜", AssetKind.Picture);
        foreach (var (name, _, _) in EffectLayers.Effects) yield return (Config.EffectPath, name + "动画", AssetKind.Animation);
        foreach (var name in IconMgr.StandByIcons) yield return (Config.ItemIcon, name, AssetKind.Picture);
        yield return (Config.OtherIcon, ArenaLook.ArenaPicture, AssetKind.Picture);
        yield return (Config.OtherIcon, ArenaLook.RecordPicture, AssetKind.Picture);
    }

    private void CheckScreenAssets(string bundlesRoot)
    {
        // Many assets share a bundle, so each manifest is parsed once and kept here. A bundle
        // without a manifest file is kept as an empty table, and each of its assets is then
        // reported by name.
        var manifests = new Dictionary<string, Dictionary<string, ManifestEntry>>(StringComparer.Ordinal);
        foreach (var (bundle, name, kind) in ScreenAssets())
        {
            if (!manifests.TryGetValue(bundle, out var entries))
            {
                string file = Path.Combine(AssetBundle.FolderOf(bundlesRoot, bundle) ?? bundlesRoot, BundleManifest.FileName);
                manifests[bundle] = entries = File.Exists(file) ? BundleManifest.Parse(File.ReadAllText(file), new List<string>()) : new();
            }
            if (!entries.TryGetValue(name, out var entry) || entry.Kind != kind)
            {
                problems.Add($"Bundles/{bundle}/{BundleManifest.FileName}: {kind.ToString().ToLowerInvariant()} '{name}' (a title, loading, game-over or story screen shows it): the resource is missing");
            }
        }
    }

    /// <summary>A story call with literal names, in either quote: game.ShowStory('picture', 'portrait', ...) or game.ShowGirl('portrait', ...).</summary>
    private static readonly Regex StoryCall = new(@"game\.(ShowStory|ShowGirl)\(\s*(['""])(.*?)\2(?:\s*,\s*(['""])(.*?)\4)?", RegexOptions.Compiled);

    /// <summary>Every story picture and portrait a chart names in a literal must be on the story layer.</summary>
    public static List<string> CheckStoryCalls(string folder)
    {
        var problems = new List<string>();
        if (!Directory.Exists(folder)) return problems;
        // The file system promises no order, so the files are sorted to keep the report the same
        // from run to run.
        foreach (var file in Directory.EnumerateFiles(folder, "*" + Platform.Dialogue.ChartLibrary.Extension).Order(StringComparer.Ordinal))
        {
            var lines = File.ReadAllLines(file);
            for (int i = 0; i < lines.Length; i++)
            {
                // A line may hold several calls, and each is checked. Names that are not quoted
                // literals, such as variables, do not match the pattern and are passed over.
                foreach (Match m in StoryCall.Matches(lines[i]))
                {
                    string place = $"Charts/{Path.GetFileName(file)}:{i + 1}";
                    bool story = m.Groups[1].Value == "ShowStory";
                    string picture = story ? m.Groups[3].Value : "";
                    // The portrait is the second literal of ShowStory but the first of ShowGirl:
                    // ShowStory('a', 'b') gives picture a and portrait b, ShowGirl('b') gives
                    // portrait b and no picture. An absent second literal leaves its group empty.
                    string girl = story ? m.Groups[5].Value : m.Groups[3].Value;
                    if (story && !EffectLayers.StoryPictures.Contains(picture)) problems.Add($"{place}: game.ShowStory: no story picture '{picture}'");
                    // An empty portrait is accepted, which covers ShowStory called with a picture
                    // alone; the picture test above has no such exception.
                    if (girl.Length > 0 && !EffectLayers.Portraits.Contains(girl)) problems.Add($"{place}: game.{m.Groups[1].Value}: no story portrait '{girl}'");
                }
            }
        }
        return problems;
    }
}
