/*
 * Finds intro calls with literal arguments in the chart files and checks both arguments: the
 * person against the portrait names, the block against the blocks of all loaded charts. The public
 * overload reads the portrait names from the person icon bundle's manifest, and the other takes
 * them ready made. Matching goes line by line, so a call spread over several lines is not seen.
 */
using System.Text.RegularExpressions;
using Lorvane.Platform.Dialogue;

namespace Lorvane;

public sealed partial class ContentCheck
{
    /// <summary>An intro the content shows with literals: game.UIInit("person", "block").</summary>
    private static readonly Regex IntroCall = new(@"game\.UIInit\(\s*(['""])(.*?)\1\s*,\s*(['""])(.*?)\3\s*\)", RegexOptions.Compiled);

    /// <summary>Every intro a chart shows names a person with a portrait, and the block it goes on in exists.</summary>
    public static List<string> CheckIntros(string bundlesRoot, string chartFolder) =>
        CheckIntros(ManifestNames(bundlesRoot, Config.NpcIcon), chartFolder);

    public static List<string> CheckIntros(HashSet<string> portraits, string chartFolder)
    {
        var problems = new List<string>();
        if (!Directory.Exists(chartFolder)) return problems;
        var (charts, _) = ChartLibrary.Load(chartFolder);
        // Names from all charts are pooled, so an intro may go on in a block of another chart.
        var blocks = charts.SelectMany(c => c.Blocks).Select(b => b.Name).ToHashSet(StringComparer.Ordinal);
        foreach (var file in Directory.EnumerateFiles(chartFolder, "*" + ChartLibrary.Extension).Order(StringComparer.Ordinal))
        {
            var lines = File.ReadAllLines(file);
            for (int i = 0; i < lines.Length; i++)
            {
                foreach (Match m in IntroCall.Matches(lines[i]))
                {
                    string where = $"{Path.GetFileName(file)}:{i + 1}", person = m.Groups[2].Value, call = m.Groups[4].Value;
                    // An empty block name passes, while an empty person name is still looked up
                    // among the portraits.
                    if (call.Length > 0 && !blocks.Contains(call)) problems.Add($"{where}: record '{person}'.call: no block '{call}' to go on in after the intro");
                    if (!portraits.Contains(person)) problems.Add($"{where}: record '{person}'.name: no portrait in Bundles/{Config.NpcIcon}: the resource is missing");
                }
            }
        }
        return problems;
    }
}
