/*
 * Runs ContentCheck over table texts and compares the problems it returns. The first test reads
 * the shipped tables; the others install TableFiles, overwrite chosen tables with small broken
 * ones and leave the rest as they were, so names may still resolve against shipped rows. Tables
 * must be replaced before Run is called, since it reads through the loader delegate it is given.
 * Where a test compares the whole list, both the wording and the order of the problems are fixed
 * by it.
 */
using Lorvane.Platform;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Core;

public class ContentCheckTests : GameTest
{
    [Fact]
    public void The_shipped_content_is_consistent()
    {
        var problems = ContentCheck.Run(Services.Files.LoadResourceBytes);
        // The problems are joined into the failure message, so a broken table shows each fault at
        // once instead of just a count.
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void Every_repeat_and_dangling_name_is_reported_with_its_place()
    {
        var files = TableFiles.Install();
        // Rows 0 and 1 share the name 丹, which gives the duplicate. The third row teaches 无影脚,
        // looked up in the Skill table, which is not replaced here.
        files["Data/Item"] = "[{\"Name\":\"丹\"},{\"Name\":\"丹\"},{\"Name\":\"谱\",\"EffectData\":[{\"Key\":\"学会武功\",\"Value\":\"无影脚\"}]}]";
        // The script for 丹 finds its item, so just 仙丹 is reported.
        files["Data/ItemEffects"] = "[{\"Name\":\"丹\"},{\"Name\":\"仙丹\"}]";
        // An entry's Type picks the table its name is looked up in: 0 the maps, 2 the persons. The
        // entry of Type 1 is checked through FuBenName, so 迷宫 is reported and not 洞.
        files["Data/Map"] = "[{\"Name\":\"村\",\"Content\":[{\"Name\":\"城\",\"Type\":0},{\"Name\":\"鬼\",\"Type\":2},{\"Name\":\"洞\",\"Type\":1,\"FuBenName\":\"迷宫\"}]}]";
        // 飞刀 is compared with this person's own SkillList, which holds just 神拳, and not with
        // Skill.json.
        files["Data/Npc"] = "[{\"Name\":\"甲\",\"SkillList\":[{\"Name\":\"神拳\"}],\"BookList\":[{\"Name\":\"秘籍\"}],\"EquipedSkill\":[\"飞刀\"]}]";
        // Emptied tables bring no dangling names of their own into the exact list below. An empty
        // Trades still costs one line, because the check requires the adventure trade to exist.
        files["Data/Trades"] = "[]";
        files["Data/FuBen"] = "[]";
        files["Data/BattleLoot"] = "[]";
        files["Data/BattleMap"] = "{}";
        files["Data/NormalTalk"] = "{}";
        files["Data/GameData"] = "{\"Character\":{\"Id\":-99,\"Name\":\"我\"}}";
        files["Data/Pet"] = "[]";
        files["Data/Mission"] = "[]";
        files["Data/NormalDialog"] = "[]";
        files["Data/StoryBattle"] = "[]";
        files["Data/Feelings"] = "[]";
        var problems = ContentCheck.Run(Services.Files.LoadResourceText);
        // The comparison is ordered: moving a check inside ContentCheck breaks this test even when
        // the same problems are found.
        Assert.Equal(new[]
        {
            "Item.json: record '丹'.Name: duplicate name (rows 0 and 1)",
            "ItemEffects.json: record '仙丹'.Name: item '仙丹' is not in Item.json",
            "Item.json: record '谱'.EffectData[0]: skill '无影脚' is not in Skill.json",
            "Item.json: " + ContentCheck.SmithyMaterials + " missing: " + string.Join(", ", EnhanceWindow.MaterialNames),
            "Npc.json: record '甲'.SkillList[0]: skill '神拳' is not in Skill.json",
            "Npc.json: record '甲'.EquipedSkill[0]: skill '飞刀' is not in its SkillList",
            "Npc.json: record '甲'.BookList[0]: manual '秘籍' is not in Book.json",
            "Map.json: record '村'.Content[0]: map '城' is not in Map.json",
            "Map.json: record '村'.Content[1]: person '鬼' is not in Npc.json",
            "Map.json: record '村'.Content[2].FuBenName: dungeon '迷宫' is not in FuBen.json",
            "Map.json: the game needs the maps 大地图, 木屋, 长白山, 王府, 华山内门, 魔教内堂, which are not in it",
            "Item.json: " + ContentCheck.EstateGoods + " missing: " + string.Join(", ", ContentCheck.EstateGoodNames),
            "Trades.json: " + ContentCheck.AdventureTradeMissing,
            "Item.json: " + ContentCheck.GatheringGoods + " missing: " + string.Join(", ", ContentCheck.GatheringNames),
            "Item.json: " + ContentCheck.HuntingGoods + " missing: " + string.Join(", ", ContentCheck.HuntingNames),
            ContentCheck.HunterMissing,
            "Npc.json: " + ContentCheck.HuntingAnimals + ": " + string.Join(", ", HuntWindow.allName.Distinct()),
        }, problems);
    }

    [Fact]
    public void A_table_that_does_not_parse_is_reported_and_the_rest_still_checked()
    {
        var files = TableFiles.Install();
        // The Type text cannot be converted, so reading fails at row 0. The map table below has
        // its own dangling name, which shows that checking goes on after a failed table.
        files["Data/Skill"] = "[{\"Name\":\"拳\",\"Type\":\"很快\"}]";
        files["Data/Map"] = "[{\"Name\":\"村\",\"Content\":[{\"Name\":\"城\",\"Type\":0}]}]";
        var problems = ContentCheck.Run(Services.Files.LoadResourceText);
        // Just the start is compared, because the parser's own wording follows the row number.
        Assert.StartsWith("Skill.json: row 0: ", problems[0]);
        Assert.Contains("Map.json: record '村'.Content[0]: map '城' is not in Map.json", problems);
        Assert.DoesNotContain(problems, p => p.Contains("Skill.json'", StringComparison.Ordinal));
    }

    [Fact]
    public void Persons_name_only_titles_states_and_equipment_that_exist()
    {
        var files = TableFiles.Install();
        // Both titles use id 1. The second row is the one reported, under its name 乙等, with both
        // row numbers.
        files["Data/TitleData"] = "[{\"Id\":1,\"Name\":\"甲等\"},{\"Id\":1,\"Name\":\"乙等\"}]";
        // Each list pairs a good entry with a bad one: title 1 exists and 9 does not, and likewise
        // for the states and the equipment. Both titles have IsEquip set, which adds the problem
        // of more than one worn title, so the unknown title counts as worn too.
        files["Data/Npc"] = "[{\"Name\":\"甲\",\"Titles\":[{\"Id\":1,\"IsEquip\":true},{\"Id\":9,\"IsEquip\":true}]," +
            "\"State\":[{\"Name\":\"饱腹\"},{\"Name\":\"无此状态\"}],\"SimpleEquips\":[{\"Key\":\"木剑\"},{\"Key\":\"无此剑\"}]}]";
        // The empty Map table produces the line about the maps the game needs, and no dangling
        // places.
        files["Data/Map"] = "[]";
        files["Data/FuBen"] = "[]";
        files["Data/NormalTalk"] = "{}";
        files["Data/BattleMap"] = "{}";
        files["Data/BattleLoot"] = "[]";
        files["Data/Mission"] = "[]";
        files["Data/NormalDialog"] = "[]";
        files["Data/StoryBattle"] = "[]";
        files["Data/Feelings"] = "[]";
        // Item scripts grant titles of the starter table, which this fixture replaces.
        var effects = Newtonsoft.Json.Linq.JArray.Parse(Services.Files.LoadResourceText("Data/ItemEffects")!);
        // ToList finishes the search before any row is removed; removing from the array while
        // enumerating it would disturb the walk.
        effects.Where(e => e["Effects"]!.Any(l => (string?)l["Key"] == "获得称号")).ToList().ForEach(e => e.Remove());
        files["Data/ItemEffects"] = effects.ToString();
        var problems = ContentCheck.Run(Services.Files.LoadResourceText);
        Assert.Equal(new[]
        {
            "TitleData.json: record '乙等'.Id: duplicate id 1 (rows 0 and 1)",
            // The battle cards name starter persons, which this fixture replaces.
            "Item.json: record '挂机卡·半日'.EffectData[3]: person '强盗' is not in Npc.json",
            "Item.json: record '扫地僧挂机卡'.EffectData[3]: person '扫地僧' is not in Npc.json",
            "Item.json: record '挂机卡·野狼'.EffectData[3]: person '野狼' is not in Npc.json",
            "Npc.json: record '甲'.Titles[1]: title id 9 is not in TitleData.json",
            "Npc.json: record '甲'.Titles: more than one title is worn",
            "Npc.json: record '甲'.State[1]: state '无此状态' is not in BuffData.json",
            "Npc.json: record '甲'.SimpleEquips[1]: equipment '无此剑' is not in Equip.json",
            "Map.json: the game needs the maps 大地图, 木屋, 长白山, 王府, 华山内门, 魔教内堂, which are not in it",
            ContentCheck.HunterMissing,
            // 黑寡妇 is an item of the shipped table; the other animals are persons.
            "Npc.json: " + ContentCheck.HuntingAnimals + ": 幼年野猪, 成年野猪, 野猪王, 狼, 黑虎, 母鸡",
        }, problems);
    }

    [Fact]
    public void A_null_among_a_rows_entries_is_named_instead_of_stopping_the_check()
    {
        var files = TableFiles.Install();
        // The null is entry 0 of the third row, and the report finds the row by its name 丸.
        // Contains is used because replacing the Item table raises other problems as well.
        files["Data/Item"] = "[{\"Name\":\"丹\"},{\"Name\":\"药\"},{\"Name\":\"丸\",\"EffectData\":[null]}]";
        var problems = ContentCheck.Run(Services.Files.LoadResourceBytes);
        Assert.Contains("Item.json: record '丸'.EffectData[0]: a null entry", problems);
    }

    [Fact]
    public void Rows_and_texts_of_every_table_are_checked_even_where_no_other_check_looks()
    {
        var files = TableFiles.Install();
        // The null row keeps its place in the count, so the repeated 甲 is reported as row 2 and
        // not row 1.
        files["Data/NormalDialog"] = "[{\"Name\":\"甲\"},null,{\"Name\":\"甲\"}]";
        files["Data/LiLian"] = "[{\"PlayerLevel\":1}]";
        // The stray x comes after 15 characters, which is the position reported. It would be 17 in
        // bytes, as 甲 takes three.
        files["Data/Achievement"] = "[{\"Name\":\"甲\"}] x";
        // 0xC3 opens a two-byte UTF-8 sequence, but the bracket after it cannot continue one, so
        // the fault is placed at byte 1. SetBytes is needed because no string would encode to
        // these bytes.
        files.SetBytes("Data/Feelings", new byte[] { (byte)'[', 0xC3, (byte)']' });
        files["Data/Pet"] = "[{\"Name\":\"甲\",\"Level\":123456789012345678901234567890}]";
        var problems = ContentCheck.Run(Services.Files.LoadResourceBytes);
        Assert.StartsWith("Pet.json: row 0: JSON integer 123456789012345678901234567890 is too large", problems[0]);
        // The Pet problem comes first and was compared by its start above, so it is skipped and
        // the remaining problems are compared whole.
        Assert.Equal(new[]
        {
            "Feelings.json: the text is not UTF-8 (byte 1)",
            "Achievement.json: text after the table (after row 0, line 1, position 15)",
            "LiLian.json: row 0: the record has no Name",
            "NormalDialog.json: row 1: the row is null",
            "NormalDialog.json: record '甲'.Name: duplicate name (rows 0 and 2)",
        }, problems.Skip(1));
    }
}
