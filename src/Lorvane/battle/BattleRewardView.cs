using Lorvane.Platform;

namespace Lorvane;

/// <summary>
/// The reward window of a battle's result: opened empty while the spoils are counted, filled with the
/// bundle and the action that leaves the battle, and closed without that action during a series.
/// </summary>
public interface IBattleRewardView
{
    void Open();

    void UIInit(BattleRewardData reward, Action onClose, string title);

    /// <summary>Closes the window without running its close action.</summary>
    void Close();
}

/// <summary>
/// A reward window nobody sees: it closes itself at the battle's next step, as a player who closed it
/// at once would, so a battle run without a screen goes on through leaving.
/// </summary>
public class SelfClosingRewardView : IBattleRewardView
{
    private readonly BattleEngine battle;
    private bool closed;

    public SelfClosingRewardView(BattleEngine battle) => this.battle = battle;

    public virtual void Open() => closed = false;

    public virtual void UIInit(BattleRewardData reward, Action onClose, string title) =>
        battle.Schedule(0, () =>
        {
            if (closed) return;
            closed = true;
            onClose();
        });

    public virtual void Close() => closed = true;
}

/// <summary>
/// The reward summary on the normal layer. Without a screen to show it on, or once the player has
/// closed it while it was still empty, it leaves as the one nobody sees does.
/// </summary>
public sealed class BattleRewardView : SelfClosingRewardView
{
    private RewardWindow? window;

    public BattleRewardView(BattleEngine battle) : base(battle)
    {
    }

    /// <summary>The window shown; none when there is no screen or it is gone.</summary>
    public RewardWindow? Window => window is { Node: { IsDestroyed: false, IsDestroyPending: false } } ? window : null;

    public override void Open()
    {
        base.Open();
        window = UIMain.NormalTrans is null ? null : RewardWindow.Open();
        if (window is not null) window.titleText.Text = "";
    }

    public override void UIInit(BattleRewardData reward, Action onClose, string title)
    {
        if (Window is { } shown) shown.UIInit(reward, onClose, title);
        else base.UIInit(reward, onClose, title);
    }

    public override void Close()
    {
        base.Close();
        if (Window is { } shown)
        {
            if (shown.Node.GetBehaviour<UISimpleBackground>() is not null) UISimpleBackground.Close(shown.Node);
            else shown.Node.Destroy();
        }
        window = null;
    }
}
