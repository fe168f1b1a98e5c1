using System.Globalization;
using Lorvane.Platform;

namespace Lorvane;

/// <summary>The player's moves between scenes: the entry refusals, the switch with its arrival conversations and its hour, and the way back up.</summary>
public sealed partial class WorldMgr
{
    /// <summary>The key of an arrival talk or start that fires on every arrival, wherever it is.</summary>
    public const string AnyArrival = "切换场景";

    /// <summary>The prefix of an arrival key that names its scene ("场景长白山").</summary>
    public const string ScenePrefix = "场景";

    /// <summary>The move the player asks for: entered when allowed, else the scene's refusal and nothing else.</summary>
    public void GoToMap(string a, bool useTime)
    {
        if (CheckSceneCanEnter(a, out _))
        {
            SwitchMap(a, useTime);
            return;
        }
        switch (a)
        {
            case "长白山":
                Converse("长白山无法进入");
                MessageHelper.ShowInfo("此地严寒，身体无法抵御", 1);
                break;
            case "王府":
                var save = MissionMgr.GetMissionSave("风起云涌");
                string block = save is null ? "" : "风起云涌" + save.Step.ToString(CultureInfo.InvariantCulture) + "-王府";
                bool told = save?.MissionState == MissionState.ACCEPTED && DialogMgr.Instance?.HaveConversation(block, "") == true;
                Converse(told ? block : "王府无法进入");
                break;
            case "华山内门":
                Converse("华山无法进入");
                break;
            case "魔教内堂":
                Converse("魔教无法进入");
                break;
            default:
                MessageHelper.ShowInfo("不可进入！", 1);
                break;
        }
    }

    /// <summary>
    /// The move itself: the screen follows, the arrival conversation is looked for, and with useTime an
    /// hour passes. An arrival conversation keeps that hour from saving or starting timed conversations,
    /// so one conversation never runs over another.
    /// </summary>
    public void SwitchMap(string a, bool useTime)
    {
        GoToMapNoEvent(a);
        bool hit = CheckMissionOnSwitchScene();
        if (useTime) AddHour(1, !hit);
    }

    /// <summary>The move conversations ask for: no arrival conversations and no time passes.</summary>
    public void GoToMapNoEvent(string a)
    {
        if (a != SceneName)
        {
            OldSceneName = SceneName;
            MessageHelper.MessageShow("你来到了" + a);
            Log.Info($"scene entered: {a}");
        }
        UIScene.Instance?.UpdateUI(a);
        UIScene.Instance?.SetBigMap(a == BigMapName);
        SceneName = a;
    }

    /// <summary>
    /// Starts the first conversation bound to arriving here: optional dialogues first, then the missions
    /// in table order (an accepted mission's talk of its step, or the start of one not yet taken).
    /// </summary>
    public bool CheckMissionOnSwitchScene()
    {
        var data = GameManager.SaveDataRT;
        foreach (var dialog in GameManager.GameDataIn.NormalDialogs ?? Array.Empty<NormalDialog>())
        {
            if (data.GetDialogSave(dialog.Name) is not null || dialog.Conditions is not { } con) continue;
            if (dialog.NeedDialogs?.Any(n => data.GetDialogSave(n) is null) == true) continue;
            if (!MissionMgr.CheckMissionCondition(con) || con.NeedSpecials.Count == 0) continue;
            if (!con.NeedSpecials.Any(s => s is not null && (s.Key == AnyArrival || IsThisScene(s.Key)))) continue;
            Converse(dialog.Name);
            return true;
        }
        foreach (var mission in GameManager.GameDataIn.Mission)
        {
            if (MissionMgr.GetMissionSave(mission.Name) is { } save)
            {
                if (save.MissionState == MissionState.ACCEPTED && ArrivalTalk(mission, save) is { } talk)
                {
                    Converse(talk);
                    return true;
                }
                continue;
            }
            if (mission.Conditions is null || !MissionMgr.CheckMissionCondition(mission.Conditions)) continue;
            foreach (var special in mission.Conditions.NeedSpecials)
            {
                if (special?.Key == AnyArrival)
                {
                    Converse(mission.Name + "-开始-" + AnyArrival);
                    return true;
                }
                if (special is not null && IsThisScene(special.Key))
                {
                    Converse(mission.Name + "-开始-" + SceneName);
                    return true;
                }
            }
        }
        return false;
    }

    /// <summary>The block of the accepted mission's first talk of its step that fires here and now, or none.</summary>
    private string? ArrivalTalk(Mission mission, MissionSave save)
    {
        string step = save.Step.ToString(CultureInfo.InvariantCulture);
        foreach (var talk in mission.Talks)
        {
            if (talk is null || talk.Step != save.Step) continue;
            if (talk.Name == AnyArrival) return mission.Name + step + "-" + AnyArrival;
            if (talk.Name != ScenePrefix || talk.Str != SceneName || !InHours(talk)) continue;
            return mission.Name + step + "-" + SceneName;
        }
        return null;
    }

    /// <summary>
    /// A talk limited to hours is asked with the hour after arrival, unwrapped: an arrival at hour 23
    /// counts as 24, so a window that ends at 24 still takes it.
    /// </summary>
    private bool InHours(MissionTalk talk)
    {
        var specials = talk.NeedSpecials ?? Array.Empty<StringToInt>();
        var start = Array.Find(specials, s => s?.Key == "开始时间");
        var end = Array.Find(specials, s => s?.Key == "结束时间");
        if (start is null || end is null) return true;
        int hour = Time.Hour + 1;
        return hour >= start.Value && hour <= end.Value;
    }

    private bool IsThisScene(string? key) =>
        key is { Length: >= 3 } && key.StartsWith(ScenePrefix, StringComparison.Ordinal) && key[ScenePrefix.Length..] == SceneName;

    /// <summary>
    /// Climbs to the map that holds the current scene, one level per press: the first map found is
    /// where the player goes, and the search ends there.
    /// </summary>
    public void BackScene()
    {
        foreach (var map in WorldMaps())
        {
            if (!map.Content.Exists(c => c.Name == SceneName)) continue;
            SwitchMap(map.Name, true);
            return;
        }
        MessageHelper.ShowInfo("已到达最顶层地图！", 1);
    }

    private static void Converse(string block) => MissionMgr.StartConversation(block);
}
