/*
 * Lets the player browse the animal catalogue one kind at a time, buy a pen and collect what it
 * has stored. Build makes the widgets, Open hands the window its ranch through UIInit, and
 * opening, browsing and buying all end in UpdateGrid, which finds the pen for currentIndex again.
 * Between those calls Update refreshes only the countdown and the waiting marker. Production is
 * not run here: the window reads a pen's EndTime and Rewards, sets the first EndTime on purchase
 * and empties Rewards on collection.
 */
using Lorvane.Platform;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>
/// The ranch: one animal kind at a time, filmed in the ranch set. A bought pen fills its store every
/// period while a game runs (the ticker's ranch step); the player collects it here.
/// </summary>
public sealed partial class RanchWindow : Behaviour
{
    public const string TemplateName = "RanchWindow", Title = "天天牧场";

    public required UiButton helpBtn;
    public RanchData data = new();
    public required UiText titleText, nameText, effectText, timeText;
    public required Node lockObj, getObj;
    public required UiButton getBtn, buyBtn, nextBtn, lastBtn;
    public required UiText price;
    public required UiImage camImg;
    public int currentIndex;
    public RanchGridData? currentGrid;

    /// <summary>
    /// The countdown second last written; long.MinValue matches no real countdown, so the next
    /// UpdateUI must write the text.
    /// </summary>
    private long shownSecond = long.MinValue;

    public static RanchWindow? Open(RanchData ranch, string title)
    {
        var window = DialogTemplates.Create<RanchWindow>(TemplateName, UIMain.NormalTrans);
        window?.UIInit(ranch, title);
        return window;
    }

    private static Node? Set => LiLianMgr.Instance?.RanchTrans;

    protected internal override void Awake()
    {
        helpBtn.OnClick += () => MessageHelper.ShowBigTip(HelpText());
        buyBtn.OnClick += Buy;
        getBtn.OnClick += Collect;
        nextBtn.OnClick += () => Browse(1);
        lastBtn.OnClick += () => Browse(-1);
        // The set is shared and not owned by the window, so its camera has to be pointed at this
        // window's picture; without a set the rest still works.
        if (Set?.Children.FirstOrDefault(c => c.Name == RanchSet.CameraName)?.GetBehaviour<RanchCamera>() is { } camera) camera.TargetTexture = camImg;
    }

    /// <summary>
    /// The set outlives the window, so it is hidden here; UpdateGrid shows it again.
    /// </summary>
    protected internal override void OnDestroy() => Set?.SetActive(false);

    public void UIInit(RanchData ranch, string title)
    {
        titleText.Text = title;
        data = ranch;
        UpdateGrid();
    }

    /// <summary>
    /// Clamped to the catalogue: with six kinds, an index of 9 gives the last one, at 5.
    /// </summary>
    public RanchAnimalData Kind => RanchData.Data[Math.Clamp(currentIndex, 0, RanchData.Data.Count - 1)];

    public void UpdateGrid()
    {
        var set = Set;
        set?.SetActive(true);
        currentGrid = null;
        var kind = Kind;
        effectText.Text = RanchData.GetEffectStr(kind);
        nameText.Text = kind.Name;
        timeText.Text = "";
        // Without this reset, two pens with the same second left would leave the text blank after
        // browsing.
        shownSecond = long.MinValue;
        if (set is not null)
        {
            foreach (var figure in set.Children)
            {
                // RanchCamera films the first active figure it meets, so only the chosen one stays
                // on; the camera's own node is skipped.
                if (figure.GetBehaviour<RanchCamera>() is null) figure.SetActive(figure.Name == kind.Name);
            }
        }
        currentGrid = data.Grids.FirstOrDefault(g => g.Name == kind.Name);
        bool bought = currentGrid is not null;
        lockObj.SetActive(!bought);
        buyBtn.Node.SetActive(!bought);
        timeText.Node.SetActive(bought);
        effectText.Node.SetActive(bought);
        getBtn.Node.SetActive(bought);
        getObj.SetActive(false);
        price.Text = "售价:" + kind.Money;
        UpdateUI();
    }

    protected internal override void Update() => UpdateUI();

    /// <summary>The time to the next yield, rebuilt only when the shown second changes, and the marker that products wait.</summary>
    public void UpdateUI()
    {
        if (currentGrid is not { } pen) return;
        long left = pen.EndTime - RealClock.Now;
        if (left >= 0)
        {
            // Rounded down to whole seconds: 90.7 seconds left shows as 00:01:30.
            long second = left / TimeSpan.TicksPerSecond;
            if (second != shownSecond) timeText.Text = RealClock.HoursMinutesSeconds(second * TimeSpan.TicksPerSecond);
            shownSecond = second;
        }
        bool waiting = pen.Rewards.Count > 0;
        if (getObj.ActiveSelf != waiting) getObj.SetActive(waiting);
    }

    public void Buy()
    {
        var kind = Kind;
        // One pen per kind: ownership is tested first, so an owned kind never reaches the money
        // check.
        if (data.Grids.Any(g => g.Name == kind.Name) || !MyHelper.CheckMoney(kind.Money, true)) return;
        MyHelper.AddMoney(-kind.Money, true);
        MessageHelper.ShowInfo("解锁:" + kind.Name);
        // The first yield falls due one full period after purchase, 120 seconds for 母鸡.
        data.Grids.Add(new RanchGridData { Name = kind.Name, StartTime = RealClock.Now, EndTime = RealClock.After(kind.NeedSeconds), Level = 0 });
        UpdateGrid();
    }

    public void Collect()
    {
        if (currentGrid is not { Rewards.Count: > 0 } pen) return;
        pen.GetReward();
        UpdateUI();
    }

    public void Browse(int step)
    {
        int next = currentIndex + step;
        // Browsing stops at both ends instead of wrapping round.
        if (next < 0 || next >= RanchData.Data.Count) return;
        currentIndex = next;
        UpdateGrid();
    }

    public static string HelpText() =>
        StringHelper.Orange("牧场指南：") + "\n各种动物需要花金钱解锁，解锁后会自动在游戏进行时生产各种材料。\n生产出的材料会一直保存在牧场，请定期到牧场收取材料";

    internal static Node Build(Node? parent)
    {
        var b = EstateBrowser.Build(parent, TemplateName, Title, "收取");
        var cam = UiImage.Create(b.View, null, "camImg");
        cam.SetRect(12, 12, EstateBrowser.ViewW - 24, EstateBrowser.ViewH - 24);
        cam.PreserveAspect = true;
        cam.RaycastTarget = false;
        b.Window.AddBehaviour(new RanchWindow
        {
            helpBtn = b.Help, titleText = b.Title, nameText = b.Name, effectText = b.Effect, timeText = b.Time, lockObj = b.Lock, getObj = b.Ripe,
            getBtn = b.Get, buyBtn = b.Buy, nextBtn = b.Next, lastBtn = b.Last, price = b.Price, camImg = cam,
        });
        return b.Window;
    }
}
