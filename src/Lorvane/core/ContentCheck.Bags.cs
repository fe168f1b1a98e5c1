namespace Lorvane;

public sealed partial class ContentCheck
{
    /// <summary>
    /// What item use relies on: the wallet and parcel kinds scripts name exist, scripts sit only on
    /// consumables (a misc item's script never runs from the bag, so it would be dead content), a
    /// crate can fill every slot even for a new player, and parcels never draw from an empty pool.
    /// </summary>
    private void CheckBags(List<Item>? items, ItemEffectData[]? effects, List<Equip>? equips)
    {
        var byName = new Dictionary<string, Item>(StringComparer.Ordinal);
        foreach (var item in items ?? new())
        {
            if (item?.Name is { } name) byName.TryAdd(name, item);
        }
        foreach (var effect in effects ?? Array.Empty<ItemEffectData>())
        {
            if (effect?.Effects is null) continue;
            byName.TryGetValue(effect.Name, out var owner);
            for (int i = 0; i < effect.Effects.Length; i++)
            {
                if (effect.Effects[i] is not { } line) continue;
                string member = $"Effects[{i}]";
                string[]? kinds = line.Key switch
                {
                    "随机金钱" => InventoryMgr.RandomMoneyValues,
                    "随机物品" => InventoryMgr.RandomItemValues,
                    _ => null,
                };
                if (kinds is not null && Array.IndexOf(kinds, line.Value) < 0)
                    Report("Data/ItemEffects", effect.Name, member + ".Value", $"'{line.Value}' is not a kind of {line.Key} ({string.Join(", ", kinds)})");
                if (owner is not null && owner.ItemType != ItemType.CONSUME && line.Key is not ("武学碎片" or GiftScore.GiftEffect))
                    Report("Data/ItemEffects", effect.Name, member + ".Key", $"'{line.Key}' on a {owner.ItemTypeStr()} item never runs: only consumables are used from the bag");
            }
        }
        if (equips is not null)
        {
            var candidates = InventoryMgr.CrateCandidates(equips).ToList();
            foreach (var slot in InventoryMgr.CrateSlotOrder)
            {
                if (!candidates.Any(e => e.EquipType == slot && e.GetEquipLevel() <= 0))
                    problems.Add($"Equip.json: slot {slot} has no template of wear level 0 without '不可补给', so a new player's supply crate leaves it empty");
            }
        }
        if (items is null) return;
        foreach (var (kind, max) in new[] { (0, ObjectQuality.RARE), (1, ObjectQuality.RARE), (5, ObjectQuality.NORMAL) })
        {
            if (!InventoryMgr.ParcelPool(items, max).Any())
                problems.Add($"Item.json: the parcels of kind {kind} have no item to draw (quality up to {InventoryMgr.QualityName(max)})");
        }
    }
}
