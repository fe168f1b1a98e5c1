/*
 * Drives the new-player guide over a real town with pointer clicks and checks the step kept in the
 * save, the control each step points at and the windows it opens. Open loads the town through
 * GuideShowcase, either at a given step or with no guide, and waits until it is ready. TapSpot
 * then moves the guide on by one step. Tests that start without a guide write NewUserStep
 * themselves before they call NewUserWindow.Open or StartNewUser, as both act on that value.
 */
using Lorvane.Platform;
using Lorvane.Platform.Dialogue;
using Lorvane.Platform.Ui;
using Lorvane.Tests.Platform.Ui;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Story;

/// <summary>The new-player guide over the town of a new game, tapped through with the real pointer.</summary>
public class GuideTests(GpuHost host) : UiTest(host)
{
    /// <summary>
    /// The narrator's line is spoken from the variable String, so the variable shows which line was
    /// asked for. The lua call reports the end of the line to the dialogue manager.
    /// </summary>
    private const string Special =
        "chart SpecialFlow\nvar String =\n" +
        "block 创建对话旁白\n  say 旁白: {String}\n  lua dia.OnDialogFinishCall()\n";

    private GuideShowcase Open(string screen, params string[] charts)
    {
        var showcase = On(() =>
        {
            AssetBundleLoaderMgr.ForgetForTests();
            // Special is put before any charts passed in, and the test of the declined offer
            // relies on finding it at index 0. A chart that does not parse would come out as null
            // here.
            var parsed = new[] { Special }.Concat(charts).Select(text => ChartParser.Parse("test.chart", text).Chart!).ToArray();
            return GuideShowcase.Open(screen, parsed);
        });
        Assert.True(Host.FramesUntil(() => showcase.Ready, 3000), "the town never came up");
        return showcase;
    }

    /// <summary>
    /// Reads the live save, so most callers wrap it in On.
    /// </summary>
    private static int Step => GameManager.SaveDataRT.NewUserStep;

    private NewUserWindow? Guide() => On(() => UIMain.FindOnNormalLayer<NewUserWindow>());

    private bool Open<T>() where T : Behaviour => On(() => UIMain.FindOnNormalLayer<T>() is not null);

    /// <summary>Taps the spot and waits for the next step to be shown.</summary>
    private void TapSpot(NewUserWindow guide)
    {
        // Read before the click, since the wait below compares against it.
        int before = On(() => Step);
        Click(guide.smallMaskTrans);
        // Both conditions are needed: the number may already have changed while the guide is still
        // moving to the next control.
        Assert.True(Host.FramesUntil(() => Step == before + 1 && !guide.IsAdvancing, 600), $"step {before} did not advance");
        Host.Frames(30);
    }

    [Fact]
    public void The_whole_guide_is_tapped_through_each_step_on_its_control_and_its_window()
    {
        Open("guide-0");
        var guide = Guide()!;
        var seen = new List<string>();
        var windows = new List<string>();
        for (int step = 0; step < 12; step++)
        {
            Assert.Equal(step, On(() => Step));
            // The target must be read before the tap, because the tap moves the guide to another
            // control.
            seen.Add(On(() => guide.Target?.Node.Name ?? "none"));
            if (step is 0 or 2 or 6 or 9) Screenshot("guide-step-" + step);
            TapSpot(guide);
            // Builds a code of the windows open after the tap, in the fixed order I, C, B, M, S.
            // Step 6 gives BM, as the bag stays open when the box window joins it; an empty string
            // means that none of the five is open.
            windows.Add(string.Concat(
                Open<InteractWindow>() ? "I" : "", Open<CharacterWindow>() ? "C" : "", Open<ItemWindow>() ? "B" : "",
                Open<BoxWindow>() ? "M" : "", Open<MenuWindow>() ? "S" : ""));
        }
        Assert.Equal(new[]
        {
            "SceneGridNew", "centerTrans", "characterBtn", "nameText", "skillBtn", "itemBtn", "Button", "Button", "settingsBtn", "achievementBtn",
            "backSceneBtn", "centerTrans",
        }, seen);
        Assert.Equal(new[] { "I", "", "C", "C", "", "B", "BM", "", "S", "", "", "" }, windows);
        Assert.Equal(12, On(() => Step));
        // After the last tap the window must also go away, not just stop at step 12.
        Assert.True(Host.FramesUntil(() => Guide() is null, 10));
    }

    [Fact]
    public void The_text_sits_at_the_top_only_on_the_steps_whose_control_is_at_the_bottom()
    {
        // Step 2 points at characterBtn and uses the top text; the tap leads to step 3, which uses
        // the lower one.
        Open("guide-2");
        var guide = Guide()!;
        Assert.True(On(() => guide.descriptionTopText.Node.ActiveInHierarchy && !guide.descriptionText.Node.ActiveInHierarchy));
        Assert.Equal(NewUserWindow.Descriptions[2], On(() => guide.descriptionTopText.Text));
        TapSpot(guide);
        Assert.True(On(() => guide.descriptionText.Node.ActiveInHierarchy && !guide.descriptionTopText.Node.ActiveInHierarchy));
    }

    [Fact]
    public void A_tap_on_the_dark_frame_reaches_nothing_beneath_and_a_second_tap_during_an_advance_is_ignored()
    {
        Open("guide-0");
        var guide = Guide()!;
        var cell = On(() => UIScene.Instance!.gridList[2]);
        // Clicks a grid cell that is not the guide's spot; the frame must swallow the click, so
        // neither the window nor the step changes.
        Click(cell.btn);
        Host.Frames(10);
        Assert.False(Open<InteractWindow>());
        Assert.Equal(0, On(() => Step));
        // Both calls run in one go with no frame between them, so the second arrives while the
        // first is still advancing. The step must end at 1, not 2.
        On(() =>
        {
            guide.NextStep();
            guide.NextStep();
        });
        Assert.True(Host.FramesUntil(() => !guide.IsAdvancing, 60));
        Host.Frames(30);
        Assert.Equal(1, On(() => Step));
    }

    [Fact]
    public void Step_six_without_a_bag_goes_on_with_the_spot_in_the_middle()
    {
        Open("guide-none");
        var guide = On(() =>
        {
            // Starting at step 6 skips the tap on itemBtn that normally opens the bag, so the
            // guide looks for a control that is not there.
            GameManager.SaveDataRT.NewUserStep = 6;
            return NewUserWindow.Open()!;
        });
        // BagWait is turned into frames at 60 a second, with 120 more as a margin, because the
        // guide falls back to the middle only after that wait.
        Assert.True(Host.FramesUntil(() => guide.Target is not null, (int)(NewUserWindow.BagWait * 60) + 120));
        Assert.Equal("centerTrans", On(() => guide.Target!.Node.Name));
        TapSpot(guide);
        Assert.Equal(7, On(() => Step));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(999)]
    public void A_save_that_answered_is_not_asked_and_its_guide_does_not_resume(int step)
    {
        Open("guide-none");
        On(() =>
        {
            // Any of these values counts as answered. Even 0 and 11, which lie within the guide,
            // neither bring the question back nor reopen the window.
            GameManager.SaveDataRT.NewUserStep = step;
            NewUserMgr.StartNewUser();
        });
        Host.Frames(5);
        Assert.Null(On(() => UIMain.PopupTrans!.GetBehaviourInChildren<ConfirmWindow>()));
        Assert.Null(Guide());
        Assert.Equal(step, On(() => Step));
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, NewUserMgr.Declined)]
    public void The_offer_is_asked_once_and_its_answer_kept(bool yes, int step)
    {
        Open("guide-none");
        On(() =>
        {
            // -1 marks a save that has not been asked yet, the state in which the question
            // appears.
            GameManager.SaveDataRT.NewUserStep = -1;
            NewUserMgr.StartNewUser();
        });
        Host.Frames(5);
        var confirm = On(() => UIMain.PopupTrans!.GetBehaviourInChildren<ConfirmWindow>()!);
        Assert.Equal((NewUserMgr.Title, NewUserMgr.Question), On(() => (confirm._titleText.Text, confirm._megText.Text)));
        Click(yes ? confirm._confirmBtn : confirm._cancelBtn!);
        Host.Frames(10);
        Assert.Equal(step, On(() => Step));
        Assert.Equal(yes, Guide() is not null);
        // Index 0 is the Special chart that Open puts first; its variable holds the line the
        // narrator was given.
        if (!yes) Assert.Equal(NewUserMgr.DeclinedLine, On(() => DialogMgr.Instance!.TotalCharts[0].GetStringVariable(DialogMgr.StringVariable)));
    }
}
