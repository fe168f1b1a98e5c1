using Lorvane.Platform;

namespace Lorvane;

/// <summary>
/// The ticker of the main scene: every frame of a loaded game it moves, in this order, meditation,
/// the running training trip, the ranch pens, the mine areas and pet training. It keeps no state of
/// its own; everything it moves lives in the save. Farm plots and idle cards need no step: their
/// windows compare the stored end with the real clock when they look.
/// </summary>
public sealed partial class LiLianMgr : Singleton<LiLianMgr>
{
    /// <summary>Each meditation step, with the experience it gave.</summary>
    public readonly TickerEvent<float> OnGetExp = new();

    /// <summary>Every frame a trip runs, with the running trip's id (its new end is already set).</summary>
    public readonly TickerEvent<int> OnLiLianMiss = new();

    /// <summary>The ranch's figures filmed for the ranch window; the scene places it, code never does.</summary>
    public Node? RanchTrans;

    public static LiLianData LiLian => GameManager.SaveDataRT.LiLian;

    public static int XiuXingMinExp() => GameManager.Player.Level * 3 + 5;

    public static int XiuXingMaxExp() => GameManager.Player.Level * 4 + 10;

    public static LiLianMgr Create() => new Node(nameof(LiLianMgr)).AddBehaviour<LiLianMgr>();

    protected internal override void Awake()
    {
        base.Awake();
        EstateNotes.Forget();
    }

    protected internal override void Update()
    {
        if (GameManager.Instance is not { IsLoaded: true }) return;
        Step();
    }

    /// <summary>The five steps in their order, over one reading of the device's clock and of the save.</summary>
    public void Step()
    {
        var save = GameManager.SaveDataRT;
        long now = RealClock.Now;
        UpdateXiuXing(save.LiLian);
        UpdateLiLian(save.LiLian, now);
        UpdateRanch(save.Ranch, now);
        UpdateMine(save.Mine, now);
        UpdatePetXiuLian(save);
    }

    /// <summary>
    /// A step every ten seconds of play. The frame's time is taken whole, past the engine's stall cap, so
    /// a frame after the app sat in the background gives its step at once; what it runs over is dropped.
    /// </summary>
    public void UpdateXiuXing() => UpdateXiuXing(LiLian);

    private void UpdateXiuXing(LiLianData l)
    {
        if (l.XiuXingTimes <= 0)
        {
            l.XiuXingTimes = 0;
            return;
        }
        if (!float.IsFinite(l.XiuXingProcessTime) || l.XiuXingProcessTime > LiLianData.XiuXingAddExpTime)
        {
            Log.Warning($"the meditation countdown read {l.XiuXingProcessTime} s; it starts again from {LiLianData.XiuXingAddExpTime} s");
            l.XiuXingProcessTime = LiLianData.XiuXingAddExpTime;
        }
        l.XiuXingProcessTime -= (float)(Platform.Time.RealDeltaTime * Platform.Time.TimeScale);
        if (l.XiuXingProcessTime > 0) return;
        l.XiuXingTimes--;
        l.XiuXingProcessTime = LiLianData.XiuXingAddExpTime;
        int e = GameRandom.Range(XiuXingMinExp(), XiuXingMaxExp());
        GameManager.Root.AddExp(e, false);
        l.MaoXianExp += 5;
        Log.Info($"meditation: +{e} experience, {l.XiuXingTimes} steps left");
        OnGetExp.Raise(e);
    }

    private const long TripTicks = 5 * 60 * TimeSpan.TicksPerSecond;

    public void UpdateLiLian() => UpdateLiLian(LiLian, RealClock.Now);

    private void UpdateLiLian(LiLianData l, long now)
    {
        if (!l.IsLiLianStart) return;
        if (RealClock.Rein(ref l.LiLianEndTime, now, TripTicks, "the training trip"))
            Log.Info($"the running trip is {l.LiLianCurrentMission}");
        if (l.LiLianEndTime <= now) l.CompleteLiLian();
        OnLiLianMiss.Raise(l.LiLianCurrentMission);
    }

    /// <summary>A pen due gives one period's produce, however long it waited, and counts its next period from now.</summary>
    public static void UpdateRanch() => UpdateRanch(GameManager.SaveDataRT.Ranch, RealClock.Now);

    private static void UpdateRanch(RanchData ranch, long now)
    {
        foreach (var pen in ranch.Grids)
        {
            if (pen.Kind() is not { } kind)
            {
                LogUnknownOnce("ranch pen", pen.Name);
                continue;
            }
            long period = kind.NeedSeconds * TimeSpan.TicksPerSecond;
            if (pen.EndTime > now)
            {
                RealClock.Rein(ref pen.EndTime, now, period, "the ranch pen", pen.Name);
                continue;
            }
            pen.EndTime = now + period;
            foreach (var product in kind.Items) pen.RewardAdd(product.Key, product.Value);
        }
    }

    /// <summary>An area due rolls once into the bag and counts its next period from now.</summary>
    public static void UpdateMine() => UpdateMine(GameManager.SaveDataRT.Mine, RealClock.Now);

    private static void UpdateMine(MineData mines, long now)
    {
        foreach (var area in mines.Grids)
        {
            if (area.Area() is not { } mine)
            {
                LogUnknownOnce("mine area", area.Name);
                continue;
            }
            long period = mine.NeedSeconds * TimeSpan.TicksPerSecond;
            if (area.EndTime > now)
            {
                RealClock.Rein(ref area.EndTime, now, period, "the mine area", area.Name);
                continue;
            }
            area.EndTime = now + period;
            area.GetReward();
        }
    }

    /// <summary>Pens and areas come only from the catalogues; a save that names another is told once, not every frame.</summary>
    private static void LogUnknownOnce(string what, string? name) =>
        EstateNotes.Once(what + name, () => Log.Warning($"the {what} '{name}' is not in the catalogue; it produces nothing"));
}
