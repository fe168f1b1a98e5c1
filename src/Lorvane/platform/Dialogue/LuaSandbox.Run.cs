using System.Collections;
using MoonSharp.Interpreter;

namespace Lorvane.Platform.Dialogue;

/// <summary>How a Lua run ended: its returned value, or the error that stopped it with its row in the chunk.</summary>
public sealed class LuaOutcome
{
    public bool Done { get; internal set; }
    internal DynValue Value { get; set; } = DynValue.Nil;
    public string? Error { get; internal set; }
    public int Row { get; internal set; }

    /// <summary>Stopped without an error: the menu it waited on was taken away.</summary>
    public bool Dropped { get; internal set; }

    public bool Succeeded => Done && Error is null && !Dropped;

    /// <summary>Bytes the run allocated so far, all its stretches together.</summary>
    internal long Allocated { get; set; }
}

public sealed partial class LuaSandbox
{
    private LuaChoice? pending;
    private bool inCondition;

    private void InstallChoose()
    {
        registered["choose"] = DynValue.NewCallback((_, args) =>
        {
            if (inCondition) throw new ScriptRuntimeException("choose cannot be used in a condition");
            if (Chooser is null) throw new ScriptRuntimeException("there is no menu to choose from");
            var options = new List<string>();
            if (args.Count == 1 && args[0].Type == DataType.Table)
            {
                foreach (var v in args[0].Table.Values) options.Add(v.ToPrintString());
            }
            else
            {
                for (int i = 0; i < args.Count; i++) options.Add(args[i].ToPrintString());
            }
            long before = GC.GetAllocatedBytesForCurrentThread();
            pending = Chooser(options);
            watch.Forgive(GC.GetAllocatedBytesForCurrentThread() - before);
            return DynValue.NewYieldReq(Array.Empty<DynValue>());
        });
    }

    /// <summary>Runs a compiled chunk across frames (menus wait for the pick) and fills outcome at its end.</summary>
    internal IEnumerator Run(DynValue function, LuaOutcome outcome)
    {
        var co = Script.CreateCoroutine(function).Coroutine;
        DynValue resumeWith = DynValue.NewTable(NewGlobals());
        while (true)
        {
            var choice = Advance(co, resumeWith, outcome);
            if (choice is null) yield break;
            while (choice.Picked is null && !choice.Dropped) yield return null;
            if (choice.Dropped)
            {
                outcome.Dropped = true;
                outcome.Done = true;
                yield break;
            }
            resumeWith = DynValue.NewNumber(choice.Picked!.Value + 1);
        }
    }

    /// <summary>Runs a compiled chunk to its end now; a condition cannot wait for the player.</summary>
    internal LuaOutcome Evaluate(DynValue function)
    {
        var outcome = new LuaOutcome();
        var co = Script.CreateCoroutine(function).Coroutine;
        bool was = inCondition;
        inCondition = true;
        try
        {
            Advance(co, DynValue.NewTable(NewGlobals()), outcome);
        }
        finally
        {
            inCondition = was;
        }
        return outcome;
    }

    /// <summary>
    /// Resumes until the chunk ends, fails or waits on a menu (then gives the menu). Every way out of
    /// the interpreter fills the outcome: a run that the engine itself stops (a full stack, a bug of the
    /// interpreter) ends like one that failed in Lua, so whoever waits on it hears of its end.
    /// </summary>
    private LuaChoice? Advance(Coroutine co, DynValue resumeWith, LuaOutcome outcome)
    {
        var outer = pending;
        pending = null;
        var saved = watch.Save();
        watch.Begin(Budget, MemoryCap, MemoryCap - outcome.Allocated);
        DynValue result;
        LuaChoice? choice;
        try
        {
            result = co.Resume(resumeWith);
        }
        catch (InterpreterException ex)
        {
            Fail(outcome, ex.Message, RowOf(ex));
            return null;
        }
        catch (LuaHalt ex)
        {
            Fail(outcome, "stopped " + ex.Message, 0);
            return null;
        }
        catch (IndexOutOfRangeException)
        {
            // The interpreter's own stack is a fixed array: running off its end is how deep recursion shows.
            Fail(outcome, "stopped " + NestedTooDeep, 0);
            return null;
        }
        catch (Exception ex)
        {
            Fail(outcome, $"the interpreter failed: {ex.GetType().Name}: {ex.Message}", 0);
            return null;
        }
        finally
        {
            outcome.Allocated += watch.End();
            watch.Restore(saved);
            choice = pending;
            pending = outer;
        }
        if (co.State == CoroutineState.Dead)
        {
            outcome.Value = result;
            outcome.Done = true;
            return null;
        }
        if (choice is not null) return choice;
        Fail(outcome, "the chunk paused outside a menu", 0);
        return null;
    }

    internal const string NestedTooDeep = "when its calls nested too deep (a function that calls itself without end?)";

    private static void Fail(LuaOutcome outcome, string message, int row)
    {
        outcome.Error = message;
        outcome.Row = row;
        outcome.Done = true;
    }
}
