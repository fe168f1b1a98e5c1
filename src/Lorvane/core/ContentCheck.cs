namespace Lorvane;

/// <summary>
/// One pass over the shipped content: every table is parsed, and every repeated name and every name
/// that points at a missing row is reported as "file: record 'name'.Member: problem", so one run
/// lists all the errors at once instead of the first that breaks a load.
/// </summary>
public sealed partial class ContentCheck
{
    private readonly Func<string, string?> load;
    private readonly List<string> problems = new();

    private ContentCheck(Func<string, string?> load) => this.load = load;

    /// <summary>Runs every check over the resources that load finds by path ("Data/Item").</summary>
    public static List<string> Run(Func<string, string?> load)
    {
        var check = new ContentCheck(load);
        check.CheckTables();
        return check.problems;
    }

    private void CheckTables()
    {
        var gameData = Table<GameData>("Data/GameData");
        var items = Table<List<Item>>("Data/Item");
        var effects = Table<ItemEffectData[]>("Data/ItemEffects");
        var equips = Table<List<Equip>>("Data/Equip");
        var skills = Table<List<Skill>>("Data/Skill");
        var books = Table<List<Book>>("Data/Book");
        var npcs = Table<List<Npc>>("Data/Npc");
        var pets = Table<List<Pet>>("Data/Pet");
        var maps = Table<List<Map>>("Data/Map");
        var specials = Table<SpecialEffectData[]>("Data/SpecialEffectData");
        var buffs = Table<BuffData[]>("Data/BuffData");
        var trades = Table<List<TradeData>>("Data/Trades");
        var fuBen = Table<FuBenData[]>("Data/FuBen");
        var loots = Table<BattleLootData[]>("Data/BattleLoot");
        var battleMap = Table<Dictionary<string, List<string>>>("Data/BattleMap");
        var normalTalk = Table<Dictionary<string, string[]>>("Data/NormalTalk");
        var titles = Table<TitleData[]>("Data/TitleData");
        var missions = Table<List<Mission>>(MissionTable);
        foreach (var other in new[] { "Data/LiLian", "Data/Feelings", "Data/NormalDialog", "Data/Achievement" })
        {
            ParseOnly(other);
        }

        var itemNames = Names("Data/Item", items, i => i.Name);
        var equipNames = Names("Data/Equip", equips, e => e.Name);
        var skillNames = Names("Data/Skill", skills, s => s.Name);
        var bookNames = Names("Data/Book", books, b => b.Name);
        var npcNames = Names("Data/Npc", npcs, n => n.Name);
        var mapNames = Names("Data/Map", maps, m => m.Name);
        var specialNames = Names("Data/SpecialEffectData", specials, s => s.Name);
        var buffNames = Names("Data/BuffData", buffs, b => b.Name);
        var titleNames = Names("Data/TitleData", titles, t => t.Name);
        var titleIds = TitleIds(titles);
        var petNames = Names("Data/Pet", pets, p => p.Name);
        Names("Data/Trades", trades, t => t.Name);
        var fuBenNames = Names("Data/FuBen", fuBen, f => f.Name);

        var known = new Known(itemNames, equipNames, skillNames, bookNames, npcNames, mapNames, specialNames, fuBenNames, buffNames, titleIds, petNames, titleNames);
        CheckItems(items, effects, known);
        CheckEquips(equips, known);
        CheckGeneration(equips);
        CheckSkillsAndBooks(skills, books, known);
        if (npcs is not null) foreach (var n in npcs) CheckPerson("Data/Npc", n, known);
        if (pets is not null) foreach (var p in pets) CheckPerson("Data/Pet", p, known);
        if (gameData is not null) CheckPerson("Data/GameData", gameData.Character, known, "Character.");
        CheckMaps(maps, known);
        CheckTrades(trades, known);
        CheckBattleTables(fuBen, loots, battleMap, normalTalk, known);
        CheckMissions(missions, known);
    }

    /// <summary>The sets of names other tables may point at; a set is null when its table did not parse.</summary>
    private sealed record Known(
        HashSet<string>? Items, HashSet<string>? Equips, HashSet<string>? Skills, HashSet<string>? Books,
        HashSet<string>? Npcs, HashSet<string>? Maps, HashSet<string>? Specials, HashSet<string>? FuBen,
        HashSet<string>? Buffs, HashSet<int>? TitleIds, HashSet<string>? Pets, HashSet<string>? Titles);

    private T? Table<T>(string table) where T : class
    {
        try
        {
            return GameManager.ReadTable<T>(load, table);
        }
        catch (GameDataException ex)
        {
            problems.Add(FileOf(table) + ": " + (ex.Row >= 0 ? $"row {ex.Row}: " : "") + ex.Problem);
            return null;
        }
    }

    /// <summary>Tables whose rows point at nothing yet: they only have to parse as their record type.</summary>
    private void ParseOnly(string table)
    {
        switch (table)
        {
            case "Data/LiLian": Table<LiLianMission[]>(table); break;
            case "Data/Feelings": Table<FeelingData[]>(table); break;
            case "Data/NormalDialog": Table<NormalDialog[]>(table); break;
            case "Data/Achievement": Table<AchievementData[]>(table); break;
        }
    }

    /// <summary>The names of a table, reporting every repeat; the game finds only the first row of a name.</summary>
    private HashSet<string>? Names<T>(string table, IReadOnlyList<T>? rows, Func<T, string?> name)
    {
        if (rows is null) return null;
        var firstRow = new Dictionary<string, int>();
        for (int i = 0; i < rows.Count; i++)
        {
            string? n = rows[i] is null ? null : name(rows[i]);
            if (string.IsNullOrEmpty(n))
            {
                problems.Add($"{FileOf(table)}: row {i}: the record has no Name");
                continue;
            }
            if (!firstRow.TryAdd(n, i)) Report(table, n, "Name", $"duplicate name (rows {firstRow[n]} and {i})");
        }
        return firstRow.Keys.ToHashSet();
    }

    private void Report(string table, string? record, string member, string problem) =>
        problems.Add($"{FileOf(table)}: record '{record}'.{member}: {problem}");

    /// <summary>Reports a name missing from its table; nothing when that table itself did not parse.</summary>
    private void Expect(HashSet<string>? names, string? value, string what, string targetTable,
        string table, string? record, string member)
    {
        if (names is null || string.IsNullOrEmpty(value) || names.Contains(value)) return;
        Report(table, record, member, $"{what} '{value}' is not in {FileOf(targetTable)}");
    }

    private static string FileOf(string table) => table["Data/".Length..] + ".json";
}
