namespace Lorvane;

public sealed partial class ContentCheck
{
    /// <summary>
    /// Title ids, reporting every repeat: persons keep a title by its id, so two rows of one id would
    /// make an owned title read as whichever comes first.
    /// </summary>
    private HashSet<int>? TitleIds(TitleData[]? titles)
    {
        if (titles is null) return null;
        var firstRow = new Dictionary<int, int>();
        for (int i = 0; i < titles.Length; i++)
        {
            if (titles[i] is not { } title) continue;
            if (!firstRow.TryAdd(title.Id, i)) Report("Data/TitleData", title.Name, "Id", $"duplicate id {title.Id} (rows {firstRow[title.Id]} and {i})");
        }
        return firstRow.Keys.ToHashSet();
    }

    /// <summary>Owned titles must have a row of their id, and lasting states a buff row of their name.</summary>
    private void CheckTitlesAndStates(string table, Npc person, Known known, string prefix)
    {
        for (int i = 0; i < person.Titles.Count; i++)
        {
            var title = person.Titles[i];
            if (title is null || known.TitleIds is null || known.TitleIds.Contains(title.Id)) continue;
            Report(table, person.Name, $"{prefix}Titles[{i}]", $"title id {title.Id} is not in {FileOf("Data/TitleData")}");
        }
        if (person.Titles.Count(t => t?.IsEquip == true) > 1)
            Report(table, person.Name, $"{prefix}Titles", "more than one title is worn");
        for (int i = 0; i < person.State.Count; i++)
            Expect(known.Buffs, person.State[i]?.Name, "state", "Data/BuffData", table, person.Name, $"{prefix}State[{i}]");
    }
}
