using Lorvane.Tests.Support;

namespace Lorvane.Tests.Ui;

/// <summary>The built program played from a script: the title's load button, a slot, the main scene, and Esc's question there.</summary>
public class SavePlayTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "lorvane-play", Guid.NewGuid().ToString("N"));

    public SavePlayTests() => Directory.CreateDirectory(PlayProcess.DataFolder(folder));

    [Fact]
    public void A_slot_loaded_from_the_title_shows_the_scene_and_Esc_asks_there_each_time()
    {
        var save = UtilityHelper.Deserialize<SaveData>(WorldShowcase.FixtureSave());
        UtilityHelper.WriteBytes(UtilityHelper.EncipherDocument(save), Path.Combine(PlayProcess.DataFolder(folder), "档1.json"));
        var (code, error) = PlayProcess.Run(folder, string.Join('\n',
            "wait-text 新游戏",
            "click 读取",
            "wait-window SaveWindow",
            "wait-text 6级",
            "screenshot title-load.png",
            "click 档1",
            "wait-text 欢迎来到Lorvane 1800",
            "screenshot scene.png",
            "key Escape",
            "wait-text 退出确认 60",
            "click 取消",
            "wait 5",
            "key Escape",
            "wait-text 退出确认 60",
            "screenshot quit.png",
            ""));
        Assert.True(code == 0, error);
        foreach (var shot in new[] { "title-load.png", "scene.png", "quit.png" }) Assert.True(File.Exists(Path.Combine(folder, shot)), shot);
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
