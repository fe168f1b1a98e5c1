namespace Lorvane.Platform;

/// <summary>
/// Writes a file so that a crash or power loss at any moment leaves either the old file or the new
/// one, never a half-written one: the bytes go to a temporary file in the same folder, are flushed
/// to the disk, and the temporary file then replaces the old one in a single rename.
/// </summary>
public static class SafeFile
{
    private const string TempSuffix = ".tmp";

    /// <summary>Runs after the temporary file is on disk and before it replaces the target; tests fail it here.</summary>
    internal static Action<string, string>? BeforeReplace { get; set; }

    /// <summary>Replaces the file at path with the prefix followed by the body.</summary>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> prefix, ReadOnlySpan<byte> body)
    {
        string full = Path.GetFullPath(path);
        string folder = Path.GetDirectoryName(full) ?? throw new ArgumentException("the path has no folder", nameof(path));
        Directory.CreateDirectory(folder);
        RemoveStaleTemps(folder, Path.GetFileName(full));
        // The same folder keeps the rename on one file system, where it is atomic.
        string temp = $"{full}.{Guid.NewGuid():N}{TempSuffix}";
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.None))
            {
                stream.Write(prefix);
                stream.Write(body);
                stream.Flush(flushToDisk: true);
            }
            BeforeReplace?.Invoke(temp, full);
            File.Move(temp, full, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>
    /// A process killed between writing and renaming leaves its temporary file behind; the next write
    /// of the same file clears them, so they never pile up. Only temporaries of this one file are touched.
    /// </summary>
    private static void RemoveStaleTemps(string folder, string fileName)
    {
        try
        {
            foreach (string stale in Directory.EnumerateFiles(folder, fileName + ".*" + TempSuffix)) TryDelete(stale);
        }
        catch (IOException)
        {
            // Clearing is a courtesy; the write itself does not depend on it.
        }
        catch (UnauthorizedAccessException)
        {
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
