using Lorvane.Platform;
using Lorvane.Platform.Dialogue;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>The game's two scenes: the title and the main game.</summary>
public static class GameScenes
{
    public const string Title = "StartInterface";
    public const string Main = "MainGame";

    public static void Register()
    {
        SceneManager.Register(Title, StartInterface.Build);
        SceneManager.Register(Main, _ => BuildMain());
    }

    /// <summary>
    /// The main scene: the game root first (the tables are read as it is created), then the screen
    /// with the message log, the sound, the conversations over the shipped charts and the world. The
    /// world is built when play begins, once every object here exists.
    /// </summary>
    public static void BuildMain()
    {
        GameManager.Create();
        var main = UIMain.Create();
        EffectLayers.Create(main);
        UiScreen.CreateCover(main.m_LowerTrans, Theme.ScreenClear, "Backdrop");
        // The scene screen lies under the message log, so the log reads over the cells.
        UIScene.Create(main.m_LowerTrans);
        NoticeTemplates.BuildMessageLog(main.m_LowerTrans, 40, 700, 620, 340);
        new Node(nameof(AudioMgr)).AddBehaviour<AudioMgr>();
        var speech = Theme.CanDraw ? SpeechWindowLook.Create(main.m_NormalTrans) : null;
        var menu = Theme.CanDraw ? ChoiceWindowLook.Create(main.m_NormalTrans) : null;
        var (charts, errors) = ChartLibrary.Load(ChartLibrary.DefaultFolder);
        foreach (var error in errors) Log.Error(error.ToString());
        DialogMgr.Create(null, charts, speech, menu);
        new Node(nameof(WorldMgr)).AddBehaviour<WorldMgr>();
        new Node(nameof(InputMgr)).AddBehaviour<InputMgr>();
    }
}
