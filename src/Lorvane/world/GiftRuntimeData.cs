using Lorvane.Platform;

namespace Lorvane;

/// <summary>One gift the window offers: a bag stack's item or an owned piece, with the affection it would bring.</summary>
public sealed class GiftRuntimeData
{
    public const int ItemGift = 0, EquipGift = 1;

    public int Type;
    public bool IsSpecial;
    public int AddPoint;
    public Item? ItemData;
    public Equip? EquipData;

    public bool IsEquip => Type == EquipGift;

    public string Name => (IsEquip ? EquipData?.Name : ItemData?.Name) ?? "";

    public ObjectQuality Quality => (IsEquip ? EquipData?.Quality : ItemData?.Quality) ?? ObjectQuality.NORMAL;

    /// <summary>The kind that orders equal values: the slot of a piece, the type of an item.</summary>
    public int Kind => IsEquip ? (int)(EquipData?.EquipType ?? 0) : (int)(ItemData?.ItemType ?? 0);
}

/// <summary>
/// How much affection a gift brings a person: the gift item's own range, the liked-gift rules of the
/// person's stage, and the bonuses of two worn titles.
/// </summary>
public static class GiftScore
{
    public const string GiftEffect = "增加好感";
    public const string ElderTitle = "日月神教长老", JusticeTitle = "正义联盟";

    /// <summary>The persons who think more of a gift from an elder of the sun-and-moon sect.</summary>
    public static readonly string[] SectPersons = { "魔教弟子", "铁手无情", "铁手无常", "铁手修罗", "东方教主", "任老魔" };

    /// <summary>The rules of the stage a person's affection has reached: 1 below the first threshold, 3 from the second.</summary>
    public static FeelingNeed[]? StageNeeds(FeelingCondition condition, int feeling)
    {
        if (condition.FirstValue == -1 || feeling < condition.FirstValue) return condition.FirstNeed;
        if (condition.SecondValue == -1 || feeling < condition.SecondValue) return condition.SecondNeed;
        return condition.ThirdNeed;
    }

    /// <summary>A gift item brings its own value inside its affection range; anything else brings nothing by itself.</summary>
    public static int BaseValue(GiftRuntimeData gift, int feeling)
    {
        if (gift.IsEquip || gift.ItemData is not { SubType: ItemSubType.Gift } item) return 0;
        if (!item.GetSpecifiedEffectSingle(GiftEffect, out var effect) || effect is null) return 0;
        if (!int.TryParse(effect.Value, out int value) || !int.TryParse(effect.Value1, out int low) || !int.TryParse(effect.Value2, out int high))
        {
            Log.Warning($"gift item '{item.Name}': its effect '{GiftEffect}' needs three whole numbers, not '{effect.Value}', '{effect.Value1}', '{effect.Value2}'");
            return 0;
        }
        return low <= feeling && feeling <= high ? value : 0;
    }

    public static bool Matches(FeelingNeed need, GiftRuntimeData gift)
    {
        if (gift.IsEquip)
        {
            if (need.EquipType == -1 || gift.EquipData is not { } piece || piece.Quality < need.MinQuality) return false;
            return string.IsNullOrEmpty(need.SpecialName) ? (int)piece.EquipType == need.EquipType : piece.Name == need.SpecialName;
        }
        if (gift.ItemData is not { } item) return false;
        if (need.ItemType != -1) return item.Quality >= need.MinQuality && (int)item.ItemType == need.ItemType;
        if (need.EquipType != -1) return false;
        if (string.IsNullOrEmpty(need.SpecialName)) return item.Quality >= need.MinQuality && (int)item.SubType == need.SubType;
        return item.Name == need.SpecialName;
    }

    /// <summary>A matched rule's value: its fixed amount, or a start by the lowest quality that counts plus the steps above it.</summary>
    public static int RuleValue(FeelingNeed need, ObjectQuality quality)
    {
        if (need.FixedAdd != -1) return need.FixedAdd;
        int k = need.MinQuality switch
        {
            ObjectQuality.NICE or ObjectQuality.RARE => 2,
            ObjectQuality.EPIC => 3,
            ObjectQuality.LEGENDARY or ObjectQuality.PERFECT => 4,
            _ => 1,
        };
        return k + (quality - need.MinQuality);
    }

    /// <summary>Scores every gift for the person and sorts them: value falling, then kind and quality rising.</summary>
    public static void Score(List<GiftRuntimeData> gifts, Npc npc, Npc player)
    {
        if (gifts.Count == 0) return;
        var needs = GameManager.GameDataIn.GetFeelingData(npc.Name)?.Condition is { } condition ? StageNeeds(condition, npc.Feeling) : null;
        bool elder = player.GetTitle(ElderTitle, true) is not null && Array.IndexOf(SectPersons, npc.Name) >= 0;
        bool justice = player.GetTitle(JusticeTitle, true) is not null && npc.Good > 0;
        foreach (var gift in gifts)
        {
            int value = BaseValue(gift, npc.Feeling);
            foreach (var need in needs ?? Array.Empty<FeelingNeed>())
            {
                if (need is not null && Matches(need, gift)) value = RuleValue(need, gift.Quality);
            }
            if (elder && value > 0) value++;
            if (justice && value > 0) value++;
            gift.AddPoint = value;
        }
        var sorted = gifts.OrderByDescending(g => g.AddPoint).ThenBy(g => g.Kind).ThenBy(g => g.Quality).ToList();
        gifts.Clear();
        gifts.AddRange(sorted);
    }
}
