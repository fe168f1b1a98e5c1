/*
 * Checks NpcMgr.CharacterUpgrade: what a level gives, when it is refused and what the player is
 * told. Ready puts the shared player at a level with the experience it needs plus a surplus, so a
 * test can place it exactly at, above or just below the threshold.
 */
namespace Lorvane.Tests.World;

public class NpcMgrLevelTests : PersonTest
{
    private static Character Ready(int level, int surplus = 0)
    {
        var player = GameManager.Player;
        player.Name = "阿青";
        player.Level = level;
        player.Hplimit = player.Mplimit = 1000;
        player.Attack = player.Defend = player.Speed = 10;
        // A surplus of 0 just meets the need, -1 falls one short, and a positive surplus should be
        // left over after the upgrade.
        player.Exp = NpcMgr.ExpNeed(level, 0) + surplus;
        return player;
    }

    /// <summary>
    /// The new level counts, not the old one: 14 becomes 15 and gains 100 and 10. Speed and stamina
    /// rise at 15, 30, 45 and 70, multiples of five, but not at 2 or 31.
    /// </summary>
    [Theory]
    // from level, health and inner-force gain, attack and defence gain, whether speed and stamina rise
    [InlineData(1, 50, 5, false)]
    [InlineData(14, 100, 10, true)]
    [InlineData(29, 150, 15, true)]
    [InlineData(44, 200, 20, true)]
    [InlineData(69, 200, 20, true)]
    [InlineData(30, 150, 15, false)]
    public void A_level_up_gains_by_the_band_of_the_new_level(int from, int health, int attack, bool fifth)
    {
        var player = Ready(from, surplus: 100);
        // Nearly dead beforehand, so the later check shows that levelling heals to the new limit.
        player.Hp = 3;
        NpcMgr.CharacterUpgrade();
        Assert.Equal(from + 1, player.Level);
        Assert.Equal((1000.0 + health, 1000.0 + health), (player.Hplimit, player.Hp));
        Assert.Equal(player.Mplimit, player.Mp);
        Assert.Equal((10.0 + attack, 10.0 + attack), (player.Attack, player.Defend));
        Assert.Equal(fifth ? (11.0, 205) : (10.0, 200), (player.Speed, player.MaxTp));
        Assert.Equal((3, 100), (player.Point, player.Exp));
        Assert.Contains("message: 阿青升级了，当前等级" + (from + 1), TakeSaid());
    }

    /// <summary>
    /// At level 70 both refusals could apply when experience is short, and the experience notice
    /// wins.
    /// </summary>
    [Theory]
    [InlineData(70, -1, "notice: 经验不足！")]
    [InlineData(70, 0, "notice: 已到达现版本等级上限！")]
    [InlineData(20, -1, "notice: 经验不足！")]
    public void Experience_is_tested_before_the_level_cap_and_a_refusal_changes_nothing(int level, int surplus, string notice)
    {
        var player = Ready(level, surplus);
        int exp = player.Exp;
        NpcMgr.CharacterUpgrade();
        Assert.Equal((level, exp, 0), (player.Level, player.Exp, player.Point));
        Assert.Equal(new[] { notice }, TakeSaid());
    }

    [Fact]
    public void Level_rewards_appear_once_each_up_to_twelve()
    {
        // Key 3 already exists, so only eleven of the twelve keys are added and announced.
        GameManager.SaveDataRT.LevelReward.Add(new IntToInt { Key = 3, Value = 0 });
        Ready(69);
        NpcMgr.CharacterUpgrade();
        Assert.Equal(Enumerable.Range(0, 12).Order(), GameManager.SaveDataRT.LevelReward.Select(r => r.Key).Order());
        Assert.Equal(0, GameManager.SaveDataRT.LevelReward.Single(r => r.Key == 3).Value);
        Assert.Equal(11, TakeSaid().Count(s => s == "side notice: 古玲玲处可领取新的等级奖励"));
    }

    [Fact]
    public void A_player_name_that_looks_like_a_tag_stays_plain_text_in_the_message_log()
    {
        var player = Ready(3);
        // Set after Ready, which writes its own name. A zero-width space after the bracket keeps
        // StripTags from removing the text as a tag.
        player.Name = "<b>阿";
        NpcMgr.CharacterUpgrade();
        string line = TakeTold().Single(t => t.Kind == ToldKind.Message).Text;
        Assert.Equal("<\u200Bb>阿升级了，当前等级4", line);
        Assert.Equal("<\u200Bb>阿升级了，当前等级4", Lorvane.Platform.Text.RichText.StripTags(line));
    }
}
