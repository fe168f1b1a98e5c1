namespace Lorvane;

/// <summary>
/// Counting deeds and unlocking and claiming achievements. An ordinary achievement reads and keeps its
/// state in the save; a permanent one in the device settings, written at once so that it survives
/// without a save and is shared by every save of the device.
/// </summary>
public sealed partial class AchievementData
{
    /// <summary>Keys read from the game itself instead of a counter.</summary>
    public const string LevelKey = "等级", FameKey = "声望", CooksKey = "解锁食谱";

    /// <summary>The counters the game raises, with the three read keys the only condition keys that can ever hold.</summary>
    public static readonly IReadOnlyList<string> RaisedKeys = new[] { DefeatKey, VictoryKey, "打造", "炼药", "烹饪", "采药成功", "钓鱼成功", "偷窃成功", "偷窃失败" };

    /// <summary>Ending counters are "结局" and the ending's number.</summary>
    public const string EndingKeyPrefix = "结局";

    /// <summary>Raised by the battle result for a won battle: the number of enemies, and 1.</summary>
    public const string DefeatKey = "打败敌人", VictoryKey = "战斗胜利";

    public static bool IsReadKey(string? key) => key is LevelKey or FameKey or CooksKey;

    public static AchievementData? GetAchievementData(int id) =>
        Array.Find(GameManager.GameDataIn.Achievements ?? Array.Empty<AchievementData>(), a => a?.Id == id);

    /// <summary>Counts a deed in this save and on the device, and writes the settings file at once.</summary>
    public static void AddCondition(string key, int value) => AddConditions((key, value));

    /// <summary>
    /// Counts the deeds of one step (a won battle counts its enemies and itself) in this save and on
    /// the device, and writes the settings file at once, a single time for all of them: each write is
    /// flushed to the disk, and nothing can come between deeds counted together.
    /// </summary>
    public static void AddConditions(params ReadOnlySpan<(string Key, int Value)> deeds)
    {
        foreach (var (key, value) in deeds)
        {
            Add(GameManager.SaveDataRT.AchievementSaves, key, value);
            Add(GameManager.SystemData.AchievementSaves, key, value);
        }
        GameManager.SystemData.SaveSystem();
    }

    /// <summary>Counters only grow; a sum past the int range stops at its end rather than wrapping below the goal.</summary>
    private static void Add(Dictionary<string, int> counters, string key, int value) =>
        counters[key] = counters.TryGetValue(key, out int had) ? GameManager.Saturate((long)had + value) : value;

    /// <summary>Unlocks, in table order, every locked achievement with conditions that all hold; grants nothing.</summary>
    public static void CheckCondition()
    {
        foreach (var a in GameManager.GameDataIn.Achievements ?? Array.Empty<AchievementData>())
        {
            if (a is null || IsComplete(a) || a.Conditions.Count == 0) continue;
            if (a.Conditions.TrueForAll(c => c is not null && a.CurrentValue(c.Key) is { } v && v >= c.Int1)) CompleteAchievement(a);
        }
    }

    /// <summary>The value a condition of this achievement compares; none for a counter never raised.</summary>
    public int? CurrentValue(string? key)
    {
        switch (key)
        {
            case LevelKey: return GameManager.Player.Level;
            case FameKey: return GameManager.Player.Fame;
            case CooksKey: return GameManager.SaveDataRT.Cooks.Count;
        }
        var counters = IsPermanent ? GameManager.SystemData.AchievementSaves : GameManager.SaveDataRT.AchievementSaves;
        return key is not null && counters.TryGetValue(key, out int v) ? v : null;
    }

    /// <summary>The list this achievement's state lives in: the device's for a permanent one, else the save's.</summary>
    private List<AchievementSave> Unlocked => IsPermanent ? GameManager.SystemData.UnlockAchievements : GameManager.SaveDataRT.UnlockAchievements;

    public static bool IsComplete(AchievementData? data) => data is not null && data.Unlocked.Exists(s => s?.Id == data.Id);

    /// <summary>Unlocked and not yet claimed.</summary>
    public static bool IsCanReward(AchievementData? data) =>
        data?.Unlocked.Find(s => s?.Id == data.Id) is { IsRewarded: false };

    /// <summary>Unlocks once; a permanent achievement is written to the settings file at once.</summary>
    public static void CompleteAchievement(AchievementData? data)
    {
        if (data is null || IsComplete(data)) return;
        data.Unlocked.Add(new AchievementSave { Id = data.Id });
        if (data.IsPermanent) GameManager.SystemData.SaveSystem();
    }

    /// <summary>
    /// Claims: marks the achievement claimed and grants its reward. A claimed entry is not granted
    /// again, whoever calls twice.
    /// </summary>
    public static void GetAchievementReward(AchievementData? data)
    {
        if (data is null) return;
        foreach (var save in data.Unlocked.Where(s => s?.Id == data.Id && !s.IsRewarded).ToList())
        {
            save.IsRewarded = true;
            data.Reward?.GetReward(data.Name);
        }
        if (data.IsPermanent) GameManager.SystemData.SaveSystem();
    }

    /// <summary>One "(now/goal)" per condition, in order; a counter never raised reads 0.</summary>
    public string ProgressText() =>
        string.Concat(Conditions.Where(c => c is not null).Select(c => string.Format("({0}/{1})", CurrentValue(c.Key) ?? 0, c.Int1)));

    /// <summary>
    /// The window's order: claimable ones first (among themselves in table order), then the locked
    /// before the claimed, each by id.
    /// </summary>
    public static List<AchievementData> SortForList(IEnumerable<AchievementData> rows) =>
        rows.OrderBy(a => IsCanReward(a) ? (0, 0, 0) : (1, IsComplete(a) ? 1 : 0, a.Id)).ToList();
}
