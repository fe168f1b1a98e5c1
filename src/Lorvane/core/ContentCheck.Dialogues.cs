/*
 * Checks that the optional dialogues, and the Lua calls in the charts that start blocks or open
 * letters, point at things that exist. CheckNormalDialogs compares names in the dialogue table
 * with the other tables and adds to the instance's problems. CheckDialogueBlocks is static and
 * returns its own list: it loads the charts, lets LuaOf walk their nested commands, finds calls by
 * pattern and resolves those whose arguments are plain literals. Both read tables without
 * reporting parse errors, which the table check does.
 */
using System.Text.RegularExpressions;
using Lorvane.Platform.Dialogue;

namespace Lorvane;

public sealed partial class ContentCheck
{
    /// <summary>
    /// The optional dialogues point only at persons, dialogues, missions, items and equipment that
    /// exist, and the items and states the story's named checks grant are in their tables.
    /// </summary>
    private void CheckNormalDialogs()
    {
        // Every table was parsed, and any parse error reported, by the table check; a table that failed is not checked here.
        var dialogs = Quietly<NormalDialog[]>("Data/NormalDialog");
        // A null set means its table did not read, unlike an empty set, which would make any name
        // unknown.
        var known = new
        {
            Npcs = NamesOf(Quietly<List<Npc>>("Data/Npc"), n => n.Name),
            Items = NamesOf(Quietly<List<Item>>("Data/Item"), i => i.Name),
            Equips = NamesOf(Quietly<List<Equip>>("Data/Equip"), e => e.Name),
            Buffs = NamesOf(Quietly<BuffData[]>("Data/BuffData"), b => b.Name),
        };
        var missions = NamesOf(Quietly<List<Mission>>("Data/Mission"), m => m.Name);
        // The dialogues' own names serve as a set too, because NeedDialogs refers back to the same
        // table.
        var dialogNames = NamesOf(dialogs, d => d.Name);
        const string table = "Data/NormalDialog";
        foreach (var dialog in dialogs ?? Array.Empty<NormalDialog>())
        {
            if (dialog is null) continue;
            string name = dialog.Name;
            Expect(known.Npcs, dialog.Npc, "person", "Data/Npc", table, name, "Npc");
            // A missing NeedDialogs counts as no requirement; the index goes into the message so
            // the faulty element can be found.
            for (int i = 0; i < (dialog.NeedDialogs?.Length ?? 0); i++)
                Expect(dialogNames, dialog.NeedDialogs![i], "optional dialogue", table, table, name, $"NeedDialogs[{i}]");
            if (dialog.Conditions is not { } c) continue;
            for (int i = 0; i < c.NeedMissions.Count; i++)
                Expect(missions, c.NeedMissions[i], "mission", "Data/Mission", table, name, $"Conditions.NeedMissions[{i}]");
            // A null element passes a null name to Expect instead of throwing here.
            for (int i = 0; i < c.NeedFeelings.Count; i++)
                Expect(known.Npcs, c.NeedFeelings[i]?.Key, "person", "Data/Npc", table, name, $"Conditions.NeedFeelings[{i}]");
            for (int i = 0; i < c.NeedItems.Count; i++)
                Expect(known.Items, c.NeedItems[i]?.Key, "item", "Data/Item", table, name, $"Conditions.NeedItems[{i}]");
            for (int i = 0; i < c.NeedEquips.Count; i++)
                Expect(known.Equips, c.NeedEquips[i]?.Key, "equipment", "Data/Equip", table, name, $"Conditions.NeedEquips[{i}]");
        }
        // These names are constants of DialogMgr, not table data, so they are checked even when
        // the dialogue table is missing.
        var granted = DialogMgr.WuDuIngredients.Append(DialogMgr.WuDuPowder).Append(DialogMgr.PrayerBigParcel).Concat(DialogMgr.PrayerParcels);
        foreach (var item in granted)
        {
            // Without the item table this test is skipped, otherwise one unreadable file would
            // bring a false report for each granted item.
            if (known.Items is not null && !known.Items.Contains(item)) problems.Add($"Item.json: no item '{item}', which the story's named checks give or take");
        }
        foreach (var state in DialogMgr.PrayerStatesLow.Concat(DialogMgr.PrayerStatesHigh))
        {
            if (known.Buffs is not null && !known.Buffs.Contains(state)) problems.Add($"BuffData.json: no state '{state}', which the prayer gives");
        }
    }

    /// <summary>
    /// Null rows and null names are dropped and duplicates collapse into one. Null rows in gives
    /// null out, which callers use to tell an unread table from an empty one.
    /// </summary>
    private static HashSet<string>? NamesOf<T>(IEnumerable<T?>? rows, Func<T, string?> name) where T : class =>
        rows?.Where(r => r is not null).Select(r => name(r!)).OfType<string>().ToHashSet();

    /// <summary>
    /// Reads a table again without reporting: a GameDataException becomes null, while other
    /// exceptions still reach the caller.
    /// </summary>
    private T? Quietly<T>(string table) where T : class
    {
        try
        {
            return GameManager.ReadTable<T>(load, table);
        }
        catch (GameDataException)
        {
            return null;
        }
    }

    /// <summary>
    /// The blocks conversations are started by: one for each optional dialogue, and the blocks and
    /// letters that pickers and letters name in the charts' Lua with literal arguments.
    /// </summary>
    public static List<string> CheckDialogueBlocks(Func<string, string?> load, string folder)
    {
        var problems = new List<string>();
        if (!Directory.Exists(folder)) return problems;
        // Load errors are ignored here because CheckCharts reports them for the same folder.
        var charts = ChartLibrary.Load(folder).Charts;
        // A block in any chart will do, since the name is looked up without saying which chart
        // holds it.
        bool HasBlock(string name) => charts.Exists(c => c.FindBlock(name) is not null);
        NormalDialog[]? dialogs = null;
        try
        {
            dialogs = GameManager.ReadTable<NormalDialog[]>(load, "Data/NormalDialog");
        }
        catch (GameDataException)
        {
            // Reported by the table check.
        }
        foreach (var dialog in dialogs ?? Array.Empty<NormalDialog>())
        {
            if (dialog is not null && !HasBlock(dialog.Name))
                problems.Add($"NormalDialog.json: record '{dialog.Name}'.Name: no chart has the block '{dialog.Name}' that starts it");
        }
        foreach (var chart in charts)
        {
            foreach (var block in chart.Blocks)
            {
                // The line is that of the command holding the Lua, so a call further down a longer
                // snippet is reported at the command's line.
                foreach (var (line, lua) in LuaOf(block.Commands))
                {
                    foreach (Match call in StartingCall().Matches(lua))
                    {
                        var args = Literals(call.Groups["args"].Value);
                        // A call with a variable or expression among its arguments is passed over,
                        // because its value is known only when the game runs.
                        if (args is null) continue;
                        string op = call.Groups["op"].Value;
                        // Position of the block name, counted from 0: the fourth argument of
                        // OpenLetter, the seventh of the two pickers. For OpenLetter(true, 'a',
                        // 'b', 'c') the block is 'c', and 'a' is the book read below. If these
                        // methods' parameters move, the numbers have to follow.
                        int target = op == nameof(DialogMgr.OpenLetter) ? 3 : 6;
                        // Calls with too few arguments or an empty block name are not reported.
                        if (args.Count > target && args[target].Length > 0 && !HasBlock(args[target]))
                            problems.Add($"{chart.File}:{line}: dia.{op} starts '{args[target]}', which no chart has");
                        // The second argument is treated as a book name only when the first is
                        // true; the loader returning null means the text is missing.
                        if (op == nameof(DialogMgr.OpenLetter) && args.Count > 1 && args[0] == "true" && load("Books/" + args[1]) is null)
                            problems.Add($"{chart.File}:{line}: dia.OpenLetter reads 'Books/{args[1]}', which is missing");
                    }
                }
            }
        }
        return problems;
    }

    /// <summary>
    /// Accepts 'dia.' and 'dia:' with blanks around the mark. The argument part allows no
    /// parentheses, so a call with a nested call, or with a parenthesis inside a string, is not
    /// matched.
    /// </summary>
    [GeneratedRegex(@"dia\s*[.:]\s*(?<op>ShowItemSelect|ShowEquipSelect|OpenLetter)\s*\((?<args>[^()]*)\)")]
    private static partial Regex StartingCall();

    /// <summary>
    /// One argument: a string in either kind of quotes without backslashes, both captured as s, or
    /// true, false or a number, captured as v. Anything else, nil included, fails and makes
    /// Literals give up on the whole call.
    /// </summary>
    [GeneratedRegex(@"^\s*(?:""(?<s>[^""\\]*)""|'(?<s>[^'\\]*)'|(?<v>true|false|-?\d+(?:\.\d+)?))\s*$")]
    private static partial Regex Literal();

    /// <summary>The arguments when every one is a plain literal (strings without quotes or commas inside); else none.</summary>
    private static List<string>? Literals(string args)
    {
        var values = new List<string>();
        // Splits at commas without regard to quotes: 'a, b' falls into two halves that each lack a
        // quote, so the call is skipped rather than misread. An empty argument list gives one
        // empty piece, which fails as well.
        foreach (var arg in args.Split(','))
        {
            var m = Literal().Match(arg);
            if (!m.Success) return null;
            // Tests whether s took part, not whether it has text, so an empty string stays an
            // empty argument and the later positions do not shift. The quotes are gone, so true
            // and 'true' look the same to the caller.
            values.Add(m.Groups["s"].Success ? m.Groups["s"].Value : m.Groups["v"].Value);
        }
        return values;
    }

    /// <summary>Every Lua text of the commands, nested ones included, with its line.</summary>
    private static IEnumerable<(int Line, string Lua)> LuaOf(IEnumerable<Command> commands)
    {
        foreach (var command in commands)
        {
            switch (command)
            {
                case LuaCommand lua:
                    yield return (lua.Line, lua.Code.Text);
                    break;
                case IfCommand branches:
                    foreach (var (condition, inner) in branches.Branches)
                    {
                        // A branch without a condition has no Lua of its own, but its commands are
                        // still walked. The condition is given the line of the whole if command.
                        if (condition is not null) yield return (branches.Line, condition.Text);
                        foreach (var found in LuaOf(inner)) yield return found;
                    }
                    break;
                case MenuCommand menu:
                    // Menu items are a tree of their own, so LuaOfMenu walks them and comes back
                    // to LuaOf for an option's commands; the two call each other to any depth.
                    foreach (var found in LuaOfMenu(menu.Items)) yield return found;
                    break;
            }
        }
    }

    private static IEnumerable<(int Line, string Lua)> LuaOfMenu(IEnumerable<MenuItem> items)
    {
        foreach (var item in items)
        {
            if (item is MenuOption option)
            {
                foreach (var found in LuaOf(option.Commands)) yield return found;
            }
            else if (item is MenuCondition condition)
            {
                // Conditions can hold further conditions as well as options, so the inner items go
                // through this method again.
                foreach (var (_, inner) in condition.Branches)
                {
                    foreach (var found in LuaOfMenu(inner)) yield return found;
                }
            }
        }
    }
}
