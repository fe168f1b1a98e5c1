/*
 * Loads the game tables through GameManager.InitializeData and checks where the rows end up, which
 * lookups are filled and how a bad table is refused. A test that needs other content installs
 * TableFiles first, changes single tables and then calls InitializeData on a new root; the results
 * are read from GameManager's static members. A failed load returns false, puts the table and row
 * in DataError and logs the same beginning once. Two theories feed in broken tables: one starts
 * with nothing loaded, the other loads good tables first and checks that they survive.
 */
using Lorvane.Platform;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Core;

public class GameDataTests : GameTest
{
    private static GameManager NewRoot() => new Node("GameManager").AddBehaviour<GameManager>();

    private static string Items(params string[] rows) => "[" + string.Join(",", rows) + "]";

    /// <summary>
    /// Builds the JSON of one item. Without a loot value EffectData is an empty array; with one it
    /// holds a single 战利品 entry, the flag that the dictionary test relies on.
    /// </summary>
    private static string ItemRow(string name, int type = 0, int sub = 0, string? loot = null) =>
        $"{{\"Name\":\"{name}\",\"ItemType\":{type},\"SubType\":{sub}," +
        $"\"EffectData\":[{(loot is null ? "" : $"{{\"Key\":\"战利品\",\"Value\":\"{loot}\"}}")}]}}";

    [Fact]
    public void The_starter_content_loads_every_table_and_dictionary()
    {
        var root = NewRoot();
        // DataError is passed as the assertion message, so a failing load tells which table and
        // row stopped it.
        Assert.True(root.InitializeData(), root.DataError);
        var data = GameManager.GameDataIn;
        Assert.Same(root, GameManager.Instance);
        // Equal counts show that each row got its own key; a lost or overwritten row would leave
        // the dictionary smaller than the table.
        Assert.Equal(data.Item.Count, GameManager.ItemNameDict.Count);
        Assert.Equal(data.Equip.Count, GameManager.EquipNameDict.Count);
        Assert.Equal(data.Buffs!.Length, GameManager.BuffDict.Count);
        Assert.Equal(data.SpecialEffects!.Length, GameManager.SpecialEffectDict.Count);
        Assert.NotEmpty(GameManager.GuaJiCardDict);
        Assert.NotEmpty(GameManager.BattleMatDict);
        // Loading the person table does not fill NpcNameDict, so it is still empty after a
        // successful load.
        Assert.Empty(GameManager.NpcNameDict);
        Assert.True(data.Character.IsPlayer());
        Assert.Equal(8, data.Markets!.Length);
        foreach (var map in new[] { "大地图", "木屋", "华山内门", "魔教内堂" }) Assert.Contains(data.Map, m => m.Name == map);
        foreach (var skill in new[] { "普通攻击", "野球拳" }) Assert.Contains(data.Skill, s => s.Name == skill);
        Assert.NotNull(GameManager.ItemNameDict["金疮药"].SpecifiedEffect);
        Assert.NotNull(data.GetNormalDialog("王大婶家常"));
        Assert.Null(data.GetNormalDialog("无此对话"));
        Assert.NotNull(data.GetFeelingData("王大婶"));
        Assert.Null(data.GetFeelingData("无名氏"));
        Assert.Equal(3, FuBenData.GetFuBenData("后山山洞")!.NeedHour);
    }

    [Fact]
    public void Each_of_the_22_tables_and_the_story_battles_is_listed_once_and_goes_where_the_game_reads_it()
    {
        var root = NewRoot();
        Assert.True(root.InitializeData(), root.DataError);
        Assert.Equal(23, GameTables.All.Select(t => t.Resource).Distinct().Count());
        Assert.Same(GameTables.StoryBattles, GameTables.All[^1]);
        Assert.Same(GameTables.GameData, GameTables.All[0]);
        // The GameData entry maps to the whole object and not to a member of it, which is why the
        // loop below starts at the second table.
        Assert.Same(GameManager.GameDataIn, GameTables.GameData.From(GameManager.GameDataIn));
        foreach (var table in GameTables.All.Skip(1))
        {
            var stored = table.From(GameManager.GameDataIn)!;
            Assert.IsType(table.RecordType, stored);
            // The table is read a second time from its bytes, independently of the load, to have
            // something to compare the stored value with.
            var read = table.Read(Services.Files.LoadResourceBytes(table.Resource)!);
            // Rows are compared by name: items have their effect scripts attached after the read.
            if (table.Rows(read) is { } rows) Assert.Equal(rows, table.Rows(stored));
            else Assert.Equal(UtilityHelper.Serialize(read), UtilityHelper.Serialize(stored));
        }
    }

    [Fact]
    public void Items_land_in_the_dictionaries_their_type_and_loot_flag_say()
    {
        var files = TableFiles.Install();
        // 卡材 and 卡 both have SubType 10 and become cards, although their ItemTypes are 1 and 3. A
        // battle material needs ItemType 1 and the loot value 材料: 卡材 and 皮 qualify, 石 fails on the
        // value and 假材 on the type. 卡材 therefore lands in both dictionaries, and all five are
        // found by name.
        files["Data/Item"] = Items(
            ItemRow("卡材", type: 1, sub: 10, loot: "材料"),
            ItemRow("皮", type: 1, loot: "材料"),
            ItemRow("石", type: 1, loot: "其他"),
            ItemRow("假材", type: 0, loot: "材料"),
            ItemRow("卡", type: 3, sub: 10));
        var root = NewRoot();
        Assert.True(root.InitializeData(), root.DataError);
        Assert.Equal(new[] { "卡材", "卡" }, GameManager.GuaJiCardDict.Keys);
        Assert.Equal(new[] { "卡材", "皮" }, GameManager.BattleMatDict.Keys);
        Assert.Equal(5, GameManager.ItemNameDict.Count);
    }

    [Fact]
    public void The_last_effect_script_of_a_name_wins_and_an_item_without_one_keeps_its_own()
    {
        var files = TableFiles.Install();
        // 符 carries its own SpecifiedEffect and has no row in ItemEffects, so attaching the
        // scripts must leave it alone.
        files["Data/Item"] = Items(ItemRow("丹"),
            "{\"Name\":\"符\",\"SpecifiedEffect\":{\"Name\":\"符\",\"Effects\":[{\"Key\":\"改名\"}]}}");
        // A repeated name is allowed in this table, unlike in Item: the later script, with value
        // 2, replaces the earlier one.
        files["Data/ItemEffects"] =
            "[{\"Name\":\"丹\",\"Effects\":[{\"Key\":\"回复生命\",\"Value\":\"1\"}]}," +
            "{\"Name\":\"丹\",\"Effects\":[{\"Key\":\"回复生命\",\"Value\":\"2\"}]}]";
        var root = NewRoot();
        Assert.True(root.InitializeData(), root.DataError);
        Assert.Equal("2", GameManager.ItemNameDict["丹"].SpecifiedEffect!.Effects[0].Value);
        Assert.Equal("改名", GameManager.ItemNameDict["符"].SpecifiedEffect!.Effects[0].Key);
    }

    /// <summary>
    /// Each row holds a table, its text and the start of the expected error. Messages that end in a
    /// colon and space stop where the parser's own wording begins. The cut-off Map text is matched
    /// by its table name alone.
    /// </summary>
    public static TheoryData<string, string, string> BrokenTables => new()
    {
        { "Data/Item", Items(ItemRow("丹"), ItemRow("符"), ItemRow("丹")), "Data/Item row 2 '丹': duplicate name (first at row 0)" },
        { "Data/BuffData", "[{\"Name\":\"毒\"},{\"Name\":\"毒\"}]", "Data/BuffData row 1 '毒': duplicate name (first at row 0)" },
        { "Data/Item", "[{\"Name\":\"丹\"},{\"Name\":\"符\",\"Buyprice\":\"很贵\"}]", "Data/Item row 1: " },
        { "Data/Npc", "[{\"Name\":\"甲\"},{\"Name\":\"乙\",\"Hp\":\"满\"}]", "Data/Npc row 1: " },
        { "Data/Map", "[{\"Name\":\"大地图\",", "Data/Map" },
        { "Data/Equip", "null", "Data/Equip: the table is empty (null)" },
    };

    [Theory]
    [MemberData(nameof(BrokenTables))]
    public void A_data_error_names_its_table_and_row_and_stops_the_load(string table, string text, string message)
    {
        var files = TableFiles.Install();
        files[table] = text;
        // The one error expected here is the load's own; Single below fails if the load logs none
        // or more than one.
        ExpectErrors(1);
        var root = NewRoot();
        Assert.False(root.InitializeData());
        Assert.StartsWith(message, root.DataError);
        Assert.StartsWith(message, Log.Errors.Single().Message);
        // Nothing half-loaded is left behind.
        Assert.Empty(GameManager.ItemNameDict);
        Assert.Empty(GameManager.GameDataIn.Item);
    }

    private static byte[] Utf8(string text) => System.Text.Encoding.UTF8.GetBytes(text);

    /// <summary>
    /// Puts one raw byte between two encoded texts, since encoding a string cannot yield an invalid
    /// byte. In the Mission case 22 one-byte characters and two of three bytes come before it, so
    /// 22 + 6 = 28 is the reported offset.
    /// </summary>
    private static byte[] WithByte(string before, byte bad, string after) =>
        Utf8(before).Append(bad).Concat(Utf8(after)).ToArray();

    /// <summary>One row for each way a table's text can be broken, in tables the content check reads only in passing.</summary>
    public static TheoryData<string, byte[], string> BrokenTexts => new()
    {
        { "Data/Mission", WithByte("[{\"Name\":\"甲\"},{\"Name\":\"乙", 0xFF, "\"}]"), "Data/Mission row 1: the text is not UTF-8 (byte 28)" },
        { "Data/Feelings", Utf8("[{\"Name\":\"王大婶\"}] ,{\"Name\":\"乙\"}"), "Data/Feelings: text after the table (after row 0, line 1, position " },
        { "Data/NormalDialog", Utf8("[{\"Name\":\"甲\"},null]"), "Data/NormalDialog row 1: the row is null" },
        { "Data/Item", Utf8("[{\"Name\":\"丹\"},{\"Name\":null}]"), "Data/Item row 1: the row has no Name" },
        { "Data/LiLian", Utf8("[{\"PlayerLevel\":1}]"), "Data/LiLian row 0: the row has no Name" },
        { "Data/Achievement", Utf8("[{\"Name\":\"甲\"},{\"Name\":\"甲\"}]"), "Data/Achievement row 1 '甲': duplicate name (first at row 0)" },
        { "Data/NormalTalk", Utf8("{\"甲\":[\"好\"],\"甲\":[\"坏\"]}"), "Data/NormalTalk row 1 '甲': duplicate name (first at row 0)" },
        { "Data/BattleMap", Utf8("{\"野外\":[\"大地图\"],\"室内\":null}"), "Data/BattleMap row 1 '室内': the row is null" },
        { "Data/Npc", Utf8("[{\"Name\":\"甲\"},{\"Name\":\"乙\",\"Level\":123456789012345678901234567890}]"), "Data/Npc row 1: JSON integer 123456789012345678901234567890 is too large" },
        { "Data/Pet", Utf8("[{\"Name\":\"甲\",\"Hp\":1e400}]"), "Data/Pet row 0: Infinity is not a number a file can hold" },
        { "Data/Pet", Utf8("[{\"Name\":\"甲\",\"School\":123456789012345678901234567890}]"), "Data/Pet row 0: Error converting value 123456789012345678901234567890" },
        { "Data/Trades", Utf8("[{\"Name\":\"甲\",\"Multi\":\"Infinity\"}]"), "Data/Trades row 0: Infinity is not a number a file can hold" },
        { "Data/Item", Utf8("[{\"Name\":\"丹\"},{\"Name\":\"药\"},{\"Name\":\"丸\",\"EffectData\":[null]}]"), "Data/Item row 2 '丸': EffectData[0]: a null entry" },
        { "Data/Skill", Utf8("[{\"Name\":\"拳\",\"State\":[{\"Name\":\"晕眩\"},null]}]"), "Data/Skill row 0 '拳': State[1]: a null entry" },
        { "Data/Trades", Utf8("[{\"Name\":\"甲\",\"Slots\":[null]}]"), "Data/Trades row 0 '甲': Slots[0]: a null entry" },
    };

    [Theory]
    [MemberData(nameof(BrokenTexts))]
    public void Every_table_refuses_a_broken_text_and_keeps_the_tables_it_had(string table, byte[] bytes, string message)
    {
        var files = TableFiles.Install();
        var root = NewRoot();
        Assert.True(root.InitializeData(), root.DataError);
        // Taken after a good load, so there is something to lose. The dictionaries compare by
        // reference, so the equality check below shows that the failed load did not put new ones
        // in their place.
        var before = (GameManager.GameDataIn, GameManager.ItemNameDict, GameManager.EquipNameDict, GameManager.BuffDict);

        files.SetBytes(table, bytes);
        ExpectErrors(1);
        Assert.False(root.InitializeData());
        Assert.StartsWith(message, root.DataError);
        Assert.StartsWith(message, Log.Errors.Single().Message);
        Assert.Equal(before, (GameManager.GameDataIn, GameManager.ItemNameDict, GameManager.EquipNameDict, GameManager.BuffDict));
        // Same references could still have been emptied; finding a dialog shows that the kept data
        // still has its rows.
        Assert.NotNull(GameManager.GameDataIn.GetNormalDialog("王大婶家常"));
    }

    [Fact]
    public void A_byte_order_mark_before_a_table_is_passed_over()
    {
        var files = TableFiles.Install();
        // EF BB BF is the UTF-8 byte order mark. If it were treated as part of the JSON, the
        // parser would meet it before the opening bracket.
        files.SetBytes("Data/Item", new byte[] { 0xEF, 0xBB, 0xBF }.Concat(Utf8(Items(ItemRow("丹")))).ToArray());
        var root = NewRoot();
        Assert.True(root.InitializeData(), root.DataError);
        Assert.Equal(new[] { "丹" }, GameManager.ItemNameDict.Keys);
    }

    [Fact]
    public void A_missing_table_is_a_data_error()
    {
        // Removing the entry makes the resource itself absent, a different error from a table
        // whose text is null.
        TableFiles.Install().Remove("Data/BattleMap");
        ExpectErrors(1);
        var root = NewRoot();
        Assert.False(root.InitializeData());
        Assert.Equal("Data/BattleMap: the resource is missing", root.DataError);
    }

    [Fact]
    public void Reading_the_tables_again_does_not_duplicate_prefilled_lists()
    {
        var root = NewRoot();
        Assert.True(root.InitializeData());
        // Json.NET by default adds to a list that a constructor has already filled, so each read
        // or copy could make SkillList longer. The count is taken after the first load and must be
        // the same after the second load and in the copy from NewT.
        int skills = GameManager.GameDataIn.Character.SkillList.Count;
        Assert.True(root.InitializeData());
        Assert.Equal(skills, GameManager.GameDataIn.Character.SkillList.Count);
        var copy = UtilityHelper.NewT(GameManager.GameDataIn.Character);
        Assert.Equal(skills, copy.SkillList.Count);
        Assert.Equal(GameManager.GameDataIn.Character.Hp, copy.Hp);
    }
}
