/*
 * Checks what putting equipment on and taking it off does to a wearer's attributes, and which
 * requirements keep a piece from being worn. Piece and Wearer build small fixtures; EquipUse and
 * EquipUnUse then change the attributes, the EquipedEquip ids and WornChanges, the record of what
 * a piece really changed. That record matters because caps and floors can make the real change
 * smaller than the piece's listed amount. The last tests cover people whose equipment is listed
 * only by name and is built from templates on request.
 */
namespace Lorvane.Tests.World;

public class NpcEquipTests : PersonTest
{
    /// <summary>
    /// Amounts are keyed by attribute index; in the cases below 0 and 1 are the health and
    /// inner-force limits, 2 attack, 3 defence, 4 speed and 5 critical chance. The level
    /// requirement is an entry in Limit like any other.
    /// </summary>
    private static Equip Piece(int id, EquipType slot, int level, params (int Attribute, float Amount)[] amounts) => new()
    {
        Id = id,
        Name = "件" + id,
        EquipType = slot,
        Inherent = amounts.Select(a => new IntToFloat(a.Attribute, a.Amount)).ToArray(),
        Limit = new() { new StringToFloat("等级", level) },
    };

    /// <summary>
    /// The pieces are owned but not yet worn, and the starting values sit close to the caps and
    /// floors that the cases run into.
    /// </summary>
    private static Character Wearer(params Equip[] pieces)
    {
        var player = new Character { Id = -99, Level = 12, Hplimit = 50, Hp = 50, Mplimit = 40, Mp = 40, Attack = 5, Defend = 5, Speed = 10, Crit = 2, Critdemage = 1.5, Hit = 5.5, Dodge = 0.05 };
        player.EquipList.AddRange(pieces);
        return player;
    }

    /// <summary>
    /// Health and inner force are appended because a falling limit pulls them down too, and they
    /// have to come back with it.
    /// </summary>
    private static double[] Attributes(Npc npc) =>
        Enumerable.Range(0, Npc.AttributeCount).Select(npc.GetAttribute).Append(npc.Hp).Append(npc.Mp).ToArray();

    /// <summary>
    /// The last row uses fractional float amounts, where adding and then subtracting can leave a
    /// rounding error in a double.
    /// </summary>
    public static TheoryData<(int, float)[]> PiecesAtALimit => new()
    {
        new[] { (5, 2f) },                     // critical chance 2 + 2 stops at 3
        new[] { (2, -10f), (3, -20f) },        // attack and defence 5 fall to the floor of 1
        new[] { (0, -100f), (1, -60f) },       // limits fall to 1 and take health and inner force with them
        new[] { (7, 1f), (6, 0.1f), (8, 0.3f), (4, 2.5f) },
    };

    [Theory]
    [MemberData(nameof(PiecesAtALimit))]
    public void Taking_off_a_piece_that_met_a_cap_or_floor_restores_every_attribute_exactly((int, float)[] amounts)
    {
        var piece = Piece(1, EquipType.Weapon, 1, amounts);
        var player = Wearer(piece);
        var before = Attributes(player);
        player.EquipUse(piece, false);
        // Without this check the test would also pass if wearing the piece did nothing.
        Assert.NotEqual(before, Attributes(player));
        player.EquipUnUse(piece, false);
        Assert.Equal(before, Attributes(player));
        Assert.Empty(player.WornChanges);
    }

    [Fact]
    public void Wearing_still_clips_at_the_cap_and_a_save_taken_while_worn_takes_it_off_exactly()
    {
        var piece = Piece(1, EquipType.Weapon, 1, (5, 2f));
        var player = Wearer(piece);
        player.EquipUse(piece, false);
        Assert.Equal(3, player.Crit);
        var loaded = UtilityHelper.NewT(player);
        // The piece raised the chance by 1, not by its listed 2, so taking it off must give 3 - 1
        // = 2; subtracting the full amount would give 1. The copy has to carry WornChanges for
        // this to work.
        loaded.EquipUnUse(loaded.GetEquip(1)!, false);
        Assert.Equal(2, loaded.Crit);
    }

    [Fact]
    public void A_change_made_while_worn_stays_when_the_piece_comes_off()
    {
        var piece = Piece(1, EquipType.Weapon, 1, (2, -10f));
        var player = Wearer(piece);
        player.EquipUse(piece, false);
        // The piece is undone by giving back the difference it made, not by restoring the old
        // attack of 5, which would lose these 20 points.
        player.AddBasicAttribute("攻击", 20, false);
        player.EquipUnUse(piece, false);
        // 5 - 4 clipped at the floor, + 20 from the pill, + the 4 the piece took.
        Assert.Equal(25, player.Attack);
    }

    [Fact]
    public void A_piece_worn_in_an_older_save_comes_off_by_its_amounts()
    {
        var piece = Piece(1, EquipType.Weapon, 1, (2, 8f));
        var player = Wearer(piece);
        player.EquipUse(piece, false);
        string text = UtilityHelper.Serialize(player);
        var old = Newtonsoft.Json.Linq.JObject.Parse(text);
        // With no record of the real change, taking the piece off falls back on its listed amount:
        // 5 + 8 = 13 when worn, 13 - 8 = 5 afterwards. No cap or floor was met, so the result is
        // exact.
        old.Remove("WornChanges");
        var loaded = UtilityHelper.Deserialize<Character>(old.ToString());
        Assert.Empty(loaded.WornChanges);
        loaded.EquipUnUse(loaded.GetEquip(1)!, false);
        Assert.Equal(5, loaded.Attack);
        Assert.Empty(loaded.EquipedEquip);
    }

    [Fact]
    public void Wearing_a_second_piece_of_a_slot_takes_the_first_off()
    {
        var first = Piece(1, EquipType.Weapon, 1, (2, 8f));
        var second = Piece(2, EquipType.Weapon, 1, (2, 30f));
        var shoes = Piece(3, EquipType.Shoes, 1, (4, 1f));
        var player = Wearer(first, second, shoes);
        player.EquipUse(first, false);
        player.EquipUse(shoes, false);
        // Same slot as the first weapon, so that one comes off before this one goes on: attack
        // runs 5, 13, 5, 35. The shoes keep their slot and their place in the order. Only this
        // call speaks, which is why four entries are expected.
        player.EquipUse(second, true);
        Assert.Equal(new[] { 3, 2 }, player.EquipedEquip);
        Assert.Equal((35.0, 11.0), (player.Attack, player.Speed));
        Assert.Equal(new[] { "件2", "件3" }, player.GetAllEquipedEquips().Select(e => e.Name).Order());
        var said = TakeSaid();
        Assert.Equal(4, said.Count);
        Assert.StartsWith("notice: 卸下装备：", said[0]);
        Assert.Equal("sound: 装备卸下", said[1]);
        Assert.EndsWith("件2</color>装备成功", said[2]);
        Assert.Equal("sound: 装备穿戴", said[3]);
    }

    /// <summary>
    /// The piece needs its level less 10 per catalogue, 20 at most. Level 22 with one catalogue
    /// needs 12 and passes, 23 needs 13 and fails, and five catalogues bring 30 down to 10, just as
    /// two do.
    /// </summary>
    [Theory]
    // wear level, weapon catalogues the player holds, whether a level-12 wearer may put it on
    [InlineData(30, 2, true)]
    [InlineData(30, 5, true)]
    [InlineData(30, 1, false)]
    [InlineData(22, 1, true)]
    [InlineData(23, 1, false)]
    [InlineData(13, 0, false)]
    public void The_weapon_catalogue_lowers_the_wear_level_by_ten_each_up_to_twenty(int level, int catalogues, bool worn)
    {
        var piece = Piece(1, EquipType.Weapon, level, (2, 8f));
        var pet = new Npc { Id = 7, Level = 12 };
        pet.EquipList.Add(piece);
        // The catalogues lie in the player's bag while the wearer is a pet, so the relief does not
        // depend on what the wearer carries.
        if (catalogues > 0) Player.ItemList.Add(new ItemSave { Name = "武林兵器谱", Num = catalogues });
        pet.EquipUse(piece, true);
        Assert.Equal(worn, pet.EquipedEquip.Contains(1));
        if (!worn) Assert.Equal(new[] { "notice: 等级不足，无法装备！", "sound: 点击失败" }, TakeSaid());
    }

    [Fact]
    public void A_requirement_the_wearer_misses_refuses_the_piece()
    {
        var piece = Piece(1, EquipType.Weapon, 1, (2, 8f));
        // The level requirement of 1 is met, so the refusal comes from this second entry and has
        // its own notice.
        piece.Limit.Add(new StringToFloat("刀剑", 50));
        var player = Wearer(piece);
        player.EquipUse(piece, true);
        Assert.Empty(player.EquipedEquip);
        Assert.Equal(new[] { "notice: 不满足装备要求！", "sound: 点击失败" }, TakeSaid());
    }

    [Fact]
    public void Simple_equipment_is_made_from_its_template_and_an_unknown_name_is_passed_over()
    {
        Load();
        // Each entry pairs a template name with a quality number, and 2 becomes NICE. The unknown
        // name comes first to show that it does not stop the entries after it.
        var npc = new Npc { Id = 2, Name = "铁匠", SimpleEquips = new() { new("无此兵器", 3), new("齐眉棍", 2) } };
        var worn = Assert.Single(npc.GetAllEquipedEquips());
        Assert.Equal(("齐眉棍", ObjectQuality.NICE, EquipType.Weapon), (worn.Name, worn.Quality, worn.EquipType));
        Assert.Empty(worn.Inherent);
        Assert.Equal(5, worn.GetEquipLevel());
        Assert.Contains(Warnings, w => w.Contains("无此兵器"));
        // Each call builds new objects, so a change made to a returned piece does not show up in
        // the next call's result.
        Assert.NotSame(worn, npc.GetAllEquipedEquips()[0]);
    }

    [Fact]
    public void Simple_equipment_carries_its_templates_requirements_as_the_document_round_trip_does_and_shares_none()
    {
        Load();
        var templates = GameManager.GameDataIn.Equip.Where(e => e.Limit.Count > 0).ToList();
        // Guards against a table without requirements, for which the comparison below would pass
        // on two empty sequences.
        Assert.NotEmpty(templates);
        var npc = new Npc { Id = 2, Name = "铁匠", SimpleEquips = templates.ConvertAll(t => new StringToInt(t.Name, 0)) };
        var worn = npc.GetAllEquipedEquips();
        Assert.Equal(templates.Select(t => UtilityHelper.Serialize(UtilityHelper.NewT(t.Limit))), worn.Select(w => UtilityHelper.Serialize(w.Limit)));
        // Changing the worn piece must leave its template alone, so the requirement entries
        // themselves have to be copied, not only the list around them.
        worn[0].Limit[0].Value += 1;
        Assert.NotEqual(templates[0].Limit[0].Value, worn[0].Limit[0].Value);
    }
}
