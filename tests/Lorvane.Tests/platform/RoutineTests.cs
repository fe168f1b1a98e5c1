/*
 * Checks the engine's coroutines: when a routine resumes after each kind of wait, and what ends
 * it. Each test adds an Owner behaviour to a node, starts an iterator on it and then moves the
 * game on by hand through Host.Step or Host.Steps, so no real time is involved. Iterators report
 * through captured counters, flags or lists, which the test compares with the frames it has
 * stepped. Engine.RoutineCount shows whether ended routines have really been let go.
 */
using System.Collections;
using Lorvane.Platform;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Platform;

public class RoutineTests : GameTest
{
    /// <summary>
    /// An empty behaviour is enough, since the routines under test only need something to belong
    /// to; its type name turns up in the logged messages.
    /// </summary>
    private sealed class Owner : Behaviour
    {
    }

    /// <summary>
    /// Yields the given wait once, so done runs only when the engine resumes the routine after that
    /// wait.
    /// </summary>
    private static IEnumerator WaitThen(object? wait, Action done)
    {
        yield return wait;
        done();
    }

    /// <summary>
    /// Times lie on either side of the end, never on it, so float rounding cannot decide a case. At
    /// scale 2, 0.45 s is 9 frames or 0.9 s of scaled time, short of 1 s; 0.55 s is 11 frames or
    /// 1.1 s, past it.
    /// </summary>
    [Theory]
    // scaled wait of 1 s: at scale 2 it ends after 0.5 s of real time, at scale 0 never
    [InlineData(false, 1f, 2f, 0.45f, false)]
    [InlineData(false, 1f, 2f, 0.55f, true)]
    [InlineData(false, 1f, 0f, 5f, false)]
    [InlineData(false, 1f, 1f, 1.05f, true)]
    // real-time wait of 1 s ignores the scale
    [InlineData(true, 1f, 0f, 0.95f, false)]
    [InlineData(true, 1f, 0f, 1.05f, true)]
    [InlineData(true, 1f, 2f, 0.55f, false)]
    public void Waits_follow_the_time_scale_unless_real_time(bool realtime, float seconds, float scale, float elapsed, bool done)
    {
        var owner = new Node("Owner").AddBehaviour<Owner>();
        bool finished = false;
        Time.TimeScale = scale;
        owner.StartRoutine(WaitThen(realtime ? Wait.Realtime(seconds) : Wait.Seconds(seconds), () => finished = true));

        // Rounded, not truncated, because a quotient such as 0.45 / 0.05 may land just below 9 in
        // floating point and lose a frame.
        int frames = (int)Math.Round(elapsed / 0.05f);
        Host.Steps(frames, 0.05f);

        Assert.Equal(done, finished);
    }

    [Fact]
    public void First_step_runs_at_once_and_null_waits_one_frame()
    {
        var owner = new Node("Owner").AddBehaviour<Owner>();
        var steps = new List<long>();
        IEnumerator Counting()
        {
            steps.Add(Time.FrameCount);
            yield return null;
            steps.Add(Time.FrameCount);
            yield return null;
            steps.Add(Time.FrameCount);
        }
        // One frame goes by first, so the routine starts while FrameCount is 1. StartRoutine runs
        // it up to its first yield and records 1 before the next step; the two null waits then
        // record 2 and 3.
        Host.Step();
        owner.StartRoutine(Counting());
        Host.Steps(3);
        Assert.Equal(new long[] { 1, 2, 3 }, steps);
    }

    [Fact]
    public void End_of_frame_wait_resumes_in_the_same_frame_after_tweens()
    {
        var owner = new Node("Owner").AddBehaviour<Owner>();
        var order = new List<string>();
        float value = 0;
        // The tween lasts ten seconds, so it is still updating in both frames and marks the point
        // in each that the routine must come after.
        Tweens.To(() => value, v => value = v, 1f, 10f).OnUpdate(() => order.Add("tween"));
        IEnumerator AtEnd()
        {
            yield return Wait.EndOfFrame;
            order.Add("end " + Time.FrameCount);
            // Asking again at the end of a frame must wait for the end of the next one, not resume
            // at once; hence "end 1" and then "end 2".
            yield return Wait.EndOfFrame;
            order.Add("end " + Time.FrameCount);
        }
        owner.StartRoutine(AtEnd());
        Host.Step();
        Host.Step();
        Assert.Equal(new[] { "tween", "end 1", "tween", "end 2" }, order);
    }

    [Fact]
    public void Nested_routines_run_to_their_end_before_the_caller_goes_on()
    {
        var owner = new Node("Owner").AddBehaviour<Owner>();
        var order = new List<string>();
        IEnumerator Inner()
        {
            order.Add("inner start");
            yield return Wait.Seconds(0.1f);
            order.Add("inner end");
        }
        IEnumerator Outer()
        {
            order.Add("outer start");
            // A yielded iterator is run as a nested routine: the caller stays suspended through
            // the inner wait of 0.1 s and goes on only after the inner one has finished.
            yield return Inner();
            order.Add("outer end");
        }
        owner.StartRoutine(Outer());
        Host.Steps(10, 0.05f);
        Assert.Equal(new[] { "outer start", "inner start", "inner end", "outer end" }, order);
    }

    [Theory]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    [InlineData("stop")]
    public void A_routine_stops_with_its_owner(string how)
    {
        var node = new Node("Owner");
        var owner = node.AddBehaviour<Owner>();
        int ticks = 0;
        IEnumerator Forever()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
        owner.StartRoutine(Forever());
        Host.Steps(2);
        switch (how)
        {
            case "deactivate": node.SetActive(false); break;
            case "destroy": node.Destroy(); break;
            default: owner.StopAllRoutines(); break;
        }
        // Taken after the owner has been stopped. One further tick is tolerated, but the routine
        // must be gone from the engine by the end of the five frames.
        int before = ticks;
        Host.Steps(5);
        Assert.True(ticks <= before + 1, $"ticked {ticks - before} more times");
        Assert.Equal(0, Engine.RoutineCount);
    }

    [Fact]
    public void A_failing_routine_is_logged_and_stopped_and_the_game_goes_on()
    {
        var owner = new Node("Owner").AddBehaviour<Owner>();
        int after = 0;
        IEnumerator Failing()
        {
            // Yielding first moves the exception out of StartRoutine and into a later frame, where
            // the engine has to catch it.
            yield return null;
            throw new InvalidOperationException("boom");
        }
        owner.StartRoutine(Failing());
        // This second routine on the same owner shows that only the failing one is stopped: it
        // must still finish its wait and count once.
        owner.StartRoutine(WaitThen(Wait.Seconds(0.1f), () => after++));
        ExpectErrors(1);
        Host.Steps(20);
        Assert.Equal(1, after);
        Assert.Contains("boom", Log.Errors[0].Message);
        Assert.Contains("Owner", Log.Errors[0].Message);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // waiting while the gate is shut is waiting until it opens
    public void Wait_until_resumes_on_the_first_frame_the_condition_holds(bool asWhile)
    {
        var owner = new Node("Owner").AddBehaviour<Owner>();
        bool gate = false, passed = false;
        owner.StartRoutine(WaitThen(asWhile ? Wait.While(() => !gate) : Wait.Until(() => gate), () => passed = true));
        Host.Steps(3);
        Assert.False(passed);
        // The gate opens between two frames, so a single step has to be enough to notice it.
        gate = true;
        Host.Step();
        Assert.True(passed);
    }

    private static IEnumerator YieldsANumber(List<long> frames)
    {
        frames.Add(Time.FrameCount);
        // A bare float is not a wait. The warning must name its .NET type, Single, and the routine
        // resumes on the next frame, so the frames recorded are 1 and 2.
        yield return 0.5f;
        frames.Add(Time.FrameCount);
    }

    [Fact]
    public void A_yielded_value_the_routine_does_not_understand_is_warned_about_by_name_and_waits_one_frame()
    {
        var owner = new Node("Owner").AddBehaviour<Owner>();
        var warnings = new List<string>();
        void Hear(LogEntry e)
        {
            if (e.Level == LogLevel.Warning) warnings.Add(e.Message);
        }
        // Log.Written outlives this test, so the handler is taken off in the finally block;
        // otherwise it would go on hearing later tests if a step threw.
        Log.Written += Hear;
        var frames = new List<long>();
        try
        {
            Host.Step();
            owner.StartRoutine(YieldsANumber(frames));
            Host.Steps(2);
        }
        finally
        {
            Log.Written -= Hear;
        }
        Assert.Equal(new long[] { 1, 2 }, frames);
        string warning = Assert.Single(warnings);
        Assert.Contains("routine YieldsANumber of Owner", warning);
        Assert.Contains("Single", warning);
    }

    [Fact]
    public void A_failing_wait_condition_is_logged_with_the_routine_it_belongs_to()
    {
        var owner = new Node("Owner").AddBehaviour<Owner>();
        IEnumerator Guarded()
        {
            // The exception comes from the condition, not from the body of Guarded, so the message
            // has to say which routine was waiting on it. The routine is dropped after the
            // failure.
            yield return Wait.Until(() => throw new InvalidOperationException("no gate"));
        }
        ExpectErrors(1);
        owner.StartRoutine(Guarded());
        Host.Steps(2);
        Assert.Equal("routine Guarded of Owner on 'Owner': its wait condition: InvalidOperationException: no gate", Log.Errors[0].Message);
        Assert.Equal(0, Engine.RoutineCount);
    }

    [Fact]
    public void Destroying_a_node_stops_its_own_routines_and_no_one_else_s()
    {
        var doomed = new Node("Doomed");
        var a = doomed.AddBehaviour<Owner>();
        // The third argument makes this node a child of doomed, so destroying the parent must end
        // this routine as well.
        var b = new Node("Child", null, doomed).AddBehaviour<Owner>();
        var kept = new Node("Kept").AddBehaviour<Owner>();
        int ticks = 0;
        IEnumerator Forever()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
        // The three endless routines share one tick counter, so its growth per frame tells how
        // many are still running.
        var mine = new[] { a.StartRoutine(Forever()), b.StartRoutine(Forever()) };
        var other = kept.StartRoutine(Forever());
        // A routine that ends by itself before the destruction; its handle must already say so,
        // and it must not upset the cleanup of the others.
        var finished = a.StartRoutine(WaitThen(null, () => { }));
        Host.Steps(2);
        Assert.False(finished.IsRunning);

        doomed.Destroy();
        Host.Step();

        Assert.All(mine, r => Assert.False(r.IsRunning));
        Assert.True(other.IsRunning);
        int before = ticks;
        Host.Steps(2);
        // Two frames add exactly two ticks, so one routine is left; a surviving child routine
        // would have made it four.
        Assert.Equal(before + 2, ticks);
        Assert.Equal(1, Engine.RoutineCount);
    }
}
