/*
 * Runs a finished battle's result, won or lost, through the reward window and out of the battle.
 * Fight builds the fixture and shows the outcome, and the inherited ShownReward yields the window
 * only once the reward is granted. Each test reads the window first and the player's health last,
 * because CloseReward is what leaves the battle.
 */
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Battle;

/// <summary>The reward window of a battle's result on the drawing host, clicked through to leaving the battle.</summary>
public class BattleRewardWindowTests(GpuHost host) : BattleWindowTest(host)
{
    private BattleEngine Fight(BattleState outcome) => On(() =>
    {
        BattleShowcase.Build();
        return BattleResultShowcase.Show(outcome)!;
    });

    [Fact]
    public void After_a_victory_the_window_shows_the_granted_spoils_and_closing_it_leaves_the_battle_at_half_health_or_more()
    {
        var engine = Fight(BattleState.SUCCESS);
        // ShownReward returns null until the reward is granted, so the frames must pass before the
        // window is fetched and read.
        Host.Frames(200);
        var window = ShownReward(engine)!;
        Screenshot("battle-victory");
        var (title, text, cells, reward) = On(() => (window.titleText.Text, window.rewardText.Text, window.rewardContent.ChildCount, engine.Reward!));
        Assert.Equal(StringHelper.Yellow("胜利"), title);
        Assert.Equal(reward.GetOnlyMoneyRewardMeg(), text);
        Assert.Equal(reward.itemRewards.Count, cells);
        Assert.True(reward.money > 0);
        Assert.Equal(reward.money, On(() => GameManager.Player.Money));
        // Money is already with the player while the battle is still open: the grant comes before
        // the closing, not with it.
        Assert.False(On(() => engine.IsClosed));
        CloseReward(engine);
        Host.Frames(2);
        Assert.Null(On(() => BattleWindow.Instance));
        Assert.True(On(() => GameManager.Player.Hp >= GameManager.Player.Hplimit / 2));
    }

    [Fact]
    public void After_a_defeat_the_window_says_so_and_the_player_leaves_with_half_health()
    {
        var engine = Fight(BattleState.FAIL);
        Host.Frames(200);
        var window = ShownReward(engine)!;
        Screenshot("battle-defeat");
        Assert.Equal((StringHelper.Red("失败"), "大侠需要提高实力哦\n获得0经验,0金钱"), On(() => (window.titleText.Text, window.rewardText.Text)));
        Assert.Equal(0, On(() => window.rewardContent.ChildCount));
        CloseReward(engine);
        // Compared to three decimals, since half of the maximum need not be a whole number.
        Assert.Equal(On(() => GameManager.Player.Hplimit / 2), On(() => GameManager.Player.Hp), 3);
    }
}
