using System.Collections;
using Lorvane.Platform;

namespace Lorvane;

/// <summary>One row of "Data/AudioData": a sound's loudness and speed for the callers that apply them.</summary>
public sealed class AudioData
{
    public string Name = "";
    public float Volume = 1f;
    public float Speed = 1f;
}

/// <summary>
/// The scene's sounds: one-shots by name from "audio" and "audioskill", one music track at a time from
/// "music", loudness from the two volume settings (0..10). Silent, never failing, without a sound device
/// or before the bundles are loaded.
/// </summary>
public sealed class AudioMgr : Singleton<AudioMgr>
{
    private Dictionary<string, AudioData>? m_datas;
    private SystemData? tmpSysData;

    public SoundClip? _pressedSound, _pressedSound1, _pressedCloseSound, _rolloverSound;

    /// <summary>Loudness factor of the track now playing.</summary>
    public float currentMusicVolume = 1f;

    /// <summary>Whether a track put on the music source repeats; the game-over track turns it off until the next scene.</summary>
    public bool MusicLoop = true;

    /// <summary>Loudness factor of the last one-shot sound.</summary>
    public float currentAudioVolume = 1f;

    /// <summary>The one-shot source's speed last set (1 is normal pitch).</summary>
    public float OneShotSpeed { get; private set; } = 1f;

    /// <summary>The one-shot source's loudness last set (0..1).</summary>
    public float OneShotVolume { get; private set; } = 1f;

    public static SoundClip? PressedSound => Instance?._pressedSound;
    public static SoundClip? PressedSound1 => Instance?._pressedSound1;
    public static SoundClip? PressedCloseSound => Instance?._pressedCloseSound;
    public static SoundClip? RolloverSound => Instance?._rolloverSound;

    /// <summary>The music source: the platform's one music channel.</summary>
    public static IAudio MusicSource => Services.Audio;

    /// <summary>The one-shot source.</summary>
    public static IAudio AudioSource => Services.Audio;

    /// <summary>The settings in use: the game root's in the main scene, else the settings file's, read once.</summary>
    public SystemData SysData => GameManager.Instance is not null ? GameManager.SystemData : tmpSysData ??= SystemData.LoadSystem();

    protected internal override void Awake()
    {
        base.Awake();
        InitAudio();
    }

    /// <summary>Reads the button sounds; before the bundles are loaded they stay empty and buttons silent.</summary>
    public void InitAudio()
    {
        var loader = AssetBundleLoaderMgr.Instance;
        _pressedSound = loader.LoadAsset<SoundClip>(Config.AudioPath, "点击通用");
        _pressedSound1 = loader.LoadAsset<SoundClip>(Config.AudioPath, "点击通用1");
        _pressedCloseSound = loader.LoadAsset<SoundClip>(Config.AudioPath, "点击关闭");
        _rolloverSound = loader.LoadAsset<SoundClip>(Config.AudioPath, "划过通用");
    }

    /// <summary>A sound of "audio" by name, for templates that set their opening and closing sounds.</summary>
    public static SoundClip? Sound(string name) => AssetBundleLoaderMgr.Instance.LoadAsset<SoundClip>(Config.AudioPath, name);

    public void PlayAudio(SoundClip? clip, float volume = 1f, float speed = 1f)
    {
        if (clip is null) return;
        currentAudioVolume = volume;
        OneShotSpeed = speed;
        OneShotVolume = SysData.AudioVolume * volume * 0.1f;
        Services.Audio.PlayOneShot(clip, OneShotVolume, speed);
    }

    public void PlayAudio(string name, float volume = 1f, float speed = 1f) =>
        PlayAudio(AssetBundleLoaderMgr.Instance.LoadAsset<SoundClip>(Config.AudioPath, name), volume, speed);

    public void PlaySkillAudio(string name, float volume = 1f, float speed = 1f) =>
        PlayAudio(AssetBundleLoaderMgr.Instance.LoadAsset<SoundClip>(Config.AudioSkillPath, name), volume, speed);

    /// <summary>The row of that name in "Data/AudioData", or none.</summary>
    public static AudioData? GetAudioData(string name) =>
        Instance is { } mgr && mgr.Datas.TryGetValue(name, out var row) ? row : null;

    /// <summary>"Data/AudioData" by name, read on first use; a repeated name keeps its first row (the content check reports it).</summary>
    public Dictionary<string, AudioData> Datas => m_datas ??= ReadDatas();

    private static Dictionary<string, AudioData> ReadDatas()
    {
        var datas = new Dictionary<string, AudioData>(StringComparer.Ordinal);
        string? text = Services.Files.LoadResourceText("Data/AudioData");
        if (text is null) return datas;
        try
        {
            foreach (var row in UtilityHelper.Deserialize<List<AudioData?>>(text) ?? new())
            {
                if (row?.Name is { Length: > 0 } name) datas.TryAdd(name, row);
            }
        }
        catch (Newtonsoft.Json.JsonException ex)
        {
            Log.Warning($"Data/AudioData could not be read: {ex.Message}");
        }
        return datas;
    }

    public void PlayMusic(string name, float volume = 1f, float delay = 0f) => StartRoutine(WaitPlayMusic(name, volume, delay));

    public IEnumerator WaitPlayMusic(string name, float volume, float delay)
    {
        // Even without a delay the track starts a frame later, so a scene's first frame is not held up.
        if (delay > 0) yield return Wait.Seconds(delay);
        else yield return Wait.NextFrame;
        var track = AssetBundleLoaderMgr.Instance.LoadAsset<SoundClip>(Config.MusicPath, name);
        if (track is null) yield break;
        currentMusicVolume = volume;
        Services.Audio.MusicVolume = volume * SysData.MusicVolume * 0.1f;
        Services.Audio.PlayMusic(track, loop: MusicLoop);
    }

    /// <summary>The overworld has its own track; every other scene shares the village one, which does not restart between them.</summary>
    public void UpdateMusicOnSceneChanged(string scene)
    {
        string track = scene == "大地图" ? "大地图" : "村庄";
        if (!CheckNowMusic(track)) PlayMusic(track, 1f, 0f);
    }

    public bool CheckNowMusic(string name) => Services.Audio.CurrentMusic is { } music && music.Name == name;

    public void StopMusic() => Services.Audio.StopMusic();

    public void UpdateVolume()
    {
        Services.Audio.MusicVolume = currentMusicVolume * SysData.MusicVolume * 0.1f;
        OneShotVolume = currentAudioVolume * SysData.AudioVolume * 0.1f;
    }
}
