/*
 * Runs saves and settings against a host that, because FilesInMemory is true, keeps its data files
 * in MemoryDataFiles. Each test looks at both sides: the held store must have the file, and the
 * real disk must not. One test follows the settings through a won battle, a save and a load; the
 * other follows a save slot until it is deleted.
 */
using Lorvane.Platform;

namespace Lorvane.Tests.Battle;

/// <summary>A headless run whose host holds the saves and settings in memory: the disk is never touched.</summary>
public class HeldFilesBattleTests : BattleTest
{
    protected override bool FilesInMemory => true;

    [Fact]
    public void A_won_battles_settings_write_lands_in_memory_and_is_read_back()
    {
        GameManager.SystemData.AutoBattle = true;
        Player.Attack = 200;
        Seed(41);
        var battle = new BattleEngine();
        Assert.True(battle.BattleInit(true, BattleType.Null, new List<string> { "拦路强盗", "拦路强盗" }, null, null, null, null, null, null));
        Assert.Equal(BattleState.SUCCESS, BattleRunner.Run(battle, AutoPolicy.Instance).State);

        var held = Assert.IsType<MemoryDataFiles>(Host.Files.DataFiles);
        // The store lists full paths, so the settings path is made absolute before the comparison.
        Assert.Contains(Path.GetFullPath(SystemData.GetSavePath), held.Paths);
        Assert.False(File.Exists(SystemData.GetSavePath));
        // The data folder may exist, but then it has to be empty.
        Assert.False(Directory.Exists(DataPath) && Directory.EnumerateFileSystemEntries(DataPath).Any());

        GameManager.SystemData.BattleSpeed = 3;
        Assert.True(GameManager.SystemData.SaveSystem());
        var read = SystemData.LoadSystem();
        Assert.Equal(3, read.BattleSpeed);
        // Set before the battle and not touched since, so it shows that the whole settings object
        // came back, not just the changed speed.
        Assert.True(read.AutoBattle);
        Assert.Equal(GameManager.SystemData.AchievementSaves, read.AchievementSaves);
    }

    [Fact]
    public void A_slot_is_held_in_memory_read_back_and_deleted_there()
    {
        Player.Name = "少侠";
        Assert.Equal(SaveFileStatus.Ok, SaveFile.Write("档1", new SystemData { BattleSpeed = 1 }));
        Assert.True(GameManager.HaveSave("档1"));
        Assert.False(File.Exists(GameManager.FullSavePath("档1")));
        Assert.Equal(SaveFileStatus.Ok, SaveFile.Read("档1", out string? text));
        Assert.Equal(1, UtilityHelper.Deserialize<SystemData>(text!)!.BattleSpeed);

        // Deletes from the store directly, past SaveFile; both HaveSave and Read must notice it at
        // once.
        Host.Files.DataFiles.Delete(GameManager.FullSavePath("档1"));
        Assert.False(GameManager.HaveSave("档1"));
        Assert.Equal(SaveFileStatus.Missing, SaveFile.Read("档1", out _));
    }
}
