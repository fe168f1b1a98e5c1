using System.Globalization;

namespace Lorvane;

/// <summary>
/// The story's battles: every person they, the fight club and the story events name exists, every
/// count and factor can make a fighter, each numbered battle 0 to 31 has its row, and every keyed row
/// describes an enemy (two keys draw theirs from their missions). A keyed row whose name reads as a
/// number would end by a broadcast instead of its conversation, so that is reported too.
/// </summary>
public sealed partial class ContentCheck
{
    private const string StoryTable = "Data/StoryBattle";

    /// <summary>Keys whose enemies the game reads from the sun-and-moon missions' triggers.</summary>
    private static readonly string[] DrawnStoryBattles = { DialogMgr.KickBattle, DialogMgr.StrikeBattle };

    private void CheckStoryBattles(StoryBattleRow[]? rows, HashSet<string>? missions, Known known)
    {
        var plots = new HashSet<int>();
        foreach (var row in rows ?? Array.Empty<StoryBattleRow>())
        {
            if (row is null) continue;
            bool number = int.TryParse(row.Name, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int a);
            if (row.Plot)
            {
                if (!number || a < 0 || a >= GameManager.PlotBattles || a.ToString(CultureInfo.InvariantCulture) != row.Name)
                    Report(StoryTable, row.Name, "Name", $"a numbered battle is named by its number, 0 to {GameManager.PlotBattles - 1}");
                else plots.Add(a);
                if (row.Companions.Count > 0) Report(StoryTable, row.Name, "Companions", "a numbered battle fights without companions");
            }
            else if (number)
            {
                Report(StoryTable, row.Name, "Name", "a story key that reads as a number ends by a broadcast, not by its conversation; mark the row Plot or rename it");
            }
            CheckStoryFighters(row, "Enemys", row.Enemys, known);
            CheckStoryFighters(row, "Companions", row.Companions, known);
            if (row.Enemys.Count == 0 && !(!row.Plot && DrawnStoryBattles.Contains(row.Name)))
                Report(StoryTable, row.Name, "Enemys", "no enemy: the battle is never entered");
            if (row.Enemys.Exists(f => f?.Factor is null) && row.Enemys.Exists(f => f?.Factor is not null))
                Report(StoryTable, row.Name, "Enemys", "mixes enemies by name and scaled copies: only those by name would fight");
            if (row.Plot && row.Enemys.Exists(f => f?.Factor is not null))
                Report(StoryTable, row.Name, "Enemys", "a numbered battle fights persons by name; its factors are not used");
        }
        // An empty table is a game without the story's content; then nothing of it is looked for.
        if (rows is not { Length: > 0 }) return;
        for (int a = 0; a < GameManager.PlotBattles; a++)
        {
            if (!plots.Contains(a)) Report(StoryTable, a.ToString(CultureInfo.InvariantCulture), "Name", "missing: the content starts numbered battles 0 to 31");
        }
        CheckStoryEventNames(missions, known);
    }

    private void CheckStoryFighters(StoryBattleRow row, string member, List<StoryFighter> fighters, Known known)
    {
        for (int i = 0; i < fighters.Count; i++)
        {
            string at = $"{member}[{i}]";
            if (fighters[i] is not { } f)
            {
                Report(StoryTable, row.Name, at, "the entry is null");
                continue;
            }
            Expect(known.Npcs, f.Name, "person", "Data/Npc", StoryTable, row.Name, at + ".Name");
            if (string.IsNullOrEmpty(f.Name)) Report(StoryTable, row.Name, at + ".Name", "no person named");
            if (f.Factor is { } factor && !(factor > 0 && float.IsFinite(factor))) Report(StoryTable, row.Name, at + ".Factor", $"factor {factor} must be above 0");
            if (f.Count < 1) Report(StoryTable, row.Name, at + ".Count", $"count {f.Count} must be at least 1");
            if (f.UpTo != 0 && f.UpTo < f.Count) Report(StoryTable, row.Name, at + ".UpTo", $"UpTo {f.UpTo} is below the count {f.Count}");
        }
    }

    /// <summary>The persons, things and missions the story events and the fight club name in code.</summary>
    private void CheckStoryEventNames(HashSet<string>? missions, Known known)
    {
        const string code = "story events";
        foreach (string person in DialogMgr.StoryEventPersons())
            Expect(known.Npcs, person, "person", "Data/Npc", StoryTable, code, "persons");
        // The sun-and-moon battles fight whoever their missions drew.
        foreach (string person in OtherMgr.KickList)
            Expect(known.Npcs, person, "person", "Data/Npc", StoryTable, DialogMgr.KickBattle, "drawn targets");
        foreach (string person in OtherMgr.StrikeList)
            Expect(known.Npcs, person, "person", "Data/Npc", StoryTable, DialogMgr.StrikeBattle, "drawn targets");
        foreach (string item in DialogMgr.StoryEventItems())
            Expect(known.Items, item, "item", "Data/Item", StoryTable, code, "items");
        Expect(known.Equips, DialogMgr.BeggarNeedle, "equipment", "Data/Equip", StoryTable, code, "pieces");
        foreach (string mission in DialogMgr.StoryEventMissions())
            Expect(missions, mission, "mission", "Data/Mission", StoryTable, code, "missions");
    }

    /// <summary>
    /// Each background a story battle asks for is one the battle draws; the pictures of those are
    /// checked with every battle background, so a missing one is named once.
    /// </summary>
    private void CheckStoryBackgrounds()
    {
        var rows = TryRead<StoryBattleRow[]>(StoryTable);
        if (rows is null) return;
        var told = new HashSet<string>();
        foreach (var row in rows)
        {
            string? back = row?.Plot == false ? (string.IsNullOrEmpty(row.Background) ? BattleStoryData.DefaultBack : row.Background) : row?.Background;
            if (row is null || string.IsNullOrEmpty(back) || !told.Add(back)) continue;
            if (!Array.Exists(BattleEngine.BackgroundNames, n => n.Contains(back, StringComparison.Ordinal)))
                Report(StoryTable, row.Name, "Background", $"no battle background is named after '{back}'");
        }
        if (!Array.Exists(BattleEngine.BackgroundNames, n => n.Contains(DialogMgr.FightClubBack, StringComparison.Ordinal)))
            Report(StoryTable, DialogMgr.FightClub, "Background", $"no battle background is named after '{DialogMgr.FightClubBack}'");
    }
}
