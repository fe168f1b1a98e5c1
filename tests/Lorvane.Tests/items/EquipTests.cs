/*
 * Pins how a piece of equipment is scored, priced, checked against its wearer, grown by a counter
 * and put into words. The tests build pieces directly, mostly through Piece, and call the piece or
 * the look-ups of InventoryMgr; some call Load first to have tables, a player or notices to work
 * with. A new piece has no computed score, so UpdateScoreAndPrice must run before Score and
 * Sellprice mean anything, except where AddSaveData does the rescoring itself.
 */
namespace Lorvane.Tests.Items;

public class EquipTests : ItemTest
{
    private static Equip Piece(EquipType slot, ObjectQuality quality, int grow, params (int Key, float Value)[] attributes) => new()
    {
        Name = "试剑",
        EquipType = slot,
        Quality = quality,
        Grow = grow,
        Inherent = attributes.Select(a => new IntToFloat(a.Key, a.Value)).ToArray(),
    };

    /// <summary>
    /// The slot factor alone moves the price here, and the fraction is dropped: 1.5 × 30 × 1.0096 +
    /// 10 = 55.432 sells at 55. The 1.0096 is 1 + 28.8 / 3000, so the price rests on the score.
    /// Other is priced like Weapon, an undefined slot like Body.
    /// </summary>
    [Theory]
    [InlineData(EquipType.Weapon, 55)]   // 1.5 × 30 × 1.0096 + 10
    [InlineData(EquipType.Body, 40)]     // 1.0 × 30 × 1.0096 + 10 = 40.288
    [InlineData(EquipType.Shoes, 46)]    // 1.2 × 30 × 1.0096 + 10 = 46.3456
    [InlineData(EquipType.Ornament, 49)] // 1.3 × 30 × 1.0096 + 10 = 49.3744
    [InlineData(EquipType.Other, 55)]
    [InlineData((EquipType)9, 40)]
    public void A_good_piece_with_attack_40_scores_28_8_and_sells_by_its_slot(EquipType slot, int price)
    {
        var piece = Piece(slot, ObjectQuality.GOOD, 1, (2, 40f));
        piece.UpdateScoreAndPrice();
        // 40 × 0.72 in single precision is 28.8000011, which every text shows as 28.8.
        Assert.Equal(40f * 0.72f, piece.Score);
        Assert.Equal("28.8", piece.Score.ToString("G7", System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(price, piece.Sellprice);
    }

    [Fact]
    public void Every_attribute_counts_by_its_weight_inherent_and_added_alike()
    {
        // Key 42 has no weight, so its 1000 adds nothing: 20 + 150 + 16 = 186. The price is then
        // 70 × 1.062 = 74.34, cut to 74.
        var piece = Piece(EquipType.Body, ObjectQuality.NORMAL, 3, (0, 100f), (5, 0.05f), (42, 1000f));
        piece.Addition.Add(new IntToFloat(4, 2f));
        piece.UpdateScoreAndPrice();
        Assert.Equal(100f * 0.2f + 0.05f * 3000f + 2f * 8f, piece.Score, 3);
        Assert.Equal((int)(70f * (1f + piece.Score / 3000f)), piece.Sellprice);
        Assert.Equal(0f, piece.AddScore(9, 1000f));
        // Values are looked up by display name: 生命 is key 0 among the inherent entries, while 速度
        // is key 4 and stands only in Addition, so both lists must be searched.
        Assert.Equal(100f, piece.GetAttributeValue("生命"));
        Assert.Equal(2f, piece.GetAttributeValue("速度"));
    }

    [Theory]
    [InlineData(new float[0], 0)]
    [InlineData(new[] { 10f, 15.9f }, 15)]
    [InlineData(new[] { 20f, 10f }, 10)]
    public void The_wear_level_is_the_last_level_requirement_truncated(float[] levels, int expected)
    {
        var piece = new Equip();
        // A requirement of another name comes first, so the level has to be found by its name. The
        // last level entry counts, not the highest: 20 then 10 gives 10, and none at all gives 0.
        piece.Limit.Add(new StringToFloat("刀剑", 5));
        foreach (float level in levels) piece.Limit.Add(new StringToFloat("等级", level));
        Assert.Equal(expected, piece.GetEquipLevel());
    }

    /// <summary>
    /// The sign of a 善恶 limit sets its direction. From zero up it is a minimum, so 0 refuses -1;
    /// below zero it is a maximum, so -50 accepts -50 and refuses -49. A 等级 limit of 99 does not
    /// stop a wearer who was given no level.
    /// </summary>
    [Theory]
    [InlineData("", 0, 0, true)]
    [InlineData("等级=99", 0, 0, true)]
    [InlineData("善恶=0", 0, 0, true)]
    [InlineData("善恶=0", -1, 0, false)]
    [InlineData("善恶=50", 50, 0, true)]
    [InlineData("善恶=-50", -50, 0, true)]
    [InlineData("善恶=-50", -49, 0, false)]
    [InlineData("善恶=-50", 10, 0, false)]
    [InlineData("刀剑=30;善恶=-50", -60, 30, true)]
    // With both stated, meeting only the last one is not enough, nor only the first.
    [InlineData("刀剑=30;善恶=-50", -60, 29, false)]
    [InlineData("刀剑=30;善恶=-50", 0, 30, false)]
    public void A_piece_is_wearable_only_when_every_requirement_it_states_is_met(string limits, int good, int dao, bool wearable)
    {
        var piece = new Equip();
        foreach (var kv in Flags(limits)) piece.Limit.Add(new StringToFloat(kv.Key, float.Parse(kv.Value!)));
        var wearer = new Npc { Good = good, Dao = dao };
        Assert.Equal(wearable, piece.CheckCanEquip(wearer));
    }

    [Fact]
    public void The_person_refuses_a_piece_that_fails_one_of_two_requirements()
    {
        Load();
        var piece = new Equip { Id = 7, Name = "邪剑", Inherent = new[] { new IntToFloat(2, 10f) } };
        piece.Limit.Add(new StringToFloat("刀剑", 5));
        piece.Limit.Add(new StringToFloat("善恶", -50));
        // Dao 5 just meets 刀剑 5, while Good 0 is above the maximum of -50, so the refusal can come
        // only from the second requirement.
        var wearer = new Npc { Id = 3, Level = 10, Good = 0, Dao = 5 };
        wearer.EquipList.Add(piece);
        wearer.EquipUse(piece, true);
        Assert.False(InventoryMgr.IsEquip(piece, wearer));
        Assert.Contains("notice: 不满足装备要求！", TakeSaid());
        wearer.Good = -50;
        wearer.EquipUse(piece, false);
        Assert.True(InventoryMgr.IsEquip(piece, wearer));
    }

    /// <summary>
    /// The total after adding picks one rate for the whole addition: 990 + 20 = 1010 gives 20 ×
    /// 0.45 = 9, not a mix of both rates.
    /// </summary>
    [Theory]
    [InlineData(990, 20, 9f)]      // the new total 1010 grows at 0.45
    [InlineData(980, 20, 10f)]     // 1000 still grows at 0.5
    [InlineData(11990, 20, 3f)]    // only the 10 points below 12000 count, at 0.3
    [InlineData(12010, 20, 0f)]
    public void The_growing_special_raises_every_attack_entry_until_12000(int before, int added, float growth)
    {
        Load();
        var piece = Piece(EquipType.Weapon, ObjectQuality.GOOD, 1, (2, 40f), (3, 5f), (2, 10f));
        piece.Addition.Add(new IntToFloat(2, 1f));
        piece.SaveData = new StringToIntList();
        piece.SaveData.AddSpecialTag(Equip.GrowingSpecial, before);
        piece.AddSaveData(Equip.GrowingSpecial, added, true);
        // The counter is not capped with the growth: 12010 + 20 is stored as 12030.
        Assert.Equal(before + added, piece.GetSaveData(Equip.GrowingSpecial));
        Assert.Equal(new[] { 40f + growth, 5f, 10f + growth }, piece.Inherent.Select(e => e.Value));
        Assert.Equal(1f + growth, piece.Addition[0].Value);
        // The piece was not scored before AddSaveData, so matching a freshly scored copy shows
        // that the call rescored it, even with a growth of 0. The copy may hold the added entry as
        // inherent because both lists weigh alike.
        var rescored = Piece(EquipType.Weapon, ObjectQuality.GOOD, 1, piece.Inherent.Concat(piece.Addition).Select(e => (e.Key, e.Value)).ToArray());
        rescored.UpdateScoreAndPrice();
        Assert.Equal(rescored.Score, piece.Score);
        Assert.Equal(rescored.Sellprice, piece.Sellprice);
        // The notice sums the growth over the three attack entries, 27.0 for a growth of 9, and is
        // still said, as 0.0, when nothing grew.
        Assert.Equal($"side notice: {Green}试剑{End}攻击力增长{3 * growth:F1}", Assert.Single(TakeSaid()));
    }

    [Fact]
    public void Other_counters_count_without_rescoring_and_a_piece_without_counters_reads_minus_one()
    {
        // SaveData is left unset: reading gives -1, and the first AddSaveData sets up the store by
        // itself.
        var piece = Piece(EquipType.Weapon, ObjectQuality.GOOD, 1, (2, 40f));
        Assert.Equal(-1, piece.GetSaveData(Equip.GrowingSpecial));
        piece.AddSaveData("击杀", 3, true);
        piece.AddSaveData("击杀", 2, true);
        Assert.Equal(5, piece.GetSaveData("击杀"));
        Assert.Equal(0f, piece.Score);
        Assert.Equal(40f, piece.Inherent[0].Value);
        Assert.Empty(TakeSaid());
    }

    /// <summary>
    /// Ids 5 and 8 hold fractions shown as percent, id 2 a plain number. An id without a name, such
    /// as 12, prints as a percent after an empty name.
    /// </summary>
    [Theory]
    [InlineData(5, 0.05f, "暴击+5.0%")]
    [InlineData(2, 40f, "攻击+40.0")]
    [InlineData(8, 0.125f, "闪避+12.5%")]
    [InlineData(12, 3f, "+300.0%")]
    public void An_attribute_line(int kind, float num, string expected) => Assert.Equal(expected, new Equip().Line(kind, num));

    [Fact]
    public void Effect_lines_run_two_a_row()
    {
        var lines = new[] { new IntToFloat(0, 50), new IntToFloat(2, 40), new IntToFloat(5, 0.05f) };
        // The first entry of a row is followed by four spaces and the second by a line break, so
        // an odd last entry keeps its trailing spaces.
        Assert.Equal("生命+50.0    攻击+40.0\n暴击+5.0%    ", new Equip().GetEffect(lines));
        Assert.Equal("", new Equip().GetEffect(null));
    }

    [Fact]
    public void Specials_list_those_with_a_row_and_skip_the_rest()
    {
        Files["Data/SpecialEffectData"] = """[{"Name":"破甲","Quality":1,"Description":"无视部分防御。"},{"Name":"护体","Description":"减伤。"}]""";
        Files["Data/Equip"] = "[]";
        Files["Data/Skill"] = "[]";
        Files["Data/Book"] = "[]";
        Load();
        var piece = new Equip { Special = new[] { "破甲", "失传", "护体" } };
        Assert.Equal($"{Green}破甲{End}:无视部分防御。\n{White}护体{End}:减伤。", piece.GetSpecialStr());
        Assert.Equal("", new Equip { Special = new[] { "失传" } }.GetSpecialStr());
    }

    [Theory]
    [InlineData(ObjectQuality.NORMAL, "普通")]
    [InlineData(ObjectQuality.NICE, "精英")]
    [InlineData(ObjectQuality.PERFECT, "无暇")]
    [InlineData((ObjectQuality)7, "")]
    public void Quality_words_of_items_and_equipment(ObjectQuality quality, string expected) =>
        Assert.Equal(expected, InventoryMgr.QualityName(quality));

    [Theory]
    [InlineData(0, "生命")]
    [InlineData(8, "闪避")]
    [InlineData(9, "")]
    [InlineData(-1, "")]
    public void Attribute_names(int id, string expected) => Assert.Equal(expected, InventoryMgr.GetAttributeName(id));

    [Theory]
    [InlineData(EquipType.Ornament, "饰品")]
    [InlineData((EquipType)5, "无")]
    public void Slot_words(EquipType slot, string expected) => Assert.Equal(expected, InventoryMgr.GetEquipTypeStr(slot));

    [Fact]
    public void The_players_pieces_are_found_by_id_and_templates_by_name()
    {
        Load();
        var piece = new Equip { Id = 12, Name = "木剑" };
        // GetEquip returns the very object in the player's list, so changing the result changes
        // the bag.
        Player.EquipList.Add(piece);
        Assert.Same(piece, InventoryMgr.GetEquip(12));
        Assert.Null(InventoryMgr.GetEquip(13));
        Assert.Equal("木剑", InventoryMgr.GetOriEquip("木剑")!.Name);
        Assert.Null(InventoryMgr.GetOriEquip("无此剑"));
    }
}
