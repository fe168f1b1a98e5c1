using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>
/// The pieces the trade table, the trading house and the goods market share: the framed window with its
/// close cross, a list of offer cells two to a row, and the offer cell itself (a framed picture, the
/// name, a price line, a count and its button).
/// </summary>
public static class TradeTableLook
{
    /// <summary>The three windows live in this template bundle.</summary>
    public const string Bundle = "prefabs2";

    public const float CellW = 550, CellH = 128;

    /// <summary>The window with its title and close cross, closed by its backdrop too.</summary>
    public static (UiBox Box, UiText Title, UiButton Close, UISimpleBackground Back) Window(Node? parent, string name, float w, float h)
    {
        var box = StoryWindowLook.Frame(parent, name, w, h, out var title);
        // The panel's fill lets a little of the scene through; a trade window hides what lies under it.
        var ground = UiImage.Create(box.Node, null, "ground");
        ground.Color = Theme.DefaultGround;
        ground.SetRect(4, 4, w - 8, h - 8);
        ground.RaycastTarget = false;
        ground.Node.SetAsFirstSibling();
        var back = new UISimpleBackground { _clickBackClose = true, OpenSound = AudioMgr.Sound("点击通用1") };
        var close = StoryWindowLook.Close(box.Node, w, back);
        return (box, title, close, back);
    }

    /// <summary>A scrolling grid of offer cells, two columns, growing with its cells.</summary>
    public static Node Grid(Node parent, float x, float y, float w, float h, string name = "scrollRect")
    {
        var scroll = ScrollView.Create(parent, w, h, true, name);
        scroll.Position = new Vector2(x, y);
        var grid = GridLayout.On(scroll.Content.Node, new Vector2(CellW, CellH), 2);
        grid.Spacing = new Vector2(16, 14);
        grid.FitHeight = true;
        grid.Padding = new Padding(4, 4, 16, 4);
        return scroll.Content.Node;
    }

    /// <summary>A heading over a part of a window.</summary>
    public static UiText Caption(Node parent, string text, float x, float y, float w, string name)
    {
        var label = StoryWindowLook.Label(parent, text, Theme.BodySize + 2, x, y, w, 44, name);
        label.Color = Theme.Highlight;
        return label;
    }

    public sealed record Cell(UiBox Root, UiButton Face, UiImage Icon, UiText Name, UiText Price, UiText Num, UiButton Button);

    /// <summary>One offer cell; the face and the button both act, the face also carries the tooltip.</summary>
    public static Cell OfferCell(Node parent, string name, string action)
    {
        var root = UiBox.Create(parent, name);
        root.Size = new Vector2(CellW, CellH);
        var face = StoryWindowLook.CellFace(root.Node, CellW, CellH);
        var icon = StoryWindowLook.FramedIcon(root.Node, 14, 12, 104, "Icon");
        var title = StoryWindowLook.Label(root.Node, "", Theme.BodySize + 2, 134, 12, 270, 48, "Name");
        var price = StoryWindowLook.Label(root.Node, "", Theme.BodySize, 134, 66, 270, 48, "Price");
        var num = StoryWindowLook.Label(root.Node, "", Theme.BodySize, 404, 12, 130, 48, "Num", TextAnchor.MiddleRight);
        var button = StoryWindowLook.Button(root.Node, action, CellW - 140, 66, 124, 48, ButtonSoundType.Normal, "actionBtn");
        return new Cell(root, face, icon, title, price, num, button);
    }
}
