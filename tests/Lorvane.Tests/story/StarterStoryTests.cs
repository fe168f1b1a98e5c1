/*
 * Plays story conversations without a drawn window and checks the lines, the player's goods and
 * the logged warnings. The constructor listens to the log and sets the clock, a test calls Shipped
 * before its first conversation, and Dispose undoes the shared changes. The gift picker and the
 * letter cannot be shown here and leave a warning instead, which is why warnings are collected.
 */
using Lorvane.Platform;
using Lorvane.Platform.Dialogue;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Story;

// The game's own menu window shares the name; these tests mean the conversation's.

/// <summary>The shipped charts played headless: the prayer, the five poisons, a picker and a letter.</summary>
public class StarterStoryTests : StoryTest
{
    /// <summary>
    /// Field initializers run before the base constructor, so this is the source that was in place
    /// before the test's setup; Dispose puts it back.
    /// </summary>
    private readonly IRandomSource random = Services.Random;
    private readonly List<string> warnings = new();

    public StarterStoryTests()
    {
        // The log outlives the test, so Dispose must take this handler off again, or later tests
        // would still write into this list.
        Log.Written += Hear;
        GameManager.SaveDataRT.Time = new TimeData(1, 8);
        GameManager.NpcNameDict["王大婶"] = UtilityHelper.NewT(NpcMgr.GetInNpc("王大婶")!);
    }

    private void Hear(LogEntry e)
    {
        if (e.Level == LogLevel.Warning) warnings.Add(e.Message);
    }

    /// <summary>
    /// Fails the calling test at once if a chart does not load, so that a broken chart is not
    /// mistaken for a wrong line later.
    /// </summary>
    private DialogMgr Shipped()
    {
        var (charts, errors) = ChartLibrary.Load(ChartLibrary.DefaultFolder);
        Assert.Empty(errors);
        var mgr = DialogMgr.Create(null, charts, Speech, Menu);
        SpeechWindow.SetPlayerProfile("头像1", Player.Name);
        return mgr;
    }

    [Fact]
    public void The_statue_answers_one_prayer_a_day()
    {
        var mgr = Shipped();
        // Fixes the draw before the talk starts, so that the prayer lands on the outcome that pays
        // 10000. The second prayer must leave that sum as it is.
        ScriptedRandom.Install(0.0099f);
        mgr.StartConversation("雕像跪拜", "");
        Assert.Equal("旁白: 你在菩萨像前恭恭敬敬地拜了三拜。", ClickLine());
        Assert.Equal("李逍遥: 哇，这么多钱，菩萨你真大方！", ClickLine());
        Assert.Equal(10000, Player.Money);

        mgr.StartConversation("雕像跪拜", "");
        ClickLine();
        Assert.Equal("旁白: 今日已经拜过了。心诚则灵，明日再来吧。", ClickLine());
        Assert.Equal(10000, Player.Money);
    }

    [Fact]
    public void The_five_poisons_become_a_powder_only_when_all_are_held()
    {
        var mgr = Shipped();
        mgr.StartConversation("炼制五毒粉", "");
        ClickLine();
        Assert.Equal("旁白: 材料还不齐，炼不成。", ClickLine());
        foreach (var item in DialogMgr.WuDuIngredients) Root.AddItem(item, 1, false);
        mgr.StartConversation("炼制五毒粉", "");
        ClickLine();
        Assert.Equal("旁白: 研磨了半日，终于炼成一包五毒粉。", ClickLine());
        Assert.Equal(1, Root.ItemNum("五毒粉"));
    }

    [Fact]
    public void A_gift_is_offered_from_what_is_held_and_the_pick_is_thanked()
    {
        Root.AddItem("云雾茶", 1, false);
        var mgr = Shipped();
        mgr.StartConversation("王大婶-其他0", "");
        Assert.Equal("王大婶: 哟，还惦记着大婶呢？", ClickLine());
        Host.Steps(3);
        // With no picker to click, the warning is the evidence of what was offered: the one held
        // item and an empty row. The test then makes the pick itself through PickMade.
        Assert.Contains(warnings, w => w.Contains("no picker '送给王大婶' of [云雾茶] with an empty row;", StringComparison.Ordinal));
        int feeling = GameManager.NpcNameDict["王大婶"].Feeling;
        mgr.PickMade("云雾茶", "王大婶收礼");
        Assert.Equal("王大婶: 这可是好东西，大婶记下你的情了！", ClickLine());
        Host.Steps(3);
        Assert.Equal(feeling + 5, GameManager.NpcNameDict["王大婶"].Feeling);
    }

    [Fact]
    public void Reading_the_letter_leads_to_its_answer_and_a_reward()
    {
        var mgr = Shipped();
        mgr.StartConversation("王大婶-其他1", "");
        ClickLine();
        Assert.Equal("王大婶: 平安就好，平安就好……这几个馒头你拿着路上吃。", ClickLine());
        Assert.Equal("李逍遥: 多谢大婶。", ClickLine());
        Assert.Equal(2, Root.ItemNum("馒头"));
        // The unshown letter counts as read, so the talk went on to its answer above without any
        // input for it.
        Assert.Contains(warnings, w => w.Contains("'王大婶的家书' is not shown and counts as read: 娘：", StringComparison.Ordinal));
    }

    public override void Dispose()
    {
        Log.Written -= Hear;
        Services.Random = random;
        base.Dispose();
    }
}
