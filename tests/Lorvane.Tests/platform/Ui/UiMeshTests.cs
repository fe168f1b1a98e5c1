/*
 * Checks when a mesh builds its triangles and where it takes the pointer, on the headless host.
 * LeftTriangle supplies the shared shape and can report each build through a callback. The pointer
 * tests step the host after building, then ask PointerLayer which node lies under a point.
 */
using Lorvane.Platform;
using Lorvane.Platform.Ui;
using Lorvane.Tests.Support;
using Microsoft.Xna.Framework;

namespace Lorvane.Tests.Platform.Ui;

/// <summary>A shape of its own triangles: built again only when marked, and it takes the pointer only where it decides.</summary>
public class UiMeshTests : GameTest
{
    /// <summary>A 400 × 400 element at (100, 100) holding the triangle over its left half (mesh space has its origin in the middle, y up).</summary>
    private static UiMesh LeftTriangle(Node parent, Action? built = null)
    {
        // The element's middle is (300, 300) on screen, so the corners land at (100, 500), (100,
        // 100) and (300, 300): a triangle on the left edge with its tip in the middle.
        var mesh = UiMesh.Create(parent, "Triangle");
        mesh.SetRect(100, 100, 400, 400);
        mesh.Populate = m =>
        {
            built?.Invoke();
            m.AddVert(new Vector2(-200, -200), Color.Red, Vector2.Zero);
            m.AddVert(new Vector2(-200, 200), Color.Red, Vector2.UnitY);
            m.AddVert(new Vector2(0, 0), Color.Red, Vector2.One);
            m.AddTriangle(0, 1, 2);
        };
        return mesh;
    }

    [Fact]
    public void The_mesh_is_built_once_and_again_only_after_it_is_marked_dirty()
    {
        int builds = 0;
        var mesh = LeftTriangle(UiScreen.Create().Normal, () => builds++);
        Assert.Equal(1, mesh.Mesh.TriangleCount);
        // A second read must return the kept mesh, which is why the build count below is still 1.
        _ = mesh.Mesh;
        Assert.Equal(1, builds);
        // Marking alone is not what the test counts; the new build is observed once Mesh has been
        // read again.
        mesh.SetVerticesDirty();
        Assert.Equal(3, mesh.Mesh.VertexCount);
        Assert.Equal(2, builds);
    }

    [Theory]
    [InlineData(150, 300, true)]   // inside the triangle
    [InlineData(450, 300, false)]  // inside the rectangle, where no triangle lies
    [InlineData(299, 120, false)]  // above the triangle's upper edge
    public void The_pointer_lands_on_the_shape_only_where_a_triangle_lies(float x, float y, bool onShape)
    {
        var screen = UiScreen.Create();
        // The box lies under the mesh with the same rectangle, so a press the mesh lets through is
        // counted here instead of vanishing.
        var under = UiBox.Create(screen.Normal, "Under");
        under.SetRect(100, 100, 400, 400);
        under.RaycastTarget = true;
        int pressed = 0;
        under.Pointer.Click += _ => pressed++;
        var mesh = LeftTriangle(screen.Normal);
        Host.Step();
        // The point (299, 120) is (-1, 180) in mesh space. At x = -1 the triangle reaches only
        // from y = -1 to 1, so the press goes to the box.
        Host.Input.MovePointer(new Vector2(x, y));
        Host.Input.PressPointer(PointerButton.Left);
        Host.Step();
        Host.Input.ReleasePointer(PointerButton.Left);
        Host.Step();
        Assert.Equal(onShape ? mesh.Node : under.Node, PointerLayer.HitTest(new Vector2(x, y)));
        Assert.Equal(onShape ? 0 : 1, pressed);
    }

    [Fact]
    public void A_hit_test_hook_decides_instead_of_the_triangles()
    {
        var mesh = LeftTriangle(UiScreen.Create().Normal);
        // The hook receives mesh coordinates: screen x 150 becomes -150 and is refused although a
        // triangle lies there, while 450 becomes 150 and is taken where none does.
        mesh.HitTest = p => p.X > 0;
        Host.Step();
        Assert.Null(PointerLayer.HitTest(new Vector2(150, 300)));
        Assert.Equal(mesh.Node, PointerLayer.HitTest(new Vector2(450, 300)));
    }

    [Fact]
    public void A_shape_that_fails_to_build_is_reported_and_draws_nothing()
    {
        var mesh = UiMesh.Create(UiScreen.Create().Normal);
        mesh.Populate = _ => throw new InvalidOperationException("broken");
        // The expected error is announced before Mesh is read, because that read is where the
        // exception from Populate comes up and is turned into an empty mesh.
        ExpectErrors(1);
        Assert.Equal(0, mesh.Mesh.TriangleCount);
    }
}
