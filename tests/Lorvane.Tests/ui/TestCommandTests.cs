/*
 * Passes a command word, a name and a number as text to TestWindow.Run and checks the player,
 * missions, clock and notices of a loaded game. Commands that must change nothing are checked by
 * serialising the whole save before and after. Lua snippets get a few host steps before their
 * result is read.
 */
using Lorvane.Platform;
using Lorvane.Tests.Story;

namespace Lorvane.Tests.Ui;

/// <summary>The test window's commands on a loaded game: the number read in the invariant culture, defaults, refusals, and Lua in the sandbox.</summary>
public class TestCommandTests : StoryTest
{
    /// <summary>
    /// Text that is not a plain whole number falls back to 999999: empty, letters, a value too
    /// large for an int, and a thousands separator. The amount is added to 1000, so -500 leaves 500
    /// and 250 gives 1250.
    /// </summary>
    [Theory]
    [InlineData("", 1000 + 999999)]
    [InlineData("abc", 1000 + 999999)]
    [InlineData("99999999999", 1000 + 999999)]
    [InlineData("-500", 500)]
    [InlineData("250", 1250)]
    [InlineData("1,000", 1000 + 999999)]
    public void Money_takes_the_number_or_its_default(string num, int money)
    {
        Player.Money = 1000;
        TestWindow.Run("money", "", num);
        Assert.Equal(money, Player.Money);
    }

    [Theory]
    [InlineData("equip", "木剑", "9", "notice: 没有品质9，品质为0到6")]
    [InlineData("equip", "无此剑", "", "notice: 没有名为「无此剑」的装备")]
    [InlineData("item", "仙丹", "3", "notice: 没有名为「仙丹」的物品")]
    [InlineData("skill", "无名剑法", "", "notice: 没有名为「无名剑法」的武功")]
    [InlineData("book", "无字天书", "", "notice: 没有名为「无字天书」的秘籍")]
    [InlineData("feeling", "路人乙", "5", "notice: 没有名为「路人乙」的人物")]
    [InlineData("accept", "无此任务", "", "notice: 没有名为「无此任务」的任务")]
    [InlineData("time1", "", "0", "notice: 时间至少为1小时")]
    public void A_bad_name_or_number_says_so_and_changes_nothing(string command, string name, string num, string told)
    {
        var before = UtilityHelper.Serialize(GameManager.SaveDataRT);
        // Empties the notices gathered so far, so the next read holds only what this command says.
        TakeSaid();
        TestWindow.Run(command, name, num);
        Assert.Equal(new[] { told }, TakeSaid());
        Assert.Equal(before, UtilityHelper.Serialize(GameManager.SaveDataRT));
    }

    [Fact]
    public void Item_and_equip_give_the_count_and_the_quality()
    {
        TestWindow.Run("item", "馒头", "3");
        Assert.Equal(3, InventoryMgr.GetItemNum("馒头"));
        TestWindow.Run("equip", "木剑", "");
        TestWindow.Run("equip", "木剑", "2");
        // Without a number the piece is LEGENDARY, while 2 gives NICE; the list keeps the order in
        // which they were given.
        Assert.Equal(new[] { ObjectQuality.LEGENDARY, ObjectQuality.NICE }, Player.EquipList.Where(e => e.Name == "木剑").Select(e => e.Quality));
    }

    [Fact]
    public void Update_sets_the_step_with_a_number_and_advances_by_one_without()
    {
        // The mission has to be accepted first, because its step is read from its save entry.
        TestWindow.Run("accept", "初来乍到", "");
        int start = MissionMgr.GetMissionSave("初来乍到")!.Step;
        TestWindow.Run("update", "初来乍到", "");
        Assert.Equal(start + 1, MissionMgr.GetMissionSave("初来乍到")!.Step);
        // A number sets the step outright, even backwards, and zero counts as a number and not as
        // a missing one.
        TestWindow.Run("update", "初来乍到", "0");
        Assert.Equal(0, MissionMgr.GetMissionSave("初来乍到")!.Step);
    }

    [Fact]
    public void Time1_passes_the_hours_given_and_an_unknown_word_does_nothing()
    {
        // Builds a separate TimeData, so the expected time rests on values taken before the clock
        // moves.
        var start = new TimeData(GameManager.SaveDataRT.Time.Day, GameManager.SaveDataRT.Time.Hour);
        TestWindow.Run("time1", "", "3");
        Assert.Equal(start.AddHour(3), GameManager.SaveDataRT.Time);
        var before = UtilityHelper.Serialize(GameManager.SaveDataRT);
        // The name and number would suit other commands, so only the unknown word can be what
        // stops it.
        TestWindow.Run("fly", "馒头", "3");
        Assert.Equal(before, UtilityHelper.Serialize(GameManager.SaveDataRT));
    }

    /// <summary>
    /// A file write, a shell call and an endless loop must each end as one logged error; the loop
    /// has to be cut off for the test to go on at all.
    /// </summary>
    [Theory]
    [InlineData("io.open('x', 'w')")]
    [InlineData("os.execute('ls')")]
    [InlineData("while true do end")]
    public void Lua_runs_in_the_conversations_sandbox_and_a_hostile_snippet_fails_cleanly(string snippet)
    {
        Mgr();
        Player.Money = 10;
        ExpectErrors(1);
        TestWindow.Run("lua", snippet, "");
        Host.Steps(3);
        Assert.Single(Log.Errors);
        // A valid snippet after the failure shows that Lua still works: 10 + 5 = 15.
        TestWindow.Run("lua", "game.AddMoney(5, false)", "");
        Host.Steps(3);
        Assert.Equal(15, Player.Money);
    }
}
