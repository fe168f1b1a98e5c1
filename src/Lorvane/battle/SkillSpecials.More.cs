/*
 * Holds the rules that depend on learned manuals and skills, on the targets of the use, and those
 * that bring in money or stolen goods. Each group is an array of key and rule pairs that Rules
 * joins with the other groups, so a key must be unique across all of them. A rule reads the
 * fighter through the SpecialUse it is given and returns the multiplier, raised or lowered by an
 * amount or left alone. The money rules return it unchanged and work by their side effects.
 */
using Lorvane.Platform;

namespace Lorvane;

public static partial class SkillSpecials
{
    /// <summary>A manual's level times the factor when it is owned; nothing otherwise.</summary>
    private static Rule ByBook(string book, float factor) => (u, m) =>
    {
        // The level is read at each use, not when the table is built. A negative level means the
        // manual is not owned, while level 0 is owned but adds nothing; with factor 0.03, level 10
        // adds 0.3.
        int level = u.BookLevel(book);
        return level >= 0 ? m + factor * level : m;
    };

    /// <summary>
    /// Several of these count items or levels: 千蛛变 adds 0.001 per item up to 1, reached at 1000. In
    /// 九阴九阳 one rule's result feeds the other, so both manuals add up: levels 5 and 10 give 0.4 +
    /// 0.8 = 1.2.
    /// </summary>
    private static readonly KeyValuePair<string, Rule>[] Learning =
    {
        new("千蛛变", (u, m) => m + Clamp(0.001f * u.Person.GetItemNum("黑寡妇"), 0, 1)),
        new("万毒手", (u, m) => m + Clamp(0.001f * u.Person.GetItemNum(BattleUnit.WuDuFen), 0, 1)),
        new("外家功夫", ByBook("强身健体术", 0.02f)),
        new("混元内劲", ByBook("混元功", 0.03f)),
        new("少林内力", ByBook("少林心法", 0.02f)),
        new("武当内力", ByBook("武当心法", 0.02f)),
        new("华山内力", ByBook("华山心法", 0.02f)),
        new("莲花落", ByBook("莲花落心法", 0.025f)),
        new("九阴九阳", (u, m) => ByBook("九阳真经", 0.08f)(u, ByBook("九阴真经", 0.08f)(u, m))),
        new("日出东方", (u, m) =>
        {
            m = ByBook("日月心法", 0.04f)(u, m);
            var p = u.Person;
            // The price is 3% of the health limit, and the bonus is given whether or not it can be
            // paid in full. With a limit of 1000 the price is 30: at 31 health it is taken whole,
            // at 20 health is set to 1 instead, and at 1 nothing is taken.
            double cost = 0.03 * p.Hplimit;
            if (p.Hp >= cost + 1) u.Unit.ChangeHp(-cost, false, true);
            else if (p.Hp > 1) u.Unit.ChangeHpToValue(1, false, true);
            // The two titles are checked separately, so holding both adds 0.23.
            if (p.GetTitle("风雷堂堂主", true) is not null) m += 0.08f;
            if (p.GetTitle("日月神教长老", true) is not null) m += 0.15f;
            return m;
        }),
        new("九品一阳", (u, m) =>
        {
            // The skill in use gains from the level of the other one: at level 10 of the other,
            // 六脉神剑 gets 0.5 and 一阳指 gets 1.
            if (u.Skill.Name == "六脉神剑" && u.Knows("一阳指")) return m + 0.05f * u.SkillLevel("一阳指");
            if (u.Skill.Name == "一阳指" && u.Knows("六脉神剑")) return m + 0.1f * u.SkillLevel("六脉神剑");
            return m;
        }),
        new("落英缤纷", (u, m) => u.Knows("落英神剑掌") && u.Knows("落英剑法") ? m + 0.1f : m),
        new("桃花影落", (u, m) => new[] { "落英剑法", "落英神剑掌", "劈空掌", "弹指神通" }.Count(u.Knows) switch
        {
            4 => m + 0.5f,
            3 => m + 0.3f,
            2 => m + 0.15f,
            _ => m,
        }),
        new("五岳和鸣", (u, m) =>
        {
            // An enemy fights with what it carries into battle, not with a bag.
            int k = u.Unit.Kind == BattleUnitKind.Enemy
                ? u.Unit.GetBattleItem(WuYueNotes)?.Num ?? 0
                : u.Person.GetItemNum(WuYueNotes);
            // The cap is reached at 8 notes. With 5 notes 五岳剑法 gets 0.25 + 0.22 = 0.47, any other
            // skill 0.25.
            m += Clamp(0.05f * k, 0, 0.4f);
            return k > 4 && u.Skill.Name == "五岳剑法" ? m + 0.22f : m;
        }),
        new("龙象之力", (u, m) => u.Skill.IsMaxLevel(u.Level) ? m + 0.5f : m),
        // Its draw is kept so the battles that carry it draw as they always did; it has no effect.
        new("天山神功", (u, m) =>
        {
            if (MyHelper.Rate(0.15f)) _ = u.Person.GetSkill("生死符");
            return m;
        }),
    };

    public const string WuYueNotes = "五岳剑法心得";

    /// <summary>
    /// These look at how many targets the use has or put buffs on them. 万人敌 leaves the multiplier
    /// alone for any count other than 1, 3 and 4.
    /// </summary>
    private static readonly KeyValuePair<string, Rule>[] Targeting =
    {
        new("崆峒绝学", (u, m) => u.Targets.Count < u.Skill.GetTargetNum(u.Level) ? m + 1.3f : m),
        new("千手如来", (u, m) => u.Targets.Count < u.Skill.GetTargetNum(u.Level) ? m + 0.2f : m),
        new("万人敌", (u, m) => u.Targets.Count switch { 1 => m - 0.15f, 3 => m + 0.15f, 4 => m + 0.25f, _ => m }),
        new("乱弦", (u, m) =>
        {
            // With fewer than two targets the user takes the debuff and the multiplier rises; with
            // more, the targets take one and the multiplier stays.
            if (u.Targets.Count < 2)
            {
                u.Buff(u.Unit, "脆弱", 2);
                return m + 0.45f;
            }
            u.BuffTargets("迷惑", 2, 0.6f);
            return m;
        }),
        new("寒冰暗劲", (u, m) =>
        {
            if (u.Knows("寒冰真气")) u.BuffTargets("减速", 5);
            return m;
        }),
        new("一剑胜一剑", (u, m) =>
        {
            // Walks a copy, so a change to Targets while a buff is applied cannot break the loop.
            foreach (var t in u.Targets.ToList())
            {
                // Tops the buff up one layer per use from 0 or 1; a target already at 2 gets no
                // more from this rule.
                if (t.GetBuffLayer("三青峰") <= 1) u.Buff(t, "三青峰", 1, force: true);
            }
            return m;
        }),
        new(BattleEngine.WuDuMist, (u, m) =>
        {
            // Each use spends one layer of the user's own mist, and without a layer the targets
            // are not poisoned.
            if (u.Unit.GetBuffLayer(BattleEngine.WuDuMist) < 1) return m;
            u.BuffTargets("中毒", 4);
            u.Buff(u.Unit, BattleEngine.WuDuMist, -1);
            return m;
        }),
    };

    private static readonly KeyValuePair<string, Rule>[] Money =
    {
        new("妙手神偷", (u, m) =>
        {
            if (u.Sparring) return m;
            foreach (var _ in u.Targets.ToList())
            {
                // Rolled once per target, so several targets can each pay; at level 10 the chance
                // is 0.5.
                if (MyHelper.Rate(0.05f * u.Level)) u.Money("妙手神偷", GameRandom.Range(30, 40));
            }
            return m;
        }),
        new("飞龙卷云", (u, m) =>
        {
            if (u.Sparring) return m;
            foreach (var t in u.Targets.ToList())
            {
                // Stealing is rolled only after the money roll fails, so a target yields one or
                // the other, never both. At level 5 the chances asked are 0.5, then 0.05.
                if (MyHelper.Rate(0.1f * u.Level)) u.Money("飞龙卷云", GameRandom.Range(30, 50));
                else if (MyHelper.Rate(0.01f * u.Level)) u.Steal("飞龙卷云", t);
            }
            return m;
        }),
        new("揽月摘星", (u, m) =>
        {
            if (u.Sparring) return m;
            foreach (var t in u.Targets.ToList())
            {
                if (!MyHelper.Rate(0.1f * u.Level)) continue;
                int amount = GameRandom.Range(60, 80);
                int level = t.RTData.Level;
                // Targets above level 10 add a second draw bounded by half their level, rounded
                // down, and their level: 7 and 15 for level 15.
                if (level > 10) amount += GameRandom.Range(level / 2, level);
                u.Money("揽月摘星", amount);
            }
            return m;
        }),
        // The one money key that works in sparring too: a master thief steals from friends as well.
        new("绝世神偷", (u, m) =>
        {
            foreach (var t in u.Targets.ToList())
            {
                if (!u.Unit.NowSkill.IsMaxLevel()) continue;
                // Speed 90 gives 0.3 + 0.2 = 0.5; from speed 180 on the chance stays at 0.8.
                if (MyHelper.Rate(Clamp((float)u.Person.Speed / 300, 0, 0.6f) + 0.2f)) u.Steal("绝世神偷", t);
            }
            return m;
        }),
    };
}
