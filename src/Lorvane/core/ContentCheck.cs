namespace Lorvane;

/// <summary>
/// One pass over the shipped content: every table of <see cref="GameTables.All"/> is read by the
/// loader's rules, and every row without a name, every repeated name and every name that points at a
/// missing row is reported as "file: record 'name'.Member: problem", so one run lists all the errors
/// at once instead of the first that breaks a load.
/// </summary>
public sealed partial class ContentCheck
{
    private readonly Func<string, byte[]?> load;
    private readonly List<string> problems = new();

    /// <summary>The tables as read, by table; a table that did not read has none.</summary>
    private readonly Dictionary<GameTable, object> read = new();

    private ContentCheck(Func<string, byte[]?> load) => this.load = load;

    private ContentCheck(Func<string, string?> load) : this(GameTable.TextsAsBytes(load))
    {
    }

    /// <summary>Runs every check over the resources that load finds by path ("Data/Item").</summary>
    public static List<string> Run(Func<string, byte[]?> load)
    {
        var check = new ContentCheck(load);
        check.CheckTables();
        return check.problems;
    }

    /// <summary>Runs every check over texts already decoded; the tables' encoding is then not checked.</summary>
    public static List<string> Run(Func<string, string?> load) => Run(GameTable.TextsAsBytes(load));

    /// <summary>A table as read, or none when it did not read (its problem is already reported).</summary>
    private T? Get<T>(GameTable<T> table) where T : class => read.TryGetValue(table, out var value) ? (T)value : null;

    private void CheckTables()
    {
        foreach (var table in GameTables.All)
        {
            if (Table(table) is { } value) read[table] = value;
        }
        var names = new Dictionary<GameTable, HashSet<string>>();
        foreach (var table in GameTables.All)
        {
            if (read.TryGetValue(table, out var value) && table.Rows(value) is { } rows) names[table] = Names(table.Resource, rows, table.NamesRepeat);
        }
        HashSet<string>? NamesOf(GameTable table) => names.GetValueOrDefault(table);

        var known = new Known(NamesOf(GameTables.Item), NamesOf(GameTables.Equip), NamesOf(GameTables.Skill), NamesOf(GameTables.Book),
            NamesOf(GameTables.Npc), NamesOf(GameTables.Map), NamesOf(GameTables.SpecialEffects), NamesOf(GameTables.FuBen),
            NamesOf(GameTables.Buffs), TitleIds(Get(GameTables.Titles)), NamesOf(GameTables.Pet), NamesOf(GameTables.Titles));
        var items = Get(GameTables.Item);
        var equips = Get(GameTables.Equip);
        CheckItems(items, Get(GameTables.ItemEffects), known);
        CheckEquips(equips, known);
        CheckBags(items, Get(GameTables.ItemEffects), equips);
        CheckReading(items, known);
        CheckGeneration(equips);
        CheckSkillsAndBooks(Get(GameTables.Skill), Get(GameTables.Book), known);
        CheckBattle(items, Get(GameTables.ItemEffects), Get(GameTables.Npc), equips, known);
        foreach (var n in Get(GameTables.Npc) ?? new()) CheckPerson("Data/Npc", n, known);
        foreach (var p in Get(GameTables.Pet) ?? new()) CheckPerson("Data/Pet", p, known);
        if (Get(GameTables.GameData) is { } gameData)
        {
            CheckPerson("Data/GameData", gameData.Character, known, "Character.");
            CheckStartTemplate(gameData.Character);
        }
        CheckMaps(Get(GameTables.Map), known);
        CheckTrades(Get(GameTables.Trades), known);
        CheckBattleTables(Get(GameTables.FuBen), Get(GameTables.BattleLoots), Get(GameTables.BattleMap), Get(GameTables.NormalTalk), known);
        CheckBattleResult(Get(GameTables.BattleLoots), known);
        CheckMissions(Get(GameTables.Mission), NamesOf(GameTables.Mission), known);
        CheckListedBuffs(known.Buffs);
        CheckStoryBattles(Get(GameTables.StoryBattles), NamesOf(GameTables.Mission), known);
        CheckFeelings(Get(GameTables.Feelings), known);
        CheckEstates(items, Get(GameTables.LiLian), Get(GameTables.Trades), known);
        CheckPrizes(items, known);
        CheckGathering(items, known);
        CheckHunting(known);
    }

    /// <summary>The sets of names other tables may point at; a set is null when its table did not parse.</summary>
    private sealed record Known(
        HashSet<string>? Items, HashSet<string>? Equips, HashSet<string>? Skills, HashSet<string>? Books,
        HashSet<string>? Npcs, HashSet<string>? Maps, HashSet<string>? Specials, HashSet<string>? FuBen,
        HashSet<string>? Buffs, HashSet<int>? TitleIds, HashSet<string>? Pets, HashSet<string>? Titles);

    /// <summary>A table's value, or none with its problem reported.</summary>
    private object? Table(GameTable table) => Reported(table.Resource, () => table.Read(GameTable.BytesOf(load, table.Resource)));

    /// <summary>Any other resource read by the tables' rules ("Data/AudioData").</summary>
    private T? Table<T>(string resource) where T : class => (T?)Reported(resource, () => GameManager.ReadTable<T>(load, resource));

    private object? Reported(string resource, Func<object> read)
    {
        try
        {
            return read();
        }
        catch (GameDataException ex) when (ex is { RecordName: { } record, Member: { } member })
        {
            Report(resource, record, member, ex.Problem[(member.Length + 2)..]);
            return null;
        }
        catch (GameDataException ex)
        {
            problems.Add(FileOf(resource) + ": " + (ex.Row >= 0 ? $"row {ex.Row}: " : "") + ex.Problem);
            return null;
        }
    }

    /// <summary>The names of a table, reporting every null row, every row without a name and every repeat unless the table allows it.</summary>
    private HashSet<string> Names(string table, (string? Name, bool Null)[] rows, bool namesRepeat = false)
    {
        var firstRow = new Dictionary<string, int>();
        for (int i = 0; i < rows.Length; i++)
        {
            var (n, isNull) = rows[i];
            if (isNull || string.IsNullOrEmpty(n))
            {
                problems.Add($"{FileOf(table)}: row {i}: " + (isNull ? "the row is null" : "the record has no Name"));
                continue;
            }
            if (!firstRow.TryAdd(n, i) && !namesRepeat) Report(table, n, "Name", $"duplicate name (rows {firstRow[n]} and {i})");
        }
        return firstRow.Keys.ToHashSet();
    }

    /// <summary>The names of any other resource's rows ("Data/AudioData").</summary>
    private HashSet<string>? Names<T>(string table, IReadOnlyList<T>? rows, Func<T, string?> name) =>
        rows is null ? null : Names(table, rows.Select(r => (r is null ? null : name(r), r is null)).ToArray());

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
