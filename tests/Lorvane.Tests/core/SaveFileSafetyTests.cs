/*
 * Damages, swaps or blocks a slot's file and checks that saving and loading answer with a status
 * while the running game and the last good file stay as they were. Most tests write a slot with
 * SaveGood or by hand, alter it on disk and pass it to AssertLoadFails. Others set
 * SafeFile.BeforeReplace or the key's environment variable to disturb the writing itself. Both the
 * hook and the key are static state, so Dispose resets them before the next test.
 */
using System.Text;
using Lorvane.Platform;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Core;

public class SaveFileSafetyTests : GameTest
{
    private const string Slot = "档5";
    /// <summary>
    /// Put into LoadStr before each test. Finding it there after a failed load shows that the load
    /// did not overwrite it.
    /// </summary>
    private const string Before = "the text of the game running before";
    private readonly GameManager root;
    private readonly LogLines logged = new();
    private readonly ToldLines told = new();

    public SaveFileSafetyTests()
    {
        GameScenes.Register();
        _ = Host.Files.PersistentDataPath;
        root = new Node("GameManager").AddBehaviour<GameManager>();
        GameManager.LoadStr = Before;
    }

    public override void Dispose()
    {
        // A hook left behind would go on throwing in the saves of later tests.
        SafeFile.BeforeReplace = null;
        SaveKey.Reset();
        logged.Dispose();
        told.Dispose();
        base.Dispose();
    }

    private string SlotPath => Path.Combine(DataPath, Slot + ".json");

    /// <summary>
    /// Writes a valid slot through the game's own save and returns its bytes, to be damaged or
    /// compared. The arena number marks which save a file holds.
    /// </summary>
    private byte[] SaveGood(int arena = 1)
    {
        GameManager.SaveDataRT.Arena = arena;
        Assert.Equal(SaveFileStatus.Ok, root.SaveGame(Slot, false, false));
        return File.ReadAllBytes(SlotPath);
    }

    /// <summary>
    /// A refused load logs one error, leaves LoadStr alone and starts no scene change. Callers
    /// allow two statuses where the damage may either stop the deciphering or let through a text
    /// that is no save.
    /// </summary>
    private void AssertLoadFails(params SaveFileStatus[] allowed)
    {
        ExpectErrors(1);
        var status = GameManager.LoadGame(Slot);
        Assert.Contains(status, allowed);
        Assert.Equal(Before, GameManager.LoadStr);
        Assert.False(SceneManager.IsLoading);
    }

    /// <summary>
    /// Zero or more is the number of bytes kept from the start; a negative number is counted back
    /// from the middle, so -1 keeps 499 bytes of 1000.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(10)]
    [InlineData(-1)]
    [InlineData(-2)]
    public void A_truncated_slot_is_a_clear_failure(int keep)
    {
        byte[] good = SaveGood();
        File.WriteAllBytes(SlotPath, good[..(keep >= 0 ? keep : good.Length / 2 + keep)]);
        AssertLoadFails(SaveFileStatus.Unreadable, SaveFileStatus.NotASave);
    }

    /// <summary>
    /// The position is a share of the length plus 3, held to the last byte: in 1000 bytes, 0.0 hits
    /// index 3, 0.5 hits 503, and 1.0 gives 1003 and is cut to 999. The XOR flips exactly one bit.
    /// </summary>
    [Theory]
    [InlineData(0.0, 0x01)]
    [InlineData(0.0, 0x40)]
    [InlineData(0.5, 0x02)]
    [InlineData(0.5, 0x20)]
    [InlineData(0.9, 0x04)]
    [InlineData(1.0, 0x01)]
    public void A_bit_flipped_slot_is_a_clear_failure(double where, int bit)
    {
        byte[] bytes = SaveGood();
        int at = Math.Min((int)(where * bytes.Length) + 3, bytes.Length - 1);
        bytes[at] ^= (byte)bit;
        File.WriteAllBytes(SlotPath, bytes);
        AssertLoadFails(SaveFileStatus.Unreadable, SaveFileStatus.NotASave);
    }

    /// <summary>
    /// The seed fixes the content and also the size, 64 bytes times the seed. The sizes are
    /// multiples of the 16-byte AES block, so a wrong length alone does not explain the refusal.
    /// The Base64 rows get past the decoding and have to fail at the deciphering.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, true)]
    public void A_random_slot_is_a_clear_failure(int seed, bool asBase64)
    {
        var random = new Random(seed);
        byte[] bytes = new byte[64 * seed];
        random.NextBytes(bytes);
        if (asBase64) File.WriteAllText(SlotPath, Convert.ToBase64String(bytes), new UTF8Encoding(true));
        else File.WriteAllBytes(SlotPath, bytes);
        AssertLoadFails(SaveFileStatus.Unreadable);
    }

    /// <summary>
    /// The text is enciphered properly, so reading succeeds and only the content can be refused;
    /// hence NotASave is the one status allowed. 秘密 marks the rows whose content must not turn up
    /// in the log.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("null")]
    [InlineData("[1,2]")]
    [InlineData("秘密内容，不是存档")]
    [InlineData("{\"Arena\":\"秘密\"}")]
    [InlineData("{\"Character\":\"秘密\"}")]
    public void A_deciphered_text_that_is_no_save_stops_the_load_without_showing_the_text(string text)
    {
        File.WriteAllText(SlotPath, UtilityHelper.AESEncrypt(text), new UTF8Encoding(true));
        AssertLoadFails(SaveFileStatus.NotASave);
        Assert.DoesNotContain(logged.Messages, line => line.Contains("秘密"));
    }

    /// <summary>
    /// 1e400 is beyond double and 1e39 beyond float, whose largest value is about 3.4e38. The other
    /// rows write NaN or an infinity, bare or in quotes, at the top level or inside a person, a pet
    /// or a trade.
    /// </summary>
    [Theory]
    [InlineData("{\"PlayTotalTime\":1e400}")]
    [InlineData("{\"Version\":NaN}")]
    [InlineData("{\"PlayTotalTime\":\"Infinity\"}")]
    [InlineData("{\"Trades\":[{\"Name\":\"王大婶\",\"Multi\":1e39}]}")]
    [InlineData("{\"Character\":{\"Hplimit\":Infinity,\"Hp\":5}}")]
    [InlineData("{\"Npc\":[{\"Name\":\"甲\",\"Attack\":\"-Infinity\"}]}")]
    [InlineData("{\"Pet\":[{\"Name\":\"乙\",\"Crit\":NaN}]}")]
    public void A_slot_holding_a_number_no_save_can_hold_is_refused_and_the_game_goes_on(string text)
    {
        var running = GameManager.SaveDataRT;
        File.WriteAllText(SlotPath, UtilityHelper.AESEncrypt(text), new UTF8Encoding(true));
        AssertLoadFails(SaveFileStatus.NotASave);
        // The very same object, not an equal one: a refused slot must not replace the running
        // game.
        Assert.Same(running, GameManager.SaveDataRT);
    }

    /// <summary>
    /// Each row spoils one of the two numbers and leaves the other valid, so each has to be caught
    /// by itself.
    /// </summary>
    [Theory]
    [InlineData(float.PositiveInfinity, 1.0)]
    [InlineData(float.NaN, 1.0)]
    [InlineData(0f, double.PositiveInfinity)]
    [InlineData(0f, double.NaN)]
    public void A_game_holding_a_number_no_save_can_hold_is_not_written_and_the_old_slot_stays(float playTime, double acceptTime)
    {
        byte[] old = SaveGood(arena: 1);
        GameManager.SaveDataRT.PlayTotalTime = playTime;
        // A person's numbers can no longer hold one; a mission's play-time stamp still can.
        GameManager.SaveDataRT.Mission.Add(new MissionSave { Name = "甲", AcceptTime = acceptTime });
        ExpectErrors(1);

        Assert.Equal(SaveFileStatus.WriteFailed, root.SaveGame(Slot, false, false));

        // The same bytes, and no second file in the folder: the refused save neither touched the
        // slot nor left a temporary file.
        Assert.Equal(old, File.ReadAllBytes(SlotPath));
        Assert.Equal(new[] { Slot + ".json" }, Directory.GetFiles(DataPath).Select(Path.GetFileName));
        Assert.Contains("is not a number a file can hold", Log.Errors.Single().Message);
    }

    [Fact]
    public void The_log_file_names_each_save_and_load_with_its_slot_and_result()
    {
        var written = new List<string>();
        void Keep(LogEntry e) => written.Add(e.Message);
        // The event is static, so the handler is a named function that the finally block can take
        // off again.
        Log.Written += Keep;
        try
        {
            SaveGood();
            GameManager.LoadGame(Slot);
            GameManager.LoadGame("档9");
        }
        finally
        {
            Log.Written -= Keep;
        }
        Assert.Contains($"save into '{Slot}': Ok", written);
        Assert.Contains($"load of '{Slot}': Ok", written);
        Assert.Contains("load of '档9': Missing", written);
    }

    /// <summary>
    /// The hook runs when the temporary file is complete but the slot not yet replaced. Throwing
    /// there must give WriteFailed, leave arena 1 in the slot, remove the temporary file and show
    /// the player no notice.
    /// </summary>
    [Fact]
    public void A_failed_replace_leaves_the_previous_slot_readable_and_no_temporary_file()
    {
        SaveGood(arena: 1);
        SafeFile.BeforeReplace = (temp, _) =>
        {
            Assert.True(File.Exists(temp));
            throw new IOException("simulated crash before the replace");
        };
        ExpectErrors(1);
        GameManager.SaveDataRT.Arena = 2;

        Assert.Equal(SaveFileStatus.WriteFailed, root.SaveGame(Slot, true, true));

        SafeFile.BeforeReplace = null;
        Assert.Equal(SaveFileStatus.Ok, GameManager.LoadGame(Slot));
        Assert.Equal(1, UtilityHelper.Deserialize<SaveData>(GameManager.LoadStr!).Arena);
        Assert.Equal(new[] { Slot + ".json" }, Directory.GetFiles(DataPath).Select(Path.GetFileName));
        Assert.DoesNotContain(told.Entries, t => t.Kind == ToldKind.Notice);
    }

    /// <summary>
    /// Leftovers are matched by the name of the file being written: the one of 档5 goes, the one of
    /// 档6 stays. The names are sorted because the folder listing has no promised order.
    /// </summary>
    [Fact]
    public void A_temporary_file_left_by_a_killed_write_is_cleared_by_the_next_write_of_that_file()
    {
        File.WriteAllText(SlotPath + ".0123.tmp", "half");
        File.WriteAllText(Path.Combine(DataPath, "档6.json.0123.tmp"), "another slot's");
        SaveGood();
        Assert.Equal(new[] { "档5.json", "档6.json.0123.tmp" }, Directory.GetFiles(DataPath).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void A_slot_written_with_another_key_is_unreadable_with_the_built_in_one()
    {
        // The variable is set before Reset, so the key is taken from it at the next use. Arena 7
        // comes back under that key, which shows that the slot itself is good.
        Environment.SetEnvironmentVariable(SaveKey.VariableName, "another-key-of-32-ascii-chars-!!");
        try
        {
            SaveKey.Reset();
            SaveGood(arena: 7);
            string text = UtilityHelper.AESDecrypt(UtilityHelper.LoadTxt(SlotPath));
            Assert.Equal(7, UtilityHelper.Deserialize<SaveData>(text).Arena);
        }
        finally
        {
            // The variable is removed and the key reset before the last load, which then meets a
            // file written with a different key. Such a file may fail to decipher or give a text
            // that is no save, so both statuses are allowed.
            Environment.SetEnvironmentVariable(SaveKey.VariableName, null);
            SaveKey.Reset();
        }
        AssertLoadFails(SaveFileStatus.Unreadable, SaveFileStatus.NotASave);
    }
}
