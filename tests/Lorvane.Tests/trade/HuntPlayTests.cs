/*
 * Writes a save that is ready for hunting, runs the built program on it with a script of clicks
 * and keys, and judges the run by its exit code, its screenshot and its log.
 */
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Trade;

/// <summary>The built program played from a script: 王猎户 in 青石镇, his 打猎 entry, and a net fired with the space key.</summary>
public class HuntPlayTests : PlayFolderTest
{
    [Fact]
    public void A_hero_hunts_on_the_hunters_field()
    {
        var save = UtilityHelper.Deserialize<SaveData>(WorldShowcase.FixtureSave());
        // Three nets, so that after the one shot the log must say that 2 are left.
        save.Character.ItemList.Add(new ItemSave { Name = HuntWindow.Net, Num = 3 });
        // Adds the opening mission as completed only if the fixture save does not already hold it
        // that way, so there is no second completed record.
        if (!save.Mission.Exists(m => m.Name == TalkWindow.OpeningMission && m.MissionState == MissionState.COMPLETED))
            save.Mission.Add(new MissionSave { Id = 41, Name = TalkWindow.OpeningMission, MissionState = MissionState.COMPLETED });
        WriteSlot(save);
        var (code, error) = PlayProcess.Run(folder, ScenePlay.Script(
            "click 王猎户",
            "wait-window InteractWindow 120",
            "click 打猎",
            "wait-window HuntWindow",
            "wait 60",
            "key Space",
            "wait 20",
            "screenshot field.png",
            "wait 120"));
        Assert.True(code == 0, error);
        Assert.True(File.Exists(Path.Combine(folder, "field.png")));
        string log = File.ReadAllText(Path.Combine(PlayProcess.DataFolder(folder), "Lorvane.log"));
        Assert.DoesNotContain("[Error]", log);
        Assert.Contains("hunting: a net fired at", log);
        Assert.Contains(", 2 left", log);
        // The shot is not aimed and its draws are not scripted, so a catch, an escape and a lost
        // net all count as a proper end.
        Assert.Matches("hunting: (caught|.* got away|the net flew off the field)", log);
    }
}
