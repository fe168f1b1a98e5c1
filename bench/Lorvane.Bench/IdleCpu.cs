using System.Diagnostics;
using Microsoft.Xna.Framework;

namespace Lorvane.Bench;

/// <summary>
/// An idle window, measured on the built program: the game on the real clock at the title and in the main
/// scene with nothing moving, beside a bare MonoGame window that clears each frame, all at 1280x720 on the
/// same renderer. Each process is left to settle, then its CPU time (every thread, user and system) is read
/// over the same seconds, with the display server's own time over those seconds beside it: what putting
/// the frames on screen costs there. The figure is the share of one core; the goal is the game at most the
/// bare window. The main scene's sample has mission markers pulsing without end, so it is never wholly
/// still: a frame is drawn whenever a marker grows by a pixel.
/// The windows open on a virtual X server (Xvfb, started here on a free display and stopped after) so
/// every presented frame is really drawn and handed over, as on a desktop. SDL's offscreen driver is the
/// fallback when no Xvfb is installed, and a poor yardstick: a frame there that is only swapped is not
/// drawn, so the bare window costs little more than its timer (about four times as much once each of its
/// frames is waited for with glFinish).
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
        using var display = VirtualDisplay.Start();
        Console.WriteLine($"game from {gameAt}; {settle:F0} s to settle, then {seconds:F0} s measured; {display?.Description ?? "no Xvfb found: SDL's offscreen driver, where swapped frames are never drawn (install xvfb for a fair yardstick)"}");
        double bare = double.NaN;
        foreach (var (name, program, args) in runs)
        {
            var (own, server) = Measure(program, args, data, settle, seconds, display);
            double share = own + server;
            if (double.IsNaN(bare)) bare = share;
            string serverPart = display is null ? "" : $" ({own * 100:F1} % the program, {server * 100:F1} % the X server)";
            Console.WriteLine($"{name}: {share * 100:F1} % of a core{serverPart} (ratio to the bare window {share / bare:F2})");
        }
        return 0;
    }

    private static (double Own, double Server) Measure((string File, string? Dll) program, string[] args, string data, double settle, double seconds, VirtualDisplay? display)
    {
        if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        var start = ColdStart.StartInfo(program, args, data);
        if (display is not null)
        {
            start.Environment["DISPLAY"] = display.Name;
            start.Environment.Remove("SDL_VIDEODRIVER");
        }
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
            var serverCpu = display?.ProcessorTime() ?? TimeSpan.Zero;
            var clock = Stopwatch.StartNew();
            Thread.Sleep(TimeSpan.FromSeconds(seconds));
            process.Refresh();
            var serverUsed = (display?.ProcessorTime() ?? TimeSpan.Zero) - serverCpu;
            if (process.HasExited) throw new InvalidOperationException($"{program.File} {string.Join(' ', args)} ended while it was measured");
            double elapsed = clock.Elapsed.TotalSeconds;
            return ((process.TotalProcessorTime - cpu).TotalSeconds / elapsed, serverUsed.TotalSeconds / elapsed);
        }
        finally
        {
            if (!process.HasExited) process.Kill();
            process.WaitForExit(10_000);
        }
    }
}

/// <summary>A virtual X server of our own for the measured windows, on the first free display from :90.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private readonly Process server;

    private VirtualDisplay(Process server, string name)
    {
        this.server = server;
        Name = name;
    }

    public string Name { get; }

    public string Description => $"virtual X server Xvfb on {Name} (1920x1080, 24-bit)";

    public TimeSpan ProcessorTime()
    {
        server.Refresh();
        return server.HasExited ? TimeSpan.Zero : server.TotalProcessorTime;
    }

    /// <summary>Starts Xvfb when it is installed; null otherwise.</summary>
    public static VirtualDisplay? Start()
    {
        string? xvfb = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Select(folder => Path.Combine(folder, "Xvfb")).FirstOrDefault(File.Exists);
        if (xvfb is null) return null;
        for (int n = 90; n < 140; n++)
        {
            if (File.Exists($"/tmp/.X{n}-lock") || File.Exists($"/tmp/.X11-unix/X{n}")) continue;
            var start = new ProcessStartInfo(xvfb) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in new[] { $":{n}", "-screen", "0", "1920x1080x24", "-nolisten", "tcp" }) start.ArgumentList.Add(a);
            var process = Process.Start(start)!;
            process.OutputDataReceived += (_, _) => { };
            process.ErrorDataReceived += (_, _) => { };
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            var waited = Stopwatch.StartNew();
            while (!process.HasExited && !File.Exists($"/tmp/.X11-unix/X{n}") && waited.Elapsed < TimeSpan.FromSeconds(10)) Thread.Sleep(50);
            if (!process.HasExited && File.Exists($"/tmp/.X11-unix/X{n}")) return new VirtualDisplay(process, $":{n}");
            if (!process.HasExited) process.Kill();
            process.Dispose();
        }
        return null;
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "kill")]
    private static extern int Signal(int pid, int signal);

    /// <summary>Asked to end (so it takes its display's lock and socket with it); killed if it does not.</summary>
    public void Dispose()
    {
        const int Terminate = 15;
        if (!server.HasExited) Signal(server.Id, Terminate);
        if (!server.WaitForExit(5_000)) server.Kill();
        server.Dispose();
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
