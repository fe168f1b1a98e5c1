using Lorvane.Platform;

namespace Lorvane;

public sealed partial class LuckyWindow
{
    /// <summary>The twelve segments in wheel order with the class a spin reaches them through.</summary>
    public static readonly (string Key, ObjectQuality Class)[] Segments =
    {
        ("经验", ObjectQuality.NORMAL), ("神兵点数", ObjectQuality.RARE), ("武器", ObjectQuality.RARE), ("金钱1", ObjectQuality.GOOD),
        ("道具0", ObjectQuality.NORMAL), ("挂机卡", ObjectQuality.NICE), ("声望", ObjectQuality.GOOD), ("宠物", ObjectQuality.EPIC),
        ("金钱2", ObjectQuality.NICE), ("道具1", ObjectQuality.GOOD), ("装备", ObjectQuality.RARE), ("金钱0", ObjectQuality.NORMAL),
    };

    public const string NoPrize = "无收获";

    private static readonly ObjectQuality[] Classes = { ObjectQuality.NORMAL, ObjectQuality.GOOD, ObjectQuality.NICE, ObjectQuality.RARE, ObjectQuality.EPIC };

    /// <summary>Class weights: single, of a five-spin, guaranteed single, guaranteed of a five-spin.</summary>
    private static readonly float[][] SpinWeights =
    {
        new[] { 0.26f, 0.3f, 0.25f, 0.15f, 0.03f }, new[] { 0.22f, 0.28f, 0.25f, 0.2f, 0.04f },
        new[] { 0f, 0f, 0f, 0.6f, 0.2f }, new[] { 0f, 0f, 0f, 0.55f, 0.2f },
    };

    public static readonly string[] GuaranteedRare = { "武器", "装备" };

    /// <summary>The segment number (1 to 12) of one spin.</summary>
    public static int DrawSegment(bool five, bool baodi)
    {
        var lists = Classes.ToDictionary(c => c, c => Segments.Where(s => s.Class == c).Select(s => s.Key).ToList());
        if (baodi) lists[ObjectQuality.RARE] = GuaranteedRare.ToList();
        var w = SpinWeights[(baodi ? 2 : 0) + (five ? 1 : 0)];
        var weights = Classes.Select((c, i) => (c, i)).ToDictionary(p => p.c, p => w[p.i]);
        string key = DrawName(lists, weights) ?? Segments[0].Key;
        return Array.FindIndex(Segments, s => s.Key == key) + 1;
    }

    /// <summary>
    /// A name by quality weights, drawn again while the draw lands on an empty list; none at once when
    /// no quality of weight above 0 holds a name, where drawing again would never end.
    /// </summary>
    private static string? DrawName(Dictionary<ObjectQuality, List<string>> lists, Dictionary<ObjectQuality, float> weights) =>
        DrawNamed(lists, weights)?.Name;

    private static ObjectBase? DrawNamed(Dictionary<ObjectQuality, List<string>> lists, Dictionary<ObjectQuality, float> weights)
    {
        if (!weights.Any(w => w.Value > 0 && lists.TryGetValue(w.Key, out var l) && l.Count > 0)) return null;
        while (true)
        {
            if (OtherMgr.GetRandomNameWithQuality(lists, weights) is { } drawn) return drawn;
        }
    }

    /// <summary>Grants a segment's prize; gives its text and the sound's number (-1 for none).</summary>
    public static (string Text, int Sound) Grant(int segment, bool baodi)
    {
        string key = segment >= 1 && segment <= Segments.Length ? Segments[segment - 1].Key : "";
        var root = GameManager.Root;
        switch (key)
        {
            case "经验":
                return Amount(GameRandom.Range(400, 1200), n => root.AddExp(n, true), "经验*", 0);
            case "神兵点数":
                return Amount(GameRandom.Range(20, 36), n => root.AddEquipPoint(n, true), "神兵点数*", 3);
            case "金钱0":
                return Amount(GameRandom.Range(200, 500), n => root.AddMoney(n, true), "金钱*", 0);
            case "金钱1":
                return Amount(GameRandom.Range(500, 1500), n => root.AddMoney(n, true), "金钱*", 1);
            case "金钱2":
                return Amount(GameRandom.Range(2000, 5000), n => root.AddMoney(n, true), "金钱*", 2);
            case "声望":
                return Amount(GameRandom.Range(10, 30), n => root.AddFame(n, true), "声望*", 1);
            case "道具0":
            case "道具1":
            case "挂机卡":
                return ItemPrize(key);
            case "宠物":
                return PetPrize(baodi);
            case "武器":
            case "装备":
                bool weapon = key == "武器";
                var piece = CreateEquip((weapon ? WeaponNames : ArmourNames).ToList(), weapon, weapon, baodi);
                return piece is null ? (NoPrize, -1) : (piece.ColorName(), (int)piece.Quality);
        }
        Log.Warning($"the wheel has no segment {segment}");
        return (NoPrize, -1);
    }

    private static (string, int) Amount(int n, Action<int> give, string label, int sound)
    {
        give(n);
        return (label + n, sound);
    }

    private static readonly Dictionary<string, float[]> ItemRates = new()
    {
        ["道具0"] = new[] { 0.3f, 0.25f, 0.25f, 0.15f, 0.04f, 0.01f },
        ["道具1"] = new[] { 0.25f, 0.25f, 0.25f, 0.17f, 0.06f, 0.025f },
        ["挂机卡"] = new[] { 0.25f, 0.25f, 0.2f, 0.15f, 0.1f, 0.05f },
    };

    private static readonly float[] PetRates = { 0.5f, 0.4f, 0.07f, 0.02f, 0.01f, 0f };
    private static readonly float[] GuaranteedPetRates = { 0f, 0f, 0.3f, 0.6f, 0.1f, 0f };

    private static (string, int) ItemPrize(string key)
    {
        var all = GameManager.GameDataIn.Item;
        var pool = key == "挂机卡" ? IdleCards(all) : ItemPool(all);
        if (Drawn(pool, ItemRates[key], key) is not { } item) return (NoPrize, -1);
        int count = ItemCount(key, item.Quality);
        MyHelper.AddItem(item.Name, count, true);
        return (item.ColorName() + "*" + count, (int)item.Quality);
    }

    private static (string, int) PetPrize(bool baodi)
    {
        var pets = Pets(GameManager.GameDataIn.Item);
        if (Drawn(pets, baodi ? GuaranteedPetRates : PetRates, "宠物") is not { } pet) return (NoPrize, -1);
        MyHelper.AddItem(pet.Name, 1, true);
        return (pet.ColorName(), (int)pet.Quality + 1);
    }

    /// <summary>An item by rates, only from qualities whose rate is above 0; none (logged) when none of them holds one.</summary>
    private static Item? Drawn(List<Item> pool, float[] rates, string what)
    {
        var item = Reachable(pool, rates) ? OtherMgr.GetRandomItemSimple(pool, rates) : null;
        if (item is null) Log.Warning($"the wheel's prize '{what}' has no item of a quality it can draw; the spin brings nothing");
        return item;
    }

    /// <summary>The count of an item prize by the item's quality (a first draw a, then a count below it).</summary>
    public static int ItemCount(string key, ObjectQuality quality)
    {
        bool cards = key == "挂机卡";
        switch (quality)
        {
            case ObjectQuality.NORMAL:
                return GameRandom.Range(2, 4);
            case ObjectQuality.GOOD:
            {
                int a = GameRandom.Range(3, 5);
                return GameRandom.Range(cards ? 2 : 1, a);
            }
            case ObjectQuality.NICE:
                if (cards) return GameRandom.Range(1, 3);
                int top = key == "道具1" ? 5 : 4;
                return GameRandom.Range(1, GameRandom.Range(2, top));
            case ObjectQuality.RARE:
                return cards ? GameRandom.Range(1, 3) : 1;
            default:
                return 1;
        }
    }

    /// <summary>Consumables and other items that may change hands and be talked of, materials and seeds; no books, no idle cards.</summary>
    public static List<Item> ItemPool(IEnumerable<Item?> all) => all.OfType<Item>().Where(i => i.ItemType switch
    {
        ItemType.CONSUME => Tradable(i),
        ItemType.MATERIAL => true,
        ItemType.OTHER => i.SubType == ItemSubType.Seed || (i.SubType != ItemSubType.GuaJiCard && Tradable(i)),
        _ => false,
    }).ToList();

    public static List<Item> IdleCards(IEnumerable<Item?> all) =>
        all.OfType<Item>().Where(i => i.ItemType == ItemType.OTHER && i.SubType == ItemSubType.GuaJiCard).ToList();

    public static List<Item> Pets(IEnumerable<Item?> all) => all.OfType<Item>().Where(i => i.SubType == ItemSubType.Pet).ToList();

    /// <summary>Whether a pool holds an item of a quality its rates can draw.</summary>
    public static bool Reachable(List<Item> pool, float[] rates) => pool.Any(i => (int)i.Quality >= 0 && (int)i.Quality < rates.Length && rates[(int)i.Quality] > 0);

    /// <summary>Every item prize with its pool and rates, for the content check.</summary>
    public static IEnumerable<(string Prize, List<Item> Pool, float[] Rates)> PrizePools(IEnumerable<Item?> all)
    {
        var items = all.ToList();
        yield return ("道具0", ItemPool(items), ItemRates["道具0"]);
        yield return ("道具1", ItemPool(items), ItemRates["道具1"]);
        yield return ("挂机卡", IdleCards(items), ItemRates["挂机卡"]);
        yield return ("宠物", Pets(items), PetRates);
        yield return ("宠物(保底)", Pets(items), GuaranteedPetRates);
    }

    private static bool Tradable(Item i) => !i.HasFlag("不可交易") && !i.HasFlag("不可传闻");
}
