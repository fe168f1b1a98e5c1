/*
 * Checks the rules of idle cards: reading their running time, showing the countdown, paying the
 * yield and writing the help text. A card starts as an item row whose effects are text; Place
 * turns it into a running GuaJiCardData, CheckIsComplete decides whether it is due, and GetReward
 * pays it. Card adds its rows to the shared game data. Tests that pay or check cards call LoadWith
 * first, because they need a loaded player and save.
 */
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Estates;

public class IdleCardTests : TickerTest
{
    /// <summary>
    /// Registers the row both in the item list, which the help text goes through, and in the name
    /// dictionary. Numbers stay text, as in the game data, so bad input can be tried as well.
    /// </summary>
    private static Item Card(string name, string kind, string hours, string exp, string target)
    {
        var item = new Item
        {
            Name = name, ItemType = ItemType.OTHER, SubType = ItemSubType.GuaJiCard,
            EffectData = new[] { new StringToString("挂机种类", kind), new StringToString("挂机时间", hours), new StringToString("挂机经验", exp), new StringToString("挂机收益", target) },
        };
        GameManager.GameDataIn.Item.Add(item);
        GameManager.ItemNameDict[name] = item;
        return item;
    }

    /// <summary>
    /// Text, zero, negative values and NaN are refused although NaN parses as a double. 1e12 is a
    /// valid number too, but that many hours would overflow a 64-bit tick count.
    /// </summary>
    [Theory]
    [InlineData("6", true, 6)]
    [InlineData("0.5", true, 0.5)]
    [InlineData("30", true, 30)]
    [InlineData("", false, 0)]
    [InlineData("半日", false, 0)]
    [InlineData("0", false, 0)]
    [InlineData("-2", false, 0)]
    [InlineData("NaN", false, 0)]
    [InlineData("1e12", false, 0)]
    public void Only_a_running_time_that_reads_as_hours_places_a_card(string hours, bool ok, double expected)
    {
        Assert.Equal(ok, GuaJiCardData.TryHours(Card("卡", "战斗", hours, "", "强盗"), out double read));
        if (ok) Assert.Equal(expected, read);
    }

    /// <summary>
    /// Hours run past 24 instead of turning into days: 107999 seconds show as 29:59:59. A time
    /// already past shows zero, not a negative countdown.
    /// </summary>
    [Theory]
    [InlineData(30 * 3600 - 1, "29:59:59")]
    [InlineData(3 * 3600 + 61, "03:01:01")]
    [InlineData(59, "00:00:59")]
    [InlineData(-5, "00:00:00")]
    public void The_countdown_keeps_whole_days_as_hours(int seconds, string shown) =>
        Assert.Equal(shown, RealClock.HoursMinutesSeconds(seconds * TimeSpan.TicksPerSecond));

    /// <summary>
    /// Experience is text as well: empty pays 0, and a fraction is cut off, not rounded, so 12.9
    /// pays 12.
    /// </summary>
    [Theory]
    [InlineData("500", 500)]
    [InlineData("", 0)]
    [InlineData("12.9", 12)]
    public void A_battle_card_pays_its_experience_and_nothing_else(string exp, int paid)
    {
        LoadWith(_ => { });
        var card = GuaJiCardData.Place(Card("陪练卡", "战斗", "1", exp, "强盗"), 1);
        int before = Player.Exp;
        var reward = card.GetReward();
        Assert.Equal((paid, 0, 0, 0), (reward.exp, reward.money, reward.itemRewards.Count, reward.equips.Count));
        Assert.Equal(before + paid, Player.Exp);
        Assert.Equal("陪练卡", reward.Name);
        // GetReward has already raised the player's experience; the flag marks the bundle as paid.
        Assert.True(reward.Granted);
    }

    [Fact]
    public void A_mining_card_pays_exactly_ten_rolls_of_its_area()
    {
        LoadWith(_ => { });
        var card = GuaJiCardData.Place(Card("矿卡", "挖矿", "2", "60", "华山矿场"), 2);
        // Ten rolls of three extras each: every 银 comes, no 金 or 镔铁.
        ScriptedRandom.Install(Enumerable.Repeat(new[] { 0.5f, 0.9f, 0.9f }, 10).SelectMany(v => v).ToArray());
        // Taken before the reward, to show that the goods reach the bag and are not merely listed.
        int iron = Player.ItemNum("生铁");
        var reward = card.GetReward();
        Assert.Equal(new[] { ("生铁", 10), ("精钢", 10), ("铜", 10), ("劣质的生铁", 10), ("银", 10) }, reward.itemRewards.Select(r => (r.Key, r.Value)));
        Assert.Equal((60, iron + 10), (reward.exp, Player.ItemNum("生铁")));
    }

    /// <summary>
    /// A multiple of 0 counts as 1, and 2 doubles the rolls to twenty. The copper comes once in
    /// every roll, so its amount gives the number of rolls. MultiGet only fills the bundle, hence
    /// Granted stays false.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(1, 10)]
    [InlineData(2, 20)]
    public void A_mines_idle_yield_rolls_ten_times_each_multiple(int multi, int rolls)
    {
        LoadWith(_ => { });
        var bundle = MineWindow.MultiGet(new BattleRewardData(), "华山矿场", multi);
        Assert.Equal(rolls, bundle.itemRewards.Single(r => r.Key == "铜").Value);
        Assert.False(bundle.Granted);
    }

    [Theory]
    [InlineData("钓鱼", "百花湖", "FishWindow.MultiGet")]
    [InlineData("采集", "药田", "HerbWindow.MultiGet")]
    public void A_finished_card_whose_yield_is_not_in_the_game_waits_unpaid(string kind, string place, string standIn)
    {
        LoadWith(_ => { });
        var card = GuaJiCardData.Place(Card("待卡" + kind, kind, "1", "40", place), 1);
        card.EndTime = Ago(TimeSpan.FromMinutes(1));
        int exp = Player.Exp;
        // Null here means that nothing was paid although the end time has passed, so the
        // experience must not move either.
        Assert.Null(GuaJiWindow.CheckIsComplete(card));
        Assert.Equal(exp, Player.Exp);
        Assert.NotEmpty(StandIns(standIn));
    }

    [Fact]
    public void A_card_whose_item_row_is_gone_pays_nothing_and_is_told_once()
    {
        LoadWith(_ => { });
        var card = new GuaJiCardData { Name = "失传的卡", EndTime = Ago(TimeSpan.FromHours(1)) };
        Assert.Null(GuaJiWindow.CheckIsComplete(card));
        // The second check meets the same lost card; Single below shows that the warning is not
        // repeated.
        Assert.Null(GuaJiWindow.CheckIsComplete(card));
        Assert.Single(Warnings, w => w.Contains("失传的卡"));
    }

    [Fact]
    public void A_running_card_is_not_paid_and_is_due_at_its_end()
    {
        LoadWith(_ => { });
        var card = GuaJiCardData.Place(Card("陪练卡", "战斗", "0.5", "500", "强盗"), 0.5);
        Assert.Null(GuaJiWindow.CheckIsComplete(card));
        // Half an hour is 30 * 60 seconds, which brings the clock to the card's end.
        Host.Step(30 * 60);
        Assert.Equal(500, GuaJiWindow.CheckIsComplete(card)?.exp);
    }

    [Fact]
    public void The_help_lists_the_battle_cards_and_ends_with_a_full_stop()
    {
        LoadWith(_ => { });
        string help = GuaJiWindow.HelpText();
        Assert.StartsWith(StringHelper.Bold("帮助信息\n") + "挂机卡分为资源卡、战斗卡等。", help);
        string[] battle = GameManager.GameDataIn.Item.Where(i => i.SubType == ItemSubType.GuaJiCard && i.GetEffectData("挂机种类") == "战斗").Select(i => i.ColorName()).ToArray();
        // Keeps the comparison below from passing on an empty list.
        Assert.NotEmpty(battle);
        Assert.EndsWith("当前版本可获得的战斗卡：" + string.Join("、", battle) + "。", help);
        // Without battle cards the colon goes as well, so the sentence does not end in an empty
        // list.
        GameManager.GameDataIn.Item.RemoveAll(i => i.GetEffectData("挂机种类") == "战斗");
        Assert.EndsWith("当前版本可获得的战斗卡。", GuaJiWindow.HelpText());
    }
}
