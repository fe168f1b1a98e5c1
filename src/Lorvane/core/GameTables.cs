/*
 * Declares how each static table is read, checked and placed in GameData. A table is a
 * GameTable<T> holding a resource path, a delegate that stores the value and one that fetches it
 * back; tables made of rows go through the Rows helper, which also supplies the row names.
 * GameTable.Load uses those names to refuse null rows, nameless rows and, unless repeats are
 * allowed, duplicate names. All puts the tables in one sequence under their common base type, so a
 * caller can load and store them without knowing each T.
 */
namespace Lorvane;

/// <summary>
/// The 22 static tables in their reading order, then the story battles, a table of our own: "Data/GameData"
/// first, which is the record the others go into. Loading, the content check and the data-load benchmark
/// all walk this one list.
/// </summary>
public static class GameTables
{
    /// <summary>
    /// Its store delegate does nothing because this value is itself the record the other tables are
    /// stored into, and fetching it returns that same record. No row names are given, so Load
    /// returns straight after Read.
    /// </summary>
    public static readonly GameTable<GameData> GameData = new("Data/GameData", (_, _) => { }, d => d);
    /// <summary>
    /// Store and fetch must point at the same GameData member, or From would return something other
    /// than what was stored. A name at rows 0 and 5 stops the load at row 5 with "duplicate name
    /// (first at row 0)".
    /// </summary>
    public static readonly GameTable<List<TradeData>> Trades = Rows<List<TradeData>, TradeData>("Data/Trades", (d, v) => d.Trades = v, d => d.Trades, r => r.Name);
    public static readonly GameTable<List<Item>> Item = Rows<List<Item>, Item>("Data/Item", (d, v) => d.Item = v, d => d.Item, r => r.Name);
    public static readonly GameTable<List<Equip>> Equip = Rows<List<Equip>, Equip>("Data/Equip", (d, v) => d.Equip = v, d => d.Equip, r => r.Name);
    public static readonly GameTable<List<Skill>> Skill = Rows<List<Skill>, Skill>("Data/Skill", (d, v) => d.Skill = v, d => d.Skill, r => r.Name);
    public static readonly GameTable<List<Book>> Book = Rows<List<Book>, Book>("Data/Book", (d, v) => d.Book = v, d => d.Book, r => r.Name);
    public static readonly GameTable<List<Pet>> Pet = Rows<List<Pet>, Pet>("Data/Pet", (d, v) => d.Pet = v, d => d.Pet, r => r.Name);
    public static readonly GameTable<List<Mission>> Mission = Rows<List<Mission>, Mission>("Data/Mission", (d, v) => d.Mission = v, d => d.Mission, r => r.Name);
    public static readonly GameTable<List<Map>> Map = Rows<List<Map>, Map>("Data/Map", (d, v) => d.Map = v, d => d.Map, r => r.Name);
    public static readonly GameTable<List<Npc>> Npc = Rows<List<Npc>, Npc>("Data/Npc", (d, v) => d.Npc = v, d => d.Npc, r => r.Name);
    /// <summary>
    /// A dictionary has no rows to name, so the name checks are skipped. ReadAs sends dictionary
    /// types through TableDictionary.Read instead of the plain deserializer, and a null entry is
    /// reported with row -1 and its place in the value.
    /// </summary>
    public static readonly GameTable<Dictionary<string, string[]>> NormalTalk = new("Data/NormalTalk", (d, v) => d.NormalTalk = v, d => d.NormalTalk);
    public static readonly GameTable<SpecialEffectData[]> SpecialEffects = Rows<SpecialEffectData[], SpecialEffectData>("Data/SpecialEffectData", (d, v) => d.SpecialEffects = v, d => d.SpecialEffects, r => r.Name);
    public static readonly GameTable<LiLianMission[]> LiLian = Rows<LiLianMission[], LiLianMission>("Data/LiLian", (d, v) => d.LiLianMission = v, d => d.LiLianMission, r => r.Name);
    public static readonly GameTable<FuBenData[]> FuBen = Rows<FuBenData[], FuBenData>("Data/FuBen", (d, v) => d.FuBen = v, d => d.FuBen, r => r.Name);
    public static readonly GameTable<FeelingData[]> Feelings = Rows<FeelingData[], FeelingData>("Data/Feelings", (d, v) => d.Feelings = v, d => d.Feelings, r => r.Name);
    public static readonly GameTable<TitleData[]> Titles = Rows<TitleData[], TitleData>("Data/TitleData", (d, v) => d.Titles = v, d => d.Titles, r => r.Name);
    public static readonly GameTable<BattleLootData[]> BattleLoots = Rows<BattleLootData[], BattleLootData>("Data/BattleLoot", (d, v) => d.BattleLoots = v, d => d.BattleLoots, r => r.Name);
    public static readonly GameTable<BuffData[]> Buffs = Rows<BuffData[], BuffData>("Data/BuffData", (d, v) => d.Buffs = v, d => d.Buffs, r => r.Name);

    /// <summary>Scripts are found by item name and the last of a name wins, so names may repeat.</summary>
    public static readonly GameTable<ItemEffectData[]> ItemEffects = Rows<ItemEffectData[], ItemEffectData>("Data/ItemEffects", (d, v) => d.ItemEffects = v, d => d.ItemEffects, r => r.Name, namesRepeat: true);

    public static readonly GameTable<NormalDialog[]> NormalDialogs = Rows<NormalDialog[], NormalDialog>("Data/NormalDialog", (d, v) => d.NormalDialogs = v, d => d.NormalDialogs, r => r.Name);
    public static readonly GameTable<AchievementData[]> Achievements = Rows<AchievementData[], AchievementData>("Data/Achievement", (d, v) => d.Achievements = v, d => d.Achievements, r => r.Name);
    public static readonly GameTable<Dictionary<string, List<string>>> BattleMap = new("Data/BattleMap", (d, v) => d.BattleMap = v, d => d.BattleMap);

    /// <summary>The story's battles by key; a table of our own, read last, after the persons it names.</summary>
    public static readonly GameTable<StoryBattleRow[]> StoryBattles = Rows<StoryBattleRow[], StoryBattleRow>("Data/StoryBattle", (d, v) => d.StoryBattles = v, d => d.StoryBattles, r => r.Name);

    /// <summary>
    /// Must stay below the fields it lists: static initializers run in textual order, so an entry
    /// declared further down would be captured here as null. A new table needs both its field and
    /// an entry here.
    /// </summary>
    public static readonly IReadOnlyList<GameTable> All = new GameTable[]
    {
        GameData, Trades, Item, Equip, Skill, Book, Pet, Mission, Map, Npc, NormalTalk, SpecialEffects, LiLian,
        FuBen, Feelings, Titles, BattleLoots, Buffs, ItemEffects, NormalDialogs, Achievements, BattleMap,
        StoryBattles,
    };

    /// <summary>
    /// The IReadOnlyList constraint lets one helper serve both List and array tables.
    /// </summary>
    private static GameTable<T> Rows<T, TRow>(string resource, Action<GameData, T> store, Func<GameData, T?> fetch,
        Func<TRow, string?> name, bool namesRepeat = false) where T : class, IReadOnlyList<TRow?> where TRow : class =>
        new(resource, store, fetch, rows => Names(rows, name), namesRepeat);

    /// <summary>
    /// Also called while the table is still being read, before Load has refused null rows, so it
    /// has to accept them.
    /// </summary>
    private static (string?, bool)[] Names<TRow>(IReadOnlyList<TRow?> rows, Func<TRow, string?> name) where TRow : class
    {
        // Result index equals row index; the error messages rely on that for their row number.
        var names = new (string?, bool)[rows.Count];
        // The flag separates a null row from a row whose Name is null: rows A, null, B give (A,
        // false), (null, true), (B, false), and Load stops at row 1 with "the row is null" rather
        // than "the row has no Name".
        for (int i = 0; i < names.Length; i++) names[i] = rows[i] is { } row ? (name(row), false) : (null, true);
        return names;
    }
}
