using System.Collections;

namespace Lorvane.Platform.Dialogue;

/// <summary>A full-screen fade to black and back, with a callback when it is done.</summary>
public sealed class ScreenFade : Behaviour
{
    private Routine? running;

    /// <summary>0 clear, 1 black.</summary>
    public float Alpha { get; private set; }

    /// <summary>Draws the alpha; the look sets it, headless runs leave it empty.</summary>
    public Action<float>? Apply { get; set; }

    public void FadeTo(float alpha, float seconds, Action? done = null)
    {
        running?.Stop();
        running = StartRoutine(Fade(Math.Clamp(alpha, 0f, 1f), seconds, done));
    }

    private IEnumerator Fade(float target, float seconds, Action? done)
    {
        float from = Alpha, start = (float)Time.TimeSinceStart;
        while (seconds > 0 && Time.TimeSinceStart - start < seconds)
        {
            Set(from + (target - from) * (float)((Time.TimeSinceStart - start) / seconds));
            yield return null;
        }
        Set(target);
        if (done is not null) Guard.Run($"{this}: end of a fade", done);
    }

    private void Set(float alpha)
    {
        Alpha = alpha;
        Apply?.Invoke(alpha);
    }
}
