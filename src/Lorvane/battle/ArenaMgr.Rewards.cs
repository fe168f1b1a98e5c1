namespace Lorvane;

public static partial class ArenaMgr
{
    public const string ExtraRewardText = "你获得了额外奖励";

    /// <summary>
    /// After an arena battle has closed: every fifth win brings a bundle more, every tenth a larger one,
    /// granted quietly and shown in the reward grid; an open arena window shows the new count.
    /// </summary>
    public static void OnBattleFinish(BattleState state)
    {
        if (state != BattleState.SUCCESS) return;
        int wins = GameManager.SaveDataRT.Arena;
        if (ExtraReward(wins) is { } bundle)
        {
            MessageHelper.ShowInfo(ExtraRewardText, 1);
            bundle.GetReward(false);
            ShowRewardWindow.Open(bundle, null);
        }
        UIMain.NormalTrans?.GetBehaviourInChildren<ArenaWindow>()?.UpdateUI();
    }

    /// <summary>The bundle a win count brings beyond the win's own pay, or none.</summary>
    public static BattleRewardData? ExtraReward(int wins)
    {
        if (wins <= 0 || wins % 5 != 0) return null;
        var bundle = new BattleRewardData { money = 2 * wins + 50, fame = 2 };
        bundle.RewardAdd("干将莫邪谱", 1);
        bundle.RewardAdd("装备补给·一", 1);
        bundle.RewardAdd("寻宝券", 1);
        if (wins % 10 == 0)
        {
            bundle.RewardAdd("装备补给·二", 1);
            bundle.RewardAdd("干将莫邪谱", 2);
            bundle.RewardAdd("蛋黄月饼", 1);
            bundle.RewardAdd("寻宝券", 3);
        }
        return bundle;
    }

    /// <summary>The items the extra bundles name; the content check wants each in the item table.</summary>
    public static IEnumerable<string> ExtraRewardItems() => ExtraReward(10)!.itemRewards.Select(e => e.Key);

    public static int DailyMoney(int wins) => Math.Clamp(wins / 5, 0, 20) * 50;

    /// <summary>Equipment points by day, from ten wins on; none below.</summary>
    public static int DailyPoints(int wins) => wins >= 10 ? Math.Clamp(wins / 10, 1, 20) : 0;

    /// <summary>
    /// The daily reward for the arena's wins, given quietly every new day: 50 money for every five wins
    /// (at most 20 times), and from ten wins one equipment point for every ten (at most 20).
    /// </summary>
    public static void GetDailyReward()
    {
        int wins = GameManager.SaveDataRT.Arena;
        MyHelper.AddMoney(DailyMoney(wins), false);
        if (wins >= 10) GameManager.Root.AddEquipPoint(DailyPoints(wins), false);
    }

    /// <summary>What the new day will pay, as the arena window tells it.</summary>
    public static string GetDailyRewardString()
    {
        int wins = GameManager.SaveDataRT.Arena;
        string text = DailyMoney(wins) + "金钱";
        if (wins >= 10) text += "，" + DailyPoints(wins) + "神兵点数";
        return text;
    }
}
