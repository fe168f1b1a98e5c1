namespace Lorvane.Platform;

/// <summary>The one shared source of chance. Every draw of the game goes through it so tests can seed or script it.</summary>
public interface IRandomSource
{
    /// <summary>A value in [0, 1]; both ends can come up.</summary>
    float Value();

    /// <summary>An integer in [min, max); min when max is not above min.</summary>
    int Range(int min, int max);

    /// <summary>A value in [min, max], both ends possible.</summary>
    float Range(float min, float max);
}

public sealed class SeededRandom : IRandomSource
{
    // 2^24 + 1 steps give every float of [0, 1] at the 24-bit grid, both ends included.
    private const int Steps = 1 << 24;
    private readonly Random random;

    public SeededRandom(int seed) => random = new Random(seed);

    public float Value() => random.Next(0, Steps + 1) / (float)Steps;

    public int Range(int min, int max) => max <= min ? min : random.Next(min, max);

    public float Range(float min, float max) => min + (max - min) * Value();
}

/// <summary>Static face of <see cref="Services.Random"/>, for game code.</summary>
public static class GameRandom
{
    public static float Value => Services.Random.Value();

    public static int Range(int min, int max) => Services.Random.Range(min, max);

    public static float Range(float min, float max) => Services.Random.Range(min, max);

    /// <summary>Replaces the shared source with a seeded one.</summary>
    public static void Seed(int seed) => Services.Random = new SeededRandom(seed);

    /// <summary>Shuffles in place (Fisher–Yates) on the shared source.</summary>
    public static void Shuffle<T>(IList<T> list)
    {
        for (int i = list.Count - 1; i > 0; i--)
        {
            int j = Range(0, i + 1);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
