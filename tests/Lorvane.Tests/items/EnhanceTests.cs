/*
 * Checks the rules of enhancement without a window: what the next level costs, what a step does to
 * a piece and when a step is refused. GetMoney, GetExp and GetItems work out the costs from the
 * piece alone, and TryEnhance compares them with what Player holds, pays and raises the piece in
 * one call. EquipUpgrade is also tried by itself, where it costs nothing and stops at level 8.
 */
namespace Lorvane.Tests.Items;

public class EnhanceTests : ItemTest
{
    public EnhanceTests() => Load();

    /// <summary>
    /// A wear level above zero becomes a 等级 entry in Limit; with zero there is no entry, so the
    /// piece has no wear level to add to its costs.
    /// </summary>
    private static Equip Piece(EquipType slot, ObjectQuality quality, int wearLevel = 0, int upgrade = 0)
    {
        var piece = new Equip { Name = "青钢剑", EquipType = slot, Quality = quality, Upgrade = upgrade };
        if (wearLevel > 0) piece.Limit.Add(new StringToFloat("等级", wearLevel));
        return piece;
    }

    /// <summary>
    /// A 0 for money or exp means the row does not check it, not that the level is free. Without a
    /// wear level the count is 1 at levels 0 and 2, then 4, 5 and 6 at levels 3, 4 and 5. Money
    /// stands at 100000 at both 4 and 5 while the count still rises. The last row uses a quality
    /// number outside the named ones and gets the plain 布料 without a prefix.
    /// </summary>
    [Theory]
    [InlineData(EquipType.Weapon, ObjectQuality.GOOD, 0, 0, 3200, 500, "普通的生铁", 1)]
    [InlineData(EquipType.Weapon, ObjectQuality.GOOD, 0, 2, 0, 0, "普通的生铁", 1)]
    [InlineData(EquipType.Weapon, ObjectQuality.GOOD, 0, 3, 40307, 8934, "普通的生铁", 4)]
    [InlineData(EquipType.Weapon, ObjectQuality.GOOD, 0, 4, 100000, 32063, "普通的生铁", 5)]
    [InlineData(EquipType.Weapon, ObjectQuality.GOOD, 0, 5, 100000, 100000, "普通的生铁", 6)]
    [InlineData(EquipType.Shoes, ObjectQuality.NORMAL, 25, 5, 0, 0, "劣质的布料", 10)]
    [InlineData(EquipType.Shoes, ObjectQuality.NORMAL, 40, 7, 0, 0, "劣质的布料", 12)]
    [InlineData(EquipType.Ornament, ObjectQuality.RARE, 0, 0, 0, 0, "高级的生铁", 1)]
    [InlineData(EquipType.Body, ObjectQuality.LEGENDARY, 0, 0, 0, 0, "完美的布料", 1)]
    [InlineData(EquipType.Other, ObjectQuality.PERFECT, 30, 0, 0, 0, "完美的布料", 4)]
    [InlineData(EquipType.Body, (ObjectQuality)9, 0, 0, 3000, 500, "布料", 1)]
    public void The_next_level_costs_by_quality_slot_wear_level_and_level(EquipType slot, ObjectQuality quality, int wear, int upgrade,
        int money, int exp, string material, int count)
    {
        var piece = Piece(slot, quality, wear, upgrade);
        if (money > 0) Assert.Equal(money, EnhanceWindow.GetMoney(piece));
        if (exp > 0) Assert.Equal(exp, EnhanceWindow.GetExp(piece));
        var items = EnhanceWindow.GetItems(piece);
        Assert.Equal((material, count), (items.Single().Key, items.Single().Value));
    }

    [Fact]
    public void The_wear_level_adds_to_money_and_experience_by_the_quality_bases()
    {
        var piece = Piece(EquipType.Weapon, ObjectQuality.NICE, 20);
        // Comes to 15400 in money; the experience below comes to 4500.
        Assert.Equal(2400 + 600 * 20 + 1000, EnhanceWindow.GetMoney(piece));
        Assert.Equal(500 + 200 * 20, EnhanceWindow.GetExp(piece));
    }

    [Fact]
    public void Eight_steps_give_1_08_to_the_eighth_of_every_value_and_a_ninth_changes_nothing()
    {
        var piece = Piece(EquipType.Weapon, ObjectQuality.GOOD);
        piece.Inherent = new[] { new IntToFloat(2, 100f), new IntToFloat(0, 50f) };
        piece.Addition.Add(new IntToFloat(5, 0.1f));
        // Brings the score in line with the attributes set by hand, so that the later comparison
        // starts from a true base.
        piece.UpdateScoreAndPrice();
        float score = piece.Score;
        for (int i = 0; i < 8; i++) piece.EquipUpgrade();
        float gain = MathF.Pow(1.08f, 8);
        Assert.Equal(8, piece.Upgrade);
        Assert.Equal(100f * gain, piece.Inherent[0].Value, 2);
        Assert.Equal(50f * gain, piece.Inherent[1].Value, 2);
        Assert.Equal(0.1f * gain, piece.Addition[0].Value, 4);
        // 1.08 to the eighth is about 1.851, so 100 becomes about 185.09. The score is only held
        // to more than 1.8 times its start, not to the exact factor.
        Assert.True(piece.Score > score * 1.8f);
        var before = (piece.Inherent[0].Value, piece.Addition[0].Value, piece.Score, piece.Sellprice);
        piece.EquipUpgrade();
        Assert.Equal(8, piece.Upgrade);
        Assert.Equal(before, (piece.Inherent[0].Value, piece.Addition[0].Value, piece.Score, piece.Sellprice));
    }

    [Theory]
    [InlineData("none", "notice: 请选择装备！")]
    [InlineData("top", "notice: 该装备已强化到最高等级！")]
    [InlineData("money", "notice: 金钱不足！")]
    [InlineData("exp", "notice: 经验不足！")]
    [InlineData("iron", "notice: 普通的生铁数量不足！")]
    public void Each_refusal_tells_why_and_pays_nothing(string shortOf, string notice)
    {
        var piece = shortOf == "none" ? null : Piece(EquipType.Weapon, ObjectQuality.GOOD, upgrade: shortOf == "top" ? 8 : 0);
        // This piece costs 3200 money, 500 experience and one 普通的生铁, as in the first row of the
        // cost table. 3199 and 499 are thus one short, and each case lacks just one thing so that
        // its own notice must come.
        Player.Money = shortOf == "money" ? 3199 : 5000;
        Player.Exp = shortOf == "exp" ? 499 : 800;
        Player.AddItem("普通的生铁", shortOf == "iron" ? 0 : 1, false);
        // Iron of a lower quality must not stand in for the kind that is asked for, however much
        // of it is held.
        if (shortOf == "iron") Player.AddItem("劣质的生铁", 3, false);
        TakeSaid();
        Assert.False(EnhanceWindow.TryEnhance(piece));
        Assert.Equal(notice, TakeSaid().First(s => s.StartsWith("notice", StringComparison.Ordinal)));
        Assert.Equal(shortOf == "money" ? 3199 : 5000, Player.Money);
        Assert.Equal(shortOf == "exp" ? 499 : 800, Player.Exp);
        Assert.Equal(shortOf == "iron" ? 0 : 1, Player.ItemNum("普通的生铁"));
        if (piece is not null) Assert.Equal(shortOf == "top" ? 8 : 0, piece.Upgrade);
    }

    [Fact]
    public void A_step_takes_exactly_its_costs_and_raises_the_piece_at_once()
    {
        var piece = Piece(EquipType.Weapon, ObjectQuality.GOOD);
        Player.Money = 3500;
        Player.Exp = 600;
        Player.AddItem("普通的生铁", 2, false);
        Assert.True(EnhanceWindow.TryEnhance(piece));
        // 3500 less 3200, 600 less 500 and two irons less one.
        Assert.Equal((300, 100, 1, 1), (Player.Money, Player.Exp, Player.ItemNum("普通的生铁"), piece.Upgrade));
        // The second level costs more than is left: nothing moves.
        Assert.False(EnhanceWindow.TryEnhance(piece));
        Assert.Equal((300, 100, 1, 1), (Player.Money, Player.Exp, Player.ItemNum("普通的生铁"), piece.Upgrade));
    }

    [Fact]
    public void The_help_tells_the_gain_and_the_cap()
    {
        // The 8% and the 8 in this text are the gain and the cap tested above; a change to either
        // rule has to reach the help as well.
        Assert.Equal("1.装备每强化一次，属性会提升8%\n2.穿戴中的装备无法被强化，如需强化请先卸下装备\n3.每件装备最多可强化8次", EnhanceWindow.HelpText);
    }
}
