/*
 * Checks how InventoryMgr.CreateEquipment turns a template and a quality into a piece with rolled
 * attributes, additions, a set and an id. Chance is controlled in two ways: ScriptedRandom hands
 * out listed draws, so exact results can be worked out, while GameRandom.Seed gives repeatable
 * runs that are checked against bounds. Scripted tests depend on the order in which the generator
 * draws, so a draw added or moved there shifts what the later ones mean. The last tests cover
 * templates that cannot be made and the ContentCheck that reports them.
 */
using Lorvane.Platform;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Items;

public class EquipGenerationTests : ItemTest
{
    public EquipGenerationTests() => Load();

    /// <summary>
    /// Turns a missing piece into an exception, so tests that expect a refusal call CreateEquipment
    /// directly.
    /// </summary>
    private static Equip Make(string name, ObjectQuality quality) =>
        InventoryMgr.CreateEquipment(name, quality, null) ?? throw new InvalidOperationException("no piece made");

    /// <summary>
    /// The base is 2 * 22 = 44. The first draw scales it from 0.96 to 1.04 and the second from 1.0
    /// to 1.1, so the rows give 42.24, 50.336 and 46.2. The third draw decides on an addition: 0.49
    /// gives one, 0.5 gives none.
    /// </summary>
    [Theory]
    // weapon-factor draw, quality draw, addition-count draw, expected 攻击, additions
    [InlineData(0f, 0f, 0.5f, 2 * 22 * 0.96f * 1.0f, 0)]
    [InlineData(1f, 1f, 0.9f, 2 * 22 * 1.04f * 1.1f, 0)]
    [InlineData(0.5f, 0.5f, 0.49f, 2 * 22 * 1.0f * 1.05f, 1)]
    public void A_good_weapon_of_growth_1_rolls_one_attack_within_its_range(float factor, float quality, float count, float attack, int additions)
    {
        // 铁尺: a weapon of no kind, growth 1, whose attributes are all rolled.
        ScriptedRandom.Install(factor, quality, count, 0.5f, 0.5f, 0.5f).ThenInts(0);
        var piece = Make("铁尺", ObjectQuality.GOOD);
        var own = Assert.Single(piece.Inherent);
        Assert.Equal(2, own.Key);
        Assert.Equal(attack, own.Value, 3);
        Assert.Equal(additions, piece.Addition.Count);
        Assert.Single(piece.Set);
    }

    [Fact]
    public void Over_many_seeds_a_good_weapon_stays_within_the_bounds_of_its_rolls()
    {
        for (int seed = 0; seed < 200; seed++)
        {
            GameRandom.Seed(seed);
            var piece = Make("铁尺", ObjectQuality.GOOD);
            // The bounds are the results of the lowest and highest draws from the table above,
            // widened by 0.001 for float rounding.
            Assert.InRange(piece.Inherent.Single().Value, 2 * 22 * 0.96f * 1.0f - 0.001f, 2 * 22 * 1.04f * 1.1f + 0.001f);
            Assert.InRange(piece.Addition.Count, 0, 1);
            foreach (var add in piece.Addition) Assert.InRange(add.Key, 0, 4);
        }
    }

    [Theory]
    [InlineData("铁尺", new[] { 2 })]
    [InlineData("锦缎长衫", new[] { 0, 1, 3 })]
    [InlineData("千层底靴", new[] { 3, 4 })]
    [InlineData("木剑", new[] { 2 })]
    [InlineData("铜护符", new[] { 7, 1 })]
    public void Each_slot_rolls_its_own_attributes_and_a_hand_made_template_keeps_its_kinds(string name, int[] ids)
    {
        GameRandom.Seed(7);
        // Compares in order, so a template that lists 7 before 1 must yield them that way round.
        Assert.Equal(ids, Make(name, ObjectQuality.NORMAL).Inherent.Select(e => e.Key));
    }

    [Fact]
    public void An_ornament_rolls_two_different_of_its_four_and_previews_all_four()
    {
        for (int seed = 0; seed < 50; seed++)
        {
            GameRandom.Seed(seed);
            var ids = Make("玉扳指", ObjectQuality.NORMAL).Inherent.Select(e => e.Key).ToList();
            // Checks that the two rolled attributes differ; a repeated one would leave a single
            // distinct id.
            Assert.Equal(2, ids.Distinct().Count());
            Assert.All(ids, id => Assert.InRange(id, 5, 8));
        }
        // The preview works on the template, before any roll, so it names all four candidates. The
        // second template has attributes of its own, and those two alone appear in both lines.
        Assert.Equal("固有属性:暴击 暴伤 命中 闪避 \n额外属性:速度 暴击 暴伤 命中 闪避 ", InventoryMgr.GetOriEquip("玉扳指")!.GetAllAttributesStr());
        Assert.Equal("固有属性:攻击 命中 \n额外属性:攻击 命中 ", InventoryMgr.GetOriEquip("柳叶镖")!.GetAllAttributesStr());
    }

    /// <summary>
    /// A lower count draw can give more additions: at NICE, 0.09 gives three and 0.5 gives one. The
    /// set length depends on the quality alone, from 0 at NORMAL to 3 at LEGENDARY and PERFECT.
    /// </summary>
    [Theory]
    // quality, addition-count draw, additions, set length
    [InlineData(ObjectQuality.NORMAL, 0f, 0, 0)]
    [InlineData(ObjectQuality.GOOD, 0.5f, 0, 1)]
    [InlineData(ObjectQuality.NICE, 0.09f, 3, 1)]
    [InlineData(ObjectQuality.NICE, 0.5f, 1, 1)]
    [InlineData(ObjectQuality.RARE, 0.84f, 2, 2)]
    [InlineData(ObjectQuality.EPIC, 0.19f, 4, 2)]
    [InlineData(ObjectQuality.LEGENDARY, 0.6f, 3, 3)]
    [InlineData(ObjectQuality.PERFECT, 0.59f, 4, 3)]
    public void The_quality_sets_the_number_of_additions_and_the_set_length(ObjectQuality quality, float count, int additions, int set)
    {
        // 锦缎长衫 rolls three attributes of its own, each with one quality draw.
        var random = ScriptedRandom.Install(0.5f, 0.5f, 0.5f, count).ThenInts(0, 1, 2, 0);
        // Queues draws for up to four additions, the highest number in the rows; rows with fewer
        // leave some unused.
        for (int i = 0; i < 4; i++) { random.Values.Enqueue(0.5f); random.Values.Enqueue(0.5f); }
        var piece = Make("锦缎长衫", quality);
        Assert.Equal(additions, piece.Addition.Count);
        Assert.Equal(new int[set], piece.Set);
        // The whole-number draws 0, 1, 2, 0 are positions in the piece's own attributes 0, 1 and
        // 3, so four additions have the keys 0, 1, 3 and 0. The same attribute may thus be added
        // twice.
        Assert.Equal(new[] { 0, 1, 2, 0 }.Take(additions).Select(i => new[] { 0, 1, 3 }[i]), piece.Addition.Select(a => a.Key));
    }

    [Theory]
    [InlineData("铁尺")]
    [InlineData("锦缎长衫")]
    [InlineData("千层底靴")]
    [InlineData("玉扳指")]
    [InlineData("寒光剑")]
    [InlineData("酒葫芦")]
    public void A_flawless_piece_is_at_least_a_legendary_one_for_the_same_draws(string name)
    {
        // Installs the same script afresh for each quality, so a difference between the two pieces
        // comes from the quality and not from the draws.
        Equip Roll(ObjectQuality quality)
        {
            var random = ScriptedRandom.Install();
            for (int i = 0; i < 40; i++) random.Values.Enqueue(i % 2 == 0 ? 1f : 0.3f);
            random.ThenInts(0, 0, 0, 0, 0, 0, 0, 0);
            return Make(name, quality);
        }
        var legendary = Roll(ObjectQuality.LEGENDARY);
        var flawless = Roll(ObjectQuality.PERFECT);
        // The counts must match first, because Zip stops at the shorter list and would leave
        // surplus additions unchecked.
        Assert.Equal(legendary.Addition.Count, flawless.Addition.Count);
        Assert.All(legendary.Inherent.Zip(flawless.Inherent), p => Assert.True(p.Second.Value > p.First.Value));
        Assert.All(legendary.Addition.Zip(flawless.Addition), p => Assert.True(p.Second.Value > p.First.Value));
        Assert.True(flawless.Score > legendary.Score);
    }

    [Fact]
    public void Pieces_take_ids_in_turn_and_leave_the_template_as_it_was()
    {
        GameRandom.Seed(3);
        var template = InventoryMgr.GetOriEquip("青钢剑")!;
        // A serialized copy taken before the pieces are made reveals a change anywhere in the
        // template's serialized data, nested values included.
        string before = UtilityHelper.Serialize(template);
        var first = Make("青钢剑", ObjectQuality.EPIC);
        Equip? told = null;
        var second = InventoryMgr.CreateEquipment("青钢剑", ObjectQuality.NORMAL, e => told = e);
        // Ids start at 0 and EquipId holds the next one to give, so it stands at 2 after two
        // pieces.
        Assert.Equal((0, 1, 2), (first.Id, second!.Id, GameManager.SaveDataRT.EquipId));
        Assert.Same(second, told);
        Assert.Null(first.Special);
        Assert.True(first.Sellprice > 0);
        Assert.Equal(before, UtilityHelper.Serialize(template));
    }

    [Theory]
    [InlineData("无此装备", ObjectQuality.NORMAL)]
    [InlineData("空囊", ObjectQuality.GOOD)]
    [InlineData("空囊", ObjectQuality.PERFECT)]
    public void A_piece_that_cannot_be_made_is_none_and_costs_no_id(string name, ObjectQuality quality)
    {
        // A trinket with nothing of its own and, in slot Other, nothing to add.
        GameManager.EquipNameDict["空囊"] = new Equip { Name = "空囊", EquipType = EquipType.Other };
        var random = ScriptedRandom.Install();
        // The callback fails the test if it is called, so a refusal must return null without
        // announcing a piece.
        Assert.Null(InventoryMgr.CreateEquipment(name, quality, _ => Assert.Fail("told of a piece never made")));
        Assert.Equal(0, GameManager.SaveDataRT.EquipId);
        Assert.Single(Warnings);
        // A normal piece adds nothing, so the same trinket is made at that quality.
        random.Values.Enqueue(0f);
        Assert.NotNull(InventoryMgr.CreateEquipment("空囊", ObjectQuality.NORMAL, null));
    }

    [Fact]
    public void The_content_check_names_a_template_that_some_quality_cannot_make()
    {
        Files["Data/Equip"] = """[{"Name":"空囊","EquipType":4},{"Name":"旧剑","EquipType":0}]""";
        // Cutting the data down to two templates makes other content point at pieces that are
        // gone; those complaints are filtered out to leave the one under test.
        var problems = ContentCheck.Run(Services.Files.LoadResourceText).Where(p => p.StartsWith("Equip") && !p.Contains("supply crate") && !p.Contains("lists it, but it has no template")).ToList();
        // 旧剑 brings no complaint, and for 空囊 the six listed qualities leave out the normal one,
        // which needs no addition.
        Assert.Equal(new[] { "Equip.json: record '空囊'.Inherent: slot 其他 has no attribute to add, so no piece can be made at 优秀, 精英, 稀有, 史诗, 传说, 无暇" }, problems);
    }

    [Fact]
    public void Every_starter_template_can_be_made_at_every_quality()
    {
        GameRandom.Seed(11);
        foreach (var template in GameManager.GameDataIn.Equip)
        {
            foreach (var quality in Enum.GetValues<ObjectQuality>()) Assert.NotNull(InventoryMgr.CreateEquipment(template.Name, quality, null));
        }
        // Also catches a template that yields a piece but logs a warning on the way.
        Assert.Empty(Warnings);
    }
}
