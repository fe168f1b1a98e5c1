using System.Collections;
using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Lorvane.Tests.Support;
using Microsoft.Xna.Framework;

namespace Lorvane.Tests.Platform.Ui;

/// <summary>
/// A window left alone draws nothing new, yet its frames go on: the clock, routines and tweens move while
/// no frame is drawn, and whatever they change on screen is drawn.
/// </summary>
public class IdleDrawTests(GpuHost host) : UiTest(host)
{
    private (UiText Text, UiImage Marker) Build() => On(() =>
    {
        var screen = UiScreen.Create();
        UiScreen.CreateCover(screen.Lower, Color.Black, "Backdrop");
        var text = UiText.Create(screen.Normal, "静", Theme.BodySize, "Caption");
        text.SetRect(100, 100, 400, 60);
        var marker = UiImage.Create(screen.Normal, null, "Marker");
        marker.SetRect(600, 300, 52, 52);
        marker.Color = Color.Gold;
        return (text, marker);
    });

    /// <summary>Frames drawn over count frames with unchanged frames skipped, the host put back as it was after.</summary>
    private int DrawnOver(int count, Action? first = null) => Host.Run(g =>
    {
        g.SkipsUnchangedFrames = true;
        try
        {
            first?.Invoke();
            int before = g.FramesDrawn;
            for (int i = 0; i < count; i++) g.RunOneFrame();
            return g.FramesDrawn - before;
        }
        finally
        {
            g.SkipsUnchangedFrames = false;
        }
    });

    [Fact]
    public void A_still_screen_draws_nothing_while_its_clock_and_routines_go_on()
    {
        Build();
        DrawnOver(3);
        bool waited = false;
        double start = On(() => Time.TimeSinceStart);
        IEnumerator Later()
        {
            yield return Wait.Seconds(0.25f);
            waited = true;
        }

        Assert.Equal(0, DrawnOver(30, () => Engine.StartRoutine(Later())));
        Assert.True(waited, "a routine's wait ended while no frame was drawn");
        Assert.Equal(0.5, On(() => Time.TimeSinceStart) - start, 3);
    }

    [Fact]
    public void A_changed_text_is_drawn_once_and_a_running_tween_on_every_frame_it_moves_the_picture()
    {
        var (text, marker) = Build();
        DrawnOver(3);
        Assert.Equal(1, DrawnOver(10, () => text.Text = "动"));

        // A fade over half a second moves the picture on each of its frames, and stops drawing when done.
        int fading = DrawnOver(30, () => marker.Node.AlphaGroup().FadeTo(0.2f, 0.5f));
        Assert.InRange(fading, 25, 30);
        Assert.Equal(0.2f, On(() => marker.Node.AlphaGroup().Alpha), 3);
        Assert.Equal(0, DrawnOver(10));
    }

    [Fact]
    public void A_slow_pulse_draws_when_its_picture_grows_by_a_pixel_not_on_every_frame()
    {
        var (_, marker) = Build();
        DrawnOver(3);
        // 52 units at two thirds of a pixel each grow by about 7 pixels over the half second.
        int drawn = DrawnOver(30, () => Tweens.To(() => marker.Node.Widget!.Scale.X, s => marker.Node.Widget!.Scale = new Vector2(s, s), 1.2f, 0.5f));
        Assert.InRange(drawn, 5, 12);
        Assert.Equal(1.2f, On(() => marker.Node.Widget!.Scale.X), 3);
    }
}
