namespace Lorvane;

/// <summary>The result and leaving of the running battle, under the names the rest of the game calls.</summary>
public sealed partial class BattleWindow
{
    public Action<BattleState>? OnBattleFinish => Engine.OnBattleFinish;

    public Action<BattleState, BattleRewardData>? OnBattleReward => Engine.OnBattleReward;

    public void BattleResult(BattleState state) => Engine.BattleResult(state);

    public bool IsFailOrEscape() => Engine.IsFailOrEscape();

    public System.Collections.IEnumerator BattleResultCroutine() => Engine.BattleResultCroutine();

    public void BattleQuit() => Engine.BattleQuit();
}
