/*
 * Checks what a skill use sends to the audio service and the effect layer of an open battle
 * window. The theories call the engine's release and receive effects directly for a chosen
 * fighter, while the last test goes through the clicks a player would make. Heard and Effects take
 * snapshots of the played sounds and the live effect nodes, and the tests compare those with
 * names, pitches and screen positions.
 */
using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Battle;

/// <summary>The sounds and effects of skill uses in the battle window, over the starter bundles.</summary>
public class BattleSoundEffectTests(GpuHost host) : BattleWindowTest(host)
{
    /// <summary>
    /// The list is copied, so sounds played later do not change a snapshot already taken.
    /// </summary>
    private List<(string Name, float Volume, float Pitch)> Heard() => On(() => ((SilentAudio)Services.Audio).Played.ToList());

    /// <summary>
    /// Nodes already marked for destruction are left out, so an effect counts as gone as soon as
    /// its removal is requested.
    /// </summary>
    private List<Node> Effects(string name) =>
        On(() => EffectMgr.Instance!.uiEffectTrans.Children.Where(c => c.Name == name && !c.IsDestroyPending).ToList());

    [Theory]
    [InlineData(Skill.BasicAttack, 0, "武功拳掌")]
    [InlineData("松风剑法", 3, "武功刀剑")]
    [InlineData("横扫千军", 4, "武功棍棒")]
    [InlineData("飞石术", 5, "武功暗器")]
    [InlineData("吐纳术", 1, "武功内功")]
    public void A_skill_without_an_effect_of_its_own_plays_its_types_over_the_struck_fighters_portrait_until_it_has_played(string skill, int receiver, string effect)
    {
        var (window, view) = OpenBattle();
        var (unit, cell) = On(() => (window.m_units[receiver], view.Cells[window.m_units[receiver]]));
        On(() => window.Engine.PlaySkillReceiveEffect(SkillMgr.GetSkill(skill)!, unit, window.m_units[0]));
        var played = Assert.Single(Effects(effect));
        // The effect is matched to the portrait by screen centre, within two units on each axis,
        // because the two nodes need not share a parent.
        var (at, portrait) = On(() => (played.GetBehaviour<UiElement>()!.ScreenRect.Center, cell.iconImg.ScreenRect.Center));
        Assert.InRange(at.X - portrait.X, -2, 2);
        Assert.InRange(at.Y - portrait.Y, -2, 2);
        Assert.True(Host.FramesUntil(() => Effects(effect).Count == 0, 200), "the effect stays after its animation");
    }

    [Theory]
    [InlineData(Skill.BasicAttack, 0, "拳击", 1.1f)]
    [InlineData("松风剑法", 0, "剑击", 1.1f)]
    [InlineData("横扫千军", 0, "攻击棍棒通用", 1f)]
    [InlineData("吐纳术", 1, "攻击内功通用", 1f)]
    [InlineData("松风剑法", 4, "狼攻击", 1f)]
    public void A_use_is_heard_from_the_skill_bundle_at_the_speed_of_its_sounds_row(string skill, int user, string sound, float speed)
    {
        var (window, _) = OpenBattle();
        // Opening the battle may already have played sounds; skipping that many leaves the first
        // sound of this use at index 0.
        int before = Heard().Count;
        On(() => window.Engine.PlaySkillReleaseEffect(SkillMgr.GetSkill(skill)!, window.m_units[user]));
        var heard = Heard().Skip(before).ToList();
        Assert.Equal((sound, speed), (heard[0].Name, heard[0].Pitch));
    }

    [Fact]
    public void A_use_that_raises_the_skill_plays_the_level_up_and_lights_the_skills_button()
    {
        var (window, view) = OpenBattle();
        // Puts the skill one use short of the threshold, so the single use below takes it to level
        // 2.
        On(() => GameManager.Player.GetSkill(BattleShowcase.PlayerSkill)!.Use = 999);
        var button = On(() => view.functionTrans.FindChild(BattleShowcase.PlayerSkill)!.GetBehaviour<UiButton>()!);
        // Taken before the click, so the light is compared with the place where the button stood
        // when the skill was chosen.
        var buttonCentre = On(() => button.ScreenRect.Center);
        Click(button);
        // The click on the skill fills the target list; cells pending destruction are skipped so
        // that the first one left can really be clicked. That second click performs the use.
        var cells = On(() => view.TargetContent.Children.Where(c => !c.IsDestroyPending).Select(c => c.GetBehaviour<UiButton>()!).ToList());
        Click(cells[0]);

        Assert.Equal(2, On(() => GameManager.Player.GetSkill(BattleShowcase.PlayerSkill)!.Level));
        Assert.Contains(Heard(), p => p.Name == BattleEffects.LevelUpSound && p.Pitch == 2f);
        var light = Assert.Single(Effects(BattleEffects.LevelUpEffect));
        var at = On(() => light.GetBehaviour<UiElement>()!.ScreenRect.Center);
        Assert.InRange(at.X - buttonCentre.X, -2, 2);
        Assert.InRange(at.Y - buttonCentre.Y, -2, 2);
    }
}
