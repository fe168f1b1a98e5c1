namespace Lorvane;

/// <summary>The endless arena.</summary>
public static class ArenaMgr
{
    /// <summary>
    /// The daily reward for the arena's wins, given quietly every new day: 50 money for every five wins
    /// (at most 20 times), and from ten wins one equipment point for every ten (at most 20).
    /// </summary>
    public static void GetDailyReward()
    {
        int wins = GameManager.SaveDataRT.Arena;
        MyHelper.AddMoney(Math.Clamp(wins / 5, 0, 20) * 50, false);
        if (wins >= 10) GameManager.Root.AddEquipPoint(Math.Clamp(wins / 10, 1, 20), false);
    }
}
