/*
 * Drives the title scene through its controls, from the loading bar to each button's effect, and
 * reads the results from the scene, the services and the collected messages. The constructor puts
 * in a recording folder viewer, forgets the loaded bundles and loads the title, so each test
 * begins at the start of the loading bar. Tests that need a button call ToMenu first, because the
 * menu is hidden until the bundles are loaded. All access to the scene goes through On, on the
 * host's thread.
 */
using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Title;

/// <summary>The title scene from its first frame: the bar, the menu and every button, on the drawing host.</summary>
public class StartInterfaceTests : TitleTest
{
    private readonly RecordingFolderViewer viewer = new();

    public StartInterfaceTests(GpuHost host) : base(host)
    {
        // The loader has to be forgotten before the scene loads; bundles left loaded by an earlier
        // test would otherwise leave nothing for the bar to show.
        On(() =>
        {
            Services.FolderViewer = viewer;
            AssetBundleLoaderMgr.ForgetForTests();
            GameScenes.Register();
            SceneManager.LoadScene(GameScenes.Title);
        });
        Title = On(() => StartInterfaceMgr.Instance!);
    }

    private readonly StartInterfaceMgr Title;

    private void ToMenu()
    {
        Assert.True(FramesUntil(() => Title.contentObj.ActiveSelf, 2000));
    }

    [Fact]
    public void The_menu_stays_hidden_until_the_eighteenth_bundle_and_the_bar_reads_a_tenth_then_each_eighteenth()
    {
        var title = Title;
        Assert.True(On(() => title.Mask.ActiveSelf));
        Assert.True(FramesUntil(() =>
        {
            // The check sits inside the polled condition so that it holds on each frame up to the
            // one that shows the menu, not only at the end.
            Assert.True(title.contentObj.ActiveSelf == AssetBundleLoaderMgr.Instance.IsInit, "the menu shows exactly when the bundles are loaded");
            return title.contentObj.ActiveSelf;
        }, 2000));

        // Twenty targets are expected: 0.1, then 1/18 to 18/18, then a closing 1. The second
        // target, about 0.056, is lower than the first, so the list is not a rising one.
        var expected = new[] { 0.1f }.Concat(Enumerable.Range(1, 18).Select(i => i / 18f)).Append(1f);
        Assert.Equal(expected, On(() => title.BarTargets.ToList()));
        Assert.False(On(() => title.Mask.ActiveSelf || title.loadingPanel.ActiveSelf));
        // The menu fades in from half: on the frame it appears its alpha is still within 0.02 of
        // 0.5, and 31 frames later it must be exactly 1.
        Assert.InRange(On(() => title.contentGroup.Alpha), 0.5f, 0.52f);
        Host.Frames(31);
        Assert.Equal(1f, On(() => title.contentGroup.Alpha));
        Assert.Equal("0.762", On(() => title.versionText.Text));
    }

    [Fact]
    public void The_title_music_starts_after_the_bar_shows_and_repeats()
    {
        var audio = new SilentAudio();
        // The sound service is swapped after the scene has loaded, which works only because the
        // music starts some frames later; music started during the load would have gone to the
        // earlier service.
        On(() => Services.Audio = audio);
        Assert.True(FramesUntil(() => audio.IsMusicPlaying, 60));
        Assert.Equal(StartInterface.Music, audio.CurrentMusic!.Name);
        Assert.True(audio.IsMusicLooping);
        Assert.True(On(() => Title.loadingPanel.ActiveSelf && !Title.contentObj.ActiveSelf));
    }

    /// <summary>
    /// Only the left shift counts, so the right shift with F5 is a refused case. The keys are held
    /// together for two frames before any is released, so the combination is seen as a whole.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.F5 }, false)]
    [InlineData(new[] { Key.LeftShift }, false)]
    [InlineData(new[] { Key.RightShift, Key.F5 }, false)]
    [InlineData(new[] { Key.LeftShift, Key.F5 }, true)]
    public void Left_shift_with_f5_switches_on_the_debug_mode_and_f5_alone_does_not(Key[] keys, bool debug)
    {
        Host.Frames(2);
        foreach (var k in keys) Input.Press(k);
        Host.Frames(2);
        foreach (var k in keys) Input.Release(k);
        Host.Frames(1);

        Assert.Equal(debug, On(() => InputMgr.IsDebugMode));
    }

    [Fact]
    public void The_update_notes_show_the_version_and_the_notes_in_a_text_panel()
    {
        ToMenu();
        On(() => Title.updateInfoBtn.Click());
        Host.Frames(2);

        var tip = On(() => UIMain.PopupTrans!.GetBehaviourInChildren<UIBigTip>()!);
        Assert.Equal("0.762更新说明:\n\n1.更新任务《山高水长》\n2.存档界面长按存档可选择删除存档和备注存档\n3.加强了武林佩的特殊效果；九阴白骨爪攻击目标改为3人，攻击次数改为2次；限制了乾坤大挪移的反弹伤害上限为10万；双手互搏低悟性的加成提高\n",
            On(() => tip.text.Text));
    }

    [Fact]
    public void About_shows_the_name_version_and_date_and_closes_again()
    {
        ToMenu();
        On(() => Title.aboutBtn.Click());

        Assert.True(On(() => Title.aboutPanel.ActiveSelf));
        Assert.Equal("Lorvane <color=cyan>v0.762</color>\n2024/03/25", On(() => Title.aboutText.Text));
        On(() => Title.aboutCloseBtn.Click());
        Assert.False(On(() => Title.aboutPanel.ActiveSelf));
    }

    [Fact]
    public void New_game_clears_the_carried_save_and_loads_the_main_scene_behind_the_stepped_bar()
    {
        ToMenu();
        On(() => GameManager.LoadStr = "{}");
        On(() => Title.newGameBtn.Click());
        // The second click stands for an impatient player: it must not put up a second loading
        // window, which Assert.Single checks below.
        On(() => Title.newGameBtn.Click());

        Assert.Null(On(() => GameManager.LoadStr));
        var windows = On(() => UIMain.Canvas!.GetBehavioursInChildren<LoadingWindow>());
        Assert.Single(windows);
        Assert.True(windows[0].showAnim);
        Assert.True(FramesUntil(() => SceneManager.ActiveScene.Name == GameScenes.Main));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_save_folder_opens_in_the_file_viewer_and_a_failure_is_told(bool opens)
    {
        ToMenu();
        viewer.Succeeds = opens;
        On(() => Title.openSaveBtn.Click());

        // Comparing the whole list also proves that one click opens the folder once, whether or
        // not the viewer succeeds.
        Assert.Equal(new[] { Host.DataPath }, viewer.Opened);
        var notices = Said.Where(t => t.Kind == ToldKind.Notice).Select(t => t.Text).ToList();
        if (opens) Assert.Empty(notices);
        else Assert.Equal(new[] { StartInterfaceMgr.SaveFolderFailed + Host.DataPath }, notices);
    }

    [Fact]
    public void Load_opens_the_load_only_save_window_and_settings_the_settings_alone()
    {
        ToMenu();
        On(() => Title.loadBtn.Click());
        On(() => Title.settingsBtn.Click());

        var save = On(() => UIMain.NormalTrans!.GetBehaviourInChildren<SaveWindow>()!);
        // The load-only window hides its save toggle and still lists one entry for each slot name,
        // filled or not.
        Assert.True(On(() => save.onlyLoad && !save.saveToggle.Node.ActiveSelf && save.gridList.Count == GameManager.SlotNames.Count));
        Assert.NotNull(On(() => UIMain.NormalTrans!.Find(SettingsWindow.SimpleTemplate)?.GetBehaviourInChildren<SettingsWindow>()));
        Assert.DoesNotContain(Said, t => t.Kind == ToldKind.Notice);
    }

    [Fact]
    public void Quit_asks_the_screen_to_close()
    {
        var screen = new VirtualScreen();
        var real = On(() => Services.Screen);
        ToMenu();
        On(() => Services.Screen = screen);
        try
        {
            On(() => Title.quitBtn.Click());
        }
        finally
        {
            On(() => Services.Screen = real);
        }
        Assert.True(screen.QuitRequested);
    }
}
