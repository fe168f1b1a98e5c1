using System.Diagnostics;

namespace Lorvane.Platform;

/// <summary>Opens a folder in the desktop's file viewer.</summary>
public interface IFolderViewer
{
    /// <summary>False when the viewer could not be started; the caller tells the player.</summary>
    bool Open(string folder);
}

/// <summary>
/// The system's file viewer. The path goes to it as one argument, never spliced into a command line, so
/// spaces, quotes or shell characters in a folder name cannot change what runs.
/// </summary>
public sealed class SystemFolderViewer : IFolderViewer
{
    public bool Open(string folder)
    {
        var start = new ProcessStartInfo(ViewerProgram) { UseShellExecute = false };
        start.ArgumentList.Add(folder);
        try
        {
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Log.Warning($"the file viewer '{ViewerProgram}' could not be started: {ex.Message}");
            return false;
        }
    }

    private static string ViewerProgram =>
        OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
}

/// <summary>Opens nothing and remembers what it was asked to open (the headless host and tests).</summary>
public sealed class RecordingFolderViewer : IFolderViewer
{
    public List<string> Opened { get; } = new();

    /// <summary>What Open answers, so a test can make the viewer fail.</summary>
    public bool Succeeds { get; set; } = true;

    public bool Open(string folder)
    {
        Opened.Add(folder);
        return Succeeds;
    }
}
