/*
 * Loads and plays sounds as two kinds of clip: a .wav becomes an in-memory effect that serves as a
 * one-shot or as music, while .ogg and .mp3 become songs that only the media player plays.
 * Loading, playing, stopping and volume changes run through Safely, which turns exceptions into
 * warnings. It also sets the silent flag, which the public methods check before touching the
 * device. Music therefore has two possible sources, the media player and one effect instance owned
 * here, and stopping or changing volume deals with both.
 */
using Microsoft.Xna.Framework.Audio;
using Microsoft.Xna.Framework.Media;

namespace Lorvane.Platform.Desktop;

/// <summary>
/// Sound through the device. The first sign that there is no sound device (MonoGame throws
/// NoAudioHardwareException on every call then) turns the whole service silent for the run.
/// </summary>
internal sealed class MonoGameAudio : IAudio
{
    private sealed class EffectClip(string name, SoundEffect effect) : SoundClip(name)
    {
        public SoundEffect Effect { get; } = effect;
        public override double Length => Effect.Duration.TotalSeconds;
    }

    private sealed class SongClip(string name, Song song) : SoundClip(name)
    {
        public Song Song { get; } = song;
        public override double Length => Song.Duration.TotalSeconds;
    }

    /// <summary>
    /// Set only in Safely and never cleared, so one missing-device exception lasts as long as this
    /// object.
    /// </summary>
    private bool silent;
    private SoundEffectInstance? musicInstance;
    private float musicVolume = 1f;

    /// <summary>
    /// Opens the sound device now, with the native libraries' complaints muted, so a machine without
    /// one hears of it once, in the game's words, at the start.
    /// </summary>
    public MonoGameAudio()
    {
        Exception? failure = null;
        using (new QuietStderr())
        {
            try
            {
                // Four bytes are two 16-bit mono samples, enough to make the library open the
                // device.
                new SoundEffect(new byte[4], 22050, AudioChannels.Mono).Dispose();
            }
            catch (Exception ex)
            {
                failure = ex;
            }
        }
        // Said once stderr is back, where the player sees it.
        if (failure is not null) Safely<bool>(() => throw failure, "opening the sound device");
    }

    public SoundClip? LoadClip(string file, string name)
    {
        if (silent || !File.Exists(file)) return null;
        // Null covers a missing file, an unknown extension and a failed load alike, so callers
        // need one check.
        return Safely(() => Path.GetExtension(file).ToLowerInvariant() switch
        {
            ".wav" => new EffectClip(name, SoundEffect.FromFile(file)),
            ".ogg" or ".mp3" => (SoundClip)new SongClip(name, Song.FromUri(name, new Uri(Path.GetFullPath(file)))),
            _ => null,
        }, $"loading sound '{name}'");
    }

    public void PlayOneShot(SoundClip clip, float volume, float pitch)
    {
        // Songs have no one-shot form and are ignored here.
        if (silent || clip is not EffectClip e) return;
        // A speed of 4 has log2 of 2 and is clamped to pitch 1; zero or less plays unshifted.
        Safely(() => e.Effect.Play(Math.Clamp(volume, 0, 1), SpeedToPitch(pitch), 0f), $"playing '{clip.Name}'");
    }

    /// <summary>Speed 2 is an octave up, 0.5 an octave down: the device's whole range.</summary>
    internal static float SpeedToPitch(float speed) => speed <= 0 ? 0 : Math.Clamp(MathF.Log2(speed), -1f, 1f);

    public void PlayMusic(SoundClip clip, bool loop)
    {
        if (silent) return;
        // Must come before a new instance is stored, or the old one would play on with nothing
        // left to stop or dispose it.
        StopMusic();
        CurrentMusic = clip;
        Safely(() =>
        {
            if (clip is SongClip s)
            {
                MediaPlayer.IsRepeating = loop;
                MediaPlayer.Volume = musicVolume;
                MediaPlayer.Play(s.Song);
            }
            else if (clip is EffectClip e)
            {
                musicInstance = e.Effect.CreateInstance();
                musicInstance.IsLooped = loop;
                musicInstance.Volume = musicVolume;
                musicInstance.Play();
            }
            return true;
        }, $"playing music '{clip.Name}'");
    }

    public void StopMusic()
    {
        if (silent) return;
        Safely(() =>
        {
            musicInstance?.Stop();
            musicInstance?.Dispose();
            musicInstance = null;
            if (MediaPlayer.State != MediaState.Stopped) MediaPlayer.Stop();
            return true;
        }, "stopping music");
    }

    /// <summary>
    /// The clip last asked for, not proof of sound: StopMusic leaves it set, so ask IsMusicPlaying
    /// for that.
    /// </summary>
    public SoundClip? CurrentMusic { get; private set; }

    public bool IsMusicPlaying =>
        !silent && (musicInstance?.State == SoundState.Playing || Safely(() => MediaPlayer.State == MediaState.Playing, "music state"));

    public float MusicVolume
    {
        get => musicVolume;
        set
        {
            // Kept even when silent, so the getter still answers with what was set; 1.5 is stored
            // as 1.
            musicVolume = Math.Clamp(value, 0, 1);
            if (silent) return;
            Safely(() =>
            {
                if (musicInstance is not null) musicInstance.Volume = musicVolume;
                MediaPlayer.Volume = musicVolume;
                return true;
            }, "music volume");
        }
    }

    /// <summary>
    /// A failed action yields the default, null for a clip and false for a bool; actions with no
    /// result return true just to fit the signature.
    /// </summary>
    private T? Safely<T>(Func<T> action, string what)
    {
        try
        {
            return action();
        }
        catch (NoAudioHardwareException)
        {
            silent = true;
            Log.Warning("no sound device: the game runs silent");
        }
        catch (Exception ex)
        {
            Log.Warning($"{what}: {ex.Message}");
        }
        return default;
    }
}
