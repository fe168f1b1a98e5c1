using System.Text;
using Lorvane.Platform;

namespace Lorvane;

public sealed partial class MissionWindow
{
    public const string AccessHeading = "所需物品的获取途径：\n\n";

    /// <summary>A mission the table lacks sorts after every type.</summary>
    private const int UnknownTypeOrder = 4;

    /// <summary>The bounty board is worth a visit while a contract is under way or done and not yet paid.</summary>
    public static bool ShowsBounty(IEnumerable<XuanShangData?> board) =>
        board.Any(b => b is not null && (b.State == MissionState.ACCEPTED || (b.State == MissionState.COMPLETED && !b.RewardReceived)));

    /// <summary>
    /// The saves in the state shown, main missions first, then side, daily and special, each type in the
    /// order it was taken (or done, on the completed tab). Ties keep the save's order. A save whose
    /// mission left the table is listed last and logged, so the player still sees it.
    /// </summary>
    public static List<MissionSave> Listed(IEnumerable<MissionSave?> saves, MissionState state)
    {
        bool done = state == MissionState.COMPLETED;
        var shown = saves.OfType<MissionSave>().Where(s => s.MissionState == state).ToList();
        foreach (var save in shown.Where(s => MissionMgr.GetOriMission(s.Name) is null))
        {
            Log.Warning($"MissionWindow: the save's mission '{save.Name}' is not in Mission.json; it is listed without type or target");
        }
        return shown.OrderBy(s => MissionMgr.GetOriMission(s.Name) is { } m && (int)m.MissionType is >= 0 and < UnknownTypeOrder ? (int)m.MissionType : UnknownTypeOrder)
            .ThenBy(s => done ? s.CompleteTimeForReal : s.AcceptTime).ToList();
    }

    /// <summary>The description of the target at the save's step (the last one at or past the end), its markers expanded; empty when it cannot be made.</summary>
    public static string TargetText(Mission? mission, int step)
    {
        if (mission is null) return "";
        try
        {
            return GameManager.ParseGameString(mission.GetTarget(step));
        }
        catch (Exception ex)
        {
            Log.Warning($"MissionWindow: the target of '{mission.Name}' at step {step} cannot be shown: {ex.Message}");
            return "";
        }
    }

    /// <summary>Where the target's items are found; none when the target names no items at all (then there is no long press).</summary>
    public static string? AccessText(MissionTarget? target)
    {
        if (target?.NeedItems is not { } names) return null;
        var text = new StringBuilder(AccessHeading);
        foreach (string? name in names)
        {
            if (InventoryMgr.GetItem(name) is not { } item) continue;
            text.Append(item.ColorName()).Append(':').Append(item.GetAccessStr()).Append('\n');
        }
        return text.Append('\n').ToString();
    }

    /// <summary>The reward, then the refresh time of a done mission and the time limit of one under way, in the order of its specials.</summary>
    public static string DetailText(Mission miss)
    {
        var text = new StringBuilder("任务奖励:\n\n").Append(miss.Rewards?.GetRewardStr() ?? "");
        var specials = miss.Conditions?.NeedSpecials ?? new();
        var save = MissionMgr.GetMissionSave(miss.Name);
        var lines = new StringBuilder();
        if (save is not null)
        {
            foreach (var special in specials)
            {
                if (special is null) continue;
                bool accepted = save.MissionState == MissionState.ACCEPTED;
                string? label = special.Key == MissionMgr.RefreshTime && !accepted ? "\n任务刷新时间:("
                    : special.Key == MissionMgr.TimeLimit && accepted ? "\n任务完成时限:(" : null;
                if (label is null) continue;
                lines.Append(label).Append(DialogMgr.CheckTrigger(miss.Name, special.Key)).Append('/').Append(special.Value).Append(")小时");
            }
        }
        if (lines.Length > 0) text.Append('\n').Append(lines);
        return text.Append("\n\n").ToString();
    }
}
