namespace Lorvane;

public static partial class OtherMgr
{
    /// <summary>For conversation content: unlocks the first achievement of that name; nothing when none has it.</summary>
    public static void CompleteAchievement(object? name)
    {
        string? wanted = name?.ToString();
        var row = Array.Find(GameManager.GameDataIn.Achievements ?? Array.Empty<AchievementData>(), a => a is not null && a.Name == wanted);
        AchievementData.CompleteAchievement(row);
    }
}
