/*
 * Checks the log file's line format, the one earlier run it keeps, and what happens when its
 * folder cannot be made. The tests write through Log and read the files back from disk after
 * closing LogFile. Both are static, so Dispose closes the file and clears the kept errors before
 * the next test.
 */
using System.Text.RegularExpressions;
using Lorvane.Platform;

namespace Lorvane.Tests.Platform;

/// <summary>The log file is the process's one; these tests take turns with it (one class, one at a time).</summary>
public class LogFileTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "lorvane-log", Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Closed before the folder is deleted, because Windows refuses to delete a file that is
        // still open.
        LogFile.Close();
        Log.ClearErrors();
        if (Directory.Exists(folder)) Directory.Delete(folder, true);
        GC.SuppressFinalize(this);
    }

    private string[] Lines(string name = LogFile.FileName) => File.ReadAllLines(Path.Combine(folder, name));

    [Fact]
    public void Lines_carry_the_time_and_plain_text_and_an_exception_in_full()
    {
        // Open returns null on success and a description of the problem otherwise.
        Assert.Null(LogFile.Open(folder));
        Log.Info("picked up <color=#FF0000>馒头</color> and <b>a <size=30>sword</size></b>");
        Exception thrown;
        try
        {
            // Really thrown, not just constructed: an exception has no stack trace until then, and
            // the last check looks for its "at " lines.
            throw new InvalidOperationException("the well ran dry");
        }
        catch (InvalidOperationException ex)
        {
            thrown = ex;
        }
        Log.Error("drawing the screen", thrown);
        Log.ClearErrors();
        LogFile.Close();

        string[] lines = Lines();
        string mine = Assert.Single(lines, l => l.Contains("picked up", StringComparison.Ordinal));
        Assert.Matches(new Regex(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} \[Info\] picked up 馒头 and a sword$"), mine);
        int error = Array.FindIndex(lines, l => l.EndsWith("[Error] drawing the screen", StringComparison.Ordinal));
        Assert.True(error >= 0, string.Join("\n", lines));
        // The exception starts on the line right after the message, and its stack follows from the
        // line after that.
        Assert.Contains("InvalidOperationException: the well ran dry", lines[error + 1]);
        Assert.Contains(lines.Skip(error + 2), l => l.TrimStart().StartsWith("at ", StringComparison.Ordinal));
    }

    [Fact]
    public void The_previous_run_is_kept_as_log_1()
    {
        // Opening again moves the current file to ".1" and starts a new one. The third Open
        // therefore replaces "first run" there with "second run", which shows that just one
        // earlier run is kept.
        Assert.Null(LogFile.Open(folder));
        Log.Info("first run");
        Assert.Null(LogFile.Open(folder));
        Log.Info("second run");
        Assert.Null(LogFile.Open(folder));
        Log.Info("third run");
        LogFile.Close();

        Assert.Contains(Lines(), l => l.EndsWith("third run", StringComparison.Ordinal));
        Assert.DoesNotContain(Lines(), l => l.Contains("second run", StringComparison.Ordinal));
        Assert.Contains(Lines(LogFile.FileName + ".1"), l => l.EndsWith("second run", StringComparison.Ordinal));
        Assert.DoesNotContain(Lines(LogFile.FileName + ".1"), l => l.Contains("first run", StringComparison.Ordinal));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_is_told_and_the_log_goes_on_without_a_file()
    {
        Directory.CreateDirectory(folder);
        string plainFile = Path.Combine(folder, "not-a-folder");
        // A plain file where a parent folder is needed makes creating the folder fail on any
        // system, without touching permissions.
        File.WriteAllText(plainFile, "");
        var heard = new List<string>();
        void Hear(LogEntry e) => heard.Add(e.Message);
        Log.Written += Hear;
        try
        {
            string? problem = LogFile.Open(Path.Combine(plainFile, "Lorvane"));
            Assert.False(string.IsNullOrEmpty(problem));
            Assert.Null(LogFile.Path);
            Log.Info("still heard");
            Assert.Contains("still heard", heard);
        }
        finally
        {
            // The event is static, so a handler left on it would go on hearing later tests.
            Log.Written -= Hear;
        }
    }
}
