/*
 * Feeds broken tables to the content check and compares its report word for word.
 * TableFiles.Install gives a set of overrides: a table put in it replaces the one that
 * Services.Files.LoadResourceText returns, while the others still load as before. Each test
 * therefore installs first, then plants its faults, then runs the check and narrows the report to
 * the table it is about. The comparisons cover order as well as text, so reordering checks breaks
 * them too.
 */
using Lorvane.Platform;
using Lorvane.Tests.Core;
using Lorvane.Tests.Support;
using Newtonsoft.Json.Linq;

namespace Lorvane.Tests.Trade;

public class TradeContentCheckTests : GameTest
{
    /// <summary>
    /// Includes the checks that need the picture bundles, which is why it passes their folder;
    /// ContentCheck.Run takes only the table reader.
    /// </summary>
    private static List<string> RunAll() =>
        ContentCheck.RunAll(Services.Files.LoadResourceText, Path.Combine(Services.Files.StreamingAssetsPath, "Bundles"));

    /// <summary>
    /// The faults sit beside valid values to show the limits: 馒头 is accepted as a needed item
    /// because the same table offers it, while 仙丹 is not. Quality 3 to 1 fails for its order and 0
    /// to 7 for its upper end.
    /// </summary>
    [Fact]
    public void An_offers_terms_are_checked_with_their_places()
    {
        var files = TableFiles.Install();
        files["Data/Trades"] = """
            [{"Name":"摊","Slots":[
              {"Name":"木剑","Type":1,"Price":-1,"MinQuality":3,"MaxQuality":1},
              {"Name":"馒头","Type":0,"Price":5,"PriceType":4},
              {"Name":"馒头","Type":0,"Price":5,"PriceType":3,"PriceItem":"金钱"},
              {"Name":"野球拳","Type":2,"Price":-7,"PriceType":1,"NeedItems":["馒头","仙丹"]},
              {"Name":"布衣","Type":1,"Price":80,"MinQuality":0,"MaxQuality":7}]},
             {"Name":"摊","Slots":[]}]
            """;
        // The fixture replaces every trade, the training window's own among them; that has a test of its own.
        var problems = ContentCheck.Run(Services.Files.LoadResourceText)
            .Where(p => p.StartsWith("Trades.json", StringComparison.Ordinal) && !p.Contains(ContentCheck.AdventureTradeMissing, StringComparison.Ordinal));
        Assert.Equal(new[]
        {
            "Trades.json: record '摊'.Name: duplicate name (rows 0 and 1)",
            "Trades.json: record '摊'.Slots[0].Price: -1 (the item's own price) means nothing for offer type 1: the price would turn negative",
            "Trades.json: record '摊'.Slots[0].MinQuality: quality range 3 to 1 is not within 0 to 6 low to high",
            "Trades.json: record '摊'.Slots[1].PriceType: unknown price type 4 (0 to 3)",
            "Trades.json: record '摊'.Slots[2].PriceItem: price type 3 is paid in 冒险点数 or 神兵点数, not '金钱'",
            "Trades.json: record '摊'.Slots[3].Price: negative price -7",
            "Trades.json: record '摊'.Slots[3].NeedItems[1]: '仙丹' is not an offer of this table",
            "Trades.json: record '摊'.Slots[4].MinQuality: quality range 0 to 7 is not within 0 to 6 low to high",
        }, problems);
    }

    /// <summary>
    /// Renaming the first good gives one problem, for 盐; the 纸张 it displaced is not reported
    /// separately. The added 米 repeats one already listed, so it is both a duplicate at index 8 and
    /// the ninth good. Fifteen items are one short of the sixteen drawn.
    /// </summary>
    [Fact]
    public void The_market_needs_its_eight_goods_with_pictures_and_the_trading_house_sixteen_items()
    {
        var files = TableFiles.Install();
        var data = JObject.Parse(Services.Files.LoadResourceText("Data/GameData")!);
        var goods = (JArray)data["Markets"]!;
        goods[0]!["Name"] = "盐";
        goods[1]!["Price"] = 0;
        goods.Add(JObject.Parse("{\"Name\":\"米\",\"Price\":10}"));
        files["Data/GameData"] = data.ToString();
        files["Data/Item"] = "[" + string.Join(",", Enumerable.Range(0, 15).Select(i => $"{{\"Name\":\"料{i}\",\"Buyprice\":5,\"ItemType\":1}}")) + "]";
        files["Data/Trades"] = "[]";
        var problems = RunAll().Where(p => p.Contains(".Markets", StringComparison.Ordinal) || p.Contains("'交易行'", StringComparison.Ordinal));
        Assert.Equal(new[]
        {
            "GameData.json: record '盐'.Markets[0].Name: not one of the market's goods (纸张、丝绸、胭脂、古玩、茶叶、名酒、首饰、米)",
            "GameData.json: record '丝绸'.Markets[1].Price: base price 0 is not above 0",
            "GameData.json: record '米'.Markets[8].Name: the good is listed twice",
            "GameData.json: record 'Markets'.Markets: 9 goods; the daily roll draws from 8",
            "Item.json: record '交易行'.Items: only 15 items the trading house may offer; it draws 16",
        }, problems);
    }

    [Fact]
    public void A_good_without_its_picture_is_named()
    {
        var files = TableFiles.Install();
        var data = JObject.Parse(Services.Files.LoadResourceText("Data/GameData")!);
        // Taken from the table so the test does not depend on which good stands third; the index 2
        // must match the one in the expected text.
        string name = (string)data["Markets"]![2]!["Name"]!;
        string bundles = Path.Combine(DataPath, "Bundles");
        // The manifest is edited in a copy under the test's data folder, leaving the shipped one
        // as it is.
        CopyBundles(Path.Combine(Services.Files.StreamingAssetsPath, "Bundles"), bundles);
        string manifest = Path.Combine(bundles, "icons", "other", "manifest.json");
        // The matches are gathered with ToList before removal, since removing from the array while
        // walking it would disturb the walk.
        var assets = JObject.Parse(File.ReadAllText(manifest));
        ((JArray)assets["assets"]!).Where(a => (string?)a["name"] == name).ToList().ForEach(a => a.Remove());
        File.WriteAllText(manifest, assets.ToString());
        var problems = ContentCheck.RunAll(Services.Files.LoadResourceText, bundles).Where(p => p.StartsWith("GameData.json", StringComparison.Ordinal));
        Assert.Equal(new[] { $"GameData.json: record '{name}'.Markets[2].Name: no picture '{name}' in icons/other" }, problems);
    }

    /// <summary>
    /// Copies the folder tree but only its manifest.json files. Folders are made first because
    /// File.Copy does not create them, and the new paths come from swapping the source prefix for
    /// the target.
    /// </summary>
    private static void CopyBundles(string from, string to)
    {
        foreach (var dir in Directory.EnumerateDirectories(from, "*", SearchOption.AllDirectories)) Directory.CreateDirectory(dir.Replace(from, to));
        Directory.CreateDirectory(to);
        foreach (var file in Directory.EnumerateFiles(from, "manifest.json", SearchOption.AllDirectories)) File.Copy(file, file.Replace(from, to), true);
    }
}
