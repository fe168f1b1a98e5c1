using System.Collections;

namespace Lorvane.Platform;

/// <summary>
/// What a timed routine may yield. <c>yield return null</c> (or <see cref="Wait.NextFrame"/>) resumes next
/// frame; a nested IEnumerator runs to its end first; a <see cref="Routine"/> is waited for.
/// </summary>
public abstract class WaitInstruction
{
}

/// <summary>Waits of scaled seconds (stop while the time scale is 0).</summary>
public sealed class WaitSeconds(float seconds) : WaitInstruction
{
    public float Seconds { get; } = seconds;
}

/// <summary>Waits of real seconds, whatever the time scale.</summary>
public sealed class WaitRealtime(float seconds) : WaitInstruction
{
    public float Seconds { get; } = seconds;
}

public sealed class WaitEndOfFrame : WaitInstruction
{
}

/// <summary>Resumes at the first frame the condition holds.</summary>
public sealed class WaitUntil(Func<bool> condition) : WaitInstruction
{
    public Func<bool> Condition { get; } = condition;
}

public static class Wait
{
    public static readonly object? NextFrame = null;
    public static readonly WaitEndOfFrame EndOfFrame = new();

    public static WaitSeconds Seconds(float seconds) => new(seconds);
    public static WaitRealtime Realtime(float seconds) => new(seconds);
    public static WaitUntil Until(Func<bool> condition) => new(condition);
    public static WaitUntil While(Func<bool> condition) => new(() => !condition());
}

/// <summary>A running timed routine, owned by a behaviour (or by nobody) and stopped with it.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> stack = new();
    private enum Pending { NextFrame, Scaled, Unscaled, EndOfFrame, Condition, Other }
    private Pending pending;
    private double resumeAt;
    private Func<bool>? condition;
    private Routine? awaited;
    private long stepFrame = -1;

    internal Routine(IEnumerator steps, Behaviour? owner)
    {
        stack.Push(steps);
        Owner = owner;
        IsRunning = true;
    }

    public Behaviour? Owner { get; }

    public bool IsRunning { get; private set; }

    internal bool WaitsForEndOfFrame => IsRunning && pending == Pending.EndOfFrame;

    public void Stop() => IsRunning = false;

    /// <summary>The frame at whose end a routine waiting for the end of a frame resumes.</summary>
    internal long EndOfFrameDue { get; private set; }

    internal bool CanResume()
    {
        if (stepFrame == Time.FrameCount && pending != Pending.EndOfFrame) return false;
        return pending switch
        {
            Pending.NextFrame => true,
            Pending.Scaled => Time.TimeSinceStart >= resumeAt,
            Pending.Unscaled => Time.UnscaledTime >= resumeAt,
            Pending.Condition => Check(condition!),
            Pending.Other => !awaited!.IsRunning,
            _ => false,
        };
    }

    private bool Check(Func<bool> test)
    {
        try
        {
            return test();
        }
        catch (Exception ex)
        {
            Guard.Report($"{Place(stack.Count > 0 ? stack.Peek() : null)}: its wait condition", ex);
            Stop();
            return false;
        }
    }

    internal void Step()
    {
        stepFrame = Time.FrameCount;
        while (IsRunning && stack.Count > 0)
        {
            var top = stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch (Exception ex)
            {
                Guard.Report(Place(top), ex);
                Stop();
                return;
            }
            if (!IsRunning) return; // it stopped itself
            if (!more)
            {
                stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case null:
                    pending = Pending.NextFrame;
                    return;
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                case WaitSeconds w:
                    pending = Pending.Scaled;
                    resumeAt = Time.TimeSinceStart + w.Seconds;
                    return;
                case WaitRealtime w:
                    pending = Pending.Unscaled;
                    resumeAt = Time.UnscaledTime + w.Seconds;
                    return;
                case WaitEndOfFrame:
                    pending = Pending.EndOfFrame;
                    EndOfFrameDue = Engine.InEndOfFrame ? Time.FrameCount + 1 : Time.FrameCount;
                    return;
                case WaitUntil w:
                    if (Check(w.Condition)) continue;
                    pending = Pending.Condition;
                    condition = w.Condition;
                    return;
                case Routine other:
                    if (!other.IsRunning) continue;
                    pending = Pending.Other;
                    awaited = other;
                    return;
                default:
                    // Most likely a wait of another library or a number meant as seconds: say so rather
                    // than let the routine run a frame early without anyone knowing.
                    Log.Warning($"{Place(top)} yielded a {top.Current.GetType().Name}, which is not a wait it understands; it waits one frame");
                    pending = Pending.NextFrame;
                    return;
            }
        }
        IsRunning = false;
    }

    /// <summary>"routine Name of owner", named after the method that made it (the compiler's iterator type says which).</summary>
    private string Place(IEnumerator? steps) =>
        $"routine {(steps is null ? "?" : NameOf(steps.GetType()))} of {Owner?.ToString() ?? "the game"}";

    internal static string NameOf(Type iterator)
    {
        string name = iterator.Name;
        // A local function's iterator is "<<Outer>g__Local|3_0>d", a method's "<Method>d__5".
        int local = name.IndexOf(">g__", StringComparison.Ordinal);
        if (local >= 0)
        {
            int end = name.IndexOf('|', local);
            if (end > local) return name[(local + 4)..end];
        }
        if (name.StartsWith('<') && name.IndexOf('>') is int close and > 1) return name[1..close];
        return name;
    }
}
