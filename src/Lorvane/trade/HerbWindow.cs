namespace Lorvane;

// The game itself is not in yet; the item texts already read these members, so the window grows around them.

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
