/*
 * Feeds broken data to the content check and compares the complete list of problems it reports, in
 * order. Two tests replace tables through TableFiles and run the whole check; the third writes a
 * chart folder of its own and checks only the blocks and letters that its Lua calls name. Since
 * the whole list is compared, the data not tampered with has to yield no report, and a fault that
 * shows up in several places has to be expected once for each.
 */
using Lorvane.Platform;
using Lorvane.Tests.Core;
using Lorvane.Tests.Support;
using Newtonsoft.Json.Linq;

namespace Lorvane.Tests.Story;

public class DialogueContentCheckTests : GameTest
{
    /// <summary>
    /// Runs the check over the tables as the file service serves them, so replacements have to be
    /// set before this call.
    /// </summary>
    private static List<string> RunAll() =>
        ContentCheck.RunAll(Services.Files.LoadResourceText, Path.Combine(Services.Files.StreamingAssetsPath, "Bundles"));

    [Fact]
    public void Every_name_an_optional_dialogue_points_at_and_its_block_must_exist()
    {
        var files = TableFiles.Install();
        // Each list pairs a missing name with a valid one where it has two entries, so a report
        // must carry the right index or name. The second record has null conditions and an
        // existing person and block, and must pass in silence.
        files["Data/NormalDialog"] = """
            [{"Id":1,"Name":"无块对话","Npc":"鬼","NeedDialogs":["没有的","有块对话"],
              "Conditions":{"NeedMissions":["无此任务","初来乍到"],"NeedFeelings":[{"Key":"路人甲","Value":1}],
                "NeedItems":[{"Key":"仙丹","Value":1}],"NeedEquips":[{"Key":"神剑","Value":1},{"Key":"木剑","Value":1}]}},
             {"Id":2,"Name":"王大婶家常","Npc":"王大婶","Conditions":null},
             {"Id":3,"Name":"有块对话","Npc":"铁匠老张"}]
            """;
        // The third record satisfies the first one's NeedDialogs, which looks only at the table,
        // yet is reported itself because no chart has its block. Missing blocks come after the
        // reports on persons and conditions.
        Assert.Equal(new[]
        {
            "NormalDialog.json: record '无块对话'.Npc: person '鬼' is not in Npc.json",
            "NormalDialog.json: record '无块对话'.NeedDialogs[0]: optional dialogue '没有的' is not in NormalDialog.json",
            "NormalDialog.json: record '无块对话'.Conditions.NeedMissions[0]: mission '无此任务' is not in Mission.json",
            "NormalDialog.json: record '无块对话'.Conditions.NeedFeelings[0]: person '路人甲' is not in Npc.json",
            "NormalDialog.json: record '无块对话'.Conditions.NeedItems[0]: item '仙丹' is not in Item.json",
            "NormalDialog.json: record '无块对话'.Conditions.NeedEquips[0]: equipment '神剑' is not in Equip.json",
            "NormalDialog.json: record '无块对话'.Name: no chart has the block '无块对话' that starts it",
            "NormalDialog.json: record '有块对话'.Name: no chart has the block '有块对话' that starts it",
        }, RunAll());
    }

    [Fact]
    public void The_items_and_states_the_named_checks_give_must_be_in_their_tables()
    {
        var files = TableFiles.Install();
        var items = JArray.Parse(Services.Files.LoadResourceText("Data/Item")!);
        // ToList takes a copy first, because removing entries while walking the array would
        // disturb the walk.
        items.Where(i => (string?)i["Name"] is "蜈蚣" or "鼓鼓的包裹").ToList().ForEach(i => i.Remove());
        files["Data/Item"] = items.ToString();
        // The parcel's script goes with it, or the script would be reported as well.
        var effects = JArray.Parse(Services.Files.LoadResourceText("Data/ItemEffects")!);
        effects.Where(e => (string?)e["Name"] == "鼓鼓的包裹").ToList().ForEach(e => e.Remove());
        files["Data/ItemEffects"] = effects.ToString();
        var buffs = JArray.Parse(Services.Files.LoadResourceText("Data/BuffData")!);
        buffs.Where(b => (string?)b["Name"] == "足劲").ToList().ForEach(b => b.Remove());
        files["Data/BuffData"] = buffs.ToString();
        // Three removals give seven reports. 蜈蚣 is missed by the hunting goods, the named checks
        // and a medicine recipe; 鼓鼓的包裹 by the named checks and a gift code; 足劲 by the help pages
        // and the prayer.
        Assert.Equal(new[]
        {
            "BuffData.json: no buff '足劲', which the help pages list (BattleData.BasicNormalBuff)",
            "Item.json: " + ContentCheck.HuntingGoods + " missing: 蜈蚣",
            "Item.json: no item '蜈蚣', which the story's named checks give or take",
            "Item.json: no item '鼓鼓的包裹', which the story's named checks give or take",
            "BuffData.json: no state '足劲', which the prayer gives",
            "Medicine.json: record '五毒粉'.Data[2].Key: item '蜈蚣' is not in Item.json",
            "Config.GiftCodes[1]: the code gives the item '鼓鼓的包裹', which is not in Item.json",
        }, RunAll());
    }

    [Fact]
    public void Blocks_and_letters_named_by_pickers_and_letters_with_literal_arguments_must_exist()
    {
        string folder = Path.Combine(DataPath, "Charts");
        Directory.CreateDirectory(folder);
        // The manifest names the chart to load, so the chart file needs its entry here.
        File.WriteAllText(Path.Combine(folder, "charts.txt"), "甲.chart\n");
        // The position of each line matters, since the reports quote it. Calls with a dot or a
        // colon and with either kind of quote are covered, as is one nested under a menu option.
        // The call that passes the variable n has no literal to check and is passed over.
        File.WriteAllText(Path.Combine(folder, "甲.chart"), string.Join("\n",
            "chart 甲",
            "block 有块",
            "  lua dia.ShowItemSelect(\"馒头\", \"\", \"\", \"\", \"\", \"\", \"无此块\", \"\", false, false)",
            "  lua dia:ShowEquipSelect('木剑', '', '', 1, 0, 0, '有块', '', false, false)",
            "  lua dia.OpenLetter(true, \"无此信\", \"\", \"无此块2\")",
            "  lua dia.OpenLetter(false, \"便条\", \"写着字\", \"\")",
            "  lua",
            "    local n = \"无此块4\"",
            "    dia.ShowItemSelect(n, \"\", \"\", \"\", \"\", \"\", n, \"\", false, false)",
            "  menu",
            "    option 选",
            "      if true",
            "        lua dia.ShowEquipSelect(\"木剑\", \"\", \"\", \"\", \"\", \"\", \"无此块3\", \"\", false, false)",
            ""));
        // The loader finds no text at all, so 无此信 is reported as missing. The letter 便条, which
        // brings its own text and names no block, is not.
        var problems = ContentCheck.CheckDialogueBlocks(_ => null, folder);
        Assert.Equal(new[]
        {
            "甲.chart:3: dia.ShowItemSelect starts '无此块', which no chart has",
            "甲.chart:5: dia.OpenLetter starts '无此块2', which no chart has",
            "甲.chart:5: dia.OpenLetter reads 'Books/无此信', which is missing",
            "甲.chart:13: dia.ShowEquipSelect starts '无此块3', which no chart has",
        }, problems);
    }
}
