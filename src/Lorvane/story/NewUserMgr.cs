using Lorvane.Platform;

namespace Lorvane;

/// <summary>The new-player guide's offer, made once per saved game.</summary>
public static class NewUserMgr
{
    public const string Question = "是否进行新手教程？", Title = "新手教程";

    public const string DeclinedLine = "游戏时请注意及时存档，点击右上角的菜单按钮可调出存档界面，游戏中每过一天会自动存档。\n在过剧情前请注意存档，某些剧情战斗如果失败就会导致游戏结束";

    /// <summary>The step of a save declined: it is never asked again.</summary>
    public const int Declined = 999;

    /// <summary>
    /// Offers the guide while the save has never answered it (its step is -1). A guide left half way
    /// is not offered again, nor does it resume.
    /// </summary>
    public static void StartNewUser()
    {
        if (GameManager.SaveDataRT.NewUserStep != -1) return;
        MessageHelper.ShowConfirm(Question, Accept, Title, Decline);
    }

    private static void Accept()
    {
        GameManager.SaveDataRT.NewUserStep = 0;
        if (NewUserWindow.Open() is null) Log.Warning("the guide's window could not be opened");
    }

    private static void Decline()
    {
        GameManager.SaveDataRT.NewUserStep = Declined;
        if (DialogMgr.Instance is not { } dialog) return;
        dialog.CreateDialog(DialogMgr.Narrator, DeclinedLine, false, null);
        // The line is up now, so the pause lands on the window showing it: a tap still held from the
        // dialog's button does not skip it.
        dialog.BlockSpeechClick(0.5f);
    }
}
