using Lorvane.Platform;

namespace Lorvane;

public sealed partial class BattleEngine
{
    private BattleUnit? chooserUnit;

    /// <summary>The targets of a rule, always relative to the one acting.</summary>
    public List<BattleUnit> GetTargets(BattleTargetType tp, BattleUnit owner, int num) => tp switch
    {
        BattleTargetType.Self => new List<BattleUnit> { owner },
        BattleTargetType.Team => Drawn(GetTeams(owner, false), num),
        BattleTargetType.TeamAll => GetTeams(owner, false),
        BattleTargetType.Enemy => Drawn(GetEnemys(owner, false), num),
        BattleTargetType.EnemyAll => GetEnemys(owner, false),
        _ => new List<BattleUnit>(),
    };

    /// <summary>At most num of the list: all in order when they fit, else num drawn at random.</summary>
    public List<BattleUnit> GetTargetList(List<BattleUnit> ori, int num) =>
        num >= ori.Count ? new List<BattleUnit>(ori) : UtilityHelper.RandomList(ori, num);

    /// <summary>
    /// As <see cref="GetTargetList"/>, for a list made for the purpose: kept as it is when all fit, else
    /// shuffled and cut in place, with the draws of <see cref="UtilityHelper.RandomList"/> in its order.
    /// </summary>
    private static List<BattleUnit> Drawn(List<BattleUnit> made, int num)
    {
        int n = made.Count;
        if (num >= n) return made;
        for (int i = 0; i < n; i++)
        {
            int k = GameRandom.Range(0, n - i);
            (made[k], made[n - 1 - i]) = (made[n - 1 - i], made[k]);
        }
        if (num != 0) made.RemoveRange(num, n - num);
        return made;
    }

    /// <summary>
    /// Fixes the targets and settles: given ones, the first candidates in automatic battle, or, when the
    /// player has more candidates than picks, the chooser, which settles once enough are picked.
    /// </summary>
    public void ShowTargets(BattleUnit unit, List<BattleUnit> targetUnits, int num, List<BattleUnit>? specifiedTargets) =>
        ShowTargets(unit, targetUnits, num, specifiedTargets, ownCandidates: false);

    private void ShowTargets(BattleUnit unit, List<BattleUnit> targetUnits, int num, List<BattleUnit>? specifiedTargets, bool ownCandidates)
    {
        if (specifiedTargets is not null)
        {
            target = new List<BattleUnit>(specifiedTargets);
            BattleActionSettle(unit);
            return;
        }
        if (GameManager.SystemData.AutoBattle)
        {
            int taken = Math.Min(Math.Max(num, 0), targetUnits.Count);
            // Candidates the skill made for this use become the targets, cut to those taken.
            if (ownCandidates) targetUnits.RemoveRange(taken, targetUnits.Count - taken);
            target = ownCandidates ? targetUnits : targetUnits.GetRange(0, taken);
            BattleActionSettle(unit);
            return;
        }
        targetTotalNum = num;
        if (num < targetUnits.Count)
        {
            target.Clear();
            chooserUnit = unit;
            TargetCandidates = new List<BattleUnit>(targetUnits);
            Shown.ShowTargetChooser(TargetCandidates);
            return;
        }
        target = new List<BattleUnit>(targetUnits);
        BattleActionSettle(unit);
    }

    /// <summary>The player picks one candidate of the open chooser; the last pick settles the action.</summary>
    public void ChooseTarget(BattleUnit picked) => Step("choosing a target", () =>
    {
        if (TargetCandidates is null || chooserUnit is null || !TargetCandidates.Remove(picked)) return;
        if (target.Count < targetTotalNum) target.Add(picked);
        if (target.Count < targetTotalNum) return;
        CloseChooser();
        BattleActionSettle(chooserUnit);
    });

    /// <summary>Closes the chooser; the fighter may choose again, but what it paid stays paid.</summary>
    public void CancelTarget()
    {
        if (NowUnit is not null) NowUnit.IsActioning = false;
        CloseChooser();
    }

    private void CloseChooser()
    {
        TargetCandidates = null;
        Shown.ShowTargetChooser(null);
    }

    /// <summary>The automatic-battle switch, written to the settings file at once; it counts from the next turn.</summary>
    public void ChangeAuto(bool a)
    {
        GameManager.SystemData.AutoBattle = a;
        GameManager.SystemData.SaveSystem();
        Shown.UpdateAutoUI(a);
    }

    /// <summary>The escape button: refused outside the player's turn, in story battles and the arena.</summary>
    public void ActionEscape() => Step("the escape button", () =>
    {
        if (!CanPlayerInteractCheck())
        {
            MessageHelper.ShowInfo("未到角色行动的回合！");
            return;
        }
        var unit = NowUnit!;
        switch (battleType)
        {
            case BattleType.Story:
                MessageHelper.ShowInfo("剧情战斗，无法逃跑！");
                return;
            case BattleType.Arena:
                if (DialogMgr.Instance is { } dialogs) dialogs.CreateDialog(ArenaSpeaker, ArenaLine, false, null);
                else Log.Warning("battle: no conversation service to say the arena's escape line");
                return;
            case BattleType.PeiLian:
                BattleResult(BattleState.FINISH);
                return;
        }
        double p = EscapeChance(unit);
        // A chance of 1 is certain: the draw can come up exactly 1, which "below p" would refuse.
        bool escaped = p >= 1 || GameRandom.Value < p;
        Record($"escape {unit.RTData.Name} p={p:0.###} {(escaped ? "ok" : "failed")}");
        if (escaped)
        {
            MessageHelper.ShowInfo("逃跑成功！");
            BattleResult(BattleState.ESCAPE);
            return;
        }
        MessageHelper.ShowInfo("<color=red>逃跑失败！</color>");
        unit.IsActioning = true;
        WaitFinishAction(unit);
    });

    /// <summary>0.6, plus a share of the lead over the enemies' average speed, the fallen counted too.</summary>
    public double EscapeChance(BattleUnit unit)
    {
        var enemies = GetUnits(BattleUnitKind.Enemy, true);
        double sum = 0;
        foreach (var e in enemies) sum += e.RTData.Speed;
        double a = enemies.Count > 0 ? sum / enemies.Count : 0;
        return Math.Clamp((unit.RTData.Speed - a) / 80, 0, 1) + 0.6;
    }

    public const string ArenaSpeaker = "无名客";
    public const string ArenaLine = "嘿，打擂台呢，你还想逃跑不成？赶紧回来吧！";

    /// <summary>The "普通攻击" button.</summary>
    public void PlayerAttack() => Step("the attack button", () =>
    {
        if (CanPlayerInteractCheck()) UseSkill(NowUnit!, Skill.BasicAttack, 0, null, true, 1);
    });

    /// <summary>The button of an equipped skill: refused with a notice when the fighter cannot pay for it.</summary>
    public void PlayerSkill(string name) => Step("a skill button", () =>
    {
        if (!CanPlayerInteractCheck()) return;
        var unit = NowUnit!;
        var skill = unit.RTData.GetSkill(name);
        if (skill is null || !unit.RTData.EquipedSkill.Contains(name)) return;
        if (BattleSkillMp(unit, name, skill.Level)) UseSkill(unit, name, skill.Level, null, true, 1);
        else MessageHelper.ShowInfo(unit.ColorName() + "内力不足，无法施放" + name + "!");
    });

    /// <summary>An item picked in the battle's item panel.</summary>
    public void PlayerItem(string name) => Step("an item of the panel", () =>
    {
        if (CanPlayerInteractCheck() && GameManager.Root.ItemCheck(name, 1, true)) UseItem(NowUnit!, name);
    });
}
