using System.Security.Cryptography;
using System.Text;
using Lorvane.Platform;
using Newtonsoft.Json;

namespace Lorvane;

/// <summary>What became of a read or write of a slot or the settings file.</summary>
public enum SaveFileStatus
{
    Ok = 0,

    /// <summary>The name is neither one of the twelve slots nor the settings file; nothing was touched.</summary>
    InvalidName = 1,

    /// <summary>There is no such file.</summary>
    Missing = 2,

    /// <summary>The file could not be read or deciphered: bad Base64, a wrong length, bad padding, not UTF-8.</summary>
    Unreadable = 3,

    /// <summary>The file deciphered, but its text is not a document of the expected record.</summary>
    NotASave = 4,

    /// <summary>The document could not be written; the old file, if any, is untouched.</summary>
    WriteFailed = 5,
}

/// <summary>
/// The enciphered file format shared by the slots and the settings file. Failures come back as a
/// status instead of an exception, so a damaged file never takes the game down; messages name the
/// file and the kind of failure, never the key or the deciphered text.
/// </summary>
internal static class SaveFile
{
    public const string UnwritableNotice = "存档目录无法写入，本次游戏无法存档：";

    /// <summary>The data folder the player was last told cannot be written, so each such folder is told once.</summary>
    private static string? toldUnwritable;

    public static SaveFileStatus Read(string name, out string? text)
    {
        text = null;
        if (!GameManager.IsSaveFileName(name)) return SaveFileStatus.InvalidName;
        string path = GameManager.FullSavePath(name);
        var files = Services.Files.DataFiles;
        if (!files.Exists(path)) return SaveFileStatus.Missing;
        try
        {
            text = UtilityHelper.DecipherBytes(files.ReadAllBytes(path), () => files.ReadAllBytes(path));
            return SaveFileStatus.Ok;
        }
        catch (Exception ex) when (ex is FileNotFoundException or DirectoryNotFoundException)
        {
            return SaveFileStatus.Missing;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or FormatException
                                       or CryptographicException or DecoderFallbackException)
        {
            return SaveFileStatus.Unreadable;
        }
    }

    /// <summary>Writes the record's document; the old file stays whole when anything fails.</summary>
    public static SaveFileStatus Write<T>(string name, T value)
    {
        if (!GameManager.IsSaveFileName(name))
        {
            Log.Error("refused to write a file that is neither a save slot nor the settings file");
            return SaveFileStatus.InvalidName;
        }
        string path = GameManager.FullSavePath(name);
        var files = Services.Files.DataFiles;
        if (Path.GetDirectoryName(path) is { } folder && !files.FolderExists(folder))
        {
            TellUnwritable(folder);
            return SaveFileStatus.WriteFailed;
        }
        try
        {
            files.Replace(path, UtilityHelper.Utf8Bom, UtilityHelper.EncipherDocument(value));
            return SaveFileStatus.Ok;
        }
        catch (JsonException ex)
        {
            // The message names the member and the value that no document can hold, never the document.
            Log.Error($"'{name}' could not be written as a document ({ex.GetType().Name}: {ex.Message}); the previous file is kept", ex);
            return SaveFileStatus.WriteFailed;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"writing '{name}' failed ({ex.GetType().Name}: {ex.Message}); the previous file is kept", ex);
            return SaveFileStatus.WriteFailed;
        }
    }

    /// <summary>
    /// A data folder that could not be made (a read-only home, a full disk) fails every write the same
    /// way: the player hears it once, with the folder, and the game runs on without saving.
    /// </summary>
    private static void TellUnwritable(string folder)
    {
        if (toldUnwritable == folder) return;
        toldUnwritable = folder;
        Log.Warning($"the data folder {folder} cannot be made: saves and settings are not written this run");
        MessageHelper.ShowInfo(UnwritableNotice + folder, 3);
        MessageHelper.MessageShow(UnwritableNotice + folder);
    }
}
