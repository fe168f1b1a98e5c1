/*
 * Opens the achievement window over a prepared game and checks its cells, claims, tabs, help and
 * closing. OpenWindow builds the showcase data first and then the window, and Cells turns the live
 * cells into plain tuples that can be compared in one go. Clicks go through the virtual pointer,
 * and the tests let frames pass before reading a list that has been filled anew.
 */
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Story;

public class AchievementWindowTests(GpuHost host) : BoardWindowTest(host)
{
    private AchievementWindow OpenWindow()
    {
        // The data must be in place before the window opens, because the cells are filled from it.
        On(() => AchievementShowcase.Build());
        var window = On(() => AchievementWindow.Open()!);
        Host.Frames(2);
        return window;
    }

    /// <summary>
    /// Destroyed cells can remain among the children until they are removed, so those waiting for
    /// it are skipped; otherwise the old tab's cells would be counted with the new ones.
    /// </summary>
    private List<(string Name, string Description, bool Processing, bool Get, bool Completed)> Cells(AchievementWindow window) => On(() =>
        window.Content.Children.Where(c => !c.IsDestroyPending).Select(c => c.GetBehaviour<AchievementGrid>()!)
            .Select(g => (g.data!.Name, g.descriptionText.Text, g.processingObj.ActiveSelf, g.getObj.ActiveSelf, g.completedObj.ActiveSelf)).ToList());

    [Fact]
    public void The_ordinary_tab_lists_the_claimable_first_then_the_locked_with_their_progress_then_the_claimed()
    {
        var window = OpenWindow();
        Screenshot("achievements-ordinary");
        // Exactly one of the three state flags is on in each cell. Only locked cells add their
        // progress to the description, with one pair for each condition, as in (12/20)(4/50).
        Assert.Equal(new[]
        {
            ("初窥门径", "修炼到十级。", false, true, false),
            ("小有名气", "声望达到一百。", false, true, false),
            ("厨艺入门", "学会一道菜谱。(0/1)", true, false, false),
            ("身经百战", "到二十级，并赢下五十场战斗。(12/20)(4/50)", true, false, false),
            ("斩妖除魔", "在一个存档里打败五十个敌人。(9/50)", true, false, false),
            ("初战告捷", "赢得第一场战斗。", false, false, true),
        }, Cells(window));
    }

    [Fact]
    public void A_tap_claims_once_a_locked_cell_tells_its_reward_and_the_second_tab_lists_the_permanent_ones()
    {
        var window = OpenWindow();
        // Index 1 is the second claimable cell; its reward of 500 is all the money the player then
        // has.
        var cell = On(() => window.Content.Children[1].GetBehaviour<AchievementGrid>()!);
        Click(cell.button);
        Assert.Equal((500, false, true), On(() => (GameManager.Player.Money, cell.getObj.ActiveSelf, cell.completedObj.ActiveSelf)));
        // The cell now shows as completed, so another tap must leave the money at 500.
        Click(cell.button);
        Assert.Equal(500, On(() => GameManager.Player.Money));

        var locked = On(() => window.Content.Children[2].GetBehaviour<AchievementGrid>()!);
        Click(locked.button);
        Assert.Equal("完成奖励:" + On(() => locked.data!.Reward.GetRewardStr()), BigTip());
        // The tip is the last live child of the popup layer, and it is closed before the tab
        // behind it is clicked.
        On(() => UISimpleBackground.Close(UIMain.PopupTrans!.Children.Last(c => !c.IsDestroyPending)));
        Host.Frames(1);

        Click(window.tabs[1]);
        Host.Frames(1);
        Screenshot("achievements-permanent");
        Assert.Equal(new[] { "常胜将军", "千人斩", "名满江湖", "食客", "一代宗师", "七进七出", "九指神丐", "独孤求败", "侠之大者", "百战之躯" }, Cells(window).Select(c => c.Name));
        var claim = On(() => window.Content.Children[0].GetBehaviour<AchievementGrid>()!);
        Click(claim.button);
        // The first permanent cell has id 8. Its claim is checked in the settings file, where
        // permanent unlocks are kept.
        Assert.True(On(() => SystemData.LoadSystem().UnlockAchievements.Single(s => s.Id == 8).IsRewarded));
    }

    [Fact]
    public void The_help_tells_how_achievements_work_and_closing_leaves_the_menu_to_refresh()
    {
        var window = OpenWindow();
        Click(window.helpBtn);
        Assert.Equal(StringHelper.Orange("帮助信息：") + AchievementWindow.HelpText, BigTip());
        On(() => UISimpleBackground.Close(UIMain.PopupTrans!.Children.Last(c => !c.IsDestroyPending)));
        Host.Frames(1);
        Click(window.closeBtn);
        // Closing takes effect over the following frames, so the node is checked only after they
        // have run.
        Host.Frames(2);
        Assert.True(On(() => window.Node.IsDestroyed));
    }
}
