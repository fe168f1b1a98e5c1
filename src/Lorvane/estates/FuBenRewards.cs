using Lorvane.Platform;

namespace Lorvane;

/// <summary>
/// What a dungeon pays: each kind of cell, the extra equipment after a won battle, and the final reward.
/// Amounts grow with the dungeon's level L and most with the cell's layer.
/// </summary>
public static class FuBenRewards
{
    public const string Manual = "干将莫邪谱", ExtraText = "获得了额外奖励", EndTitle = "结束";
    public static readonly string[] MaterialKinds = { "烹饪", "打造", "炼药", "其他" };

    private static Dictionary<ObjectQuality, float> Weights(params float[] w) =>
        w.Select((x, i) => (q: (ObjectQuality)i, x)).ToDictionary(p => p.q, p => p.x);

    /// <summary>An entry of the pool drawn uniformly, and a quality within its range.</summary>
    public static void AddEquip(FuBenData dungeon, BattleRewardData bundle, Dictionary<ObjectQuality, float> weights)
    {
        var pool = dungeon.Equips?.Where(e => e is not null && !string.IsNullOrEmpty(e.Name)).ToArray() ?? Array.Empty<TradeSlotData>();
        if (pool.Length == 0)
        {
            Log.Warning($"the dungeon '{dungeon.Name}' has no equipment; no piece is found");
            return;
        }
        var entry = pool[GameRandom.Range(0, pool.Length)];
        foreach (var q in weights.Keys.ToList())
        {
            if ((int)q < entry.MinQuality || (int)q > entry.MaxQuality) weights.Remove(q);
        }
        // A range that no weighted quality falls into still yields a piece of the range, not one below it.
        var quality = weights.Count == 0 ? (ObjectQuality)Math.Clamp(entry.MinQuality, 0, (int)ObjectQuality.LEGENDARY) : OtherMgr.GetRandomQuality(weights);
        bundle.EquipAdd(entry.Name, (int)quality);
    }

    public static void AddExtraEquip(FuBenData dungeon, BattleRewardData bundle)
    {
        int l = dungeon.NeedLevel;
        AddEquip(dungeon, bundle, Weights(0.41f - 0.0004f * l, 0.4f - 0.0002f * l, 0.13f + 0.0004f * l, 0.05f + 0.0002f * l, 0.01f + 0.0001f * l));
    }

    /// <summary>The chance of extra equipment after a won battle on that cell.</summary>
    public static float ExtraChance(FuBenData dungeon, FuBenGridData cell) => cell.Layer * 0.005f + 0.025f + dungeon.NeedLevel * 0.002f;

    public static BattleRewardData GetReward(FuBenData dungeon, FuBenGridData cell, bool autoGet)
    {
        var bundle = new BattleRewardData();
        int l = dungeon.NeedLevel;
        switch (cell.Type)
        {
            case FuBenGridData.Enemy:
                if (NpcMgr.GetRTNpc(cell.EnemyName) is { } npc)
                {
                    for (int i = 0; i < cell.EnemyCount; i++) BattleData.GetEnemyReward(BattleType.FuBen, npc, bundle, null);
                }
                else Log.Warning($"the dungeon enemy '{cell.EnemyName}' is no person; its cell pays no spoils");
                if (MyHelper.Rate(cell.Layer * 0.02f + 0.1f + l * 0.002f)) AddExtraEquip(dungeon, bundle);
                break;
            case FuBenGridData.Material:
                MaterialFinds(cell, l, bundle);
                break;
            case FuBenGridData.Treasure:
                TreasureFinds(dungeon, cell, bundle);
                break;
        }
        if (autoGet) bundle.GetReward(false);
        return bundle;
    }

    /// <summary>Item candidates grouped by quality, NORMAL to LEGENDARY; higher qualities carry no weight.</summary>
    private static Dictionary<ObjectQuality, List<Item>> ByQuality(IEnumerable<Item> items)
    {
        var lists = Enumerable.Range(0, (int)ObjectQuality.LEGENDARY + 1).ToDictionary(q => (ObjectQuality)q, _ => new List<Item>());
        foreach (var item in items)
        {
            if (lists.TryGetValue(item.Quality, out var list)) list.Add(item);
        }
        return lists;
    }

    /// <summary>
    /// A weighted draw among the qualities that hold candidates only, so an empty quality never makes the
    /// draw come up empty again and again; none when no weighted quality holds any.
    /// </summary>
    public static Item? DrawItem(Dictionary<ObjectQuality, List<Item>> pool, Dictionary<ObjectQuality, float> weights)
    {
        var held = weights.Where(w => w.Value > 0 && pool.TryGetValue(w.Key, out var list) && list.Count > 0).ToDictionary(w => w.Key, w => w.Value);
        return held.Count == 0 ? null : OtherMgr.GetRandomItem(pool, held);
    }

    public static IEnumerable<Item> Materials(int kind) =>
        GameManager.GameDataIn.Item.Where(i => i is not null && i.GetEffectData("材料") == MaterialKinds[Math.Clamp(kind, 0, 3)]);

    private static void MaterialFinds(FuBenGridData cell, int l, BattleRewardData bundle)
    {
        var pool = ByQuality(Materials(cell.MaterialType));
        var weights = Weights(0.31f - 0.001f * l, 0.29f - 0.0008f * l, 0.21f + 0.001f * l, 0.11f + 0.0008f * l, 0.05f + 0.0006f * l, 0.03f + 0.0004f * l);
        int finds = GameRandom.Range(2, 4);
        for (int i = 0; i < finds; i++)
        {
            if (DrawItem(pool, weights) is not { } item)
            {
                Log.Warning($"no {cell.GetName()} of a weighted quality in Data/Item; the find is skipped");
                continue;
            }
            int count = item.Quality switch
            {
                ObjectQuality.NORMAL => GameRandom.Range(2, 4),
                ObjectQuality.GOOD => GameRandom.Range(1, 4),
                ObjectQuality.NICE or ObjectQuality.RARE => GameRandom.Range(1, 3),
                _ => 1,
            };
            bundle.RewardAdd(item.Name, count);
        }
    }

    /// <summary>Consumables and the rest as a parcel may hold them, but no books.</summary>
    public static IEnumerable<Item> TreasurePool() =>
        InventoryMgr.ParcelPool(ObjectQuality.LEGENDARY).Where(i => i.ItemType != ItemType.BOOK);

    /// <summary>Money and experience of a treasure are multiplied by the level in tens, from 1 to 10.</summary>
    public static int TreasureFactor(int l) => Math.Clamp(l / 10, 1, 10);

    private static void TreasureFinds(FuBenData dungeon, FuBenGridData cell, BattleRewardData bundle)
    {
        int l = dungeon.NeedLevel, layer = cell.Layer, f = TreasureFactor(l);
        bundle.money += GameRandom.Range(150, 200) * f;
        bundle.exp += GameRandom.Range(100, 200) * f;
        var pool = ByQuality(TreasurePool());
        var weights = Weights(0.36f - 0.0008f * l, 0.32f - 0.0008f * l, 0.18f + 0.0006f * l, 0.105f + 0.0004f * l, 0.025f + 0.00025f * l, 0.01f + 0.0001f * l);
        int finds = MyHelper.Rate(layer * 0.02f + 0.2f + l * 0.001f) ? 3 : 2;
        for (int i = 0; i < finds; i++)
        {
            if (DrawItem(pool, weights) is not { } item)
            {
                Log.Warning("no treasure of a weighted quality in Data/Item; the find is skipped");
                continue;
            }
            if (MyHelper.Rate(0.01f))
            {
                bundle.RewardAdd(Manual, 1);
                continue;
            }
            bundle.RewardAdd(item.Name, item.Quality <= ObjectQuality.GOOD ? GameRandom.Range(1, 3) : 1);
        }
        int attempts = MyHelper.Rate(layer * 0.005f + 0.2f + l * 0.001f) ? 2 : 1;
        for (int i = 0; i < attempts; i++)
        {
            if (!MyHelper.Rate(layer * 0.05f + 0.3f + l * 0.002f)) continue;
            AddEquip(dungeon, bundle, Weights(0.3f - 0.0006f * l, 0.35f - 0.0004f * l, 0.18f + 0.003f * layer + 0.0006f * l,
                0.12f + 0.002f * layer + 0.0004f * l, 0.05f + 0.001f * layer + 0.0002f * l));
        }
    }

    /// <summary>The sweep: the five cells of the layer merged in column order, to be granted once.</summary>
    public static BattleRewardData Sweep(FuBenData dungeon, IEnumerable<FuBenGridData> layer)
    {
        var total = new BattleRewardData();
        foreach (var cell in layer) total.MergeReward(GetReward(dungeon, cell, false));
        return total;
    }

    public static BattleRewardData Final(FuBenData dungeon)
    {
        int l = dungeon.NeedLevel;
        var bundle = new BattleRewardData { OtherMeg = "副本:" + dungeon.Name + "探索结束" };
        bundle.money += (int)Between(l * 7 + 100, l * 8 + 110);
        bundle.exp += (int)Between(l * 4 + 50, l * 5 + 60);
        int manuals = 1;
        if (Chance(l * 0.022f + 0.25f)) manuals = Chance(l * 0.01f) ? 4 : Chance(l * 0.02f) ? 3 : 2;
        bundle.RewardAdd(Manual, manuals);
        return bundle;
    }

    /// <summary>A chance of nothing never comes up, even on a draw of exactly 0.</summary>
    private static bool Chance(float p) => p > 0 && MyHelper.Rate(p);

    /// <summary>A decimal draw with both ends possible.</summary>
    private static float Between(float a, float b) => a + (b - a) * GameRandom.Value;
}
