/*
 * Checks the content checker for the level mode from both sides: the shipped levels and endings
 * must raise no complaint, and a level file broken on purpose must raise exact ones. The second
 * test writes its own Map.txt into the data folder and hands the checker a small set of known
 * persons, so it does not depend on the shipped files.
 */
using Lorvane.Platform;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Story;

public class StoryLevelsContentCheckTests : GameTest
{
    [Fact]
    public void The_shipped_levels_and_endings_are_whole()
    {
        var all = ContentCheck.RunAll(Services.Files.LoadResourceText, Path.Combine(Services.Files.StreamingAssetsPath, "Bundles"));
        // Complaints about other content are let through here; this test answers for the level
        // file and the endings.
        Assert.DoesNotContain(all, p => p.StartsWith(StoryPanel.MapFile, StringComparison.Ordinal) || p.Contains("ending", StringComparison.Ordinal));
        var levels = StoryLevels.ReadFile(File.ReadAllText(StoryPanel.MapPath), out _)!;
        Assert.Equal(new[] { 0, 1, 3 }, levels.Select(l => l.Star));
    }

    [Fact]
    public void Each_broken_level_is_named_with_its_member()
    {
        string path = Path.Combine(DataPath, "Map.txt");
        Directory.CreateDirectory(DataPath);
        File.WriteAllText(path, """
            [{"Name":"甲","Star":5,"Money":-1,"Exp":-2,"MapList":[{"Name":"远处","X":1,"Y":0,"Content":[{"Name":"路人","CanBattle":true},{"Name":"石碑"}]},{"Name":"","X":1,"Y":0}]},
             {"MapList":[]},
             {"Name":"乙","MapList":[{"Name":"起点","X":0,"Y":0,"Content":[{"Name":"石碑","Talk":"字"}]}]}]
            """);
        // The messages are compared in order, level by level. A named level is cited by its name,
        // but the nameless one by its row, counted from 0, and its empty MapList brings no second
        // message. 路人 is reported because he can be fought and is missing from the known names; 石碑
        // cannot be fought and passes. The second place at (1, 0) is reported, not the first.
        Assert.Equal(new[]
        {
            "Map.txt: record '甲'.Star: 5 is outside 0 to 3",
            "Map.txt: record '甲'.Money: -1 is negative; the level pays no money",
            "Map.txt: record '甲'.Exp: -2 is negative; the level pays no experience",
            "Map.txt: record '甲'.MapList: no place at (0, 0), where the player starts",
            "Map.txt: record '甲'.MapList[0].Content[0].Name: opponent '路人' is not in Npc.json",
            "Map.txt: record '甲'.MapList[1].Name: the place has no name",
            "Map.txt: record '甲'.MapList[1]: another place lies at (1, 0)",
            "Map.txt: row 1: the level has no Name",
            "Map.txt: record '乙'.MapList: no opponent: the level can never be completed",
        }, ContentCheck.CheckStoryLevels(path, new HashSet<string> { "野狼" }));
        Assert.Equal(new[] { "Map.txt (the levels of the level mode): the resource is missing" }, ContentCheck.CheckStoryLevels(Path.Combine(DataPath, "none.txt"), null));
        File.WriteAllText(path, "[{");
        // The text after the prefix comes from the parser, so it is not compared; a file that does
        // not parse gives this one message and no others.
        Assert.StartsWith("Map.txt: the file does not read: ", Assert.Single(ContentCheck.CheckStoryLevels(path, null)));
    }
}
