using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Myra.Graphics2D;
using Myra.Graphics2D.TextureAtlases;

namespace Lorvane.Platform.Ui;

/// <summary>
/// A frame drawn in whole screen pixels: the box is snapped to the pixel grid and its corners and
/// edges are drawn one texel to one pixel, only the edges' length and the middle stretched. Scaled
/// as a picture, a one-texel frame line falls on fractions of a pixel and comes out heavy on one box
/// and faint or gone on the next; this way every frame line is exactly one pixel at every window size.
/// </summary>
internal sealed class CrispFrame : IBrush
{
    private readonly Texture2D texture;
    private readonly int size, slice;
    private readonly NinePatchRegion rotated;

    public CrispFrame(Texture2D texture, int size, int slice)
    {
        this.texture = texture;
        this.size = size;
        this.slice = slice;
        rotated = new NinePatchRegion(texture, new Rectangle(0, 0, size, size), new Thickness(slice));
    }

    public void Draw(RenderContext context, Rectangle dest, Color color)
    {
        var t = context.Transform;
        // A turning box has no pixel grid to snap to; it is drawn as a plain stretched picture.
        if (t.Rotation != 0 || t.Scale.X <= 0 || t.Scale.Y <= 0)
        {
            rotated.Draw(context, dest, color);
            return;
        }
        var a = t.Apply(new Vector2(dest.Left, dest.Top));
        var b = t.Apply(new Vector2(dest.Right, dest.Bottom));
        int x0 = (int)MathF.Round(a.X), y0 = (int)MathF.Round(a.Y), x1 = (int)MathF.Round(b.X), y1 = (int)MathF.Round(b.Y);
        int w = x1 - x0, h = y1 - y0;
        if (w <= 0 || h <= 0) return;
        int s = Math.Min(slice, Math.Min(w / 2, h / 2));
        int m = size - 2 * s;
        var inverse = Matrix.Invert(t.Matrix);

        void Piece(int sx, int sy, int sw, int sh, int px, int py, int pw, int ph)
        {
            if (pw <= 0 || ph <= 0 || sw <= 0 || sh <= 0) return;
            // The context applies its transform to what it is given, so the screen place is taken back through it.
            var at = Vector2.Transform(new Vector2(px, py), inverse);
            var scale = new Vector2(pw / (float)sw / t.Scale.X, ph / (float)sh / t.Scale.Y);
            context.Draw(texture, at, new Rectangle(sx, sy, sw, sh), color, 0f, scale);
        }

        int far = size - s;
        Piece(0, 0, s, s, x0, y0, s, s);
        Piece(far, 0, s, s, x1 - s, y0, s, s);
        Piece(0, far, s, s, x0, y1 - s, s, s);
        Piece(far, far, s, s, x1 - s, y1 - s, s, s);
        Piece(s, 0, m, s, x0 + s, y0, w - 2 * s, s);
        Piece(s, far, m, s, x0 + s, y1 - s, w - 2 * s, s);
        Piece(0, s, s, m, x0, y0 + s, s, h - 2 * s);
        Piece(far, s, s, m, x1 - s, y0 + s, s, h - 2 * s);
        Piece(s, s, m, m, x0 + s, y0 + s, w - 2 * s, h - 2 * s);
    }
}
