using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Myra.Graphics2D;
using Myra.Graphics2D.UI;

namespace Lorvane.Platform.Ui;

public enum FillMethod { None, Horizontal, Vertical, Radial }

/// <summary>Where a fill starts: horizontal fills from the left or right, vertical from the bottom or top, radial from the top, clockwise.</summary>
public enum FillOrigin { Start, End }

/// <summary>
/// A picture (or a tinted rectangle when it has none) with a tint, aspect keeping and a fill amount.
/// It can hold children, as a frame holds its contents.
/// </summary>
public sealed class UiImage : UiElement
{
    internal ImageWidget Image => (ImageWidget)Widget;

    public static UiImage Create(Node? parent, Sprite? sprite = null, string name = "Image")
    {
        var image = Attach<UiImage>(name, new ImageWidget(), parent);
        image.Sprite = sprite;
        if (sprite is not null) image.Size = new Vector2(sprite.Width, sprite.Height);
        return image;
    }

    public Sprite? Sprite
    {
        get => Image.Sprite;
        set => Image.Sprite = value;
    }

    public Color Color
    {
        get => Image.Tint;
        set => Image.Tint = value;
    }

    public bool PreserveAspect
    {
        get => Image.PreserveAspect;
        set => Image.PreserveAspect = value;
    }

    public FillMethod FillMethod
    {
        get => Image.FillMethod;
        set => Image.FillMethod = value;
    }

    public FillOrigin FillOrigin
    {
        get => Image.FillOrigin;
        set => Image.FillOrigin = value;
    }

    /// <summary>0..1 of the picture shown when a fill method is set.</summary>
    public float FillAmount
    {
        get => Image.FillAmount;
        set => Image.FillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Tween of the fill amount, linked to the node.</summary>
    public Tween<float> FillTo(float target, float duration) =>
        (Tween<float>)Tweens.To(() => FillAmount, f => FillAmount = f, target, duration).SetLink(Node);

    /// <summary>Sets the size to the sprite's own.</summary>
    public void SetNativeSize()
    {
        if (Sprite is { } s) Size = new Vector2(s.Width, s.Height);
    }
}

/// <summary>Draws a sprite with a fill; a panel underneath so images can hold children.</summary>
internal sealed class ImageWidget : Panel
{
    public const int RadialSteps = 360;
    private Texture2D? radialTexture;
    private int radialStep = -1;
    private Sprite? radialSource;

    public Sprite? Sprite { get; set; }
    public Color Tint { get; set; } = Color.White;
    public bool PreserveAspect { get; set; }
    public FillMethod FillMethod { get; set; }
    public FillOrigin FillOrigin { get; set; }
    public float FillAmount { get; set; } = 1f;

    /// <summary>The frame in which an opaque picture drawn later was found to cover this one whole.</summary>
    internal int HiddenInFrame { get; set; } = -1;

    /// <summary>The frame in which this picture was found opaque over all it covers (drawn without blending then).</summary>
    internal int CoversInFrame { get; set; } = -1;

    public override void InternalRender(RenderContext context)
    {
        // A plain tinted rectangle looks the same however it is sampled; only pictures need the filter,
        // and they need it whenever they are drawn at a size other than their own (a 128-texel portrait
        // in a 240-unit frame), not only when the whole screen is scaled.
        // A picture covered whole by an opaque one drawn later is left out; its children are still drawn.
        if (HiddenInFrame != HiddenPictures.Frame)
        {
            bool solid = Sprite is null && FillMethod != FillMethod.Radial;
            bool filter = !solid && (context.Transform.Scale != Vector2.One || Resized);
            bool opaque = CoversInFrame == HiddenPictures.Frame;
            if (!filter && !opaque) DrawPicture(context);
            else FilteredDraw.Run(context, () => DrawPicture(context), filter, opaque);
        }
        base.InternalRender(context);
    }

    private bool Resized => Sprite is { } s && (s.Width != ActualBounds.Width || s.Height != ActualBounds.Height);

    private void DrawPicture(RenderContext context)
    {
        var box = new Rectangle(0, 0, ActualBounds.Width, ActualBounds.Height);
        if (box.Width <= 0 || box.Height <= 0 || Tint.A == 0) return;
        var sprite = Sprite;
        if (PreserveAspect && sprite is not null && sprite.Width > 0 && sprite.Height > 0)
        {
            float scale = Math.Min(box.Width / (float)sprite.Width, box.Height / (float)sprite.Height);
            int w = (int)(sprite.Width * scale), h = (int)(sprite.Height * scale);
            box = new Rectangle(box.X + (box.Width - w) / 2, box.Y + (box.Height - h) / 2, w, h);
        }
        var tint = Theme.Premultiply(Tint);
        if (FillMethod == FillMethod.None || (FillAmount >= 1f && FillMethod != FillMethod.Radial))
        {
            if (sprite is not null) sprite.Brush.Draw(context, box, tint);
            else if (Theme.White is { } white) context.Draw(white, box, tint);
            return;
        }
        if (FillAmount <= 0f) return;
        if (FillMethod == FillMethod.Radial)
        {
            DrawRadial(context, box, tint, sprite);
            return;
        }
        var texture = sprite?.Texture ?? Theme.White;
        if (texture is null) return;
        var source = sprite?.Region ?? new Rectangle(0, 0, 1, 1);
        var (dest, src) = Cut(box, source, sprite is null);
        context.Draw(texture, dest, src, tint);
    }

    /// <summary>The part of the box and of the picture that a horizontal or vertical fill shows.</summary>
    private (Rectangle Dest, Rectangle Source) Cut(Rectangle box, Rectangle source, bool solid)
    {
        bool fromEnd = FillOrigin == FillOrigin.End;
        if (FillMethod == FillMethod.Horizontal)
        {
            int w = (int)MathF.Round(box.Width * FillAmount);
            int sw = solid ? 1 : Math.Max(1, (int)MathF.Round(source.Width * FillAmount));
            var dest = new Rectangle(fromEnd ? box.Right - w : box.X, box.Y, w, box.Height);
            var src = solid ? source : new Rectangle(fromEnd ? source.Right - sw : source.X, source.Y, sw, source.Height);
            return (dest, src);
        }
        // Vertical fills grow from the bottom, as a gauge does; the other origin grows from the top.
        int h = (int)MathF.Round(box.Height * FillAmount);
        int sh = solid ? 1 : Math.Max(1, (int)MathF.Round(source.Height * FillAmount));
        var d = new Rectangle(box.X, fromEnd ? box.Y : box.Bottom - h, box.Width, h);
        var s = solid ? source : new Rectangle(source.X, fromEnd ? source.Y : source.Bottom - sh, source.Width, sh);
        return (d, s);
    }

    /// <summary>
    /// The renderer draws only rectangles, so a radial fill is a masked copy of the picture, made again
    /// only when the fill moves by a degree.
    /// </summary>
    private void DrawRadial(RenderContext context, Rectangle box, Color tint, Sprite? sprite)
    {
        int step = (int)MathF.Round(FillAmount * RadialSteps);
        if (radialTexture is null || step != radialStep || sprite != radialSource || radialTexture.IsDisposed)
        {
            var device = Theme.White?.GraphicsDevice;
            if (device is null) return;
            int w = sprite?.Width ?? 128, h = sprite?.Height ?? 128;
            var src = sprite?.Pixels();
            var mask = new Color[w * h];
            float limit = step / (float)RadialSteps * MathF.Tau;
            for (int y = 0; y < h; y++)
            {
                for (int x = 0; x < w; x++)
                {
                    // Angle from twelve o'clock, clockwise (screen y grows downwards).
                    float a = MathF.Atan2(x + 0.5f - w / 2f, -(y + 0.5f - h / 2f));
                    if (a < 0) a += MathF.Tau;
                    if (FillOrigin == FillOrigin.End) a = MathF.Tau - a;
                    mask[y * w + x] = a <= limit ? src?[y * w + x] ?? Color.White : Color.Transparent;
                }
            }
            if (radialTexture is null || radialTexture.Width != w || radialTexture.Height != h)
            {
                radialTexture?.Dispose();
                radialTexture = new Texture2D(device, w, h);
            }
            radialTexture.SetData(mask);
            radialStep = step;
            radialSource = sprite;
        }
        context.Draw(radialTexture, box, null, tint);
    }
}
