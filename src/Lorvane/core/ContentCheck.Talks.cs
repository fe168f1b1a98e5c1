using System.Text.RegularExpressions;
using Lorvane.Platform.Dialogue;

namespace Lorvane;

public sealed partial class ContentCheck
{
    /// <summary>A numbered optional talk: a person's name, "-其他" and its number.</summary>
    private static readonly Regex OtherTalk = new(@"^(.+)" + TalkWindow.OtherTalkMark + @"(\d+)$", RegexOptions.CultureInvariant);

    /// <summary>
    /// What the talk window reads of the content: every numbered optional talk has the description it
    /// shows as its entry, every idle-chat block of the chat chart names a person, every plain object of
    /// a scene is a person record (its panel shows that record), and the gift codes give items that exist.
    /// </summary>
    public static List<string> CheckTalkContent(Func<string, string?> load, string chartFolder)
    {
        var problems = new List<string>();
        HashSet<string>? persons = null, items = null;
        List<Map>? maps = null;
        try
        {
            persons = GameManager.ReadTable<List<Npc>>(load, "Data/Npc")?.Where(n => n?.Name is not null).Select(n => n.Name!).ToHashSet(StringComparer.Ordinal);
            items = GameManager.ReadTable<List<Item>>(load, "Data/Item")?.Where(i => i?.Name is not null).Select(i => i.Name).ToHashSet(StringComparer.Ordinal);
            maps = GameManager.ReadTable<List<Map>>(load, "Data/Map");
        }
        catch (GameDataException)
        {
            // Reported by the table check.
        }
        if (persons is not null)
        {
            foreach (var map in maps ?? new())
            {
                for (int i = 0; i < (map?.Content?.Count ?? 0); i++)
                {
                    var content = map!.Content[i];
                    if (content?.Type == MapContentType.Object && string.IsNullOrEmpty(content.FuBenName) && !persons.Contains(content.Name))
                        problems.Add($"Map.json: record '{map.Name}'.Content[{i}]: the object '{content.Name}' has no person record in Npc.json, so its panel cannot open");
                }
            }
        }
        if (items is not null)
        {
            for (int code = 0; code < Config.GiftCodes.Length; code++)
            {
                foreach (var item in TalkWindow.CodeReward(code).itemRewards.Select(r => r.Key).Where(n => !items.Contains(n)))
                    problems.Add($"Config.GiftCodes[{code}]: the code gives the item '{item}', which is not in Item.json");
            }
        }
        if (!Directory.Exists(chartFolder)) return problems;
        foreach (var chart in ChartLibrary.Load(chartFolder).Charts)
        {
            foreach (var block in chart.Blocks)
            {
                if (OtherTalk.IsMatch(block.Name) && string.IsNullOrWhiteSpace(block.Description))
                    problems.Add($"{chart.File}: block '{block.Name}': a numbered talk needs a desc line, the entry the talk window shows");
                if (chart.Name == DialogMgr.ChatFlowName && block.Name.StartsWith(TalkWindow.ChatBlock, StringComparison.Ordinal) && persons is not null &&
                    !persons.Contains(block.Name[TalkWindow.ChatBlock.Length..]))
                    problems.Add($"{chart.File}: block '{block.Name}': idle chat of '{block.Name[TalkWindow.ChatBlock.Length..]}', who is not in Npc.json");
            }
        }
        return problems;
    }
}
