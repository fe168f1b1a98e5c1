using Lorvane.Platform;
using Lorvane.Platform.Desktop;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Platform;

public class FrameCountdownTests : GameTest
{
    [Theory]
    // frames, a screenshot is taken, frames the screen keeps loading, the last frame (0: never)
    [InlineData(10, false, 0, 10)]
    [InlineData(10, false, 25, 10)] // a plain frame count does not wait for loads
    [InlineData(10, true, 0, 11)] // ready at the first frame, shot ten frames later
    [InlineData(10, true, 25, 36)]
    [InlineData(1, true, 40, 42)]
    [InlineData(0, true, 5, 0)] // no frame count: the run goes on until closed
    public void A_screenshot_counts_its_frames_from_the_first_frame_the_screen_is_ready(int frames, bool screenshot, int loadingFrames, int last)
    {
        var countdown = new FrameCountdown(frames, screenshot);
        var load = loadingFrames > 0 ? Loading.Begin("the test's bundles") : null;
        int ended = 0;
        for (int frame = 1; frame <= 100 && ended == 0; frame++)
        {
            if (frame > loadingFrames) load?.End();
            if (countdown.FrameDrawn()) ended = frame;
        }
        Assert.Equal(last, ended);
    }

    [Fact]
    public void A_screen_that_never_finishes_loading_is_shot_as_it_is_with_a_warning_naming_the_load()
    {
        var countdown = new FrameCountdown(2, waitForReady: true);
        Loading.Begin("the stuck bundles");
        var warnings = new List<string>();
        void Hear(LogEntry e)
        {
            if (e.Level == LogLevel.Warning) warnings.Add(e.Message);
        }
        Log.Written += Hear;
        int frames = 0;
        try
        {
            while (!countdown.FrameDrawn()) frames++;
        }
        finally
        {
            Log.Written -= Hear;
        }
        Assert.Equal(FrameCountdown.MaxFramesToReady + 1, frames);
        Assert.Contains("the stuck bundles", Assert.Single(warnings));
    }

    [Fact]
    public void A_reset_closes_every_load()
    {
        Loading.Begin("left over");
        Assert.False(Loading.ScreenReady);
        Engine.Reset();
        Assert.True(Loading.ScreenReady);
    }
}
