/*
 * Checks PetRoster against a live game root whose templates the tests add themselves. Own and
 * Store put a pet and a piece of equipment into the shared save data, and the tests then call
 * PetRoster and compare the player's store, the pet's list and the notices. Notices pile up until
 * they are taken, so tests that compare them exactly first empty the queue with TakeTold.
 */
using Lorvane.Platform.Text;

namespace Lorvane.Tests.Estates;

/// <summary>The roster's rules over the starter tables: the level-up offer, releasing a pet, and dressing one from the store.</summary>
public class PetRosterTests : PetTest
{
    /// <summary>
    /// Adds the template before asking for the pet, since AddPet finds it by name. The new pet is
    /// the last in the list.
    /// </summary>
    private Pet Own(string name = "测试兽", int level = 20, ObjectQuality quality = ObjectQuality.GOOD)
    {
        AddTemplate(name, quality, level);
        Root.AddPet(name, 1, false);
        return Data.Pet[^1];
    }

    /// <summary>
    /// The piece lands at the end of Player.EquipList, which is the order later assertions rely on.
    /// </summary>
    private Equip Store(string name, ObjectQuality quality = ObjectQuality.NORMAL) => Root.AddEquip(name, quality, false)!;

    /// <summary>The notices since the last call, their colours taken off.</summary>
    private List<string> Plain() => Notices().Select(RichText.StripTags).ToList();

    /// <summary>
    /// playerShort is an offset from the exact need: -1 leaves the player one point short, 0 gives
    /// just enough. Level 70 is refused even with enough experience.
    /// </summary>
    [Theory]
    [InlineData(69, 0, 0, true)]
    [InlineData(70, 0, 0, false)]
    [InlineData(10, -1, 0, false)]
    // The pet's own experience would cover the need, but the offer counts the player's only.
    [InlineData(10, -1, 1_000_000, false)]
    [InlineData(10, 0, 0, true)]
    public void The_level_up_is_offered_below_70_on_the_players_own_experience(int level, int playerShort, int petExp, bool offered)
    {
        var pet = Own(level: 1);
        pet.Level = level;
        pet.Exp = petExp;
        Player.Exp = NpcMgr.ExpNeed(level, 1) + playerShort;
        Assert.Equal(offered, PetRoster.CanUpgrade(pet));
    }

    [Fact]
    public void Releasing_a_fielded_pet_frees_its_place_and_returns_its_pieces_and_items()
    {
        // One more pet than is fielded, so the fourth can later show that a place was freed.
        var pets = Enumerable.Range(0, 4).Select(i => Own("兽" + i)).ToList();
        foreach (var p in pets.Take(3)) Player.EquipPet(p, true, false);
        var gone = pets[0];
        var worn = Store("青钢剑", ObjectQuality.RARE);
        Assert.True(PetRoster.PutOn(gone, worn));
        // This piece goes into the pet's list without being put on, so the test covers carried
        // equipment as well as worn.
        var spare = InventoryMgr.CreateEquipment("布衣", ObjectQuality.NORMAL, null)!;
        gone.EquipList.Add(spare);
        gone.AddItem("馒头", 3, false);
        // Counted once both pieces exist: handing them back must not raise the statistic as if
        // they were newly gained.
        int counted = Data.Statistics.EquipCount;
        TakeTold();

        Assert.True(PetRoster.Release(gone));

        Assert.DoesNotContain(gone, Data.Pet);
        Assert.DoesNotContain(gone.Id, Player.EquipedPets);
        Assert.Equal(new[] { worn, spare }, Player.EquipList);
        Assert.Equal(3, Player.ItemNum("馒头"));
        Assert.Equal(counted, Data.Statistics.EquipCount);
        var said = Plain();
        Assert.Contains("获得装备:青钢剑", said);
        Assert.Contains("获得装备:布衣", said);
        Assert.Equal("解散:兽0", said[^1]);
        // Two fielded pets remain after the release, so this one brings the party back to three.
        Player.EquipPet(pets[3], true, true);
        Assert.Equal(3, Player.EquipedPets.Count);
        Assert.Contains(pets[3].Id, Player.EquipedPets);
        // A pet that is no longer owned cannot be released a second time.
        Assert.False(PetRoster.Release(gone));
    }

    [Fact]
    public void The_release_question_says_the_pets_things_come_back()
    {
        string asked = RichText.StripTags(PetRoster.ReleaseQuestion(Own("白狐狸")));
        Assert.StartsWith("确定要解散白狐狸吗？\n", asked);
        Assert.Contains("归还", asked);
    }

    /// <summary>
    /// For a piece that asks for level 20, one catalogue gives 20 - 10 = 10 and two give 0; a third
    /// changes nothing, so the result does not go negative.
    /// </summary>
    [Theory]
    [InlineData(0, 20)]
    [InlineData(1, 10)]
    [InlineData(2, 0)]
    [InlineData(3, 0)]
    public void Each_weapon_catalogue_the_player_holds_lowers_a_pets_wear_level_by_10_down_to_20(int catalogues, int need)
    {
        // 寒光剑 asks for level 20 and 刀剑 50.
        if (catalogues > 0) Player.ItemList.Add(new ItemSave { Name = "武林兵器谱", Num = catalogues });
        var piece = Store("寒光剑");
        Assert.Equal(need, PetRoster.WearLevel(piece));
        // With a need of 0 there is no lower level to refuse, so the refusal is tried only for the
        // first two rows.
        if (need > 0)
        {
            // One level short, with Dao high enough for the sword, so level alone causes the
            // refusal.
            var low = Own("低", level: need - 1);
            low.Dao = 60;
            TakeTold();
            Assert.False(PetRoster.PutOn(low, piece));
            Assert.Equal(new[] { PetRoster.TooLow }, Plain());
            Assert.Contains(piece, Player.EquipList);
        }
        // Keeps the pet at level 1 or above when the need has dropped to 0.
        var pet = Own("高", level: Math.Max(need, 1));
        pet.Dao = 60;
        Assert.True(PetRoster.PutOn(pet, piece));
        Assert.Same(piece, PetRoster.Worn(pet, EquipType.Weapon));
    }

    [Fact]
    public void A_piece_whose_other_requirements_fail_stays_in_the_store()
    {
        var pet = Own();
        // The pet's default level of 20 meets the sword's level, which leaves Dao as the
        // requirement that fails.
        pet.Dao = 10;
        var piece = Store("寒光剑");
        TakeTold();
        Assert.False(PetRoster.PutOn(pet, piece));
        Assert.Equal(new[] { PetRoster.NotMet }, Plain());
        Assert.Contains(piece, Player.EquipList);
        Assert.Empty(pet.EquipList);
    }

    [Fact]
    public void An_occupied_slot_returns_its_piece_to_the_store_and_an_empty_one_returns_nothing()
    {
        var pet = Own();
        var first = Store("青钢剑");
        var second = Store("木剑");
        var coat = Store("布衣");
        TakeTold();
        Assert.True(PetRoster.PutOn(pet, first));
        // The exact list proves that filling an empty slot tells of no returned piece.
        Assert.Equal(new[] { "失去装备:青钢剑", "青钢剑装备成功" }, Plain());
        Assert.Equal(new[] { second, coat }, Player.EquipList);

        Assert.True(PetRoster.PutOn(pet, second));
        Assert.Equal("获得装备:青钢剑", Plain()[^1]);
        // The displaced sword joins the end of the store, behind the coat, while the new one has
        // left it.
        Assert.Equal(new[] { coat, first }, Player.EquipList);
        Assert.Same(second, PetRoster.Worn(pet, EquipType.Weapon));
        Assert.Equal(new[] { second }, pet.EquipList);
        Assert.Equal(pet.EquipedEquip, new[] { second.Id });
    }

    /// <summary>
    /// SimpleEquips name pieces that come with a template and are not the player's property, so
    /// replacing one must not create equipment in the store.
    /// </summary>
    [Fact]
    public void Dressing_over_a_templates_simple_piece_takes_that_piece_off_and_gives_nothing_for_it()
    {
        var pet = Own();
        pet.SimpleEquips = new List<StringToInt> { new("铁剑", 2), new("布鞋", 0) };
        var wood = Store("木剑");
        Assert.True(PetRoster.PutOn(pet, wood));
        Assert.Empty(Player.EquipList);
        // Only the weapon entry goes; the shoes belong to another slot and stay.
        Assert.Equal(new[] { "布鞋" }, pet.SimpleEquips.Select(s => s.Key));
        Assert.Equal(new[] { "木剑", "布鞋" }, pet.GetAllEquipedEquips().Select(e => e.Name));

        // The wooden sword came from the store, so unlike the simple one it does go back when
        // replaced.
        var steel = Store("青钢剑");
        Assert.True(PetRoster.PutOn(pet, steel));
        Assert.Equal(new[] { wood }, Player.EquipList);
        Assert.Equal(new[] { steel }, pet.EquipList);
    }

    [Fact]
    public void A_piece_gone_from_the_store_since_the_list_was_drawn_is_not_put_on()
    {
        var pet = Own();
        var piece = Store("木剑");
        // Stands for a list on screen that is out of date: the caller still holds the piece, but
        // the player no longer does.
        Root.RemoveEquip(piece, false);
        Assert.False(PetRoster.PutOn(pet, piece));
        Assert.Empty(pet.EquipList);
        Assert.Empty(Player.EquipList);
        Assert.Single(Warnings);
    }

    [Fact]
    public void The_store_offers_only_the_slots_pieces_the_player_does_not_wear()
    {
        Player.Level = 10;
        var worn = Store("木剑");
        Player.EquipUse(worn, false);
        // Confirms the sword is really worn; otherwise its absence from the offer would prove
        // nothing.
        Assert.True(InventoryMgr.IsEquip(worn, Player));
        var spare = Store("青钢剑");
        // Armour, so the slot filter has something to leave out.
        Store("布衣");
        Assert.Equal(new[] { spare }, PetRoster.Offered(EquipType.Weapon));
    }
}
