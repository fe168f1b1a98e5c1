using System.Globalization;
using System.Text;

namespace Lorvane;

public sealed partial class Equip
{
    /// <summary>The counter of the one weapon special whose attack grows with the foes it defeats.</summary>
    public const string GrowingSpecial = "涯角龙吟";

    private const int GrowthCap = 12000;

    // Score weights of attribute ids 0 to 8: a point of speed or a percent of critical chance is
    // worth far more than a point of health.
    private static readonly float[] ScoreWeights = { 0.2f, 0.2f, 0.72f, 0.52f, 8f, 3000f, 1400f, 2000f, 2500f };

    /// <summary>The sum of every inherent and additional attribute of that name.</summary>
    public float GetAttributeValue(string name)
    {
        float sum = 0;
        foreach (var entry in Attributes())
        {
            if (InventoryMgr.GetAttributeName(entry.Key) == name) sum += entry.Value;
        }
        return sum;
    }

    /// <summary>num weighed by its attribute; ids outside 0 to 8 weigh nothing.</summary>
    public float AddScore(int kind, float num) => kind >= 0 && kind < ScoreWeights.Length ? num * ScoreWeights[kind] : 0f;

    /// <summary>The rating from the attributes, and the selling price from the rating, slot, tier and quality.</summary>
    public void UpdateScoreAndPrice()
    {
        float score = 0f;
        foreach (var entry in Attributes()) score += AddScore(entry.Key, entry.Value);
        Score = score;
        float factor = EquipType switch
        {
            EquipType.Weapon => 1.5f,
            EquipType.Body => 1.0f,
            EquipType.Shoes => 1.2f,
            EquipType.Ornament => 1.3f,
            EquipType.Other => 1.5f,
            _ => 1.0f,
        };
        float tier = 20 * Grow + 10;
        float price = factor * tier * (1f + score / 3000f) + 10 * (int)Quality;
        Sellprice = (int)price;
    }

    /// <summary>
    /// Adds to a counter of the piece. The growing special's counter also raises every attack entry,
    /// at a rate that falls as the total climbs, and stops growing at 12000 (the counter goes on).
    /// </summary>
    public void AddSaveData(string key, int value, bool showInfo)
    {
        SaveData ??= new StringToIntList();
        int total = SaveData.AddSpecialTag(key, value);
        if (key != GrowingSpecial) return;
        float rate = total switch
        {
            <= 1000 => 0.5f,
            <= 2000 => 0.45f,
            <= 3000 => 0.4f,
            <= 4000 => 0.35f,
            _ => 0.3f,
        };
        int counted = value;
        if (total > GrowthCap)
        {
            int before = total - value;
            counted = before < GrowthCap ? GrowthCap - before : 0;
        }
        float grown = 0f;
        foreach (var entry in Attributes())
        {
            if (entry.Key != 2) continue;
            float growth = rate * counted;
            entry.Value += growth;
            grown += growth;
        }
        if (showInfo) PersonFeedback.ShowSideInfo(ColorName() + "攻击力增长" + grown.ToString("F1", CultureInfo.InvariantCulture));
        UpdateScoreAndPrice();
    }

    /// <summary>The counter's value; -1 when the piece has no counter of that key.</summary>
    public int GetSaveData(string key) => SaveData?.CheckSpeciaTag(key) ?? -1;

    /// <summary>One attribute line: "攻击+40.0", and fractions as percents, "暴击+5.0%".</summary>
    public string Line(int kind, float num)
    {
        string name = InventoryMgr.GetAttributeName(kind);
        return kind < 5
            ? name + "+" + string.Format(CultureInfo.InvariantCulture, "{0:f1}", num)
            : name + "+" + string.Format(CultureInfo.InvariantCulture, "{0:f1}%", num * 100f);
    }

    /// <summary>Two attributes a row: four blanks after the first of a row, a line break after the second.</summary>
    public string GetEffect(IntToFloat[]? Attributes)
    {
        if (Attributes is null) return "";
        var sb = new StringBuilder();
        for (int i = 0; i < Attributes.Length; i++)
        {
            sb.Append(Line(Attributes[i].Key, Attributes[i].Value)).Append(i % 2 == 0 ? "    " : "\n");
        }
        return sb.ToString();
    }

    /// <summary>Each special with its description, a line each; specials without a row are left out.</summary>
    public string GetSpecialStr()
    {
        var sb = new StringBuilder();
        foreach (string name in Special ?? Array.Empty<string>())
        {
            if (name is null || !GameManager.SpecialEffectDict.TryGetValue(name, out var effect)) continue;
            sb.Append(effect.ColorName()).Append(':').Append(ItemNames.Parse(effect.Description)).Append('\n');
        }
        return sb.Length == 0 ? "" : sb.ToString(0, sb.Length - 1);
    }

    private IEnumerable<IntToFloat> Attributes()
    {
        foreach (var entry in Inherent ?? Array.Empty<IntToFloat>())
        {
            if (entry is not null) yield return entry;
        }
        foreach (var entry in Addition ?? new List<IntToFloat>())
        {
            if (entry is not null) yield return entry;
        }
    }
}
