/*
 * Joins the groups of named rules into one dictionary and holds the groups that depend on worn
 * gear and on the fighter's own standing. A caller finds a rule by key through Rules, passes it
 * the current use and the multiplier so far, and carries the returned value on. The rules add to
 * or subtract from the multiplier rather than scaling it, and return it as it came when their
 * condition is not met. The dictionary is built at the first call of Rules or Has, and a key
 * present in two groups makes that build throw.
 */
namespace Lorvane;

/// <summary>
/// The named specials of attack skills, one rule per key: each takes the multiplier of the use and
/// gives it back changed, and may add buffs, move money or steal on the way. Keys not named here act
/// elsewhere (the damage rules, the inner-force cost) or not at all.
/// </summary>
public static partial class SkillSpecials
{
    /// <summary>
    /// The result replaces m, so a rule that does nothing must return m, not 0. A bonus of 0.3
    /// turns 1 into 1.3 and 2 into 2.3.
    /// </summary>
    public delegate float Rule(SpecialUse u, float m);

    /// <summary>
    /// Null until Rules is first read; later reads get the same dictionary.
    /// </summary>
    private static IReadOnlyDictionary<string, Rule>? rules;

    /// <summary>
    /// Every key a rule answers, from all the groups. Built on first use: the groups sit in two files,
    /// whose field initialisers run in no order a reader could rely on.
    /// </summary>
    public static IReadOnlyDictionary<string, Rule> Rules => rules ??=
        Equipment.Concat(Standing).Concat(Learning).Concat(Targeting).Concat(Money)
            .ToDictionary(r => r.Key, r => r.Value);

    /// <summary>
    /// Keys must match exactly, and a null key throws.
    /// </summary>
    public static bool Has(string key) => Rules.ContainsKey(key);

    /// <summary>
    /// Math.Clamp throws when the lower bound is above the upper, so keep a at or below b.
    /// </summary>
    private static float Clamp(float x, float a, float b) => Math.Clamp(x, a, b);

    /// <summary>
    /// The enum's number serves as a rank, so the rules can compare it with &gt;= and switch on it.
    /// </summary>
    private static int Quality(WornPiece e) => (int)e.Quality;

    /// <summary>
    /// Bonuses for worn pieces, found by exact name, by a character in the name or by quality. The
    /// Count and Sum rules grow with each matching weapon.
    /// </summary>
    private static readonly KeyValuePair<string, Rule>[] Equipment =
    {
        new("金蛇乱舞", (u, m) => u.Wears("金蛇剑") ? m + 0.18f : m),
        new("太祖神力", (u, m) => u.Wears("太祖棒") ? m + 0.25f : m),
        new("清风徐来", (u, m) => u.Wears("清风剑") ? m + 0.1f : u.Wears("铁剑") ? m + 0.08f : m),
        new("重剑无锋", (u, m) => u.Wears("玄铁重剑") ? m + 0.5f : m),
        new("青城剑术", (u, m) => u.Wears("青城剑") ? m + 0.1f : m),
        new("唐门暗器", (u, m) => u.Wears("暴雨梨花针") || u.Wears("暴雨梨花针·仿") ? m + 0.3f : m),
        new("太极生两仪", (u, m) =>
        {
            // The first sword found decides, so wearing both gives 0.3. The ring comes on top: 太极剑
            // with 两仪戒 makes 0.55.
            if (u.Wears("太极剑")) m += 0.3f;
            else if (u.Wears("真武剑")) m += 0.4f;
            return u.Wears("两仪戒") ? m + 0.25f : m;
        }),
        new("丐帮真传", (u, m) => u.Wears("打狗棒") ? m + 0.35f : m),
        new("一枪定江山", (u, m) => u.Wears("龙啸枪") ? m + 0.15f : m),
        new(Skill.WuZhaoSpecial, (u, m) =>
        {
            // The buff is asked first and ends the rule, so the weapons are not looked at while it
            // is held.
            if (u.Unit.GetBuffLayer("无相") >= 1) return m + 1.5f;
            return u.AllWeapons(static w => w.Name == "木剑") ? m + 3f : m;
        }),
        new("棍棒精通", (u, m) => m + 0.12f * u.CountWeapons(static w => w.Name.Contains('棍') || w.Name.Contains('棒'))),
        new("武器精通", (u, m) => m + u.SumWeapons(static w => Quality(w) switch { 2 => 0.15f, 3 => 0.2f, >= 4 => 0.3f, _ => 0f })),
        new("天下剑意", (u, m) => m + u.SumWeapons(static w => !w.Name.Contains('剑') ? 0f
            : Quality(w) switch { 2 => 0.1f, 3 => 0.2f, 4 => 0.3f, 5 => 0.36f, _ => 0f })),
        new("半月冲霄", (u, m) =>
        {
            // The manual counts without any fitting weapon: level 10 with one weapon of quality 2
            // or more gives 0.3 + 0.1 = 0.4.
            int book = u.BookLevel("五郎棍决");
            if (book >= 0) m += 0.03f * book;
            return m + 0.1f * u.CountWeapons(static w => Quality(w) >= 2);
        }),
    };

    /// <summary>
    /// Bonuses from the person's school, traits, renown, relations and states. The clamps keep one
    /// high value from running away with the multiplier.
    /// </summary>
    private static readonly KeyValuePair<string, Rule>[] Standing =
    {
        new("亢龙有悔", (u, m) =>
        {
            // Members of the school get the flat 0.3 and their tokens are not counted. For others
            // 200 tokens reach the cap of 0.4.
            if (u.Person.School == SchoolType.GaiBang) return m + 0.3f;
            int tokens = u.Person.GetItemNum("契丹军令");
            return tokens > 0 ? m + Clamp(0.002f * tokens, 0, 0.4f) : m;
        }),
        new("独孤", (u, m) =>
        {
            m += u.Battle.GetTeams(u.Unit, true).Count >= 2 ? 0.15f : -0.1f;
            int smart = u.Person.Smart;
            // Smart 30 costs 0.2 and 10 or less costs 0.4; 50 to 59 changes nothing.
            if (smart < 50) m -= Clamp(0.01f * (50 - smart), 0, 0.4f);
            else if (smart >= 60) m += 0.1f;
            return m;
        }),
        new("邪门歪道", (u, m) => u.Person.Good < 0 ? m + Clamp(u.Person.Good / -300f, 0, 0.6f) : m),
        new("六脉通神", (u, m) => m + Clamp(0.005f * u.Person.Dao, 0, 0.5f)),
        new("侠之大者", (u, m) =>
        {
            // Held as a float so the divisions below keep their fractions. Fame 400 adds 0.5, 1600
            // adds 0.4 + 1 = 1.4 and 3000 adds 0.5 + 1.67 = 2.17.
            float f = u.Person.Fame;
            if (f < 1001) return m + Clamp(f / 800, 0, 1.25f);
            if (f < 2001) return m + Clamp((f - 1000) / 1500 + 1, 0, 1.67f);
            return m + Clamp((f - 2000) / 2000 + 1.67f, 0, 3);
        }),
        new("伪君子", (u, m) =>
        {
            if (u.Wears("君子剑")) m += 0.16f;
            float good = u.Person.Good;
            // True when any equipped piece's base data lists the special. A piece without base
            // data, or without specials, counts as not having it.
            bool gentleman = u.Person.GetAllEquipedEquips()
                .Any(e => Array.IndexOf(InventoryMgr.GetOriEquip(e.Name)?.Special ?? Array.Empty<string>(), "正人君子") >= 0);
            // Without such a piece the bonus stops at 0.4, reached at 40; a negative value adds
            // nothing.
            if (!gentleman) return m + Clamp(good / 100, 0, 0.4f);
            // With it, 100 adds 1 and the slope then halves: 300 adds 2, and 500 reaches the cap
            // of 3.
            return good <= 100 ? m + Clamp(good / 100, 0, 1) : m + Clamp((good - 100) / 200 + 1, 1, 3);
        }),
        // The whole-number division makes this a step: nothing below 100, the full 0.8 from 100 on.
        new("浩然正气", (u, m) => u.Person.Good >= 0 ? m + Math.Min(u.Person.Good / 100, 0.8f) : m - 0.1f),
        new("下三滥", (u, m) => u.Person.Good < -20 ? m + 0.07f : u.Person.Good < 0 ? m + 0.04f : m),
        new("毒功", (u, m) => m + Clamp(0.008f * u.Person.Du, 0, 2)),
        new("黯然销魂", (u, m) => m + Clamp(0.01f * u.Person.Level, 0, 1)),
        new("以空而明", (u, m) => u.Person.Smart >= 60 ? m + Clamp((u.Person.Smart - 59) / 50f, 0, 1) : m),
        new("冲灵", (u, m) =>
        {
            // Applies to units of the Player kind, and only while that character exists with a
            // feeling of at least 1; a feeling of 100 reaches the cap.
            if (u.Unit.Kind != BattleUnitKind.Player || NpcMgr.GetRTNpc("岳师姐") is not { Feeling: >= 1 } sister) return m;
            return m + Clamp(0.004f * sister.Feeling, 0, 0.4f);
        }),
        new("摧心破骨", (u, m) =>
        {
            float good = u.Person.Good;
            // The 0.4 joins the two slopes: -50 gives 0.4 by the branch below, and this one goes
            // on from there, so -350 gives 1 + 0.4 = 1.4. The cap of 2 is reached at -530.
            if (good < -50) m += Clamp((good + 50) / -300 + 0.4f, 0, 2);
            else if (good < 0) m += Clamp(good / -125, 0, 0.4f);
            // The debuff is laid on the targets whatever the value of Good.
            u.BuffTargets("摧心破骨", 1, turns: 1);
            return m;
        }),
        new("太白醉酒", (u, m) => m + Clamp(0.015f * u.Person.GetStateLayer("醉酒"), 0, 0.6f)),
    };
}
