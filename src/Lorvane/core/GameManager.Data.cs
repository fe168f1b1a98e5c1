using Lorvane.Platform;

namespace Lorvane;

public sealed partial class GameManager
{
    /// <summary>
    /// Reads the 22 static tables in their fixed order, attaches the item effect scripts and builds the
    /// lookup dictionaries. A missing or malformed table, a null row, a row without a name or a repeated
    /// name is a data error: it is logged with its table and row, <see cref="DataError"/> keeps it, the
    /// tables and dictionaries stay as they were and the result is false.
    /// </summary>
    public bool InitializeData()
    {
        try
        {
            var loaded = LoadTables(Services.Files.LoadResourceBytes);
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

    /// <summary>
    /// Reads every table of <see cref="GameTables.All"/> into a new <see cref="GameData"/> (the first
    /// table is that record) and attaches the effect scripts; the first data error stops the read.
    /// </summary>
    internal static GameData LoadTables(Func<string, byte[]?> load)
    {
        GameData? data = null;
        foreach (var table in GameTables.All)
        {
            object value = table.Load(load);
            data ??= (GameData)value;
            table.Store(data, value);
        }
        AttachEffects(data!.Item, data.ItemEffects ?? Array.Empty<ItemEffectData>());
        return data;
    }

    /// <summary>One resource read by the tables' rules (strict UTF-8, one value, nothing after it) as a T.</summary>
    internal static T ReadTable<T>(Func<string, byte[]?> load, string table) where T : class =>
        GameTable<T>.ReadAs(table, GameTable.BytesOf(load, table));

    /// <inheritdoc cref="ReadTable{T}(Func{string, byte[]}, string)"/>
    internal static T ReadTable<T>(Func<string, string?> load, string table) where T : class =>
        ReadTable<T>(GameTable.TextsAsBytes(load), table);

    /// <summary>
    /// Every item takes the last effect script of its name; an item without one keeps its own. The rows
    /// of both tables were checked as they were read, so each has a name.
    /// </summary>
    private static void AttachEffects(List<Item> items, ItemEffectData[] effects)
    {
        var last = new Dictionary<string, ItemEffectData>(effects.Length);
        foreach (var effect in effects)
        {
            last[effect!.Name] = effect;
        }
        foreach (var item in items)
        {
            if (last.TryGetValue(item.Name, out var script)) item.SpecifiedEffect = script;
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

    /// <summary>The lookup dictionaries by name; the rows were checked as they were read, so every name is there once.</summary>
    internal static Dictionaries BuildDictionaries(GameData data)
    {
        var dicts = new Dictionaries();
        foreach (var buff in data.Buffs ?? Array.Empty<BuffData>()) dicts.Buffs.Add(buff.Name, buff);
        foreach (var special in data.SpecialEffects ?? Array.Empty<SpecialEffectData>()) dicts.SpecialEffects.Add(special.Name, special);
        foreach (var equip in data.Equip) dicts.Equips.Add(equip.Name, equip);
        foreach (var item in data.Item)
        {
            if (item.SubType == ItemSubType.GuaJiCard) dicts.GuaJiCards.Add(item.Name, item);
            if (item.ItemType == ItemType.MATERIAL && item.GetEffectData("战利品") == "材料") dicts.BattleMats.Add(item.Name, item);
            dicts.Items.Add(item.Name, item);
        }
        return dicts;
    }
}
