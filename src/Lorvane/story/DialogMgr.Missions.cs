namespace Lorvane;

/// <summary>The mission operations of content, as "dia" names them.</summary>
public sealed partial class DialogMgr
{
    public static void AcceptMission(string miss) => MissionMgr.Root.MissionAccept(miss);

    public static void UpdateMission(string miss) => MissionMgr.MissionUpdate(miss);

    /// <summary>False without a save; else whether it is completed, or (completeOrStep false) at step or beyond.</summary>
    public static bool MissionCompleteCheck(string miss, bool completeOrStep, int step)
    {
        if (MissionMgr.GetMissionSave(miss) is not { } save) return false;
        return completeOrStep ? save.MissionState == MissionState.COMPLETED : save.Step >= step;
    }
}
