/*
 * Checks the content behind battle results from both sides. The first test plants bad loot rows
 * and idle cards and expects ContentCheck to name them in a fixed order; the second reads the
 * shipped tables and the audio manifest and looks for the items and sounds that the result code
 * asks for by name.
 */
using Lorvane.Platform;
using Lorvane.Tests.Core;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Battle;

/// <summary>The content check names the loot rows and items a battle's result cannot use.</summary>
public class BattleResultContentCheckTests : GameTest
{
    [Fact]
    public void Loot_rows_of_nobody_with_unknown_items_and_battle_cards_of_nobody_are_named()
    {
        var files = TableFiles.Install();
        files["Data/BattleLoot"] = """[{"Name":"野狼","Items":[{"Name":"狼皮"}]},{"Name":"无名氏","Items":[{"Name":"仙丹"}]}]""";
        // The cards are added to the shipped items, not put in their place, so references to real
        // items still resolve.
        var items = Newtonsoft.Json.Linq.JArray.Parse(Services.Files.LoadResourceText("Data/Item")!);
        items.Add(Newtonsoft.Json.Linq.JToken.Parse("""{"Name":"挂机卡·鬼","ItemType":3,"SubType":10,"EffectData":[{"Key":"挂机种类","Value":"战斗"},{"Key":"挂机收益","Value":"鬼"}]}"""));
        // The same name, '野狼', is a known person but no herb place: which list a card's yield is
        // checked against depends on the card's kind.
        items.Add(Newtonsoft.Json.Linq.JToken.Parse("""{"Name":"挂机卡·药","ItemType":3,"SubType":10,"EffectData":[{"Key":"挂机种类","Value":"采集"},{"Key":"挂机收益","Value":"野狼"}]}"""));
        files["Data/Item"] = items.ToString();
        var problems = ContentCheck.Run(Services.Files.LoadResourceText).Where(p => p.Contains("BattleLoot") || p.Contains("挂机卡")).ToList();
        // Each card gives two lines, one for its yield and one for the missing running time. The
        // second loot row also gives two, for the item and the person; the first row is sound and
        // gives none.
        Assert.Equal(new[]
        {
            "Item.json: record '挂机卡·鬼'.EffectData[1]: person '鬼' is not in Npc.json",
            "Item.json: record '挂机卡·药'.EffectData[1]: herb place '野狼' is none of " + string.Join(", ", HerbWindow.mapName),
            "BattleLoot.json: record '无名氏'.Items[0]: item '仙丹' is not in Item.json",
            "BattleLoot.json: record '无名氏'.Name: person '无名氏' is not in Npc.json",
            "Item.json: record '挂机卡·鬼'.EffectData: an idle card needs a running time '挂机时间' in hours above 0 and at most 8784; it reads ''",
            "Item.json: record '挂机卡·药'.EffectData: an idle card needs a running time '挂机时间' in hours above 0 and at most 8784; it reads ''",
        }, problems);
    }

    [Fact]
    public void The_shipped_content_holds_what_a_result_gives_uses_and_plays()
    {
        var items = GameManager.ReadTable<List<Item>>(Services.Files.LoadResourceBytes, "Data/Item").Select(i => i.Name).ToHashSet();
        // The names come from the constants the game uses, so renaming an item in only one place
        // fails here.
        Assert.All(new[] { BattleData.Purse, BattleData.Parcel, BattleData.Goods, BattleEngine.ArenaLifeSaver }, n => Assert.Contains(n, items));
        // Sounds are looked up in the bundle's manifest, so nothing has to be loaded or played.
        string manifest = File.ReadAllText(Path.Combine(Services.Files.StreamingAssetsPath, "Bundles", Config.AudioPath, "manifest.json"));
        var sounds = Newtonsoft.Json.Linq.JObject.Parse(manifest)["assets"]!.Select(a => (string?)a["name"]).ToHashSet();
        Assert.All(new[] { BattleEngine.SuccessSound, BattleEngine.FailSound }, s => Assert.Contains(s, sounds));
    }
}
