namespace Lorvane;

/// <summary>
/// The display-only reward grid. Until the window is built, opening it logs what it would show and
/// closes at once, so content waiting for it to close goes on.
/// </summary>
public sealed class ShowRewardWindow
{
    public static void Open(BattleRewardData reward, Action? onClose)
    {
        StandIn.Note("ShowRewardWindow.Open", "no reward grid for \"" + reward.GetRewardMeg() + "\"; it closes at once");
        onClose?.Invoke();
    }
}
