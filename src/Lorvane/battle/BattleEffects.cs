using System.Collections.Concurrent;

namespace Lorvane;

/// <summary>Which sound and which picture a skill use gets: pure choices, so a window and a test agree on them.</summary>
public static class BattleEffects
{
    private static readonly string[] Beasts = { "野猪", "狗", "狼", "黑虎", "熊", "母鸡" };

    /// <summary>The sound and the light of a use that raises a skill's level; the light plays on the skill's button.</summary>
    public const string LevelUpSound = "升级", LevelUpEffect = "升级1";

    /// <summary>The skill types' words in the names of their fallback sounds and effects ("攻击拳掌通用", "武功拳掌").</summary>
    public static IEnumerable<string> TypeWords() =>
        Enum.GetValues<SkillType>().Select(t => new Skill { Type = t }.GetTypeName()).Where(w => w.Length > 0);

    /// <summary>The cry of the first beast the fighter is named after, whatever the skill; none for anyone else.</summary>
    public static string? BeastSound(string? fighterName)
    {
        if (fighterName is null) return null;
        foreach (string beast in Beasts)
        {
            if (fighterName.Contains(beast)) return beast + "攻击";
        }
        return null;
    }

    /// <summary>A beast's own cry, the skill's sound, the fighter's or the skill's sound when the bundle has one, else the type's.</summary>
    public static string ReleaseSound(Skill skill, string fighterName, Func<string, bool> haveSkillAudio)
    {
        if (BeastSound(fighterName) is { } cry) return cry;
        if (!string.IsNullOrEmpty(skill.Audio)) return skill.Audio;
        string own = Joined(fighterName, "攻击", "");
        if (haveSkillAudio(own)) return own;
        if (haveSkillAudio(skill.Name)) return skill.Name;
        return Joined("攻击", skill.GetTypeName(), "通用");
    }

    /// <summary>
    /// The sound and effect names a use asks for are joined at every blow, from a few fighters' names
    /// and type words: each is joined once and kept. A game with more of them than the cap starts over.
    /// </summary>
    private static readonly ConcurrentDictionary<(string, string, string), string> joined = new();

    private const int JoinedCap = 4096;

    private static string Joined(string a, string b, string c)
    {
        if (joined.TryGetValue((a, b, c), out var made)) return made;
        if (joined.Count >= JoinedCap) joined.Clear();
        return joined[(a, b, c)] = string.Concat(a, b, c);
    }

    /// <summary>The skill's effect (or its name) when the bundle has it, else the type's; none for an unknown type.</summary>
    public static string? ReceiveEffect(Skill skill, Func<string, bool> haveEffect)
    {
        string own = string.IsNullOrEmpty(skill.EffectPath) ? skill.Name : skill.EffectPath;
        if (haveEffect(own)) return own;
        string word = skill.GetTypeName();
        return word.Length == 0 ? null : Joined("武功", word, "");
    }
}

public sealed partial class BattleEngine
{
    public void PlaySkillReleaseEffect(Skill skillData, BattleUnit unit)
    {
        // The choices are pure and only a view plays them.
        if (Unwatched) return;
        string sound = BattleEffects.ReleaseSound(skillData, unit.RTData.Name, haveSkillAudio ??= Shown.HaveSkillAudio);
        var row = AudioMgr.GetAudioData(sound);
        Shown.PlaySkillAudio(sound, row?.Volume ?? 1, row?.Speed ?? 1);
        if (skillData.Skillobject == BattleTargetType.Self) PlaySkillReceiveEffect(skillData, unit, unit);
    }

    public void PlaySkillReceiveEffect(Skill skillData, BattleUnit receiver, BattleUnit giver)
    {
        if (Unwatched) return;
        if (BattleEffects.ReceiveEffect(skillData, haveEffect ??= View.HaveEffect) is { } effect) Shown.PlayEffect(effect, receiver, null);
    }

    /// <summary>The view's answers as the choices above ask for them, made once per view rather than at every blow.</summary>
    private Func<string, bool>? haveEffect, haveSkillAudio;
}
