using Lorvane.Platform;

namespace Lorvane;

/// <summary>
/// What a battle does when one of its steps throws. A turn that stops half-way would leave the bar
/// standing for good, so the failure is reported once and the acting fighter's turn is finished as
/// usual; a result or a leaving that throws cannot be finished that way, so the battle leaves as an
/// escape instead. Either way the battle reaches an end.
/// </summary>
public sealed partial class BattleEngine
{
    private readonly HashSet<string> reportedFailures = new();

    /// <summary>The fighter whose turn it is, from the moment its icon reaches the end of the bar until the turn ends.</summary>
    private BattleUnit? turnUnit;

    /// <summary>Whether the end of the current turn is already on its way.</summary>
    private bool finishPending;

    /// <summary>Whether the turn's end is running now: a failure there cannot be mended by ending the turn again.</summary>
    private bool finishing;

    /// <summary>How many steps of this battle have failed so far.</summary>
    public int FailedSteps { get; private set; }

    /// <summary>Runs one step of a turn (the bar, a wait, a button of the player's side) under the battle's guard.</summary>
    internal void Step(string place, Action step)
    {
        try
        {
            step();
        }
        catch (Exception ex)
        {
            StepFailed(place, ex);
        }
    }

    private void StepFailed(string place, Exception ex)
    {
        ReportFailure(place, ex);
        if (IsClosed || !isBattleStart) return;
        try
        {
            FinishFailedTurn();
        }
        catch (Exception again)
        {
            ReportFailure("ending a failed battle turn", again);
            LeaveAsEscape();
        }
    }

    /// <summary>The same failure on every turn of a fighter is worth one line of the log per battle.</summary>
    private void ReportFailure(string place, Exception ex)
    {
        FailedSteps++;
        Record($"failed {place}: {ex.GetType().Name}");
        if (reportedFailures.Add(Guard.Message(place, ex))) Guard.Report("battle: " + place, ex);
    }

    /// <summary>A view call that threw: reported once per battle; the rule it showed goes on.</summary>
    internal void ViewFailed(string call, Exception ex) => ReportFailure("the battle view's " + call, ex);

    /// <summary>
    /// Closes what the failed step may have left open and ends the acting fighter's turn the usual way;
    /// when the turn's end was the step that failed, only the bar is set going again.
    /// </summary>
    private void FinishFailedTurn()
    {
        if (TargetCandidates is not null) CloseChooser();
        if (ItemChoices is not null) CloseItems();
        var unit = turnUnit ?? NowUnit;
        if (unit is null)
        {
            isPause = false;
            return;
        }
        if (finishing)
        {
            finishing = false;
            finishPending = false;
            unit.speedGrid.X = unitSpeedInitPos;
            unit.IsActioning = false;
            NowUnit = null;
            turnUnit = null;
            isPause = false;
            return;
        }
        if (finishPending) return;
        unit.CanAction = false;
        WaitFinishAction(unit);
    }

    /// <summary>
    /// Leaves a battle whose result or turn could not be finished, as an escape: nothing is paid, a
    /// series of repeated battles ends, and the rest is leaving as usual, the caller hearing of an escape.
    /// </summary>
    internal void LeaveAsEscape()
    {
        if (IsClosed) return;
        MarkEscape();
        isBattleStart = false;
        Guard.Run("battle: closing the reward window", Rewards.Close);
        BattleQuit();
    }

    /// <summary>Runs a part of leaving on its own, so one that throws neither keeps the battle open nor stops the rest.</summary>
    private void LeaveStep(string place, Action step)
    {
        try
        {
            step();
        }
        catch (Exception ex)
        {
            ReportFailure(place, ex);
            MarkEscape();
        }
    }

    private void MarkEscape()
    {
        if (battlestate == BattleState.ESCAPE && GameManager.Root.AutoBattleCount == 0) return;
        Log.Warning("battle: a step of the result or of leaving failed; the battle ends as an escape");
        battlestate = BattleState.ESCAPE;
        Record($"outcome {BattleState.ESCAPE} after a failure");
        EndSeries();
    }
}
