/*
 * Plays small scripts against the live title scene and checks what they leave behind, or the exact
 * line that reports a failed step. The constructor registers the scenes and loads the title on the
 * host's thread, with the bundle loader forgotten so that its load starts over. Each test then
 * passes its script to Play, which lets the player act before each host frame until it is done.
 * State is read back through On, on the same thread.
 */
using Lorvane.Platform;
using Lorvane.Platform.Play;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Title;

/// <summary>Play scripts on the title, on the drawing host, through the same player the --play option uses.</summary>
public class PlayTitleTests : TitleTest
{
    public PlayTitleTests(GpuHost host) : base(host)
    {
        On(() =>
        {
            AssetBundleLoaderMgr.ForgetForTests();
            GameScenes.Register();
            SceneManager.LoadScene(GameScenes.Title);
        });
    }

    /// <summary>Plays the script to its end (or its first failure) and gives the failure line, or none.</summary>
    private string? Play(string text, int limit = 3000)
    {
        var script = PlayScript.Parse("play.txt", text);
        // The player acts on the host's thread, where the screenshot is taken directly.
        var runner = new PlayRunner(script, Input, path => Host.Game.SaveScreenshot(path));
        // The player can finish inside BeforeFrame, so Done is looked at again before a frame is
        // spent on it. The limit counts frames for the whole script and has to exceed the waits it
        // contains, which is why the script with a 2000-frame wait passes 5000.
        for (int i = 0; i < limit && !runner.Done; i++)
        {
            On(runner.BeforeFrame);
            if (runner.Done) break;
            Host.Frames(1);
        }
        Assert.True(runner.Done, "the script did not end");
        return runner.Failure;
    }

    [Fact]
    public void A_good_script_opens_the_about_panel_and_saves_its_screenshots()
    {
        string folder = Path.Combine(Host.DataPath, "play");
        string menu = Path.Combine(folder, "menu.png"), about = Path.Combine(folder, "about.png");
        // A script saves into folders that are there; it makes none.
        Directory.CreateDirectory(folder);

        var failure = Play($"# the title's about panel\nwait-text 新游戏\nscreenshot {menu}\nclick 关于\nwait-window aboutPanel 5\n" +
                           $"wait-text Lorvane 5\nscreenshot {about}\nclick aboutCloseBtn\nwait 2\n");

        Assert.Null(failure);
        Assert.True(File.Exists(menu) && File.Exists(about));
        Assert.False(On(() => StartInterfaceMgr.Instance!.aboutPanel.ActiveSelf));
    }

    [Fact]
    public void Typed_text_goes_into_the_field_once()
    {
        // The field must end up holding just the one typed character, so the four Back presses
        // have to empty it first; a prefilled name of more than four characters would fail here.
        var failure = Play("wait-text 新游戏\nclick 新游戏\nwait-window StartWindow 2000\nwait 10\nclick nameInput\n" +
                           "key Back\nkey Back\nkey Back\nkey Back\ntype 张\nwait 2\n", 5000);

        Assert.Null(failure);
        Assert.Equal("张", On(() => UIMain.NormalTrans!.GetBehaviourInChildren<StartWindow>()!.nameInput.Text));
    }

    [Fact]
    public void Holding_left_shift_with_f5_from_a_script_switches_on_the_debug_mode()
    {
        Assert.Null(Play("wait-text 新游戏\nkey LeftShift+F5\n"));
        Assert.True(On(() => InputMgr.IsDebugMode));
    }

    [Theory]
    [InlineData("wait-text 新游戏\nclick 开始\n", "play.txt:2: click 开始: no shown widget with this caption or name")]
    [InlineData("wait-window StartWindow\n", "play.txt:1: wait-window StartWindow: not open in 600 frames")]
    [InlineData("# 等\nwait-text 不会出现的字 20\n", "play.txt:2: wait-text 不会出现的字 20: not shown in 20 frames")]
    [InlineData("wait-text 新游戏\nclick 更新说明\nwait 5\nclick 退出\n", "play.txt:4: click 退出: covered by 'PopupBackground'")]
    [InlineData("click 新游戏\n", "play.txt:1: click 新游戏: no shown widget with this caption or name")]
    public void A_step_that_cannot_be_done_stops_the_script_with_its_file_line_and_step(string text, string failure)
    {
        Assert.Equal(failure, Play(text));
    }
}
