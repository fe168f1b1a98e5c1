/*
 * Covers services in OtherMgr that charts and persons call by name, mostly trades that check a
 * condition, change the save and then speak or give a notice. Chance is fixed with ScriptedRandom,
 * whose values are used in the order listed, so a test has to follow the order of the rolls.
 * Limits are kept as counts under a name, in StealBooks for thefts and in HuaShanDuiHuan for the
 * prestige shop. Tests that expect a spoken answer load the shipped dialogue first.
 */
using Lorvane.Platform;
using Lorvane.Platform.Dialogue;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Story;

/// <summary>The services charts and persons reach by name: book theft, the prestige shop, level rewards, the rare arts and the small hooks.</summary>
public class StoryServiceTests : MissionTest
{
    /// <summary>
    /// OtherMgr.Scene is static and remembers earlier thefts, so it is renewed for each test;
    /// otherwise a success in one would change the luck in the next.
    /// </summary>
    public StoryServiceTests() => OtherMgr.NewScene();

    /// <summary>
    /// The rows fit 0.05 plus a hundredth of the speed once the speed is above 10, with the speed
    /// counted up to 100. So 10 gives the bare 0.05, 11 gives 0.05 + 0.11 = 0.16, and 500 gives the
    /// same 1.05 as 100. The last argument compares to four decimals.
    /// </summary>
    [Theory]
    [InlineData(10, 0.05f)]
    [InlineData(11, 0.16f)]
    [InlineData(100, 1.05f)]
    [InlineData(500, 1.05f)]
    public void The_theft_chance_grows_with_speed_above_ten(double speed, float chance) =>
        Assert.Equal(chance, OtherMgr.StealChance(speed), 4);

    /// <summary>
    /// Brings each book to its limit, 3 copies for a classic and 1 for the others, so that nothing
    /// is left to draw.
    /// </summary>
    private static void StealAllBooks()
    {
        foreach (var (book, _) in OtherMgr.OrdinaryBooks.Concat(OtherMgr.RareManuals))
            Data.StealBooks.AddSpecialTag(book, OtherMgr.Classics.Contains(book) ? 3 : 1);
    }

    [Fact]
    public void A_bare_shelf_yields_all_and_no_book_but_still_counts_the_theft()
    {
        ShippedDialogue();
        StealAllBooks();
        Assert.Equal(18, Data.StealBooks.List.Count);
        ScriptedRandom.Install(0f);
        int before = Player.ItemList.Count;
        OtherMgr.StealBook();
        // The result reaches the conversation through a string variable of the special flow, which
        // the chart reads to choose its line. AllBooks there means an empty shelf, not a book.
        Assert.Equal(OtherMgr.AllBooks, DialogMgr.Instance!.System.Find(DialogMgr.SpecialFlow)!.GetStringVariable(DialogMgr.StringVariable));
        // The theft is counted although the bag and the counts of the classics stay as they were.
        Assert.Equal(1, DialogMgr.CheckSpeciaTag(OtherMgr.StealTag));
        Assert.Equal(before, Player.ItemList.Count);
        Assert.All(OtherMgr.Classics, c => Assert.Equal(3, Data.StealBooks.CheckSpeciaTag(c)));
        Assert.EndsWith("书架上的书你都翻遍了，再也找不出什么新鲜的了。", ClickLine());
    }

    [Fact]
    public void A_stolen_book_reaches_the_bag_and_its_name_the_conversation()
    {
        ShippedDialogue();
        // The roll, then the ordinary book drawn by weight: the first, 西游记.
        ScriptedRandom.Install(0f, 0f);
        OtherMgr.StealBook();
        Assert.Equal(1, Root.ItemNum("西游记"));
        Assert.Equal(1, Data.StealBooks.CheckSpeciaTag("西游记"));
        Assert.EndsWith("你趁人不注意，从书架上抽出了一本《西游记》，飞快地塞进了怀里。", ClickLine());
    }

    [Fact]
    public void With_ordinary_books_gone_the_draw_is_among_the_manuals_with_nothing_weighted_in()
    {
        foreach (var (book, _) in OtherMgr.OrdinaryBooks) Data.StealBooks.AddSpecialTag(book, OtherMgr.Classics.Contains(book) ? 3 : 1);
        // The roll passes, and the draw lands past every manual (their weights sum to 1.09) on the empty name.
        ScriptedRandom.Install(0f, 0.999f);
        // The empty name means that the draw found no book, which can happen even while manuals
        // are left. A draw of 0 takes the first manual instead.
        Assert.Equal("", OtherMgr.DrawBook(20));
        ScriptedRandom.Install(0f, 0f);
        Assert.Equal("破烂的心经", OtherMgr.DrawBook(20));
    }

    /// <summary>
    /// Luck gives the book's name back when the theft holds and null when it is turned into a
    /// failure. After the first success, calls with the fail count at 0 and 1 give null; at 2 the
    /// theft holds and the count returns to 0. A new scene makes the next success a first one
    /// again.
    /// </summary>
    [Fact]
    public void After_a_loads_first_success_two_successes_fail_and_the_third_holds()
    {
        Assert.Equal("西游记", OtherMgr.Luck("西游记"));
        Assert.Null(OtherMgr.Luck("西游记"));
        OtherMgr.Scene.stealFailCount++;
        Assert.Null(OtherMgr.Luck("西游记"));
        OtherMgr.Scene.stealFailCount++;
        Assert.Equal("水浒传", OtherMgr.Luck("水浒传"));
        Assert.Equal(0, OtherMgr.Scene.stealFailCount);
        OtherMgr.NewScene();
        Assert.Equal("红楼梦", OtherMgr.Luck("红楼梦"));
    }

    [Fact]
    public void Prestige_short_of_the_price_buys_nothing_and_each_good_counts_down()
    {
        ShippedDialogue();
        var cloth = OtherMgr.PrestigeGoods[0];
        // The cloth costs 15 prestige: 14 is refused, and 15 buys it and leaves 0.
        Data.HuaShanFame = 14;
        Assert.False(OtherMgr.BuyPrestigeGood(cloth));
        Assert.Equal("宁师娘: 你的威望不足。", ClickLine());
        Data.HuaShanFame = 15;
        Assert.True(OtherMgr.BuyPrestigeGood(cloth));
        Assert.Equal((0, 1, 1), (Data.HuaShanFame, Root.ItemNum(cloth.Name), Data.HuaShanDuiHuan.CheckSpeciaTag(cloth.Name)));
        Assert.Equal("宁师娘: 该物品还可以兑换9次", ClickLine());
        Data.HuaShanFame = 999;
        // Adds nine to the one already bought, which makes the ten allowed. The 999 prestige shows
        // that the refusal comes from the count and not from the price.
        Data.HuaShanDuiHuan.AddSpecialTag(cloth.Name, 9);
        Assert.False(OtherMgr.BuyPrestigeGood(cloth));
        Assert.Equal("宁师娘: 该物品无法再兑换了。", ClickLine());
    }

    /// <summary>
    /// A due milestone gives the common gift, an odd index adds the odd gift, and of these rows
    /// index 3 alone brings the high one. So 3 pays all three, 1 pays two, and 0 and 2 pay one.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 1, 1)]
    [InlineData(2, 1, 0, 0)]
    [InlineData(0, 1, 0, 0)]
    [InlineData(1, 1, 1, 0)]
    public void A_level_milestone_pays_by_its_index(int key, int gift, int odd, int high)
    {
        Data.LevelReward.Add(new IntToInt { Key = key, Value = 1 });
        // Index 9 has a Value of 0, so nothing is due for it; were it paid, the common gift would
        // come out as 2.
        Data.LevelReward.Add(new IntToInt { Key = 9, Value = 0 });
        OtherMgr.GetLevelReward();
        Assert.Equal((gift, odd, high), (Root.ItemNum(OtherMgr.LevelGift), Root.ItemNum(OtherMgr.OddLevelGift), Root.ItemNum(OtherMgr.HighLevelGift)));
        // Paying sets each Value back to 0, so the same milestone is not paid at the next call.
        Assert.All(Data.LevelReward, r => Assert.Equal(0, r.Value));
    }

    [Theory]
    [InlineData(0, "小林子")]
    [InlineData(1, "小师弟")]
    [InlineData(2, "阿<b>飞")]
    public void The_mountain_sect_calls_the_player_by_the_story_and_shows_a_typed_name_plainly(int type, string expected)
    {
        Player.Name = "阿<b>飞";
        Data.HuaShanNameType = type;
        string name = OtherMgr.GetHuaShanName();
        // Types 0 and 1 are fixed names and must match exactly. Type 2 is the name the player
        // typed, which has to come out as PlainName gives it, because it may hold markup.
        if (type < 2) Assert.Equal(expected, name);
        else Assert.Equal(PersonFeedback.PlainName(expected), name);
    }

    [Fact]
    public void A_rare_art_is_offered_for_a_rewarded_achievement_that_unlocks_it_and_taught_for_its_price()
    {
        var dragon = AchievementData.GetAchievementData(100)!;
        GameManager.SystemData.UnlockAchievements.Add(new AchievementSave { Id = dragon.Id, IsRewarded = true });
        GameManager.SystemData.UnlockAchievements.Add(new AchievementSave { Id = 101, IsRewarded = false });
        GameManager.SystemData.UnlockAchievements.Add(new AchievementSave { Id = 1, IsRewarded = true });
        // Of the three achievements one counts: 101 unlocked but not yet rewarded, and 1 is
        // rewarded but brings no art.
        Assert.Equal(new[] { "龙啸穿云枪" }, OtherMgr.EarnedRareArts().Select(a => a.Skill));
        var art = OtherMgr.RareArts[0];
        Player.Money = 999_999;
        Assert.False(OtherMgr.BuyRareArt(art));
        Assert.Null(SkillMgr.GetRTSkill(art.Skill));
        Player.Money = 1_000_000;
        Assert.True(OtherMgr.BuyRareArt(art));
        Assert.Equal(0, Player.Money);
        Assert.NotNull(SkillMgr.GetRTSkill(art.Skill));
        // The art is known and the money is 0, yet the answer is that it is already learned, so
        // that check is the one told.
        Assert.False(OtherMgr.BuyRareArt(art));
        Assert.Contains("你已经学会了该武功", TakeSaid().Last());
    }

    [Fact]
    public void A_hall_lesson_is_sold_and_the_opening_missions_third_step_goes_on()
    {
        ShippedDialogue();
        Root.MissionAccept(TalkWindow.OpeningMission);
        // The talk after a lesson depends on the opening mission standing at step 3, so the step
        // is set by hand before the lesson is taken.
        Save(TalkWindow.OpeningMission).Step = 3;
        Player.Money = 1000;
        var lesson = OtherMgr.HallLessons[0].Lessons[0];
        OtherMgr.TakeLesson(lesson);
        // The lesson costs exactly the 1000 the player has. Once learned, its line in the list
        // ends with the mark for it.
        Assert.Equal(0, Player.Money);
        Assert.NotNull(SkillMgr.GetRTSkill(lesson.Skill));
        Assert.StartsWith("武馆馆长: 招式学会了", ClickLine());
        Assert.EndsWith("[已学会]", OtherMgr.LessonLine(lesson));
    }

    [Fact]
    public void Viewing_no_person_is_logged_and_adventure_points_come_in_thousands()
    {
        OtherMgr.DebugViewNpc("无此人");
        // An unknown name ends in a warning that carries the name, not in an exception.
        Assert.Contains(Warnings, w => w.Contains("无此人", StringComparison.Ordinal));
        OtherMgr.AddMaoXianPoint();
        Assert.Equal(1000, Data.LiLian.MaoXianPoint);
    }

    [Fact]
    public void Charts_reach_the_services_through_game()
    {
        Dialogue("chart 试|block 叫|  lua dia.SetRandomCName(game.GetHuaShanName())|  lua game.AddMaoXianPoint()");
        Data.HuaShanNameType = 1;
        DialogMgr.Instance!.StartConversation("叫", "");
        // The block's lines run as the host steps, so the test steps until the points arrive, for
        // at most 30, instead of checking at once.
        Host.StepUntil(() => Data.LiLian.MaoXianPoint > 0, 30);
        Assert.Equal(1000, Data.LiLian.MaoXianPoint);
    }
}
