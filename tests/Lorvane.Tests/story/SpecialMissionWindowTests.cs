/*
 * Builds the special mission showcase on the drawing host, answers its question window with a
 * pointer click, and follows the mission save and the giver's speech. Game state is read through
 * On or Host.Run, and a few frames pass after the build and after the click, so that the windows
 * have changed before the outcome is read.
 */
using Lorvane.Platform;
using Lorvane.Platform.Dialogue;
using Lorvane.Platform.Ui;
using Lorvane.Tests.Support;
using Lorvane.Tests.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane.Tests.Story;

/// <summary>Taking a special mission on the drawing host: its question, answered with the pointer, then the giver's announcement.</summary>
public class SpecialMissionWindowTests(GpuHost host) : NoticeTest(host)
{
    [Theory]
    [InlineData("confirm")]
    [InlineData("cancel")]
    public void The_question_tells_the_time_allowed_and_either_answer_draws_and_announces_the_targets(string answer)
    {
        On(() => MissionShowcase.Build(UIMain.Instance!.m_NormalTrans));
        Host.Frames(3);
        var window = On(() => UIMain.PopupTrans!.GetBehaviourInChildren<ConfirmWindow>()!);
        Assert.Equal(("任务确认窗口", "开始特殊任务:日月神教·踢馆\n完成时限：48小时"), On(() => (window._titleText.Text, window._megText.Text)));
        Assert.Equal(new[] { "完成时限" }, On(() => MissionMgr.GetMissionSave(MissionShowcase.Mission)!.Triggers.Select(t => t.Key).ToList()));
        Screenshot("special-mission-question-" + answer);

        Click(answer == "confirm" ? window._confirmBtn : window._cancelBtn!);
        Host.Frames(3);
        Assert.True(On(() => window.Node.IsDestroyed));
        // The time limit was the sole trigger before the answer and stays first, so skipping one
        // entry leaves the drawn targets, in the order the speech names them.
        var drawn = On(() => MissionMgr.GetMissionSave(MissionShowcase.Mission)!.Triggers.Skip(1).Select(t => t.Key).ToList());
        Assert.Equal(3, drawn.Count);
        var speech = On(() => DialogMgr.Instance!.allSpeechWindows.Single());
        Assert.True(Host.Run(_ => speech.IsWaiting));
        Assert.Equal(("铁手无情", "这次踢馆，你需要挑战这些人：" + string.Join("、", drawn)), On(() => (speech.ShownName, speech.Text)));
        Screenshot("special-mission-announced-" + answer);
    }
}
