using Lorvane.Platform;

namespace Lorvane;

/// <summary>
/// The rules of the adventures: a fee, a line-up of scaled copies of persons, and on a win coins, extra
/// experience, association experience and by chance art fragments added to the battle's spoils.
/// </summary>
public sealed partial class PetMaoXianWindow
{
    /// <summary>Per adventure, the persons fought and their strength × 10.</summary>
    public required StringToIntList[] AllEnemys;

    /// <summary>The adventure being fought; the reward read when the battle ends.</summary>
    public int currentIndex;

    private static readonly int[] Fees = { 500, 800, 1000, 2000, 3000, 5000, 8000 };

    public static int GetMoney(int index) => index >= 0 && index < Fees.Length ? Fees[index] : 100;

    /// <summary>One adventure's pay on a win: coins from Lo to Hi, extra experience, and the two fragment chances.</summary>
    public readonly record struct Pay(int CoinsLo, int CoinsHi, int Exp, float First, float Second);

    private static readonly Pay[] Rewards =
    {
        new(1, 1, 50, 0.05f, 0.02f), new(2, 2, 50, 0.06f, 0.025f), new(2, 3, 60, 0.068f, 0.03f), new(3, 4, 70, 0.078f, 0.035f),
        new(3, 5, 80, 0.089f, 0.041f), new(4, 6, 90, 0.099f, 0.049f), new(5, 7, 100, 0.11f, 0.06f),
    };

    public static Pay GetPay(int index) => index >= 0 && index < Rewards.Length ? Rewards[index] : new Pay(1, 1, 100, 0.02f, 0.01f);

    public static readonly IReadOnlyList<string> FirstFragments = new[] { "连续拳", "居合斩", "泰山压顶", "飞叶快刀" };
    public static readonly IReadOnlyList<string> SecondFragments = new[] { "雷电拳", "旋风刀", "地球上投", "电光一闪" };
    public const string FragmentSuffix = "碎片";
    public const string AssociationExpNotice = "口袋协会经验+5";
    public const int AssociationExp = 5;

    /// <summary>"花费金钱:" and the fee, then the line-up's names; the last character of the whole is dropped.</summary>
    public static string HoverText(int index, StringToIntList lineUp)
    {
        string text = "花费金钱:" + GetMoney(index) + "\n敌方阵容：\n" + string.Concat(lineUp.List.Select(e => e.Key + "、"));
        return text[..^1];
    }

    /// <summary>
    /// Starts adventure index when its fee is at hand. The line-up is made before the fee is paid, so a
    /// person missing from the game, or a battle refused because another runs, costs nothing.
    /// </summary>
    public bool MaoXian(int index)
    {
        currentIndex = index;
        int fee = GetMoney(index);
        if (!MyHelper.CheckMoney(fee, true)) return false;
        if (index < 0 || index >= AllEnemys.Length)
        {
            Log.Warning($"there is no adventure {index}; nothing is fought");
            return false;
        }
        var enemies = new List<Npc>();
        foreach (var entry in AllEnemys[index].List)
        {
            if (NpcMgr.GetRTNpc(entry.Key) is not { } person)
            {
                Log.Warning($"adventure {index} names '{entry.Key}', who is not in the game; the adventure does not start");
                return false;
            }
            enemies.Add(NpcMgr.CloneNpcWithFactor(person, entry.Value / 10f));
        }
        if (BattleWindow.Instance is not null)
        {
            Log.Warning($"adventure {index} waits: a battle is already running");
            return false;
        }
        MyHelper.AddMoney(-fee, true);
        if (BattleWindow.EnterBattle(enemies, true, BattleType.Null, null, MaoXianFinish, null, null, MaoXianReward)) return true;
        GameManager.Root.AddMoney(fee, false);
        Log.Warning($"adventure {index} could not start its battle; the fee is returned");
        return false;
    }

    /// <summary>Adds the adventure's pay to a won battle's spoils before they are granted.</summary>
    public void MaoXianReward(BattleState state, BattleRewardData rewardData)
    {
        if (state != BattleState.SUCCESS) return;
        var pay = GetPay(currentIndex);
        int coins = PetMgr.Between(pay.CoinsLo, pay.CoinsHi);
        if (MyHelper.Rate(pay.First)) rewardData.RewardAdd(FirstFragments[GameRandom.Range(0, FirstFragments.Count)] + FragmentSuffix, 1);
        if (MyHelper.Rate(pay.Second)) rewardData.RewardAdd(SecondFragments[GameRandom.Range(0, SecondFragments.Count)] + FragmentSuffix, 1);
        rewardData.exp += pay.Exp;
        rewardData.RewardAdd(PetMgr.Coin, coins);
        MessageHelper.ShowSideInfo(AssociationExpNotice);
        GameManager.SaveDataRT.PetAssociationExp += AssociationExp;
    }

    /// <summary>A won adventure counts for the board's adventure commissions.</summary>
    public void MaoXianFinish(BattleState state)
    {
        if (state != BattleState.SUCCESS) return;
        foreach (var mission in GameManager.SaveDataRT.PetMissions) mission?.UpdateSpecialResult(8, 1);
    }
}
