namespace Lorvane;

public static partial class OtherMgr
{
    /// <summary>Rerolls the trading house now, outside its fifth days.</summary>
    public static void RefreshShop() => ShopWindow.RefreshShop();

    /// <summary>
    /// Replaces every saved trade table with a fresh copy of its design, restocked: the one way a
    /// sold-out one-time offer comes back.
    /// </summary>
    public static void ForceRefreshAllTrade()
    {
        var save = GameManager.SaveDataRT;
        save.Trades = UtilityHelper.NewT(GameManager.GameDataIn.Trades);
        foreach (var trade in save.Trades) trade.Refresh();
    }
}
