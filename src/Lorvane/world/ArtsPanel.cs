using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane;

/// <summary>
/// The frame the skill and manual detail panels share: a picture at the upper left with short lines
/// beside it and wrapped paragraphs below, as a window closed by its backdrop or as a small tooltip
/// panel that takes no pointer, so the hovered cell keeps its hover.
/// </summary>
internal sealed class ArtsPanel
{
    public const float Width = 680, SimpleWidth = 480, TextLeft = 136, IconSize = 96;

    public required UiBox Root, Box;
    public required int Size;

    private float W => Box.Size.X;

    public static ArtsPanel Window(Node? parent, string name)
    {
        var box = DialogTemplates.Window(parent, name, Width, 400);
        box.Node.AddBehaviour(new UISimpleBackground { _clickBackClose = true });
        return new ArtsPanel { Root = box, Box = box, Size = Theme.BodySize };
    }

    public static ArtsPanel Simple(Node? parent, string name)
    {
        var root = UiBox.Create(parent, name);
        root.Stretch();
        var box = UiBox.Create(root.Node, "Panel", Theme.Brush(Theme.Frame.Panel));
        box.RaycastTarget = false;
        box.Size = new Vector2(SimpleWidth, 300);
        return new ArtsPanel { Root = root, Box = box, Size = Theme.SmallSize };
    }

    public UiImage Icon()
    {
        var icon = UiImage.Create(Box.Node, null, "iconImg");
        icon.SetRect(24, 24, IconSize, IconSize);
        icon.RaycastTarget = false;
        icon.PreserveAspect = true;
        return icon;
    }

    /// <summary>A line beside the picture: row 0 is the name, rows 1 and 2 the smaller lines under it.</summary>
    public UiText Line(string name, int row)
    {
        int size = row == 0 ? Size + 4 : Math.Max(Size - 2, Theme.SmallSize);
        float y = row == 0 ? 24 : 30 + row * 32;
        return DialogTemplates.Text(Box.Node, name, size, TextAnchor.MiddleLeft, TextLeft, y, W - TextLeft - 24, size + 12);
    }

    public UiText Para(string name)
    {
        var text = DialogTemplates.Text(Box.Node, name, Size, TextAnchor.UpperLeft, 24, 0, W - 48, Size + 12);
        text.Wrap = true;
        return text;
    }

    /// <summary>
    /// Stacks the paragraphs under the picture and sizes the frame to them in the same frame, so it is
    /// never seen a frame late or clipped; a window stays in the middle of the screen.
    /// </summary>
    public static void Fit(UiBox box, Node owner, params UiText[] paras)
    {
        float bottom = DialogTemplates.Column(24 + IconSize + 18, 6, paras);
        float h = Math.Max(bottom + 18, 24 + IconSize + 24);
        if (box.Node == owner) box.SetRect(box.Position.X, (ScreenLayout.ReferenceHeight - h) / 2, box.Size.X, h);
        else box.Size = new Vector2(box.Size.X, h);
    }
}
