/*
 * Plays battles in the real window on the drawing host and compares what the view shows with what
 * the engine holds. OpenBattle hands over a battle with the player to act; the tests then click
 * buttons, target cells, the pause and the automatic switch, and wait with FramesUntil for the
 * engine to catch up. The later classes replace the random source to force an escape either way,
 * compare a seeded battle in the window with the same one run headless, and measure how far an
 * icon moves at two speed settings. Engine state is read through On, and clicks go in from outside
 * it.
 */
using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Battle;

/// <summary>The player's buttons, the chooser, the switches and pause, clicked through a real battle.</summary>
public class BattleActionPanelTests(GpuHost host) : BattleWindowTest(host)
{
    /// <summary>
    /// Buttons are found by node name, which is the name of the action or skill they start.
    /// </summary>
    private UiButton Button(BattleWindowView view, string name) =>
        On(() => view.functionTrans.FindChild(name)!.GetBehaviour<UiButton>()!);

    /// <summary>
    /// Cells already waiting to be destroyed are left out, because the chooser can be opened
    /// several times in one test.
    /// </summary>
    private List<UiButton> TargetCells(BattleWindowView view) =>
        On(() => view.TargetContent.Children.Where(c => !c.IsDestroyPending).Select(c => c.GetBehaviour<UiButton>()!).ToList());

    /// <summary>The mask where the chooser's box does not cover it.</summary>
    private void ClickMaskCorner(BattleWindowView view)
    {
        // Aims 40 pixels in from the mask's upper left corner, outside the chooser's box; a click
        // inside the box would not cancel.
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
        // The price is taken when the chooser opens, before any target is picked.
        double paid = On(() => player.RTData.Mp);
        Assert.True(paid < before);
        ClickMaskCorner(view);
        Assert.False(On(() => view.TargetPanel.ActiveSelf));
        // Cancelling gives nothing back, but the turn remains the player's, as the next check
        // shows.
        Assert.Equal(paid, On(() => player.RTData.Mp));
        Assert.True(On(() => window.Engine.CanPlayerInteractCheck()));

        Click(Button(view, BattleShowcase.PlayerSkill));
        var cells = TargetCells(view);
        // A cell's node is named after its unit's index in m_units, so the unit can be looked up
        // before the click closes the chooser.
        var picked = On(() => window.m_units[int.Parse(cells[0].Node.Name)]);
        Click(cells[0]);
        Assert.False(On(() => view.TargetPanel.ActiveSelf));
        Assert.Contains(picked, On(() => window.target.ToList()));

        var engine = On(() => window.Engine);
        // Two hundred turns are the ceiling, so a battle that never ends fails the final check and
        // does not hang the run.
        for (int turn = 0; turn < 200 && On(() => engine.isBattleStart); turn++)
        {
            // Waits for whichever comes first: the end of the battle, the player's turn or an open
            // chooser. The wait itself must succeed, so a stalled battle fails here.
            Assert.True(Host.FramesUntil(() => !engine.isBattleStart || engine.CanPlayerInteractCheck() || engine.TargetCandidates is not null, 3000));
            if (On(() => !engine.isBattleStart)) break;
            if (On(() => engine.TargetCandidates is null)) Click(Button(view, Skill.BasicAttack));
            // Asked afresh after the attack click, because that click is what may have opened the
            // chooser.
            if (On(() => engine.TargetCandidates is not null)) Click(TargetCells(view)[0]);
        }
        Assert.Equal(BattleState.SUCCESS, On(() => engine.battlestate));
    }

    /// <summary>
    /// Sums over the entries, since one name may fill several slots; a missing item counts as zero.
    /// </summary>
    private static int Count(string name) => GameManager.Player.ItemList.Where(s => s.Name == name).Sum(s => s.Num);

    [Fact]
    public void The_items_button_opens_the_panel_on_the_usable_items_and_a_cells_use_spends_one_as_the_turns_action()
    {
        var (window, view) = OpenBattle();
        var engine = On(() => window.Engine);
        var player = On(() => window.UnitPlayer()!);
        const string medicine = "金疮药";
        // Items are added before the button is clicked, so the panel is filled with them. One
        // medicine has three, which the cell must show as ×3.
        On(() =>
        {
            GameManager.Root.AddItem(medicine, 3, false);
            GameManager.Root.AddItem("回春丹", 2, false);
        });
        var usable = On(() => BattleEngine.BattleUsable(GameManager.Player).Select(s => s.Name).ToList());
        Assert.Contains(medicine, usable);
        Click(Button(view, BattleWindowView.ItemAction));
        var panel = On(() => view.ItemPanel!);
        Assert.True(On(() => view.itemPanel.ActiveSelf && panel.itemPanel.ActiveSelf));
        Screenshot("battle-items-open");
        var shown = On(() => panel.ItemGridList.Where(c => c.Node.ActiveSelf).ToList());
        // The order is compared too, and the index of the medicine in usable is then used to find
        // its cell.
        Assert.Equal(usable, On(() => shown.Select(c => c.ItemName!).ToList()));
        Assert.Equal("×3", On(() => shown[usable.IndexOf(medicine)].Num.Text));

        Click(On(() => shown[usable.IndexOf(medicine)].Node.FindChild("Add")!.GetBehaviour<UiButton>()!));
        Assert.False(On(() => view.itemPanel.ActiveSelf));
        Assert.Equal((BattleEngine.ItemAction, medicine), On(() => (player.Action, player.NowItem.Name)));
        // The click only chooses the action; the item leaves the bag as the action is carried out,
        // so the count of 2 is waited for.
        Assert.True(Host.FramesUntil(() => Count(medicine) == 2, 600));
        Assert.Null(On(() => engine.ItemChoices));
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
        // Positions are taken only after the turn has fully ended. Taken earlier, a bar that
        // stands still for the running turn could pass for a paused one.
        var held = On(() => engine.m_units.Select(u => u.speedGrid.X).ToArray());
        Host.Frames(30);
        Assert.Equal(held, On(() => engine.m_units.Select(u => u.speedGrid.X).ToArray()));
        // The key stays down for two frames before it is released, so that a frame's input check
        // can see it.
        Host.Run(_ => Input.Press(Key.Escape));
        Host.Frames(2);
        Host.Run(_ => Input.Release(Key.Escape));
        Assert.False(On(() => engine.isSpeedPausing || view.PausingPanel.ActiveSelf));
        Host.Frames(10);
        // The bar must move again after the pause is lifted, which also shows that the equal
        // positions above were due to the pause.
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
        // The switch saves at once: the settings file has to exist right after the click.
        Assert.True(File.Exists(On(() => SystemData.GetSavePath)));
        // This turn is still the player's, and with the switch on its targets are taken without asking.
        Click(Button(view, Skill.BasicAttack));
        Assert.False(On(() => view.TargetPanel.ActiveSelf));
        // From here the battle plays itself, with 20000 frames as the ceiling.
        CloseReward(engine, 20000);
    }
}

/// <summary>Escaping from the window's button on scripted draws.</summary>
public class BattleEscapeTests(GpuHost host) : BattleWindowTest(host)
{
    [Theory]
    [InlineData(0.05f, true)]
    [InlineData(0.99f, false)]
    public void The_escape_button_escapes_on_a_draw_below_the_chance_and_loses_the_turn_otherwise(float draw, bool escaped)
    {
        var (window, view) = OpenBattle();
        var engine = On(() => window.Engine);
        // Guards the second row: a draw of 0.99 can only fail if the chance is below it.
        Assert.True(On(() => engine.EscapeChance(engine.NowUnit!)) < 0.99);
        // Replaced only after the battle is open, so that the fixed value decides the escape and
        // not the set-up.
        On(() => Services.Random = new FixedDraws(draw));
        Click(view.escapeBtn);
        if (escaped)
        {
            Assert.Equal(BattleState.ESCAPE, On(() => engine.battlestate));
            return;
        }
        Assert.Equal(BattleState.NULL, On(() => engine.battlestate));
        Assert.False(On(() => engine.CanPlayerInteractCheck()));
        // Losing the turn means the bar is running again or an enemy already acts, depending on
        // how far the frames got.
        Assert.True(Host.FramesUntil(() => engine.NowUnit is null || engine.NowUnit.Kind == BattleUnitKind.Enemy, 600));
    }

    /// <summary>
    /// Gives the same answer to every request. Whole numbers come out as the lower bound, and
    /// fractions are placed by the value: 0.99 between 0 and 10 gives 9.9.
    /// </summary>
    private sealed class FixedDraws(float value) : IRandomSource
    {
        public float Value() => value;
        public int Range(int min, int max) => min;
        public float Range(float min, float max) => min + (max - min) * value;
    }
}

/// <summary>The window only shows: a battle it shows fights as the same battle run headless.</summary>
public class BattleWindowLogTests(GpuHost host) : BattleWindowTest(host)
{
    /// <summary>
    /// Looks the companions up by name and drops names that yield none. It is called after Build in
    /// both runs.
    /// </summary>
    private static List<Npc> Companions() => BattleShowcase.Companions.Select(NpcMgr.GetInNpc).OfType<Npc>().ToList();

    [Fact]
    public void A_seeded_automatic_battle_in_the_window_logs_as_the_same_battle_run_headless()
    {
        var headless = On(() =>
        {
            BattleShowcase.Build();
            GameManager.SystemData.AutoBattle = true;
            // The seed is set after the data is built and right before the battle starts, here and
            // in the second run, so both draw the same numbers from the same point.
            Services.Random = new SeededRandom(7);
            var battle = new BattleEngine();
            Assert.True(battle.BattleInit(true, BattleType.Null, BattleShowcase.Enemies.ToList(), null, null, null, Companions(), null, null));
            battle.BattleLog = new List<string>();
            BattleRunner.Run(battle, AutoPolicy.Instance);
            return battle.BattleLog;
        });
        // The first run is cleared away before the second creates its own main window and builds
        // the same data again.
        On(() => Engine.Reset());
        var engine = On(() =>
        {
            var main = UIMain.Create();
            BattleShowcase.Build();
            GameManager.SystemData.AutoBattle = true;
            Services.Random = new SeededRandom(7);
            Assert.True(BattleWindow.EnterBattle(BattleShowcase.Enemies.ToList(), true, BattleType.Null, companions: Companions()));
            var e = BattleWindow.Instance!.Engine;
            // The log is attached once the battle has started, as in the headless run, so both
            // lists begin at the same moment.
            e.BattleLog = new List<string>();
            return e;
        });
        Assert.True(On(() => engine.View is BattleWindowView));
        Assert.True(Host.FramesUntil(() => engine.IsClosed || engine.battlestate != BattleState.NULL, 30000));
        // Without this, two empty or nearly empty logs would count as equal.
        Assert.True(headless.Count > 10);
        Assert.Equal(headless, On(() => engine.BattleLog!.ToList()));
    }
}

/// <summary>The icons follow the engine's bar at the battle-speed setting.</summary>
public class BattleSpeedIconTests(GpuHost host) : BattleWindowTest(host)
{
    [Fact]
    public void At_battle_speed_3_the_icons_move_1_8_times_as_far_per_step_as_at_speed_1()
    {
        var (window, view) = OpenBattle();
        var engine = On(() => window.Engine);
        // The bar is held while the player's turn is played out, so no other fighter's turn begins
        // before the measuring.
        On(() => engine.PauseBattle());
        On(() => engine.PlayerAttack());
        if (On(() => engine.TargetCandidates) is { Count: > 0 } candidates) On(() => engine.ChooseTarget(candidates[0]));
        Assert.True(Host.FramesUntil(() => engine.NowUnit is null && !engine.HasWaits, 600));
        // The same call releases the pause again; a held bar would measure a step of zero.
        On(() => engine.PauseBattle());
        // Measures one fixed step by hand. The icons move only when PlaceSpeedIcons copies the
        // bar, so it is called before and after the tick, and everything happens within one On so
        // that no frame adds to the distance.
        float Step(int speed) => On(() =>
        {
            GameManager.SystemData.BattleSpeed = speed;
            view.PlaceSpeedIcons();
            float before = view.unitSpeedGridList[0].Position.X;
            engine.Tick(Time.DefaultFixedDeltaTime);
            view.PlaceSpeedIcons();
            return view.unitSpeedGridList[0].Position.X - before;
        });
        float slow = Step(1), fast = Step(3);
        // Makes sure the icon moved at all before its step is used as a divisor.
        Assert.True(slow > 0);
        Assert.InRange(fast / slow, 1.6, 2.0);
    }
}
