using Lorvane.Platform;

namespace Lorvane;

/// <summary>Rewards that conversations give: granted at once, then shown while the conversation waits.</summary>
public sealed partial class DialogMgr
{
    public void ShowReward(string item1, string item2, string item3, string item4, int itemNum1, int itemNum2, int itemNum3, int itemNum4,
        string equip1, string equip2, int qua1, int qua2, bool showInfo) =>
        GiveReward(new BattleRewardData(), item1, item2, item3, item4, itemNum1, itemNum2, itemNum3, itemNum4, equip1, equip2, qua1, qua2, showInfo);

    public void ShowRewardWithMoney(string item1, string item2, string item3, string item4, int itemNum1, int itemNum2, int itemNum3, int itemNum4,
        string equip1, string equip2, int qua1, int qua2, int money, int fame, int exp, bool showInfo) =>
        GiveReward(new BattleRewardData { money = money, fame = fame, exp = exp },
            item1, item2, item3, item4, itemNum1, itemNum2, itemNum3, itemNum4, equip1, equip2, qua1, qua2, showInfo);

    /// <summary>
    /// The conversation waits on <see cref="IsInteracting"/> until the reward window closes. Every way
    /// out that never gets there (a grant that throws, a window that cannot open) clears it here, or
    /// the waiting content would hold for ever.
    /// </summary>
    private void GiveReward(BattleRewardData reward, string item1, string item2, string item3, string item4,
        int itemNum1, int itemNum2, int itemNum3, int itemNum4, string equip1, string equip2, int qua1, int qua2, bool showInfo)
    {
        IsInteracting = true;
        bool opened = false;
        try
        {
            foreach (var (item, num) in new[] { (item1, itemNum1), (item2, itemNum2), (item3, itemNum3), (item4, itemNum4) })
            {
                if (!string.IsNullOrEmpty(item)) reward.RewardAdd(item, num);
            }
            foreach (var (equip, quality) in new[] { (equip1, qua1), (equip2, qua2) })
            {
                if (!string.IsNullOrEmpty(equip)) reward.EquipAdd(equip, quality);
            }
            reward.GetReward(showInfo);
            ShowRewardWindow.Open(reward, () => IsInteracting = false);
            opened = true;
        }
        catch (Exception ex)
        {
            Log.Error($"a conversation's reward ({Describe(reward)}) failed; the conversation goes on", ex);
        }
        finally
        {
            if (!opened) IsInteracting = false;
        }
    }

    /// <summary>The bundle in plain words, for a log line written when the game root itself may be gone.</summary>
    private static string Describe(BattleRewardData reward) =>
        string.Join(", ", reward.itemRewards.Select(e => e.Key + "*" + e.Value)
            .Concat(reward.equips.Select(e => e.Key + " " + e.Value))
            .Append($"money {reward.money}, fame {reward.fame}, exp {reward.exp}"));
}
