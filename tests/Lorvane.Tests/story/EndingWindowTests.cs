/*
 * Plays the ending window on screen, from its text through the farewells and summary to the
 * picture and the load window. Open builds the showcase with or without close persons and then
 * opens an ending; the tests move time on with StepFor and press the window's own buttons. The
 * buttons appear only after timed animations, so the step lengths are tied to those timings and
 * must change with them.
 */
using Lorvane.Platform;
using Lorvane.Platform.Dialogue;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Story;

public class EndingWindowTests(GpuHost host) : BoardWindowTest(host)
{
    private EndingWindow Open(int ending, bool farewells)
    {
        // The showcase has to be built before the window is opened, since it decides whether
        // anyone is close enough to speak.
        On(() => EndingShowcase.Build(farewells));
        var window = On(() => EndingWindow.Open(ending)!);
        Host.Frames(1);
        return window;
    }

    private bool Shown(Node node) => On(() => node.ActiveSelf);

    /// <summary>
    /// The count is kept in the save under 结局 plus the ending's number, and a missing entry reads
    /// as 0.
    /// </summary>
    private int Counted(int ending) => On(() => GameManager.SaveDataRT.AchievementSaves.GetValueOrDefault("结局" + ending));

    [Fact]
    public void Without_farewells_the_ending_runs_from_its_text_to_the_summary_to_its_picture_and_the_load_window()
    {
        var window = Open(0, false);
        Assert.Equal((true, false), (Shown(window.endingTexts[0].Node), Shown(window.endingTexts[1].Node)));
        // The next button is still hidden after 10.5 seconds and shown after 10.5 + 1.6 = 12.1,
        // which brackets the end of the text's movement.
        StepFor(10.5f);
        Assert.False(Shown(window.nextBtn.Node));
        StepFor(1.6f);
        Assert.True(Shown(window.nextBtn.Node));
        Assert.Equal(Microsoft.Xna.Framework.Vector2.Zero, On(() => window.endingTexts[0].Node.LocalPosition()));
        Screenshot("ending-text");

        Click(window.nextBtn);
        Assert.Equal(1, Counted(0));
        Assert.Equal((false, false, true), (Shown(window.nextBtn.Node), Shown(window.endingTexts[0].Node), Shown(window.dataText.Node)));
        // 兰花 at 59 says nothing, and neither does the narrator.
        Assert.False(On(() => DialogMgr.Instance!.allSpeechWindows.Any(w => w.IsOpen)));
        Assert.StartsWith(StringHelper.Size("达成了结局：高手寂寞", 100), On(() => window.dataText.Text));
        // The summary is bracketed the same way: no leave button at 8.8 seconds, but one at 9.2.
        StepFor(8.8f);
        Assert.False(Shown(window.leaveBtn.Node));
        StepFor(0.4f);
        Assert.True(Shown(window.leaveBtn.Node));
        Screenshot("ending-summary");

        Click(window.leaveBtn);
        Assert.Equal((true, false, true, false), (Shown(window.endingPics[0].Node), Shown(window.endingPics[1].Node), Shown(window.leavePanel), Shown(window.leaveBtn.Node)));
        // The sprite is named 结局 plus the ending's title, not its number.
        Assert.Equal("结局高手寂寞", On(() => window.endingPics[0].Sprite?.Name));
        Screenshot("ending-picture");
        Click(window.loadBtn);
        var saves = On(() => UIMain.NormalTrans!.GetBehaviourInChildren<SaveWindow>());
        Assert.NotNull(saves);
    }

    [Fact]
    public void Close_persons_say_farewell_after_the_narrator_and_next_counts_the_ending_only_once()
    {
        var window = Open(1, true);
        // Slightly more than the 12.1 seconds after which the other test finds the next button
        // shown.
        StepFor(12.2f);
        // Next is called directly, because after the first call the button is hidden and a second
        // click could not reach it.
        On(() => window.Next());
        On(() => window.Next());
        Assert.Equal(1, Counted(1));
        var speech = On(() => DialogMgr.Instance!.allSpeechWindows.Single());
        Assert.True(Host.FramesUntil(() => speech.IsWaiting));
        Assert.Equal(("旁白", EndingWindow.NarratorLine(1)), On(() => (speech.ShownName, speech.Text)));
        Assert.Equal((false, false), (Shown(window.nextBtn.Node), Shown(window.dataText.Node)));
        Screenshot("ending-narrator");
        Host.Frames(20);
        On(() => speech.Click());
        // The text is compared as well, since right after the click the window may still be
        // waiting on the narrator's line.
        Assert.True(Host.FramesUntil(() => speech.IsWaiting && speech.Text != EndingWindow.NarratorLine(1)));
        Assert.Equal(("兰花", EndingWindow.FarewellLines[1].Line), On(() => (speech.ShownName, speech.Text)));
        // The summary stays hidden until the last farewell has been clicked away.
        Assert.False(Shown(window.dataText.Node));
        On(() => speech.Click());
        Assert.True(Host.FramesUntil(() => window.dataText.Node.ActiveSelf));
        Assert.StartsWith(StringHelper.Size("达成了结局：浪迹天涯", 100), On(() => window.dataText.Text));
        StepFor(9.2f);
        Click(window.leaveBtn);
        Assert.Equal((false, true), (Shown(window.endingPics[0].Node), Shown(window.endingPics[1].Node)));
    }

    [Fact]
    public void The_story_events_open_the_two_endings_with_their_music()
    {
        On(() => EndingShowcase.Build(true));
        // The failure message of ending 0 leads to ending 1, as the check of finalEnding shows.
        On(() => DialogMgr.Instance!.StoryEvent("结局0失败"));
        var window = On(() => UIMain.NormalTrans!.GetBehaviourInChildren<EndingWindow>()!);
        Assert.Equal(1, On(() => window.finalEnding));
        Host.Frames(2);
        Assert.True(On(() => AudioMgr.Instance!.CheckNowMusic(EndingWindow.Music)));
    }
}
