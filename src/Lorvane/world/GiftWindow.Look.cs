/*
 * Builds the gift window's node tree and registers the builder under the template name. Build lays
 * out the frame, tabs, milestones button, cell grid and two overlay panels, then creates the
 * GiftWindow behaviour last, since it takes those nodes as required fields. Both overlays start
 * hidden: GiftWindow.ShowDetail opens the milestone panel, and GiftWindow.ShowChange the notice.
 */
using Lorvane.Platform;
using Lorvane.Platform.Assets;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

public sealed partial class GiftWindow
{
    public const string ChangeText = "TA的喜好发生了变化！";

    public static void Register() => TemplateRegistry.Register(CharacterWindow.Bundle, TemplateName, Build);

    /// <summary>"GiftWindow": the bag's frame with two tabs, the grid, the milestones button and panel, and the change notice.</summary>
    internal static Node Build(Node? parent)
    {
        var (box, back) = BagLook.Frame(parent, TemplateName, "赠礼");
        var n = box.Node;
        var title = n.FindChild("Title")!.GetBehaviour<UiText>()!;
        title.IsRich = true;
        var tabs = BagLook.Tabs(n, new[] { "物品", "装备" }, 110, 150);
        var detailBtn = BagLook.Button(n, "好感奖励", BagLook.Width - 240, 110, 200, ButtonSoundType.Normal, "detailBtn");
        n.AddBehaviour(back);
        // Declared ahead of the grid because the cell factory captures the variable, not its
        // value. Cells may only be made once it is assigned below; GiftGrid.Create would otherwise
        // store and call a null window.
        GiftWindow? window = null;
        var grid = BagLook.Grid(n, cell => GiftGrid.Create(cell, window!));

        var detail = UiBox.Create(n, "detailPanel", Theme.Brush(Theme.Frame.Dialog));
        // Starting at Width - 760 and 720 wide, the panel ends 40 before the frame's right edge,
        // in line with the button that opens it.
        detail.SetRect(BagLook.Width - 760, 180, 720, 380);
        detail.RaycastTarget = true;
        var scroll = ScrollView.Create(detail.Node, 640, 290, true, "Scroll");
        scroll.Position = new Vector2(40, 60);
        var stack = StackLayout.On(scroll.Content.Node, true, 0);
        stack.FitHeight = true;
        var text = UiText.Create(scroll.Content.Node, "", Theme.BodySize, "detailText");
        text.Size = new Vector2(640, 40);
        text.Wrap = true;
        text.IsRich = true;
        var closeDetail = BagLook.Button(detail.Node, "×", 720 - 76, 8, 56, ButtonSoundType.Close, "closeBtn");
        closeDetail.OnClick += () => detail.Node.SetActive(false);
        detail.Node.SetActive(false);

        var change = UiBox.Create(n, "changePanel", Theme.Brush(Theme.Frame.Dialog));
        change.SetRect((BagLook.Width - 560) / 2, 420, 560, 110);
        var changeText = UiText.Create(change.Node, ChangeText, Theme.TitleSize, "Text");
        changeText.Stretch();
        changeText.Alignment = TextAnchor.MiddleCenter;
        changeText.Color = Theme.Highlight;
        change.Node.SetActive(false);

        window = new GiftWindow
        {
            tabs = tabs, detailBtn = detailBtn, detailPanel = detail.Node, detailText = text, titleText = title.Named("titleText"), _contentScroll = grid.Named("_contentScroll"),
            gridTemplate = cell => GiftGrid.Create(cell, window!), changePanel = change.Node,
        };
        // Attached only after its fields are set, as Awake subscribes to the tabs and the button.
        n.AddBehaviour(window);
        return n;
    }
}
