using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Lorvane.Tests.Support;
using Microsoft.Xna.Framework;

namespace Lorvane.Tests.Ui;

/// <summary>
/// Windows as the player stacks them, drawn on the real renderer: the top window hides whatever lies
/// under it, and the message log and side notices keep out of every open window's rectangle.
/// </summary>
public class WindowStackingTests(GpuHost host) : GpuTest(host)
{
    private T On<T>(Func<T> job) => Host.Run(_ => job());

    private void On(Action job) => Host.Run(_ => job());

    /// <summary>Opens a named screen and runs it until its loads are done and its windows have settled.</summary>
    private void OpenScreen(string screen)
    {
        On(() =>
        {
            GameScenes.Register();
            GameShowcases.Register();
            Assert.True(Showcases.TryOpen(screen), screen);
        });
        Assert.True(Host.FramesUntil(() => Loading.ScreenReady && TopWindow() is not null, 2000), screen + " did not come up");
        Host.Frames(40);
    }

    /// <summary>The last shown window of the normal layer: the one the player reads.</summary>
    private static Node? TopWindow()
    {
        if (UIMain.NormalTrans is not { } layer) return null;
        return layer.Children.LastOrDefault(c => c.ActiveSelf && !c.IsDestroyPending && c.GetBehaviour<UISimpleBackground>() is not null);
    }

    /// <summary>The windows a player opens first, stacked as the player stacks them, at the two window sizes looked at.</summary>
    public static TheoryData<string, int, int> StackedScreens()
    {
        var data = new TheoryData<string, int, int>();
        string[] screens =
        {
            "bags", "bags-equip", "sheet", "sheet-arts", "skills", "menu", "menu-save", "help-0", "save-window-loadonly",
            "start-window", "persons-gifts",
        };
        foreach (var screen in screens)
        {
            data.Add(screen, 1920, 1080);
            data.Add(screen, 1280, 720);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(StackedScreens))]
    public void Nothing_under_the_top_window_shows_through_it(string screen, int width, int height)
    {
        OpenScreen(screen);
        // A cover just under the top window, drawn white and then black: a pixel of the window that
        // changes between the two pictures lets the screen beneath show through.
        var (cover, rect) = On(() =>
        {
            var window = TopWindow()!;
            var under = UiScreen.CreateCover(UIMain.NormalTrans!, Color.White, "Under");
            under.RaycastTarget = false;
            under.Node.SiblingIndex = window.SiblingIndex;
            return (under, UiScreen.ScreenRectOf(window.Widget!));
        });
        Host.Frames(1);
        var white = Host.Run(g => g.DrawPicture(width, height));
        On(() => cover.Color = Color.Black);
        var black = Host.Run(g => g.DrawPicture(width, height));

        // The reference layout is scaled to the picture (both sizes are 16:9). The frame's rounded corners
        // are its own few pixels of transparency; the body starts inside them.
        float scale = width / 1920f;
        var scaled = new Rectangle((int)MathF.Ceiling(rect.X * scale) + 5, (int)MathF.Ceiling(rect.Y * scale) + 5,
            (int)(rect.Width * scale) - 10, (int)(rect.Height * scale) - 10);
        var inside = Rectangle.Intersect(scaled, new Rectangle(0, 0, width, height));
        Assert.True(inside.Width > 100 && inside.Height > 100, $"{screen}: the window is only {rect}");
        int seen = 0, through = 0;
        for (int y = inside.Top; y < inside.Bottom; y += 5)
        {
            for (int x = inside.Left; x < inside.Right; x += 5)
            {
                seen++;
                Color a = white[y * width + x], b = black[y * width + x];
                if (Math.Abs(a.R - b.R) > 3 || Math.Abs(a.G - b.G) > 3 || Math.Abs(a.B - b.B) > 3) through++;
            }
        }
        Assert.True(through == 0, $"{screen} at {width}x{height}: {through} of {seen} sampled pixels of the window show what lies under it");
    }

    [Theory]
    [InlineData("bags")]
    [InlineData("persons-gifts")]
    [InlineData("sheet")]
    public void Side_notices_lie_under_the_windows_and_beside_them(string screen)
    {
        OpenScreen(screen);
        On(() =>
        {
            new Node("GameManager").AddBehaviour<GameManager>();
            MessageHelper.ShowSideInfo("获得馒头*3");
            MessageHelper.ShowSideInfo("武功：松风剑法已学会");
        });
        Host.Frames(2);
        On(() =>
        {
            var window = TopWindow()!;
            var windowRect = UiScreen.ScreenRectOf(window.Widget!);
            foreach (var notice in UIMain.SideInfoTrans!.Children)
            {
                var rect = UiScreen.ScreenRectOf(notice.Widget!);
                Assert.False(rect.Intersects(windowRect), $"{screen}: a side notice at {rect} lies over the window at {windowRect}");
            }
            Assert.True(DrawnBefore(UIMain.SideInfoTrans!, UIMain.NormalTrans!), "side notices are drawn over the window layer");
        });
    }

    [Fact]
    public void The_message_log_is_drawn_under_every_window()
    {
        OpenScreen("persons-gifts");
        On(() =>
        {
            var log = MessageHelper.Instance!.Node;
            Assert.True(DrawnBefore(log, TopWindow()!), "the message log is drawn over the gift window");
        });
    }

    /// <summary>Whether a is drawn before b: the first ancestor they do not share decides by sibling order.</summary>
    private static bool DrawnBefore(Node a, Node b)
    {
        var pathA = PathOf(a);
        var pathB = PathOf(b);
        int i = 0;
        while (i < pathA.Count && i < pathB.Count && pathA[i] == pathB[i]) i++;
        Assert.True(i > 0 && i < pathA.Count && i < pathB.Count, "the two nodes are not on one screen or one holds the other");
        return pathA[i].SiblingIndex < pathB[i].SiblingIndex;
    }

    private static List<Node> PathOf(Node node)
    {
        var path = new List<Node>();
        for (var n = node; n is not null; n = n.Parent) path.Insert(0, n);
        return path;
    }
}
