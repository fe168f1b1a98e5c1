/*
 * Drives the training window on the drawing host, from its meditation button to the panel of
 * trips. A test opens the window through OpenTraining, which loads a town from a showcase save,
 * then acts with clicks and frames and reads the state back inside On. Cells turns the children of
 * the trip list into the grids the trip tests click. Time passes only as frames are run, so the
 * frame counts between clicks and assertions are part of what is tested.
 */
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Estates;

public class TrainingWindowTests(GpuHost host) : EstateWindowTest(host)
{
    /// <summary>
    /// The change is applied to the base save before the town loads, so the window already finds
    /// the altered state when it opens. Two frames run before the window is handed over.
    /// </summary>
    private LiLianWindow OpenTraining(Action<SaveData>? change = null)
    {
        LoadTown(() =>
        {
            var save = EstateShowcase.BaseSave();
            change?.Invoke(save);
            return save;
        });
        var window = On(() => LiLianWindow.Open()!);
        Host.Frames(2);
        return window;
    }

    /// <summary>
    /// Cells already marked for destruction can still hang under the list, so they are left out;
    /// otherwise the count and the indexes could include stale ones. ToList runs the query inside
    /// On rather than later in the test.
    /// </summary>
    private List<LiLianGrid> Cells(LiLianWindow w) =>
        On(() => w.lilianTrans.Children.Where(c => !c.IsDestroyPending).Select(c => c.GetBehaviour<LiLianGrid>()!).ToList());

    [Fact]
    public void Meditation_started_with_the_button_gives_its_first_step_ten_seconds_later_and_shows_the_gain()
    {
        var w = OpenTraining();
        Assert.Equal(("修行速度：(41-58)经验/10秒", ""), On(() => (w.xiuxingSpeedText.Text, w.xiuxingTimeText.Text)));
        Click(w.xiuxingBtn);
        // The 18 steps of ten seconds make 180 seconds, which is why the label reads 179 after the
        // 60 frames that follow.
        Assert.Equal((18, false), On(() => (L.XiuXingTimes, w.xiuxingBtn.Node.ActiveSelf)));
        int exp = On(() => GameManager.Player.Exp);
        Host.Frames(60);
        Assert.Equal("剩余时间：179秒", On(() => w.xiuxingTimeText.Text));
        Assert.False(On(() => w.xiuxingGetText.Node.ActiveSelf));
        // Together with the 60 frames before, this makes 605, just past ten seconds at 60 frames a
        // second: one step is paid and 17 remain.
        Host.Frames(545);
        Assert.Equal(17, On(() => L.XiuXingTimes));
        int gained = On(() => GameManager.Player.Exp) - exp;
        // The label shows 41-58 but the upper number is never drawn, so the largest gain is 57.
        // InRange includes both ends.
        Assert.InRange(gained, 41, 57);
        Assert.Equal(($"+{gained}经验", true), On(() => (w.xiuxingGetText.Text, w.xiuxingGetText.Node.ActiveSelf)));
        Assert.Equal(5, On(() => L.MaoXianExp));
        Screenshot("training-meditation-gain");
        // The gain fades after a while; the meditation goes on.
        Host.Frames(150);
        Assert.False(On(() => w.xiuxingGetText.Node.ActiveSelf));
    }

    [Fact]
    public void A_trip_is_started_through_its_question_and_another_replaces_it_through_its_own()
    {
        var w = OpenTraining();
        Assert.False(On(() => w.PanelLilian.ActiveSelf));
        Click(w.lilianBtn);
        Assert.True(On(() => w.PanelLilian.ActiveSelf));
        var cells = Cells(w);
        Assert.Equal(On(() => GameManager.GameDataIn.LiLianMission!.Length), cells.Count);
        Assert.Equal("要求:冒险等级(江湖高手)，角色等级15级", On(() => cells[3].rewardText.Text));
        Assert.Equal("奖励:冒险点数*5,冒险经验*10", On(() => cells[0].rewardText.Text));

        Click(cells[0].startBtn);
        Assert.Equal(LiLianGrid.StartQuestion, Confirm());
        // Mission ids count from one and cells from zero: cells[0] starts mission 1, and cells[2]
        // below starts mission 3.
        Assert.Equal((true, 1), On(() => (L.IsLiLianStart, L.LiLianCurrentMission)));
        Host.Frames(2);
        Assert.Equal((true, true, "结束时间：04:59"), On(() => (cells[0].stateObj.ActiveSelf, cells[0].timeSlider.Node.ActiveSelf, cells[0].timeText.Text)));
        // The running trip's button asks nothing and changes nothing.
        Click(cells[0].startBtn);
        Host.Frames(2);
        Assert.Null(Popup<ConfirmWindow>());

        Click(cells[2].startBtn);
        Assert.Equal(LiLianGrid.ReplaceQuestion, Confirm());
        Host.Frames(2);
        Assert.Equal(3, On(() => L.LiLianCurrentMission));
        Assert.Equal((false, true), On(() => (cells[0].stateObj.ActiveSelf, cells[2].stateObj.ActiveSelf)));
        Screenshot("training-trip");

        // A trip out of reach asks, and then refuses.
        Click(cells[3].startBtn);
        Confirm();
        // Mission 3 is still the current one, so a refused start leaves the running trip in place.
        Assert.Equal(3, On(() => L.LiLianCurrentMission));
    }

    [Fact]
    public void The_help_and_the_trade_button_answer()
    {
        var w = OpenTraining();
        Click(w.helpBtn);
        Host.Frames(2);
        Assert.Equal(On(LiLianWindow.HelpText), BigTip());
        Click(w.duihuanBtn);
        Host.Frames(1);
        Assert.True(On(() => w.Node.ActiveSelf));
    }

    [Fact]
    public void A_closed_window_and_its_cells_stop_listening_to_the_ticker()
    {
        // The save holds a running trip, so the window opens with mission 1 already under way.
        var w = OpenTraining(s => (s.LiLian.IsLiLianStart, s.LiLian.LiLianCurrentMission, s.LiLian.LiLianEndTime) = (true, 1, RealClock.After(100)));
        var ticker = On(() => LiLianMgr.Instance!);
        Click(w.lilianBtn);
        // The window itself holds the one experience listener, and each trip cell adds one to the
        // trip event, hence the mission count.
        Assert.Equal((1, On(() => GameManager.GameDataIn.LiLianMission!.Length)), On(() => (ticker.OnGetExp.Count, ticker.OnLiLianMiss.Count)));
        On(() => w.Node.GetBehaviour<UISimpleBackground>()!.Close());
        // Closing takes some frames, so the listeners are counted only after 30 of them.
        Host.Frames(30);
        Assert.Equal((0, 0), On(() => (ticker.OnGetExp.Count, ticker.OnLiLianMiss.Count)));
    }
}
