using Lorvane.Tests.Support;

namespace Lorvane.Tests.World;

/// <summary>
/// The built program played from a script that clicks cells by the name they show: a bag cell and a
/// gift cell, each caption drawn under its cell's button.
/// </summary>
public class CellCaptionPlayTests : PlayFolderTest
{
    [Fact]
    public void A_script_clicks_a_bag_cell_and_a_gift_cell_by_their_items_name()
    {
        var save = UtilityHelper.Deserialize<SaveData>(WorldShowcase.FixtureSave());
        save.Character.ItemList.Add(new ItemSave { Name = Dish, Num = 3 });
        WriteSlot(save);
        var (code, error) = PlayProcess.Run(folder, string.Join('\n',
            "wait-text 新游戏",
            "click 读取",
            "wait-window SaveWindow",
            "click 档1",
            "wait-text 欢迎来到Lorvane 1800",
            "wait 60",
            "click 物品",
            "wait-window ItemWindow 120",
            "wait 10",
            "click " + Dish,
            "wait-window BoxWindow 120",
            "click PopupBackground",
            "wait 10",
            "click 关闭",
            "wait 30",
            "click 王大婶",
            "wait-window InteractWindow 120",
            "click 送礼",
            "wait-window GiftWindow 120",
            "wait 10",
            "click " + Dish,
            "wait 30",
            ""));
        Assert.True(code == 0, error);
        string log = File.ReadAllText(Path.Combine(PlayProcess.DataFolder(folder), "Lorvane.log"));
        // The gift was given: the person's affection moved.
        Assert.Contains("王大婶好感度", log);
    }

    private const string Dish = "红烧肉";
}
