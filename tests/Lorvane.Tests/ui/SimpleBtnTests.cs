/*
 * Drives button behaviours with scripted pointer input in steps of 0.01 seconds, and checks a
 * hover animation, a fill bar and a glow in the same window setting. Build creates the button and
 * hooks its events to one shared list, whose order is what the gesture test compares. Press and
 * Wait turn seconds into whole frames, so gesture lengths are exact. Tests of the button call
 * Build first, because btn and mark are unset until then; the others create their own elements.
 */
using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Microsoft.Xna.Framework;

namespace Lorvane.Tests.Ui;

public class SimpleBtnTests : WindowTest
{
    private const float Frame = 0.01f;
    /// <summary>
    /// Filled by the handlers in the order the events are raised; the test framework makes a new
    /// instance for each test case, so it starts empty.
    /// </summary>
    private readonly List<string> events = new();
    private SimpleBtn btn = null!;
    private Node mark = null!;

    private void Build(ButtonSoundType sound = ButtonSoundType.Normal)
    {
        // Order matters: the sound entries are set up and the loader's static state is dropped
        // before the bundles load, and audio starts only after that.
        Manifest("audio", Sound("audio", "点击通用", "click.wav"), Sound("audio", "点击通用1", "click1.wav"), Sound("audio", "点击关闭", "close.wav"));
        AssetBundleLoaderMgr.ForgetForTests();
        LoadBundles();
        AudioMgr.Instance!.InitAudio();
        var box = UiBox.Create(UIMain.NormalTrans, "Btn");
        // The box spans 100 to 300 across and 100 to 180 down, so the pointer at (200, 140) hits
        // its centre and (900, 900) misses it.
        box.SetRect(100, 100, 200, 80);
        box.RaycastTarget = true;
        mark = new Node("Mark", null, box.Node);
        mark.SetActive(false);
        btn = box.Node.AddBehaviour(new SimpleBtn { btnSound = sound, selectObj = mark });
        btn.OnLongPress += () => events.Add("long press");
        btn.OnLongPressStart += () => events.Add("long press start");
        btn.OnAbort += () => events.Add("abort");
        btn.OnRightClick += () => events.Add("right click");
        btn.OnDoubleClick += () => events.Add("double click");
    }

    private void Step() => Host.Step(Frame);

    private void Wait(float seconds)
    {
        // The half frame taken off absorbs rounding in the running sum. For 0.03 seconds the limit
        // is 0.025, so t = 0, 0.01 and 0.02 give three steps; zero seconds gives none.
        for (float t = 0; t < seconds - Frame / 2; t += Frame) Step();
    }

    /// <summary>Presses for hold seconds (from the press frame to the release frame).</summary>
    private void Press(PointerButton button, float hold)
    {
        // The pointer arrives one frame before the button goes down, so hovering is settled when
        // the press begins.
        Host.Input.MovePointer(new Vector2(200, 140));
        Step();
        Host.Input.PressPointer(button);
        Step();
        // The press step already counts as one frame. A hold of 0.03 waits two more before the
        // release step, and a hold of one frame waits none.
        Wait(hold - Frame);
        Host.Input.ReleasePointer(button);
        Step();
    }

    public enum Gesture { Tap, LongPress, TwoClicksNear, TwoClicksFar, RightClick, ThreeQuickClicks }

    /// <summary>
    /// Every press ends in an abort, raised before any right click or double click. A long press
    /// raises its start, then itself, and the release adds only the abort.
    /// </summary>
    [Theory]
    [InlineData(Gesture.Tap, "abort")]
    [InlineData(Gesture.LongPress, "long press start,long press,abort")]
    [InlineData(Gesture.TwoClicksNear, "abort,abort,double click")]
    [InlineData(Gesture.TwoClicksFar, "abort,abort")]
    [InlineData(Gesture.RightClick, "abort,right click")]
    [InlineData(Gesture.ThreeQuickClicks, "abort,abort,double click,abort,double click")]
    public void Presses_raise_their_events_by_the_clock(Gesture gesture, string expected)
    {
        Build();
        switch (gesture)
        {
            case Gesture.Tap: Press(PointerButton.Left, 0.03f); break;
            case Gesture.LongPress: Press(PointerButton.Left, 0.6f); break;
            case Gesture.TwoClicksNear or Gesture.TwoClicksFar:
                Press(PointerButton.Left, Frame);
                // The three frames taken off are the second press's own move, press and release
                // steps. Waiting 27 or 37 frames therefore puts the two clicks exactly 0.3 or 0.4
                // seconds apart; the first counts as a double click, the second does not.
                Wait((gesture == Gesture.TwoClicksNear ? 0.3f : 0.4f) - 3 * Frame);
                Press(PointerButton.Left, Frame);
                break;
            case Gesture.RightClick: Press(PointerButton.Right, 0.03f); break;
            case Gesture.ThreeQuickClicks:
                // The click that completes one pair also starts the next, so three clicks give two
                // double clicks.
                for (int i = 0; i < 3; i++) Press(PointerButton.Left, Frame);
                break;
        }
        Assert.Equal(expected, string.Join(",", events));
    }

    [Theory]
    [InlineData(ButtonSoundType.None, null)]
    [InlineData(ButtonSoundType.Normal, "点击通用")]
    [InlineData(ButtonSoundType.Normal1, "点击通用1")]
    [InlineData(ButtonSoundType.Close, "点击关闭")]
    [InlineData(ButtonSoundType.Close1, "点击关闭")]
    public void Every_click_plays_the_sound_of_its_type(ButtonSoundType sound, string? heard)
    {
        Build(sound);
        // The right button is used to show that the sound does not depend on a left click. The
        // whole list of played clips is compared, so a second sound would fail too.
        Press(PointerButton.Right, Frame);
        Assert.Equal(heard is null ? Array.Empty<string>() : new[] { heard }, Host.Audio.Played.Select(p => p.Name));
    }

    [Fact]
    public void Hovering_shows_the_selection_mark_and_leaving_hides_it_and_aborts()
    {
        Build();
        Host.Input.MovePointer(new Vector2(200, 140));
        Step();
        Assert.True(mark.ActiveSelf);
        Host.Input.MovePointer(new Vector2(900, 900));
        Step();
        Assert.False(mark.ActiveSelf);
        // No button was pressed, yet leaving raises exactly one abort.
        Assert.Equal(new[] { "abort" }, events);
        Assert.False(btn.ChangeColorOnHover); // no text: colours never change
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void A_hover_animation_grows_or_reveals_its_element_and_leaving_or_hiding_undoes_it(int type)
    {
        var box = UiBox.Create(UIMain.NormalTrans, "Anim");
        box.SetRect(100, 100, 200, 80);
        box.RaycastTarget = true;
        var bound = UiBox.Create(box.Node, "Bound");
        // Type 3 reveals its element, so it has to start hidden; type 1 scales an element that is
        // already visible.
        bound.Node.SetActive(type != 3);
        box.Node.AddBehaviour(new UISimpleAnim { AnimType = type, AnimScale = 1.3f, bindTrans = bound.Node });
        bool Changed() => type == 1 ? bound.Node.Widget!.Scale == new Vector2(1.3f, 1.3f) : bound.Node.ActiveSelf;

        Host.Input.MovePointer(new Vector2(200, 140));
        Step();
        Assert.True(Changed());
        Host.Input.MovePointer(new Vector2(900, 900));
        Step();
        Assert.False(Changed());
        Host.Input.MovePointer(new Vector2(200, 140));
        Step();
        // The box is hidden with the pointer still over it, and no step follows before the check,
        // so the undo has to happen during SetActive itself.
        box.Node.SetActive(false);
        Assert.False(Changed());
        if (type == 1) Assert.Equal(Vector2.One, bound.Node.Widget!.Scale);
    }

    [Fact]
    public void A_fill_bar_keeps_its_fill_while_its_maximum_is_zero_and_floors_values_at_zero()
    {
        var image = UiImage.Create(UIMain.NormalTrans);
        image.FillMethod = FillMethod.Horizontal;
        image.FillAmount = 0.7f;
        var bar = image.Node.AddBehaviour(new ImageSlider { TargetGraphic = image });
        // The maximum is still zero here, so there is no ratio to show and the old fill of 0.7
        // stays.
        bar.Value = 3;
        Assert.Equal(0.7f, image.FillAmount);
        // Setting the maximum refreshes the fill at once from the value kept earlier: 3 / 4 =
        // 0.75.
        bar.MaxValue = 4;
        Assert.Equal(0.75f, image.FillAmount);
        bar.Value = -5;
        Assert.Equal(0f, bar.Value);
        Assert.Equal(0f, image.FillAmount);
    }

    [Fact]
    public void A_glow_pulses_between_its_limits()
    {
        var glow = UiBox.Create(UIMain.NormalTrans, "Glow").Node.AddBehaviour<Shinning>();
        var alphas = new List<float>();
        // 400 steps of 0.01 make 4 seconds, which must cover a fall to about 0.25 and a climb back
        // to 1.
        for (int i = 0; i < 400; i++)
        {
            Host.Step(Frame);
            alphas.Add(glow.moonCanvasGroup.Alpha);
        }
        Assert.InRange(alphas.Min(), 0.24f, 0.26f);
        Assert.Equal(1f, alphas.Max(), 2);
        // Looks only at samples from the first lowest one on, so a glow that started bright and
        // merely faded would fail.
        Assert.Equal(1f, alphas.Skip(alphas.IndexOf(alphas.Min())).Max(), 2); // and back up again
    }
}
