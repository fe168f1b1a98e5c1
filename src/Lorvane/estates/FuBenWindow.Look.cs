/*
 * Builds the dungeon window's node tree in code and registers the builder under TemplateName, the
 * same constant by which Open asks for the window. Build makes the backdrop, top bar, choice frame
 * and three row nodes, then attaches a FuBenWindow holding references to them. No card exists at
 * that point: Card is handed over as gridPrefab, and UpdateUI calls it for each cell it draws. The
 * layout constants are shared with UpdateUI, which places cards and frame from them at run time.
 */
using Lorvane.Platform;
using Lorvane.Platform.Assets;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>The dungeon window's template: the backdrop over the whole screen, three rows of five cards.</summary>
public sealed partial class FuBenWindow
{
    /// <summary>
    /// A step is the card plus a gap of 40 in both directions: 300 + 40 = 340 and 250 + 40 = 290.
    /// Rows therefore start at 150, 440 and 730, and the last ends at 980.
    /// </summary>
    public const float CardW = 300, CardH = 250, ColumnStep = 340, RowTop = 150, RowStep = 290;
    /// <summary>
    /// The x of the middle column's centre; UpdateUI measures cards and frame from it.
    /// </summary>
    public const float RowCentre = ScreenLayout.ReferenceWidth / 2f;

    /// <summary>The frame's figures are given for cards 620 apart; ours are closer.</summary>
    public const float FrameScale = ColumnStep / 620f;

    public static void Register() => TemplateRegistry.Register(TradeTableLook.Bundle, TemplateName, Build);

    private static Node Build(Node? parent)
    {
        float w = ScreenLayout.ReferenceWidth, h = ScreenLayout.ReferenceHeight;
        var root = UiBox.Create(parent, TemplateName);
        root.SetRect(0, 0, w, h);
        var ground = UiImage.Create(root.Node, null, "ground");
        ground.Color = Theme.ScreenClear;
        ground.SetRect(0, 0, w, h);
        var back = UiImage.Create(root.Node, null, "BackGrounds");
        back.SetRect(0, 0, w, h);
        back.RaycastTarget = false;
        var bar = UiBox.Create(root.Node, "topBar", Theme.Brush(Theme.Frame.Panel));
        bar.SetRect(40, 24, w - 80, 100);
        var name = StoryWindowLook.Label(bar.Node, "", Theme.TitleSize, 30, 0, 900, 100, "nameText");
        name.Color = Theme.Highlight;
        var layer = StoryWindowLook.Label(bar.Node, "", Theme.BodySize + 2, 940, 0, 400, 100, "layerText", TextAnchor.MiddleCenter);
        // Positions count from the bar's own left edge, and the bar is w - 80 wide. The two
        // buttons start 440 and 220 before its right end, which leaves 30 between them and 30
        // after the second.
        var view = StoryWindowLook.Button(bar.Node, "扫荡", w - 80 - 440, 20, 190, 60, ButtonSoundType.Normal, "viewBtn");
        var leave = StoryWindowLook.Button(bar.Node, "离开", w - 80 - 220, 20, 190, 60, ButtonSoundType.Close, "leaveBtn");
        var frame = UiBox.Create(root.Node, "chooseFrame", Theme.Brush(Theme.Frame.Field));
        // Only the y and the height last: UpdateUI sets the x and width again on every redraw. The
        // height leaves 14 above and below a card of the first row.
        frame.SetRect(RowCentre - 510, RowTop - 14, 1020, CardH + 28);
        frame.RaycastTarget = false;
        Node Row(int r)
        {
            var row = new Node(r == 0 ? "firstTransParent" : r == 1 ? "secondTransParent" : "thirdTransParent", null, root.Node);
            return row;
        }
        // The order is the drawing order, current layer first. gridPrefab finds a card's row by
        // its place in this array.
        var rows = new[] { Row(0), Row(1), Row(2) };
        root.Node.AddBehaviour(new FuBenWindow
        {
            firstTransParent = rows[0], secondTransParent = rows[1], thirdTransParent = rows[2], BackGrounds = back,
            viewBtn = view, leaveBtn = leave, nameText = name, layerText = layer, chooseFrame = frame,
            gridPrefab = p => Card(p, Array.IndexOf(rows, p)),
        });
        // The run is a screen of its own: what lies under it takes no taps and closes nothing.
        root.Node.AddBehaviour(new UISimpleBackground());
        return root.Node;
    }

    /// <summary>A card placed by its row; its column comes with its cell, so it is moved in place once filled.</summary>
    private static FuBenGrid Card(Node row, int r)
    {
        var card = UiBox.Create(row, "FuBenGrid", Theme.Brush(Theme.Frame.Panel));
        // A node that is not one of the rows gives r = -1, which Math.Max turns into the top row.
        // Row 2 gives 150 + 2 * 290 = 730.
        card.SetRect(0, RowTop + Math.Max(0, r) * RowStep, CardW, CardH);
        // The whole card is the button, under its pictures and texts, which take no taps.
        var button = UiButton.Create(card.Node, "", CardW, CardH, "fubenBtn");
        var backImg = UiImage.Create(card.Node, null, "backImg");
        backImg.SetRect(6, 6, CardW - 12, CardH - 12);
        backImg.RaycastTarget = false;
        var typeImg = UiImage.Create(card.Node, null, "typeImg");
        typeImg.SetRect(6, 6, CardW - 12, 52);
        typeImg.RaycastTarget = false;
        var typeText = StoryWindowLook.Label(card.Node, "", Theme.BodySize + 2, 6, 6, CardW - 12, 52, "typeText", TextAnchor.MiddleCenter);
        // Icon, name and level hang under one node, passed on as contentObj, so they can be
        // switched together while the type band and background stay.
        var contentBox = UiBox.Create(card.Node, "contentObj");
        contentBox.SetRect(0, 0, CardW, CardH);
        contentBox.RaycastTarget = false;
        var content = contentBox.Node;
        var icon = UiImage.Create(content, null, "iconImg");
        icon.SetRect((CardW - 120) / 2, 66, 120, 120);
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        var nameText = StoryWindowLook.Label(content, "", Theme.BodySize + 2, 6, 184, CardW - 12, 32, "nameText", TextAnchor.MiddleCenter);
        var level = StoryWindowLook.Label(content, "", Theme.BodySize, 6, 212, CardW - 12, 32, "levelText", TextAnchor.MiddleCenter);
        // Made last so that it lies over the whole card. Black at 150 of 255 dims the card by
        // about 59% and leaves it readable.
        var mask = UiImage.Create(card.Node, null, "maskObj");
        mask.SetRect(0, 0, CardW, CardH);
        mask.Color = new Color(0, 0, 0, 150);
        return card.Node.AddBehaviour(new FuBenGrid
        {
            backImg = backImg, typeText = typeText, nameText = nameText, levelText = level, iconImg = icon, typeImg = typeImg,
            contentObj = content, maskObj = mask.Node, fubenBtn = button,
        });
    }
}
