/*
 * Empties the sources that the pet association's commissions draw on and expects the content check
 * to report each one. The test edits parsed copies of the Item and Trades tables and stores them
 * in the map from TableFiles.Install. Only then does it call RunAll, which reads through
 * Services.Files and so sees the edits.
 */
using Lorvane.Platform;
using Lorvane.Tests.Core;
using Lorvane.Tests.Support;
using Newtonsoft.Json.Linq;

namespace Lorvane.Tests.Estates;

public class PetAssociationContentCheckTests : GameTest
{
    private static List<string> RunAll() =>
        ContentCheck.RunAll(Services.Files.LoadResourceText, Path.Combine(Services.Files.StreamingAssetsPath, "Bundles"));

    [Fact]
    public void The_check_names_a_missing_paid_item_and_every_empty_source_of_the_board()
    {
        var files = TableFiles.Install();
        var items = JArray.Parse(Services.Files.LoadResourceText("Data/Item")!);
        // The fish 李小渔 processes are items too; without them each fish list keeps three known names.
        items.Where(i => (string?)i["Name"] is "骨头" or "鲤鱼" or "海带" or "鲅鱼" or "黄鳝" or "鳜鱼" or "大马哈鱼" or "鲳鱼" or "金枪鱼" or "金龙鱼")
            .ToList().ForEach(i => i.Remove());
        // The books stay in the table, but each 书籍 line now reads 珍本, so none is left with the 普通
        // that the expected message asks for.
        foreach (var book in items.Where(i => (int?)i["ItemType"] == 2))
            foreach (var line in (JArray)book["EffectData"]!) if ((string?)line["Key"] == "书籍") line["Value"] = "珍本";
        files["Data/Item"] = items.ToString();
        var trades = JArray.Parse(Services.Files.LoadResourceText("Data/Trades")!);
        // The slot stays in its table; losing its restocking is enough for the food source to
        // count as empty.
        foreach (var slot in trades.SelectMany(t => (JArray)t["Slots"]!)) if ((string?)slot["Name"] == "馒头") slot["CanRefresh"] = false;
        files["Data/Trades"] = trades.ToString();
        var problems = RunAll();
        Assert.Contains("Item.json: the pet association asks for or pays '骨头', which is not an item", problems);
        Assert.Contains("Trades.json: no restocking table offers food, so the food commission has nothing to ask", problems);
        Assert.Contains("Item.json: no plain book (书籍 普通), so the book commission has nothing to ask", problems);
        Assert.Contains("Item.json: a fish list holds 3 known items, fewer than the 4 its commission asks from", problems);
        // Two fish lists drop to 3 names, one short of the 4 needed, and each must be reported
        // separately.
        Assert.Equal(2, problems.Count(p => p.Contains("a fish list holds 3 known items")));
    }
}
