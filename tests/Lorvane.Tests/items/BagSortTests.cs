namespace Lorvane.Tests.Items;

public class BagSortTests : StoreTest
{
    public BagSortTests() : base(6)
    {
    }

    private static List<ItemSave> Bag(params string[] names) => names.Select(n => new ItemSave { Name = n, Num = 1 }).ToList();

    [Theory]
    // sort, the bag order of 馒头 (NORMAL food 5), 回春丹 (GOOD medicine 60), 铁矿石 (NORMAL mine 10), 玉坠 (RARE gift 400), 更名帖 (NICE special 500)
    [InlineData(0, "回春丹,馒头,玉坠,铁矿石,更名帖")]
    [InlineData(1, "馒头,铁矿石,回春丹,更名帖,玉坠")]
    [InlineData(2, "馒头,回春丹,更名帖,铁矿石,玉坠")]
    [InlineData(3, "馒头,铁矿石,回春丹,玉坠,更名帖")]
    [InlineData(9, "回春丹,馒头,玉坠,铁矿石,更名帖")]
    public void Items_sort_by_rarity_type_or_price(int sort, string expected)
    {
        var bag = Bag("回春丹", "馒头", "玉坠", "铁矿石", "更名帖");
        BagSort.Items(bag, sort);
        Assert.Equal(expected, string.Join(",", bag.Select(e => e.Name)));
    }

    private static Equip Piece(string name, EquipType slot, ObjectQuality q, float score, int level, float attack) => new()
    {
        Name = name, EquipType = slot, Quality = q, Score = score, Limit = { new StringToFloat("等级", level) },
        Inherent = new[] { new IntToFloat(2, attack) },
    };

    [Theory]
    // sort, attribute order (3 = 攻击), expected order
    [InlineData(1, 0, "布,剑,甲,靴")]
    [InlineData(2, 0, "靴,甲,剑,布")]
    [InlineData(3, 0, "靴,布,剑,甲")]
    [InlineData(4, 0, "布,靴,甲,剑")]
    [InlineData(4, 3, "布,靴,剑,甲")]
    [InlineData(0, 3, "靴,布,剑,甲")]
    [InlineData(0, 0, "甲,剑,布,靴")]
    [InlineData(7, 3, "甲,剑,布,靴")]
    public void Pieces_sort_by_quality_score_level_and_an_attribute(int sort, int other, string expected)
    {
        var pieces = new List<Equip>
        {
            Piece("甲", EquipType.Body, ObjectQuality.GOOD, 50, 20, 40),
            Piece("剑", EquipType.Weapon, ObjectQuality.GOOD, 60, 10, 30),
            Piece("布", EquipType.Body, ObjectQuality.NORMAL, 90, 5, 10),
            Piece("靴", EquipType.Shoes, ObjectQuality.GOOD, 10, 0, 2),
        };
        BagSort.Equips(pieces, sort, other);
        Assert.Equal(expected, string.Join(",", pieces.Select(e => e.Name)));
    }

    [Theory]
    // index found, count, target, delayed
    [InlineData(9, 19, 10, false)]    // 20 entries, the 11th emptied: the next one at once
    [InlineData(49, 50, 49, true)]    // 51 entries, the last emptied: the one before, after the cover
    [InlineData(42, 44, 43, true)]    // the 44th of 45 sold: into the last, partly filled row
    [InlineData(38, 44, 39, false)]   // the 40th of 45 sold: above the last full row
    [InlineData(33, 40, 34, false)]   // in the first five rows
    public void The_grid_scrolls_back_at_once_or_after_the_cover(int i, int n, int target, bool delayed) =>
        Assert.Equal((target, delayed), BagLook.ScrollTarget(i, n));
}
