namespace Lorvane;

public sealed partial class BattleEngine
{
    /// <summary>Each icon moves this many bar units per second at pace 1.</summary>
    public const float BarPace = 1300f;

    /// <summary>The pace of a fighter of speed s on the bar: faster fighters gain less and less, from 0.4 up to 4.</summary>
    public static float PaceFactor(float s)
    {
        float f = s switch
        {
            <= 100 => 0.4f + 0.004f * s,
            <= 200 => 0.8f + 0.003f * (s - 100),
            <= 400 => 1.1f + 0.0025f * (s - 200),
            <= 600 => 1.6f + 0.002f * (s - 400),
            _ => 2.0f + 0.001f * (s - 600),
        };
        return Math.Clamp(f, 0.4f, 4f);
    }

    /// <summary>The bar's factor of the battle-speed setting.</summary>
    public static float SpeedFactor(int battleSpeed) => battleSpeed switch
    {
        < 2 => 1f,
        2 => 1.4f,
        _ => 1.8f,
    };

    /// <summary>
    /// The bar's step: living icons move toward the end in fighter order; the first to reach it takes
    /// the turn and the fighters after it do not move in this step.
    /// </summary>
    public void BattleProcess(float fixedDt)
    {
        if (!isBattleStart || isPause || isSpeedPausing) return;
        float k = SpeedFactor(GameManager.SystemData.BattleSpeed);
        for (int i = 0; i < m_units.Count && !isPause && !isSpeedPausing; i++)
        {
            var unit = m_units[i];
            if (unit.IsDead)
            {
                unit.speedGrid.Shown = false;
                continue;
            }
            unit.speedGrid.X -= BarStep(unit, fixedDt, k);
            if (unit.speedGrid.X > unitSpeedEndPos) continue;
            unit.speedGrid.X = unitSpeedEndPos;
            isPause = true;
            turnUnit = unit;
            finishPending = false;
            WaitPreAction(unit);
            return;
        }
    }

    /// <summary>How far the unit's icon moves in one fixed step.</summary>
    private static float BarStep(BattleUnit unit, float fixedDt, float k) => fixedDt * BarPace * PaceFactor((float)unit.RTData.Speed) * k;

    /// <summary>
    /// Fixed steps of the bar, as many <see cref="Tick"/>s would take them, up to the step in which an icon
    /// reaches the end or a wait comes due, at most steps of them. The steps before that one only move
    /// the living icons and the battle time, with the same sums in the same order; the last is an
    /// ordinary tick. A headless run crosses the bar this way.
    /// </summary>
    internal void RunBar(float fixedDt, int steps)
    {
        int most = steps - 1;
        if (most > 0 && isBattleStart && !isPause && !isSpeedPausing) QuietSteps(fixedDt, most);
        Tick(fixedDt);
    }

    /// <summary>
    /// Takes the steps, at most most, after which no icon has reached the end and no wait has come due.
    /// Each living icon follows its <see cref="BarPath"/>, so the steps cost one look each rather than
    /// a subtraction per step and icon.
    /// </summary>
    private void QuietSteps(float fixedDt, int most)
    {
        float k = SpeedFactor(GameManager.SystemData.BattleSpeed);
        float end = unitSpeedEndPos;
        int quiet = most;
        foreach (var unit in m_units)
        {
            if (unit.IsDead) continue;
            var icon = unit.speedGrid;
            var path = BarPath.Find(icon, BarStep(unit, fixedDt, k), end, most);
            quiet = Math.Min(quiet, path.Beyond(icon.PathAt));
        }
        double now = Now;
        int taken = quiet;
        if (waits.Count == 0) FixedSteps.After(ref now, fixedDt, quiet);
        else taken = FixedSteps.Before(ref now, fixedDt, NextDue, quiet);
        if (taken <= 0) return;
        foreach (var unit in m_units)
        {
            var icon = unit.speedGrid;
            if (unit.IsDead)
            {
                icon.Shown = false;
                continue;
            }
            icon.PathAt += taken;
            icon.X = icon.Path!.Places[icon.PathAt];
        }
        Now = now;
    }

    /// <summary>The start of a turn: an enemy waits a moment first; the player's side gets its buttons at once.</summary>
    public void WaitPreAction(BattleUnit unit)
    {
        if (unit.IsDead) return;
        Turns++;
        Shown.UpdateState(unit, true);
        if (!unit.IsPlayerTeam())
        {
            Schedule(battleWaitTime, WaitKind.PreAction, unit);
            return;
        }
        if (GameManager.SystemData.AutoBattle) ShowAutoToggle(false);
        else Shown.UpdateFunctionUI(unit, true);
        PreAction(unit);
    }

    /// <summary>The turn-start phase, then the stun tests; a fighter that passes them acts.</summary>
    public void PreAction(BattleUnit unit)
    {
        unit.HandleBuff(1);
        ExecuteBattleEffect(BattleEffectMoment.Turn, unit);
        if (unit.IsDead)
        {
            // Its own bleeding or poison killed it: the fallen do not strike, the turn just ends.
            NowUnit = unit;
            unit.CanAction = false;
            if (isBattleStart) WaitFinishAction(unit);
            return;
        }
        bool stunned = true;
        if (MyHelper.Rate(unit.GetBuffLayer("晕眩") * 0.01f)) unit.Action = Dizzy;
        else if (MyHelper.Rate(unit.GetBuffLayer("迷惑") * 0.01f)) unit.Action = Confuse;
        else if (unit.GetBuffLayer(BattleUnit.ShiChong) >= 1 && MyHelper.Rate(0.75f)) unit.Action = BattleUnit.ShiChong;
        else stunned = false;
        if (stunned) BattleActionSettle(unit);
        unit.CanAction = !stunned;
        NowUnit = unit;
        if (stunned) return;
        unit.IsActioning = false;
        if (unit.Kind == BattleUnitKind.Enemy) EnemyAction(unit);
        else if (GameManager.SystemData.AutoBattle) BattleAuto(unit);
    }

    /// <summary>Ends a turn after the usual pause.</summary>
    public void WaitFinishAction(BattleUnit unit)
    {
        finishPending = true;
        Schedule(battleWaitTime, WaitKind.FinishAction, unit);
    }

    /// <summary>The end of every turn: buttons away, turn-end phase, a little inner force back, and the bar runs again.</summary>
    public void FinishAction(BattleUnit unit)
    {
        finishing = true;
        Shown.UpdateFunctionUI(unit, false);
        if (!AutoToggleShown) ShowAutoToggle(true);
        Shown.UpdateState(unit, false);
        unit.HandleBuff(2);
        unit.ChangeMp((float)(0.05 * unit.RTData.Mplimit), true);
        unit.speedGrid.X = unitSpeedInitPos;
        unit.IsActioning = false;
        NowUnit = null;
        turnUnit = null;
        finishPending = finishing = false;
        isPause = false;
    }

    private void ShowAutoToggle(bool shown)
    {
        AutoToggleShown = shown;
        Shown.ShowAutoToggle(shown);
    }

    public const string Dizzy = "Dizzy";
    public const string Confuse = "Confuse";
}
