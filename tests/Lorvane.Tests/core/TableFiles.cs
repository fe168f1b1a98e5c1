using Lorvane.Platform;

namespace Lorvane.Tests.Core;

/// <summary>The shipped content with some tables replaced by test texts (null removes a table).</summary>
public sealed class TableFiles(IFileSystem inner) : IFileSystem
{
    private readonly Dictionary<string, string?> overrides = new();
    private readonly Dictionary<string, byte[]> bytes = new();

    public string this[string path]
    {
        set => overrides[path] = value;
    }

    public void Remove(string path) => overrides[path] = null;

    /// <summary>Replaces a table by bytes as a file would hold them, UTF-8 or not.</summary>
    public void SetBytes(string path, byte[] content) => bytes[path] = content;

    public string PersistentDataPath => inner.PersistentDataPath;

    public IDataFiles DataFiles => inner.DataFiles;

    public string StreamingAssetsPath => inner.StreamingAssetsPath;

    public string ContentPath => inner.ContentPath;

    public string? LoadResourceText(string path) =>
        overrides.TryGetValue(path, out var text) ? text : inner.LoadResourceText(path);

    public byte[]? LoadResourceBytes(string path)
    {
        if (bytes.TryGetValue(path, out var content)) return content;
        if (overrides.TryGetValue(path, out var text)) return text is null ? null : System.Text.Encoding.UTF8.GetBytes(text);
        return inner.LoadResourceBytes(path);
    }

    /// <summary>Installs the files as the game's and returns them for editing.</summary>
    public static TableFiles Install()
    {
        var files = new TableFiles(Services.Files);
        Services.Files = files;
        return files;
    }
}
