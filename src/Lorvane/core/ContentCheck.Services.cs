/*
 * Compares the names that the town's services carry in code with the tables and conversations that
 * must supply them. CheckServiceContent reads the tables first, then runs one group of checks for
 * each table it got, and ends with the conversation charts. A table that could not be read stays
 * null and its group is skipped, so that one broken table does not bring a flood of false
 * "missing" lines. ServicePersons and ServiceBlocks are the lists it holds against the persons and
 * the chart blocks; the other names come from TalkWindow and OtherMgr.
 */
using Lorvane.Platform.Dialogue;

namespace Lorvane;

public sealed partial class ContentCheck
{
    /// <summary>The persons and objects whose services the town shows, and the one the dummy's bout is fought against.</summary>
    public static readonly string[] ServicePersons =
    {
        "铁匠铺老板", "回春堂老板", "迎福客栈掌柜", "宁师娘", "公告栏", "武馆馆长", OtherMgr.Bookshelf, "雕像", TalkWindow.CoffeeSeller, "店小二",
        TalkWindow.FishCook, TalkWindow.Dummy, TalkWindow.RealDummy, TalkWindow.PoisonKeeper, TalkWindow.Hen, "玄慈", TalkWindow.SectKeeper,
        TalkWindow.TokenKeepers[0], TalkWindow.TokenKeepers[1],
    };

    /// <summary>The conversations the services start by name.</summary>
    public static readonly string[] ServiceBlocks =
    {
        "雕像跪拜", "住店休息", "炼制五毒粉", TalkWindow.EggTag, TalkWindow.SpecialEggTag, OtherMgr.HallFollowUp, OtherMgr.StealFailed, OtherMgr.StealSucceeded,
    };

    /// <summary>
    /// What the persons' services hand out or teach must be in the tables: every item, skill, piece,
    /// title, achievement, person and conversation they name, a coffee with a price to take four fifths
    /// of, and a last affection reward of each master that names pieces to make.
    /// </summary>
    public static List<string> CheckServiceContent(Func<string, string?> load, string chartFolder)
    {
        // The method is static, so this list is its own and goes back to the caller, apart from
        // the problems the instance checks gather.
        var problems = new List<string>();
        List<Item>? items = null;
        HashSet<string>? skills = null, equips = null, titles = null, persons = null;
        List<AchievementData>? achievements = null;
        List<FeelingData>? feelings = null;
        // The reads share one try, so the first GameDataException leaves all later tables null
        // too. If Data/Equip fails, items and skills are still checked, but pieces, titles,
        // persons, achievements and feelings are not. Other exceptions go on to the caller.
        try
        {
            items = GameManager.ReadTable<List<Item>>(load, "Data/Item");
            skills = Named(GameManager.ReadTable<List<Skill>>(load, "Data/Skill"));
            equips = Named(GameManager.ReadTable<List<Equip>>(load, "Data/Equip"));
            titles = Named(GameManager.ReadTable<List<TitleData>>(load, "Data/TitleData"));
            persons = GameManager.ReadTable<List<Npc>>(load, "Data/Npc")?.Where(n => n?.Name is not null).Select(n => n.Name!).ToHashSet(StringComparer.Ordinal);
            achievements = GameManager.ReadTable<List<AchievementData>>(load, "Data/Achievement");
            feelings = GameManager.ReadTable<List<FeelingData>>(load, "Data/Feelings");
        }
        catch (GameDataException)
        {
            // Reported by the table check.
        }
        if (items is not null)
        {
            // Named gives null only for a null list, which the test above rules out.
            var itemNames = Named(items)!;
            // The reason completes the sentence after "which", so it must be a clause with its own
            // verb, such as "the sect's salary pays".
            void Item(string name, string why)
            {
                if (!itemNames.Contains(name)) problems.Add($"Item.json: no item '{name}', which {why}");
            }
            // The row itself is needed here, not just its name, because its price is tested too.
            // Find takes the first row of that name.
            var coffee = items.Find(i => i?.Name == TalkWindow.Coffee);
            if (coffee is null) problems.Add($"Item.json: no item '{TalkWindow.Coffee}', which {TalkWindow.CoffeeSeller} sells");
            else if (coffee.Buyprice <= 0) problems.Add($"Item.json: record '{TalkWindow.Coffee}'.Buyprice: {coffee.Buyprice} is not above 0, so a cup would be free");
            Item(TalkWindow.FishMeat, $"{TalkWindow.FishCook} makes of fish");
            foreach (string fish in TalkWindow.Fish) Item(fish, $"{TalkWindow.FishCook} takes to make fish meat");
            foreach (string token in TalkWindow.Tokens) Item(token, "a frontier officer takes in exchange");
            Item(TalkWindow.SectToken, $"{TalkWindow.SectKeeper} takes for pills");
            foreach (var (pill, _) in TalkWindow.SectPills) Item(pill, $"{TalkWindow.SectKeeper} sells");
            foreach (string pill in TalkWindow.SalaryPills) Item(pill, "the sect's salary pays");
            foreach (var (book, _) in OtherMgr.OrdinaryBooks.Concat(OtherMgr.RareManuals)) Item(book, $"the {OtherMgr.Bookshelf} may give");
            foreach (string gift in new[] { OtherMgr.LevelGift, OtherMgr.OddLevelGift, OtherMgr.HighLevelGift }) Item(gift, "the level rewards give");
            // A prestige good may be an item or a piece. Without the equipment table each piece
            // would look missing, so the check waits until both are known.
            if (equips is not null)
            {
                foreach (var good in OtherMgr.PrestigeGoods.Where(g => !itemNames.Contains(g.Name) && !equips.Contains(g.Name)))
                    problems.Add($"Item.json: no item or piece '{good.Name}', which {OtherMgr.PrestigeKeeper} sells for prestige");
            }
        }
        if (skills is not null)
        {
            foreach (var lesson in OtherMgr.HallLessons.SelectMany(h => h.Lessons).Where(l => !skills.Contains(l.Skill)))
                problems.Add($"Skill.json: no skill '{lesson.Skill}', which {OtherMgr.HallKeeper} teaches");
            foreach (var art in OtherMgr.RareArts.Where(a => !skills.Contains(a.Skill)))
                problems.Add($"Skill.json: no skill '{art.Skill}', the rare art of '{art.Achievement}'");
        }
        // Read in a try of its own: it is checked even when the reads above stopped early, and a
        // failure here does not hold up the checks below.
        try
        {
            var trades = GameManager.ReadTable<List<TradeData>>(load, "Data/Trades")?.Where(t => t?.Name is not null).Select(t => t.Name).ToHashSet(StringComparer.Ordinal);
            foreach (var (table, keeper) in new[] { (TalkWindow.ArenaTrade, TalkWindow.ArenaKeeper), (TalkWindow.TigerHallTrade, "铁手无情") })
            {
                if (trades is not null && !trades.Contains(table)) problems.Add($"Trades.json: no trade table '{table}', which {keeper} opens");
            }
        }
        catch (GameDataException)
        {
            // Reported by the table check.
        }
        if (equips is not null && !equips.Contains(OtherMgr.DragonSpear))
            problems.Add($"Equip.json: no piece '{OtherMgr.DragonSpear}', which {OtherMgr.RareArtsKeeper} makes for divine-weapon points");
        if (titles is not null)
        {
            // The last entry is not looked up as a title, so the order of Salaries matters: a rank
            // appended at the end goes unchecked, and the one before it is checked from then on.
            foreach (var rank in TalkWindow.Salaries.SkipLast(1).Where(r => !titles.Contains(r.Rank)))
                problems.Add($"TitleData.json: no title '{rank.Rank}', the sect rank {TalkWindow.SectKeeper} pays by");
        }
        if (achievements is not null)
        {
            foreach (var art in OtherMgr.RareArts)
            {
                // The achievement must exist and also carry the unlocking key among its reward's
                // Specials. Only the key is compared, not its value, and a missing Reward or
                // Specials counts as having none.
                var found = achievements.Find(a => a?.Name == art.Achievement);
                if (found is null) problems.Add($"Achievement.json: no achievement '{art.Achievement}', which opens the rare art '{art.Skill}'");
                else if (!Array.Exists(found.Reward?.Specials ?? Array.Empty<StringToString>(), s => s?.Key == OtherMgr.UnlockArt))
                    problems.Add($"Achievement.json: record '{art.Achievement}'.Reward.Specials: no '{OtherMgr.UnlockArt}', so '{art.Skill}' is never offered");
            }
        }
        if (persons is not null)
        {
            foreach (string person in ServicePersons.Where(p => !persons.Contains(p)))
                problems.Add($"Npc.json: no person '{person}', whose services the town shows");
        }
        // Goes by the rows that exist: a master without a row in Feelings brings no problem here.
        foreach (var master in feelings?.Where(f => f is not null && Array.IndexOf(TalkWindow.Masters, f.Name) >= 0) ?? Enumerable.Empty<FeelingData>())
        {
            // Only the last reward forms the master's gift list. A null anywhere on the way to its
            // Equipments ends as an empty array and is reported as none.
            var last = master.Rewards is { Length: > 0 } rewards ? rewards[^1] : null;
            var pieces = last?.Reward?.Equipments ?? Array.Empty<StringToInt>();
            // The index in the message is that of the last reward, held at 0 or above: three
            // rewards give 2, while an empty or null Rewards gives 0.
            if (pieces.Length == 0)
                problems.Add($"Feelings.json: record '{master.Name}'.Rewards[{Math.Max(0, (master.Rewards?.Length ?? 1) - 1)}].Reward.Equipments: none, so the master's gift list is empty");
            for (int i = 0; i < pieces.Length; i++)
            {
                // Having a piece at all means Rewards is not null, so its length can be read in
                // the message.
                if (equips is not null && pieces[i] is { } piece && !equips.Contains(piece.Key))
                    problems.Add($"Feelings.json: record '{master.Name}'.Rewards[{master.Rewards!.Length - 1}].Reward.Equipments[{i}]: no piece '{piece.Key}' in Equip.json");
            }
        }
        // Without a chart folder the method ends here with what it has found, so a check that does
        // not need the charts must go above this line.
        if (!Directory.Exists(chartFolder)) return problems;
        // The blocks of all charts go into one set: a service's conversation may be in any chart.
        var blocks = ChartLibrary.Load(chartFolder).Charts.SelectMany(c => c.Blocks).Select(b => b.Name).ToHashSet(StringComparer.Ordinal);
        foreach (string block in ServiceBlocks.Where(b => !blocks.Contains(b)))
            problems.Add($"{ChartLibrary.Manifest}: no block '{block}', which a person's service starts");
        return problems;
    }

    /// <summary>
    /// Null in gives null out, which callers read as "not loaded, skip". An empty table gives an
    /// empty set instead, and then each name looked for is missing. Rows that are null or have no
    /// name are left out.
    /// </summary>
    private static HashSet<string>? Named<T>(List<T>? rows) where T : ObjectBase =>
        rows?.Where(r => r?.Name is not null).Select(r => r.Name!).ToHashSet(StringComparer.Ordinal);
}
