using Lorvane.Tests.Support;

namespace Lorvane.Tests.Trade;

/// <summary>
/// The built program played from a script through the mini-games from the scene of 青石镇: 宋师兄's
/// brain challenge (a card stage won after a click, then a puzzle stage after a drag, both finished with
/// the debug panel's "smallgame"), and a game at the casino staked, started and played bout by bout.
/// </summary>
public class MiniGamePlayTests : PlayFolderTest
{
    private void Slot(Action<SaveData>? change = null)
    {
        var save = UtilityHelper.Deserialize<SaveData>(WorldShowcase.FixtureSave());
        change?.Invoke(save);
        WriteSlot(save);
    }

    private static readonly string[] Loaded =
    {
        "wait-text 新游戏",
        "key LeftShift+F5",
        "click 读取",
        "wait-window SaveWindow",
        "click 档1",
        "wait-text 欢迎来到Lorvane 1800",
        "wait 60",
    };

    private string Log() => File.ReadAllText(Path.Combine(PlayProcess.DataFolder(folder), "Lorvane.log"));

    [Fact]
    public void The_brain_challenge_is_taken_up_with_宋师兄_and_its_first_two_stages_are_won()
    {
        Slot();
        var (code, error) = PlayProcess.Run(folder, string.Join('\n', Loaded.Concat(new[]
        {
            "click 宋师兄",
            "wait-window InteractWindow 120",
            "click 最强大脑挑战",
            "wait-text 五关考校眼力与心思",
            "click ClickArea",
            "wait 30",
            "click ClickArea",
            "wait-window ChoiceWindow 120",
            "click 我来试试",
            "wait-text 三十息之内",
            "click ClickArea",
            "wait-window CardGameWindow 120",
            "wait-text 秒 400",
            "click cardBack",
            "wait 10",
            "screenshot cards.png",
            "key LeftShift+G",
            "wait-window Test 120",
            "click smallgame",
            "wait-text 恭喜少侠成功通过第1关 300",
            "click ClickArea",
            "wait 30",
            "click closeBtn",
            "wait 30",
            "click 宋师兄",
            "wait-window InteractWindow 120",
            "click 最强大脑挑战",
            "wait-text 这一关开始了",
            "click ClickArea",
            "wait-window PuzzleWindow 120",
            "wait 130",
            "drag piece0 piece5",
            "wait-text 步数：1/40 60",
            "screenshot puzzle.png",
            "key LeftShift+G",
            "wait-window Test 120",
            "click smallgame",
            "wait-text 冒险成功，花了2步！ 200",
            "click 确定",
            "wait-text 恭喜少侠成功通过第2关 300",
            "screenshot after.png",
            "click ClickArea",
            "wait 30",
            "click closeBtn",
            "wait 30",
            "",
        })));
        Assert.True(code == 0, error);
        foreach (var shot in new[] { "cards.png", "puzzle.png", "after.png" }) Assert.True(File.Exists(Path.Combine(folder, shot)), shot);
        string log = Log();
        Assert.DoesNotContain("[Error]", log);
        Assert.Contains("side notice: 金钱+100", log);
        Assert.Contains("side notice: 金钱+200", log);
    }

    [Fact]
    public void A_stake_of_one_chip_is_played_against_a_drawn_person_bout_by_bout()
    {
        Slot(s => s.Character.ItemList.Add(new ItemSave { Name = CasinoWindow.Chip, Num = 3 }));
        var bouts = Enumerable.Range(0, 3).SelectMany(i => new[]
        {
            $"wait-window caiquanChoosePanel 1200",
            $"click caiquanBtn{i}",
            "wait-text 你 400",
        }).ToList();
        // Best of three ends after two bouts or three, as the draws fall; a script cannot branch, so the
        // shorter game is tried first and the longer one when the opponent took a bout of the two.
        (int Code, string Error) run = (0, "");
        foreach (int played in new[] { 2, 3 })
        {
            run = PlayProcess.Run(folder, string.Join('\n', Loaded.Concat(new[]
            {
                "click 赌场老板",
                "wait-window InteractWindow 120",
                "click 博弈",
                "wait-window CasinoWindow 120",
                "click 下注",
                "wait-window CommonInput 120",
                "click confirmBtn",
                "wait-text 已下注筹码：1 60",
                "click startBtn",
            }).Concat(bouts.Take(3 * played)).Concat(new[]
            {
                "screenshot bout.png",
                "wait-text 游戏结束 1200",
                "screenshot result.png",
                "click 离开",
                "wait 30",
                "",
            })));
            if (run.Code == 0) break;
        }
        var (code, error) = run;
        Assert.True(code == 0, error);
        string log = Log();
        Assert.DoesNotContain("[Error]", log);
        Assert.True(File.Exists(Path.Combine(folder, "result.png")));
    }
}
