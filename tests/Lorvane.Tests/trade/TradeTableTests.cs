/*
 * Exercises trade tables and purchases directly, with no window open. The constructor loads the
 * data with one extra item and brings the hero to a known state; tests then build a small table
 * with Slot and Table and call its own methods or TradePurchase. A purchase is judged by three
 * things together: the currency left, the stock left and the goods received, so a refusal must
 * leave all three as they were. Notices and Warnings hold what the hero and the log were told.
 */
using Lorvane.Platform;
using Lorvane.Tests.Story;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Trade;

/// <summary>The rules of a trade table apart from its window: prices, restocks, the merge with its design and buying.</summary>
public class TradeTableTests : MissionTest
{
    public TradeTableTests()
    {
        var items = Newtonsoft.Json.Linq.JArray.Parse(Services.Files.LoadResourceText("Data/Item")!);
        // An odd price of 101, so that the table's factor gives a fraction and the rounding can be
        // seen. It has to be in Files before Load reads the tables.
        items.Add(Newtonsoft.Json.Linq.JObject.FromObject(new { Name = "百一丸", Quality = 0, Buyprice = 101, ItemType = 0 }));
        Files["Data/Item"] = items.ToString();
        Load();
        Data.Character = UtilityHelper.NewT(GameManager.GameDataIn.Character);
        Player.Id = -99;
        Data.Time = new TimeData(3, 8);
        // The hero starts with a few buns; the tests count from none.
        Root.AddItem("馒头", -Root.ItemNum("馒头"), false);
        // Drops whatever the set-up told, so later checks of Notices see only the trade's own.
        TakeTold();
    }

    /// <summary>
    /// The stock starts full, at num of num. As the tests use them, type 0 is an item, 1 equipment,
    /// 2 a skill and 3 a manual; price type 0 is money, 1 fame, 2 the item named in priceItem and 3
    /// the points named there. A price of -1 takes the item's own buying price.
    /// </summary>
    private static TradeSlotData Slot(string name, int num = 5, int type = 0, int price = -1, int priceType = 0, string? priceItem = null) =>
        new() { Name = name, Num = num, MaxNum = num, Type = type, Price = price, PriceType = priceType, PriceItem = priceItem };

    /// <summary>
    /// The table is not added to the save or the design; a test that needs it found there must add
    /// it itself.
    /// </summary>
    private static TradeData Table(params TradeSlotData[] slots)
    {
        var table = new TradeData { Name = "测试摊", Slots = slots.ToList() };
        return table;
    }

    /// <summary>
    /// The product is rounded down once, at the end: 101 × 1.5 = 151.5 gives 151, and with the
    /// token 151.5 × 0.8 = 121.2 gives 121. Rounding before the discount would give 151 × 0.8 =
    /// 120.8, so 120.
    /// </summary>
    [Theory]
    [InlineData(100, 1.2f, "馒头", false, 120)]
    [InlineData(100, 1.2f, "馒头", true, 96)]
    [InlineData(-1, 1.5f, "百一丸", false, 151)]
    [InlineData(-1, 1.5f, "百一丸", true, 121)]
    [InlineData(-1, 1f, "馒头", false, 10)]
    public void A_unit_price_is_the_tables_factor_over_the_slot_and_the_token_takes_a_fifth(int price, float multi, string item, bool token, int expected)
    {
        if (token) Root.AddItem(TradeData.DiscountItem, 1, false);
        var table = Table(Slot(item, price: price));
        table.Multi = multi;
        Assert.Equal(expected, table.GetPrice(table.Slots[0]));
        Player.Money = 1000;
        Assert.StartsWith("数量:1\n花费:(" + StringHelper.Lime(expected) + "/1000)", TradePurchase.Tip(table, table.Slots[0], 1));
    }

    /// <summary>
    /// The last restock was on day 1 at 8. Day 3 at 8 is exactly 48 hours later and already due; at
    /// 7 only 47 have run, so 1 is left in the title.
    /// </summary>
    [Theory]
    [InlineData(48, 3, 8, true, "测试摊(48时)")]
    [InlineData(48, 3, 7, false, "测试摊(1时)")]
    [InlineData(48, 1, 8, false, "测试摊(48时)")]
    [InlineData(9999, 30, 0, false, "测试摊")]
    public void A_table_restocks_on_opening_once_its_hours_have_run(int refreshTime, int day, int hour, bool due, string title)
    {
        var table = Table(Slot("馒头"));
        table.RefreshTime = refreshTime;
        table.LastRefresh = new TimeData(1, 8);
        table.Slots[0].Num = 1;
        Data.Time = new TimeData(day, hour);
        Assert.Equal(due, table.IsDue(Data.Time));
        if (due) table.Refresh();
        // Read after the restock, which starts the hours again: the due table shows 48 and not 0.
        Assert.Equal(title, TradeCommonWindow.Title(table, Data.Time));
        Assert.Equal(due ? 5 : 1, table.Slots[0].Num);
    }

    [Fact]
    public void A_title_from_the_save_shows_as_written()
    {
        var table = Table();
        table.Title = "<color=red>假</color>";
        // With this value the title carries no hours, so the text can be compared alone.
        table.RefreshTime = 9999;
        Assert.Equal(PersonFeedback.PlainName("<color=red>假</color>"), TradeCommonWindow.Title(table, Data.Time));
    }

    /// <summary>
    /// Neither a restock nor the merge with the design brings back the sold offer; only the forced
    /// renewal does.
    /// </summary>
    [Fact]
    public void A_one_time_offer_comes_back_only_when_every_table_is_copied_afresh()
    {
        OtherMgr.ForceRefreshAllTrade();
        var own = Data.Trades.First(t => t.Name == "王大婶");
        var once = own.Slot("御寒的衣物")!;
        Assert.Equal(1, once.Num);
        once.Num = 0;
        own.Refresh();
        own.CheckData();
        Assert.Equal(0, once.Num);

        OtherMgr.ForceRefreshAllTrade();

        // Looked up again by name, because the forced renewal fills the list anew and the table
        // held above may no longer be the one in it.
        Assert.Equal(1, Data.Trades.First(t => t.Name == "王大婶").Slot("御寒的衣物")!.Num);
        Assert.Equal(GameManager.GameDataIn.Trades.Count, Data.Trades.Count);
    }

    /// <summary>
    /// Slots are matched by position and then by name. Place 0 is the same bun, so price 12, limit
    /// 20 and CanRefresh come from the design while the stock of 2 and haveRefreshed stay. Place 1
    /// holds another offer, so the saved one is kept and 桂花酒 is not added. Place 2 is beyond the
    /// saved list, so 金疮药 arrives with its full 4.
    /// </summary>
    [Fact]
    public void The_merge_takes_the_designs_terms_at_the_same_place_and_brings_new_offers_full()
    {
        var design = Table(Slot("馒头", 20, price: 12), Slot("桂花酒", 5), Slot("金疮药", 4, priceType: 1, price: 9));
        design.Slots[0].CanRefresh = false;
        // CheckData finds the design by the table's name, which Table gives to both.
        GameManager.GameDataIn.Trades.Add(design);
        var saved = Table(Slot("馒头", 8, price: 3), Slot("铁矿石", 2, price: 1));
        saved.Slots[0].Num = 2;
        saved.Slots[0].haveRefreshed = true;
        saved.Slots[1].Num = 1;
        saved.Multi = 2;

        saved.CheckData();

        Assert.Equal(new[] { "馒头", "铁矿石", "金疮药" }, saved.Slots.Select(s => s.Name));
        var bun = saved.Slots[0];
        Assert.Equal((12, 20, false, 2, true), (bun.Price, bun.MaxNum, bun.CanRefresh, bun.Num, bun.haveRefreshed));
        // The slot at the second place is another offer now: it keeps what the save knew.
        Assert.Equal((1, 2, 1), (saved.Slots[1].Price, saved.Slots[1].MaxNum, saved.Slots[1].Num));
        Assert.Equal((4, 1, 9), (saved.Slots[2].Num, saved.Slots[2].PriceType, saved.Slots[2].Price));
        Assert.Equal(2, saved.Multi);
    }

    /// <summary>
    /// Text that is no positive whole number within int's range gets the bad count notice;
    /// 99999999999 is over that range. A count of 6 is well formed but exceeds the stock of 5, and
    /// 1000 money would cover it, so stock is the sole reason.
    /// </summary>
    [Theory]
    [InlineData("", TradePurchase.BadCountText)]
    [InlineData("0", TradePurchase.BadCountText)]
    [InlineData("-2", TradePurchase.BadCountText)]
    [InlineData("abc", TradePurchase.BadCountText)]
    [InlineData("99999999999", TradePurchase.BadCountText)]
    [InlineData("6", TradePurchase.OverStockText)]
    public void A_count_that_cannot_be_bought_is_refused_and_nothing_changes(string typed, string notice)
    {
        Player.Money = 1000;
        var table = Table(Slot("馒头", 5));

        Assert.False(TradePurchase.Confirm(table, table.Slots[0], typed));

        Assert.Equal(new[] { notice }, Notices());
        Assert.Equal((1000, 5, 0), (Player.Money, table.Slots[0].Num, Root.ItemNum("馒头")));
    }

    /// <summary>
    /// The answer follows the order of NeedItems, not of the slots. A name the table does not offer
    /// is passed over, and one with no stock left counts as bought, so null means nothing stands in
    /// the way.
    /// </summary>
    [Fact]
    public void An_offer_waits_for_the_first_of_its_prerequisites_still_on_sale()
    {
        var table = Table(Slot("太祖长拳", 1, 2, 30, 1), Slot("松风剑法", 1, 2, 80, 1), Slot("华山剑法", 1, 2, 50));
        table.Slots[2].NeedItems = new[] { "没有的", "太祖长拳", "松风剑法" };
        Assert.Equal("太祖长拳", TradePurchase.UnsoldPrerequisite(table, table.Slots[2]));
        table.Slots[0].Num = 0;
        Assert.Equal("松风剑法", TradePurchase.UnsoldPrerequisite(table, table.Slots[2]));
        table.Slots[1].Num = 0;
        Assert.Null(TradePurchase.UnsoldPrerequisite(table, table.Slots[2]));
    }

    /// <summary>
    /// Three at 10 cost 30 and the hero has 29 of each currency, so one missing unit is enough to
    /// refuse. Holding the same amount of all five also shows that no other currency is drawn on
    /// instead.
    /// </summary>
    [Theory]
    [InlineData(0, null, "金钱不足！")]
    [InlineData(1, null, "声望不足！")]
    [InlineData(2, "狼皮", "狼皮数量不足！")]
    [InlineData(3, "冒险点数", "冒险点数不足！")]
    [InlineData(3, "神兵点数", "神兵点数不足！")]
    public void Too_little_of_the_currency_is_told_and_nothing_is_taken(int priceType, string? priceItem, string notice)
    {
        (Player.Money, Player.Fame, Data.LiLian.MaoXianPoint, Data.EquipPoint) = (29, 29, 29, 29);
        Root.AddItem("狼皮", 29, false);
        TakeTold();
        var table = Table(Slot("馒头", 5, price: 10, priceType: priceType, priceItem: priceItem));

        Assert.False(TradePurchase.Confirm(table, table.Slots[0], "3"));

        Assert.Equal(new[] { notice }, Notices());
        Assert.Equal((29, 29, 29, 29, 29), (Player.Money, Player.Fame, Data.LiLian.MaoXianPoint, Data.EquipPoint, Root.ItemNum("狼皮")));
        Assert.Equal((5, 0), (table.Slots[0].Num, Root.ItemNum("馒头")));
    }

    /// <summary>
    /// The unit price is 10 × 1.5 = 15, so three cost 45 and leave 55 of 100.
    /// </summary>
    [Theory]
    [InlineData(0, null)]
    [InlineData(1, null)]
    [InlineData(2, "狼皮")]
    [InlineData(3, "冒险点数")]
    [InlineData(3, "神兵点数")]
    public void Each_currency_pays_the_count_times_the_unit_price(int priceType, string? priceItem)
    {
        (Player.Money, Player.Fame, Data.LiLian.MaoXianPoint, Data.EquipPoint) = (100, 100, 100, 100);
        Root.AddItem("狼皮", 100, false);
        var table = Table(Slot("馒头", 5, price: 10, priceType: priceType, priceItem: priceItem));
        table.Multi = 1.5f;

        Assert.True(TradePurchase.Confirm(table, table.Slots[0], "3"));

        // Ordered by price type, so the type is the index; the last place holds whichever of the
        // two points was named as the currency.
        var left = new[] { Player.Money, Player.Fame, Root.ItemNum("狼皮"), priceItem == "冒险点数" ? Data.LiLian.MaoXianPoint : Data.EquipPoint };
        Assert.Equal(55, left[Math.Min(priceType, 3)]);
        Assert.Equal((2, 3), (table.Slots[0].Num, Root.ItemNum("馒头")));
    }

    /// <summary>
    /// Three pieces at 100 leave 700 money and 1 in stock. The scripted qualities 3, 1, 2 come out
    /// as RARE, GOOD and NICE in that order, which shows a separate draw for each piece.
    /// </summary>
    [Fact]
    public void Equipment_comes_one_piece_per_unit_each_at_its_own_quality()
    {
        Player.Money = 1000;
        var table = Table(Slot("木剑", 4, 1, 100));
        (table.Slots[0].MinQuality, table.Slots[0].MaxQuality) = (1, 3);
        Services.Random = new QualityDraws(3, 1, 2);
        int before = Player.EquipList.Count;

        Assert.True(TradePurchase.Confirm(table, table.Slots[0], "3"));

        var pieces = Player.EquipList.Skip(before).ToList();
        Assert.Equal(new[] { ObjectQuality.RARE, ObjectQuality.GOOD, ObjectQuality.NICE }, pieces.Select(p => p.Quality));
        Assert.All(pieces, p => Assert.Equal("木剑", p.Name));
        Assert.Equal((700, 1), (Player.Money, table.Slots[0].Num));
    }

    /// <summary>
    /// The hero already knows 野球拳, so even one is refused. The other two are refused for the count
    /// of 2 alone, though stock and money would allow it.
    /// </summary>
    [Theory]
    [InlineData(2, "野球拳", "1", TradePurchase.KnownSkillText)]
    [InlineData(2, "太祖长拳", "2", TradePurchase.BadCountText)]
    [InlineData(3, "铁布衫", "2", TradePurchase.BadCountText)]
    public void A_skill_or_manual_is_bought_once_and_never_paid_for_when_already_had(int type, string name, string typed, string notice)
    {
        Player.Money = 1000;
        var table = Table(Slot(name, 3, type, 100));

        Assert.False(TradePurchase.Confirm(table, table.Slots[0], typed));

        Assert.Equal(new[] { notice }, Notices());
        Assert.Equal((1000, 3), (Player.Money, table.Slots[0].Num));
    }

    /// <summary>
    /// The price is 10 of the 12 pelts, so 2 remain.
    /// </summary>
    [Fact]
    public void A_manual_is_learned_for_an_item()
    {
        Root.AddItem("狼皮", 12, false);
        var table = Table(Slot("铁布衫", 1, 3, 10, 2, "狼皮"));
        Assert.True(TradePurchase.Confirm(table, table.Slots[0], "1"));
        Assert.NotNull(Player.GetBook("铁布衫"));
        Assert.Equal((2, 0), (Root.ItemNum("狼皮"), table.Slots[0].Num));
    }

    /// <summary>
    /// Equipment has no own price to stand for -1, so -1 × 1.2 = -1.2 rounds down to the unit price
    /// of -2 that the warning names. A null fault means the refusal is checked but no warning text
    /// is.
    /// </summary>
    [Theory]
    [InlineData(1, -1, 0, null, "a unit price of -2")]
    [InlineData(0, 10, 7, null, "unknown price type 7")]
    [InlineData(5, 10, 0, null, "unknown offer type 5")]
    [InlineData(0, 10, 3, "金钱", null)]
    [InlineData(2, 10, 0, "没有的武功", "no skill of that name")]
    public void A_broken_offer_is_refused_before_anything_is_taken(int type, int price, int priceType, string? priceItem, string? fault)
    {
        Player.Money = 1000;
        // For a skill the priceItem argument carries the offer's name instead, so the slot itself
        // is then built without one.
        string name = type == 2 ? priceItem! : type == 1 ? "木剑" : "馒头";
        var table = Table(Slot(name, 3, type, price, priceType, type == 2 ? null : priceItem));
        table.Multi = 1.2f;

        Assert.False(TradePurchase.Confirm(table, table.Slots[0], "1"));

        Assert.Equal((1000, 3, 0), (Player.Money, table.Slots[0].Num, Root.ItemNum("馒头")));
        if (fault is not null) Assert.Contains(Warnings, w => w.EndsWith(fault, StringComparison.Ordinal));
    }

    /// <summary>Scripts the draws of a quality from 1 to 3 (the only whole draw over [1, 4)); every other draw takes its lowest value.</summary>
    private sealed class QualityDraws(params int[] qualities) : IRandomSource
    {
        /// <summary>
        /// One entry is used per piece, in buying order; a draw beyond the scripted ones throws on
        /// the empty queue.
        /// </summary>
        private readonly Queue<int> next = new(qualities);

        public float Value() => 0;

        /// <summary>
        /// The upper bound is exclusive, so qualities 1 to 3 are asked for as (1, 4); any other
        /// range leaves the queue untouched.
        /// </summary>
        public int Range(int min, int max) => (min, max) == (1, 4) ? next.Dequeue() : min;

        public float Range(float min, float max) => min;
    }
}
