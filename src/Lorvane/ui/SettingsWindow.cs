using Lorvane.Platform;
using Lorvane.Platform.Ui;

namespace Lorvane;

/// <summary>
/// The device settings. Every change is written to the settings file at once and applied at once;
/// filling the controls when the window opens writes nothing.
/// </summary>
public sealed partial class SettingsWindow : Behaviour
{
    public const string SimpleTemplate = "SettingsSimpleWindow";
    public const string SaveFailed = "设置保存失败";

    public required UiDropdown iconTypeDrop, battleTypeDrop, battleItemDrop, interactTypeDrop, resolutionDrop, battleSpeedDrop;
    public required UiSlider musicSlider, audioSlider;
    public required UiToggle fullScreenToggle, missToggle, autoBattleToggle;
    public readonly List<Resolution> resolutions = new();
    public bool isInit;
    public SystemData? tmpSysData;

    /// <summary>The game root's settings in a game; on the title the sound player's, which read the file once.</summary>
    public SystemData SysData =>
        GameManager.Instance is not null ? GameManager.SystemData
        : AudioMgr.Instance is { } audio ? audio.SysData
        : tmpSysData ??= SystemData.LoadSystem();

    protected internal override void Awake()
    {
        if (!isInit)
        {
            Fill();
            isInit = true;
        }
        iconTypeDrop.ValueChanged += i =>
        {
            SysData.NpcIconType = i;
            AssetBundleLoaderMgr.iconType = i;
            Save();
            RedrawScene();
        };
        battleTypeDrop.ValueChanged += i => Change(s => s.BattleNumType = i);
        battleItemDrop.ValueChanged += i => Change(s => s.BattleItemType = i);
        interactTypeDrop.ValueChanged += i => Change(s => s.InteractType = i);
        battleSpeedDrop.ValueChanged += i => Change(s => s.BattleSpeed = i + 1);
        autoBattleToggle.ValueChanged += on => Change(s => s.AutoBattle = on);
        musicSlider.ValueChanged += v => Volume(v, true);
        audioSlider.ValueChanged += v => Volume(v, false);
        resolutionDrop.ValueChanged += i =>
        {
            if (i < 0 || i >= resolutions.Count) return;
            SysData.ScreenWidth = resolutions[i].Width;
            SysData.ScreenHeight = resolutions[i].Height;
            Services.Screen.SetResolution(resolutions[i].Width, resolutions[i].Height, SysData.IsFullScreen);
            Save();
        };
        fullScreenToggle.ValueChanged += on =>
        {
            SysData.IsFullScreen = on;
            Services.Screen.SetResolution(Services.Screen.Width, Services.Screen.Height, on);
            Save();
        };
        missToggle.ValueChanged += on =>
        {
            SysData.IsShowMission = on;
            Save();
            RedrawScene();
        };
    }

    /// <summary>The controls from the settings; a stored choice past a list's end shows its last option.</summary>
    private void Fill()
    {
        var s = SysData;
        iconTypeDrop.SetValueWithoutNotify(Math.Min(s.NpcIconType, iconTypeDrop.Options.Count - 1));
        battleTypeDrop.SetValueWithoutNotify(s.BattleNumType);
        battleItemDrop.SetValueWithoutNotify(s.BattleItemType);
        interactTypeDrop.SetValueWithoutNotify(s.InteractType);
        battleSpeedDrop.SetValueWithoutNotify(Math.Clamp(s.BattleSpeed - 1, 0, 2));
        musicSlider.SetValueWithoutNotify(s.MusicVolume);
        audioSlider.SetValueWithoutNotify(s.AudioVolume);
        fullScreenToggle.SetIsOnWithoutNotify(s.IsFullScreen);
        missToggle.SetIsOnWithoutNotify(s.IsShowMission);
        autoBattleToggle.SetIsOnWithoutNotify(s.AutoBattle);
        FillResolutions();
    }

    /// <summary>One option per width and height the device offers, refresh rates aside; the stored size chosen, else the current one.</summary>
    private void FillResolutions()
    {
        resolutionDrop.ClearOptions();
        resolutions.Clear();
        // A driver with no real display (the offscreen one) reports a 0 x 0 mode, which no window can take.
        foreach (var r in Services.Screen.Resolutions.Where(r => r.Width > 0 && r.Height > 0))
        {
            if (!resolutions.Any(e => e.Width == r.Width && e.Height == r.Height)) resolutions.Add(new Resolution(r.Width, r.Height));
        }
        resolutionDrop.AddOptions(resolutions.Select(r => $"{r.Width} x {r.Height}"));
        int chosen = resolutions.FindIndex(r => r.Width == SysData.ScreenWidth && r.Height == SysData.ScreenHeight);
        if (chosen < 0) chosen = resolutions.FindIndex(r => r.Width == Services.Screen.Width && r.Height == Services.Screen.Height);
        if (chosen >= 0) resolutionDrop.SetValueWithoutNotify(chosen);
    }

    private void Change(Action<SystemData> change)
    {
        change(SysData);
        Save();
    }

    /// <summary>A slider stores a whole number, rounded up; a drag within one number writes nothing.</summary>
    private void Volume(float value, bool music)
    {
        int stored = Math.Clamp((int)MathF.Ceiling(value), 0, 10);
        if ((music ? SysData.MusicVolume : SysData.AudioVolume) == stored) return;
        if (music) SysData.MusicVolume = stored;
        else SysData.AudioVolume = stored;
        Save();
        AudioMgr.Instance?.UpdateVolume();
    }

    private void Save()
    {
        if (!SysData.SaveSystem()) MessageHelper.ShowInfo(SaveFailed);
    }

    /// <summary>The scene screen, where there is one, shows the new portrait style and missions at once; the title has none.</summary>
    private static void RedrawScene()
    {
        if (UIScene.Instance is { } scene && GameManager.Instance is not null && WorldMgr.Instance is { } world) scene.UpdateUI(world.SceneName);
    }
}
