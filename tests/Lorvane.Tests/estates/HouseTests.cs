/*
 * Checks the house rules directly on HouseMgr, the house panels and the resident and steward talk,
 * without driving the interface by clicks. The constructor gives the player ample money and fame
 * and clears earlier notices, and most tests then own a house through Buy. Results are read from
 * the saved houses, the player's purse and Notices(). Reading notices also takes them away, so a
 * test that expects an exact list first discards what buying has told.
 */
using Lorvane.Platform;
using Lorvane.Tests.Story;

namespace Lorvane.Tests.Estates;

/// <summary>Buying, naming, placing, upgrading and selling houses, and the house's furniture, residents and sleep.</summary>
public class HouseTests : MissionTest
{
    public HouseTests()
    {
        // Enough for four houses at 50000 money and 50 fame each; a test that needs more sets its
        // own amounts.
        Player.Money = 200000;
        Player.Fame = 200;
        TakeTold();
    }

    /// <summary>
    /// CreateHouse returns null when it refuses, so this helper suits only purchases that must
    /// succeed: valid name, known place, enough money and fame.
    /// </summary>
    private static HouseData Buy(string name, string scene = "襄阳城") => HouseMgr.CreateHouse(name, scene)!;

    [Fact]
    public void With_five_houses_the_constable_refuses_before_looking_at_money()
    {
        // Five purchases use up exactly 250000 money and 250 fame. With nothing left, the single
        // notice below shows that the house count is tested before the purse; otherwise the
        // constable would complain about money.
        Player.Money = 250000;
        Player.Fame = 250;
        for (int i = 0; i < 5; i++) Buy("宅" + i);
        Assert.Equal((5, 0, 0), (Data.Houses.Count, Player.Money, Player.Fame));
        TakeTold();

        HouseMgr.BuyHouse();

        Assert.Equal(new[] { HouseMgr.TooManyLine }, Notices());
    }

    /// <summary>
    /// Each row falls one short of a limit, 50000 money or 50 fame. Missing money gives the
    /// constable's line alone, while missing fame gives a notice followed by his line.
    /// </summary>
    [Theory]
    [InlineData(49999, 200, new[] { HouseMgr.PoorLine })]
    [InlineData(50000, 49, new[] { "声望不足！", HouseMgr.UnknownLine })]
    public void A_poor_or_unknown_player_is_told_so_by_the_constable(int money, int fame, string[] told)
    {
        Player.Money = money;
        Player.Fame = fame;

        HouseMgr.BuyHouse();

        Assert.Equal(told, Notices());
        Assert.Empty(Data.Houses);
    }

    /// <summary>
    /// A null refusal means the name is accepted. Seven characters pass and eight fail, counted in
    /// UTF-16 units: the four rare characters take two units each, which makes eight. Blank names
    /// count as empty, and markup and control characters share one refusal.
    /// </summary>
    [Theory]
    [InlineData("", HouseMgr.NoNameText)]
    [InlineData("   ", HouseMgr.NoNameText)]
    [InlineData("一二三四五六七", null)]
    [InlineData("一二三四五六七八", HouseMgr.LongNameText)]
    [InlineData("𠀀𠀀𠀀𠀀", HouseMgr.LongNameText)]
    [InlineData("<b>家", OtherMgr.SpecialSymbolRefusal)]
    [InlineData("家\u0007", OtherMgr.SpecialSymbolRefusal)]
    [InlineData("竹园", HouseMgr.SameNameText)]
    public void House_names_are_refused_when_empty_long_marked_up_or_taken(string name, string? refusal)
    {
        // Takes the name used by the last row; the other rows are refused or accepted for reasons
        // of their own.
        Buy("竹园");

        Assert.Equal(refusal, HouseMgr.NameRefusal(name));
    }

    [Fact]
    public void Ids_count_on_past_a_sold_house_and_two_houses_may_share_a_place()
    {
        var first = Buy("竹园");
        var second = Buy("松园");
        Assert.Equal((0, 1), (first.Id, second.Id));
        Assert.Equal(new[] { "襄阳城", "襄阳城" }, Data.Houses.Select(h => h.ParentScene));

        // Ids come from the saved counter, not from the number of houses. After ids 0 and 1 and
        // one sale, a count would give 1 again and clash with the second house; the counter gives
        // 2 and moves on to 3.
        HouseMgr.SellHouse(first, null);
        var third = Buy("梅园");

        Assert.Equal(new[] { 1, 2 }, Data.Houses.Select(h => h.Id));
        Assert.Equal(3, Data.HouseId);
        Assert.Equal(0, third.Level);
    }

    [Fact]
    public void Buying_takes_the_prices_and_tells_the_purchase()
    {
        Buy("竹园");

        Assert.Equal((150000, 150), (Player.Money, Player.Fame));
        Assert.Contains(HouseMgr.BoughtText, Notices());
    }

    /// <summary>
    /// Naming and choosing a place are separate steps, so money or fame may be gone by the second.
    /// CreateHouse therefore tests both itself and, on refusal, leaves the purse and the house list
    /// untouched.
    /// </summary>
    [Theory]
    [InlineData(49999, 200, "金钱不足！")]
    [InlineData(200000, 49, "声望不足！")]
    public void What_was_spent_after_naming_is_tested_again_when_the_place_is_chosen(int money, int fame, string notice)
    {
        Player.Money = money;
        Player.Fame = fame;

        Assert.Null(HouseMgr.CreateHouse("竹园", "襄阳城"));

        Assert.Equal(new[] { notice }, Notices());
        Assert.Equal((money, fame), (Player.Money, Player.Fame));
        Assert.Empty(Data.Houses);
    }

    /// <summary>
    /// A refusal ends with one notice and no payment, so the 200000 from the constructor must still
    /// be whole.
    /// </summary>
    [Theory]
    [InlineData("", "襄阳城", HouseMgr.NoNameText)]
    [InlineData("竹园", "", HouseMgr.NoPlaceText)]
    [InlineData("<b>家", "襄阳城", OtherMgr.SpecialSymbolRefusal)]
    public void A_house_without_a_name_or_place_or_with_a_marked_up_name_is_not_created(string name, string scene, string notice)
    {
        Assert.Null(HouseMgr.CreateHouse(name, scene));

        Assert.Equal(new[] { notice }, Notices());
        Assert.Equal(200000, Player.Money);
    }

    [Fact]
    public void Only_places_that_are_maps_are_offered()
    {
        // The exact list also fixes the order of the offered places. A place that is no map is
        // left out and noted in the log instead of failing the whole choice.
        Assert.Equal(new[] { "襄阳城", "野猪林", "黑虎山", "强盗小径", "天山" }, HouseMgr.OpenPlaces());
        Assert.Contains(Infos, i => i.Contains("'虾米村' is no map"));
    }

    [Fact]
    public void Upgrading_a_level_two_house_without_the_money_keeps_it_and_level_three_is_the_last()
    {
        var house = Buy("竹园");
        // Set directly, so the two earlier upgrades are neither paid for nor announced.
        house.Level = 2;
        Player.Money = 49999;
        TakeTold();

        Assert.False(HouseMgr.UpgradeHouse(house));
        Assert.Equal(2, house.Level);
        Assert.Equal(new[] { "金钱不足！" }, Notices());

        // Exactly the price of the step from level two to three, which leaves 0.
        Player.Money = 50000;
        Assert.True(HouseMgr.UpgradeHouse(house));
        Assert.Equal((3, 0), (house.Level, Player.Money));
        Assert.Contains(HouseMgr.UpgradedText + 3, Notices());

        // The purse is empty here, yet only the level limit is told, so that limit is tested
        // before the money. The exact match relies on the upgrade's own notice having been taken
        // by the read above.
        Assert.False(HouseMgr.UpgradeHouse(house));
        Assert.Equal(new[] { HouseMgr.MaxLevelText }, Notices());
        Assert.Equal(HouseWindow.MaxedText, HouseWindow.UpgradeText(house));
    }

    /// <summary>
    /// Level 0 returns the purchase price of 50000 and level 1 adds 15000. Level 3 gives 50000 +
    /// 15000 + 30000 + 50000 = 145000. Changing an upgrade price changes these sums too.
    /// </summary>
    [Theory]
    [InlineData(0, 50000)]
    [InlineData(1, 65000)]
    [InlineData(3, 145000)]
    public void Selling_refunds_the_purchase_and_every_upgrade_but_not_the_furniture(int level, int refund)
    {
        var house = Buy("竹园");
        house.Level = level;
        house.Furnitures.Add("床");
        // Read after the purchase, so the assertion measures the sale alone: the refund in money
        // and the 50 fame paid for the house.
        int money = Player.Money, fame = Player.Fame;
        TakeTold();

        HouseMgr.SellHouse(house, null);

        Assert.Equal((money + refund, fame + 50), (Player.Money, Player.Fame));
        Assert.Contains("房产：竹园已出售", Notices());
        Assert.Empty(Data.Houses);
    }

    [Fact]
    public void A_level_zero_house_takes_three_residents_and_a_fourth_after_upgrading()
    {
        var house = Buy("竹园");
        var persons = new[] { "王大婶", "铁匠老张", "李小渔", "古玲玲" }.Select(n => NpcMgr.GetRTNpc(n)!).ToList();
        foreach (var npc in persons.Take(3)) Assert.True(HousePeoplePanel.Invite(house, npc));
        TakeTold();

        Assert.False(HousePeoplePanel.Invite(house, persons[3]));
        Assert.Equal(new[] { HousePeoplePanel.FullText }, Notices());

        // Level 1 raises the limit above three, and the person just refused can then move in.
        HouseMgr.UpgradeHouse(house);
        Assert.True(HousePeoplePanel.Invite(house, persons[3]));
        Assert.Equal(4, house.Npcs.Count);
    }

    [Fact]
    public void Only_persons_liking_the_player_enough_and_not_living_here_are_invitable()
    {
        var house = Buy("竹园");
        // 49 and 50 stand on either side of the required feeling. The third person is liked well
        // enough at 80 and is left out only for living here already.
        NpcMgr.GetRTNpc("王大婶")!.Feeling = 49;
        NpcMgr.GetRTNpc("铁匠老张")!.Feeling = 50;
        NpcMgr.GetRTNpc("李小渔")!.Feeling = 80;
        house.Npcs.Add("李小渔");

        var names = HousePeoplePanel.Invitable(house).Select(n => n.Name).ToList();

        Assert.Contains("铁匠老张", names);
        Assert.DoesNotContain("王大婶", names);
        Assert.DoesNotContain("李小渔", names);
    }

    [Fact]
    public void A_new_steward_dismisses_the_old_one_without_refund()
    {
        var house = Buy("竹园");
        int money = Player.Money;

        Assert.True(HouseManagePanel.Buy(house, HouseData.GetFurnitureData("小渔")!));
        Assert.True(HouseManagePanel.Buy(house, HouseData.GetFurnitureData("床")!));
        Assert.True(HouseManagePanel.Buy(house, HouseData.GetFurnitureData("阿晴")!));

        // The old steward's entry leaves the furniture list and the new one is added at the end,
        // behind the bed. ManagerName follows the change.
        Assert.Equal(new[] { "床", "阿晴" }, house.Furnitures);
        Assert.Equal("阿晴", house.ManagerName);
        // Full prices for three purchases, 40000 together; a refund for the dismissed steward
        // would leave more.
        Assert.Equal(money - 10000 - 10000 - 20000, Player.Money);
    }

    [Fact]
    public void A_second_bed_is_refused_with_its_coloured_name()
    {
        var house = Buy("竹园");
        var bed = HouseData.GetFurnitureData("床")!;
        HouseManagePanel.Buy(house, bed);
        int money = Player.Money;
        TakeTold();

        Assert.False(HouseManagePanel.Buy(house, bed));

        Assert.Equal(new[] { "你已经购买了" + bed.ColorName() + "，无法重复购买！" }, Notices());
        Assert.Equal(money, Player.Money);
    }

    [Fact]
    public void A_night_in_the_house_gives_half_of_each_limit_and_twelve_hours()
    {
        var house = Buy("竹园");
        Player.Hplimit = 300;
        Player.Hp = 100;
        Player.Mplimit = 100;
        Player.Mp = 0;
        // Starting at hour 8, twelve hours end at hour 20 of the same day. Health goes from 100 to
        // 100 + 300/2 = 250, and the other value from 0 to 100/2 = 50.
        Data.Time = new TimeData(3, 8);

        HouseManagePanel.WakeUp(house);

        Assert.Equal((250.0, 50.0), (Player.Hp, Player.Mp));
        Assert.Equal((3, 20), (Data.Time.Day, Data.Time.Hour));
        Assert.Contains(HouseManagePanel.SleptText, Notices());
    }

    [Fact]
    public void A_resident_is_met_where_the_world_has_them_or_is_said_to_be_away()
    {
        Assert.Equal("王大婶", HouseWindow.FindResident("王大婶")?.Name);

        HouseWindow.TalkToResident("<i>无名氏");

        // The zero-width space after the bracket keeps a name that looks like a tag from being
        // read as markup, so the notice shows it as text.
        Assert.Equal(new[] { "<\u200Bi>无名氏不在世界中，无法对话" }, Notices());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_steward_answers_the_question_picked(int question)
    {
        Dialogue();

        HouseWindow.AskQuestions("阿晴");
        PickOption(question);

        Assert.Equal(HouseWindow.Questions, Menu.Options);
        // Questions and Answers are paired by index, so both arrays must be reordered together.
        Assert.Equal("阿晴: " + HouseWindow.Answers[question], ClickLine());
    }
}
