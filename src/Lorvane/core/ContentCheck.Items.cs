/*
 * Checks items, their effect scripts and equipment for names, enum values and numbers the game
 * could not use. CheckItems sends each script line to CheckScriptLine and each item parameter to
 * CheckItemParameter, while CheckEquips covers slots, attributes and wear requirements. Names are
 * looked up through Expect in the sets held by Known; numbers kept as text go through ExpectNumber
 * or ExpectWhole, which differ in how they treat an empty field.
 */
using System.Globalization;

namespace Lorvane;

public sealed partial class ContentCheck
{
    /// <summary>
    /// Keys CheckScriptLine accepts. A key added here without its own case in that switch falls to
    /// the default, which wants Value to be a number or empty.
    /// </summary>
    private static readonly HashSet<string> ScriptKeys = new()
    {
        "回复生命", "回复内力", "回复体力", "增加生命上限", "增加内力上限", "增加速度", "增加攻击", "增加防御", "增加悟性",
        "增加拳掌", "增加刀剑", "增加棍棒", "增加暗器", "增加内功", "增加医术", "增加毒术", "增加神兵点数", "增加经验",
        "增加金钱", "增加声望", "增加武学点数", "增加状态", "增加效果", "获得宠物", "增加物品", "获得称号", "随机金钱",
        "随机物品", "改名", "武学碎片", "武功残卷", GiftScore.GiftEffect,
    };

    /// <summary>
    /// Use conditions for items; equipment has its own list below. "声望" is accepted only here, "拳掌"
    /// only there.
    /// </summary>
    private static readonly HashSet<string> ItemLimitNames = new() { "等级", "善恶", "声望" };

    private static readonly HashSet<string> WearLimitNames = new() { "等级", "拳掌", "刀剑", "棍棒", "暗器", "内功", "医术", "毒术", "善恶" };

    private void CheckItems(List<Item>? items, ItemEffectData[]? effects, Known known)
    {
        foreach (var effect in effects ?? Array.Empty<ItemEffectData>())
        {
            if (effect is null) continue;
            Expect(known.Items, effect.Name, "item", "Data/Item", "Data/ItemEffects", effect.Name, "Name");
            // A null Effects array counts as length 0, so the loop is skipped; the other lists in
            // these checks are handled the same way.
            for (int i = 0; i < (effect.Effects?.Length ?? 0); i++)
            {
                if (effect.Effects![i] is { } line) CheckScriptLine(line, effect.Name, $"Effects[{i}]", known);
            }
        }
        foreach (var item in items ?? new())
        {
            if (item is null) continue;
            for (int i = 0; i < (item.Limit?.Count ?? 0); i++)
            {
                string? limit = item.Limit![i]?.Name;
                if (limit is not null && !ItemLimitNames.Contains(limit)) Report("Data/Item", item.Name, $"Limit[{i}]", $"unknown use condition '{limit}'");
            }
            // A number in the data can be cast to an enum without matching a member, so the value
            // is tested and its raw number reported.
            if (!Enum.IsDefined(item.ItemType)) Report("Data/Item", item.Name, "ItemType", $"unknown item type {(int)item.ItemType}");
            if (!Enum.IsDefined(item.SubType)) Report("Data/Item", item.Name, "SubType", $"unknown subtype {(int)item.SubType}");
            for (int i = 0; i < (item.EffectData?.Length ?? 0); i++)
            {
                if (item.EffectData![i] is { } entry) CheckItemParameter(item, entry, $"EffectData[{i}]", known);
            }
        }
    }

    /// <summary>
    /// The key decides how the value is read: "学会食谱" must name an item, "种植时间" must hold a number,
    /// and "挂机收益" depends on the card's kind. Keys not listed pass unchecked.
    /// </summary>
    private void CheckItemParameter(Item item, StringToString entry, string member, Known known)
    {
        (HashSet<string>? Names, string What, string Table) target = entry.Key switch
        {
            "学会武功" => (known.Skills, "skill", "Data/Skill"),
            "学会功法" => (known.Books, "manual", "Data/Book"),
            "学会食谱" or "学会配方" or "种子" => (known.Items, "item", "Data/Item"),
            _ => (null, "", ""),
        };
        // The test uses What, not Names, because Names is a nullable set even for a key that does
        // name something.
        if (target.What.Length > 0) Expect(target.Names, entry.Value, target.What, target.Table, "Data/Item", item.Name, member);
        else if (entry.Key is "种植时间" or "种植收获") ExpectNumber(entry.Value, "Data/Item", item.Name, member);
        else if (entry.Key == "挂机收益") CheckCardTarget(item, entry.Value, member, known);
    }

    /// <summary>A script line's key must be one the game runs, and its names and numbers must hold.</summary>
    private void CheckScriptLine(ItemEffect line, string record, string member, Known known)
    {
        const string table = "Data/ItemEffects";
        string key = line.Key ?? "";
        if (!ScriptKeys.Contains(key))
        {
            Report(table, record, member + ".Key", $"unknown effect key '{key}'");
            // Stops here, or an unknown key would reach the default case and could be reported a
            // second time for its value.
            return;
        }
        switch (key)
        {
            case GiftScore.GiftEffect:
                // The gift window reads the affection and the range it works in as whole numbers.
                ExpectWhole(line.Value, table, record, member + ".Value");
                ExpectWhole(line.Value1, table, record, member + ".Value1");
                ExpectWhole(line.Value2, table, record, member + ".Value2");
                break;
            case "增加状态":
                // Battle reads the layers as whole numbers and the chance as a number; a line that does not parse does nothing.
                if (line.Value != "全部负面状态") Expect(known.Buffs, line.Value, "state", "Data/BuffData", table, record, member + ".Value");
                ExpectWhole(line.Value1, table, record, member + ".Value1");
                ExpectWhole(line.Value2, table, record, member + ".Value2");
                // ExpectNumber lets an empty field pass, so a missing chance has to be caught
                // separately.
                if (string.IsNullOrEmpty(line.Value3)) Report(table, record, member + ".Value3", "no chance given");
                else ExpectNumber(line.Value3, table, record, member + ".Value3");
                break;
            case "增加效果":
                // "全部负面状态" is accepted as it stands and not looked up as a single state. Unlike
                // the case above, the three numbers here may be empty or have fractions.
                if (line.Value != "全部负面状态") Expect(known.Buffs, line.Value, "state", "Data/BuffData", table, record, member + ".Value");
                ExpectNumber(line.Value1, table, record, member + ".Value1");
                ExpectNumber(line.Value2, table, record, member + ".Value2");
                ExpectNumber(line.Value3, table, record, member + ".Value3");
                break;
            case "武功残卷":
                Expect(known.Skills, line.Value, "skill", "Data/Skill", table, record, member + ".Value");
                // ExpectWhole fails on an empty field, so this number must be given.
                ExpectWhole(line.Value1, table, record, member + ".Value1");
                break;
            case "获得宠物":
                Expect(known.Pets, line.Value, "pet", "Data/Pet", table, record, member + ".Value");
                break;
            case "获得称号":
                Expect(known.Titles, line.Value, "title", "Data/TitleData", table, record, member + ".Value");
                break;
            case "增加物品":
                Expect(known.Items, line.Value, "item", "Data/Item", table, record, member + ".Value");
                // The amount may be left out, since an empty field passes.
                ExpectNumber(line.Value1, table, record, member + ".Value1");
                break;
            // These keys are accepted without any check of their values.
            case "随机金钱":
            case "随机物品":
            case "改名":
            case "武学碎片":
                break;
            default:
                // Covers the plain amounts: for "增加金钱", "100" or an empty value passes and "abc"
                // is reported.
                ExpectNumber(line.Value, table, record, member + ".Value");
                break;
        }
    }

    /// <summary>
    /// Special effects must be known by name, and slot and weapon kind must be defined enum
    /// members. Inherent and Addition share the same attribute check.
    /// </summary>
    private void CheckEquips(List<Equip>? equips, Known known)
    {
        foreach (var equip in equips ?? new())
        {
            if (equip is null) continue;
            for (int i = 0; i < (equip.Special?.Length ?? 0); i++)
            {
                Expect(known.Specials, equip.Special![i], "special effect", "Data/SpecialEffectData", "Data/Equip", equip.Name, $"Special[{i}]");
            }
            if (!Enum.IsDefined(equip.EquipType)) Report("Data/Equip", equip.Name, "EquipType", $"unknown slot {(int)equip.EquipType}");
            if (!Enum.IsDefined(equip.WeaponType)) Report("Data/Equip", equip.Name, "WeaponType", $"unknown weapon kind {(int)equip.WeaponType}");
            CheckAttributes(equip, equip.Inherent, "Inherent");
            CheckAttributes(equip, equip.Addition, "Addition");
            for (int i = 0; i < (equip.Limit?.Count ?? 0); i++)
            {
                string? limit = equip.Limit![i]?.Key;
                // An entry with no key is passed over; only a name outside the list is reported.
                if (limit is not null && !WearLimitNames.Contains(limit)) Report("Data/Equip", equip.Name, $"Limit[{i}]", $"unknown wear requirement '{limit}'");
            }
        }
    }

    /// <summary>Attribute ids outside 0 to 8 would neither show nor score.</summary>
    private void CheckAttributes(Equip equip, IReadOnlyList<IntToFloat>? attributes, string member)
    {
        for (int i = 0; i < (attributes?.Count ?? 0); i++)
        {
            // An empty attribute name is the sign of an unknown id, so the accepted range follows
            // GetAttributeName.
            if (attributes![i] is { } entry && InventoryMgr.GetAttributeName(entry.Key).Length == 0)
                Report("Data/Equip", equip.Name, $"{member}[{i}]", $"unknown attribute id {entry.Key}");
        }
    }

    /// <summary>A number written as text; an empty field means none and passes.</summary>
    private void ExpectNumber(string? value, string table, string record, string member)
    {
        // Invariant culture makes the result independent of the machine's language: "0.5" passes
        // everywhere, while "1,000" is reported because thousands separators are not allowed.
        if (string.IsNullOrEmpty(value) || float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out _)) return;
        Report(table, record, member, $"'{value}' is not a number");
    }

    /// <summary>
    /// Stricter than ExpectNumber: null, empty text, "1.5" and values beyond the int range are all
    /// reported.
    /// </summary>
    private void ExpectWhole(string? value, string table, string record, string member)
    {
        if (int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out _)) return;
        Report(table, record, member, $"'{value}' is not a whole number");
    }
}
