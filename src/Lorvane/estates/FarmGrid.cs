using Lorvane.Platform;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>One plot of the farm: sown (counting down to ripe), empty (sow here) or locked (unlock for money).</summary>
public sealed partial class FarmGrid : Behaviour
{
    public required Node ContentPanel, AddPanel, LockPanel;
    public required UiButton addBtn, lockBtn, getBtn;
    public required UiText timeText;
    public required UiImage iconImg;
    public required Node getObj;

    /// <summary>The cell itself: a click fertilises a growing plot.</summary>
    public required UiButton cellBtn;

    /// <summary>The plot's ground: seedlings while it grows, the grown crop once ripe.</summary>
    public required UiImage soil;

    public FarmWindow? wnd;
    public FarmGridData? gridData;
    public bool isLock;

    public const string SeedTitle = "选择种子", FertiliserTitle = "选择化肥";

    /// <summary>The whole second last shown, so the text is only rebuilt when it changes.</summary>
    private long shownSecond = long.MinValue;

    protected internal override void Awake()
    {
        addBtn.OnClick += Sow;
        getBtn.OnClick += Harvest;
        lockBtn.OnClick += () =>
        {
            if (isLock) wnd?.AskUnlock();
        };
        cellBtn.OnClick += Fertilise;
    }

    public void UIInit(FarmWindow window, FarmGridData? plot, bool locked)
    {
        wnd = window;
        gridData = plot;
        isLock = locked;
        LockPanel.SetActive(locked);
        AddPanel.SetActive(!locked && plot is null);
        ContentPanel.SetActive(!locked && plot is not null);
        if (locked || plot is null) return;
        var item = InventoryMgr.GetItem(plot.Name);
        if (item is not null) IconMgr.LoadItemIcon(item.Name, iconImg);
        else IconMgr.LoadIconByRe(Config.CommonIcon, IconMgr.DefaultIcon, iconImg);
        timeText.Text = "";
        if (item is not null && Node.GetBehaviour<UIShowEquipDetail>() is null) Node.AddBehaviour<UIShowEquipDetail>().UIInit(item, 650, 0.3f, 0);
        Countdown();
    }

    protected internal override void Update() => Countdown();

    /// <summary>Ripe shows the marker; growing shows the time left in whole hours, so two days read as 47 hours, not as today.</summary>
    public void Countdown()
    {
        if (gridData is not { } plot || isLock) return;
        long now = RealClock.Now;
        bool ripe = plot.EndTime < now;
        if (getObj.ActiveSelf != ripe || shownSecond == long.MinValue) IconMgr.LoadIconByRe(Config.OtherIcon, ripe ? RipePicture : GrowingPicture, soil);
        getObj.SetActive(ripe);
        timeText.Node.SetActive(!ripe);
        if (ripe)
        {
            shownSecond = -1;
            return;
        }
        long second = (plot.EndTime - now) / TimeSpan.TicksPerSecond;
        if (second == shownSecond) return;
        shownSecond = second;
        timeText.Text = RealClock.HoursMinutesSeconds(second * TimeSpan.TicksPerSecond);
    }

    public void Sow()
    {
        if (isLock || gridData is not null || wnd is null) return;
        var window = wnd;
        InteractUtility.CreateItemList(FarmWindow.SeedNames(), seed => window.AddNew(seed), false, false, SeedTitle);
    }

    public void Harvest()
    {
        if (isLock || gridData is not { } plot || wnd is null || !RealClock.IsDue(plot.EndTime)) return;
        wnd.Get(plot);
    }

    /// <summary>A growing plot only: fertiliser on an empty or ripe plot would be wasted.</summary>
    public void Fertilise()
    {
        if (isLock || gridData is not { } plot || RealClock.IsDue(plot.EndTime)) return;
        InteractUtility.CreateItemList(new[] { FarmWindow.Fertiliser }, used =>
        {
            if (used is not null) plot.EndTime = RealClock.Now;
        }, false, true, FertiliserTitle);
    }
}
