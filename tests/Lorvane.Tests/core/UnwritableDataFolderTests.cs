using Lorvane.Tests.Support;

namespace Lorvane.Tests.Core;

/// <summary>
/// The built program on a data folder that cannot be made (here a file stands where the folder
/// should be, as a read-only home or a full disk refuses it): the title menu comes up, a new game
/// starts, and the failed auto-save is told once instead of stopping anything.
/// </summary>
public class UnwritableDataFolderTests : PlayFolderTest
{
    [Fact]
    public void The_title_menu_comes_up_and_a_new_game_runs_without_saving()
    {
        string data = PlayProcess.DataFolder(folder);
        Directory.Delete(data);
        File.WriteAllText(data, "not a folder");

        var (code, error) = PlayProcess.Run(folder, string.Join('\n',
            "wait-text 新游戏 1800",
            "click 新游戏",
            "wait-window StartWindow 1800",
            "click 开始",
            "wait-text 取消 300",
            "click 取消",
            "wait-text 欢迎来到Lorvane 1800",
            "wait-text 存档目录无法写入 600",
            "wait 30",
            ""));

        Assert.True(code == 0, error);
        Assert.DoesNotContain("[Error]", error);
        Assert.Single(error.Split('\n'), line => line.Contains("saves and settings are not written", StringComparison.Ordinal));
        Assert.Equal("not a folder", File.ReadAllText(data));
    }
}
