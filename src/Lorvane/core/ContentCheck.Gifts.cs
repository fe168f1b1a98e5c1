/*
 * Checks each story gift against the person, item and mission tables and the charts. The public
 * overload passes GiftGrid.StoryGifts; the internal one accepts any list. A source that could not
 * be loaded stays null and its checks are skipped, so one broken table does not produce a problem
 * for every gift.
 */
using Lorvane.Platform.Dialogue;

namespace Lorvane;

public sealed partial class ContentCheck
{
    /// <summary>
    /// The gifts a story waits for: the person, the item and the mission exist, the mission has the
    /// step, and a chart holds the conversation the gift starts.
    /// </summary>
    public static List<string> CheckStoryGifts(Func<string, string?> load, string chartFolder) =>
        CheckStoryGifts(load, chartFolder, GiftGrid.StoryGifts);

    internal static List<string> CheckStoryGifts(Func<string, string?> load, string chartFolder,
        IReadOnlyList<(string Person, string Item, string Mission, int Step, int Value, string Block)> gifts)
    {
        var problems = new List<string>();
        HashSet<string>? persons = null, items = null;
        List<Mission>? missions = null;
        // The reads share one try, so a failure also leaves the tables after it null: if the item
        // table throws, persons are still checked but items and missions are not.
        try
        {
            persons = GameManager.ReadTable<List<Npc>>(load, "Data/Npc")?.Where(n => n?.Name is not null).Select(n => n.Name!).ToHashSet(StringComparer.Ordinal);
            items = GameManager.ReadTable<List<Item>>(load, "Data/Item")?.Where(i => i?.Name is not null).Select(i => i.Name).ToHashSet(StringComparer.Ordinal);
            missions = GameManager.ReadTable<List<Mission>>(load, MissionTable);
        }
        catch (GameDataException)
        {
            // Reported by the table check.
        }
        // Null means there is no chart folder, which skips the block check.
        var charts = Directory.Exists(chartFolder) ? ChartLibrary.Load(chartFolder).Charts : null;
        for (int i = 0; i < gifts.Count; i++)
        {
            var gift = gifts[i];
            string at = $"GiftGrid.StoryGifts[{i}]: ";
            if (persons is not null && !persons.Contains(gift.Person)) problems.Add(at + $"the person '{gift.Person}' is not in Npc.json");
            if (items is not null && !items.Contains(gift.Item)) problems.Add(at + $"the item '{gift.Item}' is not in Item.json");
            var mission = missions?.FirstOrDefault(m => m?.Name == gift.Mission);
            // Steps count from 0, so a mission with 3 targets accepts 0 to 2. The step is tested
            // only when the mission was found.
            if (missions is not null && mission is null) problems.Add(at + $"the mission '{gift.Mission}' is not in Mission.json");
            else if (mission is not null && (gift.Step < 0 || gift.Step >= mission.Targets.Count))
                problems.Add(at + $"the mission '{gift.Mission}' has no step {gift.Step}, so the gift never counts");
            if (charts is not null && !charts.Exists(c => c.FindBlock(gift.Block) is not null))
                problems.Add(at + $"no chart has the block '{gift.Block}' the gift starts");
        }
        return problems;
    }
}
