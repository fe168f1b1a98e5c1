using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.World;

/// <summary>A save loaded into the main scene on the drawing host: the overlay while the bundles load, then the log, then a day passing with its banner.</summary>
public class MainSceneTests(GpuHost host) : GpuTest(host)
{
    private T On<T>(Func<T> job) => Host.Run(_ => job());

    /// <summary>Frames until the condition holds; the bundles are read in the background, so real time is allowed for them.</summary>
    private bool FramesUntil(Func<bool> condition, int seconds = 20)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (!On(condition))
        {
            if (DateTime.UtcNow > deadline) return false;
            Host.Frames(1);
            Thread.Sleep(1);
        }
        return true;
    }

    private static string[] LogLines() =>
        MessageHelper.Instance!.MessageContent!.Children.Select(c => c.GetBehaviourInChildren<UiText>()!.Text).ToArray();

    [Fact]
    public void A_loaded_save_shows_the_overlay_then_the_log_and_a_new_day_slides_its_banner_in()
    {
        On(() =>
        {
            AssetBundleLoaderMgr.ForgetForTests();
            GameScenes.Register();
            GameManager.LoadStr = WorldShowcase.FixtureSave();
            SceneManager.LoadScene(GameScenes.Main);
            return true;
        });
        Host.Frames(1);
        Assert.True(On(() => GameManager.Instance!.PanelLoad!.ActiveSelf && !GameManager.Instance.IsLoaded));
        Assert.Equal("PanelLoad", On(() => SceneManager.ActiveScene.RootNodes[^1].Name));
        Screenshot("main-scene-loading");

        Assert.True(FramesUntil(() => GameManager.Instance!.IsLoaded), "the world was not built");
        Assert.False(On(() => GameManager.Instance!.PanelLoad!.ActiveSelf));
        Assert.Equal(new[] { "欢迎来到Lorvane！当前版本：<color=cyan>0.762</color>" }, On(LogLines));
        Assert.Equal(("青石镇", "小虾米"), On(() => (WorldMgr.Instance!.SceneName, GameManager.Player.Name)));

        On(() => WorldMgr.Instance!.AddHour(WorldShowcase.NewDayHours));
        var banner = On(() => UIMain.PopupTrans!.GetBehaviourInChildren<UINewDay>()!);
        Assert.Equal("第 <color=orange>5</color> 天", On(() => banner.dayText.Text));
        Assert.Equal(WorldMgr.NewDayStartX, On(() => banner.Node.LocalPosition().X), 1);
        Host.Frames(40);
        Assert.Equal(WorldMgr.NewDayEndX, On(() => banner.Node.LocalPosition().X), 1);
        Assert.Equal(new[] { "你来到了第5天，已自动存档", "交易行、市场已刷新" }, On(LogLines)[1..]);
        Assert.True(On(() => GameManager.HaveSave(GameManager.AutoSaveSlot)));
        Screenshot("main-scene-new-day");

        // About two seconds on screen, then it takes itself away.
        Host.Frames(100);
        Assert.True(On(() => banner.Node.IsDestroyed));
    }
}
