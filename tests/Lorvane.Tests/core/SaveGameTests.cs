/*
 * Tests saving and loading of game slots, from the live state down to the bytes on disk. A test
 * sets the static GameManager.SaveDataRT, saves it through root, and reads the slot back with
 * ReadSlot, with LoadGame or as raw bytes. Other tests fix the member order and defaults of the
 * document, the names that may become paths, and the agreement of the quick enciphering routines
 * with the plain ones. GameManager keeps its state in static members, so the constructor prepares
 * them for each test.
 */
using System.Text;
using Lorvane.Platform;
using Lorvane.Tests.Support;
using Newtonsoft.Json.Linq;

namespace Lorvane.Tests.Core;

public class SaveGameTests : GameTest
{
    private readonly GameManager root;

    public SaveGameTests()
    {
        // Loading a slot asks for the main scene, so the scenes are registered before any test can
        // load.
        GameScenes.Register();
        // The value is thrown away: the property is read only for what reading it sets off.
        _ = Host.Files.PersistentDataPath;
        root = new Node("GameManager").AddBehaviour<GameManager>();
        // LoadStr is static and would carry over from an earlier test. The missing-slot test
        // relies on it starting as null.
        GameManager.LoadStr = null;
    }

    /// <summary>
    /// Undoes a save step by step: path, file text, deciphering, then JSON. It goes round LoadGame,
    /// so it neither sets LoadStr nor starts a scene change. The name must be one that FullSavePath
    /// accepts, or that call throws.
    /// </summary>
    private static SaveData ReadSlot(string name) =>
        UtilityHelper.Deserialize<SaveData>(UtilityHelper.AESDecrypt(UtilityHelper.LoadTxt(GameManager.FullSavePath(name))));

    [Fact]
    public void A_saved_game_reads_back_equal_from_a_bom_and_one_line_of_base64()
    {
        GameManager.SaveDataRT = SaveFixtures.Full();
        // A fixed clock makes the stamped save time predictable to the tick.
        Host.Clock.LocalNowTicks = new DateTime(2026, 3, 4, 5, 6, 7).Ticks;

        Assert.Equal(SaveFileStatus.Ok, root.SaveGame("档3", false, false));

        // SaveGame writes the time and version into the live object too, not just into the file.
        // That is why the comparison of the two documents below can cover them.
        Assert.Equal(new DateTime(2026, 3, 4, 5, 6, 7).Ticks, GameManager.SaveDataRT.SaveTime);
        Assert.Equal(GameManager.GameVersion, GameManager.SaveDataRT.Version);
        // Comparing the JSON texts covers each serialized member, nested ones included, without
        // needing equality on the record types.
        Assert.Equal(UtilityHelper.Serialize(GameManager.SaveDataRT), UtilityHelper.Serialize(ReadSlot("档3")));
        byte[] bytes = File.ReadAllBytes(Path.Combine(DataPath, "档3.json"));
        // These three bytes are the UTF-8 byte order mark. They are cut off before the rest is
        // read as base64.
        Assert.Equal(new byte[] { 0xEF, 0xBB, 0xBF }, bytes[..3]);
        string line = Encoding.ASCII.GetString(bytes[3..]);
        Assert.Matches("^[A-Za-z0-9+/]+={0,2}$", line);
        // AES in whole blocks yields a multiple of 16 bytes, so any remainder means that the text
        // was cut or padded wrongly.
        Assert.Equal(0, Convert.FromBase64String(line).Length % 16);
    }

    [Fact]
    public void The_document_lists_every_member_in_declared_order_with_market_depot_num_last()
    {
        var keys = JObject.Parse(UtilityHelper.Serialize(new SaveData())).Properties().Select(p => p.Name).ToList();
        // Adding or removing a serialized member changes this count, and a new member must also
        // leave MarketDepotNum in last place.
        Assert.Equal(74, keys.Count);
        Assert.Equal(new[] { "PetMissions", "PetXiuLians", "PetXiuLianTrainer" }, keys.Take(3));
        Assert.Equal(new[] { "Time", "MarketGoods", "MarketDepots", "MarketDepotNum" }, keys.TakeLast(4));
        Assert.Equal(keys.IndexOf("Statistics") + 1, keys.IndexOf("PetAssociationExp"));
    }

    [Fact]
    public void A_new_game_has_the_new_game_values()
    {
        var data = new SaveData();
        Assert.Equal((2, 20, 30, -1, -1, 50, -1), (data.PetXiuLianUnlockCount, data.PetXiuLianExp, data.PetXiuLianSpeed,
            data.NewUserStep, data.NewsRefreshDay, data.MarketDepotNum, data.LiLian.LiLianCurrentMission));
        Assert.Equal(("", "", "", ""), (data.ShovelName, data.RodName, data.SceneName, data.OldSceneName));
        // These two start as null, unlike the scene and tool names above, which start as empty
        // text. The document shows the difference.
        Assert.Null(data.SaveName);
        Assert.Null(data.SaveDescription);
        Assert.Equal(new TimeData(0, 0), data.Time);
    }

    [Fact]
    public void Saving_twice_keeps_one_file_with_the_second_state()
    {
        GameManager.SaveDataRT.Arena = 1;
        root.SaveGame(GameManager.QuickSaveSlot, false, false);
        GameManager.SaveDataRT.Arena = 2;
        root.SaveGame(GameManager.QuickSaveSlot, false, false);

        Assert.Equal(2, ReadSlot(GameManager.QuickSaveSlot).Arena);
        // The trailing star also finds files whose names merely begin with the slot name, so a
        // leftover temporary or backup copy beside the save would fail the test.
        Assert.Equal(new[] { "快速存档.json" }, Directory.GetFiles(DataPath, "快速存档*").Select(Path.GetFileName));
    }

    [Fact]
    public void An_older_document_keeps_the_defaults_of_later_members_and_passes_over_unknown_keys()
    {
        // The unknown key holds an object with an array inside, so the reader has to pass over the
        // whole nested value to reach SceneName after it. Members absent from the text keep what
        // the constructor gave them, such as 30 for PetXiuLianSpeed.
        var data = UtilityHelper.Deserialize<SaveData>(
            "{\"PetXiuLianExp\":25,\"Removed\":{\"x\":[1,2]},\"SceneName\":\"木屋\",\"Arena\":3,\"MarketDepotNum\":500}");
        Assert.Equal((25, "木屋", 3, 0L, 0, -1, 30), (data.PetXiuLianExp, data.SceneName, data.Arena, data.Qiandao,
            data.Qiandaotimes, data.NewsRefreshDay, data.PetXiuLianSpeed));
        // The text says 500 but the member reads 400, so a value above the limit is lowered and
        // not refused.
        Assert.Equal(400, data.MarketDepotNum);
    }

    [Theory]
    [InlineData(false, false, null, null)]
    [InlineData(true, true, ToldKind.Notice, "保存存档:档1")]
    [InlineData(true, false, ToldKind.Message, "存档[档1]已保存。")]
    public void Saving_tells_the_player_only_when_asked(bool show, bool isInfo, ToldKind? kind, string? text)
    {
        using var lines = new LogLines();
        using var told = new ToldLines();
        // show decides whether the player hears of the save at all. isInfo then picks the form:
        // true gives a notice, false a message with different wording.
        root.SaveGame("档1", show, isInfo);
        Assert.Equal(kind is { } k ? new[] { new Told(k, text!) } : Array.Empty<Told>(), told.Entries);
        // Nothing else is logged: the log holds the save with its slot and result, and what the player was told.
        Assert.Equal(told.Entries.Select(t => t.ToString()).Prepend("save into '档1': Ok"), lines.Messages);
    }

    [Theory]
    [InlineData("档11")]
    [InlineData("../档1")]
    [InlineData("档1/../../x")]
    [InlineData("/tmp/档1")]
    [InlineData("")]
    [InlineData("system")]
    [InlineData("自动存档 ")]
    public void Names_other_than_the_slots_and_the_settings_never_become_paths(string name)
    {
        // The rows mix path forms with near misses: a number past the last slot, a different
        // letter case and a trailing space. Names must match exactly, without trimming or case
        // folding. FullSavePath throws on a bad name, while HaveSave just answers false.
        Assert.Throws<ArgumentException>(() => GameManager.FullSavePath(name));
        Assert.False(GameManager.HaveSave(name));
        // SaveGame and LoadGame each report one error and return a status instead of throwing,
        // which makes two.
        ExpectErrors(2);
        Assert.Equal(SaveFileStatus.InvalidName, root.SaveGame(name, false, false));
        Assert.Equal(SaveFileStatus.InvalidName, GameManager.LoadGame(name));
        Assert.Empty(Directory.GetFiles(DataPath));
    }

    [Fact]
    public void The_twelve_slots_and_the_settings_file_lie_in_the_data_folder()
    {
        Assert.Equal(12, GameManager.SlotNames.Count);
        // "System" is not among the slot names, yet FullSavePath accepts it, because the settings
        // file lies in the same folder.
        foreach (string name in GameManager.SlotNames.Append("System"))
            Assert.Equal(Path.Combine(DataPath, name + ".json"), GameManager.FullSavePath(name));
        Assert.False(GameManager.HaveSave("档10"));
        root.SaveGame("档10", false, false);
        Assert.True(GameManager.HaveSave("档10"));
    }

    [Fact]
    public void Saving_refuses_the_settings_file()
    {
        // FullSavePath would accept this name, so SaveGame needs a check of its own. Without it a
        // game could overwrite the settings.
        ExpectErrors(1);
        Assert.Equal(SaveFileStatus.InvalidName, root.SaveGame("System", false, false));
    }

    [Fact]
    public void The_empty_text_enciphers_to_one_block()
    {
        // Padding turns the empty text into one full block of 16 bytes, and 16 bytes make 24
        // base64 characters. Null is passed through as null, so it stays distinct from empty text.
        Assert.Equal(24, UtilityHelper.AESEncrypt("").Length);
        Assert.Equal("", UtilityHelper.AESDecrypt(UtilityHelper.AESEncrypt("")));
        Assert.Null(UtilityHelper.AESEncrypt(null));
        Assert.Null(UtilityHelper.AESDecrypt(null));
    }

    [Fact]
    public void The_quick_writer_and_reader_agree_with_the_plain_helpers()
    {
        var game = SaveFixtures.Full();
        string json = UtilityHelper.Serialize(game);
        // EncipherDocument goes from the object straight to the ASCII bytes of the base64 text,
        // without a byte order mark. Equal texts encipher to equal output, so the two routes can
        // be compared character by character.
        Assert.Equal(UtilityHelper.AESEncrypt(json), Encoding.ASCII.GetString(UtilityHelper.EncipherDocument(game)));
        string path = Path.Combine(DataPath, "档7.json");
        UtilityHelper.WriteTxt(UtilityHelper.AESEncrypt(json), path);
        // DecipherFile must cope with the file just as WriteTxt leaves it, and returns the JSON
        // text, not an object.
        Assert.Equal(json, UtilityHelper.DecipherFile(path));
    }

    /// <summary>Documents from a few bytes to many times the writer's first buffer, which grows by renting larger ones.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(60)]
    [InlineData(250)]
    [InlineData(20_000)]
    public void The_quick_writer_agrees_with_the_plain_helpers_at_every_size(int tags)
    {
        // With 0 tags the text is still a whole new-game document, not an empty one. The tag names
        // hold characters of several bytes, so larger documents also test text that crosses a
        // buffer's edge.
        var game = new SaveData();
        for (int i = 0; i < tags; i++) game.SpecialTags.Add(new StringToInt("剧情" + i, i));
        string json = UtilityHelper.Serialize(game);
        Assert.Equal(UtilityHelper.AESEncrypt(json), Encoding.ASCII.GetString(UtilityHelper.EncipherDocument(game)));
    }

    [Theory]
    [InlineData("\r\n", true)]
    [InlineData("\n", false)]
    public void A_slot_from_another_writer_with_line_breaks_or_no_mark_still_loads(string lineBreak, bool bom)
    {
        GameManager.SaveDataRT.Arena = 9;
        string base64 = UtilityHelper.AESEncrypt(UtilityHelper.Serialize(GameManager.SaveDataRT));
        // Cuts the base64 into lines of 76 characters and ends with a further line break. The
        // loader has to ignore these breaks and accept the file with or without the mark.
        string wrapped = string.Join(lineBreak, base64.Chunk(76).Select(c => new string(c))) + "\n";
        File.WriteAllText(Path.Combine(DataPath, "档8.json"), wrapped, new UTF8Encoding(bom));

        Assert.Equal(SaveFileStatus.Ok, GameManager.LoadGame("档8"));
        // LoadStr holds the deciphered JSON, ready to deserialize, not the file's base64.
        Assert.Equal(9, UtilityHelper.Deserialize<SaveData>(GameManager.LoadStr!).Arena);
    }

    [Fact]
    public void Loading_a_good_slot_carries_its_text_and_asks_for_the_main_scene()
    {
        GameManager.SaveDataRT.SceneName = "木屋";
        root.SaveGame("档2", false, false);

        Assert.Equal(SaveFileStatus.Ok, GameManager.LoadGame("档2"));

        Assert.Equal("木屋", UtilityHelper.Deserialize<SaveData>(GameManager.LoadStr!).SceneName);
        // LoadGame returns Ok as soon as the scene change is asked for. The change itself needs
        // the host to be stepped, so the active scene is checked only afterwards.
        Assert.True(SceneManager.IsLoading);
        Assert.True(Host.StepUntil(() => SceneManager.ActiveScene.Name == GameScenes.Main, 20));
    }

    [Fact]
    public void Loading_a_missing_slot_does_nothing()
    {
        // An empty slot is an ordinary result: no error is announced to the test, and neither the
        // carried text nor the scene changes.
        Assert.Equal(SaveFileStatus.Missing, GameManager.LoadGame("档4"));
        Assert.Null(GameManager.LoadStr);
        Assert.False(SceneManager.IsLoading);
    }
}
