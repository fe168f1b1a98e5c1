using Lorvane.Tests.Support;

namespace Lorvane.Tests.Trade;

/// <summary>The built program played from a script: 百花湖 in 青石镇, its 钓鱼 entry, a cast, a wait over the water and a reel-in.</summary>
public class FishPlayTests : PlayFolderTest
{
    [Fact]
    public void A_hero_fishes_at_the_lake()
    {
        var save = UtilityHelper.Deserialize<SaveData>(WorldShowcase.FixtureSave());
        save.Character.ItemList.Add(new ItemSave { Name = FishWindow.Bait, Num = 3 });
        WriteSlot(save);
        var (code, error) = PlayProcess.Run(folder, ScenePlay.Script(
            "click 百花湖",
            "wait-window InteractWindow 120",
            "click 钓鱼",
            "wait-window FishWindow",
            "click startBtn",
            "wait 150",
            "screenshot lake.png",
            "click finishBtn",
            "wait 60"));
        Assert.True(code == 0, error);
        Assert.True(File.Exists(Path.Combine(folder, "lake.png")));
        string log = File.ReadAllText(Path.Combine(PlayProcess.DataFolder(folder), "Lorvane.log"));
        Assert.DoesNotContain("[Error]", log);
        Assert.Matches("fishing at '百花湖': (caught|missed)", log);
    }
}
