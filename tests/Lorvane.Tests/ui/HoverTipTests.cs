/*
 * Checks the small text tip an element shows after the pointer has rested on it for half a second.
 * The constructor builds one icon with the component and counts its enter and exit events. The
 * tests then move the pointer, run frames and look for the tip on the popup layer.
 */
using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Lorvane.Tests.Support;
using Microsoft.Xna.Framework;

namespace Lorvane.Tests.Ui;

public class HoverTipTests : NoticeTest
{
    private readonly UIShowSmallTips tips;
    /// <summary>
    /// Raised by the component's events. xUnit makes a new instance for each test, so both start at
    /// 0.
    /// </summary>
    private int entered, exited;

    public HoverTipTests(GpuHost host) : base(host)
    {
        tips = On(() =>
        {
            var box = UiBox.Create(UIMain.NormalTrans, "Icon");
            box.SetRect(800, 100, 200, 200);
            var t = box.Node.AddBehaviour<UIShowSmallTips>();
            t.UIInit("使用1次普通攻击", 0.5f);
            t.OnEnter += () => entered++;
            t.OnExit += () => exited++;
            return t;
        });
        Host.Frames(1);
    }

    private void PointAt(float x, float y)
    {
        // The tests speak in screen coordinates but the input takes window ones. The frame
        // afterwards lets the component notice the move.
        Input.MovePointer(On(() => UiScreen.ScreenToWindow(new Vector2(x, y))));
        Host.Frames(1);
    }

    private Node? Tip => On(() => UIMain.PopupTrans!.Children.FirstOrDefault(c => c.Name == "SmallTip" && !c.IsDestroyPending && !c.IsDestroyed));

    [Fact]
    public void A_pass_shorter_than_the_wait_shows_no_tip()
    {
        PointAt(900, 200);
        StepFor(0.4f);
        PointAt(100, 100);
        StepFor(0.5f);
        Assert.Null(Tip);
        Assert.Equal((1, 1), (entered, exited));
    }

    [Fact]
    public void Resting_shows_the_tip_which_follows_the_pointer_and_flips_at_the_middle()
    {
        PointAt(900, 200);
        StepFor(0.5f);
        var tip = Tip!;
        Assert.Equal("使用1次普通攻击", On(() => tip.GetBehaviourInChildren<UiText>()!.Text));
        var upper = On(() => tip.GetBehaviour<UiElement>()!.Position);
        // In the upper half the tip lies 50 right of and 50 below the pointer: (900, 200) gives
        // (950, 250).
        Assert.Equal(new Vector2(950, 250), upper);

        // The icon now covers y 700 to 900, so the pointer's next place at y 800 is still over it
        // and the tip stays.
        On(() => ((UiBox)UIMain.NormalTrans!.FindChild("Icon")!.GetBehaviour<UiElement>()!).SetRect(800, 700, 200, 200));
        PointAt(900, 800);
        Host.Frames(1);
        var element = On(() => tip.GetBehaviour<UiElement>()!);
        var (pos, size) = On(() => (element.Position, element.Size));
        // In the lower half the tip goes above the pointer. Its height is taken off too, so its
        // bottom edge ends 50 above y 800.
        Assert.Equal(new Vector2(950, 800 - 50 - size.Y), pos);
    }

    [Fact]
    public void Hiding_the_element_takes_its_tip_away()
    {
        PointAt(900, 200);
        StepFor(0.5f);
        Assert.NotNull(Tip);
        On(() => tips.Node.SetActive(false));
        Host.Frames(1);
        Assert.Null(Tip);
        // Hiding the element counts as an exit, though the pointer never moved off it.
        Assert.Equal((1, 1), (entered, exited));
    }
}
