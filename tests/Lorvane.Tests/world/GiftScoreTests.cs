/*
 * Checks GiftScore without a window: gifts and persons are built in memory, the affection table is
 * written as JSON, and Scored runs the valuation. A test that needs rows sets Files before Load,
 * since Load is what brings them into GameDataIn. Two sources of value are covered, the gift
 * item's own effect and the rules of the person's current stage, and worn titles are added on top.
 * RuleValue and StageNeeds are also tested alone.
 */
namespace Lorvane.Tests.World;

/// <summary>How much affection a gift would bring: the gift item's range, the stage's rules, the titles, the order.</summary>
public class GiftScoreTests : PersonTest
{
    /// <summary>
    /// Stage 1 wants materials from quality 4 up, which is EPIC; stage 2 wants ornaments from
    /// quality 2, with a fixed 1 for one bracelet; stage 3 wants food of any quality, with a fixed
    /// 9 for one pendant. The stages change at 30 and 100.
    /// </summary>
    private const string Row = "[{\"Name\":\"阿香\",\"Condition\":{\"FirstValue\":30,\"SecondValue\":100," +
        "\"FirstNeed\":[{\"ItemType\":1,\"MinQuality\":4}]," +
        "\"SecondNeed\":[{\"EquipType\":3,\"MinQuality\":2},{\"EquipType\":3,\"SpecialName\":\"翡翠镯\",\"FixedAdd\":1}]," +
        "\"ThirdNeed\":[{\"SubType\":1,\"MinQuality\":0},{\"SpecialName\":\"玉坠\",\"FixedAdd\":9}]}}]";

    private static GiftRuntimeData Item(string name, ItemType type = ItemType.MATERIAL, ItemSubType sub = ItemSubType.Null,
        ObjectQuality quality = ObjectQuality.NORMAL, ItemEffect? effect = null) => new()
    {
        Type = GiftRuntimeData.ItemGift,
        ItemData = new Item
        {
            Name = name, ItemType = type, SubType = sub, Quality = quality,
            SpecifiedEffect = effect is null ? null : new ItemEffectData { Name = name, Effects = new[] { effect } },
        },
    };

    private static GiftRuntimeData Piece(string name, EquipType slot, ObjectQuality quality = ObjectQuality.NORMAL, int id = 1) => new()
    {
        Type = GiftRuntimeData.EquipGift,
        EquipData = new Equip { Id = id, Name = name, EquipType = slot, Quality = quality },
    };

    /// <summary>
    /// Value is the affection gained; Value1 and Value2 are the lowest and highest affection at
    /// which it counts, both included.
    /// </summary>
    private static readonly ItemEffect FiveUpTo50 = new() { Key = GiftScore.GiftEffect, Value = "5", Value1 = "0", Value2 = "50" };

    private Npc Person(string name, int feeling, int good = 0)
    {
        var npc = new Npc { Name = name, Good = good };
        npc.Feeling = feeling;
        return npc;
    }

    /// <summary>
    /// Score works on the list in place, writing AddPoint and reordering it, so callers with
    /// several gifts must match them by name and not by the order they passed.
    /// </summary>
    private List<GiftRuntimeData> Scored(Npc npc, params GiftRuntimeData[] gifts)
    {
        var list = gifts.ToList();
        GiftScore.Score(list, npc, Player);
        return list;
    }

    [Theory]
    [InlineData(0, 5)]
    [InlineData(50, 5)]
    [InlineData(51, 0)]
    [InlineData(-1, 0)]
    public void A_gift_item_brings_its_value_only_inside_its_affection_range(int feeling, int expected)
    {
        Load();
        var gift = Item("香囊", ItemType.OTHER, ItemSubType.Gift, ObjectQuality.GOOD, FiveUpTo50);
        // The person has no row, so the item's own range alone decides: 0 and 50 still give 5,
        // while 51 and -1 give nothing.
        Assert.Equal(expected, Scored(Person("无名", feeling), gift)[0].AddPoint);
    }

    [Theory]
    // lowest quality that counts, the gift's quality, value
    [InlineData(ObjectQuality.EPIC, ObjectQuality.EPIC, 3)]
    [InlineData(ObjectQuality.EPIC, ObjectQuality.LEGENDARY, 4)]
    [InlineData(ObjectQuality.EPIC, ObjectQuality.PERFECT, 5)]
    [InlineData(ObjectQuality.NORMAL, ObjectQuality.NORMAL, 1)]
    [InlineData(ObjectQuality.NORMAL, ObjectQuality.GOOD, 2)]
    [InlineData(ObjectQuality.GOOD, ObjectQuality.GOOD, 1)]
    [InlineData(ObjectQuality.NICE, ObjectQuality.RARE, 3)]
    [InlineData(ObjectQuality.RARE, ObjectQuality.RARE, 2)]
    [InlineData(ObjectQuality.LEGENDARY, ObjectQuality.PERFECT, 5)]
    public void A_rule_without_a_fixed_amount_starts_by_its_lowest_quality_and_adds_the_steps_above(ObjectQuality min, ObjectQuality quality, int expected)
    {
        // The start is 1 for a lowest quality of NORMAL or GOOD, 2 for NICE or RARE, 3 for EPIC
        // and 4 for LEGENDARY. Each quality step above adds 1, so EPIC to PERFECT is 3 + 2 = 5.
        Assert.Equal(expected, GiftScore.RuleValue(new FeelingNeed { MinQuality = min }, quality));
        // A fixed amount replaces the whole sum, whatever the two qualities are.
        Assert.Equal(7, GiftScore.RuleValue(new FeelingNeed { MinQuality = min, FixedAdd = 7 }, quality));
    }

    [Theory]
    // affection, the stage's first rule's item type (stage 1: materials, 2: ornaments, 3: food)
    [InlineData(29, 1)]
    [InlineData(30, 2)]
    [InlineData(99, 2)]
    [InlineData(100, 3)]
    public void The_stage_follows_the_two_thresholds(int feeling, int stage)
    {
        Files["Data/Feelings"] = Row;
        Load();
        // A threshold belongs to the stage it opens: 30 is already stage 2 and 100 already stage
        // 3.
        var needs = GiftScore.StageNeeds(GameManager.GameDataIn.GetFeelingData("阿香")!.Condition, feeling);
        var condition = GameManager.GameDataIn.GetFeelingData("阿香")!.Condition;
        Assert.Same(stage switch { 1 => condition.FirstNeed, 2 => condition.SecondNeed, _ => condition.ThirdNeed }, needs);
        // A threshold left unset never opens its stage, so even an affection of 1000 stays in the
        // first stage here and in the second below.
        Assert.Same(condition.FirstNeed, GiftScore.StageNeeds(new FeelingCondition { FirstNeed = condition.FirstNeed }, 1000));
        Assert.Same(condition.SecondNeed, GiftScore.StageNeeds(new FeelingCondition { FirstValue = 30, SecondNeed = condition.SecondNeed }, 1000));
    }

    [Theory]
    [InlineData("null")]
    [InlineData("[{\"Feeling\":5,\"Reward\":null}]")]
    public void Milestones_missing_or_empty_grant_and_list_nothing(string rewards)
    {
        Files["Data/Feelings"] = "[{\"Name\":\"阿香\",\"Rewards\":" + rewards + "}]";
        Load();
        var npc = Person("阿香", 50);
        // Affection 50 is past the milestone at 5, so it is the missing reward, not the distance,
        // that keeps anything from being granted or recorded.
        GiftWindow.GrantMilestone(npc);
        Assert.Empty(GameManager.SaveDataRT.FeelingSave);
        Assert.Equal("奖励:\n", GiftWindow.DetailText(GameManager.GameDataIn.GetFeelingData("阿香")!));
    }

    [Fact]
    public void Rules_match_by_kind_quality_or_one_name_and_a_later_match_replaces_an_earlier()
    {
        Files["Data/Feelings"] = Row;
        Load();
        // At 40 the second stage holds, so the EPIC material that stage 1 would like gives 0, and
        // the NORMAL ornament is below the lowest quality. Among the zeros the ornament comes last
        // despite its lower quality, which shows that kind is compared before quality.
        var stage2 = Scored(Person("阿香", 40),
            Piece("翡翠镯", EquipType.Ornament, ObjectQuality.EPIC, 1), Piece("铜护符", EquipType.Ornament, ObjectQuality.RARE, 2),
            Piece("红绳", EquipType.Ornament, ObjectQuality.NORMAL, 3), Piece("木剑", EquipType.Weapon, ObjectQuality.EPIC, 4),
            Item("人参", ItemType.MATERIAL, ItemSubType.Null, ObjectQuality.EPIC));
        // The bracelet matches both ornament rules: the later, fixed 1, counts though the first gives 4.
        Assert.Equal(new[] { ("铜护符", 3), ("翡翠镯", 1), ("木剑", 0), ("人参", 0), ("红绳", 0) }, stage2.Select(g => (g.Name, g.AddPoint)));
        // With affection 0 the first stage holds: EPIC meets the lowest quality exactly and gives
        // 3, RARE falls one step short, and the bracelet is no material.
        var stage1 = Scored(Person("阿香", 0), Item("人参", quality: ObjectQuality.EPIC), Item("蛇胆", quality: ObjectQuality.RARE),
            Piece("翡翠镯", EquipType.Ornament, ObjectQuality.EPIC));
        Assert.Equal(new[] { ("人参", 3), ("蛇胆", 0), ("翡翠镯", 0) }, stage1.Select(g => (g.Name, g.AddPoint)));
        // Stage 3: food by subtype at any quality, and one named item whatever its quality.
        var stage3 = Scored(Person("阿香", 100), Item("馒头", ItemType.CONSUME, ItemSubType.Food, ObjectQuality.GOOD),
            Item("玉坠", ItemType.OTHER, ItemSubType.Gift, ObjectQuality.NORMAL), Item("酒", ItemType.CONSUME, ItemSubType.Wine));
        // The food rule starts at 1 and GOOD is one step above NORMAL, so the bun gives 2. Wine
        // shares the item type but not the subtype.
        Assert.Equal(new[] { ("玉坠", 9), ("馒头", 2), ("酒", 0) }, stage3.Select(g => (g.Name, g.AddPoint)));
    }

    [Theory]
    // worn titles (elder, justice), person, good-evil, base value -> value
    [InlineData(true, true, "东方教主", 10, 2, 4)]
    [InlineData(true, true, "东方教主", 10, 0, 0)]
    [InlineData(true, false, "东方教主", -10, 2, 3)]
    [InlineData(false, true, "东方教主", 0, 2, 2)]
    [InlineData(true, false, "兰花", 10, 2, 2)]
    [InlineData(false, true, "兰花", 10, 2, 3)]
    public void Worn_titles_add_a_point_each_to_a_liked_gift(bool elder, bool justice, string person, int good, int fixedValue, int expected)
    {
        // A fixed 0 counts as an amount, not as unset. It gives the case where a gift worth
        // nothing gains nothing from either title.
        Files["Data/Feelings"] = $"[{{\"Name\":\"{person}\",\"Condition\":{{\"FirstNeed\":[{{\"SpecialName\":\"玉坠\",\"FixedAdd\":{fixedValue}}}]}}}}]";
        Load();
        if (elder) Player.AddTitle(GiftScore.ElderTitle, false);
        if (justice) Player.AddTitle(GiftScore.JusticeTitle, false);
        // The first title gained is worn at once; wear the rest too, as a player with both would.
        foreach (var owned in Player.Titles) owned.IsEquip = true;
        // The elder title counts for 东方教主 even at good-evil -10, but not for 兰花. The justice title
        // counts for either person at 10 and not at 0. Both together make 2 + 1 + 1 = 4.
        Assert.Equal(expected, Scored(Person(person, 0, good), Item("玉坠", ItemType.OTHER, ItemSubType.Gift))[0].AddPoint);
    }

    [Fact]
    public void Gifts_sort_by_value_falling_then_kind_and_quality_rising()
    {
        Files["Data/Feelings"] = "[{\"Name\":\"阿香\",\"Condition\":{\"FirstNeed\":[{\"ItemType\":0,\"FixedAdd\":2},{\"SpecialName\":\"丹\",\"FixedAdd\":5}]}}]";
        Load();
        // 丹 matches both rules and takes the later 5. 饼 and 汤 tie at 2 and 石 and 皮 at 0, and in
        // each pair the lower quality goes first.
        var sorted = Scored(Person("阿香", 0), Item("皮", ItemType.MATERIAL, quality: ObjectQuality.GOOD), Item("汤", ItemType.CONSUME, quality: ObjectQuality.RARE),
            Item("饼", ItemType.CONSUME, quality: ObjectQuality.NORMAL), Item("丹", ItemType.CONSUME), Item("石", ItemType.MATERIAL, quality: ObjectQuality.NORMAL));
        Assert.Equal(new[] { "丹", "饼", "汤", "石", "皮" }, sorted.Select(g => g.Name));
    }

    [Fact]
    public void A_person_without_a_row_scores_by_the_gift_items_alone()
    {
        Load();
        var gifts = Scored(Person("路人", 10), Item("馒头", ItemType.CONSUME, ItemSubType.Food), Item("香囊", ItemType.OTHER, ItemSubType.Gift, effect: FiveUpTo50));
        Assert.Equal(new[] { ("香囊", 5), ("馒头", 0) }, gifts.Select(g => (g.Name, g.AddPoint)));
    }
}
