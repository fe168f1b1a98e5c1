/*
 * Works out what one skill use does to its receivers' health. CalculateDemage calls Hit for every
 * receiver within each hit, runs AfterHits once, then passes the two lists Hit filled to WaitDuGu
 * and WaitCanShang. Hit gathers bonuses into one multiplier, rolls the critical, applies
 * DamageRule, rolls the dodge, then adjusts and deals the blow. The skill's special keys pass
 * through three switches in turn: SpecialBonus before the critical roll, SpecialOnBlow once the
 * blow has a size, and AfterBlow only for a blow above zero.
 */
using Lorvane.Platform;

namespace Lorvane;

public sealed partial class BattleEngine
{
    /// <summary>
    /// Turns an attack's multiplier and hit count into health lost by each target, hit by hit, then
    /// wears down what the attack spent and lets the receivers who earned it strike back.
    /// </summary>
    public void CalculateDemage(BattleUnit unit, float oriMulti, int times)
    {
        unit.UpdateAttribute();
        // Both lists are borrowed, filled by Hit and read only after the last hit; the finally
        // block gives them back even when a hit throws.
        var duGu = unitLists.Take();
        var canShang = unitLists.Take();
        // The receivers as they stand now: a counter-attack inside a hit picks targets of its own.
        var receivers = unitLists.Take(target);
        try
        {
            // A skill the table lacks leaves the row null and the keys empty: the blow still runs,
            // without the bonuses and the picture that need a row.
            var skill = SkillRow(unit.NowSkill.Name);
            var specials = skill?.GetSpecial(unit.NowSkill.Level) ?? Array.Empty<string>();
            for (int i = 0; i < times; i++)
            {
                // All receivers are struck once before any is struck again: two hits on A and B
                // run A, B, A, B.
                foreach (var tar in receivers) Hit(unit, tar, skill, specials, oriMulti, duGu, canShang);
            }
            AfterHits(unit, receivers);
            WaitDuGu(duGu, unit);
            WaitCanShang(canShang, unit);
        }
        finally
        {
            unitLists.Give(duGu);
            unitLists.Give(canShang);
            unitLists.Give(receivers);
        }
    }

    private void Hit(BattleUnit unit, BattleUnit tar, Skill? skill, string[] specials, float oriMulti,
        List<BattleUnit> duGu, List<BattleUnit> canShang)
    {
        tar.UpdateAttribute();
        var a = unit.RTData;
        var r = tar.RTData;
        // Local copies, so bonuses last for this blow only. Those to g add up rather than
        // compound, since g multiplies the attack just once, further down.
        float g = oriMulti, c = (float)a.Crit, cd = (float)a.Critdemage, h = (float)a.Hit;
        foreach (var piece in new WornPieces(a))
        {
            // Both bonuses count per worn piece: a level 10 attacker against a level 20 receiver
            // gains 0.3 from one piece.
            if (Array.IndexOf(piece.Specials, "小虾米") < 0) continue;
            if (r.Level < 31) g += 0.2f;
            if (a.Level < r.Level) g += 0.1f;
        }
        foreach (var owned in a.Titles)
        {
            if (!owned.IsEquip || NpcMgr.GetTitle(owned.Id) is not { } title) continue;
            if (title.Name == "正义联盟" && r.Good < 0) g += 0.05f;
            else if (title.Name == "手艺人" && r.Good >= 1) g += 0.05f;
        }
        // Has to come before the critical roll, because some keys raise c and cd through the
        // references.
        foreach (string key in specials) g = SpecialBonus(key, unit, tar, skill, g, ref c, ref cd);
        int upright = unit.GetBuffLayer("一身正气");
        if (r.Good < a.Good && upright > 0) g += 0.004f * upright;
        int formless = unit.GetBuffLayer(WuXiang);
        // The bonus needs this skill's type to have been noted on the attacker; the noting happens
        // further down, when a holder of the state is struck by a skill of that type.
        if (formless > 0 && skill is not null && unit.CheckEffectExecute(WuXiang + (int)skill.Type) > 0) g += 0.025f * formless;
        g += 0.01f * unit.GetBuffLayer(BattleUnit.Avengers);

        double d = BattleData.GetRandomDefendMulti(r.Level) * r.Defend;
        int gelded = unit.GetBuffLayer(ZiGong);
        // The attacker's layers thin the receiver's defence: three layers leave 70% of it.
        if (gelded > 0) d -= 0.1 * gelded * d;
        double t = g * a.Attack * BattleData.GetRandomAttackMulti() * unit.SkillFixedMulti;
        bool crit = GameRandom.Value < c;
        if (crit)
        {
            Shown.UpdateCritDodge(unit, true);
            // The critical multiplies the blow before the defence is applied, so under the
            // subtractive rule the defence takes a smaller share of it.
            t = cd * t;
        }
        t = DamageRule(t, d, GameManager.SystemData.BattleNumType);
        int tide = unit.GetBuffLayer("碧海潮生");
        if (tide > 0)
        {
            tar.AddBuff("迷惑", 0.15f * tide, 3, -1, false, true);
            h += 0.01f * tide;
        }
        // Rolled apart from the critical, so a critical blow can still be dodged. With dodge 0.1
        // and hit 0.9 the sum is 0.195, the draw it must beat; hit above 1 lowers it.
        bool dodged = Dodged(r.Dodge, h, GameRandom.Value);
        double j;
        if (dodged)
        {
            Shown.UpdateCritDodge(tar, false);
            j = 0;
        }
        else
        {
            if (skill is not null) PlaySkillReceiveEffect(skill, tar, unit);
            // The subtractive rule can go below zero against a strong defence; a blow that lands
            // counts for at least 1 here.
            j = Math.Max(t, 1);
        }
        // Follows the floor of 1, so a key can still bring the blow to 0. Dodged blows pass
        // through as well, with j at 0.
        foreach (string key in specials) j = SpecialOnBlow(key, unit, r, j);

        // Every reduction and increase is a share of j, not of the running n, so their order
        // doesn't matter. For j = 100, two XiSui layers and one JinGang layer leave 89; one
        // QianKun layer makes it 79.
        double n = j - 0.04 * j * tar.GetBuffLayer(BattleUnit.XiSui) - 0.03 * j * tar.GetBuffLayer(JinGang);
        int shift = tar.GetBuffLayer(QianKun);
        if (shift >= 1) n -= 0.1 * j * shift;
        if (tar.GetBuffLayer(WuXiang) > 0 && skill is not null) tar.AddEffectExecute(WuXiang + (int)skill.Type, 1);
        int tarGelded = tar.GetBuffLayer(ZiGong);
        if (tarGelded > 0) n += 0.15 * j * tarGelded;
        // Stacked reductions can pass the whole blow; a blow never heals the one it strikes.
        n = Math.Max(n, 0);

        Record($"hit {a.Name}>{r.Name}{(crit ? " crit" : "")}{(dodged ? " dodge" : "")} {n:0.##}");
        tar.ChangeHp(-n, true, true);
        // The attacker loses what the receiver lost, after all reductions and up to 100000; the
        // receiver's own loss stands.
        if (shift > 0) unit.ChangeHp(-Math.Clamp(n, 0, 100000), true, true);
        int leech = unit.GetBuffLayer("吸血");
        if (n > 0 && leech > 0) unit.ChangeHp(0.01 * leech * n, false, true);
        if (n > 0)
        {
            foreach (string key in specials) AfterBlow(key, unit, tar, n);
        }
        if (r.GetBook("离合参商") is { } parting && MyHelper.Rate(0.08f * parting.Level) && r.GetSkill("独孤九剑") is not null
            && !duGu.Contains(tar))
            duGu.Add(tar);
        int apart = tar.GetBuffLayer("不见参商");
        // Unlike the list above, this one takes a receiver again for each hit that qualifies.
        if (n > 0 && apart > 0 && MyHelper.Rate(0.25f * apart)) canShang.Add(tar);
    }

    /// <summary>
    /// The two damage rules of the settings: the ratio rule takes a share of the blow by the defence,
    /// the subtractive rule takes the defence off and trims larger blows.
    /// </summary>
    public static double DamageRule(double t, double d, int battleNumType)
    {
        if (battleNumType != 0)
        {
            // The smaller constant makes defence weigh more while both numbers are low: 200
            // against 100 gives 100, but 300 against 100 gives about 273.
            double k = t <= 200 && d <= 200 ? 100 : 1000;
            return t * (1 - d / (d + k));
        }
        t -= d;
        // A remainder of 59 passes whole, while 100 becomes 73 to 74. The result may be negative;
        // Hit raises it.
        if (t >= 60) t *= GameRandom.Range(0.73f, 0.74f);
        return t;
    }

    /// <summary>A blow misses when the receiver's dodge plus most of what the attacker's hit lacks beats the draw.</summary>
    public static bool Dodged(double dodge, float hit, float draw) => dodge + (1 - hit) * 0.95 > draw;

    /// <summary>
    /// Returns the new multiplier and alters the critical values in place. A key whose condition
    /// fails matches no case and changes nothing.
    /// </summary>
    private float SpecialBonus(string key, BattleUnit unit, BattleUnit tar, Skill? skill, float g, ref float c, ref float cd)
    {
        var a = unit.RTData;
        var r = tar.RTData;
        int level = unit.NowSkill.Level;
        switch (key)
        {
            case "鬼见愁":
                double share = a.Hp / a.Hplimit;
                if (share <= 0.2) g += 0.4f;
                else if (share <= 0.4) g += 0.3f;
                else if (share <= 0.6) g += 0.2f;
                break;
            case TianXiaWuGou: g += 0.1f * unit.GetBuffLayer(TianXiaWuGou); break;
            // Whole-number division: each full 200 of cost adds 0.01, so the top cost of 4000 adds
            // 0.2.
            case YiZhiQianJin when unit.Kind != BattleUnitKind.Enemy: g += 0.01f * (GoldCost() / 200); break;
            case "一剑胜一剑": g += Math.Clamp(0.07f * tar.GetBuffLayer("三青峰"), 0, 0.14f); break;
            case "四两拨千斤":
                if (a.Attack < r.Attack) g += 0.12f;
                if (r.Defend < a.Defend) g += 0.15f;
                break;
            case "千手如来" when skill is not null && target.Count < skill.GetTargetNum(level): c += 0.5f; break;
            case "枪扫群英":
                foreach (var piece in a.GetAllEquipedEquips())
                {
                    if (piece.EquipType != EquipType.Weapon || !piece.Name.Contains('枪')) continue;
                    g += target.Count < 2 ? 0.3f : target.Count == 2 ? 0.2f : 0.15f;
                }
                break;
            case "五毒催命": g += 0.015f * tar.GetBuffLayer("中毒"); break;
            case "借力打力": g += Math.Clamp(BorrowedForce(r.Attack), 0, 4); break;
            case "邪恶克星" when r.Good < 0: g += Math.Clamp(r.Good / -150f, 0, 2); break;
            case "棒打狗头" when r.Name.Contains('狗') || r.Name.Contains('狼'): g += 1; break;
            case "龙象之力":
                c += 0.025f * level;
                cd += 0.04f * level;
                break;
        }
        return g;
    }

    /// <summary>The receiver's own attack turned against it, in steps of a hundred points.</summary>
    private static float BorrowedForce(double attack)
    {
        // The 0.75 and 1.5 below are the values the previous bands reach at 5000 and 15000, so the
        // curve doesn't jump there; a changed slope needs the next offset changed too. An attack
        // of 16000 gives 1.52.
        if (attack <= 400) return (float)(0.0001 * attack);
        if (attack <= 5000) return (float)(0.015 * Math.Floor(attack / 100));
        if (attack <= 15000) return (float)(0.0075 * Math.Floor((attack - 5000) / 100) + 0.75);
        return (float)(0.002 * Math.Floor((attack - 15000) / 100) + 1.5);
    }

    /// <summary>What "一掷千金" costs the player: a twentieth of the money, at most 4000.</summary>
    private static int GoldCost() => Math.Clamp((int)Math.Floor(0.05 * GameManager.Player.Money), 0, 4000);

    private static double SpecialOnBlow(string key, BattleUnit unit, Npc r, double j)
    {
        switch (key)
        {
            case YiZhiQianJin when unit.Kind != BattleUnitKind.Enemy:
                // Worked out afresh for each blow from the money held then, for companions as well
                // as the player. Below 2000 the cost is under 100 and the blow counts for nothing.
                int cost = GoldCost();
                GameManager.Root.AddMoney(-cost, true);
                return cost < 100 ? 0 : j;
            case "黯然销魂" when r.Name == "小龙女": return 0;
            case "冲灵" when r.Name == "岳师姐": return 0;
            case "冲灵" when r.Name == "令狐师兄": return 5 * j;
        }
        return j;
    }

    private void AfterBlow(string key, BattleUnit unit, BattleUnit tar, double n)
    {
        switch (key)
        {
            case "逆转乾坤" when MyHelper.Rate(0.005f):
                tar.ChangeHpToValue(0, true, true);
                UpdateMessage(unit.ColorName() + "触发了逆转乾坤！");
                break;
            case "玄冥寒毒":
                // Never less than 100 extra: Nei of 10 or lower gives 100, 60 gives 2600, and 110
                // or more gives 5100.
                tar.ChangeHp(-(Math.Clamp(50 * (unit.RTData.Nei - 10), 0, 5000) + 100), false, true);
                break;
            case TianXiaWuGou when MyHelper.Rate(0.7f):
                var opponents = GetEnemys(unit, false);
                if (opponents.Count > 0) opponents[GameRandom.Range(0, opponents.Count)].ChangeHp(-0.5 * n, false, true);
                break;
        }
    }

    /// <summary>After all hits: the spent layers wear down on both sides.</summary>
    private void AfterHits(BattleUnit unit, List<BattleUnit> receivers)
    {
        var a = unit.RTData;
        if (unit.GetBuffLayer("沧海一笑") > 0)
        {
            // The price can't kill: with a limit of 1000 it is 80, and a fighter with 80 or less
            // drops to 1 instead.
            double cost = 0.08 * a.Hplimit;
            if (a.Hp >= cost + 1) unit.ChangeHp(-cost, false, true);
            else if (a.Hp > 1) unit.ChangeHpToValue(1, false, true);
            unit.AddBuff("沧海一笑", 1, -2, -1, false, true);
        }
        foreach (var tar in receivers)
        {
            tar.AddBuff(JinGang, 1, -1, -1, false, true);
            // Worn down only above three layers, so this step never takes the last three.
            if (tar.GetBuffLayer(QianKun) > 3) tar.AddBuff(QianKun, 1, -1, -1, false, true);
            if (tar.GetBuffLayer(BattleUnit.Avengers) > 0)
                tar.AddBuff(BattleUnit.Avengers, 1, tar.RTData.GetTitle("复仇者", true) is not null ? 3 : 1, -1, false, true);
            if (unit.NowSkill.Name == "打狗棒法" && tar.IsDead) unit.AddBuff(TianXiaWuGou, 1, 1, -1, false, true);
        }
        if (unit.GetBuffLayer("博采众长") > 6) unit.AddBuff("博采众长", 1, -2, -1, false, true);
        unit.AddBuff(WuXiang, 1, -1, -1, false, true);
        unit.AddBuff("贪财", 1, -1, -1, false, true);
    }

    /// <summary>
    /// These names serve as state names, as special keys, or as both, so their text has to match
    /// the game data. This one also prefixes the skill type's number in the notes Hit keeps.
    /// </summary>
    public const string WuXiang = "无相";
    public const string ZiGong = "自宫";
    public const string JinGang = "金刚不坏";
    public const string QianKun = "乾坤挪移";
    public const string TianXiaWuGou = "天下无狗";
    public const string YiZhiQianJin = "一掷千金";
}
