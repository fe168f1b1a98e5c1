using System.Globalization;
using Lorvane.Platform;

namespace Lorvane;

public sealed partial class BattleEngine
{
    /// <summary>An enemy's turn: medicine when badly hurt, else a skill it can pay for, else the basic attack.</summary>
    public void EnemyAction(BattleUnit unit)
    {
        var p = unit.RTData;
        if (p.Hp < 0.3 * p.Hplimit && GameRandom.Value < 0.4f && DrinkCarried(unit, BattleItemSlotType.Hp)) return;
        var candidates = autoCandidates;
        candidates.Clear();
        foreach (var s in p.SkillList)
        {
            if (s.Name != Skill.BasicAttack && Affordable(unit, s, SkillRow(s.Name)) is { } affordable) candidates.Add(affordable);
        }
        if (candidates.Count > 0)
        {
            var pick = candidates[GameRandom.Range(0, candidates.Count)];
            UseSkill(unit, pick.Learned.Name, pick.Learned.Level, null, true, 1, pick.Cost);
            return;
        }
        if (p.SkillList.Count >= 2 && GameRandom.Value < 0.5f && DrinkCarried(unit, BattleItemSlotType.Mp)) return;
        UseSkill(unit, Skill.BasicAttack, 0, null, true, 1);
    }

    /// <summary>Drinks one carried medicine of that kind, or of the kind that restores both.</summary>
    private bool DrinkCarried(BattleUnit unit, BattleItemSlotType type)
    {
        var slots = unit.GetItemByType(type);
        if (slots.Count == 0) slots = unit.GetItemByType(BattleItemSlotType.HpMp);
        if (slots.Count == 0) return false;
        var slot = slots[GameRandom.Range(0, slots.Count)];
        unit.AddBattleItem(slot.Name, -1, slot.Type);
        UseItem(unit, slot.Name);
        return true;
    }

    /// <summary>A player-side turn in automatic battle: medicine for the player when allowed, else the best affordable skill.</summary>
    public void BattleAuto(BattleUnit unit)
    {
        // Every turn of the player's side in automatic battle comes here: guarded in place, no delegate.
        try
        {
            AutoTurn(unit);
        }
        catch (Exception ex)
        {
            StepFailed("an automatic turn", ex);
        }
    }

    /// <summary>A skill a turn may choose: the learned skill, its row (none when the table lacks it) and what a use costs now.</summary>
    private readonly record struct AutoCandidate(SkillSave Learned, Skill? Row, float Cost);

    /// <summary>The skills a turn may choose from; only read before the chosen action runs, so one list serves every turn.</summary>
    private readonly List<AutoCandidate> autoCandidates = new();

    /// <summary>The skill with what a use costs now, when the fighter's inner force pays for it: worked out once for the turn.</summary>
    private AutoCandidate? Affordable(BattleUnit unit, SkillSave learned, Skill? row)
    {
        float cost = row is null ? 0 : SkillMp(unit, row, learned.Level);
        return unit.RTData.Mp >= cost ? new AutoCandidate(learned, row, cost) : null;
    }

    private void AutoTurn(BattleUnit unit)
    {
        var p = unit.RTData;
        int allowed = GameManager.SystemData.BattleItemType;
        bool mayDrink = allowed > 0 && unit.Kind == BattleUnitKind.Player;
        if (mayDrink && p.Hp <= 0.3 * p.Hplimit && BestMedicine(HpMedicines(), p.Hplimit - p.Hp, p.Hplimit, allowed) is { } hp)
        {
            UseItem(unit, hp);
            return;
        }
        var candidates = autoCandidates;
        candidates.Clear();
        bool anyAttack = false;
        foreach (string name in p.EquipedSkill)
        {
            var row = SkillRow(name);
            if (row?.EffectType != 0) continue;
            anyAttack = true;
            if (p.GetSkill(name) is { } learned && Affordable(unit, learned, row) is { } affordable) candidates.Add(affordable);
        }
        if (p.EquipedSkill.Count == 0)
        {
            UseSkill(unit, Skill.BasicAttack, 0, null, true, 1);
            return;
        }
        if (!anyAttack && MyHelper.Rate(0.5f))
        {
            foreach (string name in p.EquipedSkill)
            {
                if (p.GetSkill(name) is not { } learned || Affordable(unit, learned, SkillRow(name)) is not { } affordable) continue;
                candidates.Add(affordable);
                break;
            }
        }
        if (candidates.Count == 0)
        {
            if (mayDrink && BestMedicine(MpMedicines(), p.Mplimit - p.Mp, p.Mplimit, allowed) is { } mp) UseItem(unit, mp);
            else UseSkill(unit, Skill.BasicAttack, 0, null, true, 1);
            return;
        }
        var best = BestSkill(candidates, CountEnemys(unit, false));
        // Nothing changed the fighter since its costs were worked out: the chosen one is still paid for.
        if (p.Mp >= best.Cost) UseSkill(unit, best.Learned.Name, best.Learned.Level, null, true, 1, best.Cost);
        else UseSkill(unit, Skill.BasicAttack, 0, null, true, 1);
    }

    /// <summary>The restoring medicines automatic battle knows, found when a turn first looks for one.</summary>
    private Dictionary<Item, ItemEffect> HpMedicines()
    {
        if (autoHpMedicineList.Count == 0) FillMedicineLists();
        return autoHpMedicineList;
    }

    private Dictionary<Item, ItemEffect> MpMedicines()
    {
        if (autoHpMedicineList.Count == 0) FillMedicineLists();
        return autoMpMedicineList;
    }

    /// <summary>The medicines automatic battle knows: the items numbered 200 to 220 and their restoring lines.</summary>
    private void FillMedicineLists()
    {
        foreach (var item in GameManager.GameDataIn.Item)
        {
            if (item.Id < 200 || item.Id > 220) continue;
            if (item.GetSpecifiedEffectSingle("回复生命", out var hp) && hp is not null) autoHpMedicineList[item] = hp;
            if (item.GetSpecifiedEffectSingle("回复内力", out var mp) && mp is not null) autoMpMedicineList[item] = mp;
        }
    }

    /// <summary>
    /// The bag's medicine of an allowed quality that best fits the need: the smallest that covers it,
    /// or else the largest. None when the bag holds none.
    /// </summary>
    public string? BestMedicine(Dictionary<Item, ItemEffect> known, double need, double limit, int allowed)
    {
        var held = new List<(string Name, double Amount)>();
        foreach (var entry in GameManager.Player.ItemList)
        {
            if (entry.Num < 1 || InventoryMgr.GetItem(entry.Name) is not { } item) continue;
            if ((int)item.Quality > allowed - 1 || !known.TryGetValue(item, out var line)) continue;
            held.Add((entry.Name, MedicineAmount(line, limit)));
        }
        if (held.Count == 0) return null;
        return held.OrderBy(h => h.Amount >= need ? 0 : 1).ThenBy(h => h.Amount >= need ? h.Amount : -h.Amount).First().Name;
    }

    /// <summary>A line's amount: its number, a share of the limit when it is a percentage.</summary>
    public static double MedicineAmount(ItemEffect line, double limit)
    {
        double.TryParse(line.Value, NumberStyles.Float, CultureInfo.InvariantCulture, out double amount);
        return line.Value1 == "百分比" ? amount * limit : amount;
    }

    /// <summary>
    /// The skill rule as a stable key: more targets first while targets are what is short, else more
    /// power; skills alike keep the order they were equipped in.
    /// </summary>
    public static List<SkillSave> SortSkills(List<SkillSave> skills, int living) =>
        skills.OrderByDescending(s => Math.Min(SkillMgr.GetSkill(s.Name)?.GetTargetNum(s.Level) ?? 1, living))
            .ThenByDescending(s => Power(SkillMgr.GetSkill(s.Name), s.Level))
            .ToList();

    /// <summary>The first skill of <see cref="SortSkills"/>, found in one pass: the earliest of those that rank highest.</summary>
    private static AutoCandidate BestSkill(List<AutoCandidate> skills, int living)
    {
        var best = skills[0];
        int bestTargets = TargetsReached(best, living);
        float bestPower = Power(best.Row, best.Learned.Level);
        for (int i = 1; i < skills.Count; i++)
        {
            var s = skills[i];
            int targets = TargetsReached(s, living);
            int byTargets = targets.CompareTo(bestTargets);
            if (byTargets < 0) continue;
            float power = Power(s.Row, s.Learned.Level);
            if (byTargets == 0 && power.CompareTo(bestPower) <= 0) continue;
            (best, bestTargets, bestPower) = (s, targets, power);
        }
        return best;
    }

    private static int TargetsReached(AutoCandidate s, int living) => Math.Min(s.Row?.GetTargetNum(s.Learned.Level) ?? 1, living);

    /// <summary>Multiplier times hits, with several hits counting for less.</summary>
    public static float Power(Skill? skill, int level)
    {
        if (skill is null) return 0;
        int hits = skill.GetTimesNum(level);
        return (float)skill.GetMulti(level) * hits * (hits >= 2 ? 0.7f : 1f);
    }
}
