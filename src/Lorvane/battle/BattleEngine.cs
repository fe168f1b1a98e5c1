using System.Runtime.CompilerServices;
using Lorvane.Platform;

namespace Lorvane;

/// <summary>
/// A running battle without widgets: the fighters, the speed bar, the waits in battle time and every
/// rule from entry to the result. The battle window feeds it fixed steps and the player's choices and
/// shows it through an <see cref="IBattleView"/>; tests and benchmarks run it alone.
/// </summary>
public sealed partial class BattleEngine
{
    /// <summary>The bar's length in the units icons move by; with the fixed step it sets how long a turn takes to come.</summary>
    public const float BarLength = 1200f;

    /// <summary>
    /// The background pictures a battle draws from, known by their names. The engine draws even when
    /// nothing shows the picture, so a battle with a window and one without draw alike.
    /// </summary>
    public static readonly string[] BackgroundNames = { "野外·山道", "野外·竹林", "室内·厅堂", "魔教·石殿", "乱石", "森林" };

    /// <summary>The backgrounds story battles ask for by name: the forest of most, the rocks of the fight club.</summary>
    public static readonly string[] StoryBackgrounds = { "森林", "乱石" };

    public readonly BattleAttributeEvent OnAttributeChanged = new();
    public float unitSpeedInitPos = BarLength;
    public float unitSpeedEndPos;
    public float battleWaitOriTime = 0.5f;
    public float battleWaitTime = 0.5f;
    public BattleState battlestate { get; set; }
    public BattleType battleType;
    public List<BattleUnit> m_units = new();
    public BattleUnit? NowUnit;
    public List<BattleUnit> target = new();
    public int targetTotalNum;
    public bool isPause;
    public bool candie;
    public string? battleStory;
    public bool isBattleStart;
    public Action<BattleState>? OnBattleFinish;
    public Action<BattleState, BattleRewardData>? OnBattleReward;
    public string? backImg;
    public string[] backSpriteArray = BackgroundNames;
    public bool isSpeedPausing;
    public Dictionary<Item, ItemEffect> autoHpMedicineList = new();
    public Dictionary<Item, ItemEffect> autoMpMedicineList = new();

    /// <summary>The candidates of the open target chooser; none while it is closed.</summary>
    public List<BattleUnit>? TargetCandidates { get; private set; }

    /// <summary>Whether the automatic-battle switch is shown.</summary>
    public bool AutoToggleShown { get; private set; } = true;

    private IBattleView view = NullBattleView.Instance;
    private GuardedBattleView? guardedView;

    /// <summary>What shows the battle. The engine itself reaches it through a guard, so a failing picture or sound never stops a rule.</summary>
    public IBattleView View
    {
        get => view;
        set
        {
            view = value;
            guardedView = null;
            haveEffect = haveSkillAudio = null;
        }
    }

    /// <summary>The view as the rules call it: behind the guard, which the null view, doing nothing, does not need.</summary>
    internal IBattleView Shown => view == NullBattleView.Instance ? view : guardedView ??= new GuardedBattleView(this, view);

    /// <summary>Nobody watches: the battle runs headless, and what only a view would show need not be chosen.</summary>
    internal bool Unwatched => view == NullBattleView.Instance;

    /// <summary>The battle's log when a caller switched it on; none otherwise.</summary>
    public List<string>? BattleLog { get; set; }

    /// <summary>Called once when the battle closes after its result.</summary>
    public Action? OnClose { get; set; }

    /// <summary>Turns begun so far, stun turns included.</summary>
    public int Turns { get; private set; }

    /// <summary>Battle time in seconds: the sum of the fixed steps given so far.</summary>
    public double Now { get; private set; }

    private readonly List<Wait> waits = new();
    private readonly List<Wait> due = new();
    /// <summary>
    /// A line of the message log, kept in its parts until something reads it: a battle nobody watches
    /// (a simulation, a test) joins no line that nobody reads, and the lines read the same when joined.
    /// </summary>
    private readonly record struct MessageLine(string Head, string Middle, string Tail)
    {
        public string Text => Middle.Length == 0 && Tail.Length == 0 ? Head : string.Concat(Head, Middle, Tail);
    }

    /// <summary>The kept lines in a ring: the oldest at messageStart, so a new line never moves the others.</summary>
    private readonly MessageLine[] messages = new MessageLine[MaxMessages];

    private int messageStart, messageCount;

    /// <summary>The lines joined, made when read and kept until the log changes.</summary>
    private List<string>? messageTexts;
    private readonly HashSet<string> notedStandIns = new();


    /// <summary>What a wait does when it comes due: the start or the end of a fighter's turn, or an action of its own.</summary>
    private enum WaitKind : byte { Run, PreAction, FinishAction }

    /// <summary>A wait in battle time. The two that come every turn name their fighter rather than carry a delegate.</summary>
    private readonly record struct Wait(double Due, WaitKind Kind, Action? Run, BattleUnit? Unit);

    public BattleEngine() => OnAttributeChanged.AddListener(AttributeChanged);

    /// <summary>The last 30 lines of the battle's message log, oldest first.</summary>
    public IReadOnlyList<string> Messages => messageTexts ??= MessageTexts();

    private List<string> MessageTexts()
    {
        var texts = new List<string>(messageCount);
        for (int i = 0; i < messageCount; i++) texts.Add(messages[(messageStart + i) % MaxMessages].Text);
        return texts;
    }

    private void ClearMessages()
    {
        Array.Clear(messages);
        messageStart = messageCount = 0;
        messageTexts = null;
    }

    /// <summary>Whether a wait is pending.</summary>
    public bool HasWaits => waits.Count > 0;

    /// <summary>When the next wait comes due; infinity when none is pending.</summary>
    public double NextDue
    {
        get
        {
            double due = double.PositiveInfinity;
            foreach (var w in waits) due = Math.Min(due, w.Due);
            return due;
        }
    }

    /// <summary>
    /// One fixed step: the bar moves (unless a fighter acts or the player paused), then the waits that
    /// came due run in the order they were started. Waits go on while paused.
    /// </summary>
    public void Tick(float fixedDt)
    {
        Now += fixedDt;
        // The bar moves every fixed step: guarded in place, so a step costs no delegate.
        try
        {
            BattleProcess(fixedDt);
        }
        catch (Exception ex)
        {
            StepFailed("the speed bar", ex);
        }
        RunDueWaits();
    }

    /// <summary>Moves battle time over steps in which nothing can happen: the bar stands and no wait comes due.</summary>
    /// <remarks>The caller sums the fixed steps itself, as ticks would, and gives the time they reach; time never goes back.</remarks>
    internal void IdleUntil(double now) => Now = Math.Max(Now, now);

    private void RunDueWaits()
    {
        if (waits.Count == 0) return;
        due.Clear();
        for (int i = 0; i < waits.Count; i++)
        {
            if (waits[i].Due <= Now) due.Add(waits[i]);
        }
        if (due.Count == 0) return;
        int kept = 0;
        for (int i = 0; i < waits.Count; i++)
        {
            if (waits[i].Due > Now) waits[kept++] = waits[i];
        }
        waits.RemoveRange(kept, waits.Count - kept);
        foreach (var wait in due)
        {
            if (IsClosed) return;
            try
            {
                switch (wait.Kind)
                {
                    case WaitKind.PreAction: PreAction(wait.Unit!); break;
                    case WaitKind.FinishAction: FinishAction(wait.Unit!); break;
                    default: wait.Run!(); break;
                }
            }
            catch (Exception ex)
            {
                StepFailed("a battle wait", ex);
            }
        }
    }

    /// <summary>Runs an action after seconds of battle time.</summary>
    internal void Schedule(float seconds, Action run) => waits.Add(new Wait(Now + seconds, WaitKind.Run, run, null));

    private void Schedule(float seconds, WaitKind kind, BattleUnit unit) => waits.Add(new Wait(Now + seconds, kind, null, unit));

    /// <summary>Appends to the battle log when it is on.</summary>
    internal void Record(string line) => BattleLog?.Add(line);

    /// <summary>Appends to the battle log when it is on; when it is off, the line is never built.</summary>
    internal void Record([InterpolatedStringHandlerArgument("")] ref BattleLogLine line)
    {
        if (BattleLog is { } log) log.Add(line.ToStringAndClear());
    }

    /// <summary>A neighbouring rule the game does not have yet; said once per battle.</summary>
    internal void StandInFor(string operation, string instead)
    {
        if (notedStandIns.Add(operation)) StandIn.Note(operation, instead);
    }

    /// <summary>A data problem met on every turn is worth one line of the log per battle.</summary>
    internal void WarnOnce(string warning)
    {
        if (notedStandIns.Add(warning)) Log.Warning(warning);
    }

    public List<BattleUnit> GetUnits(BattleUnitKind kind, bool containDie)
    {
        var found = new List<BattleUnit>();
        foreach (var u in m_units)
        {
            if (u.Kind == kind && (containDie || !u.IsDead)) found.Add(u);
        }
        return found;
    }

    public List<BattleUnit> GetTeams(BattleUnit unit, bool containDie) => Side(unit, true, containDie);

    public List<BattleUnit> GetEnemys(BattleUnit unit, bool containDie) => Side(unit, false, containDie);

    /// <summary>How many fighters stand against the unit, the fallen counted only when asked.</summary>
    public int CountEnemys(BattleUnit unit, bool containDie)
    {
        int n = 0;
        foreach (var u in m_units)
        {
            if (!u.IsTeam(unit) && (containDie || !u.IsDead)) n++;
        }
        return n;
    }

    private List<BattleUnit> Side(BattleUnit unit, bool team, bool containDie)
    {
        var found = new List<BattleUnit>();
        foreach (var u in m_units)
        {
            if (u.IsTeam(unit) == team && (containDie || !u.IsDead)) found.Add(u);
        }
        return found;
    }

    public BattleUnit? UnitPlayer()
    {
        foreach (var u in m_units)
        {
            if (u.Kind == BattleUnitKind.Player) return u;
        }
        return null;
    }

    public bool CanPlayerInteractCheck() =>
        isBattleStart && NowUnit is { } u && u.Kind != BattleUnitKind.Enemy && u.CanAction && !u.IsActioning;

    public void PauseBattle()
    {
        isSpeedPausing = !isSpeedPausing;
        Shown.ShowPause(isSpeedPausing);
    }

    /// <summary>Adds a line to the battle's message log, which keeps the last 30.</summary>
    public void UpdateMessage(string a) => UpdateMessage(a, "", "");

    /// <summary>Adds the line the three parts make; it is joined only when a view shows it or the log is read.</summary>
    public void UpdateMessage(string head, string middle, string tail)
    {
        var line = new MessageLine(head, middle, tail);
        if (messageCount < MaxMessages) messages[(messageStart + messageCount++) % MaxMessages] = line;
        else
        {
            // Full: the newest takes the oldest's place.
            messages[messageStart] = line;
            messageStart = (messageStart + 1) % MaxMessages;
        }
        messageTexts = null;
        if (!Unwatched) Shown.AddMessage(line.Text);
    }

    public const int MaxMessages = 30;
}
