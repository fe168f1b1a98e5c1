/*
 * Runs complete battles from a fixed seed and checks outcome, log and what is carried back to the
 * save. Enter seeds the random source, creates an engine with its log on and starts it with
 * finished.Add as the end callback. BattleRunner then plays it, asking an IBattlePolicy for
 * actions and targets, while the window tests step the host instead. The finished list shows
 * whether, how often and with what state a battle reported its end.
 */
namespace Lorvane.Tests.Battle;

/// <summary>Whole seeded battles with nobody watching, from entry to the outcome.</summary>
public class WholeBattleTests : BattleTest
{
    private List<BattleState> finished = new();

    /// <summary>
    /// Seeding comes before BattleInit, so that random draws made during entry repeat as well. The
    /// log is attached at creation to catch the first lines.
    /// </summary>
    private BattleEngine Enter(int seed, params string[] enemies)
    {
        Seed(seed);
        var battle = new BattleEngine { BattleLog = new List<string>() };
        Assert.True(battle.BattleInit(true, BattleType.Null, enemies.ToList(), null, null, finished.Add, null, null, null));
        return battle;
    }

    [Fact]
    public void A_strong_player_wins_an_automatic_battle()
    {
        GameManager.SystemData.AutoBattle = true;
        Player.Attack = 200;
        var battle = Enter(41, "拦路强盗", "拦路强盗");
        var run = BattleRunner.Run(battle, AutoPolicy.Instance);
        Assert.Equal(BattleState.SUCCESS, run.State);
        Assert.False(run.TimedOut);
        Assert.Equal(new[] { BattleState.SUCCESS }, finished);
        Assert.Equal("outcome SUCCESS", Assert.Single(battle.BattleLog!, l => l.StartsWith("outcome")));
        Assert.All(battle.GetUnits(BattleUnitKind.Enemy, true), e => Assert.True(e.IsDead));
        // The player leaves with the battle's fraction of health, never less than half.
        var copy = battle.UnitPlayer()!.RTData;
        // A copy left at 80% health gives 800, while one at 30% is lifted to 500.
        Assert.Equal(1000 * Math.Clamp((float)copy.Hp / (float)copy.Hplimit, 0.5f, 1f), Player.Hp, 3);
    }

    /// <summary>
    /// Seed, enemies and attack match the winning test above, so the fight itself goes the same
    /// way. RunToOutcome closes the battle but leaves out the ending: no reward, no callback, and
    /// health, money and statistics as before.
    /// </summary>
    [Fact]
    public void The_fight_alone_stops_at_the_same_outcome_and_grants_counts_and_carries_back_nothing()
    {
        GameManager.SystemData.AutoBattle = true;
        Player.Attack = 200;
        double hp = Player.Hp;
        var battle = Enter(41, "拦路强盗", "拦路强盗");
        var run = BattleRunner.RunToOutcome(battle, AutoPolicy.Instance);
        Assert.Equal((BattleState.SUCCESS, false), (run.State, run.TimedOut));
        Assert.True(battle.IsClosed);
        Assert.Null(battle.Reward);
        Assert.Empty(finished);
        Assert.Equal((hp, 0, 0), (Player.Hp, Player.Money, GameManager.SaveDataRT.Statistics.SuccessCount));
        Assert.Empty(GameManager.SystemData.AchievementSaves);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_log_line_is_built_only_when_the_log_is_on(bool on)
    {
        var battle = new BattleEngine { BattleLog = on ? new List<string>() : null };
        int built = 0;
        // Calling Name has a side effect on purpose: built counts how often the text's holes are
        // evaluated. A plain string argument would be built before the call even with a null log,
        // so Record has to take an interpolated string handler for the count to stay 0.
        string Name() => "少侠" + ++built;
        battle.Record($"death {Name()} {2.5f:0.##}");
        Assert.Equal(on ? 1 : 0, built);
        if (on) Assert.Equal("death 少侠1 2.5", Assert.Single(battle.BattleLog!));
    }

    [Fact]
    public void A_weak_player_loses_an_automatic_battle()
    {
        GameManager.SystemData.AutoBattle = true;
        Player.Attack = 5;
        // The limit and the current health are lowered together, or the player would enter with
        // more health than the limit.
        Player.Hplimit = 200;
        Player.Hp = 200;
        var battle = Enter(42, "黑风寨主");
        var run = BattleRunner.Run(battle, AutoPolicy.Instance);
        Assert.Equal(BattleState.FAIL, run.State);
        Assert.Contains(battle.BattleLog!, l => l == "death 少侠");
        Assert.Equal(new[] { BattleState.FAIL }, finished);
    }

    /// <summary>Always the skill "碎石掌", picking the last candidates the chooser offers.</summary>
    private sealed class StonePalm : IBattlePolicy
    {
        /// <summary>
        /// Name and Id together, in the order picked. The log shows names only and could not tell
        /// three equal robbers apart.
        /// </summary>
        public readonly List<string> Picked = new();

        public void ChooseAction(BattleEngine battle, BattleUnit unit) => battle.PlayerSkill("碎石掌");

        /// <summary>
        /// Called once for each target still wanted, with the candidates left at that moment.
        /// </summary>
        public void ChooseTarget(BattleEngine battle, IReadOnlyList<BattleUnit> candidates)
        {
            Picked.Add(candidates[^1].RTData.Name + candidates[^1].Id);
            battle.ChooseTarget(candidates[^1]);
        }
    }

    [Fact]
    public void A_policy_picks_the_skill_and_its_targets()
    {
        // With the automatic switch on, the first candidates would be taken and the policy would
        // not be asked for targets. The large Mp keeps the skill payable for the whole fight.
        GameManager.SystemData.AutoBattle = false;
        Player.SkillList.Add(new SkillSave { Name = "碎石掌" });
        Player.EquipedSkill.Add("碎石掌");
        Player.Mplimit = Player.Mp = 100000;
        Player.Attack = 150;
        var battle = Enter(43, "拦路强盗", "拦路强盗", "拦路强盗");
        var policy = new StonePalm();
        var run = BattleRunner.Run(battle, policy);
        Assert.Equal(BattleState.SUCCESS, run.State);
        var first = battle.BattleLog!.First(l => l.StartsWith("action 少侠"));
        Assert.Equal("action 少侠 碎石掌 L0 -> 拦路强盗,拦路强盗", first);
        // The last of three candidates is number 3; once it is taken, the last of the remaining
        // two is number 2.
        Assert.Equal(new[] { "拦路强盗3", "拦路强盗2" }, policy.Picked.Take(2));
        // Either counter proves that uses reached the save, so the check also holds if the skill
        // has risen a level.
        Assert.True(Player.GetSkill("碎石掌")!.Use > 0 || Player.GetSkill("碎石掌")!.Level > 0);
    }

    [Fact]
    public void One_seed_gives_one_battle()
    {
        GameManager.SystemData.AutoBattle = true;
        // A battle changes the save, so the state is stored as text first and both fights start
        // from a fresh copy of it. The NPC data is refreshed after each swap of the save.
        var state = UtilityHelper.Serialize(GameManager.SaveDataRT);
        List<string> Fight()
        {
            GameManager.SaveDataRT = UtilityHelper.Deserialize<SaveData>(state);
            NpcMgr.UpdateNpcData();
            var battle = Enter(44, "拦路强盗", "黑风寨主");
            BattleRunner.Run(battle, AutoPolicy.Instance);
            return battle.BattleLog!;
        }
        var once = Fight();
        var again = Fight();
        // Two empty or very short logs would also be equal, so a minimum length is asked for
        // first.
        Assert.True(once.Count > 20);
        Assert.Equal(once, again);
    }

    [Fact]
    public void The_turn_cap_ends_an_endless_battle_as_a_timeout()
    {
        GameManager.SystemData.AutoBattle = true;
        Player.Attack = 1;
        Player.Defend = 100000;
        var battle = Enter(45, "拦路强盗");
        // The player's defence is set in the save before entry, the enemy's on the unit's OriData
        // afterwards. Neither side can then finish the other within 30 turns.
        battle.m_units[1].OriData.Defend = 100000;
        var run = BattleRunner.Run(battle, AutoPolicy.Instance, maxTurns: 30);
        Assert.True(run.TimedOut);
        // A timeout is no outcome: the state stays NULL and the callback is not called, though the
        // battle is closed.
        Assert.Equal(BattleState.NULL, run.State);
        Assert.True(battle.IsClosed);
        Assert.Empty(finished);
    }

    [Fact]
    public void The_window_drives_a_battle_on_its_fixed_steps_to_the_end()
    {
        GameManager.SystemData.AutoBattle = false;
        Player.Attack = 300;
        Player.SkillList.Add(new SkillSave { Name = "碎石掌" });
        Player.EquipedSkill.Add("碎石掌");
        Seed(46);
        Assert.True(BattleWindow.EnterBattle(new List<string> { "拦路强盗", "拦路强盗", "拦路强盗" }, true, BattleType.Null, OnBattleFinish: finished.Add));
        Assert.True(Host.StepUntil(() => finished.Count > 0, 6000));
        // One more step after the callback lets the window go away before Instance is checked.
        Host.Step();
        Assert.Null(BattleWindow.Instance);
        Assert.Equal(new[] { BattleState.SUCCESS }, finished);
        Assert.Equal(1, GameManager.SaveDataRT.Statistics.SuccessCount);
        Assert.DoesNotContain(Warnings, w => w.Contains("BattleResult"));
    }

    [Fact]
    public void A_battle_fought_in_the_window_and_one_run_headless_on_one_seed_go_alike()
    {
        GameManager.SystemData.AutoBattle = true;
        // Taken before the headless run, which changes the save; the windowed battle has to start
        // from the same state and seed.
        var state = UtilityHelper.Serialize(GameManager.SaveDataRT);
        var headless = Enter(47, "拦路强盗", "黑风寨主");
        BattleRunner.Run(headless, AutoPolicy.Instance);

        GameManager.SaveDataRT = UtilityHelper.Deserialize<SaveData>(state);
        NpcMgr.UpdateNpcData();
        Seed(47);
        Assert.True(BattleWindow.EnterBattle(new List<string> { "拦路强盗", "黑风寨主" }, true, BattleType.Null, OnBattleFinish: finished.Add));
        var windowed = BattleWindow.Instance!.Engine;
        // EnterBattle makes the engine itself, so a log can be attached only after entry, when the
        // first line has already gone by. That line is copied from the headless log to make the
        // lists comparable.
        windowed.BattleLog = new List<string> { headless.BattleLog![0] };
        // The headless run has already added one entry to finished, so the window's end is the
        // second.
        Assert.True(Host.StepUntil(() => finished.Count == 2, 20000));
        Assert.Equal(headless.BattleLog, windowed.BattleLog);
        Assert.Equal(headless.Now, windowed.Now, 6);
    }
}
