/*
 * Checks how a battle finds, asks for and records the targets of a skill, plus a few engine duties
 * beside it. The tests start from ThreeFoes, which puts the player at m_units[0] and the enemies
 * 甲, 乙 and 丙 at 1 to 3. A skill goes in through UseSkill or PlayerSkill. If more candidates live
 * than the skill hits, TargetCandidates is set and ChooseTarget must be called until it is null
 * again; the result is then read from BattleLog.
 */
namespace Lorvane.Tests.Battle;

/// <summary>Target rules, the chooser, the automatic switch, use counting and the message log.</summary>
public class TargetTests : BattleTest
{
    /// <summary>
    /// The log list has to be set here, since the tests read BattleLog and a null log records
    /// nothing. NowUnit and CanAction give the player the turn without running the clock.
    /// </summary>
    private BattleEngine ThreeFoes()
    {
        Seed(51);
        var battle = Battle(Person("甲"), Person("乙"), Person("丙"));
        battle.BattleLog = new List<string>();
        var player = battle.m_units[0];
        battle.NowUnit = player;
        player.CanAction = true;
        return battle;
    }

    [Fact]
    public void A_two_target_skill_asks_among_three_and_hits_both_of_two_without_asking()
    {
        // One entry in Multi and Target covers level 0 only, so the uses below pass level 0.
        GameManager.GameDataIn.Skill.Add(new Skill { Name = "双风贯耳", Multi = new[] { 0.1 }, Target = new[] { 2 }, Skillobject = BattleTargetType.Enemy });
        var battle = ThreeFoes();
        var player = battle.m_units[0];
        battle.UseSkill(player, "双风贯耳", 0, null, false, 1);
        Assert.Equal(new[] { "甲", "乙", "丙" }, battle.TargetCandidates!.Select(u => u.RTData.Name));
        // The list is read afresh for the second pick: after 丙 is taken, index 0 is 甲. The log
        // keeps the order of picking, hence "丙,甲".
        battle.ChooseTarget(battle.TargetCandidates![2]);
        Assert.NotNull(battle.TargetCandidates);
        battle.ChooseTarget(battle.TargetCandidates![0]);
        Assert.Null(battle.TargetCandidates);
        Assert.Contains("action 少侠 双风贯耳 L0 -> 丙,甲", battle.BattleLog!);

        // With 丙 dead, two candidates remain for two targets, so there is nothing to ask.
        // IsActioning is cleared by hand to let the same unit act a second time.
        battle.m_units[3].IsDead = true;
        player.IsActioning = false;
        battle.UseSkill(player, "双风贯耳", 0, null, false, 1);
        Assert.Null(battle.TargetCandidates);
        Assert.Contains("action 少侠 双风贯耳 L0 -> 甲,乙", battle.BattleLog!);
    }

    [Fact]
    public void In_automatic_battle_the_first_candidates_are_taken()
    {
        GameManager.SystemData.AutoBattle = true;
        var battle = ThreeFoes();
        battle.ShowTargets(battle.m_units[0], battle.GetEnemys(battle.m_units[0], false), 2, null);
        Assert.Equal(new[] { "甲", "乙" }, battle.target.Select(u => u.RTData.Name));
    }

    /// <summary>
    /// The count matters only for Team and Enemy. Self with 5 still gives one name, and TeamAll and
    /// EnemyAll with 1 still give the whole side. Team with 5 stops at the two members there are,
    /// and a rule value outside the enum gives an empty list.
    /// </summary>
    [Theory]
    [InlineData(BattleTargetType.Self, 5, "少侠")]
    [InlineData(BattleTargetType.TeamAll, 1, "少侠,伙伴")]
    [InlineData(BattleTargetType.Team, 5, "少侠,伙伴")]
    [InlineData(BattleTargetType.EnemyAll, 1, "甲,乙,丙")]
    [InlineData(BattleTargetType.Enemy, 3, "甲,乙,丙")]
    [InlineData((BattleTargetType)9, 3, "")]
    public void The_target_rules_are_relative_to_the_one_acting(BattleTargetType rule, int num, string names)
    {
        var battle = ThreeFoes();
        Join(battle, Person("伙伴"), BattleUnitKind.Pet);
        var found = battle.GetTargets(rule, battle.m_units[0], num).Select(u => u.RTData.Name);
        Assert.Equal(names, string.Join(",", found));
    }

    [Fact]
    public void Fewer_targets_than_candidates_are_drawn_at_random_from_the_living()
    {
        var battle = ThreeFoes();
        battle.m_units[1].IsDead = true;
        // Two of three enemies live and one is wanted, so a draw is needed. Which one comes out is
        // left open; only its being alive is checked.
        var picked = battle.GetTargets(BattleTargetType.Enemy, battle.m_units[0], 1);
        Assert.Single(picked);
        Assert.False(picked[0].IsDead);
    }

    [Fact]
    public void The_automatic_switch_is_written_to_the_settings_file_at_once()
    {
        var battle = ThreeFoes();
        battle.ChangeAuto(true);
        // LoadSystem reads the file again, so a change held only in memory would fail here. Both
        // directions are tried because one alone could match a default.
        Assert.True(SystemData.LoadSystem().AutoBattle);
        battle.ChangeAuto(false);
        Assert.False(SystemData.LoadSystem().AutoBattle);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(30)]
    [InlineData(31)]
    [InlineData(95)]
    public void The_message_log_keeps_the_last_thirty_lines(int lines)
    {
        var battle = ThreeFoes();
        for (int i = 1; i <= lines; i++) battle.UpdateMessage("第" + i + "行");
        var expected = Enumerable.Range(Math.Max(1, lines - 29), Math.Min(lines, 30)).Select(i => "第" + i + "行");
        Assert.Equal(expected, battle.Messages);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 2)]
    public void A_use_counts_on_the_real_skill_and_twice_with_bocai(int bocai, int uses)
    {
        // The skill is added to the save before the battle is built, because the fighter carries
        // its own RTData copy. Both records must count the use.
        Player.SkillList.Add(new SkillSave { Name = "野球拳", Level = 0 });
        Player.EquipedSkill.Add("野球拳");
        var battle = ThreeFoes();
        var player = battle.m_units[0];
        if (bocai > 0) player.AddBuff("博采众长", 1, bocai, -1, false, false);
        battle.PlayerSkill("野球拳");
        if (battle.TargetCandidates is { } candidates) battle.ChooseTarget(candidates[0]);
        Assert.Equal(uses, Player.GetSkill("野球拳")!.Use);
        Assert.Equal(uses, player.RTData.GetSkill("野球拳")!.Use);
    }

    [Fact]
    public void A_skill_the_fighter_cannot_pay_for_is_refused_with_a_notice()
    {
        Player.SkillList.Add(new SkillSave { Name = "松风剑法", Level = 0 });
        Player.EquipedSkill.Add("松风剑法");
        var battle = ThreeFoes();
        // Mp is emptied on the battle copy, after the battle is built, as that is the copy that
        // pays.
        battle.m_units[0].RTData.Mp = 0;
        battle.PlayerSkill("松风剑法");
        Assert.False(battle.m_units[0].IsActioning);
        Assert.Contains(TakeSaid(), s => s.EndsWith("内力不足，无法施放松风剑法!"));
    }

    [Fact]
    public void A_use_that_raises_the_skill_plays_the_level_up_and_still_hits_at_the_old_level()
    {
        // Six uses are already counted, so this one brings the seventh and lifts level 0 to 1. The
        // log must still say L0, and the level-up sound and effect must be the first two things
        // the view plays.
        Player.SkillList.Add(new SkillSave { Name = "野球拳", Level = 0, Use = 6 });
        Player.EquipedSkill.Add("野球拳");
        var battle = ThreeFoes();
        var view = new RecordingView();
        battle.View = view;
        battle.PlayerSkill("野球拳");
        if (battle.TargetCandidates is { } candidates) battle.ChooseTarget(candidates[0]);
        Assert.Equal(1, Player.GetSkill("野球拳")!.Level);
        Assert.Equal(1, battle.m_units[0].RTData.GetSkill("野球拳")!.Level);
        Assert.Contains(battle.BattleLog!, l => l.StartsWith("action 少侠 野球拳 L0"));
        Assert.Equal(new[] { "sound 升级 1 2", "effect 升级1 野球拳" }, view.Played.Take(2));
    }
}
