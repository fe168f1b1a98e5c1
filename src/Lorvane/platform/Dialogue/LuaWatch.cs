using System.Reflection;
using System.Runtime.CompilerServices;
using MoonSharp.Interpreter;
using MoonSharp.Interpreter.Debugging;

namespace Lorvane.Platform.Dialogue;

/// <summary>Ends a Lua run from outside the language: no pcall can catch it, so content cannot outlive its limits.</summary>
internal sealed class LuaHalt(string message) : Exception(message);

/// <summary>
/// Watches every instruction of every Lua run, including the functions the interpreter's own library
/// calls back (a gsub replacement, a sort comparator, an xpcall handler), which the interpreter's
/// automatic yield never reaches. MoonSharp 2.0 offers no instruction hook but its debugger interface:
/// <see cref="IsPauseRequested"/> is asked before each instruction, and this is the whole of our use of it.
/// A run is stopped by its work budget, by what it allocated, or by how deep its calls went; once
/// stopped it stays stopped, so library code that swallows exceptions (table.sort does) cannot revive it.
/// </summary>
internal sealed class LuaWatch : IDebugger
{
    private long left;
    private long allocLimit;
    private long mark;
    private string? halted;
    private long budget;
    private long cap;

    /// <summary>True while a run is inside the interpreter; outside runs nothing is counted.</summary>
    public bool Active { get; private set; }

    /// <summary>Attaches to the script's processor directly: going through Script.AttachDebugger would make
    /// the interpreter turn its whole bytecode into text again on every later compile.</summary>
    public static LuaWatch AttachTo(Script script)
    {
        var watch = new LuaWatch();
        const BindingFlags Inside = BindingFlags.NonPublic | BindingFlags.Instance;
        var processor = typeof(Script).GetField("m_MainProcessor", Inside)?.GetValue(script)
            ?? throw new InvalidOperationException("this MoonSharp has no main processor to watch");
        var attach = processor.GetType().GetMethod("AttachDebugger", Inside)
            ?? throw new InvalidOperationException("this MoonSharp cannot attach a watch");
        attach.Invoke(processor, new object[] { watch });
        return watch;
    }

    /// <summary>The state of the run that was being watched, so a run started from inside another resumes it.</summary>
    public readonly record struct Saved(bool Active, long Left, long AllocLimit, long Mark, string? Halted, long Budget, long Cap);

    public Saved Save() => new(Active, left, allocLimit, mark, halted, budget, cap);

    public void Restore(Saved s)
    {
        (Active, left, allocLimit, mark, halted, budget, cap) = (s.Active, s.Left, s.AllocLimit, s.Mark, s.Halted, s.Budget, s.Cap);
    }

    /// <summary>Starts watching a stretch of a run with this much work and this many bytes left to allocate.</summary>
    public void Begin(long budget, long cap, long bytesLeft)
    {
        Active = true;
        halted = null;
        this.budget = budget;
        this.cap = cap;
        left = budget;
        mark = GC.GetAllocatedBytesForCurrentThread();
        allocLimit = mark + Math.Max(0, bytesLeft);
    }

    /// <summary>Stops watching; gives the bytes the stretch allocated.</summary>
    public long End()
    {
        Active = false;
        return GC.GetAllocatedBytesForCurrentThread() - mark;
    }

    /// <summary>Bytes the game allocated on the run's behalf (an operation it called, a menu it opened) are not the run's.</summary>
    public void Forgive(long bytes)
    {
        allocLimit += bytes;
        mark += bytes;
    }

    /// <summary>Charges library work that runs no instructions (copying, scanning) to the budget.</summary>
    public void Charge(long units)
    {
        if (!Active) return;
        left -= units;
        if (left < 0) Stop(OverBudget);
    }

    /// <summary>Refuses, before it happens, an allocation that would take the run past its memory.</summary>
    public void Reserve(double bytes, string what)
    {
        if (!Active) return;
        if (GC.GetAllocatedBytesForCurrentThread() + bytes > allocLimit) Stop($"before {what}: it would take more than the {cap >> 20} MB a run may allocate");
    }

    private string OverBudget => $"after {budget} instructions without an end (a loop that never ends?)";

    private void Stop(string why)
    {
        halted ??= why;
        throw new LuaHalt(halted);
    }

    public bool IsPauseRequested()
    {
        if (!Active) return false;
        if (halted is not null) throw new LuaHalt(halted);
        if (--left < 0) Stop(OverBudget);
        if (GC.GetAllocatedBytesForCurrentThread() > allocLimit) Stop($"when it had allocated more than the {cap >> 20} MB a run may");
        if (!RuntimeHelpers.TryEnsureSufficientExecutionStack()) Stop(LuaSandbox.NestedTooDeep);
        return false;
    }

    public DebuggerCaps GetDebuggerCaps() => 0;

    public DebuggerAction GetAction(int ip, SourceRef sourceref) => new() { Action = DebuggerAction.ActionType.Run };

    public bool SignalRuntimeException(ScriptRuntimeException ex) => false;

    public void SetDebugService(DebugService debugService) { }

    public void SetSourceCode(SourceCode sourceCode) { }

    public void SetByteCode(string[] byteCode) { }

    public void SignalExecutionEnded() { }

    public void Update(WatchType watchType, IEnumerable<WatchItem> items) { }

    public List<DynamicExpression> GetWatchItems() => new();

    public void RefreshBreakpoints(IEnumerable<SourceRef> refs) { }
}
