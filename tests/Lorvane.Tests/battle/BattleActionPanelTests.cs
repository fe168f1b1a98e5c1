using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Battle;

/// <summary>The player's buttons, the chooser, the switches and pause, clicked through a real battle.</summary>
public class BattleActionPanelTests(GpuHost host) : BattleWindowTest(host)
{
    private UiButton Button(BattleWindowView view, string name) =>
        On(() => view.functionTrans.FindChild(name)!.GetBehaviour<UiButton>()!);

    private List<UiButton> TargetCells(BattleWindowView view) =>
        On(() => view.TargetContent.Children.Where(c => !c.IsDestroyPending).Select(c => c.GetBehaviour<UiButton>()!).ToList());

    /// <summary>The mask where the chooser's box does not cover it.</summary>
    private void ClickMaskCorner(BattleWindowView view)
    {
        var at = On(() => view.TargetMask.ScreenRect.Location.ToVector2() + new Microsoft.Xna.Framework.Vector2(40, 40));
        ClickAt(at);
    }

    [Fact]
    public void The_player_turn_offers_attack_items_and_each_equipped_skill_in_order()
    {
        var (_, view) = OpenBattle();
        Assert.Equal(new[] { Skill.BasicAttack, BattleWindowView.ItemAction, BattleShowcase.PlayerSkill },
            On(() => view.functionTrans.Children.Select(c => c.Name).ToArray()));
        Assert.True(On(() => view.autoToggle.Node.ActiveSelf));
        Assert.Equal("手动", On(() => view.autoToggle.Caption.Text));
    }

    [Fact]
    public void Inner_force_paid_before_the_chooser_stays_paid_when_it_is_cancelled_and_the_battle_is_won_by_clicks()
    {
        var (window, view) = OpenBattle();
        var player = On(() => window.UnitPlayer()!);
        double before = On(() => player.RTData.Mp);
        Click(Button(view, BattleShowcase.PlayerSkill));
        Assert.True(On(() => view.TargetPanel.ActiveSelf));
        Screenshot("battle-chooser");
        Assert.Equal(3, TargetCells(view).Count);
        double paid = On(() => player.RTData.Mp);
        Assert.True(paid < before);
        ClickMaskCorner(view);
        Assert.False(On(() => view.TargetPanel.ActiveSelf));
        Assert.Equal(paid, On(() => player.RTData.Mp));
        Assert.True(On(() => window.Engine.CanPlayerInteractCheck()));

        Click(Button(view, BattleShowcase.PlayerSkill));
        var cells = TargetCells(view);
        var picked = On(() => window.m_units[int.Parse(cells[0].Node.Name)]);
        Click(cells[0]);
        Assert.False(On(() => view.TargetPanel.ActiveSelf));
        Assert.Contains(picked, On(() => window.target.ToList()));

        var engine = On(() => window.Engine);
        for (int turn = 0; turn < 200 && !On(() => engine.IsClosed); turn++)
        {
            Assert.True(Host.FramesUntil(() => engine.IsClosed || engine.CanPlayerInteractCheck() || engine.TargetCandidates is not null, 3000));
            if (On(() => engine.IsClosed)) break;
            if (On(() => engine.TargetCandidates is null)) Click(Button(view, Skill.BasicAttack));
            if (On(() => engine.TargetCandidates is not null)) Click(TargetCells(view)[0]);
        }
        Assert.Equal(BattleState.SUCCESS, On(() => engine.battlestate));
    }

    [Fact]
    public void The_pause_button_and_Esc_hold_the_bar_while_a_wait_still_ends()
    {
        var (window, view) = OpenBattle();
        var engine = On(() => window.Engine);
        Click(Button(view, Skill.BasicAttack));
        Click(TargetCells(view)[0]);
        Click(view.pauseBtn);
        Assert.True(On(() => engine.isSpeedPausing && view.PausingPanel.ActiveSelf));
        // The action's waits run out and the turn ends, but no icon moves.
        Assert.True(Host.FramesUntil(() => engine.NowUnit is null && !engine.HasWaits, 600));
        var held = On(() => engine.m_units.Select(u => u.speedGrid.X).ToArray());
        Host.Frames(30);
        Assert.Equal(held, On(() => engine.m_units.Select(u => u.speedGrid.X).ToArray()));
        Host.Run(_ => Input.Press(Key.Escape));
        Host.Frames(2);
        Host.Run(_ => Input.Release(Key.Escape));
        Assert.False(On(() => engine.isSpeedPausing || view.PausingPanel.ActiveSelf));
        Host.Frames(10);
        Assert.NotEqual(held, On(() => engine.m_units.Select(u => u.speedGrid.X).ToArray()));
    }

    [Fact]
    public void The_automatic_switch_writes_the_settings_and_takes_over_from_the_next_turn()
    {
        var (window, view) = OpenBattle();
        var engine = On(() => window.Engine);
        Click(view.autoToggle);
        Assert.True(On(() => GameManager.SystemData.AutoBattle));
        Assert.Equal("自动", On(() => view.autoToggle.Caption.Text));
        Assert.False(On(() => view.autoToggle.Node.FindChild("shoudong")!.ActiveSelf));
        Assert.True(File.Exists(On(() => SystemData.GetSavePath)));
        // This turn is still the player's, and with the switch on its targets are taken without asking.
        Click(Button(view, Skill.BasicAttack));
        Assert.False(On(() => view.TargetPanel.ActiveSelf));
        Assert.True(Host.FramesUntil(() => engine.IsClosed, 20000));
    }
}
