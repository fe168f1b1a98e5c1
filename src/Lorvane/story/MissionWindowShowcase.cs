using Lorvane.Platform;

namespace Lorvane;

/// <summary>
/// The mission window over the starter missions: "missions" on the tab under way (a main mission, two
/// side missions, a bounty open), "missions-completed" on the done tab (the daily water carrying done
/// five hours ago), "missions-detail" a tap on the daily mission, "missions-access" a long press on the
/// token hunt, which asks for an item.
/// </summary>
public static class MissionWindowShowcase
{
    public static void Register()
    {
        Showcases.Register("missions", () => WindowScreen.Open(Build, () => MissionWindow.Open()));
        Showcases.Register("missions-completed", () => WindowScreen.Open(Build, () => Completed()));
        Showcases.Register("missions-detail", () => WindowScreen.Open(Build, () =>
        {
            if (Completed() is { } window) Cell(window, "挑水")?.Tap();
        }));
        Showcases.Register("missions-access", () => WindowScreen.Open(Build, () =>
        {
            if (MissionWindow.Open() is { } window && Cell(window, "山贼令牌")?.AccessText is { } text) MessageHelper.ShowBigTip(text, 0);
        }));
    }

    private static MissionGrid? Cell(MissionWindow window, string mission) =>
        window.Content.Children.Select(c => c.GetBehaviour<MissionGrid>()).FirstOrDefault(g => g?.save?.Name == mission);

    private static MissionWindow? Completed()
    {
        var window = MissionWindow.Open();
        if (window is not null) window.tabs[1].IsOn = true;
        return window;
    }

    /// <summary>A game root over the starter tables with missions taken, done and timed, and a contract of the board under way.</summary>
    public static GameManager Build()
    {
        var game = GameShowcases.StarterGame("missions");
        var player = GameManager.Player;
        player.Level = 8;
        var missions = GameManager.SaveDataRT.Mission;
        missions.Add(new MissionSave { Id = 40, Name = "合作愉快", Step = 1, MissionState = MissionState.ACCEPTED, AcceptTime = 900 });
        missions.Add(new MissionSave { Id = 1, Name = "初来乍到", Step = 1, MissionState = MissionState.ACCEPTED, AcceptTime = 30 });
        missions.Add(new MissionSave { Id = 2, Name = "山贼令牌", MissionState = MissionState.ACCEPTED, AcceptTime = 600 });
        missions.Add(new MissionSave
        {
            Id = 3, Name = "挑水", Step = 1, MissionState = MissionState.COMPLETED, AcceptTime = 200, CompleteTimeForReal = 400, CompleteTime = 5,
            Triggers = { new StringToInt(MissionMgr.RefreshTime, 19) },
        });
        missions.Add(new MissionSave { Id = 42, Name = "渔梦照清影", Step = 1, MissionState = MissionState.COMPLETED, AcceptTime = 100, CompleteTimeForReal = 300 });
        GameManager.SaveDataRT.Xuanshang.Add(new XuanShangData
        {
            Name = "野狼", Data = { new StringToInt("野狼", 6) }, Result = { new StringToInt("野狼", 4) }, State = MissionState.ACCEPTED,
        });
        return game;
    }
}
