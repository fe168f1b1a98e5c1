/*
 * Plays the built program in its own process from a script of one command per line. A test writes
 * any slot it needs into the play folder first, runs the script through PlayProcess.Run, and then
 * judges the exit code and the files left behind: screenshots, slots and the log.
 */
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Ui;

/// <summary>The built program played from a script: the title's load button, a slot, the main scene, and Esc's question there.</summary>
public class SavePlayTests : PlayFolderTest
{
    [Fact]
    public void A_slot_loaded_from_the_title_shows_the_scene_and_Esc_asks_there_each_time()
    {
        // The slot must be on disk before the program starts, as the script picks it from the
        // title's load window.
        WriteSlot(UtilityHelper.Deserialize<SaveData>(WorldShowcase.FixtureSave()));
        // Esc is pressed twice with a cancel between, so the second wait fails if the first
        // question left something behind that blocks the next.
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
        // The error text is the assertion's message, so a failed script tells why.
        Assert.True(code == 0, error);
        foreach (var shot in new[] { "title-load.png", "scene.png", "quit.png" }) Assert.True(File.Exists(Path.Combine(folder, shot)), shot);
    }

    [Fact]
    public void The_menu_saves_over_a_slot_and_loads_it_back_into_the_scene()
    {
        string slot = Path.Combine(PlayProcess.DataFolder(folder), "档1.json");
        // The enciphered bytes are kept, so the slot can be compared with them after the run.
        var fixture = UtilityHelper.EncipherDocument(UtilityHelper.Deserialize<SaveData>(WorldShowcase.FixtureSave()));
        UtilityHelper.WriteBytes(fixture, slot);
        // The script loads the slot, saves over it, closes the save window and the settings, and
        // then loads it again from the menu.
        var (code, error) = PlayProcess.Run(folder, string.Join('\n',
            "wait-text 新游戏",
            "click 读取",
            "wait-window SaveWindow",
            "click 档1",
            "wait-text 欢迎来到Lorvane 1800",
            "click 设置",
            "wait-window SettingsWindow",
            "click 保存游戏",
            "wait-window SaveWindow",
            "click 档1",
            "wait-text 要覆盖存档：档1吗？ 60",
            "click 确定",
            "wait 30",
            "click closeBtn",
            "wait 30",
            "click closeBtn",
            "wait 30",
            "click 设置",
            "wait-window SettingsWindow",
            "click 读取游戏",
            "wait-window SaveWindow",
            "click 档1",
            "wait-text 确定要读取存档：档1吗？ 60",
            "click 确定",
            "wait-text 加载场景中 120",
            "# The old scene's texts stand under the loading bar, so a text alone cannot tell the reload is done.",
            "wait 300",
            "wait-text 欢迎来到Lorvane 1800",
            "screenshot reloaded.png",
            ""));
        Assert.True(code == 0, error);
        Assert.True(File.Exists(Path.Combine(folder, "reloaded.png")));
        // Different bytes show that the game really wrote the slot; the screenshot alone would
        // pass without a save.
        Assert.NotEqual(fixture, File.ReadAllBytes(slot));
        // The world is built again from the slot, and each build greets the player once.
        string log = File.ReadAllText(Path.Combine(PlayProcess.DataFolder(folder), "Lorvane.log"));
        // Split gives one part more than there are greetings: two greetings make three parts, less
        // one is 2.
        Assert.Equal(2, log.Split("message: 欢迎来到Lorvane").Length - 1);
    }

    [Fact]
    public void A_name_typed_by_the_script_is_the_saved_heros_name()
    {
        // The four Back keys empty the field; without them 张 would be added to the name already
        // there.
        var (code, error) = PlayProcess.Run(folder, string.Join('\n',
            "wait-text 新游戏",
            "click 新游戏",
            "wait-window StartWindow 2000",
            "wait 10",
            "click nameInput",
            "# The field starts with a name of four letters.",
            "key Back", "key Back", "key Back", "key Back",
            "type 张",
            "click 开始",
            "wait-text 取消 60",
            "click 取消",
            "wait 120",
            ""));
        Assert.True(code == 0, error);
        // The script never saves by hand, so the name is read from the slot the game writes by
        // itself.
        string slot = Path.Combine(PlayProcess.DataFolder(folder), GameManager.AutoSaveSlot + ".json");
        var saved = UtilityHelper.Deserialize<SaveData>(UtilityHelper.DecipherFile(slot)!);
        Assert.Equal("张", saved.Character.Name);
    }
}
