using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;

namespace Lorvane.Platform.Ui;

/// <summary>
/// A fingerprint of everything a drawn frame is made from: each shown widget's place, size, look and
/// text, in tree order. Two equal stamps draw the same picture, so the host leaves a frame undrawn when
/// the stamp has not moved. Reading it walks the tree once (a few microseconds for a full scene), far
/// less than drawing it on a software renderer. Effects that move in fractions (a scale, a turn, an
/// alpha, a fill) count in the steps the screen can show, so a marker pulsing slowly in its corner
/// draws when its picture grows by a pixel, not on every frame of its tween.
/// </summary>
internal static class ScreenStamp
{
    private const ulong Prime = 0x100000001B3;

    /// <summary>The stamp of the widgets under these roots, drawn at this many pixels per layout unit.</summary>
    public static ulong Of(IEnumerable<Widget> roots, float pixelsPerUnit)
    {
        ulong h = 0xCBF29CE484222325;
        foreach (var w in roots) h = Widget(h, w, pixelsPerUnit);
        return h;
    }

    private static ulong Mix(ulong h, long value) => (h ^ (ulong)value) * Prime;

    private static ulong Mix(ulong h, float value) => Mix(h, BitConverter.SingleToInt32Bits(value));

    private static ulong Mix(ulong h, object? reference) =>
        Mix(h, reference is null ? 0 : System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(reference));

    private static ulong Mix(ulong h, Rectangle r) => Mix(Mix(Mix(Mix(h, r.X), r.Y), r.Width), r.Height);

    private static ulong Mix(ulong h, Color c) => Mix(h, c.PackedValue);

    private static ulong Mix(ulong h, Vector2 v) => Mix(Mix(h, v.X), v.Y);

    /// <summary>A fraction counted in the steps it shows in across so many pixels.</summary>
    private static ulong Steps(ulong h, float fraction, float pixels) => Mix(h, (long)MathF.Round(fraction * Math.Max(pixels, 1f)));

    private static ulong Widget(ulong h, Widget w, float pixelsPerUnit)
    {
        h = Mix(h, w.Visible ? 1 : 2);
        // A hidden widget draws nothing, whatever it holds.
        if (!w.Visible) return h;
        var bounds = w.ActualBounds;
        h = Mix(h, bounds);
        h = Mix(Mix(Mix(Mix(h, w.Left), w.Top), w.Width ?? -1), w.Height ?? -1);
        // How many pixels the widget's longer side covers on screen: the most its effects can move a pixel by.
        float extent = Math.Max(bounds.Width, bounds.Height) * pixelsPerUnit;
        h = Steps(Steps(h, w.Scale.X, extent), w.Scale.Y, extent);
        h = Steps(Steps(h, MathHelper.ToRadians(w.Rotation), extent), w.Opacity, byte.MaxValue);
        h = Mix(h, w.TransformOrigin);
        h = Mix(Mix(Mix(h, w.Background), w.Border), w.Enabled ? 1 : 2);
        h = Mix(Mix(Mix(h, w.IsMouseInside ? 1 : 2), w.ClipToBounds ? 1 : 2), w.ZIndex);
        switch (w)
        {
            case ImageWidget image:
                h = Mix(Mix(h, image.Sprite), image.Tint);
                // A radial fill is redrawn a degree at a time; a straight one a pixel at a time.
                h = Steps(h, image.FillAmount, Math.Max(extent, ImageWidget.RadialSteps));
                h = Mix(Mix(Mix(h, (int)image.FillMethod), (int)image.FillOrigin), image.PreserveAspect ? 1 : 2);
                break;
            case Label label:
                h = Mix(h, label.Text?.GetHashCode() ?? 0);
                h = Mix(Mix(Mix(h, label.TextColor), label.Font), (int)label.TextAlign);
                h = Mix(Mix(h, label.Wrap ? 1 : 2), label.VerticalSpacing);
                break;
            case MeshWidget shape when shape.Owner is { } mesh:
                h = Mesh(h, mesh);
                break;
        }
        if (w is Container container)
        {
            // Children drawn inside a scaled widget are scaled with it.
            float inner = pixelsPerUnit * Math.Max(Math.Abs(w.Scale.X), Math.Abs(w.Scale.Y));
            var children = container.Widgets;
            h = Mix(h, children.Count);
            for (int i = 0; i < children.Count; i++) h = Widget(h, children[i], inner);
        }
        return h;
    }

    private static ulong Mesh(ulong h, UiMesh mesh)
    {
        h = Mix(Mix(Mix(h, mesh.IsDirty ? 1 : 2), mesh.Color), mesh.Texture);
        var built = mesh.Built;
        h = Mix(Mix(h, built.VertexCount), built.Indices.Count);
        foreach (var v in built.Vertices) h = Mix(Mix(Mix(h, v.Position), v.Color), v.Uv);
        foreach (int i in built.Indices) h = Mix(h, i);
        return h;
    }
}
