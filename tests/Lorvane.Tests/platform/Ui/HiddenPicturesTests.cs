using Lorvane.Platform.Ui;
using Lorvane.Tests.Support;
using Microsoft.Xna.Framework;

namespace Lorvane.Tests.Platform.Ui;

/// <summary>
/// Pictures under a large opaque one are left out of the frame, and the frame looks exactly as if they
/// had been drawn; where the cover lets anything through, nothing is left out.
/// </summary>
public class HiddenPicturesTests(GpuHost host) : UiTest(host)
{
    public enum Cover { Opaque, SeeThroughTint, OnePixelClear, Scaled, KeptProportions, SmallerThanUnder }

    /// <summary>A backdrop and a small picture, then the ground over the screen, then a marker over it.</summary>
    private UiImage Build(Cover cover) => On(() =>
    {
        var screen = NewScreen();
        UiScreen.CreateCover(screen.Lower, new Color(18, 16, 14), "Backdrop");
        var under = UiImage.Create(screen.Lower, null, "Under");
        under.SetRect(300, 200, 120, 80);
        under.Color = Color.Red;
        var pixels = new Color[64 * 36];
        for (int i = 0; i < pixels.Length; i++) pixels[i] = new Color(40 + i % 64 * 3, 90, 60 + i / 64 * 4);
        if (cover == Cover.OnePixelClear) pixels[64 * 18 + 32] = Color.Transparent;
        var ground = UiImage.Create(screen.Lower, Sprite.FromPixels(64, 36, pixels, "Ground"), "Ground");
        ground.Stretch();
        if (cover == Cover.SmallerThanUnder) ground.SetRect(0, 0, 1920, 300);
        if (cover == Cover.SeeThroughTint) ground.Color = new Color(200, 200, 200, 200);
        if (cover == Cover.Scaled) ground.Scale = new Vector2(0.9f, 0.9f);
        if (cover == Cover.KeptProportions) ground.PreserveAspect = true;
        var marker = UiImage.Create(screen.Normal, null, "Marker");
        marker.SetRect(600, 300, 52, 52);
        marker.Color = Color.Gold;
        return ground;
    });

    private (Color[] Pixels, int Hidden) Draw(bool hiding)
    {
        HiddenPictures.Enabled = hiding;
        try
        {
            var pixels = Host.Run(g => g.DrawPicture(1280, 720));
            return (pixels, On(() => HiddenPictures.LastHidden));
        }
        finally
        {
            HiddenPictures.Enabled = true;
        }
    }

    [Theory]
    [InlineData(Cover.Opaque, 2)]
    [InlineData(Cover.SeeThroughTint, 0)]
    [InlineData(Cover.OnePixelClear, 0)]
    [InlineData(Cover.Scaled, 0)]
    [InlineData(Cover.KeptProportions, 0)]
    [InlineData(Cover.SmallerThanUnder, 1)]
    public void Pictures_left_out_under_a_cover_change_no_pixel(Cover cover, int hidden)
    {
        Build(cover);
        Host.Frames(1);
        var (all, none) = Draw(hiding: false);
        var (shown, left) = Draw(hiding: true);
        Assert.Equal(0, none);
        Assert.Equal(hidden, left);
        Assert.Equal(all.Length, shown.Length);
        int differing = 0;
        for (int i = 0; i < all.Length; i++) if (all[i] != shown[i]) differing++;
        Assert.Equal(0, differing);
    }

    [Fact]
    public void A_picture_shown_again_after_its_cover_goes_is_drawn()
    {
        var ground = Build(Cover.Opaque);
        Host.Frames(1);
        Assert.Equal(2, Draw(hiding: true).Hidden);
        On(() => ground.Node.SetActive(false));
        Host.Frames(1);
        var (pixels, hidden) = Draw(hiding: true);
        Assert.Equal(0, hidden);
        // The red picture shows where the ground was: (300, 200) reference → a third smaller at 1280x720.
        Assert.Equal(Color.Red, pixels[(int)(240 * 2 / 3f) * 1280 + (int)(360 * 2 / 3f)]);
    }
}
