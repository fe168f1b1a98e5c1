/*
 * Pins the price tables in PetXiuLianCost and the payment made from them. Each price is in money
 * or in coins, as its flag says, and TryPay takes from that one balance alone. In the table tests
 * a price of -1 stands for null, meaning nothing more can be bought.
 */
namespace Lorvane.Tests.Estates;

/// <summary>The prices of training's upgrades, and the one way each is paid.</summary>
public class PetTrainingCostTests : PetTest
{
    /// <summary>
    /// Money prices climb from 160000 at 20 to 250000 at 29. From 30 the price is a flat 500 coins,
    /// until 50 ends it.
    /// </summary>
    [Theory]
    [InlineData(20, 160000, false)]
    [InlineData(29, 250000, false)]
    [InlineData(30, 500, true)]
    [InlineData(49, 500, true)]
    [InlineData(50, -1, false)]
    public void Experience_per_tick(int exp, int price, bool coins) =>
        Assert.Equal(price < 0 ? null : new PetXiuLianCost(price, coins), PetXiuLianCost.UpExp(exp));

    /// <summary>
    /// Fewer seconds cost more. Money stops rising at 300000 and coins at 1000, and 10 seconds is
    /// the floor.
    /// </summary>
    [Theory]
    [InlineData(30, 50000, false)]
    [InlineData(29, 100000, false)]
    [InlineData(25, 300000, false)]
    [InlineData(21, 300000, false)]
    [InlineData(20, 400, true)]
    [InlineData(15, 900, true)]
    [InlineData(14, 1000, true)]
    [InlineData(11, 1000, true)]
    [InlineData(10, -1, false)]
    public void Seconds_per_tick(int speed, int price, bool coins) =>
        Assert.Equal(price < 0 ? null : new PetXiuLianCost(price, coins), PetXiuLianCost.UpSpeed(speed));

    /// <summary>
    /// Coins take over from the fifth open slot, and ten is the most.
    /// </summary>
    [Theory]
    [InlineData(2, 20000, false)]
    [InlineData(4, 60000, false)]
    [InlineData(5, 50, true)]
    [InlineData(9, 250, true)]
    [InlineData(10, -1, false)]
    public void The_next_slot_with_that_many_open(int open, int price, bool coins) =>
        Assert.Equal(price < 0 ? null : new PetXiuLianCost(price, coins), PetXiuLianCost.Slot(open));

    [Theory]
    [InlineData("阿智", 50000, false)]
    [InlineData("次郎", 250, true)]
    [InlineData("老王", 500, true)]
    public void Trainers(string name, int price, bool coins) => Assert.Equal(new PetXiuLianCost(price, coins), PetXiuLianCost.Trainer(name));

    /// <summary>
    /// The rows fit (quality + 3) tenths of the base, rounded up: 24 * 9 / 10 = 21.6 gives 22.
    /// Exact tenths matter for 20 * 8 / 10, which must stay 16.
    /// </summary>
    [Theory]
    [InlineData(5, 20, 16)]
    [InlineData(6, 24, 22)]
    [InlineData(0, 20, 6)]
    [InlineData(3, 21, 13)]
    public void The_extra_experience_rounds_up_from_exact_tenths(int quality, int baseExp, int bonus) =>
        Assert.Equal(bonus, PetXiuLianCost.AZhiBonus(quality, baseExp));

    /// <summary>
    /// Each row holds one less than the price, the closest amount that must be refused.
    /// </summary>
    [Theory]
    [InlineData(false, 49999, "金钱不足！")]
    [InlineData(true, 249, "口袋币数量不足！")]
    public void A_price_that_cannot_be_paid_takes_nothing_and_says_what_is_short(bool coins, int held, string told)
    {
        Player.Money = coins ? 0 : held;
        if (coins) Root.AddItem(PetMgr.Coin, held, false);
        TakeSaid();
        Assert.False(new PetXiuLianCost(coins ? 250 : 50000, coins).TryPay());
        Assert.Equal((coins ? 0 : held, coins ? held : 0), (Player.Money, Root.ItemNum(PetMgr.Coin)));
        Assert.Contains(TakeSaid(), s => s.Contains(told));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_price_that_can_be_paid_is_taken_whole(bool coins)
    {
        // Both balances could cover their price, so the result shows that only the chosen one is
        // charged: 300 - 250 = 50 coins, or 60000 - 50000 = 10000 money.
        Player.Money = 60000;
        Root.AddItem(PetMgr.Coin, 300, false);
        Assert.True(new PetXiuLianCost(coins ? 250 : 50000, coins).TryPay());
        Assert.Equal(coins ? (60000, 50) : (10000, 300), (Player.Money, Root.ItemNum(PetMgr.Coin)));
    }
}
