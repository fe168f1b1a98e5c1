/*
 * Fills a commission according to its template: each filler adds what is asked for to NeedItems,
 * puts money and experience into Reward and returns the coins, which Generate then adds to the
 * same reward. A null return means there was nothing to ask for, and RefreshPetMission stops
 * drawing that template for the current board. Pay is computed from the rolled amount, so a larger
 * request also pays more. The fillers expect a fresh mission, since several add to the reward
 * instead of setting it. Item lists are built anew from the game data on each call.
 */
using Lorvane.Platform;

namespace Lorvane;

public static partial class PetMgr
{
    /// <summary>The persons a hunting commission may ask the player to beat, weakest first.</summary>
    public static readonly IReadOnlyList<string> HuntCandidates = new[]
    {
        "木头人", "蜘蛛", "狼", "狼王", "黑虎", "黑虎王", "熊", "雪地熊王", "强盗", "强盗王",
        "飞龙寨帮众", "飞龙寨主", "幼年野猪", "成年野猪", "野猪王", "田剥光", "契丹步兵", "契丹骑兵", "契丹将军",
    };

    /// <summary>The three things the association's pets lose, in the order they are drawn.</summary>
    public const string Bone = "骨头", Bun = "吃剩下的包子", DriedFish = "咸鱼干";

    private static int Bones(PetMission mission)
    {
        var r = mission.Reward;
        int n;
        // The second roll is made only when this one fails, so the chances are 50% for bones, 40%
        // for buns and 10% for dried fish.
        if (MyHelper.Rate(0.5f))
        {
            n = Between(5, 8);
            mission.NeedItems.AddSpecialTag(Bone, n);
            r.money = n * Between(49, 51);
            r.exp = n * Between(49, 51);
            return Up(n * 0.5);
        }
        if (MyHelper.Rate(0.8f))
        {
            n = Between(4, 6);
            mission.NeedItems.AddSpecialTag(Bun, n);
            r.money = n * Between(49, 51);
            r.exp = n * Between(38, 41);
            return Up(n * 0.5);
        }
        n = Between(20, 30);
        mission.NeedItems.AddSpecialTag(DriedFish, n);
        r.money = n * Between(10, 11);
        r.exp = n * Between(5, 6);
        // Every amount from 20 to 30 gives 2 coins here, since 20 / 15 rounds up to 2 and 30 / 15
        // is exactly 2.
        return Up(n / 15.0);
    }

    /// <summary>
    /// The candidates whose level suits the player's, in their order: from k levels below the player to
    /// 5 above (k is 10 below level 16, then 8). With none, only the strongest candidate. A name without a
    /// person row is left out.
    /// </summary>
    public static List<string> GetEnemy(List<string> npcTmp, int myLevel)
    {
        var persons = npcTmp.Select(NpcMgr.GetInNpc).OfType<Npc>().ToList();
        int k = myLevel < 16 ? 10 : 8;
        // Both ends are included: a player of level 15 gets persons of level 5 to 20, one of level
        // 16 those of level 8 to 21.
        var near = persons.Where(p => p.Level - 5 <= myLevel && myLevel <= p.Level + k).Select(p => p.Name).ToList();
        // An empty result is returned when no person is known at all, because First below would
        // throw on an empty list.
        if (near.Count > 0 || persons.Count == 0) return near;
        return new List<string> { persons.OrderByDescending(p => p.Level).First().Name };
    }

    /// <summary>
    /// Picks one enemy near the player's level and asks for 5 to 8 of it; null when no candidate is
    /// known. The enemy's name becomes the key that UpdateBattleResult compares with each beaten
    /// enemy.
    /// </summary>
    private static int? Citizen(PetMission mission)
    {
        var candidates = new List<string>();
        foreach (string name in HuntCandidates)
        {
            // A name must be found by both lookups: GetEnemy reads levels through GetInNpc, while
            // the chosen enemy is fetched below through GetRTNpc and used without a null check.
            if (NpcMgr.GetInNpc(name) is null || NpcMgr.GetRTNpc(name) is null)
                Log.Warning($"the hunting commission leaves out '{name}': there is no such person in the game");
            else candidates.Add(name);
        }
        var enemies = GetEnemy(candidates, GameManager.Player.Level);
        if (enemies.Count == 0) return null;
        var enemy = NpcMgr.GetRTNpc(enemies[GameRandom.Range(0, enemies.Count)])!;
        int n = Between(5, 8);
        mission.NeedItems.AddSpecialTag(enemy.Name, n);
        // Whole-number division gives a pay factor per ten levels: 1 for levels 0 to 9, 3 for
        // level 25.
        int l = enemy.Level / 10 + 1;
        mission.Reward.money = n * Between(14, 15) * l;
        mission.Reward.exp = n * Between(10, 11) * l;
        // Six enemies at 14 money and factor 3 pay 252, which rounds up to 6 coins and is capped
        // at 5.
        return ByMoney(mission.Reward.money);
    }

    /// <summary>The food the restocking trade tables offer, once per slot; a table stops at its first unknown item.</summary>
    public static List<Item> FoodSource() => FoodSource(GameManager.GameDataIn.Trades, InventoryMgr.GetItem);

    /// <summary>
    /// An item sold in several slots or tables is listed once for each, so Food draws it more
    /// often.
    /// </summary>
    public static List<Item> FoodSource(IEnumerable<TradeData?> trades, Func<string, Item?> item)
    {
        var foods = new List<Item>();
        foreach (var table in trades)
        {
            if (table is null || table.RefreshTime >= TradeData.NeverRefresh) continue;
            foreach (var slot in table.Slots)
            {
                if (slot is null || !slot.CanRefresh || slot.Type != TradeSlotData.ItemType) continue;
                // The break leaves only this table; foods already found in it stay, and the next
                // table is still read. Slots of other types are skipped before the lookup, so they
                // cannot end the table.
                if (item(slot.Name) is not { } found) break;
                if (found.SubType == ItemSubType.Food) foods.Add(found);
            }
        }
        return foods;
    }

    private static int? Food(PetMission mission)
    {
        var foods = FoodSource();
        if (foods.Count == 0) return Barren(mission, "no restocking trade table sells food");
        var item = foods[GameRandom.Range(0, foods.Count)];
        // Better food is asked for in smaller amounts, while the quality factor below raises the
        // pay for each piece.
        int n = item.Quality switch
        {
            ObjectQuality.NORMAL => Between(8, 10),
            ObjectQuality.GOOD => Between(7, 10),
            ObjectQuality.NICE or ObjectQuality.RARE => Between(6, 8),
            ObjectQuality.EPIC or ObjectQuality.LEGENDARY => Between(4, 6),
            _ => 10,
        };
        // The added one keeps a quality numbered 0 from multiplying the pay down to nothing.
        int q = (int)item.Quality + 1;
        mission.NeedItems.AddSpecialTag(item.Name, n);
        mission.Reward.money = n * q * Between(16, 18);
        mission.Reward.exp = n * q * Between(10, 11);
        return ByMoney(mission.Reward.money);
    }

    /// <summary>
    /// Returns null after logging, so a filler can report its empty source and give up in a single
    /// return statement.
    /// </summary>
    private static int? Barren(PetMission mission, string why)
    {
        Log.Warning($"the pet commission '{mission.Name}' cannot be drawn: {why}");
        return null;
    }

    /// <summary>How many of a fish or herb of that quality are asked for.</summary>
    private static int FishOrHerb(ObjectQuality quality) => quality switch
    {
        ObjectQuality.NORMAL => Between(8, 9),
        ObjectQuality.GOOD => Between(7, 8),
        ObjectQuality.NICE => Between(6, 7),
        ObjectQuality.RARE => Between(5, 6),
        ObjectQuality.EPIC => Between(3, 5),
        ObjectQuality.LEGENDARY => Between(2, 4),
        _ => 10,
    };

    /// <summary>Three or four fish or herbs of the list; a name without an item row is not asked for.</summary>
    private static int? Deliveries(PetMission mission, IReadOnlyList<string> list, Func<ObjectQuality, int> amount)
    {
        // Unknown names are dropped before the count, so the minimum applies to items that can
        // really be asked for; up to four are taken below.
        var items = list.Select(InventoryMgr.GetItem).OfType<Item>().ToList();
        if (items.Count < LeastDeliveryList) return Barren(mission, "its list holds fewer than four known items");
        var picked = UtilityHelper.RandomList(items, 0).Take(MyHelper.Rate(0.5f) ? 4 : 3);
        int c = 1;
        foreach (var item in picked)
        {
            int n = amount(item.Quality);
            int q = (int)item.Quality + 1;
            mission.NeedItems.AddSpecialTag(item.Name, n);
            mission.Reward.money += n * q * Between(10, 11);
            mission.Reward.exp += n * q * Between(6, 7);
            // Coins start at 1 and grow with each item: 1 below RARE, 1 or 2 for RARE, 2 above.
            // Four NORMAL items give 5 coins, three EPIC ones give 7.
            c += item.Quality < ObjectQuality.RARE ? 1 : item.Quality == ObjectQuality.RARE ? Between(1, 2) : 2;
        }
        return c;
    }

    /// <summary>The plain books of the item table, the ones a book commission asks for.</summary>
    public static List<Item> BookSource() => BookSource(GameManager.GameDataIn.Item);

    /// <summary>
    /// Null rows are dropped first. ItemSubType.Null is an enum value that the book must have, not
    /// a missing subtype.
    /// </summary>
    public static List<Item> BookSource(IEnumerable<Item?> items) => items.OfType<Item>().Where(i =>
        i.ItemType == ItemType.BOOK && i.SubType == ItemSubType.Null && i.GetEffectData("书籍") == "普通").ToList();

    public static List<Item> MaterialSource() => MaterialSource(GameManager.GameDataIn.Item);

    public static List<Item> MaterialSource(IEnumerable<Item?> items) => items.OfType<Item>().Where(i => i.ItemType == ItemType.MATERIAL).ToList();

    /// <summary>Fewer known names than this in a fish or herb list leave its commission nothing to ask.</summary>
    public const int LeastDeliveryList = 4;

    /// <summary>
    /// Asks for one or two books. Coins start at 1 and each book adds 1 below NICE, 2 for NICE or
    /// RARE and 3 above, so two EPIC books give 7.
    /// </summary>
    private static int? Books(PetMission mission)
    {
        var books = BookSource();
        if (books.Count == 0) return Barren(mission, "the item table holds no plain book");
        int c = 1;
        foreach (var item in UtilityHelper.RandomList(books, 0).Take(MyHelper.Rate(0.5f) ? 2 : 1))
        {
            int n = item.Quality switch
            {
                ObjectQuality.NORMAL => Between(5, 6),
                ObjectQuality.GOOD => Between(4, 5),
                ObjectQuality.NICE => Between(3, 4),
                ObjectQuality.RARE => Between(2, 4),
                ObjectQuality.EPIC => Between(1, 3),
                ObjectQuality.LEGENDARY => Between(1, 2),
                _ => 10,
            };
            int q = (int)item.Quality + 1;
            mission.NeedItems.AddSpecialTag(item.Name, n);
            mission.Reward.money += n * q * Between(360, 380);
            mission.Reward.exp += n * q * Between(220, 240);
            c += item.Quality < ObjectQuality.NICE ? 1 : item.Quality <= ObjectQuality.RARE ? 2 : 3;
        }
        return c;
    }

    private static int? Materials(PetMission mission)
    {
        var materials = MaterialSource();
        if (materials.Count == 0) return Barren(mission, "the item table holds no material");
        var picked = UtilityHelper.RandomList(materials, 0).Take(MyHelper.Rate(0.5f) ? 4 : 3).ToList();
        foreach (var item in picked)
        {
            int n = item.Quality switch
            {
                ObjectQuality.NORMAL or ObjectQuality.GOOD => Between(3, 5),
                ObjectQuality.NICE or ObjectQuality.RARE => Between(2, 4),
                ObjectQuality.EPIC or ObjectQuality.LEGENDARY => Between(1, 3),
                _ => 5,
            };
            int q = (int)item.Quality + 1;
            mission.NeedItems.AddSpecialTag(item.Name, n);
            mission.Reward.money += n * q * Between(25, 30);
            mission.Reward.exp += n * q * Between(16, 20);
        }
        // Coins follow the number of materials picked, whatever their quality: three give 4 and
        // four give 5. A table with fewer materials yields fewer of both.
        return 1 + picked.Count;
    }

    /// <summary>One or two lots of equipment, each of its own least quality (0, 1 or 2).</summary>
    private static int Equipment(PetMission mission)
    {
        int entries = MyHelper.Rate(0.5f) ? 2 : 1;
        int c = 1;
        for (int i = 0; i < entries; i++)
        {
            int k;
            // Draws again until the quality is not yet asked for, so two lots never share a key.
            // The loop can end because at most one of the three values is taken by then.
            do k = GameRandom.Range(0, 3);
            while (mission.NeedItems.CheckSpeciaTag(k.ToString()) >= 0);
            int n = k switch { 0 => Between(6, 8), 1 => Between(5, 6), _ => Between(4, 5) };
            // The key is the quality number as text; CheckMission and GetDescription parse it back
            // to a number.
            mission.NeedItems.AddSpecialTag(k.ToString(), n);
            mission.Reward.money += n * (k + 1) * Between(460, 500);
            mission.Reward.exp += n * (k + 1) * Between(280, 300);
            // A single lot of quality 2 gives 1 + 2 + 3 or 4, that is 6 or 7 coins.
            c += k + Between(3, 4);
        }
        return c;
    }
}
