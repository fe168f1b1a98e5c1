using Lorvane.Platform;

namespace Lorvane;

/// <summary>The main scene's keys: Esc asks before quitting, and Left Shift with G opens the test window in debug mode.</summary>
public sealed partial class InputMgr
{
    public const string QuitQuestion = "确定要退出游戏吗？\n请注意及时存档！";
    public const string QuitTitle = "退出确认";

    /// <summary>A quit question is open; a second Esc then asks nothing more.</summary>
    public bool isQuiting;

    private Node? quitWindow;

    protected internal override void Update()
    {
        // However the question went (an answer, ×, the backdrop, a scene change) or if it never came, the
        // mark goes with it, so the next Esc asks again.
        if (isQuiting && quitWindow is not { IsDestroyed: false, IsDestroyPending: false, ActiveSelf: true }) isQuiting = false;
        var input = Services.Input;
        if (input.GetKeyDown(Key.Escape) && !isQuiting) AskToQuit();
        if (IsDebugMode && input.GetKey(Key.LeftShift) && input.GetKeyDown(Key.G)) ShowTestWindow();
    }

    private void AskToQuit()
    {
        isQuiting = true;
        var before = UIMain.PopupTrans?.Children.LastOrDefault();
        MessageHelper.ShowConfirm(QuitQuestion, Services.Screen.Quit, QuitTitle, () => isQuiting = false);
        var shown = UIMain.PopupTrans?.Children.LastOrDefault();
        quitWindow = shown != before && shown?.GetBehaviour<ConfirmWindow>() is not null ? shown : null;
        if (quitWindow is null) isQuiting = false;
    }

    /// <summary>The one test window, hidden or shown, brought to the front; made the first time.</summary>
    public static TestWindow? ShowTestWindow()
    {
        var window = UIMain.NormalTrans?.GetBehaviourInChildren<TestWindow>(true) ?? TestWindow.Open();
        if (window is null) return null;
        window.Node.SetActive(true);
        window.Node.SetAsLastSibling();
        return window;
    }
}
