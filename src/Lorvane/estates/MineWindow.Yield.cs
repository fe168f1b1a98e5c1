namespace Lorvane;

public sealed partial class MineWindow
{
    /// <summary>
    /// An idle card's yield of a mine: ten rolls of the area for each multiple (one at the least), as the
    /// bundle's whole item list. Nothing is granted here; the card grants the bundle.
    /// </summary>
    public static BattleRewardData MultiGet(BattleRewardData bundle, string? area, int multi)
    {
        var list = new List<StringToInt>();
        int rolls = (multi > 1 ? multi : 1) * 10;
        for (int i = 0; i < rolls; i++) MineData.GetMineReward(list, area);
        bundle.itemRewards = list;
        return bundle;
    }
}
