/*
 * Checks trade rules by calling their static methods and reading the save data directly, with no
 * window drawn. The first class works on the loaded tables: levels in a box, exchange prices,
 * wheel classes and which news items are offered. The second stocks the game through PrizeShowcase
 * and then scripts the random draws, so that amounts, counts and newspaper lines come out as known
 * values. Both classes swap the shared Services.Random in some tests, so each keeps the source it
 * found and puts it back in Dispose, ahead of the base class's own cleanup.
 */
using Lorvane.Tests.Support;
using Lorvane.Tests.World;

namespace Lorvane.Tests.Trade;

/// <summary>The rules under the trade windows over the starter tables, headless.</summary>
public class PrizeRuleTests : PersonTest
{
    /// <summary>
    /// Field initializers run before the base constructor, so this holds the source as it stood
    /// before any of the test's setup. Dispose needs it because the tests below install scripted
    /// sources in a shared place.
    /// </summary>
    private readonly Lorvane.Platform.IRandomSource random = Lorvane.Platform.Services.Random;

    public PrizeRuleTests() => Load();

    /// <summary>
    /// The window includes both ends: level 25 gives 25 - 9 = 16 up to 25, and level 45 gives 36 to
    /// 45. The last value says whether the epic list has anything in it, which it has at 25 and has
    /// not at 45.
    /// </summary>
    [Theory]
    [InlineData(25, 16, 25, true)]
    [InlineData(45, 36, 45, false)]
    public void The_armour_box_draws_from_the_ten_levels_below_the_player_and_epic_only_to_level_30(int level, int low, int high, bool epic)
    {
        var names = EquipShopWindow.NameLists(level, true)!;
        var levels = names[ObjectQuality.NORMAL].Select(n => InventoryMgr.GetOriEquip(n)!.GetEquipLevel()).ToList();
        // Assert.All passes on an empty list, so this check must come first or the range check
        // could prove nothing.
        Assert.NotEmpty(levels);
        Assert.All(levels, l => Assert.InRange(l, low, high));
        Assert.Equal(epic, names[ObjectQuality.EPIC].Count > 0);
        Assert.All(names[ObjectQuality.NORMAL], n => Assert.NotEqual(EquipType.Weapon, InventoryMgr.GetOriEquip(n)!.EquipType));
    }

    [Fact]
    public void A_slot_with_nothing_in_its_window_takes_the_highest_piece_at_or_below_the_level()
    {
        // Three weapons at levels 5, 20 and 60 replace the table, and Load has to run again for
        // them to be read. A player of level 45 has none of them from 36 to 45, so the choice
        // falls back to the nearest one below, level 20; level 60 is out because it lies above the
        // player.
        Files["Data/Equip"] = "[{\"Name\":\"甲\",\"EquipType\":0,\"Limit\":[{\"Key\":\"等级\",\"Value\":5}]},{\"Name\":\"乙\",\"EquipType\":0,\"Limit\":[{\"Key\":\"等级\",\"Value\":20}]}," +
                              "{\"Name\":\"丙\",\"EquipType\":0,\"Limit\":[{\"Key\":\"等级\",\"Value\":60}]}]";
        Load();
        Assert.Equal(new[] { "乙" }, EquipShopWindow.Candidates(45, EquipShopWindow.WeaponSlots).Select(e => e.Name));
        // At level 3 even the lowest piece is too high, so there is no fallback and the result is
        // null rather than a set of empty lists.
        Assert.Null(EquipShopWindow.NameLists(3, false));
    }

    [Theory]
    [InlineData("玄铁重剑", 1200)]
    [InlineData("镔铁剑", 500)]
    [InlineData("镔铁戒", 200)]
    public void The_exchange_price_is_the_templates_at_every_quality(string name, int price)
    {
        var template = InventoryMgr.GetOriEquip(name)!;
        // The price depends on the template alone: the loop passes each quality from FirstQuality
        // to PERFECT and expects the same number.
        for (int q = DuiHuanChoose.FirstQuality; q <= (int)ObjectQuality.PERFECT; q++) Assert.Equal(price, DuiHuanChoose.GetPrice(template, q));
    }

    [Fact]
    public void A_guaranteed_spin_lands_only_on_the_weapon_the_armour_or_the_pet()
    {
        Lorvane.Platform.GameRandom.Seed(7);
        // DrawSegment counts segments from 1 while the list counts from 0, hence the - 1. The
        // alternating first argument covers both of its values with the guarantee on.
        var reached = Enumerable.Range(0, 300).Select(i => LuckyWindow.Segments[LuckyWindow.DrawSegment(i % 2 == 0, true) - 1].Key).ToHashSet();
        // Subset checks that nothing outside these three keys was reached; it does not demand that
        // all three turn up.
        Assert.Subset(new HashSet<string> { "武器", "装备", "宠物" }, reached);
    }

    [Fact]
    public void With_no_weapon_in_reach_the_wheel_gives_one_of_the_three_of_highest_growth()
    {
        var listed = LuckyWindow.WeaponNames.Select(n => InventoryMgr.GetOriEquip(n)!).ToList();
        // Dropping the level 1 weapons leaves nothing near the level 0 passed below, which forces
        // the fallback by growth.
        var low = listed.Where(e => e.GetEquipLevel() > 1).ToList();
        var picked = LuckyWindow.Candidates(low, 0, true, true).Select(e => e.Name);
        var top = low.OrderByDescending(e => e.Grow).Take(3).Select(e => e.Name);
        // The comparison includes order: highest growth first, and ties stay in list order because
        // OrderByDescending is a stable sort.
        Assert.Equal(top, picked);
    }

    /// <summary>
    /// The uniform draw of 0 selects the class and the whole number then indexes its entries: 0
    /// gives 经验 at segment 1, and 2 gives 金钱0 at segment 12.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 12)]
    public void A_spin_of_the_plainest_class_reaches_both_ends_of_the_wheel(int pick, int segment)
    {
        // The plainest class holds 经验, 道具0 and 金钱0: the first and the last segment.
        ScriptedRandom.Install(0f).ThenInts(pick);
        Assert.Equal(segment, LuckyWindow.DrawSegment(false, false));
    }

    [Fact]
    public void A_known_recipe_and_a_set_with_a_known_member_are_not_reported()
    {
        var save = GameManager.SaveDataRT;
        // The item must be on offer before the recipe is learned, or its absence at the end would
        // say nothing about the rule.
        Assert.Contains(OtherMgr.GetAllNewsItems(), i => i.Name == "食谱：馒头");
        save.Cooks.Add("馒头");
        OtherMgr.AddSpecialNewsItem("食谱：八珍汤");
        OtherMgr.AddSpecialNewsItem("食谱：八珍汤");
        // Adding the same special item twice leaves one entry.
        Assert.Single(save.SpecialNewsItem);
        var set = MixManager.ReadTable(MixManager.MakeTable).First(m => m.Suit == "粗布");
        Assert.Contains(OtherMgr.GetAllNewsItems(), i => i.Name == "图纸：粗布套装");
        // Only one row of the set is marked as known, yet the item for the whole set has to
        // disappear from the news.
        save.Makes.Add(set.Name);
        var news = OtherMgr.GetAllNewsItems().Select(i => i.Name).ToList();
        Assert.DoesNotContain("食谱：馒头", news);
        Assert.DoesNotContain("食谱：八珍汤", news);
        Assert.DoesNotContain("图纸：粗布套装", news);
    }

    [Fact]
    public void Without_a_person_to_name_no_paper_is_written_and_the_old_one_stays()
    {
        var save = GameManager.SaveDataRT;
        save.OldNews.Add(new NewsSave { NpcName = "王大婶", IsSuccess = true, ItemName = "馒头", ItemNum = 1 });
        Assert.False(OtherMgr.CanWriteNews(out _));
        var routine = OtherMgr.RefreshNewsCroutine(false);
        // No host runs frames here, so the loop drives the routine to its end by hand and whatever
        // it yields is passed over without waiting.
        while (routine.MoveNext()) { }
        Assert.Single(save.OldNews);
        // The day is still -1, so a paper that could not be written does not count as that day's
        // paper.
        Assert.Equal(-1, save.NewsRefreshDay);
        Assert.Contains(Warnings, w => w.StartsWith("the newspaper is not written", StringComparison.Ordinal));
    }

    public override void Dispose()
    {
        // The shared source goes back first, so that the base cleanup and later tests do not run
        // on a scripted one.
        Lorvane.Platform.Services.Random = random;
        base.Dispose();
    }
}

/// <summary>The wheel's prizes and the newspaper's lines on scripted draws.</summary>
public class PrizeDrawTests : PersonTest
{
    private readonly Lorvane.Platform.IRandomSource random = Lorvane.Platform.Services.Random;

    public PrizeDrawTests()
    {
        // Load comes before Stock, which is handed GameManager.Root as the load leaves it.
        Load();
        PrizeShowcase.Stock(GameManager.Root);
    }

    /// <summary>
    /// The rows come in pairs holding the lowest and highest amount of a segment. Segments 4, 9 and
    /// 12 all pay 金钱 but differ in range: 500 to 1499, 2000 to 4999 and 200 to 499. The text is the
    /// prize's name, a star and the amount.
    /// </summary>
    [Theory]
    [InlineData(1, 400, "经验*400")]
    [InlineData(1, 1199, "经验*1199")]
    [InlineData(2, 20, "神兵点数*20")]
    [InlineData(2, 35, "神兵点数*35")]
    [InlineData(4, 500, "金钱*500")]
    [InlineData(4, 1499, "金钱*1499")]
    [InlineData(7, 10, "声望*10")]
    [InlineData(7, 29, "声望*29")]
    [InlineData(9, 2000, "金钱*2000")]
    [InlineData(9, 4999, "金钱*4999")]
    [InlineData(12, 200, "金钱*200")]
    [InlineData(12, 499, "金钱*499")]
    public void Each_amount_prize_reaches_both_ends_of_its_range(int segment, int amount, string text)
    {
        // The scripted source fails a whole number outside the range the prize asks for.
        ScriptedRandom.Install().ThenInts(amount);
        Assert.Equal(text, LuckyWindow.Grant(segment, false).Text);
    }

    /// <summary>
    /// The count is the last whole number drawn. With two draws the first bounds the second, as in
    /// 4 and then 3 for a count of 3. RARE 挂机卡 and NORMAL 道具0 take a single draw as the count, and
    /// EPIC 道具1 draws nothing and gives 1.
    /// </summary>
    [Theory]
    [InlineData("道具0", ObjectQuality.GOOD, new[] { 3, 1 }, 1)]
    [InlineData("道具0", ObjectQuality.GOOD, new[] { 4, 3 }, 3)]
    [InlineData("道具0", ObjectQuality.NICE, new[] { 3, 2 }, 2)]
    [InlineData("道具1", ObjectQuality.NICE, new[] { 4, 3 }, 3)]
    [InlineData("挂机卡", ObjectQuality.GOOD, new[] { 3, 2 }, 2)]
    [InlineData("挂机卡", ObjectQuality.RARE, new[] { 2 }, 2)]
    [InlineData("道具0", ObjectQuality.NORMAL, new[] { 3 }, 3)]
    [InlineData("道具1", ObjectQuality.EPIC, new int[0], 1)]
    public void Item_prize_counts_draw_a_first_value_and_then_a_count_below_it(string prize, ObjectQuality quality, int[] ints, int count)
    {
        var scripted = ScriptedRandom.Install().ThenInts(ints);
        Assert.Equal(count, LuckyWindow.ItemCount(prize, quality));
        // A number left over would mean that the method made fewer draws than the row describes.
        Assert.Empty(scripted.Ints);
    }

    /// <summary>Every uniform draw 0 and every whole number its lowest: every line would fail if it could.</summary>
    private sealed class LowestDraws : Lorvane.Platform.IRandomSource
    {
        /// <summary>
        /// Fixed answers cannot run out, unlike a scripted list, so the test need not know how many
        /// draws a paper makes.
        /// </summary>
        public float Value() => 0f;

        public int Range(int min, int max) => min;

        public float Range(float min, float max) => min;
    }

    [Fact]
    public void A_paper_fails_at_most_two_lines_and_each_success_is_in_the_persons_bag()
    {
        Lorvane.Platform.Services.Random = new LowestDraws();
        var save = GameManager.SaveDataRT;
        save.Time = new TimeData(6, 9);
        // The lowest draw picks the first entry of a list, so the person and item that the lines
        // will name are known in advance.
        var first = OtherMgr.NewsPersons()[0];
        // The same item may lie in several entries of the bag, so their numbers are summed.
        int Held(string name) => first.ItemList.Where(i => i.Name == name).Sum(i => i.Num);
        var item = OtherMgr.NewsItemLists()[ObjectQuality.NORMAL][0].Name;
        int before = Held(item);
        var routine = OtherMgr.RefreshNewsCroutine(false);
        while (routine.MoveNext()) { }
        var lines = save.OldNews;
        Assert.Equal(7, lines.Count);
        // A draw of 0 would fail all seven lines, but after two failures the rest are made
        // successes.
        Assert.Equal(new[] { false, false, true, true, true, true, true }, lines.Select(l => l.IsSuccess));
        Assert.Equal(("遇到奇遇，经过一番波折后", "还是错失了最后的宝物"), (lines[0].EventStr, lines[0].ResultStr));
        Assert.Equal("获得了", lines[2].ResultStr);
        Assert.All(lines, l => Assert.Equal((first.Name, item), (l.NpcName, l.ItemName)));
        // Only the five successes hand something over, and equal draws give them equal numbers, so
        // the bag grows by five times one line's number.
        Assert.Equal(before + 5 * lines[2].ItemNum, Held(item));
        Assert.Equal(6, save.NewsRefreshDay);
        Assert.False(NewspaperWindow.CanRefresh());
        // Day 6 at hour 9 to day 7 at hour 0 is less than a full day: the change of day number is
        // what allows a new paper.
        save.Time = new TimeData(7, 0);
        Assert.True(NewspaperWindow.CanRefresh());
    }

    [Fact]
    public void A_paper_names_persons_but_never_the_objects_of_a_scene()
    {
        // Objects are present among the scene's entries, so the next check shows that they are
        // filtered out and not merely missing.
        Assert.Contains(NpcMgr.GetAllSceneNpc(false), n => n.Kind == InteractWindow.ObjectKind);
        Assert.DoesNotContain(OtherMgr.NewsPersons(), n => n.Kind == InteractWindow.ObjectKind);
        Assert.Contains(OtherMgr.NewsPersons(), n => n.Name == TalkWindow.NewsSeller);
    }

    public override void Dispose()
    {
        Lorvane.Platform.Services.Random = random;
        base.Dispose();
    }
}
