using System.Globalization;
using Lorvane.Platform;

namespace Lorvane;

/// <summary>
/// The player's missions: their saves, the tests of their conditions and talks, and the step that
/// content advances. At most one save per mission name exists; lookups take the first.
/// </summary>
public static partial class MissionMgr
{
    public static MissionSave? GetMissionSave(string name) => GameManager.SaveDataRT.Mission.Find(m => m.Name == name);

    public static Mission? GetOriMission(string name) => GameManager.GameDataIn.Mission.Find(m => m.Name == name);

    public static bool IsMissionProcessing(string name) => GetMissionSave(name)?.MissionState == MissionState.ACCEPTED;

    /// <summary>
    /// Tests in a fixed order and stops at the first failure, so a "触发几率" special draws only when
    /// every earlier need holds (and draws afresh every time it is asked).
    /// </summary>
    public static bool CheckMissionCondition(MissionCondition? con)
    {
        if (con is null) return true;
        var player = GameManager.Player;
        if (con.NeedFame != -1 && player.Fame < con.NeedFame) return false;
        if (con.NeedGoodLess != -1 && player.Good > con.NeedGoodLess) return false;
        if (con.NeedGoodMore != -1 && player.Good < con.NeedGoodMore) return false;
        if (GameManager.SaveDataRT.Time.Day < con.NeedDay) return false;
        if (player.Level < con.NeedLevel) return false;
        if (con.NeedMissions.Any(m => !IsCompleted(m))) return false;
        if (con.NeedFeelings.Any(f => f is not null && !HasFeeling(f.Key, f.Value))) return false;
        if (con.NeedItems.Any(i => i is not null && player.ItemNum(i.Key) < i.Value)) return false;
        if (con.NeedEquips.Any(e => e is not null && !player.EquipList.Exists(p => p.Name == e.Key && p.Quality >= (ObjectQuality)e.Value))) return false;
        foreach (var special in con.NeedSpecials)
        {
            if (special is not null && !CheckSpecialNeed(special.Key, special.Value)) return false;
        }
        return true;
    }

    private static bool CheckSpecialNeed(string key, int value)
    {
        // Divided rather than multiplied by 0.01, so a percentage meets a draw of exactly that value.
        if (key == "触发几率") return MyHelper.Rate(value / 100f);
        if (IdOf(key, "任务完成时间") is { } doneId) return LastWithId(GameManager.SaveDataRT.Mission, doneId)?.CompleteTime >= value;
        if (IdOf(key, "对话完成时间") is { } seenId) return LastWithId(GameManager.SaveDataRT.DialogSave, seenId)?.CompleteTime >= value;
        if (IdOf(key, "任务完成阶段") is { } stepId)
        {
            return LastWithId(GameManager.SaveDataRT.Mission, stepId) is { } save && (save.Step >= value || save.MissionState == MissionState.COMPLETED);
        }
        if (key.StartsWith("Tag", StringComparison.Ordinal)) return DialogMgr.CheckSpeciaTag(key[3..]) >= value;
        // The timers and the world service's keys are not needs.
        return true;
    }

    /// <summary>The id after the prefix; a key that names no number never matches a save.</summary>
    private static int? IdOf(string key, string prefix)
    {
        if (!key.StartsWith(prefix, StringComparison.Ordinal)) return null;
        return int.TryParse(key.AsSpan(prefix.Length), NumberStyles.Integer, CultureInfo.InvariantCulture, out int id) ? id : int.MinValue;
    }

    /// <summary>A repeatable mission's older records may stay behind in old saves; the newest decides.</summary>
    private static MissionSave? LastWithId(List<MissionSave> saves, int id) => saves.FindLast(s => s is not null && s.Id == id);

    /// <summary>A talk's story tags and items; its hour window is the world service's to test.</summary>
    public static bool CheckTalkCondition(MissionTalk talk)
    {
        foreach (var special in talk.NeedSpecials ?? Array.Empty<StringToInt>())
        {
            if (special?.Key.StartsWith("Tag", StringComparison.Ordinal) == true && DialogMgr.CheckSpeciaTag(special.Key[3..]) < special.Value) return false;
        }
        foreach (var item in talk.NeedItems ?? Array.Empty<StringToInt>())
        {
            if (item is not null && GameManager.Player.ItemNum(item.Key) < item.Value) return false;
        }
        return true;
    }

    /// <summary>One step on; the step that reaches the number of targets completes the mission.</summary>
    public static void MissionUpdate(string name) => SetStep(name, step => step + 1);

    internal static bool IsCompleted(string name) => GetMissionSave(name)?.MissionState == MissionState.COMPLETED;

    /// <summary>Nothing for a mission without a save or already completed, or one the table lacks.</summary>
    internal static void SetStep(string name, Func<int, int> next)
    {
        if (Record(name, "update") is not { } mission) return;
        if (GetMissionSave(name) is not { MissionState: not MissionState.COMPLETED } save) return;
        save.Step = next(save.Step);
        if (save.Step >= mission.Targets.Count)
        {
            Root.MissionComplete(name);
            return;
        }
        MessageHelper.ShowSideInfo("目标更新:" + name);
        MessageHelper.MessageShow(mission.GetMissionTypeColorName() + name + "目标已更新");
        RefreshScene();
    }

    /// <summary>The mission's record; a name the table lacks is a content error and the caller changes nothing.</summary>
    internal static Mission? Record(string name, string what)
    {
        var mission = GetOriMission(name);
        if (mission is null) Log.Error($"Mission.json: no mission '{name}' to {what}");
        return mission;
    }

    internal static GameManager Root => GameManager.Root;

    /// <summary>The scene screen shows mission markers, so every mission change redraws it.</summary>
    internal static void RefreshScene() => UIScene.Instance?.UpdateUI(GameManager.SaveDataRT.SceneName);

    /// <summary>The reward grid of a finished mission; the reward is already granted, so it only shows it.</summary>
    internal static void ShowRewardWindow(MissionReward reward) => Lorvane.ShowRewardWindow.Open(reward, null);

    /// <summary>Affection as the person hooks read it: a person the running game lacks has none.</summary>
    private static bool HasFeeling(string name, int value) => Root.FeelingCheck(name, value, false);
}
