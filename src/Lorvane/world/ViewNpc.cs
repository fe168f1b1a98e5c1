using System.Collections;
using Lorvane.Platform;
using Lorvane.Platform.Assets;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>
/// The detail panel of one person as it was when opened: name, description, level, the main
/// attributes in two columns, manuals and skills as cells, the portrait, and the person's kind, fame,
/// good-evil and affection, or a pet's experience. The hover tooltip fills its small panel the same way.
/// </summary>
public sealed class ViewNpc : Behaviour
{
    public const string TemplateName = "ViewNpc", SimpleTemplateName = "ViewNpcSimple";
    public const float W = 860, SimpleW = 640;
    public const float LayoutPause = 0.02f;

    public required UiText nameText, descriptionText, fameText, feelingText, levelText, typeText, statsLeftText, statsRightText;

    /// <summary>Makes one manual or skill cell under a list.</summary>
    public required Func<Node, ViewNpcSkillGrid> skillGrid;

    public required Node skillTrans, gongfaTrans;
    public required UiImage iconImg;
    public required AlphaGroup group;

    /// <summary>The framed panel whose column is laid out again once the cells are in.</summary>
    public required UiBox panel;

    public static void Register() => TemplateRegistry.Register(PersonLook.Bundle, TemplateName, Build);

    public static ViewNpc? View(Npc npc)
    {
        var view = DialogTemplates.Create<ViewNpc>(TemplateName, UIMain.NormalTrans);
        view?.UIInit(npc);
        return view;
    }

    public static string StatsLeft(Npc p) =>
        $"生命：{p.Hplimit:f1}\n攻击：{p.Attack:f1}\n速度：{p.Speed:f1}\n暴击：{p.Crit * 100:f2}%\n命中：{p.Hit * 100:f2}%\n" +
        $"拳掌：{p.Quan}\n棍棒：{p.Gun}\n内功：{p.Nei}\n毒术：{p.Du}\n";

    public static string StatsRight(Npc p) =>
        $"内力：{p.Mplimit:f1}\n防御：{p.Defend:f1}\n\n暴伤：{p.Critdemage * 100:f2}%\n闪避：{p.Dodge * 100:f2}%\n" +
        $"刀剑：{p.Dao}\n暗器：{p.Anqi}\n医术：{p.Yi}\n";

    public void UIInit(Npc npc)
    {
        group.Alpha = 0;
        nameText.Text = PersonLook.ColorName(npc);
        descriptionText.Text = npc.Description ?? "";
        levelText.Text = npc.Level + "级";
        statsLeftText.Text = StatsLeft(npc);
        statsRightText.Text = StatsRight(npc);
        UtilityHelper.DestroyChilds(skillTrans, true);
        UtilityHelper.DestroyChilds(gongfaTrans, true);
        foreach (var book in npc.BookList) skillGrid(gongfaTrans).UIInit(book, npc);
        foreach (var skill in npc.SkillList.Where(s => s.Name != Skill.BasicAttack)) skillGrid(skillTrans).UIInit(skill, npc);
        if (gongfaTrans.ChildCount == 0) skillGrid(gongfaTrans).UIInitEmpty(npc);
        if (skillTrans.ChildCount == 0) skillGrid(skillTrans).UIInitEmpty(npc);
        IconMgr.LoadNpcIcon(npc.Name ?? "", iconImg, false);
        if (npc is Pet pet)
        {
            fameText.Text = pet.Level < pet.GetMaxLevel() ? "升级所需：" + NpcMgr.ExpNeed(pet.Level, 1) + "经验" : "已满级";
            feelingText.Text = "经验：" + pet.Exp + "(自身)" + GameManager.Player.Exp + "(人物)";
            typeText.Text = "";
        }
        else
        {
            typeText.Text = npc.Kind ?? "";
            fameText.Text = "声望：" + npc.Fame + "    善恶：" + npc.Good;
            feelingText.Text = "好感：" + npc.Feeling;
        }
        StartRoutine(WaitSet());
    }

    /// <summary>The cells' lists know their sizes only once laid out, so the panel shows two short pauses later.</summary>
    public IEnumerator WaitSet()
    {
        Column?.RebuildNow();
        yield return Wait.Seconds(LayoutPause);
        foreach (var list in new[] { skillTrans, gongfaTrans })
        {
            list.GetBehaviour<LayoutGroup>()?.RebuildNow();
            if (list.Parent?.GetBehaviour<UiBox>() is { } holder && list.GetBehaviour<UiBox>() is { } cells) holder.Size = cells.Size;
        }
        yield return Wait.Seconds(LayoutPause);
        Column?.RebuildNow();
        Fit();
        group.Alpha = 1;
    }

    /// <summary>The panel's first child is its column of texts and lists.</summary>
    private LayoutGroup? Column => panel.Node.ChildCount > 0 ? panel.Node.GetChild(0).GetBehaviour<LayoutGroup>() : null;

    /// <summary>The panel takes its column's height and stays in the middle of the screen however tall its lists made it.</summary>
    private void Fit()
    {
        if (panel.Node.ChildCount == 0 || panel.Node.GetChild(0).GetBehaviour<UiBox>() is not { } column) return;
        var size = new Vector2(panel.Size.X, column.Size.Y);
        panel.Size = size;
        // A tooltip keeps the side of its cell that it was put on; a person's sits on the middle line either way.
        // The window of a person stands in the room above the bottom bar, so the bar is not half hidden.
        bool window = panel.Node == Node;
        float x = window ? (ScreenLayout.ReferenceWidth - size.X) / 2 : panel.Position.X;
        float room = window ? ScreenLayout.ReferenceHeight - UIBottomBtns.Reserved : ScreenLayout.ReferenceHeight;
        panel.Position = new Vector2(x, Math.Max(0, (room - size.Y) / 2));
    }

    private static Node Build(Node? parent)
    {
        var box = DialogTemplates.Window(parent, TemplateName, W, 900);
        var view = Fields(box.Node, box, W, Theme.BodySize);
        var close = DialogTemplates.CloseCross(box.Node, W);
        var back = new UISimpleBackground { _clickBackClose = true };
        close.OnClick += () => back.Close();
        box.Node.AddBehaviour(view);
        box.Node.AddBehaviour(back);
        return box.Node;
    }

    /// <summary>The tooltip: the same panel smaller, taking no pointer input so the cell under it keeps its hover.</summary>
    internal static Node BuildSimple(Node? parent)
    {
        var root = UiBox.Create(parent, SimpleTemplateName);
        root.Stretch();
        var box = UiBox.Create(root.Node, "Panel", Theme.Brush(Theme.Frame.Panel));
        box.RaycastTarget = false;
        box.Size = new Vector2(SimpleW, 700);
        root.Node.AddBehaviour(Fields(root.Node, box, SimpleW, Theme.SmallSize));
        return root.Node;
    }

    /// <summary>
    /// The panel as one column: the head (portrait, name, level, kind, description, fame, affection),
    /// the two attribute columns, then the manual and skill lists under their headings.
    /// </summary>
    private static ViewNpc Fields(Node owner, UiBox box, float w, int size)
    {
        float pad = size == Theme.BodySize ? 40 : 24, inner = w - 2 * pad, icon = size == Theme.BodySize ? 180 : 130;
        var columnBox = UiBox.Create(box.Node, "column");
        columnBox.SetRect(0, 0, w, 0);
        columnBox.RaycastTarget = false;
        var column = StackLayout.On(columnBox.Node, true, 14);
        column.FitHeight = true;
        column.Padding = new Padding(pad, pad, pad, pad);
        var col = columnBox.Node;
        var group = owner.AlphaGroup();

        var head = UiBox.Create(col, "head");
        head.Size = new Vector2(inner, icon + 2 * (size + 14));
        var portrait = UiBox.Create(head.Node, "iconBack", Theme.Brush(Theme.Frame.Field));
        portrait.SetRect(0, 0, icon, icon);
        portrait.RaycastTarget = false;
        var iconImg = UiImage.Create(head.Node, null, "iconImg");
        iconImg.SetRect(5, 5, icon - 10, icon - 10);
        iconImg.PreserveAspect = true;
        iconImg.RaycastTarget = false;
        float x = icon + 24, tw = inner - x;
        UiText Line(string name, float y, int fontSize, float left, float width, TextAnchor anchor = TextAnchor.MiddleLeft)
        {
            var t = DialogTemplates.Text(head.Node, name, fontSize, anchor, left, y, width, fontSize + 14);
            t.RaycastTarget = false;
            return t;
        }
        var nameText = Line("nameText", 0, size + 8, x, tw - 230);
        var levelText = Line("levelText", 0, size, inner - 220, 150, TextAnchor.MiddleRight);
        var typeText = Line("typeText", size + 22, size, inner - 220, 150, TextAnchor.MiddleRight);
        var description = Line("descriptionText", size + 22, size - 2, x, tw - 230, TextAnchor.UpperLeft);
        description.Wrap = true;
        description.Size = new Vector2(tw - 230, icon - size - 22);
        description.Color = Theme.TextDim;
        var fameText = Line("fameText", icon + 8, size, 0, inner);
        var feelingText = Line("feelingText", icon + size + 22, size, 0, inner);

        float lines = 9 * (size + 12) + 8;
        var stats = UiBox.Create(col, "stats", Theme.Brush(Theme.Frame.Field));
        stats.Size = new Vector2(inner, lines + 16);
        stats.RaycastTarget = false;
        UiText Stats(string name, float left)
        {
            var t = DialogTemplates.Text(stats.Node, name, size, TextAnchor.UpperLeft, left, 12, inner / 2 - 30, lines);
            t.Wrap = true;
            t.LineSpacing = 12;
            t.RaycastTarget = false;
            return t;
        }
        var left = Stats("statsLeftText", 24);
        var right = Stats("statsRightText", inner / 2 + 12);

        Node List(string name, string heading)
        {
            var title = DialogTemplates.Text(col, name + "Title", size, TextAnchor.MiddleLeft, 0, 0, inner, size + 12);
            title.Text = heading;
            title.Color = Theme.Highlight;
            title.RaycastTarget = false;
            var holder = UiBox.Create(col, name + "Panel");
            holder.Size = new Vector2(inner, ViewBuffGrid.H);
            var list = UiBox.Create(holder.Node, name);
            list.Size = new Vector2(inner, ViewBuffGrid.H);
            var grid = GridLayout.On(list.Node, new Vector2(ViewBuffGrid.W, ViewBuffGrid.H), (int)((inner + 10) / (ViewBuffGrid.W + 10)));
            grid.Spacing = new Vector2(10, 8);
            grid.FitHeight = true;
            return list.Node;
        }
        var gongfa = List("gongfaTrans", "功法");
        var skills = List("skillTrans", "武功");
        return new ViewNpc
        {
            nameText = nameText, descriptionText = description, fameText = fameText, feelingText = feelingText, levelText = levelText,
            typeText = typeText, statsLeftText = left, statsRightText = right, skillGrid = ViewNpcSkillGrid.Create,
            skillTrans = skills, gongfaTrans = gongfa, iconImg = iconImg, group = group, panel = box.Named("panel"),
        };
    }
}
