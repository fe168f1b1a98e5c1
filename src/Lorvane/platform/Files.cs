namespace Lorvane.Platform;

/// <summary>The folders and files the game reads and writes.</summary>
public interface IFileSystem
{
    /// <summary>
    /// The folder the game keeps its saves, settings and log in; created on first use. A folder that
    /// cannot be made (a read-only home, a full disk) is still named: reads there find nothing and
    /// writes fail where they are made, so the game runs on without its saves.
    /// </summary>
    string PersistentDataPath { get; }

    /// <summary>The folder of pictures, sounds and bundles shipped beside the program.</summary>
    string StreamingAssetsPath { get; }

    /// <summary>The content folder shipped beside the program (Resources, Charts, Fonts, StreamingAssets).</summary>
    string ContentPath { get; }

    /// <summary>
    /// A text resource by its path under Resources without extension ("Data/Item", "Books/…"),
    /// or null when there is none. Only shipped files are found: the path is looked up in an index
    /// of the folder, never joined onto it.
    /// </summary>
    string? LoadResourceText(string path);

    /// <summary>
    /// A resource's bytes as the file holds them, for readers that must refuse what is not UTF-8 (the
    /// tables); null when there is none. A source that holds only texts gives their UTF-8.
    /// </summary>
    byte[]? LoadResourceBytes(string path) => LoadResourceText(path) is { } text ? System.Text.Encoding.UTF8.GetBytes(text) : null;

    /// <summary>Whether a text resource of that path is shipped, looked up as LoadResourceText looks.</summary>
    bool HasResource(string path) => LoadResourceText(path) is not null;

    /// <summary>What holds the files of the data folder (saves, settings): the disk unless told otherwise.</summary>
    IDataFiles DataFiles => DiskDataFiles.Instance;
}

public sealed class DiskFileSystem : IFileSystem
{
    public const string DataDirVariable = "LORVANE_DATA_DIR";

    private readonly string dataPath;
    private Dictionary<string, string>? resourceIndex;
    private bool toldUnwritable;

    /// <summary>The content folder and the data folder; the data folder's files held by dataFiles (the disk by default).</summary>
    public DiskFileSystem(string contentPath, string dataPath, IDataFiles? dataFiles = null)
    {
        ContentPath = contentPath;
        this.dataPath = dataPath;
        DataFiles = dataFiles ?? DiskDataFiles.Instance;
    }

    public IDataFiles DataFiles { get; }

    /// <summary>The content beside the program and the user's data folder (or LORVANE_DATA_DIR).</summary>
    public static DiskFileSystem ForProgram() => new(FindContent(), DefaultDataPath());

    public static string DefaultDataPath()
    {
        string? overridden = Environment.GetEnvironmentVariable(DataDirVariable);
        if (!string.IsNullOrWhiteSpace(overridden)) return Path.GetFullPath(overridden);
        // On Linux this honours XDG_DATA_HOME and falls back to ~/.local/share.
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData,
            Environment.SpecialFolderOption.DoNotVerify), "Lorvane");
    }

    private static string FindContent()
    {
        string beside = Path.Combine(AppContext.BaseDirectory, "content");
        return Directory.Exists(beside) ? beside : Path.GetFullPath("content");
    }

    public string ContentPath { get; }

    public string PersistentDataPath
    {
        get
        {
            try
            {
                DataFiles.MakeFolder(dataPath);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                if (!toldUnwritable) Log.Warning($"the data folder {dataPath} cannot be made ({ex.Message}): nothing can be saved this run");
                toldUnwritable = true;
            }
            return dataPath;
        }
    }

    public string StreamingAssetsPath => Path.Combine(ContentPath, "StreamingAssets");

    public string ResourcesPath => Path.Combine(ContentPath, "Resources");

    public string? LoadResourceText(string path)
    {
        resourceIndex ??= BuildIndex(ResourcesPath);
        return resourceIndex.TryGetValue(path.Replace('\\', '/'), out var file) ? File.ReadAllText(file) : null;
    }

    public byte[]? LoadResourceBytes(string path)
    {
        resourceIndex ??= BuildIndex(ResourcesPath);
        return resourceIndex.TryGetValue(path.Replace('\\', '/'), out var file) ? File.ReadAllBytes(file) : null;
    }

    public bool HasResource(string path)
    {
        resourceIndex ??= BuildIndex(ResourcesPath);
        return resourceIndex.ContainsKey(path.Replace('\\', '/'));
    }

    /// <summary>Forget the index, so files added since are found (content tools and tests).</summary>
    public void Refresh() => resourceIndex = null;

    private static Dictionary<string, string> BuildIndex(string root)
    {
        var index = new Dictionary<string, string>(StringComparer.Ordinal);
        if (!Directory.Exists(root)) return index;
        foreach (var file in Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories))
        {
            string relative = Path.GetRelativePath(root, file).Replace('\\', '/');
            string key = Path.ChangeExtension(relative, null)!;
            // Two files that differ only by extension: the first found wins, like any resource look-up.
            index.TryAdd(key, file);
        }
        return index;
    }
}
