using Lorvane.Platform;

namespace Lorvane.Tests.Support;

/// <summary>
/// Base of every test that touches the game: a fresh headless host with its own data folder, and a
/// check at the end that nothing was logged as an error unless the test said it expects that.
/// </summary>
public abstract class GameTest : IDisposable
{
    private readonly ErrorGate errorGate = new();

    protected GameTest()
    {
        DataPath = Path.Combine(Path.GetTempPath(), "lorvane-tests", Guid.NewGuid().ToString("N"));
        Host = new HeadlessHost(DataPath, filesInMemory: FilesInMemory);
        // Each test is a run of its own: bundles loaded by an earlier test would put their windows into this one.
        AssetBundleLoaderMgr.ForgetForTests();
        LoadingWindow.haveFirstLoaded = false;
        Log.ClearErrors();
    }

    protected HeadlessHost Host { get; }

    /// <summary>The host holds the saves and settings in memory instead of the data folder.</summary>
    protected virtual bool FilesInMemory => false;

    protected string DataPath { get; }

    /// <summary>The next count errors logged are part of what the test checks.</summary>
    protected void ExpectErrors(int count) => errorGate.Expect(count);

    protected void AllowErrors() => errorGate.AllowAny();

    public virtual void Dispose()
    {
        var errors = Log.Errors.ToList();
        Engine.Reset();
        Log.ClearErrors();
        try
        {
            if (Directory.Exists(DataPath)) Directory.Delete(DataPath, true);
        }
        catch (IOException)
        {
            // A file still open on a slow disk; the temp folder is cleaned by the system.
        }
        GC.SuppressFinalize(this);
        errorGate.Check(errors.Select(e => e.Message).ToList());
    }
}
