using Lorvane.Platform;

namespace Lorvane;

public sealed partial class GuaJiGrid
{
    public const double SpeedUpHours = 1;

    private void AskToTakeOut()
    {
        if (cardData is not { } card) return;
        string name = DialogTemplates.ColorName(itemGo, card.Name ?? "");
        MessageHelper.ShowConfirm("你确定要取消[" + name + "]吗？此挂机卡会退回到你的背包里，但你不会获得挂机收获。", TakeOut);
    }

    /// <summary>The card goes back to the bag unpaid.</summary>
    public void TakeOut()
    {
        if (cardData is not { } card || !GameManager.SaveDataRT.GuaJiCards.Remove(card)) return;
        if (card.Name is { } name) GameManager.Root.AddItem(name, 1, true);
        wnd?.UpdateUI();
    }

    private void SpeedUp() =>
        InteractUtility.CreateItemList(new[] { SpeedUpCard, FinishCard }, UseSpeedUp, false, true, SpeedUpTitle);

    /// <summary>The finishing card ends the card now, the speed-up card an hour sooner; a card then due is paid at once.</summary>
    public void UseSpeedUp(Item? used)
    {
        if (used is null || cardData is not { } card) return;
        if (used.Name == FinishCard) card.EndTime = RealClock.Now;
        else if (used.Name == SpeedUpCard) card.EndTime = RealClock.Add(card.EndTime, -SpeedUpHours * 3600);
        CheckGet(true);
    }

    /// <summary>Pays this slot's card when due, says what it gave when asked to, and takes it out of the slots.</summary>
    public BattleRewardData? CheckGet(bool showMeg)
    {
        if (cardData is not { } card || GuaJiWindow.CheckIsComplete(card) is not { } reward) return null;
        if (showMeg) MessageHelper.ShowConfirm("【" + card.Name + "】已完成:" + reward.GetRewardMeg(), null);
        GameManager.SaveDataRT.GuaJiCards.Remove(card);
        wnd?.UpdateUI();
        return reward;
    }
}
