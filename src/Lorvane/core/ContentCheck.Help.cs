namespace Lorvane;

public sealed partial class ContentCheck
{
    /// <summary>The help pages list the basic buffs by name; each needs its row, or the page shows a bare name.</summary>
    private void CheckListedBuffs(HashSet<string>? buffs)
    {
        if (buffs is null) return;
        foreach (var (list, names) in new[] { ("BasicNormalBuff", BattleData.BasicNormalBuff), ("BasicBattleBuff", BattleData.BasicBattleBuff) })
        {
            foreach (string name in names.Where(n => !buffs.Contains(n)))
                problems.Add($"BuffData.json: no buff '{name}', which the help pages list (BattleData.{list})");
        }
    }
}
