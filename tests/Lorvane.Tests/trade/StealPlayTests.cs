using Lorvane.Tests.Support;

namespace Lorvane.Tests.Trade;

/// <summary>The built program played from a script: from the scene of 青石镇, a person's panel, its steal button and a try.</summary>
public class StealPlayTests : PlayFolderTest
{
    [Fact]
    public void A_hero_opens_a_persons_panel_and_tries_to_steal_from_her()
    {
        WriteSlot(UtilityHelper.Deserialize<SaveData>(WorldShowcase.FixtureSave()));
        var (code, error) = PlayProcess.Run(folder, ScenePlay.Script(
            "click 李小渔",
            "wait-window InteractWindow 120",
            "click 偷窃",
            "wait-window StealWindow",
            "click 偷窃草鱼",
            "wait 30",
            "screenshot steal.png"));
        Assert.True(code == 0, error);
        Assert.True(File.Exists(Path.Combine(folder, "steal.png")));
        string log = File.ReadAllText(Path.Combine(PlayProcess.DataFolder(folder), "Lorvane.log"));
        Assert.DoesNotContain("[Error]", log);
        Assert.Matches(StealWindow.GotText + "|" + StealWindow.FailText, log);
    }
}
