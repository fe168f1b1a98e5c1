using Microsoft.Xna.Framework;

namespace Lorvane.Platform.Text;

/// <summary>
/// Keeps coloured text readable on the panel under it: a colour with less than 4.5:1 contrast there
/// (the usual floor for body text) is mixed toward white, which keeps its hue, until it reaches it; a
/// translucent colour is made more opaque first.
/// </summary>
public static class Legibility
{
    public const float MinimumContrast = 4.5f;

    /// <summary>The WCAG contrast ratio of two opaque colours.</summary>
    public static float Contrast(Color a, Color b)
    {
        float la = Luminance(a), lb = Luminance(b);
        return (MathF.Max(la, lb) + 0.05f) / (MathF.Min(la, lb) + 0.05f);
    }

    /// <summary>The colour (straight alpha) as close to the given one as reads on ground.</summary>
    public static Color Lift(Color colour, Color ground)
    {
        if (colour.A == 0 || ContrastOn(colour, ground) >= MinimumContrast) return colour;
        // A translucent colour first gains opacity, which keeps it looking like itself; only then is it lightened.
        if (colour.A < 255)
        {
            colour = new Color(colour, (byte)Search(a => ContrastOn(new Color(colour, (byte)a), ground), colour.A, 255));
            if (ContrastOn(colour, ground) >= MinimumContrast) return colour;
        }
        float t = SearchShare(s => ContrastOn(Mix(colour, s), ground));
        return Mix(colour, t);
    }

    private static Color Mix(Color c, float share) => new(
        (byte)MathF.Round(c.R + (255 - c.R) * share), (byte)MathF.Round(c.G + (255 - c.G) * share),
        (byte)MathF.Round(c.B + (255 - c.B) * share), c.A);

    /// <summary>Contrast of a straight-alpha colour drawn over an opaque ground.</summary>
    private static float ContrastOn(Color c, Color ground)
    {
        float a = c.A / 255f;
        var shown = new Color(
            (byte)MathF.Round(c.R * a + ground.R * (1 - a)), (byte)MathF.Round(c.G * a + ground.G * (1 - a)),
            (byte)MathF.Round(c.B * a + ground.B * (1 - a)));
        return Contrast(shown, ground);
    }

    /// <summary>The smallest whole value in lo..hi whose contrast reaches the floor (contrast grows with it).</summary>
    private static int Search(Func<int, float> contrast, int lo, int hi)
    {
        while (lo < hi)
        {
            int mid = (lo + hi) / 2;
            if (contrast(mid) >= MinimumContrast) hi = mid;
            else lo = mid + 1;
        }
        return lo;
    }

    private static float SearchShare(Func<float, float> contrast) => Search(k => contrast(k / 256f), 0, 256) / 256f;

    private static float Luminance(Color c) => 0.2126f * Linear(c.R) + 0.7152f * Linear(c.G) + 0.0722f * Linear(c.B);

    private static float Linear(byte channel)
    {
        float s = channel / 255f;
        return s <= 0.04045f ? s / 12.92f : MathF.Pow((s + 0.055f) / 1.055f, 2.4f);
    }
}
