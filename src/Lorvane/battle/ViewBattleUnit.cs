/*
 * Shows a window on one fighter of a battle and the rows its lists are made of. View creates the
 * window from the template that Register has put in the registry, so Register must run first;
 * UIInit then fills the texts and lists, and Layout sizes and stacks the sections before the
 * window becomes visible. Nothing refreshes the texts afterwards. ViewBuffGrid and
 * ViewNpcSkillGrid are the rows: each keeps what it was filled with and uses it when tapped, and
 * both get their button from ViewBuffGrid.Row.
 */
using System.Collections;
using Lorvane.Platform;
using Lorvane.Platform.Assets;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>
/// A fighter as it stands in the battle: attributes, buffs, manuals and skills of its current copy,
/// shown as it was when opened.
/// </summary>
public sealed class ViewBattleUnit : Behaviour
{
    public const string TemplateName = "ViewBattleUnit";
    public const string TemplatePath = UtilityHelper.TemplatePrefix + TemplateName;
    public const float W = 760, H = 900;

    public required Node buffTrans;
    public required Func<Node, ViewBuffGrid> buffGrid;
    public required UiText nameText;
    public required UiText descriptionText;
    public required UiImage iconImg;
    public required UiText detailText;
    public required AlphaGroup group;
    public required UiText levelText;
    public required Func<Node, ViewNpcSkillGrid> skillGrid;
    public required Node skillTrans;
    public required Node gongfaTrans;

    public static void Register() => TemplateRegistry.Register(BattleWindowView.Bundle, TemplateName, Build);

    /// <summary>
    /// Gives null when the template yields no view; nothing is filled then, so a caller must allow
    /// for it.
    /// </summary>
    public static ViewBattleUnit? View(BattleUnit unit)
    {
        var view = DialogTemplates.Create<ViewBattleUnit>(TemplatePath, UIMain.NormalTrans);
        view?.UIInit(unit);
        return view;
    }

    /// <summary>The detail text of a living fighter, every number in "f1".</summary>
    public static string Detail(Npc p) =>
        $"攻击:{p.Attack:f1}、防御:{p.Defend:f1}\n暴击:{p.Crit * 100:f1}%、暴伤:{p.Critdemage * 100:f1}%\n闪避:{p.Dodge * 100:f1}%、速度:{p.Speed:f1}\n";

    /// <summary>
    /// Fills the view from the fighter's current state. The view must already be attached to its
    /// node, since the last step starts a routine on it.
    /// </summary>
    public void UIInit(BattleUnit unit)
    {
        // Clears rows of an earlier fill, which would otherwise stay in front of the new ones.
        foreach (var list in new[] { buffTrans, skillTrans, gongfaTrans }) UtilityHelper.DestroyChilds(list, true);
        // Keeps the window unseen while its rows have no final place; Layout sets it back to 1.
        group.Alpha = 0;
        var p = unit.RTData;
        nameText.Text = unit.ColorName();
        descriptionText.Text = p.Description ?? "";
        levelText.Text = p.Level + "级";
        // Brings the attributes up to date before they are printed, and RTData is read again after
        // it so that the detail text and lists use what the unit holds then.
        unit.UpdateAttribute();
        p = unit.RTData;
        bool dead = unit.IsDead;
        // Switches the heading together with its list, as both sit under the parent. A dead
        // fighter shows no section, and a living one starts with all three before the cases below
        // hide some.
        foreach (var list in new[] { buffTrans, skillTrans, gongfaTrans }) list.Parent!.SetActive(!dead);
        if (dead) detailText.Text = "\n已死亡\n";
        else
        {
            detailText.Text = Detail(p);
            foreach (var buff in unit.BuffDict.Values) buffGrid(buffTrans).UIInit(buff, unit);
            // A placeholder row keeps the section from standing empty under its heading.
            if (unit.BuffDict.Count == 0) buffGrid(buffTrans).UIInitEmpty();
            // For the player only the buff section stays; the manual and skill lists are left
            // unfilled and hidden.
            if (p.IsPlayer())
            {
                skillTrans.Parent!.SetActive(false);
                gongfaTrans.Parent!.SetActive(false);
            }
            else
            {
                foreach (var book in p.BookList) skillGrid(gongfaTrans).UIInit(book, p);
                // Manuals have no placeholder: with none the whole section goes, and StackSections
                // closes the gap.
                gongfaTrans.Parent!.SetActive(p.BookList.Count > 0);
                // The basic attack is not listed, so a fighter who has nothing else gets the
                // placeholder row.
                var skills = p.SkillList.Where(s => s.Name != Skill.BasicAttack).ToList();
                foreach (var skill in skills) skillGrid(skillTrans).UIInit(skill, p);
                if (skills.Count == 0) skillGrid(skillTrans).UIInitEmpty(p);
            }
        }
        IconMgr.LoadNpcIcon(p.Name, iconImg, p.IsPlayer());
        // Comes last because Layout counts the rows and skips hidden sections, so both must be
        // settled.
        StartRoutine(Layout());
    }

    /// <summary>The lists' sizes are known only once their rows are laid out, so the view shows a step later.</summary>
    private IEnumerator Layout()
    {
        Node.GetBehaviour<LayoutGroup>()?.RebuildNow();
        yield return Wait.Seconds(0.02f);
        // The rows are placed before the sections are stacked, and a second short wait follows, so
        // the window appears about 0.04 seconds after filling at the earliest.
        foreach (var list in new[] { buffTrans, skillTrans, gongfaTrans }) list.GetBehaviour<LayoutGroup>()?.RebuildNow();
        StackSections();
        yield return Wait.Seconds(0.02f);
        group.Alpha = 1;
    }

    /// <summary>
    /// The first section starts 10 below the detail text, which ends at 320. ListTop must match the
    /// list's offset of 44 in Section, or the panel heights will not fit their lists.
    /// </summary>
    public const float SectionTop = 330, SectionGap = 16, ListTop = 44, RowGap = 8;
    public const int RowCells = 3;

    /// <summary>Each shown list's parent takes the height of its rows, and the shown parents follow one another from the top.</summary>
    private void StackSections()
    {
        float y = SectionTop;
        foreach (var list in new[] { buffTrans, gongfaTrans, skillTrans })
        {
            var panel = list.Parent!;
            // A hidden section takes no height, so the next shown one moves up into its place.
            if (!panel.ActiveSelf) continue;
            // Rounds up to whole rows and leaves out children about to be destroyed. Four cells
            // give (4 + 2) / 3 = 2 rows, and an empty list still counts as one.
            int rows = Math.Max(1, (list.Children.Count(c => !c.IsDestroyPending) + RowCells - 1) / RowCells);
            float height = rows * ViewBuffGrid.H + (rows - 1) * RowGap;
            list.GetBehaviour<UiElement>()!.Size = new Vector2(W - 80, height);
            var look = panel.GetBehaviour<UiElement>()!;
            look.SetRect(40, y, W - 80, ListTop + height);
            // With two rows the height is 2 * 52 + 8 = 112, so a first section at 330 takes 156
            // and the next starts at 502.
            y += ListTop + height + SectionGap;
        }
    }

    /// <summary>
    /// The builder given to the registry. It makes the window with empty lists; all that depends on
    /// a fighter is left to UIInit.
    /// </summary>
    private static Node Build(Node? parent)
    {
        var box = DialogTemplates.Window(parent, TemplateName, W, H);
        var n = box.Node;
        var group = n.AlphaGroup();
        var icon = UiImage.Create(n, null, "iconImg");
        icon.SetRect(40, 40, 140, 140);
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        var name = DialogTemplates.Text(n, "nameText", Theme.TitleSize, TextAnchor.MiddleLeft, 200, 44, 380, 50);
        var level = DialogTemplates.Text(n, "levelText", Theme.BodySize, TextAnchor.MiddleRight, W - 260, 44, 140, 50);
        var description = DialogTemplates.Text(n, "descriptionText", Theme.SmallSize, TextAnchor.UpperLeft, 200, 100, W - 240, 80);
        description.Wrap = true;
        description.Color = Theme.TextDim;
        var detail = DialogTemplates.Text(n, "detailText", Theme.BodySize, TextAnchor.UpperLeft, 40, 200, W - 80, 120);
        detail.Wrap = true;
        // The section positions here are provisional, since StackSections sets them anew for each
        // fill.
        var buffs = Section(n, "buffPanel", "效果", SectionTop);
        var books = Section(n, "gongfaPanel", "功法", 510);
        var skills = Section(n, "skillPanel", "武功", 690);
        var close = DialogTemplates.CloseCross(n, W);
        var back = new UISimpleBackground { _clickBackClose = true };
        close.OnClick += () => back.Close();
        n.AddBehaviour(new ViewBattleUnit
        {
            buffTrans = buffs.Named("buffTrans"), buffGrid = ViewBuffGrid.Create, nameText = name, descriptionText = description, iconImg = icon,
            detailText = detail, group = group, levelText = level, skillGrid = ViewNpcSkillGrid.Create, skillTrans = skills.Named("skillTrans"), gongfaTrans = books.Named("gongfaTrans"),
        });
        n.AddBehaviour(back);
        return n;
    }

    /// <summary>A headed list of rows wrapping left to right; gives the list.</summary>
    private static Node Section(Node n, string name, string heading, float y)
    {
        var panel = UiBox.Create(n, name);
        panel.SetRect(40, y, W - 80, 170);
        var title = DialogTemplates.Text(panel.Node, "Title", Theme.BodySize, TextAnchor.MiddleLeft, 0, 0, W - 80, 36);
        title.Text = heading;
        title.Color = Theme.Highlight;
        var list = UiBox.Create(panel.Node, "List");
        list.SetRect(0, 44, W - 80, 126);
        // Three cells of 220 with two gaps of 10 make 680, just the list's width of W - 80; a
        // change to one of these needs the others changed too.
        GridLayout.On(list.Node, new Vector2(ViewBuffGrid.W, ViewBuffGrid.H), RowCells).Spacing = new Vector2(10, RowGap);
        return list.Node;
    }
}

/// <summary>A buff row of the fighter view; a tap tells what the buff does.</summary>
public sealed class ViewBuffGrid : Behaviour
{
    public const float W = 220, H = 52;

    public required UiText nameText;
    public BattleUnit? saveUnit;
    public BattleBuff? saveBuff;

    public static ViewBuffGrid Create(Node parent)
    {
        var (button, text) = Row(parent, "ViewBuffGrid");
        var grid = new ViewBuffGrid { nameText = text };
        button.Node.AddBehaviour(grid);
        button.OnClick += grid.View;
        return grid;
    }

    /// <summary>
    /// Shared by both row kinds, so buff, skill and manual rows have one size, which StackSections
    /// relies on when it counts heights by ViewBuffGrid.H.
    /// </summary>
    internal static (UiButton, UiText) Row(Node parent, string name)
    {
        var button = UiButton.Create(parent, "", W, H, name);
        button.LookLike(Theme.Frame.Cell, Theme.Frame.CellSelected);
        var text = DialogTemplates.Text(button.Node, "nameText", Theme.SmallSize, TextAnchor.MiddleCenter, 4, 0, W - 8, H);
        return (button, text);
    }

    public void UIInit(BattleBuff buff, BattleUnit unit)
    {
        saveBuff = buff;
        saveUnit = unit;
        // The layer count is written straight after the name and stays as it was at this moment.
        nameText.Text = buff.Name + buff.Layer;
    }

    public void UIInitEmpty()
    {
        // Without a buff, View returns at once, so a tap on the placeholder does nothing.
        saveBuff = null;
        nameText.Text = "无";
    }

    public void View()
    {
        if (saveBuff is null) return;
        // A buff with no data row still opens the tip, with only the leading word in it.
        MessageHelper.ShowBigTip("效果：" + BattleData.GetBuffData(saveBuff.Name)?.Description, 0);
    }
}

/// <summary>A skill or manual row of the fighter view and the person view; a tap opens its own view.</summary>
public sealed class ViewNpcSkillGrid : Behaviour
{
    /// <summary>
    /// At most one of saveSkill and saveBook is set: each fill writes both, so a row used again
    /// keeps nothing of its former kind, and the placeholder has neither.
    /// </summary>
    public required UiText nameText;
    public SkillSave? saveSkill;
    public BookSave? saveBook;
    public Npc? saveNpc;

    public static ViewNpcSkillGrid Create(Node parent)
    {
        var (button, text) = ViewBuffGrid.Row(parent, "ViewNpcSkillGrid");
        var grid = new ViewNpcSkillGrid { nameText = text };
        button.Node.AddBehaviour(grid);
        button.OnClick += grid.View;
        return grid;
    }

    public void UIInit(BookSave book, Npc npc)
    {
        (saveBook, saveSkill, saveNpc) = (book, null, npc);
        nameText.Text = book.Name + book.Level;
    }

    public void UIInit(SkillSave skill, Npc npc)
    {
        (saveBook, saveSkill, saveNpc) = (null, skill, npc);
        nameText.Text = skill.Name + skill.Level;
    }

    public void UIInitEmpty(Npc npc)
    {
        (saveBook, saveSkill, saveNpc) = (null, null, npc);
        nameText.Text = "无";
    }

    public void View()
    {
        // The skill view gets the person along with the name, the manual view the saved manual
        // itself; a placeholder row matches neither case and opens nothing.
        if (saveSkill is not null) ViewSkill.View(saveSkill.Name, false, saveNpc);
        else if (saveBook is not null) ViewBook.View(saveBook.Name, false, saveBook);
    }
}
