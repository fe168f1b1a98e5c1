using Lorvane.Platform;

namespace Lorvane;

/// <summary>
/// The save, menu, settings, help, about and test windows as screens, over fixture slots in a scratch
/// data folder: a good slot with a note, the quick save, a damaged slot and empty ones; "menu-save" is
/// the save window opened over the menu by its button.
/// </summary>
public sealed class FrontShowcase : Behaviour
{
    private Action open = () => { };

    public static void Register()
    {
        Show("save-window", () => SaveWindow.Open(true, true));
        Show("save-window-load", () => SaveWindow.Open(true, false));
        Show("save-window-loadonly", () => SaveWindow.Open(false, true));
        Show("menu", () => MenuWindow.Open(), true);
        Show("menu-settings", () => MenuWindow.Open()?.OpenSettings(), true);
        Show("menu-save", () => MenuWindow.Open()?.saveBtn.Click(), true);
        Show("settings-simple", () => UtilityHelper.CreateFromResources(UtilityHelper.TemplatePrefix + SettingsWindow.SimpleTemplate, UIMain.NormalTrans));
        for (int page = 0; page < HelpWindow.PageNames.Length; page++)
        {
            int shown = page;
            Show("help-" + page, () => HelpWindow.Open()?.ShowHelp(shown), true);
        }
        Show("about", () => AboutWindow.Open());
        Show("test-window", () => TestWindow.Open(), true);
        Show("log-console", () => TestWindow.Open()?.ShowConsole(), true);
        Show("quit-question", () => MessageHelper.ShowConfirm(InputMgr.QuitQuestion, null, InputMgr.QuitTitle), true);
    }

    /// <summary>A screen; inGame gives it a game root with the shipped tables, as the menu and help have in play.</summary>
    private static void Show(string name, Action open, bool inGame = false) => Showcases.Register(name, () =>
    {
        Showcases.UseScratchData(name);
        WriteFixtureSlots();
        if (inGame) new Node("GameManager").AddBehaviour<GameManager>().InitializeData();
        UIMain.Create();
        Platform.Ui.UiScreen.CreateCover(UIMain.LowerTrans!, new Microsoft.Xna.Framework.Color(96, 110, 100), "Ground");
        var root = new Node("Showcase");
        root.AddBehaviour<AudioMgr>();
        root.AddBehaviour(new FrontShowcase { open = open });
    });

    /// <summary>档1 and the quick save hold games, 档3 is damaged, the rest are empty.</summary>
    public static void WriteFixtureSlots()
    {
        SaveFile.Write("档1", FixtureSave(6, 4, 3665, "山洞前，打山贼之前"));
        SaveFile.Write(GameManager.QuickSaveSlot, FixtureSave(12, 19, 40000, null));
        File.WriteAllText(GameManager.FullSavePath("档3"), "这不是存档");
    }

    public static SaveData FixtureSave(int level, int day, double playTime, string? note) => new()
    {
        SceneName = "青石镇",
        Time = new TimeData(day, 9),
        PlayTotalTime = playTime,
        SaveTime = new DateTime(2026, 3, 25, 21, 7, 0).Ticks,
        SaveDescription = note,
        Character = new Character { Id = -99, Name = "小虾米", Level = level, Profile = "AAAMale" },
    };

    protected internal override void Start() =>
        StartRoutine(AssetBundleLoaderMgr.Instance.IsInit ? Open() : Load());

    private System.Collections.IEnumerator Load()
    {
        yield return AssetBundleLoaderMgr.Instance.InitAsync(0, null, () => AudioMgr.Instance?.InitAudio());
        yield return Open();
    }

    private System.Collections.IEnumerator Open()
    {
        open();
        yield break;
    }
}
