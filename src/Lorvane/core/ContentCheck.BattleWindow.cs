using Lorvane.Platform.Assets;

namespace Lorvane;

public sealed partial class ContentCheck
{
    /// <summary>
    /// Every background the battle can draw has its picture in the scene bundle, and every key of
    /// "Data/BattleMap" names such a background: otherwise the battles of those scenes show the bare ground.
    /// </summary>
    private void CheckBattleBackgrounds(string bundlesRoot)
    {
        var pictures = Pictures(bundlesRoot, BattleWindowView.BackgroundBundle);
        string place = $"Bundles/{BattleWindowView.BackgroundBundle}/{BundleManifest.FileName}";
        foreach (var name in BattleEngine.BackgroundNames)
        {
            if (!pictures.Contains(name)) problems.Add($"{place}: picture '{name}' (a battle background): the resource is missing");
        }
        foreach (var story in BattleEngine.StoryBackgrounds)
        {
            if (!Array.Exists(BattleEngine.BackgroundNames, n => n.Contains(story, StringComparison.Ordinal)))
                problems.Add($"{place}: story background '{story}': no battle background is named after it");
        }
        var battleMap = TryRead<Dictionary<string, List<string>>>("Data/BattleMap");
        if (battleMap is null) return;
        // A background's missing picture is named once above, whichever keys draw it.
        foreach (var key in battleMap.Keys)
        {
            if (!Array.Exists(BattleEngine.BackgroundNames, n => n.Contains(key, StringComparison.Ordinal)))
                Report("Data/BattleMap", key, "Key", "no battle background is named after it");
        }
    }

    /// <summary>
    /// The sounds and effects of skill uses (their icons are checked with the martial-arts pictures): each
    /// skill's own `Audio` in the skill-sound bundle and its `EffectPath` among the effects, the beasts' cries of the persons named after them, and the fallbacks
    /// by skill type, the level-up's sound and light and the two state icons that every battle may ask for.
    /// A missing one plays nothing, so only this check would tell.
    /// </summary>
    private void CheckBattleAssets(string bundlesRoot)
    {
        var sounds = Assets(bundlesRoot, Config.AudioSkillPath, AssetKind.Sound);
        var effects = Assets(bundlesRoot, Config.EffectPath, AssetKind.Template);
        foreach (var skill in TryRead<List<Skill>>("Data/Skill") ?? new())
        {
            if (skill is null) continue;
            if (!string.IsNullOrEmpty(skill.Audio) && !sounds.Contains(skill.Audio))
                Report("Data/Skill", skill.Name, "Audio", $"no sound '{skill.Audio}' in {Config.AudioSkillPath}");
            if (!string.IsNullOrEmpty(skill.EffectPath) && !effects.Contains(skill.EffectPath))
                Report("Data/Skill", skill.Name, "EffectPath", $"no effect '{skill.EffectPath}' in {Config.EffectPath}");
        }
        foreach (var person in TryRead<List<Npc>>("Data/Npc") ?? new())
        {
            if (person?.Name is null || BattleEffects.BeastSound(person.Name) is not { } cry) continue;
            if (!sounds.Contains(cry)) Report("Data/Npc", person.Name, "Name", $"no sound '{cry}' in {Config.AudioSkillPath} for its attacks");
        }
        foreach (var (bundle, name, kind) in BattleAssets())
        {
            var listed = (bundle, kind) == (Config.AudioSkillPath, AssetKind.Sound) ? sounds
                : (bundle, kind) == (Config.EffectPath, AssetKind.Template) ? effects : Assets(bundlesRoot, bundle, kind);
            if (!listed.Contains(name))
                problems.Add($"Bundles/{bundle}/{BundleManifest.FileName}: {kind.ToString().ToLowerInvariant()} '{name}' (every battle may play or show it): the resource is missing");
        }
    }

    /// <summary>What any battle may play or show whatever its fighters: the fallbacks by skill type, the level-up, the state icons, the items button's icon.</summary>
    public static IEnumerable<(string Bundle, string Name, AssetKind Kind)> BattleAssets()
    {
        foreach (var word in BattleEffects.TypeWords())
        {
            yield return (Config.AudioSkillPath, "攻击" + word + "通用", AssetKind.Sound);
            yield return (Config.EffectPath, "武功" + word, AssetKind.Template);
        }
        yield return (Config.AudioPath, BattleEffects.LevelUpSound, AssetKind.Sound);
        yield return (Config.EffectPath, BattleEffects.LevelUpEffect, AssetKind.Template);
        foreach (var state in UIBattleUnit.StateIcons) yield return (Config.OtherIcon, state, AssetKind.Picture);
        yield return (Config.SkillIcon, BattleWindowView.ItemAction, AssetKind.Picture);
    }

    private static HashSet<string> Assets(string bundlesRoot, string bundle, AssetKind kind)
    {
        string manifest = Path.Combine(AssetBundle.FolderOf(bundlesRoot, bundle) ?? bundlesRoot, BundleManifest.FileName);
        if (!File.Exists(manifest)) return new HashSet<string>(StringComparer.Ordinal);
        return BundleManifest.Parse(File.ReadAllText(manifest), new List<string>()).Values
            .Where(e => e.Kind == kind).Select(e => e.Name).ToHashSet(StringComparer.Ordinal);
    }
}
