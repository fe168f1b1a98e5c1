/*
 * Tests how GameManager checks and changes a person's affection, looked up by name among the
 * running persons in NpcNameDict. Every case starts with 王大婶 at 30, because xUnit builds a new
 * instance, and so runs the constructor, for each one.
 */
namespace Lorvane.Tests.World;

public class PersonHookTests : PersonTest
{
    public PersonHookTests()
    {
        Load();
        GameManager.NpcNameDict["王大婶"] = new Npc { Name = "王大婶", Feeling = 30 };
    }

    private static GameManager Root => GameManager.Instance!;

    /// <summary>
    /// Attribute arguments must be constants, so the rows hold {0} and the coloured name is filled
    /// in here at run time.
    /// </summary>
    private static string Colored => GameManager.NpcNameDict["王大婶"].ColorName();

    [Theory]
    [InlineData("王大婶", 30, true, true, "")]
    [InlineData("王大婶", 31, false, false, "")]
    [InlineData("王大婶", 31, true, false, "notice: {0}好感度不足！")]
    [InlineData("无名氏", 0, true, false, "")]
    public void Affection_is_tested_against_the_running_persons(string name, int a, bool show, bool expected, string said)
    {
        // The test is "at least": 30 against 30 passes and 31 fails. An unknown name fails even at
        // 0, and without a notice.
        Assert.Equal(expected, Root.FeelingCheck(name, a, show));
        Assert.Equal(said.Length == 0 ? Array.Empty<string>() : new[] { string.Format(said, Colored) }, TakeSaid());
    }

    [Theory]
    [InlineData(-10, true, 20, "side notice: {0}好感度-10")]
    [InlineData(5, true, 35, "side notice: {0}好感度+5")]
    [InlineData(500, false, 530, "")]
    public void Affection_changes_without_bounds_and_says_so_when_asked(int a, bool show, int after, string said)
    {
        Root.AddFeeling("王大婶", a, show);
        // 30 + 500 gives 530, so there is no ceiling to rely on.
        Assert.Equal(after, GameManager.NpcNameDict["王大婶"].Feeling);
        Assert.Equal(said.Length == 0 ? Array.Empty<string>() : new[] { string.Format(said, Colored) }, TakeSaid());
    }

    [Fact]
    public void A_name_without_a_person_changes_nothing_and_the_short_form_shows()
    {
        Root.AddFeeling("无名氏", 10);
        Assert.Empty(TakeSaid());
        Root.AddFeeling("王大婶", 1);
        Assert.Equal(new[] { "side notice: " + Colored + "好感度+1" }, TakeSaid());
    }
}
