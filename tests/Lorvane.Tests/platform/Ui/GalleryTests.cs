/*
 * Builds the widget gallery afresh for each test and measures the laid-out widgets instead of
 * comparing pictures. Open builds it and runs two frames, after which a test reads positions,
 * broken lines or pointer hits from it. The checks cover the grid's scrollbar, the story box, two
 * framed texts and the star.
 */
using Lorvane.Platform.Desktop;
using Lorvane.Platform.Text;
using Lorvane.Platform.Ui;
using Lorvane.Tests.Support;

namespace Lorvane.Tests.Platform.Ui;

/// <summary>The widget gallery at the reference size: nothing overlaps, clips or breaks where a reader would notice.</summary>
public class GalleryTests(GpuHost host) : UiTest(host)
{
    private Gallery Open()
    {
        var g = On(Gallery.Build);
        Host.Frames(2);
        return g;
    }

    [Fact]
    public void The_grid_scrollbar_runs_beside_the_last_column()
    {
        var g = Open();
        On(() =>
        {
            var bar = g.Grid.Scroll.Node.FindChild("Scrollbar")!.GetBehaviour<UiImage>()!;
            Assert.True(bar.Node.ActiveSelf);
            float cellsRight = g.Grid.ShownCells.Values.Max(c => c.Widget!.Left + c.Widget.Width ?? 0) + g.Grid.Padding.Left;
            Assert.True(bar.Position.X >= cellsRight, $"the bar at {bar.Position.X} covers cells reaching {cellsRight}");
        });
    }

    [Fact]
    public void The_story_box_at_rest_shows_only_whole_lines()
    {
        var g = Open();
        On(() =>
        {
            float view = g.TextScroll.ViewportSize.Y;
            var lines = g.TextScroll.Content.Node.Children.Select(n => n.GetBehaviour<UiText>()!).ToList();
            // At least one line must reach past the view, or the loop below would pass on a text
            // too short to be cut.
            Assert.Contains(lines, l => l.Position.Y + l.Size.Y > view);
            // A line that begins at or below the bottom edge is out of sight, so just those
            // beginning above it have to end inside.
            foreach (var line in lines.Where(l => l.Position.Y < view))
            {
                Assert.True(line.Position.Y + line.Size.Y <= view, $"'{line.Text}' is cut at the bottom edge");
            }
        });
    }

    [Theory]
    [InlineData("Wrapped", 2)]
    [InlineData("Corner", 1)]
    public void Texts_in_framed_boxes_keep_off_the_frame_and_break_lines_properly(string name, int lines)
    {
        var g = Open();
        On(() =>
        {
            var text = g.Screen.Normal.FindChild("Pictures")!.FindChild(name)!.GetBehaviour<UiText>()!;
            Assert.True(text.Padding >= 8);
            Assert.Equal(lines, text.Label.Text.Split('\n').Length);
            foreach (var line in text.Label.Text.Split('\n').Skip(1))
            {
                // The first line is skipped because no break put it there. Commands are stripped
                // first, since they would otherwise hide the character that really opens the line.
                Assert.DoesNotContain(StripCommands(line)[0], LineBreaker.NoLineStart);
            }
        });
    }

    [Fact]
    public void The_star_draws_its_triangles_and_takes_the_pointer_only_on_its_points()
    {
        var g = Open();
        On(() =>
        {
            Assert.Equal(12, g.Star.Shape.DrawnTriangles);
            var r = g.Star.ScreenRect;
            Assert.Equal(g.Star.Node, PointerLayer.HitTest(new Microsoft.Xna.Framework.Vector2(r.X + r.Width / 2f, r.Y + 6)));
            // The corner of the rectangle lies inside the star's bounds but outside its shape, so
            // a hit test by bounds alone would fail here.
            Assert.NotEqual(g.Star.Node, PointerLayer.HitTest(new Microsoft.Xna.Framework.Vector2(r.X + 4, r.Y + 4)));
        });
    }

    /// <summary>
    /// Removes /c, /f and /v together with a bracketed argument or a plain d: "/c[1]字/cd" becomes
    /// "字". Other slashes stay.
    /// </summary>
    private static string StripCommands(string line) =>
        System.Text.RegularExpressions.Regex.Replace(line, @"/(c|f|v)(\[[^\]]*\]|d)", "");
}
