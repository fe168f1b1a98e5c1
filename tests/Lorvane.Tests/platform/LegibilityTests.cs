/*
 * Checks that faint text colours are lifted until they read against their ground, that colours
 * which read already stay untouched, and that rich text lifts its tag colours only when a ground
 * is passed. The helpers at the end work out the blended colour and the hue on their own, so the
 * results are not judged by the code under test, except for Contrast, which comes from Legibility.
 */
using Lorvane.Platform.Text;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane.Tests.Platform;

public class LegibilityTests
{
    public static TheoryData<string, string> FaintOnPanels => new()
    {
        { "#008000FF", "panel" }, // 馒头's dark green
        { "#008000FF", "cell" },
        { "#FF000080", "panel" }, // a half-transparent red
        { "#0000A0FF", "panel" },
        { "#FF0000FF", "cell" },
        { "#AF28FFFF", "panel" },
    };

    private static Color Ground(string name) => name == "panel"
        ? Theme.DefaultGround
        : new Color(40, 32, 28);

    [Theory]
    [MemberData(nameof(FaintOnPanels))]
    public void A_faint_colour_is_lifted_to_a_readable_contrast_and_keeps_its_hue(string hex, string groundName)
    {
        var ground = Ground(groundName);
        var colour = Parse(hex);
        var lifted = Legibility.Lift(colour, ground);

        // Contrast is taken from the colour as it appears once blended with the ground, so a
        // half-transparent colour cannot pass on its raw channels.
        Assert.True(Legibility.Contrast(Shown(lifted, ground), ground) >= 4.5f, $"{hex} lifted to {lifted} on {ground}");
        Assert.InRange(Hue(lifted) - Hue(colour), -3f, 3f);
        Assert.True(lifted.A >= colour.A);
    }

    [Theory]
    [InlineData("#FFA500FF")]
    [InlineData("#00FFFFFF")]
    [InlineData("#ECE2CCFF")]
    public void A_colour_that_reads_already_is_left_as_it_is(string hex)
    {
        var colour = Parse(hex);
        Assert.Equal(colour, Legibility.Lift(colour, Theme.DefaultGround));
    }

    [Fact]
    public void Tag_colours_are_lifted_only_when_the_text_has_a_ground()
    {
        Assert.Equal("/c[#008000FF]馒头/cd", RichText.ToCommands("<color=#008000>馒头</color>"));
        string lifted = RichText.ToCommands("<color=#008000>馒头</color>", 24, Theme.DefaultGround);
        Assert.NotEqual("/c[#008000FF]馒头/cd", lifted);
        Assert.Matches(@"^/c\[#[0-9A-F]{6}FF\]馒头/cd$", lifted);
    }

    /// <summary>
    /// Expects "#RRGGBBAA" with alpha last; the first character is skipped.
    /// </summary>
    private static Color Parse(string hex) => new(
        Convert.ToInt32(hex[1..3], 16), Convert.ToInt32(hex[3..5], 16), Convert.ToInt32(hex[5..7], 16), Convert.ToInt32(hex[7..9], 16));

    /// <summary>
    /// Blends with straight alpha: #FF000080 has a = 128/255, about 0.502, and over (40, 32, 28)
    /// shows as (148, 16, 14).
    /// </summary>
    private static Color Shown(Color c, Color ground)
    {
        float a = c.A / 255f;
        return new Color((byte)MathF.Round(c.R * a + ground.R * (1 - a)), (byte)MathF.Round(c.G * a + ground.G * (1 - a)), (byte)MathF.Round(c.B * a + ground.B * (1 - a)));
    }

    /// <summary>
    /// Hue in degrees, from 0 up to 360; greys give 0, which also avoids dividing by zero. For
    /// #AF28FF blue is largest, so h = (175 - 40) / 215 + 4 = 4.63, or about 278 degrees. Adding
    /// 360 before the last remainder brings negative reds into range.
    /// </summary>
    private static float Hue(Color c)
    {
        float r = c.R / 255f, g = c.G / 255f, b = c.B / 255f;
        float max = MathF.Max(r, MathF.Max(g, b)), min = MathF.Min(r, MathF.Min(g, b)), d = max - min;
        if (d == 0) return 0;
        float h = max == r ? (g - b) / d % 6 : max == g ? (b - r) / d + 2 : (r - g) / d + 4;
        return (h * 60 + 360) % 360;
    }
}
