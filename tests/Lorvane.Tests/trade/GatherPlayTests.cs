using Lorvane.Tests.Support;

namespace Lorvane.Tests.Trade;

/// <summary>The built program played from a script: the grass patch of 青石镇, its 采药 entry, a run started and won by the debug command.</summary>
public class GatherPlayTests : PlayFolderTest
{
    [Fact]
    public void A_hero_digs_herbs_at_the_grass_patch()
    {
        WriteSlot(UtilityHelper.Deserialize<SaveData>(WorldShowcase.FixtureSave()));
        var (code, error) = PlayProcess.Run(folder, ScenePlay.Script(
            "click 草丛",
            "wait-window InteractWindow 120",
            "click 采药",
            "wait-window HerbWindow",
            "click startBtn",
            "wait 30",
            "screenshot run.png",
            "key LeftShift+G",
            "wait-window Test 120",
            "click smallgame",
            "wait 30"));
        Assert.True(code == 0, error);
        Assert.True(File.Exists(Path.Combine(folder, "run.png")));
        string log = File.ReadAllText(Path.Combine(PlayProcess.DataFolder(folder), "Lorvane.log"));
        Assert.DoesNotContain("[Error]", log);
        Assert.Matches("herb gathering at '草丛': dug ", log);
    }
}
