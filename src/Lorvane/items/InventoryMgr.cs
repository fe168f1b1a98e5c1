namespace Lorvane;

/// <summary>The item and equipment service: look-ups by name and the display words of types and qualities.</summary>
public static partial class InventoryMgr
{
    private static readonly string[] QualityWords = { "普通", "优秀", "精英", "稀有", "史诗", "传说", "无暇" };
    private static readonly string[] ItemTypeWords = { "消耗品", "材料", "书籍", "杂项" };
    private static readonly string[] EquipTypeWords = { "武器", "衣服", "鞋", "饰品", "其他" };
    private static readonly string[] AttributeWords = { "生命", "内力", "攻击", "防御", "速度", "暴击", "暴伤", "命中", "闪避" };

    /// <summary>The static item of that display name, or none.</summary>
    public static Item? GetItem(string? name) =>
        name is not null && GameManager.ItemNameDict.TryGetValue(name, out var item) ? item : null;

    /// <summary>How many of the item the player holds.</summary>
    public static int GetItemNum(string name) => GameManager.Player.ItemNum(name);

    /// <summary>The equipment template of that name, or none.</summary>
    public static Equip? GetOriEquip(string? name) =>
        name is not null && GameManager.EquipNameDict.TryGetValue(name, out var equip) ? equip : null;

    /// <summary>The first piece of the player's equipment with that id, or none.</summary>
    public static Equip? GetEquip(int id) => GameManager.Player.GetEquip(id);

    /// <summary>Whether npc wears the piece.</summary>
    public static bool IsEquip(Equip equipData, Npc npc) => npc.EquipedEquip.Contains(equipData.Id);

    /// <summary>The item and equipment word of a quality; the empty text outside the scale.</summary>
    public static string QualityName(ObjectQuality quality) => Word(QualityWords, (int)quality, "");

    public static string GetItemTypeStr(ItemType type) => Word(ItemTypeWords, (int)type, "");

    public static string GetEquipTypeStr(EquipType type) => Word(EquipTypeWords, (int)type, "无");

    /// <summary>The name of an attribute id 0 to 8; the empty text for any other id.</summary>
    public static string GetAttributeName(int id) => Word(AttributeWords, id, "");

    /// <summary>The word of a subtype; gems, pieces and numbers outside the list have none.</summary>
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

    private static string Word(string[] words, int index, string other) =>
        index >= 0 && index < words.Length ? words[index] : other;
}
