using Lorvane.Platform;
using Newtonsoft.Json;

namespace Lorvane;

public sealed partial class GameManager
{
    /// <summary>
    /// Reads the 22 static tables in their fixed order, attaches the item effect scripts and builds the
    /// lookup dictionaries. A missing or malformed table or a repeated name is a data error: it is
    /// logged with its table and row, <see cref="DataError"/> keeps it, the tables and dictionaries stay
    /// as they were and the result is false.
    /// </summary>
    public bool InitializeData()
    {
        try
        {
            var loaded = LoadTables(Services.Files.LoadResourceText);
            var dicts = BuildDictionaries(loaded);
            gameData = loaded;
            itemNameDict = dicts.Items;
            guaJiCardDict = dicts.GuaJiCards;
            battleMatDict = dicts.BattleMats;
            equipNameDict = dicts.Equips;
            npcNameDict.Clear();
            specialEffectDict = dicts.SpecialEffects;
            buffDict = dicts.Buffs;
            DataError = null;
            return true;
        }
        catch (GameDataException ex)
        {
            DataError = ex.Message;
            Log.Error(ex.Message, ex);
            return false;
        }
    }

    /// <summary>The resources in reading order; "Data/GameData" comes first and gives the markets and the player.</summary>
    public static readonly string[] TableNames =
    {
        "Data/GameData", "Data/Trades", "Data/Item", "Data/Equip", "Data/Skill", "Data/Book", "Data/Pet",
        "Data/Mission", "Data/Map", "Data/Npc", "Data/NormalTalk", "Data/SpecialEffectData", "Data/LiLian",
        "Data/FuBen", "Data/Feelings", "Data/TitleData", "Data/BattleLoot", "Data/BuffData", "Data/ItemEffects",
        "Data/NormalDialog", "Data/Achievement", "Data/BattleMap",
    };

    /// <summary>Reads every table into a new <see cref="GameData"/> and attaches the effect scripts.</summary>
    internal static GameData LoadTables(Func<string, string?> load)
    {
        var data = ReadTable<GameData>(load, "Data/GameData");
        data.Trades = ReadTable<List<TradeData>>(load, "Data/Trades");
        data.Item = ReadTable<List<Item>>(load, "Data/Item");
        data.Equip = ReadTable<List<Equip>>(load, "Data/Equip");
        data.Skill = ReadTable<List<Skill>>(load, "Data/Skill");
        data.Book = ReadTable<List<Book>>(load, "Data/Book");
        data.Pet = ReadTable<List<Pet>>(load, "Data/Pet");
        data.Mission = ReadTable<List<Mission>>(load, "Data/Mission");
        data.Map = ReadTable<List<Map>>(load, "Data/Map");
        data.Npc = ReadTable<List<Npc>>(load, "Data/Npc");
        data.NormalTalk = ReadTable<Dictionary<string, string[]>>(load, "Data/NormalTalk");
        data.SpecialEffects = ReadTable<SpecialEffectData[]>(load, "Data/SpecialEffectData");
        data.LiLianMission = ReadTable<LiLianMission[]>(load, "Data/LiLian");
        data.FuBen = ReadTable<FuBenData[]>(load, "Data/FuBen");
        data.Feelings = ReadTable<FeelingData[]>(load, "Data/Feelings");
        data.Titles = ReadTable<TitleData[]>(load, "Data/TitleData");
        data.BattleLoots = ReadTable<BattleLootData[]>(load, "Data/BattleLoot");
        data.Buffs = ReadTable<BuffData[]>(load, "Data/BuffData");
        var effects = ReadTable<ItemEffectData[]>(load, "Data/ItemEffects");
        data.NormalDialogs = ReadTable<NormalDialog[]>(load, "Data/NormalDialog");
        data.Achievements = ReadTable<AchievementData[]>(load, "Data/Achievement");
        data.BattleMap = ReadTable<Dictionary<string, List<string>>>(load, "Data/BattleMap");
        AttachEffects(data.Item, effects);
        return data;
    }

    /// <summary>One table; a missing, malformed or empty ("null") text is a data error naming the table.</summary>
    internal static T ReadTable<T>(Func<string, string?> load, string table) where T : class
    {
        string? text = load(table);
        if (text is null) throw new GameDataException(table, -1, null, "the resource is missing");
        T? value;
        try
        {
            value = UtilityHelper.Deserialize<T>(text);
        }
        catch (JsonException ex)
        {
            throw GameDataException.FromJson(table, ex);
        }
        return value ?? throw new GameDataException(table, -1, null, "the table is empty (null)");
    }

    /// <summary>Every item takes the last effect script of its name; an item without one keeps its own.</summary>
    private static void AttachEffects(List<Item> items, ItemEffectData[] effects)
    {
        var last = new Dictionary<string, ItemEffectData>(effects.Length);
        foreach (var effect in effects)
        {
            if (effect?.Name is not null) last[effect.Name] = effect;
        }
        foreach (var item in items)
        {
            if (item is not null && last.TryGetValue(item.Name, out var script)) item.SpecifiedEffect = script;
        }
    }

    internal sealed class Dictionaries
    {
        public readonly Dictionary<string, Item> Items = new();
        public readonly Dictionary<string, Item> GuaJiCards = new();
        public readonly Dictionary<string, Item> BattleMats = new();
        public readonly Dictionary<string, Equip> Equips = new();
        public readonly Dictionary<string, SpecialEffectData> SpecialEffects = new();
        public readonly Dictionary<string, BuffData> Buffs = new();
    }

    /// <summary>The lookup dictionaries by name; a repeated or missing name stops at that row.</summary>
    internal static Dictionaries BuildDictionaries(GameData data)
    {
        var dicts = new Dictionaries();
        AddAll(dicts.Buffs, data.Buffs ?? Array.Empty<BuffData>(), "Data/BuffData", b => b.Name);
        AddAll(dicts.SpecialEffects, data.SpecialEffects ?? Array.Empty<SpecialEffectData>(), "Data/SpecialEffectData", s => s.Name);
        AddAll(dicts.Equips, data.Equip, "Data/Equip", e => e.Name);
        for (int row = 0; row < data.Item.Count; row++)
        {
            var item = data.Item[row];
            string name = NameOf(item, "Data/Item", row, i => i.Name);
            if (item.SubType == ItemSubType.GuaJiCard) dicts.GuaJiCards.TryAdd(name, item);
            if (item.ItemType == ItemType.MATERIAL && item.GetEffectData("战利品") == "材料") dicts.BattleMats.TryAdd(name, item);
            Add(dicts.Items, name, item, "Data/Item", row, data.Item);
        }
        return dicts;
    }

    private static void AddAll<T>(Dictionary<string, T> dict, IReadOnlyList<T> rows, string table, Func<T, string> name)
    {
        for (int row = 0; row < rows.Count; row++) Add(dict, NameOf(rows[row], table, row, name), rows[row], table, row, rows);
    }

    private static void Add<T>(Dictionary<string, T> dict, string name, T value, string table, int row, IReadOnlyList<T> rows)
    {
        if (dict.TryAdd(name, value)) return;
        int first = 0;
        while (!ReferenceEquals(rows[first], dict[name])) first++;
        throw new GameDataException(table, row, name, $"duplicate name (first at row {first})");
    }

    private static string NameOf<T>(T? row, string table, int index, Func<T, string> name)
    {
        if (row is null) throw new GameDataException(table, index, null, "the row is null");
        return name(row) ?? throw new GameDataException(table, index, null, "the row has no Name");
    }
}
