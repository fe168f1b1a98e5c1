/*
 * Presses keys on the main scene's input manager and checks what appears on screen. Escape must
 * bring up one quit question at a time, and Shift with G the test window, but only in debug mode.
 * The screen root is made before the input manager, because the windows are looked for on its
 * layers.
 */
using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Lorvane.Tests.Core;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Ui;

/// <summary>The main scene's keys on the drawing host: the quit question asked once at a time, and the test window in debug mode.</summary>
public class KeysTests : FrontTest
{
    public KeysTests(GpuHost host) : base(host)
    {
        StartScreen();
        Keys = On(() => new Node(nameof(InputMgr)).AddBehaviour<InputMgr>());
        Host.Frames(1);
    }

    private InputMgr Keys { get; }

    /// <summary>
    /// One frame sees the key down and one sees it up, so two taps in a row count as two separate
    /// presses.
    /// </summary>
    private void Tap(Key key)
    {
        Input.Press(key);
        Host.Frames(1);
        Input.Release(key);
        Host.Frames(1);
    }

    private List<ConfirmWindow> Questions() =>
        On(() => UIMain.PopupTrans!.GetBehavioursInChildren<ConfirmWindow>().Where(c => !c.Node.IsDestroyPending && !c.Node.IsDestroyed).ToList());

    [Theory]
    [InlineData("no")]
    [InlineData("close")]
    public void Esc_asks_once_and_asks_again_however_the_question_closed(string how)
    {
        using var told = new ToldLines();
        Tap(Key.Escape);
        Tap(Key.Escape);
        // The second Escape came while the question was open and must not have added another.
        var question = Assert.Single(Questions());
        Assert.Equal(("确定要退出游戏吗？\n请注意及时存档！", "退出确认"), On(() => (question._megText.Text, question._titleText.Text)));
        Assert.True(On(() => Keys.isQuiting));
        Screenshot("quit-question");

        Click(how == "no" ? question._cancelBtn! : question._closeBtn);
        Assert.Empty(Questions());
        Tap(Key.Escape);
        Assert.Single(Questions());
        // Three presses of Escape but two questions, as the second press was ignored. Neither way
        // of closing the first has asked the screen to quit; only the confirm button below does.
        Assert.Equal(2, told.Entries.Count(e => e.Kind == ToldKind.Confirm));
        Assert.False(Screen.QuitAsked);
        Click(Questions()[0]._confirmBtn);
        Assert.True(Screen.QuitAsked);
    }

    [Fact]
    public void Shift_G_does_nothing_without_debug_mode_and_shows_the_one_test_window_with_it()
    {
        try
        {
            Input.Press(Key.LeftShift);
            Tap(Key.G);
            Assert.Null(On(() => UIMain.NormalTrans!.GetBehaviourInChildren<TestWindow>(true)));

            InputMgr.IsDebugMode = true;
            Tap(Key.G);
            var window = On(() => UIMain.NormalTrans!.GetBehaviourInChildren<TestWindow>(true)!);
            Assert.True(On(() => window.Node.ActiveSelf));
            Screenshot("test-window");
            // The window is hidden and not destroyed, so the next tap must bring back this same
            // one.
            On(() => window.Node.SetActive(false));
            Tap(Key.G);
            Assert.Same(window, On(() => UIMain.NormalTrans!.GetBehavioursInChildren<TestWindow>(true).Single()));
            Assert.True(On(() => window.Node.ActiveSelf));
        }
        finally
        {
            // The flag is static and would outlive this test; Shift was held down through all the
            // taps and is let go here as well.
            InputMgr.IsDebugMode = false;
            Input.Release(Key.LeftShift);
        }
    }
}
