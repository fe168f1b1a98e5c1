/*
 * Runs story events by key, without windows, against a player set up in the test, and checks what
 * changed in the player, the missions and the tags. Story() loads a chart with one short spoken
 * block for each expected follow-up, so ClickLine proves that the event went on to the right
 * block, while an idle Speech proves that it did not. TakeSaid gives the notices told to the
 * player and Warnings the logged ones. State has to be set before the event is fired, since the
 * event reads it at once.
 */
using Lorvane.Platform;

namespace Lorvane.Tests.Story;

/// <summary>The story events of the conversation content, each run by its key on the headless host.</summary>
public class StoryEffectTests : MissionTest
{
    /// <summary>
    /// Each block speaks a different line, so the text alone tells which follow-up was started. The
    /// school blocks are named by the school's way plus 0, as in 丐帮之路0, and say that way's name.
    /// </summary>
    private const string Followers =
        "chart 后续|block 丐帮之路0|  say 旁白: 丐帮之路开始。|block 武当之路0|  say 旁白: 武当之路开始。|block 少林之路0|  say 旁白: 少林之路开始。|" +
        "block 华山之路0|  say 旁白: 华山之路开始。|block 魔教之路0|  say 旁白: 魔教之路开始。|block 搏击俱乐部最终|  say 旁白: 赛季结束。|" +
        "block 丐帮之路12-小宝购买|  say 旁白: 小宝收下了钱。";

    /// <summary>
    /// The name is set both on the player and in the speech profile, because lines spoken by the
    /// hero are checked with their speaker, as in "Ovik: 整理完了……".
    /// </summary>
    private DialogMgr Story()
    {
        Player.Name = "Ovik";
        var dia = Dialogue(Followers);
        Lorvane.Platform.Dialogue.SpeechWindow.SetPlayerProfile("Character0", Player.Name);
        return dia;
    }

    [Theory]
    [InlineData("丐帮拜师", SchoolType.GaiBang, "丐帮之路")]
    [InlineData("武当拜师", SchoolType.WuDang, "武当之路")]
    [InlineData("少林拜师", SchoolType.ShaoLin, "少林之路")]
    [InlineData("华山拜师", SchoolType.HuaShan, "华山之路")]
    [InlineData("魔教拜师", SchoolType.MoJiao, "魔教之路")]
    public void Joining_a_school_the_first_time_moves_the_hero_on_and_begins_the_schools_way(string key, SchoolType school, string way)
    {
        var dia = Story();
        // The hero's mission has to be accepted first: joining moves it from step 0 to step 1, and
        // Save needs its record to read that step.
        Root.MissionAccept(DialogMgr.HeroMission);
        dia.StoryEvent(key);
        Assert.Equal(school, Player.School);
        Assert.Equal(1, Save(DialogMgr.HeroMission).Step);
        Assert.Equal(MissionState.ACCEPTED, Save(way).MissionState);
        Assert.Equal("旁白: " + way + "开始。", ClickLine());
        // The school's tag is 0 here, which differs from the -1 that an unset tag reads.
        Assert.Equal(0, DialogMgr.CheckSpeciaTag("门派" + NpcMgr.GetSchoolTypeStr(school)));
    }

    [Fact]
    public void Joining_the_beggars_again_only_rejoins()
    {
        var dia = Story();
        Root.MissionAccept(DialogMgr.HeroMission);
        dia.StoryEvent("丐帮拜师");
        ClickLine();
        // Leaving the school and failing its mission clears the way for a second joining. What
        // still tells the two apart is the hero's mission, which already stands at step 1.
        NpcMgr.EnterSchool(SchoolType.Null);
        Root.MissionFail("丐帮之路", false);
        dia.StoryEvent("丐帮拜师");
        Host.Steps(3);
        Assert.Equal(SchoolType.GaiBang, Player.School);
        // The step stays at 1, the failed mission is not accepted again and no line waits after
        // three steps, so the second joining changes the school and nothing else checked here.
        Assert.Equal(1, Save(DialogMgr.HeroMission).Step);
        Assert.Null(MissionMgr.GetMissionSave("丐帮之路"));
        Assert.False(Speech.IsWaiting);
    }

    [Fact]
    public void The_poison_school_is_joined_without_a_mission()
    {
        Story().StoryEvent("五毒拜师");
        Assert.Equal(SchoolType.WuDu, Player.School);
        Assert.Null(MissionMgr.GetMissionSave(DialogMgr.HeroMission));
    }

    /// <summary>
    /// Each value becomes the smaller of itself and a fifth of its limit, taken separately. With
    /// limits 1000 and 400 the ceilings are 200 and 80, so 150 life stays 150 while 300 inner force
    /// drops to 80. Values already below the ceiling are not raised.
    /// </summary>
    [Theory]
    [InlineData(1000, 400, 1000, 400, 200, 80)]
    [InlineData(1000, 400, 150, 50, 150, 50)]
    [InlineData(1000, 400, 150, 300, 150, 80)]
    public void The_poisoned_treasure_leaves_at_most_a_fifth(double hpLimit, double mpLimit, double hp, double mp, double hpAfter, double mpAfter)
    {
        Player.Hplimit = hpLimit;
        Player.Mplimit = mpLimit;
        Player.Hp = hp;
        Player.Mp = mp;
        Story().StoryEvent("古墓宝藏强行");
        Assert.Equal((hpAfter, mpAfter), (Player.Hp, Player.Mp));
        Assert.Contains("side notice: 剧毒让你的生命和内力有所减少……", TakeSaid());
    }

    /// <summary>
    /// The price is 2,500,000, and having exactly that much is enough. A negative name is brought
    /// to 0, but a good one is kept: 20 stays 20, although the price is still paid and 100,000 of
    /// 2,600,000 is left.
    /// </summary>
    [Theory]
    [InlineData(2_500_000, -30, 0, 0)]
    [InlineData(2_600_000, 20, 100_000, 20)]
    public void The_temple_washes_an_evil_name_for_exactly_its_price(int money, int good, int moneyAfter, int goodAfter)
    {
        var dia = Story();
        Player.Money = money;
        Player.Good = good;
        dia.StoryEvent("天龙寺善恶清零");
        Assert.Equal((moneyAfter, goodAfter), (Player.Money, Player.Good));
        Assert.Equal("枯荣大师: 阿弥陀佛，少侠的罪孽已经洗清了。", ClickLine());
    }

    [Fact]
    public void The_temple_takes_nothing_from_one_short_of_its_price()
    {
        var dia = Story();
        Player.Money = 2_499_999;
        Player.Good = -30;
        dia.StoryEvent("天龙寺善恶清零");
        Assert.Equal((2_499_999, -30), (Player.Money, Player.Good));
        // The notice is the whole response: money and name stay as they were, and the follow-up
        // line is not spoken even after three more steps.
        Assert.Equal(new[] { "notice: 金钱不足！" }, TakeSaid());
        Host.Steps(3);
        Assert.False(Speech.IsWaiting);
    }

    /// <summary>
    /// Type 0 sells a needle of quality 4 for 100,000, type 1 one of quality 3 for 20,000, and type
    /// 2 both for 150,000, which is 30,001 cheaper than nothing but 30,000 more than the two prices
    /// together.
    /// </summary>
    [Theory]
    [InlineData(0, 100_000, new[] { 4 })]
    [InlineData(1, 20_000, new[] { 3 })]
    [InlineData(2, 150_000, new[] { 3, 4 })]
    public void The_beggar_sells_his_copied_needles_and_the_story_goes_on(int type, int price, int[] qualities)
    {
        var dia = Story();
        Player.Money = 200_000;
        dia.GaiBangZhiLuBuyWeapon(type);
        Assert.Equal(200_000 - price, Player.Money);
        // The qualities are sorted before comparing, so the order in which the two needles enter
        // the bag does not matter.
        Assert.Equal(qualities, Player.EquipList.Where(e => e.Name == DialogMgr.BeggarNeedle).Select(e => (int)e.Quality).Order());
        Assert.Equal("旁白: 小宝收下了钱。", ClickLine());
    }

    [Fact]
    public void The_beggar_gives_nothing_without_the_money()
    {
        var dia = Story();
        // One coin short of the 20,000 that the quality 3 needle costs, which pins the lower edge
        // of the price check.
        Player.Money = 19_999;
        dia.StoryEvent("丐帮之路成色差");
        Assert.Equal(19_999, Player.Money);
        Assert.Empty(Player.EquipList);
        Assert.Equal(new[] { "notice: 金钱不足！" }, TakeSaid());
    }

    [Fact]
    public void The_heavens_take_in_only_unworn_pieces_of_the_kind_above_quality_3()
    {
        Player.EquipList.Add(new Equip { Id = 1, Name = "寒光剑", EquipType = EquipType.Weapon, Quality = ObjectQuality.EPIC });
        Player.EquipList.Add(new Equip { Id = 2, Name = "青钢剑", EquipType = EquipType.Weapon, Quality = ObjectQuality.RARE });
        Player.EquipList.Add(new Equip { Id = 3, Name = "龙啸枪", EquipType = EquipType.Weapon, Quality = ObjectQuality.LEGENDARY });
        Player.EquipList.Add(new Equip { Id = 4, Name = "玄铁甲", EquipType = EquipType.Body, Quality = ObjectQuality.PERFECT });
        Player.EquipedEquip.Add(3);
        Story().StoryEvent("天谴武器");
        // Without a screen no picker opens, and the warning lists what it would have offered. One
        // piece remains of four: the second sword fails on quality, the spear is worn (its Id 3 is
        // in EquipedEquip) and the armour is of another type.
        Assert.Contains(Warnings, w => w.Contains("no picker '选择装备' of [寒光剑 史诗]", StringComparison.Ordinal));
    }

    /// <summary>
    /// The trigger counts the tidyings already done and the event adds one, so the number still to
    /// do is 6 - (before + 1): 4 before leaves 1, 0 before leaves 5. With 5 before nothing is left,
    /// and the mission moves to step 1.
    /// </summary>
    [Theory]
    [InlineData(5, "整理完了……", 1)]
    [InlineData(4, "我还得继续整理1次……", 0)]
    [InlineData(0, "我还得继续整理5次……", 0)]
    public void Tidying_the_sutras_the_sixth_time_ends_the_step(int before, string said, int step)
    {
        var dia = Story();
        AddMission(DialogMgr.SutraMission, targets: 2);
        Root.MissionAccept(DialogMgr.SutraMission);
        // For 0 the trigger is left unset, so that row also covers a mission whose count was never
        // stored.
        if (before > 0) DialogMgr.SetTrigger(DialogMgr.SutraMission, DialogMgr.SutraTrigger, before);
        // Without a screen the three seconds of tidying pass at once.
        dia.StoryEvent("整理佛经");
        Assert.Equal("Ovik: " + said, ClickLine());
        Assert.Equal(step, Save(DialogMgr.SutraMission).Step);
    }

    [Fact]
    public void The_craftsmen_get_their_dishes_without_a_notice()
    {
        Story().StoryEvent("手艺人的尊严1");
        var person = NpcMgr.GetRTNpc("钟万仇")!;
        Assert.Equal((3, 2, 2), (person.ItemNum("葱爆羊肉"), person.ItemNum("红烧肉"), person.ItemNum("六阳正气丹")));
        // The dishes go into the person's own store and not the player's bag, and nothing is told
        // to the player about them.
        Assert.Empty(TakeSaid());
    }

    /// <summary>
    /// The manual is held in two places, as a record in BookList and as a bare name in EquipedBook.
    /// Both have to lose it, and the other manual must stay in both.
    /// </summary>
    [Fact]
    public void The_sunflower_manual_is_taken_from_the_list_and_the_worn_manuals()
    {
        Player.BookList.Add(new BookSave { Name = "葵花宝典", Level = 2 });
        Player.BookList.Add(new BookSave { Name = "铁布衫", Level = 1 });
        Player.EquipedBook.AddRange(new[] { "铁布衫", "葵花宝典" });
        Story().StoryEvent("复仇的烈焰找到");
        Assert.Equal(new[] { "铁布衫" }, Player.BookList.Select(b => b.Name));
        Assert.Equal(new[] { "铁布衫" }, Player.EquipedBook);
    }

    [Fact]
    public void Small_effects_set_what_their_keys_name()
    {
        var dia = Story();
        Player.Hp = Player.Hplimit = 500;
        dia.StoryEvent("田剥光揍");
        dia.StoryEvent("华山别名2");
        DialogMgr.AddSpecialTag("拜师结束", 3);
        dia.StoryEvent("拜师任务结束");
        // The first value is written 1d because Hp is a double; both tuples need the same type to
        // be compared.
        Assert.Equal((1d, 2, 3), (Player.Hp, Data.HuaShanNameType, DialogMgr.CheckSpeciaTag("拜师结束")));
    }

    [Fact]
    public void Content_that_gives_no_key_changes_nothing()
    {
        var dia = Dialogue("chart 空|block 空事|  lua dia.StoryEvent(nil)|  lua dia.StoryBattle(nil)|  say 旁白: 照常。");
        // The whole save is serialized before and after, so a change in a field no test names
        // would be noticed too. The snapshot comes after the setup, which itself may alter the
        // data.
        string before = UtilityHelper.Serialize(Data);
        dia.StartConversation("空事", "");
        // Reaching the spoken line shows that the two nil calls did not stop the block.
        Assert.Equal("旁白: 照常。", ClickLine());
        Assert.Equal(before, UtilityHelper.Serialize(Data));
        Assert.Null(BattleWindow.Instance);
    }

    [Theory]
    [InlineData("关闭钓鱼", "FishWindow")]
    public void Windows_not_in_the_game_yet_are_only_told(string key, string operation)
    {
        var dia = Story();
        string before = UtilityHelper.Serialize(Data);
        dia.StoryEvent(key);
        // An event whose window does not exist must leave the save untouched and give a warning
        // that begins with the window's name.
        Assert.Equal(before, UtilityHelper.Serialize(Data));
        Assert.Contains(Warnings, w => w.StartsWith(operation + " is not in the game yet", StringComparison.Ordinal));
    }
}
