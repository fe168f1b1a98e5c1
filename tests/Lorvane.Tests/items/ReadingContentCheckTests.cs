/*
 * Holds two rules of item content. ContentCheck.Run must report readable items whose text is
 * missing, blank or named by a path, and EnhanceWindow.MaterialNames must match the quality order
 * of the loaded items. The first test puts its own Data/Item in Files before the check reads it;
 * the second calls Load first, since it looks the names up in InventoryMgr.
 */
using Lorvane.Platform;

namespace Lorvane.Tests.Items;

public class ReadingContentCheckTests : ItemTest
{
    [Fact]
    public void Every_readable_item_needs_a_plain_title_and_a_text_with_something_in_it()
    {
        // Of the five rows, 有字 has a text and 不读 has an empty 可阅读 value, so neither may be
        // reported.
        Files["Data/Item"] = """
            [{"Name":"有字","ItemType":2,"EffectData":[{"Key":"可阅读","Value":"1"}]},
             {"Name":"无字","ItemType":2,"EffectData":[{"Key":"可阅读","Value":"1"}]},
             {"Name":"白纸","ItemType":2,"EffectData":[{"Key":"可阅读","Value":"1"}]},
             {"Name":"../Data/Item","ItemType":2,"EffectData":[{"Key":"可阅读","Value":"1"}]},
             {"Name":"不读","ItemType":2,"EffectData":[{"Key":"可阅读","Value":""}]}]
            """;
        Files["Books/有字"] = "一页字。";
        Files["Books/白纸"] = " \n ";
        var problems = ContentCheck.Run(Services.Files.LoadResourceText).Where(p => p.StartsWith("Item.json: record", StringComparison.Ordinal)).ToList();
        Assert.Equal(new[]
        {
            "Item.json: record '无字'.EffectData: readable, but there is no text 'Books/无字'",
            "Item.json: record '白纸'.EffectData: readable, but 'Books/白纸' is empty",
            "Item.json: record '../Data/Item'.Name: a readable item's name is its text's title and must be a plain name",
        }, problems);
    }

    [Fact]
    public void The_twelve_graded_materials_are_shipped_from_the_lowest_grade_up()
    {
        Load();
        Assert.Equal(new[] { "劣质的生铁", "普通的生铁", "较好的生铁", "高级的生铁", "优质的生铁", "完美的生铁",
            "劣质的布料", "普通的布料", "较好的布料", "高级的布料", "优质的布料", "完美的布料" }, EnhanceWindow.MaterialNames);
        // Each name is looked up: qualities run 0 to 5 for the irons, then 0 to 5 again for the
        // cloths.
        Assert.Equal(Enumerable.Range(0, 6).Concat(Enumerable.Range(0, 6)).Select(q => (ObjectQuality)q),
            EnhanceWindow.MaterialNames.Select(n => InventoryMgr.GetItem(n)!.Quality));
    }
}
