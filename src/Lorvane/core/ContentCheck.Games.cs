/*
 * Scans the chart files as text for card games and puzzles opened with literal arguments, and
 * checks that the pictures and follow-up blocks they rely on exist. The short overload supplies
 * the window's card count and a manifest reader; the long one does the work with whatever it is
 * given. It first gathers block names, card sets and expected blocks from the charts, then tests
 * sets, puzzle pictures and blocks in turn. The scan goes line by line, so a call split over lines
 * or built from variables is not matched.
 */
using System.Text.RegularExpressions;
using Lorvane.Platform.Assets;
using Lorvane.Platform.Dialogue;

namespace Lorvane;

public sealed partial class ContentCheck
{
    /// <summary>A card game the content opens with literals: dia.SetCardGame(seconds, "callName", set).</summary>
    private static readonly Regex CardGameCall = new(@"dia\.SetCardGame\(\s*[^,]+,\s*(['""])(.*?)\1\s*,\s*(-?\d+)\s*\)", RegexOptions.Compiled);

    /// <summary>A puzzle the content opens with literals: dia.SetGamePuzzle("mission", "picture", size).</summary>
    private static readonly Regex PuzzleCall = new(@"dia\.SetGamePuzzle\(\s*(['""])(.*?)\1\s*,\s*(['""])(.*?)\3", RegexOptions.Compiled);

    /// <summary>
    /// The mini-games the content opens: the card window deals from every set in use (the brain
    /// challenge's persons and each set a chart asks for), so each needs a picture per pair and the
    /// window an even number of cards; every brain stage has its puzzle picture; and every card game
    /// and puzzle a chart opens has the blocks that go on after its end.
    /// </summary>
    public static List<string> CheckMiniGames(string bundlesRoot, string chartFolder) =>
        CheckMiniGames(CardGameWindow.CardCount, bundle => ManifestNames(bundlesRoot, bundle), chartFolder);

    /// <summary>
    /// Card count and picture lookup are parameters, so the rules can run without real bundles;
    /// pictures takes a bundle name and returns the picture names in it.
    /// </summary>
    public static List<string> CheckMiniGames(int cards, Func<string, HashSet<string>> pictures, string chartFolder)
    {
        var problems = new List<string>();
        // Set 0 is entered up front, so it is checked even when no chart asks for it. TryAdd below
        // keeps the first user of a set, and that is the one the problem names.
        var sets = new Dictionary<int, string> { [0] = "the brain challenge" };
        var blocks = new HashSet<string>(StringComparer.Ordinal);
        var calls = new List<(string Where, string Block, string What)>();
        if (Directory.Exists(chartFolder))
        {
            var (charts, _) = ChartLibrary.Load(chartFolder);
            foreach (var block in charts.SelectMany(c => c.Blocks)) blocks.Add(block.Name);
            foreach (var file in Directory.EnumerateFiles(chartFolder, "*" + ChartLibrary.Extension).Order(StringComparer.Ordinal))
            {
                var lines = File.ReadAllLines(file);
                for (int i = 0; i < lines.Length; i++)
                {
                    string where = $"{Path.GetFileName(file)}:{i + 1}";
                    foreach (Match m in CardGameCall.Matches(lines[i]))
                    {
                        sets.TryAdd(int.Parse(m.Groups[3].Value, System.Globalization.CultureInfo.InvariantCulture), where);
                        // The blocks are the call name plus a fixed ending: a call named "a" needs
                        // both "a成功" and "a失败".
                        calls.Add((where, m.Groups[2].Value + "成功", "the card game's win"));
                        calls.Add((where, m.Groups[2].Value + "失败", "the card game's loss"));
                    }
                    foreach (Match m in PuzzleCall.Matches(lines[i]))
                    {
                        // Mission and picture are joined without a separator: "m" and "p" need
                        // "mp拼图成功" and "mp拼图失败".
                        string name = m.Groups[2].Value + m.Groups[4].Value;
                        calls.Add((where, name + "拼图成功", "the puzzle's success"));
                        calls.Add((where, name + "拼图失败", "the puzzle's failure"));
                    }
                }
            }
        }
        if (CardGameWindow.Refusal(cards, int.MaxValue) is { } odd) problems.Add($"CardGameWindow: the window's cards: {odd}");
        foreach (var (set, by) in sets.OrderBy(s => s.Key))
        {
            // Set 0 takes its faces from the person icons, every other set from the other icons.
            string bundle = set == 0 ? Config.NpcIcon : Config.OtherIcon;
            var have = pictures(bundle);
            int found = CardGameWindow.FaceNames(set).Count(have.Contains);
            // Each pair shows one picture, so half the card count is enough: with 16 cards, 8
            // pictures pass and 7 are reported.
            if (found < cards / 2)
                problems.Add($"Bundles/{bundle}/{BundleManifest.FileName}: card set {set} (used by {by}) has {found} pictures, fewer than the {cards / 2} pairs of {cards} cards: the resource is missing");
        }
        var puzzlePictures = pictures(Config.OtherIcon);
        foreach (var (tag, picture, _) in CardGameWindow.PuzzleStages)
        {
            string wanted = CardGameWindow.BrainTag + picture;
            // One name must meet both conditions: PuzzleWindow lists it and the bundle holds it. A
            // picture that is only in the bundle does not count.
            if (!PuzzleWindow.Pictures.Any(p => p.Contains(wanted, StringComparison.Ordinal) && puzzlePictures.Contains(p)))
                problems.Add($"Bundles/{Config.OtherIcon}/{BundleManifest.FileName}: picture '{wanted}' (the brain challenge's stage {tag + 1}): the resource is missing");
        }
        // Without a chart folder the block set is empty, so this check is skipped instead of
        // reporting a block nobody could have loaded.
        if (Directory.Exists(chartFolder) && !blocks.Contains(CardGameWindow.BrainWonBlock))
            problems.Add($"{ChartLibrary.Manifest}: no block '{CardGameWindow.BrainWonBlock}' (the brain challenge's last stage starts it)");
        foreach (var (where, block, what) in calls)
        {
            if (!blocks.Contains(block)) problems.Add($"{where}: no block '{block}' to go on after {what}");
        }
        return problems;
    }

    /// <summary>
    /// A missing manifest gives an empty set, not null, so callers report each picture they need as
    /// missing. Parse problems go into a list that is dropped here.
    /// </summary>
    private static HashSet<string> ManifestNames(string bundlesRoot, string bundle)
    {
        string file = Path.Combine(AssetBundle.FolderOf(bundlesRoot, bundle) ?? bundlesRoot, BundleManifest.FileName);
        return File.Exists(file)
            ? BundleManifest.Parse(File.ReadAllText(file), new List<string>()).Where(e => e.Value.Kind == AssetKind.Picture).Select(e => e.Key).ToHashSet(StringComparer.Ordinal)
            : new HashSet<string>();
    }
}
