/*
 * Presses Esc in a running battle, answers the question with cancel and checks that the pause is
 * what it was before. Two things are compared each time: the engine's isSpeedPausing flag and what
 * the view shows, its panel and the button's caption. StepClock goes further than the flag and
 * measures whether the icons on the turn bar really move.
 */
using Lorvane.Platform;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Battle;

/// <summary>Esc in a battle: the quit question holds the battle, and its answer puts the battle back as it was.</summary>
public class BattlePauseTests(GpuHost host) : BattleWindowTest(host)
{
    private (BattleWindow Window, BattleWindowView View) OpenWithKeys()
    {
        var opened = OpenBattle();
        // Key presses reach the game through InputMgr, which the tests add themselves; the frame
        // after it lets the new behaviour start.
        On(() => new Node(nameof(InputMgr)).AddBehaviour<InputMgr>());
        Host.Frames(1);
        return opened;
    }

    private void PressEsc()
    {
        // The key is held for one frame and then let go, so it counts as one press; the two
        // further frames give the question time to appear.
        Input.Press(Key.Escape);
        Host.Frames(1);
        Input.Release(Key.Escape);
        Host.Frames(2);
    }

    private ConfirmWindow Question() => On(() => UIMain.PopupTrans!.GetBehaviourInChildren<ConfirmWindow>()!);

    /// <summary>
    /// One step of the turn clock once the fighter whose turn it was has acted and gone back to the
    /// bar's start: how far the bar's icons moved in it.
    /// </summary>
    private float StepClock(BattleWindow window) => On(() =>
    {
        var engine = window.Engine;
        engine.isPause = false;
        // Icons travel towards smaller X. Each is set at least 100 short of the end, so this small
        // step moves icons and does not start a turn.
        foreach (var unit in window.m_units) unit.speedGrid.X = Math.Max(unit.speedGrid.X, engine.unitSpeedEndPos + 100);
        float before = window.m_units.Sum(u => u.speedGrid.X);
        engine.BattleProcess(0.02f);
        // Positive when the icons moved forward, 0 when the clock stood still.
        return before - window.m_units.Sum(u => u.speedGrid.X);
    });

    [Fact]
    public void Esc_then_cancel_lets_the_turn_clock_run_again()
    {
        var (window, view) = OpenWithKeys();
        PressEsc();
        Assert.NotNull(Question());
        Assert.True(On(() => window.Engine.isSpeedPausing), "the battle runs on under the quit question");
        // The flag alone could be set while the clock runs on, so the movement is checked too.
        Assert.Equal(0, StepClock(window));

        Click(Question()._cancelBtn!);
        Host.Frames(3);
        Assert.False(On(() => window.Engine.isSpeedPausing), "the battle stays paused after the question");
        Assert.False(On(() => view.PausingPanel.ActiveSelf));
        Assert.Equal(BattleWindowView.PauseCaption, On(() => view.pauseBtn.Text));
        Assert.True(StepClock(window) > 0, "the turn clock does not move again");
    }

    [Fact]
    public void Esc_then_cancel_while_paused_by_the_button_leaves_it_paused_and_the_button_says_so()
    {
        var (window, view) = OpenWithKeys();
        Click(view.pauseBtn);
        Assert.True(On(() => window.Engine.isSpeedPausing));
        Assert.Equal(BattleWindowView.ResumeCaption, On(() => view.pauseBtn.Text));
        // The question now opens over a battle that is already paused, so cancel has to restore
        // that pause and not simply lift it.
        PressEsc();
        Click(Question()._cancelBtn!);
        Host.Frames(3);
        Assert.True(On(() => window.Engine.isSpeedPausing), "the button's pause was lifted by the question");
        Assert.True(On(() => view.PausingPanel.ActiveSelf));
        Assert.Equal(BattleWindowView.ResumeCaption, On(() => view.pauseBtn.Text));

        // The button must still work after the question: one click resumes.
        Click(view.pauseBtn);
        Assert.False(On(() => window.Engine.isSpeedPausing));
        Assert.Equal(BattleWindowView.PauseCaption, On(() => view.pauseBtn.Text));
    }
}
