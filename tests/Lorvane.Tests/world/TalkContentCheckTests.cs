/*
 * Exercises ContentCheck.CheckTalkContent, which holds map objects, gift codes and talk charts
 * against the person and item tables. The first test builds a small chart folder and overrides two
 * tables so that each kind of finding occurs once beside entries that must pass; the second
 * expects the shipped content to give none.
 */
using Lorvane.Platform;
using Lorvane.Platform.Dialogue;
using Lorvane.Tests.Core;
using Lorvane.Tests.Support;
using Newtonsoft.Json.Linq;

namespace Lorvane.Tests.World;

public class TalkContentCheckTests : GameTest
{
    [Fact]
    public void Objects_without_a_person_numbered_talks_without_a_label_idle_chat_of_no_one_and_missing_code_items_are_named()
    {
        string folder = Path.Combine(DataPath, "charts");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "charts.txt"), "人物.chart\nChatFlow.chart\n");
        // Of the three 李小渔 blocks only 其他1 is reported: 其他0 has its desc line, and 其他 carries no
        // number, so it needs none.
        File.WriteAllText(Path.Combine(folder, "人物.chart"),
            "chart 人物\nblock 李小渔-其他0\n  desc 问小渔\n  stop\nblock 李小渔-其他1\n  stop\nblock 李小渔-其他\n  stop\n");
        File.WriteAllText(Path.Combine(folder, "ChatFlow.chart"),
            "chart ChatFlow\nblock 闲聊王大婶\n  stop\nblock 闲聊路人甲\n  stop\n");
        var files = TableFiles.Install();
        // 石磨 is the one object reported here; 山洞, which carries a FuBenName, is not.
        files["Data/Map"] = """
            [{"Name":"木屋","Content":[{"Name":"木床","Type":1},{"Name":"石磨","Type":1},{"Name":"山洞","Type":1,"FuBenName":"山洞"}]}]
            """;
        var items = JArray.Parse(Services.Files.LoadResourceText("Data/Item")!);
        // ToList copies the matches first, because removing tokens from the array while
        // enumerating it would break the enumeration.
        items.Where(i => (string?)i["Name"] == "寻宝券").ToList().ForEach(i => i.Remove());
        files["Data/Item"] = items.ToString();
        Assert.Equal(new[]
        {
            "Map.json: record '木屋'.Content[1]: the object '石磨' has no person record in Npc.json, so its panel cannot open",
            "Config.GiftCodes[1]: the code gives the item '寻宝券', which is not in Item.json",
            "人物.chart: block '李小渔-其他1': a numbered talk needs a desc line, the entry the talk window shows",
            "ChatFlow.chart: block '闲聊路人甲': idle chat of '路人甲', who is not in Npc.json",
        }, ContentCheck.CheckTalkContent(Services.Files.LoadResourceText, folder));
    }

    [Fact]
    public void The_shipped_content_has_everything_the_talk_window_reads()
    {
        TableFiles.Install();
        Assert.Empty(ContentCheck.CheckTalkContent(Services.Files.LoadResourceText, ChartLibrary.DefaultFolder));
    }
}
