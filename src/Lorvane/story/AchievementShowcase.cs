using System.Collections;
using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>
/// The achievement window over the starter achievements with a player part of the way: "achievements"
/// on the ordinary tab, "achievements-permanent" on the permanent one; each tab has achievements
/// locked, claimable and claimed.
/// </summary>
public sealed class AchievementShowcase : Behaviour
{
    private bool permanent;

    public static void Register()
    {
        Showcases.Register("achievements", () => Open(false));
        Showcases.Register("achievements-permanent", () => Open(true));
    }

    private static void Open(bool permanent)
    {
        var main = UIMain.Create();
        UiScreen.CreateCover(main.m_LowerTrans, new Color(44, 40, 34), "Backdrop");
        new Node("Audio").AddBehaviour<AudioMgr>();
        Build();
        new Node("Showcase").AddBehaviour<AchievementShowcase>().permanent = permanent;
    }

    /// <summary>
    /// A game root over the starter tables with a player at level 12 and some deeds counted. The
    /// counters and unlocks are set in memory only: a screen shown for a look must not write the
    /// device's settings file.
    /// </summary>
    public static GameManager Build()
    {
        var game = new Node("GameManager").AddBehaviour<GameManager>();
        if (!game.InitializeData()) Log.Error("achievements: the tables do not load: " + game.DataError);
        var player = GameManager.Player;
        player.Id = -99;
        player.Name = "小虾米";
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

    protected internal override void Start() => StartRoutine(Show());

    private IEnumerator Show()
    {
        if (!AssetBundleLoaderMgr.Instance.IsInit) yield return AssetBundleLoaderMgr.Instance.InitAsync(0, null, () => AudioMgr.Instance?.InitAudio());
        if (AchievementWindow.Open() is { } window && permanent) window.tabs[1].IsOn = true;
    }
}
