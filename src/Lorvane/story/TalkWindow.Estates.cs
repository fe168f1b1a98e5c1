namespace Lorvane;

/// <summary>The estates' persons: 兰花 keeps the shop, the farm and the ranch; the mine owner sells mine areas.</summary>
public sealed partial class TalkWindow
{
    public const string FarmKeeper = "兰花", ShopTrade = "兰花杂货", FarmTag = "菜园开启", RanchTag = "牧场开启";
    public const string MineKeeper = "矿场老板", MineText = "挖矿";

    private void EstateServices(string name)
    {
        if (name == MineKeeper) CreateDialogNew(StringHelper.Red(MineText), ServiceKind, () => MineWindow.Open(saveData.Mine, MineText));
        if (name != FarmKeeper) return;
        CreateDialogNew(StringHelper.Red(ShopTrade), ServiceKind, () => TradeCommonWindow.Open(ShopTrade));
        if (DialogMgr.CheckSpeciaTag(FarmTag) != -1) CreateDialogNew(StringHelper.Red(FarmWindow.Title), ServiceKind, () => FarmWindow.Open(saveData.Farm, FarmWindow.Title));
        if (DialogMgr.CheckSpeciaTag(RanchTag) != -1) CreateDialogNew(StringHelper.Red(RanchWindow.Title), ServiceKind, () => RanchWindow.Open(saveData.Ranch, RanchWindow.Title));
    }
}
