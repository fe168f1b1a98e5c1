using Lorvane.Platform;
using Lorvane.Platform.Dialogue;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>The game's two scenes: the title and the main game.</summary>
public static class GameScenes
{
    public const string Title = "StartInterface";
    public const string Main = "MainGame";

    /// <summary>Where the main scene's message log lies, in reference units.</summary>
    public static readonly (float X, float Y, float Width, float Height) MessageLogRect = (40, 760, 380, 280);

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
        OtherMgr.NewScene();
        var main = UIMain.Create();
        EffectLayers.Create(main);
        UiScreen.CreateCover(main.m_LowerTrans, Theme.ScreenClear, "Backdrop");
        // The scene screen lies under the message log, so the log reads over the cells. The log keeps to
        // the corner left of the bottom bar, below the two rows of cells a scene fills.
        UIScene.Create(main.m_LowerTrans);
        NoticeTemplates.BuildMessageLog(main.m_LowerTrans, MessageLogRect.X, MessageLogRect.Y, MessageLogRect.Width, MessageLogRect.Height);
        new Node(nameof(AudioMgr)).AddBehaviour<AudioMgr>();
        var speech = Theme.CanDraw ? SpeechWindowLook.Create(main.m_NormalTrans) : null;
        var menu = Theme.CanDraw ? ChoiceWindowLook.Create(main.m_NormalTrans) : null;
        // The content check compiles every snippet; here each is compiled at its first run, and one that
        // does not compile stops its run with the error, as a snippet failing at run time does.
        var (charts, errors) = ChartLibrary.Load(ChartLibrary.DefaultFolder, checkLua: false);
        foreach (var error in errors) Log.Error(error.ToString());
        DialogMgr.Create(null, charts, speech, menu);
        new Node(nameof(WorldMgr)).AddBehaviour<WorldMgr>();
        new Node(nameof(InputMgr)).AddBehaviour<InputMgr>();
        LiLianMgr.Create().RanchTrans = RanchSet.Build();
    }
}
