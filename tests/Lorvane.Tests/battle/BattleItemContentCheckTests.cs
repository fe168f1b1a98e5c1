/*
 * Replaces two content tables with small damaged ones, runs ContentCheck over the content and
 * compares the problems it names, text and order alike.
 */
using Lorvane.Platform;
using Lorvane.Tests.Core;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Battle;

/// <summary>The content check names what battle items and manual effects need and lack.</summary>
public class BattleItemContentCheckTests : GameTest
{
    [Fact]
    public void Battle_lines_and_buff_effects_that_would_do_nothing_are_named_with_their_places()
    {
        var files = TableFiles.Install();
        // Effect 0 has three bad values and gives three lines; effect 1 names an unknown skill and
        // a number that is not in digits, two lines; effect 2 is sound and gives none.
        files["Data/ItemEffects"] =
            "[{\"Name\":\"坏符\",\"Effects\":[{\"Key\":\"增加状态\",\"Value\":\"坚固\",\"Value1\":\"1.5\",\"Value2\":\"\",\"Value3\":\"\"}," +
            "{\"Key\":\"武功残卷\",\"Value\":\"无此招\",\"Value1\":\"一\"},{\"Key\":\"武功残卷\",\"Value\":\"碎石掌\",\"Value1\":\"2\"}]}]";
        // Battle[0] lacks its Buffs list and is named; Battle[1] has one, though empty, and is
        // accepted.
        files["Data/Book"] = "[{\"Name\":\"空经\",\"Use\":[1],\"Battle\":[{\"Type\":0,\"EffectTime\":0},{\"Type\":0,\"Buffs\":[]}]}]";
        // Only lines about the two planted records are kept, since the swapped tables may upset
        // other checks.
        var problems = ContentCheck.Run(Services.Files.LoadResourceText)
            .Where(p => p.Contains("'坏符'.Effects", StringComparison.Ordinal) || p.Contains("'空经'", StringComparison.Ordinal)).ToList();
        Assert.Equal(new[]
        {
            "ItemEffects.json: record '坏符'.Effects[0].Value1: '1.5' is not a whole number",
            "ItemEffects.json: record '坏符'.Effects[0].Value2: '' is not a whole number",
            "ItemEffects.json: record '坏符'.Effects[0].Value3: no chance given",
            "ItemEffects.json: record '坏符'.Effects[1].Value: skill '无此招' is not in Skill.json",
            "ItemEffects.json: record '坏符'.Effects[1].Value1: '一' is not a whole number",
            "Book.json: record '空经'.Battle[0].Buffs: a buff effect (Type 0) without a Buffs list",
        }, problems);
    }
}
