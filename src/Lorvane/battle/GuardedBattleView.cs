/*
 * Forwards each call of the battle to the wrapped view and keeps the exceptions of display calls
 * away from the rules. A guarded method calls inner inside its own try and, on any exception,
 * hands its own name and the exception to battle.ViewFailed, then returns normally. The two
 * questions with a result answer false after a failure. UpdateFunctionUI, ShowTargetChooser and
 * ShowItemPanel have no try, so their exceptions travel on to the caller. No call is tried again,
 * and no state is kept beyond the two references.
 */
namespace Lorvane;

/// <summary>
/// The battle's view behind a guard. What a view shows or plays never decides a battle, so a call
/// that throws is reported once and the rule goes on as if it had been shown. The calls that put a
/// question to the player (the action buttons, the target chooser, the item panel) let the failure
/// through: a turn waiting on a question nobody sees would wait for good, so the battle's step guard
/// ends that turn instead.
/// </summary>
internal sealed class GuardedBattleView : IBattleView
{
    /// <summary>
    /// Needed for reporting alone: failures go to its ViewFailed, and no rule or state of the
    /// battle is read here.
    /// </summary>
    private readonly BattleEngine battle;
    /// <summary>
    /// Reached through explicit forwarders. IBattleView gives its methods default bodies, so a
    /// method added there without a forwarder here would still compile, but its default would run
    /// and this view would never hear of the call.
    /// </summary>
    private readonly IBattleView inner;

    /// <summary>
    /// Stores both references and calls nothing on either, so neither has to be ready for use yet.
    /// </summary>
    public GuardedBattleView(BattleEngine battle, IBattleView inner)
    {
        this.battle = battle;
        this.inner = inner;
    }

    /// <summary>The view the calls reach.</summary>
    public IBattleView Inner => inner;

    public void ReceiveDemage(BattleUnit unit, BattleAttributeType kind, double amount, bool isHit)
    {
        try
        {
            inner.ReceiveDemage(unit, kind, amount, isHit);
        }
        catch (Exception ex)
        {
            // The name given is the method that failed, which is why each method has its own try
            // rather than sharing one. ViewFailed itself runs outside the try, so an exception
            // from it would reach the caller.
            battle.ViewFailed(nameof(ReceiveDemage), ex);
        }
    }

    public void UpdateCritDodge(BattleUnit unit, bool isCrit)
    {
        try
        {
            inner.UpdateCritDodge(unit, isCrit);
        }
        catch (Exception ex)
        {
            battle.ViewFailed(nameof(UpdateCritDodge), ex);
        }
    }

    public void UpdateBuff(BattleUnit unit, string name, int layer, bool removed)
    {
        try
        {
            inner.UpdateBuff(unit, name, layer, removed);
        }
        catch (Exception ex)
        {
            // The update is not sent again, so after a failure the view may show an old layer
            // count until the next update of that buff.
            battle.ViewFailed(nameof(UpdateBuff), ex);
        }
    }

    public void ShowActionLabel(BattleUnit unit, string text)
    {
        try
        {
            inner.ShowActionLabel(unit, text);
        }
        catch (Exception ex)
        {
            battle.ViewFailed(nameof(ShowActionLabel), ex);
        }
    }

    public void UpdateState(BattleUnit unit, bool selected)
    {
        try
        {
            inner.UpdateState(unit, selected);
        }
        catch (Exception ex)
        {
            battle.ViewFailed(nameof(UpdateState), ex);
        }
    }

    public void PlayAudio(string name, float volume, float speed)
    {
        try
        {
            inner.PlayAudio(name, volume, speed);
        }
        catch (Exception ex)
        {
            battle.ViewFailed(nameof(PlayAudio), ex);
        }
    }

    public void PlaySkillAudio(string name, float volume, float speed)
    {
        try
        {
            inner.PlaySkillAudio(name, volume, speed);
        }
        catch (Exception ex)
        {
            battle.ViewFailed(nameof(PlaySkillAudio), ex);
        }
    }

    /// <summary>
    /// A missing unit or button is passed on as it is; choosing between cell and button is left to
    /// the inner view.
    /// </summary>
    public void PlayEffect(string name, BattleUnit? unit, string? button)
    {
        try
        {
            inner.PlayEffect(name, unit, button);
        }
        catch (Exception ex)
        {
            battle.ViewFailed(nameof(PlayEffect), ex);
        }
    }

    public void PlayMusic(string name, float volume)
    {
        try
        {
            inner.PlayMusic(name, volume);
        }
        catch (Exception ex)
        {
            battle.ViewFailed(nameof(PlayMusic), ex);
        }
    }

    public void AddMessage(string line)
    {
        try
        {
            inner.AddMessage(line);
        }
        catch (Exception ex)
        {
            battle.ViewFailed(nameof(AddMessage), ex);
        }
    }

    public void ShowBackground(string? name)
    {
        try
        {
            inner.ShowBackground(name);
        }
        catch (Exception ex)
        {
            battle.ViewFailed(nameof(ShowBackground), ex);
        }
    }

    public void ShowStart()
    {
        try
        {
            inner.ShowStart();
        }
        catch (Exception ex)
        {
            battle.ViewFailed(nameof(ShowStart), ex);
        }
    }

    /// <summary>
    /// Unguarded for removing the buttons (false) as well as for building them (true).
    /// </summary>
    public void UpdateFunctionUI(BattleUnit unit, bool isCreate) => inner.UpdateFunctionUI(unit, isCreate);

    public void ShowAutoToggle(bool shown)
    {
        try
        {
            inner.ShowAutoToggle(shown);
        }
        catch (Exception ex)
        {
            battle.ViewFailed(nameof(ShowAutoToggle), ex);
        }
    }

    public void UpdateAutoUI(bool auto)
    {
        try
        {
            inner.UpdateAutoUI(auto);
        }
        catch (Exception ex)
        {
            battle.ViewFailed(nameof(UpdateAutoUI), ex);
        }
    }

    /// <summary>
    /// Closing the chooser with null takes the same unguarded path as opening it.
    /// </summary>
    public void ShowTargetChooser(IReadOnlyList<BattleUnit>? candidates) => inner.ShowTargetChooser(candidates);

    public void ShowPause(bool paused)
    {
        try
        {
            inner.ShowPause(paused);
        }
        catch (Exception ex)
        {
            battle.ViewFailed(nameof(ShowPause), ex);
        }
    }

    public void ShowItemPanel(BattleUnit unit, IReadOnlyList<ItemSave> items) => inner.ShowItemPanel(unit, items);

    /// <summary>
    /// Guarded, unlike ShowItemPanel: closing the panel asks the player nothing, so no turn can be
    /// left waiting on it.
    /// </summary>
    public void HideItemPanel()
    {
        try
        {
            inner.HideItemPanel();
        }
        catch (Exception ex)
        {
            battle.ViewFailed(nameof(HideItemPanel), ex);
        }
    }

    public bool HaveEffect(string name)
    {
        try
        {
            return inner.HaveEffect(name);
        }
        catch (Exception ex)
        {
            battle.ViewFailed(nameof(HaveEffect), ex);
            // False is also the interface's default answer, so a failed look-up reads as "no such
            // effect" and the caller's fallback applies.
            return false;
        }
    }

    public bool HaveSkillAudio(string name)
    {
        try
        {
            return inner.HaveSkillAudio(name);
        }
        catch (Exception ex)
        {
            battle.ViewFailed(nameof(HaveSkillAudio), ex);
            // As in HaveEffect, a failed look-up counts as a missing sound.
            return false;
        }
    }
}
