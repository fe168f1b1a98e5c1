/*
 * Covers a recipe from book to use: learning it into the save's lists, reading its table, scaling
 * and summing its materials, listing them in a tip and pricing the forging. The learning tests go
 * through InventoryMgr or straight to MixManager, then compare the lists in Save and the notices
 * from TakeSaid. Tests of sets put their own Data/Make in Files before the call that reads it,
 * while the MixData and tip tests work on recipes built in place.
 */
using Lorvane.Platform;

namespace Lorvane.Tests.Items;

public class RecipeTests : StoreTest
{
    public RecipeTests() : base(7)
    {
    }

    private static SaveData Save => GameManager.SaveDataRT;

    /// <summary>
    /// The effect is written as key=recipe, and the recipe in it, not the book's name, is what gets
    /// learned.
    /// </summary>
    private static Item Book(string name, ItemSubType sub, string key, string recipe) =>
        NewItem(name, ItemType.BOOK, sub, key + "=" + recipe);

    [Fact]
    public void A_cooking_recipe_is_learned_once_and_its_book_is_kept_when_it_teaches_nothing()
    {
        var book = InventoryMgr.GetItem("食谱：馒头")!;
        Assert.True(InventoryMgr.UseItem(book, true));
        Assert.Contains("notice: 学会食谱:馒头", TakeSaid());
        // MultiUse returns how many were used up: 0 of 3 here, because the recipe is already
        // known.
        Assert.Equal(0, InventoryMgr.MultiUse(book, 3, true));
        Assert.Contains("notice: 馒头已经学会了！", TakeSaid());
        Assert.Equal(new[] { "馒头" }, Save.Cooks);
    }

    [Theory]
    [InlineData(ItemSubType.CookBook, MixManager.CookKey, "学会食谱:")]
    [InlineData(ItemSubType.MedicineBook, MixManager.MedicineKey, "学会配方:")]
    public void Each_kind_of_recipe_goes_to_its_own_list(ItemSubType sub, string key, string told)
    {
        var book = Book("书", sub, key, "金疮药");
        bool learned = sub == ItemSubType.CookBook ? MixManager.AddCook(book) : MixManager.AddMedicine(book);
        Assert.True(learned);
        Assert.Equal(new[] { "notice: " + told + "金疮药" }, TakeSaid());
        var (mine, other) = sub == ItemSubType.CookBook ? (Save.Cooks, Save.Medicines) : (Save.Medicines, Save.Cooks);
        Assert.Equal(new[] { "金疮药" }, mine);
        Assert.Empty(other);
    }

    /// <summary>
    /// 青钢剑 belongs to another set, so the 粗布 blueprint must pass over it and learn the other three
    /// in row order.
    /// </summary>
    private const string SetTable = """
        [{"Name":"粗麻衣","Data":[],"MinQuality":0,"MaxQuality":3,"Suit":"粗布"},
         {"Name":"青钢剑","Data":[],"MinQuality":0,"MaxQuality":3,"Suit":"别的"},
         {"Name":"布鞋","Data":[],"MinQuality":0,"MaxQuality":3,"Suit":"粗布"},
         {"Name":"旧布囊","Data":[],"MinQuality":0,"MaxQuality":3,"Suit":"粗布"}]
        """;

    [Theory]
    // known before, learned after, what is said, whether the blueprint is used up
    [InlineData(new string[0], new[] { "粗麻衣", "布鞋", "旧布囊" }, "学会图纸:图纸：粗布套装", true)]
    [InlineData(new[] { "布鞋" }, new[] { "布鞋", "粗麻衣", "旧布囊" }, "学会图纸:图纸：粗布套装", true)]
    [InlineData(new[] { "旧布囊", "粗麻衣", "布鞋" }, new[] { "旧布囊", "粗麻衣", "布鞋" }, "图纸：粗布套装已经学会了！", false)]
    public void A_set_blueprint_learns_every_member_not_yet_known(string[] known, string[] after, string told, bool used)
    {
        Files["Data/Make"] = SetTable;
        // Known members keep their place and new ones are appended: with 布鞋 known, 粗麻衣 and 旧布囊
        // follow it. With nothing new to learn, AddMake returns false and the blueprint is kept.
        Save.Makes.AddRange(known);
        Assert.Equal(used, MixManager.AddMake(Book("图纸：粗布套装", ItemSubType.MakeBook, MixManager.MakeKey, "图纸：粗布套装")));
        Assert.Equal(after, Save.Makes);
        Assert.Equal(new[] { "notice: " + told }, TakeSaid());
    }

    [Fact]
    public void A_single_blueprint_is_learned_once_and_a_set_without_members_teaches_nothing()
    {
        Files["Data/Make"] = SetTable;
        var sword = Book("图纸：青钢剑", ItemSubType.MakeBook, MixManager.MakeKey, "青钢剑");
        Assert.True(MixManager.AddMake(sword));
        Assert.False(MixManager.AddMake(sword));
        // No row has the set 丝绸, so nothing is learned; the warning checked below quotes the bare
        // set name, without 图纸： and 套装.
        Assert.False(MixManager.AddMake(Book("图纸：丝绸套装", ItemSubType.MakeBook, MixManager.MakeKey, "图纸：丝绸套装")));
        Assert.Equal(new[] { "青钢剑" }, Save.Makes);
        Assert.Equal(new[] { "notice: 学会图纸:青钢剑", "notice: 青钢剑已经学会了！", "notice: 无法阅读" }, TakeSaid());
        Assert.Contains(Warnings, w => w.Contains("'丝绸'", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("新手铁剑", 3, 3)]
    [InlineData("青钢剑", 3, 6)]
    [InlineData("寒光剑", 0, 0)]
    public void The_forge_doubles_every_count_but_for_beginners(string name, int listed, int taken)
    {
        // 精钢 is listed as 1 and comes back as 2, or stays 1 when the recipe's name contains 新手.
        var mix = new MixData { Name = name, Data = { new StringToInt("生铁", listed), new StringToInt("精钢", 1) } };
        var make = mix.GetMakeData();
        Assert.Equal(new[] { ("生铁", taken), ("精钢", name.Contains("新手") ? 1 : 2) }, make.Select(m => (m.Key, m.Value)));
        // GetMakeData must leave the recipe as listed; doubling in place would double again on the
        // next call.
        Assert.Equal(listed, mix.Data[0].Value);
    }

    [Fact]
    public void Needs_are_summed_by_name_in_the_order_each_name_first_appears()
    {
        // The null entry is skipped, and 白菜 adds up to 1 + 3 = 4 in its first place.
        var sums = MixData.SumByName(new[] { new StringToInt("白菜", 1), new StringToInt("猪肉", 2), null, new StringToInt("白菜", 3) });
        Assert.Equal(new[] { ("白菜", 4), ("猪肉", 2) }, sums.Select(s => (s.Key, s.Value)));
    }

    /// <summary>
    /// The break comes before the entry that starts a new line, the fifth or the eighth, so a full
    /// last line ends in a comma and no break.
    /// </summary>
    [Theory]
    [InlineData(4, "白菜:1,野菜:2,猪肉:3,牛肉:4,")]
    [InlineData(7, "白菜:1,野菜:2,猪肉:3,牛肉:4,\n羊肉:5,草鱼:6,人参:7,")]
    [InlineData(8, "白菜:1,野菜:2,猪肉:3,牛肉:4,\n羊肉:5,草鱼:6,人参:7,\n面粉:8,")]
    public void The_tip_lists_four_materials_then_three_to_a_line(int count, string tip)
    {
        string[] names = { "白菜", "野菜", "猪肉", "牛肉", "羊肉", "草鱼", "人参", "面粉" };
        var mix = new MixData { Name = "汤", Data = names.Take(count).Select((n, i) => new StringToInt(n, i + 1)).ToList() };
        Assert.Equal(tip, PotWindow.TipText(mix));
    }

    [Fact]
    public void A_material_that_is_no_item_is_left_out_of_the_tip_and_logged()
    {
        var mix = new MixData { Name = "汤", Data = { new StringToInt("白菜", 1), new StringToInt("龙肉", 1), new StringToInt("野菜", 1) } };
        Assert.Equal("白菜:1,野菜:1,", PotWindow.TipText(mix));
        Assert.Contains(Warnings, w => w.Contains("'龙肉'", StringComparison.Ordinal));
    }

    /// <summary>
    /// At growth 15, tier 3 costs four times tier 0 (4 * 2500 = 10000).
    /// </summary>
    [Theory]
    // growth, tier, money
    [InlineData(15, 0, 2500)]
    [InlineData(15, 3, 10000)]
    [InlineData(0, 0, 1000)]     // 500, raised to the least the forge asks
    [InlineData(1, 0, 1000)]
    [InlineData(10, 5, 6000)]
    [InlineData(80, 2, 90000)]
    [InlineData(90, 5, 200000)]  // 240000, lowered to the most it asks
    public void Forging_money_grows_with_the_template_and_the_tier(int grow, int tier, int money) =>
        Assert.Equal(money, MakeWindow.Money(grow, tier));

    [Fact]
    public void A_recipe_table_that_does_not_read_gives_no_recipes_and_is_logged()
    {
        Files["Data/Cook"] = "[{\"Name\":";
        // The two expected errors are one for each read: first JSON that breaks off, then a
        // missing table. Both give an empty result rather than an exception.
        ExpectErrors(2);
        Assert.Empty(MixManager.ReadTable(MixManager.CookTable));
        Files.Remove("Data/Cook");
        Assert.Empty(MixManager.ReadTable(MixManager.CookTable));
    }
}
