/*
 * Turns an item's data into Chinese display text, in two independent texts: a description and an
 * account of its effects. Text written in the data wins; otherwise wording is derived from the
 * type, the subtype and the effect script. The effect text grows in one StringBuilder handed from
 * helper to helper, each closing its phrase with a comma, and GetEffectStr finally cuts the last
 * one. Both texts ask Taught what a book teaches. Nothing is cached and the item is not changed.
 */
using System.Globalization;
using System.Text;

namespace Lorvane;

public sealed partial class Item
{
    /// <summary>
    /// Matched against what follows "增加" in a script key, and printed as it stands. Adding "状态",
    /// "效果" or "物品" here would catch those keys before the switch in GetEffectStrBySingle reaches
    /// them.
    /// </summary>
    private static readonly string[] RaisedAttributes =
    {
        "生命上限", "内力上限", "速度", "攻击", "防御", "悟性", "拳掌", "刀剑", "棍棒", "暗器", "内功", "医术", "毒术",
        "神兵点数", "经验", "金钱", "声望", "武学点数",
    };

    private static readonly string[] Restored = { "生命", "内力", "体力" };

    /// <summary>
    /// Returns the item's own description if it has one, else a sentence made from its type; the
    /// empty text means there is nothing to say.
    /// </summary>
    public string GetDescription()
    {
        if (!string.IsNullOrEmpty(Description)) return ItemNames.Parse(Description);
        switch (ItemType)
        {
            case ItemType.CONSUME:
            case ItemType.MATERIAL:
                return "";
            case ItemType.BOOK:
                // A book of a subtype that Taught does not know gets no sentence, so the last arm
                // of the switch below is reached only by MakeBook.
                if (Taught() is not { } taught) return "";
                string mark = StringHelper.TitleMark(taught.Shown);
                return SubType switch
                {
                    ItemSubType.SkillBook => "记载着武功:" + mark + "的书籍",
                    ItemSubType.GongFaBook => "记载着功法:" + mark + "的书籍",
                    ItemSubType.CookBook => "记载着:" + mark + "做法的食谱",
                    ItemSubType.MedicineBook => "记载着:" + mark + "原料的配方",
                    _ => "记载着:" + mark + "工艺的图纸",
                };
            default:
                return SubType == ItemSubType.GuaJiCard && GetEffectData("挂机种类") == "战斗" ? "可在古玲玲处挂机" : "";
        }
    }

    /// <summary>
    /// Conditions, flags, then either the designers' free text or one phrase per script line and the
    /// subtype's own phrase. Phrases end in ","; a text that does not end so says nothing and reads "无".
    /// </summary>
    public string GetEffectStr()
    {
        var sb = new StringBuilder();
        if (Limit.Count > 0)
        {
            sb.Append("使用条件:");
            for (int i = 0; i < Limit.Count; i++)
            {
                if (i > 0) sb.Append(',');
                // A null condition adds no text of its own, though the comma between entries is
                // still written.
                sb.Append(Limit[i]?.Name).Append(Limit[i]?.Num);
            }
            sb.Append('\n');
        }
        if (HasFlag("战斗中使用")) sb.Append("战斗中使用,");
        if (HasFlag("可阅读")) sb.Append("可阅读,");
        // Free text replaces the script and subtype phrases but keeps the conditions and flags
        // before it. It returns ahead of the comma test, so it need not end in one.
        if (!string.IsNullOrEmpty(Effect)) return sb.Append(ItemNames.Parse(Effect)).ToString();
        if (SpecifiedEffect?.Effects is { } lines)
        {
            foreach (var line in lines)
            {
                if (line is not null) GetEffectStrBySingle(sb, line);
            }
        }
        AppendSubTypePhrase(sb);
        // The length test comes first because indexing the last character of an empty builder
        // would throw. "回复30生命," comes out as "回复30生命".
        return sb.Length > 0 && sb[^1] == ',' ? sb.ToString(0, sb.Length - 1) : "无";
    }

    /// <summary>Appends the phrase of one script line; keys without a phrase add nothing.</summary>
    public void GetEffectStrBySingle(StringBuilder sb, ItemEffect effect)
    {
        string key = effect.Key ?? "";
        // The verb is two characters long, so key[2..] is the attribute: "回复生命" gives "生命". A key
        // whose rest is not listed falls through to the tests below.
        if (key.StartsWith("回复", StringComparison.Ordinal) && Array.IndexOf(Restored, key[2..]) >= 0)
        {
            if (!TryNumber(effect.Value, out float v)) return;
            string what = key[2..];
            // A percentage is stored as a fraction and marked by "百分比" in any value field: 0.3 on
            // "回复生命" reads "回复30%生命,".
            if (effect.ContainValue("百分比")) sb.Append("回复").Append(Number(v * 100f)).Append('%').Append(what).Append(',');
            else sb.Append("回复").Append(Number(v)).Append(what).Append(',');
            return;
        }
        if (key.StartsWith("增加", StringComparison.Ordinal) && Array.IndexOf(RaisedAttributes, key[2..]) >= 0)
        {
            if (!TryNumber(effect.Value, out float v)) return;
            // The sign picks the verb and the number is shown without it: -5 on "增加攻击" reads
            // "减少5攻击,".
            sb.Append(v >= 0 ? "增加" : "减少").Append(Number(Math.Abs(v))).Append(key[2..]).Append(',');
            return;
        }
        switch (key)
        {
            case "增加状态":
                AppendLayers(sb, effect, "状态", layersBeforeName: effect.Value != "全部负面状态");
                break;
            case "增加效果":
                AppendLayers(sb, effect, "效果", layersBeforeName: true);
                break;
            case "获得宠物":
                sb.Append("获得宠物:").Append(ItemNames.Pet(effect.Value)).Append(',');
                break;
            case "增加物品":
                if (!int.TryParse(effect.Value1, NumberStyles.Integer, CultureInfo.InvariantCulture, out int n)) return;
                // Widened to long because Math.Abs throws on the smallest int.
                sb.Append(n >= 0 ? "获得" : "减少").Append(ItemNames.Item(effect.Value)).Append('*').Append(Math.Abs((long)n)).Append(',');
                break;
            case "获得称号":
                sb.Append("获得称号:").Append(StringHelper.TitleMark(ItemNames.Title(effect.Value))).Append(',');
                break;
        }
    }

    /// <summary>
    /// The chance, "清除" or "获得", and the layers of a state or lasting effect. A state at -100
    /// layers or fewer clears it whole and names no count; an effect names its count from -99 up.
    /// </summary>
    private static void AppendLayers(StringBuilder sb, ItemEffect effect, string word, bool layersBeforeName)
    {
        int lo = Layers(effect.Value1);
        int hi = Layers(effect.Value2);
        // The chance is a fraction, named only when it parses and is below 1: 0.5 reads "有50%几率".
        // A missing chance adds nothing.
        if (TryNumber(effect.Value3, out float chance) && chance < 1) sb.Append('有').Append(Number(chance * 100f)).Append("%几率");
        sb.Append(lo < 0 ? "清除" : "获得");
        string name = effect.Value ?? "";
        string text;
        // This name stands for a whole group of states, so it gets neither title marks nor a
        // looked-up description.
        if (word == "状态" && name == "全部负面状态") text = name;
        else if (BattleData.BasicNormalBuff.Contains(name) || BattleData.BasicBattleBuff.Contains(name)) text = StringHelper.TitleMark(name) + word;
        else
        {
            string? description = ItemNames.BuffDescription(name);
            text = StringHelper.TitleMark(name) + word + (description is null ? "" : "(" + description + ")");
        }
        // A range appears only when the second number is larger: 1 and 3 read "1-3层", while 2 with
        // no second value, which counts as 0, reads "2层".
        string count = Math.Abs(lo) + (lo < hi ? "-" + Math.Abs(hi) : "") + "层";
        if (lo <= -100) sb.Append(text);
        else if (layersBeforeName) sb.Append(count).Append(text);
        else sb.Append(text).Append(count);
        sb.Append(',');
    }

    /// <summary>
    /// Adds what the subtype's own parameters say, after the script phrases; subtypes without a
    /// case add nothing.
    /// </summary>
    private void AppendSubTypePhrase(StringBuilder sb)
    {
        switch (SubType)
        {
            case ItemSubType.GuaJiCard:
                // The result is ignored on purpose of the fallback: a missing or unreadable time
                // leaves 0 and reads "0分钟". From 1 up hours are shown; below, 0.5 becomes "30分钟".
                TryNumber(GetEffectData("挂机时间"), out float hours);
                sb.Append("挂机时间:");
                if (hours >= 1) sb.Append(Number(hours)).Append("小时\n获得");
                else sb.Append((hours * 60f).ToString("F0", CultureInfo.InvariantCulture)).Append("分钟\n获得");
                string exp = GetEffectData("挂机经验");
                if (exp.Length > 0) sb.Append(exp).Append("经验,");
                string yield = GetEffectData("挂机收益");
                // The yield is left out for the "战斗" kind. With neither experience nor yield the
                // text ends in "获得" without a comma, and GetEffectStr then answers "无".
                if (GetEffectData("挂机种类") != "战斗" && yield.Length > 0) sb.Append(StringHelper.TitleMark(yield)).Append("的收获物,");
                break;
            case ItemSubType.SkillBook or ItemSubType.GongFaBook or ItemSubType.CookBook or ItemSubType.MedicineBook or ItemSubType.MakeBook:
                // Relies on Taught answering for the same five subtypes as this case; a subtype
                // added only here would throw.
                var taught = Taught()!.Value;
                sb.Append("可学会").Append(taught.Word).Append(':').Append(StringHelper.TitleMark(taught.Shown)).Append(',');
                break;
            case ItemSubType.Seed:
                sb.Append("种植时间:").Append(GetEffectData("种植时间")).Append("秒\n种植收获:")
                  .Append(GetEffectData("种子")).Append('*').Append(GetEffectData("种植收获")).Append(',');
                break;
        }
    }

    /// <summary>What a book teaches: the word of its kind and the taught name as shown (blueprints uncoloured).</summary>
    private (string Word, string Shown)? Taught() => SubType switch
    {
        ItemSubType.SkillBook => ("武功", ItemNames.Skill(GetEffectData("学会武功"))),
        ItemSubType.GongFaBook => ("功法", ItemNames.Book(GetEffectData("学会功法"))),
        ItemSubType.CookBook => ("食谱", ItemNames.Item(GetEffectData("学会食谱"))),
        ItemSubType.MedicineBook => ("配方", ItemNames.Item(GetEffectData("学会配方"))),
        ItemSubType.MakeBook => ("图纸", GetEffectData("学会图纸")),
        _ => null,
    };

    /// <summary>
    /// The invariant culture keeps "0.5" readable whatever the system's decimal sign. On failure
    /// the value is 0.
    /// </summary>
    private static bool TryNumber(string? text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value);

    // Layers are whole; a layer text that is not a number counts as none.
    private static int Layers(string? text) => TryNumber(text, out float v) ? (int)v : 0;

    /// <summary>At most 7 significant digits and no trailing zeros, so 0.3 × 100 reads 30.</summary>
    private static string Number(float value) => value.ToString("G7", CultureInfo.InvariantCulture);
}
