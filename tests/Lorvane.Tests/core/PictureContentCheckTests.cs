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
}
