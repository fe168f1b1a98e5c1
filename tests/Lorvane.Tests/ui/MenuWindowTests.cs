/*
 * Clicks through the in-game menu and checks which window, notice or question each button brings,
 * and when the achievement badge shows. The tests start with Open, which makes the screen root,
 * then a game root with its data, and only then the menu. Messages are recorded by ToldLines, so
 * what was said can be compared as an exact list in order.
 */
using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Lorvane.Tests.Core;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Ui;

/// <summary>The in-game menu clicked through: its buttons open their windows, quick load refuses without a slot, and the settings take the buttons' place.</summary>
public class MenuWindowTests(GpuHost host) : FrontTest(host)
{
    /// <summary>
    /// The data load is asserted, so a failure there shows up here and not as a puzzling one in the
    /// menu.
    /// </summary>
    private MenuWindow Open()
    {
        StartScreen();
        // The menu lives in a running game: a root over the shipped tables, with a new game.
        On(() => Assert.True(new Node("GameManager").AddBehaviour<GameManager>().InitializeData()));
        var menu = On(() => MenuWindow.Open()!);
        Host.Frames(2);
        return menu;
    }

    [Fact]
    public void The_six_buttons_open_save_load_help_and_settings_and_quick_load_needs_a_slot()
    {
        var menu = Open();
        Assert.False(On(() => menu.achievementNew.Node.ActiveSelf));
        Screenshot("menu-window");

        Click(menu.saveBtn);
        var save = On(() => UIMain.NormalTrans!.GetBehaviourInChildren<SaveWindow>()!);
        // Opened by the save button, the window stands on its save side and is not limited to
        // loading.
        Assert.True(On(() => save.saveToggle.IsOn && !save.onlyLoad));
        On(() => save.Node.Destroy());

        Click(menu.loadBtn);
        Host.Frames(1);
        // Both buttons open a SaveWindow, so the one destroyed above is left out and Single can
        // only find the new one.
        var load = On(() => UIMain.NormalTrans!.GetBehavioursInChildren<SaveWindow>().Single(w => !w.Node.IsDestroyPending && !w.Node.IsDestroyed));
        Assert.True(On(() => load.loadToggle.IsOn));
        On(() => load.Node.Destroy());

        using var told = new ToldLines();
        Click(menu.quickloadBtn);
        Click(menu.quicksaveBtn);
        // Without a slot, quick load gives a notice and asks nothing, while quick save asks first.
        // The question is then cancelled, so no slot is written and the next button can be
        // clicked.
        Assert.Equal(new[] { "notice: 没有快速存档，请先进行快速存档", "confirm: 确认窗口: 你确定要保存快速存档吗？" },
            told.Entries.Select(e => e.ToString()));
        Click(On(() => UIMain.PopupTrans!.GetBehaviourInChildren<ConfirmWindow>()!._cancelBtn!));

        Click(menu.helpBtn);
        Assert.NotNull(On(() => UIMain.NormalTrans!.GetBehaviourInChildren<HelpWindow>()));
        On(() => UIMain.NormalTrans!.GetBehaviourInChildren<HelpWindow>()!.Node.Destroy());

        Click(menu.settingsBtn);
        // The two panels swap: the buttons are hidden while the settings are shown.
        Assert.Equal((false, true), On(() => (menu.contentPanel.ActiveSelf, menu.settingsPanel.ActiveSelf)));
        Screenshot("menu-window-settings");
    }

    [Fact]
    public void The_achievement_button_carries_the_badge_and_opens_the_achievement_window()
    {
        var menu = Open();
        Assert.Same(On(() => menu.achievementBtn.Node), On(() => menu.achievementNew.Node.Parent));
        Assert.Equal("成就", On(() => menu.achievementBtn.Text));

        Click(menu.achievementBtn);

        Assert.NotNull(On(() => UIMain.NormalTrans!.GetBehaviourInChildren<AchievementWindow>()));
    }

    [Fact]
    public void Quick_load_of_a_damaged_slot_says_it_cannot_be_read_and_never_that_it_began()
    {
        // The file exists, so quick load gets as far as its question, but its content is no save
        // and the reading fails only after the confirm.
        On(() => File.WriteAllText(GameManager.FullSavePath(GameManager.QuickSaveSlot), "坏了"));
        var menu = Open();
        using var told = new ToldLines();
        Click(menu.quickloadBtn);
        // The expected error is announced before the click that causes it.
        ExpectErrors(1);
        Click(On(() => UIMain.PopupTrans!.GetBehaviourInChildren<ConfirmWindow>()!._confirmBtn));
        // The whole list is compared, so any further message, such as one that loading had begun,
        // would fail the test.
        Assert.Equal(new[] { "confirm: 确认窗口: 你确定要读取快速存档吗？", "notice: 该存档已损坏，无法读取！" },
            told.Entries.Select(e => e.ToString()));
    }

    [Fact]
    public void The_badge_shows_while_an_achievement_waits_to_be_claimed()
    {
        var menu = Open();
        Assert.False(On(() => menu.achievementNew.Node.ActiveSelf));
        var claim = On(() =>
        {
            var a = GameManager.GameDataIn.Achievements!.First(x => x is { IsPermanent: false });
            var unlocked = new AchievementSave { Id = a.Id };
            // The record is unlocked but not yet rewarded, which is what makes the badge show. The
            // save data is changed directly, so the menu has to be told to refresh.
            GameManager.SaveDataRT.UnlockAchievements.Add(unlocked);
            menu.UpdateUI();
            return unlocked;
        });
        Assert.True(On(() => menu.achievementNew.Node.ActiveSelf));
        Screenshot("menu-window-badge");
        On(() =>
        {
            // The achievement stays unlocked; marking it rewarded is enough to hide the badge at
            // the next refresh.
            claim.IsRewarded = true;
            menu.UpdateUI();
        });
        Assert.False(On(() => menu.achievementNew.Node.ActiveSelf));
    }
}
