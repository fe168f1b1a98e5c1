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
        CheckBigMapButtons(MapTable());
        if (Directory.Exists(chartFolder))
        {
            var (charts, _) = ChartLibrary.Load(chartFolder);
            foreach (var block in new[] { StartWindow.StoryBlock, StartWindow.SkipBlock })
            {
                if (!charts.Any(c => c.FindBlock(block) is not null)) problems.Add($"{ChartLibrary.Manifest}: no chart has the block '{block}' a new game starts");
            }
        }
    }

    /// <summary>The map table for the new game's own checks; one that does not read is reported by the table check.</summary>
    private List<Map>? MapTable()
    {
        if (load("Data/Map") is not { } bytes) return null;
        try
        {
            return UtilityHelper.Deserialize<List<Map>>(System.Text.Encoding.UTF8.GetString(bytes));
        }
        catch (Exception)
        {
            return null;
        }
    }

    /// <summary>Every location of the big map needs a region button on the painted map, or the player could never walk there.</summary>
    private void CheckBigMapButtons(List<Map>? maps)
    {
        if (maps?.Find(m => m.Name == WorldMgr.BigMapName) is not { } big) return;
        var buttons = SceneTemplates.BigMapButtons.Select(b => b.Scene).ToHashSet(StringComparer.Ordinal);
        for (int i = 0; i < big.Content.Count; i++)
        {
            var content = big.Content[i];
            if (content.Type == MapContentType.Location && !buttons.Contains(content.Name))
            {
                problems.Add($"Map.json: record '{WorldMgr.BigMapName}'.Content[{i}]: location '{content.Name}' has no button on the big map");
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
