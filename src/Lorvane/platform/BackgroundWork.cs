namespace Lorvane.Platform;

/// <summary>
/// Where work that must not stall a frame goes (reading a manifest, say). The desktop host runs it on
/// the thread pool; the headless host and virtual-clock runs do it at once on the game thread, so a
/// test never waits on real time and a frame sees the same finished work on every run.
/// </summary>
public interface IBackgroundWork
{
    /// <summary>Starts the work; the game thread polls the job once per frame.</summary>
    BackgroundJob<T> Run<T>(Func<T> work);

    /// <summary>Jobs started and not yet finished (a screen is not ready while any are).</summary>
    int Pending { get; }
}

/// <summary>Work handed to <see cref="IBackgroundWork"/>: done once, with a result or the exception it threw.</summary>
public sealed class BackgroundJob<T>
{
    private volatile bool done;
    private T? result;
    private Exception? error;

    public bool IsDone => done;

    /// <summary>The work's result once done without an exception.</summary>
    public T? Result => done ? result : default;

    public Exception? Error => done ? error : null;

    internal void Finish(Func<T> work)
    {
        try
        {
            result = work();
        }
        catch (Exception ex)
        {
            error = ex;
        }
        // Written last: the game thread reads the result only after it sees the job done.
        done = true;
    }
}

/// <summary>Does the work at once, on the calling thread.</summary>
public sealed class InlineWork : IBackgroundWork
{
    public BackgroundJob<T> Run<T>(Func<T> work)
    {
        var job = new BackgroundJob<T>();
        job.Finish(work);
        return job;
    }

    public int Pending => 0;
}

/// <summary>Does the work on the thread pool.</summary>
public sealed class PoolWork : IBackgroundWork
{
    private int pending;

    public BackgroundJob<T> Run<T>(Func<T> work)
    {
        var job = new BackgroundJob<T>();
        Interlocked.Increment(ref pending);
        ThreadPool.QueueUserWorkItem(_ =>
        {
            job.Finish(work);
            Interlocked.Decrement(ref pending);
        });
        return job;
    }

    public int Pending => Volatile.Read(ref pending);
}
