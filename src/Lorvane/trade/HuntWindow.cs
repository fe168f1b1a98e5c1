using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>
/// Hunting: animals walk left and right across the field while the launcher at the bottom swings; a
/// net fired along the launcher's aim stops the first animal it touches, and after a short pulse the
/// catch is settled by the animal's chance and loot. When the last animal leaves, a new set comes.
/// </summary>
public sealed partial class HuntWindow : Behaviour
{
    public const string TemplateName = "HuntWindow";

    /// <summary>The kinds an animal is drawn from; boars and the black widow stand twice, so they come twice as often.</summary>
    public static readonly string[] allName = { "幼年野猪", "幼年野猪", "成年野猪", "成年野猪", "野猪王", "狼", "黑虎", "母鸡", "黑寡妇", "黑寡妇" };

    public const string Hunter = "王猎户", HuntText = "打猎";
    public const string Net = "捕兽网", Meat = "肉", FireSound = "碰", CatchSound = "配对成功", MissSound = "配对失败";
    public const string Flying = "正在发射中……", Catching = "正在抓捕中，请等待抓捕结束", Failed = "抓捕失败！";
    public const string StoryMission = "山高水长", StoryTrigger = "打猎", StoryBlock = "山高水长6后续";
    public const int StoryStep = 6, StoryBoars = 5;

    /// <summary>Layout units of one unit of the field's speeds: animals walk 0.8 to 2 units a second, a net flies 5.</summary>
    public const float WorldUnit = 100;

    public const float NetSpeed = 5, SwingAngle = 80, SwingSeconds = 3, PulseScale = 1.5f, PulseSeconds = 0.25f;
    public const int PulseLoops = 4, MinAnimals = 7, MaxAnimals = 8;

    /// <summary>The meats a "肉" entry stands for, by weight.</summary>
    public static readonly (string Item, float Weight)[] Meats = { ("鸡肉", 0.3f), ("猪肉", 0.3f), ("牛肉", 0.2f), ("羊肉", 0.2f) };

    public required UiText netText, tipText;
    public required UiElement netTrans, netDirStart, netDirEnd, leftTrans, rightTrans, topTrans, genParent, fishHolder;
    public required UiButton fireBtn, closeBtn;
    public List<UiElement> genPositions = new();
    public Vector2 netInitPos;
    public bool isFire, isAniming;
    public Tween? netTweener;

    /// <summary>The launcher's turn in degrees, clockwise from straight up; the net's picture shows it.</summary>
    public float NetAngle { get; private set; }

    public static HuntWindow? Open() =>
        UtilityHelper.CreateFromResources(TemplateName, UIMain.NormalTrans)?.GetBehaviour<HuntWindow>();

    protected internal override void Awake()
    {
        genPositions = genParent.Node.Children.Select(c => c.GetBehaviour<UiElement>()).OfType<UiElement>().ToList();
        netInitPos = netTrans.Position;
        MakeFish();
        NetRefresh();
        RefreshNets();
    }

    private void RefreshNets() => netText.Text = "点击或按空格发射(" + Net + ":" + GameManager.Root.ItemNum(Net) + ")";

    /// <summary>The animals on the field, not counting those already on their way out.</summary>
    public List<HuntGrid> Animals() =>
        fishHolder.Node.Children.Where(c => !c.IsDestroyPending && !c.IsDestroyed).Select(c => c.GetBehaviour<HuntGrid>()).OfType<HuntGrid>().ToList();

    /// <summary>
    /// A new set of seven or eight animals, each on a spawn point of its own. A field with fewer points
    /// than the set wants gets one animal a point, so placing never waits for a free point that cannot come.
    /// </summary>
    public void MakeFish()
    {
        foreach (var child in fishHolder.Node.Children.ToList()) child.Destroy();
        var free = Enumerable.Range(0, genPositions.Count).ToList();
        var placed = new List<float>();
        while (placed.Count < GameRandom.Range(MinAnimals, MaxAnimals + 1))
        {
            if (free.Count == 0)
            {
                Log.Warning($"the hunting field has {genPositions.Count} spawn point(s); the set stops at {placed.Count} animal(s)");
                break;
            }
            int pick = free[GameRandom.Range(0, free.Count)];
            free.Remove(pick);
            var point = genPositions[pick];
            float speed = GameRandom.Range(0.8f, 2f);
            var grid = HuntGrid.Create(fishHolder.Node, "Animal" + placed.Count);
            float x = point.Position.X + GameRandom.Range(-50, 50);
            foreach (float other in placed)
            {
                // Too close to an animal placed before: pushed aside by 50 to 200 units either way.
                if (Math.Abs(x - other) < 100) x += (GameRandom.Value < 0.5f ? 1 : -1) * GameRandom.Range(50, 201);
            }
            placed.Add(x);
            grid.At = new Vector2(x, point.Position.Y);
            grid.UIInit(allName[GameRandom.Range(0, allName.Length)], speed, this);
            grid.Node.SetActive(true);
        }
    }

    /// <summary>The net back on the launcher, turned to one side, and the swing started again.</summary>
    public void NetRefresh()
    {
        isFire = false;
        isAniming = false;
        netTweener?.Kill();
        pulse?.Kill();
        netTrans.Node.Scale = Vector2.One;
        NetAt = netInitPos;
        SetAngle(SwingAngle);
        netTrans.Node.GetChild(0).SetActive(true);
        netTweener = Tweens.To(() => NetAngle, SetAngle, -SwingAngle, SwingSeconds).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).SetLink(netTrans.Node);
    }

    private void SetAngle(float degrees)
    {
        NetAngle = degrees;
        netTrans.Node.Rotation = degrees;
    }

    /// <summary>Where a net fired now flies: from the start marker to the end marker, turned with the launcher.</summary>
    public Vector2 FlightDirection()
    {
        var d = netDirEnd.Position - netDirStart.Position;
        float a = MathHelper.ToRadians(NetAngle);
        var turned = new Vector2(d.X * MathF.Cos(a) - d.Y * MathF.Sin(a), d.X * MathF.Sin(a) + d.Y * MathF.Cos(a));
        return turned == Vector2.Zero ? -Vector2.UnitY : Vector2.Normalize(turned);
    }

    public void Fire()
    {
        if (isFire)
        {
            MessageHelper.ShowInfo(Flying, 1);
            return;
        }
        if (!GameManager.Root.ItemCheck(Net, 1, true)) return;
        MyHelper.AddItem(Net, -1, false);
        AudioMgr.Instance?.PlayAudio(FireSound);
        flight = FlightDirection();
        isFire = true;
        isAniming = false;
        netTweener?.Kill();
        netTrans.Node.GetChild(0).SetActive(false);
        RefreshNets();
        Log.Info($"hunting: a net fired at {NetAngle:0} degrees, {GameManager.Root.ItemNum(Net)} left");
    }

    private Vector2 flight = -Vector2.UnitY;
    private Vector2 netAt;

    /// <summary>Where the net is on the field, kept unrounded as it flies.</summary>
    public Vector2 NetAt
    {
        get => netAt;
        set
        {
            netAt = value;
            netTrans.Position = value;
        }
    }

    /// <summary>Closes unless a catch is being settled; a net still flying is lost with the window, as it would be at the field's edge.</summary>
    public void Close()
    {
        if (isAniming) MessageHelper.ShowInfo(Catching, 1);
        else UISimpleBackground.Close(Node);
    }

    private bool Gone => Node.IsDestroyed || Node.IsDestroyPending;
}
