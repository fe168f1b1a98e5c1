using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;

namespace Lorvane.Platform.Ui;

/// <summary>
/// Pictures that a large opaque picture drawn after them covers whole are left out of the frame: a
/// screen's dark backdrop under a scene's painted ground, a window's cover under its full-screen art.
/// Each costs as much as the picture over it on a software renderer and shows nothing. Only a widget's
/// own picture is left out (its background and children are drawn as before), and only where the cover
/// is certain: a cover stands upright at full opacity, unscaled, every pixel of it opaque, and covers only
/// what its clipping parents leave of it.
/// Read again before every frame is drawn.
/// </summary>
internal static class HiddenPictures
{
    /// <summary>A picture smaller than a quarter of the screen hides nothing (few pixels to save, many to check).</summary>
    public const int MinCoverArea = ScreenLayout.ReferenceWidth * ScreenLayout.ReferenceHeight / 4;

    /// <summary>Off draws everything (a test compares the two).</summary>
    internal static bool Enabled { get; set; } = true;

    private static readonly List<(ImageWidget Image, Rectangle Rect)> drawn = new();
    private static int frame;

    /// <summary>The frame the last reading belongs to; a picture is left out only in the frame it was found hidden in.</summary>
    internal static int Frame => frame;

    /// <summary>Pictures left out of the last frame (a test reads it).</summary>
    internal static int LastHidden { get; private set; }

    /// <summary>Finds, in drawing order, the pictures covered by a later opaque one.</summary>
    public static void Mark(IEnumerable<Widget> roots)
    {
        frame++;
        LastHidden = 0;
        if (!Enabled) return;
        drawn.Clear();
        var everywhere = new Rectangle(int.MinValue / 2, int.MinValue / 2, int.MaxValue, int.MaxValue);
        foreach (var root in roots) Walk(root, UiScreen.OffsetInParent(root), plain: true, everywhere);
        drawn.Clear();
    }

    /// <param name="plain">No scale, turn or fade on the way down from the root.</param>
    /// <param name="clip">What the widgets on the way down that cut their children to their bounds leave showing.</param>
    private static void Walk(Widget w, Vector2 origin, bool plain, Rectangle clip)
    {
        if (!w.Visible) return;
        plain &= w.Scale == Vector2.One && w.Rotation == 0f;
        var rect = new Rectangle((int)origin.X, (int)origin.Y, w.ActualBounds.Width, w.ActualBounds.Height);
        if (w is ImageWidget image)
        {
            // A cover cut by a clipping parent covers only what is left of it.
            var shown = Rectangle.Intersect(rect, clip);
            if (plain && w.Opacity >= 1f && (long)shown.Width * shown.Height >= MinCoverArea && Covers(image))
            {
                image.CoversInFrame = frame;
                Hide(shown);
            }
            // A picture under a scale or turn reaches past its rectangle: never counted as covered.
            if (plain) drawn.Add((image, rect));
        }
        if (w is not Container container) return;
        bool inner = plain && w.Opacity >= 1f;
        var children = container.Widgets;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            // Children drawn out of list order would make "drawn before" unknowable below here.
            if (child.ZIndex != 0) return;
            Walk(child, origin + UiScreen.OffsetInParent(child), inner, w.ClipToBounds ? Rectangle.Intersect(clip, rect) : clip);
        }
    }

    /// <summary>Whether the picture paints every pixel of its rectangle opaque.</summary>
    private static bool Covers(ImageWidget image)
    {
        if (image.Tint.A != byte.MaxValue || image.PreserveAspect) return false;
        if (image.FillMethod == FillMethod.Radial || (image.FillMethod != FillMethod.None && image.FillAmount < 1f)) return false;
        return image.Sprite is not { } sprite || sprite.IsOpaque;
    }

    private static void Hide(Rectangle cover)
    {
        foreach (var (image, rect) in drawn)
        {
            if (image.HiddenInFrame == frame || !cover.Contains(rect)) continue;
            image.HiddenInFrame = frame;
            LastHidden++;
        }
    }
}
