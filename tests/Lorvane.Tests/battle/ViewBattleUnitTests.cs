using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Battle;

/// <summary>The fighter view opened from a cell's detail button.</summary>
public class ViewBattleUnitTests(GpuHost host) : BattleWindowTest(host)
{
    private ViewBattleUnit OpenView(BattleWindowView view, BattleUnit unit)
    {
        Click(On(() => view.Cells[unit].detailBtn));
        Assert.True(Host.FramesUntil(() => UIMain.NormalTrans!.GetBehaviourInChildren<ViewBattleUnit>() is { group.Alpha: 1 }, 60));
        return On(() => UIMain.NormalTrans!.GetBehaviourInChildren<ViewBattleUnit>()!);
    }

    private static List<string> Rows(Node list) =>
        list.Children.Where(c => !c.IsDestroyPending).Select(c => c.FindChild("nameText")!.GetBehaviour<UiText>()!.Text).ToList();

    [Fact]
    public void A_living_enemy_shows_its_attributes_and_a_none_row_for_no_buff()
    {
        var (window, view) = OpenBattle();
        var enemy = On(() => window.m_units[3]);
        var v = OpenView(view, enemy);
        Screenshot("battle-fighter-view");
        var p = On(() => enemy.RTData);
        Assert.Equal(ViewBattleUnit.Detail(p), On(() => v.detailText.Text));
        Assert.StartsWith("攻击:" + p.Attack.ToString("f1") + "、防御:", On(() => v.detailText.Text));
        Assert.Equal(p.Level + "级", On(() => v.levelText.Text));
        Assert.Equal(new[] { "无" }, On(() => Rows(v.buffTrans)));
        Assert.True(On(() => v.buffTrans.Parent!.ActiveSelf));
    }

    [Fact]
    public void A_dead_fighter_shows_only_that_it_died_and_the_player_hides_the_skill_lists()
    {
        var (window, view) = OpenBattle();
        var enemy = On(() => window.m_units[4]);
        On(() => enemy.IsDead = true);
        var v = OpenView(view, enemy);
        Assert.Equal("\n已死亡\n", On(() => v.detailText.Text));
        Assert.False(On(() => v.buffTrans.Parent!.ActiveSelf || v.skillTrans.Parent!.ActiveSelf || v.gongfaTrans.Parent!.ActiveSelf));
        On(() => v.UIInit(window.m_units[0]));
        Assert.True(On(() => v.buffTrans.Parent!.ActiveSelf));
        Assert.False(On(() => v.skillTrans.Parent!.ActiveSelf || v.gongfaTrans.Parent!.ActiveSelf));
    }

    [Fact]
    public void A_buff_row_names_its_layers_and_a_person_with_only_the_attack_has_one_none_skill_row()
    {
        var (window, view) = OpenBattle();
        var enemy = On(() => window.m_units[5]);
        On(() =>
        {
            enemy.BuffDict["中毒"] = new BattleBuff("中毒", 3, true, -1, 100);
            enemy.RTData.SkillList.RemoveAll(s => s.Name != Skill.BasicAttack);
        });
        var v = OpenView(view, enemy);
        Assert.Equal(new[] { "中毒3" }, On(() => Rows(v.buffTrans)));
        Assert.Equal(new[] { "无" }, On(() => Rows(v.skillTrans)));
    }
}
