namespace Lorvane.Tests.Support;

/// <summary>A test that plays the built program in a folder of its own, with its data folder made and the whole folder removed after.</summary>
public abstract class PlayFolderTest : IDisposable
{
    protected readonly string folder = Path.Combine(Path.GetTempPath(), "lorvane-play", Guid.NewGuid().ToString("N"));

    /// <summary>The title's steps to the load window, where a script then picks its slot.</summary>
    protected static readonly string[] ToLoadWindow = { "wait-text 新游戏", "key LeftShift+F5", "click 读取", "wait-window SaveWindow" };

    protected PlayFolderTest() => Directory.CreateDirectory(PlayProcess.DataFolder(folder));

    /// <summary>Writes a save into a slot of the data folder, enciphered as the game writes it.</summary>
    protected string WriteSlot(SaveData save, string slot = "档1")
    {
        string path = Path.Combine(PlayProcess.DataFolder(folder), slot + ".json");
        UtilityHelper.WriteBytes(UtilityHelper.EncipherDocument(save), path);
        return path;
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(folder, true);
        }
        catch (IOException)
        {
            // A file still open on a slow disk; the temp folder is cleaned by the system.
        }
        GC.SuppressFinalize(this);
    }
}
