/*
 * Checks what the equipment detail view writes for a piece the player owns, for a forge preview,
 * for a comparison with worn gear, and for a piece whose template is missing. Owned puts a piece
 * in the bag, ViewEquip.View builds the panel, and the tests read its text fields back. A
 * comparison also needs the worn piece's Id in the player's EquipedEquip list before the view is
 * made, because the view looks there for something in the same slot.
 */
using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Ui;

public class EquipDetailTests(GpuHost host) : DialogTest(host)
{
    /// <summary>
    /// Creates the piece and sets its enhancement before adding it to the bag, all in one On call.
    /// The returned object is the one added, so later changes such as a new Score reach the view.
    /// </summary>
    private Equip Owned(string name, ObjectQuality quality, int upgrade = 0) => On(() =>
    {
        var piece = InventoryMgr.CreateEquipment(name, quality, null)!;
        piece.Upgrade = upgrade;
        Root.AddEquip(piece, false);
        return piece;
    });

    /// <summary>
    /// At zero the name stands alone, without a +0.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(3, "+3")]
    public void The_name_is_followed_by_the_enhancement_only_above_zero(int upgrade, string suffix)
    {
        var piece = Owned("木剑", ObjectQuality.GOOD, upgrade);
        var view = On(() => ViewEquip.View(piece, false, false, 0, 0)!);
        Assert.Equal(piece.ColorName() + suffix, On(() => view.nameText.Text));
    }

    [Fact]
    public void A_piece_shows_its_rolls_price_score_in_one_decimal_and_its_templates_texts()
    {
        var piece = Owned("青钢剑", ObjectQuality.RARE);
        // Creation rolls the piece, so the score is fixed by hand to make the rounding visible:
        // 146.94 is shown as 146.9.
        On(() => piece.Score = 146.94f);
        var view = On(() => ViewEquip.View(piece, false, false, 0, 0)!);
        var template = On(() => InventoryMgr.GetOriEquip("青钢剑")!);
        // The order must match the list of text fields below. Level, description and special text
        // come from the template, while the rolled effects and the price come from the piece.
        Assert.Equal(new[]
        {
            InventoryMgr.GetEquipTypeStr(EquipType.Weapon), "穿戴等级:" + template.GetEquipLevel(), piece.GetEffect(piece.Inherent),
            piece.GetEffect(piece.Addition.ToArray()), template.Description ?? "", "价值:" + piece.Sellprice, "评分:146.9", template.GetSpecialStr(),
        }, On(() => new[] { view.typeText, view.levelText, view.inText, view.addText, view.descriptionText, view.priceText, view.scoreText, view.specialText }
            .Select(t => t.Text).ToArray()));
    }

    /// <summary>
    /// Equal bounds show one quality name; different bounds show the lowest and the highest joined
    /// by a dash. In a preview this takes the field that otherwise lists the added effects.
    /// </summary>
    [Theory]
    [InlineData(2, 2, "稀有度:<color=#00FFFF>精英</color>")]
    [InlineData(1, 4, "稀有度:<color=#00FF00>优秀</color>-<color=#FF0000>史诗</color>")]
    public void A_forge_preview_shows_the_templates_attributes_and_its_quality_range_without_price_or_score(int min, int max, string rarity)
    {
        var view = On(() => ViewEquip.View(InventoryMgr.GetOriEquip("青钢剑")!, true, true, min, max)!);
        Assert.Equal((rarity, "", "", On(() => InventoryMgr.GetOriEquip("青钢剑")!.GetAllAttributesStr())),
            On(() => (view.addText.Text, view.priceText.Text, view.scoreText.Text, view.inText.Text)));
        Assert.False(On(() => view.equipPanel!.Node.ActiveSelf));
    }

    [Fact]
    public void Without_a_worn_piece_of_the_slot_there_is_no_comparison_and_the_piece_sits_in_the_middle()
    {
        // The sword is worn but the boots belong to another slot, so there is nothing to compare.
        // The panel's centre may miss the middle by 1 to allow for rounding.
        var boots = Owned("草鞋", ObjectQuality.NORMAL);
        var sword = Owned("木剑", ObjectQuality.NORMAL);
        On(() => GameManager.Player.EquipedEquip.Add(sword.Id));
        var view = On(() => ViewEquip.View(boots, false, true, 0, 0)!);
        Assert.False(On(() => view.equipPanel!.Node.ActiveSelf));
        var rect = On(() => view.nowPanel!.ScreenRect);
        Assert.InRange(rect.Center.X, ScreenLayout.ReferenceWidth / 2 - 1, ScreenLayout.ReferenceWidth / 2 + 1);
    }

    [Fact]
    public void The_worn_piece_is_compared_with_the_one_shown_even_with_itself()
    {
        var worn = Owned("木剑", ObjectQuality.NORMAL);
        var other = Owned("青钢剑", ObjectQuality.NICE);
        On(() => GameManager.Player.EquipedEquip.Add(worn.Id));
        Assert.NotEqual(worn.Id, other.Id);
        var view = On(() => ViewEquip.View(other, false, true, 0, 0)!);
        Assert.Equal((other.ColorName(), worn.ColorName(), true), On(() => (view.nameText.Text, view.nameText1.Text, view.equipPanel!.Node.ActiveSelf)));
        // The worn piece stands to the left of the one being shown, without overlapping it.
        Assert.True(On(() => view.equipPanel!.ScreenRect.Right <= view.nowPanel!.ScreenRect.Left));
        // Looking at the worn piece itself still opens the comparison, with the same name on both
        // sides.
        var self = On(() => ViewEquip.View(worn, false, true, 0, 0)!);
        Assert.Equal((worn.ColorName(), worn.ColorName()), On(() => (self.nameText.Text, self.nameText1.Text)));
    }

    [Fact]
    public void A_piece_whose_template_is_gone_shows_its_plain_name_and_the_default_picture()
    {
        // Built by hand under a name with no template. The view must fall back to the uncoloured
        // name, empty price and description, and the default icon, and must not fail.
        var lost = new Equip { Id = 5, Name = "失传之剑", Quality = ObjectQuality.RARE, EquipType = EquipType.Weapon };
        var view = On(() => ViewEquip.View(lost, false, false, 0, 0)!);
        Assert.Equal(("失传之剑", "", ""), On(() => (view.nameText.Text, view.priceText.Text, view.descriptionText.Text)));
        Assert.Same(On(() => IconMgr.LoadIconByRe(Config.CommonIcon, IconMgr.DefaultIcon)), On(() => view.nowImg.Sprite));
    }

    /// <summary>
    /// Inherent rows come first, then the added ones, joined by the separator. Key 7 lies beyond
    /// the five named attributes, so it shows just +3.00; 1.234 is cut to 1.23, and no rows at all
    /// give the word for none.
    /// </summary>
    [Theory]
    [InlineData("2:12.5", "7:3", ",", "攻击+12.50,+3.00")]
    [InlineData("0:100;4:1.234", "", " ", "生命+100.00 速度+1.23")]
    [InlineData("", "", ",", "无")]
    public void The_plain_listing_names_the_first_five_attributes_in_two_decimals(string inherent, string addition, string split, string shown)
    {
        // Reads rows such as 0:100;4:1.234 as key and value pairs. Dropping empty entries turns an
        // empty string into an empty array instead of a parse error.
        static IntToFloat[] Rows(string rows) => rows.Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Select(r => new IntToFloat { Key = int.Parse(r.Split(':')[0]), Value = float.Parse(r.Split(':')[1]) }).ToArray();
        var piece = new Equip { Name = "木剑", Inherent = Rows(inherent), Addition = Rows(addition).ToList() };
        var text = On(() => UiText.Create(UIMain.NormalTrans, ""));
        On(() => ViewEquip.GetEffect(text, piece, split));
        Assert.Equal(shown, On(() => text.Text));
    }
}
