using Lorvane.Platform;

namespace Lorvane;

/// <summary>
/// The achievement window over the starter achievements with a player part of the way: "achievements"
/// on the ordinary tab, "achievements-permanent" on the permanent one; each tab has achievements
/// locked, claimable and claimed.
/// </summary>
public static class AchievementShowcase
{
    public static void Register()
    {
        Showcases.Register("achievements", () => WindowScreen.Open(Build, () => AchievementWindow.Open()));
        Showcases.Register("achievements-permanent", () => WindowScreen.Open(Build, () =>
        {
            if (AchievementWindow.Open() is { } window) window.tabs[1].IsOn = true;
        }));
    }

    /// <summary>
    /// A game root over the starter tables with a player at level 12 and some deeds counted. The
    /// counters and unlocks are set in memory only: a screen shown for a look must not write the
    /// device's settings file.
    /// </summary>
    public static GameManager Build()
    {
        var game = GameShowcases.StarterGame("achievements");
        var player = GameManager.Player;
        player.Level = 12;
        player.Fame = 120;
        var save = GameManager.SaveDataRT;
        save.AchievementSaves[AchievementData.VictoryKey] = 4;
        save.AchievementSaves[AchievementData.DefeatKey] = 9;
        save.UnlockAchievements.Add(new AchievementSave { Id = 1, IsRewarded = true });
        save.UnlockAchievements.Add(new AchievementSave { Id = 3 });
        var device = GameManager.SystemData;
        device.AchievementSaves[AchievementData.DefeatKey] = 140;
        device.AchievementSaves[AchievementData.VictoryKey] = 37;
        device.UnlockAchievements.Add(new AchievementSave { Id = 2, IsRewarded = true });
        device.UnlockAchievements.Add(new AchievementSave { Id = 8 });
        return game;
    }
}
