using Lorvane.Platform;

namespace Lorvane;

/// <summary>Counting the kills of a contract, completing it and paying it.</summary>
public sealed partial class XuanShangData
{
    /// <summary>The mission whose trigger a paid contract sets, and whose conversation the first accept starts.</summary>
    public const string Mission = "合作愉快", PaidTrigger = "完成悬赏";

    /// <summary>Counts value kills of the target of that name; only a taken contract counts.</summary>
    public void UpdateResult(string name, int value)
    {
        if (State != MissionState.ACCEPTED) return;
        if (Result.Find(r => r?.Key == name) is { } missing) missing.Value = Math.Max(missing.Value - value, 0);
        CheckState();
    }

    /// <summary>Counts value kills of the target at that place; a place the contract lacks changes nothing.</summary>
    public void UpdateResult(int index, int value)
    {
        if (State != MissionState.ACCEPTED) return;
        if (index < 0 || index >= Result.Count || Result[index] is not { } missing)
        {
            Log.Warning(Name + ":" + $"the contract has no target at {index} (it has {Result.Count})");
            return;
        }
        missing.Value = Math.Max(missing.Value - value, 0);
        CheckState();
    }

    /// <summary>Completed once no target still wants a kill.</summary>
    public void CheckState()
    {
        if (State == MissionState.COMPLETED) return;
        bool wanting = false;
        for (int i = 0; i < Math.Min(Data.Count, Result.Count); i++)
        {
            if (Data[i]?.Value > 0 && Result[i]?.Value > 0) wanting = true;
        }
        if (!wanting) State = MissionState.COMPLETED;
    }

    /// <summary>Pays the reward once, without notices: the board says the contract was done instead.</summary>
    public void GetReward()
    {
        if (RewardReceived) return;
        RewardReceived = true;
        Reward.GetReward(false);
    }

    /// <summary>
    /// A completed contract not yet paid is paid, with the mission's trigger and the notice; the board
    /// does this when it shows the contract, and the redraw for one never shown since it was done.
    /// </summary>
    public void PayIfDue()
    {
        if (State != MissionState.COMPLETED || RewardReceived) return;
        DialogMgr.SetTrigger(Mission, PaidTrigger, 1);
        GetReward();
        MessageHelper.ShowInfo("悬赏「" + Name + "」已完成", 1);
    }
}
