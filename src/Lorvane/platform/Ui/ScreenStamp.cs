using Microsoft.Xna.Framework;
using Myra.Graphics2D.UI;

namespace Lorvane.Platform.Ui;

/// <summary>One shown widget in a stamp: what it draws, and where on the target in pixels.</summary>
/// <param name="Widget">The widget, so two stamps are compared widget by widget.</param>
/// <param name="Look">Its own look with its ancestors' (an alpha or a clip above it changes it too).</param>
/// <param name="Pixels">The pixels it may draw on; with Exact false, it may draw beyond them.</param>
internal readonly record struct StampEntry(Widget Widget, ulong Look, Rectangle Pixels, bool Exact);

/// <summary>
/// A fingerprint of everything a drawn frame is made from: each shown widget's place, size, look and
/// text, in tree order. Two equal stamps draw the same picture, so the host leaves a frame undrawn when
/// the stamp has not moved. Reading it walks the tree once (a few microseconds for a full scene), far
/// less than drawing it on a software renderer. Effects that move in fractions (a scale, a turn, an
/// alpha, a fill) count in the steps the screen can show, so a marker pulsing slowly in its corner
/// draws when its picture grows by a pixel, not on every frame of its tween. Asked for its entries, it
/// also says where each widget draws, so a host can redraw only the part of the screen that changed.
/// </summary>
internal static class ScreenStamp
{
    private const ulong Prime = 0x100000001B3, Seed = 0xCBF29CE484222325;

    /// <summary>The stamp of the widgets under these roots, drawn at this many pixels per layout unit.</summary>
    public static ulong Of(IEnumerable<Widget> roots, float pixelsPerUnit, List<StampEntry>? entries = null)
    {
        ulong h = Seed;
        foreach (var w in roots) h = Widget(h, w, new Walk(pixelsPerUnit, Vector2.Zero, Seed, false), entries);
        return h;
    }

    /// <summary>
    /// The pixels that differ between two stamps' pictures: empty when none do, null when the change
    /// cannot be bounded (widgets came or went, a text or a shape changed, an effect above moved).
    /// </summary>
    public static Rectangle? Damage(List<StampEntry> before, List<StampEntry> after)
    {
        if (before.Count != after.Count) return null;
        var damage = Rectangle.Empty;
        for (int i = 0; i < after.Count; i++)
        {
            var (old, now) = (before[i], after[i]);
            if (!ReferenceEquals(old.Widget, now.Widget)) return null;
            if (old.Look == now.Look && old.Pixels == now.Pixels) continue;
            if (!old.Exact || !now.Exact) return null;
            damage = Union(Union(damage, old.Pixels), now.Pixels);
        }
        return damage;
    }

    private static Rectangle Union(Rectangle a, Rectangle b) => a.IsEmpty ? b : b.IsEmpty ? a : Rectangle.Union(a, b);

    /// <summary>What a widget takes from above: pixels per unit, its parent's top-left in units, its parent's look.</summary>
    private readonly record struct Walk(float PixelsPerUnit, Vector2 Origin, ulong ParentLook, bool Transformed);

    private static ulong Mix(ulong h, long value) => (h ^ (ulong)value) * Prime;

    private static ulong Mix(ulong h, float value) => Mix(h, BitConverter.SingleToInt32Bits(value));

    private static ulong Mix(ulong h, object? reference) =>
        Mix(h, reference is null ? 0 : System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(reference));

    private static ulong Mix(ulong h, Rectangle r) => Mix(Mix(Mix(Mix(h, r.X), r.Y), r.Width), r.Height);

    private static ulong Mix(ulong h, Color c) => Mix(h, c.PackedValue);

    private static ulong Mix(ulong h, Vector2 v) => Mix(Mix(h, v.X), v.Y);

    /// <summary>A fraction counted in the steps it shows in across so many pixels.</summary>
    private static ulong Steps(ulong h, float fraction, float pixels) => Mix(h, (long)MathF.Round(fraction * Math.Max(pixels, 1f)));

    private static ulong Widget(ulong h, Widget w, Walk walk, List<StampEntry>? entries)
    {
        h = Mix(h, w.Visible ? 1 : 2);
        // A hidden widget draws nothing, whatever it holds.
        if (!w.Visible) return h;
        var bounds = w.ActualBounds;
        float ppu = walk.PixelsPerUnit;
        // How many pixels the widget's longer side covers on screen: the most its effects can move a pixel by.
        float extent = Math.Max(bounds.Width, bounds.Height) * ppu;
        ulong look = Mix(Seed, bounds);
        look = Mix(Mix(Mix(Mix(look, w.Left), w.Top), w.Width ?? -1), w.Height ?? -1);
        look = Steps(Steps(look, w.Scale.X, extent), w.Scale.Y, extent);
        look = Steps(Steps(look, MathHelper.ToRadians(w.Rotation), extent), w.Opacity, byte.MaxValue);
        look = Mix(look, w.TransformOrigin);
        look = Mix(Mix(Mix(look, w.Background), w.Border), w.Enabled ? 1 : 2);
        look = Mix(Mix(Mix(look, w.IsMouseInside ? 1 : 2), w.ClipToBounds ? 1 : 2), w.ZIndex);
        bool exact = !walk.Transformed;
        switch (w)
        {
            case ImageWidget image:
                look = Mix(Mix(look, image.Sprite), image.Tint);
                // A radial fill is redrawn a degree at a time; a straight one a pixel at a time.
                look = Steps(look, image.FillAmount, Math.Max(extent, ImageWidget.RadialSteps));
                look = Mix(Mix(Mix(look, (int)image.FillMethod), (int)image.FillOrigin), image.PreserveAspect ? 1 : 2);
                break;
            case Label label:
                look = Mix(look, label.Text?.GetHashCode() ?? 0);
                look = Mix(Mix(Mix(look, label.TextColor), label.Font), (int)label.TextAlign);
                look = Mix(Mix(look, label.Wrap ? 1 : 2), label.VerticalSpacing);
                // A text may run past its box.
                exact = false;
                break;
            case MeshWidget shape when shape.Owner is { } mesh:
                look = Mesh(look, mesh);
                // A shape's points may lie outside its box.
                exact = false;
                break;
        }
        h = Mix(h, look);
        var origin = walk.Origin + new Vector2(bounds.X + w.Left, bounds.Y + w.Top);
        bool transformed = w.Scale != Vector2.One || w.Rotation != 0;
        if (entries is not null)
        {
            var pixels = new Rectangle((int)MathF.Floor(origin.X * ppu), (int)MathF.Floor(origin.Y * ppu),
                (int)MathF.Ceiling(bounds.Width * ppu) + 1, (int)MathF.Ceiling(bounds.Height * ppu) + 1);
            // Grown or turned about any point of itself, it stays within its longer side of its box.
            if (transformed)
            {
                int reach = (int)MathF.Ceiling(extent * Math.Max(Math.Abs(w.Scale.X), Math.Abs(w.Scale.Y)));
                pixels.Inflate(reach, reach);
            }
            entries.Add(new StampEntry(w, Mix(look, (long)walk.ParentLook), pixels, exact));
        }
        if (w is Container container)
        {
            // Children drawn inside a scaled widget are scaled with it, and no longer where their boxes say.
            float inner = ppu * Math.Max(Math.Abs(w.Scale.X), Math.Abs(w.Scale.Y));
            var children = container.Widgets;
            h = Mix(h, children.Count);
            var below = new Walk(inner, origin, Mix(look, (long)walk.ParentLook), walk.Transformed || transformed);
            for (int i = 0; i < children.Count; i++) h = Widget(h, children[i], below, entries);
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
