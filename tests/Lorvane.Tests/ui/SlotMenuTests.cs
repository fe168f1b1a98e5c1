/*
 * Long-presses cells of the save window and follows the menu into the note dialog and the delete
 * confirmation, checking both the stored slot and the cell on screen. The constructor writes the
 * fixture slots before the start screen opens, so the tests can rely on a filled cell at index 2
 * and an empty one at index 3. Hold brings up the menu, and MenuEntry then finds the button to
 * click.
 */
using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Lorvane.Tests.Core;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Ui;

/// <summary>A long press on a slot: the action menu, the note typed in the input dialog, and delete, clicked through.</summary>
public class SlotMenuTests : FrontTest
{
    public SlotMenuTests(GpuHost host) : base(host)
    {
        On(FrontShowcase.WriteFixtureSlots);
        StartScreen();
    }

    /// <summary>
    /// The button stays down for 45 frames so that it counts as a long press, and two more frames
    /// after the release let the menu appear.
    /// </summary>
    private void Hold(UiElement element)
    {
        Host.Frames(1);
        PointAt(WindowPointOf(element));
        Input.PressPointer(PointerButton.Left);
        Host.Frames(45);
        Input.ReleasePointer(PointerButton.Left);
        Host.Frames(2);
    }

    /// <summary>
    /// Fails when no menu is open, or when the caption is missing or occurs twice.
    /// </summary>
    private UiButton MenuEntry(string caption) => On(() =>
        UIMain.NormalTrans!.GetBehaviourInChildren<BoxWindow>()!.Content.GetBehavioursInChildren<UiButton>().Single(b => b.Node.GetBehaviourInChildren<UiText>()!.Text == caption));

    [Fact]
    public void A_long_press_offers_the_note_and_delete_and_the_note_is_written_as_typed()
    {
        var window = On(() => SaveWindow.Open(true, false)!);
        Host.Frames(40);
        var cell = On(() => window.gridList[2]);
        using var told = new ToldLines();
        Hold(On(() => cell.Node.GetBehaviour<UiElement>()!));
        // Holding alone must not ask for confirmation; that comes only after delete is chosen.
        Assert.DoesNotContain(told.Entries, e => e.Kind == ToldKind.Confirm);
        Screenshot("save-window-slot-menu");

        Click(MenuEntry("存档备注"));
        var input = On(() => UIMain.NormalTrans!.GetBehaviourInChildren<UICommonInput>()!);
        Assert.Equal(("输入备注", "山洞前，打山贼之前", "确认后该存档会显示已输入的备注信息"), On(() => (input.panelTitle.Text, input.input.Text, input.titleText.Text)));
        // The text looks like a size tag on purpose: the slot and the cell's tip must both keep it
        // character for character.
        On(() => input.input.Text = "<size=200>大");
        Screenshot("save-window-note-input");
        Click(input.confirmBtn);
        Host.Frames(2);
        Assert.Equal("<size=200>大", On(() => SaveGrid.ReadSlot("档1")!.SaveDescription));
        Assert.Equal("<size=200>大", On(() => cell.noteTip.tipStr));

        Hold(On(() => cell.Node.GetBehaviour<UiElement>()!));
        Click(MenuEntry("删除存档"));
        Click(On(() => UIMain.PopupTrans!.GetBehaviourInChildren<ConfirmWindow>()!._confirmBtn));
        // The cell fetched before the deletion is read again, so it has to be refreshed in place.
        Assert.Equal("无存档", On(() => cell.saveTimeText.Text));
        Assert.Contains(told.Entries, e => e.ToString() == "notice: 删除成功");
    }

    [Fact]
    public void A_long_press_on_an_empty_slot_opens_nothing()
    {
        var window = On(() => SaveWindow.Open(true, true)!);
        Host.Frames(40);
        Hold(On(() => window.gridList[3].Node.GetBehaviour<UiElement>()!));
        Assert.Null(On(() => UIMain.NormalTrans!.GetBehaviourInChildren<BoxWindow>()));
    }
}
