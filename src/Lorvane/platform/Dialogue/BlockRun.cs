/*
 * Walks a block's command list as nested coroutines: Start hands Main to the dialogue system, Main
 * yields RunBlock, RunBlock yields Commands, and Commands yields itself again for the body of an
 * if or a picked option. Two signals steer the walk: Frame.JumpTo unwinds to the nearest RunBlock,
 * and stopping unwinds to Main. An ordinary end, a stop command and an error thus meet in the
 * Finish at the end of Main, while Stop halts the routine from outside and calls Finish itself.
 * Speech, menus and fades answer through callbacks that set a local, which the coroutine polls.
 */
using System.Collections;

namespace Lorvane.Platform.Dialogue;

/// <summary>
/// One run of a block on the frame loop. A jump replaces the block being run, a call runs another block
/// and comes back, "stop" ends the whole run. A Lua error ends the run too, logged with chart, block and
/// line, and the game goes on.
/// </summary>
public sealed class BlockRun
{
    /// <summary>
    /// The starting block is depth 0, so 31 calls may nest: a call made at depth 30 runs at 31,
    /// while one made at depth 31 would reach 32 and ends the run.
    /// </summary>
    public const int MaxCallDepth = 32;

    private readonly Flowchart chart;
    private Routine? routine;
    /// <summary>
    /// A request to end, seen by the coroutines at their next check. Nothing sets it back to false.
    /// </summary>
    private bool stopping;

    internal BlockRun(Flowchart chart, Block block)
    {
        this.chart = chart;
        Block = block;
    }

    public Block Block { get; }

    /// <summary>The block being run now (after jumps and inside calls).</summary>
    public Block Current { get; private set; } = null!;

    public bool IsRunning { get; private set; }

    private Action<BlockRun>? ended;
    /// <summary>
    /// Kept apart from IsRunning, which is also false before Start: a handler added that early must
    /// be stored, not run at once.
    /// </summary>
    private bool finished;

    /// <summary>
    /// Runs once when the run ends for any reason (its end, stop, an error, a taken-over line). A run can
    /// end inside <see cref="Flowchart.ExecuteBlock"/> already, before anyone could subscribe: a handler
    /// added after the end runs at once, so no waiter misses it.
    /// </summary>
    public event Action<BlockRun>? Ended
    {
        add
        {
            if (!finished) ended += value;
            else if (value is not null) Guard.Run($"end of block '{Block.Name}'", () => value(this));
        }
        remove => ended -= value;
    }

    private DialogueSystem System => chart.System;

    internal void Start()
    {
        // Set before the routine starts, since the first commands may run inside StartRoutine:
        // Finish does nothing unless IsRunning is true, and Place reads Current.
        IsRunning = true;
        Current = Block;
        routine = System.StartRoutine(Main());
    }

    public void Stop()
    {
        if (!IsRunning) return;
        stopping = true;
        // A halted routine does not get to the Finish in Main, so the call below ends the run in
        // its place.
        routine?.Stop();
        Finish();
    }

    private void Finish()
    {
        // Lets a run end once. IsRunning is cleared before the handlers are called, so a handler
        // that calls Stop returns straight away.
        if (!IsRunning) return;
        IsRunning = false;
        finished = true;
        System.Speech?.CloseFor(this);
        var handlers = ended;
        ended = null;
        if (handlers is not null) Guard.Run($"end of block '{Block.Name}'", () => handlers(this));
    }

    /// <summary>
    /// One per RunBlock, shared by the Commands and Menu coroutines under it. A jump therefore
    /// stays inside its call: if A calls B and B jumps to C, the end of C returns to A, after the
    /// call.
    /// </summary>
    private sealed class Frame
    {
        public Block? JumpTo;
    }

    private IEnumerator Main()
    {
        yield return RunBlock(Block, 0);
        Finish();
    }

    private IEnumerator RunBlock(Block start, int depth)
    {
        var frame = new Frame();
        for (var block = start; block is not null && !stopping; block = frame.JumpTo)
        {
            // Cleared before the commands run; a jump left over here would make Commands leave at
            // once and bring the loop back to the same block without end.
            frame.JumpTo = null;
            Current = block;
            yield return Commands(block.Commands, frame, depth);
        }
    }

    private IEnumerator Commands(List<Command> commands, Frame frame, int depth)
    {
        foreach (var command in commands)
        {
            // Checked before each command, so a jump or stop deep inside an if or a menu also
            // skips what is left of the lists around it.
            if (stopping || frame.JumpTo is not null) yield break;
            switch (command)
            {
                case SayCommand say:
                    yield return Say(say);
                    break;
                case MenuCommand menu:
                    yield return Menu(menu, frame, depth);
                    break;
                case IfCommand f:
                    // The first branch that holds runs, and a null condition is the else. When a
                    // test ends in a Lua error the else may still be entered, but the check at the
                    // top of Commands keeps its body from running.
                    foreach (var (condition, body) in f.Branches)
                    {
                        if (condition is not null && !Test(condition, f.Line)) continue;
                        yield return Commands(body, frame, depth);
                        break;
                    }
                    break;
                case JumpCommand j:
                    // Never null: the parser refuses a chart whose jump, call or option names a missing block.
                    frame.JumpTo = chart.Chart.FindBlock(j.Target);
                    break;
                case CallCommand c:
                    if (depth + 1 >= MaxCallDepth)
                    {
                        Fail(c.Line, $"calls nest deeper than {MaxCallDepth} (a block that calls itself?)");
                        break;
                    }
                    // RunBlock moves Current to the called blocks; putting it back makes messages
                    // about the caller's later lines name the right block.
                    var caller = Current;
                    yield return RunBlock(chart.Chart.FindBlock(c.Target)!, depth + 1);
                    Current = caller;
                    break;
                case SetCommand s:
                    chart.Assign(s.Variable, chart.Fill(s.Value));
                    break;
                case LuaCommand lua:
                    // On null, Compile has logged the error and set stopping, so leaving the
                    // switch is enough.
                    if (Compile(lua.Code, lua.Line) is not { } function) break;
                    var outcome = new LuaOutcome();
                    yield return System.Sandbox.Run(function, outcome);
                    if (!outcome.Succeeded) Report(outcome, lua.Code, lua.Line);
                    break;
                case WaitCommand w:
                    yield return Wait.Seconds(w.Seconds);
                    break;
                case WaitUntilCommand w:
                    // Test gives false on a Lua error, so without stopping here a broken condition
                    // would be waited on for ever.
                    yield return Wait.Until(() => stopping || Test(w.Condition, w.Line));
                    break;
                case BroadcastCommand b:
                    System.Broadcast(b.Message);
                    break;
                case FadeCommand fade:
                    bool faded = false;
                    System.Fade.FadeTo(fade.ToBlack ? 1f : 0f, fade.Seconds, () => faded = true);
                    yield return Wait.Until(() => faded || stopping);
                    break;
                case StopCommand:
                    stopping = true;
                    break;
            }
        }
    }

    private IEnumerator Say(SayCommand say)
    {
        var speech = System.Speech;
        if (speech is null)
        {
            Fail(say.Line, "there is no speech window");
            yield break;
        }
        // Hides the event field of the same name; here it means that this one line is done.
        bool ended = false;
        speech.Say(System.SpeakerFor(say.Speaker), chart.Fill(say.Text), () => ended = true, () =>
        {
            // Another conversation took the window: this one can never get its click.
            Log.Warning($"{Place(say.Line)}: the line was taken over by another conversation; this run stops");
            stopping = true;
        }, this);
        while (!ended && !stopping) yield return null;
    }

    private IEnumerator Menu(MenuCommand menu, Frame frame, int depth)
    {
        var shown = new List<MenuOption>();
        Collect(menu.Items, shown, menu.Line);
        // When no option's condition holds the menu is skipped and the run goes on with the next
        // command.
        if (stopping || shown.Count == 0) yield break;
        var window = System.Menu;
        if (window is null)
        {
            Fail(menu.Line, "there is no menu window");
            yield break;
        }
        // Minus one means no pick yet. The window gets its texts in the order of shown, so the
        // index it reports picks from that list.
        int picked = -1;
        window.Show(shown.Select(o => chart.Fill(o.Text)).ToList(), i => picked = i, () =>
        {
            Log.Warning($"{Place(menu.Line)}: the menu was taken over by another conversation; this run stops");
            stopping = true;
        });
        while (picked < 0 && !stopping) yield return null;
        if (stopping) yield break;
        var option = shown[picked];
        if (option.Target is not null) frame.JumpTo = chart.Chart.FindBlock(option.Target);
        else yield return Commands(option.Commands, frame, depth);
    }

    /// <summary>
    /// Flattens nested conditions into one list: an option A followed by an if holding B with an
    /// else holding C gives A, B when the condition is true and A, C when it is not.
    /// </summary>
    private void Collect(List<MenuItem> items, List<MenuOption> into, int line)
    {
        foreach (var item in items)
        {
            if (stopping) return;
            if (item is MenuOption o)
            {
                into.Add(o);
                continue;
            }
            foreach (var (condition, branch) in ((MenuCondition)item).Branches)
            {
                if (condition is not null && !Test(condition, item.Line)) continue;
                Collect(branch, into, line);
                break;
            }
        }
    }

    /// <summary>Lua truth (only nil and false fail); an error counts as false and ends the run.</summary>
    private bool Test(LuaCode condition, int line)
    {
        if (Compile(condition, line) is not { } function) return false;
        var outcome = System.Sandbox.Evaluate(function);
        if (outcome.Succeeded) return outcome.Value.CastToBool();
        Report(outcome, condition, line);
        return false;
    }

    /// <summary>The chunk compiled once for the scene; null, with the run stopped, when it does not compile.</summary>
    private MoonSharp.Interpreter.DynValue? Compile(LuaCode code, int line)
    {
        try
        {
            return System.Sandbox.Compile(code, $"{chart.Chart.File}:{code.FirstLine}");
        }
        catch (MoonSharp.Interpreter.SyntaxErrorException ex)
        {
            int row = LuaSandbox.RowOf(ex);
            Fail(row > 0 ? code.FirstLine + row - 1 : line, "Lua does not compile: " + ex.Message);
        }
        catch (LuaRefused ex)
        {
            Fail(code.FirstLine + ex.Row - 1, "Lua does not compile: " + ex.Message);
        }
        return null;
    }

    private void Report(LuaOutcome outcome, LuaCode code, int line)
    {
        if (outcome.Dropped)
        {
            Log.Warning($"{Place(line)}: the menu of the snippet was taken over; this run stops");
            stopping = true;
            return;
        }
        Fail(outcome.Row > 0 ? code.FirstLine + outcome.Row - 1 : line, "Lua: " + outcome.Error);
    }

    /// <summary>
    /// Logs and raises the flag but unwinds nothing; the caller has to leave by itself.
    /// </summary>
    private void Fail(int line, string message)
    {
        Log.Error($"{Place(line)}: {message}; the run stops");
        stopping = true;
    }

    private string Place(int line) => $"{chart.Chart.File}:{line}: chart '{chart.Name}' block '{Current.Name}'";
}
