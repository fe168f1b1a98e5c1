using Lorvane.Platform;
using Lorvane.Tests.Core;
using Lorvane.Tests.Support;
using Lorvane.Tests.Ui;

namespace Lorvane.Tests.World;

/// <summary>The skill and manual detail panels over the starter tables, opened as the windows open them.</summary>
public class ArtsDetailTests(GpuHost host) : DialogTest(host)
{
    private static Skill Fist => SkillMgr.GetSkill(Skill.YeQiuQuan)!;

    private static string[] Texts(ViewSkill v) =>
        new[] { v.nameText, v.kindText, v.levelText, v.effectText, v.useText, v.specialText }.Select(t => t.Text).ToArray();

    [Theory]
    [InlineData(1, 7)]
    [InlineData(4, 0)]
    public void A_learned_skill_shows_its_level_effect_uses_and_specials_by_the_players_comprehension(int level, int use)
    {
        var view = On(() =>
        {
            GameManager.Player.Smart = 80;
            GameManager.Player.SkillList.Add(new SkillSave { Name = Skill.YeQiuQuan, Level = level, Use = use });
            return ViewSkill.View(Skill.YeQiuQuan, false, null)!;
        });
        bool max = level == 4;
        Assert.Equal(new[]
        {
            On(() => Fist.ColorName()), "拳掌", "当前等级：" + level + "/4", On(() => Fist.GetEffectStr(level)),
            max ? "已满级" : "到达下一级需要次数：" + use + "/" + On(() => Fist.GetNeedUseByLevel(80, level)),
            On(() => Fist.GetSpecialStr(level)),
        }, On(() => Texts(view)));
        // At the last level the fist's one special is "无招胜有招".
        Assert.Equal(max, On(() => view.specialText.Text.Contains(Skill.WuZhaoSpecial)));
        Assert.Equal(On(() => Fist.Description), On(() => view.descriptionText!.Text));
        var (panel, last) = On(() => (view.panel.ScreenRect, view.descriptionText!.ScreenRect));
        Assert.InRange(last.Bottom, panel.Top, panel.Bottom);
        if (max) Screenshot("view-skill-max");
    }

    [Fact]
    public void A_persons_skill_counts_the_uses_by_that_persons_comprehension_and_an_internal_view_shows_level_zero()
    {
        var person = new Npc { Name = "王大婶", Smart = 10 };
        person.SkillList.Add(new SkillSave { Name = Skill.YeQiuQuan, Level = 1, Use = 3 });
        On(() =>
        {
            GameManager.Player.Smart = 100;
            GameManager.Player.SkillList.Add(new SkillSave { Name = Skill.YeQiuQuan, Level = 1, Use = 5 });
        });
        var theirs = On(() => ViewSkill.View(Skill.YeQiuQuan, false, person)!.useText.Text);
        var mine = On(() => ViewSkill.View(Skill.YeQiuQuan, false, null)!.useText.Text);
        Assert.Equal("到达下一级需要次数：3/" + On(() => Fist.GetNeedUseByLevel(10, 1)), theirs);
        Assert.Equal("到达下一级需要次数：5/" + On(() => Fist.GetNeedUseByLevel(100, 1)), mine);
        Assert.NotEqual(On(() => Fist.GetNeedUseByLevel(10, 1)), On(() => Fist.GetNeedUseByLevel(100, 1)));
        var inside = On(() => ViewSkill.View(Skill.YeQiuQuan, true, person)!);
        Assert.Equal(("当前等级：0/4", "到达下一级需要次数：0/" + On(() => Fist.GetNeedUseByLevel(10, 0))),
            On(() => (inside.levelText.Text, inside.useText.Text)));
    }

    [Fact]
    public void A_skill_not_learned_shows_level_zero_and_says_so_and_an_unknown_name_opens_nothing()
    {
        using var log = new LogLines();
        var view = On(() => ViewSkill.View("太祖长拳", false, null)!);
        Assert.Equal(("当前等级：0/4", "到达下一级需要次数：0/" + On(() => SkillMgr.GetSkill("太祖长拳")!.GetNeedUseByLevel(GameManager.Player.Smart, 0))),
            On(() => (view.levelText.Text, view.useText.Text)));
        Assert.Contains(log.Messages, m => m.Contains("has not learned '太祖长拳'"));
        Assert.Null(On(() => ViewSkill.View("无名神功", false, null)));
        Assert.Null(On(() => ViewBook.View("无名秘籍", false, null)));
        Assert.Contains("no skill named '无名神功' to show its details", log.Messages);
        Assert.Contains("no manual named '无名秘籍' to show its details", log.Messages);
        Assert.Single(Normal<ViewSkill>());
        Assert.Empty(Normal<ViewBook>());
    }

    private static string[] Texts(ViewBook v) =>
        new[] { v.nameText, v.levelText, v.pointText, v.effectText, v.battleEffectText, v.limitText, v.specialText }.Select(t => t.Text).ToArray();

    [Theory]
    [InlineData(0, false)]
    [InlineData(2, false)]
    [InlineData(4, false)]
    [InlineData(4, true)]
    public void A_manual_shows_its_next_level_or_at_the_last_what_it_gave_and_internal_shows_level_zero(int level, bool isInternal)
    {
        const string name = "铁布衫";
        var book = On(() => SkillMgr.GetBook(name)!);
        var view = On(() =>
        {
            GameManager.Player.BookList.Add(new BookSave { Name = name, Level = level });
            return ViewBook.View(name, isInternal, null)!;
        });
        int shown = isInternal ? 0 : level;
        bool max = shown == 4;
        Assert.Equal(new[]
        {
            On(() => book.ColorName()), "等级:" + shown + "/4",
            max ? "已满级" : "升级所需点数：" + book.GetUse(shown),
            max ? "满级效果：" + On(() => book.GetAddStr(shown)) : "下一级效果：" + On(() => book.GetAddStr(shown + 1)),
            "战斗效果：" + On(() => book.GetBattleEffect(max ? shown : shown + 1)),
            "学习条件：等级5 ", On(() => book.GetSpecialStr()),
        }, On(() => Texts(view)));
        if (level == 0) Assert.Equal(new[] { "升级所需点数：2", "下一级效果：防御+5,生命+30" }, On(() => new[] { view.pointText.Text, view.effectText.Text }));
        if (max) Assert.Equal("满级效果：防御+15,生命+60", On(() => view.effectText.Text));
        if (max) Screenshot("view-book-max");
    }

    [Fact]
    public void A_manual_without_conditions_has_no_condition_line_a_given_record_wins_and_one_not_owned_shows_level_zero()
    {
        using var log = new LogLines();
        var view = On(() => ViewBook.View("轻身诀", false, new BookSave { Name = "轻身诀", Level = 1 })!);
        Assert.Equal(("等级:1/3", "", ""), On(() => (view.levelText.Text, view.limitText.Text, view.specialText.Text)));
        Assert.False(On(() => view.limitText.Node.ActiveSelf));
        var none = On(() => ViewBook.View("吐纳心法", false, null)!);
        Assert.Equal(("等级:0/3", "升级所需点数：1"), On(() => (none.levelText.Text, none.pointText.Text)));
        Assert.Contains(log.Messages, m => m.Contains("owns no manual '吐纳心法'"));
    }

    [Fact]
    public void A_fighter_views_skill_row_opens_the_skill_view_as_that_fighter_knows_it_and_a_manual_row_the_manual_view()
    {
        var person = new Npc { Name = "王大婶", Smart = 10 };
        var skill = new SkillSave { Name = "太祖长拳", Level = 2, Use = 4 };
        var book = new BookSave { Name = "铁布衫", Level = 3 };
        person.SkillList.Add(skill);
        var (skillRow, bookRow) = On(() =>
        {
            var s = ViewNpcSkillGrid.Create(UIMain.NormalTrans!);
            s.UIInit(skill, person);
            var b = ViewNpcSkillGrid.Create(UIMain.NormalTrans!);
            b.UIInit(book, person);
            return (s, b);
        });
        On(() => skillRow.View());
        Assert.Equal("到达下一级需要次数：4/" + On(() => SkillMgr.GetSkill("太祖长拳")!.GetNeedUseByLevel(10, 2)), On(() => Normal<ViewSkill>().Single().useText.Text));
        On(() => bookRow.View());
        Assert.Equal("等级:3/4", On(() => Normal<ViewBook>().Single().levelText.Text));
    }

    [Fact]
    public void A_hover_on_a_skill_or_manual_cell_shows_the_small_panels_filled_like_the_views()
    {
        On(() =>
        {
            GameManager.Player.SkillList.Add(new SkillSave { Name = "太祖长拳", Level = 1 });
            GameManager.Player.BookList.Add(new BookSave { Name = "铁布衫", Level = 1 });
        });
        UIShowEquipDetail Cell(float x, Action<UIShowEquipDetail> init) => On(() =>
        {
            var box = Lorvane.Platform.Ui.UiBox.Create(UIMain.NormalTrans, "Cell");
            box.SetRect(x - 60, 440, 120, 120);
            var detail = box.Node.AddBehaviour<UIShowEquipDetail>();
            init(detail);
            return detail;
        });
        var skillCell = Cell(400, d => d.UIInit(SkillMgr.GetSkill("太祖长拳")!, 660, false, 0f, 0, null));
        PointAt(new Microsoft.Xna.Framework.Vector2(400, 500));
        Host.Frames(1);
        var tip = On(() => skillCell.tip!.GetBehaviour<ViewSkill>()!);
        Assert.Equal(("当前等级：1/4", (Lorvane.Platform.Ui.UiText?)null), On(() => (tip.levelText.Text, tip.descriptionText)));
        Screenshot("view-skill-tooltip");
        var bookCell = Cell(1500, d => d.UIInit(SkillMgr.GetBook("铁布衫")!, 660, false, 0f, 0));
        PointAt(new Microsoft.Xna.Framework.Vector2(1500, 500));
        Host.Frames(1);
        Assert.Equal("等级:1/4", On(() => bookCell.tip!.GetBehaviour<ViewBook>()!.levelText.Text));
    }
}
