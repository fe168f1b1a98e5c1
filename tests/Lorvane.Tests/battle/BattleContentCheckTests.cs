using Lorvane.Platform;
using Lorvane.Tests.Core;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Battle;

/// <summary>The content check names what the battle's rules need and the tables lack.</summary>
public class BattleContentCheckTests : GameTest
{
    [Fact]
    public void Missing_states_medicines_and_fighters_are_named_with_their_places()
    {
        var files = TableFiles.Install();
        files["Data/BuffData"] = """[{"Name":"流血","Type":2}]""";
        files["Data/Item"] = """[{"Name":"金疮药","Id":200},{"Name":"怪药","Id":205},{"Name":"闲药","Id":300}]""";
        files["Data/ItemEffects"] = """[{"Name":"金疮药","Effects":[{"Key":"回复生命","Value":"60"}]},{"Name":"怪药","Effects":[{"Key":"回复体力","Value":"5"}]}]""";
        files["Data/Npc"] = """[{"Name":"强人","Level":22},{"Name":"小贼","Level":19},{"Name":"毒师","Level":36,"SkillList":[{"Name":"五毒掌"}]}]""";
        files["Data/Equip"] = """[{"Name":"打狗棒","EquipType":0,"Special":["众丐之力"]}]""";
        var problems = ContentCheck.Run(Services.Files.LoadResourceText)
            .Where(p => p.Contains("battle") || p.Contains("enemy") || p.Contains("calls in")).ToList();
        var expected = BattleData.BasicBattleBuff.Where(b => b != "流血")
            .Concat(new[] { "保命", "洗髓", "菩提心", "尸虫入脑", "紫霞之力", "五毒毒雾" })
            .Select(b => $"BuffData.json: record '{b}'.Name: missing: the battle's rules name this buff")
            .Concat(new[]
            {
                "Npc.json: record '强人'.Level: as an enemy this person carries '玉真散', which is not in Item.json",
                "Npc.json: record '毒师'.Level: as an enemy this person carries '五毒粉', which is not in Item.json",
                "Npc.json: record '毒师'.Level: as an enemy this person carries '九转彤云丹', which is not in Item.json",
                "Npc.json: record '毒师'.Level: as an enemy this person carries '六阳正气丹', which is not in Item.json",
                "Equip.json: record '打狗棒'.Special: '众丐之力' calls in '丐帮高手', who is not in Npc.json",
                "Item.json: record '怪药'.Id: a battle medicine (200 to 220) whose effect script restores neither health nor inner force",
            });
        Assert.Equal(expected, problems);
    }
}
