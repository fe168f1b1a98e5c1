namespace Lorvane;

/// <summary>
/// The item and equipment look-ups and words persons need. The rest of the item service (use,
/// generation, texts, the player's storage operations) comes with the items work, which may turn
/// the two equipment extensions below into members of <see cref="Equip"/>.
/// </summary>
public static partial class InventoryMgr
{
    private static readonly string[] ItemTypeWords = { "消耗品", "材料", "书籍", "杂项" };
    private static readonly string[] EquipTypeWords = { "武器", "衣服", "鞋", "饰品", "其他" };

    /// <summary>The static item of that display name, or none.</summary>
    public static Item? GetItem(string? name) =>
        name is not null && GameManager.ItemNameDict.TryGetValue(name, out var item) ? item : null;

    /// <summary>The equipment template of that name, or none.</summary>
    public static Equip? GetOriEquip(string? name) =>
        name is not null && GameManager.EquipNameDict.TryGetValue(name, out var equip) ? equip : null;

    public static string GetItemTypeStr(ItemType type)
    {
        int t = (int)type;
        return t >= 0 && t < ItemTypeWords.Length ? ItemTypeWords[t] : "";
    }

    public static string GetItemSubTypeStr(ItemSubType type) => type switch
    {
        ItemSubType.Null => "无",
        ItemSubType.Food => "食物",
        ItemSubType.Wine => "酒",
        ItemSubType.Supply => "补给",
        ItemSubType.Medicine => "丹药",
        ItemSubType.Tea => "茶叶",
        ItemSubType.GuaJiCard => "挂机卡",
        ItemSubType.Fish => "水产",
        ItemSubType.Vegetable => "食材",
        ItemSubType.Herb => "药材",
        ItemSubType.Mine => "矿石",
        ItemSubType.CraftMat => "打造",
        ItemSubType.Gift => "礼物",
        ItemSubType.SkillBook => "武功",
        ItemSubType.GongFaBook => "功法",
        ItemSubType.CookBook => "食谱",
        ItemSubType.MedicineBook => "配方",
        ItemSubType.MakeBook => "图纸",
        ItemSubType.Pet => "宠物",
        ItemSubType.Seed => "种子",
        ItemSubType.BattleCertificate => "战斗证明",
        ItemSubType.Title => "称号",
        ItemSubType.Mission => "任务物品",
        ItemSubType.Special => "特殊",
        _ => "",
    };

    public static string GetEquipTypeStr(EquipType type)
    {
        int t = (int)type;
        return t >= 0 && t < EquipTypeWords.Length ? EquipTypeWords[t] : "无";
    }

    /// <summary>The wear level: the last "等级" requirement truncated toward zero; 0 when there is none.</summary>
    public static int GetEquipLevel(this Equip equip)
    {
        int level = 0;
        foreach (var limit in equip.Limit)
        {
            if (limit?.Key == "等级") level = (int)limit.Value;
        }
        return level;
    }

    /// <summary>
    /// Every recognised wear requirement must pass; the level is the caller's to compare. A piece
    /// without a recognised requirement passes for anyone.
    /// </summary>
    public static bool CheckCanEquip(this Equip equip, Npc character)
    {
        foreach (var limit in equip.Limit)
        {
            if (limit is null) continue;
            float need = limit.Value;
            bool pass = limit.Key switch
            {
                "拳掌" => need <= character.Quan,
                "刀剑" => need <= character.Dao,
                "棍棒" => need <= character.Gun,
                "暗器" => need <= character.Anqi,
                "内功" => need <= character.Nei,
                "医术" => need <= character.Yi,
                "毒术" => need <= character.Du,
                "善恶" => need >= 0 ? need <= character.Good : need >= character.Good,
                _ => true,
            };
            if (!pass) return false;
        }
        return true;
    }
}
