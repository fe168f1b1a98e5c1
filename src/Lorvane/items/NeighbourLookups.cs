namespace Lorvane;

// The item texts name where an item can be had: the herb and fishing places, the hunting field, the
// trading house and the newspaper. Those games are not in yet; what the texts read of them is here,
// as the members those windows will carry, so the windows grow around these names later.

/// <summary>The herb-gathering game's places and what each place yields.</summary>
public sealed partial class HerbWindow
{
    public static readonly string[] mapName = { "草丛", "药田", "皇家园林" };

    // Both places share one herb list; the quality of each comes from its item row.
    public static readonly string[] Fish0 =
    {
        "野菜", "地瓜", "槐树花", "薄荷", "菊花", "金银花", "柴胡", "三七", "藏红花", "黄连", "牛黄",
        "当归", "枸杞", "丹参", "茯苓", "何首乌", "鹿茸", "熊掌", "冬虫夏草", "松茸", "灵芝", "人参",
    };

    public static readonly string[] Fish1 = (string[])Fish0.Clone();
}

/// <summary>The fishing game's waters and their fish.</summary>
public sealed partial class FishWindow
{
    public static readonly string[] mapName = { "百花湖", "岸边", "桃花岛" };

    public static readonly string[] Fish0 =
    {
        "小龙虾", "河虾", "蟹老板", "章鱼哥", "黄花鱼", "草鱼", "鲤鱼", "黄鳝", "鳜鱼", "鲳鱼", "大闸蟹", "金龙鱼",
    };

    public static readonly string[] Fish1 =
    {
        "海带", "小龙虾", "扇贝", "蟹老板", "章鱼哥", "黄花鱼", "鲅鱼", "海胆", "大马哈鱼", "鲳鱼", "金枪鱼", "金龙鱼",
    };
}

/// <summary>The hunting field: the kinds of animal and the item names of their loot.</summary>
public sealed partial class HuntWindow
{
    public static readonly string[] allName = { "幼年野猪", "成年野猪", "野猪王", "狼", "黑虎", "母鸡", "黑寡妇" };

    // "肉" stands for a meat picked when the catch is given, so only "肉" itself is loot here.
    private static readonly Dictionary<string, string[]> LootNames = new()
    {
        ["幼年野猪"] = new[] { "野猪皮", "野猪牙", "肉" },
        ["成年野猪"] = new[] { "货物", "野猪皮", "野猪牙", "肉" },
        ["野猪王"] = new[] { "货物", "野猪皮", "野猪牙", "肉" },
        ["狼"] = new[] { "狼皮", "肉" },
        ["黑虎"] = new[] { "黑虎皮", "肉" },
        ["母鸡"] = new[] { "鸡肉", "鸡蛋" },
        ["黑寡妇"] = new[] { "黑寡妇", "蟾蜍", "毒蛇", "蜈蚣", "蝎子" },
    };

    /// <summary>Whether some animal of the field can give an item of that name.</summary>
    public static bool CanGetInHunt(string name)
    {
        foreach (string animal in allName)
        {
            if (LootNames.TryGetValue(animal, out var loot) && Array.IndexOf(loot, name) >= 0) return true;
        }
        return false;
    }
}

/// <summary>The trading house.</summary>
public sealed partial class ShopWindow
{
    /// <summary>
    /// The items the trading house may offer, in table order: never what a restocking trade table
    /// sells, and by type otherwise (materials and seeds always, the rest unless barred from trade).
    /// </summary>
    public static List<Item> GetAllItem()
    {
        var restocked = new HashSet<string>();
        foreach (var trade in GameManager.GameDataIn.Trades)
        {
            if (trade is null || trade.RefreshTime > 9998) continue;
            foreach (var slot in trade.Slots)
            {
                if (slot is not null && slot.CanRefresh && slot.Type == 0) restocked.Add(slot.Name);
            }
        }
        var result = new List<Item>();
        foreach (var item in GameManager.GameDataIn.Item)
        {
            if (item is null || restocked.Contains(item.Name)) continue;
            bool free = !item.HasFlag("不可交易");
            bool offered = item.ItemType switch
            {
                ItemType.CONSUME => free,
                ItemType.MATERIAL => true,
                ItemType.BOOK => item.SubType == ItemSubType.Null && free,
                ItemType.OTHER => item.SubType switch
                {
                    ItemSubType.Seed => true,
                    ItemSubType.GuaJiCard => item.GetEffectData("挂机种类") == "战斗",
                    _ => free,
                },
                _ => false,
            };
            if (offered) result.Add(item);
        }
        return result;
    }
}

public static partial class OtherMgr
{
    /// <summary>
    /// The items a newspaper may report, in table order. Recipes, formulas, blueprints and titles
    /// come up only while the player lacks them and no paper has reported them yet.
    /// </summary>
    public static List<Item> GetAllNewsItems()
    {
        var save = GameManager.SaveDataRT;
        var result = new List<Item>();
        foreach (var item in GameManager.GameDataIn.Item)
        {
            if (item is null) continue;
            bool reported = save.SpecialNewsItem.Contains(item.Name);
            bool reportable = item.ItemType == ItemType.BOOK
                ? item.SubType switch
                {
                    ItemSubType.SkillBook or ItemSubType.GongFaBook => false,
                    _ when item.HasFlag("不可传闻") => false,
                    ItemSubType.CookBook => !reported && !save.Cooks.Contains(item.GetEffectData("学会食谱")),
                    ItemSubType.MedicineBook => !reported && !save.Medicines.Contains(item.GetEffectData("学会配方")),
                    ItemSubType.MakeBook => !reported && !save.Makes.Contains(item.GetEffectData("学会图纸")),
                    _ => true,
                }
                : !item.HasFlag("不可传闻") && (item.SubType != ItemSubType.Title || !reported);
            if (reportable) result.Add(item);
        }
        return result;
    }
}
