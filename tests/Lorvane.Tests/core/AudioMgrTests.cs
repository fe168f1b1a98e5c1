/*
 * Checks AudioMgr's loudness, pitch, track changes and handling of missing names against a silent
 * device. The constructor installs CountingAudio as Services.Audio and writes the bundles and
 * sound data; a test then calls LoadBundles and makes a manager with NewMgr. One-shot sounds are
 * read from Played straight after the call, while music is read only after the host has stepped.
 */
using Lorvane.Platform;

namespace Lorvane.Tests.Core;

public class AudioMgrTests : BundleTest
{
    /// <summary>Silent audio that also counts how often a track was put on.</summary>
    private sealed class CountingAudio : IAudio
    {
        private readonly SilentAudio inner = new();
        public List<string> MusicStarts { get; } = new();
        public List<(string Name, float Volume, float Pitch)> Played => inner.Played;
        public SoundClip? LoadClip(string file, string name) => inner.LoadClip(file, name);
        public void PlayOneShot(SoundClip clip, float volume, float pitch) => inner.PlayOneShot(clip, volume, pitch);
        public void PlayMusic(SoundClip clip, bool loop)
        {
            MusicStarts.Add(clip.Name);
            inner.PlayMusic(clip, loop);
        }
        public void StopMusic() => inner.StopMusic();
        public SoundClip? CurrentMusic => inner.CurrentMusic;
        public bool IsMusicPlaying => inner.IsMusicPlaying;
        public float MusicVolume { get => inner.MusicVolume; set => inner.MusicVolume = value; }
    }

    private readonly CountingAudio audio = new();

    public AudioMgrTests()
    {
        // The base constructor has already run, so this replaces whatever audio it set. It must
        // happen before a manager is made and plays through the service.
        Services.Audio = audio;
        Manifest("audio", Sound("audio", "点击通用", "click.wav"), Sound("audio", "点击关闭", "close.wav"), Sound("audio", "升级", "up.wav"));
        Manifest("music", Sound("music", "村庄", "village.wav"), Sound("music", "大地图", "map.wav"), Sound("music", "战斗", "battle.wav"));
        Manifest("audioskill", Sound("audioskill", "剑气", "sword.wav"));
        // 剑气 has two rows to show which one wins, and 升级 has no Volume to show the default of 1.
        Resource("Data/AudioData", """[{"Name":"剑气","Volume":0.8,"Speed":1.5},{"Name":"剑气","Volume":0.1},{"Name":"升级","Speed":2}]""");
    }

    /// <summary>
    /// Volumes are in tenths, 0 to 10 in these tests. They are written into the manager's own
    /// SysData, which works because that property keeps returning the same object.
    /// </summary>
    private AudioMgr NewMgr(int audioVolume = 6, int musicVolume = 6)
    {
        var mgr = new Node("Audio").AddBehaviour<AudioMgr>();
        mgr.SysData.AudioVolume = audioVolume;
        mgr.SysData.MusicVolume = musicVolume;
        return mgr;
    }

    /// <summary>
    /// Worked through for the first case: 0.7 × 6 / 10 = 0.42. A setting of 0 silences the track
    /// whatever the factor.
    /// </summary>
    [Theory]
    [InlineData(6, 0.7f, 0.42f)]   // the battle track
    [InlineData(10, 1f, 1f)]
    [InlineData(0, 1f, 0f)]
    public void Music_loudness_is_the_factor_times_the_music_volume_tenths(int musicVolume, float factor, float expected)
    {
        LoadBundles();
        var mgr = NewMgr(musicVolume: musicVolume);
        mgr.PlayMusic("战斗", factor);
        Host.Step();
        Assert.True(mgr.CheckNowMusic("战斗"));
        Assert.Equal(expected, audio.MusicVolume, 4);
    }

    [Theory]
    [InlineData(6, "点击通用", 1f, 0.6f)]
    [InlineData(0, "点击通用", 1f, 0f)]
    [InlineData(10, "点击关闭", 0.5f, 0.5f)]
    public void One_shot_loudness_is_the_volume_times_the_sound_volume_tenths(int audioVolume, string sound, float volume, float expected)
    {
        LoadBundles();
        NewMgr(audioVolume).PlayAudio(sound, volume, 1f);
        Assert.Equal(expected, Assert.Single(audio.Played).Volume, 4);
    }

    [Fact]
    public void A_skill_sound_takes_its_loudness_and_speed_from_its_first_audio_data_row()
    {
        LoadBundles();
        var mgr = NewMgr(audioVolume: 5);
        var row = AudioMgr.GetAudioData("剑气")!;
        mgr.PlaySkillAudio("剑气", row.Volume, row.Speed);
        // 0.8 × 5 / 10 = 0.4. The second 剑气 row would have given 0.05.
        Assert.Equal(("剑气", 0.4f, 1.5f), audio.Played[0]);
        Assert.Equal(1f, AudioMgr.GetAudioData("升级")!.Volume);
        Assert.Null(AudioMgr.GetAudioData("无声"));
    }

    [Fact]
    public void Speed_sets_the_pitch_of_one_sound_only()
    {
        LoadBundles();
        var mgr = NewMgr();
        mgr.PlayAudio("升级", 1f, 2f);
        mgr.PlayAudio("点击通用", 1f, 1f);
        // The second sound is back at pitch 1, so a speed must travel with its own sound and not
        // stay set on the device.
        Assert.Equal(new[] { 2f, 1f }, audio.Played.Select(p => p.Pitch));
    }

    /// <summary>
    /// 木屋 and 客栈 share the village track, so three scene changes make only two starts. The steps
    /// between them give a pending change time to happen.
    /// </summary>
    [Fact]
    public void The_village_track_does_not_restart_between_two_ordinary_scenes()
    {
        LoadBundles();
        var mgr = NewMgr();
        mgr.UpdateMusicOnSceneChanged("木屋");
        Host.Steps(2);
        mgr.UpdateMusicOnSceneChanged("客栈");
        Host.Steps(2);
        mgr.UpdateMusicOnSceneChanged("大地图");
        Host.Steps(2);
        Assert.Equal(new[] { "村庄", "大地图" }, audio.MusicStarts);
    }

    [Fact]
    public void Sound_volume_zero_silences_later_sounds_and_leaves_the_music_alone()
    {
        LoadBundles();
        var mgr = NewMgr();
        mgr.PlayMusic("村庄", 1f);
        Host.Step();
        mgr.SysData.AudioVolume = 0;
        // A changed setting reaches music that is already playing through UpdateVolume. Here only
        // the sound volume changed, so the track stays at 1 × 6 / 10.
        mgr.UpdateVolume();
        mgr.PlayAudio("点击通用");
        // The sound is still sent to the device, at volume 0, rather than skipped.
        Assert.Equal(0f, audio.Played[^1].Volume);
        Assert.Equal(0.6f, audio.MusicVolume, 4);
        mgr.SysData.MusicVolume = 3;
        mgr.UpdateVolume();
        Assert.Equal(0.3f, audio.MusicVolume, 4);
    }

    [Fact]
    public void A_missing_name_or_a_sound_before_the_load_plays_nothing_and_changes_nothing()
    {
        var early = NewMgr();
        early.PlayAudio("点击通用", 0.5f, 1f);
        Assert.Null(AudioMgr.PressedSound);
        LoadBundles();
        var mgr = NewMgr();
        mgr.PlayAudio("没有这个声音", 0.3f, 1f);
        mgr.PlayMusic("没有这首曲子", 0.3f);
        Host.Step();
        Assert.Empty(audio.Played);
        Assert.Empty(audio.MusicStarts);
        // Both calls passed 0.3 for names that do not exist. The stored factors must stay at 1, or
        // a missing sound would change the loudness of later ones.
        Assert.Equal((1f, 1f), (mgr.currentAudioVolume, mgr.currentMusicVolume));
        Assert.Equal("点击通用", AudioMgr.PressedSound!.Name);
    }

    [Fact]
    public void The_title_scene_uses_the_settings_file()
    {
        new SystemData { MusicVolume = 2 }.SaveSystem();
        LoadBundles();
        // Made directly, not with NewMgr, which would overwrite the volume that was just saved to
        // the file.
        var mgr = new Node("Audio").AddBehaviour<AudioMgr>();
        Assert.Equal(2, mgr.SysData.MusicVolume);
        Assert.Same(mgr.SysData, mgr.SysData);
    }
}
