using System.Collections;
using Myra.Graphics2D.UI;

namespace Lorvane.Platform;

/// <summary>
/// The frame loop. One thread; each frame runs, in order: input, behaviours' Start and Update, fixed
/// steps as time allows, timed routines, tweens, end-of-frame work (routines waiting for it, scene loads,
/// deferred destruction). Drawing is the host's, after the frame.
/// </summary>
public static class Engine
{
    private static readonly List<Behaviour> Live = new();
    private static readonly List<Behaviour> PendingStart = new();
    private static readonly List<Node> PendingDestroy = new();
    private static readonly List<Routine> Routines = new();
    private static Behaviour[] frameBuffer = new Behaviour[64];
    private static double? lastClock;
    private static double fixedAccumulator;
    private static bool liveDirty;

    /// <summary>Most fixed steps one frame may run; a longer stall drops the rest.</summary>
    public const int MaxFixedStepsPerFrame = 10;

    /// <summary>The screen root: every root node's widget is placed here. The host draws it.</summary>
    public static Panel? UiRoot { get; private set; }

    /// <summary>
    /// Runs right after the input is sampled, in the order the handlers joined: the host's UI input,
    /// then the pointer layer. A reset drops every handler; each host joins its own again.
    /// </summary>
    public static event Action? InputSampled;

    /// <summary>Runs last in every frame's end-of-frame work.</summary>
    public static event Action? FrameEnded;

    /// <summary>The screen root, created on first use.</summary>
    public static Panel ScreenRoot => EnsureUiRoot();

    internal static Panel EnsureUiRoot() => UiRoot ??= new Panel
    {
        Width = ScreenLayout.ReferenceWidth,
        Height = ScreenLayout.ReferenceHeight,
        HorizontalAlignment = HorizontalAlignment.Center,
        VerticalAlignment = VerticalAlignment.Center,
        ClipToBounds = true,
    };

    /// <summary>Takes the clock's current reading as the last frame's, so the next frame measures from now.</summary>
    public static void SyncClock() => lastClock = Services.Clock.Seconds;

    public static void RunFrame()
    {
        AdvanceTime();
        Guard.Run("sampling input", Services.Input.BeginFrame);
        // One by one, so a failing handler does not keep the pointer layer from its frame.
        if (InputSampled is { } handlers)
        {
            foreach (var handler in handlers.GetInvocationList()) Guard.Run("input handlers", (Action)handler);
        }
        RunUpdates();
        RunFixedSteps();
        RunRoutines();
        Tweens.Advance();
        RunEndOfFrame();
    }

    private static void AdvanceTime()
    {
        double now = Services.Clock.Seconds;
        double real = lastClock is null ? 0 : Math.Max(now - lastClock.Value, 0);
        float unscaled = (float)Math.Min(real, Time.MaximumDeltaTime);
        lastClock = now;
        Time.RealDeltaTime = real;
        Time.UnscaledDeltaTime = unscaled;
        Time.DeltaTime = unscaled * Time.TimeScale;
        Time.UnscaledTime += unscaled;
        Time.TimeSinceStart += Time.DeltaTime;
        Time.FrameCount++;
    }

    internal static void Register(Behaviour b)
    {
        Live.Add(b);
        PendingStart.Add(b);
    }

    private static int SnapshotLive()
    {
        if (liveDirty)
        {
            Live.RemoveAll(b => b.Destroyed);
            liveDirty = false;
        }
        if (frameBuffer.Length < Live.Count) frameBuffer = new Behaviour[Live.Count * 2];
        Live.CopyTo(frameBuffer);
        return Live.Count;
    }

    private static void RunUpdates()
    {
        if (PendingStart.Count > 0)
        {
            var starting = PendingStart.ToArray();
            PendingStart.Clear();
            foreach (var b in starting)
            {
                if (b.Destroyed || b.Started) continue;
                if (!b.IsActiveAndEnabled)
                {
                    PendingStart.Add(b); // starts when it first runs
                    continue;
                }
                b.Started = true;
                try
                {
                    b.Start();
                }
                catch (Exception ex)
                {
                    Guard.Report($"Start of {b}", ex);
                }
            }
        }
        RunLive(fixedStep: false);
    }

    private static void RunFixedSteps()
    {
        fixedAccumulator += Time.DeltaTime;
        int steps = 0;
        while (fixedAccumulator >= Time.FixedDeltaTime && Time.FixedDeltaTime > 0)
        {
            fixedAccumulator -= Time.FixedDeltaTime;
            if (++steps > MaxFixedStepsPerFrame) continue;
            Time.FixedTime += Time.FixedDeltaTime;
            RunLive(fixedStep: true);
        }
    }

    /// <summary>Runs Update (or FixedUpdate) of every started, active and enabled behaviour.</summary>
    private static void RunLive(bool fixedStep)
    {
        int count = SnapshotLive();
        for (int i = 0; i < count; i++)
        {
            var b = frameBuffer[i];
            if (!b.Started || !b.IsActiveAndEnabled) continue;
            // Guarded inline: a place text built for every call would cost more than the updates themselves.
            try
            {
                if (fixedStep) b.FixedUpdate();
                else b.Update();
            }
            catch (Exception ex)
            {
                Guard.Report($"{(fixedStep ? "FixedUpdate" : "Update")} of {b}", ex);
            }
        }
        Array.Clear(frameBuffer, 0, count);
    }

    public static Routine StartRoutine(IEnumerator steps, Behaviour? owner = null)
    {
        var routine = new Routine(steps, owner);
        if (owner is not null && !owner.Node.ActiveInHierarchy)
        {
            Log.Warning($"a routine was not started because {owner} is inactive");
            routine.Stop();
            return routine;
        }
        Routines.Add(routine);
        if (owner is not null) (owner.OwnRoutines ??= new()).Add(routine);
        routine.Step();
        return routine;
    }

    internal static void StopRoutinesOf(Behaviour owner)
    {
        if (owner.OwnRoutines is not { Count: > 0 } own) return;
        foreach (var r in own) r.Stop();
        own.Clear();
    }

    internal static void StopRoutinesOf(Node node)
    {
        foreach (var b in node.Behaviours) StopRoutinesOf(b);
    }

    private static readonly Predicate<Routine> Ended = r =>
    {
        if (r.IsRunning) return false;
        r.Owner?.OwnRoutines?.Remove(r);
        return true;
    };

    private static void RunRoutines()
    {
        int count = Routines.Count;
        for (int i = 0; i < count; i++)
        {
            var r = Routines[i];
            if (!r.IsRunning || r.WaitsForEndOfFrame || !r.CanResume()) continue;
            r.Step();
        }
        Routines.RemoveAll(Ended);
    }

    private static void RunEndOfFrame()
    {
        InEndOfFrame = true;
        // A routine that waits for the end of a frame again from here waits for the next frame's end.
        int count = Routines.Count;
        for (int i = 0; i < count; i++)
        {
            var r = Routines[i];
            if (r.WaitsForEndOfFrame && r.EndOfFrameDue <= Time.FrameCount) r.Step();
        }
        Routines.RemoveAll(Ended);

        Guard.Run("scene loading", SceneManager.AdvanceLoads);

        while (PendingDestroy.Count > 0)
        {
            var doomed = PendingDestroy.ToArray();
            PendingDestroy.Clear();
            foreach (var node in doomed)
            {
                if (!node.IsDestroyed) node.DestroyImmediate();
            }
        }
        liveDirty = true;
        Guard.Run("end of frame", () => FrameEnded?.Invoke());
        InEndOfFrame = false;
    }

    internal static bool InEndOfFrame { get; private set; }

    internal static void QueueDestroy(Node node) => PendingDestroy.Add(node);

    /// <summary>How many behaviours are alive (for diagnostics and benchmarks).</summary>
    public static int BehaviourCount => Live.Count(b => !b.Destroyed);

    public static int RoutineCount => Routines.Count(r => r.IsRunning);

    /// <summary>
    /// Forgets everything: all objects are destroyed, queues and time cleared. Tests call it between cases;
    /// registered scene builders stay unless asked.
    /// </summary>
    public static void Reset(bool forgetScenes = false)
    {
        SceneManager.Reset(forgetScenes);
        Tweens.KillAll();
        Loading.Reset();
        Live.Clear();
        PendingStart.Clear();
        PendingDestroy.Clear();
        Routines.Clear();
        InEndOfFrame = false;
        lastClock = null;
        fixedAccumulator = 0;
        InputSampled = null;
        FrameEnded = null;
        // A new screen root for the next run: the old one may still be tied to a drawing host's UI
        // desktop, which lays it out only when it draws.
        UiRoot?.Widgets.Clear();
        UiRoot = null;
        Ui.UiScreen.Forget();
        Ui.PointerLayer.Reset();
        Time.Reset();
    }
}
