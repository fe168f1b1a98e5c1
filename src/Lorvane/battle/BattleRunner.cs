using Lorvane.Platform;

namespace Lorvane;

/// <summary>The player's choices in a battle nobody clicks: tests and benchmarks answer them with a policy.</summary>
public interface IBattlePolicy
{
    /// <summary>The player's side may act: call an action of the battle (attack, skill, item, escape).</summary>
    void ChooseAction(BattleEngine battle, BattleUnit unit);

    /// <summary>The target chooser is open: pick with <see cref="BattleEngine.ChooseTarget"/> or cancel.</summary>
    void ChooseTarget(BattleEngine battle, IReadOnlyList<BattleUnit> candidates);

    /// <summary>The item panel is open: pick with <see cref="BattleEngine.ChooseItem"/> or close it.</summary>
    void ChooseItem(BattleEngine battle, IReadOnlyList<ItemSave> items) => battle.CloseItems();
}

/// <summary>Fights the player's side by the automatic rules and picks the first candidates.</summary>
public sealed class AutoPolicy : IBattlePolicy
{
    public static readonly AutoPolicy Instance = new();

    public void ChooseAction(BattleEngine battle, BattleUnit unit) => battle.BattleAuto(unit);

    public void ChooseTarget(BattleEngine battle, IReadOnlyList<BattleUnit> candidates) => battle.ChooseTarget(candidates[0]);
}

/// <summary>How a headless battle ended: its outcome, or a timeout when the turn cap came first.</summary>
public readonly record struct BattleRun(BattleState State, bool TimedOut, int Turns, double Seconds);

/// <summary>
/// Runs a battle to its end with no frame loop: fixed steps while the bar moves, a jump to the next
/// wait while a fighter acts or the result is counted, and the policy whenever the player must choose.
/// The reward window of a battle nobody watches closes itself, so the run goes on through leaving the
/// battle; a defeat that ends the game ends the run there.
/// </summary>
public static class BattleRunner
{
    public static BattleRun Run(BattleEngine battle, IBattlePolicy policy, int maxTurns = 1000, float fixedDt = Time.DefaultFixedDeltaTime) =>
        Drive(battle, policy, maxTurns, fixedDt, untilOutcome: false);

    /// <summary>
    /// Runs the fight alone: the battle until its outcome is fixed, then closes it there without the
    /// result, the spoils or leaving, so nothing is granted, counted or carried back.
    /// </summary>
    public static BattleRun RunToOutcome(BattleEngine battle, IBattlePolicy policy, int maxTurns = 1000, float fixedDt = Time.DefaultFixedDeltaTime)
    {
        var run = Drive(battle, policy, maxTurns, fixedDt, untilOutcome: true);
        battle.Abandon();
        return run;
    }

    /// <summary>The most fixed steps of the bar taken at once: enough to cross it at the slowest pace.</summary>
    private const int BarSteps = 1000;

    private static BattleRun Drive(BattleEngine battle, IBattlePolicy policy, int maxTurns, float fixedDt, bool untilOutcome)
    {
        int stalled = 0;
        while (!battle.IsClosed && !battle.IsGameOver && !(untilOutcome && battle.battlestate != BattleState.NULL))
        {
            if (battle.isBattleStart && battle.Turns > maxTurns)
            {
                battle.Abandon();
                return new BattleRun(BattleState.NULL, true, battle.Turns, battle.Now);
            }
            double before = battle.Now;
            int turns = battle.Turns;
            if (battle.TargetCandidates is { Count: > 0 } candidates) policy.ChooseTarget(battle, candidates);
            else if (battle.ItemChoices is { } items) policy.ChooseItem(battle, items);
            else if (battle.CanPlayerInteractCheck()) policy.ChooseAction(battle, battle.NowUnit!);
            else if (battle.isBattleStart && !battle.isPause && !battle.isSpeedPausing) battle.RunBar(fixedDt, BarSteps);
            else if (battle.HasWaits) JumpToNextWait(battle, fixedDt);
            else throw new InvalidOperationException("the battle waits for nothing: no wait is pending and nobody may act");
            // A policy that answers without acting would spin here for ever.
            stalled = battle.Now == before && battle.Turns == turns && battle.CanPlayerInteractCheck() ? stalled + 1 : 0;
            if (stalled > 100) throw new InvalidOperationException("the policy did not act on the player's turn");
        }
        return new BattleRun(battle.battlestate, false, battle.Turns, battle.Now);
    }

    /// <summary>Skips the steps in which nothing can happen, then takes the step in which the next wait comes due.</summary>
    private static void JumpToNextWait(BattleEngine battle, float fixedDt)
    {
        double due = battle.NextDue;
        double now = battle.Now;
        // The time the idle steps reach, summed as the steps would sum it.
        FixedSteps.Before(ref now, fixedDt, due, int.MaxValue);
        battle.IdleUntil(now);
        battle.Tick(fixedDt);
    }
}
