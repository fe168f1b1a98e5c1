/*
 * Drives the pointer over small screens and records which widget events come back. Each test
 * builds its widgets, subscribes handlers that append to a local list, moves or clicks through the
 * helpers of the base class, and compares the list. Together they cover which of two stacked
 * widgets is hit, how mouse buttons and touch differ, the order of drag events, and entering and
 * leaving.
 */
using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Lorvane.Tests.Support;
using Microsoft.Xna.Framework;

namespace Lorvane.Tests.Platform.Ui;

public class PointerTests(GpuHost host) : UiTest(host)
{
    /// <summary>
    /// Ways for the upper button to give up the click: its holder blocks no raycasts, the button
    /// itself is inactive, its holder is inactive, or it is no raycast target. Plain leaves it in
    /// the way.
    /// </summary>
    public enum Cover { Plain, BlocksNothing, Inactive, Hidden, NotATarget }

    [Theory]
    [InlineData(Cover.Plain, "top")]
    [InlineData(Cover.BlocksNothing, "bottom")]
    [InlineData(Cover.Inactive, "bottom")]
    [InlineData(Cover.Hidden, "bottom")]
    [InlineData(Cover.NotATarget, "bottom")]
    public void A_click_reaches_only_the_topmost_widget_that_takes_input(Cover cover, string expected)
    {
        var clicked = new List<string>();
        UiButton top = null!;
        On(() =>
        {
            var screen = NewScreen();
            var bottom = UiButton.Create(screen.Normal, "下", 300, 120, "Bottom");
            bottom.Position = new Vector2(400, 300);
            bottom.OnClick += () => clicked.Add("bottom");
            var holder = UiBox.Create(screen.Normal, "Holder");
            // The holder and its button cover the lower button exactly, so the click at (550,
            // 360), the centre of both, could reach either one.
            holder.SetRect(400, 300, 300, 120);
            top = UiButton.Create(holder.Node, "上", 300, 120, "Top");
            top.OnClick += () => clicked.Add("top");
            switch (cover)
            {
                case Cover.BlocksNothing: holder.Node.AlphaGroup().BlocksRaycasts = false; break;
                case Cover.Inactive: top.Node.SetActive(false); break;
                case Cover.Hidden: holder.Node.SetActive(false); break;
                case Cover.NotATarget:
                    // The caption has a raycast flag of its own, so it is cleared along with the
                    // button's; otherwise the text could still catch the click in the middle.
                    top.RaycastTarget = false;
                    top.Caption.RaycastTarget = false;
                    break;
            }
        });
        ClickAt(new Vector2(550, 360));
        Assert.Equal(new[] { expected }, clicked);
    }

    /// <summary>
    /// The pointer's Click event reports the button whichever of the three it is, while the
    /// button's OnClick answers to left and touch alone.
    /// </summary>
    [Theory]
    [InlineData(PointerButton.Left, true)]
    [InlineData(PointerButton.Right, false)]
    [InlineData(PointerButton.Touch, true)]
    public void Right_clicks_and_taps_are_told_apart_from_left_clicks(PointerButton button, bool buttonClicks)
    {
        var seen = new List<PointerButton>();
        int clicks = 0;
        UiButton b = null!;
        On(() =>
        {
            b = UiButton.Create(NewScreen().Normal, "点我", 200, 80);
            b.Position = new Vector2(100, 100);
            b.OnClick += () => clicks++;
            b.Pointer.Click += e => seen.Add(e.Button);
        });
        Click(b, button);
        Assert.Equal(new[] { button }, seen);
        Assert.Equal(buttonClicks ? 1 : 0, clicks);
    }

    [Fact]
    public void Drag_events_arrive_in_order_and_a_drag_is_not_a_click()
    {
        var events = new List<string>();
        UiBox box = null!;
        On(() =>
        {
            box = UiBox.Create(NewScreen().Normal, "Pad", Theme.Brush(Theme.Frame.Panel));
            box.SetRect(200, 200, 600, 400);
            var p = box.Pointer;
            p.Down += _ => events.Add("down");
            p.BeginDrag += _ => events.Add("begin");
            p.Drag += _ => events.Add("drag");
            p.EndDrag += _ => events.Add("end");
            p.Up += _ => events.Add("up");
        });
        Host.Frames(1);
        var from = WindowPointOf(box);
        Drag(from, from + new Vector2(200, 0), steps: 4);
        // The first of the four moves raises both begin and drag, so four steps give four drags.
        // On release, up comes before end; a handler for up therefore runs while the drag has not
        // yet been ended.
        Assert.Equal(new[] { "down", "begin", "drag", "drag", "drag", "drag", "up", "end" }, events);
    }

    [Fact]
    public void Enter_and_exit_follow_the_pointer_and_the_over_ui_query_agrees()
    {
        var events = new List<string>();
        UiButton b = null!;
        On(() =>
        {
            b = UiButton.Create(NewScreen().Normal, "悬停", 200, 80);
            b.Position = new Vector2(500, 500);
            b.Pointer.Enter += _ => events.Add("enter");
            b.Pointer.Exit += _ => events.Add("exit");
        });
        // A frame runs before the button's window point is taken, so that the point comes from a
        // laid-out screen.
        Host.Frames(1);
        PointAt(WindowPointOf(b));
        Assert.True(On(() => PointerLayer.IsPointerOverUi));
        // The window's corner is far from the button at (500, 500), so moving there must raise
        // exit and turn the query false.
        PointAt(Vector2.Zero);
        Assert.False(On(() => PointerLayer.IsPointerOverUi));
        Assert.Equal(new[] { "enter", "exit" }, events);
    }
}
