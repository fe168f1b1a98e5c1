namespace Lorvane;

/// <summary>
/// The device settings and the achievements unlocked across all saves, kept in "System.json" beside
/// the slots. Every change is written at once; a missing or unreadable file gives the defaults.
/// </summary>
public sealed class SystemData
{
    /// <summary>The file's name without extension, alongside the slot names.</summary>
    public const string FileName = "System";

    public int MusicVolume = 6;
    public int AudioVolume = 6;
    public bool AutoBattle;
    public int BattleSpeed = 2;
    public bool IsShowMission;
    public bool IsAutoSave = true;
    public bool ShowBackground;
    public bool ShowItemIcon = true;
    public int ItemSortType;
    public int EquipSortType;
    public int EquipOtherSortType;
    public int SkillSortType;
    public int GongFaSortType;
    public int ScreenWidth;
    public int ScreenHeight;
    public bool IsFullScreen = true;
    public bool IsSideInfoLeft = true;
    public int InteractType;
    public int BattleItemType;
    public int BattleNumType;
    public int NpcIconType;

    private List<AchievementSave> m_unlockAchievements = new();
    private Dictionary<string, int> m_achievementSaves = new();

    /// <summary>Achievements unlocked on this device, across all saves.</summary>
    public List<AchievementSave> UnlockAchievements
    {
        get => m_unlockAchievements;
        set => m_unlockAchievements = value ?? new List<AchievementSave>();
    }

    /// <summary>Achievement counters across all saves.</summary>
    public Dictionary<string, int> AchievementSaves
    {
        get => m_achievementSaves;
        set => m_achievementSaves = value ?? new Dictionary<string, int>();
    }

    public static string GetSavePath => GameManager.FullSavePath(FileName);

    /// <summary>
    /// The settings on file, or the defaults when there is no file or it cannot be read: settings
    /// never stop the game, and the next change writes a fresh file.
    /// </summary>
    public static SystemData LoadSystem()
    {
        var read = SaveFile.Read(FileName, out string? json);
        if (read == SaveFileStatus.Missing) return new SystemData();
        if (read == SaveFileStatus.Ok && !string.IsNullOrEmpty(json))
        {
            try
            {
                if (UtilityHelper.Deserialize<SystemData?>(json) is { } data) return data;
            }
            catch (Newtonsoft.Json.JsonException)
            {
                // Reported below without the text: it may hold anything.
            }
            read = SaveFileStatus.NotASave;
        }
        Platform.Log.Warning($"the settings file could not be read ({read}); using the default settings");
        return new SystemData();
    }

    /// <summary>Writes this record to the settings file at once; false (and logged) when the write failed.</summary>
    public bool SaveSystem() => SaveFile.Write(FileName, this) == SaveFileStatus.Ok;
}
