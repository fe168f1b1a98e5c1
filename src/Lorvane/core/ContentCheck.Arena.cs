namespace Lorvane;

public sealed partial class ContentCheck
{
    private const string ArenaRecord = "Arena";

    /// <summary>The highest win count whose opponents are chosen by level band; from the next on, one rule serves every count.</summary>
    private const int ArenaBandedWins = 99;

    /// <summary>
    /// The arena and the record of demonised enemies: every tier has a pool of fighting skills that
    /// exist, every win count finds a person of the world to lend a name, the extra bundles and the
    /// opponents' piece exist, and each enemy of the record is a person.
    /// </summary>
    private void CheckArena(string bundlesRoot)
    {
        var arena = Table<ArenaPlayData>(ArenaMgr.TableName) is { } read ? ArenaMgr.Repaired(read) : null;
        var skills = Quietly<List<Skill>>("Data/Skill");
        var persons = Quietly<List<Npc>>("Data/Npc");
        var maps = Quietly<List<Map>>("Data/Map");
        if (arena is not null) CheckArenaTiers(arena, skills);
        if (persons is not null && maps is not null) CheckArenaNames(persons, maps, Listed(bundlesRoot, Config.NpcIcon));
        var items = NamesOf(Quietly<List<Item>>("Data/Item"), i => i.Name);
        foreach (string item in ArenaMgr.ExtraRewardItems().Distinct())
        {
            if (items is not null && !items.Contains(item)) problems.Add($"{FileOf("Data/Item")}: the arena's extra bundle gives '{item}', which is not an item");
        }
        var equips = NamesOf(Quietly<List<Equip>>("Data/Equip"), e => e.Name);
        if (equips is not null && !equips.Contains(ArenaMgr.WornPiece)) problems.Add($"{FileOf("Data/Equip")}: arena opponents wear '{ArenaMgr.WornPiece}', which is not a piece");
        var npcs = NamesOf(persons, n => n.Name);
        foreach (var (area, entries) in MoHuaWindow.conditions)
        {
            foreach (var (enemy, _) in entries)
            {
                if (npcs is not null && !npcs.Contains(enemy)) problems.Add($"{FileOf("Data/Npc")}: the record's enemy '{enemy}' of {area} is not a person");
            }
        }
    }

    private void CheckArenaTiers(ArenaPlayData arena, List<Skill>? skills)
    {
        for (int i = 1; i < arena.LayerSplit.Count; i++)
        {
            if (arena.LayerSplit[i] <= arena.LayerSplit[i - 1])
                Report(ArenaMgr.TableName, ArenaRecord, $"LayerSplit[{i}]", $"{arena.LayerSplit[i]} does not rise above {arena.LayerSplit[i - 1]}");
        }
        int tiers = arena.LayerSplit.Count + 1;
        for (int t = arena.Skills.Count; t < tiers; t++)
            Report(ArenaMgr.TableName, ArenaRecord, $"Skills[{t}]", "no skill pool for this tier; its opponents would take the last pool");
        if (skills is null) return;
        for (int t = 0; t < arena.Skills.Count; t++)
        {
            var pool = arena.Skills[t];
            if (pool.Count == 0) Report(ArenaMgr.TableName, ArenaRecord, $"Skills[{t}]", "the pool is empty; its opponents would fight with the plain attack alone");
            for (int i = 0; i < pool.Count; i++)
            {
                string name = pool[i].Key;
                var skill = skills.Find(s => s?.Name == name);
                string member = $"Skills[{t}][{i}].Key";
                if (skill is null) Report(ArenaMgr.TableName, ArenaRecord, member, $"skill '{name}' is not in {FileOf("Data/Skill")}");
                else if (skill.Type == SkillType.NeiGong) Report(ArenaMgr.TableName, ArenaRecord, member, $"skill '{name}' is an inner art, which opponents never draw");
            }
        }
    }

    /// <summary>The pool as the arena gathers it from the world: placed persons with a portrait, no objects, with a row.</summary>
    private void CheckArenaNames(List<Npc> persons, List<Map> maps, HashSet<string> portraits)
    {
        var world = maps.Where(m => m is not null).ToList();
        var placed = world.Find(m => m.Name == WorldMgr.BigMapName)?.GetAllChildContent(world, MapContentType.Npc) ?? new();
        var pool = placed.Select(c => persons.Find(p => p?.Name == c.Name))
            .OfType<Npc>().Where(p => p.Kind != InteractWindow.ObjectKind && portraits.Contains(p.Name)).ToList();
        for (int w = 0; w <= ArenaBandedWins + 1; w++)
        {
            if (ArenaMgr.Eligible(pool, w).Count > 0) continue;
            string wins = w > ArenaBandedWins ? $"{w} or more" : w.ToString();
            problems.Add($"{FileOf("Data/Npc")}: no person placed in the world with a portrait can lend a name at {wins} arena wins");
        }
    }
}
