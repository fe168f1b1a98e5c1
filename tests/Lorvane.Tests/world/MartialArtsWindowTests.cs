/*
 * Clicks through the martial-arts window and compares its cells, menus and notices with the
 * player's data. A test fills that data with Learn and Own, opens the window on page 0 for skills
 * or page 1 for manuals, and reads the cells through SkillCells or BookCells. A click on a cell
 * opens a box window, whose entries Menu lists and Choose presses. The data has to be set before
 * the window opens, since the pages are drawn from it, and frames must pass after a click that
 * rebuilds a page.
 */
using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Lorvane.Tests.Items;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.World;

/// <summary>The martial-arts window on the drawing host: its skill page and manual page clicked through as the player does.</summary>
public class MartialArtsWindowTests(GpuHost host) : BagWindowTest(host)
{
    /// <summary>
    /// Replaces the whole list of learned skills, in the given order, which is the order the page
    /// shows when it is unsorted. Without arguments it leaves the player with no skill.
    /// </summary>
    private void Learn(params (string Name, int Level)[] skills) => On(() =>
    {
        Player.SkillList.Clear();
        foreach (var (name, level) in skills) Player.SkillList.Add(new SkillSave { Name = name, Level = level });
    });

    /// <summary>
    /// Does for manuals what Learn does for skills; the list is replaced, not added to.
    /// </summary>
    private void Own(params (string Name, int Level)[] books) => On(() =>
    {
        Player.BookList.Clear();
        foreach (var (name, level) in books) Player.BookList.Add(new BookSave { Name = name, Level = level });
    });

    /// <summary>
    /// The window opens on the skill page, so page 0 needs no click. The frames let the window and
    /// then the chosen page settle before cells are read.
    /// </summary>
    private MartialArtsWindow OpenWindow(int page = 0)
    {
        var window = On(() => MartialArtsWindow.Open()!);
        Host.Frames(2);
        if (page != 0)
        {
            Click(On(() => window.pages[page]));
            Host.Frames(2);
        }
        return window;
    }

    /// <summary>
    /// Cells about to be destroyed can still hang under the content after a refresh, so they are
    /// skipped; otherwise old and new cells would be counted together.
    /// </summary>
    private List<SkillGrid> SkillCells(MartialArtsWindow window) => On(() =>
        window.skillWindow.Content.Children.Where(c => !c.IsDestroyPending).Select(c => c.GetBehaviour<SkillGrid>()!).ToList());

    private List<string> SkillNames(MartialArtsWindow window) => On(() => SkillCells(window).Select(c => c.nameText.Text).ToList());

    private List<Node> BookCells(MartialArtsWindow window) => On(() =>
        window.gongFaWindow.Content.Children.Where(c => !c.IsDestroyPending).ToList());

    private string CellText(Node cell, string child) => On(() => cell.FindChild(child)!.GetBehaviour<UiText>()!.Text);

    /// <summary>
    /// Single makes this fail unless exactly one box window is open, so a menu left over from an
    /// earlier step is noticed.
    /// </summary>
    private List<string> Menu() => On(() => Open<BoxWindow>().Single().Content.Children.Where(c => !c.IsDestroyPending)
        .Select(c => c.GetBehaviour<UiButton>()!.Text).ToList());

    /// <summary>
    /// Throws when no entry, or more than one, has the wanted text, so a missing action fails here
    /// and not at a later check.
    /// </summary>
    private void Choose(string action) => Click(On(() => Open<BoxWindow>().Single().Content.Children
        .Where(c => !c.IsDestroyPending).Select(c => c.GetBehaviour<UiButton>()!).Single(b => b.Text == action)));

    /// <summary>
    /// Looks at the last popup that is not on its way out, and gives null when there is none or
    /// when it is not a big tip.
    /// </summary>
    private string? BigTip() => On(() => UIMain.PopupTrans!.Children.LastOrDefault(c => !c.IsDestroyPending)?.GetBehaviour<UIBigTip>()?.text.Text);

    [Fact]
    public void The_tabs_count_the_learned_skills_of_each_kind_without_the_basic_attack_and_keep_their_text_without_any()
    {
        Learn((Skill.BasicAttack, 0), (Skill.YeQiuQuan, 1), ("松风剑法", 0), ("太祖长拳", 2));
        var window = OpenWindow();
        Screenshot("skills-fist");
        // Four skills are learned but three are counted: the basic attack is left out, two are
        // fist skills and one is a sword skill. A kind with none keeps its plain caption, without
        // a zero.
        Assert.Equal(new[] { "拳掌(2)", "刀剑(1)", "棍棒", "暗器", "内功" }, On(() => window.skillWindow.tabs.Select(t => t.Caption.Text).ToArray()));
        Assert.Equal(new[] { Skill.YeQiuQuan, "太祖长拳" }, SkillNames(window));
        Assert.Equal(new[] { "1", "2" }, On(() => SkillCells(window).Select(c => c.levelText.Text).ToArray()));
        Click(On(() => window.skillWindow.tabs[1]));
        Host.Frames(1);
        Assert.Equal(new[] { "松风剑法" }, SkillNames(window));
        Click(On(() => window.skillWindow.tabs[2]));
        Host.Frames(1);
        Assert.Empty(SkillNames(window));
    }

    [Fact]
    public void With_two_tabs_on_the_higher_kind_is_shown_and_with_none_the_first()
    {
        Learn((Skill.YeQiuQuan, 1), ("松风剑法", 0), ("吐纳术", 0));
        var window = OpenWindow();
        var tabs = On(() => window.skillWindow.tabs);
        On(() =>
        {
            // The tabs leave their group so that two can be on at once, or none.
            // SetIsOnWithoutNotify raises no change event, which leaves the explicit UpdateUI call
            // to decide what is shown.
            foreach (var tab in tabs) tab.Group = null;
            tabs[1].SetIsOnWithoutNotify(true);
            tabs[4].SetIsOnWithoutNotify(true);
            window.skillWindow.UpdateUI();
        });
        // Tabs 1 and 4 are both on, and the higher index wins, so the inner skill 吐纳术 is listed
        // and not 松风剑法.
        Assert.Equal(new[] { "吐纳术" }, SkillNames(window));
        On(() =>
        {
            foreach (var tab in tabs) tab.SetIsOnWithoutNotify(false);
            window.skillWindow.UpdateUI();
        });
        Assert.Equal(new[] { Skill.YeQiuQuan }, SkillNames(window));
    }

    [Fact]
    public void Sorting_by_quality_lists_the_lowest_first_keeps_ties_in_order_is_saved_and_none_restores_learning_order()
    {
        string[] learned = { "落英神剑掌", "太祖长拳", Skill.YeQiuQuan, "碎石掌" };
        Learn(learned.Select(n => (n, 0)).ToArray());
        var window = OpenWindow();
        Assert.Equal(learned, SkillNames(window));
        // The first pass sorts by quality, and the second goes back to none and must give the
        // learning order again, so sorting may not reorder the player's own list. 太祖长拳 stays ahead
        // of 碎石掌 in both.
        foreach (var (value, order) in new[] { (1, new[] { Skill.YeQiuQuan, "太祖长拳", "碎石掌", "落英神剑掌" }), (0, learned) })
        {
            Click(On(() => window.skillWindow.sortBtn));
            Host.Frames(2);
            var drop = Open<UICommonDrop>().Single();
            Assert.Equal("选择排序方式", On(() => drop.panelTitle.Text));
            Assert.Equal(new[] { "无", "稀有度" }, On(() => drop.input.Options.ToArray()));
            // The value is the index into the options: 0 is 无 and 1 is 稀有度.
            On(() => drop.input.Value = value);
            Click(On(() => drop.confirmBtn));
            Host.Frames(2);
            Assert.Empty(Open<UICommonDrop>());
            Assert.Equal(order, SkillNames(window));
            // Loads the settings afresh, to show that the choice was stored and not just applied
            // to the open window.
            Assert.Equal(value, On(() => SystemData.LoadSystem().SkillSortType));
        }
    }

    [Fact]
    public void A_cells_menu_views_the_skill_and_puts_it_in_the_battle_set_and_a_seventh_is_refused()
    {
        // Seven skills are learned, one more than the battle set takes. 夜 is not needed by name
        // here: the first has level 4, which the view later reports as 已满级.
        Learn((Skill.YeQiuQuan, 4), ("太祖长拳", 0), ("碎石掌", 0), ("落英神剑掌", 0), ("太极掌", 0), ("天山六阳掌", 0), ("飞龙卷云手", 0));
        On(() =>
        {
            Player.EquipedSkill.Clear();
            Player.EquipedSkill.Add("太祖长拳");
        });
        var window = OpenWindow();
        var cells = SkillCells(window);
        Assert.Equal(new[] { "", "装" }, On(() => cells.Take(2).Select(c => c.stateText.Text).ToArray()));
        Click(On(() => cells[0].button));
        Assert.Equal(new[] { "查看", "上阵" }, Menu());
        Screenshot("skills-cell-menu");
        Choose("查看");
        Host.Frames(1);
        var view = Open<ViewSkill>().Single();
        Assert.Equal(("已满级", true), On(() => (view.useText.Text, view.specialText.Text.Contains(Skill.WuZhaoSpecial))));
        On(() => UISimpleBackground.Close(view.Node));
        Host.Frames(1);

        Click(On(() => cells[0].button));
        Choose("上阵");
        // The cell fetched before the click is read again, so putting a skill in the set updates
        // that cell in place.
        Assert.Equal("装", On(() => cells[0].stateText.Text));
        Assert.Contains(Skill.YeQiuQuan, On(() => Player.EquipedSkill.ToList()));
        Click(On(() => cells[1].button));
        Assert.Equal(new[] { "查看", "卸下" }, Menu());
        Choose("卸下");
        Assert.Equal("", On(() => cells[1].stateText.Text));

        On(() =>
        {
            Player.EquipedSkill.Clear();
            // Six made-up names fill the set to its limit, so the next one is the seventh. The
            // refusal must leave both the cell's mark and the count of 6 as they were.
            Player.EquipedSkill.AddRange(new[] { "a", "b", "c", "d", "e", "f" });
        });
        TakeSaid();
        Click(On(() => cells[2].button));
        Choose("上阵");
        Assert.Equal("", On(() => cells[2].stateText.Text));
        Assert.Contains("notice: 最多可装备的武功数为6！", TakeSaid());
        Assert.Equal(6, On(() => Player.EquipedSkill.Count));
    }

    [Fact]
    public void The_skill_help_tells_how_skills_grow_and_a_learned_name_the_table_lacks_is_left_out_and_logged()
    {
        Learn(("失传拳法", 3), (Skill.YeQiuQuan, 0));
        var window = OpenWindow();
        Assert.Equal(new[] { Skill.YeQiuQuan }, SkillNames(window));
        // A learned name without a table record gets no cell, but it is logged and does not stop
        // the other skills from being shown.
        Assert.Contains(On(() => Warnings.ToList()), w => w.Contains("'失传拳法', which the skill table lacks"));
        Click(On(() => window.skillWindow.helpBtn));
        Host.Frames(2);
        Assert.Equal(SkillWindow.HelpText, BigTip());
    }

    [Fact]
    public void A_skill_cell_shows_its_small_panel_after_the_hover_wait()
    {
        Learn(("太祖长拳", 1));
        var window = OpenWindow();
        var cell = SkillCells(window).Single();
        var tip = On(() => cell.Node.GetBehaviour<UIShowEquipDetail>()!);
        Assert.Equal((660, 0.3f, true, UIShowEquipDetail.SkillKind), On(() => (tip.offset, tip.waitTime, tip.YAlwaysZero, tip.type)));
        PointAt(WindowPointOf(On(() => cell.button)));
        // The frames have to outlast the wait of 0.3 seconds, or the tip would not exist yet.
        Host.Frames(21);
        Assert.Equal("当前等级：1/4", On(() => tip.tip!.GetBehaviour<ViewSkill>()!.levelText.Text));
    }

    [Fact]
    public void The_manual_page_shows_the_points_and_each_manual_with_its_level_and_whether_it_is_worn()
    {
        Own(("辟邪剑谱", 0), ("失传秘籍", 2), ("铁布衫", 4), ("吐纳心法", 1));
        On(() =>
        {
            Player.Point = 7;
            Player.EquipedBook.Clear();
            Player.EquipedBook.Add("铁布衫");
        });
        var window = OpenWindow(1);
        Screenshot("skills-manual-page");
        Assert.Equal("武学点数:7", On(() => window.gongFaWindow.pointText.Text));
        var cells = BookCells(window);
        // 失传秘籍 is not in the manual table and gets no cell, so three of the four owned manuals
        // appear, in the order they were given to Own.
        Assert.Equal(new[] { "辟邪剑谱", "铁布衫", "吐纳心法" }.Select(n => On(() => SkillMgr.GetBook(n)!.ColorName())), cells.Select(c => CellText(c, "Name")));
        Assert.Equal(new[] { "0级", "4级", "1级" }, cells.Select(c => CellText(c, "Level")));
        Assert.Equal(new[] { false, true, false }, On(() => cells.Select(c => c.FindChild("Equiped")!.ActiveSelf).ToArray()));
        // Changing the page must also hide the skill page.
        Assert.False(On(() => window.skillWindow.Node.ActiveSelf));
        Assert.Contains(On(() => Warnings.ToList()), w => w.Contains("'失传秘籍', which the manual table lacks"));

        // Sorted by quality the orange manual goes last; the choice is kept in the settings file.
        Click(On(() => window.gongFaWindow.sortBtn));
        Host.Frames(2);
        var drop = Open<UICommonDrop>().Single();
        On(() => drop.input.Value = 1);
        Click(On(() => drop.confirmBtn));
        Host.Frames(2);
        // The levels differ, so they serve to tell the manuals apart: 吐纳心法 has 1, 铁布衫 4 and 辟邪剑谱
        // 0, the last being the orange one.
        Assert.Equal(new[] { "1级", "4级", "0级" }, BookCells(window).Select(c => CellText(c, "Level")));
        // Manuals keep their sort choice in a field apart from SkillSortType.
        Assert.Equal(1, On(() => SystemData.LoadSystem().GongFaSortType));

        Click(On(() => window.gongFaWindow.helpBtn));
        Host.Frames(2);
        Assert.Equal(GongFaWindow.HelpText, BigTip());
    }

    [Fact]
    public void Raising_a_manual_pays_its_cost_adds_its_row_teaches_at_the_bound_level_and_refreshes_the_page()
    {
        Own(("吐纳心法", 0));
        // Empties the skill list, so that the 吐纳术 found after the second raise can only have come
        // from the manual.
        Learn();
        On(() => Player.Point = 3);
        On(() =>
        {
            // Leaves room above the current 100, so the gain of 20 from the first raise is seen in
            // full.
            Player.Mplimit = 500;
            Player.Mp = 100;
        });
        // A sheet open under the window follows the raise.
        var sheet = On(() => DialogTemplates.Create<CharacterWindow>(CharacterWindow.TemplateName, UIMain.NormalTrans)!);
        var window = OpenWindow(1);
        Click(On(() => BookCells(window)[0].GetBehaviour<UiButton>()!));
        Assert.Equal(new[] { "查看", "升级", "装备" }, Menu());
        Screenshot("skills-manual-menu");
        TakeSaid();
        Choose("升级");
        Host.Frames(1);
        // The first raise costs one point, 3 down to 2, and the second costs two, 2 down to 0. The
        // cell is fetched again each time because the page is refreshed after a raise.
        Assert.Equal(("武学点数:2", "1级"), On(() => (window.gongFaWindow.pointText.Text, CellText(BookCells(window)[0], "Level"))));
        Assert.Equal(120, On(() => Player.Mp));
        Assert.Contains("notice: 升级成功，武学点数-1，当前等级:1", TakeSaid());
        Assert.StartsWith("120.0", On(() => sheet.mpText.Text));

        Click(On(() => BookCells(window)[0].GetBehaviour<UiButton>()!));
        Choose("升级");
        Host.Frames(1);
        Assert.Equal(("武学点数:0", "2级"), On(() => (window.gongFaWindow.pointText.Text, CellText(BookCells(window)[0], "Level"))));
        // The skill comes with the manual's level 2 and starts at level 0.
        Assert.Equal(0, On(() => Player.GetSkillLevel("吐纳术")));

        // Out of points the raise is refused and nothing changes, the sheet is not touched.
        Click(On(() => BookCells(window)[0].GetBehaviour<UiButton>()!));
        TakeSaid();
        Choose("升级");
        Assert.Contains("notice: 武学点数不足！", TakeSaid());
        // The refused raise must leave both the level and the points alone.
        Assert.Equal((2, 0), On(() => (Player.GetBookLevel("吐纳心法"), Player.Point)));
    }

    [Fact]
    public void A_manual_at_its_last_level_offers_no_raise_and_wearing_is_toggled_with_a_fourth_refused()
    {
        Own(("吐纳心法", 3), ("铁布衫", 0));
        On(() =>
        {
            Player.EquipedBook.Clear();
            // Two manuals are worn, so 吐纳心法 can still be put on as the third.
            Player.EquipedBook.AddRange(new[] { "铁布衫", "轻身诀" });
        });
        var window = OpenWindow(1);
        Click(On(() => BookCells(window)[0].GetBehaviour<UiButton>()!));
        // Level 3 is the last one for 吐纳心法, so the raise is missing from its menu, while 铁布衫 at
        // level 0 still offers it.
        Assert.Equal(new[] { "查看", "装备" }, Menu());
        Choose("装备");
        Host.Frames(1);
        Assert.True(On(() => BookCells(window)[0].FindChild("Equiped")!.ActiveSelf));

        Click(On(() => BookCells(window)[1].GetBehaviour<UiButton>()!));
        Assert.Equal(new[] { "查看", "升级", "卸下" }, Menu());
        Choose("查看");
        Host.Frames(1);
        var view = Open<ViewBook>().Single();
        Assert.Equal(("升级所需点数：2", "学习条件：等级5 "), On(() => (view.pointText.Text, view.limitText.Text)));
        On(() => UISimpleBackground.Close(view.Node));
        Host.Frames(1);

        On(() => Player.EquipedBook.Add("金刚心经"));
        // These edits leave four manuals worn, none of them 吐纳心法, so the refusal has to hold above
        // the limit of three as well as at it. The page is not refreshed in between, yet the menu
        // offers 装备, so it is built from the player's list when the cell is clicked.
        On(() => Player.EquipedBook.Remove("吐纳心法"));
        On(() => Player.EquipedBook.Add("黄帝内经"));
        TakeSaid();
        Click(On(() => BookCells(window)[0].GetBehaviour<UiButton>()!));
        Choose("装备");
        Host.Frames(1);
        Assert.Contains("notice: 最多可装备的秘籍数为3，请卸下已经装备的秘籍！", TakeSaid());
        Assert.False(On(() => BookCells(window)[0].FindChild("Equiped")!.ActiveSelf));
    }

    [Fact]
    public void Each_cell_shows_its_own_skill_or_manual_picture_set_in_its_socket()
    {
        Learn((Skill.YeQiuQuan, 1), (MartialArtsShowcase.LongSkill, 0));
        Own((MartialArtsShowcase.LongBook, 0));
        var window = OpenWindow();
        static Sprite? Picture(string bundle, string name) => AssetBundleLoaderMgr.Instance.LoadAsset<Sprite>(bundle, name);
        static Sprite? Shown(Node cell, string child) => cell.FindChild(child)!.GetBehaviour<UiImage>()!.Sprite;
        On(() =>
        {
            var fallback = Picture(Config.CommonIcon, IconMgr.DefaultIcon);
            foreach (var cell in SkillCells(window))
            {
                var own = Picture(Config.SkillIcon, cell.skill!.Name);
                // A missing picture would show the default icon, so the skill's own one must exist
                // and differ from the default before the comparison with the cell means anything.
                Assert.True(own is not null && own != fallback, cell.skill.Name);
                Assert.Same(own, cell.iconImg.Sprite);
                Assert.Same(Picture(Config.OtherIcon, MartialArtsWindow.SkillSocket), Shown(cell.Node, "IconBack"));
            }
        });
        Click(On(() => window.pages[1]));
        Host.Frames(2);
        On(() =>
        {
            var cell = BookCells(window).Single();
            // Checked first because Assert.Same would also pass if both pictures were null.
            Assert.NotNull(Picture(Config.GFIcon, MartialArtsShowcase.LongBook));
            Assert.Same(Picture(Config.GFIcon, MartialArtsShowcase.LongBook), Shown(cell, "Icon"));
            Assert.Same(Picture(Config.OtherIcon, MartialArtsWindow.BookSocket), Shown(cell, "IconBack"));
        });
    }
}
