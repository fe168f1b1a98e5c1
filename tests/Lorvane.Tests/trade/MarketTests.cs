/*
 * Exercises the goods market through the static calls of MarketWindow, without opening its window.
 * The constructor gives each test a fresh character with 100000 money and an accepted market
 * mission, whose triggers count deals and profit. Tests then either script the random draws and
 * let MarketNew roll the day, or place offers at chosen prices with Offer and call Buy, Sell or
 * Grow. Results are read back from the shared Data and Player state and from the notices told to
 * the player.
 */
using Lorvane.Platform;
using Lorvane.Tests.Story;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Trade;

/// <summary>The goods market's daily roll on scripted draws, its report, and buying, selling and enlarging the warehouse.</summary>
public class MarketTests : MissionTest
{
    public MarketTests()
    {
        Data.Character = UtilityHelper.NewT(GameManager.GameDataIn.Character);
        Player.Id = -99;
        Player.Money = 100000;
        // The deal and profit triggers asserted below are read under this mission, so it has to be
        // in the accepted state before anything is traded.
        Data.Mission.Add(new MissionSave { Name = MarketWindow.Mission, MissionState = MissionState.ACCEPTED });
        // Drops what the setup told, so that Notices() in a test holds only what that test caused.
        TakeTold();
    }

    /// <summary>
    /// Puts the good straight into today's offers, bypassing the daily roll, so the price is
    /// exactly the one given.
    /// </summary>
    private static MarketGoodsData Offer(string name, int price)
    {
        var offer = new MarketGoodsData { Name = name, Price = price };
        Data.MarketGoods.Add(offer);
        return offer;
    }

    [Fact]
    public void A_day_never_shows_more_than_four_sharp_moves()
    {
        // Every good drawn first of those left and every v at 0: each would rise while the budget lasts.
        ScriptedRandom.Install(0, 0.5f, 0, 0.5f, 0, 0.5f, 0, 0.5f, 0, 0.5f).ThenInts(0, 0, 0, 0, 0);

        MarketWindow.MarketNew();

        Assert.Equal(new[] { "纸张", "丝绸", "胭脂", "古玩", "茶叶" }, Data.MarketGoods.Select(g => g.Name));
        var bases = Data.MarketGoods.Select(g => MarketWindow.BasePrice(g.Name)).ToList();
        var risen = Data.MarketGoods.Take(4).Select((g, i) =>
        {
            // Rebuilds the expected price from the good's own rise band: the 0.5 drawn after each
            // v picks the middle of the band, and the cast drops the fraction.
            var swing = MarketWindow.SwingOf(g.Name);
            return (int)(bases[i] * (swing.RiseLow + (swing.RiseHigh - swing.RiseLow) * 0.5f));
        });
        // The fifth is in the normal band, at its middle.
        Assert.Equal(risen.Append(bases[4]), Data.MarketGoods.Select(g => g.Price));
    }

    /// <summary>
    /// The thresholds belong to the upper side: 0.03 already falls and 0.5 is already normal. The
    /// second draw of 0.5 takes the middle of the chosen band, so from a base of 400 the rise gives
    /// 650 (a factor of about 1.625), the fall 238 and the normal band 400.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 650)]
    [InlineData(0.03f, 238)]
    [InlineData(0.49f, 238)]
    [InlineData(0.5f, 400)]
    public void An_antique_rises_below_three_hundredths_and_falls_below_a_half(float v, int price)
    {
        // A catalogue of one good leaves a single pick, so one scripted integer and one pair of
        // floats cover the whole roll.
        GameManager.GameDataIn.Markets = new[] { new MarketGoodsData { Name = "古玩", Price = 400 } };
        ScriptedRandom.Install(v, 0.5f).ThenInts(0);

        MarketWindow.MarketNew();

        Assert.Equal(("古玩", price), (Data.MarketGoods.Single().Name, Data.MarketGoods.Single().Price));
    }

    [Fact]
    public void The_report_tells_only_the_sharp_moves_in_offer_order()
    {
        Offer("米", MarketWindow.BasePrice("米"));
        Offer("纸张", 26);
        Offer("首饰", 240);
        Assert.Equal(MarketWindow.RiseLine("纸张") + MarketWindow.FallLine("首饰"), MarketWindow.Report());
        // Without the clearing, the two sharp moves above would still be reported. A quarter above
        // the base price counts as steady, so only the calm line is left.
        Data.MarketGoods.Clear();
        Offer("米", MarketWindow.BasePrice("米") * 5 / 4);
        Assert.Equal("\n今天市场平稳。", MarketWindow.Report());
    }

    /// <summary>
    /// The average is weighted by units and rounded down: (100*10 + 200*10) / 20 = 150, and (100*1
    /// + 101*2) / 3 = 302 / 3 gives 100.
    /// </summary>
    [Theory]
    [InlineData(100, 10, 200, 10, 20, 150)]
    [InlineData(100, 1, 101, 2, 3, 100)]
    public void Buying_more_of_a_held_good_keeps_the_average_cost(int p1, int n1, int p2, int n2, int units, int average)
    {
        Assert.True(MarketWindow.Buy(Offer("米", p1), p1, false, n1));
        Assert.True(MarketWindow.Buy(Offer("米", p2), p2, false, n2));

        var entry = Data.MarketDepots.Single();
        Assert.Equal((units, average), (entry.Num, entry.Price));
        Assert.Equal(100000 - p1 * n1 - p2 * n2, Player.Money);
        // Deals count purchases, not units: two Buy calls make 2, however many units each took.
        Assert.Equal(2, DialogMgr.CheckTrigger(MarketWindow.Mission, MarketWindow.DealsTrigger));
    }

    [Fact]
    public void With_the_token_two_purchases_a_day_cost_four_fifths()
    {
        Root.AddItem(MarketWindow.TokenItem, 1, false);
        var offer = Offer("古玩", 401);
        var units = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            // Asked again before each purchase, because a discounted Buy uses up one of the day's
            // two. 401 * 4 / 5 is 320.8, paid as 320; the third unit costs the full 401.
            bool discounted = MarketWindow.Discounted();
            int unit = MarketWindow.UnitPrice(offer, discounted);
            units.Add(unit);
            Assert.True(MarketWindow.Buy(offer, unit, discounted, 1));
        }
        Assert.Equal(new[] { 320, 320, 401 }, units);
        // The token is only held, not spent, and a discounted price does not drop below 1 even
        // where four fifths of it would round to 0.
        Assert.Equal(1, Root.ItemNum(MarketWindow.TokenItem));
        Assert.Equal(1, MarketWindow.UnitPrice(new MarketGoodsData { Price = 1 }, true));
    }

    [Fact]
    public void A_sixth_kind_is_refused_but_more_of_a_held_kind_is_taken()
    {
        foreach (var name in new[] { "纸张", "丝绸", "胭脂", "古玩", "茶叶" }) Assert.True(MarketWindow.Buy(Offer(name, 10), 10, false, 1));
        TakeTold();
        long money = Player.Money;

        Assert.False(MarketWindow.Buy(Offer("米", 10), 10, false, 1));
        Assert.Equal(new[] { MarketWindow.FullKindsText }, Notices());
        Assert.Equal(money, Player.Money);
        // The limit of five is on kinds, so a held kind still goes through with all five taken: 1
        // unit and 2 more make 3.
        Assert.True(MarketWindow.Buy(Data.MarketGoods[0], 10, false, 2));
        Assert.Equal(3, Data.MarketDepots[0].Num);
    }

    [Fact]
    public void Money_spent_or_room_filled_while_the_dialog_was_open_buys_nothing()
    {
        var offer = Offer("茶叶", 80);
        Player.Money = 800;
        Assert.Equal(10, MarketWindow.MaxBuy(80));
        // One coin less than the ten units cost. Buy checks the money itself and does not rely on
        // the earlier MaxBuy answer.
        Player.Money = 799;
        Assert.False(MarketWindow.Buy(offer, 80, false, 10));
        Assert.Equal(new[] { "金钱不足！" }, Notices());
        // 45 held and 6 wanted make 51, one over the starting capacity of 50; at a price of 1 the
        // money is no obstacle, so the room alone refuses.
        Data.MarketDepots.Add(new MarketGoodsData { Name = "米", Num = 45, Price = 1 });
        Assert.False(MarketWindow.Buy(offer, 1, false, 6));
        Assert.Equal(new[] { MarketWindow.NoRoomText }, Notices());
        Assert.Equal((799, 1), (Player.Money, Data.MarketDepots.Count));
    }

    [Fact]
    public void A_full_warehouse_buys_up_to_nothing_and_nothing_is_no_purchase()
    {
        Data.MarketDepots.Add(new MarketGoodsData { Name = "米", Num = 50, Price = 1 });
        Assert.Equal(0, MarketWindow.MaxBuy(1));
        Assert.False(MarketWindow.Buy(Offer("米", 9), 9, false, 0));
        Assert.Equal(new[] { MarketWindow.PickBuyText }, Notices());
    }

    [Fact]
    public void A_good_sells_only_to_todays_demand_and_the_mission_counts_the_profit()
    {
        var held = new MarketGoodsData { Name = "丝绸", Num = 10, Price = 100 };
        Data.MarketDepots.Add(held);
        // With no offer of the same name today there is no buyer: Demand returns null and tells
        // the player why.
        Assert.Null(MarketWindow.Demand(held));
        Assert.Equal(new[] { MarketWindow.NoDemandText }, Notices());

        var offer = Offer("丝绸", 130);
        Assert.Equal("出售：4\n盈利：120\n", MarketWindow.SellTip(held, offer, 4));
        // A loss is shown as a positive amount under its own label: 4 * (100 - 90) = 40.
        Assert.Equal("出售：4\n亏损：40\n", MarketWindow.SellTip(held, new MarketGoodsData { Name = "丝绸", Price = 90 }, 4));
        Assert.True(MarketWindow.Sell(held, MarketWindow.Demand(held)!, 4));
        Assert.True(MarketWindow.Sell(held, offer, 6));

        // Selling the last unit removes the entry. The money grows by the full 10 * 130 = 1300,
        // while the mission counts only the profit, 10 * (130 - 100) = 300, over two deals.
        Assert.Empty(Data.MarketDepots);
        Assert.Equal(100000 + 1300, Player.Money);
        Assert.Equal((300, 2), (DialogMgr.CheckTrigger(MarketWindow.Mission, MarketWindow.MoneyTrigger), DialogMgr.CheckTrigger(MarketWindow.Mission, MarketWindow.DealsTrigger)));
    }

    /// <summary>
    /// The limit looks at the capacity before growing, not after: 149 may still take 100 and reach
    /// 249, while 150 can't grow at all. Each added place costs 10000.
    /// </summary>
    [Theory]
    [InlineData(50, 100, true, 150)]
    [InlineData(149, 100, true, 249)]
    [InlineData(150, 1, false, 150)]
    public void The_warehouse_grows_until_a_hundred_and_fifty(int capacity, int n, bool grows, int after)
    {
        Data.MarketDepotNum = capacity;
        Player.Money = 2000000;
        Assert.Equal(grows, MarketWindow.CanGrow() && MarketWindow.Grow(n));
        Assert.Equal(after, Data.MarketDepotNum);
        Assert.Equal(2000000 - (grows ? n * 10000 : 0), Player.Money);
    }

    [Fact]
    public void Growing_without_the_money_is_refused_kindly()
    {
        // One coin short of a single place; the refusal leaves the capacity at 50.
        Player.Money = 9999;
        Assert.False(MarketWindow.Grow(1));
        Assert.Equal(new[] { MarketWindow.PoorGrowText }, Notices());
        Assert.Equal(50, Data.MarketDepotNum);
    }
}
