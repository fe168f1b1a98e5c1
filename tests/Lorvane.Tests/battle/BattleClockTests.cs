using Lorvane.Tests.Support;

namespace Lorvane.Tests.Battle;

/// <summary>The speed bar: the pace curve, the battle-speed factor, ties and the turn frame.</summary>
public class BattleClockTests : BattleTest
{
    [Theory]
    [InlineData(0f, 0.4f)]
    [InlineData(100f, 0.8f)]
    [InlineData(200f, 1.1f)]
    [InlineData(400f, 1.6f)]
    [InlineData(401f, 1.602f)]
    [InlineData(600f, 2.0f)]
    [InlineData(2600f, 4f)]
    [InlineData(3000f, 4f)]
    [InlineData(-5f, 0.4f)]
    public void The_pace_curve_is_continuous_and_held_within_its_bounds(float speed, float pace) =>
        Assert.Equal(pace, BattleEngine.PaceFactor(speed), 4);

    [Theory]
    [InlineData(0, 1f)]
    [InlineData(1, 1f)]
    [InlineData(2, 1.4f)]
    [InlineData(3, 1.8f)]
    [InlineData(7, 1.8f)]
    public void The_battle_speed_setting_scales_the_bar(int setting, float k) => Assert.Equal(k, BattleEngine.SpeedFactor(setting));

    [Theory]
    [InlineData(1, 0.5f)]
    [InlineData(2, 0.25f)]
    [InlineData(3, 0.5f / 3)]
    public void The_pause_between_actions_shrinks_with_the_battle_speed(int setting, float wait)
    {
        GameManager.SystemData.BattleSpeed = setting;
        Seed(1);
        Assert.Equal(wait, Battle(Person("木桩")).battleWaitTime);
    }

    [Fact]
    public void Battle_speed_three_moves_icons_one_point_eight_times_as_far_as_speed_one()
    {
        Seed(1);
        float Moved(int setting)
        {
            GameManager.SystemData.BattleSpeed = setting;
            var battle = Battle(Person("木桩"));
            battle.BattleProcess(0.02f);
            return battle.unitSpeedInitPos - battle.m_units[0].speedGrid.X;
        }
        Assert.Equal(1.8f * Moved(1), Moved(3), 3);
    }

    [Fact]
    public void Of_two_icons_reaching_the_end_in_one_step_only_the_earlier_fighter_acts()
    {
        Seed(3);
        Player.Speed = 50;
        var battle = Battle(Person("甲", speed: 50));
        var player = battle.m_units[0];
        var enemy = battle.m_units[1];
        player.speedGrid.X = 1;
        enemy.speedGrid.X = 1;
        GameManager.SystemData.AutoBattle = false;
        battle.BattleProcess(0.02f);
        Assert.Same(player, battle.NowUnit);
        Assert.True(battle.isPause);
        Assert.Equal(1, enemy.speedGrid.X);
        Assert.Equal(1, battle.Turns);
    }

    [Fact]
    public void A_dead_fighter_leaves_the_bar_and_never_gets_a_turn()
    {
        Seed(4);
        var battle = Battle(Person("甲"), Person("乙"));
        var dead = battle.m_units[1];
        dead.IsDead = true;
        dead.speedGrid.X = 0.5f;
        battle.BattleProcess(0.02f);
        Assert.False(dead.speedGrid.Shown);
        Assert.Null(battle.NowUnit);
        Assert.False(battle.isPause);
    }

    [Fact]
    public void The_players_pause_stops_the_bar_but_not_a_wait_already_running()
    {
        Seed(5);
        var battle = Battle(Person("甲"));
        var enemy = battle.m_units[1];
        enemy.speedGrid.X = 0;
        battle.BattleProcess(0.02f);
        Assert.True(battle.HasWaits);
        battle.PauseBattle();
        float before = battle.m_units[0].speedGrid.X;
        ScriptedRandom.Install(0.9f, 0.9f, 0.9f, 0.9f, 0.9f, 0.9f, 0.9f, 0.9f, 0.9f, 0.9f);
        for (int i = 0; i < 20; i++) battle.Tick(0.02f);
        Assert.Same(enemy, battle.NowUnit);
        Assert.True(enemy.IsActioning);
        Assert.Equal(before, battle.m_units[0].speedGrid.X);
    }

    [Fact]
    public void Waits_that_come_due_in_one_step_run_in_the_order_they_were_started()
    {
        var battle = new BattleEngine();
        var ran = new List<string>();
        battle.Schedule(0.03f, () => ran.Add("later due, started first"));
        battle.Schedule(0.025f, () => ran.Add("sooner due, started second"));
        battle.Schedule(0.05f, () => ran.Add("next step"));
        battle.Tick(0.02f);
        Assert.Empty(ran);
        battle.Tick(0.02f);
        Assert.Equal(new[] { "later due, started first", "sooner due, started second" }, ran);
        Assert.Equal(0.05, battle.NextDue, 6);
    }

    /// <summary>
    /// A headless run crosses the bar in one go where the window ticks it: the same places to the bit,
    /// the same battle time and the same fighter at the end, with an icon starting midway, a wait that
    /// stops the crossing and a pace changed by it.
    /// </summary>
    [Theory]
    [InlineData(1, 13.3, 37.0, 91.0, 0.3f)]
    [InlineData(3, 50.0, 50.0, 700.0, 0.05f)]
    [InlineData(2, -5.0, 2600.0, 1.0, 2f)]
    [InlineData(1, 50.0, 49.0, 51.0, 0.01f)]
    public void The_headless_bar_crosses_in_one_go_to_the_places_its_ticks_reach(int setting, double speed, double first, double second, float waitAt)
    {
        GameManager.SystemData.BattleSpeed = setting;
        GameManager.SystemData.AutoBattle = false;
        Player.Speed = speed;
        BattleEngine Made()
        {
            Seed(8);
            var battle = Battle(Person("甲", speed: first), Person("乙", speed: second));
            battle.m_units[2].speedGrid.X = 700.3f;
            battle.Schedule(waitAt, () => battle.m_units[1].RTData.Speed *= 0.5);
            return battle;
        }
        string Bar(BattleEngine battle) =>
            $"{BitConverter.DoubleToInt64Bits(battle.Now)} {battle.Turns} {battle.NowUnit?.Id} {battle.HasWaits} "
            + string.Join(",", battle.m_units.Select(u => BitConverter.SingleToInt32Bits(u.speedGrid.X)));
        var ticked = Made();
        var run = Made();
        for (int crossing = 0; crossing < 3; crossing++)
        {
            while (!ticked.isPause) ticked.Tick(0.02f);
            while (!run.isPause) run.RunBar(0.02f, 1000);
            Assert.Equal(Bar(ticked), Bar(run));
            // The fighter at the end goes back to the start, as after its turn, and the bar runs on.
            foreach (var battle in new[] { ticked, run })
            {
                battle.m_units.First(u => u.speedGrid.X <= battle.unitSpeedEndPos).speedGrid.X = battle.unitSpeedInitPos;
                battle.isPause = false;
                battle.NowUnit = null;
            }
        }
    }
}
