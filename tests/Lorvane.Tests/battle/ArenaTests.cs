/*
 * Checks the arena from its single formulas up to whole fights. Tests of opponent making replace
 * the game's random source with a scripted one, so the order of draws is part of what they fix:
 * five uniform factors for the stats, and among the whole numbers the name, comprehension, skill
 * kinds, shuffle and skill limit. Tests that go through the arena's own pool of names must load
 * the portraits first, because without them the pool is empty. Fights use a seeded source and run
 * on automatic to their end.
 */
using Lorvane.Platform;
using Lorvane.Tests.Support;
using Lorvane.Tests.World;

namespace Lorvane.Tests.Battle;

/// <summary>The endless arena: opponents made from the win count, the tiers and the names they borrow, the pay and the fights themselves.</summary>
public class ArenaTests : WorldTest
{
    /// <summary>
    /// With one person to choose from, the name draw can only be 0, and the name and quality of the
    /// opponent are known beforehand.
    /// </summary>
    private static readonly List<Npc> OneName = new() { new Npc { Name = "路人", Level = 1, Quality = ObjectQuality.GOOD } };

    /// <summary>
    /// Fixed stats keep the fights independent of the save's own hero. The plain attack is added
    /// only where it is missing, so it is neither learned nor equipped twice.
    /// </summary>
    public ArenaTests()
    {
        var p = Player;
        p.Level = 20;
        p.Hplimit = p.Hp = 1000;
        p.Mplimit = p.Mp = 300;
        p.Attack = 80;
        p.Defend = 30;
        p.Speed = 50;
        if (p.GetSkill(Skill.BasicAttack) is null) p.SkillList.Add(new SkillSave { Name = Skill.BasicAttack });
        if (!p.EquipedSkill.Contains(Skill.BasicAttack)) p.EquipedSkill.Add(Skill.BasicAttack);
    }

    /// <summary>Names are lent only by persons with a portrait, which the picture bundles tell.</summary>
    private void LoadPortraits()
    {
        // The loading is a routine that advances only while the host is stepped, so the test steps
        // it until the loader reports ready, and fails after 2000 steps.
        var loader = AssetBundleLoaderMgr.Instance;
        Engine.StartRoutine(loader.InitAsync(0));
        Assert.True(Host.StepUntil(() => loader.IsInit, 2000));
    }

    private static List<StringToInt> Pool(params (string Skill, int Level)[] entries) => entries.Select(e => new StringToInt(e.Skill, e.Level)).ToList();

    /// <summary>Every factor U at 1 (the uniform draw in the middle), comprehension 50, and the given whole draws after it.</summary>
    private static ScriptedRandom Middle(params int[] skillDraws) =>
        ScriptedRandom.Install(0.5f, 0.5f, 0.5f, 0.5f, 0.5f).ThenInts(new[] { 0, 50 }.Concat(skillDraws).ToArray());

    /// <summary>
    /// The rows fit level 1 + wins / 3 in whole numbers and speed 17 + 1.7 × wins, so 19 wins give
    /// level 7 and speed 49.3. Crit, dodge, hit and the arts move only with each full ten wins: art
    /// is 5 + 5 × (wins / 10), so 10 at both 10 and 19 wins but 20 at 30.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1, 100, 100, 30, 17, 0.01, 1.2, 0.001, 1, 5)]
    [InlineData(4, 2, 2, 826.43, 826.43, 144.63, 23.8, 0.01, 1.2, 0.001, 1, 5)]
    [InlineData(9, 3, 4, 1939.28, 1939.28, 339.37, 32.3, 0.01, 1.2, 0.001, 1, 5)]
    [InlineData(10, 1, 4, 2173.34, 2173.34, 380.33, 34, 0.04, 1.27, 0.016, 1.02, 10)]
    [InlineData(19, 4, 7, 4472.77, 4472.77, 782.74, 49.3, 0.04, 1.27, 0.016, 1.02, 10)]
    [InlineData(30, 1, 11, 7834.19, 7834.19, 1370.98, 68, 0.1, 1.41, 0.046, 1.06, 20)]
    [InlineData(200, 1, 67, 479723.17, 479723.17, 83951.55, 357, 0.61, 2.6, 0.301, 1.4, 105)]
    public void Opponents_grow_from_the_win_count(int wins, int count, int level, double hp, double mp, double attack, double speed,
        double crit, double critDamage, double dodge, double hit, int art)
    {
        // The four draws pick the kinds in turn, since an empty pool makes each of them fail.
        Middle(0, 1, 2, 3);
        var o = ArenaMgr.MakeOpponent(wins, OneName, new List<StringToInt>());
        Assert.Equal(count, ArenaMgr.OpponentCount(wins));
        Assert.Equal(("路人", ObjectQuality.GOOD, level), (o.Name, o.Quality, o.Level));
        // The expected figures are rounded, so a thousandth part of difference is allowed.
        Assert.Equal(hp, o.Hplimit, hp * 1e-3);
        Assert.Equal(o.Hplimit, o.Hp);
        Assert.Equal(mp, o.Mplimit, mp * 1e-3);
        Assert.Equal(attack, o.Attack, attack * 1e-3);
        Assert.Equal(attack, o.Defend, attack * 1e-3);
        Assert.Equal(speed, o.Speed, speed * 1e-3);
        Assert.Equal((crit, critDamage, dodge, hit), (Math.Round(o.Crit, 6), Math.Round(o.Critdemage, 6), Math.Round(o.Dodge, 6), Math.Round(o.Hit, 6)));
        Assert.Equal(new[] { art, art, art, art, art, art, art }, new[] { o.Quan, o.Dao, o.Gun, o.Anqi, o.Nei, o.Yi, o.Du });
        Assert.Equal(50, o.Smart);
        Assert.Equal("木剑", Assert.Single(o.SimpleEquips!).Key);
        // With no pool every kind is drawn once and the opponent keeps its plain attack.
        Assert.Equal(new[] { Skill.BasicAttack }, o.SkillList.Select(s => s.Name));
    }

    [Fact]
    public void Every_factor_is_its_own_draw()
    {
        // The uniform draws go to health, mana, attack, defence and speed in that order. A draw of
        // 0 gives a factor of 0.99, 0.5 gives 1 and 1 gives 1.01, so attack stays at 30 while
        // defence, from the same base, becomes 29.7.
        ScriptedRandom.Install(0f, 1f, 0.5f, 0f, 1f).ThenInts(0, 30, 0, 1, 2, 3);
        var o = ArenaMgr.MakeOpponent(0, OneName, new List<StringToInt>());
        Assert.Equal((99, 101, 30, 29.7, 17 * 1.01), (Math.Round(o.Hplimit, 3), Math.Round(o.Mplimit, 3), Math.Round(o.Attack, 3), Math.Round(o.Defend, 3), Math.Round(o.Speed, 3)));
        Assert.Equal(30, o.Smart);
    }

    /// <summary>
    /// A count equal to a bound still belongs to the lower tier: 10 wins are tier 0 and 11 are tier
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(10, 0)]
    [InlineData(11, 1)]
    [InlineData(30, 1)]
    [InlineData(31, 2)]
    public void The_tier_counts_the_bounds_below_the_wins(int wins, int tier) => Assert.Equal(tier, ArenaMgr.Tier(new[] { 10, 30 }, wins));

    [Fact]
    public void Names_come_from_persons_near_the_count_and_above_100_from_the_strong_and_the_legendary()
    {
        // The levels sit on both sides of each limit, and the names carry the index, so 人4 is the
        // epic person of level 39.
        var persons = new[] { (14, ObjectQuality.NORMAL), (15, ObjectQuality.NORMAL), (30, ObjectQuality.NORMAL), (31, ObjectQuality.NORMAL),
                (39, ObjectQuality.EPIC), (40, ObjectQuality.NORMAL), (1, ObjectQuality.LEGENDARY), (2, ObjectQuality.PERFECT), (0, ObjectQuality.PERFECT) }
            .Select((p, i) => new Npc { Name = "人" + i, Level = p.Item1, Quality = p.Item2 }).ToList();
        // At 50 wins levels 15 to 30 fit, both ends included, while 14 and 31 do not.
        Assert.Equal(new[] { "人1", "人2" }, ArenaMgr.Eligible(persons, 50).Select(n => n.Name));
        // The other rule already holds at 100 itself: level 40 or a high quality is enough. 人4 is
        // epic but too low, and 人8 is left out at level 0 despite its quality.
        Assert.Equal(new[] { "人5", "人6", "人7" }, ArenaMgr.Eligible(persons, 100).Select(n => n.Name));
        Assert.Equal(new[] { "人6", "人8" }, ArenaMgr.Eligible(persons, 0).Select(n => n.Name));
    }

    [Fact]
    public void Kinds_are_drawn_until_one_has_skills_the_opponent_can_pay_for()
    {
        // Hidden weapons: none in the pool; blades: one it can pay for, one far too dear.
        var random = Middle(3, 1, 0, 1);
        // Kind 3 finds nothing and kind 1 finds the blades. Only 松风剑法 can be paid for, so one
        // shuffle draw and one limit draw follow.
        var o = ArenaMgr.MakeOpponent(0, OneName, Pool(("华山剑法", 3), ("松风剑法", 0), ("横扫千军", 0)));
        Assert.Equal(new[] { Skill.BasicAttack, "松风剑法" }, o.SkillList.Select(s => s.Name));
        Assert.Equal(o.SkillList.Select(s => s.Name), o.EquipedSkill);
        // A leftover number would mean fewer draws than scripted; one draw too many already throws
        // in the scripted source.
        Assert.Empty(random.Ints);
    }

    /// <summary>
    /// One learned skill takes two limit draws and two take three, as the limit is asked again
    /// before going on. Three skills also take only three, because the candidates have run out.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 1 }, new[] { "太祖长拳" })]
    [InlineData(new[] { 2, 2, 2 }, new[] { "太祖长拳", "碎石掌" })]
    [InlineData(new[] { 3, 3, 3 }, new[] { "太祖长拳", "碎石掌", "野球拳" })]
    public void Up_to_three_shuffled_candidates_are_learned(int[] limits, string[] learned)
    {
        // The first 0 picks the kind and the other three shuffle the candidates, which turns the
        // pool's order into 太祖长拳, 碎石掌, 野球拳.
        var random = Middle(new[] { 0, 0, 0, 0 }.Concat(limits).ToArray());
        var o = ArenaMgr.MakeOpponent(0, OneName, Pool(("野球拳", 1), ("太祖长拳", 0), ("碎石掌", 2)));
        Assert.Equal(learned.Prepend(Skill.BasicAttack), o.SkillList.Select(s => s.Name));
        Assert.All(learned, skill => Assert.Equal(skill == "野球拳" ? 1 : skill == "碎石掌" ? 2 : 0, o.GetSkillLevel(skill)));
        Assert.Empty(random.Ints);
    }

    /// <summary>
    /// The money fits 50 + 2 × wins, so 15 wins bring 80. A tenth win gives both bundles together:
    /// 1 + 2 manuals and 1 + 3 tickets.
    /// </summary>
    [Theory]
    [InlineData(4, false, 0, 0)]
    [InlineData(5, true, 60, 0)]
    [InlineData(15, true, 80, 0)]
    [InlineData(10, true, 70, 1)]
    [InlineData(20, true, 90, 1)]
    public void Every_fifth_win_brings_a_bundle_more_and_every_tenth_a_larger_one(int wins, bool extra, int money, int larger)
    {
        Data.Arena = wins;
        Player.Money = 0;
        // Notices left from the setup are taken away first, so the later list holds only what the
        // finish told.
        TakeTold();
        ArenaMgr.OnBattleFinish(BattleState.SUCCESS);
        Assert.Equal(money, Player.Money);
        Assert.Equal(extra ? 1 + 2 * larger : 0, Root.ItemNum("干将莫邪谱"));
        Assert.Equal(extra ? 1 + 3 * larger : 0, Root.ItemNum("寻宝券"));
        Assert.Equal((extra ? 1 : 0, larger, larger), (Root.ItemNum("装备补给·一"), Root.ItemNum("装备补给·二"), Root.ItemNum("蛋黄月饼")));
        var told = TakeTold().Where(t => t.Kind != ToldKind.Sound).Select(t => t.Text).ToList();
        Assert.Equal(extra ? new[] { ArenaMgr.ExtraRewardText } : Array.Empty<string>(), told);
    }

    [Theory]
    [InlineData(BattleState.FAIL)]
    [InlineData(BattleState.ESCAPE)]
    public void Only_a_win_brings_the_extra_bundle(BattleState state)
    {
        Data.Arena = 10;
        Player.Money = 0;
        ArenaMgr.OnBattleFinish(state);
        Assert.Equal((0, 0), (Player.Money, Root.ItemNum("干将莫邪谱")));
    }

    /// <summary>
    /// Points are a tenth of the wins, rounded down, and a zero is not mentioned. Money stops at
    /// 1000, so 200 wins pay the same money as 100 but twice the points.
    /// </summary>
    [Theory]
    [InlineData(0, "0金钱")]
    [InlineData(9, "50金钱")]
    [InlineData(10, "100金钱，1神兵点数")]
    [InlineData(100, "1000金钱，10神兵点数")]
    [InlineData(200, "1000金钱，20神兵点数")]
    public void The_daily_allowance_is_told_as_it_is_paid(int wins, string text)
    {
        Data.Arena = wins;
        Assert.Equal(text, ArenaMgr.GetDailyRewardString());
    }

    [Fact]
    public void A_won_fight_at_no_wins_counts_one_and_pays_it()
    {
        LoadPortraits();
        // Seeded after the portraits are loaded, so that draws made during loading cannot shift
        // the fight.
        Services.Random = new SeededRandom(11);
        (Player.Money, Data.EquipPoint, Player.Fame) = (0, 0, 0);
        ArenaMgr.EnterArena();
        var battle = BattleWindow.Instance!.Engine;
        Assert.Equal((BattleType.Arena, false, 1), (battle.battleType, battle.candie, battle.GetUnits(BattleUnitKind.Enemy, true).Count));
        var run = BattleRunner.Run(battle, AutoPolicy.Instance);
        Assert.Equal(BattleState.SUCCESS, run.State);
        Assert.Equal((1, 50, 3, 1), (Data.Arena, Player.Money, Data.EquipPoint, Player.Fame));
        Assert.True(battle.IsClosed);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_lost_fight_spends_a_protection_or_ends_the_game(bool protection)
    {
        // Two are given so that the one left over proves that a single loss spends exactly one.
        if (protection) Root.AddItem(BattleEngine.ArenaLifeSaver, 2, false);
        // With no screen the game-over window has no template to come from, which is logged.
        else ExpectErrors(1);
        var opponent = ArenaMgr.MakeOpponent(0, OneName, new List<StringToInt>());
        Assert.True(BattleWindow.EnterBattle(new List<Npc> { opponent }, false, BattleType.Arena, null, ArenaMgr.OnBattleFinish));
        var battle = BattleWindow.Instance!.Engine;
        // The loss is declared directly instead of being fought out; the runner then carries the
        // battle through to its end.
        battle.BattleResult(BattleState.FAIL);
        BattleRunner.Run(battle, AutoPolicy.Instance);
        Assert.Equal((!protection, protection ? 1 : 0, 0), (battle.IsGameOver, Root.ItemNum(BattleEngine.ArenaLifeSaver), Data.Arena));
    }

    [Fact]
    public void One_seed_fights_the_same_fight_twice()
    {
        LoadPortraits();
        List<string> Fight()
        {
            Services.Random = new SeededRandom(21);
            // A win changes the count, health and mana, so all are set again before each fight.
            // Otherwise the second would start from another state and the logs would differ.
            Data.Arena = 4;
            (Player.Hplimit, Player.Attack) = (5000, 300);
            (Player.Hp, Player.Mp) = (Player.Hplimit, Player.Mplimit);
            ArenaMgr.EnterArena();
            var battle = BattleWindow.Instance!.Engine;
            battle.BattleLog = new List<string>();
            // The log is attached only after the battle has been entered, so the opponents are
            // written in by hand, which also lets the comparison cover their names and health.
            battle.GetUnits(BattleUnitKind.Enemy, true).ForEach(u => battle.BattleLog.Add("foe " + u.RTData.Name + " " + u.RTData.Hplimit));
            BattleRunner.Run(battle, AutoPolicy.Instance);
            Host.Steps(2);
            return battle.BattleLog;
        }
        var first = Fight();
        Assert.Equal(2, first.Count(l => l.StartsWith("foe ", StringComparison.Ordinal)));
        // Two lines are the opponents themselves, so more than four shows that the fight was
        // logged as well, and two nearly empty logs cannot pass as equal.
        Assert.True(first.Count > 4);
        Assert.Equal(first, Fight());
    }

    [Fact]
    public void A_world_with_nobody_to_lend_a_name_refuses_the_fight_with_a_notice()
    {
        LoadPortraits();
        // The only place holds a bed and no person, so even the whole pool has no name to lend.
        Maps("""[{"Name":"大地图","Content":[{"Name":"木屋","Type":0}]},{"Name":"木屋","Content":[{"Name":"木床","Type":2}]}]""");
        LoadWorld(NewSave("木屋"));
        TakeTold();
        ArenaMgr.EnterArena();
        Assert.Null(BattleWindow.Instance);
        Assert.Contains(TakeTold(), t => t.Text == ArenaMgr.NoOpponentText);
    }

    [Fact]
    public void With_nobody_near_the_count_the_names_come_from_the_whole_pool()
    {
        LoadPortraits();
        Maps("""[{"Name":"大地图","Content":[{"Name":"青石镇","Type":0}]},{"Name":"青石镇","Content":[{"Name":"王大婶","Type":2},{"Name":"华山弟子","Type":2}]}]""");
        LoadWorld(NewSave());
        // Neither of the two placed persons fits 0 wins. The choice then falls back on both of
        // them and leaves a warning, instead of refusing the fight.
        var opponents = ArenaMgr.MakeOpponents(0)!;
        Assert.Contains(Assert.Single(opponents).Name, new[] { "王大婶", "华山弟子" });
        Assert.Contains(Warnings, w => w.StartsWith("no person fits 0 arena wins", StringComparison.Ordinal));
    }

    [Fact]
    public void A_pool_asked_for_before_the_pictures_are_up_is_not_kept()
    {
        // An empty pool must not be remembered: if it were, the arena would still find nobody once
        // the portraits are loaded.
        Assert.Empty(ArenaMgr.Pool());
        Assert.Null(ArenaMgr.MakeOpponents(0));
        LoadPortraits();
        Assert.Contains(ArenaMgr.Pool(), n => n.Name == "敲锣小厮");
    }

    [Fact]
    public void Each_game_gathers_its_own_pool()
    {
        LoadPortraits();
        var first = ArenaMgr.Pool();
        // The same list object comes back within one game, so it is gathered once; loading another
        // world has to drop it.
        Assert.Same(first, ArenaMgr.Pool());
        Assert.Contains(first, n => n.Name == "敲锣小厮");
        Assert.DoesNotContain(first, n => n.Kind == InteractWindow.ObjectKind);
        Maps("""[{"Name":"大地图","Content":[{"Name":"青石镇","Type":0}]},{"Name":"青石镇","Content":[{"Name":"王大婶","Type":2}]}]""");
        LoadWorld(NewSave());
        Assert.Equal(new[] { "王大婶" }, ArenaMgr.Pool().Select(n => n.Name));
    }

    [Fact]
    public void A_tier_past_the_table_takes_the_last_pool_and_entries_naming_no_skill_are_left_out()
    {
        LoadPortraits();
        // Bounds 0 and 10 put 30 wins in tier 2, but there are pools only for tiers 0 and 1, so
        // the second is used. Its unknown skill is dropped with a warning, which leaves 碎石掌 as the
        // only candidate.
        ArenaMgr.Data = new ArenaPlayData { Skills = { Pool(("太祖长拳", 0)), Pool(("无影神拳", 1), ("碎石掌", 0)) }, LayerSplit = { 0, 10 } };
        try
        {
            ScriptedRandom.Install(0.5f, 0.5f, 0.5f, 0.5f, 0.5f).ThenInts(0, 50, 0, 0, 1);
            var o = Assert.Single(ArenaMgr.MakeOpponents(30)!);
            Assert.Equal(new[] { Skill.BasicAttack, "碎石掌" }, o.SkillList.Select(s => s.Name));
            Assert.Contains(Warnings, w => w.Contains("'无影神拳' is in no skill row"));
            // With no pools at all there is no last one to take, so the four kinds are drawn in
            // vain and the plain attack remains.
            ArenaMgr.Data = new ArenaPlayData();
            ScriptedRandom.Install(0.5f, 0.5f, 0.5f, 0.5f, 0.5f).ThenInts(0, 50, 0, 1, 2, 3);
            Assert.Equal(new[] { Skill.BasicAttack }, Assert.Single(ArenaMgr.MakeOpponents(30)!).SkillList.Select(s => s.Name));
        }
        finally
        {
            // The table is shared by the whole class, so it is cleared even after a failed
            // assertion, or this small one would reach later tests.
            ArenaMgr.Data = null!;
        }
    }
}
