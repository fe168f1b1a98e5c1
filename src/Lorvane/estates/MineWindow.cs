/*
 * Shows the catalogue's mine areas one at a time and sells the ones not yet bought. Open hands in
 * the mines, and UpdateGrid redraws everything for the area at currentIndex; Browse and Buy end by
 * calling it again. It also sets currentGrid, which is null for an unbought area and decides
 * whether the countdown and the harvest view do anything. The window rolls no ore: the ticker does
 * that and moves EndTime, which Countdown reads each frame.
 */
using Lorvane.Platform;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>
/// The mines: one area at a time. A bought area rolls every period while a game runs (the ticker's
/// mine step) straight into the bag; the harvest view lists all it has given.
/// </summary>
public sealed partial class MineWindow : Behaviour
{
    public const string TemplateName = "MineWindow", HarvestTitle = "矿场收获", HarvestHeading = "本矿场已收获的材料";

    public required UiButton helpBtn;
    public MineData data = new();
    public required UiText titleText, nameText, effectText, timeText;
    public required Node lockObj;
    public required UiButton getBtn, buyBtn, nextBtn, lastBtn;
    public required UiText price;
    public int currentIndex;
    public MineGridData? currentGrid;

    /// <summary>One picture per area, named like it.</summary>
    public required List<UiImage> AllMineIcons;

    /// <summary>
    /// The whole second last written to timeText, so the text is rebuilt once a second and not
    /// every frame. The minimum value matches no real second and forces the next write.
    /// </summary>
    private long shownSecond = long.MinValue;

    public static MineWindow? Open(MineData mines, string title)
    {
        var window = DialogTemplates.Create<MineWindow>(TemplateName, UIMain.NormalTrans);
        // When no window is created there is nothing to fill, and the caller gets null.
        window?.UIInit(mines, title);
        return window;
    }

    protected internal override void Awake()
    {
        helpBtn.OnClick += () => MessageHelper.ShowBigTip(HelpText());
        buyBtn.OnClick += Buy;
        getBtn.OnClick += ShowHarvest;
        nextBtn.OnClick += () => Browse(1);
        lastBtn.OnClick += () => Browse(-1);
    }

    public void UIInit(MineData mines, string title)
    {
        titleText.Text = title;
        data = mines;
        UpdateGrid();
    }

    /// <summary>
    /// The index is clamped, so a value set from outside still gives an area: with three areas, 5
    /// gives the last one.
    /// </summary>
    public MineAreaData Area => MineData.Data[Math.Clamp(currentIndex, 0, MineData.Data.Count - 1)];

    public void UpdateGrid()
    {
        currentGrid = null;
        var area = Area;
        effectText.Text = MineData.GetEffectStr(area);
        nameText.Text = area.Name;
        timeText.Text = "";
        // Two areas can have the same second left; without this reset the text cleared above would
        // stay blank until the second changed.
        shownSecond = long.MinValue;
        // Pictures are matched by node name, which Build takes from the area's name.
        foreach (var icon in AllMineIcons) icon.Node.SetActive(icon.Node.Name == area.Name);
        currentGrid = data.Grids.FirstOrDefault(g => g.Name == area.Name);
        bool bought = currentGrid is not null;
        getBtn.Node.SetActive(bought);
        timeText.Node.SetActive(bought);
        effectText.Node.SetActive(bought);
        lockObj.SetActive(!bought);
        buyBtn.Node.SetActive(!bought);
        price.Text = "解锁价格:" + area.Money;
        Countdown();
    }

    protected internal override void Update() => Countdown();

    public void Countdown()
    {
        if (currentGrid is not { } mine) return;
        long left = mine.EndTime - RealClock.Now;
        // Once the end has passed, the last text stays until the ticker sets the next end.
        if (left < 0) return;
        // Whole seconds, cut and not rounded: 179.9 left shows as 179.
        long second = left / TimeSpan.TicksPerSecond;
        if (second == shownSecond) return;
        shownSecond = second;
        timeText.Text = RealClock.HoursMinutesSeconds(second * TimeSpan.TicksPerSecond);
    }

    public void Buy()
    {
        var area = Area;
        // Ownership is checked before the money, so an area already bought is not paid for twice.
        if (data.Grids.Any(g => g.Name == area.Name) || !MyHelper.CheckMoney(area.Money, true)) return;
        MyHelper.AddMoney(-area.Money, true);
        MessageHelper.ShowInfo("解锁:" + area.Name);
        // The first roll comes a full period after buying; an EndTime left at zero would be due at
        // the ticker's next step.
        data.Grids.Add(new MineGridData { Name = area.Name, StartTime = RealClock.Now, EndTime = RealClock.After(area.NeedSeconds), Level = 0 });
        UpdateGrid();
    }

    /// <summary>Everything the area has given, for reading: the view grants nothing.</summary>
    public void ShowHarvest()
    {
        // An area not yet bought has no harvest to show.
        if (currentGrid is not { } mine) return;
        mine.OldRewards.OtherMeg = HarvestHeading;
        RewardWindow.Open(mine.OldRewards, () => { }, HarvestTitle);
    }

    public void Browse(int step)
    {
        int next = currentIndex + step;
        // Browsing stops at both ends and does not wrap: with three areas, a step forward from
        // index 2 changes nothing.
        if (next < 0 || next >= MineData.Data.Count) return;
        currentIndex = next;
        UpdateGrid();
    }

    public static string HelpText() =>
        StringHelper.Orange("矿场指南：") + "\n解锁各个矿场后即可自动生产矿石。\n生产出的矿石会自动收获到背包\n注:矿场和牧场都需要在游戏进行时才能生产";

    internal static Node Build(Node? parent)
    {
        var b = EstateBrowser.Build(parent, TemplateName, "挖矿", "已收获");
        var icons = new List<UiImage>();
        foreach (var area in MineData.Data)
        {
            // The pictures lie on top of one another in the same rectangle, and UpdateGrid shows
            // the one named like the current area.
            var icon = EstateLook.Picture(b.View, area.Name, 12, 12, EstateBrowser.ViewW - 24, EstateBrowser.ViewH - 24, area.Name);
            icons.Add(icon);
        }
        // Mine rolls go into the bag by themselves, so this part of the shared browser stays
        // hidden here.
        b.Ripe.SetActive(false);
        b.Window.AddBehaviour(new MineWindow
        {
            helpBtn = b.Help, titleText = b.Title, nameText = b.Name, effectText = b.Effect, timeText = b.Time, lockObj = b.Lock,
            getBtn = b.Get, buyBtn = b.Buy, nextBtn = b.Next, lastBtn = b.Last, price = b.Price, AllMineIcons = icons,
        });
        return b.Window;
    }
}
