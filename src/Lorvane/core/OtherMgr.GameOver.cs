namespace Lorvane;

public static partial class OtherMgr
{
    /// <summary>Ends the run on the game-over window.</summary>
    public static void ShowGameOver() =>
        UtilityHelper.CreateFromResources(UtilityHelper.TemplatePrefix + GameOverWindow.Template, UIMain.NormalTrans);
}
