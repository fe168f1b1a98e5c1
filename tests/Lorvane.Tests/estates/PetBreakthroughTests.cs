/*
 * Checks the rules of PetArts directly, without windows: opening a pet's extra skill column and
 * slots, feeding it items, teaching it arts, and unlocking arts with fragments. The inherited
 * Data, Root and Player give access to the running game's state, and each test sets up the coins,
 * money or items it needs before calling a rule. Most tests check the returned value together with
 * the stock left, so that a refusal is also seen to cost nothing. TakeSaid hands over the notices
 * so far and clears them, which is why it is called once before the step whose notices matter.
 */
namespace Lorvane.Tests.Estates;

/// <summary>The breakthrough's rules over the starter tables: the paid column and slots, the aptitude and attribute items, and teaching.</summary>
public class PetBreakthroughTests : PetTest
{
    /// <summary>
    /// The order must match AptitudesOf, because a name's index here picks the number to raise
    /// there.
    /// </summary>
    private static readonly string[] Aptitudes = { "拳掌", "刀剑", "棍棒", "暗器", "内功", "医术", "毒术" };

    /// <summary>
    /// Adds a template of the wanted quality, gives the player one such pet, and returns the newest
    /// entry of the pet list, which is the one just added.
    /// </summary>
    private static Pet Owned(ObjectQuality quality)
    {
        AddTemplate("测试兽", quality);
        Root.AddPet("测试兽", 1, false);
        return Data.Pet.Last();
    }

    private static int[] AptitudesOf(Pet p) => new[] { p.Quan, p.Dao, p.Gun, p.Anqi, p.Nei, p.Yi, p.Du };

    [Theory]
    [InlineData(ObjectQuality.NORMAL, 1)]
    [InlineData(ObjectQuality.GOOD, 1)]
    [InlineData(ObjectQuality.NICE, 2)]
    [InlineData(ObjectQuality.LEGENDARY, 5)]
    [InlineData(ObjectQuality.PERFECT, 1)]
    public void The_column_opens_for_20_coins_with_no_slot_and_each_slot_after_costs_10000_up_to_the_qualitys_count(ObjectQuality quality, int slots)
    {
        // The quality decides how many slots can be bought, so each case needs a pet of its own
        // quality.
        var pet = Owned(quality);
        Root.AddItem(PetMgr.Coin, 20, false);
        // Pays for exactly the expected slots with 300 to spare: for LEGENDARY, 5 slots at 10000
        // each from 50300 leave 300.
        Player.Money = PetArts.SlotMoney * slots + 300;
        TakeSaid();

        Assert.True(PetArts.OpenColumn(pet));
        Assert.Equal((true, 0, 0), (pet.ExtraSkillUnlocked, pet.ExtraSkills.Count, Root.ItemNum(PetMgr.Coin)));
        Assert.Contains("notice: 解锁成功", TakeSaid());
        // The column can be bought once; a second call is refused.
        Assert.False(PetArts.OpenColumn(pet));

        for (int i = 0; i < slots; i++) Assert.True(PetArts.OpenSlot(pet));
        Assert.False(PetArts.OpenSlot(pet));
        // Each purchase appends one entry to ExtraSkills, so the length of the list is the number
        // of open slots.
        Assert.Equal(Enumerable.Repeat("", slots), pet.ExtraSkills);
        Assert.Equal(300, Player.Money);
    }

    [Fact]
    public void Too_few_coins_or_too_little_money_changes_nothing()
    {
        var pet = Owned(ObjectQuality.RARE);
        // One coin short of the price of 20, the closest case that must be refused.
        Root.AddItem(PetMgr.Coin, 19, false);
        TakeSaid();
        Assert.False(PetArts.OpenColumn(pet));
        Assert.Equal((false, 19), (pet.ExtraSkillUnlocked, Root.ItemNum(PetMgr.Coin)));
        Assert.Contains("notice: " + PetMgr.Coin + "数量不足！", TakeSaid());

        // Sets the flag by hand, since the purchase above failed and a slot needs an open column
        // before its price matters.
        pet.ExtraSkillUnlocked = true;
        Player.Money = PetArts.SlotMoney - 1;
        Assert.False(PetArts.OpenSlot(pet));
        Assert.Equal((0, PetArts.SlotMoney - 1), (pet.ExtraSkills.Count, Player.Money));
        Assert.Contains("notice: 金钱不足！", TakeSaid());
    }

    [Theory]
    [InlineData("医术精要", "医术", 5)]
    [InlineData("拳掌精要", "拳掌", 5)]
    [InlineData("刀剑精要", "刀剑", 5)]
    [InlineData("地球上投碎片", "内功", 1)]
    [InlineData("剑舞碎片", "刀剑", 1)]
    public void An_aptitude_item_raises_only_its_own_aptitude(string item, string aptitude, int gain)
    {
        var pet = Owned(ObjectQuality.GOOD);
        var before = AptitudesOf(pet);
        PetArts.FeedAptitude(pet, InventoryMgr.GetItem(item)!);
        // Copies the old numbers and raises one of them, so comparing the whole array also shows
        // any other aptitude that moved. For 剑舞碎片 only 刀剑 goes up, by 1, where an essence gives 5.
        var expected = before.ToArray();
        expected[Array.IndexOf(Aptitudes, aptitude)] += gain;
        Assert.Equal(expected, AptitudesOf(pet));
    }

    [Fact]
    public void The_aptitude_picker_offers_the_seven_essences_and_the_ten_fragments_but_not_a_fragment_naming_no_art()
    {
        // The two added items carry the fragment key in different places, one in EffectData and
        // one in SpecifiedEffect. Both must be left out of the offer, and each must leave a
        // warning with its name.
        GameManager.GameDataIn.Item.Add(new Item
        {
            Name = "无名残页", ItemType = ItemType.BOOK,
            EffectData = new[] { new StringToString { Key = PetArts.FragmentKey, Value = "无名掌" } },
        });
        GameManager.GameDataIn.Item.Add(new Item
        {
            Name = "空白残页", ItemType = ItemType.BOOK,
            SpecifiedEffect = new ItemEffectData { Name = "空白残页", Effects = new[] { new ItemEffect { Key = PetArts.FragmentKey, Value = "" } } },
        });
        var offered = PetArts.AptitudeItems(GameManager.GameDataIn.Item);
        var expected = PetArts.Essences.Select(e => e.Item).Concat(PetArts.Arts.Select(a => a + PetArts.FragmentSuffix));
        // Both sides are sorted, so the test fixes which items are offered but not their order.
        Assert.Equal(expected.Order(), offered.Order());
        Assert.Contains(Warnings, w => w.Contains("'无名残页'") && w.Contains("'无名掌'"));
        Assert.Contains(Warnings, w => w.Contains("'空白残页'"));
    }

    [Fact]
    public void The_beast_pill_is_listed_once_and_raises_attack_by_10_and_intelligence_by_2()
    {
        GameManager.GameDataIn.Item.Add(new Item
        {
            Name = "双补丸", ItemType = ItemType.CONSUME,
            SpecifiedEffect = new ItemEffectData
            {
                Name = "双补丸",
                Effects = new[]
                {
                    new ItemEffect { Key = "增加攻击", Value = "1.5" }, new ItemEffect { Key = "增加防御", Value = "4" },
                    new ItemEffect { Key = "增加毒术", Value = "3" },
                },
            },
        });
        var offered = PetArts.AttributeItems(GameManager.GameDataIn.Item);
        // This form of Assert.Single asks that the value occur exactly once in the list; other
        // items may be listed beside it.
        Assert.Single(offered, "兽王丹");
        // Three effects, but only two entries in the list.
        Assert.Equal(2, offered.Count(n => n == "双补丸"));

        var pet = Owned(ObjectQuality.GOOD);
        var (attack, defend, smart) = (pet.Attack, pet.Defend, pet.Smart);
        PetArts.FeedAttributes(pet, InventoryMgr.GetItem("兽王丹")!);
        Assert.Equal((attack + 10, defend, smart + 2), (pet.Attack, pet.Defend, pet.Smart));

        int du = pet.Du;
        PetArts.FeedAttributes(pet, GameManager.GameDataIn.Item.Last());
        // Attack still shows only the 10 from the first pill: the value 1.5 adds nothing, while
        // the whole numbers 4 and 3 are added to defence and 毒术.
        Assert.Equal((attack + 10, defend + 4, du + 3), (pet.Attack, pet.Defend, pet.Du));
    }

    [Fact]
    public void Only_unlocked_arts_the_pet_does_not_know_are_taught_and_each_lands_in_its_own_slot()
    {
        var pet = Owned(ObjectQuality.NICE);
        pet.ExtraSkillUnlocked = true;
        pet.ExtraSkills.AddRange(new[] { "", "" });
        // The pet knows 拍击 as an ordinary skill, so it must not be offered although the art is
        // unlocked below.
        pet.AddSkill("拍击", false);
        foreach (var art in new[] { "旋风刀", "拍击", "雷电拳" }) Data.PetWuXue.AddSpecialTag(art, 1);
        // An entry added with -1 does not make the art unlocked; teaching it is refused further
        // down.
        Data.PetWuXue.AddSpecialTag("剑舞", -1);

        Assert.Equal(new[] { "旋风刀", "雷电拳" }, PetArts.Teachable(pet));
        // Slot 1 is filled while slot 0 stays free, which shows that the index is honoured and not
        // the first free slot. The art starts at level 0 and drops out of the teachable list.
        Assert.True(PetArts.Teach(pet, 1, "雷电拳"));
        Assert.Equal(new[] { "", "雷电拳" }, pet.ExtraSkills);
        Assert.Equal(0, pet.GetSkillLevel("雷电拳"));
        Assert.Equal(new[] { "旋风刀" }, PetArts.Teachable(pet));

        // Index 2 lies past the two open slots, and 剑舞 is not unlocked; both calls must leave the
        // slots as they were.
        Assert.False(PetArts.Teach(pet, 2, "旋风刀"));
        Assert.False(PetArts.Teach(pet, 0, "剑舞"));
        Assert.Equal(new[] { "", "雷电拳" }, pet.ExtraSkills);
    }
}

/// <summary>Unlocking the pet arts with their fragments.</summary>
public class PetArtUnlockTests : PetTest
{
    /// <summary>
    /// The prices seen here are 5, 15 and 30 fragments. 雷电拳 costs 5, so 6 held leave 1, while 4
    /// held unlock nothing and all 4 remain.
    /// </summary>
    [Theory]
    [InlineData("连续拳", 15, true, 0)]
    [InlineData("连续拳", 14, false, 14)]
    [InlineData("拍击", 5, true, 0)]
    [InlineData("雷电拳", 6, true, 1)]
    [InlineData("雷电拳", 4, false, 4)]
    [InlineData("旋风刀", 30, true, 0)]
    [InlineData("电光一闪", 5, true, 0)]
    public void An_art_takes_its_qualitys_fragments_and_a_shortage_takes_none(string art, int held, bool unlocks, int left)
    {
        string fragment = art + PetArts.FragmentSuffix;
        Root.AddItem(fragment, held, false);
        TakeSaid();
        Assert.Equal(unlocks, PetArts.UnlockArt(SkillMgr.GetSkill(art)!));
        Assert.Equal((unlocks, left), (PetArts.IsUnlocked(art), Root.ItemNum(fragment)));
        var said = TakeSaid();
        if (unlocks) Assert.Contains(said, s => s.StartsWith("notice: 解锁武学：", StringComparison.Ordinal));
        else Assert.Contains("notice: " + fragment + "数量不足！", said);
    }

    [Fact]
    public void The_starter_arts_cover_the_three_fragment_counts_and_an_unlocked_art_takes_nothing_more()
    {
        // A set, because many arts share a price; only the three distinct counts matter.
        var counts = PetArts.Arts.Select(a => PetArts.FragmentsNeeded(SkillMgr.GetSkill(a)!.Quality)).ToHashSet();
        Assert.Equal(new[] { 5, 15, 30 }, counts.Order());
        Root.AddItem("拍击碎片", 10, false);
        Assert.True(PetArts.UnlockArt(SkillMgr.GetSkill("拍击")!));
        Assert.False(PetArts.UnlockArt(SkillMgr.GetSkill("拍击")!));
        // Of 10 fragments the first unlock takes 5. The refused second call leaves the other 5 and
        // keeps the art's tag at 1 instead of raising it.
        Assert.Equal((5, 1), (Root.ItemNum("拍击碎片"), Data.PetWuXue.CheckSpeciaTag("拍击")));
    }
}
