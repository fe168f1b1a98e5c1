/*
 * Runs the whole content check and keeps only its findings about the equipment exchange and the
 * treasure-hunt wheel. The first test takes the content as it is; the others replace single data
 * tables through Files before calling Problems, so that listed names lose their templates, or the
 * keepers or the coupon are gone.
 */
using Lorvane.Platform;
using Lorvane.Tests.World;

namespace Lorvane.Tests.Trade;

/// <summary>The content check over the exchange's and the wheel's names, where their keepers are in the content.</summary>
public class PrizeContentCheckTests : PersonTest
{
    /// <summary>
    /// Cut-down tables can upset other checks too, so the findings are narrowed to the two traders
    /// by words in their messages.
    /// </summary>
    private List<string> Problems() =>
        ContentCheck.Run(Services.Files.LoadResourceText).Where(p => p.Contains("exchange", StringComparison.Ordinal) || p.Contains("treasure-hunt", StringComparison.Ordinal)).ToList();

    [Fact]
    public void The_shipped_traders_name_only_pieces_and_pools_that_exist() => Assert.Empty(Problems());

    [Fact]
    public void A_listed_piece_without_a_template_and_a_pool_without_a_drawn_quality_are_named()
    {
        Files["Data/Equip"] = """[{"Name":"风云衣","EquipType":1}]""";
        // The coupon stays in the table because the wheel's lists are not checked without it. One
        // 挂机卡 item of quality 1 is enough to keep that pool from being named, while the 麒麟笼 entry
        // spares neither '宠物' nor '道具0'.
        Files["Data/Item"] = """[{"Name":"寻宝券","ItemType":0,"SubType":200,"EffectData":[{"Key":"不可交易","Value":"1"}]},{"Name":"麒麟笼","ItemType":0,"SubType":40,"Quality":5,"EffectData":[{"Key":"不可交易","Value":"1"}]},{"Name":"挂机卡·野狼","ItemType":3,"SubType":10,"Quality":1}]""";
        var problems = Problems();
        Assert.Contains("Equip.json: record '风云鞋'.Name: the equipment exchange lists it, but it has no template", problems);
        Assert.DoesNotContain(problems, p => p.Contains("'风云衣'", StringComparison.Ordinal));
        Assert.Contains("Equip.json: record '君子剑'.Name: the treasure-hunt wheel lists it, but it has no template", problems);
        Assert.Contains("Item.json: record '宠物'.Quality: the treasure-hunt wheel's prize pool holds no item of a quality it draws", problems);
        Assert.Contains("Item.json: record '道具0'.Quality: the treasure-hunt wheel's prize pool holds no item of a quality it draws", problems);
        Assert.DoesNotContain(problems, p => p.Contains("'挂机卡'", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_their_keepers_or_the_coupon_the_lists_are_not_asked_for()
    {
        Files["Data/Equip"] = """[{"Name":"风云衣","EquipType":1}]""";
        Files["Data/Npc"] = """[{"Name":"王大婶"}]""";
        Assert.Empty(Problems());
        // Takes the one-person list away again, so that the missing coupon is tested by itself.
        // The equipment table is still cut down, so only the wheel's findings are asserted here.
        Files.Remove("Data/Npc");
        Files["Data/Item"] = """[{"Name":"馒头","ItemType":0}]""";
        Assert.DoesNotContain(Problems(), p => p.Contains("treasure-hunt", StringComparison.Ordinal));
    }
}
