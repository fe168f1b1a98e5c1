/*
 * Calls three daily services directly on prepared data, without letting a day pass, and checks
 * what each one changes. The arena reads the win count and pays the player, a trade table refills
 * its slots against the clock, and a commission counts a tick only when its state and id fit.
 */
namespace Lorvane.Tests.World;

/// <summary>The daily services the new day and the world build call: the arena's reward, restocking a trade table, the online tick of commissions.</summary>
public class DailyServiceTests : WorldTest
{
    /// <summary>
    /// The rows fit 50 money for every five full wins up to 1000, and one point for every ten full
    /// wins up to 20: 9 wins give 50 and 0, 250 give 1000 and 20.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(4, 0, 0)]
    [InlineData(9, 50, 0)]
    [InlineData(10, 100, 1)]
    [InlineData(100, 1000, 10)]
    [InlineData(250, 1000, 20)]
    public void The_arena_pays_for_its_wins_quietly(int wins, int money, int points)
    {
        Data.Arena = wins;
        Player.Money = 0;
        Data.EquipPoint = 0;
        TakeSaid();

        ArenaMgr.GetDailyReward();

        Assert.Equal((money, points), (Player.Money, Data.EquipPoint));
        Assert.DoesNotContain(TakeTold(), t => t.Kind != ToldKind.Sound);
    }

    [Fact]
    public void A_slot_that_does_not_restock_is_filled_the_first_time_only()
    {
        Data.Time = new TimeData(4, 9);
        var trade = new TradeData
        {
            Name = "货郎",
            Slots = { new TradeSlotData { Name = "馒头", MaxNum = 5 }, new TradeSlotData { Name = "宝剑", MaxNum = 1, CanRefresh = false } },
        };
        trade.Refresh();
        Assert.Equal(new[] { 5, 1 }, trade.Slots.Select(s => s.Num));
        trade.Slots[0].Num = 2;
        trade.Slots[1].Num = 0;
        Data.Time = new TimeData(6, 1);

        trade.Refresh();

        // The first slot goes from 2 back to its maximum of 5. The second was filled once already,
        // so it stays sold out.
        Assert.Equal(new[] { 5, 0 }, trade.Slots.Select(s => s.Num));
        Assert.True(trade.Slots[1].haveRefreshed);
        Assert.Equal(new TimeData(6, 1), trade.LastRefresh);
        // The table needs its own copy of the time; sharing the clock's object would move the last
        // restock along with it.
        Assert.NotSame(Data.Time, trade.LastRefresh);
    }

    /// <summary>
    /// The count starts at 3 and one tick makes it 4, only when the mission is accepted and its id
    /// equals the one told.
    /// </summary>
    [Theory]
    [InlineData(11, MissionState.ACCEPTED, 11, 4)]
    [InlineData(11, MissionState.COMPLETED, 11, 3)]
    [InlineData(11, MissionState.UNACCEPTED, 11, 3)]
    [InlineData(7, MissionState.ACCEPTED, 11, 3)]
    [InlineData(7, MissionState.ACCEPTED, 7, 4)]
    public void Only_an_accepted_commission_of_the_template_counts(int id, MissionState state, int told, int after)
    {
        var mission = new PetMission
        {
            Id = id, MissionState = state,
            NeedItems = { List = { new StringToInt("在线时间", 60), new StringToInt("别的", 1) } },
            NeedTriggers = { List = { new StringToInt("在线时间", 3) } },
        };
        mission.UpdateSpecialResult(told, 1);
        Assert.Equal(after, mission.NeedTriggers.CheckSpeciaTag("在线时间"));
        // The lookup gives -1 for an absent tag, so no counter was made for the other need.
        Assert.Equal(-1, mission.NeedTriggers.CheckSpeciaTag("别的"));
    }

    [Fact]
    public void A_commission_asking_nothing_counts_nothing()
    {
        var mission = new PetMission { Id = 11, MissionState = MissionState.ACCEPTED };
        mission.UpdateSpecialResult(11, 1);
        Assert.Empty(mission.NeedTriggers.List);
    }
}
