/*
 * Checks the mesh the mask builds and the points at which it takes the pointer. Most tests get a
 * mask from Mask, whose coordinates have their origin in the middle of the screen, and then read
 * its Mesh. They rely on the vertex order: eight for the frame, then one fan per corner, each
 * starting with the corner point. The last test lays a mask over two boxes and sends pointer
 * presses through the host.
 */
using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Lorvane.Tests.Support;
using Microsoft.Xna.Framework;

namespace Lorvane.Tests.Story;

/// <summary>The guide's darkened screen: the frame, the rounded corners of its hole and which points take the pointer.</summary>
public class NewUserMaskTests : GameTest
{
    /// <summary>A full-screen mask with a hole w × h about the middle.</summary>
    private static NewUserMask Mask(float w, float h, float radius = 10, int triangles = 6, bool hollow = true)
    {
        // The rectangle measures 1920 × 1080 and the outer corners are given from its middle,
        // hence ±960 and ±540.
        var mask = UiMesh.Create<NewUserMask>(UiScreen.Create().Normal, "userMask");
        mask.SetRect(0, 0, 1920, 1080);
        mask.Radius = radius;
        mask.TriangleNum = triangles;
        mask.ShowHollowOut = hollow;
        mask.outer_lb = new Vector2(-960, -540);
        mask.outer_rt = new Vector2(960, 540);
        mask.inner_lb = new Vector2(-w / 2, -h / 2);
        mask.inner_rt = new Vector2(w / 2, h / 2);
        // The corners and settings are written from outside, so the mesh is marked to be built
        // anew with them.
        mask.SetVerticesDirty();
        return mask;
    }

    /// <summary>The bottom-left corner's first arc point lies r above the hole's corner.</summary>
    private static float RadiusOf(NewUserMask mask) => mask.Mesh.Vertices[9].Position.Y - mask.inner_lb.Y;

    /// <summary>
    /// Radius is a divisor and not a length: 200 / 10 = 20. The result is capped at half the
    /// shorter side, so 200 / 1 gives 100, and 400 / 10 = 40 gives 30 in a hole 60 high. Zero and
    /// negative values end at the cap too. A hole without width gives 0, and no coordinate may
    /// become NaN.
    /// </summary>
    [Theory]
    [InlineData(200, 200, 10, 20)]
    [InlineData(200, 200, 1, 100)]
    [InlineData(200, 200, -3, 100)]
    [InlineData(200, 200, 0, 100)]
    [InlineData(0, 200, 0, 0)]
    [InlineData(400, 60, 10, 30)]
    public void The_corner_radius_follows_the_hole(float w, float h, float radius, float r)
    {
        var mask = Mask(w, h, radius);
        Assert.Equal(r, RadiusOf(mask), 3);
        Assert.All(mask.Mesh.Vertices, v => Assert.False(float.IsNaN(v.Position.X) || float.IsNaN(v.Position.Y)));
    }

    [Fact]
    public void A_negative_radius_is_kept_as_zero()
    {
        var mask = Mask(200, 200, -3);
        // Reading the mesh brings about its building, and that is when the negative radius is put
        // back to 0.
        _ = mask.Mesh;
        Assert.Equal(0, mask.Radius);
    }

    [Theory]
    [InlineData(6, 6)]
    [InlineData(1, 1)]
    [InlineData(0, 1)]
    [InlineData(-4, 1)]
    public void The_frame_takes_eight_triangles_and_each_corner_its_fan(int asked, int fan)
    {
        var mask = Mask(200, 200, 10, asked);
        var mesh = mask.Mesh;
        // A fan of n triangles has its corner point and n + 1 points on the arc. For 6 that makes
        // 8 + 4 × 8 = 40 vertices and 8 + 4 × 6 = 32 triangles; a number below 1 is taken as 1.
        Assert.Equal(8 + 4 * (fan + 2), mesh.VertexCount);
        Assert.Equal(8 + 4 * fan, mesh.TriangleCount);
        Assert.Equal(new[] { 0, 1, 4, 1, 4, 5, 1, 5, 2, 2, 5, 6, 2, 6, 3, 6, 3, 7, 4, 7, 3, 0, 4, 3 }, mesh.Indices.Take(24));
        // Each fan starts at its corner point: bottom-left, top-left, top-right, bottom-right.
        var corners = Enumerable.Range(0, 4).Select(c => mesh.Vertices[8 + c * (fan + 2)].Position).ToArray();
        Assert.Equal(new[] { new Vector2(-100, -100), new Vector2(-100, 100), new Vector2(100, 100), new Vector2(100, -100) }, corners);
    }

    [Fact]
    public void One_triangle_a_corner_runs_from_the_corner_point_to_both_ends_of_the_arc()
    {
        var mesh = Mask(200, 200, 10, 0).Mesh;
        // Triangles 0 to 7 are the frame, so 8 is the first of the bottom-left fan. The arc's
        // radius is 200 / 10 = 20, which puts its ends at (-100, -80) and (-80, -100).
        var (a, b, c) = mesh.Triangle(8);
        Assert.Equal(new Vector2(-100, -100), a);
        Assert.Equal(new Vector2(-100, -80), b);
        Assert.Equal(-80, c.X, 3);
        Assert.Equal(-100, c.Y, 3);
    }

    [Fact]
    public void Without_the_hole_two_triangles_cover_the_whole_rectangle()
    {
        var mesh = Mask(200, 200, hollow: false).Mesh;
        // The eight frame vertices are still made, but the two triangles use only the first four.
        Assert.Equal(8, mesh.VertexCount);
        Assert.Equal(new[] { 0, 1, 2, 2, 3, 0 }, mesh.Indices);
    }

    [Fact]
    public void The_frame_keeps_the_default_texture_place_and_the_corners_take_theirs_from_the_hole()
    {
        var mesh = Mask(200, 100, 10).Mesh;
        Assert.All(mesh.Vertices.Take(8), v => Assert.Equal(new Vector2(0.5f, 0.5f), v.Uv));
        foreach (var v in mesh.Vertices.Skip(8))
        {
            // The hole spans 0 to 1 in the texture: its left edge gives -100 / 200 + 0.5 = 0 and
            // its right edge 1.
            Assert.Equal(v.Position.X / 200 + 0.5f, v.Uv.X, 4);
            Assert.Equal(v.Position.Y / 100 + 0.5f, v.Uv.Y, 4);
        }
        Assert.All(mesh.Vertices, v => Assert.Equal(Color.White, v.Color));
    }

    [Fact]
    public void The_dark_frame_takes_the_pointer_and_the_hole_lets_it_through_to_the_spot()
    {
        var screen = UiScreen.Create();
        UiBox Target(string name, float x, float y, float size)
        {
            var box = UiBox.Create(screen.Normal, name);
            box.SetRect(x, y, size, size);
            box.RaycastTarget = true;
            return box;
        }
        // The box reaches from 860 to 1060 and from 440 to 640, so its middle is the screen's
        // middle and the hole's corner comes out as (-100, -100).
        var spot = Target("smallMaskTrans", 860, 440, 200);
        int taps = 0;
        spot.Pointer.Click += _ => taps++;
        var under = Target("Under", 100, 100, 300);
        // A tap here counts 100 and one on the spot counts 1, so the sum tells which box was
        // reached.
        under.Pointer.Click += _ => taps += 100;
        var mask = UiMesh.Create<NewUserMask>(screen.Normal, "userMask");
        mask.SetRect(0, 0, 1920, 1080);
        mask.inner_trans = spot;
        // Takes the hole's corners from the spot and the outer ones from the mask's own rectangle,
        // as the last two checks confirm.
        mask.Refresh();
        Host.Step();
        // Press and release fall in separate steps, so the host sees the button go down before it
        // comes up.
        void Tap(float x, float y)
        {
            Host.Input.MovePointer(new Vector2(x, y));
            Host.Input.PressPointer(PointerButton.Left);
            Host.Step();
            Host.Input.ReleasePointer(PointerButton.Left);
            Host.Step();
        }
        // This point lies within the lower box, so a count of 0 means that the dark frame kept the
        // tap from it.
        Tap(200, 200);
        Assert.Equal(0, taps);
        Tap(862, 442); // in the hole's rectangle but in its rounded corner: still dark
        Assert.Equal(0, taps);
        Tap(960, 540);
        Assert.Equal(1, taps);
        Assert.Equal(new Vector2(-100, -100), mask.inner_lb);
        Assert.Equal(new Vector2(960, 540), mask.outer_rt);
    }
}
