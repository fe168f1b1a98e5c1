/*
 * Covers how pets come into being and how they level up. The creation tests call NpcMgr directly
 * for the copying rules and go through Root for ownership, ids and notices. The upgrade tests own
 * a pet with a set amount of experience, script the random draws and then call NpcMgr.PetUpgrade.
 * The scripted values must be given in the order the upgrade draws them: health, inner force,
 * attack, defence, then speed where it grows.
 */
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Estates;

/// <summary>
/// Making a pet from a pet template or from a person, and what owning and fielding it changes.
/// </summary>
public class PetCreationTests : PetTest
{
    /// <summary>
    /// Intelligence rises by 10 for each step of quality, from 40 to 100, and replaces the 7
    /// written in the template.
    /// </summary>
    [Theory]
    [InlineData(ObjectQuality.NORMAL, 40)]
    [InlineData(ObjectQuality.GOOD, 50)]
    [InlineData(ObjectQuality.NICE, 60)]
    [InlineData(ObjectQuality.RARE, 70)]
    [InlineData(ObjectQuality.EPIC, 80)]
    [InlineData(ObjectQuality.LEGENDARY, 90)]
    [InlineData(ObjectQuality.PERFECT, 100)]
    public void A_pet_from_a_template_is_a_full_copy_with_intelligence_by_quality_and_the_basic_attack_last(ObjectQuality quality, int smart)
    {
        var template = AddTemplate("测试兽", quality, level: 3);
        // A health value below the limit of 100, so a pet that starts at 100 was filled up and not
        // merely copied.
        template.Hp = 20;
        var pet = NpcMgr.NewPet("测试兽", 7)!;
        Assert.NotSame(template, pet);
        Assert.Equal((3, 100.0, 50.0, smart), (pet.Level, pet.Hp, pet.Mp, pet.Smart));
        Assert.Equal(new[] { "野球拳", NpcMgr.BasicAttack }, pet.SkillList.Select(s => s.Name));
        // Adding the basic attack and setting intelligence must touch only the copy, since the
        // template serves later pets too.
        Assert.Equal((7, 1), (template.Smart, template.SkillList.Count));
    }

    [Fact]
    public void A_pet_from_a_person_keeps_within_a_pets_bounds_and_starts_afresh()
    {
        // Several values lie outside a pet's bounds on purpose: Crit 5, Dodge 4, Critdemage 9, Hit
        // 8, Quan 900 and Smart 0.
        var row = new Npc
        {
            Name = "石猴", Description = "山里的猴王。", Level = 9, Quality = ObjectQuality.RARE, Good = 5, Fame = 12,
            Hplimit = 300, Mplimit = 120, Attack = 40, Defend = 30, Speed = 25,
            Crit = 5, Dodge = 4, Critdemage = 9, Hit = 8, Quan = 900, Dao = 20, Smart = 0, Exp = 500, Feeling = 40, School = SchoolType.WuDang,
        };
        row.SkillList.Add(new SkillSave { Name = "野球拳", Level = 2 });
        row.ItemList.Add(new ItemSave { Name = "馒头", Num = 3 });
        GameManager.GameDataIn.Npc.Add(row);
        var pet = NpcMgr.NewPetByNpc("石猴", 3)!;
        Assert.Equal(("石猴", "山里的猴王。", 9, ObjectQuality.RARE, 5, 12), (pet.Name, pet.Description, pet.Level, pet.Quality, pet.Good, pet.Fame));
        Assert.Equal((300.0, 120.0, 40.0, 30.0, 25.0), (pet.Hplimit, pet.Mplimit, pet.Attack, pet.Defend, pet.Speed));
        // The values above are held to 3, 3, 6, 6, 500 and at least 1, while Dao at 20 is within
        // bounds and passes unchanged.
        Assert.Equal((3.0, 3.0, 6.0, 6.0, 500, 20, 1), (pet.Crit, pet.Dodge, pet.Critdemage, pet.Hit, pet.Quan, pet.Dao, pet.Smart));
        Assert.Equal((300.0, 120.0), (pet.Hp, pet.Mp));
        // The basic attack comes first here, whereas a pet made from a pet template has it last.
        Assert.Equal(new[] { NpcMgr.BasicAttack, "野球拳" }, pet.SkillList.Select(s => s.Name));
        Assert.Contains("野球拳", pet.EquipedSkill);
        // Experience, feeling and school belong to the person's former life and are not carried
        // over.
        Assert.Equal((0, 0, SchoolType.Null), (pet.Exp, pet.Feeling, pet.School));
        Assert.Empty(pet.ItemList);
        Assert.Single(row.SkillList);
    }

    /// <summary>
    /// Limits and strengths of 0 are raised to 1, and intelligence is cut from 300 to 100, so both
    /// ends of the bounds are tried.
    /// </summary>
    [Fact]
    public void A_person_with_no_strength_becomes_a_pet_of_the_floors()
    {
        GameManager.GameDataIn.Npc.Add(new Npc { Name = "纸人", Smart = 300 });
        var pet = NpcMgr.NewPetByNpc("纸人", 0)!;
        Assert.Equal((1.0, 1.0, 1.0, 1.0, 1.0, 100), (pet.Hplimit, pet.Mplimit, pet.Attack, pet.Defend, pet.Speed, pet.Smart));
    }

    [Fact]
    public void Owned_pets_take_consecutive_ids_that_are_never_given_again()
    {
        AddTemplate("测试兽", ObjectQuality.RARE);
        Data.PetId = 4;
        // Two pet items used in one batch: one pet each, with a grow drawn from 1 to 10.
        Root.AddPet("测试兽", 3, true);
        Root.AddPet("测试兽", 9, true);
        Assert.Equal(new[] { 4, 5 }, Data.Pet.Select(p => p.Id));
        // The counter already points at the next free id, 6, after 4 and 5 were given.
        Assert.Equal(6, Data.PetId);
        string told = "notice: 获得宠物:" + Data.Pet[0].ColorName();
        Assert.Equal(new[] { told, told }, TakeSaid());
        // Removes the pet with id 5. The next one must get 6, because ids come from the counter
        // and not from the list's length or highest id.
        Data.Pet.RemoveAt(1);
        Root.AddPet("测试兽", 1, false);
        Assert.Equal(new[] { 4, 6 }, Data.Pet.Select(p => p.Id));
        Assert.Empty(TakeSaid());
        Assert.Same(Data.Pet[1], NpcMgr.GetRTPet(6));
        Assert.Null(NpcMgr.GetRTPet(5));
        Assert.False(Data.Pet[1].IsEquip);
    }

    /// <summary>
    /// The third argument asks for a notice, yet none may appear when the name is not found, and
    /// the id counter stays at 0.
    /// </summary>
    [Theory]
    [InlineData("无名兽", false)]
    [InlineData("无名人", true)]
    public void An_unknown_name_makes_nothing_and_uses_no_id(string name, bool byPerson)
    {
        if (byPerson) Root.AddPetByNpc(name, 1, true);
        else Root.AddPet(name, 1, true);
        Assert.Empty(Data.Pet);
        Assert.Equal(0, Data.PetId);
        Assert.Empty(TakeSaid());
    }

    [Fact]
    public void A_person_turned_pet_is_told_as_a_companion()
    {
        GameManager.GameDataIn.Npc.Add(new Npc { Name = "石猴", Quality = ObjectQuality.EPIC });
        Root.AddPetByNpc("石猴", 5, true);
        // The notice says 角色 where a pet from a template is told as 宠物.
        Assert.Equal(new[] { "notice: 获得角色:" + Data.Pet.Single().ColorName() }, TakeSaid());
    }

    /// <summary>
    /// Both pets share one template, so only the id can tell the fielded one from the other.
    /// </summary>
    [Fact]
    public void A_pet_is_in_the_party_while_the_player_fields_its_id()
    {
        AddTemplate("测试兽", ObjectQuality.NORMAL);
        Root.AddPet("测试兽", 1, false);
        Root.AddPet("测试兽", 1, false);
        var (first, second) = (Data.Pet[0], Data.Pet[1]);
        Player.EquipPet(second, true, false);
        Assert.Equal((false, true), (first.IsEquip, second.IsEquip));
        Player.EquipPet(second, false, false);
        Assert.False(second.IsEquip);
    }

    /// <summary>
    /// The value 9 is no defined quality and falls back to the counts of NORMAL. The level cap is
    /// 70 whatever the quality.
    /// </summary>
    [Theory]
    [InlineData(ObjectQuality.NORMAL, 1, 1)]
    [InlineData(ObjectQuality.GOOD, 1, 2)]
    [InlineData(ObjectQuality.NICE, 2, 3)]
    [InlineData(ObjectQuality.RARE, 3, 4)]
    [InlineData(ObjectQuality.EPIC, 4, 5)]
    [InlineData(ObjectQuality.LEGENDARY, 5, 5)]
    [InlineData(ObjectQuality.PERFECT, 5, 5)]
    [InlineData((ObjectQuality)9, 1, 1)]
    public void Extra_slots_grow_with_quality_and_a_flawless_pet_has_a_legendary_ones(ObjectQuality quality, int skills, int gongFas)
    {
        var pet = new Pet { Quality = quality };
        Assert.Equal((skills, gongFas, 70), (pet.GetSkillSlotsCount(), pet.GetGongFaSlotsCount(), pet.GetMaxLevel()));
    }
}

/// <summary>
/// Paying for a level, the level cap, and how much each quality grows.
/// </summary>
public class PetUpgradeTests : PetTest
{
    /// <summary>
    /// Takes the last pet in the list, so a test may call this repeatedly and still get the newest
    /// one.
    /// </summary>
    private Pet Owned(ObjectQuality quality, int level, int exp)
    {
        AddTemplate("测试兽", quality, level);
        Root.AddPet("测试兽", 1, false);
        var pet = Data.Pet.Last();
        pet.Exp = exp;
        return pet;
    }

    /// <summary>
    /// Who can pay: the pet exactly, the player alone, both together, or both together one point
    /// short.
    /// </summary>
    public enum Store { Equal, Empty, Part, Short }

    [Theory]
    [InlineData(Store.Equal)]
    [InlineData(Store.Empty)]
    [InlineData(Store.Part)]
    [InlineData(Store.Short)]
    public void The_pet_pays_from_its_own_store_first_and_the_player_makes_up_the_rest(Store store)
    {
        // In the Short case 30 + (need - 31) comes to need - 1. In the Part case the player pays
        // need - 30 and keeps 30.
        int need = NpcMgr.ExpNeed(7, 1);
        var (petExp, playerExp) = store switch
        {
            Store.Equal => (need, 500),
            Store.Empty => (0, need + 10),
            Store.Part => (30, need),
            _ => (30, need - 31),
        };
        var pet = Owned(ObjectQuality.NORMAL, 7, petExp);
        Player.Exp = playerExp;
        // Four draws are enough because the pet reaches level 8, where speed does not grow.
        ScriptedRandom.Install().ThenInts(50, 50, 20, 20);
        NpcMgr.PetUpgrade(pet);
        string c = pet.ColorName();
        // pet2 and player2 are the experience left afterwards. A failed upgrade takes nothing from
        // either side, so the Short case keeps its starting values.
        var (level, pet2, player2, told) = store switch
        {
            Store.Equal => (8, 0, 500, new[] { $"notice: {c}经验-{need}", "notice: 宠物升级成功！" }),
            Store.Empty => (8, 0, 10, new[] { $"side notice: 经验-{need}", "notice: 宠物升级成功！" }),
            Store.Part => (8, 0, 30, new[] { $"notice: {c}经验-30", $"side notice: 经验-{need - 30}", "notice: 宠物升级成功！" }),
            _ => (7, 30, need - 31, new[] { "notice: 经验不足，无法升级宠物！" }),
        };
        Assert.Equal((level, pet2, player2), (pet.Level, pet.Exp, Player.Exp));
        Assert.Equal(told, TakeSaid());
    }

    [Fact]
    public void A_pet_at_the_cap_is_refused_and_from_69_it_reaches_70()
    {
        // Twice the need, so experience is left over at level 70 and the second call is not simply
        // a pet with an empty store.
        var pet = Owned(ObjectQuality.RARE, 69, NpcMgr.ExpNeed(69, 1) * 2);
        // The fifth draw is for speed, since 70 is divisible by five.
        ScriptedRandom.Install().ThenInts(100, 100, 35, 35, 5);
        NpcMgr.PetUpgrade(pet);
        Assert.Equal(70, pet.Level);
        TakeSaid();
        int exp = pet.Exp;
        NpcMgr.PetUpgrade(pet);
        Assert.Equal((70, exp), (pet.Level, pet.Exp));
        Assert.Equal(new[] { "notice: 测试兽已满级" }, TakeSaid());
    }

    /// <summary>
    /// LEGENDARY and PERFECT grow alike, and a quality outside the enum grows by 0 in everything,
    /// though the level still rises.
    /// </summary>
    [Theory]
    // quality, draws at the low ends, then at the high ends: health, attack, speed
    [InlineData(ObjectQuality.NORMAL, 50, 20, 5, 55, 22, 5)]
    [InlineData(ObjectQuality.GOOD, 60, 25, 5, 65, 27, 6)]
    [InlineData(ObjectQuality.NICE, 80, 30, 5, 85, 32, 6)]
    [InlineData(ObjectQuality.RARE, 100, 35, 5, 105, 37, 7)]
    [InlineData(ObjectQuality.EPIC, 150, 45, 6, 155, 47, 7)]
    [InlineData(ObjectQuality.LEGENDARY, 200, 55, 6, 205, 57, 8)]
    [InlineData(ObjectQuality.PERFECT, 200, 55, 6, 205, 57, 8)]
    [InlineData((ObjectQuality)9, 0, 0, 0, 0, 0, 0)]
    public void A_level_up_grows_by_the_pets_quality_within_both_ends(ObjectQuality quality, int hpLow, int atkLow, int spdLow, int hpHigh, int atkHigh, int spdHigh)
    {
        foreach (var (hp, atk, spd) in new[] { (hpLow, atkLow, spdLow), (hpHigh, atkHigh, spdHigh) })
        {
            var pet = Owned(quality, 4, NpcMgr.ExpNeed(4, 1));
            // Nearly dead before the upgrade, so the last assertion shows that levelling restores
            // full health.
            pet.Hp = 1;
            // Health limit, inner-force limit, attack, defence, then speed on reaching level 5.
            var random = ScriptedRandom.Install().ThenInts(hp, hp, atk, atk, spd);
            NpcMgr.PetUpgrade(pet);
            // An empty queue means the upgrade made all five draws.
            Assert.Empty(random.Ints);
            // For NORMAL at the low end: health 100 + 50 = 150, attack 10 + 20 = 30, defence 8 +
            // 20 = 28 and speed 10 + 5 = 15.
            Assert.Equal((5, 100.0 + hp, 50.0 + hp, 10.0 + atk, 8.0 + atk, 10.0 + spd), (pet.Level, pet.Hplimit, pet.Mplimit, pet.Attack, pet.Defend, pet.Speed));
            Assert.Equal((pet.Hplimit, pet.Mplimit), (pet.Hp, pet.Mp));
        }
    }

    /// <summary>
    /// The level reached decides, not the one left: 4 to 5 and 9 to 10 grow speed, 10 to 11 does
    /// not.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    [InlineData(9, true)]
    [InlineData(10, false)]
    [InlineData(14, true)]
    public void Speed_grows_only_on_reaching_a_level_divisible_by_five(int from, bool grows)
    {
        var pet = Owned(ObjectQuality.EPIC, from, NpcMgr.ExpNeed(from, 1));
        var random = ScriptedRandom.Install().ThenInts(150, 150, 45, 45);
        if (grows) random.ThenInts(7);
        NpcMgr.PetUpgrade(pet);
        Assert.Empty(random.Ints);
        // The template's speed of 10 plus the scripted draw of 7.
        Assert.Equal(grows ? 17.0 : 10.0, pet.Speed);
    }
}
