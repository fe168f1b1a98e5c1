using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane.Tests.Support;

/// <summary>Whether a window hides what lies under it: a cover under the screen is recoloured and the window's inside compared.</summary>
public static class CoverCheck
{
    /// <summary>Opens the window over a magenta cover and counts the pixels of its inside (a w × h window, centred) that change when the cover turns lime.</summary>
    public static int ShowingThrough(GpuHost host, Action open, float w, float h)
    {
        var under = host.Run(_ => UiScreen.CreateCover(UIMain.Instance!.m_LowerTrans, Color.Magenta, "Under"));
        host.Run(_ => open());
        host.Frames(60);
        var magenta = host.Run(g => g.DrawPicture(1920, 1080));
        host.Run(_ => under.Color = Color.Lime);
        host.Frames(1);
        var lime = host.Run(g => g.DrawPicture(1920, 1080));
        int left = (int)((1920 - w) / 2) + 6, top = (int)((1080 - h) / 2) + 6, differ = 0;
        for (int y = top; y < top + (int)h - 12; y++)
        {
            for (int x = left; x < left + (int)w - 12; x++) if (magenta[y * 1920 + x] != lime[y * 1920 + x]) differ++;
        }
        return differ;
    }
}
