using Lorvane.Platform;
using Lorvane.Tests.World;

namespace Lorvane.Tests.Estates;

/// <summary>A loaded world with the ticker of the main scene, on the host's virtual clock, and the random source put back afterwards.</summary>
public abstract class TickerTest : WorldTest
{
    private readonly IRandomSource random = Services.Random;

    protected TickerTest()
    {
        Ticker = LiLianMgr.Create();
    }

    protected LiLianMgr Ticker { get; }

    protected static LiLianData L => GameManager.SaveDataRT.LiLian;

    protected long Now => Host.Clock.LocalNowTicks;

    protected long Ago(TimeSpan span) => Now - span.Ticks;

    protected long FromNow(TimeSpan span) => Now + span.Ticks;

    /// <summary>Loads a new save changed by the test, as the main scene does.</summary>
    protected void LoadWith(Action<SaveData> change)
    {
        var save = NewSave();
        change(save);
        LoadWorld(save);
    }

    public override void Dispose()
    {
        Services.Random = random;
        base.Dispose();
    }
}
