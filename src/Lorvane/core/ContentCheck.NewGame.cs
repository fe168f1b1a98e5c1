using Lorvane.Platform.Assets;
using Lorvane.Platform.Dialogue;

namespace Lorvane;

public sealed partial class ContentCheck
{
    /// <summary>A new game adds the basic attack to the template's skills itself; listed there too, the player would own it twice.</summary>
    private void CheckStartTemplate(Character template)
    {
        if (template.SkillList.Any(s => s.Name == StartWindow.BasicSkill))
        {
            problems.Add($"Data/GameData: record 'Character'.SkillList: lists '{StartWindow.BasicSkill}', which a new game adds itself");
        }
    }

    /// <summary>
    /// What a new game shows before the first scene: the portraits to choose from, the opening pictures,
    /// the two opening blocks and a big-map button for every location of the big map.
    /// </summary>
    private void CheckNewGame(string bundlesRoot, string chartFolder)
    {
        // Content that does not list the new-character window (the small fixtures of other checks) has nothing of it to show.
        if (!Listed(bundlesRoot, NewGameTemplates.Bundle).Contains(StartWindow.Template)) return;
        var portraits = Listed(bundlesRoot, Config.NpcIcon);
        for (int i = 0; i < NewGameTemplates.PortraitCount; i++)
        {
            string name = StartWindow.PortraitPrefix + i;
            if (!portraits.Contains(name)) problems.Add($"Bundles/{Config.NpcIcon}/{BundleManifest.FileName}: no portrait '{name}' for the new-character window");
        }
        var other = Listed(bundlesRoot, Config.OtherIcon);
        foreach (var name in StartStoryWindow.PictureNames)
        {
            if (!other.Contains(name)) problems.Add($"Bundles/{Config.OtherIcon}/{BundleManifest.FileName}: no opening picture '{name}'");
        }
        if (Directory.Exists(chartFolder))
        {
            var (charts, _) = ChartLibrary.Load(chartFolder);
            foreach (var block in new[] { StartWindow.StoryBlock, StartWindow.SkipBlock })
            {
                if (!charts.Any(c => c.FindBlock(block) is not null)) problems.Add($"{ChartLibrary.Manifest}: no chart has the block '{block}' a new game starts");
            }
        }
    }

    /// <summary>The names a bundle's manifest lists; none when it has no manifest (reported by the bundle check).</summary>
    private static HashSet<string> Listed(string bundlesRoot, string bundle)
    {
        string path = Path.Combine(AssetBundle.FolderOf(bundlesRoot, bundle) ?? bundlesRoot, BundleManifest.FileName);
        if (!File.Exists(path)) return new HashSet<string>();
        return BundleManifest.Parse(File.ReadAllText(path), new List<string>()).Keys.ToHashSet(StringComparer.Ordinal);
    }
}
