/*
 * Checks what ContentCheck.RunAll reports about missing pictures. Each test writes small bundle
 * manifests with their files and the data tables that refer to them, runs the whole check and
 * keeps the problems on its subject. The result is compared as an ordered list, so a surplus
 * report fails the test just as a missing one does.
 */
using Lorvane.Platform;

namespace Lorvane.Tests.Core;

public class PictureContentCheckTests : BundleTest
{
    [Fact]
    public void An_item_or_a_piece_without_its_picture_is_reported_by_the_name_it_is_looked_up_by()
    {
        Manifest("icons/items", ("馒头", "picture", "bun.png"), ("药", "picture", "salve.png"));
        AssetFile("icons/items", "bun.png");
        AssetFile("icons/items", "salve.png");
        Manifest("icons/equips", ("木剑", "picture", "sword.png"));
        AssetFile("icons/equips", "sword.png");
        // A record is looked up by its Icon if it has one, otherwise by its Name. 金疮药 passes
        // because its icon 药 is in the manifest; 狼皮 has no icon and is reported by Name; 人参 is
        // reported by its Icon 老参.
        Resource("Data/Item", """[{"Name":"馒头"},{"Name":"金疮药","Icon":"药"},{"Name":"狼皮"},{"Name":"人参","Icon":"老参"}]""");
        Resource("Data/Equip", """[{"Name":"木剑"},{"Name":"布衣"}]""");

        var problems = ContentCheck.RunAll(Services.Files.LoadResourceText, BundlesRoot).Where(p => p.Contains("no picture")).ToList();

        Assert.Equal(new[]
        {
            "Item.json: record '狼皮'.Name: no picture '狼皮' in icons/items",
            "Item.json: record '人参'.Icon: no picture '老参' in icons/items",
            "Equip.json: record '布衣'.Name: no picture '布衣' in icons/equips",
        }, problems);
    }

    [Fact]
    public void A_skill_or_a_manual_without_its_picture_and_a_missing_socket_or_empty_slot_picture_are_reported()
    {
        Manifest("icons/skills", ("野球拳", "picture", "fist.png"), ("使用物品", "picture", "bag.png"));
        AssetFile("icons/skills", "fist.png");
        AssetFile("icons/skills", "bag.png");
        Manifest("icons/books", ("铁布衫", "picture", "vest.png"));
        AssetFile("icons/books", "vest.png");
        // Five of the fixed pictures are supplied. 空秘籍 and 空其他 are left out on purpose, and they
        // are the two that the last expected lines name.
        Manifest("icons/other", ("空武功", "picture", "socket.png"), ("空武器", "picture", "weapon.png"), ("空衣服", "picture", "body.png"),
            ("空鞋", "picture", "shoes.png"), ("空饰品", "picture", "ornament.png"));
        foreach (var file in new[] { "socket.png", "weapon.png", "body.png", "shoes.png", "ornament.png" }) AssetFile("icons/other", file);
        Resource("Data/Skill", """[{"Name":"野球拳"},{"Name":"天山折梅神手"}]""");
        Resource("Data/Book", """[{"Name":"铁布衫"},{"Name":"易筋洗髓真经"}]""");

        // Problems with records are recognised by their picture folder, those with fixed pictures
        // by the use given in brackets. Anything else RunAll says about such a small set of data
        // is left aside.
        var problems = ContentCheck.RunAll(Services.Files.LoadResourceText, BundlesRoot)
            .Where(p => p.Contains("icons/skills") || p.Contains("icons/books") || p.Contains("martial-arts") || p.Contains("empty slot")).ToList();

        Assert.Equal(new[]
        {
            "Skill.json: record '天山折梅神手'.Name: no picture '天山折梅神手' in icons/skills",
            "Book.json: record '易筋洗髓真经'.Name: no picture '易筋洗髓真经' in icons/books",
            "Bundles/icons/other/manifest.json: picture '空秘籍' (the martial-arts cells' socket): the resource is missing",
            "Bundles/icons/other/manifest.json: picture '空其他' (the character sheet's empty slot): the resource is missing",
        }, problems);
    }
}
