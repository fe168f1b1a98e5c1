/*
 * Checks how the association's commissions are drawn, counted, delivered and paid, mostly with
 * random numbers fixed in advance. Tests of generation install a ScriptedRandom and go through
 * Draw, which builds a mission from its template and insists that the script was used up. Tests of
 * progress build a bare mission with Mission and feed it battle results, items or equipment.
 * NeedItems holds what is asked and NeedTriggers what has been counted so far, and CheckMission
 * compares them or the player's stock before CompleteMission pays.
 */
using Lorvane.Platform;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Estates;

/// <summary>The association's board on scripted draws: its size and level, each template's needs and pay, counting and completing.</summary>
public class PetCommissionTests : PetTest
{
    /// <summary>Every chance fails and every draw gives the same share of its range.</summary>
    private sealed class Stuck : IRandomSource
    {
        public float Value() => 0.99f;
        /// <summary>
        /// Whole-number draws give the lowest value, while the two float draws sit at 99% of their
        /// range.
        /// </summary>
        public int Range(int min, int max) => min;
        public float Range(float min, float max) => min + (max - min) * 0.99f;
    }

    /// <summary>
    /// The leftover checks make each script an exact record of the draws: if the generator takes
    /// fewer than listed, the test fails here. Changing the number or order of draws in
    /// PetMgr.Generate therefore means rewriting the scripts.
    /// </summary>
    private static PetMission Draw(int id, ScriptedRandom random)
    {
        var mission = PetMgr.Generate(PetMgr.GetOriPetMission(id)!)!;
        Assert.Empty(random.Values);
        Assert.Empty(random.Ints);
        return mission;
    }

    /// <summary>
    /// Joins the demands in their stored order, for example 1*5、2*4 for two lots.
    /// </summary>
    private static string Needs(PetMission m) => string.Join("、", m.NeedItems.List.Select(e => e.Key + "*" + e.Value));

    private static int Coins(PetMission m) => m.Reward.itemRewards.Single(e => e.Key == PetMgr.Coin).Value;

    /// <summary>
    /// The cases sit on both sides of a threshold: 199 is level 1 and 200 is level 2. From 4000 the
    /// level is 7 and the text shows the top level instead of a next goal.
    /// </summary>
    [Theory]
    [InlineData(199, 1, "(199/200)")]
    [InlineData(200, 2, "(200/400)")]
    [InlineData(3999, 6, "(3999/4000)")]
    [InlineData(4000, 7, "(4000/已满级)")]
    public void The_level_follows_the_experience_and_sizes_the_board(int exp, int level, string progress)
    {
        Data.PetAssociationExp = exp;
        Assert.Equal(level, PetMgr.GetPetAssociationLevel());
        Assert.Contains("\n协会等级:" + level + "级" + progress + "\n口袋币数量：0\n", PetMarketWindow.DataText());
        var sizes = new HashSet<int>();
        // A board holds level + 5 or level + 6 commissions, so 6 or 7 at level 1. Twelve fixed
        // seeds must produce both sizes, and no other.
        for (int seed = 0; seed < 12; seed++)
        {
            Services.Random = new SeededRandom(seed);
            PetMgr.RefreshPetMission();
            sizes.Add(Data.PetMissions.Count);
            Assert.All(Data.PetMissions.GroupBy(m => m.Id), g => Assert.True(g.Count() <= PetMgr.MaxPerTemplate));
            Assert.All(Data.PetMissions, m => Assert.Equal(MissionState.ACCEPTED, m.MissionState));
        }
        Assert.Equal(new[] { level + 5, level + 6 }, sizes.OrderBy(s => s));
    }

    [Fact]
    public void A_draw_stuck_on_one_template_gives_it_three_times_and_the_board_ends()
    {
        Data.Time = new TimeData(6, 14);
        Services.Random = new Stuck();
        PetMgr.RefreshPetMission();
        // Stuck past every weight, each draw lands on the one legendary template.
        Assert.Equal(new[] { 11, 11, 11 }, Data.PetMissions.Select(m => m.Id));
        // A template may appear three times at most, so a source that keeps giving the same one
        // must end with a short board and a warning, not an endless loop.
        Assert.Contains(Warnings, w => w.Contains("holds 3 of 7"));
        // From (6, 14) the next refresh falls on (9, 0): the first number rises by 3 and the
        // second returns to 0.
        Assert.Equal(new TimeData(9, 0), Data.PetWeiTuoTime);
        var m = Data.PetMissions[0];
        // The lowest whole draws are 120, 12 and 9, giving 1440 money and 1080 experience.
        Assert.Equal(("游戏时间*120", 120 * 12, 120 * 9, 12), (Needs(m), m.Reward.money, m.Reward.exp, Coins(m)));
    }

    private void Persons(params int[] levels)
    {
        foreach (int l in levels) GameManager.GameDataIn.Npc.Add(new Npc { Name = "L" + l, Level = l });
    }

    /// <summary>
    /// At level 15 the range takes in 5 and 20 but not 4 or 21; at 16 it starts above 7 and reaches
    /// 21. At 40 nobody is near, so the strongest, L22, is returned alone.
    /// </summary>
    [Theory]
    [InlineData(15, "L5 L7 L8 L20")]
    [InlineData(16, "L8 L20 L21")]
    [InlineData(4, "L4 L5 L7 L8")]
    [InlineData(40, "L22")]
    public void Hunting_enemies_are_near_the_players_level_or_else_the_strongest(int level, string expected)
    {
        Persons(4, 5, 7, 22, 8, 20, 21);
        // 无人 has no person record, so it must be passed over without an error.
        var names = new List<string> { "L4", "L5", "L7", "无人", "L8", "L20", "L21", "L22" };
        Assert.Equal(expected.Split(' '), PetMgr.GetEnemy(names, level));
    }

    /// <summary>
    /// A first value of 0.3 picks bones; 0.7 leads to a second value that decides between the other
    /// two. The whole numbers are amount, money each and experience each: 6 bones at 50 and 49 pay
    /// 300 and 294.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.3f }, new[] { 6, 50, 49 }, "骨头", 6, 300, 294, 3)]
    [InlineData(new[] { 0.7f, 0.5f }, new[] { 5, 49, 40 }, "吃剩下的包子", 5, 245, 200, 3)]
    [InlineData(new[] { 0.7f, 0.9f }, new[] { 20, 11, 6 }, "咸鱼干", 20, 220, 120, 2)]
    public void A_lost_item_commission_is_one_of_three_things(float[] values, int[] ints, string item, int n, int money, int exp, int c)
    {
        var random = ScriptedRandom.Install(values).ThenInts(ints);
        var m = Draw(0, random);
        Assert.Equal((item + "*" + n, money, exp, c), (Needs(m), m.Reward.money, m.Reward.exp, Coins(m)));
        Assert.Equal(StringHelper.GetRichColor(ColorBuffer.Normal, item, true), m.GetName());
    }

    [Fact]
    public void An_equipment_commission_draws_a_least_quality_again_when_it_is_asked_already()
    {
        // The first lot draws quality 1 and 5 pieces. The next draw is 1 again, already asked for,
        // so another is taken and gives 2, with 4 pieces.
        var random = ScriptedRandom.Install(0.3f).ThenInts(1, 5, 460, 280, 3, 1, 2, 4, 500, 300, 4);
        var m = Draw(7, random);
        Assert.Equal("1*5、2*4", Needs(m));
        // Each piece is paid by quality plus one: 5*2*460 + 4*3*500 is 10600 money, and the
        // experience comes to 6400 in the same way.
        Assert.Equal((5 * 2 * 460 + 4 * 3 * 500, 5 * 2 * 280 + 4 * 3 * 300, 1 + 1 + 3 + 2 + 4), (m.Reward.money, m.Reward.exp, Coins(m)));
        Assert.Contains("装备*5、", m.GetDescription());
    }

    [Theory]
    [InlineData(8, "冒险", new[] { 7, 560, 280 }, new float[0], 6)]
    [InlineData(9, "经验", new[] { 400, 6, 4 }, new[] { 0.5f }, 7)]
    [InlineData(10, "出击", new[] { 30, 80, 60 }, new[] { 0.5f }, 9)]
    [InlineData(11, "游戏时间", new[] { 150, 12, 9 }, new[] { 0.5f }, 16)]
    public void A_counter_commission_pays_coins_by_its_amount(int id, string key, int[] ints, float[] values, int c)
    {
        var random = ScriptedRandom.Install(values).ThenInts(ints);
        var m = Draw(id, random);
        // Money and experience are the amount times their own rate: 7 adventures at 560 and 280
        // pay 3920 and 1960.
        Assert.Equal((key + "*" + ints[0], ints[0] * ints[1], ints[0] * ints[2], c), (Needs(m), m.Reward.money, m.Reward.exp, Coins(m)));
    }

    /// <summary>
    /// Skips the random draws and leaves the reward empty, so a test adds only the pay it wants to
    /// check.
    /// </summary>
    private static PetMission Mission(int id, string key, int n)
    {
        var m = new PetMission { Id = id, Name = PetMgr.GetOriPetMission(id)!.Name, MissionState = MissionState.ACCEPTED };
        m.NeedItems.AddSpecialTag(key, n);
        return m;
    }

    [Fact]
    public void Battles_count_the_named_enemy_or_any_enemy_and_a_completed_commission_counts_nothing()
    {
        var hunt = Mission(1, "狼", 2);
        var any = Mission(10, "出击", 2);
        var done = Mission(10, "出击", 2);
        done.MissionState = MissionState.COMPLETED;
        foreach (string name in new[] { "狼", "野狼", "狼", "狼" })
        {
            foreach (var m in new[] { hunt, any, done }) m.UpdateBattleResult(name);
        }
        // The name must match exactly, so 野狼 does not count as 狼: three of the four fights count
        // for the hunt and all four for 出击. Counting goes on past the 2 needed, and -1 means that
        // no count was ever started.
        Assert.Equal((3, 4, -1), (hunt.NeedTriggers.CheckSpeciaTag("狼"), any.NeedTriggers.CheckSpeciaTag("出击"), done.NeedTriggers.CheckSpeciaTag("出击")));
        Assert.True(hunt.CheckMission(true));
        Assert.True(any.CheckMission(true));
        var wins = Mission(8, "冒险", 3);
        wins.UpdateSpecialResult(8, 1);
        // A result for another template's id is ignored, so one win of three is counted and two
        // are still missing.
        wins.UpdateSpecialResult(9, 5);
        Assert.False(wins.CheckMission(true));
        Assert.Equal(new[] { "notice: 还需在冒险里胜利2场" }, TakeSaid());
        Assert.False(Mission(1, "狼", 7).CheckMission(true));
        Assert.Equal(new[] { "notice: 还需打败狼*7" }, TakeSaid());
    }

    [Fact]
    public void Completing_a_delivery_takes_exactly_what_it_asks_and_pays_once()
    {
        var m = Mission(3, "草鱼", 3);
        m.NeedItems.AddSpecialTag("野菜", 2);
        m.Reward.money = 400;
        m.Reward.RewardAdd(PetMgr.Coin, 2);
        Root.AddItem("草鱼", 5, false);
        Assert.False(m.CheckMission(true));
        // The fish are in stock, so the notice names the first thing that is really short.
        Assert.Equal(new[] { "notice: 野菜数量不足！" }, TakeSaid());
        Root.AddItem("野菜", 2, false);
        Assert.True(m.CheckMission(true));
        int money = Player.Money;
        m.CompleteMission();
        // The second call must change nothing: 3 of 5 fish are gone, and the pay, the 10
        // association experience and the commission count are given once.
        m.CompleteMission();
        Assert.Equal((2, 0, 2, money + 400), (Root.ItemNum("草鱼"), Root.ItemNum("野菜"), Root.ItemNum(PetMgr.Coin), Player.Money));
        Assert.Equal((10, 1, MissionState.COMPLETED), (Data.PetAssociationExp, Data.PetWeiTuoNum, m.MissionState));
        Assert.Contains(TakeSaid(), s => s.EndsWith(PetMission.AssociationExpNotice, StringComparison.Ordinal));
    }

    [Fact]
    public void Equipment_is_handed_over_one_piece_at_a_time_first_lot_first_and_better_counts_for_worse()
    {
        var m = Mission(7, "1", 1);
        m.NeedItems.AddSpecialTag("0", 1);
        var fine = Root.AddEquip("青钢剑", ObjectQuality.NICE, false)!;
        var plain = Root.AddEquip("木剑", ObjectQuality.NORMAL, false)!;
        // Lots are served in the order they were added, here quality 1 before quality 0.
        Assert.Equal("1", m.NextLot());
        // 木剑 is below the least quality of 1, so only the better sword is offered.
        Assert.Equal(new[] { fine }, PetMission.Offered(1));
        m.Hand(fine, "1");
        Assert.False(m.CheckMission(false));
        Assert.Equal("0", m.NextLot());
        // The first sword left the player's equipment when it was handed over, so it cannot be
        // offered for the second lot as well.
        Assert.Equal(new[] { plain }, PetMission.Offered(0));
        m.Hand(plain, "0");
        Assert.Empty(Player.EquipList);
        Assert.True(m.CheckMission(false));
        // With each lot filled there is no next one, and NextLot returns null.
        Assert.Null(m.NextLot());
    }
}
