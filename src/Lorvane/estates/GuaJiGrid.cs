using Lorvane.Platform;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>One slot of the idle-card window: a running card with its countdown, or the empty slot that places one.</summary>
public sealed partial class GuaJiGrid : Behaviour
{
    public required Node uiPanel, addPanel;
    public required UiButton addBtn, timeBtn;
    public required UiText nameText;
    public required UiButton removeBtn;
    public required UiText timeText;
    public required UiButton iconImg;
    public required UiImage iconPicture;
    public GuaJiCardData? cardData;
    public GuaJiWindow? wnd;
    public bool isInit;
    public Item? itemGo;

    public const string SpeedUpCard = "挂机加速卡", FinishCard = "挂机完成卡";
    public const string CardTitle = "选择挂机卡", SpeedUpTitle = "选择加速道具";

    protected internal override void Awake()
    {
        addBtn.OnClick += PlaceCard;
        removeBtn.OnClick += AskToTakeOut;
        timeBtn.OnClick += SpeedUp;
        iconImg.OnClick += () =>
        {
            if (cardData?.Name is { } name) ViewItem.View(name);
        };
    }

    public void UIInit(GuaJiCardData? card, bool isAddGrid, GuaJiWindow window)
    {
        wnd = window;
        cardData = card;
        uiPanel.SetActive(!isAddGrid);
        addPanel.SetActive(isAddGrid);
        if (isAddGrid || card is null) return;
        itemGo = InventoryMgr.GetItem(card.Name);
        nameText.Text = DialogTemplates.ColorName(itemGo, card.Name ?? "");
        if (itemGo is { } item && item.GetEffectData("挂机种类") == GuaJiCardData.Battle) IconMgr.LoadNpcIcon(item.GetEffectData("挂机收益"), iconPicture, false);
        else if (itemGo is not null) IconMgr.LoadItemIcon(card.Name!, iconPicture);
        else IconMgr.LoadIconByRe(Config.CommonIcon, IconMgr.DefaultIcon, iconPicture);
        removeBtn.Node.SetActive(true);
        isInit = true;
        Countdown();
    }

    protected internal override void FixedUpdate()
    {
        if (isInit) Countdown();
    }

    /// <summary>The time left in whole hours, so a card of more than a day does not read as a few hours.</summary>
    public void Countdown()
    {
        if (cardData is not { } card) return;
        long left = card.EndTime - RealClock.Now;
        bool done = left < 0;
        timeText.Text = done ? "00:00:00" : RealClock.HoursMinutesSeconds(left);
        removeBtn.Node.SetActive(!done);
    }

    /// <summary>
    /// Offers the cards in the bag. A card whose item gives no usable running time is refused and stays
    /// in the bag: it would otherwise be taken and never finish.
    /// </summary>
    public void PlaceCard()
    {
        var names = GameManager.Player.ItemList.Select(e => e.Name)
            .Where(n => InventoryMgr.GetItem(n)?.SubType == ItemSubType.GuaJiCard).Distinct().ToList();
        InteractUtility.CreateItemList(names, Place, false, false, CardTitle);
    }

    public void Place(Item? card)
    {
        if (card is null || wnd is null) return;
        if (GameManager.SaveDataRT.GuaJiCards.Count >= GuaJiWindow.MaxCount) return;
        if (!GuaJiCardData.TryHours(card, out double hours))
        {
            Log.Warning($"the idle card '{card.Name}' gives no usable running time ('{card.GetEffectData("挂机时间")}'); it stays in the bag");
            MessageHelper.ShowInfo("这张挂机卡无法使用");
            return;
        }
        if (!GameManager.Root.ItemCheck(card.Name, 1, true)) return;
        GameManager.Root.AddItem(card.Name, -1, false);
        GameManager.SaveDataRT.GuaJiCards.Add(GuaJiCardData.Place(card, hours));
        wnd.UpdateUI();
    }
}
