/*
 * Checks ContentCheck.CheckServiceContent, which looks up the items, skills, titles, persons,
 * rewards and chart blocks that the persons' services rely on. One test spoils the tables, one
 * fault per rule, and supplies a chart folder of its own; the other expects no problem at all from
 * the shipped content. Replacement tables go into the dictionary from TableFiles.Install before
 * the check reads them.
 */
using Lorvane.Platform;
using Lorvane.Platform.Dialogue;
using Lorvane.Tests.Core;
using Lorvane.Tests.Support;
using Newtonsoft.Json.Linq;

namespace Lorvane.Tests.Story;

public class ServiceContentCheckTests : GameTest
{
    private static JArray Table(string name) => JArray.Parse(Services.Files.LoadResourceText(name)!);

    /// <summary>
    /// Gives the shipped table as text without the named rows. The matches are copied to a list
    /// first, because removing a row changes the array being walked.
    /// </summary>
    private static string Without(string table, params string[] names)
    {
        var rows = Table(table);
        rows.Where(r => names.Contains((string?)r["Name"])).ToList().ForEach(r => r.Remove());
        return rows.ToString();
    }

    [Fact]
    public void What_the_services_give_teach_or_start_must_exist_and_coffee_must_have_a_price()
    {
        string folder = Path.Combine(DataPath, "charts");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "charts.txt"), "店.chart\n");
        // Of the blocks that services start, this chart has only 住店休息, so the others must each be
        // reported.
        File.WriteAllText(Path.Combine(folder, "店.chart"), "chart 店\nblock 住店休息\n  stop\n");
        var files = TableFiles.Install();
        var items = Table("Data/Item");
        items.First(i => (string?)i["Name"] == "咖啡")["Buyprice"] = 0;
        items.Where(i => (string?)i["Name"] is "鱼肉" or "易筋经").ToList().ForEach(i => i.Remove());
        files["Data/Item"] = items.ToString();
        files["Data/Skill"] = Without("Data/Skill", "劈空掌");
        files["Data/TitleData"] = Without("Data/TitleData", "风雷堂堂主");
        files["Data/Npc"] = Without("Data/Npc", "母鸡");
        var feelings = Table("Data/Feelings");
        ((JArray)feelings.First(f => (string?)f["Name"] == "玄慈")["Rewards"]!.Last!["Reward"]!["Equipments"]!)[0]!["Key"] = "无名剑";
        files["Data/Feelings"] = feelings.ToString();
        var achievements = Table("Data/Achievement");
        ((JArray)achievements.First(a => (string?)a["Name"] == "侠之大者")["Reward"]!["Specials"]!).Clear();
        files["Data/Achievement"] = achievements.ToString();
        var problems = ContentCheck.CheckServiceContent(Services.Files.LoadResourceText, folder);
        Assert.Equal(new[]
        {
            "Item.json: record '咖啡'.Buyprice: 0 is not above 0, so a cup would be free",
            "Item.json: no item '鱼肉', which 李小渔 makes of fish",
            "Item.json: no item '易筋经', which the 书架 may give",
            "Skill.json: no skill '劈空掌', which 武馆馆长 teaches",
            "TitleData.json: no title '风雷堂堂主', the sect rank 铁手无常 pays by",
            "Achievement.json: record '侠之大者'.Reward.Specials: no '解锁武功', so '降龙十八掌' is never offered",
            "Npc.json: no person '母鸡', whose services the town shows",
            "Feelings.json: record '玄慈'.Rewards[1].Reward.Equipments[0]: no piece '无名剑' in Equip.json",
            "charts.txt: no block '雕像跪拜', which a person's service starts",
        }, problems.Take(9));
        // Eight faults come from the tables, written as 9 - 1 because the ninth line above is
        // already a missing block. All service blocks but the one supplied make up the rest.
        Assert.Equal(ContentCheck.ServiceBlocks.Length - 1 + 9 - 1, problems.Count);
    }

    [Fact]
    public void The_shipped_content_has_everything_the_services_name()
    {
        TableFiles.Install();
        Assert.Empty(ContentCheck.CheckServiceContent(Services.Files.LoadResourceText, ChartLibrary.DefaultFolder));
    }
}
