using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Myra;
using Myra.Graphics2D;
using Myra.Graphics2D.TextureAtlases;

namespace Lorvane.Platform.Ui;

/// <summary>
/// A picture the game passes around: a region of a texture, optionally with borders that stay unscaled
/// when it is stretched (a frame). Game code holds sprites without touching the graphics device.
/// </summary>
public sealed class Sprite
{
    private Color[]? pixels;

    internal Sprite(Texture2D texture, Rectangle? region = null, Thickness border = default, string name = "")
    {
        Texture = texture;
        Region = region ?? new Rectangle(0, 0, texture.Width, texture.Height);
        Border = border;
        Name = name;
        Brush = border.Left + border.Right + border.Top + border.Bottom > 0
            ? new NinePatchRegion(texture, Region, border)
            : new TextureRegion(texture, Region);
    }

    public string Name { get; }
    public int Width => Region.Width;
    public int Height => Region.Height;

    internal Texture2D Texture { get; }
    internal Rectangle Region { get; }
    internal Thickness Border { get; }
    internal TextureRegion Brush { get; }

    /// <summary>Loads a PNG or JPEG (colours premultiplied, as the renderer blends them).</summary>
    public static Sprite FromFile(string path)
    {
        var device = MyraEnvironment.Game?.GraphicsDevice ?? throw new InvalidOperationException("no graphics device to load pictures on");
        var texture = Texture2D.FromFile(device, path, DefaultColorProcessors.PremultiplyAlpha);
        return new Sprite(texture, name: Path.GetFileNameWithoutExtension(path));
    }

    /// <summary>A sprite drawn in code: width × height premultiplied colours, row by row.</summary>
    public static Sprite FromPixels(int width, int height, Color[] premultiplied, string name = "", int border = 0)
    {
        var device = MyraEnvironment.Game?.GraphicsDevice ?? throw new InvalidOperationException("no graphics device to draw pictures on");
        var texture = new Texture2D(device, width, height);
        texture.SetData(premultiplied);
        return new Sprite(texture, border: new Thickness(border), name: name) { pixels = premultiplied };
    }

    /// <summary>A rectangle of this picture (pixels from its top-left corner, clamped to it) as a picture of its own.</summary>
    public Sprite Part(Rectangle part, string name = "")
    {
        var r = Rectangle.Intersect(new Rectangle(0, 0, Region.Width, Region.Height), part);
        return new Sprite(Texture, new Rectangle(Region.X + r.X, Region.Y + r.Y, r.Width, r.Height), name: name);
    }

    private bool? opaque;

    /// <summary>Whether every pixel of the region is fully opaque; read back once, the colours not kept.</summary>
    internal bool IsOpaque
    {
        get
        {
            if (opaque is { } known) return known;
            if (Texture.IsDisposed || Region.Width <= 0 || Region.Height <= 0) return false;
            var data = pixels;
            if (data is null || data.Length != Region.Width * Region.Height)
            {
                data = new Color[Region.Width * Region.Height];
                Texture.GetData(0, Region, data, 0, data.Length);
            }
            opaque = Array.TrueForAll(data, c => c.A == byte.MaxValue);
            return opaque.Value;
        }
    }

    /// <summary>The region's colours, read back once (for fills the renderer cannot cut with a rectangle).</summary>
    internal Color[] Pixels()
    {
        if (pixels is not null && pixels.Length == Region.Width * Region.Height) return pixels;
        var data = new Color[Region.Width * Region.Height];
        Texture.GetData(0, Region, data, 0, data.Length);
        return pixels = data;
    }

    public override string ToString() => $"Sprite '{Name}' {Width}×{Height}";
}
