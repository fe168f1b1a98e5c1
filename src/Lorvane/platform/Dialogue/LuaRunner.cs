using MoonSharp.Interpreter;

namespace Lorvane.Platform.Dialogue;

/// <summary>
/// Runs a chunk given as text, possibly across frames, and hands its returned value to a callback. The
/// text is compiled again when it was marked for re-reading, so every call runs the chunk it set.
/// </summary>
public sealed class LuaRunner(DialogueSystem system)
{
    private DynValue? compiled;
    private bool reread = true;

    public string Text { get; set; } = "";

    public void MarkForReread() => reread = true;

    /// <summary>Starts the chunk; onComplete gets its returned value (Nil when it returns nothing).</summary>
    public void Execute(Action<LuaValue>? onComplete)
    {
        if (reread || compiled is null)
        {
            try
            {
                compiled = system.Sandbox.CompileText(Text, "lua script");
            }
            catch (SyntaxErrorException ex)
            {
                compiled = null;
                Log.Error($"lua script: line {LuaSandbox.RowOf(ex)}: does not compile: {ex.Message}");
                return;
            }
            catch (LuaRefused ex)
            {
                compiled = null;
                Log.Error($"lua script: line {ex.Row}: refused: it {ex.Message}");
                return;
            }
            reread = false;
        }
        system.StartRoutine(Run(compiled, onComplete));
    }

    private System.Collections.IEnumerator Run(DynValue function, Action<LuaValue>? onComplete)
    {
        var outcome = new LuaOutcome();
        yield return system.Sandbox.Run(function, outcome);
        if (outcome.Dropped)
        {
            Log.Warning("lua script: its menu was taken over; the script stops");
        }
        else if (outcome.Error is not null)
        {
            Log.Error($"lua script: line {outcome.Row}: {outcome.Error}; the script stops");
        }
        else if (onComplete is not null)
        {
            Guard.Run("lua script: completion", onComplete, LuaValue.From(outcome.Value));
        }
    }
}
