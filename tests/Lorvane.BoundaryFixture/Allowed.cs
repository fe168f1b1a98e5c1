/*
 * Mentions forbidden APIs only inside string literals; the rest uses plain value types, the
 * platform's random source and time arithmetic that reads no clock.
 */
using Lorvane.Platform;
using Microsoft.Xna.Framework;

namespace Fixture;

// What the boundary lets through: the forbidden words as text, MonoGame's plain value types, the platform's services.

public static class SaysTheWords
{
    public const string Constant = "Microsoft.Xna.Framework.Graphics.Texture2D MoonSharp.Interpreter.Script Myra.Graphics2D.UI.Label";

    /// <summary>
    /// Constant is folded in at compile time, so its type names stay string data.
    /// </summary>
    public static string[] Texts() => new[]
    {
        "DateTime.UtcNow", "DateTime.Now", "Environment.TickCount", "Random.Shared", "new Random()", "Stopwatch",
        "TimeProvider", "Task.Run", "new Thread()", "FontStashSharp.FontSystem", "Lorvane.Platform.Desktop.DesktopHost", Constant,
    };
}

public static class UsesXnaValues
{
    public static Color Tint(Vector2 v) => new((int)v.X, (int)v.Y, 0);
}

public static class DrawsFromTheSharedSource
{
    public static int Roll() => GameRandom.Range(0, 3);
}

public sealed class GameManagerLike : Behaviour;

public static class UsesTime
{
    /// <summary>
    /// The subtraction gives zero, so the result is one day and DateTime is used without asking the
    /// time.
    /// </summary>
    public static TimeSpan Day() => TimeSpan.FromDays(1) + (DateTime.MinValue - DateTime.MinValue);
}
