using Lorvane.Platform;

namespace Lorvane;

/// <summary>
/// Random money of wallets and tickets, random contents of parcels and supply crates. Pools are built
/// anew on every call from the tables and the player's level. A draw picks only among qualities that
/// hold something, with the same odds among those, so an empty quality never makes a draw come up
/// empty and draw again; a pool with nothing at all is refused by item use before anything is taken.
/// </summary>
public static partial class InventoryMgr
{
    public const string EmptyParcel = "包裹里空空如也……";

    private static readonly EquipType[] CrateSlots = { EquipType.Weapon, EquipType.Body, EquipType.Shoes, EquipType.Ornament };

    // (threshold, amount): the first row the draw is strictly above.
    private static readonly (float Above, int Money)[] Lottery =
        { (0.9999f, 100000), (0.999f, 20000), (0.99f, 5000), (0.91f, 1000), (0.66f, 200), (0.2f, 50) };

    private static readonly (float Above, int Money)[] Scratch =
        { (0.991f, 10000), (0.98f, 5000), (0.915f, 1000), (0.82f, 500), (0.45f, 200), (0.2f, 100) };

    /// <summary>Draws the money of a wallet or ticket, tells it (also 0) and pays it.</summary>
    public static void RandomMoney(int kind)
    {
        int m = DrawMoney(kind);
        TellMoney(m);
        MyHelper.AddMoney(m, false);
    }

    internal static void TellMoney(int m) => MessageHelper.ShowInfo("你获得了" + m + "金钱", 1);

    /// <summary>The amount of a wallet (kinds 0, 1), a lottery ticket (2) or a scratch card (3); 0 for any other kind.</summary>
    public static int DrawMoney(int kind)
    {
        float r = GameRandom.Value;
        return kind switch
        {
            0 => GameRandom.Range(40 + 10 * GameRandom.Range(1, 4), 150),
            1 => GameRandom.Range(150 + 50 * GameRandom.Range(1, 4), 500),
            2 => Band(Lottery, r),
            3 => Band(Scratch, r),
            _ => 0,
        };
    }

    private static int Band((float Above, int Money)[] rows, float r)
    {
        foreach (var (above, money) in rows)
        {
            if (r > above) return money;
        }
        return 0;
    }

    /// <summary>Fills a bundle of random contents, shows it in the reward grid and grants it silently.</summary>
    public static void RandomItem(int kind)
    {
        if (DrawRandomItem(kind) is not { } bundle)
        {
            Log.Warning($"random contents of kind {kind} have an empty pool; nothing is given");
            return;
        }
        bundle.GetReward(false);
        RandomContents.Show(bundle);
    }

    /// <summary>The kind and progress text of a "随机物品" value; any other value is a plain parcel.</summary>
    internal static (int Kind, string Text) RandomItemKind(string? value) => value switch
    {
        "包裹0" => (0, "翻东西中"),
        "包裹1" => (1, "翻东西中"),
        "小乞丐" => (5, "翻东西中"),
        "补给0" => (2, "生成装备中"),
        "补给1" => (3, "生成装备中"),
        "补给2" => (4, "生成装备中"),
        _ => (0, ""),
    };

    /// <summary>The "随机物品" values item scripts may name.</summary>
    public static readonly string[] RandomItemValues = { "包裹0", "包裹1", "小乞丐", "补给0", "补给1", "补给2" };

    /// <summary>The "随机金钱" values item scripts may name.</summary>
    public static readonly string[] RandomMoneyValues = { "钱包0", "钱包1", "彩票", "刮刮乐" };

    public static bool HasRandomItemPool(int kind) => kind switch
    {
        0 or 1 => ParcelPool(ObjectQuality.RARE).Any(),
        5 => ParcelPool(ObjectQuality.NORMAL).Any(),
        2 or 3 or 4 => CratePool(GameManager.Player.Level).Count > 0,
        _ => false,
    };

    /// <summary>A new bundle of random contents; none when the kind's pool is empty or the kind unknown.</summary>
    public static BattleRewardData? DrawRandomItem(int kind)
    {
        var bundle = new BattleRewardData();
        switch (kind)
        {
            case 0:
            case 1:
            {
                var byQuality = ParcelPool(ObjectQuality.RARE).GroupBy(i => i.Quality).ToDictionary(g => g.Key, g => g.ToList());
                var weights = Reachable(byQuality, (ObjectQuality.NORMAL, 0.45f), (ObjectQuality.GOOD, 0.35f), (ObjectQuality.NICE, 0.15f), (ObjectQuality.RARE, 0.05f));
                if (weights.Count == 0) return null;
                int n = kind == 0 ? GameRandom.Range(0, 3) : GameRandom.Range(1, 4);
                for (int i = 0; i < n; i++)
                {
                    var item = OtherMgr.GetRandomItem(byQuality, weights) ?? LastOf(byQuality, weights);
                    bundle.RewardAdd(item.Name, 1);
                }
                return bundle;
            }
            case 5:
            {
                var pool = ParcelPool(ObjectQuality.NORMAL).ToList();
                if (pool.Count == 0) return null;
                var item = OtherMgr.GetRandomItemByPrice(new() { [ObjectQuality.NORMAL] = pool }, new() { [ObjectQuality.NORMAL] = 1f });
                bundle.RewardAdd((item ?? pool[^1]).Name, 1);
                return bundle;
            }
            case 2:
            case 3:
            case 4:
            {
                var names = CratePool(GameManager.Player.Level).Select(e => e.Name).ToList();
                if (names.Count == 0) return null;
                var weights = kind switch
                {
                    2 => new Dictionary<ObjectQuality, float> { [ObjectQuality.NORMAL] = 0.65f, [ObjectQuality.GOOD] = 0.35f },
                    3 => new Dictionary<ObjectQuality, float> { [ObjectQuality.GOOD] = 0.6f, [ObjectQuality.NICE] = 0.4f },
                    _ => new Dictionary<ObjectQuality, float> { [ObjectQuality.NICE] = 0.55f, [ObjectQuality.RARE] = 0.45f },
                };
                var lists = weights.Keys.ToDictionary(q => q, _ => names);
                for (int i = 0; i < 3; i++)
                {
                    var drawn = OtherMgr.GetRandomNameWithQuality(lists, weights)
                                ?? new ObjectBase { Name = names[^1], Quality = weights.Keys.Last() };
                    bundle.EquipAdd(drawn.Name, (int)drawn.Quality);
                }
                return bundle;
            }
            default:
                return null;
        }
    }

    /// <summary>
    /// Items a parcel may hold: quality at most max; consumables neither untradeable nor kept out of
    /// rumours; every material; plain books likewise; seeds, battle idle cards, and other misc items
    /// not kept out of rumours.
    /// </summary>
    public static IEnumerable<Item> ParcelPool(ObjectQuality max) => ParcelPool(GameManager.GameDataIn.Item, max);

    public static IEnumerable<Item> ParcelPool(IEnumerable<Item?> items, ObjectQuality max)
    {
        foreach (var item in items)
        {
            if (item is null || item.Quality > max || item.Quality < ObjectQuality.NORMAL) continue;
            bool plain = !item.HasFlag("不可交易") && !item.HasFlag("不可传闻");
            bool candidate = item.ItemType switch
            {
                ItemType.CONSUME => plain,
                ItemType.MATERIAL => true,
                ItemType.BOOK => item.SubType == ItemSubType.Null && plain,
                ItemType.OTHER => item.SubType switch
                {
                    ItemSubType.Seed => true,
                    ItemSubType.GuaJiCard => item.GetEffectData("挂机种类") == "战斗",
                    _ => !item.HasFlag("不可传闻"),
                },
                _ => false,
            };
            if (candidate) yield return item;
        }
    }

    /// <summary>
    /// The templates a crate draws from for a player of level p: per slot those the player grew into
    /// within the last ten levels, or else the one highest template still wearable. Slot Other is left out.
    /// </summary>
    public static List<Equip> CratePool(int p)
    {
        var candidates = CrateCandidates(GameManager.GameDataIn.Equip).ToList();
        var bySlot = CrateSlots.ToDictionary(s => s, _ => new List<Equip>());
        foreach (var c in candidates)
        {
            int level = c.GetEquipLevel();
            if (level <= p && p < level + 10) bySlot[c.EquipType].Add(c);
        }
        var highestFirst = candidates.OrderByDescending(c => c.GetEquipLevel()).ToList();
        foreach (var slot in CrateSlots)
        {
            if (bySlot[slot].Count > 0) continue;
            if (highestFirst.Find(c => c.EquipType == slot && c.GetEquipLevel() <= p) is { } best) bySlot[slot].Add(best);
        }
        return CrateSlots.SelectMany(s => bySlot[s]).ToList();
    }

    /// <summary>Templates a crate may ever give: those of the four worn slots not kept out of supplies.</summary>
    public static IEnumerable<Equip> CrateCandidates(IEnumerable<Equip?> templates) =>
        templates.Where(t => t is not null && t.OtherInfo?.Contains("不可补给") != true && Array.IndexOf(CrateSlots, t.EquipType) >= 0)!;

    public static IReadOnlyList<EquipType> CrateSlotOrder => CrateSlots;

    /// <summary>The weights of the qualities whose lists hold something, in the given order.</summary>
    private static Dictionary<ObjectQuality, float> Reachable<T>(Dictionary<ObjectQuality, List<T>> lists, params (ObjectQuality Q, float W)[] weights)
    {
        var reachable = new Dictionary<ObjectQuality, float>();
        foreach (var (q, w) in weights)
        {
            if (lists.TryGetValue(q, out var list) && list.Count > 0) reachable[q] = w;
        }
        return reachable;
    }

    /// <summary>Where a draw left past the last weight by rounding was heading: the last reachable list.</summary>
    private static T LastOf<T>(Dictionary<ObjectQuality, List<T>> lists, Dictionary<ObjectQuality, float> weights)
    {
        var last = lists[weights.Keys.Last()];
        return last[GameRandom.Range(0, last.Count)];
    }
}
