using Lorvane.Platform;

namespace Lorvane.Tests.Support;

/// <summary>
/// A random source that gives the draws a test scripts, in order: <see cref="Values"/> for the
/// uniform draws in [0, 1] and <see cref="Ints"/> for whole numbers. Running out fails the test, so a
/// picker drawing more often than the test expects shows up.
/// </summary>
public sealed class ScriptedRandom : IRandomSource
{
    public readonly Queue<float> Values = new();
    public readonly Queue<int> Ints = new();

    public ScriptedRandom(params float[] values)
    {
        foreach (float v in values) Values.Enqueue(v);
    }

    /// <summary>Installs a new scripted source as the game's and returns it.</summary>
    public static ScriptedRandom Install(params float[] values)
    {
        var random = new ScriptedRandom(values);
        Services.Random = random;
        return random;
    }

    public ScriptedRandom ThenInts(params int[] ints)
    {
        foreach (int i in ints) Ints.Enqueue(i);
        return this;
    }

    public float Value() =>
        Values.TryDequeue(out float v) ? v : throw new InvalidOperationException("no scripted value left");

    public int Range(int min, int max)
    {
        if (!Ints.TryDequeue(out int i)) throw new InvalidOperationException($"no scripted whole number left for [{min}, {max})");
        Assert.InRange(i, min, Math.Max(min, max - 1));
        return i;
    }

    public float Range(float min, float max) => min + (max - min) * Value();
}
