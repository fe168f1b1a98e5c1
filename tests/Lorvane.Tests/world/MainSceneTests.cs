using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Lorvane.Tests.Support;
using Lorvane.Tests.Platform.Ui;

namespace Lorvane.Tests.World;

/// <summary>A save loaded into the main scene on the drawing host: the overlay while the bundles load, then the log, then a day passing with its banner.</summary>
public class MainSceneTests(GpuHost host) : UiTest(host)
{
    /// <summary>Frames until the condition holds; the host reads the bundles inline, so frames are all it takes.</summary>
    private bool FramesUntil(Func<bool> condition, int limit = 1200)
    {
        for (int i = 0; i < limit; i++)
        {
            if (On(condition)) return true;
            Host.Frames(1);
        }
        return On(condition);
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
        // Over the screen and its windows, under the popups.
        Assert.Equal(On(() => UIMain.PopupTrans!.SiblingIndex - 1), On(() => GameManager.Instance!.PanelLoad!.SiblingIndex));
        Assert.Same(On(() => UIMain.Canvas), On(() => GameManager.Instance!.PanelLoad!.Parent));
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

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_save_that_cannot_be_read_asks_and_either_answer_goes_back_to_the_title(bool confirm)
    {
        On(() =>
        {
            GameScenes.Register();
            // The drawing host's data folder is shared: an auto-save of an earlier test would hide one of this.
            File.Delete(Path.Combine(Services.Files.PersistentDataPath, GameManager.AutoSaveSlot + ".json"));
            GameManager.LoadStr = "{\"SceneName\":";
            SceneManager.LoadScene(GameScenes.Main);
            return true;
        });
        Assert.True(FramesUntil(() => UIMain.PopupTrans?.GetBehaviourInChildren<ConfirmWindow>() is not null), "no question came");
        var window = On(() => UIMain.PopupTrans!.GetBehaviourInChildren<ConfirmWindow>()!);
        Assert.Equal("存档读取失败，即将返回标题画面", On(() => window._megText.Text));
        Assert.True(On(() => GameManager.Instance!.PanelLoad!.ActiveSelf && !GameManager.Instance.IsLoaded));
        Screenshot("main-scene-unreadable-save");

        Click(confirm ? window._confirmBtn : window._cancelBtn!);

        Assert.True(FramesUntil(() => SceneManager.ActiveScene.Name == GameScenes.Title, 5), "the title scene did not come");
        Assert.False(On(() => File.Exists(Path.Combine(Services.Files.PersistentDataPath, GameManager.AutoSaveSlot + ".json"))));
        // The one error is what this test checks: the world was not built.
        var errors = On(() =>
        {
            var list = Log.Errors.Select(e => e.Message).ToList();
            Log.ClearErrors();
            return list;
        });
        Assert.StartsWith("the world was not built: the carried save could not be read", Assert.Single(errors));
    }
}
