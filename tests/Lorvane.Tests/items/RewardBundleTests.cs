/*
 * Follows a BattleRewardData from filling through merging and granting to the texts that describe
 * it. RewardAdd and EquipAdd fill a bundle, GetReward hands its contents to the player and updates
 * statistics and events, and the message methods turn it into text. A bundle can be granted once,
 * so each granting test builds its own and fills it before calling GetReward. The event counts and
 * the loaded items come from the base class.
 */
namespace Lorvane.Tests.Items;

public class RewardBundleTests : StoreTest
{
    public RewardBundleTests() : base(9)
    {
    }

    /// <summary>
    /// Builds the expected text from a name and a quality alone, so the granted quality sets the
    /// colour and not the template's.
    /// </summary>
    private static string InQuality(string name, ObjectQuality quality) => new ObjectBase { Name = name, Quality = quality }.ColorName();

    [Fact]
    public void Adding_and_merging_sums_items_and_keeps_every_piece()
    {
        var bundle = new BattleRewardData { exp = 5, OtherMeg = "甲" };
        bundle.RewardAdd("馒头", 2);
        bundle.RewardAdd("馒头", 3);
        bundle.EquipAdd("铁尺", 1);
        bundle.EquipAdd("铁尺", 1);
        var other = new BattleRewardData { exp = 1, money = 50, fame = 2, OtherMeg = "乙", Name = "乙" };
        other.RewardAdd("金疮药", 1);
        other.RewardAdd("馒头", 4);
        var a = new Equip { Name = "木剑" };
        var b = new Equip { Name = "布衣" };
        other.EquipAdd(a);
        other.EquipAdd(b);
        bundle.MergeReward(other);
        // Amounts add up (5 + 1 exp), while the receiving bundle keeps its own message and does
        // not take the other's Name.
        Assert.Equal((6, 50, 2, "甲", (string?)null), (bundle.exp, bundle.money, bundle.fame, bundle.OtherMeg, bundle.Name));
        Assert.Equal(new[] { ("馒头", 9), ("金疮药", 1) }, bundle.itemRewards.Select(e => (e.Key, e.Value)));
        // Two equal template entries stay two entries, since each stands for a piece.
        Assert.Equal(2, bundle.equips.Count);
        Assert.Equal(new[] { a, b }, bundle.specifiedEquips!);
        // The merged list must be the bundle's own, or a later EquipAdd to one bundle would also
        // change the other.
        Assert.NotSame(other.specifiedEquips, bundle.specifiedEquips);
        Assert.Equal(2, other.specifiedEquips!.Count);
        Assert.Equal(2, other.itemRewards.Count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Granting_goes_in_its_order_counts_and_raises_events_with_or_without_showing(bool show)
    {
        var ready = InventoryMgr.CreateEquipment("木剑", ObjectQuality.GOOD, null)!;
        var bundle = new BattleRewardData { exp = 7, money = 30, fame = 4 };
        bundle.RewardAdd("馒头", 2);
        bundle.RewardAdd("金疮药", 1);
        bundle.EquipAdd("铁尺", (int)ObjectQuality.RARE);
        bundle.EquipAdd(ready);
        bundle.GetReward(show);

        Assert.Equal((2, 1), (Root.ItemNum("馒头"), Root.ItemNum("金疮药")));
        // Pieces named by template are granted before ready-made ones, although their entries lie
        // in separate lists.
        Assert.Equal(new[] { "铁尺", "木剑" }, Player.EquipList.Select(e => e.Name));
        Assert.Equal(ObjectQuality.RARE, Player.EquipList[0].Quality);
        Assert.Equal((30, 4, 7), (Player.Money, Player.Fame, Player.Exp));
        var totals = GameManager.SaveDataRT.Statistics;
        Assert.Equal((3, 2, 30L, 4L, 7L), (totals.ItemCount, totals.EquipCount, totals.TotalMoney, totals.TotalFame, totals.TotalExp));
        // Events follow entries, not amounts: two item entries hold three items and raise two
        // events.
        Assert.Equal((2, 2), (ItemEvents, EquipEvents));
        var expected = new[]
        {
            "side notice: 获得" + Colored("馒头") + "*2",
            "side notice: 获得" + Colored("金疮药") + "*1",
            "notice: 获得装备:" + Player.EquipList[0].ColorName(),
            "notice: 获得装备:" + ready.ColorName(),
            "side notice: 金钱+30",
            "side notice: 声望+4",
            "side notice: 经验+7",
        };
        // The flag changes the notices alone; everything checked above holds for both rows.
        Assert.Equal(show ? expected : Array.Empty<string>(), TakeSaid());
    }

    [Fact]
    public void A_bundle_is_granted_once_and_its_pieces_are_not_the_bag_s()
    {
        var ready = InventoryMgr.CreateEquipment("布衣", ObjectQuality.NICE, null)!;
        var bundle = new BattleRewardData { money = 10 };
        bundle.RewardAdd("馒头", 1);
        bundle.EquipAdd(ready);
        bundle.GetReward(false);
        // The bundle is saved with the record that owns it; a reload must not grant it again either.
        var reloaded = UtilityHelper.NewT(bundle);
        // The copy was taken after the first grant, so the spent state must be part of what is
        // copied; neither call may add 馒头, money or a piece.
        bundle.GetReward(true);
        reloaded.GetReward(true);
        Assert.Equal((1, 10), (Root.ItemNum("馒头"), Player.Money));
        var held = Assert.Single(Player.EquipList);
        // The player gets a copy with equal data, so an upgrade in the bag cannot reach the piece
        // stored in the bundle.
        Assert.NotSame(ready, held);
        Assert.Equal(UtilityHelper.Serialize(ready), UtilityHelper.Serialize(held));
        held.Upgrade = 3;
        Assert.Equal(0, bundle.specifiedEquips![0].Upgrade);
        Assert.Empty(TakeSaid());
        Assert.Equal((1, 1), (ItemEvents, EquipEvents));
    }

    [Fact]
    public void Two_entries_of_one_template_grant_two_pieces()
    {
        var bundle = new BattleRewardData();
        bundle.EquipAdd("千层底靴", 2);
        bundle.EquipAdd("千层底靴", 2);
        bundle.GetReward(false);
        // Each piece takes an id of its own, although the entries are equal.
        Assert.Equal(new[] { 0, 1 }, Player.EquipList.Select(e => e.Id));
    }

    [Fact]
    public void The_reward_text_lists_everything_with_pieces_in_their_granted_quality()
    {
        var ready = new Equip { Name = "旧刀", Quality = ObjectQuality.EPIC };
        var bundle = new BattleRewardData { exp = 3, fame = 2 };
        bundle.RewardAdd("馒头", 2);
        // Names without a record, here and below for a piece, are left out of the text.
        bundle.RewardAdd("无此物", 1);
        // 木剑's template is NORMAL; granted at LEGENDARY it reads in LEGENDARY's colour.
        bundle.EquipAdd("木剑", (int)ObjectQuality.LEGENDARY);
        bundle.EquipAdd("无此装备", 1);
        bundle.EquipAdd(ready);
        Assert.Equal("获得3经验,2声望," + Colored("馒头") + "*2," + InQuality("木剑", ObjectQuality.LEGENDARY) + "," + ready.ColorName(),
            bundle.GetRewardMeg());
    }

    /// <summary>
    /// The full text leaves out zero amounts but prints a negative fame; the money line prints exp
    /// and money even at 0 and leaves out the fame of -5.
    /// </summary>
    [Theory]
    // exp, money, fame, message, full text, money line
    [InlineData(0, 0, 0, null, "无奖励", "获得0经验,0金钱")]
    [InlineData(0, 0, 0, "M", "M\n", "M\n获得0经验,0金钱")]
    [InlineData(0, 50, 0, null, "获得50金钱", "获得0经验,50金钱")]
    [InlineData(8, 50, 10, null, "获得8经验,50金钱,10声望", "获得8经验,50金钱,10声望")]
    [InlineData(0, 0, -5, "M", "M\n获得-5声望", "M\n获得0经验,0金钱")]
    public void The_reward_texts_of_money_and_fame(int exp, int money, int fame, string? message, string full, string moneyLine)
    {
        var bundle = new BattleRewardData { exp = exp, money = money, fame = fame, OtherMeg = message };
        Assert.Equal(full, bundle.GetRewardMeg());
        Assert.Equal(moneyLine, bundle.GetOnlyMoneyRewardMeg());
    }

    [Theory]
    // items as name*count; a name without a record is left out
    [InlineData("", null, "无")]
    [InlineData("", "M", "M\n无")]
    [InlineData("无此物*1", null, "无")]
    [InlineData("馒头*2,金疮药*1", null, "获得{馒头}*2,{金疮药}*1")]
    [InlineData("馒头*-1,无此物*3", "M", "M\n获得{馒头}*-1")]
    public void The_item_line_lists_each_item_with_its_count(string items, string? message, string expected)
    {
        // Exp and money are set to show that this text ignores them: with no items it still says
        // 无.
        var bundle = new BattleRewardData { exp = 9, money = 9, OtherMeg = message };
        foreach (string entry in items.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = entry.Split('*');
            bundle.RewardAdd(parts[0], int.Parse(parts[1]));
        }
        // Coloured names need loaded items and cannot stand in an attribute, so the rows hold
        // placeholders in braces.
        string shown = expected.Replace("{馒头}", Colored("馒头")).Replace("{金疮药}", Colored("金疮药"));
        Assert.Equal(shown, bundle.GetOnlyItemRewardMeg());
    }
}
