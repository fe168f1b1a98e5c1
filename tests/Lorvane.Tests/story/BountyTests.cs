/*
 * Checks the bounty board's rules without a window: which targets a level admits, how the redraw
 * pays and replaces contracts, how kills are counted, and how long until the next redraw. The base
 * class writes a small person table, loads the game over it and names the player. Tests then place
 * contracts on the save's board, script the random numbers where a redraw needs them, and call the
 * redraw or the contract's own methods. The board and the player live in shared game state, so the
 * script has to be installed before the redraw that consumes it.
 */
using Lorvane.Platform;
using Lorvane.Tests.Support;
using Lorvane.Tests.World;

namespace Lorvane.Tests.Story;

/// <summary>The board over persons of the test's own: the targets at levels that sit on the bands' edges.</summary>
public abstract class BountyTest : PersonTest
{
    /// <summary>
    /// A field initializer runs before the base constructor, so this holds the source that was in
    /// place before the test installed a scripted one. Dispose puts it back.
    /// </summary>
    private readonly IRandomSource random = Services.Random;

    /// <summary>Every target; those not named here stand at level 60, out of reach below 45.</summary>
    private static readonly Dictionary<string, int> Levels = new()
    {
        ["木头人"] = 1, ["蜘蛛"] = 8, ["狼"] = 9, ["狼王"] = 12, ["黑虎"] = 21, ["黑虎王"] = 22, ["熊"] = 35, ["雪地熊王"] = 36,
    };

    /// <summary>
    /// Targets named in leftOut get no row in the person table, which lets a derived class empty a
    /// whole band of levels.
    /// </summary>
    protected BountyTest(params string[] leftOut)
    {
        // The rows follow the order of Targets, and the expected name lists in the tests rely on
        // that order.
        var rows = XuanShangWindow.Targets.Where(t => !leftOut.Contains(t)).Select(t => $"{{\"Name\":\"{t}\",\"Level\":{Levels.GetValueOrDefault(t, 60)}}}");
        // The table has to be in place before Load reads it, and the player is named only once the
        // load has run.
        Files["Data/Npc"] = "[" + string.Join(",", rows) + "]";
        Load();
        Player.Name = "阿青";
    }

    /// <summary>
    /// Reads the save again at each use, so it shows the current list even if a redraw replaces it.
    /// </summary>
    protected static List<XuanShangData> Board => GameManager.SaveDataRT.Xuanshang;

    /// <summary>A contract on the board as the redraw makes it.</summary>
    protected static XuanShangData Contract(string target, int k, MissionState state, int money = 100)
    {
        // Data holds the kills asked for and Result the kills still missing, so both start at k.
        // The fixed 10 experience and 2 fame are the amounts the payment test expects.
        var c = new XuanShangData
        {
            Name = target, Data = { new StringToInt(target, k) }, Result = { new StringToInt(target, k) },
            Reward = new BattleRewardData { money = money, exp = 10, fame = 2 }, State = state,
        };
        Board.Add(c);
        return c;
    }

    public override void Dispose()
    {
        // The random source is static and would otherwise carry over into the next test.
        Services.Random = random;
        base.Dispose();
    }
}

public class BountyDrawTests : BountyTest
{
    /// <summary>
    /// The rows pin a band from 8 levels below the player to 5 above. At 15 the level 21 target is
    /// 6 above and stays out, while at 16 it comes in; at 30 the level 22 target is just in and the
    /// level 21 one is out. From 45 on the five named targets come instead, although at level 60
    /// here they lie outside that band.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { "木头人" })]
    [InlineData(3, new[] { "木头人", "蜘蛛" })]
    [InlineData(15, new[] { "蜘蛛", "狼", "狼王" })]
    [InlineData(16, new[] { "蜘蛛", "狼", "狼王", "黑虎" })]
    [InlineData(30, new[] { "黑虎王", "熊" })]
    [InlineData(43, new[] { "熊", "雪地熊王" })]
    [InlineData(44, new[] { "雪地熊王" })]
    [InlineData(45, new[] { "契丹将军", "契丹骑兵", "田剥光", "飞龙寨主", "契丹步兵" })]
    public void Eligible_targets_sit_in_the_band_of_the_players_level(int level, string[] names) =>
        Assert.Equal(names, XuanShangWindow.Eligible(level).Select(n => n.Name));

    [Fact]
    public void Each_contract_is_paid_by_its_targets_level_and_names_repeat_only_when_one_is_left()
    {
        // Level 3 admits two targets, at levels 1 and 8. The first pick, index 1, takes the level
        // 8 one out of the draw, so index 0 means the last one left for the other four contracts.
        Player.Level = 3;
        // count; then per contract: target, kills, extra money, extra fame
        ScriptedRandom.Install().ThenInts(5, 1, 10, 4, 2, 0, 5, 0, 1, 0, 7, 2, 1, 0, 6, 3, 2, 0, 8, 1, 1);
        XuanShangWindow.XuanShangNew();
        // At level 1 a kill brings 30 money and 70 experience, at level 8 it brings 135 and 315,
        // and the drawn extra money is added once. So 7 kills at level 1 give 7 × 30 + 2 = 212
        // money and 490 experience, and 10 kills at level 8 give 1350 + 4 = 1354 and 3150.
        Assert.Equal(new[]
        {
            ("蜘蛛", 10, 1354, 3150, 8),
            ("木头人", 5, 150, 350, 2),
            ("木头人", 7, 212, 490, 3),
            ("木头人", 6, 183, 420, 3),
            ("木头人", 8, 241, 560, 3),
        }, Board.Select(c => (c.Name!, c.Data.Single().Value, c.Reward.money, c.Reward.exp, c.Reward.fame)));
        // A fresh contract has all its kills still missing and is neither accepted nor paid.
        Assert.All(Board, c => Assert.Equal((c.Name, c.Data.Single().Value, MissionState.UNACCEPTED, false), (c.Result.Single().Key, c.Result.Single().Value, c.State, c.RewardReceived)));
    }

    /// <summary>
    /// The levels sit on both sides of the steps at 10, 20 and 30.
    /// </summary>
    [Theory]
    [InlineData(10, 4)]
    [InlineData(10, 5)]
    [InlineData(11, 5)]
    [InlineData(20, 6)]
    [InlineData(21, 5)]
    [InlineData(30, 7)]
    [InlineData(31, 6)]
    [InlineData(31, 8)]
    public void The_number_of_contracts_is_drawn_in_the_band_of_the_players_level(int level, int count)
    {
        Player.Level = level;
        var random = ScriptedRandom.Install().ThenInts(count);
        // Each contract takes four numbers: target, kills, extra money and extra fame. Index 0
        // stays valid however few targets are left.
        for (int i = 0; i < count; i++) random.ThenInts(0, 5, 0, 1);
        XuanShangWindow.XuanShangNew();
        Assert.Equal(count, Board.Count);
        // Nothing may be left over: a count of 6 has to use exactly 1 + 6 × 4 = 25 numbers.
        Assert.Empty(random.Ints);
    }

    [Fact]
    public void Above_level_44_the_five_fixed_targets_come_first_then_the_last_left_repeats()
    {
        // Index 0 is drawn eight times, so the five targets come in list order and the fifth fills
        // the last three places.
        Player.Level = 50;
        var random = ScriptedRandom.Install().ThenInts(8);
        for (int i = 0; i < 8; i++) random.ThenInts(0, 5, 0, 1);
        XuanShangWindow.XuanShangNew();
        Assert.Equal(new[] { "契丹将军", "契丹骑兵", "田剥光", "飞龙寨主", "契丹步兵", "契丹步兵", "契丹步兵", "契丹步兵" }, Board.Select(c => c.Name));
    }

    [Fact]
    public void Contracts_taken_and_left_unfinished_cost_5_fame_each_at_the_redraw()
    {
        Player.Level = 3;
        Player.Fame = 100;
        // Only these three cost fame, 100 - 3 × 5 = 85. The offered contract and the completed one
        // already paid cost nothing.
        for (int i = 0; i < 3; i++) Contract("狼", 5, MissionState.ACCEPTED);
        Contract("狼", 5, MissionState.UNACCEPTED);
        Contract("狼", 5, MissionState.COMPLETED).RewardReceived = true;
        ScriptedRandom.Install().ThenInts(4).ThenInts(Enumerable.Repeat(new[] { 0, 5, 0, 1 }, 4).SelectMany(x => x).ToArray());
        XuanShangWindow.XuanShangNew();
        Assert.Equal(85, Player.Fame);
        Assert.Equal(3, TakeSaid().Count(s => s == "side notice: 声望-5"));
        Assert.Equal(4, Board.Count);
        Assert.All(Board, c => Assert.Equal(MissionState.UNACCEPTED, c.State));
    }

    [Fact]
    public void A_contract_completed_but_never_shown_is_paid_at_the_redraw_before_the_new_board()
    {
        Player.Level = 3;
        // Completed but with RewardReceived still false, so the redraw has to pay it before the
        // contract leaves the board.
        Contract("狼", 5, MissionState.COMPLETED, money: 700);
        ScriptedRandom.Install().ThenInts(4).ThenInts(Enumerable.Repeat(new[] { 0, 5, 0, 1 }, 4).SelectMany(x => x).ToArray());
        XuanShangWindow.XuanShangNew();
        Assert.Equal((700, 10, 2), (Player.Money, Player.Exp, Player.Fame));
        Assert.Equal("notice: 悬赏「狼」已完成", TakeSaid().First());
        Assert.DoesNotContain(Board, c => c.State != MissionState.UNACCEPTED);
    }
}

/// <summary>
/// Without these four the lowest target stands at level 21, far above the band of a level 5 player,
/// which ends at 10.
/// </summary>
public class BountyWithoutTargetsTests() : BountyTest("木头人", "蜘蛛", "狼", "狼王")
{
    [Fact]
    public void With_no_target_near_the_level_the_board_stays_empty_and_the_fame_is_still_taken()
    {
        Player.Level = 5;
        Contract("狼", 5, MissionState.ACCEPTED);
        var random = ScriptedRandom.Install();
        XuanShangWindow.XuanShangNew();
        Assert.Empty(Board);
        // The penalty is taken even when no new contract can be drawn, and fame may fall below
        // zero.
        Assert.Equal(-5, Player.Fame);
        Assert.Contains("the bounty board has no target near level 5; it stays empty until the next redraw", Warnings);
        Assert.Empty(random.Ints);
    }
}

public class BountyCountTests : BountyTest
{
    [Fact]
    public void Twelve_kills_on_a_taken_contract_of_ten_leave_none_missing_and_complete_it_and_later_kills_change_nothing()
    {
        var c = Contract("狼", 10, MissionState.ACCEPTED);
        // Nine single kills bring the missing count from 10 to 1, one short of completion. The
        // next call brings 3 kills and has to stop at 0, not -2.
        for (int i = 0; i < 9; i++) c.UpdateResult("狼", 1);
        Assert.Equal((1, MissionState.ACCEPTED), (c.Result.Single().Value, c.State));
        c.UpdateResult("狼", 3);
        Assert.Equal((0, MissionState.COMPLETED), (c.Result.Single().Value, c.State));
        c.UpdateResult("狼", 1);
        // The completed contract ignores the extra kill, and Data keeps the original 10.
        Assert.Equal((0, 10), (c.Result.Single().Value, c.Data.Single().Value));
    }

    [Fact]
    public void An_offered_contract_counts_nothing_and_two_taken_on_one_target_both_count()
    {
        var offered = Contract("狼", 5, MissionState.UNACCEPTED);
        var first = Contract("狼", 5, MissionState.ACCEPTED);
        var second = Contract("狼", 6, MissionState.ACCEPTED);
        var other = Contract("熊", 5, MissionState.ACCEPTED);
        // As the battle result counts each defeated enemy against every contract.
        foreach (var c in Board) c.UpdateResult("狼", 1);
        // The offered contract stays at 5, both accepted wolf contracts drop by one, and the bear
        // contract ignores a wolf's defeat.
        Assert.Equal(new[] { 5, 4, 5, 5 }, new[] { offered, first, second, other }.Select(c => c.Result.Single().Value));
    }

    /// <summary>
    /// With 5 missing, 3 kills leave 2 and 9 kills leave 0, which completes the contract. The
    /// contract has one target, so places 1 and -1 leave the 5 as it is and log a warning.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 2)]
    [InlineData(0, 9, 0)]
    [InlineData(1, 3, 5)]
    [InlineData(-1, 3, 5)]
    public void Counting_by_place_floors_at_0_and_a_place_the_contract_lacks_changes_nothing(int index, int kills, int missing)
    {
        var c = Contract("狼", 5, MissionState.ACCEPTED);
        c.UpdateResult(index, kills);
        Assert.Equal(missing, c.Result.Single().Value);
        Assert.Equal(missing == 0 ? MissionState.COMPLETED : MissionState.ACCEPTED, c.State);
        if (index is < 0 or >= 1) Assert.Contains($"狼:the contract has no target at {index} (it has 1)", Warnings);
    }

    [Fact]
    public void A_contract_pays_once_without_notices()
    {
        var c = Contract("狼", 5, MissionState.COMPLETED, money: 300);
        // The first call pays and sets RewardReceived; the second finds it set and adds no money.
        c.GetReward();
        c.GetReward();
        Assert.Equal((300, true), (Player.Money, c.RewardReceived));
        Assert.Empty(TakeSaid());
    }

    /// <summary>
    /// The redraw falls at hour 0 of an even day. Day 2 at hour 8 is past its own redraw and waits
    /// for day 4, 40 hours on; day 2 at hour 0 already counts two full days.
    /// </summary>
    [Theory]
    [InlineData(1, 8, "0天16时")]
    [InlineData(2, 8, "1天16时")]
    [InlineData(2, 0, "2天0时")]
    [InlineData(3, 23, "0天1时")]
    public void The_title_tells_the_time_to_the_next_even_day(int day, int hour, string left) =>
        Assert.Equal(left, XuanShangWindow.TimeToRedraw(new TimeData(day, hour)).ToString());
}
