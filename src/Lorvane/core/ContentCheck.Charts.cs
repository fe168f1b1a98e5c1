using Lorvane.Platform.Dialogue;

namespace Lorvane;

public sealed partial class ContentCheck
{
    /// <summary>
    /// Loads every chart the manifest lists, as "file:line: problem"; this also compiles every Lua
    /// snippet and condition, so Lua that would fail in front of the player fails here instead.
    /// </summary>
    public static List<string> CheckCharts(string folder)
    {
        // Content without a conversation folder (the small fixtures of the other checks) has none to check;
        // the shipped folder's presence is a test of its own.
        if (!Directory.Exists(folder)) return new List<string>();
        var (charts, errors) = ChartLibrary.Load(folder);
        var problems = errors.Select(e => e.ToString()).ToList();
        var special = charts.Find(c => c.Name == DialogMgr.SpecialFlow);
        if (special is null)
        {
            problems.Add($"{ChartLibrary.Manifest}: no chart '{DialogMgr.SpecialFlow}' (the game's scripted lines need it)");
            return problems;
        }
        if (!special.HasVariable(DialogMgr.StringVariable)) problems.Add($"{special.File}: no variable '{DialogMgr.StringVariable}'");
        foreach (var block in DialogMgr.LineBlocks)
        {
            if (special.FindBlock(block) is null) problems.Add($"{special.File}: no block '{block}'");
        }
        return problems;
    }
}
