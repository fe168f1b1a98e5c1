/*
 * Opens the mission window over the showcase's save data and checks its tabs, its tips and the
 * buttons that lead in and out of it. OpenWindow builds the showcase before the window, because
 * the lists are drawn from that save. Reads and direct calls on the interface go through On, and a
 * few frames are run after an action so that its effect is in place. A closed or replaced node can
 * remain a child for a while, so the helpers pass over nodes whose destruction is pending.
 */
using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Story;

public class MissionWindowTests(GpuHost host) : BoardWindowTest(host)
{
    private MissionWindow OpenWindow()
    {
        On(() => MissionWindowShowcase.Build());
        var window = On(() => MissionWindow.Open()!);
        Host.Frames(2);
        return window;
    }

    /// <summary>
    /// Gives the cells in the order of the content's children, so comparing the result checks the
    /// sorting as well as the texts.
    /// </summary>
    private List<(string Name, string Type, string Target)> Cells(MissionWindow window) => On(() =>
        window.Content.Children.Where(c => !c.IsDestroyPending).Select(c => c.GetBehaviour<MissionGrid>()!)
            .Select(g => (g.Name.Text, g.Type.Text, g.Target.Text)).ToList());

    /// <summary>
    /// Finds the cell by its save's name rather than by its label; Single makes a missing or
    /// doubled cell fail right here.
    /// </summary>
    private MissionGrid Cell(MissionWindow window, string name) =>
        On(() => window.Content.Children.Where(c => !c.IsDestroyPending).Select(c => c.GetBehaviour<MissionGrid>()!).Single(g => g.save!.Name == name));

    /// <summary>
    /// Closes the last live panel of the popup layer and needs one to be open, since Last throws on
    /// an empty sequence.
    /// </summary>
    private void CloseTip()
    {
        On(() => UISimpleBackground.Close(UIMain.PopupTrans!.Children.Last(c => !c.IsDestroyPending)));
        Host.Frames(2);
    }

    private static string TypeOf(string mission) => MissionMgr.GetOriMission(mission)!.GetMissionTypeColorName();

    [Fact]
    public void The_tabs_list_the_missions_under_way_and_done_by_type_and_time()
    {
        var window = OpenWindow();
        Screenshot("missions-accepted");
        Assert.Equal(new[]
        {
            ("初来乍到", On(() => TypeOf("初来乍到")), "王大婶让你去拜访铁匠老张。"),
            ("山贼令牌", On(() => TypeOf("山贼令牌")), "从后山的山贼身上夺回令牌。"),
            ("合作愉快", On(() => TypeOf("合作愉快")), "在告示栏接下一份悬赏。"),
        }, Cells(window));
        Assert.True(On(() => window.xuanshangBtn.Node.ActiveSelf));

        Click(window.tabs[1]);
        Screenshot("missions-completed");
        Assert.Equal(new[] { "渔梦照清影", "挑水" }, Cells(window).Select(c => c.Name));
        Assert.Equal(On(() => MissionWindow.TargetText(MissionMgr.GetOriMission("挑水"), 0)), Cells(window)[1].Target);

        Click(window.tabs[0]);
        Assert.Equal(3, Cells(window).Count);
        // With no tab switched on, the window falls back to the missions under way. The tabs are
        // set without notice so that their own handlers do not redraw; the explicit UpdateUI does.
        On(() =>
        {
            foreach (var tab in window.tabs) tab.SetIsOnWithoutNotify(false);
            window.UpdateUI();
        });
        Assert.Equal(3, Cells(window).Count);
    }

    [Fact]
    public void A_tap_tells_the_reward_and_the_refresh_time_and_a_long_press_where_the_items_are()
    {
        var window = OpenWindow();
        Click(window.tabs[1]);
        Click(Cell(window, "挑水").button);
        Assert.Equal(On(() => MissionWindow.DetailText(MissionMgr.GetOriMission("挑水")!)), BigTip());
        Assert.Contains("\n任务刷新时间:(19/24)小时", BigTip());
        CloseTip();

        Click(window.tabs[0]);
        var token = Cell(window, "山贼令牌");
        // The button's rectangle is in screen coordinates and the pointer takes window
        // coordinates, so the centre is converted first.
        var at = On(() => UiScreen.ScreenToWindow(token.button.ScreenRect.Center.ToVector2()));
        Input.MovePointer(at);
        Host.Frames(1);
        Input.PressPointer(PointerButton.Left);
        // The press must be held for more than 30 frames to count as long: nothing is open yet
        // here, and after ten more and the release the tip is.
        Host.Frames(30);
        Assert.Null(BigTip());
        Host.Frames(10);
        Input.ReleasePointer(PointerButton.Left);
        Host.Frames(2);
        var item = On(() => InventoryMgr.GetItem("山贼令牌")!);
        Assert.Equal(MissionWindow.AccessHeading + On(() => item.ColorName() + ":" + item.GetAccessStr()) + "\n\n", BigTip());
        Screenshot("missions-access");
        // The release that ended the long press is no tap: only the one panel is open.
        Assert.Equal(1, On(() => UIMain.PopupTrans!.GetBehavioursInChildren<UIBigTip>().Count(t => !t.Node.IsDestroyPending)));
    }

    [Fact]
    public void The_bounty_button_opens_the_board_to_look_at_and_hides_without_an_open_contract()
    {
        var window = OpenWindow();
        Click(window.xuanshangBtn);
        var board = On(() => UIMain.NormalTrans!.GetBehaviourInChildren<XuanShangWindow>());
        Assert.NotNull(board);
        On(() => board!.closeBtn.Click());
        Host.Frames(2);
        On(() =>
        {
            // The button is shown or hidden when the window is drawn, so clearing the contracts
            // needs an UpdateUI before it can be seen.
            GameManager.SaveDataRT.Xuanshang.Clear();
            window.UpdateUI();
        });
        Assert.False(On(() => window.xuanshangBtn.Node.ActiveSelf));
    }

    [Fact]
    public void The_bottom_bar_s_mission_button_opens_the_window_drawn_anew_each_time()
    {
        On(() =>
        {
            MissionWindowShowcase.Build();
            UtilityHelper.CreateFromResources(UtilityHelper.TemplatePrefix + "BottomBtns", UIMain.NormalTrans);
        });
        var bar = On(() => UIMain.NormalTrans!.GetBehaviourInChildren<UIBottomBtns>()!);
        Click(bar.missionBtn);
        var window = On(() => UIMain.NormalTrans!.GetBehaviourInChildren<MissionWindow>()!);
        Assert.Equal(3, Cells(window).Count);
        On(() => window.closeBtn.Click());
        Host.Frames(2);
        // The save changes while the window is closed. The next opening lists two missions instead
        // of three, which shows that the list is read from the save at each opening.
        On(() => GameManager.SaveDataRT.Mission.Find(m => m.Name == "山贼令牌")!.MissionState = MissionState.COMPLETED);
        Click(bar.missionBtn);
        // The first window may still be in the tree waiting for its destruction, so it is left out
        // before Single is asked for the new one.
        window = On(() => UIMain.NormalTrans!.GetBehavioursInChildren<MissionWindow>().Single(w => !w.Node.IsDestroyPending));
        Assert.Equal(new[] { "初来乍到", "合作愉快" }, Cells(window).Select(c => c.Name));
    }
}
