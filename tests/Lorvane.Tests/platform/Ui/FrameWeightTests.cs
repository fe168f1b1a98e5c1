using Lorvane.Platform.Ui;
using Lorvane.Tests.Support;
using Microsoft.Xna.Framework;

namespace Lorvane.Tests.Platform.Ui;

/// <summary>
/// A framed box scaled to a smaller window keeps the weight of its one-pixel frame line wherever it
/// lands: boxes one reference pixel apart put the line at different fractions of a screen pixel, and
/// the light of the line across its few columns must come out the same for each.
/// </summary>
public class FrameWeightTests(GpuHost host) : UiTest(host)
{
    private const int Boxes = 6;

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1080, 1920)]
    public void A_frame_line_weighs_the_same_at_every_sub_pixel_offset(int width, int height)
    {
        On(() =>
        {
            var screen = NewScreen();
            for (int i = 0; i < Boxes; i++)
            {
                var box = UiBox.Create(screen.Normal, "Box" + i, Theme.Brush(Theme.Frame.Panel));
                box.SetRect(300 + i, 60 + i * 160, 200, 140);
            }
        });
        Host.Frames(1);
        var pixels = Host.Run(g => g.DrawPicture(width, height));
        float scale = Math.Min(width / 1920f, height / 1080f);
        float ox = (width / scale - 1920) / 2, oy = (height / scale - 1080) / 2;
        var weights = new List<int>();
        for (int i = 0; i < Boxes; i++)
        {
            int row = (int)((60 + i * 160 + 70 + oy) * scale);
            float edge = (300 + i + ox) * scale;
            int sum = 0;
            // The columns either side of the left edge, out to where the box's fill is plain.
            for (int x = (int)MathF.Floor(edge) - 2; x <= (int)MathF.Floor(edge) + 3; x++) sum += pixels[row * width + x].R;
            weights.Add(sum);
        }
        float mean = (float)weights.Average();
        Assert.True(weights.All(w => MathF.Abs(w - mean) <= mean * 0.12f), $"frame line weights at {width}x{height}: {string.Join(", ", weights)}");
    }
}
