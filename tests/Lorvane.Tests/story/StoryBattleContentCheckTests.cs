/*
 * Runs the content check over the shipped story battle table and over tables broken on purpose,
 * and compares the reported problems. The first class swaps single tables through TableFiles and
 * looks at problems of StoryBattle.json; the second builds a small bundle folder and resource,
 * because backgrounds are checked against the pictures. Replacements must be in place before the
 * check runs, since it loads its texts at that time.
 */
using Lorvane.Platform;
using Lorvane.Tests.Core;
using Lorvane.Tests.Support;
using Newtonsoft.Json.Linq;

namespace Lorvane.Tests.Story;

public class StoryBattleContentCheckTests : GameTest
{
    /// <summary>
    /// Drops problems of the other tables, so a test here does not fail over them. The order of the
    /// check is kept, and one test relies on it.
    /// </summary>
    private static List<string> StoryProblems() =>
        ContentCheck.Run(Services.Files.LoadResourceText).Where(p => p.StartsWith("StoryBattle.json", StringComparison.Ordinal)).ToList();

    /// <summary>The shipped table with the given rows in place of the numbered battles 30 and 31 and after them.</summary>
    private static void Rows(TableFiles files, params string[] rows)
    {
        var table = JArray.Parse(Services.Files.LoadResourceText("Data/StoryBattle")!);
        // The matches are copied to a list first, because removing rows while the query still
        // walks the table would disturb the walk.
        foreach (var row in table.Where(r => (string?)r["Name"] is "30" or "31").ToList()) row.Remove();
        foreach (string row in rows) table.Add(JObject.Parse(row));
        files["Data/StoryBattle"] = table.ToString();
    }

    [Fact]
    public void The_shipped_story_battles_name_only_what_exists()
    {
        TableFiles.Install();
        Assert.Empty(StoryProblems());
    }

    [Fact]
    public void Every_broken_row_is_reported_with_its_place()
    {
        var files = TableFiles.Install();
        // The rows cover separate rules: bad entries inside one row, an empty enemy list, named
        // and scaled enemies mixed, a number without Plot, a Plot number past 31, and a name the
        // shipped table already has.
        Rows(files,
            """{"Name":"坏","Enemys":[{"Name":"无名氏"},{"Name":"强盗","Factor":0},{"Name":"强盗","Count":0},{"Name":"强盗","Count":3,"UpTo":2}],"Companions":[{"Name":"无名过客","Factor":-1}],"CanDie":true}""",
            """{"Name":"空","Enemys":[],"CanDie":true}""",
            """{"Name":"混","Enemys":[{"Name":"强盗"},{"Name":"强盗王","Factor":2}]}""",
            """{"Name":"40","Enemys":[{"Name":"强盗"}]}""",
            """{"Name":"32","Plot":true,"Enemys":[{"Name":"强盗","Factor":2}],"Companions":[{"Name":"强盗"}]}""",
            """{"Name":"一朵梨花压海棠道士","Enemys":[{"Name":"强盗"}]}""");
        // The order counts: the duplicate name comes first, then the problems row by row as added,
        // then the missing numbers 30 and 31, which Rows took out. The 152 is the place of the
        // last added row, so it moves when the shipped table gains or loses a row.
        Assert.Equal(new[]
        {
            "StoryBattle.json: record '一朵梨花压海棠道士'.Name: duplicate name (rows 1 and 152)",
            "StoryBattle.json: record '坏'.Enemys[0].Name: person '无名氏' is not in Npc.json",
            "StoryBattle.json: record '坏'.Enemys[1].Factor: factor 0 must be above 0",
            "StoryBattle.json: record '坏'.Enemys[2].Count: count 0 must be at least 1",
            "StoryBattle.json: record '坏'.Enemys[3].UpTo: UpTo 2 is below the count 3",
            "StoryBattle.json: record '坏'.Companions[0].Name: person '无名过客' is not in Npc.json",
            "StoryBattle.json: record '坏'.Companions[0].Factor: factor -1 must be above 0",
            "StoryBattle.json: record '坏'.Enemys: mixes enemies by name and scaled copies: only those by name would fight",
            "StoryBattle.json: record '空'.Enemys: no enemy: the battle is never entered",
            "StoryBattle.json: record '混'.Enemys: mixes enemies by name and scaled copies: only those by name would fight",
            "StoryBattle.json: record '40'.Name: a story key that reads as a number ends by a broadcast, not by its conversation; mark the row Plot or rename it",
            "StoryBattle.json: record '32'.Name: a numbered battle is named by its number, 0 to 31",
            "StoryBattle.json: record '32'.Companions: a numbered battle fights without companions",
            "StoryBattle.json: record '32'.Enemys: a numbered battle fights persons by name; its factors are not used",
            "StoryBattle.json: record '30'.Name: missing: the content starts numbered battles 0 to 31",
            "StoryBattle.json: record '31'.Name: missing: the content starts numbered battles 0 to 31",
        }, StoryProblems());
    }

    [Fact]
    public void The_persons_things_and_missions_of_the_story_events_must_exist()
    {
        var files = TableFiles.Install();
        var persons = JArray.Parse(Services.Files.LoadResourceText("Data/Npc")!);
        // One removed person can be reported from several places: 钟万仇 is named by the story events
        // and by a battle row, while 捕快 and 俞岱岩 are looked for among the drawn targets of two
        // special battles.
        foreach (var row in persons.Where(r => (string?)r["Name"] is "雪公子" or "钟万仇" or "俞岱岩" or "捕快").ToList()) row.Remove();
        files["Data/Npc"] = persons.ToString();
        var missions = JArray.Parse(Services.Files.LoadResourceText("Data/Mission")!);
        // Single throws if the mission is not in the shipped table, so the test cannot pass
        // without having removed it. The message below spells the name out, so a changed constant
        // needs a changed message.
        missions.Where(r => (string?)r["Name"] == DialogMgr.SutraMission).Single().Remove();
        files["Data/Mission"] = missions.ToString();
        var items = JArray.Parse(Services.Files.LoadResourceText("Data/Item")!);
        items.Where(r => (string?)r["Name"] == "红烧肉").Single().Remove();
        files["Data/Item"] = items.ToString();
        var problems = StoryProblems();
        // Contains is used because taking out these records may raise further problems, which are
        // not the concern here.
        Assert.Contains("StoryBattle.json: record 'story events'.persons: person '钟万仇' is not in Npc.json", problems);
        Assert.Contains("StoryBattle.json: record 'story events'.persons: person '雪公子' is not in Npc.json", problems);
        Assert.Contains("StoryBattle.json: record 'story events'.items: item '红烧肉' is not in Item.json", problems);
        Assert.Contains("StoryBattle.json: record 'story events'.missions: mission '整理佛经' is not in Mission.json", problems);
        Assert.Contains("StoryBattle.json: record '古墓丽影钟万仇'.Enemys[0].Name: person '钟万仇' is not in Npc.json", problems);
        Assert.Contains("StoryBattle.json: record '日月踢馆'.drawn targets: person '捕快' is not in Npc.json", problems);
        Assert.Contains("StoryBattle.json: record '日月出击'.drawn targets: person '俞岱岩' is not in Npc.json", problems);
    }
}

public class StoryBackgroundContentCheckTests : BundleTest
{
    [Fact]
    public void Each_background_a_story_battle_asks_for_is_drawn_and_a_missing_picture_is_named_once()
    {
        // The manifest knows one picture, 乱石, so 石上 is in order, 沙漠 matches no background, and the
        // rows that name none depend on a picture that is absent.
        Manifest("icons/scenes", ("乱石", "picture", "rocks.png"));
        AssetFile("icons/scenes", "rocks.png");
        Resource("Data/StoryBattle", """
            [{"Name":"林中","Enemys":[{"Name":"强盗"}]},{"Name":"林中二","Enemys":[{"Name":"强盗"}]},
             {"Name":"石上","Enemys":[{"Name":"强盗"}],"Background":"乱石"},{"Name":"沙上","Enemys":[{"Name":"强盗"}],"Background":"沙漠"},
             {"Name":"0","Plot":true,"Enemys":[{"Name":"强盗"}]}]
            """);

        // RunAll is needed here instead of Run, since it also gets the bundle folder and can
        // report on its manifests.
        var all = ContentCheck.RunAll(Services.Files.LoadResourceText, BundlesRoot);

        Assert.Equal(new[] { "StoryBattle.json: record '沙上'.Background: no battle background is named after '沙漠'" },
            all.Where(p => p.Contains(".Background:", StringComparison.Ordinal)));
        // Three rows give no Background and so ask for 森林, yet the absent picture is reported
        // once, against the manifest and not against the rows.
        Assert.Equal(new[] { "Bundles/icons/scenes/manifest.json: picture '森林' (a battle background): the resource is missing" },
            all.Where(p => p.Contains("'森林'", StringComparison.Ordinal)));
    }
}
