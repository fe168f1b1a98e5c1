/*
 * Builds the settings window from its simple template and checks both directions: stored values
 * reach the controls, and changed controls reach the file, the screen, the sound and the portrait
 * style. Open saves the given settings before the start screen runs, then creates the window and
 * lets two frames pass. OnFile loads the settings from disk again, so a check on it sees what was
 * really saved and not the window's own copy in SysData.
 */
using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Ui;

/// <summary>The settings window alone (the title's form): filled from the file without writing it, and each control written and applied at once.</summary>
public class SettingsWindowTests(GpuHost host) : FrontTest(host)
{
    /// <summary>
    /// With null nothing is saved first, so the window meets whatever file the test wrote itself,
    /// or none. A failed save stops the test here and not at a later, misleading check.
    /// </summary>
    private SettingsWindow Open(SystemData? stored)
    {
        if (stored is not null) On(() => Assert.True(stored.SaveSystem()));
        StartScreen();
        var node = On(() => UtilityHelper.CreateFromResources(UtilityHelper.TemplatePrefix + SettingsWindow.SimpleTemplate, UIMain.NormalTrans)!);
        Host.Frames(2);
        return On(() => node.GetBehaviourInChildren<SettingsWindow>()!);
    }

    private static SystemData OnFile() => SystemData.LoadSystem();

    /// <summary>
    /// Speeds count from 1 and options from 0, so the index is the stored speed minus one, held
    /// within 0 to 2: 5 gives 4 and is cut to 2, 1 gives 0, and -3 gives -4 and is raised to 0.
    /// </summary>
    [Theory]
    [InlineData(5, 2)]
    [InlineData(1, 0)]
    [InlineData(-3, 0)]
    public void The_stored_battle_speed_picks_its_option(int stored, int shown)
    {
        var window = Open(new SystemData { BattleSpeed = stored });
        Assert.Equal(shown, On(() => window.battleSpeedDrop.Value));
    }

    /// <summary>
    /// The portrait style is itself the option index, with no offset; 9 is cut to the last index,
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(9, 1)]
    public void A_portrait_style_past_the_options_shows_the_last(int stored, int shown)
    {
        var window = Open(new SystemData { NpcIconType = stored });
        Assert.Equal(shown, On(() => window.iconTypeDrop.Value));
    }

    [Fact]
    public void Opening_changes_no_byte_of_the_file_and_sizes_differing_in_refresh_rate_make_one_option()
    {
        // Saved here and not through Open, because the bytes must be read between the save and the
        // opening.
        On(() => Assert.True(new SystemData { ScreenWidth = 1600, ScreenHeight = 900, MusicVolume = 3, IsFullScreen = false }.SaveSystem()));
        var bytes = File.ReadAllBytes(SettingsPath);
        var window = Open(null);
        Assert.Equal(bytes, File.ReadAllBytes(SettingsPath));
        // The options are distinct sizes in rising order, which puts the stored 1600 x 900 at
        // index 1.
        Assert.Equal(new[] { "1280 x 720", "1600 x 900", "1920 x 1080" }, On(() => window.resolutionDrop.Options.ToArray()));
        Assert.Equal((1, 3f, false), On(() => (window.resolutionDrop.Value, window.musicSlider.Value, window.fullScreenToggle.IsOn)));
        // Filling the controls must not act like a user's choice, so no size may be sent to the
        // screen.
        Assert.Empty(Screen.Set);
        Screenshot("settings-simple-window");
    }

    [Fact]
    public void Without_a_stored_size_the_current_one_is_chosen()
    {
        var window = Open(null);
        Assert.Equal("1920 x 1080", On(() => window.resolutionDrop.SelectedText));
        // Choosing the current size is display only; opening must not create the file.
        Assert.False(File.Exists(SettingsPath));
    }

    [Fact]
    public void A_slider_stores_the_value_rounded_up_and_writes_only_when_that_number_changes()
    {
        var window = Open(null);
        // 7.2 rounds up to 8, which is stored as 8 and reaches the audio service as 0.8.
        On(() => window.musicSlider.Value = 7.2f);
        Assert.Equal(8, OnFile().MusicVolume);
        Assert.Equal(0.8f * 1f, On(() => Services.Audio.MusicVolume), 3);
        // The deleted file serves as a write detector: 7.9 also rounds up to 8, so nothing is
        // saved and the file stays missing.
        File.Delete(SettingsPath);
        On(() => window.musicSlider.Value = 7.9f);
        Assert.False(File.Exists(SettingsPath), "a drag within the same number wrote the file");
        // Rounding up means that even 0.1 is stored as 1, and this change writes the file again.
        On(() => window.audioSlider.Value = 0.1f);
        Assert.Equal(1, OnFile().AudioVolume);
    }

    /// <summary>
    /// Each row holds a control's key, a reader for the setting it drives and the value expected
    /// there. A digit at the end of a key is the option chosen, which lets one dropdown appear
    /// twice; speed options 0 and 2 store 1 and 3.
    /// </summary>
    public static TheoryData<string, Func<SystemData, object>, object> Controls => new()
    {
        { "battleTypeDrop", s => s.BattleNumType, 2 },
        { "battleItemDrop", s => s.BattleItemType, 1 },
        { "interactTypeDrop", s => s.InteractType, 1 },
        { "battleSpeedDrop0", s => s.BattleSpeed, 1 },
        { "battleSpeedDrop2", s => s.BattleSpeed, 3 },
        { "iconTypeDrop", s => s.NpcIconType, 1 },
        { "autoBattleToggle", s => s.AutoBattle, true },
        { "missToggle", s => s.IsShowMission, true },
        { "fullScreenToggle", s => s.IsFullScreen, false },
        { "resolutionDrop", s => (s.ScreenWidth, s.ScreenHeight), (1280, 720) },
    };

    [Theory]
    [MemberData(nameof(Controls))]
    public void Each_control_writes_the_file_at_once(string control, Func<SystemData, object> stored, object expected)
    {
        var window = Open(null);
        On(() =>
        {
            // A key added to Controls needs a case here as well; without one no control is touched
            // and the row checks only the initial value.
            switch (control)
            {
                case "battleTypeDrop": window.battleTypeDrop.Value = 2; break;
                case "battleItemDrop": window.battleItemDrop.Value = 1; break;
                case "interactTypeDrop": window.interactTypeDrop.Value = 1; break;
                case "battleSpeedDrop0": window.battleSpeedDrop.Value = 0; break;
                case "battleSpeedDrop2": window.battleSpeedDrop.Value = 2; break;
                case "iconTypeDrop": window.iconTypeDrop.Value = 1; break;
                case "autoBattleToggle": window.autoBattleToggle.IsOn = true; break;
                case "missToggle": window.missToggle.IsOn = true; break;
                case "fullScreenToggle": window.fullScreenToggle.IsOn = false; break;
                case "resolutionDrop": window.resolutionDrop.Value = 0; break;
            }
        });
        // The same reader runs on the reloaded file and on the window's live data, so the two
        // cannot drift apart unnoticed.
        Assert.Equal(expected, stored(OnFile()));
        Assert.Equal(expected, On(() => stored(window.SysData)));
    }

    [Fact]
    public void Size_full_screen_and_portrait_style_apply_at_once()
    {
        var window = Open(null);
        On(() => window.resolutionDrop.Value = 0);
        On(() => window.fullScreenToggle.IsOn = false);
        // Each change sends the complete setting: the new size goes out with full screen still on,
        // then the switch goes out with the size just chosen.
        Assert.Equal(new[] { (1280, 720, true), (1280, 720, false) }, Screen.Set);
        On(() => window.iconTypeDrop.Value = 1);
        Assert.Equal(1, AssetBundleLoaderMgr.iconType);
        // Going back proves the style follows both ways and leaves the static value at 0.
        On(() => window.iconTypeDrop.Value = 0);
        Assert.Equal(0, AssetBundleLoaderMgr.iconType);
    }

    [Fact]
    public void A_dropdown_opened_by_a_click_picks_by_a_click()
    {
        var window = Open(null);
        Click(On(() => window.battleSpeedDrop));
        // The items are fetched after the click, since they belong to the opened list. The third
        // one, index 2, stores speed 3.
        var items = On(() => window.battleSpeedDrop.ShownItems.ToList());
        Assert.Equal(SettingsWindow.BattleSpeeds, On(() => items.Select(i => i.Caption.Text).ToArray()));
        Screenshot("settings-simple-window-speed-list");
        Click(items[2]);
        Assert.Equal(3, OnFile().BattleSpeed);
    }
}
