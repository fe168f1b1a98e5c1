/*
 * Tests the content check on deliberately broken tables, and the shipped starter content for
 * coverage. The first test replaces three tables and lets ContentCheck.Run read their text through
 * the file service, without loading a game. The second loads the starter content and looks at the
 * resulting data, so it fails when the shipped tables lose a type, slot, weapon kind or wear
 * level.
 */
using Lorvane.Platform;

namespace Lorvane.Tests.Items;

public class ItemContentCheckTests : ItemTest
{
    [Fact]
    public void Item_scripts_parameters_and_equipment_are_checked_with_their_places()
    {
        // Valid entries stand beside broken ones, such as 等级 next to 门派, so the indices in the
        // messages must point at the exact entry and the valid one must stay silent.
        Files["Data/Item"] = """
            [{"Name":"丹","ItemType":0,"SubType":4,"Limit":[{"Name":"等级","Num":1},{"Name":"门派","Num":1}]},
             {"Name":"书","ItemType":2,"SubType":32,"EffectData":[{"Key":"学会食谱","Value":"无此菜"},{"Key":"种植时间","Value":"很久"}]},
             {"Name":"怪","ItemType":9,"SubType":7}]
            """;
        // Effects[2] yields no problem: 全部负面状态 stands for a group and is accepted without a row in
        // BuffData. Effects[5] names an existing item, so its count alone is reported.
        Files["Data/ItemEffects"] = """
            [{"Name":"丹","Effects":[{"Key":"增加攻击","Value":"五"},{"Key":"增加状态","Value":"无此状态","Value1":"1","Value2":"1","Value3":"1"},
               {"Key":"增加状态","Value":"全部负面状态","Value1":"-100","Value2":"-100","Value3":"1"},{"Key":"获得宠物","Value":"无此宠"},
               {"Key":"获得称号","Value":"无此称号"},{"Key":"增加物品","Value":"书","Value1":"两本"},{"Key":"飞升"}]}]
            """;
        Files["Data/Equip"] = """
            [{"Name":"剑","EquipType":7,"WeaponType":2,"Inherent":[{"Key":2,"Value":5},{"Key":9,"Value":1}],
              "Limit":[{"Key":"等级","Value":10},{"Key":"力气","Value":3}],"Special":["无此特效"]}]
            """;
        // The check reports on other tables too, so the list is cut to messages starting with
        // Item, which covers ItemEffects.json as well, or Equip.
        var problems = ContentCheck.Run(Services.Files.LoadResourceText)
            .Where(p => p.StartsWith("Item") || p.StartsWith("Equip"))
            // This fixture's few templates leave crate slots empty; that check has its own test.
            .Where(p => !p.Contains("supply crate")).ToList();
        // The comparison is by order as well as by text: script problems come first, then items,
        // equipment and the lists of missing goods. With only 丹, 书 and 怪 in Item.json, those last
        // four messages name the complete lists.
        Assert.Equal(new[]
        {
            "ItemEffects.json: record '丹'.Effects[0].Value: '五' is not a number",
            "ItemEffects.json: record '丹'.Effects[1].Value: state '无此状态' is not in BuffData.json",
            "ItemEffects.json: record '丹'.Effects[3].Value: pet '无此宠' is not in Pet.json",
            "ItemEffects.json: record '丹'.Effects[4].Value: title '无此称号' is not in TitleData.json",
            "ItemEffects.json: record '丹'.Effects[5].Value1: '两本' is not a number",
            "ItemEffects.json: record '丹'.Effects[6].Key: unknown effect key '飞升'",
            "Item.json: record '丹'.Limit[1]: unknown use condition '门派'",
            "Item.json: record '书'.EffectData[0]: item '无此菜' is not in Item.json",
            "Item.json: record '书'.EffectData[1]: '很久' is not a number",
            "Item.json: record '怪'.ItemType: unknown item type 9",
            "Item.json: record '怪'.SubType: unknown subtype 7",
            "Equip.json: record '剑'.Special[0]: special effect '无此特效' is not in SpecialEffectData.json",
            "Equip.json: record '剑'.EquipType: unknown slot 7",
            "Equip.json: record '剑'.Inherent[1]: unknown attribute id 9",
            "Equip.json: record '剑'.Limit[1]: unknown wear requirement '力气'",
            "Item.json: " + ContentCheck.SmithyMaterials + " missing: " + string.Join(", ", EnhanceWindow.MaterialNames),
            "Item.json: " + ContentCheck.EstateGoods + " missing: " + string.Join(", ", ContentCheck.EstateGoodNames),
            "Item.json: " + ContentCheck.GatheringGoods + " missing: " + string.Join(", ", ContentCheck.GatheringNames),
            "Item.json: " + ContentCheck.HuntingGoods + " missing: " + string.Join(", ", ContentCheck.HuntingNames),
        }, problems);
    }

    /// <summary>
    /// The types, slots and weapon kinds come from the enums, so a new enum member makes this test
    /// demand starter data for it.
    /// </summary>
    [Fact]
    public void The_starter_items_and_equipment_cover_every_type_slot_and_weapon_kind_at_three_wear_levels()
    {
        Load();
        var data = GameManager.GameDataIn;
        Assert.All(Enum.GetValues<ItemType>(), type => Assert.Contains(data.Item, i => i.ItemType == type));
        Assert.True(data.Item.Select(i => i.Quality).Distinct().Count() >= 5);
        foreach (int level in new[] { 0, 10, 20 })
        {
            // Weapons are left out here because the next loop asks for more of them: one of each
            // kind at each level, not just one per level.
            foreach (var slot in Enum.GetValues<EquipType>().Where(s => s != EquipType.Weapon))
                Assert.Contains(data.Equip, e => e.EquipType == slot && e.GetEquipLevel() == level);
            foreach (var kind in Enum.GetValues<WeaponType>().Where(k => k != WeaponType.Null))
                Assert.Contains(data.Equip, e => e.EquipType == EquipType.Weapon && e.WeaponType == kind && e.GetEquipLevel() == level);
        }
        // Every shipped text builds without a missing row showing through.
        foreach (var item in data.Item) Assert.DoesNotContain("()", item.GetEffectStr() + item.GetDescription() + item.GetAccessStr());
    }
}
