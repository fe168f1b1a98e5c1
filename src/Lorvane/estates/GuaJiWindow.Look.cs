/*
 * Builds the idle-card window and the cells that fill it. Build lays out the frame, hint, help
 * button and slot area, then attaches a GuaJiWindow with GuaJiGrid.Create as its cell factory.
 * UpdateUI calls that factory once per running card shown and once more for the empty slot while
 * there is room. Each cell carries both a card panel and an add panel, and its UIInit shows one of
 * them.
 */
using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

public sealed partial class GuaJiWindow
{
    public const float W = 1500, H = 900;

    internal static Node Build(Node? parent)
    {
        var box = EstateLook.Frame(parent, TemplateName, W, H, "挂机");
        var n = box.Node;
        var hint = EstateLook.Label(n, "hintText", Theme.SmallSize, 50, 84, W - 300, 40);
        hint.Text = "放入挂机卡后按真实时间计时，关闭游戏也会继续；完成的挂机卡在打开此界面时领取收获。";
        hint.Color = Theme.TextDim;
        var help = DialogTemplates.Button(n, "帮助", W - 230, 78, ButtonSoundType.Normal, "helpBtn", 160, 52);
        var slots = UiBox.Create(n, "content");
        slots.SetRect(50, 146, W - 100, H - 186);
        // Four columns take 4 * 326 + 3 * 24 = 1376 of the 1400 wide area, and two rows take 688
        // of its 714, so the eight slots of MaxCount fit. A larger cell, gap or count needs these
        // sums done again.
        var layout = GridLayout.On(slots.Node, new Vector2(GuaJiGrid.Width, GuaJiGrid.Height), 4);
        layout.Spacing = new Vector2(GuaJiGrid.Gap, GuaJiGrid.Gap);
        // The fields are set before attaching because Awake uses helpBtn and draws the slots at
        // once. content must be the node that carries the layout, as UpdateUI looks for it there
        // to rebuild.
        n.AddBehaviour(new GuaJiWindow { grid = GuaJiGrid.Create, content = slots.Node, helpBtn = help });
        return n;
    }
}

public sealed partial class GuaJiGrid
{
    public const float Width = 326, Height = 332, Gap = 24;
    private const float IconSize = 132;

    public static GuaJiGrid Create(Node parent)
    {
        var root = UiBox.Create(parent, "GuaJiGrid", Theme.Brush(Theme.Frame.Cell));
        root.Size = new Vector2(Width, Height);
        var n = root.Node;

        var card = UiBox.Create(n, "uiPanel");
        card.SetRect(0, 0, Width, Height);
        var icon = UiButton.Create(card.Node, "", IconSize + 12, IconSize + 12, "iconImg");
        // The button is 144 wide, the picture plus 6 on each side, so it starts at (326 - 144) / 2
        // = 91.
        icon.Position = new Vector2((Width - IconSize - 12) / 2, 18);
        icon.LookLike(Theme.Frame.Field, Theme.Frame.CellSelected);
        var picture = UiImage.Create(icon.Node, null, "Icon");
        picture.SetRect(6, 6, IconSize, IconSize);
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        var name = EstateLook.Label(card.Node, "nameText", Theme.BodySize, 10, 172, Width - 20, 40, TextAnchor.MiddleCenter);
        var time = EstateLook.Label(card.Node, "timeText", Theme.TitleSize, 10, 212, Width - 20, 44, TextAnchor.MiddleCenter);
        time.Color = Theme.Highlight;
        var speed = DialogTemplates.Button(card.Node, "加速", 22, 266, ButtonSoundType.Normal, "timeBtn", 134, 50);
        // Starts at 170 and ends at 304, leaving 22 on the right as the speed button does on the
        // left. Countdown hides it once the time has run out.
        var remove = DialogTemplates.Button(card.Node, "取消", Width - 156, 266, ButtonSoundType.Normal, "removeBtn", 134, 50);

        var empty = UiBox.Create(n, "addPanel");
        // Covers the same area as uiPanel, so only one of the two may be active.
        empty.SetRect(0, 0, Width, Height);
        var add = UiButton.Create(empty.Node, "", Width - 40, Height - 40, "addBtn");
        add.Position = new Vector2(20, 20);
        add.LookLike(Theme.Frame.Field, Theme.Frame.CellSelected);
        add.Node.AddBehaviour(new SimpleBtn { btnSound = ButtonSoundType.Normal });
        // A child of the button, so its x and width count from the button's edge and not the
        // cell's.
        var plus = EstateLook.Label(add.Node, "plus", 96, 0, 40, Width - 40, 140, TextAnchor.MiddleCenter);
        plus.Text = "+";
        plus.Color = Theme.TextDim;
        var words = EstateLook.Label(add.Node, "addText", Theme.BodySize, 0, 190, Width - 40, 44, TextAnchor.MiddleCenter);
        words.Text = "放入挂机卡";
        words.Color = Theme.TextDim;

        var grid = new GuaJiGrid
        {
            uiPanel = card.Node, addPanel = empty.Node, addBtn = add, timeBtn = speed, nameText = name, removeBtn = remove,
            timeText = time, iconImg = icon, iconPicture = picture.Named("iconPicture"),
        };
        n.AddBehaviour(grid);
        return grid;
    }
}
