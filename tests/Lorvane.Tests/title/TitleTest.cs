using Lorvane.Platform;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Title;

/// <summary>
/// The title's windows on the drawing host (their texts need its graphics device) over the shipped
/// bundles, read by a start-up load of their own, with the run-wide flags put back between tests.
/// </summary>
public abstract class TitleTest : GpuTest
{
    protected readonly List<Told> Said = new();

    protected TitleTest(GpuHost host) : base(host)
    {
        On(() =>
        {
            LoadingWindow.haveFirstLoaded = false;
            InputMgr.IsDebugMode = false;
            GameManager.LoadStr = null;
            MessageHelper.Sink = Said;
        });
    }

    protected T On<T>(Func<T> job) => Host.Run(_ => job());

    protected void On(Action job) => Host.Run(_ => job());

    /// <summary>Runs frames until the condition holds; false when it still does not after the limit.</summary>
    protected bool FramesUntil(Func<bool> condition, int limit = 600)
    {
        for (int i = 0; i < limit; i++)
        {
            if (On(condition)) return true;
            Host.Frames(1);
        }
        return On(condition);
    }

    /// <summary>The start-up load of the shipped bundles, unless an earlier test left them loaded.</summary>
    protected void LoadBundles()
    {
        var loader = AssetBundleLoaderMgr.Instance;
        if (On(() => loader.IsInit)) return;
        On(() => Engine.StartRoutine(loader.InitAsync(0)));
        Assert.True(FramesUntil(() => loader.IsInit, 2000));
    }

    /// <summary>A screen root with the notices and a sound player, as each scene has.</summary>
    protected UIMain Screen() => On(() =>
    {
        new Node("AudioMgr").AddBehaviour<AudioMgr>();
        return UIMain.Create();
    });

    public override void Dispose()
    {
        On(() =>
        {
            if (MessageHelper.Sink == Said) MessageHelper.Sink = null;
            InputMgr.IsDebugMode = false;
        });
        base.Dispose();
    }
}
