using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane.Platform.Dialogue;

/// <summary>
/// The portrait of a speaker who has none: a plain head-and-shoulders figure in the theme's colours,
/// drawn once, so a missing picture never leaves a hole in the speech window.
/// </summary>
public static class DefaultPortrait
{
    public const int Size = 256;
    private static Sprite? made;

    public static Sprite Get() => made ??= Make();

    private static Sprite Make()
    {
        var pixels = new Color[Size * Size];
        var back = new Color(52, 44, 38);
        var figure = new Color(120, 104, 86);
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                float hx = x - Size / 2f, hy = y - Size * 0.38f;
                bool head = hx * hx + hy * hy < (Size * 0.17f) * (Size * 0.17f);
                float sx = (x - Size / 2f) / (Size * 0.36f), sy = (y - Size * 0.98f) / (Size * 0.4f);
                bool shoulders = sx * sx + sy * sy < 1f;
                pixels[y * Size + x] = head || shoulders ? figure : back;
            }
        }
        return Sprite.FromPixels(Size, Size, pixels, "默认头像");
    }
}
