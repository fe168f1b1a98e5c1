/*
 * Turns a manual's table data into the text of its panel. The levels passed in count from 1 while
 * the per-level arrays start at 0, so lookups read index level - 1 through PerLevel.At, which
 * repeats the last value past the end. GetBattleEffect composes its lines with AmountText and
 * BuffsText, and GetAddStr reads the padded rows of GetAdd. Nothing here changes the manual; names
 * and descriptions of skills, buffs and special effects are looked up while the text is built.
 */
using System.Text;

namespace Lorvane;

/// <summary>The texts of a manual's panel: attribute gains, conditions, battle effects and specials.</summary>
public sealed partial class Book
{
    /// <summary>Rows shown as percentages whatever their flag says.</summary>
    private static readonly HashSet<string> PercentRows = new(StringComparer.Ordinal) { "暴击", "暴伤", "命中", "闪避" };

    /// <summary>
    /// Indexed by EffectTime, so the order has to match the numbers in the battle data: 0 is the
    /// start of a battle, 4 its end.
    /// </summary>
    private static readonly string[] TimeTexts = { "战斗开始时，", "在自己的回合时，", "在我方的回合时，", "在敌方的回合时，", "战斗结束时，" };

    /// <summary>"攻击+5,暴击+2%": what the level added; empty below level 1. A negative value brings its own minus.</summary>
    public string GetAddStr(int level)
    {
        if (level < 1) return "";
        var parts = new List<string>();
        foreach (var row in GetAdd())
        {
            if (row is null) continue;
            // The single step that led to this level, not a running total: level 3 reads Num[2],
            // the gain from 2 to 3.
            double v = PerLevel.At(row.Num, level - 1);
            bool percent = row.IsPercent || row.Name is not null && PercentRows.Contains(row.Name);
            string sign = v >= 0 ? "+" : "";
            // Percentage rows hold fractions, so 0.02 prints as "+2%"; a zero still gets its plus.
            parts.Add(row.Name + sign + (percent ? PerLevel.Num(v * 100) + "%" : PerLevel.Num(v)));
        }
        return string.Join(",", parts);
    }

    /// <summary>
    /// Gives each condition as name, bare number and a space, as in "医术20 ", with the last space
    /// kept. The text does not say whether the number is a minimum or a cap; BookSave.Allows
    /// decides that.
    /// </summary>
    public string GetLimitStr()
    {
        var text = new StringBuilder();
        foreach (var limit in Limit)
        {
            if (limit is not null) text.Append(limit.Name).Append(limit.Num).Append(' ');
        }
        return text.ToString();
    }

    /// <summary>One line per battle effect at that level; empty below level 1.</summary>
    public string GetBattleEffect(int level)
    {
        if (Battle is null || level < 1) return "";
        var text = new StringBuilder();
        foreach (var effect in Battle)
        {
            if (effect is null) continue;
            // A named special effect brings its own description, so the timing, target and amount
            // below are skipped for it. A name without a row is shown as it stands.
            if (!string.IsNullOrEmpty(effect.Special))
            {
                var special = SkillMgr.GetSpecialEffect(effect.Special);
                text.Append('「').Append(special?.ColorName() ?? effect.Special).Append('」')
                    .Append(GameManager.ParseGameString(special?.Description)).Append('\n');
                continue;
            }
            // A time outside the table adds no prefix instead of failing on the index.
            if (effect.EffectTime >= 0 && effect.EffectTime < TimeTexts.Length) text.Append(TimeTexts[effect.EffectTime]);
            text.Append(effect.TargetType switch
            {
                BattleTargetType.Self => "对自己",
                BattleTargetType.Team => "对我方随机" + effect.TargetNum + "人",
                BattleTargetType.TeamAll => "对我方全体",
                BattleTargetType.Enemy => "对敌方随机" + effect.TargetNum + "人",
                BattleTargetType.EnemyAll => "对敌方全体",
                _ => "",
            });
            if (effect.Type == 1 && effect.Demage is { } amount) text.Append(AmountText(amount, level));
            else if (effect.Type == 0) text.Append(BuffsText(effect, level));
            // Time 0, the start of battle, gets no count even when MaxTimes is set.
            if (effect.EffectTime > 0 && effect.MaxTimes > 0) text.Append("，可生效").Append(effect.MaxTimes).Append('次');
            text.Append('\n');
        }
        // Each effect shown ends in a line break, so the last one is cut. The check matters
        // because shortening an empty builder throws.
        if (text.Length > 0) text.Length--;
        return text.ToString();
    }

    /// <summary>
    /// Value is already in whole percents, unlike the attribute rows: with Value {10, 20}, level 2
    /// and IsPercent, type 0 reads "造成20%普通攻击的伤害".
    /// </summary>
    private static string AmountText(GFBattleEffectDemage amount, int level)
    {
        int value = PerLevel.At(amount.Value, level - 1);
        return amount.Type switch
        {
            0 => "造成" + value + (amount.IsPercent ? "%普通攻击的伤害" : "伤害"),
            1 => "减少" + value + (amount.IsPercent ? "%内力" : "内力"),
            2 => "回复" + value + (amount.IsPercent ? "%生命" : "生命"),
            3 => "回复" + value + (amount.IsPercent ? "%内力" : "内力"),
            _ => "",
        };
    }

    private static string BuffsText(GFBattleEffect effect, int level)
    {
        var buffs = new List<string>();
        foreach (var buff in effect.Buffs ?? Array.Empty<GFBattleEffectBuff>())
        {
            if (buff is null) continue;
            string one = PerLevel.At(buff.Layer, level - 1) + "层「" + buff.Name + "」状态";
            if (buff.IsSpecial) one += "(" + BattleData.GetBuffData(buff.Name)?.Description + ")";
            buffs.Add(one);
        }
        // One verb covers the whole list, so an effect either adds its buffs or clears them.
        return (effect.IsAddBuff ? "施加" : "清除") + string.Join("、", buffs);
    }

    /// <summary>The specials in order; a bound skill reads "5级后学会武功:name". The final line break stays.</summary>
    public string GetSpecialStr()
    {
        if (Specials is null) return "";
        var text = new StringBuilder();
        for (int i = 0; i < Specials.Length; i++)
        {
            var entry = Specials[i];
            switch (entry?.Key)
            {
                case LearnSkillLevel:
                    // No line break here: the skill entry that follows completes the sentence.
                    text.Append(entry.Value).Append("级后");
                    break;
                case LearnSkill:
                    // Looks just one entry back; without a level there, the skill is announced for
                    // the last level.
                    bool bound = i > 0 && Specials[i - 1]?.Key == LearnSkillLevel;
                    var skill = SkillMgr.GetSkill(entry.Value);
                    text.Append(bound ? "学会武功:" : "满级后学会武功:").Append(skill?.ColorName() ?? entry.Value).Append('\n');
                    break;
                // A special effect without a row in the table falls through the switch and leaves
                // no line.
                case SpecialEffect when SkillMgr.GetSpecialEffect(entry.Value) is { } effect:
                    text.Append('「').Append(effect.ColorName()).Append("」:").Append(GameManager.ParseGameString(effect.Description)).Append('\n');
                    break;
            }
        }
        return text.ToString();
    }
}
