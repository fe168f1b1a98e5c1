using System.Collections;
using Lorvane.Platform;

namespace Lorvane;

/// <summary>
/// The level mode over the shipped levels: "story-levels" the list of the three levels with their
/// stars, "story-level" the first level walked one place north to the wolf, talked to and barred.
/// </summary>
public sealed class StoryPanelShowcase : Behaviour
{
    private bool walk;

    public static void Register()
    {
        Showcases.Register("story-levels", () => WindowScreen.Open(Build, () => Show(false)));
        Showcases.Register("story-level", () => WindowScreen.Open(Build, () => Show(true)));
    }

    private static void Show(bool walk)
    {
        StoryPanel.Show();
        new Node("Walk").AddBehaviour<StoryPanelShowcase>().walk = walk;
    }

    protected internal override void Start() => StartRoutine(Walk());

    private IEnumerator Walk()
    {
        while (StoryPanel.Instance is not { isLoad: true }) yield return null;
        if (!walk) yield break;
        var panel = StoryPanel.Instance;
        panel.EnterMap("后山试炼");
        panel.ActionTalk(0);
        panel.NextMapGrid(0, 1);
        panel.ActionTalk(0);
        panel.NextMapGrid(1, 1);
    }

    /// <summary>A game root over the starter tables with a player fit to fight and the persons of the running game (the levels' opponents).</summary>
    public static GameManager Build()
    {
        var game = GameShowcases.StarterGame("story levels");
        NpcMgr.UpdateNpcData();
        var player = GameManager.Player;
        player.Level = 10;
        player.Hplimit = 900;
        player.Hp = 900;
        player.Mplimit = 200;
        player.Mp = 200;
        player.Attack = 60;
        player.Defend = 25;
        player.Speed = 30;
        if (player.GetSkill(Skill.BasicAttack) is null) player.SkillList.Add(new SkillSave { Name = Skill.BasicAttack });
        if (!player.EquipedSkill.Contains(Skill.BasicAttack)) player.EquipedSkill.Add(Skill.BasicAttack);
        player.Muds.Add(new StringToInt("后山试炼", 1));
        return game;
    }
}
