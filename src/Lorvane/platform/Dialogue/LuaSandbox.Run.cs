using System.Collections;
using MoonSharp.Interpreter;

namespace Lorvane.Platform.Dialogue;

/// <summary>How a Lua run ended: its returned value, or the error that stopped it with its row in the chunk.</summary>
public sealed class LuaOutcome
{
    public bool Done { get; internal set; }
    public DynValue Value { get; internal set; } = DynValue.Nil;
    public string? Error { get; internal set; }
    public int Row { get; internal set; }

    /// <summary>Stopped without an error: the menu it waited on was taken away.</summary>
    public bool Dropped { get; internal set; }

    public bool Succeeded => Done && Error is null && !Dropped;
}

public sealed partial class LuaSandbox
{
    private LuaChoice? pending;
    private bool inCondition;

    private enum Status { Finished, Budget, Choosing }

    private void InstallChoose()
    {
        Script.Globals["choose"] = DynValue.NewCallback((_, args) =>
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
            pending = Chooser(options);
            return DynValue.NewYieldReq(Array.Empty<DynValue>());
        });
    }

    /// <summary>Runs a compiled chunk across frames (menus wait for the pick) and fills outcome at its end.</summary>
    internal IEnumerator Run(DynValue function, LuaOutcome outcome)
    {
        var co = Script.CreateCoroutine(function).Coroutine;
        co.AutoYieldCounter = Slice;
        DynValue? resumeWith = null;
        while (true)
        {
            var (status, choice) = Advance(co, resumeWith, outcome);
            if (status != Status.Choosing) yield break;
            while (choice!.Picked is null && !choice.Dropped) yield return null;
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
        co.AutoYieldCounter = Slice;
        bool was = inCondition;
        inCondition = true;
        try
        {
            Advance(co, null, outcome);
        }
        finally
        {
            inCondition = was;
        }
        return outcome;
    }

    /// <summary>Resumes until the chunk ends, fails, spends its budget or waits on a menu.</summary>
    private (Status, LuaChoice?) Advance(Coroutine co, DynValue? resumeWith, LuaOutcome outcome)
    {
        long spent = 0;
        while (true)
        {
            DynValue result;
            var outer = pending;
            pending = null;
            try
            {
                result = resumeWith is null ? co.Resume() : co.Resume(resumeWith);
            }
            catch (InterpreterException ex)
            {
                Fail(outcome, ex.Message, RowOf(ex));
                return (Status.Finished, null);
            }
            var choice = pending;
            pending = outer;
            resumeWith = null;
            switch (co.State)
            {
                case CoroutineState.Dead:
                    outcome.Value = result;
                    outcome.Done = true;
                    return (Status.Finished, null);
                case CoroutineState.ForceSuspended:
                    spent += Slice;
                    if (spent < Budget) continue;
                    Fail(outcome, $"stopped after {Budget} instructions without an end (a loop that never ends?)", 0);
                    return (Status.Budget, null);
                default:
                    if (choice is not null) return (Status.Choosing, choice);
                    Fail(outcome, "the chunk paused outside a menu", 0);
                    return (Status.Finished, null);
            }
        }
    }

    private static void Fail(LuaOutcome outcome, string message, int row)
    {
        outcome.Error = message;
        outcome.Row = row;
        outcome.Done = true;
    }
}
