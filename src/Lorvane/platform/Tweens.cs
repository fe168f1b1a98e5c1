using Microsoft.Xna.Framework;

namespace Lorvane.Platform;

public enum Ease { Linear, InQuad, OutQuad, InOutQuad, OutBack }

public enum LoopType
{
    /// <summary>Each repetition starts again from the start value.</summary>
    Restart,

    /// <summary>Repetitions go back and forth.</summary>
    Yoyo,
}

public static class Easing
{
    public static float Apply(Ease ease, float t) => ease switch
    {
        Ease.InQuad => t * t,
        Ease.OutQuad => t * (2 - t),
        Ease.InOutQuad => t < 0.5f ? 2 * t * t : -1 + (4 - 2 * t) * t,
        Ease.OutBack => 1 + 2.70158f * MathF.Pow(t - 1, 3) + 1.70158f * MathF.Pow(t - 1, 2),
        _ => t,
    };
}

/// <summary>
/// A value animated over time. Set it up with the fluent setters right after creating it; it starts
/// on the next tween step, taking its start value then.
/// </summary>
public abstract class Tween
{
    private float elapsed;
    private float delayLeft;
    private int loopsDone;
    private bool begun;

    protected Tween(float duration) => Duration = Math.Max(0, duration);

    public float Duration { get; private set; }
    public Ease Ease { get; private set; } = Ease.Linear;

    /// <summary>Total plays; -1 repeats for ever.</summary>
    public int Loops { get; private set; } = 1;
    public LoopType LoopType { get; private set; } = LoopType.Restart;
    public bool IgnoresTimeScale { get; private set; }
    public bool IsSpeedBased { get; private set; }
    public Node? Link { get; private set; }
    public object? Target { get; private set; }

    /// <summary>Running or waiting to run; false once completed or killed.</summary>
    public bool IsActive { get; internal set; } = true;
    public bool IsComplete { get; private set; }
    public int CompletedLoops => loopsDone;

    private Action? onComplete, onStepComplete, onUpdate, onKill;

    public Tween SetEase(Ease ease) { Ease = ease; return this; }
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart) { Loops = loops == 0 ? 1 : loops; LoopType = type; return this; }
    public Tween SetDelay(float seconds) { delayLeft = Math.Max(0, seconds); return this; }

    /// <summary>Runs on real time, so it goes on while the time scale is 0.</summary>
    public Tween SetUnscaled(bool unscaled = true) { IgnoresTimeScale = unscaled; return this; }

    /// <summary>The duration given is a speed in units per second instead.</summary>
    public Tween SetSpeedBased(bool speedBased = true) { IsSpeedBased = speedBased; return this; }

    /// <summary>Dies silently with this node.</summary>
    public Tween SetLink(Node node)
    {
        Link?.LinkedTweens?.Remove(this);
        Link = node;
        (node.LinkedTweens ??= new()).Add(this);
        return this;
    }

    /// <summary>Groups tweens so <see cref="Tweens.Kill(object, bool)"/> can stop them together.</summary>
    public Tween SetTarget(object target) { Target = target; return this; }

    /// <summary>Called once when the last repetition ends (never for endless tweens unless completed by hand).</summary>
    public Tween OnComplete(Action action) { onComplete += action; return this; }
    public Tween OnStepComplete(Action action) { onStepComplete += action; return this; }
    public Tween OnUpdate(Action action) { onUpdate += action; return this; }
    public Tween OnKill(Action action) { onKill += action; return this; }

    /// <summary>Stops the tween where it is; with complete, jumps to its end value and completes it first.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete)
        {
            Complete();
            return;
        }
        IsActive = false;
        Raise(onKill, "kill");
    }

    /// <summary>Jumps to the end value and completes the tween now.</summary>
    public void Complete()
    {
        if (!IsActive) return;
        EnsureBegun();
        Apply(Easing.Apply(Ease, EndsForward() ? 1f : 0f));
        IsActive = false;
        IsComplete = true;
        Raise(onComplete, "completion");
        Raise(onKill, "kill");
    }

    private bool EndsForward() => LoopType != LoopType.Yoyo || Loops < 0 || (Loops - 1) % 2 == 0;

    private void EnsureBegun()
    {
        if (begun) return;
        begun = true;
        Capture();
        if (IsSpeedBased) Duration = Distance() / Math.Max(Duration, 1e-6f);
    }

    internal void Advance(float scaledDelta, float unscaledDelta)
    {
        if (!IsActive) return;
        if (Link is { IsDestroyed: true })
        {
            IsActive = false;
            return;
        }
        float dt = IgnoresTimeScale ? unscaledDelta : scaledDelta;
        if (delayLeft > 0)
        {
            delayLeft -= dt;
            if (delayLeft > 0) return;
            dt = -delayLeft;
            delayLeft = 0;
        }
        EnsureBegun();
        elapsed += dt;
        while (elapsed >= Duration)
        {
            loopsDone++;
            if (Loops >= 0 && loopsDone >= Loops)
            {
                Apply(Easing.Apply(Ease, EndsForward() ? 1f : 0f));
                Raise(onUpdate, "update");
                Raise(onStepComplete, "step completion");
                IsActive = false;
                IsComplete = true;
                Raise(onComplete, "completion");
                Raise(onKill, "kill");
                return;
            }
            Raise(onStepComplete, "step completion");
            if (!IsActive) return;
            if (Duration <= 0)
            {
                elapsed = 0;
                break;
            }
            elapsed -= Duration;
        }
        float t = Duration <= 0 ? 1f : elapsed / Duration;
        bool forward = LoopType != LoopType.Yoyo || loopsDone % 2 == 0;
        Apply(Easing.Apply(Ease, forward ? t : 1f - t));
        Raise(onUpdate, "update");
    }

    private void Raise(Action? action, string what)
    {
        if (action is null) return;
        try
        {
            action();
        }
        catch (Exception ex)
        {
            Guard.Report($"tween {what} callback", ex);
        }
    }

    /// <summary>Takes the start value.</summary>
    protected abstract void Capture();

    /// <summary>Sets the value for a progress of 0 (start) to 1 (end); eases may overshoot.</summary>
    protected abstract void Apply(float progress);

    /// <summary>How far the value travels, for speed-based tweens.</summary>
    protected abstract float Distance();
}

/// <summary>A tween of any value that can be mixed.</summary>
public sealed class Tween<T> : Tween
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly Func<T, T, float, T> lerp;
    private readonly Func<T, T, float> distance;
    private T start = default!;
    private T? fixedStart;
    private bool hasFixedStart;

    public Tween(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp, Func<T, T, float> distance)
        : base(duration)
    {
        this.getter = getter;
        this.setter = setter;
        this.lerp = lerp;
        this.distance = distance;
        End = end;
    }

    public T End { get; }

    /// <summary>Starts from this value instead of the current one.</summary>
    public Tween<T> From(T value)
    {
        fixedStart = value;
        hasFixedStart = true;
        return this;
    }

    protected override void Capture() => start = hasFixedStart ? fixedStart! : getter();

    protected override void Apply(float progress) => setter(lerp(start, End, progress));

    protected override float Distance() => distance(start, End);
}

/// <summary>Creates and runs tweens; the frame loop advances them after the timed routines.</summary>
public static class Tweens
{
    private static readonly List<Tween> Running = new();

    public static int Count => Running.Count(t => t.IsActive);

    public static T Add<T>(T tween) where T : Tween
    {
        Running.Add(tween);
        return tween;
    }

    public static Tween<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Add(new Tween<float>(getter, setter, end, duration, (a, b, t) => a + (b - a) * t, (a, b) => Math.Abs(b - a)));

    public static Tween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Add(new Tween<Vector2>(getter, setter, end, duration, (a, b, t) => a + (b - a) * t, Vector2.Distance));

    public static Tween<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Add(new Tween<Color>(getter, setter, end, duration, Color.Lerp,
            (a, b) => Vector4.Distance(a.ToVector4(), b.ToVector4())));

    /// <summary>Calls back after a delay, as a tween (it obeys the time scale unless unscaled).</summary>
    public static Tween Delay(float seconds, Action action)
    {
        float ignored = 0;
        var tween = To(() => ignored, v => ignored = v, 1, seconds);
        tween.OnComplete(action);
        return tween;
    }

    /// <summary>Kills every tween with this target (or linked to this node).</summary>
    public static int Kill(object target, bool complete = false)
    {
        int killed = 0;
        foreach (var t in Running.ToArray())
        {
            if (t.IsActive && (ReferenceEquals(t.Target, target) || ReferenceEquals(t.Link, target)))
            {
                t.Kill(complete);
                killed++;
            }
        }
        return killed;
    }

    internal static void KillLinked(Node node)
    {
        if (node.LinkedTweens is not { Count: > 0 } linked) return;
        foreach (var t in linked) t.IsActive = false;
        linked.Clear();
    }

    private static readonly Predicate<Tween> Ended = t =>
    {
        if (t.IsActive) return false;
        t.Link?.LinkedTweens?.Remove(t);
        return true;
    };

    internal static void Advance()
    {
        int count = Running.Count;
        for (int i = 0; i < count; i++) Running[i].Advance(Time.DeltaTime, Time.UnscaledDeltaTime);
        Running.RemoveAll(Ended);
    }

    internal static void KillAll() => Running.Clear();
}
