namespace Lorvane.Platform;

/// <summary>A loaded sound, opaque to the game; the audio service that loaded it knows what is inside.</summary>
public abstract class SoundClip
{
    protected SoundClip(string name) => Name = name;

    public string Name { get; }

    /// <summary>Length in seconds (0 when unknown).</summary>
    public abstract double Length { get; }
}

/// <summary>
/// One music source and any number of one-shot sounds. With no sound device every call is silent;
/// nothing here throws for lack of hardware.
/// </summary>
public interface IAudio
{
    /// <summary>Loads a .wav or .ogg file; null when it cannot be read or there is no sound device.</summary>
    SoundClip? LoadClip(string file, string name);

    /// <summary>Plays a clip once. Pitch is a speed factor (1 = normal), mapped onto what the device can do.</summary>
    void PlayOneShot(SoundClip clip, float volume, float pitch);

    void PlayMusic(SoundClip clip, bool loop);
    void StopMusic();
    SoundClip? CurrentMusic { get; }
    bool IsMusicPlaying { get; }
    float MusicVolume { get; set; }
}

/// <summary>Audio that plays nothing: tests, and machines without a sound device.</summary>
public sealed class SilentAudio : IAudio
{
    private sealed class SilentClip(string name, double length) : SoundClip(name)
    {
        public override double Length { get; } = length;
    }

    /// <summary>Every one-shot asked for, for tests that check what would be heard.</summary>
    public List<(string Name, float Volume, float Pitch)> Played { get; } = new();

    public SoundClip? LoadClip(string file, string name) => File.Exists(file) ? new SilentClip(name, 0) : null;

    public void PlayOneShot(SoundClip clip, float volume, float pitch) => Played.Add((clip.Name, volume, pitch));

    public void PlayMusic(SoundClip clip, bool loop)
    {
        CurrentMusic = clip;
        IsMusicPlaying = true;
        IsMusicLooping = loop;
    }

    /// <summary>Whether the track last put on repeats.</summary>
    public bool IsMusicLooping { get; private set; }

    public void StopMusic() => IsMusicPlaying = false;

    public SoundClip? CurrentMusic { get; private set; }
    public bool IsMusicPlaying { get; private set; }
    public float MusicVolume { get; set; } = 1f;
}
