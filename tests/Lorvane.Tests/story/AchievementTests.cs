/*
 * Checks how achievements are counted, unlocked, claimed and listed. Counts go into two places at
 * once: the running save, which ordinary achievements read, and the device settings, which
 * permanent ones read and which are written to a file. AddCondition raises a count, CheckCondition
 * then unlocks the rows whose goals are met, and GetAchievementReward pays an unlocked row. The
 * state is held in GameManager, so the base class loads it before each test and Table swaps in the
 * rows a test needs.
 */
using Lorvane.Tests.World;

namespace Lorvane.Tests.Story;

/// <summary>Achievements of the test's own over the starter tables, with the device settings in the test's data folder.</summary>
public abstract class AchievementTest : PersonTest
{
    protected AchievementTest()
    {
        // Load comes first because the player named on the next line belongs to the loaded game.
        Load();
        Player.Name = "阿青";
    }

    /// <summary>
    /// Each row pays 100 money, so the player's money tells how many rewards were granted. Without
    /// conditions the list stays empty.
    /// </summary>
    protected static AchievementData Row(int id, bool permanent, params (string Key, int Goal)[] conditions)
    {
        var row = new AchievementData { Id = id, Name = "成就" + id, Description = "描述" + id, IsPermanent = permanent, Reward = new MissionReward { Money = 100 } };
        foreach (var (key, goal) in conditions) row.Conditions.Add(new AchievementCondition { Key = key, Int1 = goal });
        return row;
    }

    /// <summary>
    /// The whole table is replaced, so CheckCondition looks at these rows alone.
    /// </summary>
    protected static void Table(params AchievementData[] rows) => GameManager.GameDataIn.Achievements = rows;

    /// <summary>Another save of the same device: a new running game, the settings kept.</summary>
    protected static void NewSave() => GameManager.SaveDataRT = new SaveData { Character = { Id = -99, Name = "阿紫" } };
}

public class AchievementProgressTests : AchievementTest
{
    /// <summary>
    /// The first two saves hold 60 and 40 defeats: together 100 for the permanent row, but never
    /// 100 in one save for the ordinary one. The third save reaches 100 by itself, and the device
    /// total is then 60 + 40 + 100 = 200.
    /// </summary>
    [Fact]
    public void A_permanent_count_adds_up_across_saves_and_an_ordinary_one_needs_it_in_one()
    {
        var permanent = Row(1, true, (AchievementData.DefeatKey, 100));
        var ordinary = Row(2, false, (AchievementData.DefeatKey, 100));
        Table(permanent, ordinary);
        AchievementData.AddCondition(AchievementData.DefeatKey, 60);
        AchievementData.CheckCondition();
        NewSave();
        AchievementData.AddCondition(AchievementData.DefeatKey, 40);
        AchievementData.CheckCondition();
        Assert.Equal((true, false), (AchievementData.IsComplete(permanent), AchievementData.IsComplete(ordinary)));
        NewSave();
        AchievementData.AddCondition(AchievementData.DefeatKey, 100);
        AchievementData.CheckCondition();
        Assert.True(AchievementData.IsComplete(ordinary));
        Assert.Equal(200, GameManager.SystemData.AchievementSaves[AchievementData.DefeatKey]);
    }

    [Fact]
    public void Every_count_reaches_the_settings_file_at_once_and_an_older_save_lowers_nothing_of_the_device()
    {
        var permanent = Row(1, true, (AchievementData.VictoryKey, 3));
        Table(permanent);
        // The copy is taken before any victory is counted, so putting it back later acts like
        // loading an earlier save.
        var older = UtilityHelper.NewT(GameManager.SaveDataRT);
        AchievementData.AddCondition(AchievementData.VictoryKey, 3);
        AchievementData.CheckCondition();
        // LoadSystem reads the settings file again, so these checks cover what was written and not
        // just what is in memory.
        var onFile = SystemData.LoadSystem();
        Assert.Equal(3, onFile.AchievementSaves[AchievementData.VictoryKey]);
        Assert.Equal(1, onFile.UnlockAchievements.Single().Id);

        GameManager.SaveDataRT = older;
        AchievementData.CheckCondition();
        // Checking with the older save must not pull the device count from 3 down to its own
        // missing one, nor copy the 3 into that save.
        Assert.Equal(3, GameManager.SystemData.AchievementSaves[AchievementData.VictoryKey]);
        Assert.True(AchievementData.IsComplete(permanent));
        Assert.False(GameManager.SaveDataRT.AchievementSaves.ContainsKey(AchievementData.VictoryKey));
    }

    [Fact]
    public void Deeds_counted_together_are_all_on_file_when_the_count_returns_and_a_key_twice_adds_up()
    {
        AchievementData.AddCondition(AchievementData.DefeatKey, 2);
        // A key given twice in one call is summed, not overwritten: victories become 1 + 1 = 2,
        // and defeats go from the earlier 2 to 5.
        AchievementData.AddConditions((AchievementData.DefeatKey, 3), (AchievementData.VictoryKey, 1), (AchievementData.VictoryKey, 1));
        var onFile = SystemData.LoadSystem().AchievementSaves;
        Assert.Equal((5, 2), (onFile[AchievementData.DefeatKey], onFile[AchievementData.VictoryKey]));
        var inSave = GameManager.SaveDataRT.AchievementSaves;
        Assert.Equal((5, 2), (inSave[AchievementData.DefeatKey], inSave[AchievementData.VictoryKey]));
    }

    /// <summary>
    /// All conditions must hold together: level 12 passes its goal of 10, but 4 of 5 victories keep
    /// the row locked. The progress text shows the real value even above the goal, hence 12/10.
    /// </summary>
    [Fact]
    public void A_level_above_its_goal_does_not_unlock_while_victories_fall_short_and_the_progress_reads_both()
    {
        var row = Row(1, false, (AchievementData.LevelKey, 10), (AchievementData.VictoryKey, 5));
        Table(row);
        Player.Level = 12;
        AchievementData.AddCondition(AchievementData.VictoryKey, 4);
        AchievementData.CheckCondition();
        Assert.False(AchievementData.IsComplete(row));
        Assert.Equal("(12/10)(4/5)", row.ProgressText());
        AchievementData.AddCondition(AchievementData.VictoryKey, 1);
        AchievementData.CheckCondition();
        Assert.True(AchievementData.IsComplete(row));
    }

    /// <summary>
    /// Fame comes from the player and the recipe count from the save's Cooks list, so neither needs
    /// AddCondition. Any other key is a counter, which reads 0 until it is raised.
    /// </summary>
    [Theory]
    [InlineData(AchievementData.FameKey, 30, "(30/30)", true)]
    [InlineData(AchievementData.CooksKey, 2, "(2/2)", true)]
    [InlineData(AchievementData.CooksKey, 3, "(2/3)", false)]
    [InlineData("烹饪", 1, "(0/1)", false)]
    public void The_read_keys_come_from_the_game_and_a_counter_never_raised_reads_0_and_fails(string key, int goal, string progress, bool unlocks)
    {
        var row = Row(1, false, (key, goal));
        Table(row);
        Player.Fame = 30;
        GameManager.SaveDataRT.Cooks.AddRange(new[] { "馒头", "桂花酒" });
        AchievementData.CheckCondition();
        Assert.Equal((progress, unlocks), (row.ProgressText(), AchievementData.IsComplete(row)));
    }

    /// <summary>
    /// A missing counter is not the same as a counter at 0: the text reads 0/0, yet the condition
    /// fails. An empty condition list does not count as met either.
    /// </summary>
    [Fact]
    public void A_counter_never_raised_fails_even_a_goal_of_0_and_a_row_without_conditions_never_unlocks()
    {
        var zero = Row(1, false, ("偷窃成功", 0));
        var none = Row(2, false);
        Table(zero, none);
        AchievementData.CheckCondition();
        Assert.False(AchievementData.IsComplete(zero) || AchievementData.IsComplete(none));
        Assert.Equal("(0/0)", zero.ProgressText());
    }

    [Fact]
    public void A_claim_grants_the_reward_once()
    {
        var row = Row(1, true, (AchievementData.VictoryKey, 1));
        Table(row);
        AchievementData.AddCondition(AchievementData.VictoryKey, 1);
        AchievementData.CheckCondition();
        // Unlocking pays nothing by itself; the money comes only with the claim.
        Assert.Equal(0, Player.Money);
        Assert.True(AchievementData.IsCanReward(row));
        AchievementData.GetAchievementReward(row);
        // The repeated claim must be ignored, so the money stays at 100 and not 200. The claimed
        // mark is also read back from the file, because the row is permanent.
        AchievementData.GetAchievementReward(row);
        Assert.Equal(100, Player.Money);
        Assert.False(AchievementData.IsCanReward(row));
        Assert.True(SystemData.LoadSystem().UnlockAchievements.Single().IsRewarded);
    }

    /// <summary>
    /// Callers may pass null, for example from a lookup that found nothing: it counts as neither
    /// complete nor claimable, and completing or claiming it does nothing.
    /// </summary>
    [Fact]
    public void No_achievement_is_never_complete_nor_claimable_and_changes_nothing()
    {
        AchievementData.CompleteAchievement(null);
        AchievementData.GetAchievementReward(null);
        Assert.False(AchievementData.IsComplete(null) || AchievementData.IsCanReward(null));
        Assert.Empty(GameManager.SaveDataRT.UnlockAchievements);
    }

    [Theory]
    [InlineData("成就2", new[] { 2 })]
    [InlineData("无此成就", new int[0])]
    public void Content_unlocks_the_first_row_of_a_name_without_granting_it(string name, int[] unlocked)
    {
        var twin = Row(3, false);
        // Ids 2 and 3 now share a name, and only the one that stands first in the table may be
        // unlocked.
        twin.Name = "成就2";
        Table(Row(1, false), Row(2, false), twin);
        // Unlocking by name needs no conditions to be met, and an unknown name is passed over
        // quietly.
        OtherMgr.CompleteAchievement(name);
        Assert.Equal(unlocked, GameManager.SaveDataRT.UnlockAchievements.Select(s => s.Id));
        Assert.All(GameManager.SaveDataRT.UnlockAchievements, s => Assert.False(s.IsRewarded));
        Assert.Equal(0, Player.Money);
    }

    [Fact]
    public void The_list_puts_the_claimable_first_then_the_locked_then_the_claimed_each_by_id()
    {
        var rows = Enumerable.Range(1, 6).Select(i => Row(i, false)).ToArray();
        Table(rows);
        foreach (int i in new[] { 5, 2, 6, 3 }) AchievementData.CompleteAchievement(rows[i - 1]);
        // Claiming 2 and 6 gives all three states: 5 and 3 can be claimed, 1 and 4 are locked, and
        // 2 and 6 are done.
        AchievementData.GetAchievementReward(rows[2 - 1]);
        AchievementData.GetAchievementReward(rows[6 - 1]);
        var shuffled = new[] { rows[3], rows[5], rows[0], rows[4], rows[1], rows[2] };
        Assert.Equal(new[] { 5, 3, 1, 4, 2, 6 }, AchievementData.SortForList(shuffled).Select(a => a.Id));
    }

    [Fact]
    public void Getting_a_row_by_id_finds_it_or_none()
    {
        Table(Row(4, false), Row(7, true));
        Assert.Equal("成就7", AchievementData.GetAchievementData(7)?.Name);
        Assert.Null(AchievementData.GetAchievementData(5));
    }
}
