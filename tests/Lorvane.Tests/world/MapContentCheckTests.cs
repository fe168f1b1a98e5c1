/*
 * Feeds small tables and chart files to ContentCheck and compares its complaints word for word and
 * in order. The first test runs the whole check and keeps the map and dialogue lines, and the
 * second asks only for the chart blocks that moves and arrivals start. Table texts are read
 * through Services.Files.LoadResourceText, so the TableFiles entries have to be set before a check
 * runs.
 */
using Lorvane.Platform;
using Lorvane.Tests.Core;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.World;

public class MapContentCheckTests : GameTest
{
    [Fact]
    public void Missing_named_maps_loops_persons_placed_twice_and_unknown_arrival_scenes_are_named()
    {
        var files = TableFiles.Install();
        // Rows count from 0, so the two 长白山 records are rows 4 and 5. 木屋 holds 院子, which holds 木屋
        // again, and 华山内门 holds itself: a long loop and the shortest one.
        files["Data/Map"] = """
            [{"Name":"大地图","Content":[{"Name":"木屋","Type":0},{"Name":"华山内门","Type":0},{"Name":"长白山","Type":0}]},
             {"Name":"木屋","Content":[{"Name":"王大婶","Type":2},{"Name":"院子","Type":0}]},
             {"Name":"院子","Content":[{"Name":"木屋","Type":0},{"Name":"王大婶","Type":2}]},
             {"Name":"华山内门","Content":[{"Name":"华山内门","Type":0}]},
             {"Name":"长白山","Content":[{"Name":"铁匠老张","Type":2}]},
             {"Name":"长白山","Content":[]}]
            """;
        // Of the three keys only 场景桃花岛 names a map. The bare 场景 and 切换场景 name none and must bring
        // no complaint.
        files["Data/NormalDialog"] = """[{"Id":1,"Name":"到此一游","Conditions":{"NeedSpecials":[{"Key":"场景桃花岛","Value":0},{"Key":"场景","Value":0},{"Key":"切换场景","Value":0}]}}]""";
        // The full run also looks at other tables, so complaints about those are filtered out
        // here.
        var problems = ContentCheck.Run(Services.Files.LoadResourceText).Where(p => p.StartsWith("Map.json", StringComparison.Ordinal) || p.StartsWith("NormalDialog.json", StringComparison.Ordinal));
        Assert.Equal(new[]
        {
            "Map.json: record '长白山'.Name: duplicate name (rows 4 and 5)",
            "Map.json: the game needs the maps 王府, 魔教内堂, which are not in it",
            "Map.json: record '院子'.Content[0]: location '木屋' leads back up: 木屋 → 院子 → 木屋",
            "Map.json: record '华山内门'.Content[0]: location '华山内门' leads back up: 华山内门 → 华山内门",
            "Map.json: record '院子'.Content[1]: person '王大婶' is already placed in '木屋'",
            "NormalDialog.json: record '到此一游'.Conditions.NeedSpecials[0]: map '桃花岛' is not in Map.json",
        }, problems);
    }

    [Fact]
    public void The_refusals_and_the_starts_an_arrival_brings_need_their_blocks()
    {
        string folder = Path.Combine(DataPath, "charts");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "charts.txt"), "世界.chart\n");
        // Two refusal blocks are present and two are left out, so just 长白山 and 魔教 are reported.
        // The last block satisfies the 场景后山 condition of 采药.
        File.WriteAllText(Path.Combine(folder, "世界.chart"),
            "chart 世界\nblock 王府无法进入\n  stop\nblock 华山无法进入\n  stop\nblock 采药-开始-后山\n  stop\n");
        var files = TableFiles.Install();
        // A key such as 场景青石镇 on 送信 asks for the block 送信-开始-青石镇. 切换场景 is used whole as the
        // ending, while a bare 场景 and 触发几率 ask for no block.
        files["Data/Mission"] = """
            [{"Name":"采药","Conditions":{"NeedSpecials":[{"Key":"场景后山","Value":0},{"Key":"场景","Value":0}]}},
             {"Name":"巡山","Conditions":{"NeedSpecials":[{"Key":"触发几率","Value":50},{"Key":"切换场景","Value":0}]}},
             {"Name":"送信","Conditions":{"NeedSpecials":[{"Key":"场景青石镇","Value":0}]}}]
            """;
        Assert.Equal(new[]
        {
            "charts.txt: no chart has the block '长白山无法进入' a refused move starts",
            "charts.txt: no chart has the block '魔教无法进入' a refused move starts",
            "Mission.json: record '巡山'.Conditions.NeedSpecials[1]: no chart has the block '巡山-开始-切换场景' an arrival starts",
            "Mission.json: record '送信'.Conditions.NeedSpecials[0]: no chart has the block '送信-开始-青石镇' an arrival starts",
        }, ContentCheck.CheckWorldBlocks(Services.Files.LoadResourceText, folder));
        // With no tables and no chart folder the check returns an empty list and does not throw.
        Assert.Empty(ContentCheck.CheckWorldBlocks(_ => null, Path.Combine(DataPath, "nowhere")));
    }
}
