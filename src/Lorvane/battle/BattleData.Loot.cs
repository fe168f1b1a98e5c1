using Lorvane.Platform;

namespace Lorvane;

/// <summary>The spoils of a defeated person: money, experience, purses, goods, its loot row, idle cards and materials.</summary>
public static partial class BattleData
{
    public const string Purse = "瘪瘪的钱包", Parcel = "瘪瘪的包裹", Goods = "货物", IdleYield = "挂机收益";

    /// <summary>The first loot row of that person, or none.</summary>
    public static BattleLootData? GetBattleLoot(string npcName) =>
        Array.Find(GameManager.GameDataIn.BattleLoots ?? Array.Empty<BattleLootData>(), l => l?.Name == npcName);

    /// <summary>
    /// Adds the spoils of one defeated person to reward and returns it. Every kind of battle pays alike;
    /// the names in notContains each strike out the first item entry of that name afterwards.
    /// </summary>
    public static BattleRewardData GetEnemyReward(BattleType type, Npc npc, BattleRewardData reward, List<string>? notContains)
    {
        int level = npc.Level;
        int quality = (int)npc.Quality;
        reward.money += Draw(2 * level + 2, 5 * level + 5);
        var (qmin, qf) = ExpFactors(npc.Quality);
        reward.exp += 5 * level + Draw(qmin, (int)(qf * level)) + Draw(0, 5) + 5;

        if (GameRandom.Value < Math.Min(0.001f * level, 0.04f) + 0.01f)
            reward.RewardAdd(GameRandom.Value < 0.6f ? Purse : Parcel, 1);
        if (level <= 40 && MyHelper.Rate(0.02f)) reward.RewardAdd(Goods, 1);

        foreach (var entry in GetBattleLoot(npc.Name)?.Items ?? Array.Empty<BattleLootItem>())
        {
            if (entry is null || !MyHelper.Rate(entry.Rate)) continue;
            reward.RewardAdd(entry.Name, entry.MaxNum == -1 ? entry.MinNum : Draw(entry.MinNum, entry.MaxNum));
        }

        foreach (var card in GameManager.GuaJiCardDict.Values)
        {
            if (card.GetEffectData(IdleYield) != npc.Name) continue;
            if (MyHelper.Rate(0.05f - 0.003f * quality)) reward.RewardAdd(card.Name, 1);
            break;
        }

        AddMaterials(reward, quality, level);

        foreach (string name in notContains ?? new List<string>())
        {
            int at = reward.itemRewards.FindIndex(e => e.Key == name);
            if (at >= 0) reward.itemRewards.RemoveAt(at);
        }
        return reward;
    }

    /// <summary>A whole number from min up to max - 1; min, with nothing drawn, when max is not above it.</summary>
    private static int Draw(int min, int max) => max > min ? GameRandom.Range(min, max) : min;

    private static (int Min, float Factor) ExpFactors(ObjectQuality quality) => quality switch
    {
        ObjectQuality.NORMAL => (0, 1.6f),
        ObjectQuality.GOOD => (0, 2.8f),
        ObjectQuality.NICE => (1, 5.5f),
        ObjectQuality.RARE => (2, 7.5f),
        ObjectQuality.EPIC => (4, 10f),
        ObjectQuality.LEGENDARY => (7, 15f),
        ObjectQuality.PERFECT => (9, 18f),
        _ => (0, 0f),
    };

    /// <summary>The weight of each material quality for a person of that quality and level.</summary>
    internal static Dictionary<ObjectQuality, float> MaterialWeights(int quality, int level)
    {
        float f = 0.01f * quality + 0.03f + level / 500f;
        return new Dictionary<ObjectQuality, float>
        {
            [ObjectQuality.NORMAL] = 0.4f - 0.4f * f,
            [ObjectQuality.GOOD] = 0.3f - 0.35f * f,
            [ObjectQuality.NICE] = 0.15f + 0.3f * f,
            [ObjectQuality.RARE] = 0.1f + 0.2f * f,
            [ObjectQuality.EPIC] = 0.05f + 0.15f * f,
            [ObjectQuality.LEGENDARY] = 0.01f + 0.1f * f,
        };
    }

    /// <summary>
    /// One to three draws, each passing its chance test adds one material. Only qualities whose pools
    /// hold materials are drawn among, at their weights, so a draw always yields one; with every pool
    /// empty there is nothing to draw.
    /// </summary>
    private static void AddMaterials(BattleRewardData reward, int quality, int level)
    {
        var pools = new Dictionary<ObjectQuality, List<Item>>();
        foreach (var item in GameManager.BattleMatDict.Values)
        {
            if ((int)item.Quality > quality + 1 || item.Quality > ObjectQuality.LEGENDARY) continue;
            if (!pools.TryGetValue(item.Quality, out var pool)) pools[item.Quality] = pool = new List<Item>();
            pool.Add(item);
        }
        if (pools.Count == 0) return;
        var weights = new Dictionary<ObjectQuality, float>();
        foreach (var (q, w) in MaterialWeights(quality, level))
        {
            if (pools.ContainsKey(q)) weights[q] = w;
        }

        float v = GameRandom.Value;
        int draws = v < 0.01f * quality + 0.05f + level / 1000f ? 3 : v < 0.01f * quality + 0.2f + level / 1000f ? 2 : 1;
        for (int i = 0; i < draws; i++)
        {
            if (!MyHelper.Rate(0.05f * quality + 0.4f + level / 400f)) continue;
            Item? picked = null;
            // Every pool drawn among holds items, so only rounding past the last weight comes up empty.
            for (int tries = 0; picked is null && tries < 10; tries++) picked = OtherMgr.GetRandomItem(pools, weights);
            if (picked is not null) reward.RewardAdd(picked.Name, 1);
        }
    }
}
