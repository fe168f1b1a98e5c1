namespace Lorvane;

public sealed partial class ContentCheck
{
    private const string AchievementTable = "Data/Achievement";

    /// <summary>
    /// Achievements count only what the game reads or raises and pay only what exists; every bounty
    /// target is a person, and some target is near every level the board draws by level; pet templates
    /// leave out the basic attack, which every new pet is given.
    /// </summary>
    private void CheckPetsAndBoards()
    {
        // Every table was parsed, and any parse error reported, by the table check; a table that failed is not checked here.
        var achievements = Quietly<AchievementData[]>(AchievementTable);
        var pets = Quietly<List<Pet>>("Data/Pet");
        var persons = Quietly<List<Npc>>("Data/Npc");
        var items = NamesOf(Quietly<List<Item>>("Data/Item"), i => i.Name);
        var equips = NamesOf(Quietly<List<Equip>>("Data/Equip"), e => e.Name);
        var npcs = NamesOf(persons, n => n.Name);
        foreach (var a in achievements ?? Array.Empty<AchievementData>())
        {
            if (a is null) continue;
            for (int i = 0; i < a.Conditions.Count; i++)
            {
                string? key = a.Conditions[i]?.Key;
                if (!IsCountedKey(key)) Report(AchievementTable, a.Name, $"Conditions[{i}].Key", $"'{key}' is neither read from the game nor a counter the game raises");
            }
            CheckAchievementReward(a, items, equips);
        }
        foreach (var pet in pets ?? new())
        {
            int i = pet?.SkillList.FindIndex(s => s?.Name == NpcMgr.BasicAttack) ?? -1;
            if (i >= 0) Report("Data/Pet", pet!.Name, $"SkillList[{i}]", $"every new pet is given '{NpcMgr.BasicAttack}'; listed here it would be known twice");
        }
        if (persons is null || npcs is null) return;
        foreach (string target in XuanShangWindow.Targets.Concat(XuanShangWindow.StrongTargets).Distinct())
        {
            if (!npcs.Contains(target)) problems.Add($"{FileOf("Data/Npc")}: the bounty target '{target}' is not a person");
        }
        var levels = persons.Where(p => p is not null && XuanShangWindow.Targets.Contains(p.Name)).Select(p => p.Level).ToList();
        for (int a = 1; a <= XuanShangWindow.NearLevelCap; a++)
        {
            if (!levels.Exists(l => XuanShangWindow.IsNear(l, a))) problems.Add($"{FileOf("Data/Npc")}: no bounty target is near level {a}, so its board would be empty");
        }
    }

    private static bool IsCountedKey(string? key) =>
        AchievementData.IsReadKey(key) || AchievementData.RaisedKeys.Contains(key)
        || (key is not null && key.StartsWith(AchievementData.EndingKeyPrefix, StringComparison.Ordinal)
            && int.TryParse(key.AsSpan(AchievementData.EndingKeyPrefix.Length), out _));

    private void CheckAchievementReward(AchievementData a, HashSet<string>? items, HashSet<string>? equips)
    {
        var reward = a.Reward;
        if (reward is null) return;
        for (int i = 0; i < reward.Items.Length; i++)
            Expect(items, reward.Items[i]?.Key, "item", "Data/Item", AchievementTable, a.Name, $"Reward.Items[{i}]");
        for (int i = 0; i < reward.Equipments.Length; i++)
            Expect(equips, reward.Equipments[i]?.Key, "equipment", "Data/Equip", AchievementTable, a.Name, $"Reward.Equipments[{i}]");
    }
}
