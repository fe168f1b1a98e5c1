namespace Lorvane.Platform;

public enum LogLevel { Info, Warning, Error }

public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception);

/// <summary>
/// The game's log: a file in the data folder plus listeners. Errors are kept so tests can fail on
/// any error they did not expect.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();

    public static event Action<LogEntry>? Written;

    /// <summary>The errors kept: a game that runs for weeks must not keep every one it ever met.</summary>
    public const int MaxKeptErrors = 1000;

    /// <summary>The errors since the last <see cref="ClearErrors"/>, oldest first; the newest <see cref="MaxKeptErrors"/>.</summary>
    public static List<LogEntry> Errors { get; } = new();

    /// <summary>Whether anything hears the log: an info line nobody hears need not be written, nor made.</summary>
    public static bool Heard => Written is not null;

    public static void Info(string message) => Write(new LogEntry(LogLevel.Info, message, null));

    public static void Warning(string message) => Write(new LogEntry(LogLevel.Warning, message, null));

    public static void Error(string message, Exception? exception = null) =>
        Write(new LogEntry(LogLevel.Error, message, exception));

    public static void ClearErrors()
    {
        lock (Gate)
        {
            Errors.Clear();
        }
    }

    private static void Write(LogEntry entry)
    {
        lock (Gate)
        {
            if (entry.Level == LogLevel.Error)
            {
                if (Errors.Count >= MaxKeptErrors) Errors.RemoveAt(0);
                Errors.Add(entry);
            }
        }
        Written?.Invoke(entry);
    }
}

/// <summary>Runs game callbacks so that one failing step is logged with its place and the game goes on.</summary>
public static class Guard
{
    /// <summary>Logs an exception caught by a caller that guards a hot path itself.</summary>
    public static void Report(string place, Exception ex) => Log.Error(Message(place, ex), ex);

    /// <summary>How every guarded failure reads in the log: where, what was thrown, and its message.</summary>
    public static string Message(string place, Exception ex) => $"{place}: {ex.GetType().Name}: {ex.Message}";

    public static void Run(string place, Action action)
    {
        try
        {
            action();
        }
        catch (Exception ex)
        {
            Report(place, ex);
        }
    }

    public static void Run<T>(string place, Action<T> action, T arg)
    {
        try
        {
            action(arg);
        }
        catch (Exception ex)
        {
            Report(place, ex);
        }
    }
}
