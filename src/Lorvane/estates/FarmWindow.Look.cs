/*
 * Builds in code the node trees of the farm dialog and of a single plot cell, and attaches the
 * behaviours that drive them. Build makes the frame, hint, help button and an empty plot
 * container, and hands FarmGrid.Create to the window as its cell factory. UpdateUI then clears
 * that container and calls the factory once per plot, so no cell exists yet when Build returns.
 */
using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

public sealed partial class FarmWindow
{
    public const float W = 1500, H = 900;

    internal static Node Build(Node? parent)
    {
        var box = EstateLook.Frame(parent, TemplateName, W, H, Title);
        var n = box.Node;
        // Found by node name among the direct children of the frame; First throws if none is
        // called "titleText". UIInit later overwrites its text.
        var title = n.Children.Select(c => c.GetBehaviour<UiText>()).First(t => t is not null && t.Node.Name == "titleText")!;
        var hint = EstateLook.Label(n, "hintText", Theme.SmallSize, 50, 84, W - 300, 40);
        hint.Text = "点空地播种，成熟后点收获；点正在生长的菜地可以施肥，立即成熟。关闭游戏时作物也会继续生长。";
        hint.Color = Theme.TextDim;
        var help = DialogTemplates.Button(n, "帮助", W - 230, 78, ButtonSoundType.Normal, "helpBtn", 160, 52);
        var plots = UiBox.Create(n, "Content");
        plots.SetRect(50, 146, W - 100, H - 186);
        // Five cells across take 5 * 262 + 4 * 18 = 1382 of the 1400 available, and three rows
        // take 3 * 220 + 2 * 18 = 696 of 714, so fifteen plots fit.
        var layout = GridLayout.On(plots.Node, new Vector2(FarmGrid.Width, FarmGrid.Height), 5);
        layout.Spacing = new Vector2(FarmGrid.Gap, FarmGrid.Gap);
        n.AddBehaviour(new FarmWindow { Grid = FarmGrid.Create, Content = plots.Node, helpBtn = help, titleText = title });
        return n;
    }
}

public sealed partial class FarmGrid
{
    public const float Width = 262, Height = 220, Gap = 18;
    public const string GrowingPicture = "菜地生长", RipePicture = "菜地成熟";

    public static FarmGrid Create(Node parent)
    {
        var cell = UiButton.Create(parent, "", Width, Height, "FarmGrid");
        cell.LookLike(Theme.Frame.Cell, Theme.Frame.CellSelected);
        var n = cell.Node;

        // The sown, empty and locked panels each cover the full cell, one over the other, so a
        // cell reads properly with just one of them active.
        var sown = UiBox.Create(n, "ContentPanel");
        sown.SetRect(0, 0, Width, Height);
        var soil = EstateLook.Picture(sown.Node, GrowingPicture, 8, 8, Width - 16, Height - 16, "soil");
        var icon = UiImage.Create(sown.Node, null, "iconImg");
        icon.SetRect(18, 18, 64, 64);
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        var time = EstateLook.Label(sown.Node, "timeText", Theme.BodySize, 88, 26, Width - 100, 48, TextAnchor.MiddleCenter);
        time.Color = Theme.Highlight;
        // Overlaps the countdown label, so showing both at once would print one text over the
        // other.
        var ripe = UiBox.Create(sown.Node, "getObj");
        ripe.SetRect(88, 18, Width - 100, 64);
        var ripeText = EstateLook.Label(ripe.Node, "ripeText", Theme.TitleSize, 0, 0, Width - 100, 64, TextAnchor.MiddleCenter);
        ripeText.Text = "已成熟";
        ripeText.Color = Theme.Highlight;
        var get = DialogTemplates.Button(sown.Node, "收获", (Width - 150) / 2, Height - 66, ButtonSoundType.Normal, "getBtn", 150, 50);

        var empty = UiBox.Create(n, "AddPanel");
        empty.SetRect(0, 0, Width, Height);
        var add = UiButton.Create(empty.Node, "", Width - 24, Height - 24, "addBtn");
        // With the size cut by 24, an offset of 12 leaves an equal margin on all four sides.
        add.Position = new Vector2(12, 12);
        add.LookLike(Theme.Frame.Field, Theme.Frame.CellSelected);
        EstateLook.Picture(add.Node, "菜地空地", 0, 0, Width - 24, Height - 24, "soil");
        var words = EstateLook.Label(add.Node, "addText", Theme.BodySize, 0, Height - 80, Width - 24, 44, TextAnchor.MiddleCenter);
        words.Text = "+ 播种";

        var locked = UiBox.Create(n, "LockPanel");
        locked.SetRect(0, 0, Width, Height);
        var unlock = UiButton.Create(locked.Node, "", Width - 24, Height - 24, "lockBtn");
        unlock.Position = new Vector2(12, 12);
        unlock.LookLike(Theme.Frame.Field, Theme.Frame.CellSelected);
        EstateLook.Picture(unlock.Node, "菜地锁", 0, 0, Width - 24, Height - 24, "lock");
        var lockWords = EstateLook.Label(unlock.Node, "lockText", Theme.BodySize, 0, Height - 80, Width - 24, 44, TextAnchor.MiddleCenter);
        lockWords.Text = "解锁";
        lockWords.Color = Theme.TextDim;

        var grid = new FarmGrid
        {
            ContentPanel = sown.Node, AddPanel = empty.Node, LockPanel = locked.Node, addBtn = add, lockBtn = unlock, getBtn = get,
            timeText = time, iconImg = icon, getObj = ripe.Node, cellBtn = cell, soil = soil,
        };
        n.AddBehaviour(grid);
        return grid;
    }
}
