using System.Collections;
using Lorvane.Platform;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>
/// The title scene: the version, the start-up bundle load behind a bar, then the menu fading in. Holding
/// Left Shift and pressing F5 here switches on the debug mode for the run.
/// </summary>
public sealed class StartInterfaceMgr : Singleton<StartInterfaceMgr>
{
    public required UiText versionText;
    public required Node Mask;
    public required Node contentObj;
    public required AlphaGroup contentGroup;
    public required Node loadingPanel;

    /// <summary>The start-up bar, 0..1.</summary>
    public required ImageSlider loadingSlider;

    public required Node aboutPanel;
    public required UiText aboutText;
    public required UiButton aboutCloseBtn;
    public required UiButton newGameBtn, loadBtn, settingsBtn, aboutBtn, quitBtn, updateInfoBtn, openSaveBtn;

    /// <summary>The track the title's music source holds, read when it first plays.</summary>
    public SoundClip? titleMusic;

    /// <summary>Reads the title's track when it first plays, after the first frame is on screen.</summary>
    public Func<SoundClip?>? readTitleMusic;

    /// <summary>The running bar animation, if any.</summary>
    public Tween? loadingTw;

    /// <summary>The settings file's record; none when it is missing or unreadable.</summary>
    public SystemData? sys;

    /// <summary>Every value the bar was set to or animated to, in order (what the player saw it reach).</summary>
    public readonly List<float> BarTargets = new();

    public const string SaveFolderFailed = "无法打开存档目录:";

    protected internal override void Awake()
    {
        base.Awake();
        versionText.Text = GameManager.VersionText;
        Mask.SetActive(true);
        sys = SaveFile.Read(SystemData.FileName, out _) == SaveFileStatus.Ok ? SystemData.LoadSystem() : null;
        newGameBtn.OnClick += () =>
        {
            GameManager.LoadStr = null;
            LoadingWindow.LoadScene(GameScenes.Main, true);
        };
        loadBtn.OnClick += () => SaveWindow.Open(false, true);
        settingsBtn.OnClick += () => UtilityHelper.CreateFromResources(UtilityHelper.TemplatePrefix + SettingsWindow.SimpleTemplate, UIMain.NormalTrans);
        aboutBtn.OnClick += () =>
        {
            aboutText.Text = GameManager.AboutText;
            aboutPanel.SetActive(true);
        };
        aboutCloseBtn.OnClick += () => aboutPanel.SetActive(false);
        quitBtn.OnClick += () => Services.Screen.Quit();
        updateInfoBtn.OnClick += () => MessageHelper.ShowBigTip(GameManager.VersionText + "更新说明:\n" + GameManager.GameUpdateInfo, 0);
        openSaveBtn.OnClick += OpenSaveFolder;
    }

    protected internal override void Start() => StartRoutine(StartUp());

    private IEnumerator StartUp()
    {
        yield return Wait.NextFrame;
        contentObj.SetActive(false);
        loadingPanel.SetActive(true);
        SetBar(0.1f);
        Mask.SetActive(false);
        // No pause before the music and the load: the bundles have been read ahead since the title
        // opened, so the menu takes clicks as soon as the load has gone through them.
        if (AudioMgr.Instance is { } audio)
        {
            audio.UpdateVolume();
            titleMusic ??= readTitleMusic?.Invoke();
            if (titleMusic is not null) Services.Audio.PlayMusic(titleMusic, audio.MusicLoop);
        }
        StartRoutine(AssetBundleLoaderMgr.Instance.InitAsync(sys?.NpcIconType ?? 0, InitProgress, InitFinish));
    }

    public void InitProgress(float p)
    {
        loadingTw?.Complete();
        BarTargets.Add(p);
        loadingTw = Tweens.To(() => loadingSlider.Value, v => loadingSlider.Value = v, p, 0.1f).SetLink(loadingPanel);
    }

    public void InitFinish()
    {
        AudioMgr.Instance?.InitAudio();
        loadingTw?.Kill();
        loadingTw = null;
        SetBar(1f);
        loadingPanel.SetActive(false);
        contentObj.SetActive(true);
        contentGroup.Alpha = 0.5f;
        contentGroup.FadeTo(1f, 0.5f);
    }

    private void SetBar(float value)
    {
        loadingSlider.Value = value;
        BarTargets.Add(value);
    }

    protected internal override void Update()
    {
        var input = Services.Input;
        if (input.GetKey(Key.LeftShift) && input.GetKeyDown(Key.F5)) InputMgr.IsDebugMode = true;
    }

    /// <summary>The save folder in the file viewer; when the viewer cannot be started the player is told where the saves are.</summary>
    private static void OpenSaveFolder()
    {
        string folder = Services.Files.PersistentDataPath;
        if (!Services.FolderViewer.Open(folder)) MessageHelper.ShowInfo(SaveFolderFailed + folder, 3);
    }
}
