using System.Diagnostics;
using Lorvane.Platform;
using Lorvane.Platform.Desktop;

namespace Lorvane.Tests.Platform;

/// <summary>
/// The game started as a player starts it, in a process of its own with the environment a machine
/// gives it: what it says, what it writes down and how it ends.
/// </summary>
public class DesktopHostRunTests : IDisposable
{
    private readonly string dataFolder = Path.Combine(Path.GetTempPath(), "lorvane-run", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(dataFolder)) Directory.Delete(dataFolder, true);
        GC.SuppressFinalize(this);
    }

    private static (int Code, string[] Errors) Start(IDictionary<string, string?> environment, params string[] args)
    {
        // The game is built beside the tests (they reference it), with its content and native libraries.
        string game = Path.Combine(AppContext.BaseDirectory, "Lorvane.dll");
        Assert.True(File.Exists(game), $"{game} is missing: `dotnet build tests/Lorvane.Tests` builds it");
        var start = new ProcessStartInfo("dotnet", new[] { game }.Concat(args))
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        foreach (var (name, value) in environment)
        {
            if (value is null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        string errors = process.StandardError.ReadToEnd();
        if (!process.WaitForExit(TimeSpan.FromMinutes(1)))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("the game did not end: " + errors);
        }
        _ = output.Result;
        return (process.ExitCode, errors.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void With_no_display_the_game_says_so_and_ends_instead_of_running_unseen()
    {
        var (code, errors) = Start(new Dictionary<string, string?>
        {
            ["DISPLAY"] = null,
            ["WAYLAND_DISPLAY"] = null,
            ["SDL_VIDEODRIVER"] = null,
            // No test sound device either: the native sound libraries' complaints must stay off stderr.
            ["ALSOFT_DRIVERS"] = null,
            [DiskFileSystem.DataDirVariable] = dataFolder,
        });

        Assert.Equal(DesktopHost.NoWindow, code);
        string said = Assert.Single(errors, l => l.StartsWith("[Error] no display", StringComparison.Ordinal));
        Assert.Contains("SDL_VIDEODRIVER=offscreen", said);
        // Every line on stderr is the game's own, and a missing sound device is told at most once.
        Assert.All(errors, l => Assert.Matches(@"^\[(Warning|Error)\] ", l));
        Assert.True(errors.Count(l => l.Contains("sound device", StringComparison.Ordinal)) <= 1, string.Join("\n", errors));
        Assert.Contains(File.ReadAllLines(Path.Combine(dataFolder, LogFile.FileName)), l => l.EndsWith(said, StringComparison.Ordinal));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_costs_the_log_file_not_the_game()
    {
        Directory.CreateDirectory(dataFolder);
        string plainFile = Path.Combine(dataFolder, "not-a-folder");
        File.WriteAllText(plainFile, "");
        var (code, errors) = Start(new Dictionary<string, string?>
        {
            ["SDL_VIDEODRIVER"] = "offscreen",
            ["ALSOFT_DRIVERS"] = "null",
            [DiskFileSystem.DataDirVariable] = Path.Combine(plainFile, "Lorvane"),
        }, "--virtual-clock", "--frames", "3");

        Assert.Equal(DesktopHost.Done, code);
        Assert.Contains(errors, l => l.StartsWith("[Warning] ", StringComparison.Ordinal) && l.Contains("runs without a log file", StringComparison.Ordinal));
    }

    [Fact]
    public void A_run_writes_a_start_line_and_keeps_the_run_before()
    {
        var environment = new Dictionary<string, string?>
        {
            ["SDL_VIDEODRIVER"] = "offscreen",
            ["ALSOFT_DRIVERS"] = "null",
            [DiskFileSystem.DataDirVariable] = dataFolder,
        };
        Assert.Equal(DesktopHost.Done, Start(environment, "--virtual-clock", "--frames", "2", "--size", "800x600").Code);
        Assert.Equal(DesktopHost.Done, Start(environment, "--virtual-clock", "--frames", "2").Code);

        string StartLine(string file) => Assert.Single(File.ReadAllLines(Path.Combine(dataFolder, file)), l => l.Contains(" started: ", StringComparison.Ordinal));
        string now = StartLine(LogFile.FileName), before = StartLine(LogFile.FileName + ".1");
        Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} \[Info\] Lorvane \S+ started: ", now);
        Assert.Contains($"data folder {dataFolder}, window 1280x720, driver offscreen, renderer ", now);
        Assert.Contains("window 800x600", before);
    }

    [Fact]
    public void An_error_that_ends_the_game_is_written_down_in_full_and_told_in_a_line()
    {
        // A disk that fills up under the screenshot: the check before the run passes, the write fails.
        // Only Unix has a device that is always full to stand in for that disk.
        if (!File.Exists("/dev/full")) return;
        Directory.CreateDirectory(dataFolder);
        string shot = Path.Combine(dataFolder, "full.png");
        File.CreateSymbolicLink(shot, "/dev/full");
        string logFolder = Path.Combine(dataFolder, "data");
        var (code, errors) = Start(new Dictionary<string, string?>
        {
            ["SDL_VIDEODRIVER"] = "offscreen",
            ["ALSOFT_DRIVERS"] = "null",
            [DiskFileSystem.DataDirVariable] = logFolder,
        }, "--virtual-clock", "--frames", "2", "--screenshot", shot);

        Assert.Equal(DesktopHost.Crashed, code);
        Assert.Contains(errors, l => l.StartsWith("[Error] the game stopped on an error: IOException: ", StringComparison.Ordinal));
        Assert.DoesNotContain(errors, l => l.TrimStart().StartsWith("at ", StringComparison.Ordinal));
        string[] log = File.ReadAllLines(Path.Combine(logFolder, LogFile.FileName));
        Assert.Contains(log, l => l.TrimStart().StartsWith("at Lorvane.Platform.Desktop.", StringComparison.Ordinal));
    }
}
