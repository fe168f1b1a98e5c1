/*
 * Calls TalkWindow's service methods directly and checks what they change in the player, the bag
 * and the save data, and which line is spoken. Tests that compare speech load the shipped charts
 * with ShippedDialogue first; ClickLine then returns the line on show and clicks it away. Limits
 * by day or by count are kept as special tags, numbers stored under a key, and CheckSpeciaTag
 * gives -1 while a key is absent. Notices are read with TakeSaid instead.
 */
using Lorvane.Platform;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Story;

/// <summary>The services persons run themselves: coffee, eggs, salary, masters' gifts, fish, tokens, the dummy.</summary>
public class PersonServiceTests : MissionTest
{
    private void Day(int day) => Data.Time.Day = day;

    [Fact]
    public void A_cup_of_coffee_costs_four_fifths_of_its_price_and_sells_once_a_game_day()
    {
        ShippedDialogue();
        var coffee = InventoryMgr.GetItem(TalkWindow.Coffee)!;
        // The cast drops the fraction: a Buyprice of 49 would give 39, not 39.2. CoffeePrice has
        // to round the same way.
        int price = (int)(coffee.Buyprice * 0.8f);
        Assert.Equal(price, TalkWindow.CoffeePrice());
        Player.Money = 1000;
        Assert.Equal(-1, DialogMgr.CheckSpeciaTag(TalkWindow.CoffeeTag));
        // The tag stores the day of the last cup, so it reads 7 after this purchase, and a second
        // try on day 7 is refused without taking money.
        Day(7);
        TalkWindow.BuyCoffee(price);
        Assert.Equal("少庄主: 少侠，这是你的咖啡，请慢用。", ClickLine());
        Assert.Equal((1000 - price, 1, 7), (Player.Money, Root.ItemNum(TalkWindow.Coffee), DialogMgr.CheckSpeciaTag(TalkWindow.CoffeeTag)));
        TalkWindow.BuyCoffee(price);
        Assert.Equal("少庄主: 少侠，咖啡豆目前的供应不足，每人每天限量购买一杯哦。", ClickLine());
        Assert.Equal(1000 - price, Player.Money);
        // A later day lifts the limit. By now two cups are paid for, so the money is down by twice
        // the price.
        Day(8);
        TalkWindow.BuyCoffee(price);
        ClickLine();
        Assert.Equal((1000 - 2 * price, 2), (Player.Money, Root.ItemNum(TalkWindow.Coffee)));
    }

    [Fact]
    public void Coffee_the_player_cannot_pay_is_refused_with_the_price()
    {
        ShippedDialogue();
        Player.Money = 3;
        // The price comes from the caller, not from the item table, and the refusal quotes it: 3
        // is below 40, so neither money nor bag changes.
        TalkWindow.BuyCoffee(40);
        Assert.Equal("少庄主: 少侠，一杯咖啡售价40，你的钱好像不够哦。", ClickLine());
        Assert.Equal((3, 0), (Player.Money, Root.ItemNum(TalkWindow.Coffee)));
    }

    [Theory]
    [InlineData(5, 0.0f, "偷蛋")]
    [InlineData(6, 0.39f, "偷蛋特殊")]
    [InlineData(6, 0.41f, "偷蛋")]
    [InlineData(7, 0.1f, "偷蛋特殊")]
    [InlineData(8, 0.99f, "偷蛋特殊")]
    public void The_hens_special_talk_comes_surely_at_the_eighth_egg_and_maybe_at_the_sixth_and_seventh(int egg, float draw, string block)
    {
        ShippedDialogue();
        ScriptedRandom.Install(draw);
        // Storing egg - 1 makes the next TakeEgg number egg. The fifth egg stays ordinary even at
        // a draw of 0, the sixth turns special at 0.39 but not at 0.41, and the eighth is special
        // even at 0.99.
        Data.SpecialTags.Add(new StringToInt(TalkWindow.EggTag, egg - 1));
        Data.EggCount = 1;
        TalkWindow.TakeEgg();
        Assert.EndsWith(block == "偷蛋" ? "你从鸡窝里摸出一个还温热的鸡蛋。" : "老母鸡忍无可忍，扑棱着翅膀朝你啄来！", ClickLine());
        Assert.Equal((0, egg), (Data.EggCount, DialogMgr.CheckSpeciaTag(TalkWindow.EggTag)));
        // The special tag reads 0 only after the special talk, so this comparison also proves that
        // an ordinary egg leaves it unset.
        Assert.Equal(block == "偷蛋特殊", DialogMgr.CheckSpeciaTag(TalkWindow.SpecialEggTag) == 0);
    }

    [Fact]
    public void An_egg_already_taken_today_gives_only_the_players_line()
    {
        ShippedDialogue();
        // With no egg left today, the count must not fall below 0 and the running egg tag must not
        // be started.
        Data.EggCount = 0;
        TalkWindow.TakeEgg();
        Assert.EndsWith("今天已经拿过鸡蛋了……", ClickLine());
        Assert.Equal((0, -1), (Data.EggCount, DialogMgr.CheckSpeciaTag(TalkWindow.EggTag)));
    }

    [Theory]
    [InlineData(null, 1500, 3000, 3)]
    [InlineData("风雷堂堂主", 3000, 5000, 4)]
    [InlineData("日月神教长老", 5000, 10000, 5)]
    public void The_sects_salary_is_paid_by_rank_once_every_five_days(string? title, int exp, int money, int wound)
    {
        ShippedDialogue();
        if (title is not null) Player.AddTitle(title, false);
        // Zeroed first, so that the totals below are exactly one payment.
        Player.Exp = 0;
        Player.Money = 0;
        Day(10);
        Assert.True(TalkWindow.PaySalary());
        Assert.Equal((exp, money, wound), (Player.Exp, Player.Money, Root.ItemNum("天香断续胶")));
        // A payment on day 10 blocks days 10 to 14, and day 15 is the first to pay again. Each
        // refusal speaks its line, which is clicked away before the next try.
        for (int day = 10; day <= 14; day++)
        {
            Day(day);
            Assert.False(TalkWindow.PaySalary());
            Assert.Equal("铁手无常: 神教每5天发放一次俸禄，你已经领取过本期的俸禄了。", ClickLine());
        }
        Assert.Equal(money, Player.Money);
        Day(15);
        Assert.True(TalkWindow.PaySalary());
        Assert.Equal((2 * money, 15), (Player.Money, DialogMgr.CheckSpeciaTag(TalkWindow.SalaryTag)));
    }

    [Fact]
    public void Sect_pills_cost_tokens_and_short_tokens_buy_nothing()
    {
        // Fifty tokens are too few for pill 0 and leave the bag as it was; pill 1 takes 40 of
        // them, so 10 remain.
        Root.AddItem(TalkWindow.SectToken, 50, false);
        TalkWindow.BuyPill(0);
        Assert.Equal((50, 0), (Root.ItemNum(TalkWindow.SectToken), Root.ItemNum("三尸脑神丹")));
        TalkWindow.BuyPill(1);
        Assert.Equal((10, 1), (Root.ItemNum(TalkWindow.SectToken), Root.ItemNum("三尸脑神解")));
    }

    [Theory]
    [InlineData(ObjectQuality.LEGENDARY, 4)]
    [InlineData(ObjectQuality.EPIC, 2)]
    [InlineData(ObjectQuality.RARE, 1)]
    public void A_handed_in_piece_counts_by_its_quality(ObjectQuality handedIn, int points)
    {
        string key = TalkWindow.GiftKey("玄慈", "齐眉棍", 0);
        // Null means the piece was counted but the need is not reached yet. The points depend on
        // the quality handed in, while the quality asked for stays EPIC in all three cases.
        Assert.Null(TalkWindow.HandInGift(key, "齐眉棍", ObjectQuality.EPIC, handedIn));
        Assert.Equal(points, Data.FinalGiftSave.CheckSpeciaTag(key));
        var told = TakeSaid();
        Assert.Contains(told, t => t.EndsWith(TalkWindow.ProgressNotice + points, StringComparison.Ordinal));
        Assert.Contains(told, t => t.Contains(TalkWindow.MatchSound, StringComparison.Ordinal));
    }

    [Fact]
    public void Reaching_the_need_makes_the_piece_and_keeps_what_is_over()
    {
        string key = TalkWindow.GiftKey("玄慈", "齐眉棍", 0);
        // A legendary piece adds 4, so 32 becomes 36. The 1 left under the key afterwards shows
        // that making the piece uses up 35 points and does not reset the count to 0.
        Data.FinalGiftSave.AddSpecialTag(key, 32);
        var made = TalkWindow.HandInGift(key, "齐眉棍", ObjectQuality.EPIC, ObjectQuality.LEGENDARY);
        Assert.NotNull(made);
        Assert.Equal(("齐眉棍", ObjectQuality.EPIC), (made!.Name, made.Quality));
        Assert.Equal(1, Data.FinalGiftSave.CheckSpeciaTag(key));
        // The piece returned must also be in the player's own list, so it is matched by Id and not
        // by name.
        Assert.Contains(Player.EquipList, e => e.Id == made.Id);
    }

    [Theory]
    [InlineData("张师祖", EquipType.Shoes)]
    [InlineData("郭大侠", EquipType.Body)]
    [InlineData("东方教主", EquipType.Body)]
    [InlineData("岳掌门", EquipType.Weapon)]
    [InlineData("玄慈", EquipType.Weapon)]
    public void Each_master_asks_for_pieces_of_one_slot(string master, EquipType slot) => Assert.Equal(slot, TalkWindow.GiftSlot(master));

    [Fact]
    public void A_masters_gift_is_listed_only_once_the_last_affection_reward_was_granted()
    {
        NpcMgr.UpdateNpcData();
        Assert.Null(TalkWindow.CheckFinalGift("玄慈"));
        // A granted affection reward is recorded as the person's name followed by its threshold.
        // Until the entry for 150 exists, the final gift stays hidden.
        Data.FeelingSave.Add("玄慈150");
        Assert.Equal(150, TalkWindow.CheckFinalGift("玄慈")!.Feeling);
        Assert.Null(TalkWindow.CheckFinalGift("王府管家"));
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(-1f, false)]
    [InlineData(0.5f, false)]
    [InlineData(3f, true)]
    [InlineData(5f, false)]
    public void Fish_turns_into_as_much_fish_meat_and_nothing_else_changes_anything(float value, bool done)
    {
        // Four carp in the bag set the upper limit: 3 leaves 1 carp and gives 3 meat, while 5 is
        // more than there is. Zero, negative and fractional amounts such as 0.5 are refused as
        // well, with nothing taken.
        Root.AddItem("鲤鱼", 4, false);
        Assert.Equal(done, TalkWindow.ProcessFish("鲤鱼", value));
        Assert.Equal(done ? (1, 3) : (4, 0), (Root.ItemNum("鲤鱼"), Root.ItemNum(TalkWindow.FishMeat)));
    }

    [Fact]
    public void Tokens_dropped_before_the_choice_pay_nothing()
    {
        Player.Money = 0;
        Root.AddItem("飞龙寨令牌", 12, false);
        // One hand-in takes 10 of the 12 tokens for 3000 money and 15 fame.
        Assert.True(TalkWindow.HandInTokens(0));
        Assert.Equal((2, 3000, 15), (Root.ItemNum("飞龙寨令牌"), Player.Money, Player.Fame));
        // Only 2 tokens are left, as if the rest had been dropped while the choice was open. The
        // count is checked again at this point, so nothing is taken and nothing is paid.
        Assert.False(TalkWindow.HandInTokens(0));
        Assert.Equal((2, 3000, 15), (Root.ItemNum("飞龙寨令牌"), Player.Money, Player.Fame));
        Assert.Contains("飞龙寨令牌数量不足！", TakeSaid().Last());
    }

    [Fact]
    public void The_dummy_takes_its_fee_only_for_a_bout_that_starts()
    {
        ShippedDialogue();
        // At 499 the bout is refused, and the money has to be untouched afterwards.
        Player.Money = 499;
        TalkWindow.SparDummy();
        Assert.Equal("木头人: 少侠，你的金钱不足，无法陪练。", ClickLine());
        Assert.Equal(499, Player.Money);
    }
}
