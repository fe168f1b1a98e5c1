using System.Text;

namespace Lorvane;

/// <summary>The texts of a skill at a level, as the skill panels show them.</summary>
public sealed partial class Skill
{
    public const string BeiMing = "北冥神功";

    private (string? Name, ObjectQuality Quality, string? Text) keptColorName;

    /// <summary>
    /// <see cref="ObjectBase.ColorName"/>, kept on the row and made again only when the name or the
    /// quality changes: the battle's message log names the skill of every action.
    /// </summary>
    public string KeptColorName()
    {
        var kept = keptColorName;
        if (kept.Text is null || kept.Name != Name || kept.Quality != Quality) keptColorName = kept = (Name, Quality, ColorName());
        return kept.Text!;
    }

    /// <summary>One line per special effect the tables know; keys they lack are passed over.</summary>
    public string GetSpecialStr(int level)
    {
        var text = new StringBuilder();
        foreach (var key in GetSpecial(level))
        {
            if (SkillMgr.GetSpecialEffect(key) is not { } effect) continue;
            text.Append('「').Append(effect.ColorName()).Append("」:").Append(GameManager.ParseGameString(effect.Description)).Append('\n');
        }
        if (text.Length > 0) text.Length--;
        return text.ToString();
    }

    public string GetEffectStr(int level)
    {
        var text = new StringBuilder("基础效果:消耗").Append(GetMp(level).ToString("0", System.Globalization.CultureInfo.InvariantCulture)).Append("内力，");
        string target = SkillMgr.GetTargetStr(Skillobject, GetTargetNum(level), false);
        double multi = GetMulti(level);
        switch (EffectType)
        {
            case 0:
                text.Append('对').Append(target).Append("造成").Append(GetTimesNum(level)).Append('次');
                if (IsMultiPercent) text.Append(PerLevel.Num(multi * 100)).Append("%普通攻击的伤害，");
                else text.Append(PerLevel.Num(multi)).Append("点的伤害，");
                break;
            case 1 when Name == BeiMing:
                text.Append('对').Append(target).Append("吸取").Append(PerLevel.Num(multi)).Append("内力，");
                break;
            case 1:
                text.Append(target).Append("回复").Append(PerLevel.Num(multi)).Append("生命，");
                break;
        }
        if (State.Count == 0) return text.ToString();
        if (EffectType != 2)
        {
            text.Length--;
            text.Append("\n施加状态:");
        }
        foreach (var state in State)
        {
            if (state is null) continue;
            int layers = state.GrowLayers is { Length: > 0 } ? PerLevel.At(state.GrowLayers, level) : state.Layer;
            text.Append(SkillMgr.GetTargetStr(state.Target)).Append('有').Append(PerLevel.Num(state.Possibility * 100))
                .Append("%的几率获得").Append(layers).Append('层').Append(state.Name).Append(BuffNote(state.Name)).Append('，');
        }
        text.Length--;
        return text.ToString();
    }

    /// <summary>The basic states explain themselves in the help pages; others carry their buff's description.</summary>
    private static string BuffNote(string? name)
    {
        if (name is null || BattleData.BasicBattleBuff.Contains(name) || BattleData.BasicNormalBuff.Contains(name)) return "";
        return BattleData.GetBuffData(name) is { } buff ? "(" + GameManager.ParseGameString(buff.Description) + ")" : "";
    }
}
