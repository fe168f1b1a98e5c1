using System.Diagnostics;
using Microsoft.Xna.Framework;

namespace Lorvane.Bench;

/// <summary>
/// Cold start, measured on the built program: the time from starting the process to the first drawn
/// frame whose title menu takes clicks (a play script that waits for the menu, then says so on standard
/// output), beside a bare MonoGame window's first drawn frame, each the median of several launches.
/// The goal is the title at most twice the bare window's first frame, in the same run.
/// Run: dotnet run -c Release --project bench/Lorvane.Bench -- cold-start [launches] [game folder], the folder
/// holding a published game (for a ReadyToRun build: dotnet publish src/Lorvane -c Release -r linux-x64
/// --self-contained false -p:PublishReadyToRun=true -o FOLDER); the game built beside the benchmark otherwise.
/// </summary>
public static class ColdStart
{
    public const string Ready = "ready";

    public static int Run(int launches, string? gameFolder = null)
    {
        string folder = AppContext.BaseDirectory;
        string gameAt = gameFolder ?? folder;
        string script = Path.Combine(Path.GetTempPath(), "lorvane-cold-start.txt");
        File.WriteAllText(script, "wait-text 新游戏 6000\necho " + Ready + "\n");
        string data = Path.Combine(Path.GetTempPath(), "lorvane-cold-start-data");

        var game = new List<double>();
        var bare = new List<double>();
        for (int i = 0; i < launches; i++)
        {
            game.Add(Launch(Program(gameAt, "Lorvane"), new[] { "--play", script }, data));
            bare.Add(Launch(Program(folder, "Lorvane.Bench"), new[] { "bare-window" }, data));
        }
        double g = Median(game), b = Median(bare);
        Console.WriteLine($"launches: {launches}, game from {gameAt}");
        Console.WriteLine($"title menu takes clicks: median {g * 1000:F0} ms (each: {string.Join(", ", game.Select(t => (t * 1000).ToString("F0")))})");
        Console.WriteLine($"bare MonoGame window's first frame: median {b * 1000:F0} ms (each: {string.Join(", ", bare.Select(t => (t * 1000).ToString("F0")))})");
        Console.WriteLine($"ratio: {g / b:F2}");
        return 0;
    }

    /// <summary>The program's own launcher beside this one when there is one, else through dotnet.</summary>
    internal static (string File, string? Dll) Program(string folder, string name)
    {
        string launcher = Path.Combine(folder, OperatingSystem.IsWindows() ? name + ".exe" : name);
        return File.Exists(launcher) ? (launcher, null) : ("dotnet", Path.Combine(folder, name + ".dll"));
    }

    /// <summary>A launch with its output read here, its own data folder, on the offscreen driver where there is no display.</summary>
    internal static ProcessStartInfo StartInfo((string File, string? Dll) program, string[] args, string data)
    {
        var start = new ProcessStartInfo(program.File) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (program.Dll is not null) start.ArgumentList.Add(program.Dll);
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["LORVANE_DATA_DIR"] = data;
        if (Environment.GetEnvironmentVariable("DISPLAY") is null) start.Environment["SDL_VIDEODRIVER"] = "offscreen";
        start.Environment["ALSOFT_DRIVERS"] = "null";
        return start;
    }

    private static double Launch((string File, string? Dll) program, string[] args, string data)
    {
        var start = StartInfo(program, args, data);
        var clock = Stopwatch.StartNew();
        using var process = System.Diagnostics.Process.Start(start)!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        double seconds = double.NaN;
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (line.Trim() != Ready) continue;
            seconds = clock.Elapsed.TotalSeconds;
            break;
        }
        process.StandardOutput.ReadToEnd();
        if (!process.WaitForExit(30_000)) process.Kill();
        if (double.IsNaN(seconds)) throw new InvalidOperationException($"{program.File} {string.Join(' ', args)} never said it was ready");
        return seconds;
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted.Count % 2 == 1 ? sorted[sorted.Count / 2] : (sorted[sorted.Count / 2 - 1] + sorted[sorted.Count / 2]) / 2;
    }
}

/// <summary>The yardstick: a MonoGame window that clears the screen once, says so and quits.</summary>
public sealed class BareWindow : Game
{
    private readonly GraphicsDeviceManager graphics;

    public BareWindow()
    {
        graphics = new GraphicsDeviceManager(this) { PreferredBackBufferWidth = 1280, PreferredBackBufferHeight = 720 };
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.Black);
        base.Draw(gameTime);
        // Said after the draw call of the first frame, as the game says it after its menu's frame was drawn.
        Console.Out.WriteLine(ColdStart.Ready);
        Console.Out.Flush();
        Exit();
    }
}
