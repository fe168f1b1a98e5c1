using FontStashSharp;

namespace Lorvane.Platform.Text;

/// <summary>
/// The game's fonts: one CJK face at any size, with bold and italic drawn from it (the face has no
/// styled cuts, so strokes are thickened and slanted when glyphs are rasterised).
/// </summary>
public static class FontCatalog
{
    private static FontSystem? regular, bold, italic, boldItalic;

    public static bool IsLoaded => regular is not null;

    /// <summary>Loads the faces in order of preference: a glyph missing from one is taken from the next.</summary>
    public static void Load(params byte[][] fontData)
    {
        regular = Create(fontData, null);
        bold = Create(fontData, Embolden);
        italic = Create(fontData, Slant);
        boldItalic = Create(fontData, (input, output, options) =>
        {
            var tmp = new byte[output.Length];
            Embolden(input, tmp, options);
            var alpha = new byte[input.Length];
            for (int i = 0; i < alpha.Length; i++) alpha[i] = tmp[i * 4 + 3];
            Slant(alpha, output, options);
        });
    }

    /// <summary>The font for a size and style; sizes are rounded to whole pixels.</summary>
    public static SpriteFontBase Get(float size, bool isBold = false, bool isItalic = false)
    {
        var system = (isBold, isItalic) switch
        {
            (true, true) => boldItalic,
            (true, false) => bold,
            (false, true) => italic,
            _ => regular,
        } ?? throw new InvalidOperationException("fonts are not loaded");
        return system.GetFont(MathF.Max(1, MathF.Round(size)));
    }

    /// <summary>Resolves the font keys that rich-text commands carry ("24", "24,b", ...).</summary>
    public static SpriteFontBase? Resolve(string key) =>
        RichText.ParseFontKey(key, out int size, out bool b, out bool i) ? Get(size, b, i) : null;

    private static FontSystem Create(byte[][] faces, GlyphRenderer? renderer)
    {
        var settings = new FontSystemSettings();
        if (renderer is not null) settings.GlyphRenderer = renderer;
        var system = new FontSystem(settings);
        foreach (var face in faces) system.AddFont(face);
        return system;
    }

    private static void WritePixel(byte[] output, int index, byte alpha, bool premultiply)
    {
        byte c = premultiply ? alpha : (byte)255;
        output[index * 4] = c;
        output[index * 4 + 1] = c;
        output[index * 4 + 2] = c;
        output[index * 4 + 3] = alpha;
    }

    private static void Embolden(byte[] input, byte[] output, GlyphRenderOptions options)
    {
        int w = options.Size.X, h = options.Size.Y;
        int reach = Math.Max(1, h / 28);
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                int best = 0;
                for (int dx = 0; dx <= reach && x - dx >= 0; dx++) best = Math.Max(best, input[y * w + x - dx]);
                WritePixel(output, y * w + x, (byte)best, options.PremultiplyAlpha);
            }
        }
    }

    private static void Slant(byte[] input, byte[] output, GlyphRenderOptions options)
    {
        int w = options.Size.X, h = options.Size.Y;
        for (int y = 0; y < h; y++)
        {
            // Lean around the middle row so the shifted strokes stay inside the glyph's box.
            float shift = (h / 2f - y) * 0.2f;
            for (int x = 0; x < w; x++)
            {
                float sx = x - shift;
                int x0 = (int)MathF.Floor(sx);
                float f = sx - x0;
                float a0 = x0 >= 0 && x0 < w ? input[y * w + x0] : 0;
                float a1 = x0 + 1 >= 0 && x0 + 1 < w ? input[y * w + x0 + 1] : 0;
                WritePixel(output, y * w + x, (byte)(a0 * (1 - f) + a1 * f), options.PremultiplyAlpha);
            }
        }
    }
}
