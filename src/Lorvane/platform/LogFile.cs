using Lorvane.Platform.Text;

namespace Lorvane.Platform;

/// <summary>
/// The log as a file a player can attach to a bug report: one timestamped line per entry, in plain text
/// (the game's colour and size tags are stripped), exceptions in full, and the previous run's file kept
/// beside it as Lorvane.log.1.
/// </summary>
public static class LogFile
{
    public const string FileName = "Lorvane.log";

    private static readonly object Gate = new();
    private static StreamWriter? writer;

    /// <summary>The file being written, or null when there is none.</summary>
    public static string? Path { get; private set; }

    /// <summary>
    /// Starts writing the log in a folder, moving the last run's log aside first. Returns null, or why
    /// the folder cannot take a log (the game goes on without a file then).
    /// </summary>
    public static string? Open(string folder)
    {
        lock (Gate)
        {
            Close();
            try
            {
                Directory.CreateDirectory(folder);
                string path = System.IO.Path.Combine(folder, FileName);
                if (File.Exists(path)) File.Move(path, path + ".1", overwrite: true);
                writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
                Path = path;
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
            {
                return ex.Message;
            }
        }
        Log.Written += Write;
        return null;
    }

    public static void Close()
    {
        Log.Written -= Write;
        lock (Gate)
        {
            writer?.Dispose();
            writer = null;
            Path = null;
        }
    }

    /// <summary>An entry as one line of plain text, without its time.</summary>
    public static string Plain(LogEntry entry) => $"[{entry.Level}] {RichText.StripTags(entry.Message)}";

    private static void Write(LogEntry entry)
    {
        string line = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {Plain(entry)}";
        if (entry.Exception is not null) line += Environment.NewLine + entry.Exception;
        lock (Gate)
        {
            try
            {
                writer?.WriteLine(line);
            }
            catch (IOException)
            {
                // A full disk must not take the game down with it.
            }
        }
    }
}
