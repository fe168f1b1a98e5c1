using Lorvane.Platform;

namespace Lorvane;

/// <summary>
/// The mission lifecycle as content and the game drive it: accept, set the step, complete, fail,
/// abandon, and the tests content asks. A mission goes from no save to ACCEPTED to COMPLETED; failing
/// and abandoning remove the save, so the mission can be offered again.
/// </summary>
public sealed partial class GameManager
{
    /// <summary>Mountain-sect prestige for the sparring and training missions.</summary>
    private static readonly Dictionary<string, int> HuaShanPrestige = new(StringComparer.Ordinal)
    {
        ["切磋的艺术·一"] = 3, ["切磋的艺术·二"] = 5, ["未雨绸缪"] = 10, ["武学演练"] = 10,
    };

    /// <summary>
    /// A mission already taken is left alone unless it can be repeated; then its old save, triggers
    /// and times are replaced by a fresh one.
    /// </summary>
    public void MissionAccept(string name)
    {
        if (MissionMgr.Record(name, "accept") is not { } mission) return;
        var old = MissionMgr.GetMissionSave(name);
        if (old is not null)
        {
            if (!mission.CanRepeated()) return;
            saveData.Mission.Remove(old);
        }
        saveData.Mission.Add(new MissionSave
        {
            Id = mission.Id, Name = mission.Name, Step = 0, MissionState = MissionState.ACCEPTED, AcceptTime = saveData.PlayTotalTime,
        });
        foreach (int hours in mission.Specials(MissionMgr.TimeLimit)) DialogMgr.SetTrigger(name, MissionMgr.TimeLimit, hours);
        if (mission.MissionType == MissionType.SPECIAL) OtherMgr.StartSpecial(name);
        MessageHelper.ShowSideInfo("接受任务:" + name);
        MessageHelper.MessageShow(mission.GetMissionTypeColorName() + name + "已接受");
        MissionMgr.RefreshScene();
    }

    /// <summary>Sets the step to any number, backwards too; reaching the number of targets completes.</summary>
    public void MissionUpdate(string name, int step) => MissionMgr.SetStep(name, _ => step);

    /// <summary>
    /// Completes the mission and pays its reward. A mission completed without ever being taken (a
    /// load repair asks for that) gets a save at its last step first, so the completion is kept.
    /// </summary>
    public void MissionComplete(string name)
    {
        if (MissionMgr.Record(name, "complete") is not { } mission) return;
        if (MissionMgr.GetMissionSave(name) is not { } save)
        {
            save = new MissionSave { Id = mission.Id, Name = mission.Name, Step = Math.Max(0, mission.Targets.Count - 1), AcceptTime = saveData.PlayTotalTime };
            saveData.Mission.Add(save);
        }
        MessageHelper.ShowSideInfo("完成任务:" + name);
        MessageHelper.MessageShow(mission.GetMissionTypeColorName() + name + "已完成");
        foreach (int hours in mission.Specials(MissionMgr.RefreshTime)) DialogMgr.SetTrigger(name, MissionMgr.RefreshTime, hours);
        save.MissionState = MissionState.COMPLETED;
        save.CompleteTimeForReal = saveData.PlayTotalTime;
        if (HuaShanPrestige.TryGetValue(name, out int prestige))
        {
            saveData.HuaShanFame += prestige;
            MessageHelper.ShowSideInfo("你在华山派的威望+" + prestige);
        }
        // The completion is already kept; a reward that fails is told, not a reason to undo it.
        Guard.Run("mission reward of '" + name + "'", () =>
        {
            mission.Rewards?.GetReward(name);
            if (!string.IsNullOrEmpty(mission.Rewards?.GetRewardStr())) MissionMgr.ShowRewardWindow(mission.Rewards);
        });
        PersonFeedback.PlayAudio("小游戏成功1");
        MissionMgr.RefreshScene();
    }

    /// <summary>Removes the save with its triggers; nothing without one.</summary>
    public void MissionFail(string name, bool show)
    {
        if (MissionMgr.GetMissionSave(name) is not { } save) return;
        saveData.Mission.Remove(save);
        if (show)
        {
            MessageHelper.ShowSideInfo("任务失败:" + name);
            MessageHelper.MessageShow(TypeText(name, "fail") + name + "已失败");
        }
        MissionMgr.RefreshScene();
    }

    /// <summary>Leaving a mission (school exams): the save goes and the player is told either way.</summary>
    public void MissionAbandon(string name)
    {
        if (MissionMgr.GetMissionSave(name) is { } save) saveData.Mission.Remove(save);
        MessageHelper.MessageShow(TypeText(name, "abandon") + name + "已放弃");
        MessageHelper.ShowSideInfo("放弃任务:" + name);
        MissionMgr.RefreshScene();
    }

    /// <summary>Accepted and at exactly that step.</summary>
    public bool IsMissStepOnly(string name, int step) =>
        MissionMgr.GetMissionSave(name) is { MissionState: MissionState.ACCEPTED } save && save.Step == step;

    /// <summary>A save in any state at that step or beyond.</summary>
    public bool IsMissStep(string name, int step) => MissionMgr.GetMissionSave(name) is { } save && save.Step >= step;

    public bool IsMissComplete(string name) => MissionMgr.IsCompleted(name);

    /// <summary>Taken and not removed since.</summary>
    public bool IsMissAccept(string name) => saveData.Mission.Exists(m => m.Name == name && m.MissionState != MissionState.UNACCEPTED);

    /// <summary>
    /// The coloured type for the message line. A save whose mission left the table still goes (the
    /// player could never finish it), and the content error is told.
    /// </summary>
    private static string TypeText(string name, string what) => MissionMgr.Record(name, what)?.GetMissionTypeColorName() ?? "";
}
