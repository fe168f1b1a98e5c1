/*
 * Checks the static text helpers of EndingWindow without opening a window. Each test sets the
 * shared save data, player or NPC affection first, then calls SummaryText, Spaced or Farewells and
 * compares the result with literal text, so a change of wording or punctuation in the summary must
 * be repeated here. The last two tests cover ending numbers outside 0 and 1, and the texts stored
 * for the two valid ones.
 */
using Lorvane.Platform;

namespace Lorvane.Tests.Story;

/// <summary>What an ending says of the playthrough and who says farewell.</summary>
public class EndingSummaryTests : MissionTest
{
    [Fact]
    public void The_summary_tells_the_whole_playthrough_in_order()
    {
        // 3665 seconds are 1 × 3600 + 1 × 60 + 5, hence 1时1分5秒 below.
        Data.PlayTotalTime = 3665;
        Data.Statistics = new StatisticsData { TotalMoney = 900, TotalExp = 1200, TotalFame = 30, EquipCount = 4, ItemCount = 17, EnemyCount = 22, SuccessCount = 9 };
        Player.SkillList.Clear();
        // Three saved skills are reported as two, because one is taken to be the starting skill.
        Player.SkillList.AddRange(new[] { new SkillSave { Name = "野球拳" }, new SkillSave { Name = "太祖长拳" }, new SkillSave { Name = "松风剑法" } });
        Player.BookList.Clear();
        Player.BookList.Add(new BookSave { Name = "吐纳心法" });
        Assert.Equal(StringHelper.Size("达成了结局：浪迹天涯", 100) +
                     "\n你在江湖里度过了1时1分5秒\n累计获得了900金钱\n积累了1200经验\n获取了30声望\n得到了4件装备，17个物品" +
                     "\n打败了22个敌人，获得了9场胜利\n学会了2门武功\n修炼了1本秘籍", EndingWindow.SummaryText("浪迹天涯"));
    }

    [Theory]
    [InlineData(1, "\n学会了0门武功")]
    [InlineData(0, "\n学会了0门武功")]
    [InlineData(4, "\n学会了3门武功")]
    public void The_starting_skill_is_not_counted_as_learned_and_the_count_never_goes_below_zero(int skills, string line)
    {
        Player.SkillList.Clear();
        // With no skill at all the subtraction would give -1; the expected line still says 0.
        for (int i = 0; i < skills; i++) Player.SkillList.Add(new SkillSave { Name = "野球拳" });
        // The added line break makes the match run to the end of the line.
        Assert.Contains(line + "\n", EndingWindow.SummaryText("高手寂寞"));
    }

    [Fact]
    public void The_big_title_line_is_followed_by_a_blank_line_on_screen_only()
    {
        // Only the first line break is doubled; the one between 乙 and 丙 stays single.
        Assert.Equal("甲\n\n乙\n丙", EndingWindow.Spaced("甲\n乙\n丙"));
        Assert.Equal("甲", EndingWindow.Spaced("甲"));
    }

    [Theory]
    [InlineData(60, 60, new[] { "李小渔", "兰花" })]
    [InlineData(59, 60, new[] { "兰花" })]
    [InlineData(100, 59, new[] { "李小渔" })]
    [InlineData(0, 0, new string[0])]
    public void Persons_at_sixty_affection_or_more_say_farewell_in_the_list_s_order(int xiaoyu, int lanhua, string[] speakers)
    {
        // 兰花 is set before 李小渔, yet 李小渔 is expected first, so the order comes from the list.
        NpcMgr.GetRTNpc("兰花")!.Feeling = lanhua;
        NpcMgr.GetRTNpc("李小渔")!.Feeling = xiaoyu;
        var farewells = EndingWindow.Farewells();
        Assert.Equal(speakers, farewells.Select(f => f.npc));
        Assert.All(farewells, f => Assert.False(f.isPlayer));
        Assert.All(farewells, f => Assert.Equal(EndingWindow.FarewellLines.Single(l => l.Person == f.npc).Line, f.dialog));
    }

    [Theory]
    [InlineData(2)]
    [InlineData(-1)]
    public void An_ending_the_game_does_not_have_opens_nothing(int ending)
    {
        Assert.Null(EndingWindow.Open(ending));
        Assert.Contains(Warnings, w => w.Contains($"there is no ending {ending}"));
    }

    [Fact]
    public void Each_ending_has_its_text_and_its_narrator_line()
    {
        foreach (string title in new[] { "高手寂寞", "浪迹天涯" }) Assert.False(string.IsNullOrWhiteSpace(Services.Files.LoadResourceText(EndingWindow.TextFolder + title)));
        Assert.Contains("隐居", EndingWindow.NarratorLine(0));
        Assert.Contains("闯荡江湖", EndingWindow.NarratorLine(1));
    }
}
