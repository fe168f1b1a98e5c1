/*
 * Clicks through the real speech and menu windows with the pointer, over the shipped charts. Open
 * creates both windows on a fresh screen's popup layer and hands them to a conversation manager. A
 * test then starts a line or a menu, lets a few frames pass so that it appears, clicks, and lets
 * more frames pass before it reads what the callback received. Objects of the interface are read
 * and changed inside On.
 */
using Lorvane.Platform;
using Lorvane.Platform.Dialogue;
using Lorvane.Platform.Ui;
using Lorvane.Tests.Platform.Ui;
using Lorvane.Tests.Support;
using Microsoft.Xna.Framework;

namespace Lorvane.Tests.Story;

/// <summary>The real speech and menu windows, clicked through with the pointer as a player would.</summary>
public class DialogueWindowTests(GpuHost host) : UiTest(host)
{
    /// <summary>
    /// Gives back the menu's look rather than its window, since the tests need the buttons. The
    /// speech window is reached through the manager.
    /// </summary>
    private (DialogMgr Mgr, ChoiceWindowLook Menu) Open()
    {
        return On(() =>
        {
            var screen = NewScreen();
            var speech = SpeechWindowLook.Create(screen.Popup);
            var menuWindow = ChoiceWindowLook.Create(screen.Popup);
            var (charts, errors) = ChartLibrary.Load(ChartLibrary.DefaultFolder);
            Assert.Empty(errors);
            var mgr = DialogMgr.Create(null, charts, speech, menuWindow);
            var look = (ChoiceWindowLook)menuWindow.Look!;
            return (mgr, look);
        });
    }

    [Fact]
    public void A_click_anywhere_ends_the_line_and_calls_back_with_the_speaker()
    {
        var (mgr, _) = Open();
        string? finished = null;
        On(() => mgr.CreateDialog("百晓生", "少侠留步。", false, n => finished = n));
        Host.Frames(2);
        // The line is up but not clicked, so the callback must not have come yet.
        Assert.Null(finished);

        ClickAt(new Vector2(300, 300)); // nowhere near the text: the whole screen continues
        Host.Frames(2);
        Assert.Equal("百晓生", finished);
    }

    /// <summary>
    /// Each part lies on the window in its own way and could swallow the click. Whichever is hit,
    /// the line has to end.
    /// </summary>
    [Theory]
    [InlineData("box")]
    [InlineData("name")]
    [InlineData("portrait")]
    [InlineData("backdrop")]
    public void A_click_on_any_part_of_the_speech_window_ends_the_waiting_line(string where)
    {
        var (mgr, _) = Open();
        string? finished = null;
        On(() => mgr.CreateDialog("百晓生", "少侠留步。", false, n => finished = n));
        Host.Frames(2);
        var look = On(() => (SpeechWindowLook)SpeechWindowOf(mgr).Look!);
        Assert.True(On(() => look.waitMark.Node.ActiveInHierarchy), "no mark says the line waits for a click");
        UiElement part = where switch
        {
            "box" => look.storyText,
            "name" => look.nameText,
            "portrait" => look.portrait,
            _ => look.clickArea,
        };
        // The backdrop is clicked at a fixed point of the screen; the other parts are clicked
        // through their own element.
        if (where == "backdrop") ClickAt(new Vector2(300, 300));
        else Click(part);
        Host.Frames(2);
        Assert.Equal("百晓生", finished);
        Assert.False(On(() => look.waitMark.Node.ActiveInHierarchy), "the mark stays after the line ended");
    }

    /// <summary>
    /// Single also asserts that the manager knows exactly one speech window.
    /// </summary>
    private static SpeechWindow SpeechWindowOf(DialogMgr mgr) => mgr.allSpeechWindows.Single();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_painted_ground_goes_behind_a_line_only_when_nothing_else_is_behind_it(bool nothingBehind)
    {
        var (mgr, _) = Open();
        var look = On(() =>
        {
            var l = (SpeechWindowLook)SpeechWindowOf(mgr).Look!;
            l.backdrop.Sprite = DefaultPortrait.Get();
            // The look asks this function whether anything else is behind the line. It is replaced
            // before the line starts, so that the answer already applies when the window opens.
            l.BackdropWanted = () => nothingBehind;
            mgr.CreateDialog("王大婶", "孩子，你醒了。", false, _ => { });
            return l;
        });
        Host.Frames(1);
        Assert.Equal(nothingBehind, On(() => look.backdrop.Node.ActiveInHierarchy));
    }

    [Fact]
    public void Picking_the_third_option_with_the_pointer_gives_two()
    {
        var (mgr, menu) = Open();
        int? picked = null;
        // The quotes in the third option have to survive the trip through the menu's script, as
        // the caption check below shows.
        On(() => mgr.CreateOptions(new List<string> { "去华山", "去少林", "他说\"回木屋\"" }, i => picked = i));
        Host.Frames(2);
        var third = On(() => menu.optionButtons[2]);
        Assert.Equal("他说\"回木屋\"", On(() => third.Caption.Text));

        Click(third);
        Host.Frames(3);
        // Picks count from zero, so the third button reports 2.
        Assert.Equal(2, picked);
    }
}
