/*
 * Checks dungeon runs in two halves: FuBenRun, which generates the layers in its constructor and
 * tracks the way down, and FuBenRewards, which works out what a cell, a sweep or a finished run
 * pays. Both draw from Services.Random, so a test must install its random source before building a
 * run or asking for a reward. FixedRandom makes the expected numbers exact; SeededRandom serves
 * where bounds are enough. Dungeon supplies a small dungeon with one enemy and one piece of
 * equipment, and budgets of zero unless given.
 */
using Lorvane.Platform;
using Lorvane.Tests.Story;

namespace Lorvane.Tests.Estates;

/// <summary>Dungeon runs on fixed draws: the generated layers, the way down, and what each cell pays.</summary>
public class FuBenTests : MissionTest
{
    /// <summary>Every uniform draw is the value; every whole number the lowest (or the highest) of its range.</summary>
    private sealed class FixedRandom(float value, bool highest = false) : IRandomSource
    {
        public float Value() => value;

        /// <summary>
        /// The upper bound is exclusive, so the highest draw is max - 1; an empty or reversed range
        /// gives min.
        /// </summary>
        public int Range(int min, int max) => max <= min ? min : highest ? max - 1 : min;

        /// <summary>
        /// Value 0 gives min, 1 gives max, and 0.5 the middle.
        /// </summary>
        public float Range(float min, float max) => min + (max - min) * value;
    }

    private static void Draws(float value, bool highest = false) => Services.Random = new FixedRandom(value, highest);

    private static TradeSlotData Equip(string name, int min, int max) => new() { Name = name, MinQuality = min, MaxQuality = max };

    private static FuBenData Dungeon(int enemies = 0, int treasures = 0, int materials = 0, int level = 0, int layers = 10) => new()
    {
        Name = "试炼洞", NeedLevel = level, EnemyCount = enemies, TreasureCount = treasures, MaterialCount = materials, MaxLayer = layers,
        Enemies = new[] { "野狼" }, Equips = new[] { Equip("狼皮甲", 1, 3) },
    };

    /// <summary>
    /// Gives layer indexes from 0 in rising order, each once however many matching cells the layer
    /// has.
    /// </summary>
    private static IEnumerable<int> LayersWith(FuBenRun run, int type) =>
        run.DataList.Select((l, i) => (l, i)).Where(p => p.l.Any(c => c.Type == type)).Select(p => p.i);

    [Fact]
    public void Without_budgets_only_the_path_check_places_enemies_every_third_layer_across_the_row()
    {
        Draws(0.99f);

        var run = new FuBenRun(Dungeon());

        Assert.Equal(10, run.DataList.Count);
        // With no enemies budgeted, these come from the path check alone: no column may lead down
        // through three layers without a fight.
        Assert.Equal(new[] { 3, 6, 9 }, LayersWith(run, FuBenGridData.Enemy));
        Assert.All(new[] { 3, 6, 9 }, i => Assert.All(run.DataList[i], c => Assert.Equal(FuBenGridData.Enemy, c.Type)));
        Assert.All(run.DataList.SelectMany(l => l).Where(c => c.Type == FuBenGridData.Enemy), c => Assert.Equal((2, "野狼"), (c.EnemyCount, c.EnemyName)));
        Assert.Equal(Enumerable.Range(0, 10), run.DataList.Select(l => l[0].Layer));
    }

    /// <summary>
    /// Of ten layers, index 8 is the next to last and 9 the last. The rows lie well to either side
    /// of the threshold and do not pin it.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 8)]
    [InlineData(0.99f, 9)]
    public void A_single_treasure_lies_on_the_next_to_last_layer_on_a_low_draw_else_on_the_last(float draw, int layer)
    {
        Draws(draw);

        var run = new FuBenRun(Dungeon(treasures: 1));

        Assert.Equal(new[] { layer }, LayersWith(run, FuBenGridData.Treasure));
        Assert.Single(run.DataList.SelectMany(l => l), c => c.Type == FuBenGridData.Treasure);
    }

    [Fact]
    public void Budgets_are_spent_and_every_cell_names_one_of_the_dungeons_enemies()
    {
        Services.Random = new SeededRandom(7);

        var run = new FuBenRun(Dungeon(enemies: 6, treasures: 3, materials: 4));

        var cells = run.DataList.SelectMany(l => l).ToList();
        // Budgets are upper limits here, as a find may go unplaced. Enemies get no such limit,
        // because the path check can add more than were budgeted.
        Assert.True(cells.Count(c => c.Type == FuBenGridData.Material) <= 4);
        Assert.True(cells.Count(c => c.Type == FuBenGridData.Treasure) <= 3);
        Assert.All(cells.Where(c => c.Type == FuBenGridData.Enemy), c => Assert.Equal("野狼", c.EnemyName));
        Assert.All(cells.Where(c => c.Type == FuBenGridData.Material), c => Assert.InRange(c.MaterialType, 0, 2));
    }

    /// <summary>
    /// Both conditions are set up: the accepted mission at step 1 and the wood's name. The draw
    /// then picks boar or hunter, and the dungeon's own 野狼 does not appear.
    /// </summary>
    [Theory]
    [InlineData(0.1f, FuBenRun.BoarName)]
    [InlineData(0.99f, FuBenRun.HunterName)]
    public void In_the_boar_wood_a_friends_errand_brings_boars_and_the_hunter(float draw, string enemy)
    {
        Data.Mission.Add(new MissionSave { Name = FuBenRun.BoarMission, MissionState = MissionState.ACCEPTED, Step = 1 });
        Draws(draw);
        var dungeon = Dungeon();
        dungeon.Name = FuBenRun.BoarWood;

        var run = new FuBenRun(dungeon);

        var enemies = run.DataList.SelectMany(l => l).Where(c => c.Type == FuBenGridData.Enemy).ToList();
        Assert.NotEmpty(enemies);
        Assert.All(enemies, c => Assert.Equal(enemy, c.EnemyName));
    }

    [Fact]
    public void The_reachable_columns_follow_the_column_last_passed()
    {
        Draws(0.99f);
        var run = new FuBenRun(Dungeon());

        // A run starts from the middle column, 2, and a column is reachable when it is at most one
        // away. After column 0 is passed, that leaves 0 and 1.
        Assert.Equal(new[] { 1, 2, 3 }, Enumerable.Range(0, 5).Where(run.CanChoose));
        // False means the run goes on; true would mean it is finished.
        Assert.False(run.NextLayer(0));
        Assert.Equal((1, 0), (run.CurrentLayer, run.CenterIndex));
        Assert.Equal(new[] { 0, 1 }, Enumerable.Range(0, 5).Where(run.CanChoose));
    }

    [Fact]
    public void Moving_on_from_the_last_layer_finishes_the_run()
    {
        Draws(0.99f);
        var run = new FuBenRun(Dungeon(layers: 3));

        Assert.False(run.NextLayer(2));
        Assert.False(run.NextLayer(3));
        Assert.True(run.NextLayer(4));
        // The finishing call moves nothing: the layer stays 2 and the centre stays at 3, not at
        // the 4 just passed.
        Assert.Equal((2, 3), (run.CurrentLayer, run.CenterIndex));
    }

    /// <summary>
    /// An inner centre reaches three columns and an edge centre two, hence 1880 against two thirds
    /// of it, 1253. The offset is the middle of the reachable columns at 620 a column from column
    /// 2: for centre 0 that is (0.5 - 2) * 620 = -930.
    /// </summary>
    [Theory]
    [InlineData(0, 1253, -930)]
    [InlineData(1, 1880, -620)]
    [InlineData(2, 1880, 0)]
    [InlineData(3, 1880, 620)]
    [InlineData(4, 1253, 930)]
    public void The_frame_spans_the_reachable_columns(int center, float width, float x) =>
        Assert.Equal((width, x), FuBenRun.FrameGeometry(center));

    [Theory]
    [InlineData(true, false, "it names no enemies")]
    [InlineData(false, true, "it names no equipment")]
    public void A_dungeon_without_enemies_or_equipment_does_not_open(bool noEnemies, bool noEquips, string why)
    {
        var dungeon = Dungeon();
        if (noEnemies) dungeon.Enemies = Array.Empty<string>();
        if (noEquips) dungeon.Equips = null;
        // Open looks the dungeon up by name, so it has to be in the game data; otherwise null
        // would prove nothing about the refusal.
        GameManager.GameDataIn.FuBen = new[] { dungeon };

        Assert.Equal(why, FuBenRun.Refusal(dungeon));
        Assert.Null(FuBenWindow.Open(dungeon.Name));
    }

    [Fact]
    public void An_enemy_cell_pays_the_persons_spoils_once_for_every_enemy()
    {
        Draws(0.99f);
        // One enemy's spoils under the same fixed draws serve as the measure, so three enemies
        // must pay exactly three times as much.
        var once = BattleData.GetEnemyReward(BattleType.FuBen, NpcMgr.GetRTNpc("野狼")!, new BattleRewardData(), null);
        var cell = new FuBenGridData { Type = FuBenGridData.Enemy, EnemyName = "野狼", EnemyCount = 3 };

        var reward = FuBenRewards.GetReward(Dungeon(), cell, false);

        Assert.Equal((once.money * 3, once.exp * 3), (reward.money, reward.exp));
        Assert.Empty(reward.equips);
    }

    /// <summary>
    /// The factor is the level divided by ten in whole numbers, held between 1 and 10: 0 gives 1,
    /// 25 gives 2, 150 gives 10. It multiplies a draw of 150 to 199 money and 100 to 199
    /// experience, so 25 at the highest draw pays 199 * 2 = 398 money.
    /// </summary>
    [Theory]
    [InlineData(0, false, 150, 100)]
    [InlineData(0, true, 199, 199)]
    [InlineData(25, false, 300, 200)]
    [InlineData(25, true, 398, 398)]
    [InlineData(150, false, 1500, 1000)]
    [InlineData(150, true, 1990, 1990)]
    public void A_treasure_pays_money_and_experience_by_the_dungeons_level_in_tens(int level, bool highest, int money, int exp)
    {
        Draws(0.99f, highest);
        var cell = new FuBenGridData { Type = FuBenGridData.Treasure, Layer = 4 };

        var reward = FuBenRewards.GetReward(Dungeon(level: level), cell, false);

        Assert.Equal((money, exp), (reward.money, reward.exp));
        Assert.InRange(reward.itemRewards.Count, 1, 2);
    }

    /// <summary>
    /// Money and experience rise with the draw, by up to 10 over 100 and 50, while the manuals go
    /// the other way: the low draw brings two.
    /// </summary>
    [Theory]
    [InlineData(1f, 110, 60, 1)]
    [InlineData(0f, 100, 50, 2)]
    public void The_final_reward_at_level_zero_is_a_hundred_odd_money_fifty_odd_experience_and_one_or_two_manuals(float draw, int money, int exp, int manuals)
    {
        Draws(draw);

        var reward = FuBenRewards.Final(Dungeon());

        Assert.Equal((money, exp), (reward.money, reward.exp));
        Assert.Equal(new[] { (FuBenRewards.Manual, manuals) }, reward.itemRewards.Select(r => (r.Key, r.Value)));
        Assert.Equal("副本:试炼洞探索结束", reward.OtherMeg);
    }

    [Theory]
    [InlineData(2, 2, ObjectQuality.NICE)]
    [InlineData(0, 0, ObjectQuality.NORMAL)]
    [InlineData(5, 6, ObjectQuality.LEGENDARY)]
    public void A_piece_comes_in_a_quality_of_its_entrys_range(int min, int max, ObjectQuality quality)
    {
        Draws(0.5f);
        var dungeon = Dungeon();
        dungeon.Equips = new[] { Equip("狼皮甲", min, max) };
        var bundle = new BattleRewardData();

        FuBenRewards.AddExtraEquip(dungeon, bundle);

        // An equipment reward carries the name as its key and the quality as a number in its
        // value.
        Assert.Equal(new[] { ("狼皮甲", (int)quality) }, bundle.equips.Select(e => (e.Key, e.Value)));
    }

    [Fact]
    public void A_material_find_without_candidates_is_skipped_and_told_instead_of_drawing_for_ever()
    {
        Draws(0.5f);
        // Takes out the cooking materials, the kind that MaterialType 0 asks for, so no draw could
        // succeed.
        GameManager.GameDataIn.Item = GameManager.GameDataIn.Item.Where(i => i.GetEffectData("材料") != "烹饪").ToList();
        var cell = new FuBenGridData { Type = FuBenGridData.Material, MaterialType = 0 };

        var reward = FuBenRewards.GetReward(Dungeon(), cell, false);

        Assert.Empty(reward.itemRewards);
        Assert.Contains(Warnings, w => w.Contains("no 烹饪材料 of a weighted quality"));
    }

    [Fact]
    public void A_material_find_brings_two_or_three_items_of_its_kind()
    {
        Services.Random = new SeededRandom(3);
        var cell = new FuBenGridData { Type = FuBenGridData.Material, MaterialType = 1 };

        var reward = FuBenRewards.GetReward(Dungeon(), cell, true);

        // Counts entries, not pieces, so fewer than two is allowed.
        Assert.InRange(reward.itemRewards.Count, 1, 3);
        Assert.All(reward.itemRewards, r => Assert.Equal("打造", InventoryMgr.GetItem(r.Key)!.GetEffectData("材料")));
        // Passing true hands the reward to the player, so the items must be in the bag as well as
        // in the bundle.
        Assert.All(reward.itemRewards, r => Assert.True(InventoryMgr.GetItemNum(r.Key) >= 1));
    }

    [Fact]
    public void A_sweep_over_passages_pays_nothing()
    {
        // A cell with nothing set is a passage.
        var layer = Enumerable.Range(0, 5).Select(_ => new FuBenGridData()).ToList();

        var total = FuBenRewards.Sweep(Dungeon(), layer);

        Assert.Equal((0, 0, 0, 0), (total.money, total.exp, total.itemRewards.Count, total.equips.Count));
    }
}
