/*
 * Feeds ContentCheck tables with known faults and compares its reports. TableFiles.Install returns
 * a set of replacement texts, and whatever a test puts there is what
 * Services.Files.LoadResourceText then hands to the check. The first test swaps in two tiny
 * tables, and the second renames single entries in the shipped ones.
 */
using Lorvane.Platform;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Core;

/// <summary>The content check names short per-level tables, empty rows and missing names of skills and manuals.</summary>
public class SkillContentCheckTests : GameTest
{
    /// <summary>
    /// Two Needuse entries mean levels 0 to 2, so a GrowLayers table needs three numbers. 流血 has
    /// two and is reported, 蚀骨 has three but is an unknown buff, and the empty table of 中毒 is
    /// accepted.
    /// </summary>
    private const string Skills =
        "[{\"Name\":\"拳\",\"Needuse\":[1,1],\"Special\":[\"无此效果\"],\"State\":[" +
        "{\"Name\":\"流血\",\"GrowLayers\":[1,2]},{\"Name\":\"蚀骨\",\"GrowLayers\":[1,2,3]},{\"Name\":\"中毒\",\"GrowLayers\":[]}]}]";

    /// <summary>
    /// Three Use entries mean levels 1 to 3, so the Layer and Value tables need three numbers. The
    /// rows under Add are treated differently: only an empty or null Num is reported, and the
    /// single number of 速度 passes. 破甲 is a known effect and stands as the good case beside the
    /// unknown one.
    /// </summary>
    private const string Books =
        "[{\"Name\":\"经\",\"Use\":[1,1,1]," +
        "\"Add\":[{\"Name\":\"攻击\",\"Num\":[]},{\"Name\":\"防御\",\"Num\":null},{\"Name\":\"速度\",\"Num\":[1]}]," +
        "\"Battle\":[{\"Type\":0,\"Buffs\":[{\"Name\":\"坚固\",\"Layer\":[1,2]},{\"Name\":\"无此状态\",\"Layer\":[1,1,1]}]}," +
        "{\"Type\":1,\"Demage\":{\"Type\":0,\"Value\":[5]}},{\"Special\":\"无此效果\"},{\"Special\":\"破甲\"}]," +
        "\"Specials\":[{\"Key\":\"学会技能等级\",\"Value\":\"二\"},{\"Key\":\"学会技能\",\"Value\":\"\"},{\"Key\":\"学会技能\",\"Value\":\"神掌\"}," +
        "{\"Key\":\"特殊效果\",\"Value\":\"无此效果\"}]}]";

    [Fact]
    public void Short_tables_empty_rows_and_missing_names_are_reported_with_their_places()
    {
        // The replacements must be in place before the check runs, since it fetches its tables
        // through the loader at that time.
        var files = TableFiles.Install();
        files["Data/Skill"] = Skills;
        files["Data/Book"] = Books;
        // Other tables name the shipped skills and manuals; only what these two tables say of themselves is asked here.
        var problems = ContentCheck.Run(Services.Files.LoadResourceText)
            .Where(p => p.StartsWith("Skill.json", StringComparison.Ordinal) || p.StartsWith("Book.json", StringComparison.Ordinal)).ToList();
        // The comparison is exact, so an extra report, a missing one or a different order fails
        // the test. Reports follow the order of the fields in each record, with positions counted
        // from 0, and those for skills come before those for books.
        Assert.Equal(new[]
        {
            "Skill.json: record '拳'.Special[0]: special effect '无此效果' is not in SpecialEffectData.json",
            "Skill.json: record '拳'.State[0].GrowLayers: 2 entries for levels 0 to 2",
            "Skill.json: record '拳'.State[1].Name: buff '蚀骨' is not in BuffData.json",
            "Book.json: record '经'.Add[0].Num: no values: the row adds nothing at any level",
            "Book.json: record '经'.Add[1].Num: no values: the row adds nothing at any level",
            "Book.json: record '经'.Battle[0].Buffs[0].Layer: 2 entries for levels 1 to 3",
            "Book.json: record '经'.Battle[0].Buffs[1].Name: buff '无此状态' is not in BuffData.json",
            "Book.json: record '经'.Battle[1].Demage.Value: 1 entries for levels 1 to 3",
            "Book.json: record '经'.Battle[2].Special: special effect '无此效果' is not in SpecialEffectData.json",
            "Book.json: record '经'.Specials[0]: level '二' is not a whole number",
            "Book.json: record '经'.Specials[1]: teaches no skill",
            "Book.json: record '经'.Specials[2]: skill '神掌' is not in Skill.json",
            "Book.json: record '经'.Specials[3]: special effect '无此效果' is not in SpecialEffectData.json",
        }, problems);
    }

    [Fact]
    public void Every_start_name_needs_its_skill_and_Tavor_his_spear()
    {
        var files = TableFiles.Install();
        var shipped = Services.Files.LoadResourceText("Data/Skill")!;
        // The quotation marks are part of the search, so only a complete JSON string is renamed
        // and longer texts that mention the name stay as they are. After this no skill has the
        // name that the start name asks for.
        files["Data/Skill"] = shipped.Replace("\"华山剑法\"", "\"华山刀法\"", StringComparison.Ordinal);
        files["Data/Equip"] = Services.Files.LoadResourceText("Data/Equip")!.Replace("\"龙啸枪\"", "\"龙吟枪\"", StringComparison.Ordinal);
        var problems = ContentCheck.Run(Services.Files.LoadResourceText);
        // Only these two reports are asked for, because renaming shipped entries can also upset
        // other tables that refer to them.
        Assert.Contains("start name '令狐冲': skill '华山剑法' is not in Skill.json", problems);
        Assert.Contains("start name 'Tavor': equipment '龙啸枪' is not in Equip.json", problems);
    }
}
