using Lorvane.Tests.Support;

namespace Lorvane.Tests.World;

/// <summary>The built program played from a new game: out of the hut to the smith's counter and the forge, then to the inn's bookshelf.</summary>
public class ServicesPlayTests : PlayFolderTest
{
    [Fact]
    public void A_new_hero_reaches_the_forge_through_the_smith_and_tries_the_bookshelf()
    {
        var (code, error) = PlayProcess.Run(folder, string.Join('\n',
            "wait-text 新游戏",
            "click 新游戏",
            "wait-window StartWindow 2000",
            "wait 10",
            "click 开始",
            "wait-text 取消 60",
            "click 取消",
            "wait 120",
            "click 返回",
            "wait 60",
            "click 铁匠铺老板",
            "wait-window InteractWindow 120",
            "click 打造",
            "wait-window EquipFunction",
            "screenshot counter.png",
            "click makeBtn",
            "wait-window MakeWindow",
            "screenshot forge.png",
            "click closeBtn",
            "wait 30",
            "click 迎福客栈",
            "wait 60",
            "click 书架",
            "wait-window InteractWindow 120",
            "click 偷偷“拿”本书",
            // The narrator tells the theft's end, whichever it was.
            "wait-text 旁白 120",
            "screenshot theft.png",
            ""));
        Assert.True(code == 0, error);
        Assert.True(File.Exists(Path.Combine(folder, "forge.png")));
        Assert.True(File.Exists(Path.Combine(folder, "theft.png")));
    }
}
