using System.Runtime.CompilerServices;
using FontStashSharp;

namespace Lorvane.Platform.Text;

/// <summary>
/// The game's fonts: one CJK face at any size, with bold and italic drawn from it (the face has no
/// styled cuts, so strokes are thickened and slanted when glyphs are rasterised).
/// Sizes are always in reference pixels (the 1920x1080 layout); the render scale says how large a
/// reference pixel is on screen, and glyphs are rasterised at that size. A picture of text scaled down
/// afterwards loses the thin strokes of Chinese glyphs, so the screen is never drawn that way.
/// </summary>
public static class FontCatalog
{
    private const int Styles = 4;

    /// <summary>Scales whose atlases are kept: dragging a window's edge passes through many, and each costs textures.</summary>
    private const int KeptScales = 4;

    private static byte[][]? faces;
    private static FontSystem[]? current;
    private static readonly List<(float Scale, FontSystem[] Systems)> ByScale = new();
    // Weak, so a scale let go is collected once no label holds one of its fonts, yet such a font can still be refreshed.
    private static ConditionalWeakTable<FontSystem, StrongBox<int>> styleOf = new();

    public static bool IsLoaded => current is not null;

    /// <summary>
    /// The smallest glyph, in screen pixels, at which the faces keep their strokes: measured on the
    /// offscreen renderer, the share of a line's ink drawn near full strength doubles from 13 px (0.10)
    /// to 14 px (0.22); below it thin strokes turn grey and characters such as 已, 目 and 新 break up.
    /// </summary>
    public const float MinimumPixels = 14;

    /// <summary>
    /// The smallest render scale the floor holds for: a window of at least 1280x720 (two thirds of the
    /// reference). A smaller window shrinks everything, its text with it, or no layout would fit.
    /// </summary>
    public const float FloorScale = 2f / 3f - 1e-3f;

    // The size each raised font was asked for, so a later render scale gives the size asked for again.
    private static ConditionalWeakTable<SpriteFontBase, StrongBox<float>> askedSize = new();

    /// <summary>Screen pixels per reference pixel that glyphs are rasterised for.</summary>
    public static float RenderScale { get; private set; } = 1f;

    /// <summary>Loads the faces in order of preference: a glyph missing from one is taken from the next.</summary>
    public static void Load(params byte[][] fontData) => Load(Prepare(fontData, 1f));

    /// <summary>
    /// Faces read and set up for a render scale, touching nothing shared: a host prepares them on another
    /// thread while its window opens, then loads them on the game thread.
    /// </summary>
    public static PreparedFonts Prepare(byte[][] fontData, float scale) => new(fontData, scale, CreateSystems(fontData, scale));

    /// <summary>Loads faces prepared beforehand, rasterising for the scale they were prepared at.</summary>
    public static void Load(PreparedFonts prepared)
    {
        faces = prepared.Faces;
        ByScale.Clear();
        styleOf = new ConditionalWeakTable<FontSystem, StrongBox<int>>();
        askedSize = new ConditionalWeakTable<SpriteFontBase, StrongBox<float>>();
        RenderScale = prepared.Scale;
        current = Keep(prepared.Scale, prepared.Systems);
    }

    /// <summary>
    /// Rasterises from now on for a reference pixel of this many screen pixels. Returns whether the
    /// scale changed; fonts handed out before then keep drawing at the old size until refreshed.
    /// </summary>
    public static bool SetRenderScale(float scale)
    {
        if (faces is null || scale <= 0 || MathF.Abs(scale - RenderScale) < 1e-4f) return false;
        RenderScale = scale;
        current = SystemsFor(scale);
        return true;
    }

    /// <summary>The font for a size and style; sizes are rounded to whole pixels.</summary>
    public static SpriteFontBase Get(float size, bool isBold = false, bool isItalic = false)
    {
        var systems = current ?? throw new InvalidOperationException("fonts are not loaded");
        var system = systems[(isBold ? 1 : 0) + (isItalic ? 2 : 0)];
        float asked = MathF.Max(1, MathF.Round(size));
        float drawn = DrawnSize(asked, RenderScale);
        if (drawn == asked) return system.GetFont(asked);
        var font = system.GetFont(drawn);
        askedSize.AddOrUpdate(font, new StrongBox<float>(asked));
        return font;
    }

    /// <summary>
    /// The size a text of the asked size is laid out and drawn at: the asked one, or just above the
    /// size whose glyphs reach the stroke floor at this scale. The raised size carries a trace of the
    /// asked one, so two asked sizes never share one raised font and each comes back as it was asked.
    /// </summary>
    public static float DrawnSize(float asked, float scale)
    {
        if (scale < FloorScale || asked * scale >= MinimumPixels - 0.01f) return asked;
        return MathF.Ceiling(MinimumPixels / scale - 0.01f) + asked / 1000f;
    }

    /// <summary>Whether a font is rasterised for the current render scale (fonts not from here always are).</summary>
    public static bool IsCurrent(SpriteFontBase font) =>
        font is not DynamicSpriteFont dynamic || !styleOf.TryGetValue(dynamic.FontSystem, out _) ||
        MathF.Abs(dynamic.FontSystem.FontResolutionFactor - RenderScale) < 1e-4f;

    /// <summary>The same size and style at the current render scale, for a font handed out earlier; other fonts as they are.</summary>
    public static SpriteFontBase Refresh(SpriteFontBase font)
    {
        if (font is not DynamicSpriteFont dynamic || !styleOf.TryGetValue(dynamic.FontSystem, out var style)) return font;
        float asked = askedSize.TryGetValue(font, out var box) ? box.Value : dynamic.FontSize;
        return Get(asked, (style.Value & 1) != 0, (style.Value & 2) != 0);
    }

    /// <summary>Resolves the font keys that rich-text commands carry ("24", "24,b", ...).</summary>
    public static SpriteFontBase? Resolve(string key) =>
        RichText.ParseFontKey(key, out int size, out bool b, out bool i) ? Get(size, b, i) : null;

    /// <summary>Window sizes come and go among a few scales, so the last few scales' atlases are kept for when they come back.</summary>
    private static FontSystem[] SystemsFor(float scale)
    {
        int known = ByScale.FindIndex(e => e.Scale == scale);
        if (known >= 0)
        {
            var kept = ByScale[known];
            ByScale.RemoveAt(known);
            ByScale.Add(kept);
            return kept.Systems;
        }
        return Keep(scale, CreateSystems(faces!, scale));
    }

    private static FontSystem[] Keep(float scale, FontSystem[] systems)
    {
        for (int i = 0; i < Styles; i++) styleOf.AddOrUpdate(systems[i], new StrongBox<int>(i));
        ByScale.Add((scale, systems));
        if (ByScale.Count > KeptScales) ByScale.RemoveAt(0);
        return systems;
    }

    /// <summary>The four styles of the faces at a scale: plain, bold, italic, bold italic.</summary>
    private static FontSystem[] CreateSystems(byte[][] data, float scale)
    {
        var systems = new FontSystem[Styles];
        systems[0] = Create(data, scale, null);
        systems[1] = Create(data, scale, Embolden);
        systems[2] = Create(data, scale, Slant);
        systems[3] = Create(data, scale, (input, output, options) =>
        {
            var tmp = new byte[output.Length];
            Embolden(input, tmp, options);
            var alpha = new byte[input.Length];
            for (int i = 0; i < alpha.Length; i++) alpha[i] = tmp[i * 4 + 3];
            Slant(alpha, output, options);
        });
        return systems;
    }

    private static FontSystem Create(byte[][] data, float scale, GlyphRenderer? renderer)
    {
        var settings = new FontSystemSettings { FontResolutionFactor = scale };
        if (renderer is not null) settings.GlyphRenderer = renderer;
        var system = new FontSystem(settings);
        foreach (var face in data) system.AddFont(face);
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

/// <summary>Faces with their font systems made for one render scale, not yet in use.</summary>
public sealed record PreparedFonts(byte[][] Faces, float Scale, FontSystem[] Systems);
