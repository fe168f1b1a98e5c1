using Lorvane.Platform;

namespace Lorvane;

/// <summary>The talk window's trade services: the smith's blind box, the exchange, the wheel and the newspaper seller.</summary>
public sealed partial class TalkWindow
{
    public const string Smith = "铁匠铺老板", Exchanger = "小宝", NewsSeller = "江湖中人", WheelKeeper = "夏轻荷";
    public const int NewsPrice = 100;
    public const string NewsBuyText = "买1份江湖小报(100)";
    public const string NoNewsLine = "少侠，江湖小报还在制作中，现在还没有新的小报可供购买。";
    public const string OldNewsLine = "少侠，江湖小报还在制作中，现在没有新的可供购买，这是之前的小报，你看看……";

    /// <summary>Adds the person's trade entries; false when the person offers none of them.</summary>
    private bool TradeServices(string name)
    {
        switch (name)
        {
            case NewsSeller:
                if (saveData.NewsRefreshDay >= 0) CreateDialogNew(StringHelper.Purple(NewsBuyText), ServiceKind, BuyNews);
                return true;
            case Smith:
                CreateDialogNew(StringHelper.Red("打造"), ServiceKind, () => EquipFunction.Open());
                CreateDialogNew(StringHelper.Red("装备盲盒"), ServiceKind, () => EquipShopWindow.Open());
                return true;
            case Exchanger:
                CreateDialogNew(StringHelper.Red("兑换装备"), ServiceKind, () => DuiHuanWindow.Open());
                return true;
            case WheelKeeper:
                CreateDialogNew(StringHelper.Red(ShopText), ServiceKind, () => ShopWindow.Open());
                CreateDialogNew(StringHelper.Red("寻宝"), ServiceKind, () => LuckyWindow.Open());
                return true;
        }
        return false;
    }

    /// <summary>
    /// A new paper for 100 while one is due, else the last one again. A paper that cannot be written
    /// (nobody to name, nothing to report) is not sold.
    /// </summary>
    private void BuyNews()
    {
        string seller = Name;
        if (!NewspaperWindow.CanRefresh())
        {
            bool none = saveData.OldNews.Count == 0;
            DialogMgr.Instance?.CreateDialog(seller, none ? NoNewsLine : OldNewsLine, false, null);
            if (!none) NewspaperWindow.ShowOld();
            return;
        }
        if (!MyHelper.CheckMoney(NewsPrice, true)) return;
        if (!OtherMgr.CanWriteNews(out string why))
        {
            Log.Warning($"no newspaper to sell: {why}");
            DialogMgr.Instance?.CreateDialog(seller, NoNewsLine, false, null);
            return;
        }
        MyHelper.AddMoney(-NewsPrice, true);
        OtherMgr.RefreshNews(true);
    }
}
