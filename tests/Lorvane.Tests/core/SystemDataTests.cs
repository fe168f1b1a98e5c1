/*
 * Tests the settings record kept in System.json, which uses the same enciphered format as the game
 * slots. LoadSystem is tried with no file, with a partial file and with damaged ones, and has to
 * return a usable record each time. SaveSystem is checked for a full round trip and for a write
 * that fails midway. Records are compared as JSON text, so each serialized setting takes part.
 */
using System.Text;
using Lorvane.Platform;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Core;

public class SystemDataTests : GameTest
{
    public SystemDataTests() => _ = Host.Files.PersistentDataPath;

    /// <summary>
    /// Put together here from the folder and the name, so that the test of GetSavePath has an
    /// independent value to compare with.
    /// </summary>
    private string FilePath => Path.Combine(DataPath, "System.json");

    /// <summary>
    /// Fails if any serialized setting other than the music volume differs from a new record,
    /// including settings added later.
    /// </summary>
    private static void AssertDefaultsBut(SystemData data, int musicVolume)
    {
        var expected = new SystemData { MusicVolume = musicVolume };
        Assert.Equal(UtilityHelper.Serialize(expected), UtilityHelper.Serialize(data));
    }

    [Fact]
    public void No_settings_file_gives_the_defaults()
    {
        var data = SystemData.LoadSystem();
        Assert.Equal((6, 6, 2), (data.MusicVolume, data.AudioVolume, data.BattleSpeed));
        Assert.True(data.IsAutoSave && data.ShowItemIcon && data.IsFullScreen && data.IsSideInfoLeft);
        Assert.False(data.AutoBattle || data.IsShowMission || data.ShowBackground);
        Assert.Equal(0, data.ItemSortType + data.EquipSortType + data.EquipOtherSortType + data.SkillSortType
                        + data.GongFaSortType + data.ScreenWidth + data.ScreenHeight + data.InteractType
                        + data.BattleItemType + data.BattleNumType + data.NpcIconType);
        Assert.Empty(data.UnlockAchievements);
        Assert.Empty(data.AchievementSaves);
        // Loading must not create the file; only saving does.
        Assert.False(File.Exists(FilePath));
    }

    [Fact]
    public void A_file_with_only_the_music_volume_keeps_every_other_default()
    {
        // The key "Gone" belongs to no member and has to be passed over, as in a file from a
        // version with other settings.
        File.WriteAllText(FilePath, UtilityHelper.AESEncrypt("{\"MusicVolume\":3,\"Gone\":true}"), new UTF8Encoding(true));
        AssertDefaultsBut(SystemData.LoadSystem(), musicVolume: 3);
    }

    /// <summary>
    /// The prefix "enciphered:" marks rows whose remainder is enciphered first, so that the fault
    /// lies in the JSON and not in the cipher text. In the last row a valid volume of 3 comes
    /// before the bad value, yet the expected volume is the default 6: a record that was half read
    /// is dropped as a whole.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not base64 at all")]
    [InlineData("AAAAAAAAAAAAAAAAAAAAAA==")]
    [InlineData("enciphered:not json")]
    [InlineData("enciphered:")]
    [InlineData("enciphered:null")]
    [InlineData("enciphered:{\"MusicVolume\":\"loud\"}")]
    [InlineData("enciphered:{\"MusicVolume\":1e400}")]
    [InlineData("enciphered:{\"MusicVolume\":3,\"AchievementSaves\":{\"烹饪\":NaN}}")]
    public void A_damaged_settings_file_gives_the_defaults(string content)
    {
        if (content.StartsWith("enciphered:")) content = UtilityHelper.AESEncrypt(content["enciphered:".Length..]);
        File.WriteAllText(FilePath, content, new UTF8Encoding(true));
        using var lines = new LogLines();

        AssertDefaultsBut(SystemData.LoadSystem(), musicVolume: 6);

        // Log lines must not quote the file's contents. The second word also rules out any message
        // that includes the full file name, since that ends in json.
        Assert.DoesNotContain(lines.Messages, l => l.Contains("loud") || l.Contains("json"));
    }

    [Fact]
    public void Saving_writes_the_whole_record_with_the_achievements_in_the_slot_format()
    {
        var data = new SystemData { BattleSpeed = 3, IsAutoSave = false, NpcIconType = 1 };
        data.UnlockAchievements.Add(new AchievementSave { Id = 9, IsRewarded = true });
        data.AchievementSaves["烹饪"] = 4;

        Assert.True(data.SaveSystem());

        Assert.Equal(FilePath, SystemData.GetSavePath);
        Assert.Equal(new byte[] { 0xEF, 0xBB, 0xBF }, File.ReadAllBytes(FilePath)[..3]);
        Assert.Equal(UtilityHelper.Serialize(data), UtilityHelper.Serialize(SystemData.LoadSystem()));
        // After the write, the settings file is alone in the folder, with no temporary file left
        // beside it.
        Assert.Equal(new[] { "System.json" }, Directory.GetFiles(DataPath).Select(Path.GetFileName));
    }

    [Fact]
    public void The_document_ends_with_the_two_achievement_properties()
    {
        // Fixes the order of the members at both ends of the document. A setting added after
        // NpcIconType would break the second check.
        string json = UtilityHelper.Serialize(new SystemData());
        Assert.StartsWith("{\"MusicVolume\":6,\"AudioVolume\":6,", json);
        Assert.EndsWith(",\"NpcIconType\":0,\"UnlockAchievements\":[],\"AchievementSaves\":{}}", json);
    }

    [Fact]
    public void A_failed_settings_write_is_reported_and_keeps_the_old_file()
    {
        new SystemData { MusicVolume = 2 }.SaveSystem();
        // The hook makes the write fail just before the new file takes the old one's place. It is
        // static, so it has to be cleared in the finally block, or later tests that save would
        // fail too.
        SafeFile.BeforeReplace = (_, _) => throw new IOException("disk full");
        try
        {
            // The failure reaches the caller as false and as one logged error, not as an
            // exception.
            ExpectErrors(1);
            Assert.False(new SystemData { MusicVolume = 9 }.SaveSystem());
        }
        finally
        {
            SafeFile.BeforeReplace = null;
        }
        // The first value, 2, is still there, which shows that the old file is not touched until
        // the replacing step.
        Assert.Equal(2, SystemData.LoadSystem().MusicVolume);
    }
}
