/*
 * Builds one screen of sample widgets in three panels side by side: controls on the left, virtual
 * lists in the middle, pictures and text on the right. Build makes the screen, then hands each
 * panel's node to its own method, which places the widgets at fixed coordinates inside that panel.
 * The widgets a caller may want to drive are kept in properties that those methods fill, so they
 * are usable only on a gallery that Build returned. All positions are worked out by hand, so a
 * taller or moved widget means shifting what lies below it.
 */
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane.Platform.Desktop;

/// <summary>Every widget of the toolkit in its states, for screenshots and for the frame benchmark.</summary>
public sealed class Gallery
{
    public const int ListEntries = 1000;
    private const int StoryLine = 34, StoryGap = 8, StoryPadding = 12;

    /// <summary>
    /// Null until Build sets it, despite the non-nullable type; the same holds for the widgets
    /// below, which the three building methods set.
    /// </summary>
    public UiScreen Screen { get; private set; } = null!;
    public UiButton Button { get; private set; } = null!;
    public UiButton DisabledButton { get; private set; } = null!;
    public UiDropdown Dropdown { get; private set; } = null!;
    public UiInputField NameField { get; private set; } = null!;
    public UiInputField AmountField { get; private set; } = null!;
    public UiSlider Slider { get; private set; } = null!;
    public VirtualList List { get; private set; } = null!;
    public VirtualList Grid { get; private set; } = null!;
    public ScrollView TextScroll { get; private set; } = null!;
    public Carousel Carousel { get; private set; } = null!;
    public UiMesh Star { get; private set; } = null!;

    /// <summary>
    /// Drops the built gallery, which gives the method the plain shape that the host registers as a
    /// showcase; code that needs the widgets calls Build instead.
    /// </summary>
    public static void Open() => Build();

    public static Gallery Build()
    {
        var g = new Gallery { Screen = UiScreen.Create() };
        var normal = g.Screen.Normal;
        UiScreen.CreateCover(g.Screen.Lower, new Color(34, 28, 24), "Backdrop");

        var title = UiText.Create(normal, "<b>江湖百器</b>  控件一览", Theme.TitleSize, "Title");
        title.SetRect(60, 24, 900, 56);
        title.Color = Theme.Highlight;

        // Panels are 600 wide and 20 apart: 40 to 640, 660 to 1260, 1280 to 1880.
        var left = Panel(normal, "Controls", 40, 90, 600, 960);
        g.BuildControls(left);
        var middle = Panel(normal, "Lists", 660, 90, 600, 960);
        g.BuildLists(middle);
        var right = Panel(normal, "Pictures", 1280, 90, 600, 960);
        g.BuildPictures(right);
        return g;
    }

    /// <summary>
    /// Returns the box's node as the parent for the panel's content, so x and y in the building
    /// methods count from the panel and not from the screen.
    /// </summary>
    private static Node Panel(Node parent, string name, float x, float y, float w, float h)
    {
        var box = UiBox.Create(parent, name, Theme.Brush(Theme.Frame.Panel));
        box.SetRect(x, y, w, h);
        return box.Node;
    }

    /// <summary>
    /// Spans the panel with a margin of 30 on both sides (30 + 540 + 30 = 600). In the controls
    /// panel, content starts 44 below its heading's y, as in 20 and 64.
    /// </summary>
    private static UiText Heading(Node parent, string text, float y)
    {
        var t = UiText.Create(parent, text, Theme.BodySize, "Heading");
        t.SetRect(30, y, 540, 36);
        t.Color = Theme.Highlight;
        t.Bold = true;
        return t;
    }

    private void BuildControls(Node panel)
    {
        Heading(panel, "按钮", 20);
        Button = UiButton.Create(panel, "出招", 160, 56, "Attack");
        Button.Position = new Vector2(30, 64);
        var hover = UiButton.Create(panel, "防守", 160, 56, "Defend");
        hover.Position = new Vector2(210, 64);
        DisabledButton = UiButton.Create(panel, "逃跑（禁用）", 180, 56, "Flee");
        DisabledButton.Position = new Vector2(390, 64);
        DisabledButton.Interactable = false;

        Heading(panel, "开关与页签", 140);
        var music = UiToggle.Create(panel, "背景音乐", ToggleStyle.Check, 240, 48, "Music");
        music.Position = new Vector2(30, 184);
        music.IsOn = true;
        var tips = UiToggle.Create(panel, "显示提示", ToggleStyle.Check, 240, 48, "Tips");
        tips.Position = new Vector2(300, 184);
        var tabs = UiBox.Create(panel, "Tabs");
        tabs.SetRect(30, 244, 540, 52);
        var group = ToggleGroup.On(tabs.Node);
        string[] names = { "全部", "消耗", "材料", "书籍", "其他" };
        for (int i = 0; i < names.Length; i++)
        {
            // Tabs are 100 wide at a step of 108, so the fifth ends at 4 * 108 + 100 = 532, inside
            // the 540 of the strip.
            var tab = UiToggle.Create(tabs.Node, names[i], ToggleStyle.Tab, 100, 52, "Tab" + i);
            tab.Position = new Vector2(i * 108, 0);
            tab.Group = group;
            // Only the second tab is switched on, and only after it has joined the group, so the
            // group is already in place when its state changes.
            if (i == 1) tab.IsOn = true;
        }

        Heading(panel, "下拉框", 320);
        Dropdown = UiDropdown.Create(panel, new[] { "稀有度", "类型", "售价", "无" }, 260, 52, "Sort");
        Dropdown.Position = new Vector2(30, 364);

        Heading(panel, "输入框", 440);
        NameField = UiInputField.Create(panel, "请输入名字", 260, 52, "Name");
        NameField.Position = new Vector2(30, 484);
        NameField.CharacterLimit = 5;
        AmountField = UiInputField.Create(panel, "数量", 220, 52, "Amount");
        AmountField.Position = new Vector2(310, 484);
        AmountField.ContentType = ContentType.Integer;
        AmountField.Text = "-500";

        Heading(panel, "滑动条（整数）", 560);
        var value = UiText.Create(panel, "", Theme.BodySize, "SliderValue");
        value.SetRect(400, 604, 160, 40);
        value.Alignment = TextAnchor.MiddleLeft;
        Slider = UiSlider.Create(panel, 1, 99, 340, 40, "Count");
        Slider.Position = new Vector2(30, 604);
        Slider.WholeNumbers = true;
        // The label starts empty and this handler is all that writes to it, so it is attached
        // before the value is set to 36; attached later, it would miss that change.
        Slider.ValueChanged += v => value.Text = $"数量 {v}";
        Slider.Value = 36;

        Heading(panel, "滚动文字", 680);
        // Five whole lines, each with its gap: at rest the sixth begins just below the bottom edge, not a sliver above it.
        TextScroll = ScrollView.Create(panel, 540, StoryPadding + 5 * (StoryLine + StoryGap), true, "Story");
        TextScroll.Position = new Vector2(30, 724);
        TextScroll.Widget.Background = Theme.Brush(Theme.Frame.Field);
        var column = StackLayout.On(TextScroll.Content.Node, true, StoryGap);
        column.Padding = Padding.All(StoryPadding);
        // The eight lines need 12 + 8 * 34 + 7 * 8 + 12 = 352, more than the 222 of the view, so
        // there is something to scroll.
        column.FitHeight = true;
        string[] lines =
        {
            "<color=orange>第一回</color> 少年离家，初入江湖。",
            "山道上遇一老者，授以<color=cyan>基础拳法</color>。",
            "夜宿破庙，闻得<color=#AF28FF>秘籍</color>下落。",
            "次日进城，客栈中人声鼎沸。",
            "掌柜言道：“近来山贼猖獗，客官小心。”",
            "<size=20>（滚轮或拖动可查看更多）</size>",
            "城外比武，连胜三场，声名渐起。",
            "<b>第一回 完</b>",
        };
        for (int i = 0; i < lines.Length; i++)
        {
            var line = UiText.Create(TextScroll.Content.Node, lines[i], Theme.BodySize, "Line" + i);
            // The view's 540 less the column's padding of 12 on each side.
            line.Size = new Vector2(516, StoryLine);
        }
        column.RebuildNow();
    }

    private void BuildLists(Node panel)
    {
        Heading(panel, "一千条的虚拟列表", 20);
        // The factory makes blank rows without knowing their index; CellShown writes the text for
        // the entry a row stands for. The button's 520x56 repeats the cell size passed to the
        // list, so change both together.
        List = VirtualList.Create(panel, 540, 420, new Vector2(520, 56), 1, content =>
        {
            var cell = UiButton.Create(content, "", 520, 56, "Row");
            cell.Caption.Alignment = TextAnchor.MiddleLeft;
            cell.Caption.SetRect(18, 0, 480, 56);
            return cell.Node;
        }, true, "Entries");
        List.Scroll.Position = new Vector2(30, 64);
        List.Spacing = new Vector2(0, 6);
        List.CacheSize = 12;
        List.CellShown += (cell, index) => cell.GetBehaviour<UiButton>()!.Text = $"第 {index + 1} 条  <color=#E8B054>江湖传闻</color>";
        // Set after the spacing, cache size and handler, so that rows shown because of it are laid
        // out and captioned with them. Indexes run from 0 and captions from 1.
        List.Count = ListEntries;

        Heading(panel, "网格（五列）", 510);
        // Wider than its five columns by a gutter, so the scrollbar runs beside the last column, not over it.
        Grid = VirtualList.Create(panel, 552, 400, new Vector2(100, 100), 5, content =>
        {
            var cell = UiBox.Create(content, "Slot", Theme.Brush(Theme.Frame.Cell));
            var label = UiText.Create(cell.Node, "", Theme.SmallSize, "Name");
            label.Stretch();
            label.Alignment = TextAnchor.MiddleCenter;
            return cell.Node;
        }, true, "Slots");
        Grid.Scroll.Position = new Vector2(30, 554);
        Grid.Spacing = new Vector2(8, 8);
        // Fills the width exactly: five cells of 100, four gaps of 8 and side padding of 4 + 16
        // make 552.
        Grid.Padding = new Padding(4, 4, 16, 4);
        string[] goods = { "金疮药", "铁剑", "草鞋", "秘籍", "灵芝", "酒", "玉佩" };
        // Looks the label up by the name the factory gave it; renaming it in one place only would
        // leave nothing to find. The seven goods repeat: index 9 gives 9 % 7 = 2, the third name,
        // with ×10.
        Grid.CellShown += (cell, index) => cell.FindChild("Name")!.GetBehaviour<UiText>()!.Text = $"{goods[index % goods.Length]}\n×{index + 1}";
        Grid.Count = 200;
    }

    /// <summary>A six-pointed star of its own triangles, gold at the middle fading to red at the points; only its points take the pointer.</summary>
    private static void StarMesh(UiMeshData mesh)
    {
        // Vertex 0 is the centre; the loop adds the rim as vertices 1 to 12.
        mesh.AddVert(Vector2.Zero, Theme.Highlight, new Vector2(0.5f, 0.5f));
        for (int i = 0; i < 12; i++)
        {
            // Steps of 30 degrees from the vertical axis, with even steps at radius 78 and odd
            // ones at 36, which makes six points. The longer radius stays within half of the
            // star's 160 square.
            float angle = MathF.PI / 2 + i * MathF.PI / 6, r = i % 2 == 0 ? 78 : 36;
            var at = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
            // Dividing by the square's size and adding a half maps positions around the centre to
            // texture coordinates within 0 to 1; 78 / 160 + 0.5 = 0.9875 is the farthest.
            mesh.AddVert(at, i % 2 == 0 ? Theme.Accent : Theme.Highlight, at / 160 + new Vector2(0.5f, 0.5f));
            // Joins the centre, this rim vertex and the next. The next one is not added until the
            // following turn, except at i = 11, where the remainder wraps round to vertex 1.
            mesh.AddTriangle(0, 1 + i, 1 + (i + 1) % 12);
        }
    }

    private void BuildPictures(Node panel)
    {
        Heading(panel, "图片与填充", 20);
        var frame = UiImage.Create(panel, null, "Tinted");
        frame.SetRect(30, 64, 160, 160);
        frame.Color = Theme.Accent;
        Star = UiMesh.Create(panel, "Star");
        Star.SetRect(210, 64, 160, 160);
        Star.Populate = StarMesh;
        string[] captions = { "横向 70%", "纵向 40%", "环形 65%" };
        // Matched to the captions by index, so keep both arrays the same length and in the same
        // order.
        var fills = new (FillMethod Method, float Amount)[] { (FillMethod.Horizontal, 0.7f), (FillMethod.Vertical, 0.4f), (FillMethod.Radial, 0.65f) };
        for (int i = 0; i < fills.Length; i++)
        {
            // The dark image has the same rectangle as the fill made after it, and marks the full
            // area against which the partial fill is read.
            var back = UiImage.Create(panel, null, "FillBack" + i);
            back.Color = new Color(60, 50, 40);
            back.SetRect(30 + i * 180, 260, 160, 160);
            var fill = UiImage.Create(panel, null, "Fill" + i);
            fill.Color = Theme.Highlight;
            fill.SetRect(30 + i * 180, 260, 160, 160);
            fill.FillMethod = fills[i].Method;
            fill.FillAmount = fills[i].Amount;
            var caption = UiText.Create(panel, captions[i], Theme.SmallSize, "FillCaption" + i);
            caption.SetRect(30 + i * 180, 424, 160, 30);
            caption.Alignment = TextAnchor.MiddleCenter;
        }

        Heading(panel, "透明度分组", 480);
        for (int i = 0; i < 4; i++)
        {
            var box = UiBox.Create(panel, "Faded" + i, Theme.Brush(Theme.Frame.Cell));
            box.SetRect(30 + i * 135, 524, 120, 80);
            // Gives 1, 0.75, 0.5 and 0.25, matching the captions 100% to 25%. The group is on the
            // box's node and the caption is that node's child.
            box.Node.AlphaGroup().Alpha = 1f - i * 0.25f;
            var t = UiText.Create(box.Node, $"{100 - i * 25}%", Theme.BodySize, "Alpha");
            t.Stretch();
            t.Alignment = TextAnchor.MiddleCenter;
        }

        Heading(panel, "转盘列表", 620);
        string[] animals = { "母鸡", "公鸡", "猪", "牛", "羊", "马", "狗" };
        Carousel = Carousel.Create(panel, 540, 90, new Vector2(120, 70), content =>
        {
            var cell = UiButton.Create(content, "", 120, 70, "Animal");
            return cell.Node;
        });
        Carousel.List.Scroll.Position = new Vector2(30, 656);
        Carousel.List.Spacing = new Vector2(12, 0);
        // Indexes the array directly, without the grid's wrap-around, so the count must not exceed
        // the number of names.
        Carousel.List.CellShown += (cell, index) => cell.GetBehaviour<UiButton>()!.Text = animals[index];
        Carousel.List.Count = animals.Length;
        Carousel.FadeDistance = 900;
        Carousel.FarthestLook = 0.7f;
        // Comes after the count is set, since before that there is no entry 2 to snap to.
        Carousel.SnapTo(2, 0);

        Heading(panel, "文字排版", 750);
        var wrapped = UiText.Create(panel, "江湖路远，侠之大者，为国为民。<color=#E8B054>此段文字自动换行</color>，并居中对齐在方框之中。", Theme.BodySize, "Wrapped");
        wrapped.SetRect(30, 790, 540, 80);
        // Leaves 516x56 of the box for the text, which is longer than one such line and so shows
        // the wrapping.
        wrapped.Padding = 12;
        wrapped.Wrap = true;
        wrapped.Alignment = TextAnchor.MiddleCenter;
        wrapped.Widget.Background = Theme.Brush(Theme.Frame.Field);
        var right = UiText.Create(panel, "右下对齐 <i>斜体</i> <b>粗体</b>", Theme.BodySize, "Corner");
        right.SetRect(30, 880, 540, 60);
        right.Padding = 12;
        right.Alignment = TextAnchor.LowerRight;
        right.Widget.Background = Theme.Brush(Theme.Frame.Field);
    }
}
