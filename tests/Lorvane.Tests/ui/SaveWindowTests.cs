/*
 * Checks SaveWindow as a whole, with real clicks on its slots, tabs and dialog. The base and the
 * constructor prepare the screen and the fixture slots; a test then opens the window in one of its
 * modes, lets frames pass so the list is ready, and clicks. What the player is told is collected
 * in ToldLines.
 */
using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Lorvane.Tests.Core;
using Lorvane.Tests.Platform.Ui;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Ui;

/// <summary>The save window from its template over the shipped bundles, clicked through as a player would.</summary>
public class SaveWindowTests : FrontTest
{
    public SaveWindowTests(GpuHost host) : base(host)
    {
        // The slot files come first, because cells read them when a window opens.
        On(FrontShowcase.WriteFixtureSlots);
        StartScreen();
    }

    /// <summary>
    /// The clickable element sits on the cell's own node.
    /// </summary>
    private static UiElement Face(SaveGrid grid) => grid.Node.GetBehaviour<UiElement>()!;

    [Fact]
    public void In_a_running_game_both_tabs_list_twelve_slots_and_clicks_ask_or_refuse()
    {
        // The first argument decides whether the tabs are there: with false, in the next test,
        // both are hidden and every cell is load-only.
        var window = On(() => SaveWindow.Open(true, true)!);
        Host.Frames(40);
        Assert.Equal(GameManager.SlotNames, On(() => window.gridList.Select(g => g.slotText.Text).ToList()));
        Assert.True(On(() => window.saveToggle.IsOn && window.saveToggle.Node.ActiveSelf && window.gridList.All(g => g.isSave)));
        Screenshot("save-window-save-tab");

        using var told = new ToldLines();
        // Slot 0 is the auto-save, which refuses a manual save; slot 4 is 档3, which has a file and
        // so asks to overwrite.
        Click(Face(window.gridList[0]));
        Click(Face(window.gridList[4]));
        Assert.Equal(new[] { "notice: 该栏位为自动存档，无法手动保存！", "confirm: 储存: 要覆盖存档：档3吗？" },
            told.Entries.Select(e => e.ToString()));
        var confirm = On(() => UIMain.PopupTrans!.GetBehaviourInChildren<ConfirmWindow>()!);
        Assert.Equal("储存", On(() => confirm._titleText.Text));
        // The dialog is closed before the tab is clicked, so it does not stand over the window.
        Click(confirm._cancelBtn!);

        Click(window.loadToggle);
        Host.Frames(40);
        Assert.True(On(() => window.gridList.All(g => !g.isSave)));
        // Drops the lines of the save tab, so the next check sees the load tab's answer alone.
        told.Entries.Clear();
        Click(Face(window.gridList[3]));
        Assert.Equal(new[] { "notice: 该栏位无数据，无法读档！" }, told.Entries.Select(e => e.ToString()));
        Screenshot("save-window-load-tab");
    }

    [Fact]
    public void The_load_only_window_hides_its_tabs_and_an_empty_slot_does_nothing()
    {
        var window = On(() => SaveWindow.Open(false, true)!);
        Host.Frames(40);
        Assert.False(On(() => window.saveToggle.Node.ActiveSelf || window.loadToggle.Node.ActiveSelf));
        Assert.True(On(() => window.onlyLoad && window.gridList.All(g => g.onlyLoad && !g.isSave)));
        using var told = new ToldLines();
        // The same empty slot gave a notice in the load tab; here it stays silent.
        Click(Face(window.gridList[3]));
        Assert.Empty(told.Entries);
        Screenshot("save-window-load-only");
    }

    [Fact]
    public void A_note_shows_as_typed_in_a_tip_after_0_3_seconds()
    {
        On(() =>
        {
            // The note is written into the file before the window opens, so the cell picks it up
            // as it loads.
            var save = SaveGrid.ReadSlot("档1")!;
            save.SaveDescription = "<size=200>大";
            SaveFile.Write("档1", save);
        });
        var window = On(() => SaveWindow.Open(true, false)!);
        Host.Frames(40);
        PointAt(WindowPointOf(Face(window.gridList[2])));
        // The looks at 10 and at 22 frames lie on either side of the tip's wait of 0.3 seconds.
        Host.Frames(10);
        Assert.False(On(() => window.gridList[2].noteTip.isCreated));
        Host.Frames(12);
        Assert.True(On(() => window.gridList[2].noteTip.isCreated));
        var tip = On(() => window.gridList[2].noteTip.tip!.GetBehaviourInChildren<UiText>()!);
        // IsRich is false, which is what keeps the size tag as visible text.
        Assert.Equal(("<size=200>大", false), On(() => (tip.Text, tip.IsRich)));
        Screenshot("save-window-note-tip");
    }
}
