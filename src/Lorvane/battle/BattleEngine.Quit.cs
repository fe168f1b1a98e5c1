using System.Globalization;
using Lorvane.Platform;

namespace Lorvane;

/// <summary>
/// Leaving a battle after its result: the player's condition carried back, lasting states worn down,
/// the story gone on with, the window closed, the caller told, and the next battle of a series.
/// </summary>
public sealed partial class BattleEngine
{
    public const string SeriesNotice = "剩余战斗:";

    /// <summary>The messages after the numbered story battles: (on a win, on a loss); a loss is a defeat or an escape.</summary>
    public static readonly (string Win, string Loss)[] StoryMessages =
    {
        ("00战斗胜利", "00战斗失败"), ("10战斗胜利", "10战斗胜利"), ("12战斗胜利", "12战斗胜利"), ("40战斗胜利", "40战斗胜利"),
        ("23抢胜利", "23抢胜利"), ("23付钱胜利", "23付钱胜利"), ("100战斗胜利1", "100战斗胜利1"), ("100战斗胜利2", "100战斗胜利2"),
        ("110战斗胜利", "110战斗胜利"), ("顺书胜利", "顺书胜利"), ("山洞胜利", "山洞胜利"), ("223胜利", "223胜利"),
        ("225胜利", "225胜利"), ("23不进胜利", "23不进胜利"), ("23掌门胜利", "23掌门胜利"), ("250小兵甲胜利", "250小兵甲胜利"),
        ("251小兵乙胜利", "251小兵乙胜利"), ("252百夫长胜利", "252百夫长失败"), ("272出来胜利", "272出来胜利"), ("272静观胜利", "272静观胜利"),
        ("460胜利", "460胜利"), ("262胜利", "262胜利"), ("490胜利", "490失败"), ("420胜利", "420胜利"),
        ("500胜利", "500失败"), ("501胜利", "500失败"), ("502胜利", "500失败"), ("503胜利", "500失败"),
        ("504胜利", "500失败"), ("505胜利", "500失败"), ("179胜利", "179胜利"), ("482胜利", "482胜利"),
    };

    /// <summary>The message a numbered story battle broadcasts, or none for a key that names no numbered battle.</summary>
    public static string? StoryMessage(string? story, bool lost)
    {
        if (!int.TryParse(story, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int number)) return null;
        if (number < 0 || number >= StoryMessages.Length) return null;
        return lost ? StoryMessages[number].Loss : StoryMessages[number].Win;
    }

    /// <summary>The reward window's close action; runs once.</summary>
    public void BattleQuit()
    {
        if (IsClosed) return;
        LeaveStep("carrying the player's condition back", CarryBack);
        LeaveStep("wearing down lasting states", () => BattleData.WearDownStates(GameManager.Player));
        if (battleType == BattleType.Story) LeaveStep("going on with the story", GoOnWithStory);
        LeaveStep("closing the battle", Abandon);
        LeaveStep("changing the music back", () =>
        {
            if (AudioMgr.Instance is { } audio && GameManager.Instance is not null) audio.UpdateMusicOnSceneChanged(GameManager.SaveDataRT.SceneName);
        });
        var state = battlestate;
        LeaveStep("telling the caller of the outcome", () => OnBattleFinish?.Invoke(state));
        if (GameManager.Root.IsMissStepOnly(MoHuaWindow.Mission, MoHuaWindow.MissionStep)) LeaveStep("telling the record of demonised enemies", ReportDemonRecord);
        if (battleType == BattleType.Null) LeaveStep("starting the next battle of the series", NextOfSeries);
    }

    /// <summary>
    /// The player keeps the battle's health and inner-force fractions of its own limits, never below half.
    /// The fractions are taken in single precision.
    /// </summary>
    private void CarryBack()
    {
        if (UnitPlayer() is not { } unit) return;
        var copy = unit.RTData;
        float hr = Math.Clamp((float)copy.Hp / (float)copy.Hplimit, 0.5f, 1f);
        float mr = Math.Clamp((float)copy.Mp / (float)copy.Mplimit, 0.5f, 1f);
        var person = GameManager.Player;
        person.Hp = person.Hplimit * hr;
        person.Mp = person.Mplimit * mr;
    }

    private void GoOnWithStory()
    {
        bool lost = IsFailOrEscape();
        var dialogs = DialogMgr.Instance;
        if (int.TryParse(battleStory, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _))
        {
            if (StoryMessage(battleStory, lost) is not { } message) return;
            Record("broadcast " + message);
            if (dialogs is not null) dialogs.System.Broadcast(message);
            else Log.Warning($"battle: no conversation service to broadcast '{message}'");
            return;
        }
        string block = (battleStory ?? "") + (lost ? "失败" : "成功");
        Record("conversation " + block);
        if (dialogs is not null) dialogs.StartConversation(block, "");
        else Log.Warning($"battle: no conversation service to start '{block}'");
    }

    /// <summary>
    /// While the chess-game mission waits on the record, a record complete goes on with it; otherwise
    /// each weakened enemy of this battle, fallen or not, tells where the record stands for it.
    /// </summary>
    private void ReportDemonRecord()
    {
        if (MoHuaWindow.IsMoHuaCompleted())
        {
            if (DialogMgr.Instance is { } dialogs) dialogs.StartConversation(MoHuaWindow.CompleteBlock, "");
            else Log.Warning($"battle: no conversation service to start '{MoHuaWindow.CompleteBlock}'");
            return;
        }
        foreach (var enemy in GetUnits(BattleUnitKind.Enemy, true))
        {
            if (enemy.GetBuffLayer(DemonCuredStrong) < 1 && enemy.GetBuffLayer(DemonCured) < 1) continue;
            foreach (string line in MoHuaWindow.ProgressLines(enemy.RTData.Name))
            {
                MessageHelper.ShowSideInfo(line);
                MessageHelper.MessageShow(line);
            }
        }
    }

    /// <summary>
    /// A series counts this battle and starts the next while any remain; at 0 it is over and names
    /// nobody. A person no longer in the game ends the series.
    /// </summary>
    private static void NextOfSeries()
    {
        var root = GameManager.Root;
        if (root.AutoBattleCount < 1) return;
        root.AutoBattleCount--;
        MessageHelper.ShowSideInfo(SeriesNotice + root.AutoBattleCount + "次");
        if (root.AutoBattleCount < 1)
        {
            root.AutoBattleName = "";
            return;
        }
        if (NpcMgr.GetRTNpc(root.AutoBattleName) is not { } next)
        {
            Log.Warning($"the repeated battles stop: there is no person named '{root.AutoBattleName}' to fight next");
            root.AutoBattleCount = 0;
            root.AutoBattleName = "";
            return;
        }
        InteractWindow.Battle(next, true);
    }
}
