using Lorvane.Platform;

namespace Lorvane;

public sealed partial class UIScene
{
    public const int MainTalk = 0, SideTalk = 1, SideStart = 2;

    /// <summary>
    /// The marker of each content: a talk of an accepted main mission (0) or side mission (1, while side
    /// missions are shown) at its current step, and a side mission that can start here (2) over both.
    /// A fault in one mission's data ends the marking; the cells are still made.
    /// </summary>
    private void ComputeMarkers(Map map)
    {
        var names = map.Content.Select(c => c.Name).ToHashSet(StringComparer.Ordinal);
        try
        {
            bool showSide = GameManager.SystemData.IsShowMission;
            foreach (var save in GameManager.SaveDataRT.Mission)
            {
                if (save.MissionState != MissionState.ACCEPTED || MissionMgr.GetOriMission(save.Name) is not { } mission) continue;
                bool main = mission.MissionType == MissionType.MAIN;
                if (!main && !(mission.MissionType == MissionType.SIDE && showSide)) continue;
                foreach (var talk in mission.Talks)
                {
                    if (talk.Step != save.Step || !MissionMgr.CheckTalkCondition(talk)) continue;
                    string name = GameManager.ParseGameString(talk.Name ?? "");
                    if (!names.Contains(name)) continue;
                    if (main) missTypes[name] = MainTalk;
                    else if (missTypes.GetValueOrDefault(name, -1) != MainTalk) missTypes[name] = SideTalk;
                }
            }
            foreach (var mission in GameManager.GameDataIn.Mission)
            {
                if (mission.MissionType != MissionType.SIDE || MissionMgr.GetMissionSave(mission.Name) is not null) continue;
                foreach (var talk in mission.Talks)
                {
                    if (talk.Step != -1) continue;
                    string name = GameManager.ParseGameString(talk.Name ?? "");
                    if (names.Contains(name) && MissionMgr.CheckMissionCondition(mission.Conditions)) missTypes[name] = SideStart;
                }
            }
        }
        catch (Exception ex)
        {
            Log.Error($"the mission markers of '{map.Name}' stopped: {ex.Message}");
        }
    }
}
