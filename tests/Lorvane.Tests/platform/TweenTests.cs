/*
 * Checks the tween engine: values over time, loops, callbacks, and the ways a tween can end. Most
 * tests create tweens through Make, which animates the shared value field, and then step the host
 * by fixed amounts, so each expected number can be worked out by hand. Where a test needs a second
 * tween, it animates a local variable to show that ending or failing one leaves the other running.
 */
using Lorvane.Platform;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Platform;

public class TweenTests : GameTest
{
    /// <summary>
    /// xUnit makes a new instance for each case, so this starts at 0 unless the test sets it.
    /// </summary>
    private float value;

    private Tween<float> Make(float end, float duration) => Tweens.To(() => value, v => value = v, end, duration);

    /// <summary>
    /// A yoyo runs odd-numbered passes backwards: at 1.25 s it is a quarter into its second pass,
    /// giving 75 where a restart gives 25. Two yoyo loops therefore end at 0 and three at 100.
    /// InOutQuad is 2t² in the first half, so t = 0.25 gives 12.5. With -1 loops it never ends:
    /// 3.25 s is a backward pass at 0.75, giving 87.5.
    /// </summary>
    [Theory]
    // 0 -> 100 over 1 s; times in 0.1 s frames
    [InlineData(Ease.Linear, 1, LoopType.Restart, 0.25f, 25f)]
    [InlineData(Ease.Linear, 1, LoopType.Restart, 1.5f, 100f)]
    [InlineData(Ease.InOutQuad, 1, LoopType.Restart, 0.25f, 12.5f)]
    [InlineData(Ease.InOutQuad, 1, LoopType.Restart, 0.5f, 50f)]
    [InlineData(Ease.InOutQuad, 1, LoopType.Restart, 0.75f, 87.5f)]
    [InlineData(Ease.Linear, 3, LoopType.Restart, 1.25f, 25f)]
    [InlineData(Ease.Linear, 3, LoopType.Yoyo, 1.25f, 75f)]
    [InlineData(Ease.Linear, 2, LoopType.Yoyo, 5f, 0f)]
    [InlineData(Ease.Linear, 3, LoopType.Yoyo, 5f, 100f)]
    [InlineData(Ease.InOutQuad, -1, LoopType.Yoyo, 3.25f, 87.5f)]
    [InlineData(Ease.InOutQuad, -1, LoopType.Restart, 7.75f, 87.5f)]
    public void Value_at_a_time(Ease ease, int loops, LoopType type, float at, float expected)
    {
        Make(100f, 1f).SetEase(ease).SetLoops(loops, type);
        // The host moves in steps of 0.05 s, so 0.25 s is 5 frames; rounding guards against a
        // quotient just under a whole number.
        int frames = (int)Math.Round(at / 0.05f);
        Host.Steps(frames, 0.05f);
        Assert.Equal(expected, value, 3);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 1)]
    public void Completion_callback_runs_once_at_the_end(int loops, int expected)
    {
        int completions = 0, steps = 0;
        // OnStepComplete counts loops and OnComplete counts the whole tween. Thirty frames make
        // 1.5 s, well past the 0.6 s of three loops, so a callback that repeated would be caught.
        Make(1f, 0.2f).SetLoops(loops, LoopType.Yoyo).OnComplete(() => completions++).OnStepComplete(() => steps++);
        Host.Steps(30, 0.05f);
        Assert.Equal(expected, completions);
        Assert.Equal(loops, steps);
    }

    [Fact]
    public void Kill_stops_where_it_is_and_complete_jumps_to_the_end()
    {
        int completions = 0;
        var killed = Make(100f, 1f).OnComplete(() => completions++);
        Host.Steps(5, 0.1f);
        killed.Kill();
        float at = value;
        Host.Steps(10, 0.1f);
        Assert.Equal(at, value);
        Assert.Equal(0, completions);
        Assert.False(killed.IsActive);

        // The counter is still 0 here, so the single completion below belongs to Complete: it
        // jumps to the end value and calls back, while Kill did neither.
        value = 0;
        var completed = Make(40f, 1f).OnComplete(() => completions++);
        Host.Step(0.1f);
        completed.Complete();
        Assert.Equal(40f, value);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void Speed_based_unscaled_and_delayed_tweens()
    {
        float a = 0, b = 0, c = 0;
        Tweens.To(() => a, v => a = v, 3f, 1.5f).SetSpeedBased(); // 2 s at 1.5 units/s
        Tweens.To(() => b, v => b = v, 1f, 1f).SetUnscaled();
        Tweens.To(() => c, v => c = v, 1f, 1f).SetDelay(0.5f);
        Time.TimeScale = 0.5f;
        // Speed-based: 0.5 s at 1.5 units per second gives 0.75. Unscaled: a full second reaches
        // 1. Delayed: the 0.5 s of scaled time is used up by the delay, so the value has not
        // moved.
        Host.Steps(10, 0.1f); // 1 s real, 0.5 s scaled
        Assert.Equal(0.75f, a, 3);
        Assert.Equal(1f, b, 3);
        Assert.Equal(0f, c, 3);
    }

    [Fact]
    public void A_tween_linked_to_a_node_dies_with_it()
    {
        var node = new Node("Linked");
        Make(100f, 1f).SetLink(node);
        Host.Steps(2, 0.1f);
        node.Destroy();
        // One frame passes before the value is read, so the test asks only that nothing moves
        // after the frame that follows Destroy.
        Host.Step(0.1f);
        float at = value;
        Host.Steps(5, 0.1f);
        Assert.Equal(at, value);
        Assert.Equal(0, Tweens.Count);
    }

    [Theory]
    // A tween linked again belongs to its last node only: the first one's end leaves it running.
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_tween_linked_again_dies_with_its_last_node_only(bool destroyLast, bool survives)
    {
        var first = new Node("First");
        var last = new Node("Last");
        float kept = 0;
        Make(100f, 1f).SetLink(first).SetLink(last);
        // Linked to a node that is never destroyed, so it must keep running in both cases; it is
        // why the count is 2 or 1 rather than 1 or 0.
        Tweens.To(() => kept, v => kept = v, 1f, 1f).SetLink(new Node("Other"));
        (destroyLast ? last : first).DestroyImmediate();
        Host.Steps(3, 0.1f);
        Assert.Equal(survives, value > 0);
        Assert.True(kept > 0);
        Assert.Equal(survives ? 2 : 1, Tweens.Count);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_other_tweens_go_on()
    {
        float other = 0;
        // Fails at 0.1 s, while the other tween still has most of its 0.5 s to go and must reach
        // its end regardless.
        Make(1f, 0.1f).OnComplete(() => throw new InvalidOperationException("callback"));
        Tweens.To(() => other, v => other = v, 1f, 0.5f);
        ExpectErrors(1);
        Host.Steps(10, 0.1f);
        Assert.Equal(1f, other);
    }

    [Fact]
    public void A_tween_from_a_given_start_counts_its_loops_and_says_when_it_is_killed()
    {
        int kills = 0;
        // From(0) has to override this current value. At 2.5 loops a start of 0 gives 50, while a
        // start of 50 would give 75.
        value = 50f;
        var tween = Make(100f, 1f).From(0f).SetLoops(3).OnKill(() => kills++);
        Host.Steps(25, 0.1f); // two loops and a half
        Assert.Equal(2, tween.CompletedLoops);
        Assert.Equal(50f, value, 3);
        tween.Kill();
        // The second Kill finds the tween already dead and must not call OnKill again.
        tween.Kill();
        Assert.Equal(1, kills);
    }

    [Fact]
    public void Tweens_killed_by_target_leave_the_others_running()
    {
        float other = 0;
        var target = new object();
        Make(100f, 1f).SetTarget(target);
        Tweens.To(() => other, v => other = v, 1f, 1f).SetTarget(new object());
        // Kill returns how many tweens it ended. It runs before the first step, so the killed
        // tween never writes and value stays 0.
        Assert.Equal(1, Tweens.Kill(target));
        Host.Steps(5, 0.1f);
        Assert.Equal(0f, value);
        Assert.True(other > 0);
    }

    [Theory]
    [InlineData(1f, 0.9f, false)]
    [InlineData(1f, 1.1f, true)]
    [InlineData(0f, 0.05f, true)] // no delay: the next step calls back
    public void A_delay_calls_back_once_its_time_has_passed(float seconds, float elapsed, bool called)
    {
        int calls = 0;
        Tweens.Delay(seconds, () => calls++);
        // The delay runs on frames: 0.9 s is 18 of them and 1.1 s is 22, on either side of the 20
        // that a second takes.
        Host.Steps((int)Math.Round(elapsed / 0.05f), 0.05f);
        Assert.Equal(called ? 1 : 0, calls);
    }

    [Fact]
    public void A_node_s_widget_rotates_by_its_tween()
    {
        // The second argument gives the node a widget to turn. After 0.5 s of 1 s it stands
        // halfway, at 45, and further frames leave it at 90.
        var node = new Node("Turning", new Myra.Graphics2D.UI.Panel());
        node.RotateTo(90f, 1f);
        Host.Steps(5, 0.1f);
        Assert.Equal(45f, node.Widget!.Rotation, 3);
        Host.Steps(10, 0.1f);
        Assert.Equal(90f, node.Widget!.Rotation, 3);
    }
}
