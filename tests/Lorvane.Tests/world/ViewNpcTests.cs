/*
 * Opens the person view for persons and pets and compares its texts and list cells with fixed
 * values. The view is built at once but stays invisible at first, so texts can be read straight
 * after ViewNpc.View, while screenshots must wait until enough time has been stepped. The last
 * test reaches the view through the panel's button instead of the direct call.
 */
using Lorvane.Platform;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.World;

/// <summary>The person view: its texts, its cells, a pet's experience, and showing only after its two pauses.</summary>
public class ViewNpcTests(GpuHost host) : PersonsTest(host)
{
    [Fact]
    public void A_person_shows_the_attributes_in_two_columns_and_fame_with_four_spaces()
    {
        var npc = On(() => Person("青衫老剑客"));
        var view = On(() => ViewNpc.View(npc)!);
        // The alpha is checked three times because one frame is not enough: it is still 0 after it
        // and reaches 1 only when a further 0.1 seconds have been stepped.
        Assert.Equal(0f, On(() => view.group.Alpha));
        Host.Frames(1);
        Assert.Equal(0f, On(() => view.group.Alpha));
        StepFor(0.1f);
        Assert.Equal(1f, On(() => view.group.Alpha));
        var left = On(() => view.statsLeftText.Text).Split('\n');
        // The empty last element comes from the line break that ends each column. The empty third
        // line on the right keeps 暴伤 level with 暴击 in the fourth.
        Assert.Equal(new[] { "生命：1500.0", "攻击：110.0", "速度：24.0", "暴击：12.34%", "命中：100.00%", "拳掌：10", "棍棒：10", "内功：10", "毒术：0", "" }, left);
        Assert.Equal(new[] { "内力：600.0", "防御：70.0", "", "暴伤：150.00%", "闪避：5.00%", "刀剑：10", "暗器：10", "医术：0", "" }, On(() => view.statsRightText.Text).Split('\n'));
        Assert.Equal(("声望：300    善恶：50", "好感：0", "普通", "30级"), On(() => (view.fameText.Text, view.feelingText.Text, view.typeText.Text, view.levelText.Text)));
        Assert.Equal(new[] { "轻身诀3" }, CellTexts(view.gongfaTrans));
        Assert.Equal(new[] { "松风剑法5" }, CellTexts(view.skillTrans));
        // The view stands clear of the bottom bar rather than half over it.
        var rect = On(() => Lorvane.Platform.Ui.UiScreen.ScreenRectOf(view.Node.Widget!));
        Assert.True(rect.Bottom <= ScreenLayout.ReferenceHeight - UIBottomBtns.Reserved, $"the view reaches down to {rect.Bottom}");
        Screenshot("persons-view");
    }

    private List<string> CellTexts(Node list) => On(() => list.Children.Select(c => c.GetBehaviour<ViewNpcSkillGrid>()!.nameText.Text).ToList());

    [Fact]
    public void A_person_with_only_the_basic_attack_shows_one_empty_cell_in_each_list()
    {
        var view = On(() => ViewNpc.View(Person("王大婶"))!);
        Assert.Equal(new[] { "无" }, CellTexts(view.skillTrans));
        Assert.Equal(new[] { "无" }, CellTexts(view.gongfaTrans));
    }

    /// <summary>
    /// Levels 69 and 70 lie on either side of the cap: 69 still names a need, 70 reads 已满级.
    /// </summary>
    [Theory]
    [InlineData(12)]
    [InlineData(69)]
    [InlineData(70)]
    public void A_pet_shows_its_experience_and_what_the_next_level_needs_until_70(int level)
    {
        On(() => GameManager.Player.Exp = 1500);
        var pet = On(() => PersonsShowcase.Pet("灵猴", level));
        var view = On(() => ViewNpc.View(pet)!);
        // The need is ExpNeed divided by 3.1 and cut to a whole number, not rounded. Pets also
        // reuse the person's text fields: fame holds the need, feeling both experiences, and type
        // stays empty.
        string need = level < 70 ? "升级所需：" + (int)(NpcMgr.ExpNeed(level, 0) / 3.1f) + "经验" : "已满级";
        Assert.Equal((need, "经验：640(自身)1500(人物)", ""), On(() => (view.fameText.Text, view.feelingText.Text, view.typeText.Text)));
        if (level == 12)
        {
            StepFor(0.1f);
            Screenshot("persons-pet");
        }
    }

    [Fact]
    public void A_renamed_pets_name_is_shown_as_written_never_read_as_tags()
    {
        var pet = On(() => PersonsShowcase.Pet("灵猴", 12));
        On(() => pet.Name = "<b>阿</b>猴");
        var view = On(() => ViewNpc.View(pet)!);
        string shown = On(() => view.nameText.Text);
        // A zero-width space after each opening bracket keeps the name readable while the text no
        // longer forms a tag.
        Assert.Contains("<\u200Bb>阿<\u200B/b>猴", shown);
        Assert.DoesNotContain("<b>", shown);
    }

    [Fact]
    public void The_panels_view_button_opens_the_person_view()
    {
        var panel = Panel("青衫老剑客");
        Click(panel.viewBtn);
        Host.Frames(2);
        Assert.Equal(On(() => Person("青衫老剑客").ColorName()), On(() => Normal<ViewNpc>()!.nameText.Text));
    }
}
