using Lorvane.Platform;

namespace Lorvane;

public sealed partial class BattleEngine
{
    /// <summary>How deep counter-attacks may answer counter-attacks before the next one is dropped.</summary>
    public const int MaxCounterDepth = 8;

    private int counterDepth;

    /// <summary>Starts a skill action: pays the inner force first, then finds the targets and settles.</summary>
    public void UseSkill(BattleUnit unit, string name, int level, List<BattleUnit>? specifiedTargets, bool useMp, float fixedMulti) =>
        UseSkill(unit, name, level, specifiedTargets, useMp, fixedMulti, null);

    /// <summary>As the public one, with the cost when the caller has just worked it out.</summary>
    private void UseSkill(BattleUnit unit, string name, int level, List<BattleUnit>? specifiedTargets, bool useMp, float fixedMulti, float? cost)
    {
        unit.IsActioning = true;
        unit.NowSkill.Name = name;
        unit.NowSkill.Level = level;
        unit.Action = SkillAction;
        unit.SkillFixedMulti = fixedMulti;
        var skill = SkillRow(name);
        if (skill is null)
        {
            Log.Warning($"battle: '{unit.RTData.Name}' used skill '{name}', which the skill table lacks; the turn is lost");
            WaitFinishAction(unit);
            return;
        }
        if (useMp) unit.ChangeMp(-(cost ?? SkillMp(unit, skill, level)), true);
        if (unit.Kind == BattleUnitKind.Enemy)
        {
            target = GetTargets(skill.Skillobject, unit, skill.GetTargetNum(level));
            if (name == BattleUnit.WuDuZhang && unit.GetBattleItem(BattleUnit.WuDuFen) is not null)
            {
                target = GetEnemys(unit, false);
                unit.AddBuff(WuDuMist, 1, 1, -1, false, true);
                unit.AddBattleItem(BattleUnit.WuDuFen, -1, BattleItemSlotType.Sp);
            }
            BattleActionSettle(unit);
            return;
        }
        var candidates = GetTargets(skill.Skillobject, unit, 8);
        int num = skill.GetTargetNum(level);
        if (name == BattleUnit.WuDuZhang && GameManager.Root.ItemCheck(BattleUnit.WuDuFen, 1, false))
        {
            GameManager.Root.AddItem(BattleUnit.WuDuFen, -1, true);
            unit.AddBuff(WuDuMist, 1, 1, -1, false, true);
            num = 4;
        }
        ShowTargets(unit, candidates, num, specifiedTargets, ownCandidates: true);
    }

    /// <summary>The inner force a use costs: the skill's own cost, lowered or raised by worn pieces, skills and titles.</summary>
    public float GetBattleSkillMp(BattleUnit unit, string name, int level) => SkillRow(name) is { } skill ? SkillMp(unit, skill, level) : 0;

    private static float SkillMp(BattleUnit unit, Skill skill, int level)
    {
        var p = unit.RTData;
        float c = skill.GetMp(level), b = c;
        foreach (string key in skill.GetSpecial(level))
        {
            switch (key)
            {
                case "一枪定江山" when p.GetEquipedEquip("龙啸枪") is not null: b -= 0.75f * c; break;
                case "重剑无锋" when p.GetEquipedEquip("玄铁重剑") is not null: b += 0.2f * c; break;
                case "落英缤纷" when p.GetSkill("落英神剑掌") is not null && p.GetSkill("落英剑法") is not null: b -= 0.3f * c; break;
            }
        }
        foreach (var owned in p.Titles)
        {
            if (!owned.IsEquip || NpcMgr.GetTitle(owned.Id) is not { } title) continue;
            if (title.Name == "风雷堂堂主" && skill.Type == SkillType.DaoJian) b -= 0.1f * c;
            else if (title.Name == "日月神教长老" && skill.Type == SkillType.AnQi) b -= 0.1f * c;
        }
        return b;
    }

    public bool BattleSkillMp(BattleUnit unit, string name, int level) => unit.RTData.Mp >= GetBattleSkillMp(unit, name, level);

    /// <summary>Carries out the fighter's action; once the result is fixed nothing is settled any more.</summary>
    public void BattleActionSettle(BattleUnit unit)
    {
        if (!isBattleStart) return;
        unit.IsActioning = true;
        switch (unit.Action)
        {
            case Dizzy:
                ShakeOff(unit, "晕眩");
                WaitFinishAction(unit);
                break;
            case Confuse:
                ShakeOff(unit, "迷惑");
                StrikeAtRandom(unit, Others(unit));
                break;
            case BattleUnit.ShiChong:
                Shown.ShowActionLabel(unit, "迷惑");
                StunLine(unit, BattleUnit.ShiChong);
                StrikeAtRandom(unit, new List<BattleUnit>(m_units));
                break;
            case ItemAction:
                HandleItemEffect(unit, unit.NowItem.Name);
                break;
            case SkillAction:
                SettleSkill(unit);
                break;
        }
    }

    /// <summary>A stun spends half its layers (rounded down) when it takes the turn.</summary>
    private void ShakeOff(BattleUnit unit, string buff)
    {
        unit.AddBuff(buff, 1, -(unit.GetBuffLayer(buff) / 2), -1, false, true);
        Shown.ShowActionLabel(unit, buff);
        StunLine(unit, buff);
    }

    private void StunLine(BattleUnit unit, string buff)
    {
        UpdateMessage(unit.ColorName() + "触发了" + buff + "状态！");
        Record($"stun {unit.RTData.Name} {buff}");
    }

    private void StrikeAtRandom(BattleUnit unit, List<BattleUnit> pool)
    {
        var picked = pool[GameRandom.Range(0, pool.Count)];
        UseSkill(unit, Skill.BasicAttack, 0, new List<BattleUnit> { picked }, true, 1);
    }

    /// <summary>The skill pipeline: use counting, multiplier and hits, states, then healing or damage.</summary>
    private void SettleSkill(BattleUnit unit)
    {
        var skill = SkillRow(unit.NowSkill.Name);
        if (skill is null)
        {
            WaitFinishAction(unit);
            return;
        }
        int level = unit.NowSkill.Level;
        var p = unit.RTData;
        CountUse(unit, skill);
        float m = (float)skill.GetMulti(level);
        int n = skill.GetTimesNum(level);
        Record($"action {p.Name} {skill.Name} L{level} -> {string.Join(",", target.ConvertAll(t => t.RTData.Name))}");
        PlaySkillReleaseEffect(skill, unit);
        n = ExtraHits(unit, n);
        m = WornBonus(unit, skill, level, m);
        if (skill.Name != Skill.BasicAttack) m += BattleData.BasicAttributeMulti * TypeAttribute(p, skill.Type);
        m = TitleBonus(p, skill, m);
        foreach (var rule in skill.State)
        {
            if (rule.Target != BattleTargetType.Self)
            {
                foreach (var t in target) t.AddBuff(rule, level, false);
            }
            else unit.AddBuff(rule, level, false);
        }
        if (skill.EffectType == 1) Support(unit, skill, m);
        else if (skill.EffectType == 0)
        {
            m = NamedSkillSpecials(unit, skill, m);
            CalculateDemage(unit, m, n);
        }
        UpdateMessage(unit.ColorName(), "施放了", skill.KeptColorName());
        Shown.ShowActionLabel(unit, "");
        WaitFinishAction(unit);
    }

    /// <summary>Uses count on the real record (the player's, or the pet's); the battle copy follows it.</summary>
    private void CountUse(BattleUnit unit, Skill skill)
    {
        var learned = unit.RTData.GetSkill(skill.Name);
        if (learned is null) return;
        Npc? owner = unit.Kind switch
        {
            BattleUnitKind.Player => GameManager.Player,
            BattleUnitKind.Pet => OwnPet(unit.RTData),
            _ => null,
        };
        if (owner?.GetSkill(skill.Name) is not { } real) return;
        // The skill is the row of this name, as the use's own look-up would find it.
        bool raised = real.AddUse(owner, unit.GetBuffLayer("博采众长") >= 1 ? 2 : 1, skill);
        learned.Use = real.Use;
        learned.Level = real.Level;
        if (!raised) return;
        Shown.PlayAudio(BattleEffects.LevelUpSound, 1, 2);
        Shown.PlayEffect(BattleEffects.LevelUpEffect, null, skill.Name);
    }

    // The two look-ups below are loops of their own: a lambda taking the fighter would make its
    // capture at the top of every action that calls them, needed or not.

    /// <summary>Every fighter but the unit, the fallen too.</summary>
    private List<BattleUnit> Others(BattleUnit unit)
    {
        var others = new List<BattleUnit>(m_units.Count);
        foreach (var u in m_units)
        {
            if (u != unit) others.Add(u);
        }
        return others;
    }

    /// <summary>The player's pet the fighter was copied from.</summary>
    private static Npc? OwnPet(Npc copy)
    {
        foreach (var pet in GameManager.SaveDataRT.Pet)
        {
            if (pet.Id == copy.Id && pet.Name == copy.Name) return pet;
        }
        return null;
    }

    /// <summary>A mastered two-handed manual may add a hit, and a layer of divided mind one more.</summary>
    private int ExtraHits(BattleUnit unit, int n)
    {
        var p = unit.RTData;
        foreach (var book in p.BookList)
        {
            var row = BookRow(book.Name);
            if (row?.Specials is null || !Array.Exists(row.Specials, s => s?.Key == "特殊效果" && s.Value == "双手互搏") || !book.IsMaxLevel()) continue;
            int before = n;
            int divided = unit.GetBuffLayer("一心二用");
            if (!MyHelper.Rate(Math.Clamp((55 - p.Smart) * 0.008f, 0, 0.35f) + 0.15f + 0.06f * divided)) continue;
            n += 1;
            UpdateMessage(unit.ColorName() + "触发了<color=orange>双手互搏</color>");
            if (divided >= 1 && MyHelper.Rate(0.1f * divided + 0.2f))
            {
                n = before + 2;
                unit.AddBuff("一心二用", 1, -1, -1, false, true);
                UpdateMessage(unit.ColorName() + "触发了<color=orange>一心二用</color>");
            }
        }
        return n;
    }

    private float WornBonus(BattleUnit unit, Skill skill, int level, float m)
    {
        var p = unit.RTData;
        foreach (var piece in new WornPieces(p))
        {
            foreach (string key in piece.Specials)
            {
                switch (key)
                {
                    case "两仪四象" when p.School == SchoolType.WuDang && skill.Type is SkillType.QuanZhang or SkillType.DaoJian:
                        m += 0.12f;
                        if (skill.Name == "太极剑") m += 0.5f;
                        break;
                    case "正人君子":
                        foreach (var t in target) t.AddBuff("迷惑", 1, Math.Clamp(p.Good / 10, 3, 30), -1, false, true);
                        break;
                    case GaiBangForce when skill.Type == SkillType.GunBang: m += 0.1f; break;
                    case "纵乱阴阳" when Array.IndexOf(skill.GetSpecial(level), "日出东方") >= 0: m += 0.3f; break;
                }
            }
        }
        return m;
    }

    public static int TypeAttribute(Npc p, SkillType type) => type switch
    {
        SkillType.QuanZhang => p.Quan,
        SkillType.DaoJian => p.Dao,
        SkillType.GunBang => p.Gun,
        SkillType.AnQi => p.Anqi,
        SkillType.NeiGong => p.Nei,
        _ => 0,
    };

    /// <summary>Titles raise the multiplier; p and q are taken from m as it stands when each title is met.</summary>
    private static float TitleBonus(Npc person, Skill skill, float m)
    {
        foreach (var owned in person.Titles)
        {
            if (!owned.IsEquip || NpcMgr.GetTitle(owned.Id) is not { } title) continue;
            float p = m + 0.14f, q = m + 0.08f;
            var type = skill.Type;
            switch (title.Name)
            {
                case "带恶人":
                    if (person.Good < -100) m += 0.16f;
                    else if (person.Good < -50) m = p;
                    else if (person.Good < -20) m = q;
                    break;
                case "达摩首座":
                    if (type == SkillType.GunBang || skill.Name is "绣花神针" or "六脉神剑") m = q;
                    else if (type == SkillType.AnQi && skill.Name.Contains('指')) m = q;
                    break;
                case "武当代掌门" when type is SkillType.QuanZhang or SkillType.DaoJian: m = p; break;
                case "明教教主" when type is SkillType.QuanZhang or SkillType.NeiGong: m = p; break;
                case "飞龙俱乐部" when type == SkillType.AnQi: m += 0.07f; break;
            }
        }
        return m;
    }

    /// <summary>A support skill: a strong one is raised by inner art; healers heal by medicine skill.</summary>
    private void Support(BattleUnit unit, Skill skill, float m)
    {
        var p = unit.RTData;
        if (m > 10) m *= 0.004f * p.Nei + 1;
        if (skill.Name is "吐纳术" or "一灸千金" or "枯木逢春") unit.ChangeHp(m * (0.004 * p.Yi + 1), false, true);
        else if (skill.Name == "北冥神功")
        {
            unit.ChangeMp(m, true);
            foreach (var t in target) t.ChangeMp(-m, true);
        }
        if (skill.Skillobject == BattleTargetType.Self) return;
        foreach (var t in target) PlaySkillReceiveEffect(skill, t, unit);
    }

    /// <summary>"婵娟一剑": each living fighter of the list strikes back with "独孤九剑", free.</summary>
    public void WaitDuGu(List<BattleUnit> waitDuGuUnit, BattleUnit tar) => CounterAttack(waitDuGuUnit, tar, "婵娟一剑", "独孤九剑", 1);

    /// <summary>"不见参商": each living fighter of the list strikes back with a weaker basic attack, free.</summary>
    public void WaitCanShang(List<BattleUnit> waitDuGuUnit, BattleUnit tar) => CounterAttack(waitDuGuUnit, tar, "不见参商", Skill.BasicAttack, 0.6f);

    /// <summary>
    /// Counter-attacks are settled inside the attack they answer, so two fighters sure to answer each
    /// other would recurse without end; past a fixed depth the next answer is dropped, and said.
    /// </summary>
    private void CounterAttack(List<BattleUnit> list, BattleUnit tar, string name, string skill, float factor)
    {
        foreach (var unit in list)
        {
            if (unit.IsDead) continue;
            if (counterDepth >= MaxCounterDepth)
            {
                Log.Warning($"battle: '{name}' of '{unit.RTData.Name}' dropped: counter-attacks answered each other {MaxCounterDepth} deep");
                return;
            }
            UpdateMessage(unit.ColorName() + "触发了" + name + "！");
            Record($"counter {unit.RTData.Name} {name}");
            counterDepth++;
            try
            {
                UseSkill(unit, skill, 0, new List<BattleUnit> { tar }, false, factor);
            }
            finally
            {
                counterDepth--;
            }
        }
    }

    /// <summary>The named specials of the used skill at the used level, in the order the skill lists them.</summary>
    public float NamedSkillSpecials(BattleUnit unit, Skill skill, float m)
    {
        int level = unit.NowSkill.Level;
        SpecialUse? use = null;
        foreach (string key in skill.GetSpecial(level))
        {
            if (SkillSpecials.Rules.TryGetValue(key, out var rule)) m = rule(use ??= Use(unit, skill, level), m);
        }
        return m;
    }

    private SpecialUse? specialUse;

    private SpecialUse Use(BattleUnit unit, Skill skill, int level) => specialUse is { } kept ? kept.For(unit, skill, level) : specialUse = new SpecialUse(this, unit, skill, level);

    private readonly TableRows<Skill> skillRows = new(SkillMgr.GetSkill);
    private readonly TableRows<Book> bookRows = new(SkillMgr.GetBook);

    /// <summary>The skill table's row of that name, as <see cref="SkillMgr.GetSkill"/> finds it.</summary>
    private Skill? SkillRow(string? name) => skillRows[name];

    /// <summary>The manual table's row of that name, as <see cref="SkillMgr.GetBook"/> finds it.</summary>
    private Book? BookRow(string? name) => bookRows[name];

    public const string SkillAction = "Skill";
    public const string WuDuMist = "五毒毒雾";
}
