namespace Lorvane;

public sealed partial class ContentCheck
{
    /// <summary>
    /// Every key of "Data/BattleMap" names a background the battle can draw, and that background has
    /// its picture in the scene bundle: otherwise the battles of those scenes show the bare ground.
    /// </summary>
    private void CheckBattleBackgrounds(string bundlesRoot)
    {
        var battleMap = TryRead<Dictionary<string, List<string>>>("Data/BattleMap");
        if (battleMap is null) return;
        var pictures = Pictures(bundlesRoot, BattleWindowView.BackgroundBundle);
        foreach (var key in battleMap.Keys)
        {
            var named = Array.FindAll(BattleEngine.BackgroundNames, n => n.Contains(key, StringComparison.Ordinal));
            if (named.Length == 0) Report("Data/BattleMap", key, "Key", "no battle background is named after it");
            foreach (var name in named)
            {
                if (!pictures.Contains(name)) Report("Data/BattleMap", key, "Key", $"no picture '{name}' in {BattleWindowView.BackgroundBundle}");
            }
        }
    }
}
