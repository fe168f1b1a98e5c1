/*
 * Opens a real battle window, clicks a fighter's detail button and reads what the ViewBattleUnit
 * panel then shows. OpenView does the click and waits; Rows reads a list's entries back as text.
 * Scene objects are read and changed through On, and a fighter's state is prepared before the view
 * opens, since the view is filled from it at that point.
 */
using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Battle;

/// <summary>The fighter view opened from a cell's detail button.</summary>
public class ViewBattleUnitTests(GpuHost host) : BattleWindowTest(host)
{
    /// <summary>
    /// The wait ends when the view exists and its group has reached full alpha, within 60 frames.
    /// Returning earlier would hand the test a view that is still fading in.
    /// </summary>
    private ViewBattleUnit OpenView(BattleWindowView view, BattleUnit unit)
    {
        Click(On(() => view.Cells[unit].detailBtn));
        Assert.True(Host.FramesUntil(() => UIMain.NormalTrans!.GetBehaviourInChildren<ViewBattleUnit>() is { group.Alpha: 1 }, 60));
        return On(() => UIMain.NormalTrans!.GetBehaviourInChildren<ViewBattleUnit>()!);
    }

    /// <summary>
    /// Rows waiting to be destroyed can still be among the children, so they are left out;
    /// otherwise a refilled list would show old entries as well.
    /// </summary>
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
        // A list's parent is its whole section, heading included, so hiding a section means
        // switching off the parent.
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
        // The same open view is filled again for the player. This shows that UIInit switches the
        // buff section back on after a dead fighter had hidden it, while the player's skill and
        // gongfa sections stay off.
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
            // Only the basic attack is left. It is not listed as a skill, so the list falls back
            // to its 无 row.
            enemy.RTData.SkillList.RemoveAll(s => s.Name != Skill.BasicAttack);
        });
        var v = OpenView(view, enemy);
        Assert.Equal(new[] { "中毒3" }, On(() => Rows(v.buffTrans)));
        Assert.Equal(new[] { "无" }, On(() => Rows(v.skillTrans)));
    }

    /// <summary>
    /// With no books the gongfa section is hidden and two sections remain; otherwise there are
    /// three.
    /// </summary>
    [Theory]
    [InlineData(0, 4)]
    [InlineData(1, 4)]
    [InlineData(4, 2)]
    public void The_shown_lists_follow_one_another_each_as_tall_as_its_rows(int books, int buffs)
    {
        var (window, view) = OpenBattle();
        var enemy = On(() => window.m_units[5]);
        On(() =>
        {
            for (int i = 0; i < buffs; i++) enemy.BuffDict["状态" + i] = new BattleBuff("状态" + i, 1, true, -1, 100);
            for (int i = 0; i < books; i++) enemy.RTData.BookList.Add(new BookSave { Name = "秘籍" + i, Level = 1 });
        });
        var v = OpenView(view, enemy);
        // The array is in display order, top to bottom. Hidden sections are dropped before
        // measuring, so the next shown one must close the gap.
        var panels = On(() => new[] { v.buffTrans, v.gongfaTrans, v.skillTrans }.Select(l => l.Parent!)
            .Where(p => p.ActiveSelf).Select(p => p.GetBehaviour<UiElement>()!).Select(e => (Y: e.Position.Y, Height: e.Size.Y)).ToList());
        Assert.Equal(books > 0 ? 3 : 2, panels.Count);
        Assert.Equal(ViewBattleUnit.SectionTop, panels[0].Y);
        // Three buffs fit in a row and the division rounds up: 4 buffs give (4 + 2) / 3 = 2 rows,
        // 2 buffs give 1. The height counts gaps only between rows, so a single row has none.
        int buffRows = (buffs + 2) / 3;
        Assert.Equal(ViewBattleUnit.ListTop + buffRows * ViewBuffGrid.H + (buffRows - 1) * ViewBattleUnit.RowGap, panels[0].Height);
        for (int i = 1; i < panels.Count; i++) Assert.Equal(panels[i - 1].Y + panels[i - 1].Height + ViewBattleUnit.SectionGap, panels[i].Y);
    }
}
