using System.Collections.Concurrent;

namespace Lorvane.Platform;

/// <summary>
/// Where the saves and the settings file live: the disk for the game, memory for a headless run
/// that must never wait on a disk. Paths are full paths under the data folder.
/// </summary>
public interface IDataFiles
{
    /// <summary>Makes the folder if it is not there; false when it cannot be made.</summary>
    bool MakeFolder(string folder);

    bool FolderExists(string folder);

    bool Exists(string path);

    /// <summary>The file's bytes; a missing file throws <see cref="FileNotFoundException"/>.</summary>
    byte[] ReadAllBytes(string path);

    /// <summary>Replaces the file with the prefix followed by the body, whole or not at all.</summary>
    void Replace(string path, ReadOnlySpan<byte> prefix, ReadOnlySpan<byte> body);

    void Delete(string path);
}

/// <summary>The files on the disk; every replacement is made safe against crashes by <see cref="SafeFile"/>.</summary>
public sealed class DiskDataFiles : IDataFiles
{
    public static readonly DiskDataFiles Instance = new();

    private DiskDataFiles()
    {
    }

    public bool MakeFolder(string folder)
    {
        Directory.CreateDirectory(folder);
        return true;
    }

    public bool FolderExists(string folder) => Directory.Exists(folder);

    public bool Exists(string path) => File.Exists(path);

    public byte[] ReadAllBytes(string path) => File.ReadAllBytes(path);

    public void Replace(string path, ReadOnlySpan<byte> prefix, ReadOnlySpan<byte> body) => SafeFile.WriteAllBytes(path, prefix, body);

    public void Delete(string path) => File.Delete(path);
}

/// <summary>
/// Files held in memory for the life of the object: a replacement is one swap of the held bytes, so
/// a reader sees the old file or the new one. Every folder exists.
/// </summary>
public sealed class MemoryDataFiles : IDataFiles
{
    private readonly ConcurrentDictionary<string, byte[]> files = new(StringComparer.Ordinal);

    public bool MakeFolder(string folder) => true;

    public bool FolderExists(string folder) => true;

    public bool Exists(string path) => files.ContainsKey(Path.GetFullPath(path));

    public byte[] ReadAllBytes(string path) =>
        files.TryGetValue(Path.GetFullPath(path), out var bytes) ? (byte[])bytes.Clone() : throw new FileNotFoundException("no such file", path);

    public void Replace(string path, ReadOnlySpan<byte> prefix, ReadOnlySpan<byte> body)
    {
        byte[] bytes = new byte[prefix.Length + body.Length];
        prefix.CopyTo(bytes);
        body.CopyTo(bytes.AsSpan(prefix.Length));
        files[Path.GetFullPath(path)] = bytes;
    }

    public void Delete(string path) => files.TryRemove(Path.GetFullPath(path), out _);

    /// <summary>The full paths of the files held, in no order.</summary>
    public IEnumerable<string> Paths => files.Keys;
}
