using Lorvane.Tests.Support;

namespace Lorvane.Tests.Trade;

/// <summary>
/// The built program played from the scene through the traders of 青石镇: coupons, points and money from the
/// test window, the smith's five-piece blind box revealed to the end, an exchange with 小宝, a five-spin of
/// 夏轻荷's wheel and a paper bought from 江湖中人.
/// </summary>
public class PrizePlayTests : PlayFolderTest
{
    private static readonly string[] Start =
    {
        "wait-text 新游戏", "key LeftShift+F5", "click 读取", "wait-window SaveWindow", "click 档1", "wait-text 欢迎来到Lorvane 1800", "wait 60",
        "key LeftShift+G", "wait-window Test 120", "click money", "click input2", "type 1500", "click shenbing",
        "click input1", "type 寻宝券", "click item", "click closeBtn", "wait 30",
    };

    // A detail panel and the large text panel close by a click beside them, which a script cannot give, so
    // each run ends on one of them.
    private static readonly string[] BoxPaperWheel =
    {
        "click 铁匠铺老板", "wait-window InteractWindow 120", "click 装备盲盒", "wait-window EquipShopWindow 120", "click fiveToggle",
        "click equipBtn", "wait 20", "screenshot box-flight.png", "wait 60", "screenshot box-revealed.png", "click continueBtn", "wait 80",
        "click continueBtn", "wait 10", "screenshot box-done.png", "click closeBtn", "wait 30",
        "click 江湖中人", "wait-window InteractWindow 120", "click 打听江湖消息",
        "wait 40", "click ClickArea", "wait 40", "click ClickArea", "wait 40", "click ClickArea",
        "wait-window NewspaperWindow 240", "wait 40", "screenshot paper.png", "click closeBtn", "wait 30",
        "click 夏轻荷", "wait-window InteractWindow 120", "click 寻宝", "wait-window LuckyWindow 120", "click fiveBtn", "wait 30",
        "screenshot wheel-turning.png", "wait-text 本次收获： 1200", "screenshot wheel-summary.png",
    };

    private static readonly string[] Exchange =
    {
        "click 木屋", "wait 60", "click 院子", "wait 60", "click ClickArea", "wait 40", "click ClickArea", "wait 40", "click 小宝", "wait-window InteractWindow 120", "click 兑换装备", "wait-window DuiHuanWindow 120", "click Add",
        "wait-window DuiHuanChoose 120", "click duihuanBtn0", "wait 60", "screenshot exchange.png",
    };

    private void Play(string[] steps, params string[] shots)
    {
        var save = UtilityHelper.Deserialize<SaveData>(WorldShowcase.FixtureSave());
        save.Character.Level = 25;
        WriteSlot(save);
        var (code, error) = PlayProcess.Run(folder, string.Join('\n', Start.Concat(steps)) + "\n");
        Assert.True(code == 0, error);
        foreach (var shot in shots) Assert.True(File.Exists(Path.Combine(folder, shot)), shot);
        string log = File.ReadAllText(Path.Combine(PlayProcess.DataFolder(folder), "Lorvane.log"));
        Assert.DoesNotContain("[Error]", log);
        // What was typed into the test window went in once.
        Assert.Contains("神兵点数+1500", log);
        Assert.Contains("寻宝券*1500", log);
    }

    [Fact]
    public void The_blind_box_the_first_paper_and_a_five_spin_are_played_from_the_scene() =>
        Play(BoxPaperWheel, "box-flight.png", "box-revealed.png", "box-done.png", "paper.png", "wheel-turning.png", "wheel-summary.png");

    [Fact]
    public void An_exchange_is_played_from_the_scene() => Play(Exchange, "exchange.png");
}
