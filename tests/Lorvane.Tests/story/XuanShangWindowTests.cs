/*
 * Drives the bounty window on the drawing host over the board that XuanShangShowcase builds.
 * OpenBoard builds the data, lets a test change it and then opens the window; Cells and Look turn
 * the drawn list into values that can be compared. The tests cover how contracts look by state,
 * the paying of finished ones, taking one, and the story mission that waits for a contract to be
 * taken. Cell positions match board positions, so an index such as 3 means the same contract in
 * both.
 */
using Lorvane.Platform;
using Lorvane.Platform.Dialogue;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Story;

public class XuanShangWindowTests(GpuHost host) : BoardWindowTest(host)
{
    /// <summary>
    /// The change passed in runs after the showcase is built and before the window opens, because
    /// the window pays and draws from the data it finds on opening. The two frames let the cells
    /// settle before a test reads them.
    /// </summary>
    private XuanShangWindow OpenBoard(bool canInteract, Action? before = null)
    {
        On(() =>
        {
            XuanShangShowcase.Build();
            before?.Invoke();
        });
        var window = On(() => XuanShangWindow.Open(canInteract)!);
        Host.Frames(2);
        return window;
    }

    /// <summary>
    /// Cells marked for destruction are left out, so that a list rebuilt in the same frame is not
    /// counted twice.
    /// </summary>
    private List<XuanShangGrid> Cells(XuanShangWindow window) =>
        On(() => window.Content.Children.Where(c => !c.IsDestroyPending).Select(c => c.GetBehaviour<XuanShangGrid>()!).ToList());

    /// <summary>
    /// The flags come in the order button, under way, completed; a contract that is free to take
    /// away from the notice board shows none of them.
    /// </summary>
    private (string Target, bool Accept, bool Processing, bool Completed) Look(XuanShangGrid g) =>
        On(() => (g.targetText.Text, g.acceptBtn.Node.ActiveSelf, g.processingObj.ActiveSelf, g.completedObj.ActiveSelf));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_board_shows_each_contract_by_its_state_and_offers_taking_only_at_the_notice_board(bool canInteract)
    {
        var window = OpenBoard(canInteract);
        Screenshot("bounty-" + (canInteract ? "notice-board" : "mission-window"));
        var board = On(() => GameManager.SaveDataRT.Xuanshang.ToList());
        var cells = Cells(window);
        Assert.Equal(board.Count, cells.Count);
        Assert.Equal("悬赏:0天15时", On(() => window.titleText.Text));
        // The showcase has contract 0 under way with 3 counted, 1 and 2 completed, and 3 not yet
        // taken. The target number is read from the data, so the expected text follows whatever
        // the board holds.
        Assert.Equal(("目标数：3/" + board[0].Data[0].Value, false, true, false), Look(cells[0]));
        Assert.Equal(("已完成悬赏", false, false, true), Look(cells[1]));
        Assert.Equal(("已完成悬赏", false, false, true), Look(cells[2]));
        Assert.Equal(("目标数：0/" + board[3].Data[0].Value, canInteract, false, false), Look(cells[3]));
        Assert.Equal("悬赏：" + board[3].Name, On(() => cells[3].nameText.Text));
        Assert.Equal(board[3].Name, On(() => cells[3].iconImg.Sprite?.Name));
    }

    [Fact]
    public void A_contract_finished_since_the_last_look_is_paid_as_it_shows_and_only_once()
    {
        var window = OpenBoard(true, () =>
        {
            var c = GameManager.SaveDataRT.Xuanshang[0];
            // The target is lowered to 10 in both the goal and the result, and the 12 updates of
            // one each are enough to pass it whatever was counted before.
            c.Data[0].Value = c.Result[0].Value = 10;
            for (int i = 0; i < 12; i++) c.UpdateResult(c.Name!, 1);
        });
        var board = On(() => GameManager.SaveDataRT.Xuanshang.ToList());
        // Contracts 0 and 1 are the ones this opening has to pay. Contract 2 also shows as
        // completed but adds nothing to the sum.
        int paid = board[0].Reward.money + board[1].Reward.money;
        Assert.Equal(paid, On(() => GameManager.Player.Money));
        Assert.True(board[0].RewardReceived && board[1].RewardReceived);
        Assert.Equal(("已完成悬赏", false, false, true), Look(Cells(window)[0]));
        // Running the window's set-up again meets the same finished contracts, now marked as
        // rewarded, so the money must stay the same.
        On(() => window.UIInit(true));
        Assert.Equal(paid, On(() => GameManager.Player.Money));
    }

    [Fact]
    public void Taking_a_contract_marks_it_under_way_and_a_tap_tells_what_it_pays()
    {
        var window = OpenBoard(true);
        var cell = Cells(window)[3];
        Click(cell.acceptBtn);
        Assert.Equal((MissionState.ACCEPTED, false, true), On(() => (cell.xuanshangData!.State, cell.acceptBtn.Node.ActiveSelf, cell.processingObj.ActiveSelf)));

        // A tap on the name, not on the button, opens the reward message. Confirming it closes the
        // dialog and leaves the contract untaken.
        var other = Cells(window)[4];
        Click(other.nameText);
        var dialog = On(() => UIMain.PopupTrans!.GetBehaviourInChildren<ConfirmWindow>()!);
        var reward = On(() => other.xuanshangData!.Reward);
        Assert.Equal(("奖励信息", reward.GetOnlyMoneyRewardMeg()), On(() => (dialog._titleText.Text, dialog._megText.Text)));
        Screenshot("bounty-reward");
        Click(dialog._confirmBtn);
        Host.Frames(1);
        Assert.True(On(() => dialog.Node.IsDestroyed));
        Assert.Equal(MissionState.UNACCEPTED, On(() => other.xuanshangData!.State));
    }

    [Fact]
    public void Taking_a_contract_while_the_mission_waits_for_it_goes_on_with_its_conversation()
    {
        var window = OpenBoard(true, () =>
        {
            // The mission is placed at step 1, where it waits for a contract, and the shipped
            // charts are loaded so that taking one can start the real conversation.
            GameManager.SaveDataRT.Mission.Add(new MissionSave { Name = XuanShangData.Mission, Step = 1, MissionState = MissionState.ACCEPTED });
            var layer = UIMain.Instance!.m_NormalTrans;
            var (charts, errors) = ChartLibrary.Load(ChartLibrary.DefaultFolder);
            Assert.Empty(errors);
            DialogMgr.Create(null, charts, SpeechWindowLook.Create(layer), ChoiceWindowLook.Create(layer));
        });
        Click(Cells(window)[4].acceptBtn);
        var speech = On(() => DialogMgr.Instance!.allSpeechWindows.Single());
        foreach (var line in new[] { "你揭下了一张悬赏告示，上面写着目标和赏金。", "做完之后再去看一眼告示栏，赏金自会送到。" })
        {
            Assert.True(Host.FramesUntil(() => speech.IsWaiting));
            Assert.Equal(line, On(() => speech.Text));
            On(() => speech.Click());
        }
        // The step changes after the last line is clicked away, so the test waits for it instead
        // of reading it at once.
        Assert.True(Host.FramesUntil(() => MissionMgr.GetMissionSave(XuanShangData.Mission)!.Step == 2));
        // Only the first contract taken at that step goes on with the mission.
        Click(Cells(window)[3].acceptBtn);
        Host.Frames(3);
        Assert.Equal((2, false), On(() => (MissionMgr.GetMissionSave(XuanShangData.Mission)!.Step, speech.IsWaiting)));
    }
}
