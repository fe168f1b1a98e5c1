using System.Globalization;

namespace Lorvane;

/// <summary>An 8-bit colour as the game's texts name it.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A);

/// <summary>A colour with components from 0 to 1, as widgets take it.</summary>
public readonly record struct ColorF(float R, float G, float B, float A);

/// <summary>The colour palette, the quality colours and the parser of hex colour texts.</summary>
public static class ColorBuffer
{
    public const string Aqua = "#00ffffff";
    public const string Black = "#000000ff";
    public const string Blue = "#0000ffff";
    public const string Brown = "#a52a2aff";
    public const string Cyan = "#00ffffff";
    public const string DarkBlue = "#0000a0ff";
    public const string Green = "#008000ff";
    public const string LightGrey = "#A0A0A0ff";
    public const string MediumGrey = "#949494ff";
    public const string Grey = "#808080ff";
    public const string DarkGrey = "#404040ff";
    public const string LightBlue = "#add8e6ff";
    public const string Magenta = "#ff00ffff";
    public const string Maroon = "#800000ff";
    public const string Navy = "#000080ff";
    public const string Olive = "#808000ff";
    public const string Orange = "#ffa500ff";
    public const string Purple = "#800080ff";
    public const string Red = "#ff0000ff";
    public const string Silver = "#c0c0c0ff";
    public const string Teal = "#008080ff";
    public const string White = "#ffffffff";
    public const string Yellow = "#ffff00ff";
    public const string Lime = "#00ff00ff";

    public const string Normal = "FFFFFF";
    public const string Good = "00FF00";
    public const string Nice = "00FFFF";
    public const string Rare = "AF28FF";
    public const string Epic = "FF0000";
    public const string Legendary = "FFA500";
    public const string Perfect = "EC37BEff";

    public static string GetQualityHexColor(ObjectQuality quality) => quality switch
    {
        ObjectQuality.GOOD => Good,
        ObjectQuality.NICE => Nice,
        ObjectQuality.RARE => Rare,
        ObjectQuality.EPIC => Epic,
        ObjectQuality.LEGENDARY => Legendary,
        ObjectQuality.PERFECT => Perfect,
        _ => Normal,
    };

    public static ColorF GetQualityColor(ObjectQuality quality)
    {
        var c = StringToColor(GetQualityHexColor(quality));
        return new ColorF(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);
    }

    /// <summary>The item and equipment word of a quality, in that quality's colour.</summary>
    public static string QualityColorName(ObjectQuality quality) =>
        StringHelper.GetRichColor(GetQualityHexColor(quality), InventoryMgr.QualityName(quality), true);

    /// <summary>Parses RGB, RGBA, RRGGBB or RRGGBBAA hex text (no "#").</summary>
    public static Color32 StringToColor(string colorString)
    {
        // A text that is not hex fails as such whatever its length; a long hex text fails on its
        // length rather than overflowing.
        string digits = colorString.Trim();
        if (digits.Length == 0 || !digits.All(Uri.IsHexDigit))
            _ = int.Parse(colorString, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        int v = colorString.Length is 3 or 4 or 6 or 8
            ? int.Parse(colorString, NumberStyles.HexNumber, CultureInfo.InvariantCulture)
            : 0;
        switch (colorString.Length)
        {
            case 3:
                return new Color32(Digit(v, 2), Digit(v, 1), Digit(v, 0), 255);
            case 4:
                return new Color32(Digit(v, 3), Digit(v, 2), Digit(v, 1), Digit(v, 0));
            case 6:
                return new Color32((byte)(v >> 16), (byte)(v >> 8), (byte)v, 255);
            case 8:
                return new Color32((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
            default:
                throw new FormatException("Support only RRGGBBAA, RRGGBB, RGBA, RGB formats");
        }
    }

    private static byte Digit(int v, int fromRight) => (byte)(((v >> (4 * fromRight)) & 0xF) * 17);
}
