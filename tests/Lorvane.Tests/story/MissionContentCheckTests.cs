/*
 * Feeds deliberately broken mission tables to the content checker and compares its whole report,
 * text and order included. The first test swaps in a Mission table whose references lead nowhere
 * and runs the general check. The second also writes a chart folder and checks that talks and
 * timed missions have the script blocks they start. Because full lists are compared, a changed
 * message, a new rule or a different checking order shows up here.
 */
using Lorvane.Platform;
using Lorvane.Tests.Core;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Story;

public class MissionContentCheckTests : GameTest
{
    /// <summary>
    /// Two entries are left valid on purpose: the talk named {使命必达1} and the need 任务完成阶段1, whose id
    /// 1 exists. Neither may appear in the report.
    /// </summary>
    private const string Bad = """
        [{"Id":1,"Name":"甲","MissionType":3,"Targets":[],
          "Talks":[{"Step":0,"Name":"无此人","NeedItems":[{"Key":"无此物","Value":1}]},{"Step":0,"Name":"场景","Str":"无此地"},{"Step":1,"Name":"{使命必达1}"}],
          "Conditions":{"NeedMissions":["无此任务"],"NeedFeelings":[{"Key":"无此人","Value":1}],"NeedItems":[{"Key":"无此物","Value":1}],
            "NeedEquips":[{"Key":"无此装备","Value":1}],"NeedSpecials":[{"Key":"任务完成时间9","Value":1},{"Key":"对话完成时间9","Value":1},{"Key":"场景无此地","Value":0},{"Key":"任务完成阶段1","Value":1}]},
          "Rewards":{"Items":[{"Key":"无此物","Value":1}],"Equipments":[{"Key":"无此装备","Value":1}],"Feelings":[{"Key":"无此人","Value":1}],"Specials":[{"Key":"解锁武功","Value":"无此武功"}]}},
         {"Id":2,"Name":"甲","MissionType":0,"Targets":[{"Description":"一","NeedItems":["无此物"]}]}]
        """;

    [Fact]
    public void Every_dangling_name_of_a_mission_is_reported_with_its_place()
    {
        var files = TableFiles.Install();
        files["Data/Mission"] = Bad;
        // Run covers other tables as well, so the prefix keeps just the mission problems.
        var problems = ContentCheck.Run(Services.Files.LoadResourceText).Where(p => p.StartsWith("Mission.json")).ToList();
        const string m = "Mission.json: record '甲'.";
        // The duplicate name comes first, then the first record's problems, then the second's.
        // Both records are called 甲, so the last line, Targets[0].NeedItems[0], belongs to the
        // second one; the first has no targets at all.
        Assert.Equal(new[]
        {
            m + "Name: duplicate name (rows 0 and 1)",
            m + "Targets: a mission needs at least one target",
            m + "Conditions.NeedSpecials: a special mission needs a '完成时限' (its drawn targets start at trigger 1)",
            m + "Talks[0].Name: person '无此人' is not in Npc.json",
            m + "Talks[0].NeedItems[0]: item '无此物' is not in Item.json",
            m + "Talks[1].Str: map '无此地' is not in Map.json",
            m + "Conditions.NeedMissions[0]: mission '无此任务' is not in Mission.json",
            m + "Conditions.NeedFeelings[0]: person '无此人' is not in Npc.json",
            m + "Conditions.NeedItems[0]: item '无此物' is not in Item.json",
            m + "Conditions.NeedEquips[0]: equipment '无此装备' is not in Equip.json",
            m + "Conditions.NeedSpecials[0]: no mission has the id in '任务完成时间9'",
            m + "Conditions.NeedSpecials[1]: no optional dialogue of NormalDialog.json has the id in '对话完成时间9'",
            m + "Conditions.NeedSpecials[2]: map '无此地' is not in Map.json",
            m + "Rewards.Items[0]: item '无此物' is not in Item.json",
            m + "Rewards.Equipments[0]: equipment '无此装备' is not in Equip.json",
            m + "Rewards.Feelings[0]: person '无此人' is not in Npc.json",
            m + "Rewards.Specials[0]: skill '无此武功' is not in Skill.json",
            m + "Targets[0].NeedItems[0]: item '无此物' is not in Item.json",
        }, problems);
    }

    [Fact]
    public void Every_talk_needs_its_block_and_no_block_may_be_named_like_a_mission()
    {
        string folder = Path.Combine(DataPath, "charts");
        Directory.CreateDirectory(folder);
        // charts.txt lists the chart files to read, so the chart has to be named there as well as
        // written.
        File.WriteAllText(Path.Combine(folder, "charts.txt"), "任务.chart\n");
        File.WriteAllText(Path.Combine(folder, "任务.chart"),
            "chart 任务\nblock 乙\n  stop\nblock 乙0-王大婶\n  stop\nblock 丙-开始\n  stop\nblock 丁1\n  stop\n");
        var files = TableFiles.Install();
        // Block names are built from the mission name, the step and the person: 乙 at step 1 with
        // 铁匠老张 needs 乙1-铁匠老张. Step -1 needs 乙-开始 whoever the person is, and a 场景 talk uses its Str
        // in place of the name, giving 乙3-后山.
        files["Data/Mission"] = """
            [{"Name":"乙","Talks":[{"Step":0,"Name":"王大婶"},{"Step":1,"Name":"铁匠老张"},{"Step":-1,"Name":"王大婶"},{"Step":2,"Name":"切换场景"},{"Step":3,"Name":"场景","Str":"后山"}]},
             {"Name":"丙","Talks":[{"Step":-1,"Name":"王大婶"}],"Conditions":{"NeedSpecials":[{"Key":"游戏天数","Value":3}]}},
             {"Name":"丁","MissionType":3,"Talks":[{"Step":1,"Name":"王大婶"},{"Step":2,"Name":"王大婶"}]},
             {"Name":"戊","Conditions":{"NeedSpecials":[{"Key":"游戏天数","Value":3}]}}]
            """;
        // 丁 shows the exception: its step 1 is satisfied by the bare block 丁1, while step 2 has
        // neither form and is reported under the full name. 丙 passes because 丙-开始 serves both its
        // talk and its 游戏天数 need; 戊 has the same need without such a block.
        Assert.Equal(new[]
        {
            "任务.chart: block '乙' is named like a mission; the talk window would start it at every step",
            "Mission.json: record '乙'.Talks[1]: no chart has the block '乙1-铁匠老张'",
            "Mission.json: record '乙'.Talks[2]: no chart has the block '乙-开始'",
            "Mission.json: record '乙'.Talks[3]: no chart has the block '乙2-切换场景'",
            "Mission.json: record '乙'.Talks[4]: no chart has the block '乙3-后山'",
            "Mission.json: record '丁'.Talks[1]: no chart has the block '丁2-王大婶'",
            "Mission.json: record '戊'.Conditions.NeedSpecials: no chart has the block '戊-开始' the clock starts",
        }, ContentCheck.CheckMissionBlocks(Services.Files.LoadResourceText, folder));
    }
}
