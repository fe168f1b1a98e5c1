/*
 * Reaches forbidden APIs through varied forms: constructors, static members, field types, a base
 * class, a lambda, an alias and a static import. The types share no state and do not call one
 * another, so each breach stands alone. Keep one breach per type, or a finding no longer points to
 * a single cause.
 */
using System.Diagnostics;
using Microsoft.Xna.Framework;
using static System.DateTime;
using Gfx = Microsoft.Xna.Framework.Graphics;

namespace Fixture;

// Each type commits one breach of the platform boundary, spelled the way a source-line match would miss or mistake it.

public static class UsesMoonSharp
{
    public static object Run() => new MoonSharp.Interpreter.Script();
}

public static class UsesMyraWidget
{
    public static object Make() => new Myra.Graphics2D.UI.Label();
}

public static class UsesFontStash
{
    public static object Make() => new FontStashSharp.FontSystem();
}

public static class ReadsUtcNow
{
    public static long Ticks() => DateTime.UtcNow.Ticks;
}

public static class ReadsNowThroughUsingStatic
{
    /// <summary>
    /// Now binds to DateTime.Now through the static import, so the call itself shows no type name.
    /// </summary>
    public static int Hour() => Now.Hour;
}

public static class ReadsNowInALambda
{
    /// <summary>
    /// The clock is read inside the lambda's body, when the returned delegate is invoked and not
    /// when Clock runs.
    /// </summary>
    public static Func<DateTimeOffset> Clock() => () => DateTimeOffset.Now;
}

public static class ReadsTickCount
{
    public static int Ticks() => Environment.TickCount;
}

public static class DrawsFromSharedRandom
{
    public static int Roll() => Random.Shared.Next(6);
}

public static class DrawsFromGlobalRandom
{
    /// <summary>
    /// The fixed seed makes the roll repeatable, yet System.Random is still constructed directly.
    /// </summary>
    public static int Roll() => new global::System.Random(3).Next(6);
}

public static class TimesWithStopwatch
{
    public static long Time() => Stopwatch.GetTimestamp();
}

public static class AsksTimeProvider
{
    public static DateTimeOffset When() => TimeProvider.System.GetUtcNow();
}

public sealed class HoldsTextureThroughAlias
{
    /// <summary>
    /// The breach lies in the field's type alone; no method touches it.
    /// </summary>
    public Gfx.Texture2D? Picture;
}

public sealed class HoldsGraphicsDeviceManager
{
    public GraphicsDeviceManager? Graphics;
}

/// <summary>
/// Inheriting is the whole breach, as the type has no body.
/// </summary>
public sealed class Host : Game;

public static class ReadsKeyboard
{
    public static bool Down() => Microsoft.Xna.Framework.Input.Keyboard.GetState().IsKeyDown(Microsoft.Xna.Framework.Input.Keys.A);
}

public static class PlaysSound
{
    public static void Stop() => Microsoft.Xna.Framework.Media.MediaPlayer.Stop();
}

public static class StartsThread
{
    public static void Start() => new Thread(() => { }).Start();
}

public static class RunsTask
{
    public static Task Start() => Task.Run(() => { });
}

public static class NamesTheDesktopHost
{
    public static string Scene() => Lorvane.Platform.Desktop.DesktopHost.StartScene;
}

public static class CallsItsOwnDesktopType
{
    /// <summary>
    /// The target is declared in this same project, but under the desktop platform namespace, so
    /// the call crosses the boundary.
    /// </summary>
    public static void Go() => Lorvane.Platform.Desktop.FixtureHost.Go();
}
