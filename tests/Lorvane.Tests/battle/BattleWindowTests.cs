/*
 * Opens the battle fixture in a real window and checks what its cells, speed icons, messages and
 * pop-ups show. The abstract BattleWindowTest holds the steps shared with other window tests:
 * OpenBattle gives the window and its view, ShownReward and CloseReward handle the end of a
 * battle. The concrete tests mostly call a cell or the view directly, let the host draw some
 * frames, then read the nodes back. Marks, numbers and pop-ups remove themselves, so the tests
 * wait for them with a frame limit instead of a fixed delay.
 */
using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Lorvane.Tests.Support;
using Lorvane.Tests.Ui;

namespace Lorvane.Tests.Battle;

/// <summary>The battle window on the offscreen host over the "battle" fixture: three against three, held at the player's turn.</summary>
public abstract class BattleWindowTest(GpuHost host) : DialogTest(host)
{
    /// <summary>
    /// The fixture must be built before it is shown, and frames must run before the window and view
    /// are fetched. Units 0 to 2 stand on the player's side and 3 to 5 are enemies, which is how
    /// tests pick a cell by index.
    /// </summary>
    protected (BattleWindow Window, BattleWindowView View) OpenBattle()
    {
        On(() =>
        {
            BattleShowcase.Build();
            BattleShowcase.Show();
        });
        Host.Frames(30);
        return On(() => (BattleWindow.Instance!, BattleWindow.Instance!.Node.GetBehaviour<BattleWindowView>()!));
    }

    /// <summary>The reward window the result shows, once it is filled and its bundle granted; none before.</summary>
    protected RewardWindow? ShownReward(BattleEngine engine) => On(() =>
        engine.Reward is { Granted: true } ? UIMain.NormalTrans?.GetBehaviourInChildren<RewardWindow>() : null);

    /// <summary>Waits for the result's reward window and closes it, which leaves the battle.</summary>
    protected void CloseReward(BattleEngine engine, int frames = 3000)
    {
        // The grant may come long after the result, hence the generous limit; the click is made
        // only once the window exists. Closing the battle is then given 60 frames, so callers may
        // read the player's state straight after this returns.
        Assert.True(Host.FramesUntil(() => ShownReward(engine) is not null, frames));
        Click(ShownReward(engine)!.backCloseBtn);
        Assert.True(Host.FramesUntil(() => engine.IsClosed, 60));
    }
}

/// <summary>
/// The tests address cells through view.Cells, keyed by the fighter, so one index into m_units
/// selects both the unit and its picture.
/// </summary>
public class BattleWindowTests(GpuHost host) : BattleWindowTest(host)
{
    [Fact]
    public void The_battle_opens_on_its_template_with_a_cell_and_a_speed_icon_per_fighter_at_the_players_turn()
    {
        var (window, view) = OpenBattle();
        Screenshot("battle-player-turn");
        var units = On(() => window.m_units.ToList());
        Assert.Equal(6, units.Count);
        Assert.True(On(() => window.Engine.CanPlayerInteractCheck()));
        Assert.Same(view, On(() => window.Engine.View));
        Assert.Equal(new[] { "0", "1", "2" }, On(() => view.UnitPlayerTrans.Children.Select(c => c.Name).ToArray()));
        Assert.Equal(new[] { "3", "4", "5" }, On(() => view.UnitEnemyTrans.Children.Select(c => c.Name).ToArray()));
        Assert.Equal(6, On(() => view.unitSpeedGridList.Count));
        var player = On(() => view.Cells[units[0]]);
        Assert.Contains("小虾米", On(() => player.nameText.Text));
        Assert.Equal(("1200.0/1200.0", "20", true), On(() => (player.hpText.Text, player.levelText.Text, player.SelectObj.ActiveSelf)));
        // The player's icon stands at the bar's end, where the turn comes.
        float end = BattleWindowView.BarLeft + BattleEngine.BarLength - BattleWindowView.IconSize / 2;
        // Speed icons are placed by their left edge, so half an icon is taken off to put the
        // icon's centre on the end of the bar.
        Assert.Equal(end, On(() => view.unitSpeedGridList[0].Position.X), 1);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_critical_or_dodge_mark_ends_with_its_animation(bool isCrit)
    {
        var (window, view) = OpenBattle();
        var cell = On(() => view.Cells[window.m_units[3]]);
        On(() => cell.UpdateCritDodge(isCrit));
        var mark = isCrit ? cell.critObj : cell.dodgeObj;
        Host.Frames(2);
        Assert.True(On(() => mark.ActiveSelf), "the mark does not show");
        // Both marks must be off, so the test also fails if the end of one animation leaves the
        // other mark showing.
        Assert.True(Host.FramesUntil(() => !mark.ActiveSelf && !cell.critObj.ActiveSelf && !cell.dodgeObj.ActiveSelf, 120),
            "the mark stays after its animation");
    }

    [Fact]
    public void The_window_never_draws_from_the_shared_random_source()
    {
        var (window, view) = OpenBattle();
        var counting = On(() =>
        {
            // The counter is put in after the battle has opened, so draws made while setting it up
            // are not counted. It wraps the current source, and the values handed out stay the
            // same.
            var c = new CountingRandom(Services.Random);
            Services.Random = c;
            return c;
        });
        Host.Frames(20);
        // Called directly as well, so the placing of icons is covered whether or not the frames
        // above moved them.
        On(() => view.PlaceSpeedIcons());
        Assert.Equal(0, On(() => counting.Draws));
        // A closed battle would draw nothing either; this shows that the zero was counted on a
        // live one.
        Assert.False(On(() => window.Engine.IsClosed));
    }

    [Fact]
    public void A_hit_shows_a_number_that_removes_itself_and_shakes_the_cell_toward_its_side_and_back()
    {
        var (window, view) = OpenBattle();
        var (player, enemy) = On(() => (view.Cells[window.m_units[0]], view.Cells[window.m_units[3]]));
        On(() =>
        {
            // The player is hurt and the enemy gains 12, both flagged as hits. Only the loss
            // shakes its cell, so the enemy's content stays at 0 below.
            player.ReceiveDemage(BattleAttributeType.Hp, -35.25, true);
            enemy.ReceiveDemage(BattleAttributeType.Hp, 12, true);
        });
        Host.Frames(4);
        var number = On(() => player.demageTrans.Children.Single().GetBehaviour<UiText>()!);
        // 35.25 lies exactly between two one-decimal values, so the text also pins the rounding: a
        // tie does not go away from zero.
        Assert.Equal(("-35.2", UIBattleUnit.Minus), On(() => (number.Text, number.Color)));
        Assert.True(On(() => player.unitContent.Position.X) < 0);
        Assert.Equal(0, On(() => enemy.unitContent.Position.X));
        Screenshot("battle-numbers");
        Assert.True(Host.FramesUntil(() => player.demageTrans.ChildCount == 0 && enemy.demageTrans.ChildCount == 0, 200));
        // Checked after the numbers are gone, when the shake must have brought the cell back to
        // exactly 0 and not merely near it.
        Assert.Equal(0, On(() => player.unitContent.Position.X));
    }

    [Fact]
    public void A_shake_toward_the_right_for_an_enemy_and_the_dead_mark_for_a_death()
    {
        var (window, view) = OpenBattle();
        var enemy = On(() => view.Cells[window.m_units[3]]);
        On(() => enemy.ReceiveDemage(BattleAttributeType.Hp, -5, true));
        Host.Frames(3);
        // Enemy cells move to positive X and the player's to negative, each toward its own side of
        // the window.
        Assert.True(On(() => enemy.unitContent.Position.X) > 0);
        On(() => enemy.ReceiveDemage(BattleAttributeType.Die, 0, true));
        Assert.True(On(() => enemy.deadObj.ActiveSelf));
    }

    [Fact]
    public void The_thirty_first_message_line_drops_the_first()
    {
        var (_, view) = OpenBattle();
        On(() =>
        {
            UtilityHelper.DestroyChilds(view.MessageTrans, true);
            for (int i = 1; i <= 31; i++) view.AddMessage("第" + i + "行");
        });
        var lines = On(() => view.MessageTrans.Children.Select(c => c.GetBehaviour<UiText>()!.Text).ToList());
        Assert.Equal(BattleEngine.MaxMessages, lines.Count);
        Assert.Equal(("第2行", "第31行"), (lines[0], lines[^1]));
        // Fewer lines are active than are kept: the rest stay as inactive children, so ChildCount
        // is not the number a player sees.
        Assert.Equal(BattleWindowView.ShownMessages, On(() => view.MessageTrans.Children.Count(c => c.ActiveSelf)));
        // Each line is made from the message template and set to the panel's upper right.
        Assert.All(On(() => view.MessageTrans.Children.Select(c => (c.Name, c.GetBehaviour<UiText>()!.Alignment)).ToList()),
            line => Assert.Equal((NoticeTemplates.Message, TextAnchor.UpperRight), line));
    }

    [Fact]
    public void Buff_pop_ups_show_their_picture_when_the_bundle_has_one()
    {
        var (window, view) = OpenBattle();
        var cell = On(() => view.Cells[window.m_units[1]]);
        // Pop-ups left from the opening would make Single throw, so they are cleared first.
        On(() => UtilityHelper.DestroyChilds(cell.buffTrans, true));
        // No picture goes by this name, so the pop-up falls back to its text, with the icon off
        // and the layers alone in their own label.
        On(() => cell.UpdateBuff("不存在的效果", 2, false));
        var popup = On(() => cell.buffTrans.Children.Single().GetBehaviour<BuffPopup>()!);
        Assert.Equal(("不存在的效果", "+2", false), On(() => (popup.Name.Text, popup.Layer.Text, popup.Icon.Node.ActiveSelf)));
        Assert.True(Host.FramesUntil(() => cell.buffTrans.ChildCount == 0, 200));
    }

    [Fact]
    public void Pop_ups_of_one_moment_stack_upward_and_a_picture_takes_the_names_place()
    {
        var (window, view) = OpenBattle();
        var cell = On(() => view.Cells[window.m_units[1]]);
        On(() => UtilityHelper.DestroyChilds(cell.buffTrans, true));
        On(() =>
        {
            cell.UpdateBuff("中毒", 3, false);
            cell.UpdateBuff("醉酒", 2, false);
        });
        var popups = On(() => cell.buffTrans.Children.Select(c => c.GetBehaviour<BuffPopup>()!).ToList());
        var (first, second) = On(() => (popups[0].Node.GetBehaviour<UiElement>()!.Position.Y, popups[1].Node.GetBehaviour<UiElement>()!.Position.Y));
        // A smaller Y is higher up, so the second pop-up sits one pop-up height and one gap above
        // the first.
        Assert.Equal(first - UIBattleUnit.PopupH - UIBattleUnit.PopupGap, second);
        // With a picture the name label is hidden and the name moves into the layer text, giving
        // 中毒+3; without one the name and +2 stay in separate labels.
        Assert.Equal((true, false, "中毒+3"), On(() => (popups[0].Icon.Node.ActiveSelf, popups[0].Name.Node.ActiveSelf, popups[0].Layer.Text)));
        Assert.Equal((false, true, "醉酒", "+2"), On(() => (popups[1].Icon.Node.ActiveSelf, popups[1].Name.Node.ActiveSelf, popups[1].Name.Text, popups[1].Layer.Text)));
    }

    /// <summary>
    /// Counts a draw through any of the three methods and passes it on to the wrapped source, so
    /// the game sees the same sequence it would without the counter.
    /// </summary>
    private sealed class CountingRandom(IRandomSource inner) : IRandomSource
    {
        public int Draws;
        public float Value() { Draws++; return inner.Value(); }
        public int Range(int min, int max) { Draws++; return inner.Range(min, max); }
        public float Range(float min, float max) { Draws++; return inner.Range(min, max); }
    }
}
