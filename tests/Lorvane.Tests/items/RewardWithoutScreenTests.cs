using Lorvane.Platform;

namespace Lorvane.Tests.Items;

/// <summary>A run with no screen (a script, a headless host): whoever waits for a reward window's close goes on at once.</summary>
public class RewardWithoutScreenTests : StoreTest
{
    public RewardWithoutScreenTests() : base(3)
    {
    }

    [Fact]
    public void Both_reward_windows_and_the_timed_action_go_on_at_once_and_say_they_were_not_shown()
    {
        var heard = new List<string>();
        var reward = new BattleRewardData { money = 5 };
        RewardWindow.Open(reward, () => heard.Add("summary"), null);
        ShowRewardWindow.Open(reward, () => heard.Add("grid"));
        ShowRewardWindow.Open(new MissionReward { Money = 5 }, () => heard.Add("mission"));
        InteractUtility.CreateProcess("下杆中", 1f, () => heard.Add("process"));
        Assert.Equal(new[] { "summary", "grid", "mission", "process" }, heard);
        Assert.Equal(4, Warnings.Count(w => w.StartsWith("no screen to open", StringComparison.Ordinal)));
    }
}
