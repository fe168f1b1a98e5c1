using System.Diagnostics;
using Microsoft.Xna.Framework;

namespace Lorvane.Bench;

/// <summary>
/// An idle window, measured on the built program: the game on the real clock at the title and in the main
/// scene with nothing moving, beside a bare MonoGame window that clears each frame, all at 1280x720 on the
/// same renderer. Each process is left to settle, then its CPU time (every thread, user and system) is read
/// over the same seconds; the figure is the share of one core. The goal is the game at most the bare window.
/// The main scene's sample has a mission marker pulsing without end, so it is never wholly still: what it
/// costs is the marker's corner drawn again, a pixel of growth at a time.
/// Run: dotnet run -c Release --project bench/Lorvane.Bench -- idle-cpu [seconds] [settle seconds] [game folder],
/// the folder holding a published game as for cold-start; the game built beside the benchmark otherwise.
/// </summary>
public static class IdleCpu
{
    public static int Run(double seconds, double settle, string? gameFolder = null)
    {
        string folder = AppContext.BaseDirectory;
        string gameAt = gameFolder ?? folder;
        string data = Path.Combine(Path.GetTempPath(), "lorvane-idle-cpu-data");
        var size = new[] { "--size", "1280x720" };
        var runs = new (string Name, (string File, string? Dll) Program, string[] Args)[]
        {
            ("bare MonoGame window clearing each frame", ColdStart.Program(folder, "Lorvane.Bench"), new[] { "bare-window", "idle" }),
            ("the title at rest", ColdStart.Program(gameAt, "Lorvane"), size),
            ("the main scene at rest", ColdStart.Program(gameAt, "Lorvane"), size.Concat(new[] { "--screen", "main-game" }).ToArray()),
        };
        Console.WriteLine($"game from {gameAt}; {settle:F0} s to settle, then {seconds:F0} s measured");
        double bare = double.NaN;
        foreach (var (name, program, args) in runs)
        {
            double share = Measure(program, args, data, settle, seconds);
            if (double.IsNaN(bare)) bare = share;
            Console.WriteLine($"{name}: {share * 100:F1} % of a core (ratio to the bare window {share / bare:F2})");
        }
        return 0;
    }

    private static double Measure((string File, string? Dll) program, string[] args, string data, double settle, double seconds)
    {
        if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        var start = ColdStart.StartInfo(program, args, data);
        using var process = Process.Start(start)!;
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        try
        {
            Thread.Sleep(TimeSpan.FromSeconds(settle));
            if (process.HasExited) throw new InvalidOperationException($"{program.File} {string.Join(' ', args)} ended with code {process.ExitCode} before it was measured");
            process.Refresh();
            var cpu = process.TotalProcessorTime;
            var clock = Stopwatch.StartNew();
            Thread.Sleep(TimeSpan.FromSeconds(seconds));
            process.Refresh();
            if (process.HasExited) throw new InvalidOperationException($"{program.File} {string.Join(' ', args)} ended while it was measured");
            return (process.TotalProcessorTime - cpu).TotalSeconds / clock.Elapsed.TotalSeconds;
        }
        finally
        {
            if (!process.HasExited) process.Kill();
            process.WaitForExit(10_000);
        }
    }
}

/// <summary>The idle yardstick: a MonoGame window on its defaults that clears the screen every frame until closed.</summary>
public sealed class IdleBareWindow : Game
{
    public IdleBareWindow()
    {
        _ = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = 1280, PreferredBackBufferHeight = 720 };
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.Black);
        base.Draw(gameTime);
    }
}
