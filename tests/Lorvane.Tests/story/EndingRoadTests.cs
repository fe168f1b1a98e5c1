/*
 * Plays the final battle from the old swordsman's talk to the ending window. Ready builds the
 * showcase, shapes the player and starts the talk; NextLine then waits for each line, reads it and
 * clicks it away. One test checks that the talk refuses a player who is unschooled or below level
 * 30. The other goes through menu, battle and reward window in that order, because each step only
 * appears once the one before it is finished.
 */
using Lorvane.Platform;
using Lorvane.Platform.Dialogue;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Story;

/// <summary>The starter story's last battle, played through the shipped charts to either ending.</summary>
public class EndingRoadTests(GpuHost host) : BoardWindowTest(host)
{
    private SpeechWindow Speech => On(() => DialogMgr.Instance!.allSpeechWindows.Single());

    /// <summary>A player of that level, schooled or not, strong enough to win or too frail to, talking to the old swordsman.</summary>
    private void Ready(int level, bool schooled, bool strong = false)
    {
        On(() =>
        {
            EndingShowcase.Build(true);
            var player = GameManager.Player;
            player.Level = level;
            // The skill is learned only if missing, so it is not listed twice, and is then
            // equipped for the fight.
            if (player.GetSkill(Skill.BasicAttack) is null) player.SkillList.Add(new SkillSave { Name = Skill.BasicAttack });
            player.EquipedSkill.Add(Skill.BasicAttack);
            // The two extremes settle the battle in advance: a million health and attack to win,
            // 10 health and 1 attack to lose.
            player.Hplimit = strong ? 1_000_000 : 10;
            player.Hp = player.Hplimit;
            player.Attack = strong ? 1_000_000 : 1;
            // Being schooled is read from the save as this completed mission.
            if (schooled) GameManager.SaveDataRT.Mission.Add(new MissionSave { Name = "我想成为大侠", MissionState = MissionState.COMPLETED });
            DialogMgr.Instance!.StartConversation("青衫老剑客-其他0", "");
        });
    }

    private string NextLine()
    {
        var speech = Speech;
        Assert.True(Host.FramesUntil(() => speech.IsWaiting), "no line came");
        // The text is read before the click, which ends the line.
        string line = On(() => speech.ShownName + ": " + speech.Text);
        On(() => speech.Click());
        return line;
    }

    /// <summary>
    /// Each row fails one condition only: level 40 without a school, and a school at level 29, one
    /// short of the limit.
    /// </summary>
    [Theory]
    [InlineData(40, false, "你连门派都还没拜")]
    [InlineData(29, true, "等你到了三十级")]
    public void The_sword_tomb_waits_for_a_schooled_player_of_level_thirty(int level, bool schooled, string refusal)
    {
        Ready(level, schooled);
        Assert.Contains(refusal, NextLine());
        // Ten more frames give a battle the chance to open, so its absence means the talk really
        // ended with the refusal.
        Host.Frames(10);
        Assert.Null(On(() => BattleWindow.Instance));
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void The_last_battle_won_ends_in_the_first_ending_and_lost_in_the_second(bool win, int ending)
    {
        Ready(30, true, win);
        // Three lines come before the menu, and its first option leads on to the fight.
        for (int i = 0; i < 3; i++) NextLine();
        var menu = On(() => DialogMgr.Instance!.System.Menu!);
        Assert.True(Host.FramesUntil(() => menu.IsShowing));
        On(() => menu.Pick(0));
        Assert.StartsWith("独孤求败: ", NextLine());
        Assert.True(Host.FramesUntil(() => BattleWindow.Instance is not null));
        var engine = On(() => BattleWindow.Instance!.Engine);
        On(() =>
        {
            GameManager.SystemData.AutoBattle = true;
            var player = engine.UnitPlayer()!;
            // If the player's turn is already waiting for input, it is played here so that the
            // battle does not stand still.
            if (engine.CanPlayerInteractCheck()) engine.BattleAuto(player);
        });
        // A lost battle grants its reward record too, so this wait serves both rows. The high
        // limit leaves room for a whole battle.
        Assert.True(Host.FramesUntil(() => engine.Reward is { Granted: true }, 20000));
        Host.Frames(2);
        Assert.Equal(win ? BattleState.SUCCESS : BattleState.FAIL, On(() => engine.battlestate));
        // Closing the reward window lets the story go on to the last line, and the ending opens
        // after that line.
        Click(On(() => UIMain.NormalTrans!.GetBehaviourInChildren<RewardWindow>()!.backCloseBtn));
        Assert.StartsWith("独孤求败: ", NextLine());
        Assert.True(Host.FramesUntil(() => UIMain.NormalTrans!.GetBehaviourInChildren<EndingWindow>() is not null));
        Assert.Equal(ending, On(() => UIMain.NormalTrans!.GetBehaviourInChildren<EndingWindow>()!.finalEnding));
    }
}
