/*
 * Forces each outcome on a battle and checks what the result pays, counts, says and leaves behind.
 * Enter opens the battle with the lowest random draws and records both callbacks; Fight adds the
 * outcome and steps the host until the battle has closed or the game is over. Tests that must
 * change the battle before its outcome call Enter and do the rest themselves. The engine is held
 * in a variable because BattleWindow.Instance is null once the battle has closed.
 */
using Lorvane.Platform;

namespace Lorvane.Tests.Battle;

/// <summary>
/// Each outcome from the way into a battle to leaving it, with nobody watching: the outcome is fixed
/// as the death check or the buttons fix it, and the host steps until the battle has closed.
/// </summary>
public class BattleResultTests : BattleTest
{
    private readonly List<BattleState> finished = new();
    /// <summary>
    /// A copy of the values at the time of the callback, since the reward object itself changes
    /// later when it is granted.
    /// </summary>
    private readonly List<(BattleState State, int Money, bool Granted)> rewarded = new();
    /// <summary>
    /// Set by a test before the battle to alter the reward; it runs after the values were recorded,
    /// so rewarded shows them unaltered.
    /// </summary>
    private Action<BattleRewardData>? edit;

    private BattleEngine Enter(BattleType type, bool canDie, params Npc[] enemies)
    {
        // Has to be in place before the battle is entered. With the lowest draws the spoils can be
        // worked out by hand.
        Services.Random = new LowDraws();
        Assert.True(BattleWindow.EnterBattle(enemies.ToList(), canDie, type, OnBattleFinish: finished.Add, OnBattleReward: (s, r) =>
        {
            rewarded.Add((s, r.money, r.Granted));
            edit?.Invoke(r);
        }));
        return BattleWindow.Instance!.Engine;
    }

    /// <summary>
    /// Without enemies given, one foe of level 10 is used. A game over must end the wait as well,
    /// since such a battle does not close.
    /// </summary>
    private BattleEngine Fight(BattleType type, bool canDie, BattleState outcome, params Npc[] enemies)
    {
        var battle = Enter(type, canDie, enemies.Length > 0 ? enemies : new[] { Person("对手", level: 10) });
        battle.BattleResult(outcome);
        Assert.True(Host.StepUntil(() => battle.IsClosed || battle.IsGameOver, 300));
        return battle;
    }

    /// <summary>
    /// Looked up on each use, so a test reads the counts of the save in use at that moment.
    /// </summary>
    private static StatisticsData Statistics => GameManager.SaveDataRT.Statistics;

    [Fact]
    public void A_victory_pays_the_spoils_counts_it_and_tells_the_caller_after_the_bundle_was_shown()
    {
        var battle = Fight(BattleType.Null, true, BattleState.SUCCESS, Person("对手", level: 10), Person("对手", level: 10));
        var reward = battle.Reward!;
        Assert.Equal(StringHelper.Yellow("胜利"), battle.ResultTitle);
        // 2 x 10 + 2 money and 5 x 10 + 0 + 0 + 5 experience each, on the lowest draws.
        Assert.Equal((44, 110), (reward.money, reward.exp));
        // One victory but two enemies: the first number counts battles, the second the foes in
        // them.
        Assert.Equal((1, 2), (Statistics.SuccessCount, Statistics.EnemyCount));
        Assert.Equal(2, GameManager.SaveDataRT.AchievementSaves[AchievementData.DefeatKey]);
        Assert.Equal(1, GameManager.SaveDataRT.AchievementSaves[AchievementData.VictoryKey]);
        // Loaded afresh, which shows that the achievements were written out and not only changed
        // in memory.
        var onFile = SystemData.LoadSystem().AchievementSaves;
        Assert.Equal((2, 1), (onFile[AchievementData.DefeatKey], onFile[AchievementData.VictoryKey]));
        // Granted is false here and true below: the callback is told before anything is handed
        // over.
        Assert.Equal(new[] { (BattleState.SUCCESS, 44, false) }, rewarded);
        Assert.Equal(new[] { BattleState.SUCCESS }, finished);
        Assert.True(reward.Granted);
        Assert.Equal(44, Player.Money);
        Assert.Null(BattleWindow.Instance);
    }

    [Fact]
    public void What_the_reward_callback_changes_is_granted()
    {
        // The bread reaches the bag only if granting happens after the callback and uses the same
        // reward object.
        edit = r => r.RewardAdd("馒头", 3);
        Fight(BattleType.Null, true, BattleState.SUCCESS);
        Assert.Equal(3, Player.ItemNum("馒头"));
    }

    /// <summary>
    /// The pay follows the count after the win: 0 becomes 1 and pays 50, 29 becomes 30 and pays 60
    /// with 120 experience, 99 becomes 100 and pays 200 of both.
    /// </summary>
    [Theory]
    [InlineData(0, 50, 20)]
    [InlineData(29, 60, 120)]
    [InlineData(99, 200, 200)]
    public void An_arena_win_pays_by_the_new_win_count_and_no_spoils(int before, int money, int exp)
    {
        GameManager.SaveDataRT.Arena = before;
        int points = GameManager.SaveDataRT.EquipPoint;
        var battle = Fight(BattleType.Arena, false, BattleState.SUCCESS);
        var reward = battle.Reward!;
        // The foe is the default one of level 10, whose ordinary spoils would be 22 money, so
        // these amounts come from the arena's rule alone.
        Assert.Equal((money, exp, 1), (reward.money, reward.exp, reward.fame));
        Assert.Empty(reward.itemRewards);
        Assert.Equal(before + 1, GameManager.SaveDataRT.Arena);
        Assert.Equal(points + 3, GameManager.SaveDataRT.EquipPoint);
        Assert.Equal("无尽擂台当前胜场：" + (before + 1), reward.OtherMeg);
    }

    [Fact]
    public void Winning_a_sparring_battle_counts_a_victory_but_pays_and_counts_for_nothing_else()
    {
        var bounty = new XuanShangData { Name = "悬赏", State = MissionState.ACCEPTED };
        bounty.Data.Add(new StringToInt("对手", 1));
        // Result holds how many are still to be beaten. It must stay at 1 after sparring, though
        // the foe has the right name.
        bounty.Result.Add(new StringToInt("对手", 1));
        GameManager.SaveDataRT.Xuanshang.Add(bounty);
        var battle = Fight(BattleType.PeiLian, true, BattleState.SUCCESS);
        Assert.Equal((0, 0), (battle.Reward!.money, battle.Reward.exp));
        Assert.Empty(battle.Reward.itemRewards);
        Assert.Equal("额，你好狠啊……", battle.Reward.OtherMeg);
        Assert.Equal(1, Statistics.SuccessCount);
        Assert.Equal(1, bounty.Result[0].Value);
        Assert.Contains(Warnings, w => w.Contains(BattleEngine.Sparring));
    }

    [Fact]
    public void An_ordinary_victory_counts_each_enemy_for_the_bounties_and_the_cured_ones_for_the_record()
    {
        var bounty = new XuanShangData { Name = "悬赏", State = MissionState.ACCEPTED };
        bounty.Data.Add(new StringToInt("对手", 2));
        bounty.Result.Add(new StringToInt("对手", 2));
        GameManager.SaveDataRT.Xuanshang.Add(bounty);
        var battle = Enter(BattleType.Null, true, Person("对手"), Person("对手"));
        // The cure has to be set between entering and the outcome, so this test cannot use Fight.
        battle.m_units[2].BuffDict[BattleEngine.DemonCured] = new BattleBuff(BattleEngine.DemonCured, 1, false, -1, 1);
        battle.BattleResult(BattleState.SUCCESS);
        Assert.True(Host.StepUntil(() => battle.IsClosed, 300));
        // Two foes of that name bring the remaining 2 down to nothing, which completes the bounty.
        Assert.Equal(MissionState.COMPLETED, bounty.State);
        // Only one of the two foes was cured, so the record shows 1.
        Assert.Equal(1, GameManager.SaveDataRT.MoHua.CheckSpeciaTag("对手"));
    }

    /// <summary>
    /// A loss that may not be survived ends the game, except in the arena, where a life saver turns
    /// it into an ordinary loss.
    /// </summary>
    [Theory]
    // kind, canDie, holds the arena's life saver, game over
    [InlineData(BattleType.Null, true, false, false)]
    [InlineData(BattleType.Null, false, false, true)]
    [InlineData(BattleType.Arena, false, true, false)]
    [InlineData(BattleType.Arena, false, false, true)]
    public void A_defeat_is_an_ordinary_loss_unless_it_may_not_be_survived(BattleType type, bool canDie, bool saver, bool gameOver)
    {
        if (saver) Player.ItemList.Add(new ItemSave { Name = BattleEngine.ArenaLifeSaver, Num = 2 });
        if (gameOver) ExpectErrors(1);
        var battle = Fight(type, canDie, BattleState.FAIL);
        Assert.Equal(1, Statistics.FailureCount);
        Assert.Equal(gameOver, battle.IsGameOver);
        // Two were put in the bag, so 1 left means that exactly one was spent.
        Assert.Equal(saver ? 1 : 0, Player.ItemNum(BattleEngine.ArenaLifeSaver));
        // The reward callback is called even on a game over; the finish callback is not.
        Assert.Single(rewarded);
        if (gameOver)
        {
            // The game-over window takes over: nothing leaves the battle or goes on from it.
            Host.Steps(30);
            Assert.False(battle.IsClosed);
            Assert.Empty(finished);
            return;
        }
        Assert.Equal((StringHelper.Red("失败"), "大侠需要提高实力哦"), (battle.ResultTitle, battle.Reward!.OtherMeg));
        Assert.Equal(new[] { BattleState.FAIL }, finished);
    }

    [Theory]
    [InlineData(BattleType.Null, BattleState.ESCAPE, "逃跑", "保存实力也不失为一种对策")]
    [InlineData(BattleType.PeiLian, BattleState.FINISH, "结束", "陪练结束")]
    public void An_escape_and_the_end_of_sparring_end_a_series(BattleType type, BattleState outcome, string title, string line)
    {
        var root = GameManager.Root;
        root.AutoBattleName = "对手";
        root.AutoBattleCount = 3;
        var battle = Fight(type, true, outcome);
        Assert.Equal((StringHelper.Cyan(title), line), (battle.ResultTitle, battle.Reward!.OtherMeg));
        Assert.Equal((0, ""), (root.AutoBattleCount, root.AutoBattleName));
        Assert.Equal(outcome == BattleState.ESCAPE ? 1 : 0, Statistics.EscapeCount);
        Assert.Equal(outcome == BattleState.FINISH, battle.Messages.Contains(BattleEngine.SparringEndLine));
        // Had the series not been cleared, its next battle would have time to open in these steps.
        Host.Steps(60);
        Assert.Null(BattleWindow.Instance);
        Assert.Equal(new[] { outcome }, finished);
    }

    [Fact]
    public void Greed_of_2_layers_turns_100_money_into_210()
    {
        // Level 49 gives 2 x 49 + 2 = 100 money on the lowest draws, the sum that greed then
        // raises.
        var battle = Enter(BattleType.Null, true, Person("对手", level: 49));
        battle.UnitPlayer()!.BuffDict[BattleEngine.Greed] = new BattleBuff(BattleEngine.Greed, 2, true, -1, 10);
        battle.BattleResult(BattleState.SUCCESS);
        Assert.True(Host.StepUntil(() => battle.IsClosed, 300));
        Assert.Equal(210, battle.Reward!.money);
    }

    [Theory]
    [InlineData(BattleState.SUCCESS)]
    [InlineData(BattleState.FAIL)]
    [InlineData(BattleState.ESCAPE)]
    public void A_brittle_piece_that_breaks_is_lost_whatever_the_outcome(BattleState outcome)
    {
        var template = InventoryMgr.GetOriEquip("木剑")!;
        // Set on the template before the piece is made, so that the new sword comes with it.
        template.Special = new[] { BattleEngine.Brittle };
        var piece = GameManager.Root.AddEquip("木剑", ObjectQuality.NORMAL, false)!;
        Player.EquipUse(piece, false);
        double attack = Player.Attack;
        Fight(BattleType.Null, true, outcome);
        Assert.DoesNotContain(Player.EquipList, e => e.Id == piece.Id);
        Assert.DoesNotContain(piece.Id, Player.EquipedEquip);
        // Losing the sword must not leave the player stronger than while wearing it.
        Assert.True(Player.Attack <= attack);
        Assert.Contains(Said, t => t.Text == piece.ColorName() + "触发了易折效果，装备已损坏");
    }

    /// <summary>
    /// The growing blade counts foes of at least half the player's level, and only on a win: 10 and
    /// 30 count, 9 does not, which makes 2. After a loss the value reads -1, not 0. The calm robe
    /// adds its point of good either way.
    /// </summary>
    [Theory]
    [InlineData(BattleState.SUCCESS, 2)]
    [InlineData(BattleState.FAIL, -1)]
    public void A_growing_blade_counts_the_foes_worth_beating_on_a_win_and_a_calm_piece_adds_good_always(BattleState outcome, int counted)
    {
        InventoryMgr.GetOriEquip("寒光剑")!.Special = new[] { Equip.GrowingSpecial };
        InventoryMgr.GetOriEquip("布衣")!.Special = new[] { BattleEngine.Calm };
        Player.Dao = 50;
        var blade = GameManager.Root.AddEquip("寒光剑", ObjectQuality.NORMAL, false)!;
        var robe = GameManager.Root.AddEquip("布衣", ObjectQuality.NORMAL, false)!;
        Player.EquipUse(blade, false);
        Player.EquipUse(robe, false);
        int good = Player.Good;
        // Level 20: foes of level 10 or more count; one of level 9 does not.
        Fight(BattleType.Null, true, outcome, Person("甲", level: 10), Person("乙", level: 30), Person("丙", level: 9));
        Assert.Equal(counted, blade.GetSaveData(Equip.GrowingSpecial));
        // The blade must still be worn: only a brittle piece is lost to a battle.
        Assert.Contains(blade.Id, Player.EquipedEquip);
        Assert.Equal(good + 1, Player.Good);
    }

    [Fact]
    public void Each_pet_in_the_party_gets_a_quarter_of_the_experience()
    {
        var pet = new Pet { Id = 7, Name = "小白", Level = 1, Hplimit = 100, Hp = 100, Attack = 5 };
        pet.SkillList.Add(new SkillSave { Name = Skill.BasicAttack });
        GameManager.SaveDataRT.Pet.Add(pet);
        // Being owned is not enough; the pet joins the party through its id in this list.
        Player.EquipedPets.Add(pet.Id);
        var battle = Fight(BattleType.Null, true, BattleState.SUCCESS, Person("对手", level: 1));
        // 5 + 0 + 0 + 5 experience; a quarter, truncated.
        Assert.Equal(10, battle.Reward!.exp);
        // 10 / 4 is 2.5, cut to 2.
        Assert.Equal(2, pet.Exp);
    }

    /// <summary>
    /// A weak player who may not die meets a strong foe, so the loss becomes a game over. The
    /// runner has to take that as an end, or it would go on to its turn limit and report TimedOut.
    /// </summary>
    [Fact]
    public void A_headless_run_ends_at_a_game_over_without_leaving_the_battle()
    {
        ExpectErrors(1);
        GameManager.SystemData.AutoBattle = true;
        Player.Attack = 1;
        Player.Hplimit = Player.Hp = 50;
        Services.Random = new SeededRandom(8);
        var battle = new BattleEngine();
        Assert.True(battle.BattleInit(false, BattleType.Null, new List<string> { "黑风寨主" }, null, null, finished.Add, null, null, null));
        var run = BattleRunner.Run(battle, AutoPolicy.Instance);
        Assert.Equal((BattleState.FAIL, false), (run.State, run.TimedOut));
        Assert.True(battle.IsGameOver);
        Assert.False(battle.IsClosed);
        Assert.Empty(finished);
        // Health is carried back only when a battle is left, so the player keeps the 50 from
        // before.
        Assert.Equal(50, Player.Hp);
    }

    /// <summary>
    /// The first outcome stands. The second call must neither count a failure nor tell the caller
    /// again.
    /// </summary>
    [Fact]
    public void A_second_outcome_after_the_first_changes_nothing()
    {
        var battle = Enter(BattleType.Null, true, Person("对手"));
        battle.BattleResult(BattleState.SUCCESS);
        battle.BattleResult(BattleState.FAIL);
        Assert.True(Host.StepUntil(() => battle.IsClosed, 300));
        Assert.Equal(new[] { BattleState.SUCCESS }, finished);
        Assert.Equal(0, Statistics.FailureCount);
    }
}
