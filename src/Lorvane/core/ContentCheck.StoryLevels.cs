/*
 * Checks the level mode's map file and the assets the endings need, collecting each fault as a
 * line of text so that one run shows them together. CheckLevelsAndEndings gathers the persons'
 * names, hands them with the file's path to CheckStoryLevels and appends the list that comes back
 * to the instance's problems. ExpectAsset adds to that same list directly, after looking the asset
 * up in its bundle's manifest. CheckStoryLevels is static and keeps a list of its own, so it can
 * also run on a file alone.
 */
using Lorvane.Platform.Assets;

namespace Lorvane;

public sealed partial class ContentCheck
{
    /// <summary>The level mode's file and the endings' texts, pictures and music.</summary>
    private void CheckLevelsAndEndings(string bundlesRoot)
    {
        var persons = NamesOf(Quietly<List<Npc>>("Data/Npc"), n => n.Name);
        // The map file lies beside the bundles folder, so its parent is taken:
        // "/game/Data/Bundles" gives "/game/Data". The path is made full first because a bare
        // relative name has no parent part; a root folder has none either and stands for itself.
        string streaming = Path.GetDirectoryName(Path.GetFullPath(bundlesRoot)) ?? bundlesRoot;
        problems.AddRange(CheckStoryLevels(Path.Combine(streaming, StoryPanel.MapFile), persons));
        foreach (string title in EndingWindow.Titles)
        {
            if (load(EndingWindow.TextFolder + title) is null) problems.Add($"Resources/{EndingWindow.TextFolder}{title}.txt (the text of the ending '{title}'): the resource is missing");
            ExpectAsset(bundlesRoot, Config.OtherIcon, EndingWindow.PictureName(title), AssetKind.Picture, $"the ending '{title}' shows it");
        }
        ExpectAsset(bundlesRoot, Config.MusicPath, EndingWindow.Music, AssetKind.Sound, "the endings play it");
    }

    private void ExpectAsset(string bundlesRoot, string bundle, string name, AssetKind kind, string why)
    {
        string file = Path.Combine(AssetBundle.FolderOf(bundlesRoot, bundle) ?? bundlesRoot, BundleManifest.FileName);
        var entries = File.Exists(file) ? BundleManifest.Parse(File.ReadAllText(file), new List<string>()) : new();
        // An entry with the right name but another kind counts as missing. So does every name when
        // the manifest file does not exist, since the table is then empty.
        if (!entries.TryGetValue(name, out var entry) || entry.Kind != kind)
            problems.Add($"Bundles/{bundle}/{BundleManifest.FileName}: {kind.ToString().ToLowerInvariant()} '{name}' ({why}): the resource is missing");
    }

    /// <summary>
    /// Every level of the file reads, has a name, a place at (0, 0) where the player starts, a
    /// difficulty of 0 to 3, sums that pay, and opponents who are persons of the game.
    /// </summary>
    public static List<string> CheckStoryLevels(string path, HashSet<string>? persons)
    {
        const string file = StoryPanel.MapFile;
        var problems = new List<string>();
        if (!File.Exists(path)) return new List<string> { $"{file} (the levels of the level mode): the resource is missing" };
        if (StoryLevels.Read(File.ReadAllText(path), out string? fault) is not { } levels) return new List<string> { $"{file}: the file does not read: {fault}" };
        var seen = new HashSet<string>();
        for (int i = 0; i < levels.Count; i++)
        {
            var level = levels[i];
            // Later messages identify a level by its name, so a nameless row is reported by its
            // zero-based index and its other members are not checked.
            if (string.IsNullOrWhiteSpace(level.Name))
            {
                problems.Add($"{file}: row {i}: the level has no Name");
                continue;
            }
            void Report(string member, string problem) => problems.Add($"{file}: record '{level.Name}'.{member}: {problem}");
            if (!seen.Add(level.Name)) Report("Name", "another level has this name; only the first can be chosen");
            if (level.Star is < 0 or > StoryLevels.MaxStar) Report("Star", $"{level.Star} is outside 0 to {StoryLevels.MaxStar}");
            if (level.Money < 0) Report("Money", $"{level.Money} is negative; the level pays no money");
            if (level.Exp < 0) Report("Exp", $"{level.Exp} is negative; the level pays no experience");
            if (!level.MapList.Exists(p => p.X == 0 && p.Y == 0)) Report("MapList", "no place at (0, 0), where the player starts");
            if (StoryLevels.Targets(level) == 0) Report("MapList", "no opponent: the level can never be completed");
            for (int p = 0; p < level.MapList.Count; p++)
            {
                var place = level.MapList[p];
                if (string.IsNullOrWhiteSpace(place.Name)) Report($"MapList[{p}].Name", "the place has no name");
                // FindIndex gives the first place at these coordinates, so only later ones are
                // reported: with places 1 and 3 both at (2, 5), p = 1 finds itself and passes,
                // while p = 3 finds 1 and is reported.
                if (level.MapList.FindIndex(o => o.X == place.X && o.Y == place.Y) != p) Report($"MapList[{p}]", $"another place lies at ({place.X}, {place.Y})");
                if (place.Content.Count > StoryPanel.SlotCount) Report($"MapList[{p}].Content", $"{place.Content.Count} persons; the panel shows {StoryPanel.SlotCount}");
                for (int c = 0; c < place.Content.Count; c++)
                {
                    var person = place.Content[c];
                    // Only persons who can battle must be known, and a null set of names skips the
                    // test instead of reporting every opponent.
                    if (person.CanBattle && persons is not null && (person.Name is null || !persons.Contains(person.Name)))
                        Report($"MapList[{p}].Content[{c}].Name", $"opponent '{person.Name}' is not in Npc.json");
                }
            }
        }
        return problems;
    }
}
