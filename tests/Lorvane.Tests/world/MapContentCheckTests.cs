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
        files["Data/Map"] = """
            [{"Name":"大地图","Content":[{"Name":"木屋","Type":0},{"Name":"华山内门","Type":0},{"Name":"长白山","Type":0}]},
             {"Name":"木屋","Content":[{"Name":"王大婶","Type":2},{"Name":"院子","Type":0}]},
             {"Name":"院子","Content":[{"Name":"木屋","Type":0},{"Name":"王大婶","Type":2}]},
             {"Name":"华山内门","Content":[{"Name":"华山内门","Type":0}]},
             {"Name":"长白山","Content":[{"Name":"铁匠老张","Type":2}]},
             {"Name":"长白山","Content":[]}]
            """;
        files["Data/NormalDialog"] = """[{"Id":1,"Name":"到此一游","Conditions":{"NeedSpecials":[{"Key":"场景桃花岛","Value":0},{"Key":"场景","Value":0},{"Key":"切换场景","Value":0}]}}]""";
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
}
