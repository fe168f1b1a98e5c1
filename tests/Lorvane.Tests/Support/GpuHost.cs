using System.Collections.Concurrent;
using Lorvane.Platform;
using Lorvane.Platform.Desktop;

namespace Lorvane.Tests.Support;

/// <summary>
/// The real desktop host on SDL's offscreen driver, owned by one thread: a MonoGame game must be
/// created and used on a single thread, so every test job is queued to it and awaited.
/// </summary>
public sealed class GpuHost : IDisposable
{
    private readonly BlockingCollection<Action> jobs = new();
    private readonly Thread thread;
    private readonly TaskCompletionSource ready = new();
    private LorvaneGame? game;

    public GpuHost()
    {
        Environment.SetEnvironmentVariable("SDL_VIDEODRIVER", "offscreen");
        Environment.SetEnvironmentVariable("ALSOFT_DRIVERS", "null");
        DataPath = Path.Combine(Path.GetTempPath(), "lorvane-gpu", Guid.NewGuid().ToString("N"));
        thread = new Thread(Loop) { IsBackground = true, Name = "GPU host" };
        thread.Start();
        // The host's own thread says when the game is up or why it failed; no clock decides for it.
        ready.Task.GetAwaiter().GetResult();
    }

    public string DataPath { get; }

    public LorvaneGame Game => game ?? throw new InvalidOperationException("the host did not start");

    private void Loop()
    {
        try
        {
            Services.Files = new DiskFileSystem(Path.Combine(AppContext.BaseDirectory, "content"), DataPath);
            game = new LorvaneGame(new HostOptions { VirtualClock = true, Width = 1280, Height = 720 });
            game.RunOneFrame();
            ready.SetResult();
        }
        catch (Exception ex)
        {
            ready.SetException(ex);
            return;
        }
        foreach (var job in jobs.GetConsumingEnumerable()) job();
    }

    public T Run<T>(Func<LorvaneGame, T> job)
    {
        // A job that asks for another (a helper used inside a callback) is already on the host's thread: waiting would never end.
        if (Thread.CurrentThread == thread) return job(Game);
        var done = new TaskCompletionSource<T>();
        jobs.Add(() =>
        {
            try
            {
                done.SetResult(job(Game));
            }
            catch (Exception ex)
            {
                done.SetException(ex);
            }
        });
        return done.Task.GetAwaiter().GetResult();
    }

    public void Run(Action<LorvaneGame> job) => Run(g =>
    {
        job(g);
        return true;
    });

    /// <summary>Runs frames until the condition (checked on the host's thread) holds; false if it still does not after maxFrames.</summary>
    public bool FramesUntil(Func<bool> condition, int maxFrames = 600) => Run(g =>
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            g.RunOneFrame();
        }
        return condition();
    });

    /// <summary>Runs frames (update and draw) on the host's virtual clock.</summary>
    public void Frames(int count = 1) => Run(g =>
    {
        for (int i = 0; i < count; i++) g.RunOneFrame();
    });

    public void Dispose()
    {
        if (game is not null) Run(g => g.Dispose());
        jobs.CompleteAdding();
        thread.Join();
    }
}

[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GpuCollection : ICollectionFixture<GpuHost>
{
    public const string Name = "GPU";
}

/// <summary>
/// Base of tests that draw: a clean engine on the shared GPU host, virtual input, silent audio,
/// background work done inline, and the same check as <see cref="GameTest"/> at the end: nothing
/// logged as an error unless the test said it expects that.
/// </summary>
[Collection(GpuCollection.Name)]
public abstract class GpuTest : IDisposable
{
    private readonly ErrorGate errorGate = new();

    protected GpuTest(GpuHost host)
    {
        Host = host;
        Input = new VirtualInput();
        host.Run(g =>
        {
            Engine.Reset();
            Services.Input = Input;
            Services.Audio = new SilentAudio();
            Services.Random = new SeededRandom(12345);
            Services.Looks = new SeededRandom(54321);
            Services.Background = new InlineWork();
            Services.Files = new DiskFileSystem(Path.Combine(AppContext.BaseDirectory, "content"), host.DataPath);
            g.ReinstallClock();
            Log.ClearErrors();
        });
    }

    protected GpuHost Host { get; }

    protected VirtualInput Input { get; }

    /// <summary>The next count errors logged are part of what the test checks.</summary>
    protected void ExpectErrors(int count) => errorGate.Expect(count);

    protected void AllowErrors() => errorGate.AllowAny();

    /// <summary>Saves what is on screen under the test output folder and returns the path.</summary>
    protected string Screenshot(string name)
    {
        string path = Path.Combine(AppContext.BaseDirectory, "screenshots", name + ".png");
        Host.Run(g => g.SaveScreenshot(path));
        return path;
    }

    public virtual void Dispose()
    {
        var errors = Host.Run(_ =>
        {
            var list = Log.Errors.Select(e => e.Message).ToList();
            Engine.Reset();
            Log.ClearErrors();
            return list;
        });
        GC.SuppressFinalize(this);
        errorGate.Check(errors);
    }
}
