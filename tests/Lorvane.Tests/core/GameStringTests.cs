/*
 * Checks how GameManager.ParseGameString replaces names in braces with coloured names, buff
 * descriptions or mission triggers. The constructor sets up the player, a mission, a buff table
 * and a person that the expected texts depend on.
 */
using Lorvane.Tests.World;

namespace Lorvane.Tests.Core;

public class GameStringTests : PersonTest
{
    private const string Red = "<color=#ff0000ff>";
    private const string End = "</color>";

    public GameStringTests()
    {
        // Must come before Load, which reads the tables; this single row fixes the description
        // that the 坚固 case expects.
        Files["Data/BuffData"] = """[{"Name":"坚固","Description":"受到的伤害降低。"}]""";
        Load();
        Player.Name = "阿青";
        GameManager.SaveDataRT.Mission.Add(new MissionSave
        {
            Name = "日月神教·踢馆",
            Triggers = { new StringToInt { Key = "嵩山派" }, new StringToInt { Key = "泰山派" } },
        });
        GameManager.NpcNameDict["王大婶"] = new Npc { Name = "王大婶", Quality = ObjectQuality.GOOD };
    }

    /// <summary>
    /// Trigger numbers count from 0, so 1 gives 泰山派, while 2 and -1 are out of range and give
    /// nothing. A token ends at the first closing brace: in the doubled braces the name read is
    /// unknown and vanishes, leaving one brace. Text put in by a token is not expanded again, as
    /// 金钟护体 shows.
    /// </summary>
    [Theory]
    [InlineData(null, "")]
    [InlineData("", "")]
    [InlineData("没有记号", "没有记号")]
    [InlineData("{人物姓名", "{人物姓名")]
    [InlineData("人物姓名}", "人物姓名}")]
    [InlineData("{无此物}不见了", "不见了")]
    [InlineData("获得{坚固}", "获得坚固(受到的伤害降低。)")]
    [InlineData("{金钟护体}", "金钟护体(战斗开始时获得{坚固}。)")]
    [InlineData("{木剑}", "「<color=#FFFFFF>木剑</color>」")]
    [InlineData("{松风剑法}", "「<color=#00FFFF>松风剑法</color>」")]
    [InlineData("{吐纳心法}", "「<color=#00FF00>吐纳心法</color>」")]
    [InlineData("{王大婶}", "「<color=#00FF00>王大婶</color>」")]
    [InlineData("{日月踢馆1}", "泰山派")]
    [InlineData("{日月踢馆2}{日月踢馆-1}{使命必达0}", "")]
    [InlineData("{a\nb}", "")]
    [InlineData("{{人物姓名}}", "}")]
    public void Each_token_expands_by_the_first_rule_that_applies(string? text, string expected) =>
        Assert.Equal(expected, GameManager.ParseGameString(text));

    [Fact]
    public void One_text_with_every_kind_of_token()
    {
        Assert.NotNull(InventoryMgr.GetItem("馒头"));
        // The x is no number, so that token vanishes with a warning; the last brace never closes
        // and stays.
        string text = "{人物姓名}吃了{馒头}，{人物姓名}获得{坚固}{无名之物}，又见{日月踢馆x}{";
        Assert.Equal(
            Red + "阿青" + End + "吃了「<color=#FFFFFF>馒头</color>」，" + Red + "阿青" + End + "获得坚固(受到的伤害降低。)，又见{",
            GameManager.ParseGameString(text));
        Assert.Contains(Warnings, w => w.Contains("{日月踢馆x}"));
    }

    [Fact]
    public void A_player_name_is_shown_as_typed_and_never_expanded_again()
    {
        Player.Name = "<b>{馒头}/";
        string parsed = GameManager.ParseGameString("{人物姓名}");
        // A zero-width space after the angle bracket keeps the typed name from acting as a tag, so
        // StripTags below removes just the colour.
        Assert.Equal(Red + "<\u200Bb>{馒头}/" + End, parsed);
        Assert.Equal("<\u200Bb>{馒头}/", Lorvane.Platform.Text.RichText.StripTags(parsed));
    }

    [Fact]
    public void Item_descriptions_expand_their_tokens()
    {
        var item = new Item { Name = "秘方", Description = "{人物姓名}的秘方" };
        Assert.Equal(Red + "阿青" + End + "的秘方", item.GetDescription());
    }
}
