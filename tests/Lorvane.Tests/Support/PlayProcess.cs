using System.Diagnostics;

namespace Lorvane.Tests.Support;

/// <summary>The built program run with --play on a script in a folder of its own, with its data folder inside it.</summary>
internal static class PlayProcess
{
    public static (int Code, string Error) Run(string folder, string script)
    {
        File.WriteAllText(Path.Combine(folder, "play.txt"), script);
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, WorkingDirectory = folder };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Lorvane.dll"));
        start.ArgumentList.Add("--play");
        start.ArgumentList.Add("play.txt");
        // Unpaced: the clock is virtual, so the script plays as it would at 60 a second, only sooner.
        start.ArgumentList.Add("--fps");
        start.ArgumentList.Add("0");
        start.Environment["SDL_VIDEODRIVER"] = "offscreen";
        start.Environment["ALSOFT_DRIVERS"] = "null";
        start.Environment["LORVANE_DATA_DIR"] = DataFolder(folder);
        using var process = Process.Start(start)!;
        var error = process.StandardError.ReadToEndAsync();
        process.StandardOutput.ReadToEnd();
        Assert.True(process.WaitForExit(60_000), "the program did not end");
        return (process.ExitCode, error.Result.Trim());
    }

    public static string DataFolder(string folder) => Path.Combine(folder, "data");
}
