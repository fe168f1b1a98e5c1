using Lorvane.Platform;

namespace Lorvane;

/// <summary>
/// "battle-victory" and "battle-defeat": the "battle" fixture's fight fought to its end, held on the
/// reward window of its result.
/// </summary>
public static class BattleResultShowcase
{
    public static void Register()
    {
        Showcases.Register("battle-victory", () => WindowScreen.Open(BattleShowcase.Build, () => Show(BattleState.SUCCESS)));
        Showcases.Register("battle-defeat", () => WindowScreen.Open(BattleShowcase.Build, () => Show(BattleState.FAIL)));
    }

    /// <summary>
    /// Enters the fixture's battle and lets it fight itself out, the player made too strong to lose or
    /// too frail to live, until the spoils are granted.
    /// </summary>
    public static BattleEngine? Show(BattleState outcome)
    {
        BattleShowcase.Show();
        if (BattleWindow.Instance?.Engine is not { } battle || battle.UnitPlayer() is not { } player) return null;
        GameManager.SystemData.AutoBattle = true;
        battle.View.UpdateAutoUI(true);
        if (outcome == BattleState.SUCCESS) player.RTData.Attack = 100_000;
        else
        {
            player.RTData.Hp = 1;
            player.RTData.Dodge = 0;
        }
        if (battle.CanPlayerInteractCheck()) battle.BattleAuto(player);
        for (int step = 0; step < 200_000 && !battle.IsClosed && battle.Reward is not { Granted: true }; step++)
            battle.Tick(Time.FixedDeltaTime);
        return battle;
    }
}
