/*
 * Covers the two ways levels are read and the way they are paid. ReadPasted is strict: one fault
 * refuses the whole text, gives null and tells the fault. ReadFile, used for shipped levels,
 * brings a wrong difficulty into range instead. CompleteStory then pays a level, keeping the
 * number of completions under the level's name in Player.Muds, and CheckStory reads from that
 * count whether a reward is still due.
 */
using Lorvane.Platform;

namespace Lorvane.Tests.Story;

/// <summary>Reading levels of the level mode, refusing bad pasted ones, and paying shipped ones.</summary>
public class StoryLevelsTests : MissionTest
{
    private const string Good = """[{"Name":"试炼","Exp":100,"Money":200,"Star":1,"MapList":[{"Name":"山脚","X":0,"Y":0,"Content":[{"Name":"野狼","Talk":"嗷","CanBattle":true}]}]}]""";

    /// <summary>
    /// Builds a level that is sound but for the members given, so that a refusal can be put down to
    /// them.
    /// </summary>
    private static string Level(string members) => "[{\"Name\":\"试炼\",\"MapList\":[{\"Name\":\"山脚\",\"X\":0,\"Y\":0,\"Content\":[]}]," + members + "}]";

    [Fact]
    public void A_good_paste_reads_with_its_places_and_persons()
    {
        var levels = StoryLevels.ReadPasted(Good, out string? fault);
        Assert.Null(fault);
        var level = Assert.Single(levels!);
        Assert.Equal(("试炼", 100, 200, 1), (level.Name, level.Exp, level.Money, level.Star));
        var person = Assert.Single(Assert.Single(level.MapList).Content);
        Assert.Equal(("野狼", "嗷", true, false), (person.Name, person.Talk, person.CanBattle, person.IsSuccess));
        // Targets counts the opponents to be beaten: one person here can be fought, so the level
        // has one target.
        Assert.Equal(1, StoryLevels.Targets(level));
    }

    /// <summary>
    /// The second value is a part of the expected message. Where it is empty any message will do,
    /// since every string contains the empty one; the test still demands that some message is
    /// given. The 65 places lie at X 0 to 64, so they do not overlap and their number is the fault,
    /// one above the limit. The last row fills the name alone to MaxPasteChars, and the JSON around
    /// it carries the text over the limit.
    /// </summary>
    public static TheoryData<string, string> BadPastes => new()
    {
        { "not json", "" },
        { "{\"Name\":\"试炼\"}", "" },
        { "[]", "the list holds no level" },
        { Level("\"Money\":-1"), "Money -1 is negative" },
        { Level("\"Exp\":-50"), "Exp -50 is negative" },
        { Level("\"Star\":4"), "Star 4 is outside 0 to 3" },
        { Level("\"Star\":-1"), "Star -1 is outside 0 to 3" },
        { "[{\"MapList\":[]}]", "level 0: it has no Name" },
        { "[{\"Name\":\"试炼\",\"MapList\":[{\"Name\":\"山脚\",\"Content\":[{\"Name\":\"路人甲\",\"CanBattle\":true}]}]}]", "the opponent '路人甲' is no person of the game" },
        { "[{\"Name\":\"试炼\",\"MapList\":[" + string.Join(",", Enumerable.Range(0, 65).Select(i => $"{{\"Name\":\"地{i}\",\"X\":{i}}}")) + "]}]", "65 places, more than 64" },
        { "[{\"Name\":\"试炼\",\"MapList\":[{\"Content\":[]}]}]", "has no Name" },
        { Good + "[]", "Additional text" },
        { new string('[', 40) + new string(']', 40), "" },
        { "[{\"Name\":\"" + new string('长', StoryLevels.MaxPasteChars) + "\"}]", "more than 65536" },
    };

    [Theory]
    [MemberData(nameof(BadPastes))]
    public void A_bad_paste_is_refused_whole_with_its_fault(string text, string fault)
    {
        // The result must be null and not a shorter list: a paste is taken whole or not at all.
        Assert.Null(StoryLevels.ReadPasted(text, out string? told));
        Assert.NotNull(told);
        Assert.True(told!.Contains(fault, StringComparison.Ordinal), told);
    }

    [Fact]
    public void Type_names_in_a_paste_make_no_objects_of_their_type()
    {
        string text = "[{\"$type\":\"System.IO.FileInfo, System.IO.FileSystem\",\"Name\":\"试炼\",\"MapList\":[]}]";
        var level = Assert.Single(StoryLevels.ReadPasted(text, out _)!);
        // IsType demands exactly Maps, so the type named in the text had no say in what was
        // created.
        Assert.IsType<Maps>(level);
    }

    /// <summary>
    /// Values outside 0 to 3 move to the nearer end, 7 to 3 and -2 to 0. The same fault in a pasted
    /// level refuses it, as the Star rows among the bad pastes show.
    /// </summary>
    [Theory]
    [InlineData(7, 3)]
    [InlineData(-2, 0)]
    [InlineData(2, 2)]
    public void A_shipped_level_s_difficulty_is_brought_inside_zero_to_three(int star, int shown) =>
        Assert.Equal(shown, Assert.Single(StoryLevels.ReadFile(Level($"\"Star\":{star}"), out _)!).Star);

    /// <summary>
    /// Money and experience are each held between 0 and 3000 on their own: 5000 and 4000 both pay
    /// 3000, while -50 pays 0 and does not take anything from the player or touch the other sum.
    /// </summary>
    [Theory]
    [InlineData(5000, 4000, 3000, 3000)]
    [InlineData(-50, 100, 0, 100)]
    [InlineData(300, -1, 300, 0)]
    public void A_completed_level_pays_its_sums_capped_and_nothing_for_a_negative_one(int money, int exp, int paidMoney, int paidExp)
    {
        var level = new Maps { Name = "试炼", Money = money, Exp = exp };
        long before = Player.Exp;
        StoryPanel.CompleteStory(level);
        Assert.Equal(paidMoney, Player.Money);
        // Gaining a level may use up experience, so the difference is compared only while the
        // player is still at level 1.
        Assert.True(Player.Exp - before == paidExp || Player.Level > 1);
        Assert.Equal(1, Player.Muds.Single(m => m.Key == "试炼").Value);
    }

    [Fact]
    public void A_level_pays_three_times_and_the_fourth_time_says_so()
    {
        var level = new Maps { Name = "试炼", Money = 10 };
        for (int i = 0; i < 3; i++) StoryPanel.CompleteStory(level);
        Assert.Equal(30, Player.Money);
        // After three completions no reward is due for this level, while a level that has no
        // record yet still has its reward to give.
        Assert.False(StoryPanel.CheckStory("试炼"));
        Assert.True(StoryPanel.CheckStory("别的关卡"));
        // Empties the notices of the first three completions, so the next check sees those of the
        // fourth alone.
        TakeSaid();
        StoryPanel.CompleteStory(level);
        Assert.Equal(30, Player.Money);
        Assert.Equal(new[] { "notice: 完成关卡：试炼", "notice: 该关卡已完成了3次，无法再获得奖励！" }, TakeSaid());
        // The fourth completion is told but not counted: the record stays at 3, as the money stays
        // at 30.
        Assert.Equal(3, Player.Muds.Single(m => m.Key == "试炼").Value);
    }
}
