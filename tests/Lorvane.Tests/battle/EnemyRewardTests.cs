using Lorvane.Tests.Support;

namespace Lorvane.Tests.Battle;

/// <summary>The spoils of one defeated person, on scripted draws.</summary>
public class EnemyRewardTests : BattleTest
{
    /// <summary>A person with no loot row and no idle card of its name.</summary>
    private static Npc Foe(int level, ObjectQuality quality) => new() { Name = "试验对手", Level = level, Quality = quality };

    /// <summary>Draws that refuse the purse, the goods and every material.</summary>
    private static readonly float[] NothingFound = { 0.99f, 0.99f, 0.99f, 0.99f };

    [Theory]
    // level, quality, money draw, experience draws (d1 only when its range is not empty), money, experience
    [InlineData(1, ObjectQuality.NORMAL, new[] { 4, 0, 0 }, 4, 10)]
    [InlineData(1, ObjectQuality.NORMAL, new[] { 9, 0, 4 }, 9, 14)]
    [InlineData(0, ObjectQuality.PERFECT, new[] { 2, 0 }, 2, 14)]
    [InlineData(0, ObjectQuality.PERFECT, new[] { 4, 4 }, 4, 18)]
    [InlineData(10, ObjectQuality.RARE, new[] { 22, 74, 2 }, 22, 131)]
    public void Money_and_experience_come_from_the_level_and_the_quality(int level, ObjectQuality quality, int[] ints, int money, int exp)
    {
        var random = ScriptedRandom.Install(NothingFound).ThenInts(ints);
        var reward = BattleData.GetEnemyReward(BattleType.Null, Foe(level, quality), new BattleRewardData(), null);
        Assert.Equal((money, exp), (reward.money, reward.exp));
        Assert.Empty(reward.itemRewards);
        Assert.Empty(random.Ints);
        Assert.Empty(random.Values);
    }

    [Fact]
    public void A_level_1_normal_person_weighs_materials_with_f_0_032()
    {
        const float f = 0.032f;
        var weights = BattleData.MaterialWeights(0, 1);
        var expected = new[] { 0.4f - 0.4f * f, 0.3f - 0.35f * f, 0.15f + 0.3f * f, 0.1f + 0.2f * f, 0.05f + 0.15f * f, 0.01f + 0.1f * f };
        Assert.Equal(Enum.GetValues<ObjectQuality>().Take(6), weights.Keys);
        for (int q = 0; q < expected.Length; q++) Assert.Equal(expected[q], weights[(ObjectQuality)q], 5);
    }

    [Theory]
    [InlineData(2, 2, new int[0], 2)]
    [InlineData(2, 5, new[] { 2 }, 2)]
    [InlineData(2, 5, new[] { 4 }, 4)]
    [InlineData(3, -1, new int[0], 3)]
    [InlineData(5, 1, new int[0], 5)]
    public void A_loot_entry_that_passes_gives_its_count(int min, int max, int[] countDraw, int count)
    {
        Files["Data/BattleLoot"] = $$"""[{"Name":"试验对手","Items":[{"Name":"狼皮","MinNum":{{min}},"MaxNum":{{max}},"Rate":0.5}]}]""";
        Load();
        // purse, goods, the entry's chance (0.5 passes), then the material draws refused.
        ScriptedRandom.Install(0.99f, 0.99f, 0.5f, 0.99f, 0.99f).ThenInts(new[] { 4, 0, 0 }.Concat(countDraw).ToArray());
        var reward = BattleData.GetEnemyReward(BattleType.Null, Foe(1, ObjectQuality.NORMAL), new BattleRewardData(), null);
        Assert.Equal(count, Assert.Single(reward.itemRewards, e => e.Key == "狼皮").Value);
    }

    [Fact]
    public void Purse_parcel_goods_the_idle_card_and_a_material_all_go_in_and_struck_names_come_out()
    {
        var card = new Item { Name = "挂机卡·试验", SubType = ItemSubType.GuaJiCard, EffectData = new[] { new StringToString(BattleData.IdleYield, "试验对手") } };
        GameManager.GuaJiCardDict[card.Name] = card;
        // purse chance 0.01 + 0.001 passes at 0.005, parcel at 0.7; goods 0.02 passes at 0.01; the card at 0.03;
        // one material draw (v = 0.99), its chance passes, the weighted pick lands on the first quality.
        ScriptedRandom.Install(0.005f, 0.7f, 0.01f, 0.03f, 0.99f, 0.1f, 0f).ThenInts(4, 0, 0, 0);
        var reward = BattleData.GetEnemyReward(BattleType.Null, Foe(1, ObjectQuality.NORMAL), new BattleRewardData(), new List<string> { BattleData.Goods });
        Assert.Equal(new[] { BattleData.Parcel, card.Name, "铁矿石" }, reward.itemRewards.Select(e => e.Key));
    }

    [Fact]
    public void With_every_material_pool_empty_no_material_is_drawn()
    {
        GameManager.BattleMatDict.Clear();
        var random = ScriptedRandom.Install(0.99f, 0.99f).ThenInts(4, 0, 0);
        var reward = BattleData.GetEnemyReward(BattleType.Null, Foe(1, ObjectQuality.NORMAL), new BattleRewardData(), null);
        Assert.Empty(reward.itemRewards);
        Assert.Empty(random.Values);
    }

    [Fact]
    public void Only_the_qualities_whose_pools_hold_materials_are_drawn_among()
    {
        foreach (var name in GameManager.BattleMatDict.Where(m => m.Value.Quality != ObjectQuality.GOOD).Select(m => m.Key).ToList())
            GameManager.BattleMatDict.Remove(name);
        // A weighted draw of 0 would land on the empty NORMAL pool if it took part.
        ScriptedRandom.Install(0.99f, 0.99f, 0.99f, 0.1f, 0f).ThenInts(4, 0, 0, 0);
        var reward = BattleData.GetEnemyReward(BattleType.Null, Foe(1, ObjectQuality.NORMAL), new BattleRewardData(), null);
        Assert.Equal("狼皮", Assert.Single(reward.itemRewards).Key);
    }

    [Fact]
    public void The_loot_row_is_the_first_of_the_persons_name()
    {
        Files["Data/BattleLoot"] = """[{"Name":"甲","Items":[{"Name":"狼皮"}]},{"Name":"乙","Items":[{"Name":"铁矿石"}]}]""";
        Load();
        Assert.Equal("铁矿石", BattleData.GetBattleLoot("乙")!.Items[0].Name);
        Assert.Null(BattleData.GetBattleLoot("丙"));
    }
}
