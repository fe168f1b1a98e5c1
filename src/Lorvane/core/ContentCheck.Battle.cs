namespace Lorvane;

/// <summary>
/// What the battle's own rules name: every battle state they test has a buff row, every medicine a
/// person of the tables would carry as an enemy is an item, the medicines automatic battle knows
/// restore something, and the fighter a worn piece calls in exists. Skills' growth layers are checked
/// with the skills, the food states with the item scripts that give them.
/// </summary>
public sealed partial class ContentCheck
{
    /// <summary>The battle states the rules read by name, the help pages' basic ones first.</summary>
    public static IEnumerable<string> BattleBuffNames() =>
        BattleData.BasicBattleBuff.Concat(new[]
        {
            BattleUnit.BaoMing, BattleUnit.XiSui, BattleUnit.PuTiXin, BattleUnit.ShiChong, BattleUnit.ZiXia, BattleEngine.WuDuMist,
        });

    private void CheckBattle(List<Item>? items, ItemEffectData[]? effects, List<Npc>? persons, List<Equip>? equips, Known known)
    {
        foreach (string buff in BattleBuffNames()) Needed(known.Buffs, buff, "Data/BuffData", "buff");
        foreach (var person in persons ?? new())
        {
            if (person is null) continue;
            foreach (string medicine in BattleUnit.MedicinesFor(person))
            {
                if (known.Items is { } names && !names.Contains(medicine))
                    Report("Data/Npc", person.Name, "Level", $"as an enemy this person carries '{medicine}', which is not in Item.json");
            }
        }
        foreach (var equip in equips ?? new())
        {
            if (equip?.Special is { } keys && Array.IndexOf(keys, BattleEngine.GaiBangForce) >= 0 && known.Npcs is { } npcs && !npcs.Contains(BattleEngine.GaiBangFighter))
                Report("Data/Equip", equip.Name, "Special", $"'{BattleEngine.GaiBangForce}' calls in '{BattleEngine.GaiBangFighter}', who is not in Npc.json");
        }
        var scripts = new Dictionary<string, ItemEffectData>();
        foreach (var effect in effects ?? Array.Empty<ItemEffectData>())
        {
            if (effect is not null) scripts[effect.Name] = effect;
        }
        foreach (var item in items ?? new())
        {
            if (item is null || item.Id < 200 || item.Id > 220) continue;
            var lines = scripts.GetValueOrDefault(item.Name)?.Effects ?? Array.Empty<ItemEffect>();
            if (!Array.Exists(lines, l => l?.Key is "回复生命" or "回复内力"))
                Report("Data/Item", item.Name, "Id", "a battle medicine (200 to 220) whose effect script restores neither health nor inner force");
        }
    }

    private void Needed(HashSet<string>? names, string name, string table, string what)
    {
        if (names is not null && !names.Contains(name)) Report(table, name, "Name", $"missing: the battle's rules name this {what}");
    }
}
