/*
 * Checks when and where background jobs run. On the headless host a job finishes inside the call
 * that starts it, which keeps the other checks free of waiting; the pool runs it on another thread
 * and counts it as pending. One more test checks that an engine reset drops the current screen.
 */
using Lorvane.Platform;
using Lorvane.Platform.Assets;
using Lorvane.Platform.Ui;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Platform;

public class BackgroundWorkTests : GameTest
{
    [Fact]
    public void The_headless_host_does_background_work_inside_the_call_that_starts_it()
    {
        Assert.IsType<InlineWork>(Services.Background);
        int thread = Environment.CurrentManagedThreadId;
        // The job returns the id of the thread that ran it, so equality with the caller's id shows
        // that no other thread was used.
        var job = Services.Background.Run(() => Environment.CurrentManagedThreadId);
        Assert.True(job.IsDone);
        Assert.Equal(thread, job.Result);
        Assert.Null(job.Error);
        Assert.Equal(0, Services.Background.Pending);
    }

    [Fact]
    public void A_job_that_throws_is_done_with_its_exception_and_no_result()
    {
        // The type argument is spelled out because a lambda that only throws gives the compiler no
        // result type to infer.
        var job = Services.Background.Run<string>(() => throw new IOException("disk gone"));
        Assert.True(job.IsDone);
        Assert.Null(job.Result);
        Assert.Equal("disk gone", Assert.IsType<IOException>(job.Error).Message);
    }

    [Fact]
    public void A_bundle_read_started_on_the_headless_host_is_done_before_the_next_frame()
    {
        var read = AssetBundle.OpenAsync(Path.Combine(DataPath, "no-bundles"), "audio");
        Assert.True(read.IsDone);
        Assert.Null(read.Bundle); // no folder: a warning, not an error
    }

    [Fact]
    public void A_reset_leaves_no_screen_behind()
    {
        var first = Engine.ScreenRoot;
        var screen = UiScreen.Create();
        Assert.Same(screen, UiScreen.Current);

        Engine.Reset();

        Assert.Null(Engine.UiRoot);
        Assert.Null(UiScreen.Current);
        Assert.NotSame(first, Engine.ScreenRoot);
        Assert.Empty(Engine.ScreenRoot.Widgets);
    }

    [Fact]
    public void The_desktop_s_pool_does_the_work_off_the_game_thread_and_counts_it_pending_until_done()
    {
        var pool = new PoolWork();
        using var gate = new ManualResetEventSlim();
        int game = Environment.CurrentManagedThreadId;
        var job = pool.Run(() =>
        {
            // The closed gate keeps the job unfinished, so the checks for not done and one pending
            // cannot race with it.
            gate.Wait();
            return Environment.CurrentManagedThreadId;
        });
        Assert.False(job.IsDone);
        Assert.Equal(1, pool.Pending);

        gate.Set();
        // Spins on the job's own signal, no clock: the work is one assignment away once the gate opens.
        SpinWait.SpinUntil(() => pool.Pending == 0);
        // Checked straight after the count reaches zero, so the pool must mark a job done before
        // it lowers Pending.
        Assert.True(job.IsDone);
        Assert.NotEqual(game, job.Result);
    }
}
