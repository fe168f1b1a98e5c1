/*
 * Checks the trading house's rules without drawing its window: which day it rerolls, what a reroll
 * may offer, and what a purchase changes or refuses. Tests that need other tables put text into
 * Files and call Load before rerolling, since the reroll draws on the loaded data. Random rerolls
 * are pinned by seeding GameRandom first, or are judged by properties that hold whatever is drawn.
 */
using Lorvane.Platform;
using Lorvane.Tests.Story;

namespace Lorvane.Tests.Trade;

/// <summary>The trading house's reroll, its reroll days and buying from it, over the starter tables.</summary>
public class TradingHouseTests : MissionTest
{
    /// <summary>
    /// Gives the player a fresh character record, then takes whatever was told during setup, so the
    /// refusal test below can expect exactly one notice.
    /// </summary>
    public TradingHouseTests()
    {
        Data.Character = UtilityHelper.NewT(GameManager.GameDataIn.Character);
        Player.Id = -99;
        TakeTold();
    }

    /// <summary>
    /// The next day is strictly later than the current one: day 10 gives 15, not 10, while 14 also
    /// gives 15.
    /// </summary>
    [Theory]
    [InlineData(0, 5)]
    [InlineData(1, 5)]
    [InlineData(7, 10)]
    [InlineData(10, 15)]
    [InlineData(14, 15)]
    public void The_window_names_the_next_fifth_day(int day, int next) => Assert.Equal(next, ShopWindow.NextRefreshDay(day));

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_reroll_offers_sixteen_different_items_in_their_quality_bands(int seed)
    {
        GameRandom.Seed(seed);
        ShopWindow.RefreshShop();

        var slots = Data.TradeBankData.Slots;
        Assert.Equal(16, slots.Select(s => s.Name).Distinct().Count());
        // Collects plain items that other traders restock by themselves, leaving out trades that
        // never refresh and slots that cannot. The trading house must not offer any of these
        // names.
        var restocked = GameManager.GameDataIn.Trades.Where(t => t.RefreshTime < TradeData.NeverRefresh)
            .SelectMany(t => t.Slots).Where(s => s.CanRefresh && s.Type == 0).Select(s => s.Name).ToHashSet();
        foreach (var slot in slots)
        {
            var item = InventoryMgr.GetItem(slot.Name)!;
            var (min, max) = ShopWindow.Band(item.Quality);
            // Manuals on this list override the band of their quality and come as a single copy.
            if (ShopWindow.SingleManuals.Contains(slot.Name)) (min, max) = (1, 1);
            Assert.InRange(slot.Num, min, max);
            // Stock starts full, so MaxNum equals Num, and the price is one and a half times the
            // buying price with the fraction cut off.
            Assert.Equal((slot.Num, 0, 0, (int)(item.Buyprice * 1.5f)), (slot.MaxNum, slot.Type, slot.PriceType, slot.Price));
            Assert.DoesNotContain(slot.Name, restocked);
            // The ban needs both conditions: an untradeable item that is not a consumable may
            // still be offered.
            Assert.False(item.HasFlag("不可交易") && item.ItemType == ItemType.CONSUME);
        }
    }

    [Fact]
    public void A_legendary_item_comes_in_one_or_two_and_the_precious_manuals_alone()
    {
        Assert.Equal((1, 2), ShopWindow.Band(ObjectQuality.LEGENDARY));
        // Adds the manual to the shipped item table, so the rest of the pool stays as it was. At a
        // buying price of 101 it must cost 151, since 151.5 is cut down.
        var items = Newtonsoft.Json.Linq.JArray.Parse(Services.Files.LoadResourceText("Data/Item")!);
        items.Add(Newtonsoft.Json.Linq.JObject.FromObject(new { Name = "五岳剑法心得", Quality = 0, Buyprice = 101, ItemType = 1 }));
        Files["Data/Item"] = items.ToString();
        Load();
        // Whether the manual turns up depends on the draw, so up to forty seeds are tried and the
        // first reroll holding it is checked. Running out of seeds fails the test instead of
        // passing it unproved.
        for (int seed = 0; seed < 40; seed++)
        {
            GameRandom.Seed(seed);
            ShopWindow.RefreshShop();
            if (Data.TradeBankData.Slots.Find(s => s.Name == "五岳剑法心得") is not { } manual) continue;
            Assert.Equal((1, 151), (manual.Num, manual.Price));
            return;
        }
        Assert.Fail("forty rerolls never offered the manual");
    }

    [Fact]
    public void A_pool_of_five_gives_five_offers_and_says_so()
    {
        // Five items with qualities 0 to 4 and no other traders, so nothing is excluded and the
        // pool falls short of sixteen. Names are sorted before comparing because the draw order is
        // random.
        Files["Data/Item"] = "[" + string.Join(",", new[] { "甲", "乙", "丙", "丁", "戊" }.Select((n, i) =>
            $"{{\"Name\":\"{n}\",\"Quality\":{i},\"Buyprice\":10,\"ItemType\":1}}")) + "]";
        Files["Data/Trades"] = "[]";
        Load();

        ShopWindow.RefreshShop();

        Assert.Equal(new[] { "甲", "乙", "丙", "丁", "戊" }.Order(StringComparer.Ordinal), Data.TradeBankData.Slots.Select(s => s.Name).Order(StringComparer.Ordinal));
        Assert.Contains(Warnings, w => w.Contains("only 5 items", StringComparison.Ordinal));
    }

    [Fact]
    public void A_reroll_replaces_what_was_left()
    {
        // Plants a leftover under a name the tables do not supply, so finding it after the reroll
        // could only mean the old stock was kept.
        Data.TradeBankData.Slots.Add(new TradeSlotData { Name = "旧货", Num = 3 });
        ShopWindow.RefreshShop();
        Assert.DoesNotContain(Data.TradeBankData.Slots, s => s.Name == "旧货");
    }

    /// <summary>
    /// The first case lacks both stock and money and must report the stock, so that check comes
    /// first. In the last, 2 * 151 = 302 is one more than the 301 held.
    /// </summary>
    [Theory]
    [InlineData(4, 0, ShopGrid.OverStockText)]
    [InlineData(0, 1000, TradePurchase.BadCountText)]
    [InlineData(2, 301, "金钱不足！")]
    public void A_purchase_beyond_the_stock_the_count_or_the_money_is_refused(int n, int money, string notice)
    {
        Player.Money = money;
        var slot = new TradeSlotData { Name = "馒头", Num = 3, MaxNum = 3, Price = 151 };
        Assert.False(ShopGrid.Purchase(slot, n));
        Assert.Equal(new[] { notice }, TakeTold().Where(t => t.Kind == ToldKind.Notice).Select(t => t.Text));
        // A refusal must leave both the money and the stock untouched.
        Assert.Equal((money, 3), (Player.Money, slot.Num));
    }

    [Fact]
    public void Buying_pays_the_set_price_whatever_tokens_the_player_holds()
    {
        // Holding the discount item must not lower the price here: 1000 - 2 * 151 = 698, and the
        // stock falls from 3 to 1.
        Root.AddItem(TradeData.DiscountItem, 1, false);
        Player.Money = 1000;
        int buns = Root.ItemNum("馒头");
        var slot = new TradeSlotData { Name = "馒头", Num = 3, MaxNum = 3, Price = 151 };
        Assert.True(ShopGrid.Purchase(slot, 2));
        Assert.Equal((698, 1, buns + 2), (Player.Money, slot.Num, Root.ItemNum("馒头")));
    }
}
