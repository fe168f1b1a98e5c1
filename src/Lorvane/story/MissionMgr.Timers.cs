using System.Globalization;
using Lorvane.Platform;

namespace Lorvane;

/// <summary>
/// What passing game time does to missions: the clock counts the timers before the hour moves, and
/// after it moved starts at most one conversation that became due.
/// </summary>
public static partial class MissionMgr
{
    public const string TimeLimit = "完成时限";
    public const string RefreshTime = "刷新时间";
    public const string WaitTime = "等待时间";
    public const string GameDay = "游戏天数";

    /// <summary>Hours since completion stop being counted past this, so they never overflow.</summary>
    public const int MaxCompleteTime = 98_999;

    /// <summary>
    /// Counts value hours on every seen dialogue and mission save, then fails the missions whose time
    /// ran out, after all saves were counted. A save that cannot be counted (a broken record in an old
    /// save) is logged and passed over; the others are still counted.
    /// </summary>
    public static void CountHours(int value)
    {
        var data = GameManager.SaveDataRT;
        foreach (var seen in data.DialogSave.ToList()) Guard.Run("timers of a seen dialogue", () => CountUp(seen, value));
        var overdue = new List<string>();
        foreach (var save in data.Mission.ToList())
        {
            Guard.Run("timers of a mission save", () => CountSave(save, value, overdue));
        }
        foreach (string name in overdue) Guard.Run("failing the overdue mission '" + name + "'", () => Root.MissionFail(name, true));
    }

    private static void CountUp(MissionSave save, int value)
    {
        if (save.CompleteTime <= MaxCompleteTime) save.CompleteTime += value;
    }

    private static void CountSave(MissionSave save, int value, List<string> overdue)
    {
        if (save.MissionState == MissionState.COMPLETED)
        {
            CountUp(save, value);
            foreach (var trigger in save.Triggers)
            {
                if (trigger.Key == RefreshTime && trigger.Value >= 1) trigger.Value = Math.Max(trigger.Value - value, 0);
            }
        }
        else if (save.MissionState == MissionState.ACCEPTED)
        {
            foreach (var trigger in save.Triggers)
            {
                if (trigger.Key != TimeLimit || trigger.Value < 1) continue;
                trigger.Value -= value;
                if (trigger.Value > 0) continue;
                trigger.Value = 0;
                overdue.Add(save.Name);
            }
        }
    }

    /// <summary>
    /// After the clock moved: the first mission in table order whose day has come starts, else the
    /// first wait that ran out starts its conversation. One conversation at most per passing of time;
    /// without canDialog a wait that ran out is held at 1 so it starts at the next pass that allows it.
    /// </summary>
    public static bool CheckMissionOnTimePass(int value, bool canDialog)
    {
        var data = GameManager.SaveDataRT;
        if (canDialog)
        {
            foreach (var mission in GameManager.GameDataIn.Mission)
            {
                if (GetMissionSave(mission.Name) is not null || mission.Conditions is null) continue;
                // The day is asked first: a chance in the conditions is not drawn for a mission whose day has not come.
                if (!mission.Specials(GameDay).Any(day => day <= data.Time.Day)) continue;
                if (!CheckMissionCondition(mission.Conditions)) continue;
                StartConversation(mission.Name + "-开始");
                return true;
            }
        }
        foreach (var save in data.Mission.ToList())
        {
            bool started = false;
            Guard.Run("waiting time of a mission save", () => started = CountWait(save, value, canDialog));
            if (started) return true;
        }
        return false;
    }

    private static bool CountWait(MissionSave save, int value, bool canDialog)
    {
        if (save.MissionState != MissionState.ACCEPTED) return false;
        string key = WaitTime + save.Step.ToString(CultureInfo.InvariantCulture);
        foreach (var trigger in save.Triggers)
        {
            if (trigger.Key != key || trigger.Value < 1) continue;
            trigger.Value -= value;
            if (trigger.Value > 0) continue;
            if (!canDialog)
            {
                trigger.Value = 1;
                continue;
            }
            trigger.Value = 0;
            StartConversation(save.Name + save.Step.ToString(CultureInfo.InvariantCulture) + "-等待时间");
            return true;
        }
        return false;
    }

    /// <summary>Starts a due conversation, or says why it could not (no dialogue manager in the scene).</summary>
    internal static void StartConversation(string block)
    {
        if (DialogMgr.Instance is { } dia) dia.StartConversation(block, "");
        else Log.Warning($"the conversation '{block}' is due but there is no dialogue manager to start it");
    }
}
