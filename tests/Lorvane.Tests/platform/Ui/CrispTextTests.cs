using Lorvane.Platform.Ui;
using Lorvane.Tests.Support;
using Microsoft.Xna.Framework;

namespace Lorvane.Tests.Platform.Ui;

/// <summary>
/// Text drawn in a window smaller than the reference size keeps its strokes. Two measures of one label
/// drawn at 1920x1080 and at a smaller size: its ink (pixels mostly covered) stays near the large
/// one's ink scaled by the area, and its strokes stay whole, counted as separate ink pieces. A picture
/// of text scaled down afterwards skips rows and columns of the glyphs, so strokes break into many
/// more pieces than the large picture has.
/// </summary>
public class CrispTextTests(GpuHost host) : UiTest(host)
{
    private static readonly Rectangle Box = new(200, 200, 720, 80);

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1080, 1920)]
    [InlineData(800, 600)]
    public void A_label_keeps_its_strokes_in_a_smaller_window(int width, int height)
    {
        On(() =>
        {
            var text = UiText.Create(NewScreen().Normal, "三江湖百器，出招防守王", Theme.BodySize, "Sample");
            text.SetRect(Box.X, Box.Y, Box.Width, Box.Height);
            text.Color = Color.White;
        });
        Host.Frames(1);
        var large = Measure(1920, 1080);
        var small = Measure(width, height);
        float scale = Math.Min(width / 1920f, height / 1080f);

        Assert.True(large.Pieces >= 15, $"the reference picture shows too little text ({large.Pieces} pieces)");
        float ink = small.Ink / (large.Ink * scale * scale);
        Assert.True(ink is > 0.85f and < 1.4f, $"{width}x{height}: {small.Ink} ink pixels against {large.Ink} at the reference size, {ink:P0} of the scaled count");
        Assert.True(small.Pieces <= large.Pieces * 1.2f, $"{width}x{height}: the strokes broke into {small.Pieces} pieces against {large.Pieces} at the reference size");
    }

    /// <summary>Ink pixels and 4-connected ink pieces inside the sample's box, drawn at a window size.</summary>
    private (int Ink, int Pieces) Measure(int width, int height)
    {
        var pixels = Host.Run(g => g.DrawPicture(width, height));
        // The reference layout is scaled to fit and centred, as the host draws it.
        float scale = Math.Min(width / 1920f, height / 1080f);
        float ox = (width / scale - 1920) / 2, oy = (height / scale - 1080) / 2;
        int x0 = (int)((Box.Left + ox) * scale), y0 = (int)((Box.Top + oy) * scale);
        int w = (int)(Box.Width * scale), h = (int)(Box.Height * scale);
        var inked = new bool[w * h];
        int ink = 0;
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                var c = pixels[(y0 + y) * width + x0 + x];
                if ((c.R + c.G + c.B) / 3 <= 96) continue;
                inked[y * w + x] = true;
                ink++;
            }
        }
        return (ink, Pieces(inked, w, h));
    }

    private static int Pieces(bool[] inked, int w, int h)
    {
        int pieces = 0;
        var open = new Stack<int>();
        for (int i = 0; i < inked.Length; i++)
        {
            if (!inked[i]) continue;
            pieces++;
            inked[i] = false;
            open.Push(i);
            while (open.TryPop(out int j))
            {
                int x = j % w, y = j / w;
                foreach (var (nx, ny) in new[] { (x + 1, y), (x - 1, y), (x, y + 1), (x, y - 1) })
                {
                    if (nx < 0 || ny < 0 || nx >= w || ny >= h || !inked[ny * w + nx]) continue;
                    inked[ny * w + nx] = false;
                    open.Push(ny * w + nx);
                }
            }
        }
        return pieces;
    }
}
