using Lorvane.Platform;
using Lorvane.Platform.Dialogue;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>
/// The endings over a playthrough of some length: "ending" the text of 高手寂寞 risen into place,
/// "ending-summary" the summary after Next, "ending-farewell" the narrator before 兰花's farewell,
/// "ending-picture" the picture of 浪迹天涯 with loading and quitting. The rises are run to their end,
/// so each screen shows where its step comes to rest.
/// </summary>
public static class EndingShowcase
{
    public static void Register()
    {
        Screen("ending", false, () => Settle(EndingWindow.Open(0)));
        Screen("ending-summary", false, () =>
        {
            if (Settle(EndingWindow.Open(0)) is not { } window) return;
            window.Next();
            Settle(window);
        });
        Screen("ending-farewell", true, () => Settle(EndingWindow.Open(0))?.Next());
        Screen("ending-picture", false, () =>
        {
            if (Settle(EndingWindow.Open(1)) is not { } window) return;
            window.Next();
            Settle(window)?.Leave();
        });
    }

    /// <summary>Next counts the ending into the settings file, so a screen shown for a look writes into a scratch folder.</summary>
    private static void Screen(string name, bool farewells, Action show) => Showcases.Register(name, () =>
    {
        Showcases.UseScratchData(name);
        WindowScreen.Open(() => Build(farewells), show);
    });

    /// <summary>Runs the window's rises and pauses to their ends.</summary>
    public static EndingWindow? Settle(EndingWindow? window)
    {
        if (window is null) return null;
        var texts = window.endingTexts.Select(t => t.Node).Append(window.dataText.Node).ToList();
        for (int guard = 0; guard < 8 && texts.Sum(n => Tweens.Kill(n, true)) > 0; guard++)
        {
        }
        return window;
    }

    /// <summary>
    /// A game root over the starter tables with a player who played for hours, and the conversations;
    /// with farewells 兰花 is at 60 affection, close enough to say one, else at 59.
    /// </summary>
    public static GameManager Build(bool farewells)
    {
        var game = GameShowcases.StarterGame("ending");
        NpcMgr.UpdateNpcData();
        var data = GameManager.SaveDataRT;
        var player = GameManager.Player;
        player.Level = 38;
        data.PlayTotalTime = 3 * 3600 + 25 * 60 + 9;
        data.Statistics = new StatisticsData
        {
            TotalMoney = 48_620, TotalExp = 127_300, TotalFame = 860, EquipCount = 41, ItemCount = 356, EnemyCount = 512, SuccessCount = 203,
        };
        foreach (string skill in new[] { "野球拳", "太祖长拳" }) player.SkillList.Add(new SkillSave { Name = skill });
        player.BookList.Add(new BookSave { Name = "吐纳心法", Level = 3 });
        if (NpcMgr.GetRTNpc("兰花") is { } lanhua) lanhua.Feeling = farewells ? 60 : 59;
        if (UIMain.Instance is { } main)
        {
            var (charts, errors) = ChartLibrary.Load(ChartLibrary.DefaultFolder);
            foreach (var e in errors) Log.Error(e.ToString());
            DialogMgr.Create(null, charts, SpeechWindowLook.Create(main.m_NormalTrans), ChoiceWindowLook.Create(main.m_NormalTrans));
        }
        return game;
    }
}
