using Lorvane.Tests.Support;

namespace Lorvane.Tests.World;

/// <summary>The built program played from a saved game in 青石镇: the smith's counter and the forge, then the inn's bookshelf.</summary>
public class ServicesPlayTests : PlayFolderTest
{
    [Fact]
    public void A_hero_in_town_reaches_the_forge_through_the_smith_and_tries_the_bookshelf()
    {
        WriteSlot(UtilityHelper.Deserialize<SaveData>(WorldShowcase.FixtureSave()));
        var (code, error) = PlayProcess.Run(folder, string.Join('\n',
            "wait-text 新游戏",
            "key LeftShift+F5",
            "click 读取",
            "wait-window SaveWindow",
            "click 档1",
            "wait-text 欢迎来到Lorvane 1800",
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
