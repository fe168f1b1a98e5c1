namespace Lorvane;

/// <summary>The estates' persons: 兰花 keeps the shop, the farm and the ranch; the mine owner sells mine areas.</summary>
public sealed partial class TalkWindow
{
    public const string FarmKeeper = "兰花", ShopTrade = "兰花杂货", FarmTag = "菜园开启", RanchTag = "牧场开启";
    public const string MineKeeper = "矿场老板", MineText = "挖矿";

    /// <summary>The herb places and the waters, in the order their windows number them.</summary>
    public static readonly string[] HerbPlaces = { "草丛", "药田" };
    public static readonly string[] FishPlaces = { "百花湖", "岸边" };
    public const string HerbText = "采药", FishingText = "钓鱼";
}
