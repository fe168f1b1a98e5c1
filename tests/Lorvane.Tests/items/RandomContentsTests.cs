/*
 * Checks what wallets, tickets, parcels and crates may contain, and how their results reach the
 * player. The draw tests call InventoryMgr directly with scripted random numbers, and several
 * first clear the game's item or equipment table so that only their own entries can be drawn. The
 * batch tests go through MultiUse, which grants everything at once and leaves the grids and
 * notices to a later routine; they check the goods first and then call Host.Steps to let the
 * display catch up. The last test covers the pacing of repeated calls by OtherMgr.WaitFunction.
 */
using Lorvane.Platform;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Items;

public class RandomContentsTests : StoreTest
{
    public RandomContentsTests() : base(4)
    {
    }

    /// <summary>
    /// The first whole number picks a band and the second the amount within it. The rows take the
    /// smallest and the largest amount of each kind.
    /// </summary>
    [Theory]
    // kind, the band drawn, the amount drawn in it
    [InlineData(0, 1, 50, 50)]
    [InlineData(0, 3, 149, 149)]
    [InlineData(1, 1, 200, 200)]
    [InlineData(1, 3, 499, 499)]
    public void Wallets_stay_within_their_amounts(int kind, int band, int drawn, int money)
    {
        // The scripted source refuses a whole number outside the asked range, so the bounds are checked too.
        ScriptedRandom.Install(0.5f).ThenInts(band, drawn);
        Assert.Equal(money, InventoryMgr.DrawMoney(kind));
    }

    /// <summary>
    /// A draw must be above a band's bound, not equal to it: for kind 2, 0.2 pays nothing and 0.21
    /// pays 50. Kind 7 pays 0 even at 0.999.
    /// </summary>
    [Theory]
    [InlineData(2, 0f, 0)]
    [InlineData(2, 0.2f, 0)]
    [InlineData(2, 0.21f, 50)]
    [InlineData(2, 0.66f, 50)]
    [InlineData(2, 0.67f, 200)]
    [InlineData(2, 0.92f, 1000)]
    [InlineData(2, 0.995f, 5000)]
    [InlineData(2, 0.9999f, 20000)]
    [InlineData(2, 1f, 100000)]
    [InlineData(3, 0.2f, 0)]
    [InlineData(3, 0.3f, 100)]
    [InlineData(3, 0.45f, 100)]
    [InlineData(3, 0.5f, 200)]
    [InlineData(3, 0.9f, 500)]
    [InlineData(3, 0.95f, 1000)]
    [InlineData(3, 0.985f, 5000)]
    [InlineData(3, 0.991f, 5000)]
    [InlineData(3, 0.999f, 10000)]
    [InlineData(7, 0.999f, 0)]
    public void Tickets_pay_by_the_first_band_strictly_below_the_draw(int kind, float r, int money)
    {
        ScriptedRandom.Install(r);
        Player.Money = 0;
        InventoryMgr.RandomMoney(kind);
        Assert.Equal(money, Player.Money);
        // The notice is given for a prize of 0 as well.
        Assert.Equal(new[] { $"notice: 你获得了{money}金钱" }, TakeSaid());
    }

    /// <summary>
    /// The same flag counts differently by type: 不可传闻 bars food, plain books and gifts, but not
    /// mission materials, seeds or the 战斗 card, and 不可交易 bars food but not gifts.
    /// </summary>
    [Theory]
    // type, subtype, flags, quality, in a parcel, in the beggar's bundle
    [InlineData(ItemType.CONSUME, ItemSubType.Food, "", ObjectQuality.NORMAL, true, true)]
    [InlineData(ItemType.CONSUME, ItemSubType.Food, "", ObjectQuality.RARE, true, false)]
    [InlineData(ItemType.CONSUME, ItemSubType.Food, "", ObjectQuality.EPIC, false, false)]
    [InlineData(ItemType.CONSUME, ItemSubType.Food, "不可交易=1", ObjectQuality.NORMAL, false, false)]
    [InlineData(ItemType.CONSUME, ItemSubType.Food, "不可传闻=1", ObjectQuality.NORMAL, false, false)]
    [InlineData(ItemType.MATERIAL, ItemSubType.Mission, "不可传闻=1", ObjectQuality.NORMAL, true, true)]
    [InlineData(ItemType.BOOK, ItemSubType.Null, "", ObjectQuality.GOOD, true, false)]
    [InlineData(ItemType.BOOK, ItemSubType.Null, "不可传闻=1", ObjectQuality.NORMAL, false, false)]
    [InlineData(ItemType.BOOK, ItemSubType.SkillBook, "", ObjectQuality.NORMAL, false, false)]
    [InlineData(ItemType.OTHER, ItemSubType.Seed, "不可传闻=1", ObjectQuality.NORMAL, true, true)]
    [InlineData(ItemType.OTHER, ItemSubType.GuaJiCard, "挂机种类=战斗;不可传闻=1", ObjectQuality.NORMAL, true, true)]
    [InlineData(ItemType.OTHER, ItemSubType.GuaJiCard, "挂机种类=采集", ObjectQuality.NORMAL, false, false)]
    [InlineData(ItemType.OTHER, ItemSubType.Gift, "不可交易=1", ObjectQuality.NORMAL, true, true)]
    [InlineData(ItemType.OTHER, ItemSubType.Gift, "不可传闻=1", ObjectQuality.NORMAL, false, false)]
    public void The_parcel_pool_by_type_subtype_and_flag(ItemType type, ItemSubType sub, string flags, ObjectQuality quality, bool parcel, bool beggar)
    {
        var item = NewItem("候选", type, sub, flags);
        item.Quality = quality;
        // With a single item in the table, the pool holds either that item or nothing.
        GameManager.GameDataIn.Item.Clear();
        GameManager.GameDataIn.Item.Add(item);
        // The argument is the highest quality let in: the GOOD book passes under RARE but not
        // under NORMAL.
        Assert.Equal(parcel, InventoryMgr.ParcelPool(ObjectQuality.RARE).Contains(item));
        Assert.Equal(beggar, InventoryMgr.ParcelPool(ObjectQuality.NORMAL).Contains(item));
    }

    [Fact]
    public void An_empty_parcel_says_so_and_still_shows_its_grid()
    {
        int shown = 0;
        RandomContents.GridShown += _ => shown++;
        // The queued 0 is the number of pieces, so the parcel is opened with nothing in it.
        ScriptedRandom.Install().ThenInts(0);
        InventoryMgr.RandomItem(0);
        Assert.Equal(1, shown);
        Assert.Contains("notice: " + InventoryMgr.EmptyParcel, TakeSaid());
    }

    [Fact]
    public void A_parcel_draws_only_among_qualities_that_hold_items()
    {
        GameManager.GameDataIn.Item.Clear();
        var only = NewItem("孤品", ItemType.MATERIAL, ItemSubType.Herb);
        only.Quality = ObjectQuality.NICE;
        GameManager.GameDataIn.Item.Add(only);
        // Any draw lands on the one filled quality, even one that would have picked NORMAL.
        ScriptedRandom.Install(0f, 0.5f, 1f).ThenInts(3, 0, 0, 0);
        // The first whole number, 3, is how many pieces to draw; the three zeros are the index for
        // each piece.
        var bundle = InventoryMgr.DrawRandomItem(1)!;
        // Equal pieces are merged, so three draws of one item make a single entry with the value
        // 3.
        Assert.Equal(("孤品", 3), (bundle.itemRewards.Single().Key, bundle.itemRewards.Single().Value));
    }

    /// <summary>
    /// Builds equipment whose level limit is the number that CratePool compares with the player's
    /// level.
    /// </summary>
    private static Equip Template(string name, EquipType slot, int level) =>
        new() { Name = name, EquipType = slot, Limit = { new StringToFloat("等级", level) } };

    [Fact]
    public void A_crate_at_level_fifteen_offers_the_weapon_grown_into_and_no_body_above_it()
    {
        GameManager.GameDataIn.Equip.Clear();
        GameManager.GameDataIn.Equip.AddRange(new[]
        {
            Template("木刀", EquipType.Weapon, 0), Template("铁刀", EquipType.Weapon, 10), Template("宝刀", EquipType.Weapon, 20),
            Template("重甲", EquipType.Body, 20),
        });
        // At level 15 the level 10 weapon is preferred to the level 0 one, and 20 is too high. The
        // Body slot holds nothing wearable and adds nothing to the pool.
        Assert.Equal(new[] { "铁刀" }, InventoryMgr.CratePool(15).Select(e => e.Name));
    }

    [Fact]
    public void A_slot_with_nothing_grown_into_takes_its_highest_wearable_template()
    {
        GameManager.GameDataIn.Equip.Clear();
        GameManager.GameDataIn.Equip.AddRange(new[]
        {
            Template("布鞋", EquipType.Shoes, 0), Template("快靴", EquipType.Shoes, 5), Template("护符", EquipType.Ornament, 0),
            Template("葫芦", EquipType.Other, 30),
        });
        // The flag bars the level 5 shoes, so the slot falls back to the level 0 pair. 葫芦 is left
        // out too, although its level of 30 is met.
        GameManager.GameDataIn.Equip[1].OtherInfo = new() { "不可补给" };
        Assert.Equal(new[] { "布鞋", "护符" }, InventoryMgr.CratePool(30).Select(e => e.Name));
    }

    [Theory]
    [InlineData(2, ObjectQuality.NORMAL, ObjectQuality.GOOD)]
    [InlineData(3, ObjectQuality.GOOD, ObjectQuality.NICE)]
    [InlineData(4, ObjectQuality.NICE, ObjectQuality.RARE)]
    public void A_crate_gives_three_pieces_of_its_two_qualities(int kind, ObjectQuality low, ObjectQuality high)
    {
        GameManager.GameDataIn.Equip.Clear();
        GameManager.GameDataIn.Equip.Add(Template("铁刀", EquipType.Weapon, 10));
        Player.Level = 15;
        // One fraction per piece chooses between the two qualities: 0 and 0.5 give the lower, 1
        // the higher. The zeros pick the only template.
        ScriptedRandom.Install(0f, 1f, 0.5f).ThenInts(0, 0, 0);
        var bundle = InventoryMgr.DrawRandomItem(kind)!;
        // For equipment the value beside the name is the quality as a number, not a count as it is
        // for items.
        Assert.Equal(new[] { ("铁刀", (int)low), ("铁刀", (int)high), ("铁刀", (int)low) },
            bundle.equips.Select(e => (e.Key, e.Value)));
    }

    [Fact]
    public void Three_parcels_are_granted_at_use_then_shown_after_one_progress_as_three_grids()
    {
        int progress = 0, grids = 0;
        RandomContents.ProgressOpened += _ => progress++;
        RandomContents.GridShown += _ => grids++;
        var parcel = NewItem("包袱", sub: ItemSubType.Special, script: "随机物品,包裹1");
        int before = Player.ItemList.Sum(e => e.Num);
        Assert.Equal(3, InventoryMgr.MultiUse(parcel, 3, true));
        Assert.Equal(1, progress);
        // Checked before the host steps: at least one piece per parcel is already in the bag while
        // the progress is still being shown.
        Assert.True(Player.ItemList.Sum(e => e.Num) >= before + 3);
        // The grids wait for the progress to end. There is one for each parcel, although the batch
        // shares a single progress.
        Host.Steps(3);
        Assert.Equal(3, grids);
    }

    [Fact]
    public void Five_wallets_pay_at_use_and_tell_five_notices()
    {
        Player.Money = 0;
        Assert.Equal(5, InventoryMgr.MultiUse(InventoryMgr.GetItem("钱袋")!, 5, true));
        int paid = Player.Money;
        Assert.InRange(paid, 5 * 50, 5 * 149);
        Host.Steps(3);
        var notices = TakeSaid().Where(s => s.StartsWith("notice: 你获得了")).ToList();
        Assert.Equal(5, notices.Count);
        // Cuts the fixed opening and the two characters of 金钱 from each notice. The amounts left
        // must add up to the money paid, so no notice may show a figure of its own.
        Assert.Equal(paid, notices.Sum(n => int.Parse(n["notice: 你获得了".Length..^2])));
    }

    [Theory]
    [InlineData("钱袋")]
    [InlineData("沉甸甸的钱包")]
    [InlineData("彩票")]
    [InlineData("刮刮乐")]
    [InlineData("瘪瘪的包裹")]
    [InlineData("鼓鼓的包裹")]
    [InlineData("小乞丐的布袋")]
    [InlineData("装备补给·一")]
    [InlineData("装备补给·二")]
    [InlineData("装备补给·三")]
    public void Every_starter_wallet_parcel_and_crate_opens_for_a_new_player(string name)
    {
        // Level 1 is the hard case for the crates, which are refused when they hold nothing the
        // player can wear.
        Player.Level = 1;
        Assert.True(InventoryMgr.UseItem(InventoryMgr.GetItem(name)!, true));
        Host.Steps(3);
        Assert.DoesNotContain(TakeSaid(), s => s.Contains("无法使用"));
    }

    [Fact]
    public void Paced_calls_come_in_bursts_of_gap_plus_one()
    {
        var seen = new List<string>();
        var owner = new Node("Owner").AddBehaviour<Owner>();
        // Five calls with a gap of 1, which makes bursts of two and leaves the fifth alone.
        owner.StartRoutine(OtherMgr.WaitFunction(() => seen.Add("call"), 5, 1));
        // The routine's first step runs within the next frame; each pause lasts 0.1 s.
        for (int i = 0; i < 30 && seen.Count(s => s == "call") < 5; i++)
        {
            // A step of 0.05 s is half a pause, so a step without a new call lies inside one. It
            // is noted once per pause, and not before the first call. The limit of 30 steps ends
            // the loop if the calls stop coming.
            int before = seen.Count;
            Host.Step(0.05f);
            if (seen.Count == before && seen.Count > 0 && seen[^1] != "pause") seen.Add("pause");
        }
        Assert.Equal(new[] { "call", "call", "pause", "call", "call", "pause", "call" }, seen);
        // Another 0.5 s, several pauses long, in which a sixth call would show up.
        Host.Steps(10, 0.05f);
        Assert.Equal(5, seen.Count(s => s == "call"));
    }

    /// <summary>
    /// An empty behaviour, needed only because a routine is started on one.
    /// </summary>
    private sealed class Owner : Behaviour
    {
    }
}
