/*
 * Drives the casino window through its real buttons and dialogs and checks chips, stake, day count
 * and messages against the save. A test first sets the chips it needs, then opens the window, then
 * stakes through StakeTyped, because the start button refuses a game without a stake. Chips live
 * in the bag and the stake in the save's CasinoCoin, so a stake moves the same number from one to
 * the other. The game test accepts either outcome of the bouts, and the last tests cover cashing
 * chips for money and the owner's talk entries.
 */
using Lorvane.Platform;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Trade;

public class CasinoWindowTests(GpuHost host) : MiniGameTest(host)
{
    private SaveData Save => On(() => GameManager.SaveDataRT);

    private int Chips() => On(() => GameManager.Root.ItemNum(CasinoWindow.Chip));

    /// <summary>
    /// Sets an exact count by adding the difference to what is held. Holding 5 and asking for 2
    /// adds -3, so the helper lowers a count as well as raising it.
    /// </summary>
    private void SetChips(int n) => On(() => GameManager.Root.AddItem(CasinoWindow.Chip, n - GameManager.Root.ItemNum(CasinoWindow.Chip), false));

    private CasinoWindow OpenCasino()
    {
        var window = On(() => CasinoWindow.Open()!);
        Host.Frames(2);
        return window;
    }

    /// <summary>
    /// Takes the last matching child that is not waiting to be destroyed, so a dialog opened again
    /// is found instead of the one being closed. Gives null when no such window is open.
    /// </summary>
    private T? Normal<T>() where T : Behaviour => On(() => UIMain.NormalTrans!.Children.Where(c => !c.IsDestroyPending)
        .Select(c => c.GetBehaviour<T>()).LastOrDefault(w => w is not null));

    /// <summary>The stake dialog opened from its button, the number typed and confirmed.</summary>
    private UICommonInput StakeTyped(CasinoWindow window, string number)
    {
        Click(On(() => window.addCoinBtn));
        var dialog = Normal<UICommonInput>()!;
        // Checks that the dialog starts with a stake of 1 on each opening, so a number typed into
        // a refused dialog is not carried into the next.
        Assert.Equal(("下注窗口", "1"), On(() => (dialog.panelTitle.Text, dialog.input.Text)));
        On(() => dialog.input.Text = number);
        Click(On(() => dialog.confirmBtn));
        return dialog;
    }

    [Fact]
    public void Stakes_are_refused_with_the_reason_and_the_dialog_stays_until_one_is_taken()
    {
        SetChips(120);
        var window = OpenCasino();
        Assert.Equal("博弈：猜拳", On(() => window.gameNameText.Text));
        // One stake for each reason to refuse: text that is no number, zero, and 121, which is one
        // more than the 120 chips held.
        foreach (var (typed, told) in new[] { ("abc", "请输入合理数量！"), ("0", "请输入合理数量！"), ("121", "超出最大数量，当前拥有筹码：120") })
        {
            var refused = StakeTyped(window, typed);
            Assert.Equal(told, Notices().Last());
            Assert.False(Closed(refused));
            // A refused dialog stays open, so it is closed by hand and given 30 frames to go
            // before the next round opens its own.
            On(() => UISimpleBackground.Close(refused.Node));
            Host.Frames(30);
        }
        Assert.True(Closed(StakeTyped(window, "60")));
        Assert.Equal((60, 60), (Save.CasinoCoin, Chips()));
        // 50 chips are still in hand, so the limit on the total is what refuses them: 60 + 50 =
        // 110, above 100. Neither stake nor chips may move.
        StakeTyped(window, "50");
        Assert.Equal("下注数量总共不得超过100！", Notices().Last());
        Assert.Equal((60, 60), (Save.CasinoCoin, Chips()));
        Host.Frames(2);
        Assert.Equal("已下注筹码：60", On(() => window.coinText.Text));
    }

    [Fact]
    public void After_two_hundred_won_in_a_day_the_owner_takes_no_stake()
    {
        SetChips(30);
        // Puts the day's winnings at the cap before the window opens. The stake of 10 is then
        // within the 30 chips held, so only the cap can turn it away.
        On(() => GameManager.SaveDataRT.CasinoGetCount = 200);
        var window = OpenCasino();
        StakeTyped(window, "10");
        Assert.Equal(CasinoWindow.CapLine, SpokenLine());
        Assert.Equal((0, 30), (Save.CasinoCoin, Chips()));
    }

    [Fact]
    public void A_game_is_played_bout_by_bout_with_the_pointer_and_a_won_hundred_pays_two_hundred_and_caps_the_day()
    {
        SetChips(100);
        var window = OpenCasino();
        Click(On(() => window.startBtn));
        Assert.Equal("游戏前请先下注！", Notices().Last());
        Assert.True(Closed(StakeTyped(window, "100")));
        Click(On(() => window.startBtn));
        Assert.Equal((true, ""), On(() => (window.isGameStart, window.gameNameText.Text)));
        Assert.Equal("小虾米", On(() => window.playerNameText.Text));
        Assert.Equal("第一回合\n对手0 : 玩家0", On(() => window.turnText.Text));
        // The opening line is drawn from a list, so the test asks only that the shown text is one
        // of its entries.
        Assert.Contains(On(() => window.npcText.Text), On(() => window.npcStartTalks));
        Click(On(() => window.startBtn));
        Assert.Equal("游戏已开始！", Notices().Last());
        int bouts = 0;
        while (On(() => window.isGameStart))
        {
            // Waits for the choice panel or the end of the game, whichever comes first. The limit
            // of 400 frames makes a stuck bout fail the test instead of looping forever.
            Assert.True(Host.FramesUntil(() => window.caiquanChoosePanel.ActiveSelf || !window.isGameStart, 400));
            if (!On(() => window.isGameStart)) break;
            // Goes through the three choice buttons in turn; the button's index must be the choice
            // the window records.
            Click(On(() => window.caiquanBtn[bouts % 3]));
            Assert.Equal(bouts % 3, On(() => window.caiquanChoose));
            StepFor(2f);
            if (bouts == 0) Screenshot("casino-mid-bout");
            Assert.True(Host.FramesUntil(() => window.turnText.Text is "你赢了" or "你输了" || !window.isGameStart, 400));
            bouts++;
        }
        Assert.InRange(bouts, 2, 3);
        // Two bouts won decide the game, which is why it lasts two or three. The draws are not
        // scripted, so the result is read here and the checks below follow it.
        bool won = On(() => window.caiquanPlayerSuccess > 1);
        Assert.Equal(won ? "游戏结束\n恭喜，你赢了！" : "游戏结束\n很遗憾，你输了！", On(() => window.turnText.Text));
        // The whole stake of 100 leaves CasinoCoin either way. A win pays back 200 chips and adds
        // 200 to the day's count, and a loss leaves both at 0.
        Assert.Equal((0, won ? 200 : 0, won ? 200 : 0), (Save.CasinoCoin, Chips(), Save.CasinoGetCount));
        Assert.Equal("已下注筹码：0", On(() => window.coinText.Text));
        // Only a win brings the day's count to 200, so the refusal by the cap can be checked on
        // that path alone.
        if (!won) return;
        StakeTyped(window, "1");
        Assert.Equal(CasinoWindow.CapLine, SpokenLine());
    }

    /// <summary>
    /// The full 25 chips are staked in both cases. Closing before the start leaves CasinoCoin at 25
    /// for a later visit; closing during the game asks first, and confirming brings it to 0.
    /// </summary>
    [Theory]
    [InlineData(false, 25)]
    [InlineData(true, 0)]
    public void Leaving_before_the_game_keeps_the_stake_and_leaving_during_it_loses_the_stake(bool started, int kept)
    {
        SetChips(25);
        var window = OpenCasino();
        StakeTyped(window, "25");
        if (started) Click(On(() => window.startBtn));
        Click(On(() => window.closeBtn));
        if (started)
        {
            var ask = Confirm()!;
            Assert.Equal("游戏正在进行中，确定要退出赌局吗？\n你会失去当前已下注的筹码！", On(() => ask._megText.Text));
            Click(ask._confirmBtn);
        }
        Host.Frames(30);
        Assert.True(Closed(window));
        Assert.Equal(kept, Save.CasinoCoin);
    }

    [Fact]
    public void With_no_person_to_draw_the_owner_plays_and_the_players_name_shows_as_written()
    {
        On(() =>
        {
            // The list of persons is emptied before the window opens, since the opponent's name is
            // already checked right after opening.
            GameManager.SaveDataRT.Npc.Clear();
            GameManager.Player.Name = "<b>阿/飞</b>";
        });
        SetChips(5);
        var window = OpenCasino();
        Assert.Equal(CasinoWindow.Owner, On(() => window.npcName));
        StakeTyped(window, "5");
        Click(On(() => window.startBtn));
        // The name holds tags and a slash, characters that a text with markup could swallow or
        // change. The expected text comes from PersonFeedback.PlainName, so the window must show
        // names through the same rule.
        Assert.Equal(PersonFeedback.PlainName("<b>阿/飞</b>"), On(() => window.playerNameText.Text));
    }

    [Fact]
    public void Cashing_counts_the_chips_again_and_takes_them_before_paying()
    {
        SetChips(0);
        On(CasinoWindow.ExchangeCasino);
        Assert.Equal("你没有筹码可以兑换！", Notices().Last());
        SetChips(5);
        int money = On(() => GameManager.Player.Money);
        On(CasinoWindow.ExchangeCasino);
        var slider = Normal<UICommonSlider>()!;
        // The slider starts at 1 chip, and a chip is worth 1000 money.
        Assert.Equal("兑现：1\n获得：1000金钱", On(() => slider.tipText.Text));
        // Pressed at four fifths of the track: 4 of the 5 chips.
        var rect = On(() => slider.input.ScreenRect);
        // ScreenRect is in screen units while the pointer moves in window units, so the point is
        // converted first.
        Input.MovePointer(On(() => Lorvane.Platform.Ui.UiScreen.ScreenToWindow(new Microsoft.Xna.Framework.Vector2(rect.X + rect.Width * 0.8f, rect.Center.Y))));
        Host.Frames(1);
        Input.PressPointer(Lorvane.Platform.PointerButton.Left);
        Host.Frames(1);
        Input.ReleasePointer(Lorvane.Platform.PointerButton.Left);
        Host.Frames(1);
        Assert.Equal(4f, On(() => slider.input.Value));
        Assert.Equal("兑现：4\n获得：4000金钱", On(() => slider.tipText.Text));
        // The chips drop to 2 while the slider still asks for 4. Confirming must count them again,
        // pay nothing and leave the 2 chips.
        SetChips(2);
        Click(On(() => slider.confirmBtn));
        Assert.Equal((money, 2), (On(() => GameManager.Player.Money), Chips()));
        // The dialog is still open after the refusal. With 2 chips asked for and 2 held, the same
        // button takes both, pays 2 × 1000 and closes the dialog.
        On(() => slider.input.Value = 2);
        Click(On(() => slider.confirmBtn));
        Assert.Equal((money + 2000, 0), (On(() => GameManager.Player.Money), Chips()));
        Assert.True(Closed(slider));
    }

    [Theory]
    [InlineData(0, new[] { "博弈" })]
    [InlineData(1, new[] { "博弈", "兑现" })]
    public void The_owner_offers_the_casino_and_cashing_only_to_a_player_with_chips(int chips, string[] services)
    {
        SetChips(chips);
        var talk = On(() => TalkWindow.Open(CasinoWindow.Owner)!);
        Host.Frames(2);
        // Entry texts can carry markup tags, which are stripped so that the names can be compared
        // whole.
        var texts = On(() => talk.Entries().Select(e => System.Text.RegularExpressions.Regex.Replace(e.Text, "<[^>]*>", "")).ToList());
        // Other talk entries are filtered out, so the test fixes the presence and order of these
        // two services and nothing else the owner offers.
        Assert.Equal(services, texts.Where(t => t is "博弈" or "兑现"));
        Click(On(() => talk.Entries().First(e => e.Text.Contains("博弈"))));
        Host.Frames(2);
        Assert.NotNull(Normal<CasinoWindow>());
    }
}
