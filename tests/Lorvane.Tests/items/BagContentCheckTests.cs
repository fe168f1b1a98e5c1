/*
 * Feeds small hand-made item, effect and equipment tables to the content check and compares the
 * problems it reports, in order, with the full expected texts. The tables mix faulty records with
 * valid ones, so the test also shows what must stay unreported.
 */
using Lorvane.Platform;

namespace Lorvane.Tests.Items;

public class BagContentCheckTests : ItemTest
{
    [Fact]
    public void Random_kinds_misc_scripts_crate_slots_and_empty_parcel_pools_are_reported()
    {
        Files["Data/Item"] = """
            [{"Name":"钱","ItemType":0,"SubType":200,"Quality":5},{"Name":"笼","ItemType":3,"SubType":40,"Quality":4},
             {"Name":"谱","ItemType":2,"SubType":30,"Quality":4,"EffectData":[{"Key":"不可传闻","Value":"1"}]}]
            """;
        // 补给1 is a known kind, so Effects[1] of 钱 is missing from the expected list while its
        // neighbours are in it.
        Files["Data/ItemEffects"] = """
            [{"Name":"钱","Effects":[{"Key":"随机金钱","Value":"钱包9"},{"Key":"随机物品","Value":"补给1"},{"Key":"随机物品","Value":"宝箱"}]},
             {"Name":"笼","Effects":[{"Key":"增加金钱","Value":"5"},{"Key":"武学碎片","Value":"野球拳"}]}]
            """;
        // 刀 fills the weapon slot at level 0. 甲 needs level 5 and 靴 is marked 不可补给, so Body and
        // Shoes stay empty. 佩 and 囊 have no limit, which counts as level 0.
        Files["Data/Equip"] = """
            [{"Name":"刀","EquipType":0,"Limit":[{"Key":"等级","Value":0}]},{"Name":"甲","EquipType":1,"Limit":[{"Key":"等级","Value":5}]},
             {"Name":"靴","EquipType":2,"OtherInfo":["不可补给"]},{"Name":"佩","EquipType":3},{"Name":"囊","EquipType":4}]
            """;
        // Only the messages under test are kept, so other complaints about such sparse tables do
        // not disturb the comparison.
        var problems = ContentCheck.Run(Services.Files.LoadResourceText)
            .Where(p => p.Contains("随机") || p.Contains("never runs") || p.Contains("supply crate") || p.Contains("parcels")).ToList();
        Assert.Equal(new[]
        {
            "ItemEffects.json: record '钱'.Effects[0].Value: '钱包9' is not a kind of 随机金钱 (钱包0, 钱包1, 彩票, 刮刮乐)",
            "ItemEffects.json: record '钱'.Effects[2].Value: '宝箱' is not a kind of 随机物品 (包裹0, 包裹1, 小乞丐, 补给0, 补给1, 补给2)",
            "ItemEffects.json: record '笼'.Effects[0].Key: '增加金钱' on a 杂项 item never runs: only consumables are used from the bag",
            "Equip.json: slot Body has no template of wear level 0 without '不可补给', so a new player's supply crate leaves it empty",
            "Equip.json: slot Shoes has no template of wear level 0 without '不可补给', so a new player's supply crate leaves it empty",
            "Item.json: the parcels of kind 0 have no item to draw (quality up to 稀有)",
            "Item.json: the parcels of kind 1 have no item to draw (quality up to 稀有)",
            "Item.json: the parcels of kind 5 have no item to draw (quality up to 普通)",
        }, problems);
    }
}
